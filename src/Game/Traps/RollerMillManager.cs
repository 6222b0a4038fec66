using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Traps;

/// <summary>A roller mill: while open and in play its roller (the first child) spins about its own
/// Z axis and the mill travels along <see cref="moveDir"/>; it crushes every living actor it meets,
/// in any state while the outcome is open, and turns back at anything else. Main thread.</summary>
public class RollerMillManager : ContactKiller
{
    public static readonly Vector3 CapsuleCentre = Vector3.Zero;
    public const float CapsuleRadius = 1.47f;
    public const float CapsuleHeight = 5.23f;
    public static readonly Vector3 TriggerSize = new(2.5f, 2.5f, 4f);

    /// <summary>Running.</summary>
    public bool isOpen;
    /// <summary>Fit the colliders to the mill's model at creation.</summary>
    public bool isSetCollider = true;
    /// <summary>Travelling.</summary>
    public bool isMoveStart;
    public float moveSpd = 0.9f;
    /// <summary>World direction of travel.</summary>
    public Vector3 moveDir = -Vector3.UnitX;
    /// <summary>Rolling.</summary>
    public bool isRotate;
    /// <summary>Degrees per second.</summary>
    public float speed = 300f;
    [RuntimeOnly] public Transform? ZL;

    protected override TrapRule Rule => TrapRules.RollerMill;

    protected override void Awake()
    {
        if (isSetCollider)
        {
            var capsule = GetComponent<CapsuleCollider>();
            if (capsule != null)
            {
                capsule.center = CapsuleCentre;
                capsule.radius = CapsuleRadius;
                capsule.height = CapsuleHeight;
            }
            var box = GetComponent<BoxCollider>();
            if (box != null)
            {
                box.isTrigger = true;
                box.size = TriggerSize;
            }
        }
        GameManager.Instance.setLayerAlive(SceneObject);
        ZL = ActorFx.ChildAt(Transform, 0);
    }

    // Marked alive at creation already.
    protected override void Start() { }

    protected override void Update()
    {
        if (!GameState.IsStateStart || !isOpen) return;
        if (isRotate && ZL != null) ZL.Rotate(new Vector3(0, 0, speed * Time.DeltaTime));
        if (isMoveStart) Transform.Position += moveDir * moveSpd * Time.DeltaTime;
    }

    protected override void OtherContact(SceneObject obj) => moveDir = -moveDir;

    /// <summary>Starts or stops the mill (level events).</summary>
    public void _SetOpen(bool open) => isOpen = open;

    /// <summary>Starts or stops its travel (level events).</summary>
    public void _SetMove(bool move) => isMoveStart = move;
}
