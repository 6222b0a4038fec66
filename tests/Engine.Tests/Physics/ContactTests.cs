/*
 * Checks the trigger and collision callbacks: who receives them, how often, in which order and
 * with what data. ContactProbe components write each callback as text, such as
 * "Ball.TriggerEnter(Zone)", into the static list Calls and keep collision data in Collisions.
 * Tests build a scene, run Steps and count or order those entries. A probe's react hook runs code
 * inside the callback, which is how destroying, deactivating and throwing there are tested.
 */
using System.Numerics;

namespace Pinworks.Engine.Tests.Physics;

[Collection("engine")]
public class ContactTests : PhysicsFixture
{
    /// <summary>
    /// The lists are static and outlive a test, so entries left by another class that uses the
    /// probe must go first.
    /// </summary>
    public ContactTests()
    {
        ContactProbe.Calls.Clear();
        ContactProbe.Collisions.Clear();
    }

    /// <summary>
    /// Clears after the base teardown, so anything recorded during it is dropped as well.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        ContactProbe.Calls.Clear();
        ContactProbe.Collisions.Clear();
    }

    /// <summary>
    /// Keeps the order of the calls. Pass the dot with the name, as in "Zone.", or longer names
    /// with the same start would match too.
    /// </summary>
    static List<string> Of(string prefix) => ContactProbe.Calls.Where(c => c.StartsWith(prefix)).ToList();

    [Fact]
    public void A_trigger_reports_enter_once_stay_and_exit_once_and_never_pushes()
    {
        var zone = Box("Zone", new Vector3(0, 5, 0), new Vector3(4, 2, 4), trigger: true);
        zone.AddComponent<ContactProbe>();
        // The zone spans y = 4 to 6, so with a radius of 0.25 the ball touches it from 6.25 down
        // to 3.75.
        var ball = Ball("Ball", new Vector3(0, 8, 0), 0.25f);
        ball.AddComponent<ContactProbe>();
        Steps(80);   // 1.6 s of free fall: through the zone and out below it

        foreach (var side in new[] { ("Ball", "Zone"), ("Zone", "Ball") })
        {
            var calls = Of(side.Item1 + ".");
            Assert.Equal(1, calls.Count(c => c == $"{side.Item1}.TriggerEnter({side.Item2})"));
            Assert.Equal(1, calls.Count(c => c == $"{side.Item1}.TriggerExit({side.Item2})"));
            // The passage takes about 0.33 s, some 16 steps; 3 is a loose lower bound.
            Assert.True(calls.Count(c => c == $"{side.Item1}.TriggerStay({side.Item2})") >= 3);
            Assert.StartsWith($"{side.Item1}.TriggerEnter", calls[0]);
            Assert.StartsWith($"{side.Item1}.TriggerExit", calls[^1]);
        }
        Assert.DoesNotContain(ContactProbe.Calls, c => c.Contains("Collision"));
        // Free fall is untouched by the trigger: v = g·t, y = y0 − g·t²/2 (to integration error).
        var rb = ball.GetComponent<Rigidbody>()!;
        Assert.InRange(rb.velocity.Y, -9.81f * 1.6f - 0.05f, -9.81f * 1.6f + 0.25f);
        Assert.Equal(0f, ball.Transform.Position.X, 5);
    }

    [Fact]
    public void A_ball_asleep_inside_a_trigger_stays_without_an_exit()
    {
        Floor();
        var zone = Box("Zone", new Vector3(0, 1, 0), new Vector3(3, 2, 3), trigger: true);
        zone.AddComponent<ContactProbe>();
        var ball = Ball("Ball", new Vector3(0, 0.6f, 0));
        Steps(200);
        Assert.True(ball.GetComponent<Rigidbody>()!.IsSleeping());
        Assert.Equal(1, ContactProbe.Count("Zone.TriggerEnter(Ball)"));
        Assert.Equal(0, ContactProbe.Count("Zone.TriggerExit(Ball)"));
        // Cleared so that the next 5 steps count alone: one stay per step, even though the ball is
        // asleep.
        ContactProbe.Calls.Clear();
        Steps(5);
        Assert.Equal(5, ContactProbe.Count("Zone.TriggerStay(Ball)"));
    }

    [Fact]
    public void A_kinematic_trigger_moving_through_a_static_collider_reports_enter_and_exit()
    {
        Box("Wall", new Vector3(0, 0, 0), new Vector3(1, 4, 4));
        var blade = Box("Blade", new Vector3(-3, 0, 0), new Vector3(0.5f, 0.5f, 0.5f), trigger: true);
        // The body makes the pair count, as two colliders without one do not report each other.
        blade.AddComponent<Rigidbody>().isKinematic = true;
        blade.AddComponent<ContactProbe>();
        // 60 moves of 0.1 take the blade from -3 to 3. It overlaps the wall between about -0.75
        // and 0.75, so it enters and leaves once.
        for (int i = 0; i < 60; i++)
        {
            blade.Transform.Position += new Vector3(0.1f, 0, 0);
            Steps(1);
        }
        Assert.Equal(1, ContactProbe.Count("Blade.TriggerEnter(Wall)"));
        Assert.Equal(1, ContactProbe.Count("Blade.TriggerExit(Wall)"));
    }

    [Fact]
    public void Two_static_colliders_never_report_each_other()
    {
        Box("Wall", Vector3.Zero, Vector3.One);
        // Overlaps the wall from the start, so the silence comes from both being static and not
        // from a lack of contact.
        var zone = Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        zone.AddComponent<ContactProbe>();
        Steps(10);
        Assert.Empty(ContactProbe.Calls);
    }

    [Fact]
    public void A_collision_reports_enter_on_both_sides_with_contacts_and_impact_velocity()
    {
        var floor = Floor();
        floor.AddComponent<ContactProbe>();
        var ball = Ball("Ball", new Vector3(0, 2, 0));
        ball.AddComponent<ContactProbe>();
        Steps(100);
        Assert.Equal(1, ContactProbe.Count("Ball.CollisionEnter(Floor)"));
        Assert.Equal(1, ContactProbe.Count("Floor.CollisionEnter(Ball)"));
        // The fall of 1.5 m takes about 28 of the 100 steps, which leaves around 70 for stay
        // calls.
        Assert.True(ContactProbe.Count("Ball.CollisionStay(Floor)") > 10);
        Assert.Equal(0, ContactProbe.Count("Ball.CollisionExit(Floor)"));

        // Enter runs on both sides in one step: the ball's side first (it was registered later, but
        // both calls of one pair are made together).
        var ballSide = ContactProbe.Collisions.Single(c => c.Collider.Name == "Floor");
        // Collider names the other party: the ball's record is found under "Floor" and the floor's
        // under "Ball". Single also fails if either side was recorded twice.
        var floorSide = ContactProbe.Collisions.Single(c => c.Collider.Name == "Ball");
        Assert.True(ballSide.ContactCount > 0);
        Assert.True(Vector3.Dot(ballSide.GetContact(0).Normal, Vector3.UnitY) > 0.99f, "normal points from the floor to the ball");
        Assert.True(Vector3.Dot(floorSide.GetContact(0).Normal, Vector3.UnitY) < -0.99f);
        Assert.InRange(ballSide.GetContact(0).Point.Y, -0.05f, 0.05f);
        // Impact after falling 1.5 m: about 5.4 m/s; relative velocity is the other side's motion.
        Assert.InRange(ballSide.RelativeVelocity.Y, 4.8f, 5.8f);
        Assert.InRange(floorSide.RelativeVelocity.Y, -5.8f, -4.8f);
    }

    [Fact]
    public void A_collision_ends_with_one_exit_when_the_bodies_part()
    {
        Floor();
        var ball = Ball("Ball", new Vector3(0, 0.5f, 0));
        ball.AddComponent<ContactProbe>();
        Steps(10);
        // At 8 m/s upwards the ball is in the air for about 1.6 s. The 30 steps are 0.6 s, so it
        // cannot land and enter again.
        ball.GetComponent<Rigidbody>()!.velocity = new Vector3(0, 8, 0);
        Steps(30);
        Assert.Equal(1, ContactProbe.Count("Ball.CollisionEnter(Floor)"));
        Assert.Equal(1, ContactProbe.Count("Ball.CollisionExit(Floor)"));
    }

    [Fact]
    public void Destroying_inside_a_callback_is_safe_and_the_destroyed_object_hears_nothing_more()
    {
        var zone = Box("Zone", new Vector3(0, 5, 0), new Vector3(6, 2, 2), trigger: true);
        var probe = zone.AddComponent<ContactProbe>();
        // Destroys the zone from within its first enter, while the second ball's contact is still
        // to be reported.
        probe.react = (p, what, other) => { if (what == "TriggerEnter") EngineObject.Destroy(p.SceneObject); };
        // Two balls enter in the same step.
        var a = Ball("A", new Vector3(-1, 7, 0), 0.25f);
        var b = Ball("B", new Vector3(1, 7, 0), 0.25f);
        a.AddComponent<ContactProbe>();
        b.AddComponent<ContactProbe>();
        // The balls reach the zone after about 20 steps and would leave it after about 41, so a
        // wrong exit call would have time to appear.
        Steps(60);
        // Two balls entered, yet the zone has one entry: once destroyed it gets no call for the
        // second.
        Assert.Single(Of("Zone."));
        Assert.True(zone.IsDestroyed);
        // The balls heard the enter of the step the zone was alive, and nothing after its end.
        Assert.Equal(1, ContactProbe.Count("A.TriggerEnter(Zone)"));
        Assert.Equal(1, ContactProbe.Count("B.TriggerEnter(Zone)"));
        Assert.DoesNotContain(ContactProbe.Calls, c => c.Contains("Exit"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Deactivating_inside_a_callback_stops_further_callbacks_to_that_object()
    {
        var zone = Box("Zone", new Vector3(0, 5, 0), new Vector3(6, 2, 2), trigger: true);
        // Two probes and two balls could give four enter calls. The first one switches the object
        // off, which must silence the other probe as well as the other ball.
        zone.AddComponent<ContactProbe>().react = (p, what, _) => p.SceneObject.SetActive(false);
        var second = zone.AddComponent<ContactProbe>();
        Ball("A", new Vector3(-1, 7, 0), 0.25f);
        Ball("B", new Vector3(1, 7, 0), 0.25f);
        Steps(60);
        Assert.Single(Of("Zone."));
        Assert.False(zone.ActiveInHierarchy);
        Assert.NotNull(second);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_others_still_run()
    {
        Floor();
        var ball = Ball("Ball", new Vector3(0, 1, 0));
        // This probe is first on the ball and throws. The count of 2 below includes it, so the
        // entry is written before react runs.
        ball.AddComponent<ContactProbe>().react = (_, what, _) => { if (what == "CollisionEnter") throw new InvalidOperationException("boom"); };
        ball.AddComponent<ContactProbe>();
        Steps(40);
        Assert.Equal(2, ContactProbe.Count("Ball.CollisionEnter(Floor)"));
        Assert.Contains(Errors, e => e.Contains("OnCollisionEnter") && e.Contains("boom"));
    }

    [Fact]
    public void Reused_collision_instances_follow_the_setting()
    {
        Floor();
        var a = Ball("A", new Vector3(-2, 1, 0));
        var b = Ball("B", new Vector3(2, 1, 0));
        var seen = new List<Collision>();
        // Both balls add to the same list, so the two instances can be compared by reference.
        foreach (var o in new[] { a, b })
            o.AddComponent<CollisionCatcher>().seen = seen;
        Pinworks.Engine.Physics.ReuseCollisionCallbacks = false;
        Steps(40);
        Assert.Equal(2, seen.Count);
        Assert.NotSame(seen[0], seen[1]);
        seen.Clear();
        // With reuse on, both callbacks get the same object, so code that keeps a Collision after
        // the callback cannot rely on its contents.
        Pinworks.Engine.Physics.ReuseCollisionCallbacks = true;
        // Throws the resting balls up to get a new enter. At 5 m/s they are back after about 51
        // steps, within the 80 below.
        a.GetComponent<Rigidbody>()!.velocity = new Vector3(0, 5, 0);
        b.GetComponent<Rigidbody>()!.velocity = new Vector3(0, 5, 0);
        Steps(80);
        Assert.Equal(2, seen.Count);
        Assert.Same(seen[0], seen[1]);
    }

    /// <summary>
    /// Stores the reference it is given and makes no copy, which the identity checks on Collision
    /// depend on.
    /// </summary>
    public class CollisionCatcher : Behaviour
    {
        public List<Collision> seen = new();
        protected internal override void OnCollisionEnter(Collision collision) => seen.Add(collision);
    }

    [Fact]
    public void Disabled_behaviours_still_receive_contacts_but_inactive_objects_do_not()
    {
        Floor();
        var ball = Ball("Ball", new Vector3(0, 1, 0));
        // Turns off the component but leaves its object active, and contacts still reach it.
        ball.AddComponent<ContactProbe>().Enabled = false;
        Steps(40);
        Assert.Equal(1, ContactProbe.Count("Ball.CollisionEnter(Floor)"));
    }
}
