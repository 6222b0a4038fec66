using System.Text.Json;
using Pinworks.Engine;

namespace Pinworks.Services.AdSdkSim;

/// <summary>A (code, message) pair the simulator reports instead of succeeding.</summary>
public sealed record SimError(int Code, string Message);

/// <summary>How the simulated native ad SDK behaves, read from sdk-sim.json in the data folder so
/// testers can script no-fill, errors and slow loads. Every key is optional.</summary>
/// <remarks>
/// <code>
/// { "fillRate": 1, "loadDelaySeconds": 1.5, "videoSeconds": 15, "initDelaySeconds": 0.3,
///   "loadError": { "code": 2005, "message": "server said no" }, "showError": null, "initError": null,
///   "gdprRegion": true, "rewardAmount": "1", "revenue": 0.0123, "currency": "USD", "seed": 7,
///   "overrides": { "interstitial": { "fillRate": 0 } } }
/// </code>
/// Override sections ("rewardVideo", "interstitial", "rewardedInterstitial", "banner", "native")
/// take fillRate, loadDelaySeconds, videoSeconds, loadError and showError. Immutable; any thread.
/// </remarks>
public sealed record SdkSimSettings
{
    public double FillRate { get; init; } = 1;
    public double LoadDelaySeconds { get; init; } = 1.5;
    public double VideoSeconds { get; init; } = 15;
    public double InitDelaySeconds { get; init; } = 0.3;
    public SimError? LoadError { get; init; }
    public SimError? ShowError { get; init; }
    public SimError? InitError { get; init; }
    public bool GdprRegion { get; init; }
    public string RewardAmount { get; init; } = "1";
    public double Revenue { get; init; } = 0.0123;
    public string Currency { get; init; } = "USD";
    public int Seed { get; init; } = 1;
    public IReadOnlyDictionary<string, SdkSimSettings> Overrides { get; init; } = new Dictionary<string, SdkSimSettings>();

    /// <summary>The file name looked for in the data folder.</summary>
    public const string FileName = "sdk-sim.json";

    /// <summary>The settings for one ad kind (its override section over these values).</summary>
    public SdkSimSettings For(string kind) => Overrides.TryGetValue(kind, out var o) ? o : this;

    /// <summary>Reads sdk-sim.json from <paramref name="dataDir"/>; defaults when it is absent; a broken
    /// file is reported with its name and the defaults are used.</summary>
    public static SdkSimSettings Load(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path)) return new SdkSimSettings();
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException)
        {
            Log.Error($"sdk-sim: {path} could not be read ({e.Message}); using the default behaviour");
            return new SdkSimSettings();
        }
    }

    /// <summary>Parses the JSON text of the settings file.</summary>
    public static SdkSimSettings Parse(string json)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
        return Read(doc.RootElement, new SdkSimSettings(), allowOverrides: true);
    }

    static SdkSimSettings Read(JsonElement e, SdkSimSettings basis, bool allowOverrides)
    {
        var s = basis with
        {
            FillRate = Math.Clamp(Number(e, "fillRate") ?? basis.FillRate, 0, 1),
            LoadDelaySeconds = Math.Max(0, Number(e, "loadDelaySeconds") ?? basis.LoadDelaySeconds),
            VideoSeconds = Math.Max(0, Number(e, "videoSeconds") ?? basis.VideoSeconds),
            InitDelaySeconds = Math.Max(0, Number(e, "initDelaySeconds") ?? basis.InitDelaySeconds),
            LoadError = Error(e, "loadError", basis.LoadError),
            ShowError = Error(e, "showError", basis.ShowError),
            InitError = Error(e, "initError", basis.InitError),
            GdprRegion = e.TryGetProperty("gdprRegion", out var g) ? g.GetBoolean() : basis.GdprRegion,
            RewardAmount = e.TryGetProperty("rewardAmount", out var r) ? r.GetString() ?? "" : basis.RewardAmount,
            Revenue = Number(e, "revenue") ?? basis.Revenue,
            Currency = e.TryGetProperty("currency", out var c) ? c.GetString() ?? "" : basis.Currency,
            Seed = (int)(Number(e, "seed") ?? basis.Seed),
            Overrides = new Dictionary<string, SdkSimSettings>(),
        };
        if (allowOverrides && e.TryGetProperty("overrides", out var o) && o.ValueKind == JsonValueKind.Object)
        {
            var map = new Dictionary<string, SdkSimSettings>();
            foreach (var kind in o.EnumerateObject())
                map[kind.Name] = Read(kind.Value, s, allowOverrides: false);
            s = s with { Overrides = map };
        }
        return s;
    }

    static double? Number(JsonElement e, string key) =>
        e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : null;

    static SimError? Error(JsonElement e, string key, SimError? fallback)
    {
        if (!e.TryGetProperty(key, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Null) return null;
        var code = v.TryGetProperty("code", out var c) ? c.GetInt32() : 1;
        var message = v.TryGetProperty("message", out var m) ? m.GetString() ?? "" : "";
        return new SimError(code, message);
    }
}
