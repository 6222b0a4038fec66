/*
 * Boots the game scene in a windowless host and reloads it in a loop, stepping frames by hand so
 * that each stage can be timed. Run collects two lists of milliseconds, which Report condenses
 * into percentiles, and takes two heap readings through Settle, whose difference shows how much
 * memory the reloads retain. Content and sounds are registered before the host boots.
 */
using System.Diagnostics;
using Pinworks.Engine;

using Pinworks.Game.Core;

namespace Pinworks.Bench;

/// <summary>The game scene headless: the cost of a scene reload with a level, and managed memory
/// over many reloads. Arguments: [reloads] (default 1000).</summary>
public sealed class SpineBench : IBenchmark
{
    public string Name => "spine";

    public void Run(string[] args)
    {
        var reloads = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 1000;
        GameContent.Register();
        SoundBank.LoadAll();
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        Log.MinimumLevel = Log.Level.Warn;
        using var host = new GameHost(content);
        host.RegisterScene(0, "scenes/game");
        if (!host.Boot())
        {
            Console.WriteLine("the game scene failed to load");
            return;
        }
        host.RunSeconds(1.5f);

        var reloadFrame = new List<double>();
        var toLevel = new List<double>();
        long memoryAt10 = 0;
        var sw = new Stopwatch();
        for (int i = 1; i <= reloads; i++)
        {
            // The stopwatch runs on past the first sample, so the second one includes the reload
            // frame.
            sw.Restart();
            GameManager.Instance.reloadScene();
            host.Step();
            reloadFrame.Add(sw.Elapsed.TotalMilliseconds);
            // The level copy appears when the camera's zoom-out ends.
            var holder = LevelManager.Instance.realLevel;
            // At most 120 more frames are stepped, so a level that does not appear cannot hang the
            // run; its time is still recorded.
            int guard = 0;
            while (holder != null && holder.ChildCount == 0 && guard++ < 120) host.Step();
            toLevel.Add(sw.Elapsed.TotalMilliseconds);
            if (i == 10) memoryAt10 = Settle();
        }
        var memoryAtEnd = Settle();

        Report("reload frame (scene rebuilt)", reloadFrame);
        Report("reload until the level copy is in place (includes the 0.2 s zoom-out frames)", toLevel);
        Console.WriteLine($"managed memory after reload 10: {memoryAt10 / 1024.0:F0} KiB; after reload {reloads}: {memoryAtEnd / 1024.0:F0} KiB; change {(memoryAtEnd - memoryAt10) * 100.0 / Math.Max(1, memoryAt10):+0.0;-0.0}%");
    }

    static long Settle()
    {
        // Finalizers can release objects that only a later collection reclaims, hence the repeated
        // rounds.
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(true);
    }

    static void Report(string what, List<double> ms)
    {
        var sorted = ms.OrderBy(x => x).ToArray();
        // With 1000 samples P(0.95) reads index 950 of the sorted array.
        double P(double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
        Console.WriteLine($"{what}: median {P(0.5):F2} ms, p95 {P(0.95):F2} ms, max {sorted[^1]:F2} ms over {ms.Count}");
    }
}
