namespace Pinworks.Engine;

/// <summary>The values of a store held in memory, with the type rule of <see cref="IKeyValueStore"/>.
/// Not thread-safe: its owner locks.</summary>
internal sealed class StoreCache
{
    readonly Dictionary<string, StoreValue> _values = new(StringComparer.Ordinal);

    public int Count => _values.Count;

    public IEnumerable<KeyValuePair<string, StoreValue>> Entries => _values;

    public int GetInt(string key, int defaultValue) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoreValueKind.Int ? v.Int : defaultValue;

    public string GetString(string key, string defaultValue) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoreValueKind.String ? v.Text : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Sets the value; answers false when the key already held exactly this value.</summary>
    public bool Set(string key, StoreValue value)
    {
        if (_values.TryGetValue(key, out var old) && old == value) return false;
        _values[key] = value;
        return true;
    }

    public bool Remove(string key) => _values.Remove(key);

    public void Clear() => _values.Clear();
}
