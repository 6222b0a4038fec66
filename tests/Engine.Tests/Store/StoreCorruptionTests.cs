/*
 * Plants a damaged, foreign or empty file at DbPath, opens it through SqliteKeyValueStore.Open,
 * then checks what is left on disk and in the log. MakeBadFile builds the damage: some kinds start
 * from a real store filled by WriteManyValues, others from raw SQL sent through Connect and Run.
 * The log is captured only after the damage is in place, so the asserted lines come from the open
 * under test. Stores are closed before their files are read or rewritten, because a live
 * connection would still hold them.
 */
using Microsoft.Data.Sqlite;

namespace Pinworks.Engine.Tests.Store;

/// <summary>A store file that is not a usable store is moved aside, logged, and a fresh store opens.</summary>
public sealed class StoreCorruptionTests : IDisposable
{
    readonly TempFolder _dir = new();
    string DbPath => _dir.File("pinworks.db");

    public void Dispose() => _dir.Dispose();

    public enum Damage { GarbageBytes, TruncatedDatabase, DamagedPages, OtherTables, WrongColumns, EmptyTextFile, Directory }

    [Theory]
    [InlineData(Damage.GarbageBytes)]
    [InlineData(Damage.TruncatedDatabase)]
    [InlineData(Damage.DamagedPages)]
    [InlineData(Damage.OtherTables)]
    [InlineData(Damage.WrongColumns)]
    [InlineData(Damage.Directory)]
    public void BadFile_IsMovedAside_WithOneLogLineNamingBothPaths_AndAFreshStoreOpens(Damage damage)
    {
        MakeBadFile(damage);
        // A directory has no bytes to read and ReadAllBytes would throw on it, so null skips the
        // byte comparison further down.
        var badBytes = damage == Damage.Directory ? null : File.ReadAllBytes(DbPath);

        using var log = Log.Captured();
        using (var store = SqliteKeyValueStore.Open(DbPath))
        {
            Assert.True(store.IsPersistent);
            store.SetInt("COIN", 5);
        }

        // Side files moved along with the database match the same pattern, so they are filtered
        // out to leave one entry. File system entries are listed, not files, because the Directory
        // case leaves a folder aside.
        var aside = Assert.Single(Directory.GetFileSystemEntries(_dir.Path, "pinworks.db.corrupt-*"),
            p => !p.EndsWith("-wal") && !p.EndsWith("-shm"));
        var line = Assert.Single(log.Errors);
        Assert.Contains(DbPath, line);
        Assert.Contains(aside, line);
        if (badBytes != null) Assert.Equal(badBytes, File.ReadAllBytes(aside));

        // Reading 5 back through a second open shows that the fresh store wrote to DbPath and did
        // not just hold the value in memory.
        using var reopened = SqliteKeyValueStore.Open(DbPath);
        Assert.Equal(5, reopened.GetInt("COIN"));
    }

    [Fact]
    public void DamagedFile_WithReadableRows_CarriesThemIntoTheFreshStore()
    {
        // An index that disagrees with its table fails the page check while every row still reads.
        using (var store = SqliteKeyValueStore.Open(DbPath))
            for (var i = 0; i < 50; i++) store.SetInt($"K{i}", i);
        using (var c = Connect())
        {
            // The index tree is filled from the value column, then its recorded definition is
            // switched to type. The schema and the stored index entries now disagree, while the
            // table's own rows are untouched.
            Run(c, "CREATE INDEX by_value ON prefs(value)");
            Run(c, "PRAGMA writable_schema = ON");
            Run(c, "UPDATE sqlite_schema SET sql = 'CREATE INDEX by_value ON prefs(type)' WHERE name = 'by_value'");
        }

        using var log = Log.Captured();
        using (var store = SqliteKeyValueStore.Open(DbPath))
        {
            Assert.Equal(49, store.GetInt("K49"));
            Assert.Contains(log.Errors, m => m.Contains("moved it aside") && m.Contains("50 value(s) still readable"));
        }
        // The second open shows the 50 rescued rows were written to the new file, not only served
        // from memory by the open that rescued them.
        using (var store = SqliteKeyValueStore.Open(DbPath))
            Assert.Equal(50, store.Count);
    }

    [Fact]
    public void EmptyFile_IsAFreshStore_NotMovedAside_AndSaysSo()
    {
        // SQLite takes a zero-length file for a new database, so nothing is there to rescue: the
        // open gives one warning and no error.
        File.WriteAllBytes(DbPath, []);
        using var log = Log.Captured();
        using var store = SqliteKeyValueStore.Open(DbPath);
        Assert.True(store.IsPersistent);
        Assert.Empty(log.Errors);
        var line = Assert.Single(log.Lines, l => l.Level == Log.Level.Warn).Message;
        Assert.Contains(DbPath + " is empty (0 bytes)", line);
        Assert.Empty(Directory.GetFiles(_dir.Path, "*.corrupt-*"));
    }

    void MakeBadFile(Damage damage)
    {
        switch (damage)
        {
            case Damage.GarbageBytes:
                // The cast wraps at 256, giving the same bytes on each run: 11, 48, 85 and so on,
                // with i = 7 giving 270 - 256 = 14. The first byte is not the S that opens a
                // SQLite header.
                File.WriteAllBytes(DbPath, Enumerable.Range(0, 8192).Select(i => (byte)(i * 37 + 11)).ToArray());
                break;
            case Damage.TruncatedDatabase:
            {
                WriteManyValues();
                var bytes = File.ReadAllBytes(DbPath);
                // The extra 100 bytes make the cut fall inside a 4096-byte page: 40 pages would
                // leave 82020 bytes, which is 20 pages and 100 bytes. The header survives but
                // describes more pages than remain.
                File.WriteAllBytes(DbPath, bytes[..(bytes.Length / 2 + 100)]);
                break;
            }
            case Damage.DamagedPages:
            {
                WriteManyValues();
                var bytes = File.ReadAllBytes(DbPath);
                // Keep the header page, scribble over every later page header.
                for (var page = 4096; page < bytes.Length; page += 4096)
                    for (var i = 0; i < 64; i++) bytes[page + i] = 0xA5;
                File.WriteAllBytes(DbPath, bytes);
                break;
            }
            case Damage.OtherTables:
                // This is a sound SQLite database without the prefs table, so only a look at the
                // schema can tell it is not a store.
                using (var c = Connect()) Run(c, "CREATE TABLE saves (slot INTEGER, data BLOB)");
                break;
            case Damage.WrongColumns:
                // The table name is right but the value and type columns are missing, so checking
                // for the table name alone would accept it.
                using (var c = Connect()) Run(c, "CREATE TABLE prefs (name TEXT, number INTEGER)");
                break;
            case Damage.Directory:
                Directory.CreateDirectory(DbPath);
                File.WriteAllText(Path.Combine(DbPath, "inside.txt"), "kept");
                break;
        }
    }

    /// <summary>
    /// 400 values of 200 characters make about 80,000 bytes, enough to spread over many pages, so
    /// both halving the file and overwriting its later pages hit stored rows.
    /// </summary>
    void WriteManyValues()
    {
        using (var store = SqliteKeyValueStore.Open(DbPath))
            for (var i = 0; i < 400; i++) store.SetString($"KEY{i}", new string('v', 200));
        // Closing checkpoints the WAL into the main file, which is what gets damaged.
        Assert.False(File.Exists(DbPath + "-wal"));
    }

    SqliteConnection Connect()
    {
        // With pooling on, a disposed connection could stay open in the pool and keep hold of the
        // file that the test goes on to open or move.
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Pooling = false }.ToString());
        c.Open();
        return c;
    }

    static void Run(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
