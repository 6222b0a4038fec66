using System.Numerics;

namespace Pinworks.Engine;

/// <summary>Runs the engine with no window, for tests and tools: a content folder, a key-value store,
/// a screen size, fixed 1/60 s frames, and a pointer driven from code through the real input router.
/// Screen points are pixels with a bottom-left origin. Object paths are names from a root object
/// ("Canvas/HomePanel/Btn"); inactive objects are found too. One host at a time per process
/// (the engine is static). Main thread.</summary>
public sealed partial class GameHost : IDisposable
{
    /// <summary>The frame length of every <see cref="Step"/>.</summary>
    public const float FrameDelta = 1f / 60f;

    readonly string _previousContentRoot;
    readonly int _previousWidth, _previousHeight;
    readonly IKeyValueStore _store;
    readonly bool _ownsStore;
    InputState _input;
    readonly HashSet<KeyCode> _keys = new();
    bool _disposed;

    /// <summary>Starts from an empty scene, a zero clock and default physics settings. <paramref name="store"/> = null uses a fresh
    /// in-memory store.</summary>
    public GameHost(string contentRoot, IKeyValueStore? store = null, int screenWidth = 1080, int screenHeight = 1920)
    {
        _previousContentRoot = Resources.ContentRoot;
        _previousWidth = Screen.Width;
        _previousHeight = Screen.Height;
        Resources.ContentRoot = contentRoot;
        Resources.ClearCache();
        Screen.Width = screenWidth;
        Screen.Height = screenHeight;
        _ownsStore = store == null;
        _store = store ?? new MemoryKeyValueStore();
        Prefs.Store = _store;
        SceneManager.ResetToEmpty();
        DropPendingWork();
        Time.Reset();
        Physics.ResetSettings();
        Input.Reset();
        PointerRouter.Reset();
        Loop = new GameLoop();
    }

    public GameLoop Loop { get; }
    public IKeyValueStore Store => _store;
    public Scene Scene => SceneManager.ActiveScene;

    /// <summary>Maps a build index to a scene asset path ("scenes/game").</summary>
    public GameHost RegisterScene(int buildIndex, string assetPath)
    {
        SceneManager.Register(buildIndex, assetPath);
        return this;
    }

    /// <summary>Loads a registered scene now and runs its first frame. False when it failed to load (logged).</summary>
    public bool Boot(int sceneIndex = 0)
    {
        var ok = SceneManager.LoadNow(sceneIndex);
        Step();
        return ok;
    }

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameDelta"/>, feeding the pointer and keys as set.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            _input.KeysHeld = _keys.ToArray();
            Input.BeginFrame(_input);
            _input.PointerPressed = _input.PointerReleased = false;
            Loop.Tick(FrameDelta);
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of frame time have passed (rounded up to whole frames).</summary>
    public void RunSeconds(float seconds) => Step(Math.Max(0, (int)MathF.Ceiling(seconds / FrameDelta - 1e-4f)));

    // ---- pointer ----

    public Vector2 PointerPosition => _input.PointerPosition;
    public bool PointerHeld => _input.PointerHeld;

    /// <summary>Puts the pointer down at a screen point and runs one frame.</summary>
    public void Press(Vector2 screenPoint)
    {
        _input.PointerPosition = screenPoint;
        _input.PointerHeld = true;
        _input.PointerPressed = true;
        Step();
    }

    /// <summary>Moves the pointer (held or not) and runs one frame.</summary>
    public void MoveTo(Vector2 screenPoint)
    {
        _input.PointerPosition = screenPoint;
        Step();
    }

    /// <summary>Lifts the pointer where it is and runs one frame.</summary>
    public void Release()
    {
        _input.PointerHeld = false;
        _input.PointerReleased = true;
        Step();
    }

    /// <summary>Press and release at one point, a frame each.</summary>
    public void Tap(Vector2 screenPoint)
    {
        Press(screenPoint);
        Release();
    }

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="frames"/> even steps to
    /// <paramref name="to"/> (a frame each), release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        frames = Math.Max(1, frames);
        Press(from);
        for (int i = 1; i <= frames; i++) MoveTo(Vector2.Lerp(from, to, i / (float)frames));
        Release();
    }

    /// <summary>The screen point of an object's world position through the main camera.</summary>
    public Vector2 ScreenPointOf(string path)
    {
        var obj = Require(path);
        var cam = Camera.Main;
        if (cam == null) throw new InvalidOperationException("there is no main camera (an enabled Camera tagged \"MainCamera\")");
        var p = cam.WorldToScreenPoint(obj.Transform.Position);
        if (p.Z <= 0) throw new InvalidOperationException($"\"{path}\" is behind the main camera");
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Taps the scene object at <paramref name="path"/> where the main camera sees it.</summary>
    public void TapObject(string path) => Tap(ScreenPointOf(path));

    /// <summary>Drags from where the main camera sees the object by <paramref name="pixelDelta"/>.</summary>
    public void DragObject(string path, Vector2 pixelDelta, int frames = 10)
    {
        var from = ScreenPointOf(path);
        Drag(from, from + pixelDelta, frames);
    }

    /// <summary>Presses and releases at the centre of the widget at <paramref name="path"/>, through
    /// the router. Throws when the widget is missing, inactive or covered there by a widget outside it.</summary>
    public void ClickWidget(string path)
    {
        var obj = Require(path);
        if (!obj.ActiveInHierarchy) throw new InvalidOperationException($"widget \"{path}\" is not active");
        if (!UiLayout.TryGetFrame(obj, out var frame)) throw new InvalidOperationException($"\"{path}\" is not under an active canvas");
        var centre = frame.ScreenCenter;
        var top = UiHitTest.Raycast(centre);
        if (top == null) throw new InvalidOperationException($"nothing at the centre of \"{path}\" catches the pointer");
        if (!top.Transform.IsChildOf(obj.Transform) && !obj.Transform.IsChildOf(top.Transform))
            throw new InvalidOperationException($"\"{path}\" is covered by \"{top.Transform.HierarchyPath}\"");
        Tap(centre);
    }

    // ---- keys ----

    /// <summary>Holds a key down from the next frame on.</summary>
    public void KeyDown(KeyCode key) => _keys.Add(key);
    public void KeyUp(KeyCode key) => _keys.Remove(key);

    /// <summary>Presses a key for one frame and releases it in the next.</summary>
    public void PressKey(KeyCode key)
    {
        KeyDown(key);
        Step();
        KeyUp(key);
        Step();
    }

    // ---- lookup ----

    /// <summary>The object at a path from a root ("Canvas/HomePanel/Btn"), active or not; null when missing.</summary>
    public SceneObject? Find(string path)
    {
        var parts = path.Trim('/').Split('/', 2);
        foreach (var root in Scene.Roots)
        {
            if (root.IsDestroyed || root.Name != parts[0]) continue;
            if (parts.Length == 1) return root;
            var t = root.Transform.Find(parts[1]);
            if (t != null) return t.SceneObject;
        }
        return null;
    }

    /// <summary>The component of type T on the object at a path; throws when either is missing.</summary>
    public T Get<T>(string path) where T : class
    {
        var c = Require(path).GetComponent<T>();
        if (c == null) throw new InvalidOperationException($"\"{path}\" has no {typeof(T).Name}");
        return c;
    }

    SceneObject Require(string path)
    {
        var obj = Find(path);
        if (obj == null) throw new InvalidOperationException($"no object at \"{path}\"");
        return obj;
    }

    // Tweens, timers and routines are process-wide: what a run left pending (a delayed call with no
    // target to die with) would otherwise fire inside the next host's frames.
    static void DropPendingWork()
    {
        Tweens.Reset();
        Timers.Reset();
        Coroutines.Reset();
    }

    /// <summary>Empties the scene, drops pending tweens, timers and routines, zeroes the clock, puts the physics settings back to their defaults, forgets input, and restores the content folder,
    /// screen size and store it replaced.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        SceneManager.ResetToEmpty();
        DropPendingWork();
        Time.Reset();
        Physics.ResetSettings();
        Input.Reset();
        PointerRouter.Reset();
        Resources.ClearCache();
        Resources.ContentRoot = _previousContentRoot;
        Screen.Width = _previousWidth;
        Screen.Height = _previousHeight;
        if (_ownsStore) _store.Dispose();
        Prefs.Store = null!;
    }
}
