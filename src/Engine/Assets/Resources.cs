namespace Pinworks.Engine;

/// <summary>The resource folder: assets by path under the content folder ("levels/Lv001" reads
/// content/levels/Lv001.json). Templates are parsed once and cached; they live outside the scene.</summary>
public static partial class Resources
{
    static readonly Dictionary<string, object?> Cache = new();

    /// <summary>The folder the paths are relative to (content/ next to the binaries by default).</summary>
    public static string ContentRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Registered in-memory assets (tests, code-built templates) take precedence over files.</summary>
    public static void Register(string path, object asset)
    {
        lock (Cache) Cache[Normalize(path)] = asset;
    }

    /// <summary>Forgets every cached and registered asset, so the next load reads the files again. Any thread.</summary>
    public static void ClearCache()
    {
        lock (Cache) Cache.Clear();
    }

    /// <summary>Loads the template tree at <paramref name="path"/>, or null (with a log line per error) when it is
    /// missing or broken; a failed path stays null until <see cref="ClearCache"/>. Never throws. Any thread: loads are
    /// serialised by the cache lock, and the tree is outside every scene.</summary>
    public static SceneObject? Load(string path) => Load<SceneObject>(path);

    /// <summary>As <see cref="Load(string)"/>, returning the asset as <typeparamref name="T"/> (null when it is another kind).</summary>
    public static T? Load<T>(string path) where T : class
    {
        var key = Normalize(path);
        object? asset;
        lock (Cache)
        {
            if (!Cache.TryGetValue(key, out asset))
            {
                asset = LoadFromContent(key);
                Cache[key] = asset;
            }
        }
        return asset as T;
    }

    /// <summary>Loads on a worker thread and calls back on the main thread on a later frame.</summary>
    public static void LoadAsync<T>(string path, Action<T?> onLoaded) where T : class
    {
        var key = Normalize(path);
        Task.Run(() =>
        {
            var asset = Load<T>(key);
            MainThreadQueue.Post(() => onLoaded(asset));
        });
    }

    internal static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    static object? LoadFromContent(string key) => LoadAsset(key);

    /// <summary>Filled in by the asset loader: parses content/&lt;path&gt;.json (or other asset kinds).</summary>
    private static partial object? LoadAsset(string key);
}
