using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pinworks.Engine;

/// <summary>One fixed step: transforms → bodies, Jitter2 step, bodies → transforms, contact events.</summary>
internal sealed partial class PhysicsWorld
{
    bool _reportedFailedStep;

    /// <summary>Runs one fixed step of <paramref name="dt"/> seconds and then the contact callbacks.</summary>
    public void Step(float dt)
    {
        if (IsDisposed || _delivering) return;
        StepWithoutCallbacks(dt);
        Deliver();
    }

    internal void StepWithoutCallbacks(float dt)
    {
        if (dt <= 0) return;
        Flush();
        if (dt != _configuredDt)
        {
            _configuredDt = dt;
            foreach (var pb in _moving) Configure(pb.Owner!);
        }
        SyncStatics();
        SyncMoving(dt);
        _triggersNow.Clear();
        try
        {
            World.Step(dt, false);
        }
        catch (ArithmeticException e)
        {
            // Jitter2 throws from its broad phase when a body already holds a NaN pose.
            ReportFailedStep(e.Message);
        }
        RecoverInvalidBodies();
        WriteBack();
        CollectCollisions();
        CollectTriggers();
    }

    /// <summary>Pushes transform changes of statics and kinematic/teleported bodies into the world (queries call it when auto-sync is on).</summary>
    public void SyncTransforms()
    {
        Flush();
        SyncStatics();
        foreach (var pb in _moving)
            if (pb.Anchor.Version != pb.SyncedVersion) Teleport(pb);
    }

    void SyncStatics()
    {
        var list = _statics;
        for (int i = 0; i < list.Count; i++)
        {
            var pb = list[i];
            var t = pb.Anchor;
            if (t.Version == pb.SyncedVersion) continue;
            pb.SyncedVersion = t.Version;
            var c = pb.Colliders[0];
            // Scaled, or moved under a rigid body by a change of parent: build it again.
            if (t.LossyScale != c.BuiltScale || FindOwner(c) != null)
            {
                // Rebuilding replaces this body; the list slot now holds another one, so look at it again.
                MarkDirty(c);
                Flush();
                i--;
                continue;
            }
            var before = c.Shape!.WorldBoundingBox;
            c.ShapeFrame(out var pos, out var rot);
            if (PoseProblem(pos, rot) is { } problem)
            {
                RefuseMove(pb, problem);
                continue;
            }
            pb.Body.Position = pos.ToJ();
            pb.Body.Orientation = rot.ToJ();
            WakeAround(JBoundingBox.CreateMerged(before, c.Shape.WorldBoundingBox));
        }
    }

    void SyncMoving(float dt)
    {
        var list = _moving;
        for (int i = 0; i < list.Count; i++)
        {
            var pb = list[i];
            var rb = pb.Owner!;
            var body = pb.Body;
            bool moved = pb.Anchor.Version != pb.SyncedVersion;
            if (moved) Teleport(pb);
            if (pb.HasChildColliders) CheckChildColliders(pb);
            if (rb.MoveTarget is { } moveTo && !IsUsablePosition(moveTo))
            {
                RefuseMove(pb, $"position {moveTo} is not a finite point within ±{MaxCoordinate:0} m");
                rb.MoveTarget = null;
            }
            if (rb.MoveRotationTarget is { } turnTo && !IsUsableRotation(turnTo))
            {
                RefuseMove(pb, $"rotation {turnTo} is not a usable rotation");
                rb.MoveRotationTarget = null;
            }
            if (rb.SleepRequested && !body.IsActive) rb.SleepRequested = false;   // Jitter2 has taken it
            if (pb.IsKinematic)
            {
                if (rb.MoveTarget.HasValue || rb.MoveRotationTarget.HasValue)
                {
                    var before = BoundsOf(body);
                    var target = rb.MoveTarget ?? body.Position.ToN();
                    body.Velocity = ((target - body.Position.ToN()) / dt).ToJ();
                    var targetRot = rb.MoveRotationTarget ?? body.Orientation.ToN();
                    body.AngularVelocity = AngularVelocityTowards(body.Orientation.ToN(), targetRot, dt).ToJ();
                    body.SetActivationState(true);
                    pb.KinematicMoving = true;
                    WakeAround(before);
                }
                else if (pb.KinematicMoving)
                {
                    body.Velocity = JVector.Zero;
                    body.AngularVelocity = JVector.Zero;
                    pb.KinematicMoving = false;
                }
                rb.MoveTarget = null;
                rb.MoveRotationTarget = null;
            }
            else
            {
                if (rb.MoveTarget.HasValue || rb.MoveRotationTarget.HasValue)
                {
                    if (rb.MoveTarget.HasValue) body.Position = rb.MoveTarget.Value.ToJ();
                    if (rb.MoveRotationTarget.HasValue) body.Orientation = rb.MoveRotationTarget.Value.ToJ();
                    rb.MoveTarget = null;
                    rb.MoveRotationTarget = null;
                    body.SetActivationState(true);
                }
                if (rb.PendingLinear != Vector3.Zero || rb.PendingAngular != Vector3.Zero)
                {
                    body.Velocity += rb.PendingLinear.ToJ();
                    body.AngularVelocity += rb.PendingAngular.ToJ();
                    rb.PendingLinear = Vector3.Zero;
                    rb.PendingAngular = Vector3.Zero;
                    body.SetActivationState(true);
                }
            }
            if (pb.SingularLocks) HoldRotation(pb, !moved && !pb.IsKinematic);
            if (pb.HoldsRotation && body.AngularVelocity != JVector.Zero) body.AngularVelocity = JVector.Zero;
            pb.PreVelocity = body.Velocity.ToN();
            pb.WasActive = body.IsActive;
        }
    }

    /// <summary>Moves a body to its transform after someone else set the transform (a teleport).</summary>
    void Teleport(PhysicsBody pb)
    {
        var t = pb.Anchor;
        pb.SyncedVersion = t.Version;
        // A child collider moved, turned or scaled relative to the body: rebuild its shape.
        foreach (var c in pb.Colliders.ToArray())
            if (c.Transform.Version != c.SyncedVersion)
            {
                c.SyncedVersion = c.Transform.Version;
                if (!ReferenceEquals(c.Transform, t) || c.Transform.LossyScale != c.BuiltScale) MarkDirty(c);
            }
        if (PoseProblem(t.Position, t.Rotation) is { } problem)
        {
            // The object goes back to where its body is, so the scene never draws a pose physics refused.
            RefuseMove(pb, problem);
            t.Position = pb.Body.Position.ToN();
            t.Rotation = pb.Body.Orientation.ToN();
            pb.SyncedVersion = t.Version;
            return;
        }
        var before = BoundsOf(pb.Body);
        if (!pb.IsStatic) pb.Owner!.SleepRequested = false;
        pb.Body.Position = t.Position.ToJ();
        pb.Body.Orientation = t.Rotation.ToJ();
        pb.Body.SetActivationState(true);
        if (pb.IsKinematic) WakeAround(JBoundingBox.CreateMerged(before, BoundsOf(pb.Body)));
        Flush();
    }

    /// <summary>A collider on a child object that was moved out from under its rigid body goes back
    /// to being static (or joins the rigid body it is under now).</summary>
    void CheckChildColliders(PhysicsBody pb)
    {
        var t = pb.Anchor;
        var cs = pb.Colliders;
        bool moved = false;
        for (int i = 0; i < cs.Count; i++)
        {
            var ct = cs[i].Transform;
            if (!ReferenceEquals(ct, t) && !ct.IsChildOf(t)) { MarkDirty(cs[i]); moved = true; }
        }
        if (moved) Flush();
    }

    static Vector3 AngularVelocityTowards(Quaternion from, Quaternion to, float dt)
    {
        var d = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (d.W < 0) d = new Quaternion(-d.X, -d.Y, -d.Z, -d.W);
        var s = MathF.Sqrt(MathF.Max(0, 1 - d.W * d.W));
        if (s < 1e-6f) return Vector3.Zero;
        var angle = 2 * MathF.Acos(Math.Clamp(d.W, -1f, 1f));
        return new Vector3(d.X, d.Y, d.Z) / s * (angle / dt);
    }

    /// <summary>Writes the pose of every dynamic body that moved (and kinematic bodies moved by
    /// MovePosition) back to its transform.</summary>
    /// <summary>Puts every dynamic body whose pose or velocity is no longer a number back at its
    /// transform (its last good pose), at rest. Jitter2 can produce such states when a body locked
    /// on a position axis and on every rotation axis is pushed deep into another one.</summary>
    void RecoverInvalidBodies()
    {
        var list = _moving;
        for (int i = 0; i < list.Count; i++)
        {
            var pb = list[i];
            var body = pb.Body;
            if (IsFinite(body.Position.ToN()) && IsFinite(body.Velocity.ToN()) && IsFinite(body.AngularVelocity.ToN())
                && float.IsFinite(body.Orientation.W)) continue;
            var t = pb.Anchor;
            body.Position = t.Position.ToJ();
            body.Orientation = t.Rotation.ToJ();
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            if (pb.ReportedInvalid) continue;
            pb.ReportedInvalid = true;
            Log.Error($"physics: body \"{t.HierarchyPath}\" left the valid range (NaN pose); put back at its last pose, at rest");
        }
    }

    void ReportFailedStep(string message)
    {
        if (_reportedFailedStep) return;
        _reportedFailedStep = true;
        Log.Error($"physics: a step failed ({message}); the bodies that caused it were put back");
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    void WriteBack()
    {
        var list = _moving;
        for (int i = 0; i < list.Count; i++)
        {
            var pb = list[i];
            var body = pb.Body;
            if (body.MotionType == MotionType.Kinematic ? !pb.KinematicMoving : !pb.WasActive && !body.IsActive) continue;
            var t = pb.Anchor;
            var pos = body.Position.ToN();
            var rot = body.Orientation.ToN();
            if (t.Parent == null)
            {
                t.LocalPosition = pos;
                t.LocalRotation = rot;
            }
            else
            {
                t.Position = pos;
                t.Rotation = rot;
            }
            pb.SyncedVersion = t.Version;
            var cs = pb.Colliders;
            for (int k = 0; k < cs.Count; k++) cs[k].SyncedVersion = cs[k].Transform.Version;
        }
    }
}
