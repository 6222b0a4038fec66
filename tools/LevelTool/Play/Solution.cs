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
/// <c>[ { "tap": "Pin1" }, { "tap": "Pin2", "after": 1.5 } ]</c>. An empty list means the level
/// wins with no move (only allowed when the file says so).</summary>
public sealed record Solution(IReadOnlyList<SolutionStep> Steps)
{
    public static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public override string ToString() => Steps.Count == 0 ? "(no move)" : string.Join(", ", Steps);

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
        if (node is not JsonArray array) { error = "key \"solution\": expected a list of moves"; return null; }
        var steps = new List<SolutionStep>();
        for (int i = 0; i < array.Count; i++)
        {
            if (array[i] is not JsonObject move || move["tap"] is not JsonValue tap || !tap.TryGetValue<string>(out var path) || path.Length == 0)
            {
                error = $"key \"solution[{i}]\": expected {{ \"tap\": \"path\", \"after\": seconds }}";
                return null;
            }
            float after = 0;
            if (move["after"] is JsonValue a && (!a.TryGetValue(out after) || after < 0 || after > 60))
            {
                error = $"key \"solution[{i}].after\": expected seconds between 0 and 60";
                return null;
            }
            steps.Add(new SolutionStep(path, after));
        }
        return new Solution(steps);
    }

    public JsonArray ToJson()
    {
        var array = new JsonArray();
        foreach (var s in Steps)
        {
            var o = new JsonObject { ["tap"] = s.Tap };
            if (s.After > 0) o["after"] = MathF.Round(s.After, 2);
            array.Add(o);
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
