/*
 * Gives the app a data folder path blocked by a plain file, and checks that it still ends with
 * exit code 0 and names that path on stderr.
 */
namespace Pinworks.Desktop.Tests;

/// <summary>A data folder the app cannot use is said in one line and the game still plays.</summary>
public class BadDataFolderTests
{
    [Theory]
    [InlineData("a file")]
    [InlineData("a folder under a file")]
    public void The_app_plays_headless_and_exits_cleanly(string which)
    {
        var dir = AppProcess.NewDataDir();
        var file = Path.Combine(dir, "plain.txt");
        File.WriteAllText(file, "not a folder");
        // In the second case the file stands where a parent folder is needed, so the folder below
        // it cannot be created either.
        var dataDir = which switch
        {
            "a file" => file,
            "a folder under a file" => Path.Combine(file, "data"),
            _ => throw new ArgumentException(which),
        };

        var r = AppProcess.Run(display: false, "--headless", "--frames", "90", "--data-dir", dataDir);

        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.DoesNotContain("Unhandled exception", r.StdErr);
        Assert.Contains($"the data folder {dataDir} cannot be written", r.StdErr);
    }
}
