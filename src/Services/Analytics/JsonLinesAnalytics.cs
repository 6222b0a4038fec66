using System.Text.Json;
using Pinworks.Engine;

namespace Pinworks.Services.Analytics;

/// <summary>Stand-in for the app-analytics and attribution services: every event is appended as
/// one JSON line to analytics.jsonl in the data folder and logged at debug level. No network.
/// The attribution app token is kept in memory only (never written or logged).
/// A data folder or file that cannot be written is said once in the log; the events are then
/// dropped and nothing is thrown.</summary>
public sealed class JsonLinesAnalytics : IAppAnalytics, IAttribution
{
    readonly string _path;
    readonly object _gate = new();
    string _appToken = "";
    bool _failing;

    public JsonLinesAnalytics(string dataDir)
    {
        _path = Path.Combine(dataDir, "analytics.jsonl");
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _failing = true;
            Log.Error($"analytics: cannot use the data folder {dataDir} ({e.Message}); events are not written in this run");
        }
        AdvertisingId = _failing ? Guid.NewGuid().ToString() : LoadOrCreateAdvertisingId(dataDir);
    }

    public string FilePath => _path;
    public string AdvertisingId { get; }
    public bool HasAppToken => _appToken.Length > 0;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Append("app", w =>
        {
            w.WriteString("event", name);
            w.WriteStartArray("params");
            foreach (var p in parameters)
            {
                w.WriteStartObject();
                w.WriteString("name", p.Name);
                if (p.Integer is { } i) w.WriteNumber("int", i); else w.WriteString("text", p.Text ?? "");
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }, name);

    public void SetUserProperty(string name, string value) =>
        Append("app", w => { w.WriteString("userProperty", name); w.WriteString("value", value); }, "user property " + name);

    public void SetAppToken(string appToken) => _appToken = appToken ?? "";

    public void TrackEvent(string eventToken)
    {
        if (!HasAppToken) Log.Warn("attribution: event sent before the app token was set");
        Append("attribution", w => w.WriteString("event", eventToken), eventToken);
    }

    void Append(string service, Action<Utf8JsonWriter> body, string what)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", DateTime.UtcNow.ToString("o"));
            w.WriteString("service", service);
            body(w);
            w.WriteEndObject();
        }
        var line = System.Text.Encoding.UTF8.GetString(buffer.ToArray());
        lock (_gate)
        {
            try
            {
                File.AppendAllText(_path, line + "\n");
                if (_failing) Log.Info($"analytics: {_path} is written again");
                _failing = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // One line per failure streak: a read-only file would otherwise log every event.
                if (!_failing) Log.Error($"analytics: cannot append to {_path} ({e.Message}); events are dropped until it can be written");
                _failing = true;
            }
        }
        Log.Debug($"analytics [{service}] {what}");
    }

    static string LoadOrCreateAdvertisingId(string dataDir)
    {
        var path = Path.Combine(dataDir, "advertising-id.txt");
        try
        {
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                if (Guid.TryParse(text, out _)) return text;
                Log.Warn($"analytics: {path} does not hold an id; a new one is made");
            }
            var id = Guid.NewGuid().ToString();
            File.WriteAllText(path, id);
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"analytics: cannot keep the advertising id in {path} ({e.Message}); this run uses a new one");
            return Guid.NewGuid().ToString();
        }
    }
}
