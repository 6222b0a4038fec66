using System.Text.Json.Nodes;
using Pinworks.Engine;

namespace Pinworks.LevelTool;

/// <summary>The solver's search over many levels at once: for each level the recorded solution,
/// then every order of every subset of its controls at each pause (<see cref="SolveCommand.Candidates"/>),
/// then no move at all, each played once in the worker pool (up to the runner's settle time after
/// the last move, so a level still undecided <see cref="StuckSeconds"/> after it can be told from one
/// that is never decided). Every try's outcome is kept (<see cref="LevelOutcomes"/>). All the
/// tries of all the levels go into one pool run, so no worker waits for the last try of a level.</summary>
public static class Exploration
{
    /// <summary>A try that is neither won nor lost this long after its last move is stuck (when no
    /// control is left to pull).</summary>
    public const float StuckSeconds = 10f;

    /// <summary>Tries per level at most.</summary>
    public const int MaxTries = 400;

    /// <summary>Plays the levels' tries and returns their outcomes in level order. Each level counts
    /// on <paramref name="progress"/> when its last try is in (a failure when nothing won), with the
    /// lines <paramref name="describe"/> gives for it.</summary>
    public static List<LevelOutcomes> Run(string content, IReadOnlyList<int> levels, WorkerPool pool, RunProgress progress,
        Func<LevelOutcomes, IEnumerable<string>> describe, int maxTries = MaxTries)
    {
        var plans = levels.Select(n => Plan(content, n, maxTries)).ToList();
        var results = new LevelOutcomes?[plans.Count];
        var jobs = new List<JsonObject>();
        var owners = new List<(int Plan, int Try)>();
        for (int p = 0; p < plans.Count; p++)
        {
            var plan = plans[p];
            for (int t = 0; t < plan.Candidates.Count; t++)
            {
                jobs.Add(new JsonObject { ["op"] = "play", ["level"] = plan.Level, ["solution"] = plan.Candidates[t].ToJson() });
                owners.Add((p, t));
            }
        }
        // Levels with nothing to play are done before the pool starts.
        for (int p = 0; p < plans.Count; p++)
            if (plans[p].Candidates.Count == 0) Finish(p);

        var answers = new TryOutcome?[jobs.Count];
        var left = plans.Select(p => p.Candidates.Count).ToArray();
        var gate = new object();
        pool.Run(jobs, (i, answer) =>
        {
            var (p, t) = owners[i];
            bool last;
            lock (gate)
            {
                answers[i] = TryOutcome.FromAnswer(plans[p].Candidates[t], answer);
                plans[p].Tries[t] = answers[i]!;
                last = --left[p] == 0;
            }
            if (last) Finish(p);
        });
        return results.Select(r => r!).ToList();

        void Finish(int p)
        {
            var plan = plans[p];
            var outcomes = new LevelOutcomes(plan.Level, plan.Tries.ToList(), plan.Recorded, plan.Puzzle, plan.Shape, plan.Error);
            results[p] = outcomes;
            progress.Done(outcomes.FirstWin == null, describe(outcomes).ToArray());
        }
    }

    sealed class LevelPlan
    {
        public int Level;
        public Solution? Recorded;
        public bool Puzzle = true;
        public LevelShape Shape = LevelShape.Empty;
        public string? Error;
        public List<Solution> Candidates = new();
        public TryOutcome[] Tries = Array.Empty<TryOutcome>();
    }

    static LevelPlan Plan(string content, int level, int maxTries)
    {
        var plan = new LevelPlan { Level = level };
        var file = ContentFolder.LevelFile(content, level);
        if (!File.Exists(file)) { plan.Error = "the file is missing"; return plan; }
        Resources.ContentRoot = content;
        if (!AssetLoader.TryLoad(ContentFolder.LevelAsset(level), out var tree, out var errors))
        {
            plan.Error = "the level does not load: " + string.Join("; ", errors);
            return plan;
        }
        plan.Shape = LevelShape.Of(tree!);
        plan.Recorded = Solution.Read(file, out _);
        plan.Puzzle = IsPuzzle(file);
        plan.Candidates = SolveCommand.Candidates(plan.Shape.Controls, plan.Recorded).Take(Math.Max(1, maxTries)).ToList();
        plan.Tries = new TryOutcome[plan.Candidates.Count];
        return plan;
    }

    /// <summary>A level is a puzzle unless its file says "//puzzle": "no …" (as verify reads it).</summary>
    public static bool IsPuzzle(string file)
    {
        var root = LevelJson.TryRead(file);
        var note = root == null ? null : LevelJson.Note(root, "puzzle");
        return note == null || !note.StartsWith("no", StringComparison.OrdinalIgnoreCase);
    }
}
