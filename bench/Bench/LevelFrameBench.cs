using System.Diagnostics;
using Pinworks.Engine;
using Pinworks.LevelTool;

namespace Pinworks.Bench;

/// <summary>The cost of one frame of play (game logic plus physics, headless, no drawing) in the
/// five levels with the most bodies: each level is played with its recorded solution and every
/// frame from the start of play to the outcome is timed. Prints the median, the 95th percentile and
/// the worst frame per level against the 2 ms aim (an eighth of a 60 Hz frame).
/// Usage: levels [count] [LEVEL…] (the number of levels to time, 5 by default; levels named after
/// the count, "531-542", are the ones to choose from).</summary>
public sealed class LevelFrameBench : IBenchmark
{
    public string Name => "levels";

    public void Run(string[] args)
    {
        int count = args.Length > 0 && int.TryParse(args[0], out var c) ? c : 5;
        var content = ContentFolder.FindRepositoryContent();
        AssetTypes.RegisterAssembly(Pinworks.Game.GameAssembly.Assembly);
        Log.MinimumLevel = Log.Level.Error;
        Resources.ContentRoot = content;
        var candidates = args.Length > 1 ? ContentFolder.ParseLevels(args.Skip(1)).ToList() : ContentFolder.ExistingLevels(content);
        var busiest = candidates
            .Select(n => (Level: n, Bodies: Bodies(n)))
            .OrderByDescending(l => l.Bodies).ThenBy(l => l.Level).Take(count).ToList();
        Console.WriteLine($"content: {content}; levels with the most bodies (rigid bodies + colliders): {string.Join(", ", busiest.Select(b => $"Lv{b.Level:000} ({b.Bodies})"))}");
        var runner = new LevelRunner(content);
        foreach (var (level, bodies) in busiest)
        {
            var solution = Solution.Read(ContentFolder.LevelFile(content, level), out var error);
            if (solution == null) { Console.WriteLine($"Lv{level:000}: {error}"); continue; }
            runner.Play(level, solution); // warm-up: JIT, caches
            var times = new List<double>();
            var watch = new Stopwatch();
            runner.OnFrame = (_, _) =>
            {
                if (watch.IsRunning) times.Add(watch.Elapsed.TotalMilliseconds);
                watch.Restart();
            };
            var result = runner.Play(level, solution);
            runner.OnFrame = null;
            times.Sort();
            if (times.Count == 0) { Console.WriteLine($"Lv{level:000}: no frames"); continue; }
            double P(double q) => times[Math.Min(times.Count - 1, (int)(q * times.Count))];
            Console.WriteLine($"Lv{level:000}  {bodies,3} bodies  {times.Count,4} frames  median {P(0.5):0.000} ms  p95 {P(0.95):0.000} ms  worst {times[^1]:0.000} ms  ({result.Outcome}; aim: median ≤ 2 ms)");
        }
    }

    static int Bodies(int level)
    {
        if (!AssetLoader.TryLoad(ContentFolder.LevelAsset(level), out var tree, out _)) return 0;
        return new LevelTree(tree!).Objects.Sum(o => o.Components.Count(c => c is Rigidbody || c is Collider));
    }
}
