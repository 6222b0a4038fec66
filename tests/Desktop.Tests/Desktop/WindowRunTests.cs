/*
 * Runs the app as a separate process and judges it from outside, by its exit code, standard error,
 * log file and screenshot. Each test that reads files back passes its own data folder through
 * --data-dir, and --frames gives the run a length so that it ends by itself. Screenshots are
 * decoded with PngFile.
 */
namespace Pinworks.Desktop.Tests;

/// <summary>The real app in a real window (under Xvfb when there is no display).</summary>
public class WindowRunTests
{
    [Fact]
    public void Frames120_Screenshot_IsTheWindowsSizeAndDrawn_LogHasNoError()
    {
        var data = AppProcess.NewDataDir();
        var shot = Path.Combine(data, "shots", "last.png");
        // The shots folder is not created here, so the run also depends on the app making the
        // folder for its screenshot.
        var r = AppProcess.Run(true, "--data-dir", data, "--frames", "120", "--screenshot", shot);

        // The exit code is checked before any file is read, so a failed start reports its standard
        // error instead of a missing screenshot.
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.StdErr}");
        var png = PngFile.Read(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        // A blank or single-colour frame would still have the right size; counting sampled colours
        // shows that something was drawn. At 540×960 the sample is 135 × 240 = 32,400 pixels.
        Assert.True(png.DistinctColours() > 200, $"only {png.DistinctColours()} colours: the frame looks flat");
        // The sky at the top differs from the menu card at the bottom: the scene and the widgets both drew.
        Assert.NotEqual(png.At(270, 150), png.At(270, 900));

        var log = File.ReadAllText(Path.Combine(data, "logs", "pinworks.log"));
        Assert.DoesNotContain("[error]", log);
        Assert.Contains("screenshot", log);
    }

    [Fact]
    public void SceneFlag_LoadsTheSceneAsset_WithoutErrors()
    {
        var data = AppProcess.NewDataDir();
        var shot = Path.Combine(data, "scene.png");
        var r = AppProcess.Run(true, "--data-dir", data, "--frames", "20", "--scene", "scenes/showcase", "--screenshot", shot);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.StdErr}");
        var log = File.ReadAllText(Path.Combine(data, "logs", "pinworks.log"));
        Assert.DoesNotContain("[error]", log);
        // A scene that fails to load is replaced by the showcase and the run still exits with 0,
        // so only this log line tells the two apart.
        Assert.DoesNotContain("showing the showcase instead", log);
        Assert.True(PngFile.Read(shot).DistinctColours() > 100);
    }

    [Fact]
    public void MissingScene_FallsBackToTheShowcase_WithALogLine()
    {
        var data = AppProcess.NewDataDir();
        var r = AppProcess.Run(false, "--headless", "--data-dir", data, "--frames", "5", "--scene", "scenes/nowhere");
        // A missing scene is not fatal: the run must still end normally, and the log names the
        // scene that was asked for.
        Assert.Equal(0, r.ExitCode);
        Assert.Contains("\"scenes/nowhere\" did not load; showing the showcase instead", File.ReadAllText(Path.Combine(data, "logs", "pinworks.log")));
    }

    [Fact]
    public void NoDisplay_ExitsWithCode2_AndSaysWhy()
    {
        // Neither --headless nor a display is given, so opening the window has to fail.
        var r = AppProcess.Run(false, "--data-dir", AppProcess.NewDataDir(), "--frames", "5");
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("cannot open a window", r.StdErr);
        // Exactly one non-empty line is allowed, which rules out a stack trace beside the message.
        Assert.Single(r.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Headless_RunsWithoutDisplay_AndSkipsTheScreenshot()
    {
        var data = AppProcess.NewDataDir();
        var r = AppProcess.Run(false, "--headless", "--data-dir", data, "--frames", "30", "--screenshot", Path.Combine(data, "x.png"));
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.StdErr}");
        // The skipped screenshot must leave no file behind, and the run still counts as a success.
        Assert.False(File.Exists(Path.Combine(data, "x.png")));
        Assert.Contains("skipped: no window (headless)", File.ReadAllText(Path.Combine(data, "logs", "pinworks.log")));
    }

    /// <summary>
    /// The cases are a value that is not a number, an unknown flag and a flag without its value.
    /// All must end with 64, distinct from the 2 used when no window opens.
    /// </summary>
    [Theory]
    [InlineData("--frames", "zero")]
    [InlineData("--bogus")]
    [InlineData("--level")]
    public void BadFlags_PrintUsage_Exit64(params string[] args)
    {
        var r = AppProcess.Run(false, args);
        Assert.Equal(64, r.ExitCode);
        Assert.Contains("usage:", r.StdErr);
    }
}
