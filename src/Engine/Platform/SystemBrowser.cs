using System.ComponentModel;
using System.Diagnostics;

namespace Pinworks.Engine;

/// <summary>Opens an address in the user's browser by starting the OS opener (xdg-open on Linux,
/// open on macOS, explorer on Windows) directly, with the address as its single argument: never
/// through a shell, so no character of the address is ever interpreted. Any thread.</summary>
public static class SystemBrowser
{
    /// <summary>The opener program; tests point it at a recorder.</summary>
    internal static string Command { get; set; } = DefaultCommand();

    /// <summary>Logs the address and starts the opener without waiting for it.</summary>
    public static void Open(Uri address)
    {
        var url = address.AbsoluteUri;
        Log.Info($"opening {url} in the browser");
        try
        {
            using var process = Process.Start(StartInfo(url));
        }
        catch (Win32Exception e)
        {
            Log.Warn($"cannot start '{Command}' to open {url}: {e.Message}");
        }
    }

    /// <summary>The process to start: the opener itself (no shell), the address as one argument.</summary>
    internal static ProcessStartInfo StartInfo(string url)
    {
        var info = new ProcessStartInfo(Command) { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }

    static string DefaultCommand() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
