/*
 * Covers how rigid bodies and colliders behave when stepped: resting, sleeping, forces, drag,
 * constraints, kinematic motion, teleports and changes of parent. A test builds its scene with the
 * fixture's Floor, Ball and Box, advances it with Steps, and reads the result from the Transform
 * or the Rigidbody. A step is 0.02 s, the floor's top is at y = 0 and a ball has radius 0.5 unless
 * told otherwise; the expected numbers rest on that. Many tests take a step before they set a
 * velocity, so the body is already in the world.
 */
using System.Numerics;

namespace Pinworks.Engine.Tests.Physics;

/// <summary>
/// Shares a collection with the other engine tests, so xUnit does not run them in parallel;
/// gravity, the sleep threshold and ContactProbe.Calls are static.
/// </summary>
[Collection("engine")]
public class BodyTests : PhysicsFixture
{
    [Fact]
    public void Sphere_falls_and_rests_on_a_box()
    {
        Floor();
        var ball = Ball("Ball", new Vector3(0, 3, 0));
        // 150 steps are 3 s. The fall of 2.5 m takes about 0.7 s and the rest is time to settle.
        Steps(150);
        var rb = ball.GetComponent<Rigidbody>()!;
        // The centre rests one radius, 0.5, above the floor; the range leaves room for 3 cm of
        // sinking in.
        Assert.InRange(ball.Transform.Position.Y, 0.47f, 0.51f);
        Assert.InRange(MathF.Abs(ball.Transform.Position.X), 0, 1e-3f);
        Assert.True(rb.velocity.Length() < 0.05f);
    }

    [Fact]
    public void Scale_of_the_transform_sizes_the_collider()
    {
        Floor();
        var ball = Ball("Ball", new Vector3(0, 4, 0));
        ball.Transform.LocalScale = new Vector3(2, 2, 2);
        var offset = SceneObject.Create("Offset");
        offset.Transform.Position = new Vector3(5, 3, 0);
        var box = offset.AddComponent<BoxCollider>();
        box.center = new Vector3(0, -1, 0);   // the box sits one unit below its object
        offset.AddComponent<Rigidbody>();
        Steps(150);
        // Radius 0.5 times scale 2 puts the centre at 1.
        Assert.InRange(ball.Transform.Position.Y, 0.96f, 1.01f);
        // The box centre rests at 0.5 and its object sits one unit higher, at 1.5.
        Assert.InRange(offset.Transform.Position.Y, 1.46f, 1.51f);
    }

    [Fact]
    public void Colliders_on_children_move_with_the_parent_body_and_report_to_both_objects()
    {
        Floor();
        var parent = SceneObject.Create("Cart");
        parent.Transform.Position = new Vector3(0, 2, 0);
        var child = SceneObject.Create("Wheel");
        // With false the child keeps its local pose, and the next line then sets it 0.5 below the
        // cart.
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        child.AddComponent<SphereCollider>().radius = 0.25f;
        // The collider was added before this body and on another object, so the body has to pick
        // up colliders from its children.
        parent.AddComponent<Rigidbody>();
        parent.AddComponent<ContactProbe>();
        child.AddComponent<ContactProbe>();
        ContactProbe.Calls.Clear();
        Steps(120);
        // The wheel (0.5 below the body) rests on the floor, so the body sits at 0.75.
        Assert.InRange(parent.Transform.Position.Y, 0.72f, 0.76f);
        // One touch is told to the object with the body and to the object with the collider, once
        // each.
        Assert.Equal(1, ContactProbe.Count("Cart.CollisionEnter(Floor)"));
        Assert.Equal(1, ContactProbe.Count("Wheel.CollisionEnter(Floor)"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_static_collider_moved_by_its_transform_pushes_balls(bool asleepFirst)
    {
        Floor();
        var ball = Ball("Ball", new Vector3(0, 0.5f, 0));
        var wall = Box("Wall", new Vector3(-3, 1, 0), new Vector3(1, 2, 4));
        // After 150 steps the ball sleeps, after 5 it is still awake. The sleeping case shows that
        // a moved static collider wakes what it touches.
        Steps(asleepFirst ? 150 : 5);
        if (asleepFirst) Assert.True(ball.GetComponent<Rigidbody>()!.IsSleeping());
        // 150 moves of 0.02 take the wall's centre from -3 to 0. With a ball radius of 0.5 ahead
        // of the face, the ball ends near x = 1.
        for (int i = 0; i < 150; i++)
        {
            wall.Transform.Position += new Vector3(0.02f, 0, 0);
            Steps(1);
        }
        // The wall's face ends at x = 0.5; the ball is pushed ahead of it.
        Assert.InRange(ball.Transform.Position.X, 0.85f, 1.05f);
    }

    [Theory]
    [InlineData("move")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("disable")]
    public void A_sleeping_ball_falls_when_its_pin_goes_away(string how)
    {
        Floor();
        // The pin's top is at 3 + 0.15 = 3.15, so a ball at 3.65 starts just resting on it.
        var pin = Box("Pin", new Vector3(0, 3, 0), new Vector3(4, 0.3f, 1));
        var ball = Ball("Ball", new Vector3(0, 3.65f, 0));
        Steps(150);
        // Needed for the test to mean anything: a ball still awake would fall without being woken.
        Assert.True(ball.GetComponent<Rigidbody>()!.IsSleeping());
        Assert.InRange(ball.Transform.Position.Y, 3.6f, 3.66f);
        // No case touches the ball itself; it falls to the floor only if losing its support wakes
        // it.
        switch (how)
        {
            case "move": pin.Transform.Position += new Vector3(10, 0, 0); break;
            case "deactivate": pin.SetActive(false); break;
            case "destroy": EngineObject.Destroy(pin); break;
            case "disable": pin.GetComponent<BoxCollider>()!.enabled = false; break;
        }
        Steps(100);
        Assert.InRange(ball.Transform.Position.Y, 0.47f, 0.51f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_is_not_pushed()
    {
        Floor();
        var lift = Box("Lift", new Vector3(0, 1, 0), new Vector3(2, 0.2f, 2));
        var rb = lift.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        var ball = Ball("Ball", new Vector3(0, 1.7f, 0));
        Steps(50);
        // Compared exactly: neither gravity nor the ball on top may shift a kinematic body.
        Assert.Equal(new Vector3(0, 1, 0), lift.Transform.Position);
        // 50 moves of 0.02 raise the lift from 1 to 2, which puts its top at 2.1.
        for (int i = 0; i < 50; i++)
        {
            lift.Transform.Position += new Vector3(0, 0.02f, 0);
            Steps(1);
        }
        Assert.Equal(2f, lift.Transform.Position.Y, 4);
        // A transform-driven kinematic body is teleported (no velocity), so what rides on it is pushed
        // out of it by contact correction and trails a little behind its resting height of 2.6.
        Assert.InRange(ball.Transform.Position.Y, 2.45f, 2.61f);
    }

    [Fact]
    public void MovePosition_moves_a_kinematic_body_to_the_target_in_one_step()
    {
        var o = Box("Mover", Vector3.Zero, Vector3.One);
        var rb = o.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        Steps(1);
        // Sets a target for the next step. The three further steps below check that the body stops
        // there instead of keeping the speed of the move.
        rb.MovePosition(new Vector3(1, 0, 0));
        Steps(1);
        Assert.Equal(1f, o.Transform.Position.X, 3);
        Steps(3);
        Assert.Equal(1f, o.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]            // 10 N on 2 kg for 0.02 s
    [InlineData(ForceMode.Acceleration, 0.2f)]     // 10 m/s² for 0.02 s
    [InlineData(ForceMode.Impulse, 5f)]            // 10 N·s on 2 kg
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void AddForce_modes_change_velocity_by_the_expected_amount(ForceMode mode, float expected)
    {
        var o = Ball("Ball", Vector3.Zero);
        var rb = o.GetComponent<Rigidbody>()!;
        rb.useGravity = false;
        rb.angularDrag = 0;
        // A mass other than 1 tells the modes apart: with mass 1, Force would match Acceleration
        // and Impulse would match VelocityChange.
        rb.mass = 2;
        Steps(1);
        rb.AddForce(new Vector3(10, 0, 0), mode);
        Steps(1);
        Assert.Equal(expected, rb.velocity.X, 3);
        Steps(1);
        Assert.Equal(expected, rb.velocity.X, 3);   // a force acts for one step only
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(5f, 10f / 1.1f)]
    [InlineData(50f, 10f / 2f)]
    public void Drag_damps_velocity_by_one_over_one_plus_drag_dt_per_step(float drag, float expected)
    {
        var o = Ball("Ball", Vector3.Zero);
        var rb = o.GetComponent<Rigidbody>()!;
        rb.useGravity = false;
        rb.drag = drag;
        Steps(1);
        // Set after the first step, so one step of drag acts on it: drag 50 gives 1 + 50 · 0.02 =
        // 2, and 10 becomes 5.
        rb.velocity = new Vector3(10, 0, 0);
        Steps(1);
        Assert.Equal(expected, rb.velocity.X, 3);
    }

    [Fact]
    public void Constraints_120_keep_a_tumbling_ball_in_its_z_plane_without_rotation()
    {
        // A floor tilted about two axes would roll a free ball away in X and Z.
        var floor = Box("Slope", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        floor.Transform.Rotation = Mathx.Euler(12, 0, 15);
        var ball = Ball("Ball", new Vector3(0, 3, 0.3f));
        var rb = ball.GetComponent<Rigidbody>()!;
        // 120 is 8 + 16 + 32 + 64, four flags, and the checks below expect four things held: the Z
        // position and the rotation about three axes.
        rb.constraints = (RigidbodyConstraints)120;
        Steps(1);
        // Set after the constraints, so both the spin and the Z speed of 2 have to be dropped
        // while X stays free.
        rb.angularVelocity = new Vector3(3, 5, 7);
        rb.velocity = new Vector3(1, 0, 2);
        Steps(120);
        Assert.Equal(0.3f, ball.Transform.Position.Z, 5);
        Assert.True(MathF.Abs(ball.Transform.Position.X) > 0.5f, "the ball still moves in its plane");
        Assert.True(Mathx.Angle(Quaternion.Identity, ball.Transform.Rotation) < 1e-3f);
        Assert.Equal(Vector3.Zero, rb.angularVelocity);
    }

    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionX, 0)]
    [InlineData(RigidbodyConstraints.FreezePositionY, 1)]
    [InlineData(RigidbodyConstraints.FreezePositionZ, 2)]
    public void A_frozen_position_axis_does_not_move(RigidbodyConstraints freeze, int axis)
    {
        // There is no floor, so nothing but the constraint can hold an axis still.
        var ball = Ball("Ball", new Vector3(0, 5, 0));
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.constraints = freeze;
        Steps(1);
        rb.velocity = new Vector3(2, -2, 2);
        // 0.4 s at speed 2 is about 0.8 on a free axis, well over the 0.1 asked for below.
        Steps(20);
        var p = ball.Transform.Position;
        var start = new Vector3(0, 5, 0);
        for (int i = 0; i < 3; i++)
        {
            float moved = MathF.Abs(i switch { 0 => p.X - start.X, 1 => p.Y - start.Y, _ => p.Z - start.Z });
            if (i == axis) Assert.True(moved < 1e-4f, $"axis {i} moved {moved}");
            else Assert.True(moved > 0.1f, $"axis {i} should move, moved {moved}; {p}");
        }
    }

    [Theory]
    [InlineData(CollisionDetectionMode.Discrete, false)]
    [InlineData(CollisionDetectionMode.Continuous, true)]
    [InlineData(CollisionDetectionMode.ContinuousSpeculative, true)]
    public void Continuous_detection_stops_a_fast_ball_at_a_thin_wall(CollisionDetectionMode mode, bool stopped)
    {
        // The faces are at x = ±0.025. A ball of radius 0.1 is clear of them at both -0.35 and
        // 2.65, so discrete detection finds no overlap.
        Box("Wall", new Vector3(0, 0, 0), new Vector3(0.05f, 4, 4));
        var ball = Ball("Bullet", new Vector3(-3.35f, 0, 0), 0.1f);   // 3 m a step: -0.35, then 2.65
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.useGravity = false;
        rb.collisionDetectionMode = mode;
        Steps(1);
        rb.velocity = new Vector3(150, 0, 0);
        Steps(10);
        // The sign of X tells the side: negative means the wall held the ball.
        Assert.Equal(stopped, ball.Transform.Position.X < 0);
    }

    [Fact]
    public void Sleep_stops_a_body_until_it_is_woken()
    {
        var ball = Ball("Ball", new Vector3(0, 5, 0));
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.useGravity = false;
        Steps(1);
        rb.velocity = new Vector3(1, 0, 0);
        Steps(5);
        // Called while the body moves at 1 m/s, so sleeping has to stop it and not just mark it.
        rb.Sleep();
        Assert.True(rb.IsSleeping());
        var x = ball.Transform.Position.X;
        Steps(10);
        Assert.True(rb.IsSleeping());
        Assert.Equal(x, ball.Transform.Position.X);
        rb.WakeUp();
        // 10 steps at 2 m/s are about 0.4, which leaves a margin over the 0.3 checked below.
        rb.AddForce(new Vector3(2, 0, 0), ForceMode.VelocityChange);
        Steps(10);
        Assert.False(rb.IsSleeping());
        Assert.True(ball.Transform.Position.X > x + 0.3f);
    }

    [Fact]
    public void Gravity_setting_applies_to_the_running_world()
    {
        var ball = Ball("Ball", new Vector3(0, 10, 0));
        Pinworks.Engine.Physics.Gravity = new Vector3(0, -1, 0);
        // 50 steps are 1 s, so a gravity of 1 gives a speed close to -1; with the usual 9.81 it
        // would be far outside the range.
        Steps(50);
        Assert.InRange(ball.GetComponent<Rigidbody>()!.velocity.Y, -1.001f, -0.97f);
    }

    [Fact]
    public void Setting_the_transform_of_a_dynamic_body_teleports_it()
    {
        var ball = Ball("Ball", new Vector3(0, 10, 0));
        Steps(5);
        // The new position must win over the simulated one. The step after it adds just a few
        // centimetres of fall, hence 19.9 to 20.
        ball.Transform.Position = new Vector3(3, 20, 0);
        Steps(1);
        Assert.Equal(3f, ball.Transform.Position.X, 4);
        Assert.InRange(ball.Transform.Position.Y, 19.9f, 20f);
    }

    [Fact]
    public void Removing_the_rigid_body_makes_its_collider_static()
    {
        var ball = Ball("Ball", new Vector3(0, 10, 0));
        Steps(5);
        EngineObject.Destroy(ball.GetComponent<Rigidbody>());
        // Lets the removal take effect before the height is read; from then on the height must not
        // change at all.
        Steps(1);
        var y = ball.Transform.Position.Y;
        Steps(20);
        Assert.Equal(y, ball.Transform.Position.Y);
        Assert.Null(ball.GetComponent<SphereCollider>()!.attachedRigidbody);
        // The ray shows that the collider is still in the world and was not removed along with its
        // body.
        Assert.True(Pinworks.Engine.Physics.Raycast(new Vector3(0, 30, 0), -Vector3.UnitY, out var hit));
        Assert.Same(ball.GetComponent<SphereCollider>(), hit.Collider);
    }

    [Fact]
    public void A_collider_changing_parent_joins_or_leaves_a_rigid_body()
    {
        var cart = Ball("Cart", new Vector3(0, 10, 0));
        var plate = Box("Plate", new Vector3(5, 10, 0), new Vector3(1, 0.1f, 1));
        Steps(1);
        // True keeps the world pose. The plate has no body of its own, so it changes from static
        // to a part of the cart.
        plate.Transform.SetParent(cart.Transform, true);
        // 0.4 s of free fall is about 0.78, which takes the plate from 10 to about 9.2.
        Steps(20);
        Assert.True(plate.Transform.Position.Y < 9.5f, "the plate falls with the cart");
        Assert.Same(cart.GetComponent<Rigidbody>(), plate.GetComponent<BoxCollider>()!.attachedRigidbody);
        // Without a parent body the plate is static again and must stop where it is, in mid-air.
        plate.Transform.SetParent(null, true);
        Steps(1);
        var y = plate.Transform.Position.Y;
        Steps(20);
        Assert.Equal(y, plate.Transform.Position.Y);
        Assert.Null(plate.GetComponent<BoxCollider>()!.attachedRigidbody);
    }

    [Fact]
    public void Bodies_that_survive_a_scene_reset_live_on_in_the_new_world()
    {
        var ball = Ball("Ball", new Vector3(0, 3, 0));
        EngineObject.DontDestroyOnLoad(ball);
        Steps(5);
        SceneManager.ResetToEmpty(keepSurvivors: true);
        // Built after the reset, because the ball is what was marked to survive. Landing on this
        // floor proves that the ball was taken into the new world.
        Floor();
        Steps(150);
        Assert.InRange(ball.Transform.Position.Y, 0.47f, 0.51f);
    }

    [Fact]
    public void Sleep_threshold_maps_to_a_speed_capped_at_the_jitter_default()
    {
        // 0.1 is the square root of 2 · 0.005. The same sum for 10 would give about 4.47, so the
        // 0.3162 below shows the cap.
        Pinworks.Engine.Physics.SleepThreshold = 0.005f;
        Assert.Equal(0.1f, Pinworks.Engine.Physics.SleepSpeed, 4);
        Pinworks.Engine.Physics.SleepThreshold = 10f;
        Assert.Equal(0.3162f, Pinworks.Engine.Physics.SleepSpeed, 3);
    }
}
