namespace Pinworks.Engine;

/// <summary>The engine log: every line goes to stderr and, once a folder is set, to logs/pinworks.log.</summary>
/// <remarks>Safe to call from any thread. Tests can capture lines with <see cref="Captured"/>.</remarks>
public static class Log
{
    public enum Level { Debug, Info, Warn, Error }

    static readonly object Gate = new();
    static StreamWriter? _file;

    /// <summary>Lines below this level are dropped (Debug lines are off by default).</summary>
    public static Level MinimumLevel { get; set; } = Level.Info;

    /// <summary>Whether lines are echoed to stderr.</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>Raised for every line written (any thread).</summary>
    public static event Action<Level, string>? Written;

    /// <summary>The log file being written, or null.</summary>
    public static string? FilePath { get; private set; }

    /// <summary>Opens (appends to) logs/pinworks.log under <paramref name="dataDir"/> (the host calls it
    /// with the data folder at boot). A folder that cannot be written is reported on stderr and the
    /// log goes on to stderr only; answers whether the file is open.</summary>
    public static bool OpenFile(string dataDir)
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            FilePath = null;
            var path = Path.Combine(dataDir, "logs", "pinworks.log");
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
                FilePath = path;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Console.Error.WriteLine($"log: cannot open {path} ({e.Message}); logging to stderr only");
                return false;
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate) { _file?.Dispose(); _file = null; FilePath = null; }
    }

    public static void Debug(string message) => Write(Level.Debug, message);
    public static void Info(string message) => Write(Level.Info, message);
    public static void Warn(string message) => Write(Level.Warn, message);
    public static void Error(string message) => Write(Level.Error, message);

    static string[] _secrets = [];

    /// <summary>Registers a value that must never be written (a credential): from now on every line
    /// shows it as "***", on stderr, in the file and to listeners. Values shorter than four
    /// characters are not masked (they would blank out ordinary words). Any thread.</summary>
    public static void Redact(string? secret)
    {
        if (string.IsNullOrEmpty(secret) || secret.Length < 4) return;
        lock (Gate)
            if (Array.IndexOf(_secrets, secret) < 0) _secrets = [.. _secrets, secret];
    }

    /// <summary><paramref name="text"/> with every registered secret masked.</summary>
    public static string Mask(string text)
    {
        foreach (var secret in Volatile.Read(ref _secrets))
            if (text.Contains(secret, StringComparison.Ordinal)) text = text.Replace(secret, "***", StringComparison.Ordinal);
        return text;
    }

    public static void Write(Level level, string message)
    {
        if (level < MinimumLevel) return;
        message = Mask(message);
        var line = $"{DateTime.Now:HH:mm:ss.fff} [{Tag(level)}] {message}";
        lock (Gate)
        {
            if (ToConsole) Console.Error.WriteLine(line);
            WriteToFile(line);
        }
        Written?.Invoke(level, message);
    }

    // Holding Gate. A full disk must not turn every log call into an exception thrown into the game:
    // the file is dropped with one line on stderr.
    static void WriteToFile(string line)
    {
        if (_file == null) return;
        try
        {
            _file.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Console.Error.WriteLine($"log: cannot write {FilePath} ({e.Message}); logging to stderr only");
            try { _file.Dispose(); } catch (IOException) { }
            _file = null;
            FilePath = null;
        }
    }

    static string Tag(Level level) => level switch
    {
        Level.Debug => "debug",
        Level.Info => "info",
        Level.Warn => "warn",
        _ => "error",
    };

    /// <summary>Collects the lines written while the returned scope is alive (for tests).</summary>
    public static Capture Captured() => new();

    public sealed class Capture : IDisposable
    {
        readonly List<(Level Level, string Message)> _lines = new();
        public Capture() { Written += OnWritten; }
        void OnWritten(Level level, string message) { lock (_lines) _lines.Add((level, message)); }
        public IReadOnlyList<(Level Level, string Message)> Lines { get { lock (_lines) return _lines.ToArray(); } }
        public IEnumerable<string> Messages => Lines.Select(l => l.Message);
        public bool Contains(string text) => Lines.Any(l => l.Message.Contains(text, StringComparison.Ordinal));
        public IEnumerable<string> Errors => Lines.Where(l => l.Level == Level.Error).Select(l => l.Message);
        public void Dispose() { Written -= OnWritten; }
    }
}
