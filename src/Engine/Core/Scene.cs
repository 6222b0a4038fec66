namespace Pinworks.Engine;

/// <summary>The live scene: its root objects, the behaviours that receive frame callbacks, and the
/// end-of-frame destroy queue. One scene is active at a time (<see cref="SceneManager.ActiveScene"/>).</summary>
public sealed partial class Scene
{
    readonly List<SceneObject> _roots = new();
    readonly List<Behaviour> _live = new();
    readonly List<Behaviour> _startQueue = new();
    readonly List<EngineObject> _destroyQueue = new();
    // The same targets as a set: contact delivery asks "is this queued?" for every callback.
    readonly HashSet<EngineObject> _destroySet = new(ReferenceEqualityComparer.Instance);
    readonly List<(float Due, Action Action)> _later = new();
    bool _liveDirty;
    Behaviour[] _snapshot = Array.Empty<Behaviour>();

    public Scene(int buildIndex = -1, string name = "")
    {
        BuildIndex = buildIndex;
        Name = name;
        CreateSystems();
    }

    public int BuildIndex { get; }
    public string Name { get; }
    public IReadOnlyList<SceneObject> Roots => _roots;
    public int LiveBehaviourCount => _live.Count;

    /// <summary>Adds an object as a root of this scene and wakes its tree when active.</summary>
    public void AddRoot(SceneObject obj)
    {
        if (obj.Transform.Parent != null) obj.Transform.SetParent(null, true);
        AddRootRaw(obj);
        Lifecycle.RefreshActivation(obj);
    }

    internal void AddRootRaw(SceneObject obj)
    {
        obj.SetSceneRecursive(this);
        if (!_roots.Contains(obj)) _roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);
    internal int RootIndex(SceneObject obj) => _roots.IndexOf(obj);

    // ---- live behaviours ----

    internal void RegisterLive(Behaviour b)
    {
        _live.Add(b);
        _liveDirty = true;
        if (!b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            _startQueue.Add(b);
        }
    }

    internal void UnregisterLive(Behaviour b)
    {
        _live.Remove(b);
        _liveDirty = true;
    }

    Behaviour[] Snapshot()
    {
        if (_liveDirty)
        {
            _snapshot = _live.ToArray();
            _liveDirty = false;
        }
        return _snapshot;
    }

    /// <summary>Runs Start for every behaviour that became live and has not started yet.</summary>
    internal void RunStarts()
    {
        while (_startQueue.Count > 0)
        {
            var batch = _startQueue.ToArray();
            _startQueue.Clear();
            foreach (var b in batch)
            {
                b.StartQueued = false;
                if (b.Started || !b.Live || b.IsDestroyed) continue;
                b.Started = true;
                Lifecycle.Guard(b, "Start", b.Start);
            }
        }
    }

    internal void RunFixedUpdate()
    {
        foreach (var b in Snapshot())
            if (b.Live && b.Started) Lifecycle.Guard(b, "FixedUpdate", static x => x.FixedUpdate());
    }

    internal void RunUpdate()
    {
        foreach (var b in Snapshot())
            if (b.Live && b.Started) Lifecycle.Guard(b, "Update", static x => x.Update());
    }

    internal void RunLateUpdate()
    {
        foreach (var b in Snapshot())
            if (b.Live && b.Started) Lifecycle.Guard(b, "LateUpdate", static x => x.LateUpdate());
    }

    /// <summary>Every live behaviour in registration order (for systems such as pointer routing).</summary>
    public IReadOnlyList<Behaviour> LiveBehaviours => Snapshot();

    // ---- destroy and delayed actions ----

    internal void QueueDestroy(EngineObject target)
    {
        if (_destroySet.Add(target)) _destroyQueue.Add(target);
    }

    /// <summary>Runs an action after <paramref name="delay"/> seconds of game time (dies with the scene).</summary>
    public void Later(float delay, Action action) => _later.Add((Time.GameTime + delay, action));

    internal void RunLater()
    {
        if (_later.Count == 0) return;
        var due = _later.Where(l => l.Due <= Time.GameTime).ToList();
        if (due.Count == 0) return;
        _later.RemoveAll(l => l.Due <= Time.GameTime);
        foreach (var l in due) l.Action();
    }

    /// <summary>Destroys everything queued this frame (collected first, then torn down).</summary>
    internal void FlushDestroys()
    {
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            _destroySet.Clear();
            foreach (var target in batch)
            {
                if (target.IsDestroyed) continue;
                if (target is SceneObject so) so.DestroyNow();
                else if (target is Component c) c.SceneObject.RemoveComponentNow(c);
            }
        }
    }

    /// <summary>Tears down every object not marked to survive loads, and this scene's systems.</summary>
    internal List<SceneObject> Unload()
    {
        // OnDisable/OnDestroy may create objects here (a singleton looked up on the way out); they
        // go too, or a lazily found instance would outlive its scene. A few rounds at most.
        for (int round = 0; round < 8; round++)
        {
            var doomed = _roots.Where(r => !r.SurvivesLoad && !r.IsDestroyed).ToArray();
            if (doomed.Length == 0) break;
            foreach (var root in doomed) root.DestroyNow();
        }
        var survivors = _roots.Where(r => r.SurvivesLoad && !r.IsDestroyed).ToList();
        _destroyQueue.Clear();
        _destroySet.Clear();
        _later.Clear();
        DisposeSystems();
        return survivors;
    }

    /// <summary>Moves surviving roots into this scene without re-running their wake-up.</summary>
    internal void Adopt(List<SceneObject> survivors)
    {
        foreach (var s in survivors)
        {
            AddRootRaw(s);
            foreach (var b in s.GetComponentsInChildren<Behaviour>(true))
            {
                if (!b.Live) continue;
                _live.Add(b);
                _liveDirty = true;
                // A survivor that woke in the old scene but never started still owes its Start.
                if (!b.Started)
                {
                    b.StartQueued = true;
                    _startQueue.Add(b);
                }
            }
            OnAdopted(s);
        }
    }

    // ---- queries ----

    public IEnumerable<SceneObject> AllObjects(bool includeInactive = false)
    {
        var stack = new Stack<SceneObject>();
        for (int i = _roots.Count - 1; i >= 0; i--) stack.Push(_roots[i]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            if (o.IsDestroyed) continue;
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            yield return o;
            var ch = o.Transform.Children;
            for (int i = ch.Count - 1; i >= 0; i--) stack.Push(ch[i].SceneObject);
        }
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : Component
    {
        foreach (var o in AllObjects(includeInactive))
        {
            var c = o.GetComponent<T>();
            if (c != null && (includeInactive || c is not Behaviour b || b.Enabled)) return c;
        }
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive) where T : Component
    {
        var list = new List<T>();
        foreach (var o in AllObjects(includeInactive))
            foreach (var c in o.GetComponents<T>())
                if (includeInactive || c is not Behaviour b || b.Enabled) list.Add(c);
        return list.ToArray();
    }

    public SceneObject? FindRoot(string nameOrPath)
    {
        var parts = nameOrPath.TrimStart('/').Split('/', 2);
        foreach (var r in _roots)
        {
            if (r.Name != parts[0] || !r.ActiveInHierarchy) continue;
            if (parts.Length == 1) return r;
            var t = r.Transform.Find(parts[1]);
            if (t != null && t.SceneObject.ActiveInHierarchy) return t.SceneObject;
        }
        // Unity-style Find also searches deeper objects by name.
        if (parts.Length == 1)
            foreach (var o in AllObjects())
                if (o.Name == nameOrPath) return o;
        return null;
    }

    public SceneObject[] FindWithTag(string tag) => AllObjects().Where(o => o.Tag == tag).ToArray();

    // ---- systems (physics and friends live in partial files) ----

    partial void CreateSystems();
    partial void DisposeSystems();
    partial void OnAdopted(SceneObject survivor);
}
