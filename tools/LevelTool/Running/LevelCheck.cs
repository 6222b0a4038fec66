using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Pinworks.LevelTool;

/// <summary>The work of one level, done inside a worker: replay its recorded solution (it must
/// win) and, for a puzzle level (two moves or more, or a control the solution leaves alone), look
/// for a wrong order that loses.</summary>
public static class LevelCheck
{
    /// <summary>Wrong orders tried at most per level.</summary>
    const int MaxWrongOrders = 8;

    public static JsonObject Verify(LevelRunner runner, string contentRoot, int level, bool lossCheck)
    {
        var watch = Stopwatch.StartNew();
        var file = ContentFolder.LevelFile(contentRoot, level);
        var answer = new JsonObject { ["level"] = level };
        string? error = "the file is missing";
        var solution = File.Exists(file) ? Solution.Read(file, out error) : null;
        if (solution == null)
        {
            answer["outcome"] = nameof(Outcome.Error);
            answer["detail"] = error;
            return answer;
        }
        var tipError = TipOf(contentRoot, level, solution);
        if (tipError != null)
        {
            answer["outcome"] = nameof(Outcome.Error);
            answer["detail"] = tipError;
            return answer;
        }
        var result = runner.Play(level, solution);
        answer["outcome"] = result.Outcome.ToString();
        answer["seconds"] = MathF.Round(result.Seconds, 2);
        answer["detail"] = result.Detail;
        answer["frames"] = runner.FramesRun;
        var root = LevelJson.TryRead(file);
        var note = root == null ? null : LevelJson.Note(root, "puzzle");
        if (note != null && note.StartsWith("no", StringComparison.OrdinalIgnoreCase))
        {
            // A teaching or breather level: every order is meant to win.
            answer["puzzle"] = false;
            lossCheck = false;
        }
        if (result.Won && lossCheck)
        {
            var controls = ControlsOf(contentRoot, level);
            var wrong = WrongOrders(solution, controls).Take(MaxWrongOrders).ToList();
            answer["puzzle"] = wrong.Count > 0;
            foreach (var order in wrong)
            {
                var attempt = runner.Play(level, order);
                if (attempt.Won) continue;
                answer["lostBy"] = order.ToString();
                answer["lostHow"] = attempt.Outcome.ToString();
                break;
            }
        }
        answer["ms"] = watch.ElapsedMilliseconds;
        return answer;
    }

    /// <summary>What is wrong with the level's tip, or null (no tip, or its steps are the solution's moves).</summary>
    static string? TipOf(string contentRoot, int level, Solution solution)
    {
        Pinworks.Engine.Resources.ContentRoot = contentRoot;
        return Pinworks.Engine.AssetLoader.TryLoad(ContentFolder.LevelAsset(level), out var tree, out _) ? TipCheck.Check(tree!, solution) : null;
    }

    static List<string> ControlsOf(string contentRoot, int level)
    {
        Pinworks.Engine.Resources.ContentRoot = contentRoot;
        return Pinworks.Engine.AssetLoader.TryLoad(ContentFolder.LevelAsset(level), out var tree, out _)
            ? new LevelTree(tree!).ControlPaths()
            : new List<string>();
    }

    /// <summary>Orders a careless player might try, the likeliest losers first: a control the
    /// solution leaves alone pulled first; the solution backwards; the last move first; then the
    /// other orders of the solution's moves (timings kept by position).</summary>
    public static IEnumerable<Solution> WrongOrders(Solution solution, IReadOnlyList<string> controls)
    {
        var seen = new HashSet<string> { Key(solution.Controls) };
        var steps = solution.Steps;
        IEnumerable<IReadOnlyList<string>> Candidates()
        {
            var decoys = controls.Where(c => !solution.Controls.Contains(c)).ToList();
            foreach (var decoy in decoys)
                yield return new[] { decoy }.Concat(solution.Controls).ToList();
            // The careless player skips the preparation: a decoy and then the last move, or the last move alone.
            if (steps.Count > 0)
                foreach (var decoy in decoys)
                    yield return new[] { decoy, steps[^1].Tap }.ToList();
            if (steps.Count < 2) yield break;
            yield return new[] { steps[^1].Tap }.ToList();
            yield return solution.Controls.Reverse().ToList();
            yield return new[] { steps[^1].Tap }.Concat(solution.Controls.Take(steps.Count - 1)).ToList();
            foreach (var p in Permutations(solution.Controls.ToList())) yield return p;
        }
        foreach (var order in Candidates())
        {
            if (!seen.Add(Key(order))) continue;
            var timed = order.Select((tap, i) => new SolutionStep(tap, i < steps.Count ? steps[i].After : 1f)).ToList();
            yield return new Solution(timed);
        }
    }

    static string Key(IEnumerable<string> order) => string.Join("|", order);

    public static IEnumerable<List<string>> Permutations(List<string> items)
    {
        if (items.Count <= 1) { yield return new List<string>(items); yield break; }
        for (int i = 0; i < items.Count; i++)
        {
            var rest = items.Where((_, j) => j != i).ToList();
            foreach (var p in Permutations(rest)) { p.Insert(0, items[i]); yield return p; }
        }
    }
}
