namespace Pinworks.Engine;

/// <summary>The persistent key-value store of integers and strings. A get of a missing key returns
/// the default given; every set is durable when it returns.</summary>
public interface IKeyValueStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
}

/// <summary>The store the game uses, set by the host at boot (SQLite in the app, in-memory in tests).</summary>
public static class Prefs
{
    static IKeyValueStore? _store;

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
}
