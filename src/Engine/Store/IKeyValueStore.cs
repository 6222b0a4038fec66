namespace Pinworks.Engine;

/// <summary>The persistent key-value store of integers and strings. A get of a missing key returns
/// the default given; every set is durable when it returns.</summary>
/// <remarks>
/// Each key holds one value of one type. A get of the other type answers the default
/// (<c>GetInt</c> on a key stored as a string, or <c>GetString</c> on an integer key, returns
/// <c>defaultValue</c>), and a set of the other type replaces the value and its type, as the
/// usual engine stores do. Keys are plain data (any text, the empty one included). Sets never
/// throw into the game: a write that fails is logged, and the value the game reads back is the
/// new one for the rest of the run. Implementations are safe to call from any thread; the game
/// calls them from the main thread.
/// </remarks>
public interface IKeyValueStore : IDisposable
{
    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key
    /// is missing or holds a string.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores an integer under <paramref name="key"/> (replacing a string there); durable on return.</summary>
    void SetInt(string key, int value);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key
    /// is missing or holds an integer.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores a string under <paramref name="key"/> (replacing an integer there; null is stored
    /// as the empty string); durable on return.</summary>
    void SetString(string key, string value);

    /// <summary>Whether <paramref name="key"/> holds a value of either type.</summary>
    bool HasKey(string key);

    /// <summary>Removes <paramref name="key"/> and its value; durable on return.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key; durable on return.</summary>
    void DeleteAll();
}

/// <summary>The store the game uses, set by the host at boot (SQLite in the app, in-memory in tests).</summary>
/// <remarks>Same rules as <see cref="IKeyValueStore"/>: a get of the wrong type answers the default.</remarks>
public static class Prefs
{
    static IKeyValueStore? _store;

    /// <summary>The store behind the static calls; reading it before the host set one throws.</summary>
    public static IKeyValueStore Store
    {
        get => _store ?? throw new InvalidOperationException("no key-value store has been set");
        set => _store = value;
    }

    public static bool HasStore => _store != null;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
}
