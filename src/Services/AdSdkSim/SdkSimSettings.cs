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

    /// <summary>What the script asked for that could not be used, one line each (key, value, what
    /// is used instead). Empty for a clean script.</summary>
    public IReadOnlyList<string> Problems { get; init; } = [];

    /// <summary>Longest delay or video the simulator plays (seconds): a script's longer value is cut
    /// to it, so every load and show still answers.</summary>
    public const double MaxSeconds = 600;

    /// <summary>The file name looked for in the data folder.</summary>
    public const string FileName = "sdk-sim.json";

    /// <summary>The ad kinds an "overrides" section may name.</summary>
    public static readonly IReadOnlyList<string> Kinds = ["rewardVideo", "interstitial", "rewardedInterstitial", "banner", "native"];

    const string TopKeys = "fillRate, loadDelaySeconds, videoSeconds, initDelaySeconds, loadError, showError, initError, gdprRegion, rewardAmount, revenue, currency, seed, overrides";
    const string OverrideKeys = "fillRate, loadDelaySeconds, videoSeconds, loadError, showError";

    /// <summary>The settings for one ad kind (its override section over these values).</summary>
    public SdkSimSettings For(string kind) => Overrides.TryGetValue(kind, out var o) ? o : this;

    /// <summary>Reads sdk-sim.json from <paramref name="dataDir"/>; defaults when it is absent. A file
    /// that cannot be read or parsed is reported with its name and the defaults are used; each value
    /// that is ignored or cut is named in a line of its own.</summary>
    public static SdkSimSettings Load(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path)) return new SdkSimSettings();
        try
        {
            var settings = Parse(File.ReadAllText(path));
            foreach (var problem in settings.Problems) Log.Error($"sdk-sim: {path}: {problem}");
            return settings;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException
                                  or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"sdk-sim: {path} could not be read ({e.Message}); using the default behaviour");
            return new SdkSimSettings();
        }
    }

    /// <summary>Parses the JSON text of the settings file; values that cannot be used are listed in
    /// <see cref="Problems"/> and the defaults stand for them.</summary>
    public static SdkSimSettings Parse(string json)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
        var problems = new List<string>();
        var s = Read(doc.RootElement, new SdkSimSettings(), "", problems);
        return s with { Problems = problems };
    }

    static SdkSimSettings Read(JsonElement e, SdkSimSettings basis, string prefix, List<string> problems)
    {
        var r = new Reader(e, prefix, problems);
        bool top = prefix.Length == 0;
        foreach (var p in e.EnumerateObject())
            if (!(top ? TopKeys : OverrideKeys).Split(", ").Contains(p.Name))
                problems.Add($"\"{prefix}{p.Name}\": unknown key (a {(top ? "script" : "kind override")} takes {(top ? TopKeys : OverrideKeys)}); ignored");
        var s = basis with
        {
            FillRate = r.Number("fillRate", basis.FillRate, 0, 1),
            LoadDelaySeconds = r.Number("loadDelaySeconds", basis.LoadDelaySeconds, 0, MaxSeconds, " s"),
            VideoSeconds = r.Number("videoSeconds", basis.VideoSeconds, 0, MaxSeconds, " s"),
            LoadError = r.Error("loadError", basis.LoadError),
            ShowError = r.Error("showError", basis.ShowError),
            Overrides = new Dictionary<string, SdkSimSettings>(),
        };
        if (!top) return s;
        s = s with
        {
            InitDelaySeconds = r.Number("initDelaySeconds", basis.InitDelaySeconds, 0, MaxSeconds, " s"),
            InitError = r.Error("initError", basis.InitError),
            GdprRegion = r.Bool("gdprRegion", basis.GdprRegion),
            RewardAmount = r.Text("rewardAmount", basis.RewardAmount),
            Revenue = r.Number("revenue", basis.Revenue, 0, 1e6),
            Currency = r.Text("currency", basis.Currency),
            Seed = (int)r.Number("seed", basis.Seed, int.MinValue, int.MaxValue, whole: true),
        };
        if (!e.TryGetProperty("overrides", out var o)) return s;
        if (o.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"\"overrides\": expected an object of ad kinds, got {Describe(o)}; ignored");
            return s;
        }
        var map = new Dictionary<string, SdkSimSettings>();
        foreach (var kind in o.EnumerateObject())
        {
            if (!Kinds.Contains(kind.Name))
            {
                var near = Kinds.FirstOrDefault(k => string.Equals(k, kind.Name, StringComparison.OrdinalIgnoreCase));
                var hint = near != null ? $"did you mean \"{near}\"?" : $"the kinds are {string.Join(", ", Kinds)}";
                problems.Add($"\"overrides.{kind.Name}\": unknown ad kind ({hint}); ignored");
                continue;
            }
            if (kind.Value.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"\"overrides.{kind.Name}\": expected an object, got {Describe(kind.Value)}; ignored");
                continue;
            }
            map[kind.Name] = Read(kind.Value, s, $"overrides.{kind.Name}.", problems);
        }
        return s with { Overrides = map };
    }

    static string Describe(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => "\"" + v.GetString() + "\"",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        _ => v.GetRawText(),
    };

    static string Show(double d) => d.ToString("0.####", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Reads the values of one section; a value of the wrong kind keeps the fallback and is named.</summary>
    readonly struct Reader(JsonElement e, string prefix, List<string> problems)
    {
        bool TryGet(string key, out JsonElement v) => e.TryGetProperty(key, out v);

        public double Number(string key, double fallback, double min, double max, string unit = "", bool whole = false)
        {
            if (!TryGet(key, out var v)) return fallback;
            if (v.ValueKind != JsonValueKind.Number || (whole && !v.TryGetInt64(out _)))
            {
                problems.Add($"\"{prefix}{key}\": expected {(whole ? "a whole number" : "a number")}, got {Describe(v)}; {Show(fallback)}{unit} is used");
                return fallback;
            }
            var d = v.GetDouble();
            if (d < min || d > max)
            {
                var used = Math.Clamp(d, min, max);
                problems.Add($"\"{prefix}{key}\": {v.GetRawText()}{unit} is outside {Show(min)} … {Show(max)}{unit}; {Show(used)}{unit} is used");
                return used;
            }
            return d;
        }

        public bool Bool(string key, bool fallback)
        {
            if (!TryGet(key, out var v)) return fallback;
            if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
            problems.Add($"\"{prefix}{key}\": expected true or false, got {Describe(v)}; {(fallback ? "true" : "false")} is used");
            return fallback;
        }

        public string Text(string key, string fallback)
        {
            if (!TryGet(key, out var v)) return fallback;
            if (v.ValueKind == JsonValueKind.String) return v.GetString()!;
            problems.Add($"\"{prefix}{key}\": expected a string, got {Describe(v)}; \"{fallback}\" is used");
            return fallback;
        }

        public SimError? Error(string key, SimError? fallback)
        {
            if (!TryGet(key, out var v)) return fallback;
            if (v.ValueKind == JsonValueKind.Null) return null;
            var was = fallback == null ? "no error" : $"error {fallback.Code}";
            if (v.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"\"{prefix}{key}\": expected {{ \"code\", \"message\" }} or null, got {Describe(v)}; {was} is used");
                return fallback;
            }
            int code = 1;
            if (v.TryGetProperty("code", out var c) && !(c.ValueKind == JsonValueKind.Number && c.TryGetInt32(out code)))
            {
                problems.Add($"\"{prefix}{key}.code\": expected a whole number, got {Describe(c)}; {was} is used");
                return fallback;
            }
            var message = "";
            if (v.TryGetProperty("message", out var m))
            {
                if (m.ValueKind != JsonValueKind.String)
                {
                    problems.Add($"\"{prefix}{key}.message\": expected a string, got {Describe(m)}; {was} is used");
                    return fallback;
                }
                message = m.GetString()!;
            }
            return new SimError(code, message);
        }
    }
}
