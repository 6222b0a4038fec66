/*
 * Measures, on a thread other than the caller's, what one simulated native callback costs by the
 * time its C# event handler has run. The simulated native side is installed first, then the ad
 * objects are created and subscribed, and each of three callbacks is warmed up and timed in turn.
 * All handlers bump one shared counter, whose printed total shows that the events arrived.
 */
using System.Diagnostics;
using OrvoSDK;
using Pinworks.Services.IosSim;
using IosBanner = OrvoSDK.iOS.BannerView;
using IosRewardVideo = OrvoSDK.iOS.RewardVideoAd;

namespace Pinworks.Bench;

// The other phone platform's routing: a native callback through its function pointer (C-string
// marshalling, handle lookup) to the event of the bridge object, from a native thread.
public sealed partial class AdBridgeBenchmark
{
    static void IosCallbacks()
    {
        var native = SimulatedIosNative.Install();
        using var ad = IosRewardVideo.GetRewardVideo();
        using var banner = new IosBanner("B1", AdSize.BANNER, 0, 0);
        long raised = 0;
        ad.OnRewardedVideoClick += () => raised++;
        ad.OnRewardedVideoRewarded += _ => raised++;
        banner.OnAdClick += () => raised++;
        const int calls = 1_000_000;
        foreach (var (label, call) in new (string, Action)[]
        {
            ("reward-video click, no arguments (process-wide handle)", () => native.Call("OrvoOnRewardedVideoClick")),
            ("reward-video rewarded, one C string (process-wide handle)", () => native.Call("OrvoOnRewardedVideoRewarded", "1")),
            ("banner click, its handle as argument (per-banner handle)", () => native.Call("OrvoOnBannerAdClick", banner.client)),
        })
        {
            // Warm-up on the calling thread, so JIT work stays out of the timing; these calls
            // count in the raised total too.
            for (int i = 0; i < 10_000; i++) call();
            double ns = 0;
            var thread = new Thread(() =>
            {
                var sw = Stopwatch.StartNew();
                for (int i = 0; i < calls; i++) call();
                ns = sw.Elapsed.TotalMilliseconds * 1e6 / calls;
            }) { Name = "native" };
            thread.Start();
            // Join makes the thread's writes to ns and raised visible here and keeps the plain
            // increments from overlapping.
            thread.Join();
            Console.WriteLine($"iOS native callback to its event, {label}: {ns:F0} ns per call");
        }
        Console.WriteLine($"  (events raised: {raised:N0})");
        SimulatedIosNative.Uninstall();
    }
}
