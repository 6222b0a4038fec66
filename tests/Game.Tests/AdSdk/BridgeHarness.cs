using OrvoSDK;
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Services.AdSdkSim;
using AndroidPlugin = OrvoSDK.Android.OrvomediaSDKMorrowPlugin;

namespace Pinworks.Game.Tests.AdSdk;

/// <summary>A fresh process state for the ad bridge: empty scene, empty Java registry, no client, and
/// optionally the simulated SDK with a scripted overlay. The test thread is the main thread.</summary>
sealed class BridgeHarness : IDisposable
{
    readonly GameLoop _loop = new();

    public BridgeHarness(SdkSimSettings? settings = null, bool installSdk = true)
    {
        SceneManager.ResetToEmpty();
        JavaRegistry.Clear();
        OrvomediaSDKMorrowPluginClient.ResetForTests();
        AndroidPlugin.ResetForTests();
        MainThreadId = Environment.CurrentManagedThreadId;
        if (installSdk)
            Sdk = SimulatedAdSdk.Install(settings ?? FastSettings, () => Overlay);
    }

    /// <summary>No delays, every load fills, a one-second video.</summary>
    public static SdkSimSettings FastSettings => new() { LoadDelaySeconds = 0, InitDelaySeconds = 0, VideoSeconds = 1, FillRate = 1 };

    public int MainThreadId { get; }
    public SimulatedAdSdk? Sdk { get; }
    public ScriptedOverlay Overlay { get; } = new();

    public bool OnMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    /// <summary>Starts the client the way the game does and waits until the SDK answered.</summary>
    public OrvomediaSDKMorrowPluginClient InitClient()
    {
        var client = OrvomediaSDKMorrowPluginClient.GetOrvomediaSDKMorrowPluginClient();
        client.Init(() => { }, (_, _) => { });
        WaitSdk();
        return client;
    }

    public void Tick() => _loop.Tick(1 / 60f);

    public void WaitSdk()
    {
        if (Sdk != null) Assert.True(Sdk.WaitIdle(TimeSpan.FromSeconds(20)), "the simulated SDK did not finish its work");
    }

    /// <summary>Lets the SDK finish its background work, then runs one frame.</summary>
    public void SettleAndTick()
    {
        WaitSdk();
        Tick();
    }

    public void Dispose()
    {
        WaitSdk();
        SimulatedAdSdk.Uninstall();
        NoNativeSdk.Warm();
        SceneManager.ResetToEmpty();
        ThreadUtil.instance = null;
    }
}

/// <summary>Thread-safe record of what happened, in order, and on which thread.</summary>
sealed class EventLog(BridgeHarness harness)
{
    readonly List<(string Name, bool Main)> _events = new();

    public void Add(string name)
    {
        lock (_events) _events.Add((name, harness.OnMainThread));
    }

    public string[] Names { get { lock (_events) return _events.Select(e => e.Name).ToArray(); } }
    public (string Name, bool Main)[] All { get { lock (_events) return _events.ToArray(); } }
    public void Clear() { lock (_events) _events.Clear(); }
}
