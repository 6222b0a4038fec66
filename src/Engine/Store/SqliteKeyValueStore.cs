using Microsoft.Data.Sqlite;

namespace Pinworks.Engine;

/// <summary>The persistent key-value store: one SQLite file (WAL mode) whose values are also held in
/// memory. Gets are answered from memory; every set is written at once in its own transaction and is
/// durable when it returns (see <see cref="SqliteSync"/>). Same type rule as
/// <see cref="IKeyValueStore"/>: a get of the wrong type answers the default.</summary>
/// <remarks>
/// Any thread (one lock). Nothing here throws into the game: a file that is corrupt is moved aside
/// at open (see <see cref="Open"/>); a set that cannot be written (disk full, read-only file) is
/// logged, the value still changes in memory, and the unwritten keys are written again with the
/// next set that succeeds and at <see cref="Dispose"/>.
/// </remarks>
public sealed partial class SqliteKeyValueStore : CachedKeyValueStore
{
    /// <summary>The file name used by <see cref="OpenInFolder"/>.</summary>
    public const string DefaultFileName = "pinworks.db";

    readonly Dictionary<string, StoreValue?> _unwritten = new(StringComparer.Ordinal);
    bool _unwrittenDeleteAll;
    bool _failing;
    int _failedSets;
    bool _closed, _closedWarned;

    SqliteConnection? _connection;
    SqliteCommand? _upsert, _delete, _deleteAll;
    SqliteParameter? _pKey, _pType, _pValue, _pDeleteKey;

    /// <summary>The store file (even when it could not be opened).</summary>
    public string FilePath { get; }

    /// <summary>Whether sets reach the file; false when the file could not be opened at all and the
    /// values live in memory only for this run.</summary>
    public bool IsPersistent { get { lock (Gate) return _connection != null; } }

    /// <summary>True when the file could only be read (a read-only folder or file system, a full
    /// disk): its values were loaded, and sets live in memory for this run.</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>The synchronous level in use.</summary>
    public SqliteSync Sync { get; }

    /// <inheritdoc/>
    public override void DeleteKey(string key)
    {
        if (key == null) return;
        lock (Gate)
        {
            var changed = Cache.Remove(key);
            if (changed || _unwritten.ContainsKey(key)) Write(key, null);
        }
    }

    /// <inheritdoc/>
    public override void DeleteAll()
    {
        lock (Gate)
        {
            Cache.Clear();
            _unwritten.Clear();
            _unwrittenDeleteAll = true;
            Flush(null, null);
        }
    }

    private protected override void Set(string key, StoreValue value)
    {
        if (key == null) { Log.Error("store: a value was set with a null key; ignored"); return; }
        lock (Gate)
        {
            // A set of the value already stored costs nothing: it is on disk already, unless an
            // earlier write of that key failed.
            if (Cache.Set(key, value) || _unwritten.ContainsKey(key)) Write(key, value);
        }
    }

    /// <summary>Writes one key (null value = delete) together with anything still unwritten.</summary>
    void Write(string key, StoreValue? value)
    {
        if (_connection == null)
        {
            if (!_closedWarned && _closed) { _closedWarned = true; Log.Warn($"store: {FilePath} is closed; later sets are kept in memory only"); }
            return;
        }
        if (_unwritten.Count == 0 && !_unwrittenDeleteAll)
        {
            Flush(key, value);
            return;
        }
        _unwritten[key] = value;
        Flush(null, null);
    }

    /// <summary>One transaction: a delete-all if pending, the unwritten keys, then <paramref name="key"/>.</summary>
    void Flush(string? key, StoreValue? value)
    {
        if (_connection == null) return;
        try
        {
            using (var tx = _connection.BeginTransaction())
            {
                if (_unwrittenDeleteAll) Execute(_deleteAll!, tx);
                foreach (var (k, v) in _unwritten) WriteRow(k, v, tx);
                if (key != null) WriteRow(key, value, tx);
                tx.Commit();
            }
            _unwritten.Clear();
            _unwrittenDeleteAll = false;
            if (_failing)
            {
                Log.Info($"store: {FilePath} is written again after {_failedSets} failed write(s)");
                _failing = false;
                _failedSets = 0;
            }
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException)
        {
            if (key != null) _unwritten[key] = value;
            _failedSets++;
            // One line per failure streak: a full disk would otherwise log on every set.
            if (!_failing) Log.Error($"store: cannot write {FilePath} ({Describe(e)}); values are kept in memory and written again with the next set");
            _failing = true;
        }
    }

    void WriteRow(string key, StoreValue? value, SqliteTransaction tx)
    {
        if (value is { } v)
        {
            _pKey!.Value = key;
            _pType!.Value = v.KindName;
            _pValue!.Value = v.Kind == StoreValueKind.Int ? v.Int : v.Text;
            Execute(_upsert!, tx);
        }
        else
        {
            _pDeleteKey!.Value = key;
            Execute(_delete!, tx);
        }
    }

    static void Execute(SqliteCommand command, SqliteTransaction tx)
    {
        command.Transaction = tx;
        command.ExecuteNonQuery();
    }

    /// <summary>Writes what is still unwritten (one last try) and closes the file.</summary>
    public override void Dispose()
    {
        lock (Gate)
        {
            if (_connection == null) { _closed = true; return; }
            if (_unwritten.Count > 0 || _unwrittenDeleteAll) Flush(null, null);
            if (_unwritten.Count > 0 || _unwrittenDeleteAll)
                Log.Error($"store: {FilePath} closed with {_unwritten.Count} value(s) not written");
            CloseConnection();
            _closed = true;
        }
    }

    void CloseConnection()
    {
        _upsert?.Dispose(); _delete?.Dispose(); _deleteAll?.Dispose();
        _upsert = _delete = _deleteAll = null;
        _connection?.Dispose();
        _connection = null;
    }

    static string Describe(Exception e) => e is SqliteException s ? $"SQLite error {s.SqliteErrorCode}: {s.Message}" : e.Message;
}
