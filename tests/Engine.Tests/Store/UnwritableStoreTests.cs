namespace Pinworks.Engine.Tests.Store;

/// <summary>A store file that can be read but not written (a read-only folder or file system) keeps
/// its saved progress for play; one line says that progress cannot be saved.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class UnwritableStoreTests : IDisposable
{
    readonly TempFolder _dir = new();
    string DbPath => _dir.File("pinworks.db");

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_readable_store_that_cannot_be_written_is_played_and_says_so_once(bool fileReadOnlyToo)
    {
        using (var store = SqliteKeyValueStore.Open(DbPath))
        {
            store.SetInt("COIN", 120);
            store.SetInt("CUR_LEVEL", 7);
            store.SetString("LANG", "fr");
        }
        var bytes = File.ReadAllBytes(DbPath);
        using var folder = new ReadOnlyPlace(_dir.Path);
        using var file = fileReadOnlyToo ? new ReadOnlyPlace(DbPath) : null;

        using var log = Log.Captured();
        using (var store = SqliteKeyValueStore.Open(DbPath))
        {
            Assert.Equal((120, 7, "fr"), (store.GetInt("COIN"), store.GetInt("CUR_LEVEL"), store.GetString("LANG")));
            Assert.True(store.IsReadOnly);
            store.SetInt("COIN", 140);
            store.SetInt("CUR_LEVEL", 8);
            Assert.Equal(140, store.GetInt("COIN"));   // play goes on with the new values in memory
        }

        var line = Assert.Single(log.Lines, l => l.Level >= Log.Level.Warn).Message;
        Assert.Contains(DbPath, line);
        Assert.Contains("progress cannot be saved", line);
        Assert.Equal(bytes, File.ReadAllBytes(DbPath));
        Assert.Equal(new[] { DbPath }, Directory.GetFileSystemEntries(_dir.Path));
    }
}
