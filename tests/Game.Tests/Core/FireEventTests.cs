/*
 * Checks how FireEvent.LogFireEvent turns a name and a list of TempParameter into what the
 * analytics service receives. RecordingAnalytics takes the place of the service and keeps the
 * events in memory. The constructor also starts a fresh store, so the backend and debug flags
 * begin as off. Dispose resets the static service slots and the log level that one test lowers.
 */
using Pinworks.Engine;
using Pinworks.Game.Ads;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Core;

public class FireEventTests : IDisposable
{
    readonly RecordingAnalytics _sent;

    public FireEventTests()
    {
        MemoryStore.Fresh();
        _sent = RecordingAnalytics.Install();
    }

    public void Dispose()
    {
        Analytics.Reset();
        Log.MinimumLevel = Log.Level.Info;
    }

    static List<TempParameter> LevelComplete() => new()
    {
        new("level_id", 7), new("session_id", "abc"), new("result", 1),
    };

    [Fact]
    public void BeforeTheBackendIsReady_EventsAreDropped()
    {
        // IsBackendInit is not set here, and the event is dropped for good rather than queued.
        FireEvent.LogFireEvent("level_complete", LevelComplete());
        Assert.Empty(_sent.Events);
    }

    [Fact]
    public void IntegersStayIntegers_OtherValuesGoAsText_InOrder()
    {
        Data.IsBackendInit = true;
        // Covers each kind of value: 7 stays an integer, 1.5f becomes the text "1.5" with a point,
        // and null becomes empty text, so its parameter is still sent.
        FireEvent.LogFireEvent("level_complete", new List<TempParameter>
        {
            new("level_id", 7), new("session_id", "abc"), new("result", 1), new("ratio", 1.5f), new("none", null),
        });
        var (name, p) = Assert.Single(_sent.Events);
        Assert.Equal("level_complete", name);
        Assert.Equal(new[] { "level_id", "session_id", "result", "ratio", "none" }, p.Select(x => x.Name));
        Assert.Equal(7, p[0].Integer);
        Assert.Equal("abc", p[1].Text);
        Assert.Equal(1, p[2].Integer);
        Assert.Equal("1.5", p[3].Text);
        Assert.Equal("", p[4].Text);
    }

    [Fact]
    public void DebugFlag_EchoesTheEvent()
    {
        Data.SetAsDebugMode(true);
        // The echo needs both the debug flag and this level, since the default of Info would
        // filter it out.
        Log.MinimumLevel = Log.Level.Debug;
        using var log = Log.Captured();
        FireEvent.LogFireEvent("int_ad_show", new List<TempParameter> { new("level_id", 7), new("pl_id", "x"), new("format", 5) });
        // The event name and the first parameter share a line, and each parameter ends with a line
        // break, the last one too. The backend flag is not set, so the echo does not wait for it.
        Assert.Contains("------LogEvent------int_ad_show level_id:7\npl_id:x\nformat:5\n", log.Messages);
    }
}
