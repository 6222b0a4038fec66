using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pinworks.Engine;

/// <summary>Base of the collision shapes. A collider with a <see cref="Rigidbody"/> on its object or a
/// parent moves with that body; without one it is static and follows its transform every fixed step.
/// A trigger reports overlaps (OnTriggerEnter/Stay/Exit) and never pushes anything.</summary>
/// <remarks>Sizes are in the object's local space and scaled by the transform's lossy scale. Main
/// thread only. Changes take effect at the next fixed step or query.</remarks>
public abstract class Collider : Component
{
    [SerializeField] Vector3 _center;
    [SerializeField] bool _isTrigger;
    [SerializeField] bool _enabled = true;

    internal PhysicsWorld? World;     // set while registered
    internal PhysicsBody? Body;       // the body the shape currently sits on (after the world's flush)
    internal RigidBodyShape? Shape;
    internal int Id;                  // registration order; pairs and event order use it
    internal bool Live;               // part of an active object
    internal bool Dirty;              // queued for (re)building in its world
    internal int SyncedVersion = -1;  // transform version the shape was built from
    internal Vector3 BuiltScale;
    internal int ReceiverStamp = -1;  // component counts the cached receiver answer was computed for
    internal bool HasReceivers;
    internal bool Refused;            // its pose or size was out of range; logged once

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 center { get => _center; set { _center = value; Changed(); } }

    /// <summary>True for a trigger: overlaps are reported and never resolved.</summary>
    public bool isTrigger { get => _isTrigger; set { if (_isTrigger == value) return; _isTrigger = value; Changed(); } }

    /// <summary>A disabled collider takes no part in contacts or queries.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            if (Body != null) return Body.IsStatic ? null : Body.Owner;
            return IsDestroyed ? null : GetComponentInParent<Rigidbody>();
        }
    }

    /// <summary>World-space box around the shape (as of the last step or query); a zero-size box at the
    /// object's position while the collider is not in the world.</summary>
    public Bounds bounds
    {
        get
        {
            if (World != null) World.Flush();
            if (Shape == null) return new Bounds(IsDestroyed ? Vector3.Zero : Transform.Position, Vector3.Zero);
            var box = Shape.WorldBoundingBox;
            return Bounds.FromMinMax(box.Min.ToN(), box.Max.ToN());
        }
    }

    /// <summary>The closest point of the shape to <paramref name="position"/> (world space); the point
    /// itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        if (World == null) return position;
        World.Flush();
        return World.ClosestPoint(this, position);
    }

    /// <summary>Builds the shape in the collider's own frame (centre and axis handled by the caller),
    /// sized for <paramref name="scale"/>; null when the collider has nothing to build (an empty mesh).</summary>
    internal abstract RigidBodyShape? CreateShape(Vector3 scale);

    /// <summary>Extra rotation of the shape inside the object (a capsule lying on X or Z).</summary>
    internal virtual Quaternion AxisRotation => Quaternion.Identity;

    /// <summary>World pose of the shape's frame: the object's pose moved to the centre.</summary>
    internal void ShapeFrame(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        position = _center == Vector3.Zero ? t.Position : t.TransformPoint(_center);
        rotation = t.Rotation * AxisRotation;
    }

    /// <summary>The shape placed in the frame of <paramref name="anchor"/> (a rigid body's transform), or
    /// in its own frame when <paramref name="anchor"/> is null (static bodies sit at the shape frame).</summary>
    internal RigidBodyShape? BuildShape(Transform? anchor)
    {
        BuiltScale = Transform.LossyScale;
        var scale = Vector3.Abs(BuiltScale);
        var shape = CreateShape(scale);
        if (shape == null || anchor == null) return shape;
        ShapeFrame(out var pos, out var rot);
        var inv = Quaternion.Inverse(anchor.Rotation);
        var relPos = Vector3.Transform(pos - anchor.Position, inv);
        var relRot = Quaternion.Normalize(inv * rot);
        if (relPos.LengthSquared() < 1e-12f && MathF.Abs(relRot.W) > 0.9999999f) return shape;
        var m = JMatrix.CreateFromQuaternion(relRot.ToJ());
        return new ColliderOffsetShape(this, shape, relPos.ToJ(), m);
    }

    /// <summary>Authored size values changed: rebuild at the next flush.</summary>
    protected void Changed()
    {
        if (World != null) World.MarkDirty(this);
    }

    internal override void OnActivationChanged(bool live)
    {
        if (Live == live) return;
        Live = live;
        Refresh();
    }

    void Refresh()
    {
        bool want = Live && _enabled && !IsDestroyed;
        if (want && World == null)
        {
            var scene = SceneObject.Scene;
            if (scene != null) scene.PhysicsWorld.AddCollider(this);
        }
        else if (!want && World != null) World.RemoveCollider(this);
    }

    /// <summary>Registers again in the scene's world after the object moved into a new scene.</summary>
    internal void Readopt()
    {
        World = null; Body = null; Shape = null; Dirty = false;
        Refresh();
    }

    internal static float Safe(float v) => v > 1e-4f ? v : 1e-4f;
}
