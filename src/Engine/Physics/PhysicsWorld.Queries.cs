/*
 * Answers spatial questions by asking Jitter2's tree for candidates and letting Accepts filter
 * them. Ray and overlap calls share one path: reject unusable input, bring the bodies up to date
 * through BeforeQuery, store the layer mask and trigger choice in fields, then search. Both
 * overlap methods only prepare a shape and its bounding box; Overlap does the search and the exact
 * test. ClosestPoint skips the tree and measures against one collider's shape directly.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pinworks.Engine;

/// <summary>Ray and overlap queries against the scene's colliders (world space, main thread).</summary>
internal sealed partial class PhysicsWorld
{
    /// <summary>
    /// Filter settings of the running query, read by Accepts. Raycast and Overlap must set both
    /// before they search, or the previous query's values would apply.
    /// </summary>
    int _queryMask;
    bool _queryTriggers;
    /// <summary>
    /// Created on the first raycast and then reused, so a ray allocates no new delegates; they
    /// capture only this world, which is why the mask travels through fields.
    /// </summary>
    DynamicTree.RayCastFilterPre? _rayPre;
    DynamicTree.RayCastFilterPost? _rayPost;
    readonly List<IDynamicTreeProxy> _queryHits = new();

    /// <summary>
    /// With auto-sync off, moved transforms are not pushed to their bodies here; only the pending
    /// work that Flush handles is done.
    /// </summary>
    void BeforeQuery()
    {
        if (Physics.AutoSyncTransforms) SyncTransforms();
        else Flush();
    }

    static bool HitsTriggers(QueryTriggerInteraction q) =>
        q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && Physics.QueriesHitTriggers);

    /// <summary>
    /// The layer selects one bit of the mask: layer 3 tests bit value 8, so a mask of 8 accepts it
    /// and a mask of 4 does not.
    /// </summary>
    bool Accepts(Collider c) =>
        c.World == this && c.enabled && (_queryTriggers || !c.isTrigger) && (_queryMask & (1 << (c.SceneObject.Layer & 31))) != 0;

    /// <summary>The closest collider hit along the ray within <paramref name="maxDistance"/>. A collider
    /// that contains the origin is not hit (so an actor's ray does not stop in its own body).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction q)
    {
        hit = default;
        // Written as a negated comparison so that a NaN distance is refused along with zero and
        // negative ones.
        if (IsDisposed || direction.LengthSquared() < 1e-20f || !(maxDistance > 0)) return false;
        if (!IsUsablePosition(origin) || !float.IsFinite(direction.LengthSquared())) return false;   // Jitter2 would throw
        BeforeQuery();
        _queryMask = layerMask;
        _queryTriggers = HitsTriggers(q);
        _rayPre ??= proxy => proxy is IColliderShape s && Accepts(s.Owner);
        _rayPost ??= result => result.Lambda > 0;
        var dir = Vector3.Normalize(direction);
        var max = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!World.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), max, _rayPre, _rayPost, out var proxy, out var normal, out var lambda))
            return false;
        if (proxy is not IColliderShape shape) return false;
        hit.Collider = shape.Owner;
        // The direction was normalized, so lambda is already a length in world units.
        hit.Distance = lambda;
        hit.Point = origin + dir * lambda;
        var n = normal.ToN();
        // A zero normal cannot be normalized without producing NaN, so the hit then faces back
        // along the ray.
        hit.Normal = n.LengthSquared() > 0 ? Vector3.Normalize(n) : -dir;
        return true;
    }

    /// <summary>Every accepted collider whose shape overlaps the sphere.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask, QueryTriggerInteraction q)
    {
        if (IsDisposed || !(radius >= 0) || radius > MaxExtent || !IsUsablePosition(center)) return Array.Empty<Collider>();
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-6f));
        var box = new JBoundingBox((center - new Vector3(radius)).ToJ(), (center + new Vector3(radius)).ToJ());
        return Overlap(ref sphere, box, center, Quaternion.Identity, layerMask, q);
    }

    /// <summary>Every accepted collider whose shape overlaps the box (half extents, world rotation).</summary>
    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask, QueryTriggerInteraction q)
    {
        // MathF.Max passes NaN on and the negated comparison then fails it, so one NaN extent
        // gives an empty result.
        if (IsDisposed || !IsUsablePosition(center) || !IsUsableRotation(orientation)
            || !(MathF.Max(MathF.Abs(halfExtents.X), MathF.Max(MathF.Abs(halfExtents.Y), MathF.Abs(halfExtents.Z))) <= MaxExtent))
            return Array.Empty<Collider>();
        var he = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(1e-6f));
        var prim = SupportPrimitives.CreateBox(he.ToJ());
        // Box of the rotated box: project the half extents on the world axes.
        var m = Matrix4x4.CreateFromQuaternion(orientation);
        // Each matrix row is a box axis in world space, so each column adds up what the three axes
        // reach along one world axis. Half extents (2, 1, 1) turned 90° about Z give r = (1, 2,
        // 1).
        var r = new Vector3(
            MathF.Abs(m.M11) * he.X + MathF.Abs(m.M21) * he.Y + MathF.Abs(m.M31) * he.Z,
            MathF.Abs(m.M12) * he.X + MathF.Abs(m.M22) * he.Y + MathF.Abs(m.M32) * he.Z,
            MathF.Abs(m.M13) * he.X + MathF.Abs(m.M23) * he.Y + MathF.Abs(m.M33) * he.Z);
        var box = new JBoundingBox((center - r).ToJ(), (center + r).ToJ());
        return Overlap(ref prim, box, center, orientation, layerMask, q);
    }

    Collider[] Overlap<T>(ref T prim, JBoundingBox box, Vector3 center, Quaternion orientation, int layerMask, QueryTriggerInteraction q)
        where T : ISupportMappable
    {
        BeforeQuery();
        _queryMask = layerMask;
        _queryTriggers = HitsTriggers(q);
        _queryHits.Clear();
        // Finds candidates by bounding box only; a box can overlap where the shapes do not, so
        // each candidate still needs the exact test below.
        World.DynamicTree.Query(_queryHits, box);
        var found = new List<Collider>();
        var posA = center.ToJ();
        var oriA = orientation.ToJ();
        foreach (var p in _queryHits)
        {
            if (p is not IColliderShape s || !Accepts(s.Owner)) continue;
            var shape = (RigidBodyShape)p;
            var body = shape.RigidBody;
            if (NarrowPhase.Overlap(prim, shape, oriA, body.Orientation, posA, body.Position)) found.Add(s.Owner);
        }
        // Sorting by id makes the result independent of the order in which the tree returns its
        // candidates.
        found.Sort((a, b) => a.Id.CompareTo(b.Id));
        return found.ToArray();
    }

    /// <summary>The point of a collider's shape closest to <paramref name="position"/>.</summary>
    public Vector3 ClosestPoint(Collider c, Vector3 position)
    {
        if (c.Shape is not RigidBodyShape shape || !IsUsablePosition(position)) return position;
        var body = shape.RigidBody;
        var point = SupportPrimitives.CreatePoint();
        // The query point is shape A, so pB lies on the collider. A point touching or inside the
        // shape has no positive distance and is returned unchanged.
        if (!NarrowPhase.Distance(point, shape, JQuaternion.Identity, body.Orientation, position.ToJ(), body.Position,
                out var pA, out var pB, out _, out var distance) || distance <= 0)
            return position;
        return pB.ToN();
    }
}
