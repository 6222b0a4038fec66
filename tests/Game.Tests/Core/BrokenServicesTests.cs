/*
 * Makes outside services fail and checks that play goes on with one logged error per service. One
 * test puts a throwing double in the analytics, attribution and haptics slots before the scene
 * boots. The other gives the real JsonLinesAnalytics three places it cannot write to. The slots
 * are static, so Dispose resets them, and the constructor creates the temp folder because the
 * second test builds its obstacles inside it.
 */
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Services.Analytics;

namespace Pinworks.Game.Tests.Core;

/// <summary>Outside services that fail (analytics, attribution, haptics) are logged once and
/// never break play; the analytics stand-in survives a data folder it cannot use.</summary>
public class BrokenServicesTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "pinworks-services-" + Guid.NewGuid().ToString("N"));

    public BrokenServicesTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        Analytics.Reset();
        Haptics.Reset();
        Directory.Delete(_dir, true);
    }

    /// <summary>
    /// The exception types differ on purpose of coverage: UnauthorizedAccessException does not
    /// derive from IOException, so a guard that catches only I/O errors would let the first one
    /// through.
    /// </summary>
    sealed class Throwing : IAppAnalytics, IAttribution, IHaptics
    {
        public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => throw new UnauthorizedAccessException("analytics.jsonl is read-only");
        public void SetUserProperty(string name, string value) => throw new IOException("disk full");
        public void SetAppToken(string appToken) => throw new InvalidOperationException("no attribution");
        public void TrackEvent(string eventToken) => throw new InvalidOperationException("no attribution");
        public string AdvertisingId => throw new InvalidOperationException("no attribution");
        public void Pulse(int level) => throw new IOException("no motor");
    }

    [Fact]
    public void A_level_starts_and_plays_when_every_outside_service_throws()
    {
        using var log = Log.Captured();
        // The doubles go in before boot, so calls made while the scene starts up meet them too.
        using var game = new GameScene(level: 1, beforeBoot: () =>
        {
            var broken = new Throwing();
            Analytics.App = broken;
            Analytics.Attribution = broken;
            Haptics.Service = broken;
        });

        game.Play();
        Haptics.Pulse(2);
        // The second failing pulse must add no second haptics line to the log.
        Haptics.Pulse(3);
        Pinworks.Game.Ads.FireEvent.LogFireEvent("level_complete", new List<Pinworks.Game.Ads.TempParameter> { new("level_id", 1) });
        game.Host.RunSeconds(1);

        Assert.Equal(StateList.Start, GameState.CurrentState);
        // One child means that the level object was really put into play; a level that is refused
        // leaves this at 0.
        Assert.Equal(1, LevelManager.Instance.realLevel!.ChildCount);
        // Single with a predicate fails on no match as well as on two, so it proves both that the
        // failure is reported and that it is not repeated.
        Assert.Single(log.Errors, m => m.StartsWith("app analytics: the service failed"));
        Assert.Single(log.Errors, m => m.StartsWith("attribution: the service failed"));
        Assert.Single(log.Errors, m => m.StartsWith("haptics: the service failed"));
    }

    public static TheoryData<string> BadFolders => new() { "a file", "under a file", "analytics.jsonl is a folder" };

    [Theory]
    [MemberData(nameof(BadFolders))]
    public void The_analytics_stand_in_says_once_that_it_cannot_write_and_never_throws(string which)
    {
        var file = Path.Combine(_dir, "plain");
        File.WriteAllText(file, "x");
        // "a file" uses an existing file as the data folder, and "under a file" needs a folder
        // whose parent is a file. The last case has a usable folder, but a directory already holds
        // the name of the output file.
        var dataDir = which switch
        {
            "a file" => file,
            "under a file" => Path.Combine(file, "sub"),
            _ => _dir,
        };
        if (which == "analytics.jsonl is a folder") Directory.CreateDirectory(Path.Combine(_dir, "analytics.jsonl"));
        using var log = Log.Captured();

        using var sink = new JsonLinesAnalytics(dataDir);
        // Three events here and one token below make four failed sends, against a single expected
        // error.
        for (int i = 0; i < 3; i++) sink.LogEvent("level_enter", [AnalyticsParameter.Of("level_id", i)]);
        sink.TrackEvent("q4tnea");
        sink.Flush();   // the lines are written on the sink's own thread

        // The id must be a valid Guid even where the folder cannot hold one.
        Assert.True(Guid.TryParse(sink.AdvertisingId, out _));
        var line = Assert.Single(log.Errors);
        // The error has to name the path that is in the way: the file name where the folder itself
        // is usable, otherwise the folder that was passed in.
        Assert.Contains(which == "analytics.jsonl is a folder" ? "analytics.jsonl" : dataDir, line);
    }
}
