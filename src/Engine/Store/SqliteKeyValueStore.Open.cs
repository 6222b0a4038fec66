using Microsoft.Data.Sqlite;

namespace Pinworks.Engine;

public sealed partial class SqliteKeyValueStore
{
    const int SqlitePerm = 3, SqliteReadOnly = 8, SqliteIoErr = 10, SqliteCorrupt = 11, SqliteFull = 13,
        SqliteCantOpen = 14, SqliteNotADatabase = 26;
    const string Table = "prefs";

    SqliteKeyValueStore(string filePath, SqliteSync sync)
    {
        FilePath = filePath;
        Sync = sync;
    }

    /// <summary>Opens (or creates) <see cref="DefaultFileName"/> in <paramref name="dataDir"/>, creating the folder.</summary>
    public static SqliteKeyValueStore OpenInFolder(string dataDir, SqliteSync sync = SqliteSync.Normal) =>
        Open(Path.Combine(dataDir, DefaultFileName), sync);

    /// <summary>Opens (or creates) the store file at <paramref name="filePath"/> and loads its values.
    /// Never throws: a file that is not a usable store (not a database, damaged pages, another
    /// program's tables, or one that cannot be opened) is moved aside to
    /// <c>&lt;file&gt;.corrupt-&lt;UTC time&gt;</c> with its -wal and -shm files, one log line names both
    /// paths, and a fresh store starts with whatever values could still be read. When even a fresh
    /// file cannot be opened the store runs in memory only (<see cref="IsPersistent"/> false), logged.
    /// Call from the main thread at boot.</summary>
    public static SqliteKeyValueStore Open(string filePath, SqliteSync sync = SqliteSync.Normal)
    {
        string fullPath;
        try { fullPath = Path.GetFullPath(filePath); }
        catch (ArgumentException) { fullPath = filePath ?? ""; }
        var store = new SqliteKeyValueStore(fullPath, sync);
        store.OpenFile();
        return store;
    }

    void OpenFile()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath) is { Length: > 0 } dir ? dir : throw new IOException("no folder in the path"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"store: cannot create the folder of {FilePath} ({e.Message}); values are kept in memory only for this run");
            return;
        }

        if (File.Exists(FilePath) && new FileInfo(FilePath).Length == 0)
            Log.Warn($"store: {FilePath} is empty (0 bytes) and holds no saved progress; a fresh store starts in it");

        IReadOnlyList<KeyValuePair<string, StoreValue>> carried = [];
        try
        {
            Connect();
            return;
        }
        catch (StoreFileException bad)
        {
            // A file that cannot be written (read-only folder or file system, full disk) is not
            // damaged: its progress is read and played, only this run's progress cannot be kept.
            if (bad.Unwritable && OpenReadOnly(bad.Message)) return;
            carried = bad.Readable;
            if (!MoveAside(bad.Message, carried.Count))
            {
                foreach (var (k, v) in carried) Cache.Set(k, v);
                return;
            }
        }
        catch (SqliteException e)
        {
            CloseConnection();
            if (OpenReadOnly(Describe(e))) return;
            Log.Error($"store: cannot open {FilePath} ({Describe(e)}); values are kept in memory only for this run");
            return;
        }

        try
        {
            Connect();
            foreach (var (k, v) in carried)
            {
                Cache.Set(k, v);
                _unwritten[k] = v;
            }
            if (_unwritten.Count > 0) Flush(null, null);
        }
        catch (Exception e) when (e is SqliteException or StoreFileException)
        {
            CloseConnection();
            foreach (var (k, v) in carried) Cache.Set(k, v);
            Log.Error($"store: cannot open a fresh {FilePath} either ({e.Message}); values are kept in memory only for this run");
        }
    }

    /// <summary>Opens the connection, checks the file and loads every value into the cache.
    /// Throws <see cref="StoreFileException"/> for a file that is not a usable store.</summary>
    void Connect()
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Pooling would keep the file open after Dispose, which defeats moving it aside and
            // reopening in the same process.
            Pooling = false,
            DefaultTimeout = 5,
        }.ToString();
        try
        {
            _connection = new SqliteConnection(connectionString);
            _connection.Open();
            Exec("PRAGMA busy_timeout = 2000");
            // Check and read before anything is written, so a file that is moved aside is moved
            // exactly as it was found.
            var fresh = CheckSchema();
            List<KeyValuePair<string, StoreValue>> rows = fresh ? [] : LoadRows();
            if (!fresh) CheckPages(rows);
            var mode = Scalar("PRAGMA journal_mode = WAL") as string;
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                Log.Warn($"store: {FilePath} runs in journal mode '{mode}' instead of WAL");
            Exec(Sync == SqliteSync.Full ? "PRAGMA synchronous = FULL" : "PRAGMA synchronous = NORMAL");
            if (fresh) CreateSchema();
            foreach (var (k, v) in rows) Cache.Set(k, v);
            PrepareCommands();
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase
                                        || e.SqliteErrorCode == SqliteCantOpen && (File.Exists(FilePath) || Directory.Exists(FilePath)))
        {
            CloseConnection();
            throw new StoreFileException(e.SqliteErrorCode == SqliteNotADatabase ? "is not a database" : Describe(e), [],
                unwritable: e.SqliteErrorCode == SqliteCantOpen);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqlitePerm or SqliteReadOnly or SqliteIoErr or SqliteFull && File.Exists(FilePath))
        {
            CloseConnection();
            throw new StoreFileException(Describe(e), [], unwritable: true);
        }
        catch
        {
            CloseConnection();
            throw;
        }
    }

    /// <summary>Reads a store file that cannot be opened for writing, without touching it (not even
    /// its -wal and -shm files, which a read-only folder could not hold). The values are played
    /// from memory; one line says that progress cannot be saved. False when it cannot be read either.</summary>
    bool OpenReadOnly(string reason)
    {
        if (!File.Exists(FilePath) || new FileInfo(FilePath).Length == 0) return false;
        // A plain read-only open sees the values still in the -wal file; where the folder cannot
        // hold the -shm file it needs, the file is read as it stands on disk.
        var rows = ReadRows(FilePath) ?? ReadRows(new Uri(FilePath).AbsoluteUri + "?immutable=1");
        if (rows == null) return false;
        foreach (var (k, v) in rows) Cache.Set(k, v);
        IsReadOnly = true;
        Log.Error($"store: {FilePath} cannot be written ({reason}); its {rows.Count} saved value(s) are played, but progress cannot be saved in this run");
        return true;
    }

    /// <summary>Every row of the store at <paramref name="dataSource"/> opened read-only, or null when it cannot be read.</summary>
    List<KeyValuePair<string, StoreValue>>? ReadRows(string dataSource)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString();
        try
        {
            _connection = new SqliteConnection(connectionString);
            _connection.Open();
            return CheckSchema() ? [] : LoadRows();
        }
        catch (Exception e) when (e is SqliteException or StoreFileException)
        {
            return null;
        }
        finally
        {
            CloseConnection();
        }
    }

    /// <summary>Answers true for a file with no tables yet; throws for one that holds something else.</summary>
    bool CheckSchema()
    {
        var tables = new List<string>();
        using (var cmd = _connection!.CreateCommand())
        {
            cmd.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table'";
            using var reader = cmd.ExecuteReader();
            while (reader.Read()) tables.Add(reader.GetString(0));
        }
        if (tables.Count == 0) return true;
        if (!tables.Contains(Table))
            throw new StoreFileException($"holds other tables ({string.Join(", ", tables)}) and no '{Table}' table", []);
        var columns = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        using (var cmd = _connection.CreateCommand())
        {
            cmd.CommandText = $"SELECT name FROM pragma_table_info('{Table}')";
            using var reader = cmd.ExecuteReader();
            while (reader.Read()) columns.Add(reader.GetString(0));
        }
        if (!columns.SetEquals(["key", "type", "value"]))
            throw new StoreFileException($"has a '{Table}' table with the columns ({string.Join(", ", columns)}) instead of (key, type, value)", []);
        return false;
    }

    void CreateSchema()
    {
        Exec($"""
            CREATE TABLE {Table} (
                key TEXT PRIMARY KEY NOT NULL,
                type TEXT NOT NULL CHECK (type IN ('int', 'string')),
                value NOT NULL
            ) WITHOUT ROWID
            """);
        Exec("PRAGMA user_version = 1");
    }

    /// <summary>Reads every row; on damaged pages keeps the rows read so far for the fresh store.</summary>
    List<KeyValuePair<string, StoreValue>> LoadRows()
    {
        var rows = new List<KeyValuePair<string, StoreValue>>();
        try
        {
            using var cmd = _connection!.CreateCommand();
            cmd.CommandText = $"SELECT key, type, value FROM {Table}";
            using var reader = cmd.ExecuteReader();
            while (reader.Read())
            {
                if (reader.IsDBNull(0) || reader.IsDBNull(1) || reader.IsDBNull(2)) continue;
                var key = reader.GetString(0);
                if (!StoreValue.TryParseKind(reader.GetString(1), out var kind)) continue;
                var raw = reader.GetValue(2);
                if (kind == StoreValueKind.Int && raw is long l && l is >= int.MinValue and <= int.MaxValue)
                    rows.Add(new(key, StoreValue.Of((int)l)));
                else if (kind == StoreValueKind.String && raw is string s)
                    rows.Add(new(key, StoreValue.Of(s)));
                else
                    Log.Warn($"store: {FilePath} holds a bad {kind} value under key '{key}'; the key is ignored");
            }
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            throw new StoreFileException($"has damaged pages ({Describe(e)})", rows);
        }
        return rows;
    }

    /// <summary>A full read can succeed over a damaged file (lost pages, an index that disagrees with
    /// its table); the integrity check finds those (a store of a few hundred keys checks in well
    /// under a millisecond), and the rows already read are kept.</summary>
    void CheckPages(List<KeyValuePair<string, StoreValue>> rows)
    {
        try
        {
            var result = Scalar("PRAGMA integrity_check") as string;
            if (result != "ok") throw new StoreFileException($"has damaged pages ({result})", rows);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            throw new StoreFileException($"has damaged pages ({Describe(e)})", rows);
        }
    }

    void PrepareCommands()
    {
        _upsert = _connection!.CreateCommand();
        _upsert.CommandText = $"INSERT INTO {Table} (key, type, value) VALUES ($key, $type, $value) " +
                              "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";
        _pKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _pType = _upsert.Parameters.Add("$type", SqliteType.Text);
        // No declared type: the value is bound as INTEGER or TEXT by what it holds.
        _pValue = _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        _delete = _connection.CreateCommand();
        _delete.CommandText = $"DELETE FROM {Table} WHERE key = $key";
        _pDeleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        _deleteAll = _connection.CreateCommand();
        _deleteAll.CommandText = $"DELETE FROM {Table}";
    }

    /// <summary>Moves the file and its -wal/-shm aside; answers false (store stays in memory) when it cannot.</summary>
    bool MoveAside(string reason, int readable)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        var aside = $"{FilePath}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{FilePath}.corrupt-{stamp}-{n}";
        try
        {
            if (Directory.Exists(FilePath)) Directory.Move(FilePath, aside);
            else File.Move(FilePath, aside);
            // Closing our connection has already folded a valid WAL into the file; side files are
            // left only when another process still has the file open.
            foreach (var side in new[] { "-wal", "-shm", "-journal" })
                if (File.Exists(FilePath + side)) File.Move(FilePath + side, aside + side);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"store: {FilePath} {reason} and cannot be moved aside to {aside} ({e.Message}); values are kept in memory only for this run");
            return false;
        }
        var kept = readable > 0 ? $" with the {readable} value(s) still readable" : "";
        Log.Error($"store: {FilePath} {reason}; moved it aside to {aside} and started a fresh store{kept}");
        return true;
    }

    void Exec(string sql)
    {
        using var cmd = _connection!.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    object? Scalar(string sql)
    {
        using var cmd = _connection!.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }
}
