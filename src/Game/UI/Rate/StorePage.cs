using System.Text.Json;
using Pinworks.Engine;

namespace Pinworks.Game.UI;

/// <summary>The address of the game's store page, a deployment value: "storePage" in
/// content/config/store.json. Main thread.</summary>
public static class StorePage
{
    const string Relative = "config/store.json";

    /// <summary>The configured address, or empty (with an error line naming the file) when none is set.</summary>
    public static string Load()
    {
        var path = Path.Combine(Resources.ContentRoot, "config", "store.json");
        if (!File.Exists(path))
        {
            Log.Error($"store page: {Relative} is missing; the rating panel cannot open the store");
            return "";
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("storePage", out var v) && v.ValueKind == JsonValueKind.String)
                return v.GetString() ?? "";
            Log.Error($"store page: {Relative} has no text \"storePage\"");
        }
        catch (JsonException e)
        {
            Log.Error($"store page: {Relative} is not valid JSON (line {(e.LineNumber ?? 0) + 1})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"store page: {Relative} cannot be read ({e.GetType().Name})");
        }
        return "";
    }
}
