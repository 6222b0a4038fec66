namespace Pinworks.Engine;

/// <summary>The native entry points linked into the app on the other phone platform (plugin functions
/// called by name, with text, int, bool and pointer arguments). Services register what a device
/// provides; an entry point nobody registered is a device without that native library: the call does
/// nothing and answers the default value.</summary>
/// <remarks>Thread-safe: register and call from any thread; a call runs synchronously on the caller's
/// thread. An exception thrown by an entry point is logged with its name and answers the default.
/// Argument values are never logged (they may be credentials).</remarks>
public static class NativeEntryPoints
{
    static readonly Dictionary<string, Func<object?[], object?>> Entries = new();

    /// <summary>Adds or replaces the entry point <paramref name="name"/>.</summary>
    public static void Register(string name, Func<object?[], object?> body)
    {
        lock (Entries) Entries[name] = body;
    }

    /// <summary>Adds or replaces an entry point that answers nothing.</summary>
    public static void Register(string name, Action<object?[]> body) => Register(name, args => { body(args); return null; });

    public static void Unregister(string name)
    {
        lock (Entries) Entries.Remove(name);
    }

    /// <summary>Removes every entry point (a device without native libraries).</summary>
    public static void Clear()
    {
        lock (Entries) Entries.Clear();
    }

    public static bool Exists(string name)
    {
        lock (Entries) return Entries.ContainsKey(name);
    }

    /// <summary>Calls an entry point that answers nothing.</summary>
    public static void Call(string name, params object?[] args) => Invoke(name, args);

    /// <summary>Calls an entry point with a result; default (false, 0, null) when it is missing,
    /// fails or answers another type.</summary>
    public static T? Call<T>(string name, params object?[] args) => Invoke(name, args) is T t ? t : default;

    static object? Invoke(string name, object?[] args)
    {
        Func<object?[], object?>? body;
        lock (Entries) body = Entries.GetValueOrDefault(name);
        if (body == null) return null;
        try
        {
            return body(args);
        }
        catch (Exception e)
        {
            Log.Error($"native: {name} failed: {e.GetType().Name}: {e.Message}");
            return null;
        }
    }
}
