using System.Diagnostics;
using OrvoSDK;
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Services.AdSdkSim;

namespace Pinworks.Bench;

/// <summary>The ad bridge's hand-over to the main thread: how fast SDK threads can queue callbacks,
/// how long a frame takes to drain them, the cost of one Java call through the bridge, and of one iOS
/// native callback through its function pointer to its event.</summary>
public sealed partial class AdBridgeBenchmark : IBenchmark
{
    public string Name => "adbridge";

    public void Run(string[] args)
    {
        Log.ToConsole = false;
        SceneManager.ResetToEmpty();
        ThreadUtil.Init();
        var loop = new GameLoop();
        loop.Tick(1 / 60f);

        const int threads = 8, perThread = 100_000;
        long ran = 0;
        var sw = Stopwatch.StartNew();
        var workers = Enumerable.Range(0, threads).Select(_ => new Thread(() =>
        {
            for (int i = 0; i < perThread; i++) ThreadUtil.RunOnMainThread(() => ran++);
        })).ToList();
        workers.ForEach(w => w.Start());
        int frames = 0;
        while (workers.Any(w => w.IsAlive)) { loop.Tick(1 / 60f); frames++; }
        loop.Tick(1 / 60f);
        sw.Stop();
        Console.WriteLine($"8 threads x {perThread:N0} actions, drained while queued: {sw.Elapsed.TotalMilliseconds:F1} ms over {frames} frames " +
                          $"({threads * perThread / sw.Elapsed.TotalSeconds / 1e6:F2} M actions/s), ran {ran:N0}");

        for (int i = 0; i < 10_000; i++) ThreadUtil.RunOnMainThread(() => ran++);
        sw.Restart();
        loop.Tick(1 / 60f);
        sw.Stop();
        Console.WriteLine($"one frame draining 10,000 queued actions: {sw.Elapsed.TotalMilliseconds:F2} ms");

        SimulatedAdSdk.Install(new SdkSimSettings { LoadDelaySeconds = 0, InitDelaySeconds = 0 }, () => null);
        var reward = OrvoRewardVideoAd.GetOrvoRewardVideoAd();
        const int queries = 200_000;
        sw.Restart();
        for (int i = 0; i < queries; i++) reward.IsRewardVideoAvailable("P1");
        sw.Stop();
        Console.WriteLine($"IsRewardVideoAvailable through the Java bridge (context proxy + handler call): " +
                          $"{sw.Elapsed.TotalMilliseconds * 1000 / queries:F2} us per call");
        SimulatedAdSdk.Uninstall();
        SceneManager.ResetToEmpty();
        IosCallbacks();
    }
}
