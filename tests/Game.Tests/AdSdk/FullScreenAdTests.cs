/*
 * Puts the three full-screen ad kinds through the same load, show and failure cases, checking
 * which events arrive, in what order and on which thread. Create wraps a facade in a Unit of
 * delegates and writes its events as short texts into an EventLog, so one theory body serves kinds
 * whose methods and events have different names. WaitSdk lets the simulated SDK finish its work
 * without running a frame, while Tick runs the frame that delivers main-thread callbacks. Tests
 * that need other settings call Restart before InitClient and before they build any log or unit.
 */
using OrvoSDK;
using Pinworks.Services.AdSdkSim;

namespace Pinworks.Game.Tests.AdSdk;

/// <summary>Reward video, rewarded interstitial and interstitial through their facades against the simulated SDK.</summary>
public sealed class FullScreenAdTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Restart puts a new harness here; Dispose then releases whichever one
    /// is current.
    /// </summary>
    BridgeHarness _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>One facade of a kind, its events recorded in one log with the thread each came on.</summary>
    sealed class Unit
    {
        public required Action<string> Load;
        public required Func<string, bool> IsAvailable;
        public required Action<string> Show;
        /// <summary>
        /// Names of all events for an ad watched to its end. ImmediateEvents must be the leading
        /// part of this list, since the show test skips that many entries to reach the ones due on
        /// the main thread.
        /// </summary>
        public required string[] WatchedSequence;
        public required string[] ImmediateEvents;
    }

    /// <summary>
    /// Subscribes before returning, so no event of a later call is missed. Any kind other than the
    /// two reward ones yields an interstitial.
    /// </summary>
    Unit Create(string kind, EventLog log)
    {
        switch (kind)
        {
            case "reward":
            {
                var f = OrvoRewardVideoAd.GetOrvoRewardVideoAd();
                f.OnLoadSuccess += v => log.Add("loaded:" + v!.placementId);
                f.OnLoadFailed += (c, m) => log.Add($"loadFailed:{c}:{m}");
                f.OnRewardedVideoStart += () => log.Add("start");
                f.OnRewardedVideoPlaying += () => log.Add("playing");
                f.OnRewardedVideoFinish += () => log.Add("finish");
                f.OnRewardedVideoRewarded += a => log.Add("rewarded:" + a);
                f.OnRewardedVideoClose += () => log.Add("close");
                f.OnRewardedVideoError += (c, m) => log.Add($"error:{c}:{m}");
                return new Unit { Load = f.LoadRewardVideo, IsAvailable = f.IsRewardVideoAvailable, Show = f.ShowRewardVideo,
                    WatchedSequence = ["start", "playing", "finish", "rewarded:1", "close"], ImmediateEvents = ["start", "playing", "finish"] };
            }
            case "rewardedInterstitial":
            {
                var f = OrvoRewardedInterstitialAd.GetOrvoRewardedInterstitialAd();
                f.OnLoadSuccess += v => log.Add("loaded:" + v!.placementId);
                f.OnLoadFailed += (c, m) => log.Add($"loadFailed:{c}:{m}");
                f.OnRewardedInterstitialStart += () => log.Add("start");
                f.OnRewardedInterstitialPlaying += () => log.Add("playing");
                f.OnRewardedInterstitialFinish += () => log.Add("finish");
                f.OnRewardedInterstitialRewarded += a => log.Add("rewarded:" + a);
                f.OnRewardedInterstitialClose += () => log.Add("close");
                f.OnRewardedInterstitialError += (c, m) => log.Add($"error:{c}:{m}");
                return new Unit { Load = f.LoadRewardedInterstitial, IsAvailable = f.IsRewardedInterstitialAvailable, Show = f.ShowRewardedInterstitial,
                    WatchedSequence = ["start", "playing", "finish", "rewarded:1", "close"], ImmediateEvents = ["start", "playing", "finish"] };
            }
            default:
            {
                var f = OrvoInterstitialAd.GetOrvoInterstitialAd();
                // Only the presence of an ad object is noted, not its placement, so a successful
                // load reads "loaded:ad" here and "loaded:P1" for the other kinds.
                f.OnInterstitialLoadSuccess += a => log.Add("loaded:" + (a != null ? "ad" : "none"));
                f.OnInterstitialLoadFailed += (c, m) => log.Add($"loadFailed:{c}:{m}");
                f.OnInterstitialImpression += () => log.Add("impression");
                f.OnInterstitialClose += () => log.Add("close");
                f.OnInterstitialError += (c, m) => log.Add($"error:{c}:{m}");
                return new Unit { Load = f.LoadInterstitial, IsAvailable = f.IsInterstitialAvailable, Show = f.ShowInterstitial,
                    WatchedSequence = ["impression", "close"], ImmediateEvents = ["impression"] };
            }
        }
    }

    /// <summary>
    /// The old harness is taken down before the new one is built, so the two never overlap. Overlay
    /// settings and EventLogs belong to one harness, so anything set up before this call is lost to
    /// the test.
    /// </summary>
    void Restart(SdkSimSettings settings)
    {
        _h.Dispose();
        _h = new BridgeHarness(settings);
    }

    [Theory]
    [InlineData("reward")]
    [InlineData("rewardedInterstitial")]
    [InlineData("interstitial")]
    public void Load_raisesSuccessOnTheMainThread_onALaterFrame(string kind)
    {
        _h.InitClient();
        var log = new EventLog(_h);
        var unit = Create(kind, log);
        Assert.False(unit.IsAvailable("P1"));

        unit.Load("P1");
        _h.WaitSdk();
        // With the SDK's work done but no frame run, the ad already counts as available while the
        // event is still waiting for the main thread.
        Assert.Empty(log.All);
        Assert.True(unit.IsAvailable("P1"));
        _h.Tick();

        var loaded = Assert.Single(log.All);
        Assert.StartsWith("loaded:", loaded.Name);
        Assert.True(loaded.Main);
        // Interstitial is left out because its log text does not carry the placement id.
        if (kind != "interstitial") Assert.Equal("loaded:P1", loaded.Name);
    }

    [Theory]
    [InlineData("reward")]
    [InlineData("rewardedInterstitial")]
    [InlineData("interstitial")]
    public void Show_watchedToTheEnd_reportsAtOnceOnTheSdkThread_thenTheRestOnMainNextFrame_inOrder(string kind)
    {
        _h.InitClient();
        var log = new EventLog(_h);
        var unit = Create(kind, log);
        unit.Load("P1");
        _h.SettleAndTick();
        // Drops the load event so that the lists compared below hold only events of the show.
        log.Clear();

        unit.Show("P1");
        _h.WaitSdk();
        // No frame has run yet, so whatever is in the log came straight from the SDK's thread. For
        // a reward video that is start, playing and finish; "rewarded:1" and "close" must wait for
        // the tick.
        Assert.Equal(unit.ImmediateEvents, log.Names);
        Assert.All(log.All, e => Assert.False(e.Main));

        _h.Tick();
        Assert.Equal(unit.WatchedSequence, log.Names);
        // The leading events were checked above as not on main. For a reward video this skips
        // three entries and checks the last two.
        Assert.All(log.All.Skip(unit.ImmediateEvents.Length), e => Assert.True(e.Main));
        // Showing uses the ad up, so another show would need a new load.
        Assert.False(unit.IsAvailable("P1"));
        Assert.Equal(kind == "interstitial" ? Pinworks.Engine.OverlayKind.Interstitial : Pinworks.Engine.OverlayKind.Video,
            Assert.Single(_h.Overlay.Shown).Kind);
    }

    [Theory]
    [InlineData("reward")]
    [InlineData("rewardedInterstitial")]
    public void Video_closedBeforeItsEnd_givesNoReward(string kind)
    {
        // A length of 600 seconds keeps the video from reaching its end during the test, so only
        // the explicit close can finish it.
        Restart(BridgeHarness.FastSettings with { VideoSeconds = 600 });
        // Has to follow Restart, which replaced the harness and its overlay. Without automatic
        // closing the ad stays open until CloseAll.
        _h.Overlay.AutoClose = null;
        _h.InitClient();
        var log = new EventLog(_h);
        var unit = Create(kind, log);
        unit.Load("P1");
        _h.SettleAndTick();
        log.Clear();

        unit.Show("P1");
        // The show is carried out on the SDK's thread, so the overlay may not be open yet when
        // Show returns, and CloseAll needs an open one to act on.
        SpinWait.SpinUntil(() => _h.Overlay.Open.Count == 1, TimeSpan.FromSeconds(10));
        // Closing with 0 yields neither finish nor reward, whereas closing with 1 in
        // TheFacadeCalledLast_receivesTheCallbacks yields both.
        _h.Overlay.CloseAll(0);
        _h.SettleAndTick();

        Assert.Equal(["start", "playing", "close"], log.Names);
    }

    [Theory]
    [InlineData("reward")]
    [InlineData("rewardedInterstitial")]
    [InlineData("interstitial")]
    public void LoadError_reachesTheFacadeWithCodeAndMessage(string kind)
    {
        Restart(BridgeHarness.FastSettings with { LoadError = new SimError(2005, "server said no") });
        _h.InitClient();
        var log = new EventLog(_h);
        var unit = Create(kind, log);
        unit.Load("P1");
        _h.SettleAndTick();
        // The whole log is compared, so a success event beside the failure would also break the
        // test.
        Assert.Equal(["loadFailed:2005:server said no"], log.Names);
        Assert.True(log.All[0].Main);
        Assert.False(unit.IsAvailable("P1"));
    }

    [Theory]
    [InlineData("reward")]
    [InlineData("interstitial")]
    public void NoFill_isALoadFailure(string kind)
    {
        // A fill rate of 0 means no request gets an ad. The facade reports that through the same
        // failure event as a server error, with the SDK's own status code.
        Restart(BridgeHarness.FastSettings with { FillRate = 0 });
        _h.InitClient();
        var log = new EventLog(_h);
        Create(kind, log).Load("P1");
        _h.SettleAndTick();
        Assert.Equal([$"loadFailed:{VexaStatus.STATUS_AD_NOT_EXIST}:no fill"], log.Names);
    }

    /// <summary>
    /// Covers two ways for a show to fail. Unscripted, nothing was loaded and the cache check
    /// answers 2008; scripted, an ad is loaded and the show itself reports 2006.
    /// </summary>
    [Theory]
    [InlineData("reward", false)]
    [InlineData("rewardedInterstitial", false)]
    [InlineData("interstitial", false)]
    [InlineData("reward", true)]
    [InlineData("interstitial", true)]
    public void ShowError_reachesTheFacadeWithCodeAndMessage(string kind, bool scripted)
    {
        if (scripted) Restart(BridgeHarness.FastSettings with { ShowError = new SimError(2006, "player broke") });
        _h.InitClient();
        var log = new EventLog(_h);
        var unit = Create(kind, log);
        if (scripted)
        {
            unit.Load("P1");
            _h.SettleAndTick();
            // Without this, the scripted run would also hold "loaded:P1" and not match the single
            // expected error.
            log.Clear();
        }
        unit.Show("P1");
        _h.SettleAndTick();
        var expected = scripted ? "error:2006:player broke" : "error:2008:no ad is cached for placement P1";
        Assert.Equal([expected], log.Names);
        Assert.True(log.All[0].Main);
        // A failed show must not have opened an overlay at all, in either variant.
        Assert.Empty(_h.Overlay.Shown);
    }

    /// <summary>
    /// Callbacks go to the facade that made the latest call, not to the one that started the ad.
    /// Here a loads and shows, b merely asks for availability while the ad is open, and from then
    /// on the events of a's ad go to b.
    /// </summary>
    [Fact]
    public void TheFacadeCalledLast_receivesTheCallbacks()
    {
        // The ad has to stay open until b has made its call, so automatic closing is turned off.
        _h.Overlay.AutoClose = null;
        _h.InitClient();
        var first = new EventLog(_h);
        var second = new EventLog(_h);
        var a = Create("reward", first);
        var b = Create("reward", second);
        a.Load("P1");
        _h.SettleAndTick();
        // b was created after a, yet the load event went to a: it is the call that counts, not the
        // creation.
        Assert.Equal(["loaded:P1"], first.Names);

        a.Show("P1");
        Assert.True(SpinWait.SpinUntil(() => _h.Overlay.Open.Count == 1, TimeSpan.FromSeconds(10)));
        // A plain query is enough to move the callbacks, so finish, reward and close below land in
        // second.
        b.IsAvailable("P1");
        _h.Overlay.CloseAll(1);
        _h.SettleAndTick();

        Assert.Equal(["loaded:P1", "start", "playing"], first.Names);
        Assert.Equal(["finish", "rewarded:1", "close"], second.Names);
    }

    [Fact]
    public void RewardedEvent_carriesTheSdksAmountUnchanged_evenEmpty()
    {
        Restart(BridgeHarness.FastSettings with { RewardAmount = "" });
        _h.InitClient();
        var log = new EventLog(_h);
        var unit = Create("reward", log);
        unit.Load("P1");
        _h.SettleAndTick();
        unit.Show("P1");
        _h.SettleAndTick();
        // Contains compares whole elements, so this matches only an amount that is empty; a
        // default of "1" put in its place would read "rewarded:1".
        Assert.Contains("rewarded:", log.Names);
    }

    [Fact]
    public void LoadedVideo_carriesTheSdksFieldsAsTexts()
    {
        _h.InitClient();
        var facade = OrvoRewardVideoAd.GetOrvoRewardVideoAd();
        // Filled in by the event during the tick, so it is still null until SettleAndTick has
        // returned.
        VexaVideo? video = null;
        facade.OnLoadSuccess += v => video = v;
        facade.LoadRewardVideo("P7");
        _h.SettleAndTick();
        Assert.NotNull(video);
        Assert.Equal("P7", video!.placementId);
        // The length is a text, not a number, so the comparison is with "1".
        Assert.Equal("1", video.videoTime);
        Assert.False(string.IsNullOrEmpty(video.adId));
        Assert.False(string.IsNullOrEmpty(video.title));
    }
}
