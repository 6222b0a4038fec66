/*
 * Feeds the simulated SDK unusable or extreme scripts and checks what it reports and that callers
 * still get their answers. Parse collects a message for an unusable value in Problems and carries
 * on with a substitute; Load reads sdk-sim.json from a folder and writes those messages to the log
 * as errors. The last two tests go past parsing and drive a harness through the plugin client and
 * the reward ad, where SettleAndTick lets the SDK's work finish before results are compared.
 */
using OrvoSDK;
using Pinworks.Engine;
using Pinworks.Services.AdSdkSim;

namespace Pinworks.Game.Tests.AdSdk;

/// <summary>Scripts testers get wrong: every value the simulator cannot use is named in a line with
/// what it uses instead, durations are bounded, and every request is answered.</summary>
public sealed class SdkSimScriptTests
{
    [Theory]
    // a number given as a string is not read as one, and says so
    [InlineData("""{ "fillRate": "0" }""", "\"fillRate\": expected a number, got \"0\"; 1 is used")]
    [InlineData("""{ "loadDelaySeconds": "5" }""", "\"loadDelaySeconds\": expected a number, got \"5\"; 1.5 s is used")]
    // a kind in the wrong case is not a kind
    [InlineData("""{ "overrides": { "rewardvideo": { "fillRate": 0 } } }""", "\"overrides.rewardvideo\": unknown ad kind (did you mean \"rewardVideo\"?); ignored")]
    [InlineData("""{ "overrides": { "video": { } } }""", "\"overrides.video\": unknown ad kind (the kinds are rewardVideo, interstitial, rewardedInterstitial, banner, native); ignored")]
    // durations are cut to ten minutes
    [InlineData("""{ "videoSeconds": 1e8 }""", "\"videoSeconds\": 1e8 s is outside 0 … 600 s; 600 s is used")]
    [InlineData("""{ "overrides": { "interstitial": { "loadDelaySeconds": 1e8 } } }""", "\"overrides.interstitial.loadDelaySeconds\": 1e8 s is outside 0 … 600 s; 600 s is used")]
    [InlineData("""{ "fillRate": 3 }""", "\"fillRate\": 3 is outside 0 … 1; 1 is used")]
    [InlineData("""{ "fillrate": 0 }""", "\"fillrate\": unknown key (a script takes fillRate, loadDelaySeconds, videoSeconds, initDelaySeconds, loadError, showError, initError, gdprRegion, rewardAmount, revenue, currency, seed, overrides); ignored")]
    [InlineData("""{ "gdprRegion": "yes" }""", "\"gdprRegion\": expected true or false, got \"yes\"; false is used")]
    [InlineData("""{ "loadError": { "code": "2005" } }""", "\"loadError.code\": expected a whole number, got \"2005\"; no error is used")]
    [InlineData("""{ "seed": 1.5 }""", "\"seed\": expected a whole number, got 1.5; 1 is used")]
    public void A_value_the_simulator_cannot_use_is_named_with_what_is_used_instead(string json, string problem)
    {
        var s = SdkSimSettings.Parse(json);

        // Exactly one problem is allowed, so a bad value must not set off a second message. With
        // fillRate 3, for example, the text quotes 3, gives the range 0 … 1 and names 1 as the
        // value used.
        Assert.Equal(problem, Assert.Single(s.Problems));
    }

    [Fact]
    public void Load_logs_each_problem_with_the_file_name_and_keeps_the_good_values()
    {
        var dir = Directory.CreateTempSubdirectory("pinworks-sim-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, "sdk-sim.json"), """{ "fillRate": "0", "videoSeconds": 1e8, "loadDelaySeconds": 2 }""");
            using var log = Log.Captured();

            var s = SdkSimSettings.Load(dir);

            // The string "0" is rejected and leaves 1, 1e8 is cut to 600, and the valid 2 survives
            // beside them; the two bad values make the two errors checked next.
            Assert.Equal((1.0, 600.0, 2.0), (s.FillRate, s.VideoSeconds, s.LoadDelaySeconds));
            Assert.Equal(2, log.Errors.Count());
            Assert.All(log.Errors, e => Assert.StartsWith($"sdk-sim: {Path.Combine(dir, "sdk-sim.json")}: ", e));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Two_waits_for_one_placement_are_both_answered()
    {
        using var h = new BridgeHarness();
        var client = h.InitClient();
        var backs = new List<string>();
        // Both waits are registered before the load and for the same placement; the second must
        // add to the first, not replace it, and the answers come in order of registration.
        client.WaitAdCacheForSuccess("P1", p => backs.Add("first:" + p));
        client.WaitAdCacheForSuccess("P1", p => backs.Add("second:" + p));

        OrvoRewardVideoAd.GetOrvoRewardVideoAd().LoadRewardVideo("P1");
        h.SettleAndTick();

        Assert.Equal(["first:P1", "second:P1"], backs);
    }

    [Fact]
    public void A_video_scripted_far_too_long_still_ends_with_its_close()
    {
        // The value is set on the settings object directly, so it does not pass through Parse as a
        // script's would.
        using var h = new BridgeHarness(BridgeHarness.FastSettings with { VideoSeconds = 1e8 });
        h.InitClient();
        var names = new List<string>();
        var reward = OrvoRewardVideoAd.GetOrvoRewardVideoAd();
        reward.OnRewardedVideoClose += () => names.Add("close");
        reward.OnRewardedVideoError += (c, _) => names.Add("error:" + c);
        reward.LoadRewardVideo("P1");
        h.SettleAndTick();

        reward.ShowRewardVideo("P1");
        h.SettleAndTick();

        // Just close and error are recorded, so this demands one close and no error; load and
        // reward callbacks leave no entry.
        Assert.Equal(["close"], names);
    }
}
