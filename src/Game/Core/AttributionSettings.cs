using System.Text.Json;
using Pinworks.Engine;

namespace Pinworks.Game.Core;

/// <summary>The attribution service's app token, a deployment credential: read from
/// content/config/attribution.json ("appToken"), or from the environment variable
/// PINWORKS_ATTRIBUTION_APP_TOKEN when that is set. The value never appears in a log line.</summary>
/// <remarks>Any thread; reads at each call.</remarks>
public static class AttributionSettings
{
    public const string EnvironmentVariable = "PINWORKS_ATTRIBUTION_APP_TOKEN";
    const string Relative = "config/attribution.json";

    /// <summary>The app token, or empty (with an error line naming the file) when none is configured.</summary>
    public static string LoadAppToken()
    {
        var fromEnv = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return fromEnv.Trim();

        var path = Path.Combine(Resources.ContentRoot, "config", "attribution.json");
        if (!File.Exists(path))
        {
            Log.Error($"attribution: {Relative} is missing; attribution events go out without an app token");
            return "";
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("appToken", out var v) && v.ValueKind == JsonValueKind.String)
                return v.GetString() ?? "";
            Log.Error($"attribution: {Relative} has no text \"appToken\"; attribution events go out without an app token");
            return "";
        }
        catch (JsonException e)
        {
            // The parser's message can quote the text around the fault, so only the line is reported.
            Log.Error($"attribution: {Relative} is not valid JSON (line {(e.LineNumber ?? 0) + 1})");
            return "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"attribution: {Relative} cannot be read ({e.GetType().Name})");
            return "";
        }
    }
}
