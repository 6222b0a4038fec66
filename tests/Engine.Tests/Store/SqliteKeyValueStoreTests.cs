namespace Pinworks.Engine.Tests.Store;

/// <summary>What the SQLite store keeps across runs, and how it behaves when writes fail.</summary>
public sealed class SqliteKeyValueStoreTests : IDisposable
{
    readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    SqliteKeyValueStore Open() => SqliteKeyValueStore.OpenInFolder(_dir.Path);

    [Fact]
    public void Values_SurviveReopening()
    {
        using (var store = Open())
        {
            Assert.True(store.IsPersistent);
            store.SetInt("COIN", 120);
            store.SetInt("CUR_LEVEL", 1);
            store.SetInt("CUR_LEVEL", 2);
            store.SetString("LastSignDay", "2026-12-22");
            store.SetString("'; DELETE FROM prefs; --", "x");
            store.SetInt("GONE", 1);
            store.DeleteKey("GONE");
            store.SetInt("TYPE", 1);
            store.SetString("TYPE", "now a string");
        }
        using (var store = Open())
        {
            Assert.Equal(120, store.GetInt("COIN"));
            Assert.Equal(2, store.GetInt("CUR_LEVEL"));
            Assert.Equal("2026-12-22", store.GetString("LastSignDay"));
            Assert.Equal("x", store.GetString("'; DELETE FROM prefs; --"));
            Assert.False(store.HasKey("GONE"));
            Assert.Equal("now a string", store.GetString("TYPE"));
            Assert.Equal(-1, store.GetInt("TYPE", -1));
            // The five are COIN, CUR_LEVEL, LastSignDay, the SQL-like key and TYPE. Overwritten
            // keys count once, and GONE was deleted.
            Assert.Equal(5, store.Count);
        }
    }

    [Fact]
    public void DeleteAll_SurvivesReopening()
    {
        using (var store = Open())
        {
            // The order matters: the deletion must reach the file before the later write, so that
            // A stays gone and B survives.
            store.SetInt("A", 1);
            store.DeleteAll();
            store.SetInt("B", 2);
        }
        using (var store = Open())
        {
            Assert.False(store.HasKey("A"));
            Assert.Equal(2, store.GetInt("B"));
        }
    }

    [Fact]
    public void Values_AreVisibleToASecondConnection_WhileTheFirstIsOpen()
    {
        // A returned set must be in the file (WAL) at once, not held back until close.
        using var writer = Open();
        writer.SetInt("COIN", 77);
        using var reader = Open();
        Assert.Equal(77, reader.GetInt("COIN"));
    }

    [Fact]
    public void File_IsInWalMode_UnderTheDataFolder()
    {
        using var store = Open();
        // The check runs while the store is open, because SQLite normally removes the WAL file
        // when the last connection closes.
        store.SetInt("A", 1);
        Assert.Equal(_dir.File("pinworks.db"), store.FilePath);
        Assert.True(File.Exists(_dir.File("pinworks.db-wal")));
    }

    /// <summary>
    /// The two rows fail in different ways. query_only refuses every write, while max_page_count
    /// only stops the file from growing, since SQLite won't set the limit below the current size.
    /// The string of 100,000 characters is there to need new pages, so that the second row fails as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("PRAGMA query_only = 1", "PRAGMA query_only = 0")]
    [InlineData("PRAGMA max_page_count = 1", "PRAGMA max_page_count = 1000000")]
    public void FailingSet_DoesNotThrow_KeepsValueInMemory_AndIsWrittenWhenWritesWorkAgain(string breakSql, string healSql)
    {
        using var log = Log.Captured();
        using (var store = Open())
        {
            store.SetInt("BEFORE", 1);
            store.ExecuteForTests(breakSql);

            store.SetInt("COIN", 500);
            store.SetString("BIG", new string('x', 100_000));
            store.DeleteKey("BEFORE");
            // While the file can't be written, reads are answered from memory, which already holds
            // the new value and the deletion.
            Assert.Equal(500, store.GetInt("COIN"));
            Assert.False(store.HasKey("BEFORE"));
            // A run of failed writes gives one error in the log, not one for each call.
            Assert.Single(log.Errors, m => m.Contains("cannot write") && m.Contains(store.FilePath));

            store.ExecuteForTests(healSql);
            // The first write that succeeds also brings the file up to date with the earlier
            // changes. That includes the deletion: if only values were caught up, BEFORE would be
            // back after reopening.
            store.SetInt("AFTER", 2);
            Assert.Contains(log.Messages, m => m.Contains("is written again after"));
        }
        using (var store = Open())
        {
            Assert.Equal(500, store.GetInt("COIN"));
            Assert.Equal(100_000, store.GetString("BIG").Length);
            Assert.False(store.HasKey("BEFORE"));
            Assert.Equal(2, store.GetInt("AFTER"));
        }
    }

    [Fact]
    public void FailingSet_IsWrittenAtClose_WhenWritesWorkAgainBeforeThen()
    {
        using (var store = Open())
        {
            // No write follows once the database accepts them again, so closing the store is the
            // only step left that can save COIN.
            store.ExecuteForTests("PRAGMA query_only = 1");
            store.SetInt("COIN", 9);
            store.ExecuteForTests("PRAGMA query_only = 0");
        }
        using (var store = Open())
            Assert.Equal(9, store.GetInt("COIN"));
    }

    [Fact]
    public void UnusableFolder_RunsInMemory_WithALogLine()
    {
        // A file where the data folder should be: the folder cannot be created.
        File.WriteAllText(_dir.File("blocker"), "");
        using var log = Log.Captured();
        using var store = SqliteKeyValueStore.OpenInFolder(_dir.File("blocker"));
        // The store is still usable, but IsPersistent tells the caller that nothing will outlast
        // this run.
        Assert.False(store.IsPersistent);
        store.SetInt("COIN", 3);
        Assert.Equal(3, store.GetInt("COIN"));
        Assert.Contains(log.Errors, m => m.Contains("memory only") && m.Contains("blocker"));
    }

    [Fact]
    public void EmptyPath_RunsInMemory_WithoutThrowing()
    {
        using var log = Log.Captured();
        // An empty path is handled like an unusable folder: a working store in memory and an error
        // in the log, with no exception.
        using var store = SqliteKeyValueStore.Open("");
        Assert.False(store.IsPersistent);
        Assert.NotEmpty(log.Errors);
    }

    [Fact]
    public void SetAfterDispose_KeepsValueInMemory_WithOneWarning()
    {
        using var log = Log.Captured();
        var store = Open();
        // Closing early is the step under test, so there is no using here. Later sets still reach
        // memory, and two of them give only one warning.
        store.Dispose();
        store.SetInt("A", 1);
        store.SetInt("B", 2);
        Assert.Equal(2, store.GetInt("B"));
        Assert.Single(log.Lines, l => l.Level == Log.Level.Warn && l.Message.Contains("closed"));
    }
}
