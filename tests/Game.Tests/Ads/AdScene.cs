using OrvoSDK;
using Pinworks.Engine;
using Pinworks.Game.Ads;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.AdSdk;
using Pinworks.Game.Tests.Core;
using Pinworks.Services.AdSdkSim;
using AndroidPlugin = OrvoSDK.Android.OrvomediaSDKMorrowPlugin;

namespace Pinworks.Game.Tests.Ads;

/// <summary>The real game scene with the simulated ad SDK behind the bridge and a scripted overlay
/// (cards close at once, a video as watched to its end, unless the test says otherwise). The
/// ad controller on the main camera starts the SDK and its units as in the app. The test thread
/// is the main thread.</summary>
sealed class AdScene : IDisposable
{
    /// <summary>No delays, every unit fills, a one-second video.</summary>
    public static SdkSimSettings Fast => new() { LoadDelaySeconds = 0, InitDelaySeconds = 0, VideoSeconds = 1, FillRate = 1 };

    /// <summary>The ad events of the catalogue (level events and the like are left out).</summary>
    public static readonly string[] AdEventNames =
        ["int_opportunity", "int_ad_show", "reward_btn_click", "reward_ad_show", "reward_ad_complete", "reward_opportunity", "reward_btn_show"];

    /// <summary>Boots at <paramref name="level"/>; with <paramref name="settle"/> waits until the SDK has started and loaded.</summary>
    public AdScene(int level = 1, SdkSimSettings? settings = null, Action? beforeBoot = null, bool settle = true, string scene = "scenes/game")
    {
        JavaRegistry.Clear();
        OrvomediaSDKMorrowPluginClient.ResetForTests();
        AndroidPlugin.ResetForTests();
        ThreadUtil.instance = null;
        MainThreadId = Environment.CurrentManagedThreadId;
        Sdk = SimulatedAdSdk.Install(settings ?? Fast, () => Overlay);
        Game = new GameScene(level, beforeBoot: beforeBoot, boot: false);
        Host.RegisterScene(0, scene);
        Game.Boot();
        if (settle) Settle();
        Ads.Granting += o => Granted.Add((o.GrantName, Environment.CurrentManagedThreadId == MainThreadId));
    }

    public GameScene Game { get; }
    public GameHost Host => Game.Host;
    public SimulatedAdSdk Sdk { get; }
    public ScriptedOverlay Overlay { get; } = new();
    public int MainThreadId { get; }

    /// <summary>Grants the controller called, in order, and whether on the main thread.</summary>
    public List<(string Name, bool OnMain)> Granted { get; } = new();

    public AdDemoIOS Ads => AdDemoIOS.OnMainCamera() ?? throw new InvalidOperationException("no ad controller on the main camera");

    /// <summary>Lets the SDK finish its background work and runs a frame, <paramref name="frames"/> times.</summary>
    public void Settle(int frames = 3)
    {
        for (int i = 0; i < frames; i++)
        {
            Assert.True(Sdk.WaitIdle(TimeSpan.FromSeconds(20)), "the simulated SDK did not finish its work");
            Host.Step();
        }
    }

    /// <summary>Plays one callback of the SDK's listener of <paramref name="kind"/> from a thread of its own.</summary>
    public void RaiseFromSdkThread(string kind, string method, params object?[] args)
    {
        var listener = Sdk.ListenerOf(kind) ?? throw new InvalidOperationException("no " + kind + " listener yet");
        var thread = new Thread(() => listener.Invoke(method, args)) { Name = "test SDK thread" };
        thread.Start();
        thread.Join();
    }

    public List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> AdEvents =>
        Game.Sent.Events.Where(e => AdEventNames.Contains(e.Name)).ToList();

    public void ClearEvents() => Game.Sent.Events.Clear();

    public void Dispose()
    {
        Sdk.WaitIdle(TimeSpan.FromSeconds(20));
        Game.Dispose();
        Application.ReportFocus(true);
        Application.ReportPause(false);
        SimulatedAdSdk.Uninstall();
        JavaRegistry.Clear();
        OrvomediaSDKMorrowPluginClient.ResetForTests();
        AndroidPlugin.ResetForTests();
        ThreadUtil.instance = null;
    }
}

static class Params
{
    public static string[] Names(this IReadOnlyList<AnalyticsParameter> p) => p.Select(x => x.Name).ToArray();
    public static long? Int(this IReadOnlyList<AnalyticsParameter> p, string name) => p.Single(x => x.Name == name).Integer;
    public static string? Text(this IReadOnlyList<AnalyticsParameter> p, string name) => p.Single(x => x.Name == name).Text;
}
