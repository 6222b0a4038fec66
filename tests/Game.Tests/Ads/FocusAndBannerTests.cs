/*
 * Covers what the controller does when the app leaves and returns, and how the fixed banner is
 * requested, polled and hidden. Leaving and returning are reported through the static Application
 * calls, after which frames are stepped to see time freeze, time resume or an interstitial appear.
 * The banner tests mark an interstitial as already shown before the boot, because the banner
 * starts with the SDK only then. Fill rates are overridden per unit, so one kind of ad can run dry
 * while the others still load.
 */
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Services.AdSdkSim;

namespace Pinworks.Game.Tests.Ads;

/// <summary>The app going away and coming back (the desktop window losing the focus or being
/// minimised), and the fixed banner's poll.</summary>
public sealed class FocusAndBannerTests
{
    /// <summary>
    /// The two ways of leaving; both must freeze time alike.
    /// </summary>
    public enum Away { FocusLost, Minimised }

    /// <summary>
    /// Focus and pause have opposite senses: leaving is focus false but pause true. Return mirrors
    /// this and must be given the same value as Leave.
    /// </summary>
    static void Leave(Away how)
    {
        if (how == Away.FocusLost) Application.ReportFocus(false);
        else Application.ReportPause(true);
    }

    static void Return(Away how)
    {
        if (how == Away.FocusLost) Application.ReportFocus(true);
        else Application.ReportPause(false);
    }

    [Theory]
    [InlineData(Away.FocusLost)]
    [InlineData(Away.Minimised)]
    public void GameTime_stopsWhileTheAppIsAway_andRunsAgainAboutFiftyFramesAfterItIsBack(Away how)
    {
        using var s = new AdScene();
        Leave(how);
        // Time stops within the report itself, before a frame is stepped, and 120 further frames
        // do not bring it back.
        Assert.Equal(0, Time.TimeScale);
        s.Host.Step(120);
        Assert.Equal(0, Time.TimeScale);
        var clock = Time.GameTime;

        Return(how);
        // After 45 frames time is still frozen and the clock has not moved; after 55 it runs. The
        // resume must thus fall in frames 46 to 55.
        s.Host.Step(45);
        Assert.Equal(0, Time.TimeScale);
        Assert.Equal(clock, Time.GameTime);
        s.Host.Step(10);
        Assert.Equal(1, Time.TimeScale);
    }

    [Fact]
    public void APauseDuringAVideo_freezesAndRestoresTime_andTheVideoStillPays()
    {
        using var s = new AdScene();
        // The card has to stay open throughout the pause, so it is closed by hand further down.
        s.Overlay.AutoClose = null;
        GameManager.Instance.rewardVideoType = 7;
        s.Ads.ShowRewardVideo();
        Assert.True(SpinWait.SpinUntil(() => s.Overlay.Open.Count == 1, TimeSpan.FromSeconds(5)));
        // Lets the callbacks of the opening video reach the game before the pause begins.
        s.Host.Step(2);

        Application.ReportPause(true);
        s.Host.Step(30);
        Assert.Equal(0, Time.TimeScale);
        Application.ReportPause(false);
        s.Host.Step(60);
        Assert.Equal(1, Time.TimeScale);

        // The result 1 reports a full view. The pause in between must neither lose the grant nor
        // leave time frozen.
        s.Overlay.CloseAll(1);
        s.Settle(3);
        Assert.Equal([("MainPanel.hintBtnCallback", true)], s.Granted);
        Assert.Equal(1, Time.TimeScale);
    }

    [Theory]
    // resume interstitials on, level, left for the game's own rewarded video → a resume interstitial
    [InlineData(1, 5, false, true)]
    [InlineData(1, 3, false, false)]  // only above the start level
    [InlineData(0, 5, false, false)]  // off by default
    [InlineData(1, 5, true, false)]   // leaving for an ad never earns one
    public void ComingBack_showsAnInterstitial_onlyWhenLeftForAnythingButAnAd(int resume, int level, bool forAVideo, bool shown)
    {
        using var s = new AdScene(level: level);
        Data.Inter_Resume_Enable = resume;
        Application.ReportFocus(false);
        // The video's start is delivered while the app is away, which marks the absence as caused
        // by an ad. The Step is needed, or the return would be handled before the callback.
        if (forAVideo)
        {
            s.RaiseFromSdkThread("rewardVideo", "onRewardedVideoStart");
            s.Host.Step();
        }
        s.ClearEvents();
        Application.ReportFocus(true);
        s.Settle(4);

        // Format 5 keeps the interstitial's events and leaves out the banner's, which a first
        // interstitial also sets off.
        Assert.Equal(shown ? ["int_opportunity", "int_ad_show"] : Array.Empty<string>(),
            s.AdEvents.Where(e => e.Parameters.Int("format") == 5).Select(e => e.Name));
        Assert.Equal(shown ? 1 : 0, s.Overlay.Shown.Count(c => c.Kind == OverlayKind.Interstitial));
    }

    [Fact]
    public void EachReturnAfterLeavingForSomethingElse_offersAgain_untilOneOfTheGamesAdsStarts()
    {
        // Interstitials never fill here while the other units do, so no ad starts and the offer
        // stays open on each return.
        using var s = new AdScene(level: 8, settings: AdScene.Fast with { Overrides = new Dictionary<string, SdkSimSettings> { ["interstitial"] = AdScene.Fast with { FillRate = 0 } } });
        Data.Inter_Resume_Enable = 1;
        for (int i = 0; i < 3; i++)
        {
            Application.ReportFocus(false);
            Application.ReportFocus(true);
            s.Host.Step();
        }
        // Three returns give three opportunities, each with ad_ready 0 because nothing could be
        // loaded.
        Assert.Equal(3, s.AdEvents.Count(e => e.Name == "int_opportunity" && e.Parameters.Int("ad_ready") == 0));
    }

    [Fact]
    public void WhenAnInterstitialWasShownInAnEarlierRun_theBannerStartsWithTheSdk_andStopsPollingAtItsImpression()
    {
        using var s = new AdScene(level: 9, beforeBoot: Data.SetInterShowTrue);
        var events = s.AdEvents.Select(e => (e.Name, e.Parameters.Int("format"))).ToArray();
        Assert.Equal([("int_opportunity", 4L), ("int_ad_show", 4L)], events);
        var opportunity = s.AdEvents[0].Parameters;
        Assert.Equal(["ad_ready", "level_id", "pl_id", "format"], opportunity.Names());
        // The opportunity is logged when the banner is first asked for, before one has loaded, so
        // it reports 0 even though the banner appears afterwards.
        Assert.Equal(0, opportunity.Int("ad_ready"));
        Assert.Equal(9, opportunity.Int("level_id"));
        Assert.Equal(Data.BannerPlacement, opportunity.Text("pl_id"));
        Assert.Equal(OverlayKind.Banner, Assert.Single(s.Overlay.Shown).Kind);
        Assert.False(s.Ads._isPoll);
    }

    [Theory]
    // banner fill rate, polling again after its impression → fixed-banner requests in 65 s
    [InlineData(0.0, false, 1)]  // no banner to be had: polled every 30 s, never asked for again
    [InlineData(1.0, false, 1)]  // shown at once: no more polling
    [InlineData(1.0, true, 2)]   // a ready banner not seen yet is asked for again at the next 30 s, once
    public void TheBannerPoll_asksAgainOnlyForAReadyBannerNotSeenYet(double fill, bool unseen, int requests)
    {
        // Captured before the scene is built, because the request made at start-up is one of those
        // counted.
        using var log = Log.Captured();
        using var s = new AdScene(beforeBoot: Data.SetInterShowTrue,
            settings: AdScene.Fast with { Overrides = new Dictionary<string, SdkSimSettings> { ["banner"] = AdScene.Fast with { FillRate = fill } } });
        // Turns the polling back on after the impression has ended it, which makes the ready
        // banner look unseen.
        if (unseen) s.Ads._isPoll = true;
        // Each round covers one second, so 65 of them pass the polls at 30 and 60 s. With the flag
        // set again, the first poll adds one request to the start-up's, making 2; that banner's
        // impression stops the polling before the second.
        for (int second = 0; second < 65; second++) s.Settle(60);
        Assert.Equal(requests, log.Messages.Count(m => m.Contains("loadFixedBannerAd ---")));
        // Only a banner that never fills leaves the polling on, as no impression comes to end it.
        Assert.Equal(fill == 0, s.Ads._isPoll);
    }

    [Fact]
    public void ShowBannerAd_logsTheLevelJustPassed_thenAsksForTheBanner_andHideBannerTakesItDown()
    {
        using var s = new AdScene(level: 12, beforeBoot: Data.SetInterShowTrue);
        s.ClearEvents();
        s.Ads.ShowBannerAd();
        s.Settle(3);
        var (name, p) = s.AdEvents[0];
        Assert.Equal("int_opportunity", name);
        // On level 12 the event carries level 11, one less than the current level. The banner
        // loaded at the start makes ad_ready 1.
        Assert.Equal([1L, 11L, 4L], [p.Int("ad_ready")!.Value, p.Int("level_id")!.Value, p.Int("format")!.Value]);
        // One card comes from the start-up and one from this call. Shown keeps closed cards as
        // well, so the check after HideBanner reads Open instead.
        Assert.Equal(2, s.Overlay.Shown.Count(c => c.Kind == OverlayKind.Banner));

        s.Ads.HideBanner();
        s.Settle(2);
        Assert.Empty(s.Overlay.Open);
    }
}
