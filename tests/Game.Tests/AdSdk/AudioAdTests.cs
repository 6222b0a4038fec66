/*
 * Drives the audio ad facade OrvoAudioAd from both ends: the test calls fetch and show as a game
 * would, and a simulated SDK or a hand-made Java object answers. Answers arrive off the main
 * thread and wait until the harness ticks, so reading the log before and after a tick tells
 * reporting from delivery. The facade's events and isShowing are static, so both test classes
 * reset them before and after use. AudioAdTests covers whole runs against the simulator, while
 * AudioAdRelayTests plays single callbacks at chosen moments.
 */
using System.Text.Json;
using OrvoSDK;
using Pinworks.Engine;
using Pinworks.Services.AdSdkSim;

namespace Pinworks.Game.Tests.AdSdk;

/// <summary>Audio ads through the facade and the Android client against the simulated SDK: fetch, show,
/// reward and close, each failure, and where the events arrive.</summary>
public sealed class AudioAdTests : IDisposable
{
    BridgeHarness _h;
    readonly SoundRecorder _sound = new();

    public AudioAdTests()
    {
        OrvoAudioAd.ResetForTests();
        AudioSource.Output = _sound;
        _h = Start(Audio());
    }

    public void Dispose()
    {
        _h.Dispose();
        OrvoAudioAd.ResetForTests();
        AudioSource.Output = null;
    }

    /// <summary>A sound device that records what it is asked to play.</summary>
    internal sealed class SoundRecorder : IAudioOutput
    {
        /// <summary>
        /// Locked on each access, as sound calls may come from another thread while the test reads.
        /// Calls hands out a copy, so an assertion sees a fixed list.
        /// </summary>
        readonly List<string> _calls = new();
        public string[] Calls { get { lock (_calls) return _calls.ToArray(); } }
        public void Play(AudioSource source, AudioClip clip) { lock (_calls) _calls.Add("play:" + clip.Name); }
        public void Stop(AudioSource source) { lock (_calls) _calls.Add("stop"); }
        public void Pause(AudioSource source) { lock (_calls) _calls.Add("pause"); }
        public void Resume(AudioSource source) { lock (_calls) _calls.Add("resume"); }
        public void SetVolume(AudioSource source, float volume) { }
    }

    /// <summary>
    /// Puts the audio settings under the audio key and leaves the general ones alone. A 0.2 s ad
    /// lets a full run end quickly; change receives those settings, so a case can alter one value
    /// and keep the rest.
    /// </summary>
    static SdkSimSettings Audio(Func<SdkSimSettings, SdkSimSettings>? change = null)
    {
        var audio = BridgeHarness.FastSettings with { VideoSeconds = 0.2 };
        return BridgeHarness.FastSettings with
        {
            Overrides = new Dictionary<string, SdkSimSettings> { ["audio"] = change?.Invoke(audio) ?? audio },
        };
    }

    static BridgeHarness Start(SdkSimSettings settings, bool installSdk = true)
    {
        var h = new BridgeHarness(settings, installSdk);
        h.Overlay.AutoClose = null;   // the audio card stays until the ad ends or the test closes it
        h.InitClient();
        return h;
    }

    /// <summary>
    /// Replaces the harness so a test can use its own settings. Call it before Record: the facade
    /// is reset here, and a log made earlier would be tied to the disposed harness.
    /// </summary>
    void Restart(SdkSimSettings settings, bool installSdk = true)
    {
        _h.Dispose();
        OrvoAudioAd.ResetForTests();
        _h = Start(settings, installSdk);
    }

    /// <summary>
    /// Writes the facade's events to one log in arrival order, with codes and messages joined by
    /// colons: error 2006 with the text player broke becomes error:2006:player broke. Sharing one
    /// log is what lets tests check order across events.
    /// </summary>
    EventLog Record()
    {
        var log = new EventLog(_h);
        OrvoAudioAd.OnFetchSuccess += () => log.Add("fetched");
        OrvoAudioAd.OnFetchFailed += (c, m) => log.Add($"fetchFailed:{c}:{m}");
        OrvoAudioAd.OnImpression += () => log.Add("impression");
        OrvoAudioAd.OnClick += () => log.Add("click");
        OrvoAudioAd.OnError += (c, m) => log.Add($"error:{c}:{m}");
        OrvoAudioAd.OnReward += () => log.Add("reward");
        OrvoAudioAd.OnClose += () => log.Add("close");
        return log;
    }

    [Fact]
    public void FetchThenShow_impressionRewardClose_allOnTheMainThread()
    {
        var log = Record();
        var audio = OrvoAudioAd.GetInstance();
        audio.StartFetch("A1");
        _h.SettleAndTick();
        Assert.Equal(["fetched"], log.Names);
        Assert.True(audio.IsAvailable("A1"));

        audio.Show("A1");
        _h.SettleAndTick();
        Assert.Equal(["fetched", "impression", "reward", "close"], log.Names);
        Assert.All(log.All, e => Assert.True(e.Main, e.Name + " came off the main thread"));
        Assert.False(OrvoAudioAd.isShowing);
        var card = Assert.Single(_h.Overlay.Shown);
        Assert.Equal(OverlayKind.Audio, card.Kind);
        Assert.Empty(_h.Overlay.Open);   // the SDK took its card down at the end
        Assert.Equal(["play:" + AdJingle.Name, "stop"], _sound.Calls);
    }

    [Fact]
    public void ClosingTheCardEarly_closesWithoutReward()
    {
        // 30 s keeps the ad from ending by itself during the test, so the close comes from the
        // card.
        Restart(Audio(a => a with { VideoSeconds = 30 }));
        var log = Record();
        var audio = OrvoAudioAd.GetInstance();
        audio.StartFetch("A1");
        _h.SettleAndTick();
        audio.Show("A1");
        // Waits for the card itself, since the ad is meant to be still running; the tick then
        // delivers the impression that sets isShowing. The 5 s limit makes a card that never opens
        // fail the test.
        Assert.True(SpinWait.SpinUntil(() => _h.Overlay.Open.Count == 1, TimeSpan.FromSeconds(5)));
        _h.Tick();
        Assert.True(OrvoAudioAd.isShowing);
        _h.Overlay.CloseAll(0);
        _h.SettleAndTick();
        Assert.Equal(["fetched", "impression", "close"], log.Names);
        Assert.False(OrvoAudioAd.isShowing);
        Assert.Equal(["play:" + AdJingle.Name, "stop"], _sound.Calls);
    }

    /// <summary>
    /// Each row holds a label used as the failure message, the settings to restart with and the
    /// exact log entry expected. A fill rate of 0 comes back as code 2002.
    /// </summary>
    public static TheoryData<string, SdkSimSettings, string> FetchFailures => new()
    {
        // the service answers with an error of its own
        { "scripted error", Audio(a => a with { LoadError = new SimError(2005, "no audio today") }), "fetchFailed:2005:no audio today" },
        // nothing to play
        { "no fill", Audio(a => a with { FillRate = 0 }), "fetchFailed:2002:no fill" },
    };

    [Theory]
    [MemberData(nameof(FetchFailures))]
    public void FetchFailure_isReportedOnTheMainThread_andNothingBecomesAvailable(string why, SdkSimSettings settings, string expected)
    {
        Restart(settings);
        var log = Record();
        var audio = OrvoAudioAd.GetInstance();
        audio.StartFetch("A1");
        // Waits for the SDK without ticking, so the empty log proves the failure is held back for
        // the main thread.
        _h.WaitSdk();
        Assert.Empty(log.Names);   // not before the next frame
        _h.Tick();
        Assert.True(log.All.Single() is var e && e.Name == expected && e.Main, why);
        Assert.False(audio.IsAvailable("A1"));
    }

    [Theory]
    [InlineData(true, "error:2006:player broke")]                              // the SDK's player refuses
    [InlineData(false, "error:2006:no sound device: the audio ad cannot play")] // nothing to play it on
    public void ShowRefused_raisesErrorAndClearsShowing(bool soundDevice, string expected)
    {
        // One flag picks the cause: with a device the SDK gets a ShowError; without one the
        // settings stay as they are and Output is cleared. Both surface as code 2006 and open no
        // card.
        Restart(Audio(a => soundDevice ? a with { ShowError = new SimError(2006, "player broke") } : a));
        if (!soundDevice) AudioSource.Output = null;
        var log = Record();
        var audio = OrvoAudioAd.GetInstance();
        audio.StartFetch("A1");
        _h.SettleAndTick();
        audio.Show("A1");
        _h.SettleAndTick();
        Assert.Equal(["fetched", expected], log.Names);
        Assert.False(OrvoAudioAd.isShowing);
        Assert.Empty(_h.Overlay.Shown);
        Assert.Empty(_sound.Calls);
    }

    [Theory]
    [InlineData(true)]    // the simulated SDK, nothing fetched
    [InlineData(false)]   // no native SDK in the build
    public void ShowOfAnUnavailablePlacement_doesNothingElse(bool installSdk)
    {
        Restart(Audio(), installSdk);
        var log = Record();
        OrvomediaSDKMorrowPluginClient.debug = true;
        using var lines = Log.Captured();
        // A9 has not been fetched, and in the second case there is no SDK to ask; both must end in
        // the same log line and raise no event.
        OrvoAudioAd.GetInstance().Show("A9");
        _h.SettleAndTick();
        Assert.Empty(log.Names);
        Assert.Contains("[Morrow_OrvomediaSDK]: audio ad could not show casue not available. A9", lines.Messages);
        Assert.Empty(_h.Overlay.Shown);
    }

    [Fact]
    public void TritonConfig_extraDataGoesAsAFlatJsonObjectOfTexts_orNone()
    {
        var audio = OrvoAudioAd.GetInstance();
        audio.SetTritonConfig("h.example", "ST1", null);
        Assert.Equal(("h.example", "ST1", (string?)null), _h.Sdk!.TritonConfig);

        audio.SetTritonConfig("h.example", "ST1", new Dictionary<string, string> { ["a"] = "1" });
        using var doc = JsonDocument.Parse(_h.Sdk.TritonConfig!.Value.Extra!);
        var pair = Assert.Single(doc.RootElement.EnumerateObject());
        // The value has to stay a JSON string, "1", and not become the number 1.
        Assert.Equal(("a", JsonValueKind.String, "1"), (pair.Name, pair.Value.ValueKind, pair.Value.GetString()));
    }

    [Fact]
    public void ConfigurationFile_givesTheServiceValues()
    {
        var config = AudioAdConfig.Load();
        Assert.False(string.IsNullOrEmpty(config.Host));
        Assert.False(string.IsNullOrEmpty(config.StationId));
        Assert.NotNull(config.Extra);
    }
}

/// <summary>The audio facade's relays, driven by a stand-in for the SDK's audio object that keeps the
/// listeners it is given, so the test plays the SDK's callbacks from another thread.</summary>
public sealed class AudioAdRelayTests : IDisposable
{
    /// <summary>
    /// Built without the simulated SDK, so the binding registered in the constructor is the one
    /// that answers getInstance.
    /// </summary>
    readonly BridgeHarness _h = new(installSdk: false);
    readonly AudioObject _sdk = new();

    public AudioAdRelayTests()
    {
        OrvoAudioAd.ResetForTests();
        JavaRegistry.Register(new JavaClassBinding(OrvoSDK.Android.Utils.OrvoAudioAd).Static("getInstance", _ => _sdk));
        OrvomediaSDKMorrowPluginClient.GetOrvomediaSDKMorrowPluginClient().Init(() => { }, (_, _) => { });
    }

    public void Dispose()
    {
        _h.Dispose();
        OrvoAudioAd.ResetForTests();
    }

    /// <summary>
    /// Keeps the listener passed as second argument to startFetch and show, so a test can call it
    /// at a moment of its choosing. isAvailable answers true for any placement, which lets Show go
    /// through without a fetch; other methods return null.
    /// </summary>
    sealed class AudioObject : JavaPeer
    {
        public JavaProxy? Fetch, Show;
        public override string JavaClassName => OrvoSDK.Android.Utils.OrvoAudioAd;
        public override object? Invoke(string method, object?[] args)
        {
            if (method == "startFetch") Fetch = args[1] as JavaProxy;
            if (method == "show") Show = args[1] as JavaProxy;
            return method == "isAvailable" ? true : null;
        }
    }

    /// <summary>
    /// Runs the call on a fresh thread and joins it, so the callback has returned before the test
    /// goes on, while its effects still wait for Tick.
    /// </summary>
    static void OnSdkThread(Action call)
    {
        var t = new Thread(() => call());
        t.Start();
        t.Join();
    }

    [Theory]
    [InlineData(-1, true)]   // a hiccup of the running ad: it is still on
    [InlineData(3, false)]   // an error that ends it
    public void ErrorAfterImpression_keepsShowingOnlyForMinusOne(int code, bool stillShowing)
    {
        var audio = OrvoAudioAd.GetInstance();
        audio.Show("A1");
        OnSdkThread(() => _sdk.Show!.Invoke("onImpression"));
        _h.Tick();
        Assert.True(OrvoAudioAd.isShowing);
        OnSdkThread(() => _sdk.Show!.Invoke("onError", code, "oops"));
        _h.Tick();
        Assert.Equal(stillShowing, OrvoAudioAd.isShowing);
    }

    [Fact]
    public void FetchSuccessClickAndReward_reachTheSubscribersOfTheMomentTheSdkReported()
    {
        var audio = OrvoAudioAd.GetInstance();
        var log = new EventLog(_h);
        OrvoAudioAd.OnFetchSuccess += () => log.Add("fetched:early");
        OrvoAudioAd.OnReward += () => log.Add("reward:early");
        OrvoAudioAd.OnClose += () => log.Add("close:early");
        audio.StartFetch("A1");
        audio.Show("A1");
        OnSdkThread(() =>
        {
            _sdk.Fetch!.Invoke("startSuccess");
            _sdk.Show!.Invoke("onReward");
            _sdk.Show!.Invoke("onClose");
        });
        // Subscribed after the SDK reported, before the queued work runs.
        OrvoAudioAd.OnFetchSuccess += () => log.Add("fetched:late");
        OrvoAudioAd.OnReward += () => log.Add("reward:late");
        OrvoAudioAd.OnClose += () => log.Add("close:late");
        Assert.Empty(log.Names);
        _h.Tick();
        // Fetch and reward go to the subscribers present when the SDK reported, so their late
        // handlers hear nothing. Close finds its subscribers when the queued work runs, so the
        // late one is called too. Moving either lookup would change who is notified.
        Assert.Equal(["fetched:early", "reward:early", "close:early", "close:late"], log.Names);
        Assert.All(log.All, e => Assert.True(e.Main));
    }
}
