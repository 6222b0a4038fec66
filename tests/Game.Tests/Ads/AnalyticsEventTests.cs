/*
 * Checks what the game sends to its analytics and attribution services, by running real scenes on
 * a BackendInstall and reading either the lines of the analytics file or the recorder's lists.
 * Events count only after the backend is ready, so most tests go through StartReady, which waits
 * for Data.IsBackendInit. SentLines flushes the writer before reading, and ParametersOf turns a
 * line into name, kind and value. Milestone tests seed the stored preferences before the boot and
 * reload the scene to prove that nothing is sent twice. Log level and analytics services are
 * static and are put back afterwards.
 */
using System.Text.Json;
using Pinworks.Engine;
using Pinworks.Game.Ads;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Core;
using Pinworks.Services.Analytics;

namespace Pinworks.Game.Tests.Ads;

/// <summary>The analytics events in the real scene: the catalogue as the dashboards read it from
/// the analytics file, the debug echo, events before the backend is ready, and the attribution
/// milestones once per install.</summary>
public sealed class AnalyticsEventTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one gets an empty store and its own
    /// data folder.
    /// </summary>
    readonly BackendInstall _install = new();

    /// <summary>
    /// Ends the install and raises the log level again, which the debug echo test lowers for the
    /// whole process.
    /// </summary>
    public void Dispose()
    {
        _install.Dispose();
        Log.MinimumLevel = Log.Level.Info;
    }

    /// <summary>The parameter vocabulary: which parameters are integers (the rest are text).</summary>
    static readonly HashSet<string> Integers = new() { "level_id", "result", "ad_ready", "format", "time_spend", "click_count" };

    /// <summary>
    /// Gives a value of the kind the name calls for: level_id becomes 7 and pl_id becomes
    /// "v-pl_id". A parameter missing from Integers is therefore sent as text.
    /// </summary>
    static object SampleOf(string parameter) => Integers.Contains(parameter) ? 7 : "v-" + parameter;

    /// <summary>
    /// The order inside each array matters, because the test compares the names in the file as a
    /// sequence.
    /// </summary>
    public static TheoryData<string, string[]> Catalogue => new()
    {
        { "level_enter", new[] { "level_id", "session_id" } },
        { "level_complete", new[] { "level_id", "session_id", "result" } },
        { "int_opportunity", new[] { "ad_ready", "level_id", "pl_id", "format" } },
        { "int_ad_show", new[] { "level_id", "pl_id", "format" } },
        { "reward_btn_click", new[] { "opp_session_id", "ad_ready", "scene", "time_spend", "level_id", "click_count", "pl_id", "format" } },
        { "reward_ad_show", new[] { "opp_session_id", "scene", "level_id", "pl_id", "format" } },
        { "reward_ad_complete", new[] { "opp_session_id", "scene", "level_id", "pl_id", "format" } },
        { "reward_opportunity", new[] { "opp_session_id", "ad_ready", "scene", "level_id", "pl_id", "format" } },
        { "reward_btn_show", new[] { "opp_session_id", "ad_ready", "scene", "level_id", "pl_id", "format" } },
    };

    /// <summary>
    /// The remote file must exist before the start, and the wait is needed because events sent
    /// before IsBackendInit are dropped. Uses the real sink, so SentLines works afterwards.
    /// </summary>
    GameScene StartReady(int level = 1)
    {
        _install.Remote().Start(level, realSink: true);
        _install.RunUntil(() => Data.IsBackendInit, "the backend to be ready");
        return _install.Game;
    }

    /// <summary>
    /// A parameter with an "int" property is taken as an integer. Otherwise "text" must be there,
    /// and GetProperty throws when it is not, so a line of another shape fails the test.
    /// </summary>
    static (string Name, string Kind, JsonElement Value)[] ParametersOf(JsonElement line) =>
        line.GetProperty("params").EnumerateArray().Select(p =>
            p.TryGetProperty("int", out var i) ? (p.GetProperty("name").GetString()!, "int", i) : (p.GetProperty("name").GetString()!, "text", p.GetProperty("text"))).ToArray();

    [Theory]
    [MemberData(nameof(Catalogue))]
    public void CatalogueEvent_ReachesTheFile_InOrder_IntegersAsIntegers(string eventName, string[] parameters)
    {
        StartReady();
        FireEvent.LogFireEvent(eventName, parameters.Select(p => new TempParameter(p, SampleOf(p))).ToList());

        // The start-up writes lines of its own, such as the user property, so the event just
        // logged is the last one.
        var line = _install.SentLines().Last();
        Assert.Equal(eventName, line.GetProperty("event").GetString());
        var sent = ParametersOf(line);
        Assert.Equal(parameters, sent.Select(p => p.Name));
        Assert.Equal(parameters.Select(p => Integers.Contains(p) ? "int" : "text"), sent.Select(p => p.Kind));
    }

    [Fact]
    public void LevelEnter_CarriesTheLevelAndAGuidSession_AndTheAppTokenIsNowhere()
    {
        StartReady(level: 3);
        // The level logs its entry some time after the boot, so the scene has to run before the
        // file is read.
        _install.Game.Host.RunSeconds(1.2f);

        // TryGetProperty is needed because user-property lines carry no "event".
        var enter = Assert.Single(_install.SentLines(), l => l.TryGetProperty("event", out var e) && e.GetString() == "level_enter");
        var p = ParametersOf(enter);
        Assert.Equal(("level_id", "int", 3), (p[0].Name, p[0].Kind, p[0].Value.GetInt32()));
        Assert.Equal(("session_id", "text"), (p[1].Name, p[1].Kind));
        // Format "D" accepts just the hyphenated form of 36 characters without braces.
        Assert.True(Guid.TryParseExact(p[1].Value.GetString(), "D", out _));
        Assert.Equal(FireEvent.LevelSessonId, p[1].Value.GetString());

        var token = AttributionSettings.LoadAppToken();
        // The absence checks below mean something only if there is a token and the sink has
        // received it, so both are established first.
        Assert.NotEmpty(token);
        Assert.True(_install.Sink!.HasAppToken);
        Assert.DoesNotContain(_install.Logged.Messages, m => m.Contains(token, StringComparison.Ordinal));
        // Searches the whole data folder, subfolders included, so the store, the remote file and
        // the analytics file are covered alike.
        Assert.DoesNotContain(Directory.EnumerateFiles(_install.DataDir, "*", SearchOption.AllDirectories),
            f => File.ReadAllText(f).Contains(token, StringComparison.Ordinal));
    }

    [Fact]
    public void UserProperty_AdId_IsSetWhenTheStartUpBegins()
    {
        StartReady();
        var property = Assert.Single(_install.SentLines(), l => l.TryGetProperty("userProperty", out _));
        Assert.Equal("adjust_ad_id", property.GetProperty("userProperty").GetString());
        Assert.Equal(_install.Sink!.AdvertisingId, property.GetProperty("value").GetString());
    }

    [Fact]
    public void EventsBeforeTheBackendIsReady_AreDropped_NotQueued()
    {
        // With the check delayed by 2 s, the 1.2 s run ends before the backend is ready. The start
        // uses the recorder, so the events are read from Game.Sent.
        _install.Remote(behaviour: "\"checkDelaySeconds\": 2").Start();
        _install.Game.Host.RunSeconds(1.2f);
        // The level is already in play, so its level_enter has come due and was dropped. The list
        // must still be empty once the backend is ready, which rules out a queue that is replayed
        // later.
        Assert.Equal(StateList.Start, GameState.CurrentState);
        Assert.Empty(_install.Game.Sent.Events);

        _install.RunUntil(() => Data.IsBackendInit, "the backend to be ready");
        Assert.Empty(_install.Game.Sent.Events);
        // The same recorder does receive an event sent now, which shows that the empty lists above
        // were not caused by a missing connection.
        FireEvent.LogFireEvent("int_ad_show", new List<TempParameter> { new("level_id", 1), new("pl_id", Data.InterPlacement), new("format", 5) });
        Assert.Equal("int_ad_show", Assert.Single(_install.Game.Sent.Events).Name);
    }

    [Fact]
    public void DebugFlag_EchoesEachParameterOnItsLine_ANullAsEmpty()
    {
        _install.Remote().Start(level: 7, beforeBoot: () => Data.SetAsDebugMode(true));
        // The echo is written at debug level, so it would not be captured at the usual minimum.
        Log.MinimumLevel = Log.Level.Debug;
        FireEvent.LogFireEvent("int_ad_show", new List<TempParameter>
        {
            new("level_id", Data.GetCurLevel), new("pl_id", Data.InterPlacement), new("format", 5), new("note", null),
        });
        // Each parameter is written as name, colon, value and a line break, the last one included.
        // The null value leaves "note:" with nothing after the colon.
        Assert.Contains($"------LogEvent------int_ad_show level_id:7\npl_id:{Data.InterPlacement}\nformat:5\nnote:\n", _install.Logged.Messages);
    }

    [Fact]
    public void LevelFiveReachedTwice_SendsItsAttributionEventOnce()
    {
        StartReady(level: 5);
        Prefs.SetInt(Data.MAX_LEVEL, 6);
        // The install starts on level 5, moves to 6 and returns to 5. The second arrival at 5 must
        // add no attribution event, and neither may level 6.
        foreach (var level in new[] { 6, 5 })
        {
            Data.SetCurLevel(level);
            GameManager.Instance.reloadScene();
            _install.Game.Host.Step(3);
        }
        var tokens = _install.SentLines().Where(l => l.GetProperty("service").GetString() == "attribution").Select(l => l.GetProperty("event").GetString());
        Assert.Equal(new[] { Data.LV_5 }, tokens);
    }

    [Theory]
    [InlineData(178, 0, "c8pjsr")]
    [InlineData(298, 0, "e4kmyh")]
    [InlineData(418, 0, "z1fwtg")]
    [InlineData(100, 0, null)]       // no milestone this early
    [InlineData(178, 25, null)]      // a day after the first start the count has stopped
    public void PlayTimeMilestone_IsSentInItsMinute_NotAfterADay(int playedSeconds, int hoursSinceFirstStart, string? token)
    {
        // The play time and the first start are stored before the boot, so the scene counts on
        // from them. The date uses the round-trip format with the invariant culture, independent
        // of the machine's settings.
        _install.Remote().Start(beforeBoot: () =>
        {
            Prefs.SetInt(Data.ContinueDataTime, playedSeconds);
            Prefs.SetInt(Data.IsDateTime_First, 1);
            Prefs.SetString(Data.FirstDateTime, DateTime.Now.AddHours(-hoursSinceFirstStart).ToString("o", System.Globalization.CultureInfo.InvariantCulture));
        });
        // Four seconds carry 178 to about 182, past the end of the third minute, while 100 reaches
        // just 104 and passes no milestone.
        _install.Game.Host.RunSeconds(4f);
        Assert.Equal(token == null ? Array.Empty<string>() : new[] { token }, _install.Game.Sent.Tracked);

        // After the reload the count is still within the same minute, so only a remembered
        // milestone keeps the token from being sent again.
        GameManager.Instance.reloadScene();
        _install.Game.Host.RunSeconds(4f);
        Assert.Equal(token == null ? Array.Empty<string>() : new[] { token }, _install.Game.Sent.Tracked);
        // 25 hours is past the limit of 24, so the flag is set in that row alone.
        Assert.Equal(hoursSinceFirstStart >= 24, Data.Is24Hours);
    }

    [Fact]
    public void GameAnalytics_IsStartedOncePerAppStart()
    {
        var service = new LoggingGameAnalytics();
        Analytics.Game = service;
        GameAnalytics.Initialize();
        GameAnalytics.Initialize();
        Assert.Equal(1, service.Starts);

        // A newly assigned service is started again, as on a new app start. The once-only rule
        // thus belongs to the service in place and not to the process. Reset then clears the
        // static services.
        var next = new LoggingGameAnalytics();
        Analytics.Game = next;
        GameAnalytics.Initialize();
        Assert.Equal(1, next.Starts);
        Analytics.Reset();
    }
}
