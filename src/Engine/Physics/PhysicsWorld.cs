using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pinworks.Engine;

/// <summary>The physics of one scene: a Jitter2 world, the bodies built from the scene's rigid bodies
/// and colliders, the contact pairs of the last step, and the queries. Main thread only.</summary>
internal sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>Unity's default material friction; Jitter2's own default (0.2) lets balls skate.</summary>
    internal const float DefaultFriction = 0.6f;

    readonly List<PhysicsBody> _statics = new();
    readonly List<PhysicsBody> _moving = new();
    readonly List<Collider> _dirty = new();
    readonly List<PhysicsBody> _massDirty = new();
    readonly HashSet<Collider> _colliders = new(ReferenceEqualityComparer.Instance);
    int _nextColliderId = 1;
    float _configuredDt;

    public PhysicsWorld()
    {
        World = new World
        {
            SolveMode = SolveMode.Deterministic,
            BroadPhaseFilter = new PairFilter(this),
            // Only convex shapes are built, so the triangle-edge filter would have nothing to do.
            NarrowPhaseFilter = null,
        };
        ApplySettings();
    }

    public World World { get; }
    public bool IsDisposed { get; private set; }
    public int StaticBodyCount => _statics.Count;
    public int MovingBodyCount => _moving.Count;

    /// <summary>Copies the global settings of <see cref="Physics"/> onto this world and its bodies.</summary>
    public void ApplySettings()
    {
        if (IsDisposed) return;
        World.Gravity = Physics.Gravity.ToJ();
        World.SolverIterations = (Math.Max(1, Physics.DefaultSolverIterations), Math.Max(0, Physics.DefaultSolverVelocityIterations));
        var sleep = Physics.SleepSpeed;
        foreach (var b in _moving) b.Body.DeactivationThreshold = (sleep, sleep);
        foreach (var b in _statics) b.Body.DeactivationThreshold = (sleep, sleep);
    }

    // ---- colliders ----

    public void AddCollider(Collider c)
    {
        c.World = this;
        c.Id = _nextColliderId++;
        _colliders.Add(c);
        MarkDirty(c);
    }

    public void MarkDirty(Collider c)
    {
        if (c.Dirty) return;
        c.Dirty = true;
        _dirty.Add(c);
    }

    public void RemoveCollider(Collider c)
    {
        if (c.Dirty)
        {
            _dirty.Remove(c);
            c.Dirty = false;
        }
        Detach(c);
        _colliders.Remove(c);
        c.World = null;
    }

    /// <summary>Takes a collider's shape off its body (a static body goes with it) and wakes what it held up.</summary>
    void Detach(Collider c)
    {
        var pb = c.Body;
        if (pb == null) return;
        var shape = c.Shape;
        c.Body = null;
        c.Shape = null;
        c.ReceiverStamp = -1;
        pb.Colliders.Remove(c);
        if (shape != null) WakeAround(shape.WorldBoundingBox);
        if (pb.IsStatic)
        {
            RemoveBody(pb, _statics);
            return;
        }
        if (shape != null && pb.Body.Shapes.Contains(shape)) pb.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        QueueMass(pb);
        pb.Body.SetActivationState(true);
    }

    // ---- rigid bodies ----

    public void AddRigidbody(Rigidbody rb)
    {
        if (!CheckRigidbody(rb)) return;
        rb.Refused = false;
        var body = World.CreateRigidBody();
        var pb = new PhysicsBody(body, rb, rb.Transform);
        rb.World = this;
        rb.Body = pb;
        body.Friction = DefaultFriction;
        body.DeactivationThreshold = (Physics.SleepSpeed, Physics.SleepSpeed);
        body.Position = rb.Transform.Position.ToJ();
        body.Orientation = rb.Transform.Rotation.ToJ();
        pb.SyncedVersion = rb.Transform.Version;
        Configure(rb);
        if (!rb.isKinematic)
        {
            body.Velocity = rb.StoredVelocity.ToJ();
            body.AngularVelocity = rb.StoredAngularVelocity.ToJ();
        }
        pb.Index = _moving.Count;
        _moving.Add(pb);
        QueueMass(pb);
        // Colliders below that already sit on a static body (or an outer rigid body) move over.
        foreach (var c in rb.GetComponentsInChildren<Collider>(true))
            if (c.World == this) MarkDirty(c);
    }

    public void RemoveRigidbody(Rigidbody rb)
    {
        var pb = rb.Body;
        rb.KeepVelocities();
        rb.World = null;
        rb.Body = null;
        if (pb == null) return;
        foreach (var c in pb.Colliders.ToArray())
        {
            c.Body = null;
            c.Shape = null;
            c.ReceiverStamp = -1;
            if (c.World == this) MarkDirty(c);   // back to static, or onto an outer rigid body
        }
        pb.Colliders.Clear();
        WakeAround(BoundsOf(pb.Body));
        RemoveBody(pb, _moving);
    }

    /// <summary>Pushes a rigid body's authored values (mass, drag, gravity, locks, kind) onto its Jitter2 body.</summary>
    public void Configure(Rigidbody rb)
    {
        var pb = rb.Body;
        if (pb == null) return;
        var body = pb.Body;
        var kind = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != kind)
        {
            body.MotionType = kind;
            if (kind == MotionType.Kinematic)
            {
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
            }
            QueueMass(pb);
        }
        body.AffectedByGravity = rb.useGravity;
        var allowed = AllowedMotion(rb.constraints);
        pb.SingularLocks = kind == MotionType.Dynamic && HasSingularLocks(allowed);
        if (!pb.SingularLocks && pb.HoldsRotation)
        {
            pb.HoldsRotation = false;
            QueueMass(pb);
        }
        body.AllowedMotion = pb.HoldsRotation ? allowed | MotionAxes.Angular : allowed;
        body.EnableCcd = rb.collisionDetectionMode != CollisionDetectionMode.Discrete;
        var dt = Time.FixedDeltaTime;
        // Jitter2 scales velocity by (1 - damping) per step; this gives v / (1 + drag·dt).
        body.Damping = (1f - 1f / (1f + rb.drag * dt), 1f - 1f / (1f + rb.angularDrag * dt));
        if (Math.Abs(body.Mass - rb.mass) > 1e-6f * rb.mass) QueueMass(pb);
        body.SetActivationState(true);
    }

    static void ApplyMass(PhysicsBody pb)
    {
        var mass = pb.Owner!.mass;
        if (pb.HoldsRotation) pb.Body.SetMassInertia(HeldInverseInertia, 1f / mass, true);
        else if (pb.Body.Shapes.Count > 0) pb.Body.SetMassInertia(mass);
        else pb.Body.SetMassInertia(JSymmetricMatrix.Identity, mass, false);
    }

    /// <summary>Inverse inertia of a body whose rotation the engine holds: next to nothing, so it
    /// does not turn, yet every friction direction keeps some response.</summary>
    static readonly JSymmetricMatrix HeldInverseInertia = new(1e-12f, 0, 0, 1e-12f, 0, 1e-12f);

    /// <summary>Every rotation and some (not every) position axis locked. Jitter2 2.13 then solves
    /// the friction of a lasting contact along a direction with no response at all into a NaN pose:
    /// a swim ring locked on Z that lands on a box while it still drifts sideways. A body left to
    /// the solver (not moved by its transform in that step) keeps its rotation through a
    /// next-to-zero inverse inertia and a spin cleared before the step instead
    /// (<see cref="HoldRotation"/>). A body moved by its transform, such as the walking hero, is
    /// locked by Jitter2 as before: its contacts start afresh at every move.</summary>
    internal static bool HasSingularLocks(MotionAxes allowed)
    {
        var linear = allowed & MotionAxes.Linear;
        return (allowed & MotionAxes.Angular) == 0 && linear != 0 && linear != MotionAxes.Linear;
    }

    /// <summary>Switches how a body with <see cref="HasSingularLocks"/> keeps its rotation for this step.</summary>
    void HoldRotation(PhysicsBody pb, bool hold)
    {
        if (pb.HoldsRotation == hold) return;
        pb.HoldsRotation = hold;
        var allowed = AllowedMotion(pb.Owner!.constraints);
        pb.Body.AllowedMotion = hold ? allowed | MotionAxes.Angular : allowed;
        ApplyMass(pb);
    }

    internal static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        var m = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) m &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) m &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) m &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) m &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) m &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) m &= ~MotionAxes.AngularZ;
        return m;
    }

    void QueueMass(PhysicsBody pb)
    {
        if (pb.IsStatic || pb.MassDirty) return;
        pb.MassDirty = true;
        _massDirty.Add(pb);
    }

    void RemoveBody(PhysicsBody pb, List<PhysicsBody> list)
    {
        int i = pb.Index;
        if (i >= 0 && i < list.Count && ReferenceEquals(list[i], pb))
        {
            var last = list[^1];
            list[i] = last;
            last.Index = i;
            list.RemoveAt(list.Count - 1);
        }
        pb.Index = -1;
        if (pb.Body.World == World && !IsDisposed) World.Remove(pb.Body);
    }

    // ---- building ----

    /// <summary>Builds the shapes of colliders added or changed since the last step (before a step or query).</summary>
    public void Flush()
    {
        if (_dirty.Count > 0)
        {
            // A collider's rebuild can queue nothing new, so one pass over a copy is enough.
            var batch = _dirty.ToArray();
            _dirty.Clear();
            foreach (var c in batch)
            {
                c.Dirty = false;
                if (c.World != this || c.IsDestroyed) continue;
                Home(c);
            }
        }
        if (_massDirty.Count > 0)
        {
            foreach (var pb in _massDirty)
            {
                pb.MassDirty = false;
                if (pb.Index < 0 || pb.IsStatic) continue;
                ApplyMass(pb);
            }
            _massDirty.Clear();
        }
    }

    /// <summary>Puts a collider's shape on the body it belongs to now: its nearest rigid body, or a static body of its own.</summary>
    void Home(Collider c)
    {
        Detach(c);
        var owner = FindOwner(c);
        if (owner == null && UnderRefusedBody(c)) return;
        if (owner == null)
        {
            c.ShapeFrame(out var pos, out var rot);
            var shape = BuildCheckedShape(c, null);
            if (shape == null) return;
            var body = World.CreateRigidBody();
            var pb = new PhysicsBody(body, null, c.Transform);
            body.Friction = DefaultFriction;
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.MotionType = MotionType.Static;
            body.Position = pos.ToJ();
            body.Orientation = rot.ToJ();
            pb.Colliders.Add(c);
            pb.SyncedVersion = c.Transform.Version;
            pb.Index = _statics.Count;
            _statics.Add(pb);
            c.Body = pb;
            c.Shape = shape;
            c.SyncedVersion = c.Transform.Version;
            WakeAround(shape.WorldBoundingBox);
        }
        else
        {
            var pb = owner.Body!;
            var shape = BuildCheckedShape(c, pb.Anchor);
            if (shape == null) return;
            pb.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            pb.Colliders.Add(c);
            c.Body = pb;
            c.Shape = shape;
            c.SyncedVersion = c.Transform.Version;
            c.ReceiverStamp = -1;   // the rigid body's object now counts as a receiver too
            QueueMass(pb);
            pb.Body.SetActivationState(true);
        }
    }

    /// <summary>The nearest rigid body in this world on the collider's object or above it.</summary>
    Rigidbody? FindOwner(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody rb && !rb.IsDestroyed && rb.World == this && rb.Body != null) return rb;
        }
        return null;
    }

    /// <summary>Rebuilds a collider's shape in place (its size, scale or offset changed).</summary>
    void Rebuild(Collider c)
    {
        Detach(c);
        Home(c);
    }

    // ---- waking ----

    readonly List<IDynamicTreeProxy> _wakeHits = new();

    /// <summary>Wakes sleeping bodies whose boxes touch <paramref name="box"/>: Jitter2 does not wake a
    /// sleeper when a static body moves into it or away from under it.</summary>
    void WakeAround(JBoundingBox box)
    {
        if (IsDisposed) return;
        const float margin = 0.05f;
        box.Min -= new JVector(margin);
        box.Max += new JVector(margin);
        _wakeHits.Clear();
        World.DynamicTree.Query(_wakeHits, box);
        foreach (var p in _wakeHits)
        {
            if (p is not IColliderShape s) continue;
            var pb = s.Owner.Body;
            if (pb != null && !pb.IsStatic && !pb.Body.IsActive) pb.Body.SetActivationState(true);   // kinematic ones too: their trigger pairs must be looked at again
        }
    }

    static JBoundingBox BoundsOf(RigidBody body)
    {
        var box = new JBoundingBox(body.Position, body.Position);
        foreach (var s in body.Shapes) box = JBoundingBox.CreateMerged(box, s.WorldBoundingBox);
        return box;
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        foreach (var pb in _moving)
            { var rb = pb.Owner!; rb.KeepVelocities(); rb.World = null; rb.Body = null; }
        foreach (var c in _colliders) { c.World = null; c.Body = null; c.Shape = null; c.Dirty = false; }
        _colliders.Clear();
        _statics.Clear();
        _moving.Clear();
        _dirty.Clear();
        _massDirty.Clear();
        IsDisposed = true;
        World.Dispose();
    }
}
