namespace Pinworks.Engine;

/// <summary>One parameter of an app-analytics event: an integer or a text.</summary>
public readonly record struct AnalyticsParameter(string Name, long? Integer, string? Text)
{
    public static AnalyticsParameter Of(string name, long value) => new(name, value, null);
    public static AnalyticsParameter Of(string name, string value) => new(name, null, value);
}

/// <summary>The app-analytics service: named events with ordered parameters, user properties.
/// Callable from any thread.</summary>
public interface IAppAnalytics
{
    /// <summary>Sends one event. The list is the caller's: a service copies what it keeps before
    /// returning (the game reuses the list for its next event).</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
    void SetUserProperty(string name, string value);
}

/// <summary>The attribution service: an app token, events named by short tokens, an advertising id.
/// The app token is a credential: implementations never log or store it. Callable from any thread.</summary>
public interface IAttribution
{
    void SetAppToken(string appToken);
    void TrackEvent(string eventToken);
    string AdvertisingId { get; }
}

/// <summary>The outside analytics services, set by the host at boot. Until then events go nowhere
/// and the remote-configuration backend never answers its dependency check. The game calls app
/// analytics and attribution through a guard: a service that throws (a full disk, a read-only file,
/// a broken network stack) is logged once and its failures are swallowed, so analytics never break play.</summary>
public static class Analytics
{
    sealed class Nowhere : IAppAnalytics, IAttribution, IRemoteConfig, IGameAnalytics
    {
        public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) { }
        public void SetUserProperty(string name, string value) { }
        public void SetAppToken(string appToken) { }
        public void TrackEvent(string eventToken) { }
        public string AdvertisingId => "";

        // No backend installed: the start-up waits for ever, as on a device without the suite. A
        // fresh task each time, so what waits on it is collected with it (scene lives of tests and tools).
        static Task<DependencyStatus> Never() => new TaskCompletionSource<DependencyStatus>().Task;
        public string Origin => "no backend";
        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Never();
        public void SetDefaults(IReadOnlyDictionary<string, object> defaults) { }
        public Task FetchAsync(TimeSpan cacheExpiration) => Never();
        public Task<bool> ActivateAsync() => Task.FromResult(false);
        public Task<bool> FetchAndActivateAsync() => Task.FromResult(false);
        public ConfigValue GetValue(string key) => ConfigValue.None;
        public ConfigInfo Info => new(LastFetchStatus.Pending, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);
        public void Initialize() { }
    }

    /// <summary>Forwards to the services set now, catching what they throw.</summary>
    sealed class Guard : IAppAnalytics, IAttribution
    {
        // Written out rather than through Call: an event must not allocate a closure on the game thread.
        public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
        {
            try { _app.LogEvent(name, parameters); }
            catch (Exception e) when (e is not OutOfMemoryException) { Failed(ref _appFailed, "app analytics", e); }
        }
        public void SetUserProperty(string name, string value) => Call(ref _appFailed, "app analytics", () => _app.SetUserProperty(name, value));
        public void SetAppToken(string appToken) => Call(ref _attributionFailed, "attribution", () => _attribution.SetAppToken(appToken));
        public void TrackEvent(string eventToken) => Call(ref _attributionFailed, "attribution", () => _attribution.TrackEvent(eventToken));

        public string AdvertisingId
        {
            get
            {
                try { return _attribution.AdvertisingId ?? ""; }
                catch (Exception e) when (e is not OutOfMemoryException) { Failed(ref _attributionFailed, "attribution", e); return ""; }
            }
        }
    }

    static readonly Nowhere None = new();
    static readonly Guard Guarded = new();
    static IAppAnalytics _app = None;
    static IAttribution _attribution = None;
    static bool _appFailed, _attributionFailed;

    /// <summary>The app-analytics service (the getter answers the guard in front of it).</summary>
    public static IAppAnalytics App
    {
        get => Guarded;
        set { _app = value ?? None; _appFailed = false; }
    }

    /// <summary>The attribution service (the getter answers the guard in front of it).</summary>
    public static IAttribution Attribution
    {
        get => Guarded;
        set { _attribution = value ?? None; _attributionFailed = false; }
    }

    public static IRemoteConfig RemoteConfig { get; set; } = None;
    public static IGameAnalytics Game { get; set; } = None;

    /// <summary>Runs one call into an outside service; the first failure of a service is logged,
    /// every failure is swallowed. Any thread.</summary>
    internal static void Call(ref bool failed, string service, Action call)
    {
        try { call(); }
        catch (Exception e) when (e is not OutOfMemoryException) { Failed(ref failed, service, e); }
    }

    static void Failed(ref bool failed, string service, Exception e)
    {
        if (failed) return;
        failed = true;
        Log.Error($"{service}: the service failed ({e.GetType().Name}: {e.Message}); its failures are ignored so play goes on");
    }

    /// <summary>Back to no services (tests).</summary>
    public static void Reset()
    {
        App = None;
        Attribution = None;
        RemoteConfig = None;
        Game = None;
    }
}
