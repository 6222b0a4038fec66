namespace Pinworks.LevelTool;

/// <summary>"solve LEVEL… [--write] [--jobs N] [--tries N] [--report FILE]": searches pin orders and
/// timings headless and prints the outcome of every one it tries (won, lost, stuck, or waiting for a
/// move when controls were left unpulled), the fewest pulls that win and the first win; with --write
/// it records that first win as the file's "solution", with --report it writes all the outcomes (JSON,
/// or CSV when the name ends in .csv). The search tries the recorded solution first, then every order
/// of every control with a short pause between moves, then orders of fewer controls, then longer
/// pauses; the tries run in parallel worker processes (<see cref="Exploration"/>).</summary>
public static class SolveCommand
{
    static readonly float[] Pauses = { 1.2f, 2.5f, 0.4f };

    public static int Run(ToolArgs args)
    {
        var content = args.ContentRoot;
        var levels = args.Levels;
        var pool = new WorkerPool(content, args.Value<int>("jobs"));
        List<LevelOutcomes> found;
        using (var progress = RunProgress.Start("solve", levels.Count, Console.Out))
            found = Exploration.Run(content, levels, pool, progress, Lines, args.Value<int>("tries"));
        foreach (var level in found)
            if (args.Has("write") && level.FirstWin is { } win) win.Played.WriteInto(ContentFolder.LevelFile(content, level.Level));
        if (args.Get("report") is { } report)
        {
            SolveReport.Write(found, report);
            Console.WriteLine($"report {Path.GetFullPath(report)}");
        }
        return found.All(l => l.FirstWin != null) ? Program.Ok : Program.Failed;
    }

    /// <summary>A level's lines: one per try, the counts, then "Lv008: wins with …" (or "no winning
    /// order found"), the line scripts read.</summary>
    static IEnumerable<string> Lines(LevelOutcomes level)
    {
        foreach (var t in level.Tries) yield return level.Describe(t);
        yield return level.Summary();
        yield return level.FirstWin is { } win ? $"{level.Name}: wins with {win.Played}" : $"{level.Name}: no winning order found";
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
