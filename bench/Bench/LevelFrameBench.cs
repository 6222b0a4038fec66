using System.Diagnostics;
using Pinworks.Engine;
using Pinworks.LevelTool;

namespace Pinworks.Bench;

/// <summary>The cost of one frame of play (game logic plus physics, headless, no drawing) in the
/// five levels with the most bodies: each level is played with its recorded solution and every
/// frame to the outcome is timed, in three plays. Prints per level the median, the 99th percentile
/// and the worst frame after the first second of play (each frame counted at the least it took in
/// the three plays) against the aims (median and p99 under 2 ms, an eighth of a 60 Hz frame; worst
/// under 4 ms), and beside them the raw worst frame, the worst of the first second, the garbage per
/// frame and the garbage collections.
/// Usage: levels [count | LEVEL…] [--alloc] (the number of busiest levels to time, 5 by default, or
/// the levels to time, e.g. "501-512" or "Lv044 Lv131"; --alloc also lists
/// what was allocated, by type, from the runtime's allocation samples).</summary>
public sealed class LevelFrameBench : IBenchmark
{
    public string Name => "levels";

    public void Run(string[] args)
    {
        // One bare number is how many of the busiest levels to time; other words name levels.
        var words = args.Where(a => !a.StartsWith("--")).ToArray();
        bool count = words.Length == 1 && int.TryParse(words[0], out _);
        int take = words.Length == 0 ? 5 : count ? int.Parse(words[0]) : int.MaxValue;
        var content = ContentFolder.FindRepositoryContent();
        AssetTypes.RegisterAssembly(Pinworks.Game.GameAssembly.Assembly);
        Log.MinimumLevel = Log.Level.Error;
        Resources.ContentRoot = content;
        var chosen = words.Length == 0 || count ? ContentFolder.ExistingLevels(content) : ContentFolder.ParseLevels(words).ToList();
        var busiest = chosen
            .Select(n => (Level: n, Bodies: Bodies(n)))
            .OrderByDescending(l => l.Bodies).ThenBy(l => l.Level).Take(take).ToList();
        Console.WriteLine($"content: {content}; levels with the most bodies (rigid bodies + colliders): {string.Join(", ", busiest.Select(b => $"Lv{b.Level:000} ({b.Bodies})"))}");
        var runner = new LevelRunner(content);
        using var sampler = args.Contains("--alloc") ? new AllocationSampler() : null;
        foreach (var (level, bodies) in busiest)
        {
            var solution = Solution.Read(ContentFolder.LevelFile(content, level), out var error);
            if (solution == null) { Console.WriteLine($"Lv{level:000}: {error}"); continue; }
            runner.Play(level, solution); // warm-up: JIT, caches
            // The play is deterministic, so frame n costs the same in every play; the least of a few
            // plays per frame keeps what the frame itself costs and drops the time other processes
            // of a shared machine took the core away.
            List<double>? cost = null;
            double rawWorst = 0, firstSecondWorst = 0;
            long allocated = GC.GetTotalAllocatedBytes();
            int collections = GC.CollectionCount(0), frames = 0;
            PlayResult? result = null;
            for (int play = 0; play < Plays; play++)
            {
                var times = new List<double>();
                var watch = new Stopwatch();
                float start = -1;
                runner.OnFrame = (_, at) =>
                {
                    if (start < 0) start = at;
                    if (watch.IsRunning)
                    {
                        var ms = watch.Elapsed.TotalMilliseconds;
                        if (at - start > FirstSecond) times.Add(ms);
                        else firstSecondWorst = Math.Max(firstSecondWorst, ms);
                    }
                    watch.Restart();
                };
                if (sampler != null) sampler.Recording = play == 0;
                result = runner.Play(level, solution);
                frames += runner.FramesRun;
                rawWorst = Math.Max(rawWorst, times.Count > 0 ? times.Max() : 0);
                cost = cost == null ? times : cost.Zip(times, Math.Min).ToList();
            }
            if (sampler != null) sampler.Recording = false;
            runner.OnFrame = null;
            allocated = GC.GetTotalAllocatedBytes() - allocated;
            collections = GC.CollectionCount(0) - collections;
            if (cost == null || cost.Count == 0) { Console.WriteLine($"Lv{level:000}: no frames"); continue; }
            cost.Sort();
            double P(double q) => cost[Math.Min(cost.Count - 1, (int)(q * cost.Count))];
            Console.WriteLine($"Lv{level:000}  {bodies,3} bodies  {cost.Count,4} frames  median {P(0.5):0.000} ms  p99 {P(0.99):0.000} ms  worst {cost[^1]:0.000} ms" +
                              $"  | raw worst {rawWorst:0.000} ms, first second {firstSecondWorst:0.000} ms, {allocated / 1024.0 / frames:0.0} KB/frame, {collections} GC in {Plays} plays ({result!.Outcome})");
        }
        Console.WriteLine($"median, p99 and worst: frames after the first second of play, each the least of {Plays} plays; aims: median and p99 under 2 ms, worst under 4 ms");
        if (sampler != null)
            foreach (var (type, bytes) in sampler.Top(25)) Console.WriteLine($"   {bytes / 1024,8} KB  {AllocationSampler.Describe(type)}");
    }

    /// <summary>Seconds at the start of play left out of the figures (the level's first contacts and sounds).</summary>
    const float FirstSecond = 1f;

    /// <summary>Timed plays per level (after one warm-up play).</summary>
    const int Plays = 3;

    static int Bodies(int level)
    {
        if (!AssetLoader.TryLoad(ContentFolder.LevelAsset(level), out var tree, out _)) return 0;
        return new LevelTree(tree!).Objects.Sum(o => o.Components.Count(c => c is Rigidbody || c is Collider));
    }
}
