using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Pinworks.LevelTool;

/// <summary>"validate [--jobs N] [--no-screen]": loads every file under content/ and checks every
/// level; prints each problem with its file, object path and key. Then boots every level file at
/// each phone screen shape (in worker processes) and checks that its controls are on screen and
/// big enough to tap (<see cref="ScreenFitCheck"/>).</summary>
public static class ValidateCommand
{
    public static int Run(ToolArgs args)
    {
        var content = args.ContentRoot;
        if (!Directory.Exists(content)) { Console.Error.WriteLine($"no content folder at {content}"); return Program.Usage; }
        var errors = Validator.ValidateAll(content);
        foreach (var e in errors) Console.WriteLine(e);
        var levels = ContentFolder.ExistingLevels(content);
        var screenProblems = 0;
        if (!args.Has("no-screen"))
        {
            var screen = CheckScreens(content, levels, args.Value<int>("jobs"), Console.Out);
            screenProblems = screen.Count;
        }
        var total = errors.Count + screenProblems;
        Console.WriteLine(total == 0
            ? $"content is sound: {levels.Count} levels, every file loads, every control fits the screen"
            : $"{total} problem(s) in {content}");
        return total == 0 ? Program.Ok : Program.Failed;
    }

    /// <summary>The screen problems of the levels, checked on <paramref name="jobs"/> workers; each
    /// is written to <paramref name="output"/> as it comes, then a line of counts and time.</summary>
    public static List<string> CheckScreens(string content, IReadOnlyList<int> levels, int jobs, TextWriter? output)
    {
        var watch = Stopwatch.StartNew();
        var pool = new WorkerPool(content, jobs);
        var work = levels.Select(n => new JsonObject { ["op"] = "screen", ["level"] = n }).ToList();
        var problems = new List<string>();
        JsonObject[] answers;
        using (var progress = RunProgress.Start("screen", work.Count, output))
            answers = pool.Run(work, (_, a) =>
            {
                var found = ProblemsOf(a);
                lock (problems) problems.AddRange(found);
                progress.Done(found.Count > 0, found.ToArray());
            });
        output?.WriteLine($"screen fit: {levels.Count} level(s) at {ScreenFitCheck.Shapes.Length} screen shapes " +
                          $"({string.Join(", ", ScreenFitCheck.Shapes)}) in {watch.Elapsed.TotalSeconds:0.0}s on {Math.Min(jobs, Math.Max(1, levels.Count))} worker(s): " +
                          $"{answers.Count(a => ProblemsOf(a).Count > 0)} level(s) with {problems.Count} problem(s)");
        return problems;
    }

    static List<string> ProblemsOf(JsonObject answer)
    {
        if (answer["problems"] is JsonArray list) return list.Select(p => (string?)p ?? "").ToList();
        var name = answer["level"] is JsonValue v && v.TryGetValue<int>(out var n) ? ContentFolder.LevelName(n) : "?";
        return new() { $"{name}: {answer["detail"]}" };
    }
}
