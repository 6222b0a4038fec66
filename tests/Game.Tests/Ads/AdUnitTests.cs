/*
 * Drives the ad controller through its public show calls and through callbacks raised as if from
 * the SDK's threads, then reads the outcome from the overlay's cards, the recorded grants, the
 * analytics events and the log. Each test builds its own AdScene, requests a show, and lets frames
 * run with Settle or Step, because callbacks reach the game only when a frame is stepped. The
 * reward type must be set on GameManager before a rewarded video is shown, since it selects the
 * grant. Tests that replace the scene must read s.Ads again, as the reload brings a new
 * controller.
 */
using Pinworks.Engine;
using Pinworks.Game.Ads;
using Pinworks.Game.Core;
using Pinworks.Services.AdSdkSim;

namespace Pinworks.Game.Tests.Ads;

/// <summary>The controller's units against the simulated SDK: start-up, shows through the overlay,
/// the SDK's own threads, the interstitial and rewarded-interstitial events, and what the player
/// gets when the SDK has nothing or fails.</summary>
public sealed class AdUnitTests
{
    [Fact]
    public void AtStart_theThreeUnitsLoad_andEveryOfferHasAnId()
    {
        // The default scene is expected to have all three loads answered by the time the
        // constructor returns, so the checks follow without a further Settle.
        using var s = new AdScene();
        Assert.True(s.Ads.isRewardAvailable);
        Assert.True(s.Ads.isInterAvailable);
        Assert.True(s.Ads.isRewardedInterstitialAvailable);
        Assert.True(s.Ads.IsRewardLoaded && s.Ads.IsInterstitialLoaded && s.Ads.IsRewardedInterstitialLoaded);
        // Opportunity slots are numbered from 1, hence Range(1, Count) and not a zero-based loop.
        Assert.All(Enumerable.Range(1, OpportunityIds.Count), slot => Assert.True(Guid.TryParse(OpportunityIds.Get(slot), out _)));
        Assert.True(s.Sdk.IsInitialised);
    }

    [Fact]
    public void InTheDevelopmentEnvironment_theSdkIsNotStarted_andNothingIsReady()
    {
        // The flag has to be set before the boot, because that is when the controller decides
        // whether to start the SDK. It is static, so the finally block puts it back for the tests
        // that follow.
        using var s = new AdScene(beforeBoot: () => Application.IsEditor = true);
        try
        {
            Assert.False(s.Sdk.IsInitialised);
            Assert.False(s.Ads.isRewardAvailable);
        }
        finally { Application.IsEditor = false; }
    }

    [Theory]
    [InlineData(1, true)]   // watched to the end
    [InlineData(0, false)]  // closed early
    public void ARewardedVideoThroughTheOverlay_paysOnlyWhenWatchedToTheEnd(int cardResult, bool granted)
    {
        using var s = new AdScene();
        // The result the overlay gives when it closes the card by itself: 1 reports a completed
        // view, 0 an early close.
        s.Overlay.AutoClose = cardResult;
        GameManager.Instance.rewardVideoType = 3;
        s.Ads.ShowRewardVideo();
        s.Settle(4);

        var card = Assert.Single(s.Overlay.Shown);
        Assert.Equal(OverlayKind.Video, card.Kind);
        // Type 3 belongs to the pass panel, so a completed view yields that single grant and an
        // early close yields an empty list. Comparing the whole list also catches a double
        // payment.
        Assert.Equal(granted ? [("PassPanel.tripleBtnCallback", true)] : Array.Empty<(string, bool)>(), s.Granted);
        Assert.True(s.Ads.isRewardAvailable, "the next video is loaded after the close");
    }

    [Fact]
    public void CallbacksFromTheSdksThreads_touchTheGameOnlyInTheNextFrame()
    {
        // A rewarded start and an interstitial impression are raised with no frame in between.
        // Until Step runs, the focus flag, the event list and the stored flag must be untouched;
        // one frame then delivers both.
        using var s = new AdScene(level: 4);
        GameManager.Instance.rewardVideoType = 0;
        // Set to true first, so that the false seen after the frame can only come from the video's
        // start callback.
        s.Ads.isFocus = true;
        s.RaiseFromSdkThread("rewardVideo", "onRewardedVideoStart");
        s.RaiseFromSdkThread("interstitial", "onInterstitialImpression");
        Assert.True(s.Ads.isFocus);
        Assert.Empty(s.AdEvents);
        Assert.False(Data.IsInterShow);

        s.Host.Step();
        Assert.False(s.Ads.isFocus);
        // The events keep the order in which the callbacks were raised. Only the first two are
        // compared, because the first interstitial impression also starts the banner, which may
        // add events of its own.
        Assert.Equal(["reward_ad_show", "int_ad_show"], s.AdEvents.Select(e => e.Name).Take(2));
        Assert.True(Data.IsInterShow);
    }

    [Fact]
    public void TheFirstInterstitialEver_resetsThePacing_setsTheFlag_andStartsTheBanner_laterOnesDoNotStartItAgain()
    {
        using var s = new AdScene(level: 5);
        // A non-zero start value, so that the 0 below proves a reset.
        Data.InterPlus = 3;
        s.Ads.ShowInterstitial();
        s.Settle(4);

        Assert.Equal(0, Data.InterPlus);
        Assert.True(Data.IsInterShow);
        var events = s.AdEvents.Select(e => (e.Name, e.Parameters.Int("format"))).ToArray();
        // Format 5 marks the interstitial and 4 the banner. The interstitial's impression comes
        // first, sets the flag and starts the banner, which then logs its opportunity and its own
        // impression.
        Assert.Equal([("int_ad_show", 5L), ("int_opportunity", 4L), ("int_ad_show", 4L)], events);
        var show = s.AdEvents[0].Parameters;
        Assert.Equal(["level_id", "pl_id", "format"], show.Names());
        Assert.Equal(5, show.Int("level_id"));
        Assert.Equal(Data.InterPlacement, show.Text("pl_id"));
        Assert.Equal([OverlayKind.Interstitial, OverlayKind.Banner], s.Overlay.Shown.Select(c => c.Kind));
        Assert.True(s.Ads.isInterAvailable, "the next interstitial is loaded after the close");

        // Keeping the view object lets the second round prove that the banner was neither
        // restarted nor replaced: the same instance remains and only the interstitial's event is
        // logged.
        var banner = s.Ads.bannerView;
        s.ClearEvents();
        s.Ads.ShowInterstitial();
        s.Settle(4);
        Assert.Equal(["int_ad_show"], s.AdEvents.Select(e => e.Name));
        Assert.Same(banner, s.Ads.bannerView);
    }

    [Fact]
    public void AnInterstitialShownAsTheFailCardsRetryReloadsTheScene_stillCountsAsTheFirstOne()
    {
        // Level 5 lies above the start level of 3 set below, and the interval is set to 1, so the
        // retry click is allowed to bring an interstitial.
        using var s = new AdScene(level: 5, beforeBoot: UI.DailyScene.ClaimedToday);
        Data.Inter_Start_Level = 3;
        Data.Inter_Interval = 1;
        GameState.GameOver();
        // Time for the fail card to come up after GameOver, so that its Retry button is there to
        // be clicked. The events logged on the way are then cleared, leaving just those of the
        // click.
        s.Host.RunSeconds(GameManager.OverDelay + 1.4f);
        s.ClearEvents();

        // The click's frame ends with the reload: the impression reaches the main thread after
        // the controller that showed the ad is gone.
        s.Host.ClickWidget("Canvas/OverPanel/RetryBtn");
        s.Settle(6);

        // (When the SDK's thread is quick enough the impression is heard before the reload; then
        // each scene's controller starts its own banner, as on any later start.)
        var events = s.AdEvents.Select(e => (e.Name, e.Parameters.Int("format"))).ToArray();
        // Counts one interstitial impression instead of comparing the whole list, because the
        // number of banner events depends on whether the impression arrives before or after the
        // reload.
        Assert.Equal(1, events.Count(e => e == ("int_ad_show", 5L)));
        Assert.True(Data.IsInterShow);
        Assert.Equal(0, Data.InterPlus);
        Assert.Equal(OverlayKind.Interstitial, s.Overlay.Shown[0].Kind);
        Assert.Contains(OverlayKind.Banner, s.Overlay.Shown.Select(c => c.Kind));
        Assert.NotNull(s.Ads.bannerView);
    }

    [Fact]
    public void ARewardedInterstitial_showsOnceUntilItsNextLoadResult_andAwayFromThePassPanelPaysNineLevelRewards()
    {
        using var log = Log.Captured();
        using var s = new AdScene();
        // With no automatic close the card stays open until CloseAll, which gives the second show
        // request a card to collide with.
        s.Overlay.AutoClose = null;
        var coins = Data.GetCoin;
        // The second request comes while hasShowInterstitial is still set by the first, so it must
        // be ignored. The single log line and the single open card below show that only one
        // reached the SDK.
        s.Ads.ShowRewardInterstitial();
        s.Ads.ShowRewardInterstitial();
        Assert.True(s.Ads.hasShowInterstitial);
        Assert.True(SpinWait.SpinUntil(() => s.Overlay.Open.Count == 1, TimeSpan.FromSeconds(5)), "the card is on screen");
        s.Host.Step(2);
        // Matching the end of the message leaves out the varying prefix before the bracket.
        Assert.Single(log.Messages, m => m.EndsWith("]: ShowRewardedInterstitial", StringComparison.Ordinal));

        s.Overlay.CloseAll(1);
        s.Settle(4);
        Assert.False(s.Ads.hasShowInterstitial, "the load after the close answered");
        // The pass panel is not open here, so the reward goes straight to the coin balance: if
        // CalRewardCoinNum(1) were 20, the balance would rise by 180. Granting is not involved,
        // hence the empty list.
        Assert.Equal(coins + 9 * Data.CalRewardCoinNum(1), Data.GetCoin);
        Assert.Empty(s.Granted);
    }

    [Fact]
    public void ARewardedInterstitialOverThePassPanel_isPaidByThePanelsGrant_notAsCoins()
    {
        using var log = Log.Captured();
        using var s = new AdScene();
        // The panel has to be open before the reward arrives, since its being open is what changes
        // how the reward is paid.
        Pinworks.Game.UI.UIManager.Instance.showPassPanel(true);
        s.RaiseFromSdkThread("rewardedInterstitial", "onRewardedInterstitialRewarded", "1");
        s.Settle(2);
        // The route is recognised by its log text: the line about the 200-coin settlement must
        // appear once, and no line may mention a skin reward.
        Assert.Single(log.Messages, m => m.EndsWith("——————结算奖励200金币", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Messages, m => m.Contains("皮肤奖励"));
    }

    /// <summary>
    /// Each row holds a label, the SDK's settings and the ending of a log line that must occur
    /// exactly once. No fill and a load error end in the same line, a slow load gets no further
    /// than its start line, and a failed start-up logs its error code.
    /// </summary>
    public static TheoryData<string, SdkSimSettings, string> Failures => new()
    {
        { "no fill", SimulatedAdSdk.NoFill(AdScene.Fast with { LoadError = new SimError(2005, "scripted") }), "load reward video faild! " },
        { "load error", AdScene.Fast with { LoadError = new SimError(2005, "server said no") }, "load reward video faild! " },
        { "slow load", AdScene.Fast with { LoadDelaySeconds = 2 }, "load reward start" },
        { "SDK start-up failed", AdScene.Fast with { InitError = new SimError(1001, "service down") }, "init failed (1001)" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void WhenTheSdkHasNoVideo_nothingIsShown_nothingIsGranted_andTheLevelPlaysOn(string what, SdkSimSettings settings, string line)
    {
        _ = what;
        using var log = Log.Captured();
        var slow = what == "slow load";
        // The slow case must not settle on construction, because its loads have to be still
        // pending when the shows are requested.
        using var s = new AdScene(settings: settings, settle: !slow);
        if (slow)
        {
            // The SDK is up; the loads are still on their way.
            Assert.True(SpinWait.SpinUntil(() => s.Sdk.IsInitialised, TimeSpan.FromSeconds(5)));
            s.Host.Step(3);
        }
        Assert.False(s.Ads.isRewardAvailable);
        Assert.False(s.Ads.isInterAvailable);
        // Both shows are requested with nothing loaded. Type 7 is a valid offer, so an empty grant
        // list comes from the missing video and not from an unknown type.
        GameManager.Instance.rewardVideoType = 7;
        s.Ads.ShowRewardVideo();
        s.Ads.ShowInterstitial();
        s.Host.RunSeconds(1.2f);

        Assert.Empty(s.Overlay.Shown);
        Assert.Empty(s.Granted);
        Assert.Equal(StateList.Start, GameState.CurrentState);
        // Exactly one match, so the refused show must not repeat the failure or start a second
        // load that logs the same line.
        Assert.Equal(1, log.Messages.Count(m => m.EndsWith(line, StringComparison.Ordinal)));
    }

    [Fact]
    public void AfterASceneReload_theNewControllerServesTheVideos_andTheOldOneGrantsNothing()
    {
        using var s = new AdScene();
        var old = s.Ads;
        GameManager.Instance.reloadScene();
        s.Settle(5);
        var fresh = s.Ads;
        Assert.NotSame(old, fresh);
        Assert.True(fresh.IsRewardLoaded && fresh.isRewardAvailable);

        var granted = new List<string>();
        // The scene's own Granted list listens to the first controller only, so the new one needs
        // its own handler. The list staying empty then shows that the old controller paid nothing.
        fresh.Granting += o => granted.Add(o.GrantName);
        GameManager.Instance.rewardVideoType = 7;
        fresh.ShowRewardVideo();
        s.Settle(4);
        Assert.Equal(["MainPanel.hintBtnCallback"], granted);
        Assert.Empty(s.Granted);  // the first controller's
        // One completion in the shared event list means that the callback was not handled by both
        // controllers.
        Assert.Single(s.AdEvents, e => e.Name == "reward_ad_complete");
    }

    [Fact]
    public void AShowTheSdkRefuses_grantsNothing_andAsksForTheNextVideo()
    {
        // The override is keyed by unit name and replaces just the rewarded video's settings. Its
        // load still succeeds and the error comes at the show, which is the path under test.
        var refuse = AdScene.Fast with
        {
            Overrides = new Dictionary<string, SdkSimSettings> { ["rewardVideo"] = AdScene.Fast with { ShowError = new SimError(2010, "the player was busy") } },
        };
        using var log = Log.Captured();
        using var s = new AdScene(settings: refuse);
        GameManager.Instance.rewardVideoType = 3;
        s.Ads.ShowRewardVideo();
        s.Settle(4);

        Assert.Empty(s.Overlay.Shown);
        Assert.Empty(s.Granted);
        Assert.Single(log.Messages, m => m.EndsWith("reward video error! ", StringComparison.Ordinal));
        // The refused video is gone, so availability here means that the error led to another
        // load, which has already answered.
        Assert.True(s.Ads.isRewardAvailable);
    }
}
