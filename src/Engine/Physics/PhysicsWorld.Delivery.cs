namespace Pinworks.Engine;

/// <summary>Calls the contact callbacks collected by a step, in a fixed order (by collider ids, which
/// follow registration order), so two runs of a scene call them in the same order.</summary>
internal sealed partial class PhysicsWorld
{
    sealed class EventOrder : IComparer<ContactEvent>
    {
        public static readonly EventOrder Instance = new();

        public int Compare(ContactEvent x, ContactEvent y) => SortKey(x).CompareTo(SortKey(y));

        // Ids stay far below 2^29; the kind takes the low three bits.
        static ulong SortKey(in ContactEvent e) => ((ulong)(uint)e.A.Id << 35) | ((ulong)(uint)e.B.Id << 3) | (uint)e.Kind;
    }

    readonly List<Behaviour> _receivers = new();
    readonly List<Behaviour> _calling = new();
    readonly List<ContactEvent> _delivery = new();
    readonly Collision _shared = new();
    bool _delivering;

    /// <summary>Set by the scene: tells whether a component is queued for destruction this frame.</summary>
    internal Func<Component, bool> IsPendingDestroy = _ => false;

    void Deliver()
    {
        if (_events.Count == 0) return;
        _delivering = true;
        try
        {
            // Destroying or deactivating inside a callback changes the world, but not this copy.
            _delivery.Clear();
            _delivery.AddRange(_events);
            _events.Clear();
            _delivery.Sort(EventOrder.Instance);
            for (int i = 0; i < _delivery.Count; i++)
            {
                var ev = _delivery[i];
                DeliverSide(ev, ev.A, ev.B, false);
                DeliverSide(ev, ev.B, ev.A, true);
            }
        }
        finally
        {
            _delivering = false;
            _events.Clear();
            _delivery.Clear();
            _points.Clear();
        }
    }

    void DeliverSide(in ContactEvent ev, Collider self, Collider other, bool selfIsB)
    {
        if (!HasReceivers(self) || !Receives(self) || other.IsDestroyed) return;
        _receivers.Clear();
        Gather(self.SceneObject);
        var rb = self.attachedRigidbody;
        if (rb != null && !ReferenceEquals(rb.SceneObject, self.SceneObject)) Gather(rb.SceneObject);
        if (_receivers.Count == 0) return;
        // Callbacks may add or remove components; call the ones found now.
        _calling.Clear();
        _calling.AddRange(_receivers);
        Collision? collision = null;
        foreach (var b in _calling)
        {
            // Each callback may destroy or deactivate this side; check again before every call.
            if (!Listens(b, ev.Kind) || !Receives(self) || !Alive(b)) continue;
            if (ev.Kind >= ContactKind.CollisionEnter) collision ??= MakeCollision(ev, other, selfIsB);
            Call(b, ev.Kind, other, collision);
        }
    }

    /// <summary>Which contact callbacks each behaviour type overrides (a bit per kind). A contact is
    /// only described for behaviours that listen: resting balls otherwise built a Collision with
    /// its point list for every side of every pair at every step, and the garbage made frame spikes.</summary>
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, int> ListenedKinds = new();

    static bool Listens(Behaviour b, ContactKind kind)
    {
        var type = b.GetType();
        if (!ListenedKinds.TryGetValue(type, out var mask))
        {
            foreach (var k in Enum.GetValues<ContactKind>())
            {
                var parameter = k >= ContactKind.CollisionEnter ? typeof(Collision) : typeof(Collider);
                var method = type.GetMethod("On" + k, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, [parameter]);
                if (method != null && method.DeclaringType != typeof(Behaviour)) mask |= 1 << (int)k;
            }
            ListenedKinds[type] = mask;
        }
        return (mask & (1 << (int)kind)) != 0;
    }

    void Gather(SceneObject o)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b) _receivers.Add(b);
    }

    bool Receives(Collider self) =>
        !self.IsDestroyed && self.World == this && self.SceneObject.ActiveInHierarchy && !IsPendingDestroy(self);

    // Like the platform this game was made on, contact messages reach disabled behaviours too (so a
    // contact can enable one); a behaviour on an inactive or doomed object gets nothing.
    bool Alive(Behaviour b) => !b.IsDestroyed && b.Awoken && b.SceneObject.ActiveInHierarchy && !IsPendingDestroy(b);

    Collision MakeCollision(in ContactEvent ev, Collider other, bool selfIsB)
    {
        var c = Physics.ReuseCollisionCallbacks ? _shared : new Collision();
        c.Collider = other;
        // Normals point from the other side towards the receiver; relative velocity is the other's.
        float sign = selfIsB ? 1f : -1f;
        c.RelativeVelocity = ev.RelativeVelocityBA * -sign;
        c.Impulse = ev.Impulse;
        var list = c.ContactList;
        list.Clear();
        var self = selfIsB ? ev.B : ev.A;
        for (int i = 0; i < ev.ContactCount; i++)
        {
            var p = _points[ev.ContactStart + i];
            list.Add(new ContactPoint(p.Point, p.NormalAB * sign, p.Separation, self, other));
        }
        return c;
    }

    static void Call(Behaviour b, ContactKind kind, Collider other, Collision? collision)
    {
        try
        {
            switch (kind)
            {
                case ContactKind.TriggerEnter: b.OnTriggerEnter(other); break;
                case ContactKind.TriggerStay: b.OnTriggerStay(other); break;
                case ContactKind.TriggerExit: b.OnTriggerExit(other); break;
                case ContactKind.CollisionEnter: b.OnCollisionEnter(collision!); break;
                case ContactKind.CollisionStay: b.OnCollisionStay(collision!); break;
                default: b.OnCollisionExit(collision!); break;
            }
        }
        catch (Exception e)
        {
            Log.Error($"On{kind} of {b.GetType().Name} on \"{Lifecycle.PathOf(b.SceneObject)}\" threw: {e}");
        }
    }
}
