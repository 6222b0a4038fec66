/*
 * Runs one scripted ad session through each facade and compares the SDK's log lines with a fixed
 * list. Flow drives a facade on a BridgeHarness: it loads, asks for availability, shows, then
 * shows where nothing is cached, so each session holds exactly one failure. The debug-on theory
 * turns debug on before capturing and expects the full list in order; the debug-off theory runs
 * the same sessions and expects no SDK line. A separate test covers the banner lines that carry no
 * SDK prefix.
 */
using OrvoSDK;
using Pinworks.Engine;

namespace Pinworks.Game.Tests.AdSdk;

/// <summary>The SDK log lines each facade writes, in order, and silence with debug off.</summary>
public sealed class FacadeLogTests : IDisposable
{
    /// <summary>
    /// Used both to pick the SDK's lines out of the captured log and to cut the prefix off, so the
    /// expected lists hold only the text after it.
    /// </summary>
    const string P = "[Morrow_OrvomediaSDK]: ";
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts on its own
    /// harness and Dispose takes it down again.
    /// </summary>
    BridgeHarness _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Each load or show is followed by SettleAndTick, because its callbacks must have arrived
    /// before the next call for the log order to be fixed. Any kind without a case of its own runs
    /// the banner session.
    /// </summary>
    static void Flow(string kind, BridgeHarness h)
    {
        switch (kind)
        {
            case "reward":
            {
                var f = OrvoRewardVideoAd.GetOrvoRewardVideoAd();
                f.LoadRewardVideo("P1");
                h.SettleAndTick();
                // The answer is dropped on purpose: the call is here for its log line, which reads
                // True only because the load has finished.
                f.IsRewardVideoAvailable("P1");
                f.ShowRewardVideo("P1");
                h.SettleAndTick();
                // The first show used up the cached ad, so this one ends in error 2008, the last
                // line expected for this kind.
                f.ShowRewardVideo("P1");
                h.SettleAndTick();
                break;
            }
            case "rewardedInterstitial":
            {
                var f = OrvoRewardedInterstitialAd.GetOrvoRewardedInterstitialAd();
                f.LoadRewardedInterstitial("P1");
                h.SettleAndTick();
                f.IsRewardedInterstitialAvailable("P1");
                f.ShowRewardedInterstitial("P1");
                h.SettleAndTick();
                f.ShowRewardedInterstitial("P1");
                h.SettleAndTick();
                break;
            }
            case "interstitial":
            {
                var f = OrvoInterstitialAd.GetOrvoInterstitialAd();
                f.LoadInterstitial("P1");
                h.SettleAndTick();
                f.IsInterstitialAvailable("P1");
                f.ShowInterstitial("P1");
                h.SettleAndTick();
                f.ShowInterstitial("P1");
                h.SettleAndTick();
                f.DestroyInterstitial("P1");
                break;
            }
            default:
            {
                // The constructor taking a named position logs "Constructor 2"; the one taking
                // only two numbers, used for B2 below, logs "Constructor 1".
                var b = new OrvoBannerView("B1", AdSize.BANNER, OrvoBannerPosition.BANNER_POSITION_BOTTOM_CENTER, 0, 0);
                b.LoadAd();
                h.SettleAndTick();
                b.IsBannerAdAvailable();
                b.ShowBannerAd();
                h.SettleAndTick();
                b.GetBannerYPosInPixel();
                b.AddTestAreaAtBottom();
                b.HideAd();
                // B2 is never loaded, so its show gives the session's single error, "no banner is
                // cached for placement B2".
                new OrvoBannerView("B2", AdSize.BANNER, 0, 0).ShowBannerAd();
                h.SettleAndTick();
                break;
            }
        }
    }

    /// <summary>
    /// Each row is the complete output of one Flow session, not a sample: a log line added, dropped
    /// or moved in a facade breaks its row. Punctuation counts too, as the reward kinds write
    /// "Error, code:" while interstitial and banner write "Error. code:".
    /// </summary>
    public static TheoryData<string, string[]> Lines => new()
    {
        { "reward", [
            "GetOrvoRewardVideoAd", "LoadRewardVideo", "RewardVideo OnLoadSuccess", "IsRewardVideoAvailable:True", "ShowRewardVideo",
            "RewardVideo OnRewardedVideoStart", "RewardVideo OnRewardedVideoPlaying", "RewardVideo OnRewardedVideoFinish",
            "RewardVideo OnRewardedVideoRewarded, s:1", "RewardVideo OnRewardedVideoClose", "ShowRewardVideo",
            "RewardVideo OnRewardedVideoError, code:2008, msg:no ad is cached for placement P1"] },
        { "rewardedInterstitial", [
            "GetOrvoRewardedInterstitialAd", "LoadRewardedInterstitial", "RewardedInterstitial OnLoadSuccess",
            "IsRewardedInterstitialAvailable:True", "ShowRewardedInterstitial",
            "RewardedInterstitial OnRewardedInterstitialStart", "RewardedInterstitial OnRewardedInterstitialPlaying",
            "RewardedInterstitial OnRewardedInterstitialFinish", "RewardedInterstitial OnRewardedInterstitialRewarded, s:1",
            "RewardedInterstitial OnRewardedInterstitialClose", "ShowRewardedInterstitial",
            "RewardedInterstitial OnRewardedInterstitialError, code:2008, msg:no ad is cached for placement P1"] },
        { "interstitial", [
            "GetOrvoInterstitialAd", "LoadInterstitial", "OnInterstitialLoadSuccess", "IsInterstitialAvailable:True", "ShowInterstitial",
            "OnInterstitialImpression", "OnInterstitialClose", "ShowInterstitial",
            "OnInterstitialError. code:2008, msg:no ad is cached for placement P1", "DestroyInterstitial"] },
        { "banner", [
            "OrvoBannerView Constructor 2", "Banner LoadAd", "Banner OnAdLoaded", "Banner IsBannerAdAvailable:True", "Banner ShowBannerAd",
            "Banner OnAdImpression", "Banner GetBannerYPosInPixel:0", "Banner AddTestAreaAtBottom", "Banner HideAd",
            "OrvoBannerView Constructor 1", "Banner ShowBannerAd", "Banner OnAdError. code:2008, msg:no banner is cached for placement B2"] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void DebugOn_eachFacadeWritesItsLines_inOrder(string kind, string[] expected)
    {
        _h.InitClient();
        OrvomediaSDKMorrowPluginClient.GetOrvomediaSDKMorrowPluginClient().SetDebug(true);
        // Capture starts after InitClient and SetDebug, so whatever those two write stays out of
        // the comparison.
        using var log = Log.Captured();
        Flow(kind, _h);
        var sdkLines = log.Messages.Where(m => m.StartsWith(P)).Select(m => m[P.Length..]).ToArray();
        Assert.Equal(expected, sdkLines);
        // Of all the SDK's lines only one may be at error level, which matches the one failed show
        // in each session.
        var errorLines = log.Lines.Where(l => l.Level == Log.Level.Error && l.Message.StartsWith(P)).ToArray();
        Assert.Single(errorLines);
    }

    [Theory]
    [InlineData("reward")]
    [InlineData("rewardedInterstitial")]
    [InlineData("interstitial")]
    [InlineData("banner")]
    public void DebugOff_noFacadeWritesAnything(string kind)
    {
        // Debug is not touched here, so the test also relies on a newly initialised client
        // starting with it off.
        _h.InitClient();
        using var log = Log.Captured();
        Flow(kind, _h);
        // Searches for the bare name anywhere in a message, which is looser than the prefix P and
        // so also catches a line that is formatted differently.
        Assert.DoesNotContain(log.Messages, m => m.Contains("Morrow_OrvomediaSDK"));
    }

    /// <summary>
    /// These three lines appear although debug was never turned on, and without the prefix.
    /// Assert.Contains on a list needs a whole element to match, so the number of hyphens,
    /// different in each line, is part of the check.
    /// </summary>
    [Fact]
    public void FixedBannerLog_comesFromTheAndroidPlugin_withItsHyphens()
    {
        _h.InitClient();
        using var log = Log.Captured();
        var b = new OrvoBannerView("B1", AdSize.BANNER, OrvoBannerPosition.BANNER_POSITION_TOP_CENTER, 0, 0);
        b.LoadFixedBannerAd();
        b.LoadCachedBannerAd();
        b.HideAd();
        _h.SettleAndTick();
        Assert.Contains("loadFixedBannerAd ----------------", log.Messages);
        Assert.Contains("loadCachedBannerAd ------------------", log.Messages);
        Assert.Contains("hideBannerAd ---------------------", log.Messages);
    }
}
