/*
 * Covers the client from start-up to consent, revenue and logging, using three set-ups. With no
 * SDK registered, calls must do nothing; with a recording plugin, the tests inspect the exact Java
 * calls and fire the listeners by hand; with the simulated SDK, whole flows run. Init callbacks
 * run on whichever thread the SDK calls from, while the cache callback waits for a tick. Scene,
 * Java registry, client, log level and content root are shared by the process, so tests that
 * change them must put them back or start from a new harness.
 */
using System.Globalization;
using OrvoSDK;
using Pinworks.Engine;
using Pinworks.Game.Core;
using AndroidPlugin = OrvoSDK.Android.OrvomediaSDKMorrowPlugin;

namespace Pinworks.Game.Tests.AdSdk;

/// <summary>The client and the Android plugin: initialisation, modes, the SDK log and a missing SDK.</summary>
public sealed class ClientTests : IDisposable
{
    /// <summary>
    /// Starts without the simulated SDK. Tests that need it dispose this harness before building a
    /// local one, since both act on the same process-wide state. The class then disposes this one
    /// again at the end, so BridgeHarness.Dispose has to remain repeatable.
    /// </summary>
    readonly BridgeHarness _h = new(installSdk: false);

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Asks for the shared client at each use, because the harness constructor resets it and a
    /// stored reference could outlive that reset.
    /// </summary>
    static OrvomediaSDKMorrowPluginClient Client => OrvomediaSDKMorrowPluginClient.GetOrvomediaSDKMorrowPluginClient();

    [Fact]
    public void MissingSdk_preInitFailsOnce_andEveryCallIsAHarmlessNoOp()
    {
        using var log = Log.Captured();
        var client = Client;
        // Debug has to be on for the IsRewardVideoAvailable line, checked at the end, to be
        // written.
        Client.SetDebug(true);
        int callbacks = 0;
        client.Init(() => callbacks++, (_, _) => callbacks++);
        client.SetTestMode();
        client.SetMuted(true);
        client.SetEnablePrivacy(true);
        client.ShowConsentFlow(() => callbacks++, (_, _) => callbacks++);
        client.RegisterAdRevenueListener(_ => callbacks++);
        client.WaitAdCacheForSuccess("P1", _ => callbacks++);
        Assert.False(client.IsGDPRGeo());

        var reward = OrvoRewardVideoAd.GetOrvoRewardVideoAd();
        reward.LoadRewardVideo("P1");
        reward.ShowRewardVideo("P1");
        Assert.False(reward.IsRewardVideoAvailable("P1"));
        var ri = OrvoRewardedInterstitialAd.GetOrvoRewardedInterstitialAd();
        ri.LoadRewardedInterstitial("P1");
        ri.ShowRewardedInterstitial("P1");
        Assert.False(ri.IsRewardedInterstitialAvailable("P1"));
        var inter = OrvoInterstitialAd.GetOrvoInterstitialAd();
        inter.LoadInterstitial("P1");
        inter.ShowInterstitial("P1");
        inter.DestroyInterstitial("P1");
        Assert.False(inter.IsInterstitialAvailable("P1"));
        var banner = new OrvoBannerView("B1", AdSize.BANNER, OrvoBannerPosition.BANNER_POSITION_BOTTOM_CENTER, 0, 0);
        banner.LoadAd();
        banner.LoadFixedBannerAd();
        banner.ShowBannerAd();
        banner.HideAd();
        Assert.False(banner.IsBannerAdAvailable());
        var native = new OrvoNativeAd("N1", OrvomediaTemplate.FEED, 0, 0, 300);
        native.LoadNativeAd();
        native.ShowNativeAd();
        native.HideNativeAd();
        // Gives queued callbacks frames to run in, so that a count of 0 means none was raised and
        // not that some are still waiting.
        for (int i = 0; i < 3; i++) _h.Tick();

        Assert.Equal(0, callbacks);
        Assert.False(client.inited);
        // The failure is reported once however many ad types are used afterwards, and the next
        // assertion rules out errors of another kind.
        Assert.Single(log.Errors, e => e == "OrvomediaSDKMorrowPlugin pre Init failed!");
        Assert.DoesNotContain(log.Errors, e => e != "OrvomediaSDKMorrowPlugin pre Init failed!");
        Assert.Contains("[Morrow_OrvomediaSDK]: IsRewardVideoAvailable:False", log.Messages);
    }

    [Fact]
    public void InitWithCallbacks_setsInitedOnlyOnSuccess_andTheCallbacksRunWhereTheSdkCalls()
    {
        var plugin = new RecordingPlugin().Register();
        var client = Client;
        var failures = new List<(int, string)>();
        int successes = 0;
        client.Init(() => successes++, (c, m) => failures.Add((c, m)));

        // The callback form sends token, key and listener, three arguments; the form without
        // callbacks sends two.
        var init = plugin.Calls.Single(c => c.Method == "init");
        Assert.Equal(3, init.Args.Length);
        Assert.Equal(OrvoConfigLoader.Load().orvomediaApiToken_droid, init.Args[0]);
        Assert.Equal(OrvoConfigLoader.Load().orvomediaAppKey_droid, init.Args[1]);
        var listener = plugin.LastListener("init")!;
        Assert.Equal("com.orvomedia.orvomediamorrowplugin.OrvoOnInitListener", listener.JavaInterface);
        // Sending the Java call is not enough: inited stays false until the listener hears
        // onSuccessful.
        Assert.False(client.inited);

        // Raised from a second thread and checked straight after Join with no tick, which shows
        // that Init's callbacks run on the SDK's calling thread and do not pass through the
        // dispatcher. Handlers that touch game state must switch threads themselves.
        var t = new Thread(() => listener.Invoke("onFailed", VexaStatus.STATUS_INIT_FAILED, "bad key"));
        t.Start();
        t.Join();
        Assert.False(client.inited);
        Assert.Equal([(1005, "bad key")], failures);
        Assert.Equal(0, successes);

        // An earlier failure does not block a later success; the same listener still sets inited.
        listener.Invoke("onSuccessful");
        Assert.True(client.inited);
        Assert.Equal(1, successes);
        Assert.NotNull(ThreadUtil.instance);
    }

    [Fact]
    public void AnSdkThatAnswersInsideInit_stillReachesTheMainThread()
    {
        // The plugin answers while Init is still running, the earliest moment a callback can come.
        // Work that it hands to RunOnMainThread must be kept until the next tick.
        new RecordingPlugin { AnswerInitAtOnce = true }.Register();
        int onMain = 0;
        Client.Init(() => ThreadUtil.RunOnMainThread(() => onMain++), (_, _) => { });
        Assert.True(Client.inited);
        _h.Tick();
        Assert.Equal(1, onMain);
    }

    [Theory]
    [InlineData("token")]
    [InlineData("config")]
    public void InitWithoutCallbacks_setsInitedAtOnce_andStartsTheDispatcher(string form)
    {
        var plugin = new RecordingPlugin().Register();
        if (form == "token") Client.Init("t", "k");
        else Client.Init();
        // With no listener there is no answer to wait for, so inited here means that init was
        // sent, not that the SDK accepted it.
        Assert.True(Client.inited);
        Assert.NotNull(ThreadUtil.instance);
        Assert.Equal(2, plugin.Calls.Single(c => c.Method == "init").Args.Length);
    }

    [Fact]
    public void ModesAndConsent_forwardTheirJavaCalls()
    {
        var plugin = new RecordingPlugin { GdprGeo = true }.Register();
        var client = Client;
        client.SetTestMode();
        client.SetDebug(false);
        client.ShowDebugView();
        client.SetMuted(true);
        client.SetEnablePrivacy(true);
        client.SetGDPRTest(true);
        // Neither this call nor SetGDPRGeo appears in the expected list below, so on Android they
        // reach no Java method. The true answer from IsGDPRGeo comes from the plugin's GdprGeo
        // setting.
        client.SetIDFADelay(3);
        client.SetGDPRGeo(true);
        Assert.True(client.IsGDPRGeo());
        int consent = 0;
        // Success adds 1 and failure adds 10, so the expected 10 means exactly one failure and no
        // success; both together would give 11.
        client.ShowConsentFlow(() => consent++, (_, _) => consent += 10);
        plugin.LastListener("showConsentFlow")!.Invoke("onShowFailed", 3001, "denied");
        Assert.Equal(10, consent);

        // Compares the complete list, so an extra, missing or reordered Java call fails the test.
        // Each entry is the method name, a colon and the arguments joined by commas.
        Assert.Equal(
            ["setTestMode:True", "setDebug:False", "showDebugView:", "setMuted:True", "setPrivacyEnable:True",
             "setTestGDPR:True", "isGDPRGeo:", "showConsentFlow:OrvoConsentShowListenerProxy (com.orvomedia.orvomediamorrowplugin.OrvoOnConsentShowListener)"],
            plugin.Calls.Select(c => c.Method + ":" + string.Join(",", c.Args.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture)))));
        Assert.Equal("20240103", client.GetVersion());
    }

    [Fact]
    public void DebugOff_theSdkLogIsSilent_debugOn_linesCarryThePrefix()
    {
        new RecordingPlugin().Register();
        // SetDebug is not called in this half, which therefore relies on debug being off at the
        // start. The block ends this capture before the next one begins.
        using (var quiet = Log.Captured())
        {
            Client.SetTestMode();
            Client.SetMuted(true);
            OrvoRewardVideoAd.GetOrvoRewardVideoAd().LoadRewardVideo("P1");
            Assert.DoesNotContain(quiet.Messages, m => m.Contains("Morrow_OrvomediaSDK"));
        }
        using var loud = Log.Captured();
        Client.SetDebug(true);
        Client.SetTestMode();
        Client.SetMuted(true);
        OrvoUtil.LogWarning("w");
        OrvoUtil.LogError("e");
        Assert.Contains("[Morrow_OrvomediaSDK]: SetTestMode", loud.Messages);
        Assert.Contains("[Morrow_OrvomediaSDK]: SetMuted: True", loud.Messages);
        Assert.Contains(loud.Lines, l => l is { Level: Log.Level.Warn, Message: "[Morrow_OrvomediaSDK]: w" });
        Assert.Contains(loud.Lines, l => l is { Level: Log.Level.Error, Message: "[Morrow_OrvomediaSDK]: e" });
    }

    [Fact]
    public void RevenueListener_convertsThePaidObject()
    {
        _h.Dispose();
        using var h = new BridgeHarness();
        var client = h.InitClient();
        var paid = new List<OrvoAdRevenueEntity>();
        client.RegisterAdRevenueListener(paid.Add);
        var reward = OrvoRewardVideoAd.GetOrvoRewardVideoAd();
        reward.LoadRewardVideo("P1");
        // Completes the load before the show; the settle after the show lets the revenue callback
        // arrive.
        h.SettleAndTick();
        reward.ShowRewardVideo("P1");
        h.SettleAndTick();
        var r = Assert.Single(paid);
        Assert.Equal("P1", r.placementId);
        Assert.Equal(0.0123, r.revenue);
        Assert.Equal("USD", r.currency);
        Assert.Equal("sdk-sim", r.source);
        Assert.EndsWith("currency:USD,revenue:0.0123", r.ToString());
    }

    [Fact]
    public void WaitAdCache_answersOnTheMainThread_whenThePlacementIsCached()
    {
        _h.Dispose();
        using var h = new BridgeHarness();
        var client = h.InitClient();
        var backs = new List<(string, bool)>();
        // Registered before the load, so the client has to hold the request until the placement is
        // cached.
        client.WaitAdCacheForSuccess("P1", p => backs.Add((p, h.OnMainThread)));
        var reward = OrvoRewardVideoAd.GetOrvoRewardVideoAd();
        reward.LoadRewardVideo("P1");
        h.WaitSdk();
        // The load is finished here, but the callback is still queued; only the tick below runs
        // it, on the main thread.
        Assert.Empty(backs);
        h.Tick();
        Assert.Equal([("P1", true)], backs);
    }

    /// <summary>
    /// Button 0 declines and button 1 agrees. Both rows expect one success, because that callback
    /// reports that the flow completed; the player's choice is read from ConsentGiven.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void ConsentFlow_inAGdprRegion_showsTheDialog_andReportsSuccess(int button, bool agreed)
    {
        _h.Dispose();
        using var h = new BridgeHarness(BridgeHarness.FastSettings with { GdprRegion = true });
        h.Overlay.AutoClose = button;
        var client = h.InitClient();
        Assert.True(client.IsGDPRGeo());
        int ok = 0;
        client.ShowConsentFlow(() => ok++, (_, _) => { });
        h.WaitSdk();
        Assert.Equal(1, ok);
        var dialog = Assert.Single(h.Overlay.Shown);
        Assert.Equal(OverlayKind.Dialog, dialog.Kind);
        Assert.Equal(agreed, h.Sdk!.ConsentGiven);
    }

    [Fact]
    public void ConsentFlow_outsideAGdprRegion_succeedsWithoutADialog()
    {
        _h.Dispose();
        using var h = new BridgeHarness();
        var client = h.InitClient();
        // The fast settings do not set GdprRegion, so the flow reports success without opening a
        // dialog.
        Assert.False(client.IsGDPRGeo());
        int ok = 0;
        client.ShowConsentFlow(() => ok++, (_, _) => { });
        h.WaitSdk();
        Assert.Equal(1, ok);
        Assert.Empty(h.Overlay.Shown);
    }

    [Fact]
    public void WithDebugOn_theLogNeverHoldsTheTokenOrTheAppKey()
    {
        _h.Dispose();
        using var h = new BridgeHarness();
        var config = OrvoConfigLoader.Load();
        // Without real values to look for, the search for leaked credentials at the end would
        // prove nothing.
        Assert.True(config.HasAndroidCredentials);
        using var log = Log.Captured();
        var previous = Log.MinimumLevel;
        // Lowers the level so that debug lines are captured and searched too. It is static, hence
        // the restore in the finally block.
        Log.MinimumLevel = Log.Level.Debug;
        try
        {
            var client = OrvomediaSDKMorrowPluginClient.GetOrvomediaSDKMorrowPluginClient();
            client.SetDebug(true);
            client.Init(() => { }, (_, _) => { });
            // Runs the second form of Init as well, since both forms hand the credentials to the
            // SDK.
            client.Init();
            client.ShowDebugView();
            var reward = OrvoRewardVideoAd.GetOrvoRewardVideoAd();
            reward.LoadRewardVideo("P1");
            h.SettleAndTick();
            reward.ShowRewardVideo("P1");
            h.SettleAndTick();
        }
        finally
        {
            Log.MinimumLevel = previous;
        }
        Assert.True(OrvomediaSDKMorrowPluginClient.GetOrvomediaSDKMorrowPluginClient().inited);
        // These lines must be present first; otherwise the absence checks below could pass on a
        // log that captured nothing.
        Assert.Contains("[Morrow_OrvomediaSDK]: RewardVideo OnRewardedVideoRewarded, s:1", log.Messages);
        Assert.Contains("OrvomediaMorrowPlugin Version :20240103", log.Messages);
        Assert.Contains(log.Messages, m => m.StartsWith("sdk-sim: init"));
        foreach (var secret in new[] { config.orvomediaApiToken_droid, config.orvomediaAppKey_droid, config.orvomediaApiToken_iOS, config.orvomediaAppKey_iOS })
            Assert.DoesNotContain(log.Messages, m => m.Contains(secret));
        Assert.DoesNotContain(config.orvomediaApiToken_droid, config.ToString());
    }

    [Fact]
    public void MissingConfig_isReportedByName_andInitReportsTheSdksRefusal()
    {
        _h.Dispose();
        using var h = new BridgeHarness();
        var root = Resources.ContentRoot;
        // The new GUID makes this a folder that does not exist. ContentRoot is static, so it is
        // restored even when an assertion fails.
        Resources.ContentRoot = Path.Combine(Path.GetTempPath(), "pinworks-no-content-" + Guid.NewGuid());
        try
        {
            using var log = Log.Captured();
            var failures = new List<int>();
            var client = OrvomediaSDKMorrowPluginClient.GetOrvomediaSDKMorrowPluginClient();
            client.Init(() => { }, (c, _) => failures.Add(c));
            h.WaitSdk();
            Assert.Contains(log.Errors, e => e.Contains("config/OrvoConfig.json is missing"));
            // The missing file does not stop Init: the call still goes to the SDK, whose refusal
            // comes back as the failure code and leaves inited false.
            Assert.Equal([VexaStatus.STATUS_INIT_FAILED], failures);
            Assert.False(client.inited);
        }
        finally
        {
            Resources.ContentRoot = root;
        }
    }

    [Fact]
    public void BrokenConfig_isReportedWithoutItsText()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pinworks-bad-config-" + Guid.NewGuid());
        Directory.CreateDirectory(Path.Combine(dir, "config"));
        // The token entry is well formed and the bare word after it breaks the JSON, so the parser
        // has already passed the value when it fails. The error must name the file without quoting
        // that value.
        File.WriteAllText(Path.Combine(dir, "config", "OrvoConfig.json"), "{ \"orvomediaApiToken_droid\": \"s3cr3t-value\", oops }");
        var root = Resources.ContentRoot;
        Resources.ContentRoot = dir;
        try
        {
            using var log = Log.Captured();
            var config = OrvoConfigLoader.Load();
            // Loading still returns a config object, one without credentials, and does not keep
            // the entry that came before the error.
            Assert.False(config.HasAndroidCredentials);
            var error = Assert.Single(log.Errors);
            Assert.Contains("config/OrvoConfig.json is not valid JSON", error);
            Assert.DoesNotContain("s3cr3t", error);
        }
        finally
        {
            Resources.ContentRoot = root;
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void UmpTool_onAndroid_changesNothing()
    {
        int completions = 0;
        var ump = OrvoUMPTool.GetInstance();
        ump.OnUMPConfigurateCompletion += () => completions++;
        ump.SetUMPAlertEnable(true, "");
        Assert.Same(ump, OrvoUMPTool.GetInstance());
        Assert.Equal(0, completions);
    }

    [Fact]
    public void LitJsonCompatibleDic_turnsOnlyFloatsIntoText()
    {
        // The dictionary is changed in place: 1.5f becomes the text "1.5", while the int, the
        // string and the double 2.5 keep their type and value.
        var dic = new Dictionary<string, object?> { ["f"] = 1.5f, ["i"] = 2, ["s"] = "x", ["d"] = 2.5 };
        OrvoUtil.LitJsonCompatibleDic(dic);
        Assert.Equal("1.5", dic["f"]);
        Assert.Equal(2, dic["i"]);
        Assert.Equal("x", dic["s"]);
        Assert.Equal(2.5, dic["d"]);
    }

    [Fact]
    public void TestSuite_startsOnlyAfterInit()
    {
        var calls = new List<string>();
        JavaRegistry.Register(new JavaClassBinding("com.orvomedia.orvomediamorrowplugin.TestSuiteStarter")
            .Static("registerBroadcaster", _ => calls.Add("register"))
            .Static("startTestSuite", _ => calls.Add("start")));
        // Whether Init has run is remembered for the whole process, so it is cleared before
        // testing the order.
        OrvoTestSuite.ResetForTests();
        // A start before Init is dropped, not saved for later: the final list holds a single
        // "start", from the second call.
        OrvoTestSuite.StartTestSuite();
        Assert.Empty(calls);
        OrvoTestSuite.Init();
        OrvoTestSuite.StartTestSuite();
        Assert.Equal(["register", "start"], calls);
    }
}
