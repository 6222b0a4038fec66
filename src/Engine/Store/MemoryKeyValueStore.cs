namespace Pinworks.Engine;

/// <summary>A key-value store that lives only in memory, for tests and headless runs.
/// Same rules as the persistent store (a get of the wrong type answers the default); any thread.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    readonly object _gate = new();
    readonly StoreCache _cache = new();

    /// <summary>Number of keys held (for tests).</summary>
    public int Count { get { lock (_gate) return _cache.Count; } }

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (key == null) return defaultValue;
        lock (_gate) return _cache.GetInt(key, defaultValue);
    }

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "")
    {
        if (key == null) return defaultValue;
        lock (_gate) return _cache.GetString(key, defaultValue);
    }

    /// <inheritdoc/>
    public bool HasKey(string key)
    {
        if (key == null) return false;
        lock (_gate) return _cache.HasKey(key);
    }

    /// <inheritdoc/>
    public void SetInt(string key, int value) => Set(key, StoreValue.Of(value));

    /// <inheritdoc/>
    public void SetString(string key, string value) => Set(key, StoreValue.Of(value));

    void Set(string key, StoreValue value)
    {
        if (key == null) { Log.Error("store: a value was set with a null key; ignored"); return; }
        lock (_gate) _cache.Set(key, value);
    }

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        if (key == null) return;
        lock (_gate) _cache.Remove(key);
    }

    /// <inheritdoc/>
    public void DeleteAll()
    {
        lock (_gate) _cache.Clear();
    }

    /// <summary>Nothing to release.</summary>
    public void Dispose() { }
}
