using System.Text.Json;
using System.Text.RegularExpressions;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Ads;

/// <summary>The ad-mediation defaults registered with remote configuration for the native ad SDK,
/// which reads them back from the same backend (the game never does). Deployment values of the ad
/// accounts, read from content/config/mediation.json: the network name, the ad-unit id of each
/// placement and the iPhone placement ids. The network's SDK key is a credential: it comes from the
/// environment variable PINWORKS_MEDIATION_SDK_KEY (or "sdkKey" in the file) and never appears in
/// a log line. Any thread; reads at each call.</summary>
public static partial class MediationSettings
{
    public const string EnvironmentVariable = "PINWORKS_MEDIATION_SDK_KEY";
    const string Relative = "config/mediation.json";

    /// <summary>The three placements in the order the keys are registered.</summary>
    static readonly (string Role, int AdType)[] Roles = { ("rewardVideo", 3), ("interstitial", 5), ("banner", 4) };

    [GeneratedRegex("^[A-Za-z0-9_]{86}$")] private static partial Regex SdkKeyShape();
    [GeneratedRegex("^[0-9a-f]{16}$")] private static partial Regex AdUnitShape();
    [GeneratedRegex("^[0-9A-Za-z_-]{1,64}$")] private static partial Regex PlacementShape();

    /// <summary>The mediation defaults for <paramref name="platform"/>: "source_", "app_id_" and
    /// "adunit_id_" + placement id for the three placements, plus "adtype_" on iPhone. A value that is
    /// missing or malformed is left out with one line naming the file and key.</summary>
    public static Dictionary<string, object> Defaults(RuntimePlatform platform)
    {
        var defaults = new Dictionary<string, object>(StringComparer.Ordinal);
        var root = ReadFile();
        if (root is not { } config) return defaults;
        var ios = platform == RuntimePlatform.IPhone;
        var section = ios ? "ios" : "android";
        var network = Text(config, "network") ?? "AppLovin";
        var sdkKey = SdkKey(config);
        foreach (var (role, adType) in Roles)
        {
            var entry = config.TryGetProperty(section, out var s) && s.ValueKind == JsonValueKind.Object
                && s.TryGetProperty(role, out var e) && e.ValueKind == JsonValueKind.Object ? e : (JsonElement?)null;
            var placement = ios ? (entry is { } p ? Text(p, "placement") : null) : AndroidPlacement(role);
            if (placement == null || !PlacementShape().IsMatch(placement))
            {
                Log.Error($"mediation: {Relative}: \"{section}.{role}.placement\" is missing or not a placement id; its defaults are left out");
                continue;
            }
            defaults["source_" + placement] = network;
            if (sdkKey != null) defaults["app_id_" + placement] = sdkKey;
            var adUnit = entry is { } u ? Text(u, "adUnit") : null;
            if (adUnit != null && AdUnitShape().IsMatch(adUnit)) defaults["adunit_id_" + placement] = adUnit;
            else Log.Error($"mediation: {Relative}: \"{section}.{role}.adUnit\" must be 16 lowercase hexadecimal characters; left out");
            if (ios) defaults["adtype_" + placement] = (long)adType;
        }
        return defaults;
    }

    static string AndroidPlacement(string role) => role switch
    {
        "rewardVideo" => Data.RewardPlacement,
        "interstitial" => Data.InterPlacement,
        _ => Data.BannerPlacement,
    };

    static string? SdkKey(JsonElement config)
    {
        var key = Environment.GetEnvironmentVariable(EnvironmentVariable);
        var from = EnvironmentVariable;
        if (string.IsNullOrWhiteSpace(key)) { key = Text(config, "sdkKey"); from = $"\"sdkKey\" in {Relative}"; }
        if (string.IsNullOrWhiteSpace(key))
        {
            Log.Info($"mediation: no SDK key configured ({EnvironmentVariable} or \"sdkKey\" in {Relative}); the app_id_ defaults are left out");
            return null;
        }
        key = key.Trim();
        if (SdkKeyShape().IsMatch(key)) return key;
        // Only where it came from: the value itself is a credential.
        Log.Error($"mediation: the SDK key from {from} is not 86 letters, digits or \"_\"; the app_id_ defaults are left out");
        return null;
    }

    static string? Text(JsonElement e, string key) =>
        e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    static JsonElement? ReadFile()
    {
        var path = Path.Combine(Resources.ContentRoot, "config", "mediation.json");
        try
        {
            if (!File.Exists(path))
            {
                Log.Error($"mediation: {Relative} is missing; no mediation defaults are registered");
                return null;
            }
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind == JsonValueKind.Object) return doc.RootElement.Clone();
            Log.Error($"mediation: {Relative} is not a JSON object; no mediation defaults are registered");
            return null;
        }
        catch (JsonException e)
        {
            Log.Error($"mediation: {Relative} is not valid JSON (line {(e.LineNumber ?? 0) + 1}); no mediation defaults are registered");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"mediation: {Relative} cannot be read ({e.GetType().Name}); no mediation defaults are registered");
            return null;
        }
    }
}
