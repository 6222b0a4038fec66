using System.Text.Json.Nodes;

namespace Pinworks.LevelTool;

/// <summary>"worker": the other end of <see cref="WorkerPool"/>. Reads one job per input line and
/// answers each with one line: { "op": "verify", "level": N, "lossCheck": bool } replays the
/// recorded solution; { "op": "play", "level": N, "solution": [...] } plays the given moves and
/// answers with the outcome, the "moves" made before the level was decided and the play second of
/// the last one ("lastMove"); { "op": "screen", "level": N } answers with the "problems" of the
/// level's controls on the phone screen shapes (<see cref="ScreenFitCheck"/>).</summary>
public static class WorkerCommand
{
    public static int Run(ToolArgs args)
    {
        var content = args.ContentRoot;
        var runner = new LevelRunner(content);
        var output = Console.Out;
        // Game code logs to the console; keep the answer channel clean.
        Console.SetOut(Console.Error);
        string? line;
        while ((line = Console.In.ReadLine()) != null)
        {
            if (line.Length == 0) continue;
            JsonObject answer;
            try { answer = Handle(runner, content, JsonNode.Parse(line)!.AsObject()); }
            catch (Exception e) { answer = new JsonObject { ["outcome"] = nameof(Outcome.Error), ["detail"] = $"{e.GetType().Name}: {e.Message}" }; }
            output.WriteLine(answer.ToJsonString());
            output.Flush();
        }
        return Program.Ok;
    }

    static JsonObject Handle(LevelRunner runner, string content, JsonObject job)
    {
        var level = (int)job["level"]!;
        runner.Skin = (int?)job["skin"] ?? 0;
        switch ((string?)job["op"])
        {
            case "verify":
                return LevelCheck.Verify(runner, content, level, (bool?)job["lossCheck"] ?? true);
            case "screen":
                return ScreenFitCheck.Answer(content, level);
            case "play":
                var solution = ParseSteps(job["solution"] as JsonArray);
                var result = runner.Play(level, solution);
                return new JsonObject
                {
                    ["level"] = level, ["outcome"] = result.Outcome.ToString(), ["seconds"] = MathF.Round(result.Seconds, 2),
                    ["detail"] = result.Detail, ["solution"] = solution.ToJson(), ["frames"] = runner.FramesRun,
                    ["moves"] = runner.MovesMade, ["lastMove"] = MathF.Round(runner.LastMoveSeconds, 2),
                };
            default:
                throw new ArgumentException($"unknown job \"{job["op"]}\"");
        }
    }

    public static Solution ParseSteps(JsonArray? array) =>
        Solution.Parse(array ?? new JsonArray(), out var error) ?? throw new ArgumentException(error);
}
