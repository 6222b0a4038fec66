using System.Diagnostics;
using Pinworks.Engine;
using Pinworks.Game.Ads;
using Pinworks.Game.Core;
using Pinworks.Services.Analytics;

namespace Pinworks.Bench;

/// <summary><c>FireEvent.LogFireEvent</c> with five parameters (a "reward_ad_show" as the ad
/// controller sends it) into the real analytics sink on a temp folder: time per call on the game
/// thread (median, p99) and bytes allocated on that thread per call, the event list itself built
/// once outside. Two paces: frames of 10 events with the writer draining between them (as in play),
/// and a flood of back-to-back calls (the writer falls behind, its slot pool grows).
/// Args: [calls] (default 20000).</summary>
public sealed class FireEventBench : IBenchmark
{
    public string Name => "fire-event";

    public void Run(string[] args)
    {
        var calls = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 20000;
        var dir = Directory.CreateTempSubdirectory("pinworks-firebench-").FullName;
        using var store = SqliteKeyValueStore.OpenInFolder(dir);
        Prefs.Store = store;
        Log.MinimumLevel = Log.Level.Warn;
        using var sink = new JsonLinesAnalytics(dir);
        Analytics.App = sink;
        Data.IsBackendInit = true;

        var ev = new List<TempParameter>
        {
            new("opp_session_id", Guid.NewGuid().ToString()),
            new("scene", "scene_passcoin"),
            new("level_id", 12),
            new("pl_id", Data.RewardPlacement),
            new("format", 3),
        };
        var build = Stopwatch.StartNew();
        for (int i = 0; i < 1000; i++) _ = EventOf(i);
        var buildUs = build.Elapsed.TotalMilliseconds;

        Measure("warm-up", sink, ev, 5000, perFrame: 10);
        Measure("frames of 10", sink, ev, calls, perFrame: 10);
        Measure("flood", sink, ev, calls, perFrame: int.MaxValue);

        var lines = File.ReadLines(sink.FilePath).Count();
        Console.WriteLine($"building the event itself (list of five, boxed ints): {buildUs:F3} us per event (not counted above)");
        Console.WriteLine($"{lines} lines in {sink.FilePath}");
        Analytics.Reset();
        Data.IsBackendInit = false;
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    static List<TempParameter> EventOf(int i) => new()
    {
        new("opp_session_id", "x"), new("scene", "scene_passcoin"), new("level_id", i), new("pl_id", "p"), new("format", 3),
    };

    static void Measure(string label, JsonLinesAnalytics sink, List<TempParameter> ev, int calls, int perFrame)
    {
        var times = new double[calls];
        var tick = 1_000_000.0 / Stopwatch.Frequency;
        long allocated = 0;
        var wall = Stopwatch.StartNew();
        for (int i = 0; i < calls; i++)
        {
            if (i > 0 && i % perFrame == 0) sink.Flush();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            FireEvent.LogFireEvent("reward_ad_show", ev);
            times[i] = (Stopwatch.GetTimestamp() - t0) * tick;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        var calling = wall.Elapsed.TotalMilliseconds;
        var drain = Stopwatch.StartNew();
        sink.Flush(TimeSpan.FromSeconds(60));
        Array.Sort(times);
        Console.WriteLine($"{label,-13} {calls} calls: median {times[calls / 2],7:F3} us  p99 {times[Math.Min(calls - 1, calls * 99 / 100)],7:F3} us  max {times[^1],8:F1} us  " +
                          $"allocated {allocated / (double)calls,6:F1} B/call on the game thread  (calls {calling:F0} ms, writer drained {drain.Elapsed.TotalMilliseconds:F0} ms after)");
    }
}
