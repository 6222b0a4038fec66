/*
 * Sends bodies through the doors of two fixtures: "portal" for a single trip and "portalPair" for
 * what happens at the far door. Drop puts a body into the door at X −1, frames run, and the body
 * should stand at X 3. ActiveSelf tells whether it is in transit, and clip 38 counts the trips.
 */
using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Game.Tests.Mechanisms;

/// <summary>The teleport door hides whatever enters, moves it to the paired door and shows it there
/// after its delay; a pair of doors does not send it back.</summary>
public class TransDoorTests
{
    static void Drop(MechanismLevel level, SceneObject body, float x) =>
        body.Transform.Position = level.Level.Transform.TransformPoint(new Vector3(x, 0.4f, -1.45f));

    /// <summary>
    /// Sums the frames in which the body is inactive and expects 0.3 s, give or take two frames:
    /// 0.233 to 0.367 s at 30 frames a second. The position is already the far door's while hidden;
    /// once shown, physics may shift it, hence the wider 0.2.
    /// </summary>
    [Theory]
    [InlineData("Crate", 1f / 60)]    // no tag is tested
    [InlineData("Chara", 1f / 60)]
    [InlineData("Chara", 1f / 30)]
    [InlineData("Chara", 1f / 144)]
    public void Body_is_hidden_for_the_delay_and_comes_out_at_the_other_door(string who, float frame)
    {
        using var level = MechanismLevel.Fixture("portal");
        var body = who == "Chara" ? level.Hero : level.Part(who);
        Drop(level, body, -1f);
        float hidden = 0;
        for (float t = 0; t < 1.5f; t += frame)
        {
            level.Tick(frame);
            if (!body.ActiveSelf)
            {
                hidden += frame;
                Assert.Equal(3f, level.Level.Transform.InverseTransformPoint(body.Transform.Position).X, 0.01);   // moved as it was hidden
            }
        }
        Assert.True(body.ActiveSelf);
        Assert.InRange(hidden, 0.3f - 2 * frame, 0.3f + 2 * frame);
        Assert.Equal(3f, level.Level.Transform.InverseTransformPoint(body.Transform.Position).X, 0.2);
        Assert.False(body.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Contains(38, level.Clips);
    }

    /// <summary>
    /// Two seconds would allow several trips of 0.3 s. The position alone could not tell one trip
    /// from three, so the clip must have played exactly once.
    /// </summary>
    [Fact]
    public void Paired_doors_do_not_bounce_a_body_back()
    {
        using var level = MechanismLevel.Fixture("portalPair");
        var hero = level.Hero;
        Drop(level, hero, -1f);
        level.Run(2f);
        Assert.True(hero.ActiveSelf);
        Assert.Equal(3f, level.HeroAt.X, 0.2);
        Assert.Single(level.Clips, c => c == 38);
    }

    /// <summary>
    /// Arriving at a door must not trigger it, but leaving its trigger makes it usable again. The
    /// 0.3 s at X 5.5 let the exit register before the hero is put back, and the trip then ends at
    /// X −1.
    /// </summary>
    [Fact]
    public void Body_that_left_the_far_door_can_use_it_again()
    {
        using var level = MechanismLevel.Fixture("portalPair");
        Drop(level, level.Hero, -1f);
        level.Run(1f);
        Drop(level, level.Hero, 5.5f);   // out of the far door's trigger
        level.Run(0.3f);
        Drop(level, level.Hero, 3f);
        level.Run(1f);
        Assert.Equal(-1f, level.HeroAt.X, 0.2);
    }

    /// <summary>
    /// The door goes 0.1 s into the 0.3 s delay, so the rest of the transit must not depend on it.
    /// By 0.5 s the hero has to be visible and moved by physics again.
    /// </summary>
    [Fact]
    public void Body_in_transit_comes_out_even_when_the_door_is_destroyed()
    {
        using var level = MechanismLevel.Fixture("portal");
        Drop(level, level.Hero, -1f);
        level.Run(0.1f);
        Assert.False(level.Hero.ActiveSelf);
        EngineObject.Destroy(level.Part("PortalIn"));
        level.Run(0.4f);
        Assert.True(level.Hero.ActiveSelf);
        Assert.False(level.Hero.GetComponent<Rigidbody>()!.isKinematic);
    }
}
