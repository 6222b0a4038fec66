using System.Diagnostics;
using Pinworks.Engine;
using Pinworks.LevelTool;

namespace Pinworks.Bench;

/// <summary>The cost of one frame of play (game logic plus physics, headless, no drawing) in the
/// five levels with the most bodies: each level is played with its recorded solution and every
/// frame from the start of play to the outcome is timed. Prints the median, the 95th percentile and
/// the worst frame per level against the 2 ms aim (an eighth of a 60 Hz frame), and the frame of
/// any explosion (a bomb's or a rocket's blast clip) against 4 ms.
/// Usage: levels [count] (the number of levels to time, 5 by default), or levels LEVEL… (those
/// levels, e.g. "501-512" or "Lv044 Lv131").</summary>
public sealed class LevelFrameBench : IBenchmark
{
    public string Name => "levels";

    public void Run(string[] args)
    {
        // One bare number is how many of the busiest levels to time; anything else names levels.
        bool count = args.Length == 1 && int.TryParse(args[0], out _);
        int take = args.Length == 0 ? 5 : count ? int.Parse(args[0]) : int.MaxValue;
        var content = ContentFolder.FindRepositoryContent();
        AssetTypes.RegisterAssembly(Pinworks.Game.GameAssembly.Assembly);
        Log.MinimumLevel = Log.Level.Error;
        Resources.ContentRoot = content;
        var chosen = args.Length == 0 || count ? ContentFolder.ExistingLevels(content) : ContentFolder.ParseLevels(args).ToList();
        var busiest = chosen
            .Select(n => (Level: n, Bodies: Bodies(n)))
            .OrderByDescending(l => l.Bodies).ThenBy(l => l.Level).Take(take).ToList();
        Console.WriteLine($"content: {content}; levels with the most bodies (rigid bodies + colliders): {string.Join(", ", busiest.Select(b => $"Lv{b.Level:000} ({b.Bodies})"))}");
        var runner = new LevelRunner(content);
        foreach (var (level, bodies) in busiest)
        {
            var solution = Solution.Read(ContentFolder.LevelFile(content, level), out var error);
            if (solution == null) { Console.WriteLine($"Lv{level:000}: {error}"); continue; }
            runner.Play(level, solution); // warm-up: JIT, caches
            var times = new List<double>();
            var blasts = new List<double>();
            var watch = new Stopwatch();
            bool blasted = false;
            void OnClip(int clip) { if (clip == Pinworks.Game.Enemies.EnemyFx.BlastClip) blasted = true; }
            runner.OnFrame = (_, _) =>
            {
                if (watch.IsRunning)
                {
                    times.Add(watch.Elapsed.TotalMilliseconds);
                    if (blasted) blasts.Add(times[^1]);
                }
                blasted = false;
                watch.Restart();
            };
            Pinworks.Game.Actors.ActorFx.ClipPlayed += OnClip;
            var result = runner.Play(level, solution);
            Pinworks.Game.Actors.ActorFx.ClipPlayed -= OnClip;
            runner.OnFrame = null;
            times.Sort();
            if (times.Count == 0) { Console.WriteLine($"Lv{level:000}: no frames"); continue; }
            double P(double q) => times[Math.Min(times.Count - 1, (int)(q * times.Count))];
            var blast = blasts.Count > 0 ? $"  explosion frame {blasts.Max():0.000} ms (aim ≤ 4 ms)" : "";
            Console.WriteLine($"Lv{level:000}  {bodies,3} bodies  {times.Count,4} frames  median {P(0.5):0.000} ms  p95 {P(0.95):0.000} ms  worst {times[^1]:0.000} ms  ({result.Outcome}; aim: median ≤ 2 ms){blast}");
        }
    }

    static int Bodies(int level)
    {
        if (!AssetLoader.TryLoad(ContentFolder.LevelAsset(level), out var tree, out _)) return 0;
        return new LevelTree(tree!).Objects.Sum(o => o.Components.Count(c => c is Rigidbody || c is Collider));
    }
}
