using System.Text.Json;
using Pinworks.Engine;

namespace Pinworks.Services.Backend;

/// <summary>Stand-in for the analytics suite's start-up and remote configuration. A fetch returns
/// the values of remote-config.json (in the data folder, or the file given); activated values are
/// kept in remote-config.active.json in the data folder, so a later run starts with them, as a real
/// backend's cache does. The dependency check and the fetches finish on worker threads after the
/// delays the file sets, and can be scripted to fail there (<see cref="RemoteConfigScript"/>).
/// The delays run on the clock the host gives (the app's frame clock, so a headless run at a fixed
/// step sees them after the same number of frames as a windowed one); wall time by default.
/// No network. Any thread.</summary>
public sealed class LocalRemoteConfig : IRemoteConfig
{
    /// <summary>The activated values kept between runs.</summary>
    public const string ActiveFileName = "remote-config.active.json";

    /// <summary>The expiry a fetch-and-activate uses, as on the real suite.</summary>
    public static readonly TimeSpan DefaultCacheExpiration = TimeSpan.FromHours(12);

    readonly object _gate = new();
    readonly string _activePath;
    readonly Lazy<RemoteConfigScript> _script;
    readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    Dictionary<string, string> _active = new(StringComparer.Ordinal);
    Dictionary<string, string>? _fetched;
    ConfigInfo _info = new(LastFetchStatus.Success, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);
    int _running;
    readonly Func<double> _clock;

    /// <param name="dataDir">Where the activated values are kept (and remote-config.json looked for).</param>
    /// <param name="remoteFile">The file the fetches read; null = remote-config.json in the data folder.</param>
    /// <param name="clock">Seconds on the clock the delays are measured by (read from worker threads).</param>
    public LocalRemoteConfig(string dataDir, string? remoteFile = null, Func<double>? clock = null)
    {
        if (clock == null)
        {
            var wall = System.Diagnostics.Stopwatch.StartNew();
            clock = () => wall.Elapsed.TotalSeconds;
        }
        _clock = clock;
        Origin = remoteFile ?? Path.Combine(dataDir, RemoteConfigScript.FileName);
        _activePath = Path.Combine(dataDir, ActiveFileName);
        // Read once per run, on the first worker that needs it, so a broken file is reported once.
        _script = new Lazy<RemoteConfigScript>(() => RemoteConfigScript.Load(Origin), LazyThreadSafetyMode.ExecutionAndPublication);
        LoadActive();
    }

    public string Origin { get; }
    public string ActivePath => _activePath;

    /// <summary>Blocks until no check, fetch or activation is running (tests and tools).</summary>
    public bool WaitIdle(TimeSpan timeout) => SpinWait.SpinUntil(() => Volatile.Read(ref _running) == 0, timeout);

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => OnWorker(async () =>
    {
        var script = _script.Value;
        await Delay(script.CheckDelaySeconds);
        return script.Dependencies;
    });

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        lock (_gate)
        {
            foreach (var (key, value) in defaults)
                _defaults[key] = value is IFormattable f ? f.ToString(null, System.Globalization.CultureInfo.InvariantCulture) : value?.ToString() ?? "";
        }
    }

    public Task FetchAsync(TimeSpan cacheExpiration) => OnWorker(async () =>
    {
        var script = _script.Value;
        await Delay(script.FetchDelaySeconds);
        var now = DateTime.UtcNow;
        lock (_gate)
        {
            if (cacheExpiration > TimeSpan.Zero && _info.FetchTime != DateTime.MinValue && now - _info.FetchTime < cacheExpiration)
                return true;
        }
        switch (script.Unreadable ? FetchOutcome.Error : script.Fetch)
        {
            case FetchOutcome.Ok:
                lock (_gate)
                {
                    _fetched = new Dictionary<string, string>(script.Values, StringComparer.Ordinal);
                    _info = _info with { LastFetchStatus = LastFetchStatus.Success, FetchTime = now };
                }
                return true;
            case FetchOutcome.Pending:
                lock (_gate) _info = _info with { LastFetchStatus = LastFetchStatus.Pending };
                return true;
            case FetchOutcome.Canceled:
                lock (_gate) _info = _info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
                throw new OperationCanceledException("the fetch was cancelled");
            case FetchOutcome.Throttled:
                lock (_gate) _info = _info with
                {
                    LastFetchStatus = LastFetchStatus.Failure,
                    LastFetchFailureReason = FetchFailureReason.Throttled,
                    ThrottledEndTime = now.AddSeconds(script.ThrottleSeconds),
                };
                throw new InvalidOperationException("fetch throttled");
            default:
                lock (_gate) _info = _info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
                throw new InvalidOperationException("fetch failed");
        }
    });

    public Task<bool> ActivateAsync() => OnWorker(() => Task.FromResult(Activate()));

    public Task<bool> FetchAndActivateAsync() => OnWorker(async () =>
    {
        await FetchAsync(DefaultCacheExpiration);
        return Activate();
    });

    public ConfigValue GetValue(string key)
    {
        lock (_gate)
        {
            if (_active.TryGetValue(key, out var a)) return new ConfigValue(a, ValueSource.RemoteValue);
            if (_defaults.TryGetValue(key, out var d)) return new ConfigValue(d, ValueSource.DefaultValue);
            return ConfigValue.None;
        }
    }

    public ConfigInfo Info { get { lock (_gate) return _info; } }

    bool Activate()
    {
        Dictionary<string, string> values;
        DateTime fetchTime;
        lock (_gate)
        {
            if (_fetched == null) return false;
            _active = _fetched;
            _fetched = null;
            values = _active;
            fetchTime = _info.FetchTime;
        }
        SaveActive(values, fetchTime);
        return true;
    }

    Task<T> OnWorker<T>(Func<Task<T>> work)
    {
        Interlocked.Increment(ref _running);
        return Task.Run(async () =>
        {
            try { return await work(); }
            finally { Interlocked.Decrement(ref _running); }
        });
    }

    async Task Delay(double seconds)
    {
        if (seconds <= 0) return;
        var until = _clock() + seconds;
        while (_clock() < until) await Task.Delay(1);
    }

    // ---- the activated values between runs ----

    void LoadActive()
    {
        try
        {
            if (!File.Exists(_activePath)) return;
            using var doc = JsonDocument.Parse(File.ReadAllText(_activePath));
            var root = doc.RootElement;
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            if (root.ValueKind == JsonValueKind.Object && root.TryGetProperty("values", out var v) && v.ValueKind == JsonValueKind.Object)
                foreach (var p in v.EnumerateObject())
                    if (p.Value.ValueKind == JsonValueKind.String) values[p.Name] = p.Value.GetString() ?? "";
            _active = values;
            if (root.ValueKind == JsonValueKind.Object && root.TryGetProperty("fetchTime", out var t) && t.TryGetDateTime(out var time))
                _info = _info with { FetchTime = time.ToUniversalTime() };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"remote config: {_activePath} cannot be read ({e.GetType().Name}); starting from the defaults");
            _active = new Dictionary<string, string>(StringComparer.Ordinal);
        }
    }

    void SaveActive(IReadOnlyDictionary<string, string> values, DateTime fetchTime)
    {
        var temp = _activePath + ".tmp";
        try
        {
            using (var stream = File.Create(temp))
            using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                w.WriteString("fetchTime", fetchTime);
                w.WriteStartObject("values");
                foreach (var (key, value) in values) w.WriteString(key, value);
                w.WriteEndObject();
                w.WriteEndObject();
            }
            File.Move(temp, _activePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The values stay active for this run; the next one starts from the older ones.
            Log.Error($"remote config: cannot keep the activated values in {_activePath} ({e.GetType().Name})");
        }
    }
}
