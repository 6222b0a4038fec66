using System.Text.Json;
using Pinworks.Engine;

namespace OrvoSDK;

/// <summary>Reads a JSON object from content/config/&lt;name&gt;.json for the ad SDK bridge's settings.
/// A missing, unreadable or broken file is reported with one line naming the file and answers null.</summary>
/// <remarks>Any thread; reads the file at each call.</remarks>
internal static class AdSdkConfigFile
{
    public static T? Read<T>(string name, string what, Func<JsonElement, string, T> parse) where T : class
    {
        var relative = $"config/{name}.json";
        var path = Path.Combine(Resources.ContentRoot, "config", name + ".json");
        if (!File.Exists(path))
        {
            Log.Error($"{what}: {relative} is missing; the defaults are used");
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind == JsonValueKind.Object) return parse(doc.RootElement, relative);
            Log.Error($"{what}: {relative} is not a JSON object; the defaults are used");
            return null;
        }
        catch (JsonException e)
        {
            Log.Error($"{what}: {relative} is not valid JSON (line {(e.LineNumber ?? 0) + 1}); the defaults are used");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{what}: {relative} cannot be read ({e.GetType().Name}); the defaults are used");
            return null;
        }
    }

    /// <summary>The text at <paramref name="key"/>; a value of another kind is reported and answers the fallback.</summary>
    public static string Text(JsonElement root, string key, string fallback, string what, string relative)
    {
        if (!root.TryGetProperty(key, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.String) return v.GetString() ?? fallback;
        Log.Error($"{what}: {relative}: \"{key}\" is not a text; \"{fallback}\" is used");
        return fallback;
    }
}
