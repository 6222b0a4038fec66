using System.Text.Json;
using Pinworks.Engine;

namespace OrvoSDK;

/// <summary>The audio-ad service the SDK plays from: its host, station id and extra values, a
/// deployment setting read from content/config/audio-ads.json and handed to
/// <see cref="OrvoAudioAd.SetTritonConfig"/>.</summary>
/// <remarks>Immutable; any thread.</remarks>
public sealed record AudioAdConfig(string Host, string StationId, IReadOnlyDictionary<string, string>? Extra, string Placement)
{
    const string What = "audio ads";

    /// <summary>What is used when the file is missing or broken: no service, nothing extra.</summary>
    public static readonly AudioAdConfig Defaults = new("", "", null, "audio");

    /// <summary>Reads config/audio-ads.json (or another name); extra values must be texts, others are
    /// reported and left out.</summary>
    public static AudioAdConfig Load(string name = "audio-ads") =>
        AdSdkConfigFile.Read(name, What, (root, relative) =>
        {
            Dictionary<string, string>? extra = null;
            if (root.TryGetProperty("extra", out var e) && e.ValueKind == JsonValueKind.Object)
            {
                extra = new Dictionary<string, string>();
                foreach (var p in e.EnumerateObject())
                {
                    if (p.Value.ValueKind == JsonValueKind.String) extra[p.Name] = p.Value.GetString() ?? "";
                    else Log.Error($"{What}: {relative}: extra \"{p.Name}\" is not a text; it is left out");
                }
            }
            return new AudioAdConfig(
                AdSdkConfigFile.Text(root, "host", Defaults.Host, What, relative),
                AdSdkConfigFile.Text(root, "stationId", Defaults.StationId, What, relative),
                extra,
                AdSdkConfigFile.Text(root, "placement", Defaults.Placement, What, relative));
        }) ?? Defaults;
}
