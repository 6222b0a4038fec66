using System.Text.Json.Nodes;
using Pinworks.Engine;

namespace Pinworks.LevelTool;

/// <summary>"solve LEVEL… [--write] [--jobs N]": searches pin orders and timings headless until one
/// wins, prints it and, with --write, records it as the file's "solution". The search tries the
/// recorded solution first, then every order of every control with a short pause between moves,
/// then orders of fewer controls, then longer pauses; candidates run in parallel worker processes.</summary>
public static class SolveCommand
{
    const int MaxCandidates = 400;
    static readonly float[] Pauses = { 1.2f, 2.5f, 0.4f };

    public static int Run(ToolArgs args)
    {
        var content = args.ContentRoot;
        if (args.Words.Count == 0) { Console.Error.WriteLine("solve: name the levels to solve"); return Program.Usage; }
        var pool = new WorkerPool(content, args.GetInt("jobs", WorkerPool.DefaultWorkers));
        int unsolved = 0;
        foreach (var n in ContentFolder.ParseLevels(args.Words))
        {
            var found = Solve(content, n, pool);
            if (found == null) { Console.WriteLine($"{ContentFolder.LevelName(n)}: no winning order found"); unsolved++; continue; }
            Console.WriteLine($"{ContentFolder.LevelName(n)}: wins with {found}");
            if (args.Has("write")) found.WriteInto(ContentFolder.LevelFile(content, n));
        }
        return unsolved == 0 ? Program.Ok : Program.Failed;
    }

    public static Solution? Solve(string content, int level, WorkerPool pool)
    {
        Resources.ContentRoot = content;
        if (!AssetLoader.TryLoad(ContentFolder.LevelAsset(level), out var tree, out var errors))
        {
            foreach (var e in errors) Console.Error.WriteLine(e);
            return null;
        }
        var controls = new LevelTree(tree!).ControlPaths();
        var recorded = Solution.Read(ContentFolder.LevelFile(content, level), out _);
        foreach (var batch in Candidates(controls, recorded).Chunk(Math.Max(8, WorkerPool.DefaultWorkers * 2)).Take(MaxCandidates / 8))
        {
            var jobs = batch.Select(s => new JsonObject { ["op"] = "play", ["level"] = level, ["solution"] = s.ToJson() }).ToList();
            var answers = pool.Run(jobs);
            for (int i = 0; i < answers.Length; i++)
                if ((string?)answers[i]["outcome"] == nameof(Outcome.Won)) return batch[i];
        }
        return null;
    }

    /// <summary>Candidate move lists, most natural first.</summary>
    public static IEnumerable<Solution> Candidates(IReadOnlyList<string> controls, Solution? recorded)
    {
        var seen = new HashSet<string>();
        IEnumerable<Solution> All()
        {
            if (recorded != null) yield return recorded;
            foreach (var pause in Pauses)
                for (int size = controls.Count; size >= 1; size--)
                    foreach (var subset in Subsets(controls, size))
                        foreach (var order in LevelCheck.Permutations(subset))
                            yield return new Solution(order.Select((c, i) => new SolutionStep(c, i == 0 ? 0.3f : pause)).ToList());
            yield return new Solution(Array.Empty<SolutionStep>());
        }
        foreach (var s in All())
            if (seen.Add(s.ToString())) yield return s;
    }

    static IEnumerable<List<string>> Subsets(IReadOnlyList<string> items, int size, int start = 0)
    {
        if (size == 0) { yield return new List<string>(); yield break; }
        for (int i = start; i <= items.Count - size; i++)
            foreach (var rest in Subsets(items, size - 1, i + 1)) { rest.Insert(0, items[i]); yield return rest; }
    }
}
