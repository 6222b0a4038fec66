/*
 * Exercises banner and native ads, mostly end to end against the simulated SDK, and otherwise
 * through a bare listener proxy or a recording plugin. The end-to-end tests start the client
 * through the harness, subscribe to a view's events, then load and show it. Loading finishes on
 * the SDK's side first, and SettleAndTick then runs one frame so that events queued for the main
 * thread arrive before the assertions. Tests that need other settings dispose the harness and
 * store a new one in the same field, which Dispose cleans up at the end.
 */
using OrvoSDK;
using OrvoSDK.Android;
using Pinworks.Engine;
using Pinworks.Services.AdSdkSim;

namespace Pinworks.Game.Tests.AdSdk;

/// <summary>Banners and native ads: layout reads through the proxy, events on the main thread.</summary>
public sealed class BannerAndNativeTests : IDisposable
{
    /// <summary>
    /// Not readonly, because some tests swap in a harness with other settings. xUnit builds a new
    /// instance of the class for each test, so a swap does not carry over.
    /// </summary>
    BridgeHarness _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void BannerAtAPosition_loadsShowsAndHides_eventsOnMain()
    {
        _h.InitClient();
        var log = new EventLog(_h);
        var banner = new OrvoBannerView("B1", AdSize.BANNER, OrvoBannerPosition.BANNER_POSITION_BOTTOM_CENTER, 0, 0);
        banner.OnAdLoaded += b => log.Add("loaded:" + b!.placementId);
        banner.OnAdImpression += () => log.Add("impression");
        banner.OnAdError += (c, m) => log.Add($"error:{c}");

        banner.LoadAd();
        // Waits without ticking, so the availability check below rests on the SDK's finished load
        // and not on the loaded event having been delivered.
        _h.WaitSdk();
        Assert.True(banner.IsBannerAdAvailable());
        banner.ShowBannerAd();
        _h.SettleAndTick();
        Assert.Equal(["loaded:B1", "impression"], log.Names);
        Assert.All(log.All, e => Assert.True(e.Main));
        Assert.Equal(OverlayKind.Banner, Assert.Single(_h.Overlay.Open).Kind);

        // Hiding takes effect at once: the overlay is checked with no wait and no frame in
        // between.
        banner.HideAd();
        Assert.Empty(_h.Overlay.Open);
    }

    [Fact]
    public void FixedBanner_loadsOnlyWhenBuiltWithAPosition()
    {
        _h.InitClient();
        // Built from x and y, this view has no fixed position, so LoadFixedBannerAd raises no
        // loaded event for it, while the view with a position loads once.
        var placed = new OrvoBannerView("XY", AdSize.BANNER, 10, 20);
        var fixedBanner = new OrvoBannerView("FX", AdSize.BANNER, OrvoBannerPosition.BANNER_POSITION_TOP_CENTER, 0, 5);
        int placedLoaded = 0, fixedLoaded = 0;
        placed.OnAdLoaded += _ => placedLoaded++;
        fixedBanner.OnAdLoaded += _ => fixedLoaded++;
        placed.LoadFixedBannerAd();
        fixedBanner.LoadFixedBannerAd();
        _h.SettleAndTick();
        Assert.Equal(0, placedLoaded);
        Assert.Equal(1, fixedLoaded);
        // The one open overlay belongs to the fixed banner; it appears although ShowBannerAd was
        // not called.
        Assert.Single(_h.Overlay.Open);
    }

    /// <summary>
    /// With a position, the reads give that position (2 for bottom centre) and 0, 0 for the
    /// offsets, even though 3 and 4 were passed in. With coordinates, the position reads -1 and x
    /// and y come back as 10 and 20.
    /// </summary>
    [Theory]
    [InlineData("pos", 2, 0, 0, 320, 50)]
    [InlineData("xy", -1, 10, 20, -2, -1)]
    public void BannerProxy_answersTheLayoutReadsAtOnce(string form, int fixedPos, int x, int y, int w, int hgt)
    {
        var view = form == "pos"
            ? new BannerView("B1", AdSize.BANNER, OrvoBannerPosition.BANNER_POSITION_BOTTOM_CENTER, 3, 4)
            : new BannerView("B1", AdSize.SMART_BANNER, 10, 20);
        var proxy = new OrvoAdBannerListenerProxy(view);
        Assert.Equal(fixedPos, proxy.Invoke("getFixedPos"));
        Assert.Equal(x, proxy.Invoke("getPoX"));
        Assert.Equal(y, proxy.Invoke("getPoY"));
        Assert.Equal(w, proxy.Invoke("getSizeWidth"));
        Assert.Equal(hgt, proxy.Invoke("getSizeHeight"));
        Assert.Equal("B1", proxy.Invoke("getBannerID"));
        Assert.Equal("OrvoAdBannerListenerProxy B1", proxy.Invoke("toString"));

        // A proxy without a view still answers with a value of the expected type, an empty string
        // or 0, not null.
        var empty = new OrvoAdBannerListenerProxy(null);
        Assert.Equal("", empty.Invoke("getBannerID"));
        Assert.Equal(0, empty.Invoke("getSizeWidth"));
    }

    [Fact]
    public void BannerFacade_androidAnswers()
    {
        var banner = new OrvoBannerView("B1", AdSize.SMART_BANNER, 0, 0);
        Assert.Equal(0, banner.GetBannerYPosInPixel());
        banner.AddTestAreaAtBottom();
        Assert.Equal(-2, AdSize.SMART_BANNER.Width);
        Assert.Equal(-1, AdSize.SMART_BANNER.Height);
        Assert.Equal((300, 250), (AdSize.MEDIUM_RECTANGLE_BANNER.Width, AdSize.MEDIUM_RECTANGLE_BANNER.Height));
    }

    [Fact]
    public void BannerLoadError_reachesTheFacade()
    {
        // The old harness must go first: its Dispose uninstalls the SDK and resets the scene for
        // the whole process, which would break a new harness already in place.
        _h.Dispose();
        // The base settings keep a fill rate of 1 and only the "banner" kind is overridden with 0,
        // so a banner load ends in code 2002 while the reward video below still fills.
        _h = new BridgeHarness(BridgeHarness.FastSettings with
        {
            Overrides = new Dictionary<string, SdkSimSettings> { ["banner"] = BridgeHarness.FastSettings with { FillRate = 0 } },
        });
        _h.InitClient();
        var errors = new List<(int, string)>();
        var banner = new OrvoBannerView("B1", AdSize.BANNER, 0, 0);
        banner.OnAdError += (c, m) => errors.Add((c, m));
        banner.LoadAd();
        _h.SettleAndTick();
        Assert.Equal([(2002, "no fill")], errors);

        // Another kind keeps its own fill rate.
        var reward = OrvoRewardVideoAd.GetOrvoRewardVideoAd();
        reward.LoadRewardVideo("P1");
        _h.WaitSdk();
        Assert.True(reward.IsRewardVideoAvailable("P1"));
    }

    [Fact]
    public void Native_requestThenShow_onlyAfterASuccessfulRequest()
    {
        _h.InitClient();
        var native = new OrvoNativeAd("N1", OrvomediaTemplate.FEED, 0, 0, 300);
        var results = new List<(int Code, VexaNative? Ad, bool Main)>();
        int impressions = 0;
        // The thread is sampled inside the handler, because it has to be the one the event runs
        // on.
        native.OnRequestFinish += (e, n) => results.Add((e!.code, n, _h.OnMainThread));
        native.OnTemplateImpression += () => impressions++;
        native.LoadNativeAd();
        _h.SettleAndTick();
        var r = Assert.Single(results);
        Assert.Equal((0, true), (r.Code, r.Main));
        Assert.Equal("N1", r.Ad!.placementId);
        Assert.Equal(4.5f, r.Ad.rating);

        native.ShowNativeAd();
        _h.SettleAndTick();
        Assert.Equal(1, impressions);
    }

    [Fact]
    public void Native_failedRequestIsStored_andShowDoesNothing()
    {
        _h.Dispose();
        _h = new BridgeHarness(BridgeHarness.FastSettings with { FillRate = 0 });
        _h.InitClient();
        var native = new NativeAd("N1", OrvomediaTemplate.ICON, 0, 0, 100);
        int finished = 0, impressions = 0;
        native.OnRequestFinish += (_, _) => finished++;
        native.OnTemplateImpression += () => impressions++;
        native.LoadNativeAd();
        _h.SettleAndTick();
        Assert.Equal(1, finished);
        // A failed request still raises OnRequestFinish once, and its event stays in LastEvent.
        // The show that follows then produces neither an impression nor an overlay.
        Assert.Equal(VexaStatus.STATUS_AD_NOT_EXIST, native.LastEvent!.code);
        native.ShowNativeAd();
        _h.SettleAndTick();
        Assert.Equal(0, impressions);
        Assert.Empty(_h.Overlay.Shown);
    }

    [Fact]
    public void Native_hideWithAnEmptyPlacement_callsNothing()
    {
        _h.Dispose();
        // The simulated SDK is left out so that the calls go to the recording plugin registered
        // next.
        _h = new BridgeHarness(installSdk: false);
        var plugin = new RecordingPlugin().Register();
        new NativeAd("", OrvomediaTemplate.ICON, 0, 0, 100).HideNativeAd();
        new NativeAd("N2", OrvomediaTemplate.ICON, 0, 0, 100).HideNativeAd();
        // Two hides were asked for and one reached Java; the argument N2 shows that the empty
        // placement was the one dropped.
        Assert.Equal(["hideNative"], plugin.Calls.Select(c => c.Method));
        Assert.Equal("N2", plugin.Calls[0].Args[0]);
    }
}
