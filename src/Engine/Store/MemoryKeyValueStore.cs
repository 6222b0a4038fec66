namespace Pinworks.Engine;

/// <summary>A key-value store that lives only in memory, for tests and headless runs.
/// Same rules as the persistent store (a get of the wrong type answers the default); any thread.</summary>
public sealed class MemoryKeyValueStore : CachedKeyValueStore
{
    private protected override void Set(string key, StoreValue value)
    {
        if (key == null) { Log.Error("store: a value was set with a null key; ignored"); return; }
        lock (Gate) Cache.Set(key, value);
    }

    /// <inheritdoc/>
    public override void DeleteKey(string key)
    {
        if (key == null) return;
        lock (Gate) Cache.Remove(key);
    }

    /// <inheritdoc/>
    public override void DeleteAll()
    {
        lock (Gate) Cache.Clear();
    }

    /// <summary>Nothing to release.</summary>
    public override void Dispose() { }
}
