using System.Diagnostics;
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Ads;
using Pinworks.Game.Core;
using Pinworks.Services.AdSdkSim;

namespace Pinworks.Bench;

/// <summary>The ad controller in play, against the simulated SDK with no delays: (1) the frame cost
/// of the controller and ten rewarded buttons while nothing happens (each button checks the video
/// every 2 s), against the same scene without them; (2) one rewarded cycle through the bridge and
/// the simulator — show, the card closing at once as watched, the close dispatch and grant, the next
/// load — in headless frames. Aim for (1): ≤ 0.05 ms median.</summary>
public sealed class AdFlowBench : IBenchmark
{
    public string Name => "adflow";

    /// <summary>Closes every card at once with 1 ("watched to the end").</summary>
    sealed class InstantOverlay : IOverlayHost
    {
        int _next;
        public OverlayHandle Show(OverlayRequest request, Action<int> onClosed)
        {
            if (request.Kind != OverlayKind.Banner) onClosed(1);
            return new OverlayHandle(Interlocked.Increment(ref _next));
        }
        public void Hide(OverlayHandle handle) { }
        public bool IsBlocking => false;
    }

    public void Run(string[] args)
    {
        Log.ToConsole = false;
        Log.MinimumLevel = Log.Level.Error;
        Prefs.Store = new MemoryKeyValueStore();
        var sdk = Install();
        var withAds = FrameCost(sdk, withAds: true);
        var without = FrameCost(sdk, withAds: false);
        Console.WriteLine($"idle frame, controller + 10 rewarded buttons: median {withAds.Median * 1000:0.0} us, p99 {withAds.P99 * 1000:0.0} us, worst {withAds.Worst * 1000:0.0} us");
        Console.WriteLine($"idle frame, same scene without them:          median {without.Median * 1000:0.0} us, p99 {without.P99 * 1000:0.0} us");
        Console.WriteLine($"their cost: median {(withAds.Median - without.Median) * 1000:0.0} us per frame (aim: ≤ 50 us)");
        Cycles(sdk);
        SimulatedAdSdk.Uninstall();
        SceneManager.ResetToEmpty();
    }

    static SimulatedAdSdk Install()
    {
        return SimulatedAdSdk.Install(new SdkSimSettings { LoadDelaySeconds = 0, InitDelaySeconds = 0, VideoSeconds = 0 }, () => new InstantOverlay());
    }

    /// <summary>A camera (with the controller), a canvas with ten buttons (with the rewarded components), started and loaded.</summary>
    static (GameLoop Loop, AdDemoIOS? Ads) Scene(SimulatedAdSdk sdk, bool withAds)
    {
        SceneManager.ResetToEmpty();
        ThreadUtil.instance = null;
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var ads = withAds ? cam.AddComponent<AdDemoIOS>() : null;
        SceneManager.ActiveScene.AddRoot(cam);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        SceneManager.ActiveScene.AddRoot(canvas);
        for (int i = 0; i < 10; i++)
        {
            var btn = new SceneObject("VideoBtn" + i);
            btn.SetActive(false);
            btn.Transform.SetParent(canvas.Transform, false);
            btn.AddComponent<RectTransform>().AnchoredPosition = new Vector2(0, i * 120);
            btn.AddComponent<Image>();
            btn.AddComponent<Button>();
            if (withAds)
            {
                var log = btn.AddComponent<RewardVideoLog>();
                log.rewardVideoType = 3;
                log.waitTime = 1;
                btn.AddComponent<RewardVideoCheck>().id = 3;
            }
            btn.SetActive(true);
        }
        var loop = new GameLoop();
        for (int i = 0; i < 10; i++)
        {
            sdk.WaitIdle(TimeSpan.FromSeconds(10));
            loop.Tick(1 / 60f);
        }
        return (loop, ads);
    }

    static (double Median, double P99, double Worst) FrameCost(SimulatedAdSdk sdk, bool withAds)
    {
        var (loop, _) = Scene(sdk, withAds);
        const int frames = 36_000; // ten minutes of play: 300 checks per button
        for (int i = 0; i < 2_000; i++) loop.Tick(1 / 60f); // warm-up
        var times = new double[frames];
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            loop.Tick(1 / 60f);
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return (times[frames / 2], times[(int)(frames * 0.99)], times[^1]);
    }

    static void Cycles(SimulatedAdSdk sdk)
    {
        var (loop, ads) = Scene(sdk, withAds: true);
        GameManager.Instance.rewardVideoType = 3;
        int granted = 0;
        ads!.Granting += _ => granted++;
        const int cycles = 200;
        var wall = new List<double>();
        var frameCounts = new List<int>();
        var sw = new Stopwatch();
        for (int c = 0; c < cycles; c++)
        {
            if (!ads.isRewardAvailable) throw new InvalidOperationException("no video loaded before a cycle");
            int before = granted, frames = 0;
            sw.Restart();
            ads.ShowRewardVideo();
            // Headless frames until the grant has run and the next video is in.
            while (granted == before || !ads.isRewardAvailable)
            {
                loop.Tick(1 / 60f);
                frames++;
                if (frames > 10_000) throw new InvalidOperationException("the cycle did not end");
            }
            sw.Stop();
            wall.Add(sw.Elapsed.TotalMilliseconds);
            frameCounts.Add(frames);
        }
        wall.Sort();
        frameCounts.Sort();
        Console.WriteLine($"rewarded cycle show → close → grant → next load ({cycles} cycles, no SDK delays, video closed at once): " +
                          $"median {wall[cycles / 2]:0.00} ms wall, {frameCounts[cycles / 2]} frames ({frameCounts[0]}–{frameCounts[^1]}), worst {wall[^1]:0.00} ms; granted {granted}");
    }
}
