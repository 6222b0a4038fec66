/*
 * Checks the command line parser, which returns either the filled flags or an error naming the
 * offending flag. The arguments are given as the array a process would receive, and no app is
 * started.
 */
using Pinworks.App;

namespace Pinworks.Desktop.Tests;

public class AppFlagsTests
{
    [Fact]
    public void EveryFlag_IsRead()
    {
        Assert.True(AppFlags.TryParse(new[] { "--data-dir", "/tmp/d", "--scene", "scenes/game", "--level", "12", "--frames", "120",
            "--screenshot", "a.png", "--editor", "--lang", "th", "--headless", "--size", "600x1000", "--fps", "0", "--msaa", "--no-aa", "--verbose", "--no-ads" }, out var f, out var e), e);
        // Comparing the whole object also catches a flag that sets a property it should not. One
        // --size fills both Width and Height, and --fps accepts 0.
        Assert.Equal(new AppFlags
        {
            DataDir = "/tmp/d", Scene = "scenes/game", Level = 12, Frames = 120, Screenshot = "a.png", Editor = true, Lang = "th",
            Headless = true, Width = 600, Height = 1000, Fps = 0, Msaa = true, NoAa = true, Verbose = true, NoAds = true,
        }, f);
    }

    [Fact]
    public void RemoteConfig_NamesTheFileTheFetchesRead()
    {
        Assert.True(AppFlags.TryParse(new[] { "--remote-config", "tuning/remote.json" }, out var f, out var e), e);
        Assert.Equal("tuning/remote.json", f.RemoteConfig);
    }

    [Fact]
    public void NoFlags_GiveTheDefaults()
    {
        Assert.True(AppFlags.TryParse(Array.Empty<string>(), out var f, out _));
        Assert.Equal((540, 960, 60, 0, false, (int?)null), (f.Width, f.Height, f.Fps, f.Frames, f.Headless, f.Level));
    }

    /// <summary>
    /// A value is refused when it is out of range, malformed or missing; in "--data-dir --editor"
    /// the next flag is not taken as the folder's name.
    /// </summary>
    [Theory]
    [InlineData("--level 0", "--level")]
    [InlineData("--frames -3", "--frames")]
    [InlineData("--size 540", "--size")]
    [InlineData("--size 50x50", "--size")]
    [InlineData("--data-dir --editor", "--data-dir")]
    [InlineData("--screenshot", "--screenshot")]
    [InlineData("--remote-config", "--remote-config")]
    [InlineData("-x", "-x")]
    public void BadValues_NameTheFlag(string args, string flag)
    {
        Assert.False(AppFlags.TryParse(args.Split(' '), out _, out var error));
        // The space after the flag makes the whole name match, not just its beginning.
        Assert.StartsWith($"Pinworks: {flag} ", error);
    }

    [Fact]
    public void Usage_NamesEachFlagOnce()
    {
        // Only lines starting with -- count, by their first word.
        var flags = AppFlags.Usage.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("--")).Select(l => l.Split(' ')[0]).ToList();
        Assert.Empty(flags.GroupBy(f => f).Where(g => g.Count() > 1).Select(g => g.Key));
    }
}
