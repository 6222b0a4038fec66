namespace Pinworks.Engine;

/// <summary>Activation, wake-up and teardown of object trees: the one place that calls Awake,
/// OnEnable, OnDisable and OnDestroy.</summary>
internal static class Lifecycle
{
    /// <summary>Recomputes active-in-hierarchy for an object's tree and runs the callbacks of every change.</summary>
    public static void RefreshActivation(SceneObject root)
    {
        var changed = new List<(SceneObject Obj, bool Now)>();
        Collect(root, changed);
        Run(changed);
    }

    /// <summary>As <see cref="RefreshActivation(SceneObject)"/> for several trees at once: every object
    /// counts as active before the first Awake, so a lookup there finds objects of the later trees.</summary>
    public static void RefreshActivation(IReadOnlyList<SceneObject> roots)
    {
        var changed = new List<(SceneObject Obj, bool Now)>();
        foreach (var root in roots) Collect(root, changed);
        Run(changed);
    }

    static void Run(List<(SceneObject Obj, bool Now)> changed)
    {
        foreach (var (obj, now) in changed)
        {
            if (obj.IsDestroyed) continue;
            if (now) Activate(obj); else Deactivate(obj);
        }
    }

    static void Collect(SceneObject obj, List<(SceneObject, bool)> changed)
    {
        var now = obj.ComputeActiveInHierarchy();
        if (now != obj.ActiveInHierarchyCached)
        {
            obj.ActiveInHierarchyCached = now;
            changed.Add((obj, now));
        }
        foreach (var child in obj.Transform.Children) Collect(child.SceneObject, changed);
    }

    static void Activate(SceneObject obj)
    {
        if (!obj.ActiveInHierarchyCached) return; // deactivated again by an earlier callback
        obj.Awoken = true;
        foreach (var c in obj.Components.ToArray())
        {
            if (!obj.ActiveInHierarchyCached) break;
            if (c.IsDestroyed) continue;   // removed at once by an earlier Awake; the rest still wake
            WakeComponent(c);
        }
    }

    static void Deactivate(SceneObject obj)
    {
        if (obj.ActiveInHierarchyCached) return; // activated again by an earlier callback
        foreach (var c in obj.Components.ToArray())
        {
            if (obj.ActiveInHierarchyCached) break;   // an OnDisable showed it again; the rest stay live
            if (c.IsDestroyed) continue;
            if (c is Behaviour b) SetLive(b, false);
            c.OnActivationChanged(false);
        }
    }

    /// <summary>Brings one component of an active object to life: Awake once, then OnEnable when enabled.</summary>
    public static void WakeComponent(Component c)
    {
        if (c is not Behaviour b)
        {
            c.OnActivationChanged(true);
            return;
        }
        if (!b.Awoken)
        {
            b.Awoken = true;
            b.OnAttachedLive();
            Guard(b, "Awake", b.Awake);
            if (b.IsDestroyed || !b.SceneObject.ActiveInHierarchyCached) return;
        }
        if (b.Enabled) SetLive(b, true);
    }

    public static void RefreshBehaviour(Behaviour b)
    {
        // Enabled by an earlier component's Awake while its object is still waking: it gets its own
        // Awake first, so OnEnable never runs on a behaviour that has not woken.
        if (!b.Awoken && b.Enabled && b.SceneObject.ActiveInHierarchyCached && !b.IsDestroyed)
        {
            WakeComponent(b);
            return;
        }
        SetLive(b, b.Enabled && b.SceneObject.ActiveInHierarchyCached && !b.IsDestroyed);
    }

    static void SetLive(Behaviour b, bool live)
    {
        if (b.Live == live) return;
        b.Live = live;
        var scene = b.SceneObject.Scene;
        if (live)
        {
            scene?.RegisterLive(b);
            Guard(b, "OnEnable", b.OnEnable);
        }
        else
        {
            Guard(b, "OnDisable", b.OnDisable);
            scene?.UnregisterLive(b);
        }
    }

    public static void TearDownComponent(Component c)
    {
        // A teardown callback may destroy at once what is already going (its own object, a child,
        // a sibling): each component's OnDisable and OnDestroy still run once.
        if (c.TornDown) return;
        c.TornDown = true;
        if (c is Behaviour b)
        {
            SetLive(b, false);
            if (b.Awoken) Guard(b, "OnDestroy", b.OnDestroy);
            b.OnDetachedLive();
        }
        else c.OnActivationChanged(false);
    }

    /// <summary>Destroys a tree now: OnDisable and OnDestroy for every component, children first detached from the scene.</summary>
    public static void TearDownTree(SceneObject root)
    {
        var all = new List<SceneObject>();
        Flatten(root, all);
        foreach (var obj in all) obj.TearingDown = true;
        foreach (var obj in all)
        {
            obj.ActiveInHierarchyCached = false;
            foreach (var c in obj.Components.ToArray()) TearDownComponent(c);
        }
        var parent = root.Transform.Parent;
        if (parent is not null) parent.RemoveChildInternal(root.Transform);
        else root.Scene?.RemoveRoot(root);
        foreach (var obj in all) obj.MarkDestroyed();
    }

    static void Flatten(SceneObject obj, List<SceneObject> all)
    {
        all.Add(obj);
        foreach (var child in obj.Transform.Children) Flatten(child.SceneObject, all);
    }

    /// <summary>Runs a callback; an exception is logged with the object and callback names and does not stop the frame.</summary>
    public static void Guard(Component c, string what, Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Error($"{what} of {c.GetType().Name} on \"{PathOf(c.SceneObject)}\" threw: {e}"); }
    }

    /// <summary>As <see cref="Guard(Component, string, Action)"/> for the per-frame callbacks: a static
    /// lambda over the behaviour, so no delegate is allocated per call.</summary>
    public static void Guard(Behaviour b, string what, Action<Behaviour> action)
    {
        try { action(b); }
        catch (Exception e) { Log.Error($"{what} of {b.GetType().Name} on \"{PathOf(b.SceneObject)}\" threw: {e}"); }
    }

    public static string PathOf(SceneObject obj)
    {
        var names = new List<string>();
        for (var t = obj.Transform; t != null; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
