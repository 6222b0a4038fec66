/*
 * Exercises the log's file output in a fresh temporary folder per test: a normal write, a folder
 * that cannot be created and a disk with no room. The open file is static state of Log, so Dispose
 * closes it before deleting the folder around it.
 */
namespace Pinworks.Engine.Tests.Diagnostics;

/// <summary>The log file in the data folder, and what happens when it cannot be written.</summary>
public sealed class LogFileTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("pinworks-log-").FullName;

    public void Dispose()
    {
        Log.CloseFile();
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void OpenFile_WritesLinesToLogsUnderTheDataFolder()
    {
        Assert.True(Log.OpenFile(_dir));
        Log.Warn("store: something to remember");
        Log.CloseFile();
        var text = File.ReadAllText(Path.Combine(_dir, "logs", "pinworks.log"));
        Assert.Contains("[warn] store: something to remember", text);
    }

    [Fact]
    public void OpenFile_UnwritableFolder_ReturnsFalse_AndLoggingGoesOn()
    {
        // A plain file takes the name of the folder, so the logs directory cannot be created.
        File.WriteAllText(Path.Combine(_dir, "logs"), "a file where the folder should be");
        Assert.False(Log.OpenFile(_dir));
        Assert.Null(Log.FilePath);
        using var log = Log.Captured();
        Log.Info("still logging");
        Assert.True(log.Contains("still logging"));
    }

    [Fact]
    public void FullDisk_DropsTheFile_InsteadOfThrowingIntoTheCaller()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "logs"));
        // On Linux /dev/full can be opened but fails writes with "no space left", so OpenFile
        // succeeds and the error only comes with a logged line.
        File.CreateSymbolicLink(Path.Combine(_dir, "logs", "pinworks.log"), "/dev/full");
        Assert.True(Log.OpenFile(_dir));
        Log.Info("this line does not fit");
        Log.Info("nor this one");
        Assert.Null(Log.FilePath);
    }
}
