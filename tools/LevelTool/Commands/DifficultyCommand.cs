using System.Globalization;

namespace Pinworks.LevelTool;

/// <summary>"difficulty [LEVEL…] [--jobs N] [--tries N] [--out DIR]": plays every order and timing
/// the solver tries on each level (all level files when none is named) and estimates each level's
/// difficulty from it (<see cref="DifficultyEstimate"/>); prints a line per level and the findings —
/// stuck tries, early levels harder than the 80th percentile, shortcuts — and writes
/// difficulty.csv, difficulty.png (the curve) and solve.json (every try) into DIR (default
/// difficulty/).</summary>
public static class DifficultyCommand
{
    public static int Run(ToolArgs args)
    {
        var content = args.ContentRoot;
        var levels = args.Levels.Count > 0 ? args.Levels.ToList() : ContentFolder.AllLevels(content).ToList();
        var outDir = Path.GetFullPath(args.Get("out")!);
        var pool = new WorkerPool(content, args.Value<int>("jobs"));
        List<LevelOutcomes> found;
        using (var progress = RunProgress.Start("difficulty", levels.Count, Console.Out))
            found = Exploration.Run(content, levels, pool, progress, l => new[] { Line(l, DifficultyEstimate.Of(l)) }, args.Value<int>("tries"));
        var rows = found.Select(DifficultyEstimate.Of).ToList();
        foreach (var line in Findings(found, rows)) Console.WriteLine(line);

        Directory.CreateDirectory(outDir);
        File.WriteAllText(Path.Combine(outDir, "difficulty.csv"), DifficultyEstimate.ToCsv(rows));
        SolveReport.Write(found, Path.Combine(outDir, "solve.json"));
        DifficultyChart.Write(rows, Path.Combine(outDir, "difficulty.png"));
        Console.WriteLine($"wrote {Path.Combine(outDir, "difficulty.csv")}, {Path.Combine(outDir, "difficulty.png")} and {Path.Combine(outDir, "solve.json")}");
        return found.All(l => l.Error == null && l.FirstWin != null) ? Program.Ok : Program.Failed;
    }

    /// <summary>"Lv008  difficulty 4.62  won 16/40  moves 1  pieces 4  stuck 3  shortcut (recorded 2)".</summary>
    static string Line(LevelOutcomes level, DifficultyRow row)
    {
        if (level.Error != null) return $"{level.Name}  not tried: {level.Error}";
        var moving = row.Tries - (level.Tries.Any(t => t.Solution.Steps.Count == 0) ? 1 : 0);
        var line = string.Create(CultureInfo.InvariantCulture,
            $"{level.Name}  difficulty {row.Score:0.00}  won {row.WinShare * 100:0}% of {moving}  moves {row.Moves}  pieces {row.Pieces}  stuck {row.Stuck}");
        if (level.FirstWin == null) line += "  no win";
        if (row.Shortcut) line += $"  shortcut (recorded {row.RecordedPulls})";
        return line;
    }

    /// <summary>What the content work needs to know: stuck tries (over the first levels and over
    /// all), the early levels harder than the 80th percentile, the shortcut levels.</summary>
    public static IEnumerable<string> Findings(IReadOnlyList<LevelOutcomes> levels, IReadOnlyList<DifficultyRow> rows)
    {
        string Stuck(IEnumerable<LevelOutcomes> set)
        {
            var list = set.ToList();
            var stuck = list.Where(l => l.Stuck > 0).ToList();
            var dead = list.Where(l => l.DeadEnds > 0).ToList();
            string Names(List<LevelOutcomes> some, Func<LevelOutcomes, int> count) =>
                some.Count == 0 ? "" : some.Count <= 60 ? ": " + string.Join(" ", some.Select(l => $"{l.Name}×{count(l)}")) : "";
            return $"{list.Sum(l => l.Stuck)} of {list.Sum(l => l.Tries.Count)} tries on {stuck.Count} of {list.Count} level(s){Names(stuck, l => l.Stuck)}; " +
                   $"never decided (dead ends) {list.Sum(l => l.DeadEnds)} on {dead.Count} level(s){Names(dead, l => l.DeadEnds)}";
        }
        var first = DifficultyEstimate.FirstLevels;
        yield return "";
        yield return $"stuck (undecided {Exploration.StuckSeconds:0}s after the last move, no control left), levels 1–{first}: {Stuck(levels.Where(l => l.Level <= first))}";
        yield return $"stuck, all levels: {Stuck(levels)}";
        yield return $"open (never decided, controls left unpulled): {levels.Sum(l => l.Open)} tries";
        var line = DifficultyEstimate.HardLine(rows);
        var early = DifficultyEstimate.TooHardEarly(rows);
        yield return string.Create(CultureInfo.InvariantCulture, $"{DifficultyEstimate.HardPercentile:0}th percentile of difficulty: {line:0.00}; ") +
                     $"levels 1–{first} above it: " + (early.Count == 0 ? "none" : string.Join(" ", early.Select(r => string.Create(CultureInfo.InvariantCulture, $"{ContentFolder.LevelName(r.Level)} ({r.Score:0.00})"))));
        var shortcuts = rows.Where(r => r.Shortcut).ToList();
        yield return $"shortcuts (a puzzle level won with fewer pulls than its recorded solution): {shortcuts.Count}" +
                     (shortcuts.Count == 0 ? "" : ": " + string.Join(" ", shortcuts.Select(r => $"{ContentFolder.LevelName(r.Level)} ({r.FewestPulls} < {r.RecordedPulls})")));
        var unwon = levels.Where(l => l.Error != null || l.FirstWin == null).ToList();
        if (unwon.Count > 0) yield return $"no win found: {string.Join(" ", unwon.Select(l => l.Name))}";
    }
}
