using System.Globalization;
using System.Text;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Ads;

/// <summary>The single entry for app-analytics events, and the attribution events sent by token.
/// Main thread.</summary>
public static class FireEvent
{
    /// <summary>Id of the level play now running, made when the level starts.</summary>
    public static string LevelSessonId = "";

    [ThreadStatic] static List<AnalyticsParameter>? _buffer;

    /// <summary>Sends one event once the analytics backend is ready (earlier ones are dropped, not
    /// queued); with the debug flag set also echoes it to the debug log.</summary>
    public static void LogFireEvent(string eventName, List<TempParameter> parameters)
    {
        if (Data.IsBackendInit)
        {
            // The service copies what it keeps, so one buffer per thread serves every event.
            var list = _buffer ??= new List<AnalyticsParameter>(16);
            list.Clear();
            foreach (var p in parameters)
                list.Add(p.value is int i ? AnalyticsParameter.Of(p.name, i) : AnalyticsParameter.Of(p.name, TextOf(p.value)));
            Engine.Analytics.App.LogEvent(eventName, list);
            list.Clear();
        }
        if (Data.IsDebug)
        {
            var echo = new StringBuilder("------LogEvent------").Append(eventName).Append(' ');
            foreach (var p in parameters) echo.Append(p.name).Append(':').Append(TextOf(p.value)).Append('\n');
            Log.Debug(echo.ToString());
        }
    }

    /// <summary>Sends an attribution event carrying only its token.</summary>
    public static void TrackAttribution(string eventToken) => Engine.Analytics.Attribution.TrackEvent(eventToken);

    static string TextOf(object? value) => value switch
    {
        null => "",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
