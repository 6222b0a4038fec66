using System.Buffers;
using System.Text.Json;
using Pinworks.Engine;

namespace Pinworks.Services.Analytics;

/// <summary>Stand-in for the app-analytics and attribution services: every event is appended as
/// one JSON line to analytics.jsonl in the data folder. No network.
/// The attribution app token is kept in memory only (never written or logged).
/// A data folder or file that cannot be written is said once in the log; the events are then
/// dropped and nothing is thrown.</summary>
/// <remarks>Any thread. A call copies the event into a reused slot and returns; a writer thread of
/// its own turns the slots into lines and appends them, so the game thread never waits on the disk
/// and, once warm, allocates nothing here. <see cref="Flush"/> waits for the lines written so far;
/// the writer also drains when the process exits.</remarks>
public sealed class JsonLinesAnalytics : IAppAnalytics, IAttribution, IDisposable
{
    enum Kind { AppEvent, UserProperty, Attribution }

    /// <summary>One event waiting for the writer; slots are reused.</summary>
    sealed class Slot
    {
        public Kind Kind;
        public DateTime Time;
        public string Name = "";
        public string Value = "";
        public AnalyticsParameter[] Parameters = new AnalyticsParameter[8];
        public int Count;
    }

    const int MaxFreeSlots = 256;

    readonly string _path;
    readonly object _gate = new();
    readonly Queue<Slot> _pending = new();
    readonly Stack<Slot> _free = new();
    readonly SemaphoreSlim _wake = new(0);
    readonly Thread _writer;
    readonly ArrayBufferWriter<byte> _line = new(1024);
    readonly Utf8JsonWriter _json;
    long _queued, _written;
    bool _stopping, _failing;
    string _appToken = "";

    public JsonLinesAnalytics(string dataDir)
    {
        _path = Path.Combine(dataDir, "analytics.jsonl");
        bool folderOk = true;
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            folderOk = false;
            _failing = true;   // the writer's first failure is then not said again
            Log.Error($"analytics: cannot use the data folder {dataDir} ({e.Message}); events are not written in this run");
        }
        AdvertisingId = folderOk ? LoadOrCreateAdvertisingId(dataDir) : Guid.NewGuid().ToString();
        _json = new Utf8JsonWriter(_line);
        for (int i = 0; i < 16; i++) _free.Push(new Slot());
        _writer = new Thread(WriteLoop) { IsBackground = true, Name = "analytics writer" };
        _writer.Start();
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    public string FilePath => _path;
    public string AdvertisingId { get; }
    public bool HasAppToken => _appToken.Length > 0;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var slot = Take(Kind.AppEvent, name, "");
        var count = parameters.Count;
        if (slot.Parameters.Length < count) slot.Parameters = new AnalyticsParameter[Math.Max(count, slot.Parameters.Length * 2)];
        for (int i = 0; i < count; i++) slot.Parameters[i] = parameters[i];
        slot.Count = count;
        Post(slot);
    }

    public void SetUserProperty(string name, string value) => Post(Take(Kind.UserProperty, name, value ?? ""));

    public void SetAppToken(string appToken) => _appToken = appToken ?? "";

    public void TrackEvent(string eventToken)
    {
        if (!HasAppToken) Log.Warn("attribution: event sent before the app token was set");
        Post(Take(Kind.Attribution, eventToken, ""));
    }

    /// <summary>Waits until every event sent so far is in the file (or could not be written);
    /// false when <paramref name="timeout"/> ran out first.</summary>
    public bool Flush(TimeSpan? timeout = null)
    {
        long target;
        lock (_gate) target = _queued;
        return SpinWait.SpinUntil(() => Interlocked.Read(ref _written) >= target, timeout ?? TimeSpan.FromSeconds(5));
    }

    /// <summary>Writes what is queued and stops the writer.</summary>
    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        Flush();
        lock (_gate) _stopping = true;
        _wake.Release();
        _writer.Join(TimeSpan.FromSeconds(2));
    }

    void OnProcessExit(object? sender, EventArgs e) => Flush(TimeSpan.FromSeconds(2));

    Slot Take(Kind kind, string name, string value)
    {
        Slot slot;
        lock (_gate) slot = _free.Count > 0 ? _free.Pop() : new Slot();
        slot.Kind = kind;
        slot.Time = DateTime.UtcNow;
        slot.Name = name ?? "";
        slot.Value = value;
        slot.Count = 0;
        return slot;
    }

    void Post(Slot slot)
    {
        lock (_gate)
        {
            _pending.Enqueue(slot);
            _queued++;
        }
        _wake.Release();
    }

    // ---- the writer thread ----

    void WriteLoop()
    {
        var batch = new List<Slot>();
        while (true)
        {
            _wake.Wait();
            lock (_gate)
            {
                while (_pending.Count > 0) batch.Add(_pending.Dequeue());
                if (batch.Count == 0 && _stopping) return;
            }
            if (batch.Count == 0) continue;
            WriteBatch(batch);
            lock (_gate)
            {
                foreach (var s in batch)
                {
                    s.Name = s.Value = "";
                    Array.Clear(s.Parameters, 0, s.Count);
                    // A flood of events grows the pool; only a normal frame's worth is kept.
                    if (_free.Count < MaxFreeSlots) _free.Push(s);
                }
            }
            Interlocked.Add(ref _written, batch.Count);
            batch.Clear();
        }
    }

    void WriteBatch(List<Slot> batch)
    {
        try
        {
            using var file = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            foreach (var slot in batch)
            {
                _line.ResetWrittenCount();
                _json.Reset(_line);
                WriteLine(slot);
                _json.Flush();
                file.Write(_line.WrittenSpan);
                file.WriteByte((byte)'\n');
                if (Log.MinimumLevel <= Log.Level.Debug) Log.Debug($"analytics [{ServiceOf(slot.Kind)}] {Describe(slot)}");
            }
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One line per run of failures, not one per event.
            if (!_failing) Log.Error($"analytics: cannot append to {_path}: {e.Message}");
            _failing = true;
        }
    }

    void WriteLine(Slot slot)
    {
        var w = _json;
        w.WriteStartObject();
        w.WriteString("time", slot.Time);
        w.WriteString("service", ServiceOf(slot.Kind));
        switch (slot.Kind)
        {
            case Kind.AppEvent:
                w.WriteString("event", slot.Name);
                w.WriteStartArray("params");
                for (int i = 0; i < slot.Count; i++)
                {
                    var p = slot.Parameters[i];
                    w.WriteStartObject();
                    w.WriteString("name", p.Name);
                    if (p.Integer is { } n) w.WriteNumber("int", n); else w.WriteString("text", p.Text ?? "");
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                break;
            case Kind.UserProperty:
                w.WriteString("userProperty", slot.Name);
                w.WriteString("value", slot.Value);
                break;
            default:
                w.WriteString("event", slot.Name);
                break;
        }
        w.WriteEndObject();
    }

    static string ServiceOf(Kind kind) => kind == Kind.Attribution ? "attribution" : "app";
    static string Describe(Slot slot) => slot.Kind == Kind.UserProperty ? "user property " + slot.Name : slot.Name;

    static string LoadOrCreateAdvertisingId(string dataDir)
    {
        var path = Path.Combine(dataDir, "advertising-id.txt");
        try
        {
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                if (Guid.TryParse(text, out _)) return text;
                Log.Warn($"analytics: {path} does not hold an id; a new one is made");
            }
            var id = Guid.NewGuid().ToString();
            File.WriteAllText(path, id);
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"analytics: cannot keep the advertising id in {path} ({e.Message}); this run uses a new one");
            return Guid.NewGuid().ToString();
        }
    }
}
