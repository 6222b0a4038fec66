/*
 * Takes the place of both the analytics and the attribution service, keeping events, tracked
 * tokens and the app token in memory for a test to read back. Install puts the same recorder in
 * both slots.
 */
using Pinworks.Engine;

namespace Pinworks.Game.Tests.Core;

/// <summary>Records what the game sends to the analytics and attribution services.</summary>
public sealed class RecordingAnalytics : IAppAnalytics, IAttribution
{
    public List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> Events { get; } = new();
    public List<string> Tracked { get; } = new();
    public string AppToken { get; private set; } = "";
    public string AdvertisingId => "00000000-0000-0000-0000-000000000000";

    /// <summary>
    /// ToArray copies the list, so a caller that later clears or refills its own list can't alter a
    /// recorded event.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Events.Add((name, parameters.ToArray()));
    public void SetUserProperty(string name, string value) { }
    public void SetAppToken(string appToken) => AppToken = appToken;
    public void TrackEvent(string eventToken) => Tracked.Add(eventToken);

    public static RecordingAnalytics Install()
    {
        var r = new RecordingAnalytics();
        Analytics.App = r;
        Analytics.Attribution = r;
        return r;
    }
}
