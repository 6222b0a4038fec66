namespace Pinworks.Engine;

/// <summary>A component with an enabled flag and the frame lifecycle.</summary>
/// <remarks>
/// Order: Awake when its object first becomes active in hierarchy (even when disabled), OnEnable
/// each time it becomes active and enabled, Start once before its first Update, then per frame
/// FixedUpdate (per fixed step), Update, LateUpdate; OnDisable when it stops being active and
/// enabled; OnDestroy at the end of the frame of its Destroy (only if it was awoken).
/// All callbacks run on the main thread.
/// </remarks>
public abstract partial class Behaviour : Component
{
    [SerializeField] bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool Live;          // active and enabled, registered with the scene
    internal bool StartQueued;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsDestroyed && SceneObject.ActiveInHierarchyCached) Lifecycle.RefreshBehaviour(this);
        }
    }

    /// <summary>Lower-case alias for level event lists that toggle a component.</summary>
    public bool enabled { get => Enabled; set => Enabled = value; }

    public bool IsActiveAndEnabled => Live && !IsDestroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
}
