namespace Pinworks.Engine;

/// <summary>A piece of data or behaviour attached to a <see cref="SceneObject"/>.</summary>
/// <remarks>
/// Components need a public parameterless constructor; it sets the defaults. Public fields (and
/// non-public ones marked <see cref="SerializeFieldAttribute"/>) are what the asset loader sets and
/// what <c>Instantiate</c> copies.
/// </remarks>
public abstract class Component : EngineObject
{
    SceneObject? _owner;

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => SceneObject.Transform;

    public override string Name { get => _owner?.Name ?? ""; set { if (_owner != null) _owner.Name = value; } }
    public string Tag { get => SceneObject.Tag; set => SceneObject.Tag = value; }
    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    internal void Attach(SceneObject owner) => _owner = owner;

    /// <summary>Set once its teardown has begun, so a teardown callback cannot start it again.</summary>
    internal bool TornDown;

    /// <summary>Called when the component first becomes part of a live object (before Awake).</summary>
    internal virtual void OnAttachedLive() { }

    /// <summary>Called when the component stops being live (after OnDisable).</summary>
    internal virtual void OnDetachedLive() { }

    /// <summary>Engine components that are not behaviours may want to know activation changes.</summary>
    internal virtual void OnActivationChanged(bool live) { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public Component? GetComponent(Type type) => SceneObject.GetComponent(type);
    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();
}

/// <summary>Marks a non-public field as authored data: the loader may set it and Instantiate copies it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute { }

/// <summary>Marks a public field as run-time only: Instantiate does not copy it and the loader refuses it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RuntimeOnlyAttribute : Attribute { }
