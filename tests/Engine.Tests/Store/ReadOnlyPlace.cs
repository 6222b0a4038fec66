using System.Diagnostics;

namespace Pinworks.Engine.Tests.Store;

/// <summary>Makes a file or folder unwritable for this process until disposed: by its mode bits,
/// or, for root (whom mode bits do not stop), by the immutable attribute.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ReadOnlyPlace : IDisposable
{
    readonly string _path;
    readonly UnixFileMode _mode;

    public ReadOnlyPlace(string path)
    {
        _path = path;
        _mode = File.GetUnixFileMode(path);
        if (Environment.UserName != "root")
        {
            File.SetUnixFileMode(path, _mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
            return;
        }
        Assert.True(Chattr("+i") == 0, $"cannot make {path} read-only here (chattr +i failed)");
    }

    int Chattr(string flag)
    {
        using var p = Process.Start(new ProcessStartInfo("chattr", [flag, _path]) { RedirectStandardError = true })!;
        p.WaitForExit();
        return p.ExitCode;
    }

    public void Dispose()
    {
        if (Environment.UserName == "root") Chattr("-i");
        else File.SetUnixFileMode(_path, _mode);
    }
}
