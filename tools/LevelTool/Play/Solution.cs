using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pinworks.LevelTool;

/// <summary>One move of a recorded solution: wait <see cref="After"/> seconds of play, then tap the
/// control at <see cref="Tap"/> (a path from the level root, "Pin2").</summary>
public sealed record SolutionStep(string Tap, float After = 0f)
{
    public override string ToString() => After > 0 ? $"{After:0.##}s {Tap}" : Tap;
}

/// <summary>The ordered moves that win a level, as stored under the key "solution" of the level file:
/// a list of control paths to tap (from the level root: "Pin1", "PinGate/Ring") and numbers of
/// seconds to wait between them, <c>[ "Pin2", 2.5, "Pin1" ]</c>. An empty list means the level is
/// won with no move.</summary>
public sealed record Solution(IReadOnlyList<SolutionStep> Steps)
{
    public static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public override string ToString() => Steps.Count == 0 ? "(no move)" : string.Join(", ", Steps);

    /// <summary>The moves given as (control, seconds to wait before it) pairs.</summary>
    public static Solution Of(params (string Tap, float After)[] steps) => new(steps.Select(s => new SolutionStep(s.Tap, s.After)).ToList());

    public IEnumerable<string> Controls => Steps.Select(s => s.Tap);

    /// <summary>Reads the "solution" of a level file; null with <paramref name="error"/> when it is
    /// missing or malformed.</summary>
    public static Solution? Read(string file, out string? error)
    {
        error = null;
        JsonNode? root;
        try { root = JsonNode.Parse(File.ReadAllText(file), documentOptions: ReadOptions); }
        catch (JsonException e) { error = $"key \"solution\": the file is not JSON ({e.Message})"; return null; }
        if (root is not JsonObject obj || !obj.TryGetPropertyValue("solution", out var node) || node is null)
        {
            error = "key \"solution\": missing";
            return null;
        }
        if (node is not JsonArray array) { error = "key \"solution\": expected a list of control paths and seconds"; return null; }
        return Parse(array, out error);
    }

    public static Solution? Parse(JsonArray array, out string? error)
    {
        error = null;
        var steps = new List<SolutionStep>();
        float wait = 0;
        for (int i = 0; i < array.Count; i++)
        {
            if (array[i] is JsonValue v && v.TryGetValue<string>(out var path) && path.Length > 0)
            {
                steps.Add(new SolutionStep(path, wait));
                wait = 0;
            }
            else if (array[i] is JsonValue n && n.TryGetValue<double>(out var seconds) && seconds is >= 0 and <= 60)
                wait += (float)seconds;
            else
            {
                error = $"key \"solution[{i}]\": expected a control path or seconds between 0 and 60";
                return null;
            }
        }
        return new Solution(steps);
    }

    public JsonArray ToJson()
    {
        var array = new JsonArray();
        foreach (var s in Steps)
        {
            if (s.After > 0) array.Add(MathF.Round(s.After, 2));
            array.Add(s.Tap);
        }
        return array;
    }

    /// <summary>Writes this solution into the file's "solution" key, keeping the rest of the file.</summary>
    public void WriteInto(string file)
    {
        var root = JsonNode.Parse(File.ReadAllText(file), documentOptions: ReadOptions)!.AsObject();
        root["solution"] = ToJson();
        File.WriteAllText(file, root.ToJsonString(LevelJson.WriteOptions) + "\n");
    }
}
