/*
 * Stresses the ad callbacks from several threads. The first test has worker threads invoke the
 * SDK's reward listener while the test thread keeps ticking, so the main-thread queue is filled
 * and drained at the same time. The second adds and removes a handler while another thread raises
 * the event.
 */
using OrvoSDK;
using OrvoSDK.Android;
using Pinworks.Engine;

namespace Pinworks.Game.Tests.AdSdk;

/// <summary>The SDK calling one listener from many threads at once.</summary>
public sealed class CallbackConcurrencyTests : IDisposable
{
    readonly BridgeHarness _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void EightThreadsRaisingCallbacksAtOnce_loseNone_andRunEachOnce()
    {
        const int threads = 8, perThread = 2_000;
        _h.InitClient();
        var facade = OrvoRewardVideoAd.GetOrvoRewardVideoAd();
        var rewarded = new List<string>();
        int starts = 0, offMainRewards = 0;
        facade.OnRewardedVideoRewarded += a =>
        {
            // The list and this counter are unlocked because rewards are expected on the main
            // thread only, which the counter verifies. Starts are counted with Interlocked, so
            // that total holds on whichever thread they are raised.
            if (!_h.OnMainThread) offMainRewards++;
            rewarded.Add(a);
        };
        facade.OnRewardedVideoStart += () => Interlocked.Increment(ref starts);
        facade.IsRewardVideoAvailable("P1"); // makes this facade the SDK's listener
        var listener = _h.Sdk!.ListenerOf("rewardVideo")!;

        using var go = new Barrier(threads);
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            go.SignalAndWait();
            for (int i = 0; i < perThread; i++)
            {
                listener.Invoke("onRewardedVideoRewarded", $"{t}:{i}");
                listener.Invoke("onRewardedVideoStart");
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        while (workers.Any(w => w.IsAlive)) _h.Tick();
        // Picks up rewards queued after the last tick inside the loop.
        _h.Tick();

        Assert.Equal(threads * perThread, starts);
        Assert.Equal(0, offMainRewards);
        Assert.Equal(threads * perThread, rewarded.Count);
        Assert.Equal(threads * perThread, rewarded.Distinct().Count());
        for (int t = 0; t < threads; t++)
        {
            // Beyond the total of 16,000, each thread's own rewards must arrive in the order it
            // sent them, 0 to 1999.
            var mine = rewarded.Where(r => r.StartsWith(t + ":")).Select(r => int.Parse(r[(r.IndexOf(':') + 1)..]));
            Assert.Equal(Enumerable.Range(0, perThread), mine);
        }
    }

    [Fact]
    public void SubscribingWhileAnotherThreadRaises_isSafe()
    {
        var ad = new BannerView("B", AdSize.BANNER, 0, 0);
        int raised = 0;
        using var stop = new ManualResetEventSlim();
        // Much of the time no handler is attached, so raising the event must also cope with an
        // empty subscriber list.
        var raiser = new Thread(() => { while (!stop.IsSet) ad.onAdClick(); });
        raiser.Start();
        for (int i = 0; i < 20_000; i++)
        {
            OrvoBannerEventNone h = () => Interlocked.Increment(ref raised);
            ad.OnAdClick += h;
            ad.OnAdClick -= h;
        }
        stop.Set();
        raiser.Join();
        // Increments from 0 cannot give -1, so this value shows that the event still reaches a new
        // subscriber after the race.
        ad.OnAdClick += () => raised = -1;
        ad.onAdClick();
        Assert.Equal(-1, raised);
    }
}
