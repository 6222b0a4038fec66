namespace Pinworks.Engine;

public static partial class Resources
{
    private static partial object? LoadAsset(string key)
    {
        if (!IsSafePath(key))
        {
            Log.Error($"asset \"{key}\": not a content path (relative, no \"..\")");
            return null;
        }
        return AssetLoader.LoadLogged(key);
    }

    /// <summary>True when an asset exists at <paramref name="path"/> (registered, cached or a file), without loading it.</summary>
    public static bool Exists(string path)
    {
        var key = Normalize(path);
        if (!IsSafePath(key)) return false;
        lock (Cache)
            if (Cache.TryGetValue(key, out var cached) && cached != null) return true;
        return File.Exists(FilePath(key));
    }

    /// <summary>The JSON file of an asset key.</summary>
    internal static string FilePath(string key) => Path.Combine(ContentRoot, key + ".json");

    /// <summary>Asset paths come from content files too, so they must stay inside the content folder.</summary>
    internal static bool IsSafePath(string key)
    {
        if (key.Length == 0 || Path.IsPathRooted(key) || key.Contains(':') || key.Contains('\0')) return false;
        foreach (var part in key.Split('/'))
            if (part.Length == 0 || part == "." || part == "..") return false;
        return true;
    }
}
