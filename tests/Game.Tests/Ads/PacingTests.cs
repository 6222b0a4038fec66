using Pinworks.Engine;
using Pinworks.Game.Ads;
using Pinworks.Game.Core;
using Pinworks.Services.AdSdkSim;

namespace Pinworks.Game.Tests.Ads;

/// <summary>How often interstitials show: a run of levels, each passed and offered an interstitial
/// as the pass panel offers it, against the simulated SDK (no rewarded interstitials, so the plain
/// interstitial is the one shown).</summary>
public sealed class PacingTests
{
    static SdkSimSettings InterstitialsOnly => AdScene.Fast with
    {
        Overrides = new Dictionary<string, SdkSimSettings> { ["rewardedInterstitial"] = AdScene.Fast with { FillRate = 0 } },
    };

    /// <summary>Offers at the pass panel of <paramref name="level"/>, lets the ad play, and answers whether one was shown.</summary>
    static bool PassLevel(AdScene s, int level)
    {
        Data.SetCurLevel(level);
        if (Data.GetMaxLevel < level) Prefs.SetInt(Data.MAX_LEVEL, level);
        s.ClearEvents();
        s.Ads.OfferInterstitial(InterstitialSlot.PassPanel);
        s.Settle(4);
        return s.AdEvents.Any(e => e.Name == "int_ad_show" && e.Parameters.Int("format") == 5);
    }

    [Theory]
    // start level, interval: the levels 1 … 12 that show one (never level 6, where the rating panel comes)
    [InlineData(3, 1, new[] { 3, 4, 5, 7, 8, 9, 10, 11, 12 })]
    [InlineData(3, 2, new[] { 3, 5, 8, 10, 12 })]
    [InlineData(3, 3, new[] { 3, 7, 10 })]
    [InlineData(1, 1, new[] { 1, 2, 3, 4, 5, 7, 8, 9, 10, 11, 12 })]
    [InlineData(1, 2, new[] { 1, 3, 5, 8, 10, 12 })]
    [InlineData(1, 3, new[] { 1, 4, 8, 11 })]
    public void ARunOfLevels_showsTheFirstInterstitialAtTheStartLevel_thenEveryIntervalOffers(int start, int interval, int[] shown)
    {
        using var s = new AdScene(settings: InterstitialsOnly);
        Data.Inter_Start_Level = start;
        Data.Inter_Interval = interval;
        var levels = Enumerable.Range(1, 12).Where(level => PassLevel(s, level)).ToArray();
        Assert.Equal(shown, levels);
        Assert.Equal(shown.Length, s.Overlay.Shown.Count(c => c.Kind == OverlayKind.Interstitial));
    }

    [Fact]
    public void ARewardedVideo_countsAsAnInterstitial()
    {
        using var s = new AdScene(settings: InterstitialsOnly);
        Data.Inter_Interval = 2;
        Assert.True(PassLevel(s, 3));
        Assert.False(PassLevel(s, 4));
        GameManager.Instance.rewardVideoType = 3;
        s.Ads.ShowRewardVideo();
        s.Settle(4);
        Assert.Single(s.Granted);
        Assert.False(PassLevel(s, 5)); // without the video this one would show
        Assert.True(PassLevel(s, 7));
    }

    [Fact]
    public void AnOffer_logsTheOpportunityBeforeTheShow_withWhetherAnInterstitialWasReady()
    {
        using var s = new AdScene(level: 4, settings: InterstitialsOnly);
        s.Ads.OfferInterstitial(InterstitialSlot.PassPanel);
        s.Settle(4);
        var (name, p) = s.AdEvents[0];
        Assert.Equal("int_opportunity", name);
        Assert.Equal(["ad_ready", "level_id", "pl_id", "format"], p.Names());
        Assert.Equal([1L, 4L, 5L], [p.Int("ad_ready")!.Value, p.Int("level_id")!.Value, p.Int("format")!.Value]);
        Assert.Equal(Data.InterPlacement, p.Text("pl_id"));
        Assert.Equal("int_ad_show", s.AdEvents[1].Name);
    }

    [Fact]
    public void AtThePassPanel_aReadyRewardedInterstitialComesFirst_andTheRetryNeverTakesOne()
    {
        using var s = new AdScene(level: 5);
        s.Overlay.AutoClose = null;
        s.Ads.OfferInterstitial(InterstitialSlot.PassPanel);
        Assert.True(s.Ads.hasShowInterstitial);
        Assert.True(SpinWait.SpinUntil(() => s.Overlay.Open.Count == 1, TimeSpan.FromSeconds(5)));
        Assert.Equal(OverlayKind.Video, s.Overlay.Open[0].Kind);
        s.Overlay.CloseAll(1);
        s.Settle(4);

        Data.SetInterShowTrue();
        s.Overlay.AutoClose = 0;
        s.Ads.OfferInterstitial(InterstitialSlot.FailRetry);
        s.Settle(4);
        Assert.Equal(OverlayKind.Interstitial, s.Overlay.Shown[^1].Kind);
    }

    [Theory]
    // slot, an interstitial shown before, level, InterPlus before → offered, InterPlus after (start 3, interval 2)
    [InlineData(InterstitialSlot.PassPanel, false, 3, 0, true, 0)]       // before the first: the start level itself
    [InlineData(InterstitialSlot.PassPanel, false, 2, 0, false, 0)]
    [InlineData(InterstitialSlot.PassPanel, true, 3, 1, true, 2)]
    [InlineData(InterstitialSlot.PassPanel, true, 6, 1, false, 1)]       // the rating level: not even counted
    [InlineData(InterstitialSlot.RateLater, false, 3, 0, true, 0)]
    [InlineData(InterstitialSlot.RateLater, true, 3, 1, false, 1)]       // afterwards only above the start level
    [InlineData(InterstitialSlot.RateLater, true, 4, 1, true, 2)]
    [InlineData(InterstitialSlot.FailRetry, false, 3, 5, false, 5)]      // strictly above the start level, shown before or not
    [InlineData(InterstitialSlot.FailRetry, false, 4, 0, false, 1)]
    [InlineData(InterstitialSlot.FailRetry, false, 4, 1, true, 2)]
    [InlineData(InterstitialSlot.NewSkinDeclined, false, 3, 0, false, 0)]
    [InlineData(InterstitialSlot.NewSkinDeclined, false, 4, 0, true, 0)]
    [InlineData(InterstitialSlot.NewSkinDeclined, true, 4, 0, false, 1)]
    public void EachSlot_countsAndOffersByItsOwnRule(InterstitialSlot slot, bool shownBefore, int level, int plus, bool offered, int plusAfter)
    {
        using var host = new GameHost(AppContext.BaseDirectory);
        Data.ResetProcessValues();
        Data.Inter_Interval = 2;
        if (shownBefore) Data.SetInterShowTrue();
        Data.InterPlus = plus;
        Assert.Equal(offered, InterstitialPacing.IsDue(slot, level));
        Assert.Equal(plusAfter, Data.InterPlus);
        Data.ResetProcessValues();
    }
}
