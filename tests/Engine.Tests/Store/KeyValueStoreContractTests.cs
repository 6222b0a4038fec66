/*
 * Holds one set of tests that xUnit runs once for each concrete subclass, which only supplies the
 * Store to test. Every test gets a new instance and so starts with an empty store. Reads never
 * fail: a missing key, a null key or a value of the other type gives the caller's default. A new
 * kind of store can be held to the same rules by adding a subclass.
 */
namespace Pinworks.Engine.Tests.Store;

/// <summary>The rules every store keeps, run against the in-memory and the SQLite store.</summary>
public abstract class KeyValueStoreContractTests : IDisposable
{
    protected abstract IKeyValueStore Store { get; }

    public virtual void Dispose() => Store.Dispose();

    [Fact]
    public void Get_MissingKey_ReturnsDefault()
    {
        Assert.Equal(7, Store.GetInt("MISSING", 7));
        Assert.Equal(0, Store.GetInt("MISSING"));
        Assert.Equal("none", Store.GetString("MISSING", "none"));
        Assert.Equal("", Store.GetString("MISSING"));
        Assert.False(Store.HasKey("MISSING"));
    }

    /// <summary>
    /// The rows cover both ends of the int range, an empty key, which is valid unlike a null one,
    /// and SQL text that must be treated as plain data. The default of 99 matches none of the
    /// values, so a lost write can't pass unnoticed.
    /// </summary>
    [Theory]
    [InlineData("COIN", 0)]
    [InlineData("MAX_LEVEL", int.MaxValue)]
    [InlineData("SK12", int.MinValue)]
    [InlineData("", -1)]
    [InlineData("'; DROP TABLE prefs; --", 42)]
    [InlineData("ключ 鍵 คีย์", 3)]
    public void SetInt_ThenGetInt_ReturnsValue(string key, int value)
    {
        Store.SetInt(key, value);
        Assert.Equal(value, Store.GetInt(key, 99));
        Assert.True(Store.HasKey(key));
    }

    /// <summary>
    /// An empty string is a stored value and must not be mistaken for a missing key. The text with
    /// \0 must come back whole, not cut off at the zero character.
    /// </summary>
    [Theory]
    [InlineData("FirstDateTime", "12/22/2026 22:10:53")]
    [InlineData("LastSignDay", "")]
    [InlineData("NAME", "Robert'); DROP TABLE prefs;--")]
    [InlineData("TEXT", "Tiếng Việt ภาษาไทย 中文 한국어 \0 zero")]
    public void SetString_ThenGetString_ReturnsValue(string key, string value)
    {
        Store.SetString(key, value);
        Assert.Equal(value, Store.GetString(key, "default"));
    }

    [Fact]
    public void SetString_Null_StoresEmpty()
    {
        // Null is stored as an empty string; it neither deletes the key nor leaves it unset.
        Store.SetString("S", null!);
        Assert.Equal("", Store.GetString("S", "default"));
    }

    [Fact]
    public void Get_OfTheOtherType_ReturnsDefault()
    {
        // Values aren't converted between types: the string "12" is not read as the number 12.
        Store.SetInt("I", 5);
        Store.SetString("S", "12");
        Assert.Equal("d", Store.GetString("I", "d"));
        Assert.Equal(-1, Store.GetInt("S", -1));
    }

    [Fact]
    public void Set_OfTheOtherType_ReplacesValueAndType()
    {
        // A key has one value with one type, so each write replaces the other type's value and
        // doesn't sit beside it.
        Store.SetInt("K", 5);
        Store.SetString("K", "five");
        Assert.Equal(-1, Store.GetInt("K", -1));
        Assert.Equal("five", Store.GetString("K"));
        Store.SetInt("K", 6);
        Assert.Equal(6, Store.GetInt("K"));
        Assert.Equal("d", Store.GetString("K", "d"));
    }

    [Fact]
    public void Keys_AreCaseSensitive()
    {
        Store.SetInt("Day1", 1);
        Store.SetInt("DAY1", 2);
        Assert.Equal(1, Store.GetInt("Day1"));
        Assert.Equal(2, Store.GetInt("DAY1"));
    }

    [Fact]
    public void DeleteKey_RemovesOnlyThatKey()
    {
        Store.SetInt("A", 1);
        Store.SetInt("B", 2);
        Store.DeleteKey("A");
        // Deleting a key that was never set does nothing, and the other keys stay.
        Store.DeleteKey("NEVER_SET");
        Assert.False(Store.HasKey("A"));
        Assert.Equal(-1, Store.GetInt("A", -1));
        Assert.Equal(2, Store.GetInt("B"));
    }

    [Fact]
    public void DeleteAll_RemovesEverything_AndStoreKeepsWorking()
    {
        Store.SetInt("A", 1);
        Store.SetString("B", "b");
        Store.DeleteAll();
        Assert.False(Store.HasKey("A"));
        Assert.False(Store.HasKey("B"));
        Store.SetInt("A", 3);
        Assert.Equal(3, Store.GetInt("A"));
    }

    [Fact]
    public void NullKey_IsIgnored_WithoutThrowing()
    {
        // The capture must be open before the calls, because the log entry is the only sign that a
        // null key was refused.
        using var log = Log.Captured();
        Store.SetInt(null!, 1);
        Assert.Equal(4, Store.GetInt(null!, 4));
        Assert.False(Store.HasKey(null!));
        Store.DeleteKey(null!);
        Assert.Contains(log.Errors, m => m.Contains("null key"));
    }
}

public sealed class MemoryKeyValueStoreTests : KeyValueStoreContractTests
{
    readonly MemoryKeyValueStore _store = new();
    protected override IKeyValueStore Store => _store;
}

public sealed class SqliteKeyValueStoreContractTests : KeyValueStoreContractTests
{
    readonly TempFolder _dir = new();
    readonly SqliteKeyValueStore _store;

    /// <summary>
    /// Field initialisers run before this body, so the folder is there when the store opens in it.
    /// </summary>
    public SqliteKeyValueStoreContractTests() => _store = SqliteKeyValueStore.OpenInFolder(_dir.Path);

    protected override IKeyValueStore Store => _store;

    public override void Dispose()
    {
        // The store is closed first, so the database is no longer open when its folder is
        // disposed.
        base.Dispose();
        _dir.Dispose();
    }
}
