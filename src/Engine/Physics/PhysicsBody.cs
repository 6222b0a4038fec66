using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pinworks.Engine;

/// <summary>One Jitter2 body and the colliders on it: a static collider alone, or a rigid body with the
/// colliders of its object and children.</summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(RigidBody body, Rigidbody? owner, Transform anchor)
    {
        Body = body;
        Owner = owner;
        IsStatic = owner == null;
        Anchor = anchor;
        body.Tag = this;
    }

    public readonly RigidBody Body;
    /// <summary>The rigid body component; null for a static collider.</summary>
    public readonly Rigidbody? Owner;
    public readonly bool IsStatic;
    /// <summary>The transform whose pose is the body's pose (the collider's own for statics).</summary>
    public readonly Transform Anchor;
    public readonly List<Collider> Colliders = new(1);

    public int Index = -1;              // place in the world's static or moving list
    public int SyncedVersion = -1;      // anchor version last read from or written to the transform
    public bool MassDirty;
    public bool KinematicMoving;        // a MovePosition/MoveRotation is under way this step
    public bool WasActive;
    public Vector3 PreVelocity;         // velocity before the step, for impact velocities
    public bool ReportedInvalid;        // its NaN recovery has been logged once
    public bool ReportedBadMove;        // a refused move has been logged once
    public bool SingularLocks;          // every rotation and some position axis locked (PhysicsWorld.HasSingularLocks)
    public bool HoldsRotation;          // this step its rotation is held by the engine, not locked by Jitter2

    /// <summary>True when a collider sits on another object than the body's own (a compound body).</summary>
    public bool HasChildColliders
    {
        get
        {
            for (int i = 0; i < Colliders.Count; i++)
                if (!ReferenceEquals(Colliders[i].Transform, Anchor)) return true;
            return false;
        }
    }

    public bool IsKinematic => !IsStatic && Body.MotionType == MotionType.Kinematic;

    public Collider? ColliderOf(ulong shapeId)
    {
        var list = Colliders;
        if (list.Count == 1) return list[0];
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i].Shape;
            if (s != null && s.ShapeId == shapeId) return list[i];
        }
        return null;
    }

    public Vector3 ApplyInverseInertia(Vector3 torque)
    {
        var inv = Body.Data.InverseInertiaWorld;
        var t = torque.ToJ();
        return JVector.Transform(t, inv).ToN();
    }
}
