using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Pinworks.LevelTool;

/// <summary>"verify [LEVEL…] [--jobs N] [--no-loss-check] [--skin N]": replays every recorded solution in
/// worker processes spread over the cores; each must win, and each puzzle level must also be lost
/// by some wrong order. Prints one line per level and a summary.</summary>
public static class VerifyCommand
{
    public static int Run(ToolArgs args)
    {
        var content = args.ContentRoot;
        var levels = args.Levels.Count > 0 ? args.Levels.ToList() : ContentFolder.AllLevels(args.ContentRoot).ToList();
        var report = Verify(content, levels, args.Value<int>("jobs"), !args.Has("no-loss-check"), Console.Out, args.Value<int>("skin"));
        return report.Failures.Count == 0 ? Program.Ok : Program.Failed;
    }

    /// <summary>Verifies the levels and writes a line per level to <paramref name="output"/>.</summary>
    public static VerifyReport Verify(string content, IReadOnlyList<int> levels, int jobs, bool lossCheck, TextWriter? output, int skin = 0)
    {
        var watch = Stopwatch.StartNew();
        var pool = new WorkerPool(content, jobs);
        var work = levels.Select(n => new JsonObject { ["op"] = "verify", ["level"] = n, ["lossCheck"] = lossCheck, ["skin"] = skin }).ToList();
        JsonObject[] answers;
        using (var progress = RunProgress.Start("verify", work.Count, output))
            answers = pool.Run(work, (_, a) => progress.Done((string?)a["outcome"] != nameof(Outcome.Won), Describe(a)));
        var report = new VerifyReport(answers, watch.Elapsed, jobs);
        output?.WriteLine(report.Summary());
        return report;
    }

    static string Describe(JsonObject a)
    {
        var name = a["level"] is JsonValue v && v.TryGetValue<int>(out var n) ? ContentFolder.LevelName(n) : "?";
        var line = $"{name}  {a["outcome"]}  {a["seconds"]}s  {a["detail"]}";
        if (a["lostBy"] is { } lost) line += $"  | wrong order {lost} → {a["lostHow"]}";
        else if ((bool?)a["puzzle"] == true) line += "  | no wrong order tried loses";
        return line;
    }
}

/// <summary>What a verify run found.</summary>
public sealed class VerifyReport
{
    public VerifyReport(IReadOnlyList<JsonObject> answers, TimeSpan elapsed, int workers)
    {
        Answers = answers;
        Elapsed = elapsed;
        Workers = workers;
    }

    public IReadOnlyList<JsonObject> Answers { get; }
    public TimeSpan Elapsed { get; }
    public int Workers { get; }

    public List<JsonObject> Failures => Answers.Where(a => (string?)a["outcome"] != nameof(Outcome.Won)).ToList();

    /// <summary>Puzzle levels where no wrong order tried lost.</summary>
    public List<JsonObject> NeverLost => Answers.Where(a => (bool?)a["puzzle"] == true && a["lostBy"] == null).ToList();

    public string Summary() =>
        $"verified {Answers.Count} level(s) in {Elapsed.TotalSeconds:0.0}s on {Workers} worker(s): {Answers.Count - Failures.Count} won, {Failures.Count} failed; " +
        $"{NeverLost.Count} puzzle level(s) where no wrong order lost";
}
