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
/// and the remote-configuration backend never answers its dependency check.</summary>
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

    static readonly Nowhere None = new();

    public static IAppAnalytics App { get; set; } = None;
    public static IAttribution Attribution { get; set; } = None;
    public static IRemoteConfig RemoteConfig { get; set; } = None;
    public static IGameAnalytics Game { get; set; } = None;

    /// <summary>Back to no services (tests).</summary>
    public static void Reset()
    {
        App = None;
        Attribution = None;
        RemoteConfig = None;
        Game = None;
    }
}
