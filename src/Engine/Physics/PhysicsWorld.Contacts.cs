using System.Numerics;
using Jitter2.Dynamics;

namespace Pinworks.Engine;

/// <summary>Contact pairs and their enter/stay/exit events. Pairs are found during the step
/// (triggers by the pair filter, collisions from Jitter2's arbiters after it), compared with the
/// previous step, and the events are collected in full before any callback runs.</summary>
internal sealed partial class PhysicsWorld
{
    internal enum ContactKind { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter, CollisionStay, CollisionExit }

    internal struct Pair
    {
        public Collider A, B;   // A has the lower id
    }

    internal struct ContactEvent
    {
        public ContactKind Kind;
        public Collider A, B;
        public int ContactStart, ContactCount;   // into _points; normals point from A to B
        public Vector3 RelativeVelocityBA;        // velocity of B relative to A
        public Vector3 Impulse;                   // on B, along the normals
    }

    internal struct PointRecord
    {
        public Vector3 Point, NormalAB;
        public float Separation;
    }

    Dictionary<ulong, Pair> _triggersNow = new(), _triggersPrev = new();
    Dictionary<ulong, Pair> _collisionsNow = new(), _collisionsPrev = new();
    readonly List<ContactEvent> _events = new();
    readonly List<PointRecord> _points = new();

    static ulong Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((ulong)(uint)a.Id << 32) | (uint)b.Id : ((ulong)(uint)b.Id << 32) | (uint)a.Id;

    internal void RecordTrigger(Collider a, Collider b)
    {
        if (a.Id > b.Id) (a, b) = (b, a);
        _triggersNow.TryAdd(Key(a, b), new Pair { A = a, B = b });
    }

    /// <summary>The trigger and collision pairs touching after the last step (for tests and tools).</summary>
    internal int TriggerPairCount => _triggersPrev.Count;
    internal int CollisionPairCount => _collisionsPrev.Count;

    /// <summary>Reads the arbiters of every body with a listener into this step's collision pairs.
    /// A pair where neither side listens is not tracked, so bodies without listeners are skipped
    /// (most of a ball pile); every arbiter has a moving side, and statics keep their arbiters too.</summary>
    void CollectCollisions()
    {
        _collisionsNow.Clear();
        ReadArbiters(_moving);
        ReadArbiters(_statics);
        foreach (var (key, pair) in _collisionsPrev)
        {
            if (_collisionsNow.ContainsKey(key)) continue;
            if (!StillRegistered(pair) || (!HasReceivers(pair.A) && !HasReceivers(pair.B))) continue;
            _events.Add(new ContactEvent { Kind = ContactKind.CollisionExit, A = pair.A, B = pair.B });
        }
        (_collisionsPrev, _collisionsNow) = (_collisionsNow, _collisionsPrev);
    }

    void ReadArbiters(List<PhysicsBody> bodies)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var pb = bodies[i];
            if (!AnyReceivers(pb)) continue;
            foreach (var arb in pb.Body.Contacts)
            {
                ref var cd = ref arb.Handle.Data;
                if ((cd.UsageMask & ContactData.MaskContactAll) == 0) continue;
                if (arb.Body1.Tag is not PhysicsBody pb1 || arb.Body2.Tag is not PhysicsBody pb2) continue;
                var c1 = pb1.ColliderOf(cd.Key.Key1);
                var c2 = pb2.ColliderOf(cd.Key.Key2);
                if (c1 == null || c2 == null || c1.isTrigger || c2.isTrigger) continue;
                if (!HasReceivers(c1) && !HasReceivers(c2)) continue;
                var key = Key(c1, c2);
                if (!_collisionsNow.TryAdd(key, c1.Id < c2.Id ? new Pair { A = c1, B = c2 } : new Pair { A = c2, B = c1 })) continue;
                bool enter = !_collisionsPrev.ContainsKey(key);
                AddCollisionEvent(enter ? ContactKind.CollisionEnter : ContactKind.CollisionStay, c1, c2, pb1, pb2, ref cd);
            }
        }
    }

    static bool AnyReceivers(PhysicsBody pb)
    {
        var cs = pb.Colliders;
        for (int i = 0; i < cs.Count; i++)
            if (HasReceivers(cs[i])) return true;
        return false;
    }

    void AddCollisionEvent(ContactKind kind, Collider c1, Collider c2, PhysicsBody pb1, PhysicsBody pb2, ref ContactData cd)
    {
        var p1 = pb1.Body.Position.ToN();
        var p2 = pb2.Body.Position.ToN();
        int start = _points.Count;
        var impulse = Vector3.Zero;
        AddPoint(ref cd.Contact0, ContactData.MaskContact0, cd.UsageMask, p1, p2, ref impulse);
        AddPoint(ref cd.Contact1, ContactData.MaskContact1, cd.UsageMask, p1, p2, ref impulse);
        AddPoint(ref cd.Contact2, ContactData.MaskContact2, cd.UsageMask, p1, p2, ref impulse);
        AddPoint(ref cd.Contact3, ContactData.MaskContact3, cd.UsageMask, p1, p2, ref impulse);
        var v1 = pb1.IsStatic ? Vector3.Zero : pb1.PreVelocity;
        var v2 = pb2.IsStatic ? Vector3.Zero : pb2.PreVelocity;
        var ev = new ContactEvent
        {
            Kind = kind, A = c1, B = c2, ContactStart = start, ContactCount = _points.Count - start,
            RelativeVelocityBA = v2 - v1, Impulse = impulse,
        };
        _events.Add(ev);
    }

    void AddPoint(ref ContactData.Contact c, uint mask, uint usage, Vector3 p1, Vector3 p2, ref Vector3 impulse)
    {
        if ((usage & mask) == 0) return;
        var a = p1 + c.RelativePosition1.ToN();
        var b = p2 + c.RelativePosition2.ToN();
        var n = c.Normal.ToN();   // from body 1 towards body 2
        impulse += n * c.Impulse;
        _points.Add(new PointRecord { Point = (a + b) * 0.5f, NormalAB = n, Separation = Vector3.Dot(b - a, n) });
    }

    /// <summary>Turns this step's trigger overlaps into events; pairs of sleepers are kept as they were.</summary>
    void CollectTriggers()
    {
        // Jitter2 drops the pairs of bodies that are all asleep or static; nothing of them moved (a moving
        // static wakes its neighbours first), so their overlap is as it was.
        foreach (var (key, pair) in _triggersPrev)
            if (!_triggersNow.ContainsKey(key) && StillRegistered(pair) && !Awake(pair.A) && !Awake(pair.B))
                _triggersNow.Add(key, pair);
        foreach (var (key, pair) in _triggersNow)
        {
            if (!HasReceivers(pair.A) && !HasReceivers(pair.B)) continue;
            var kind = _triggersPrev.ContainsKey(key) ? ContactKind.TriggerStay : ContactKind.TriggerEnter;
            _events.Add(new ContactEvent { Kind = kind, A = pair.A, B = pair.B });
        }
        foreach (var (key, pair) in _triggersPrev)
        {
            if (_triggersNow.ContainsKey(key)) continue;
            if (!StillRegistered(pair) || (!HasReceivers(pair.A) && !HasReceivers(pair.B))) continue;
            _events.Add(new ContactEvent { Kind = ContactKind.TriggerExit, A = pair.A, B = pair.B });
        }
        (_triggersPrev, _triggersNow) = (_triggersNow, _triggersPrev);
        _triggersNow.Clear();
    }

    static bool Awake(Collider c) => c.Body is { IsStatic: false } pb && pb.Body.IsActive;

    // A collider that left the world (destroyed, deactivated, disabled) ends its pairs without an exit.
    bool StillRegistered(in Pair p) => p.A.World == this && p.B.World == this;

    /// <summary>True when a collider's object, or the object of its rigid body, has any behaviour. The
    /// answer is cached per collider and computed again when either object's component count changes.</summary>
    static bool HasReceivers(Collider c)
    {
        var own = c.SceneObject;
        var pb = c.Body;
        var rbObject = pb != null && !pb.IsStatic && !ReferenceEquals(pb.Owner!.SceneObject, own) ? pb.Owner.SceneObject : null;
        int stamp = own.Components.Count + (rbObject != null ? rbObject.Components.Count << 16 : 0);
        if (stamp != c.ReceiverStamp)
        {
            c.ReceiverStamp = stamp;
            c.HasReceivers = HasBehaviour(own) || (rbObject != null && HasBehaviour(rbObject));
        }
        return c.HasReceivers;
    }

    static bool HasBehaviour(SceneObject o)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour) return true;
        return false;
    }
}
