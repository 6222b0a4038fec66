/*
 * Checks how SdkSimSettings is read from JSON text and from a folder: the keys, the clamping of
 * the fill rate, and the fallback to defaults. For returns the settings of one ad kind, in which
 * values the override leaves out come from the base settings.
 */
using Pinworks.Engine;
using Pinworks.Services.AdSdkSim;

namespace Pinworks.Game.Tests.AdSdk;

/// <summary>sdk-sim.json: what testers write to script the simulated SDK.</summary>
public sealed class SdkSimSettingsTests
{
    [Fact]
    public void Parse_readsEveryKey_andOverridesInheritTheRest()
    {
        var s = SdkSimSettings.Parse("""
            { "fillRate": 0.5, "loadDelaySeconds": 3, "videoSeconds": 7, "initDelaySeconds": 0,
              "loadError": { "code": 2005, "message": "nope" }, "showError": null,
              "initError": { "code": 1005, "message": "bad" },
              "gdprRegion": true, "rewardAmount": "5", "revenue": 0.02, "currency": "EUR", "seed": 9,
              // testers may comment their scripts
              "overrides": { "interstitial": { "fillRate": 0, "loadError": null } } }
            """);
        Assert.Equal((0.5, 3.0, 7.0, 0.0), (s.FillRate, s.LoadDelaySeconds, s.VideoSeconds, s.InitDelaySeconds));
        Assert.Equal(new SimError(2005, "nope"), s.LoadError);
        Assert.Null(s.ShowError);
        Assert.Equal(new SimError(1005, "bad"), s.InitError);
        Assert.Equal((true, "5", 0.02, "EUR", 9), (s.GdprRegion, s.RewardAmount, s.Revenue, s.Currency, s.Seed));

        var inter = s.For("interstitial");
        Assert.Equal(0, inter.FillRate);
        // An explicit null in the override clears the inherited 2005 error, whereas videoSeconds,
        // which the override leaves out, keeps the base value 7.
        Assert.Null(inter.LoadError);
        Assert.Equal(7.0, inter.VideoSeconds);
        // A kind without an override gets the base instance itself, not a copy.
        Assert.Same(s, s.For("rewardVideo"));
    }

    [Theory]
    [InlineData("{ \"fillRate\": 3 }", 1.0)]
    [InlineData("{ \"fillRate\": -1 }", 0.0)]
    public void FillRate_isClamped(string json, double expected) =>
        Assert.Equal(expected, SdkSimSettings.Parse(json).FillRate);

    [Fact]
    public void Load_missingFileGivesDefaults_brokenFileIsReportedByName()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pinworks-sim-" + Guid.NewGuid());
        Directory.CreateDirectory(dir);
        try
        {
            Assert.Equal(1.0, SdkSimSettings.Load(dir).FillRate);
            File.WriteAllText(Path.Combine(dir, "sdk-sim.json"), "{ \"fillRate\": ");
            // Capture begins after the load without a file, so only what the cut-off JSON causes
            // is checked.
            using var log = Log.Captured();
            // Compared with a fresh instance, so the test follows the default if it changes.
            Assert.Equal(new SdkSimSettings().LoadDelaySeconds, SdkSimSettings.Load(dir).LoadDelaySeconds);
            Assert.Contains(log.Errors, e => e.Contains("sdk-sim.json"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
