/*
 * Checks what raycasts, overlaps, closest points and collider bounds report about small scenes
 * with hand-computed geometry. The tests place shapes through the fixture's builders, step the
 * loop only where bodies must settle or be synchronised, then query the static physics API.
 * Layers, trigger settings and transform synchronisation are each varied while the scene stays
 * put. The settings changed here are static, and the fixture's reset restores them after each
 * test.
 */
using System.Numerics;

namespace Pinworks.Engine.Tests.Physics;

[Collection("engine")]
public class QueryTests : PhysicsFixture
{
    /// <summary>Along +Z from the origin: a box on layer 2 at z = 2, a trigger at z = 4, a solid box at z = 6.</summary>
    void RayLane()
    {
        // The unit cubes have near faces at z = 1.5, 3.5 and 5.5, so the hit distance alone tells
        // which one stopped the ray.
        Box("Ignored", new Vector3(0, 0, 2), Vector3.One).Layer = Layers.IgnoreRaycast;
        Box("Zone", new Vector3(0, 0, 4), Vector3.One, trigger: true);
        Box("Wall", new Vector3(0, 0, 6), Vector3.One);
    }

    [Theory]
    [InlineData(true, QueryTriggerInteraction.UseGlobal, "Zone")]
    [InlineData(false, QueryTriggerInteraction.UseGlobal, "Wall")]
    [InlineData(true, QueryTriggerInteraction.Ignore, "Wall")]
    [InlineData(false, QueryTriggerInteraction.Collide, "Zone")]
    public void A_ray_skips_layer_2_and_hits_triggers_by_the_setting(bool globalHitsTriggers, QueryTriggerInteraction q, string expected)
    {
        RayLane();
        // Matters only for the UseGlobal rows; Ignore and Collide override it, which is why those
        // rows set the global value to the opposite.
        Pinworks.Engine.Physics.QueriesHitTriggers = globalHitsTriggers;
        Assert.True(Pinworks.Engine.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit, 100f, Layers.DefaultRaycastMask, q));
        Assert.Equal(expected, hit.Collider.Name);
        var face = expected == "Zone" ? 3.5f : 5.5f;
        Assert.Equal(face, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, face), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    [Fact]
    public void A_mask_with_layer_2_hits_the_ignored_box_and_max_distance_cuts_the_ray()
    {
        RayLane();
        // ~0 sets every layer bit, including the one the default mask leaves out, so the nearest
        // box now wins.
        Assert.True(Pinworks.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, ~0));
        Assert.Equal("Ignored", hit.Collider.Name);
        // 3.4 ends just short of the trigger's face at 3.5, and the box at 1.5 is skipped by the
        // default mask.
        Assert.False(Pinworks.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 3.4f));
        // The range is ample here, so only the mask can make the ray miss.
        Assert.False(Pinworks.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f, 1 << Layers.Alive));
    }

    [Fact]
    public void A_ray_from_inside_a_collider_does_not_hit_it()
    {
        var self = Ball("Shooter", Vector3.Zero, 0.5f);
        Box("Target", new Vector3(0, 0, 5), Vector3.One);
        Steps(1);
        // The origin is read after the step, so the ray starts at the ball's centre even if the
        // step moved it.
        Assert.True(Pinworks.Engine.Physics.Raycast(self.Transform.Position, Vector3.UnitZ, out var hit));
        Assert.Equal("Target", hit.Collider.Name);
        Assert.Same(hit.Collider.attachedRigidbody, hit.Rigidbody);
    }

    [Fact]
    public void Queries_see_colliders_created_before_any_step_and_skip_disabled_ones()
    {
        var wall = Box("Wall", new Vector3(0, 0, 6), Vector3.One);
        // No step has run yet, so the query itself must take in the new collider.
        Assert.True(Pinworks.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        wall.GetComponent<BoxCollider>()!.enabled = false;
        Assert.False(Pinworks.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
    }

    [Fact]
    public void Queries_see_transform_moves_at_once_only_with_auto_sync()
    {
        var wall = Box("Wall", new Vector3(0, 0, 6), Vector3.One);
        Steps(1);
        // The step above registered the wall at z = 6. Without auto-sync the ray still meets the
        // old face at 5.5; once it is on, the same ray meets the new face at 10 − 0.5 = 9.5.
        wall.Transform.Position = new Vector3(0, 0, 10);
        Assert.True(Pinworks.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(5.5f, hit.Distance, 4);
        Pinworks.Engine.Physics.AutoSyncTransforms = true;
        Assert.True(Pinworks.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(9.5f, hit.Distance, 4);
    }

    [Fact]
    public void Overlap_sphere_finds_exactly_the_bodies_inside()
    {
        Floor();
        var center = new Vector3(0, 0.5f, 0);
        const float radius = 2f;
        var inside = new List<string>();
        for (int x = -4; x <= 4; x++)
            for (int z = -4; z <= 4; z++)
            {
                var pos = new Vector3(x * 1.1f, 0.5f, z * 1.1f);
                var ball = Ball($"B{x}_{z}", pos, 0.5f);
                // Kinematic bodies stay where they were put during the step, so the distances
                // computed here still hold at the query.
                ball.GetComponent<Rigidbody>()!.isKinematic = true;
                // Negative when the ball reaches into the query sphere. For x = 2, z = 1 the
                // distance is about 2.46, giving −0.04 and a hit; for x = 2, z = 2 it is about
                // 3.11, giving 0.61 and a miss.
                var gap = Vector3.Distance(pos, center) - radius - 0.5f;
                // A ball within 0.02 of just touching is pushed 0.05 further to its own side, so
                // rounding cannot decide the result and the sign of gap stays valid.
                if (Math.Abs(gap) < 0.02f) ball.Transform.Position += Vector3.Normalize(pos - center) * 0.05f * MathF.Sign(gap);
                if (gap < 0) inside.Add(ball.Name);
            }
        Steps(1);
        var found = Pinworks.Engine.Physics.OverlapSphere(center, radius, ~(1 << Layers.IgnoreRaycast))
            .Select(c => c.Name).Where(n => n != "Floor").OrderBy(n => n).ToList();
        // Sorting both lists leaves the query's order out of the test, while a missing, extra or
        // repeated ball still fails it.
        Assert.Equal(inside.OrderBy(n => n).ToList(), found);
        Assert.Contains(Pinworks.Engine.Physics.OverlapSphere(center, radius), c => c.Name == "Floor");
    }

    [Theory]
    [InlineData(0f, false)]    // an axis-aligned 1×1×1 box reaches x = 0.5; the ball starts at 0.75
    [InlineData(45f, true)]    // turned 45° about Y its corner reaches x ≈ 0.71, into the ball
    public void Overlap_box_honours_its_rotation(float yaw, bool hits)
    {
        // The ball spans x from 0.70 to 1.20, so the turned corner at √0.5 ≈ 0.707 enters it by
        // only about 0.007.
        var ball = Ball("Ball", new Vector3(0.95f, 0, 0), 0.25f);
        ball.GetComponent<Rigidbody>()!.isKinematic = true;
        // The size argument is in half extents: 0.5 per axis makes the unit box.
        var found = Pinworks.Engine.Physics.OverlapBox(Vector3.Zero, new Vector3(0.5f), Mathx.Euler(0, yaw, 0));
        Assert.Equal(hits, found.Any(c => c.Name == "Ball"));
    }

    [Fact]
    public void Collider_bounds_follow_the_shape_in_world_space()
    {
        var o = Box("Crate", new Vector3(1, 2, 3), new Vector3(2, 1, 1));
        o.Transform.LocalScale = new Vector3(1, 2, 1);
        var b = o.GetComponent<BoxCollider>()!.bounds;
        Assert.Equal(new Vector3(1, 2, 3), b.Center);
        // The Y scale of 2 doubles the collider's height of 1, so the size (2, 1, 1) becomes (2,
        // 2, 1).
        Assert.True(Vector3.Distance(new Vector3(2, 2, 1), b.Size) < 1e-3f, b.ToString());
    }

    [Fact]
    public void A_capsule_and_a_convex_mesh_collide_like_their_shapes()
    {
        Floor();
        var capsule = SceneObject.Create("Capsule");
        capsule.Transform.Position = new Vector3(-3, 3, 0);
        var cc = capsule.AddComponent<CapsuleCollider>();
        cc.radius = 0.25f;
        cc.height = 2f;
        cc.direction = 0;   // lying along X
        var crb = capsule.AddComponent<Rigidbody>();
        // Without the lock the landing could turn the shape, and its resting height would no
        // longer reveal its orientation.
        crb.constraints = RigidbodyConstraints.FreezeRotation;

        var hull = SceneObject.Create("Hull");
        hull.Transform.Position = new Vector3(3, 3, 0);
        var mc = hull.AddComponent<MeshCollider>();
        // A 1-unit pyramid with its base on the object's origin.
        mc.points = new() { new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f), new(0, 1, 0) };
        hull.AddComponent<Rigidbody>().constraints = RigidbodyConstraints.FreezeRotation;
        Steps(150);
        // Lying down, the capsule rests at its radius of 0.25; upright it would rest near 1. The
        // hull's origin is on its base, so it rests near 0.
        Assert.InRange(capsule.Transform.Position.Y, 0.22f, 0.26f);
        Assert.InRange(hull.Transform.Position.Y, -0.03f, 0.01f);
        // x = −3.9 lies 0.9 from the capsule's centre, which only a lying capsule covers; an
        // upright one reaches just 0.25 sideways.
        Assert.True(Pinworks.Engine.Physics.Raycast(new Vector3(-3.9f, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("Capsule", hit.Collider.Name);
    }

    [Theory]
    [InlineData(5f, 0f, 0f, 1f, 0f, 0f)]      // outside: the nearest face point
    [InlineData(3f, 3f, 0f, 1f, 1f, 0f)]      // outside a corner region: the edge
    [InlineData(0.5f, 0.2f, 0f, 0.5f, 0.2f, 0f)]   // inside: the point itself
    public void ClosestPoint_finds_the_nearest_point_of_the_shape(float px, float py, float pz, float ex, float ey, float ez)
    {
        // The box spans −1 to 1 on each axis, so outside points are clamped to ±1 per axis.
        var c = Box("Crate", Vector3.Zero, new Vector3(2, 2, 2)).GetComponent<BoxCollider>()!;
        var p = c.ClosestPoint(new Vector3(px, py, pz));
        Assert.True(Vector3.Distance(new Vector3(ex, ey, ez), p) < 1e-3f, p.ToString());
    }

    [Fact]
    public void Objects_on_the_ignore_raycast_layer_still_collide()
    {
        Floor().Layer = Layers.IgnoreRaycast;
        var ball = Ball("Ball", new Vector3(0, 2, 0));
        ball.Layer = Layers.IgnoreRaycast;
        Steps(100);
        Assert.InRange(ball.Transform.Position.Y, 0.47f, 0.51f);
        // The ray passes through both ball and floor, so a miss shows the layer hides them from
        // queries though they collided.
        Assert.False(Pinworks.Engine.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _));
    }
}
