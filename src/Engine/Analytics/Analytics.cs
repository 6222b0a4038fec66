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

/// <summary>The outside analytics services, set by the host at boot. Until then events go nowhere.</summary>
public static class Analytics
{
    sealed class Nowhere : IAppAnalytics, IAttribution
    {
        public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) { }
        public void SetUserProperty(string name, string value) { }
        public void SetAppToken(string appToken) { }
        public void TrackEvent(string eventToken) { }
        public string AdvertisingId => "";
    }

    static readonly Nowhere None = new();

    public static IAppAnalytics App { get; set; } = None;
    public static IAttribution Attribution { get; set; } = None;

    /// <summary>Back to no services (tests).</summary>
    public static void Reset()
    {
        App = None;
        Attribution = None;
    }
}
