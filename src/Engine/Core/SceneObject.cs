namespace Pinworks.Engine;

/// <summary>
/// An object of the scene (or of a template outside it): a name, a tag, a layer, an active flag,
/// a <see cref="Transform"/> and a list of components.
/// </summary>
/// <remarks>
/// Objects outside a scene (templates loaded by <c>Resources</c>) are never active in hierarchy and
/// run no lifecycle callbacks; <see cref="EngineObject.Instantiate(SceneObject, Transform?, bool)"/> copies them in.
/// </remarks>
public sealed partial class SceneObject : EngineObject
{
    readonly List<Component> _components = new();
    bool _activeSelf = true;
    internal bool ActiveInHierarchyCached;
    internal bool Awoken;

    public SceneObject(string name = "Object")
    {
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
    }

    /// <summary>Creates an object as a root of the active scene (it wakes at once when active).</summary>
    public static SceneObject Create(string name, params Type[] components)
    {
        var so = new SceneObject(name);
        foreach (var t in components) so.AddComponentUnactivated(t);
        SceneManager.ActiveScene.AddRoot(so);
        return so;
    }

    public Transform Transform { get; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }

    /// <summary>The scene this object lives in; null for templates and destroyed objects.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Set on a root by DontDestroyOnLoad.</summary>
    public bool SurvivesLoad { get; internal set; }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => ActiveInHierarchyCached && !IsDestroyed;

    public SceneObject Root => Transform.Root.SceneObject;

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        Lifecycle.RefreshActivation(this);
    }

    internal bool ComputeActiveInHierarchy()
    {
        if (!_activeSelf || Scene == null || IsDestroyed) return false;
        var p = Transform.Parent;
        return p == null || p.SceneObject.ActiveInHierarchyCached;
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        var c = AddComponentUnactivated(type);
        if (ActiveInHierarchyCached) Lifecycle.WakeComponent(c);
        return c;
    }

    internal Component AddComponentUnactivated(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} is not a component type");
        var c = (Component)Activator.CreateInstance(type)!;
        c.Attach(this);
        _components.Add(c);
        return c;
    }

    internal void AddComponentInstance(Component c)
    {
        c.Attach(this);
        _components.Add(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy || Scene == null)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.SceneObject.ActiveSelf) continue;
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        // As GetComponentInChildren: in a scene, "active" means active in hierarchy, parents included.
        if (includeInactive || Scene == null || ActiveInHierarchy) CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) list.Add(t);
        foreach (var child in Transform.Children) child.SceneObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    // ---- teardown ----

    internal void RemoveComponentNow(Component c)
    {
        if (c.IsDestroyed || c is Transform) return;
        Lifecycle.TearDownComponent(c);
        _components.Remove(c);
        c.IsDestroyed = true;
    }

    /// <summary>Set while its tree is being torn down.</summary>
    internal bool TearingDown;

    internal void DestroyNow()
    {
        if (IsDestroyed || TearingDown) return;
        Lifecycle.TearDownTree(this);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var c in _components) c.IsDestroyed = true;
        Scene = null;
    }

    /// <summary>Finds a root object of the active scene by name (active ones only), or null.</summary>
    public static SceneObject? Find(string name) => SceneManager.ActiveScene.FindRoot(name);

    /// <summary>Finds every active object with the tag in the active scene.</summary>
    public static SceneObject[] FindGameObjectsWithTag(string tag) => SceneManager.ActiveScene.FindWithTag(tag);

    public static SceneObject? FindWithTag(string tag) => FindGameObjectsWithTag(tag).FirstOrDefault();
}

public sealed partial class SceneObject
{
    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var c in Transform.Children) c.SceneObject.SetSceneRecursive(scene);
    }
}

public sealed partial class SceneObject
{
    /// <summary>Sets the active flag without running callbacks (for trees not yet in a scene).</summary>
    internal void SetActiveSelfRaw(bool value) => _activeSelf = value;
}
