using System.Diagnostics;
using Pinworks.Engine;
using Pinworks.LevelTool;

namespace Pinworks.Bench;

/// <summary>The cost of a frame of play (logic plus physics, headless) while a ×10 ball gate fills a
/// bottle: Lv600 played with its recorded solution, every frame timed, and the frames at the peak
/// ball count (at least 80 % of it) reported apart, against the 4 ms aim.
/// Usage: gates [level] (600 by default).</summary>
public sealed class GateFrameBench : IBenchmark
{
    public string Name => "gates";

    public void Run(string[] args)
    {
        int level = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 600;
        var content = ContentFolder.FindRepositoryContent();
        AssetTypes.RegisterAssembly(Pinworks.Game.GameAssembly.Assembly);
        Log.MinimumLevel = Log.Level.Error;
        var solution = Solution.Read(ContentFolder.LevelFile(content, level), out var error);
        if (solution == null) { Console.WriteLine($"Lv{level:000}: {error}"); return; }
        var runner = new LevelRunner(content);
        runner.Play(level, solution); // warm-up: JIT, caches

        var frames = new List<(double Ms, int Balls)>();
        var watch = new Stopwatch();
        runner.OnFrame = (root, _) =>
        {
            var balls = Balls(root);
            if (watch.IsRunning) frames.Add((watch.Elapsed.TotalMilliseconds, balls));
            watch.Restart();
        };
        var result = runner.Play(level, solution);
        runner.OnFrame = null;
        if (frames.Count == 0) { Console.WriteLine($"Lv{level:000}: no frames"); return; }

        int peak = frames.Max(f => f.Balls);
        var all = frames.Select(f => f.Ms).Order().ToList();
        var atPeak = frames.Where(f => f.Balls >= peak * 0.8).Select(f => f.Ms).Order().ToList();
        static double P(List<double> t, double q) => t[Math.Min(t.Count - 1, (int)(q * t.Count))];
        Console.WriteLine($"Lv{level:000}  {frames.Count} frames  peak {peak} balls  ({result.Outcome})");
        Console.WriteLine($"  all frames:      median {P(all, 0.5):0.000} ms  p95 {P(all, 0.95):0.000} ms  worst {all[^1]:0.000} ms");
        Console.WriteLine($"  at the peak ({atPeak.Count} frames): median {P(atPeak, 0.5):0.000} ms  p95 {P(atPeak, 0.95):0.000} ms  worst {atPeak[^1]:0.000} ms  (aim: median ≤ 4 ms)");
    }

    /// <summary>Live balls of the level: everything tagged "BALL" that is active.</summary>
    static int Balls(SceneObject root)
    {
        int n = 0;
        Count(root.Transform);
        return n;

        void Count(Transform t)
        {
            if (!t.SceneObject.ActiveSelf) return;
            if (t.SceneObject.CompareTag("BALL")) n++;
            foreach (var c in t.Children) Count(c);
        }
    }
}
