/*
 * Backs Prefs with two dictionaries, one for ints and one for strings, so what a test saves lives
 * no longer than its store. Fresh builds a store, makes it the one Prefs uses and then resets the
 * values Data holds in the process.
 */
using Pinworks.Engine;

namespace Pinworks.Game.Tests.Core;

/// <summary>A tiny in-memory key-value store that also counts writes.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    readonly Dictionary<string, int> _ints = new();
    readonly Dictionary<string, string> _strings = new();

    public int Writes { get; private set; }
    public IReadOnlyDictionary<string, int> Ints => _ints;

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;
    /// <summary>
    /// Writes counts calls, not changes: setting the same value twice adds two, while the delete
    /// methods leave it alone.
    /// </summary>
    public void SetInt(string key, int value) { _ints[key] = value; Writes++; }
    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetString(string key, string value) { _strings[key] = value; Writes++; }
    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);
    public void DeleteKey(string key) { _ints.Remove(key); _strings.Remove(key); }
    public void DeleteAll() { _ints.Clear(); _strings.Clear(); }
    public void Dispose() { }

    /// <summary>Installs a fresh store and fresh process values, as on a new install.</summary>
    public static MemoryStore Fresh()
    {
        var store = new MemoryStore();
        Prefs.Store = store;
        Pinworks.Game.Core.Data.ResetProcessValues();
        return store;
    }
}
