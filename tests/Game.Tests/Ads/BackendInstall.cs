using System.Diagnostics;
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Core;
using Pinworks.Services.Analytics;
using Pinworks.Services.Backend;

namespace Pinworks.Game.Tests.Ads;

/// <summary>One install of the game on a temp data folder: a real SQLite store and the backend
/// stand-in, kept between app starts. Each <see cref="Start"/> is a fresh app start (statics back to
/// their start-up values, a new scene, a new backend over the same folder) with the log captured.</summary>
public sealed class BackendInstall : IDisposable
{
    public string DataDir { get; } = Path.Combine(Path.GetTempPath(), "pinworks-backend-" + Guid.NewGuid().ToString("N"));
    public SqliteKeyValueStore Store { get; }
    public string RemoteFile => Path.Combine(DataDir, RemoteConfigScript.FileName);

    GameScene? _game;
    Engine.Log.Capture? _log;

    public BackendInstall()
    {
        Directory.CreateDirectory(DataDir);
        Store = SqliteKeyValueStore.OpenInFolder(DataDir);
    }

    /// <summary>The remote-config.json the next fetches read. Unless <paramref name="behaviour"/>
    /// says otherwise the check and each fetch answer three frames after they are asked, so the
    /// read at start-up always comes before the first fetch's values.</summary>
    public BackendInstall Remote(string values = "{}", string behaviour = "")
    {
        var keys = new List<string>();
        if (behaviour.Length > 0) keys.Add(behaviour);
        if (!behaviour.Contains("checkDelaySeconds", StringComparison.Ordinal)) keys.Add("\"checkDelaySeconds\": 0.05");
        if (!behaviour.Contains("fetchDelaySeconds", StringComparison.Ordinal)) keys.Add("\"fetchDelaySeconds\": 0.05");
        keys.Add("\"values\": " + values);
        File.WriteAllText(RemoteFile, "{ " + string.Join(", ", keys) + " }");
        return this;
    }

    public GameScene Game => _game ?? throw new InvalidOperationException("not started");
    public Engine.Log.Capture Logged => _log ?? throw new InvalidOperationException("not started");
    public LocalRemoteConfig? Backend { get; private set; }
    /// <summary>The analytics stand-in writing analytics.jsonl in the data folder, when the start asked for it.</summary>
    public JsonLinesAnalytics? Sink { get; private set; }

    /// <summary>A new app start at <paramref name="level"/> (0 = wherever the store is); with
    /// <paramref name="realSink"/> the events go to analytics.jsonl instead of the recorder.</summary>
    public GameScene Start(int level = 1, Action? beforeBoot = null, bool realSink = false)
    {
        Stop();
        _log = Engine.Log.Captured();
        Backend = new LocalRemoteConfig(DataDir, null, () => Time.RealTime);
        if (realSink) Sink = new JsonLinesAnalytics(DataDir);
        _game = new GameScene(level, store: Store, beforeBoot: () =>
        {
            if (Sink != null)
            {
                Analytics.App = Sink;
                Analytics.Attribution = Sink;
            }
            Analytics.RemoteConfig = Backend;
            Data.IsBackendInit = false;
            beforeBoot?.Invoke();
        });
        return _game;
    }

    /// <summary>Runs frames (giving the backend's workers a moment after each) until a log line
    /// contains <paramref name="text"/>.</summary>
    public void RunUntilLogged(string text) => RunUntil(() => Logged.Contains(text), $"a log line with \"{text}\"");

    public void RunUntil(Func<bool> done, string what)
    {
        var wall = Stopwatch.StartNew();
        while (!done())
        {
            if (wall.Elapsed > TimeSpan.FromSeconds(10)) Assert.Fail($"waited 10 s for {what}; log:\n{string.Join("\n", Logged.Messages)}");
            Game.Host.Step();
            Thread.Sleep(1);
        }
        Game.Host.Step();
    }

    /// <summary>Boots and runs until the start-up has read the fetched values (or gave up on them).</summary>
    public GameScene StartAndFetch(int level = 1, string until = "Remote data loaded and ready")
    {
        Start(level);
        RunUntilLogged(until);
        return Game;
    }

    /// <summary>The lines of analytics.jsonl once the sink has written everything sent.</summary>
    public System.Text.Json.JsonElement[] SentLines()
    {
        var sink = Sink ?? throw new InvalidOperationException("started without the real sink");
        Assert.True(sink.Flush(), "the analytics writer finishes");
        return File.ReadAllLines(sink.FilePath).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.Clone()).ToArray();
    }

    void Stop()
    {
        _game?.Dispose();
        _game = null;
        Sink?.Dispose();
        Sink = null;
        _log?.Dispose();
        _log = null;
    }

    public void Dispose()
    {
        Stop();
        Store.Dispose();
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }
}
