/*
 * Measures one engine tick under three synthetic loads, which Run passes to Measure as setup
 * callbacks. Measure clears the shared engine state, lets the callback fill it, warms the loop and
 * then times each tick with a fixed step of 1/60 s. The clearing must come before the setup, since
 * it would wipe the load, and it is repeated at the end so that one load does not weigh on the
 * next.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Bench;

/// <summary>Frame cost of the loop with many updating behaviours, many running tweens, and many
/// routines and timers. Prints median and 99th percentile per frame and bytes allocated per frame.</summary>
public sealed class TimingBench : IBenchmark
{
    public string Name => "timing";

    sealed class Spinner : Behaviour
    {
        public float Angle;
        protected internal override void Update() => Angle += 90 * Time.DeltaTime;
    }

    sealed class Waiter : Behaviour
    {
        public IEnumerator Loop()
        {
            // One wait object serves all rounds, so the loop adds no new one to the allocation
            // figure.
            var wait = new WaitForSeconds(0.05f);
            while (true)
            {
                yield return wait;
                yield return null;
            }
        }
    }

    public void Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 2000;
        Log.ToConsole = false;

        Measure("2000 updating behaviours", frames, () =>
        {
            for (int i = 0; i < 2000; i++) SceneObject.Create($"S{i}").AddComponent<Spinner>();
        });

        Measure("5000 running tweens", frames, () =>
        {
            for (int i = 0; i < 5000; i++)
            {
                var t = SceneObject.Create($"T{i}").Transform;
                // Each of the four kinds gets 1250 tweens, and the loop count of -1 keeps them
                // running for the whole measurement.
                switch (i % 4)
                {
                    // The duration varies from 1.0 to 1.6 s with i, so these tweens do not all
                    // turn round on the same frame.
                    case 0: t.DOMoveX(5, 1 + i % 7 * 0.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo); break;
                    case 1: t.DOScale(new Vector3(2), 0.8f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo); break;
                    case 2: t.DOLocalRotate(new Vector3(0, 360, 0), 2, RotateMode.FastBeyond360).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental); break;
                    default: t.DOLocalMove(new Vector3(1, 2, 0), 0.6f).SetLoops(-1, LoopType.Restart); break;
                }
            }
        });

        Measure("1000 routines + 1000 timers", frames, () =>
        {
            for (int i = 0; i < 1000; i++)
            {
                var w = SceneObject.Create($"W{i}").AddComponent<Waiter>();
                w.StartCoroutine(w.Loop());
                // Periods from 0.10 to 0.19 s spread the timers over different frames.
                Timers.Register(0.1f + i % 10 * 0.01f, static () => { }, isLooped: true, owner: w);
            }
        });
        Log.ToConsole = true;
    }

    static void Measure(string label, int frames, Action setup)
    {
        SceneManager.ResetToEmpty();
        Tweens.Reset();
        Timers.Reset();
        Coroutines.Reset();
        Time.Reset();
        setup();
        var loop = new GameLoop();
        // Warm up past the JIT's tiering delay, or the first second measures the compiler, not the loop.
        var warm = Stopwatch.StartNew();
        // Both limits must be passed, 500 ticks and 1000 ms: at 0.1 ms a tick, that is about 10000
        // ticks.
        for (int i = 0; i < 500 || warm.ElapsedMilliseconds < 1000; i++) loop.Tick(1 / 60f);
        var times = new double[frames];
        // Read after the times array is created, so that array is not counted; the counter covers
        // this thread only.
        long allocBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            loop.Tick(1 / 60f);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long alloc = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
        // Sorted only after the last tick; with 2000 frames the median is index 1000 and p99 is
        // index 1980.
        Array.Sort(times);
        Console.WriteLine($"{label}: median {times[frames / 2]:F3} ms, p99 {times[(int)(frames * 0.99)]:F3} ms, " +
                          $"max {times[^1]:F3} ms, {alloc / (double)frames:F0} B allocated per frame ({frames} frames)");
        SceneManager.ResetToEmpty();
        Tweens.Reset();
        Timers.Reset();
        Coroutines.Reset();
    }
}
