using Pinworks.Engine;

namespace Pinworks.Services.AdSdkSim;

/// <summary>The simulated native ad SDK: the Java plugin object the game's ad bridge talks to, with
/// its handlers and callbacks by method name on the SDK's own threads. Loads complete after a
/// delay on a worker thread; availability answers at once; a show runs on its own thread while
/// the overlay host shows the ad.</summary>
/// <remarks>Calls from the game may come on any thread; state is guarded by one lock that is never
/// held while a listener is called. Credentials given to <c>init</c> are checked, never logged.</remarks>
public sealed partial class SimulatedAdSdk : JavaPeer
{
    readonly object _gate = new();
    readonly Func<IOverlayHost?> _overlay;
    readonly Random _random;
    readonly Dictionary<FullScreenKind, KindState> _kinds = new();
    int _pending;

    SimulatedAdSdk(SdkSimSettings settings, Func<IOverlayHost?> overlay)
    {
        Settings = settings;
        _overlay = overlay;
        _random = new Random(settings.Seed);
        foreach (var k in FullScreenKind.All)
        {
            var state = new KindState(k);
            state.Handler = new FullScreenHandler(this, k);
            _kinds[k] = state;
        }
    }

    /// <summary>The installed simulator, or null.</summary>
    public static SimulatedAdSdk? Current { get; private set; }

    public SdkSimSettings Settings { get; }

    public override string JavaClassName => SimNames.Plugin;

    /// <summary>Registers the simulator's Java classes (plugin, entities, test-suite starter) and makes
    /// it <see cref="Current"/>. <paramref name="overlay"/> finds the overlay host at each show
    /// (default: <see cref="Overlay.Host"/>).</summary>
    public static SimulatedAdSdk Install(SdkSimSettings? settings = null, Func<IOverlayHost?>? overlay = null)
    {
        var sdk = new SimulatedAdSdk(settings ?? new SdkSimSettings(), overlay ?? (() => Overlay.Host));
        JavaRegistry.Register(new JavaClassBinding(SimNames.Plugin).Static("getInstance", _ => sdk));
        JavaRegistry.Register(new JavaClassBinding(SimNames.VexaVideo).Constructor(SimEntities.NewVexaVideo));
        JavaRegistry.Register(new JavaClassBinding(SimNames.VexaNative).Constructor(SimEntities.NewVexaNative));
        JavaRegistry.Register(new JavaClassBinding(SimNames.TestSuiteStarter)
            .Static("registerBroadcaster", _ => sdk.Note("test suite broadcaster registered"))
            .Static("startTestSuite", _ => sdk.ShowDebugView("Test suite")));
        RegisterExtras(sdk);
        Current = sdk;
        return sdk;
    }

    /// <summary>Installs with the settings of sdk-sim.json in <paramref name="dataDir"/> (default: the
    /// app's data folder, <see cref="Application.PersistentDataPath"/>).</summary>
    public static SimulatedAdSdk InstallFromDataFolder(string? dataDir = null) =>
        Install(SdkSimSettings.Load(dataDir ?? Application.PersistentDataPath));

    /// <summary>Removes the simulator's classes: the build then behaves as one without the native SDK.</summary>
    public static void Uninstall()
    {
        JavaRegistry.Unregister(SimNames.Plugin);
        JavaRegistry.Unregister(SimNames.VexaVideo);
        JavaRegistry.Unregister(SimNames.VexaNative);
        JavaRegistry.Unregister(SimNames.TestSuiteStarter);
        UnregisterExtras();
        Current = null;
    }

    /// <summary>Blocks until no load, init or show of the simulator is running (tests and tools).</summary>
    public bool WaitIdle(TimeSpan timeout) => SpinWait.SpinUntil(() => Volatile.Read(ref _pending) == 0, timeout);

    public override object? Invoke(string method, object?[] args) => method switch
    {
        "init" => Void(() => Init(args)),
        "setTestMode" => Void(() => Flag(ref _testMode, args, "test mode")),
        "setDebug" => Void(() => Flag(ref _debug, args, "debug")),
        "showDebugView" => Void(() => ShowDebugView("SDK debug view")),
        "setMuted" => Void(() => Flag(ref _muted, args, "muted")),
        "setPrivacyEnable" => Void(() => Flag(ref _privacyEnabled, args, "privacy flow")),
        "setTestGDPR" => Void(() => Flag(ref _testGdpr, args, "test GDPR")),
        "isGDPRGeo" => IsGdprGeo,
        "showConsentFlow" => Void(() => ShowConsentFlow(args.ElementAtOrDefault(0) as JavaProxy)),
        "registerAdRevenueListener" => Void(() => { lock (_gate) _revenueListener = args.ElementAtOrDefault(0) as JavaProxy; }),
        "waitAdCacheForSuccess" => Void(() => WaitAdCache(args.ElementAtOrDefault(0) as string ?? "", args.ElementAtOrDefault(1) as JavaProxy)),
        "removeWaitAdCacheListener" => Void(() => { lock (_gate) _waiters.Remove(args.ElementAtOrDefault(0) as string ?? ""); }),
        "getRewardVideoHandler" => _kinds[FullScreenKind.RewardVideo].Handler,
        "getInterstitialHandler" => _kinds[FullScreenKind.Interstitial].Handler,
        "getRewardedInterstitialHandler" => _kinds[FullScreenKind.RewardedInterstitial].Handler,
        "setRewardVideoContext" => Void(() => SetContext(FullScreenKind.RewardVideo, args)),
        "setInterstitialContext" => Void(() => SetContext(FullScreenKind.Interstitial, args)),
        "setRewardedInterstitialContext" => Void(() => SetContext(FullScreenKind.RewardedInterstitial, args)),
        "loadBannerAd" => Void(() => LoadBanner(Proxy(args), showWhenLoaded: false)),
        "loadFixedBannerAd" => Void(() => LoadBanner(Proxy(args), showWhenLoaded: true)),
        "loadCachedBannerAd" => Void(() => LoadBanner(Proxy(args), showWhenLoaded: false)),
        "showBannerAd" => Void(() => ShowBanner(Proxy(args))),
        "isBannerAdAvailable" => IsBannerAvailable(args.ElementAtOrDefault(0) as string ?? ""),
        "hideBannerAd" => Void(() => HideBanner(args.ElementAtOrDefault(0) as string ?? "")),
        "loadNative" => Void(() => LoadNative(Proxy(args))),
        "showNative" => Void(() => ShowNative(Proxy(args), args.ElementAtOrDefault(1) as JavaPeer)),
        "hideNative" => Void(() => HideNative(args.ElementAtOrDefault(0) as string ?? "")),
        _ => throw NoSuchMethod(method, args),
    };

    public override string ToString() => "OrvomediaSDKMorrowPlugin (simulated)";

    static object? Void(Action body)
    {
        body();
        return null;
    }

    JavaProxy? Proxy(object?[] args)
    {
        var p = args.ElementAtOrDefault(0) as JavaProxy;
        if (p == null) Note("a request came without a listener; ignored");
        return p;
    }

    void Flag(ref bool field, object?[] args, string what)
    {
        var value = args.ElementAtOrDefault(0) is true;
        lock (_gate) field = value;
        Note($"{what}: {value}");
    }

    double NextDouble()
    {
        lock (_random) return _random.NextDouble();
    }

    SimAd PickAd()
    {
        lock (_random) return SimCatalogue.Pick(_random);
    }

    /// <summary>Runs <paramref name="work"/> on a worker thread after <paramref name="seconds"/>.</summary>
    void Later(double seconds, Action work)
    {
        Interlocked.Increment(ref _pending);
        Task.Run(async () =>
        {
            try
            {
                if (seconds > 0) await Task.Delay(TimeSpan.FromSeconds(Math.Min(seconds, SdkSimSettings.MaxSeconds))).ConfigureAwait(false);
                work();
            }
            catch (Exception e)
            {
                Log.Error($"sdk-sim: background work failed: {e.GetType().Name}: {e.Message}");
            }
            finally
            {
                Interlocked.Decrement(ref _pending);
            }
        });
    }

    /// <summary>Runs <paramref name="work"/> on a thread of its own (an ad on screen).</summary>
    void OnOwnThread(string name, Action work)
    {
        Interlocked.Increment(ref _pending);
        var thread = new Thread(() =>
        {
            try { work(); }
            catch (Exception e) { Log.Error($"sdk-sim: {name} failed: {e.GetType().Name}: {e.Message}"); }
            finally { Interlocked.Decrement(ref _pending); }
        }) { IsBackground = true, Name = name };
        thread.Start();
    }

    /// <summary>The simulator's own log line (debug level unless the game turned SDK debug on).</summary>
    void Note(string text) => Log.Write(_debug ? Log.Level.Info : Log.Level.Debug, "sdk-sim: " + text);
}
