/*
 * Checks that ThreadUtil runs queued actions on the main thread, once, in order and on a later
 * frame. The test's own thread plays the main thread: Tick advances a bare GameLoop by one frame
 * of 1/60 s, and that drains the queue. The dispatcher and the scene are static, so both are
 * cleared before and after a test.
 */
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Core;

public sealed class ThreadUtilTests : IDisposable
{
    readonly GameLoop _loop = new();

    /// <summary>
    /// xUnit creates a new instance for each test, so this gives every one an empty scene and no
    /// dispatcher left from the last.
    /// </summary>
    public ThreadUtilTests()
    {
        SceneManager.ResetToEmpty();
        ThreadUtil.instance = null;
    }

    public void Dispose()
    {
        SceneManager.ResetToEmpty();
        ThreadUtil.instance = null;
    }

    void Tick() => _loop.Tick(1 / 60f);

    [Fact]
    public void RunOnMainThread_beforeInit_isDropped_afterInit_runsNextFrame()
    {
        int before = 0, after = 0;
        // Without a dispatcher the action is dropped, not saved up: the count stays 0 even after
        // Init and a frame.
        ThreadUtil.RunOnMainThread(() => before++);
        ThreadUtil.Init();
        Tick();
        Assert.Equal(0, before);

        ThreadUtil.RunOnMainThread(() => after++);
        Assert.Equal(0, after);
        Tick();
        Assert.Equal(1, after);
        // A second frame proves that the action left the queue when it ran.
        Tick();
        Assert.Equal(1, after);
    }

    [Fact]
    public void Init_createsOneSurvivingDispatcher()
    {
        ThreadUtil.Init();
        var first = ThreadUtil.instance;
        ThreadUtil.Init();
        Assert.Same(first, ThreadUtil.instance);
        Assert.Equal("ThreadUtil", first!.SceneObject.Name);
        Assert.True(first.SceneObject.SurvivesLoad);

        Tick();
        // Empties the scene but keeps objects marked to survive, so the dispatcher must still
        // serve the action queued next.
        SceneManager.ResetToEmpty(keepSurvivors: true);
        int ran = 0;
        ThreadUtil.RunOnMainThread(() => ran++);
        Tick();
        Assert.Equal(1, ran);
    }

    [Fact]
    public void ActionsQueuedWhileDraining_runInTheSameFrame_andAThrowingActionDoesNotStallTheRest()
    {
        ThreadUtil.Init();
        var order = new List<string>();
        using var log = Log.Captured();
        ThreadUtil.RunOnMainThread(() =>
        {
            order.Add("a");
            // Queued while "a" runs, so it lands behind the throwing action and "b", yet is still
            // reached within the same Tick.
            ThreadUtil.RunOnMainThread(() => order.Add("c"));
        });
        ThreadUtil.RunOnMainThread(() => throw new InvalidOperationException("boom"));
        ThreadUtil.RunOnMainThread(() => order.Add("b"));
        Tick();
        Assert.Equal(["a", "b", "c"], order);
        Assert.Contains(log.Errors, e => e.Contains("ThreadUtil") && e.Contains("boom"));
    }

    [Fact]
    public void EightThreadsEnqueueingWhileTheMainThreadDrains_everyActionRunsOnce_onMain_inEachThreadsOrder()
    {
        const int threads = 8, perThread = 10_000;
        ThreadUtil.Init();
        var mainThread = Environment.CurrentManagedThreadId;
        var seen = new List<int>[threads];
        for (int t = 0; t < threads; t++) seen[t] = new List<int>(perThread);
        int offMain = 0;

        // Holds the threads until all eight are ready, so that they enqueue at the same time.
        using var start = new Barrier(threads);
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (int i = 0; i < perThread; i++)
            {
                int n = i;
                ThreadUtil.RunOnMainThread(() =>
                {
                    if (Environment.CurrentManagedThreadId != mainThread) offMain++;
                    seen[t].Add(n);
                });
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        while (workers.Any(w => w.IsAlive)) Tick();
        // Actions queued between the last Tick and the end of the last worker are still waiting;
        // this frame drains them.
        Tick();

        Assert.Equal(0, offMain);
        for (int t = 0; t < threads; t++)
            Assert.Equal(Enumerable.Range(0, perThread), seen[t]);
    }
}
