using System.Text.Json;
using Pinworks.Engine;

namespace OrvoSDK;

/// <summary>Reads the <see cref="OrvoConfig"/> asset: content/config/&lt;name&gt;.json, an object with the
/// four text fields. A missing or broken file gives empty credentials and an error line that names
/// the file; the values never appear in a log line or an exception.</summary>
/// <remarks>Any thread; reads the file at each call.</remarks>
public static class OrvoConfigLoader
{
    /// <summary>Loads the asset "OrvoConfig" (or another name under content/config/).</summary>
    public static OrvoConfig Load(string name = "OrvoConfig")
    {
        var relative = $"config/{name}.json";
        var path = Path.Combine(Resources.ContentRoot, "config", name + ".json");
        if (!File.Exists(path))
        {
            Log.Error($"OrvoConfig: {relative} is missing; the ad SDK starts without credentials");
            return new OrvoConfig();
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"OrvoConfig: {relative} is not a JSON object; the ad SDK starts without credentials");
                return new OrvoConfig();
            }
            var root = doc.RootElement;
            var config = new OrvoConfig
            {
                orvomediaApiToken_droid = Text(root, "orvomediaApiToken_droid", relative),
                orvomediaAppKey_droid = Text(root, "orvomediaAppKey_droid", relative),
                orvomediaApiToken_iOS = Text(root, "orvomediaApiToken_iOS", relative),
                orvomediaAppKey_iOS = Text(root, "orvomediaAppKey_iOS", relative),
            };
            RedactCredentials(config.orvomediaApiToken_droid, config.orvomediaAppKey_droid, config.orvomediaApiToken_iOS, config.orvomediaAppKey_iOS);
            return config;
        }
        catch (JsonException e)
        {
            // The parser's message can quote the text around the fault; report only where it is.
            Log.Error($"OrvoConfig: {relative} is not valid JSON (line {(e.LineNumber ?? 0) + 1}); the ad SDK starts without credentials");
            return new OrvoConfig();
        }
        catch (IOException e)
        {
            Log.Error($"OrvoConfig: {relative} cannot be read ({e.GetType().Name}); the ad SDK starts without credentials");
            return new OrvoConfig();
        }
        catch (UnauthorizedAccessException)
        {
            Log.Error($"OrvoConfig: {relative} cannot be read (access denied); the ad SDK starts without credentials");
            return new OrvoConfig();
        }
    }

    /// <summary>Masks the SDK credentials in every later log line: the native SDK's own messages
    /// (an init failure that quotes the key) reach the log through the Java bridge.</summary>
    internal static void RedactCredentials(params string[] values)
    {
        foreach (var v in values) Log.Redact(v);
    }

    static string Text(JsonElement root, string key, string relative)
    {
        if (!root.TryGetProperty(key, out var v)) return "";
        if (v.ValueKind == JsonValueKind.String) return v.GetString() ?? "";
        Log.Error($"OrvoConfig: {relative}: \"{key}\" is not a text; it is left empty");
        return "";
    }
}
