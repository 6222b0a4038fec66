using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pinworks.LevelTool;

/// <summary>How the tool reads and writes level files: comments and trailing commas accepted,
/// indented output.</summary>
public static class LevelJson
{
    public static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static JsonObject? TryRead(string file)
    {
        try { return JsonNode.Parse(File.ReadAllText(file), documentOptions: Solution.ReadOptions) as JsonObject; }
        catch (Exception e) when (e is JsonException or IOException) { return null; }
    }

    /// <summary>A comment key of the level root ("//archetype"), or null.</summary>
    public static string? Note(JsonObject root, string key) =>
        root["//" + key] is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;
}
