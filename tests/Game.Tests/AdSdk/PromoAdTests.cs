/*
 * Drives ads from the static facades down to overlay cards, in two test classes with the same
 * setup pattern. The promotion tests use a harness with the simulated SDK installed; the desktop
 * tests build theirs without it and switch on the editor flag. Handlers turn facade events into
 * short strings in an EventLog, and the tests compare those strings after stepping frames by hand
 * with Tick or SettleAndTick. The facades, asset cache, URL opener, overlay host and audio output
 * are static, so state set for one test has to be put back before the next.
 */
using System.Numerics;
using OrvoSDK;
using Pinworks.Engine;
using Pinworks.Game;
using Pinworks.Services.AdSdkSim;

namespace Pinworks.Game.Tests.AdSdk;

/// <summary>The promotion overlay through the facade and the Android client against the simulated SDK:
/// load, show, click-through and close, and the refusals.</summary>
public sealed class PromoAdTests : IDisposable
{
    const string Placement = "promo_home";
    BridgeHarness _h;
    readonly List<Uri> _opened = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before each one. The facade is reset
    /// before the harness starts because its overlay and event handlers are static and could carry
    /// over from an earlier test.
    /// </summary>
    public PromoAdTests()
    {
        AssetTypes.RegisterAssembly(GameAssembly.Assembly);
        Resources.ClearCache();
        PromoAd.ResetForTests();
        _h = Start(BridgeHarness.FastSettings);
        Application.UrlOpener = _opened.Add;
    }

    public void Dispose()
    {
        PromoAd.ResetForTests();
        _h.Dispose();
        Application.ResetToDefaults();
    }

    static BridgeHarness Start(SdkSimSettings settings, bool installSdk = true)
    {
        var h = new BridgeHarness(settings, installSdk);
        h.InitClient();
        return h;
    }

    /// <summary>
    /// Swaps in a harness with other settings. Call it before Record, since an EventLog is bound to
    /// the harness that is current when it is made.
    /// </summary>
    void Restart(SdkSimSettings settings)
    {
        PromoAd.ResetForTests();
        _h.Dispose();
        _h = Start(settings);
    }

    /// <summary>
    /// Subscribes to the facade's static events, so it has to run before Init for the load result
    /// to be caught. Entries keep the callback order and join the arguments with colons, as in
    /// loadFailed:promo_home:2005:no promo.
    /// </summary>
    EventLog Record()
    {
        var log = new EventLog(_h);
        PromoAd.OnLoadSuccess += id => log.Add("loaded:" + id);
        PromoAd.OnLoadFailed += (id, c, m) => log.Add($"loadFailed:{id}:{c}:{m}");
        PromoAd.OnAdFetched += id => log.Add("fetched:" + id);
        PromoAd.ShowFailed += (id, why) => log.Add($"showFailed:{id}:{why}");
        PromoAd.OnShow += id => log.Add("show:" + id);
        return log;
    }

    /// <summary>
    /// Looks the panel up afresh on each use and fails unless exactly one exists, so reading a
    /// property of the card also checks that no second overlay was built.
    /// </summary>
    static IOverlayPanel Card => Assert.Single(OverlayPanels.All);

    /// <summary>Init, load, show: the card is up with its video playing.</summary>
    PromoAd ShowCard(EventLog log)
    {
        PromoAd.Init(Placement);
        _h.SettleAndTick();
        Assert.Equal(["loaded:" + Placement], log.Names);
        PromoAd.Show(Placement);
        _h.Tick();   // the cached notification
        _h.Tick();   // the video prepared
        return PromoAd.cur_com!;
    }

    [Fact]
    public void LoadThenShow_putsTheCardOnScreen_withTheAdsTitleAndVideo()
    {
        var log = Record();
        PromoAd.Init(Placement);
        Assert.Equal(PromoAd.OffScreen, Card.Position);
        _h.SettleAndTick();
        Assert.True(PromoAd.IsAvailable(Placement));

        PromoAd.Show(Placement);
        Assert.DoesNotContain("show:" + Placement, log.Names);   // the cached notification comes next frame
        _h.Tick();
        Assert.Equal(["loaded:" + Placement, "fetched:" + Placement, "show:" + Placement], log.Names);
        Assert.True(PromoAd.isShow);
        Assert.Equal(PromoAd.OffScreen, Card.Position);          // until the video is prepared
        _h.Tick();
        // The show event comes one frame before the card moves: the first frame delivers fetched
        // and show, the second has the video prepared and places the card at prePos.
        Assert.Equal(PromoAd.cur_com!.prePos, Card.Position);
        Assert.NotEqual(PromoAd.OffScreen, Card.Position);
        Assert.True(Card.VideoPlaying);
        Assert.StartsWith("https://ads.example.invalid/", Card.VideoUrl);
        Assert.False(string.IsNullOrEmpty(Card.Title));
        Assert.Equal(1, _h.Sdk!.Promo.Impressions);
        Assert.All(log.All, e => Assert.True(e.Main));
    }

    [Theory]
    [InlineData(OverlayPanelPart.Action)]   // the call-to-action button
    [InlineData(OverlayPanelPart.Video)]    // the video itself
    public void ClickOnTheCard_opensTheAdsPage(OverlayPanelPart part)
    {
        ShowCard(Record());
        Card.Press(part);
        Assert.Equal(1, _h.Sdk!.Promo.Clicks);
        var page = Assert.Single(_opened);
        Assert.Equal("https", page.Scheme);
        Assert.True(PromoAd.isShow);   // a click leaves the card up
    }

    [Fact]
    public void Close_movesTheCardOffScreenAndStopsTheVideo_andTheNextShowWorksAgain()
    {
        var log = Record();
        var com = ShowCard(log);
        // Taken before the press because closing replaces renderTex; the raw image must then point
        // at the new texture, or it would keep a reference to the old one.
        var firstTexture = com.renderTex;
        Card.Press(OverlayPanelPart.Close);
        Assert.Equal(PromoAd.OffScreen, Card.Position);
        Assert.False(PromoAd.isShow);
        Assert.False(Card.VideoPlaying);
        Assert.NotSame(firstTexture, com.renderTex);
        Assert.Same(com.renderTex, com.m_rawImage!.texture);

        PromoAd.Show(Placement);
        _h.Tick();
        _h.Tick();
        Assert.Equal(2, log.Names.Count(n => n == "show:" + Placement));
        Assert.Equal(com.prePos, Card.Position);
    }

    [Fact]
    public void ShowWhileShown_reportsIsShowing_andReturnsTheLiveOverlay()
    {
        var log = Record();
        var com = ShowCard(log);
        Assert.Same(com, PromoAd.ShowInternal(Placement));
        Assert.Equal($"showFailed:{Placement}:Is showing.", log.Names.Last());
    }

    [Fact]
    public void CachedNotificationOfAnotherPlacement_isReported_butShowsNothing()
    {
        var log = Record();
        PromoAd.Init(Placement);
        _h.SettleAndTick();
        // The id passed here is the one reported in fetched, but the overlay was set up for the
        // Init placement. Two ticks are as many as a successful show needs, so the missing show
        // entry is not merely early.
        PromoAd.Show("promo_other");
        _h.Tick();
        _h.Tick();
        Assert.Equal(["loaded:" + Placement, "fetched:promo_other"], log.Names);
        Assert.False(PromoAd.isShow);
        Assert.Equal(PromoAd.OffScreen, Card.Position);
    }

    /// <summary>
    /// The first column is a label for the failure message and the last is the exact log entry: a
    /// scripted error passes on its own code and message, while a fill rate of 0 yields 2002 and
    /// "no fill".
    /// </summary>
    public static TheoryData<string, SdkSimSettings, string> LoadFailures => new()
    {
        { "scripted error", Promo(p => p with { LoadError = new SimError(2005, "no promo") }), $"loadFailed:{Placement}:2005:no promo" },
        { "no fill", Promo(p => p with { FillRate = 0 }), $"loadFailed:{Placement}:2002:no fill" },
    };

    /// <summary>
    /// Applies the change to a copy of the fast settings and files it under the promo key, so the
    /// base values stay as they are and just that ad kind fails.
    /// </summary>
    static SdkSimSettings Promo(Func<SdkSimSettings, SdkSimSettings> change) => BridgeHarness.FastSettings with
    {
        Overrides = new Dictionary<string, SdkSimSettings> { ["promo"] = change(BridgeHarness.FastSettings) },
    };

    [Theory]
    [MemberData(nameof(LoadFailures))]
    public void LoadFailure_isReported_andAShowReportsNotAvailable(string why, SdkSimSettings settings, string expected)
    {
        Restart(settings);
        var log = Record();
        PromoAd.Init(Placement);
        _h.SettleAndTick();
        Assert.True(log.Names.SequenceEqual([expected]), why);
        PromoAd.Show(Placement);
        _h.Tick();
        Assert.Equal($"showFailed:{Placement}:Not Available.", log.Names.Last());
        Assert.False(PromoAd.isShow);
    }

    [Fact]
    public void IsAvailable_beforeInit_answersFalseWithoutAskingTheSdk()
    {
        var asked = 0;
        // Counts lookups of the promotion class's instance. False by itself could also have come
        // from the SDK; a count of 0 shows that the answer was given without asking it.
        JavaRegistry.Register(new JavaClassBinding(OrvoSDK.Android.Utils.OrvoPromoAds).Static("getInstance", _ => { asked++; return null; }));
        Assert.False(PromoAd.IsAvailable(Placement));
        Assert.Equal(0, asked);
    }

    [Fact]
    public void InitTwice_buildsOneOverlay_andLoadsOnce()
    {
        PromoAd.Init(Placement);
        var com = PromoAd.cur_com;
        PromoAd.Init("promo_other");
        _h.SettleAndTick();
        Assert.Same(com, PromoAd.cur_com);
        Assert.Single(OverlayPanels.All);
        // The second placement must not have been loaded. Invoke returns an object, so the pattern
        // test counts null or a non-boolean answer as not available.
        Assert.False(_h.Sdk!.Promo.Invoke("isAvailable", ["promo_other"]) is true);
    }
}

/// <summary>The desktop clients of the development environment: the promotion's test ad and its
/// click-through, and the audio ad's jingle with its card.</summary>
public sealed class DesktopAdClientTests : IDisposable
{
    readonly BridgeHarness _h = new(installSdk: false);
    readonly List<Uri> _opened = new();
    readonly RecordingOutput _output = new();

    public DesktopAdClientTests()
    {
        AssetTypes.RegisterAssembly(GameAssembly.Assembly);
        Resources.ClearCache();
        PromoAd.ResetForTests();
        OrvoAudioAd.ResetForTests();
        Application.IsEditor = true;
        Application.UrlOpener = _opened.Add;
        // With the default of 1 the overlay would close a full-window card inside Show; null
        // leaves it open until Hide or CloseAll, which the audio tests rely on.
        _h.Overlay.AutoClose = null;
        Overlay.Host = _h.Overlay;
        AudioSource.Output = _output;
        OrvomediaSDKMorrowPluginClient.GetOrvomediaSDKMorrowPluginClient().Init(() => { }, (_, _) => { });
    }

    public void Dispose()
    {
        PromoAd.ResetForTests();
        OrvoAudioAd.ResetForTests();
        Overlay.Host = null;
        AudioSource.Output = null;
        _h.Dispose();
        Application.ResetToDefaults();
    }

    /// <summary>
    /// Logs playback calls as strings for exact comparison. Volume changes leave no entry, so they
    /// cannot upset the expected lists.
    /// </summary>
    sealed class RecordingOutput : IAudioOutput
    {
        public readonly List<string> Calls = new();
        public void Play(AudioSource source, AudioClip clip) => Calls.Add("play:" + clip.Name);
        public void Stop(AudioSource source) => Calls.Add("stop");
        public void Pause(AudioSource source) => Calls.Add("pause");
        public void Resume(AudioSource source) => Calls.Add("resume");
        public void SetVolume(AudioSource source, float volume) { }
    }

    [Theory]
    [InlineData("https://www.pinworks.example/", true)]
    [InlineData("http://www.pinworks.example/games", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("intent://open#Intent;end", false)]
    [InlineData("", false)]
    public void PromoClickThrough_opensOnlyHttpAndHttpsAddresses(string site, bool opened)
    {
        var client = new OrvoSDK.Standalone.StandAlonePromoAds(new PromoAdConfig("p", "https://v.example/demo.mp4", site));
        var ad = OrvoPromoAd.With(client);
        ad.Load("p");
        ad.Click("p");
        // The Uri is built just for addresses expected to open; new Uri of an empty string would
        // throw.
        Assert.Equal(opened ? [new Uri(site)] : Array.Empty<Uri>(), _opened);
    }

    [Fact]
    public void PromoTestAd_showsItsTitleAndTheConfiguredDemoVideo()
    {
        var config = PromoAdConfig.Load();
        PromoAd.Init(config.Placement);
        _h.Tick();
        PromoAd.Show(config.Placement);
        _h.Tick();
        _h.Tick();
        var card = Assert.Single(OverlayPanels.All);
        Assert.Equal(("Test ad", config.DemoVideoUrl), (card.Title, card.VideoUrl));
        Assert.NotEqual(PromoAd.OffScreen, card.Position);
        card.Press(OverlayPanelPart.Action);
        Assert.Equal([new Uri(config.WebSiteUrl)], _opened);
    }

    EventLog RecordAudio()
    {
        var log = new EventLog(_h);
        OrvoAudioAd.OnFetchSuccess += () => log.Add("fetched");
        OrvoAudioAd.OnImpression += () => log.Add("impression");
        OrvoAudioAd.OnClick += () => log.Add("click");
        OrvoAudioAd.OnError += (c, m) => log.Add($"error:{c}");
        OrvoAudioAd.OnReward += () => log.Add("reward");
        OrvoAudioAd.OnClose += () => log.Add("close");
        return log;
    }

    [Fact]
    public void AudioAd_playsTheJingleWithItsCard_toTheEnd_thenRewardsAndCloses()
    {
        var log = RecordAudio();
        var audio = OrvoAudioAd.GetInstance();
        audio.StartFetch("audio");
        audio.Show("audio");
        _h.Tick();
        Assert.Equal(["fetched", "impression"], log.Names);
        Assert.True(OrvoAudioAd.isShowing);
        var card = Assert.Single(_h.Overlay.Open);
        Assert.Equal(OverlayKind.Audio, card.Kind);
        Assert.Equal(["play:audio_ad_jingle"], _output.Calls);

        card.OnClick!();
        _h.Tick();
        Assert.Equal("click", log.Names.Last());

        // Runs the card's length at 60 frames a second plus 10 spare frames; a 5-second card would
        // take 310 ticks.
        for (int i = 0; i < (int)(card.Seconds * 60) + 10; i++) _h.Tick();
        Assert.Equal(["fetched", "impression", "click", "reward", "close"], log.Names);
        // Nothing in the test closes the card, so with AutoClose null an empty Open list means the
        // client hid it itself.
        Assert.Empty(_h.Overlay.Open);
        Assert.False(OrvoAudioAd.isShowing);
    }

    [Fact]
    public void AudioAd_closedFromItsCard_stopsTheJingle_andClosesWithoutReward()
    {
        var log = RecordAudio();
        var audio = OrvoAudioAd.GetInstance();
        audio.Show("audio");
        _h.Tick();
        // Closes the card through its callback with result 0, as a host would. StartFetch was not
        // called in this test, hence no fetched entry.
        _h.Overlay.CloseAll(0);
        _h.Tick();
        Assert.Equal(["impression", "close"], log.Names);
        Assert.Equal(["play:audio_ad_jingle", "stop"], _output.Calls);
        // Ten more seconds at 60 frames each, so a late reward or a second close would show up.
        for (int i = 0; i < 600; i++) _h.Tick();
        Assert.Equal(["impression", "close"], log.Names);
    }

    [Fact]
    public void AudioAd_withoutASoundDevice_reportsAPlayError_andShowsNoCard()
    {
        AudioSource.Output = null;
        var log = RecordAudio();
        OrvoAudioAd.GetInstance().Show("audio");
        _h.Tick();
        Assert.Equal([$"error:{VexaStatus.STATUS_AD_PLAY_ERROR}"], log.Names);
        Assert.False(OrvoAudioAd.isShowing);
        // Shown keeps closed cards too, so this also rules out one that was opened and closed
        // again.
        Assert.Empty(_h.Overlay.Shown);
    }
}
