using System.Text.Json;
using Pinworks.Engine;

namespace Pinworks.Services.Backend;

/// <summary>How a scripted fetch ends.</summary>
public enum FetchOutcome { Ok, Error, Throttled, Canceled, Pending }

/// <summary>The contents of remote-config.json: the values a fetch returns and how the backend
/// behaves (dependency status, delays, fetch failures), so testers can play every start-up path.
/// Every key is optional.</summary>
/// <remarks>
/// <code>
/// { "dependencies": "available", "checkDelaySeconds": 0.2, "fetchDelaySeconds": 0.5,
///   "fetch": "ok", "throttleSeconds": 3600,
///   "values": { "interstitial_interval": 2, "interstitial_start_level": 10 } }
/// </code>
/// "dependencies": available, disabled, invalid, missing, permission, updating, update-required,
/// other. "fetch": ok, error, throttled, canceled, pending. Values are numbers, texts or
/// booleans; the backend keeps them as text, as a real one does. Immutable; any thread.
/// </remarks>
public sealed record RemoteConfigScript
{
    public DependencyStatus Dependencies { get; init; } = DependencyStatus.Available;
    public double CheckDelaySeconds { get; init; } = 0.2;
    public double FetchDelaySeconds { get; init; } = 0.5;
    public FetchOutcome Fetch { get; init; } = FetchOutcome.Ok;
    public double ThrottleSeconds { get; init; } = 3600;
    public IReadOnlyDictionary<string, string> Values { get; init; } = new Dictionary<string, string>();
    /// <summary>The file exists but could not be read: every fetch fails.</summary>
    public bool Unreadable { get; init; }

    /// <summary>The file name looked for in the data folder.</summary>
    public const string FileName = "remote-config.json";

    static readonly Dictionary<string, DependencyStatus> StatusNames = new()
    {
        ["available"] = DependencyStatus.Available,
        ["disabled"] = DependencyStatus.UnavailableDisabled,
        ["invalid"] = DependencyStatus.UnavailableInvalid,
        ["missing"] = DependencyStatus.UnavailableMissing,
        ["permission"] = DependencyStatus.UnavailablePermission,
        ["updating"] = DependencyStatus.UnavailableUpdating,
        ["update-required"] = DependencyStatus.UnavailableUpdaterequired,
        ["other"] = DependencyStatus.UnavailableOther,
    };

    static readonly Dictionary<string, FetchOutcome> OutcomeNames = new()
    {
        ["ok"] = FetchOutcome.Ok,
        ["error"] = FetchOutcome.Error,
        ["throttled"] = FetchOutcome.Throttled,
        ["canceled"] = FetchOutcome.Canceled,
        ["pending"] = FetchOutcome.Pending,
    };

    /// <summary>Reads the file; an absent file is an empty remote configuration (one info line).
    /// A file that is not a JSON object is reported with one line and makes every fetch fail;
    /// a bad entry is reported with one line naming it and left out.</summary>
    public static RemoteConfigScript Load(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path))
            {
                Log.Info($"remote config: {path} does not exist; no remote values, the defaults stand");
                return new RemoteConfigScript();
            }
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"remote config: {path} cannot be read ({e.GetType().Name}); fetches fail, the defaults stand");
            return new RemoteConfigScript { Unreadable = true };
        }
        return Parse(text, path);
    }

    /// <summary>Parses the text of the file named <paramref name="path"/> (for log lines).</summary>
    public static RemoteConfigScript Parse(string text, string path)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"remote config: {path} is not a JSON object; fetches fail, the defaults stand");
                return new RemoteConfigScript { Unreadable = true };
            }
            return Read(doc.RootElement, path);
        }
        catch (JsonException e)
        {
            Log.Error($"remote config: {path} is not valid JSON (line {(e.LineNumber ?? 0) + 1}); fetches fail, the defaults stand");
            return new RemoteConfigScript { Unreadable = true };
        }
    }

    static RemoteConfigScript Read(JsonElement root, string path)
    {
        var basis = new RemoteConfigScript();
        return basis with
        {
            Dependencies = Named(root, "dependencies", StatusNames, basis.Dependencies, path),
            CheckDelaySeconds = Seconds(root, "checkDelaySeconds", basis.CheckDelaySeconds, path),
            FetchDelaySeconds = Seconds(root, "fetchDelaySeconds", basis.FetchDelaySeconds, path),
            Fetch = Named(root, "fetch", OutcomeNames, basis.Fetch, path),
            ThrottleSeconds = Seconds(root, "throttleSeconds", basis.ThrottleSeconds, path),
            Values = ReadValues(root, path),
        };
    }

    static Dictionary<string, string> ReadValues(JsonElement root, string path)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!root.TryGetProperty("values", out var v)) return values;
        if (v.ValueKind != JsonValueKind.Object)
        {
            Log.Error($"remote config: {path}: \"values\" is not an object; no remote values");
            return values;
        }
        foreach (var p in v.EnumerateObject())
        {
            switch (p.Value.ValueKind)
            {
                case JsonValueKind.Number: values[p.Name] = p.Value.GetRawText(); break;
                case JsonValueKind.String: values[p.Name] = p.Value.GetString() ?? ""; break;
                case JsonValueKind.True: values[p.Name] = "true"; break;
                case JsonValueKind.False: values[p.Name] = "false"; break;
                default:
                    Log.Error($"remote config: {path}: \"{p.Name}\" is not a number, text or boolean; left out");
                    break;
            }
        }
        return values;
    }

    static T Named<T>(JsonElement root, string key, Dictionary<string, T> names, T fallback, string path)
    {
        if (!root.TryGetProperty(key, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.String && names.TryGetValue(v.GetString() ?? "", out var found)) return found;
        Log.Error($"remote config: {path}: \"{key}\" must be one of {string.Join(", ", names.Keys)}; {fallback} stands");
        return fallback;
    }

    static double Seconds(JsonElement root, string key, double fallback, string path)
    {
        if (!root.TryGetProperty(key, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Number && v.GetDouble() is var s && s >= 0 && s <= 3600 * 24) return s;
        Log.Error($"remote config: {path}: \"{key}\" must be a number of seconds from 0 to 86400; {fallback} stands");
        return fallback;
    }
}
