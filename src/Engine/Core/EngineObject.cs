namespace Pinworks.Engine;

/// <summary>
/// Base of everything the engine owns (scene objects and components).
/// </summary>
/// <remarks>
/// A destroyed object compares equal to null through the overloaded <c>==</c> and converts to
/// false. The C# operators <c>?.</c>, <c>??</c> and <c>is null</c> bypass the overloads, so never
/// use them on engine objects: write <c>if (x != null)</c> or <c>if (x)</c> instead.
/// </remarks>
public abstract class EngineObject
{
    /// <summary>True once the object has been destroyed (at the end of the frame of its Destroy).</summary>
    public bool IsDestroyed { get; internal set; }

    public virtual string Name { get; set; } = "";

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.IsDestroyed;
        bool bNull = b is null || b.IsDestroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && IsDestroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Destroys an object or component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? target, float delay = 0)
    {
        if (!target) return;
        if (delay > 0)
        {
            var t = target!;
            SceneManager.ActiveScene.Later(delay, () => Destroy(t));
            return;
        }
        switch (target)
        {
            case SceneObject so: so.Scene?.QueueDestroy(so); if (so.Scene == null) so.DestroyNow(); break;
            case Transform tr: Destroy(tr.SceneObject); break;
            case Component c: c.SceneObject.Scene?.QueueDestroy(c); if (c.SceneObject.Scene == null) c.SceneObject.RemoveComponentNow(c); break;
        }
    }

    /// <summary>Destroys at once, running the teardown callbacks now.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (!target) return;
        switch (target)
        {
            case SceneObject so: so.DestroyNow(); break;
            case Transform tr: tr.SceneObject.DestroyNow(); break;
            case Component c: c.SceneObject.RemoveComponentNow(c); break;
        }
    }

    /// <summary>Keeps a root object (and its tree) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var so = target switch { SceneObject s => s, Component c => c.SceneObject, _ => null };
        if (so == null) return;
        so.Root.SurvivesLoad = true;
    }

    /// <summary>Copies a template tree (or a live object) into the active scene; see <see cref="ObjectCloner"/>.</summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null, bool worldPositionStays = false)
        => ObjectCloner.Instantiate(template, parent, worldPositionStays);

    public static SceneObject Instantiate(SceneObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        var copy = ObjectCloner.Instantiate(template, parent, false, activate: false);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        ObjectCloner.Activate(copy);
        return copy;
    }

    public static T Instantiate<T>(T component, Transform? parent = null) where T : Component
    {
        var source = component.SceneObject;
        var copy = ObjectCloner.Instantiate(source, parent, false);
        // The copy of this very component: components are copied in order, one for one.
        int index = 0;
        foreach (var c in source.Components)
        {
            if (ReferenceEquals(c, component)) break;
            if (!c.IsDestroyed) index++;
        }
        return index < copy.Components.Count && copy.Components[index] is T same ? same : copy.GetComponent<T>()!;
    }

    /// <summary>The first live component of type T in the active scene (active objects only).</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : Component =>
        SceneManager.ActiveScene.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : Component =>
        SceneManager.ActiveScene.FindObjectsOfType<T>(includeInactive);
}
