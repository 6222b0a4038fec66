using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Pinworks.Engine;

/// <summary>The broad-phase filter of the scene's world. Pairs with a trigger never reach Jitter2's
/// narrow phase (so a trigger never pushes); the filter tests their overlap itself and records it.
/// Jitter2 skips pairs with nothing dynamic in them and pairs of sleepers before its narrow phase,
/// but calls this filter for every pair whose boxes overlap, so a kinematic trigger crossing a static
/// collider and a sleeping ball inside a trigger are both seen. Runs inside the step on the main
/// thread (the world is stepped single-threaded).</summary>
internal sealed class PairFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape sa || proxyB is not IColliderShape sb) return true;
        var a = sa.Owner;
        var b = sb.Owner;
        // Every layer collides with every other, so solid pairs pass untouched.
        if (!a.isTrigger && !b.isTrigger) return true;
        var ba = a.Body;
        var bb = b.Body;
        if (ba == null || bb == null || (ba.IsStatic && bb.IsStatic)) return false;
        var shapeA = (RigidBodyShape)proxyA;
        var shapeB = (RigidBodyShape)proxyB;
        var ra = shapeA.RigidBody;
        var rb = shapeB.RigidBody;
        if (NarrowPhase.Overlap(shapeA, shapeB, ra.Orientation, rb.Orientation, ra.Position, rb.Position))
            world.RecordTrigger(a, b);
        return false;
    }
}
