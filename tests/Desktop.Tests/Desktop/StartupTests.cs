using System.Text.RegularExpressions;

namespace Pinworks.Desktop.Tests;

/// <summary>Start-up in a real window: the font atlas is built off the main thread with its mipmaps,
/// the game boots while the window opens, and <c>--verbose</c> logs each step's time up to the first frame.</summary>
public class StartupTests
{
    [Fact]
    public void Verbose_LogsTheStartupSteps_InOrder_AndTheFontHasItsMipmaps()
    {
        var data = AppProcess.NewDataDir();
        var r = AppProcess.Run(true, "--data-dir", data, "--frames", "2", "--verbose");
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.StdErr}");
        var log = File.ReadAllText(Path.Combine(data, "logs", "pinworks.log"));
        Assert.DoesNotContain("[error]", log);

        var steps = Regex.Matches(log, @"startup: (.+?) at (\d+) ms").Select(m => (Step: m.Groups[1].Value, Ms: int.Parse(m.Groups[2].Value))).ToList();
        // The game boots on a worker while the window opens, so the steps interleave; each is
        // logged once, from Main to the first frame.
        Assert.Equal(new[] { "Main entered", "runtime up, log open", "ad simulator and store", "sounds synthesised", "services and game content",
            "first scene loaded", "window open", "font atlas", "textures and shaders", "audio device", "first tick", "first scene drawn", "first frame drawn" }.Order(), steps.Select(s => s.Step).Order());
        Assert.Equal(("Main entered", "first frame drawn"), (steps[0].Step, steps[^1].Step));
        Assert.Equal(steps.Select(s => s.Ms).Order(), steps.Select(s => s.Ms));

        var font = Regex.Match(log, @"font pinworks\.ttf: (\d+) glyphs, atlas \d+×\d+ \((\d+) levels");
        Assert.True(font.Success, "no font line in the log");
        Assert.True(int.Parse(font.Groups[1].Value) > 1000);
        Assert.True(int.Parse(font.Groups[2].Value) > 8, "the atlas should come with its mipmaps");
    }
}
