namespace Pinworks.Engine;

/// <summary>Reads template trees from content/&lt;path&gt;.json. <see cref="Resources.Load(string)"/>
/// goes through here (and logs every error); tools call <see cref="TryLoad"/> to get the errors back.</summary>
/// <remarks>
/// A file never throws out of the loader: bad JSON, unknown types or keys, wrong value kinds, broken
/// paths, unbindable event calls, missing prefabs and prefab cycles each become one line
/// "file: object path: [component T: ]key "k": what is wrong", and the tree is not returned.
/// Loads run on the calling thread (main thread, or the worker of <see cref="Resources.LoadAsync{T}"/>);
/// the trees they build are outside every scene, so no lifecycle callback runs.
/// </remarks>
public static class AssetLoader
{
    [ThreadStatic] static List<string>? _loading;

    /// <summary>Loads content/&lt;path&gt;.json afresh (bypassing the cache for this file; prefabs it
    /// uses come from the cache). Returns false with every error found when the file is broken.</summary>
    public static bool TryLoad(string path, out SceneObject? tree, out IReadOnlyList<string> errors)
    {
        var key = Resources.Normalize(path);
        var load = new FileLoad(key);
        tree = load.Run();
        errors = load.Errors;
        return tree != null;
    }

    /// <summary>The asset paths being loaded on this thread, outermost first (for cycle checks).</summary>
    internal static List<string> LoadingStack => _loading ??= new List<string>();

    /// <summary>The file behind <c>Resources.Load</c>: loads and logs each error line.</summary>
    internal static SceneObject? LoadLogged(string key)
    {
        if (!TryLoad(key, out var tree, out var errors))
            foreach (var line in errors) Log.Error(line);
        return tree;
    }
}
