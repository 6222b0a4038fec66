namespace Pinworks.Engine;

/// <summary>Loads scenes by build index. A load asked for during a frame happens at the end of that
/// frame: every object not marked to survive is destroyed, the scene file is built anew, and the
/// survivors move into the new scene with their state. Static values are untouched.</summary>
public static class SceneManager
{
    static readonly Dictionary<int, string> Paths = new();
    static int? _pending;
    static Scene _active = new(-1, "empty");

    public static Scene ActiveScene => _active;

    /// <summary>Raised after a scene has been built and woken (main thread).</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>Maps a build index to a scene asset path under the content folder ("scenes/game").</summary>
    public static void Register(int buildIndex, string assetPath) => Paths[buildIndex] = assetPath;

    /// <summary>True for an asset that is a scene: registered as one, or under "scenes/".</summary>
    public static bool IsScenePath(string assetPath)
    {
        var key = Resources.Normalize(assetPath);
        return key.StartsWith("scenes/", StringComparison.Ordinal) || Paths.ContainsValue(key);
    }

    public static bool IsLoadPending => _pending.HasValue;

    /// <summary>Asks for the scene to be (re)loaded at the end of this frame.</summary>
    public static void LoadScene(int buildIndex) => _pending = buildIndex;

    /// <summary>Loads now (hosts call this at boot; game code uses <see cref="LoadScene"/>).</summary>
    public static bool LoadNow(int buildIndex)
    {
        _pending = null;
        if (!Paths.TryGetValue(buildIndex, out var path))
        {
            Log.Error($"scene {buildIndex} is not registered");
            return false;
        }
        var template = Resources.Load(path);
        var survivors = _active.Unload();
        var scene = new Scene(buildIndex, path);
        _active = scene;
        scene.Adopt(survivors);
        if (template == null)
        {
            Log.Error($"scene \"{path}\" could not be loaded; the scene is empty");
            SceneLoaded?.Invoke(scene);
            return false;
        }
        // One copy of the whole file, so references between roots point at the copies and roots
        // keep their names; the copy is made under a detached holder, then its children become roots.
        var holder = new SceneObject("scene");
        var whole = ObjectCloner.Instantiate(template, holder.Transform, false, activate: false);
        var roots = new List<SceneObject>();
        foreach (var child in whole.Transform.Children.ToArray())
        {
            whole.Transform.RemoveChildInternal(child);
            scene.AddRootRaw(child.SceneObject);
            roots.Add(child.SceneObject);
        }
        // The whole file is active before the first Awake, so a lookup there finds later roots too.
        Lifecycle.RefreshActivation(roots);
        // What destroyed itself while waking (the copy of a survivor the file brings again) goes now,
        // before the new scene's first frame can start, update or draw it.
        scene.FlushDestroys();
        SceneLoaded?.Invoke(scene);
        return true;
    }

    /// <summary>Replaces the active scene with an empty one (tests and tools).</summary>
    public static Scene ResetToEmpty(bool keepSurvivors = false)
    {
        _pending = null;
        var survivors = _active.Unload();
        _active = new Scene(-1, "empty");
        if (keepSurvivors) _active.Adopt(survivors);
        else foreach (var s in survivors) s.DestroyNow();
        return _active;
    }

    internal static void RunPendingLoad()
    {
        if (_pending is { } index) LoadNow(index);
    }
}
