using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Game.Controls.LevelTools;

/// <summary>A spinner: turns about its local Z axis while on, and keeps every body that touches it
/// in the level's plane, upright. Main thread.</summary>
public class Rotater : Behaviour
{
    /// <summary>Position Z and every rotation locked: the body stays in the play plane and does not tumble.</summary>
    public const RigidbodyConstraints PlaneLock = (RigidbodyConstraints)120;

    /// <summary>Degrees per second.</summary>
    public float rotSpd = 90;
    /// <summary>Kept for the level files that set it; not used.</summary>
    [RuntimeOnly] public Rigidbody? _rig;
    /// <summary>Turning; a level may start a spinner switched off and turn it on from a pin.</summary>
    public bool _isRot = true;

    protected override void Update()
    {
        if (!_isRot) return;
        // Turning about the local Z axis: the last of the Euler rotations, so only the Z angle grows.
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotSpd * Time.DeltaTime * Mathx.Deg2Rad);
    }

    protected override void OnCollisionEnter(Collision collision) => LockToPlane(collision);

    /// <summary>Starts or stops the turning.</summary>
    public void ChangeRotState(bool isRot) => _isRot = isRot;

    internal static void LockToPlane(Collision collision)
    {
        var body = collision.Rigidbody;
        if (body != null) body.constraints = PlaneLock;
    }
}
