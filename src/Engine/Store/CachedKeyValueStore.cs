namespace Pinworks.Engine;

/// <summary>The read side shared by the stores: every value is held in memory under one lock and
/// read from there (any thread). Subclasses decide what a set, a delete and a dispose do besides.</summary>
public abstract class CachedKeyValueStore : IKeyValueStore
{
    private protected readonly object Gate = new();
    private protected readonly StoreCache Cache = new();

    /// <summary>Number of keys held.</summary>
    public int Count { get { lock (Gate) return Cache.Count; } }

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (key == null) return defaultValue;
        lock (Gate) return Cache.GetInt(key, defaultValue);
    }

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "")
    {
        if (key == null) return defaultValue;
        lock (Gate) return Cache.GetString(key, defaultValue);
    }

    /// <inheritdoc/>
    public bool HasKey(string key)
    {
        if (key == null) return false;
        lock (Gate) return Cache.HasKey(key);
    }

    /// <inheritdoc/>
    public void SetInt(string key, int value) => Set(key, StoreValue.Of(value));

    /// <inheritdoc/>
    public void SetString(string key, string value) => Set(key, StoreValue.Of(value));

    private protected abstract void Set(string key, StoreValue value);

    /// <inheritdoc/>
    public abstract void DeleteKey(string key);

    /// <inheritdoc/>
    public abstract void DeleteAll();

    public abstract void Dispose();
}
