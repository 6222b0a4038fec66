/*
 * Exercises the managed iOS ad bridge and the kit facade against SimulatedIosNative, whose
 * callbacks come in on threads of their own. IosBridgeTests checks that a callback reaches the
 * live object it is meant for, on the calling thread, and that disposed or collected objects
 * receive nothing and leave no handle behind. Asynchronous work is awaited with Settle, while
 * NativeCalls plays a single callback and waits for it. KitFacadeTests covers OrvomediaKit first
 * with no client bound, where reads give defaults, and then with a client bound to the simulated
 * native side. Both classes work on process-wide state, so each cleans it up around every test.
 */
using OrvoKit;
using OrvoSDK;
using OrvoSDK.iOS;
using Pinworks.Engine;
using Pinworks.Services.IosSim;
using IosBanner = OrvoSDK.iOS.BannerView;
using IosInterstitial = OrvoSDK.iOS.InterstitialAd;
using IosPlugin = OrvoSDK.iOS.OrvomediaSDKMorrowPlugin;
using IosRewardVideo = OrvoSDK.iOS.RewardVideoAd;

namespace Pinworks.Game.Tests.AdSdk;

/// <summary>The iOS bridge's callback routing, through real function pointers called by a simulated
/// native side from threads of its own: which object a callback reaches, and on which thread.</summary>
public sealed class IosBridgeTests : IDisposable
{
    /// <summary>
    /// Installed by a field initialiser, so the simulated side is in place before any test body
    /// creates a bridge object.
    /// </summary>
    readonly SimulatedIosNative _native = SimulatedIosNative.Install();
    /// <summary>
    /// Taken while the test object is being built and compared later with the thread each event
    /// came on.
    /// </summary>
    readonly int _testThread = Environment.CurrentManagedThreadId;
    /// <summary>
    /// Objects that are to live until the end of the test. Holding them here also keeps the garbage
    /// collector from releasing their handles midway.
    /// </summary>
    readonly List<IDisposable> _made = new();

    /// <summary>
    /// The order matters: first the native threads go quiet, so that none calls into an object
    /// being released, then the objects go while the native side they call is still installed, and
    /// the plugin's static state is reset last.
    /// </summary>
    public void Dispose()
    {
        _native.WaitIdle(TimeSpan.FromSeconds(10));
        foreach (var d in _made) d.Dispose();
        SimulatedIosNative.Uninstall();
        IosPlugin.ResetForTests();
    }

    /// <summary>
    /// Registers an object for disposal and hands it back, so it can wrap a creation in place.
    /// Objects whose disposal is the point of a test are mostly created without it.
    /// </summary>
    T Keep<T>(T made) where T : IDisposable
    {
        _made.Add(made);
        return made;
    }

    /// <summary>Records events with whether they came on the test's own thread.</summary>
    sealed class Events(int testThread)
    {
        /// <summary>
        /// Native threads add while the test thread reads, so each access takes the lock, and Names
        /// hands out a copy that later events cannot change.
        /// </summary>
        readonly List<(string Name, bool OnTestThread)> _all = new();
        public void Add(string name) { lock (_all) _all.Add((name, Environment.CurrentManagedThreadId == testThread)); }
        public string[] Names { get { lock (_all) return _all.Select(e => e.Name).ToArray(); } }
        public bool AnyOnTestThread { get { lock (_all) return _all.Any(e => e.OnTestThread); } }
    }

    /// <summary>Plays the native side calling <paramref name="callback"/> from a thread of its own.</summary>
    void NativeCalls(string callback, params object?[] args)
    {
        // Start followed by Join makes the callback run on another thread yet be over when this
        // method returns, so the caller can assert straight away without Settle.
        var t = new Thread(() => _native.Call(callback, args));
        t.Start();
        t.Join();
    }

    /// <summary>
    /// Running out of the ten seconds fails the test here, whereas Dispose ignores the same result.
    /// </summary>
    void Settle() => Assert.True(_native.WaitIdle(TimeSpan.FromSeconds(10)));

    /// <summary>
    /// The tag goes in front of each name, so that when two objects are recorded the text shows
    /// which of them an event came through.
    /// </summary>
    Events Record(IosRewardVideo ad, string tag = "")
    {
        var e = new Events(_testThread);
        ad.OnLoadSuccess += v => e.Add(tag + "loaded:" + v!.placementId);
        ad.OnLoadFailed += (c, m) => e.Add($"{tag}loadFailed:{c}:{m}");
        ad.OnRewardedVideoStart += () => e.Add(tag + "start");
        ad.OnRewardedVideoPlaying += () => e.Add(tag + "playing");
        ad.OnRewardedVideoFinish += () => e.Add(tag + "finish");
        ad.OnRewardedVideoClick += () => e.Add(tag + "click");
        ad.OnRewardedVideoRewarded += a => e.Add(tag + "rewarded:" + a);
        ad.OnRewardedVideoClose += () => e.Add(tag + "close");
        ad.OnRewardedVideoError += (c, m) => e.Add($"{tag}error:{c}:{m}");
        return e;
    }

    [Fact]
    public void RewardVideo_loadAndShow_reachItsEvents_onTheNativeThread()
    {
        var ad = Keep(IosRewardVideo.GetRewardVideo());
        var e = Record(ad);
        // The id has characters outside ASCII, so it comes back intact in "loaded:" only if the
        // text is encoded and decoded alike on its way to the native side and back.
        ad.LoadRewardVideo("P1 é✓");
        Settle();
        Assert.True(ad.IsRewardVideoAvailable("P1 é✓"));
        ad.ShowRewardVideo("P1 é✓");
        Settle();
        Assert.Equal(["loaded:P1 é✓", "start", "playing", "finish", "rewarded:1", "close"], e.Names);
        Assert.False(e.AnyOnTestThread);   // nothing moves iOS callbacks to another thread
    }

    [Fact]
    public void NativeCallbacks_raiseTheirEvents_onTheVeryThreadThatCalled()
    {
        var ad = Keep(IosRewardVideo.GetRewardVideo());
        var banner = Keep(new IosBanner("B1", AdSize.BANNER, 0, 0));
        // Needs no lock: each calling thread is joined before the next one starts, so no two of
        // them add at the same time.
        var seen = new List<int>();
        ad.OnRewardedVideoRewarded += _ => seen.Add(Environment.CurrentManagedThreadId);
        banner.OnAdClick += () => seen.Add(Environment.CurrentManagedThreadId);
        var callers = new List<int>();
        // The two kinds find their target differently. The reward callback carries no pointer and
        // goes to the current reward object, while the banner callback passes the handle of the
        // banner it is for.
        foreach (var call in new Action[] { () => _native.Call("OrvoOnRewardedVideoRewarded", "5"), () => _native.Call("OrvoOnBannerAdClick", banner.client) })
        {
            var t = new Thread(() => call());
            t.Start();
            callers.Add(t.ManagedThreadId);
            t.Join();
        }
        // Compares thread ids pair by pair, which is stricter than "not the test's thread": a
        // handover to some other worker thread would fail too.
        Assert.Equal(callers, seen);
    }

    [Fact]
    public void RewardVideo_callbackAfterDispose_doesNothing()
    {
        var ad = IosRewardVideo.GetRewardVideo();
        var e = Record(ad);
        // Disposal resets the static pointer to zero, so later callbacks find no target. Both an
        // argument-free callback and one with a text are tried.
        ad.Dispose();
        NativeCalls("OrvoOnRewardedVideoClick");
        NativeCalls("OrvoOnLoadSuccess", "P1");
        Assert.Empty(e.Names);
        Assert.Equal(IntPtr.Zero, IosRewardVideo.rewardVideoAdPtr);
    }

    /// <summary>
    /// Reward callbacks name no object, so only one can receive them: the one from the latest
    /// factory call. The older object stays valid but hears nothing.
    /// </summary>
    [Fact]
    public void RewardVideo_secondFactoryCall_takesTheHandleOver()
    {
        var first = Keep(IosRewardVideo.GetRewardVideo());
        var second = Keep(IosRewardVideo.GetRewardVideo());
        var e1 = Record(first, "1:");
        var e2 = Record(second, "2:");
        NativeCalls("OrvoOnRewardedVideoClick");
        // The fixture disposes first once more at the end, so Dispose has to put up with a second
        // call.
        first.Dispose();   // the older one's release leaves the newer one's handle alone
        NativeCalls("OrvoOnRewardedVideoError", 2006, "broke");
        Assert.Empty(e1.Names);
        Assert.Equal(["2:click", "2:error:2006:broke"], e2.Names);
    }

    Events Record(IosBanner banner, string tag)
    {
        var e = new Events(_testThread);
        banner.OnAdLoaded += b => e.Add(tag + "loaded:" + b!.placementId);
        banner.OnAdImpression += () => e.Add(tag + "impression");
        banner.OnAdClick += () => e.Add(tag + "click");
        banner.OnAdError += (c, m) => e.Add($"{tag}error:{c}:{m}");
        return e;
    }

    /// <summary>
    /// With two banners alive, the pointer in each callback alone decides who hears it. Only low is
    /// loaded and only top is shown, so a mix-up would put "loaded" or "impression" in the wrong
    /// list.
    /// </summary>
    [Fact]
    public void Banners_eachCallbackReachesTheBannerItsPointerNames()
    {
        var top = Keep(new IosBanner("B_TOP", AdSize.BANNER, OrvoBannerPosition.BANNER_POSITION_TOP_CENTER, 0, 0));
        var low = Keep(new IosBanner("B_LOW", AdSize.BANNER, 0, 900));
        var eTop = Record(top, "top:");
        var eLow = Record(low, "low:");
        low.LoadAd();
        top.ShowBannerAd();
        Settle();
        NativeCalls("OrvoOnBannerAdError", top.client, 2002, "no fill");
        NativeCalls("OrvoOnBannerAdClick", low.client);
        Assert.Equal(["top:impression", "top:error:2002:no fill"], eTop.Names);
        Assert.Equal(["low:loaded:B_LOW", "low:click"], eLow.Names);
        Assert.False(eTop.AnyOnTestThread || eLow.AnyOnTestThread);
    }

    /// <summary>
    /// Each text is a key for the switch in the test below; the last one has no arm of its own and
    /// falls to the default.
    /// </summary>
    public static TheoryData<string> StrayPointers => new() { "disposed banner", "reward video's handle", "kit's handle", "zero", "never a handle" };

    [Theory]
    [MemberData(nameof(StrayPointers))]
    public void BannerCallback_withAPointerThatNamesNoLiveBanner_doesNothing(string which)
    {
        var live = Keep(new IosBanner("B1", AdSize.BANNER, 0, 0));
        var gone = new IosBanner("B2", AdSize.BANNER, 0, 0);
        var eLive = Record(live, "live:");
        var eGone = Record(gone, "gone:");
        // Read before Dispose, so that the value of a handle already released can be sent in
        // afterwards.
        var goneHandle = gone.client;
        gone.Dispose();
        // The reward video and the kit are created so that their pointers are real, live handles
        // to objects of another type. The banner callbacks must therefore check what a handle
        // refers to, not just that it is in use.
        Keep(IosRewardVideo.GetRewardVideo());
        Keep(KitAPI.GetKitAPI());
        IntPtr pointer = which switch
        {
            "disposed banner" => goneHandle,
            "reward video's handle" => IosRewardVideo.rewardVideoAdPtr,
            "kit's handle" => KitAPI.KitAPIPtr,
            "zero" => IntPtr.Zero,
            _ => (IntPtr)0x5a5a50,
        };
        // Goes through the callbacks with and without extra arguments. Neither banner may record
        // anything, not even the live one, so a bad pointer must not fall back to some other
        // banner.
        foreach (var callback in new[] { "OrvoOnBannerAdClick", "OrvoOnBannerAdImpression" }) NativeCalls(callback, pointer);
        NativeCalls("OrvoOnBannerAdLoaded", pointer, "B?");
        NativeCalls("OrvoOnBannerAdError", pointer, 1, "x");
        Assert.Empty(eLive.Names);
        Assert.Empty(eGone.Names);
    }

    /// <summary>
    /// The close callback writes a numbered line at each step. With a live unit all three appear
    /// and the event is raised; after disposal it stops behind step 1, so only that line is
    /// written.
    /// </summary>
    [Fact]
    public void Interstitial_closeLogsEachStep_andReachesOnlyALiveUnit()
    {
        var ad = IosInterstitial.GetInterstitial();
        var e = new Events(_testThread);
        ad.OnInterstitialLoadSuccess += a => e.Add("loaded:" + a!.adId);
        ad.OnInterstitialImpression += () => e.Add("impression");
        ad.OnInterstitialClose += () => e.Add("close");
        // The first capture ends with this block, so the lines it holds cannot mix with those of
        // the capture made after disposal.
        using (var log = Log.Captured())
        {
            ad.LoadInterstitial("I1");
            Settle();
            ad.ShowInterstitial("I1");
            Settle();
            Assert.Equal(["InterstitialAdclose 1------", "InterstitialAdclose 2------", "InterstitialAdclose 3------"],
                log.Messages.Where(m => m.StartsWith("InterstitialAdclose", StringComparison.Ordinal)));
        }
        Assert.Equal(["loaded:I1", "impression", "close"], e.Names);
        ad.Dispose();
        using var after = Log.Captured();
        NativeCalls("OrvoOnInterstitialClose");
        Assert.Equal(["InterstitialAdclose 1------"], after.Messages.Where(m => m.StartsWith("InterstitialAdclose", StringComparison.Ordinal)));
        // Still loaded, impression and close: the late callback added no fourth event.
        Assert.Equal(3, e.Names.Length);
    }

    [Fact]
    public void Kit_nativeAnswersReachTheLiveClient_withTheirArguments_untilItIsDisposed()
    {
        var kit = KitAPI.GetKitAPI();
        var e = new Events(_testThread);
        kit.OnRCFetchConfig += (s, m) => e.Add($"fetch:{s}:{m}");
        kit.OnRCActivateConfig += (c, m) => e.Add($"activate:{c}:{m}");
        kit.OnFacebookDidLogin += () => e.Add("login");
        kit.OnFacebookFailedToLogin += m => e.Add("loginFailed:" + m);
        kit.RCFetch();
        // Waiting after each request fixes the order of the answers, which is why the list below
        // can be compared without sorting.
        Settle();
        kit.RCActivate();
        Settle();
        kit.FacebookLogin();
        Settle();
        // Sent without any request from the client, and with false, to show that the flag and the
        // text are passed on as they come.
        NativeCalls("OrvomediaRCActivateConfig", false, "stale");
        NativeCalls("OrvomediaFacebookFailedToLogin", "cancelled");
        Assert.Equal(["fetch:0:", "activate:True:", "login", "activate:False:stale", "loginFailed:cancelled"], e.Names);
        Assert.False(e.AnyOnTestThread);
        kit.Dispose();
        NativeCalls("OrvomediaFacebookDidLogin");
        // Five events came before the disposal, so an unchanged count means the late login did not
        // get through.
        Assert.Equal(5, e.Names.Length);
    }

    [Fact]
    public void Plugin_initConsentAndRevenueCallbacks_reachTheCallersOnTheNativeThread()
    {
        var plugin = IosPlugin.GetInstance();
        var e = new Events(_testThread);
        // Init and the consent flow are started without waiting between them, so their answers may
        // come in either order; the comparison below sorts the names for that reason.
        plugin.Init(new OrvoConfig { orvomediaApiToken_iOS = "t", orvomediaAppKey_iOS = "k" }, () => e.Add("init"), (c, m) => e.Add($"initFailed:{c}"));
        plugin.ShowConsentFlow(() => e.Add("consent"), (c, m) => e.Add($"consentFailed:{c}"));
        plugin.RegisterAdRevenueListener(r => e.Add($"paid:{r.placementId}:{r.revenue}"));
        Settle();
        NativeCalls("OrvoAdRevenueListener", """{"placementId":"P1","revenue":0.0123,"currency":"USD"}""");
        // A text that cannot be parsed must raise no revenue event, and must not disturb the one
        // already recorded.
        NativeCalls("OrvoAdRevenueListener", "not json");
        Assert.Equal(["consent", "init", "paid:P1:0.0123"], e.Names.Order().ToArray());
        Assert.False(e.AnyOnTestThread);
        Assert.False(plugin.IsGDPRGeo());
    }

    [Fact]
    public void Plugin_initWithEmptyCredentials_reportsTheFailureCode()
    {
        var e = new Events(_testThread);
        // A config with neither token nor key is refused through the failure callback with code
        // 1005, and the success callback stays silent.
        IosPlugin.GetInstance().Init(new OrvoConfig(), () => e.Add("init"), (c, m) => e.Add($"initFailed:{c}"));
        Settle();
        Assert.Equal(["initFailed:1005"], e.Names);
    }

    /// <summary>
    /// One "done" comes from turning the alert on and one from the native callback. The callback
    /// after Dispose adds none, so the list stops at two.
    /// </summary>
    [Fact]
    public void ConsentTool_completesOnAlertEnable_andOnTheNativeCall_untilDisposed()
    {
        var tool = UMPTool.GetUMPTool();
        var e = new Events(_testThread);
        tool.OnUMPConfigurateCompletion += () => e.Add("done");
        tool.SetUMPAlertEnable(true, "dev-1");
        NativeCalls("OrvoUMPConfigurateCompletion");
        tool.Dispose();
        NativeCalls("OrvoUMPConfigurateCompletion");
        Assert.Equal(["done", "done"], e.Names);
    }

    [Fact]
    public void TenThousandCreateDisposeCycles_leaveNoLiveHandle()
    {
        // LiveHandles counts for the whole process, so the test compares it with its value at the
        // start and not with zero.
        var before = Utils.LiveHandles;
        for (int i = 0; i < 10_000; i++)
        {
            IosRewardVideo.GetRewardVideo().Dispose();
            IosInterstitial.GetInterstitial().Dispose();
            new IosBanner("B", AdSize.BANNER, 0, 0).Dispose();
            UMPTool.GetUMPTool().Dispose();
            KitAPI.GetKitAPI().Dispose();
        }
        // Two reward objects overlap here, and the older one is released while the newer one is
        // current. Both handles must still be given back, and the static pointer must end at zero.
        var older = IosRewardVideo.GetRewardVideo();
        var newer = IosRewardVideo.GetRewardVideo();
        older.Dispose();
        newer.Dispose();
        Assert.Equal(before, Utils.LiveHandles);
        // Disposing has to remove the banner on the native side as well, not only the managed
        // handle.
        Assert.Empty(_native.Banners);
        Assert.Equal(IntPtr.Zero, IosRewardVideo.rewardVideoAdPtr);
    }

    /// <summary>
    /// Banners that are dropped without Dispose must give their handles back on finalization. That
    /// can work only if a handle does not itself keep its banner reachable.
    /// </summary>
    [Fact]
    public void ObjectsTheGameDropped_releaseTheirHandlesWhenCollected()
    {
        var before = Utils.LiveHandles;
        // Creation sits in a function of its own so that no local of the test still refers to a
        // banner when the collection runs.
        static void MakeAndDrop()
        {
            for (int i = 0; i < 100; i++) _ = new IosBanner("B", AdSize.BANNER, 0, 0);
        }
        MakeAndDrop();
        GC.Collect();
        // Finalizers run on their own thread after the first collection, so the count is right
        // only once they are done.
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal(before, Utils.LiveHandles);
    }
}

/// <summary>The kit facade: with no client bound (Android) every operation answers its default.</summary>
public sealed class KitFacadeTests : IDisposable
{
    /// <summary>
    /// The entry points and the facade are static, so they are cleared before each test as well as
    /// after it; otherwise a simulated side left registered elsewhere would answer in place of the
    /// defaults.
    /// </summary>
    public KitFacadeTests()
    {
        NativeEntryPoints.Clear();
        OrvomediaKit.ResetForTests();
    }

    public void Dispose()
    {
        OrvomediaKit.ResetForTests();
        NativeEntryPoints.Clear();
    }

    /// <summary>
    /// The read functions return object, so values of different types fit one table. The number's
    /// default is -1, not 0.
    /// </summary>
    public static TheoryData<string, Func<OrvomediaKit, object>, object> TypedReads => new()
    {
        { "string value", k => k.RCStringValueForKey("level_swap"), "" },
        { "number value", k => k.RCNumberValueForKey("level_swap"), -1 },
        { "logged in", k => k.FacebookIsLogin(), false },
        { "user id", k => k.FetchFBUserID(), "" },
    };

    [Theory]
    [MemberData(nameof(TypedReads))]
    public void TypedReads_answerTheirDefaults_beforeGetInstance_andAfter_andAfterALogin(string what, Func<OrvomediaKit, object> read, object expected)
    {
        // An instance made with the constructor before GetInstance was ever called must answer the
        // same as the shared one.
        var stray = new OrvomediaKit();
        Assert.Equal(expected, read(stray));
        var kit = OrvomediaKit.GetInstance();
        Assert.Equal(expected, read(kit));
        // With no client bound there is nobody to log in with, so the login state must still read
        // false and the user id empty.
        kit.FacebookLogin();
        // Equals on boxed values needs the same type as well as the same value: an int of -1 does
        // not equal a long of -1. The row's name serves as the failure message.
        Assert.True(Equals(expected, read(kit)) && Equals(expected, read(stray)), what);
    }

    [Fact]
    public void RemoteConfigurationAndEventCalls_doNothing_andRaiseNothing()
    {
        var kit = OrvomediaKit.GetInstance();
        var raised = 0;
        // These events are static and thus shared by all instances, so an event raised through any
        // of them would be counted.
        OrvomediaKit.OnRCFetchConfig += (_, _) => raised++;
        OrvomediaKit.OnRCActivateConfig += (_, _) => raised++;
        OrvomediaKit.OnRCFetchAndActivateConfig += (_, _) => raised++;
        kit.FirebaseInit();
        kit.FirebaseLogEvent("level_enter", new Dictionary<string, object?> { ["level"] = 3 });
        kit.SetRCDefault(new Dictionary<string, object?> { ["ad_interval"] = 2, ["swap"] = "A" });
        kit.RCFetch();
        kit.RCActivate();
        kit.RCFetchAndActivate();
        kit.FBLogOut();
        kit.AdJustLogEvent("abc123");
        Assert.Equal(0, raised);
    }

    /// <summary>
    /// No simulated side is installed and the constructor cleared the entry points, so the client
    /// finds nothing to call. It must then answer as the facade does without a client.
    /// </summary>
    [Fact]
    public void KitClientOnADeviceWithoutTheNativeKit_answersTheSameDefaults()
    {
        using var kit = KitAPI.GetKitAPI();
        kit.FacebookLogin();
        Assert.Equal(("", -1, false, ""), (kit.RCStringValueForKey("k"), kit.RCNumberValueForKey("k"), kit.FacebookIsLogin(), kit.FetchFBUserID()));
    }

    [Fact]
    public void KitClient_handsDictionariesToTheNativeKitAsJsonObjects()
    {
        var sent = new List<string?>();
        // Registers bare recorders instead of the full simulation, so the test sees exactly the
        // arguments that cross to the native side.
        NativeEntryPoints.Register("OrvoKitFirebaseLogEvent", a => { sent.Add(a[0] + " " + a[1]); });
        NativeEntryPoints.Register("OrvoKitSetRCDefault", a => { sent.Add(a[0] as string); });
        using var kit = KitAPI.GetKitAPI();
        kit.FirebaseLogEvent("level_enter", new Dictionary<string, object?> { ["level"] = 3, ["mode"] = "normal" });
        // A null dictionary arrives as an empty JSON object, "{}", so the native side always gets
        // a text it can parse.
        kit.SetRCDefault(null);
        Assert.Equal(["level_enter {\"level\":3,\"mode\":\"normal\"}", "{}"], sent);
    }

    [Fact]
    public void BoundKitClient_getsTheCalls_andItsEventsAreRelayed()
    {
        var native = SimulatedIosNative.Install();
        using var client = KitAPI.GetKitAPI();
        // Passing a client binds it to the facade as a whole, so instances made with the
        // constructor use it too.
        var kit = OrvomediaKit.GetInstance(client);
        var events = new List<string>();
        // The relayed events come in on native threads, so the list is locked for each write and
        // for the final read.
        OrvomediaKit.OnFacebookDidLogin += () => { lock (events) events.Add("login"); };
        OrvomediaKit.OnRCFetchAndActivateConfig += (s, m) => { lock (events) events.Add($"fetchActivate:{s}"); };
        Assert.False(new OrvomediaKit().FacebookIsLogin());
        kit.FacebookLogin();
        kit.RCFetchAndActivate();
        Assert.True(native.WaitIdle(TimeSpan.FromSeconds(10)));
        Assert.True(new OrvomediaKit().FacebookIsLogin());   // any instance works on the process-wide facade
        // Neither answer is an unbound default, "" or -1, so both reads must have gone through the
        // client.
        Assert.Equal(("sim:k", 3), (kit.RCStringValueForKey("k"), kit.RCNumberValueForKey("abc")));
        // Login and fetch were started back to back and may be answered in either order, hence the
        // sorting.
        lock (events) Assert.Equal(["fetchActivate:0", "login"], events.Order().ToArray());
    }
}
