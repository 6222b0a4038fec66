/*
 * Checks the balloon's rise, its halt below an obstacle and its popping, using the balloon fixture
 * and positions local to the level. The first two let BalonManager run by itself, while popping is
 * called directly.
 */
using Pinworks.Engine;
using Pinworks.Game.Mechanisms;

namespace Pinworks.Game.Tests.Mechanisms;

/// <summary>The balloon rises until something is in its trigger, and pops.</summary>
public class BalloonTests
{
    [Theory]
    [InlineData(1f / 30)]
    [InlineData(1f / 60)]
    [InlineData(1f / 144)]
    public void Balloon_rises_at_its_speed_at_any_frame_rate(float frame)
    {
        using var level = MechanismLevel.Fixture("balloon");
        var from = level.LocalOf("Balloon").Y;
        // The same two seconds are cut into frames of different length, so a step per frame that
        // ignored the frame time would miss the expected height of 2 * moveSpd.
        level.Run(2f, frame);
        Assert.Equal(from + 2 * level.Get<BalonManager>("Balloon").moveSpd, level.LocalOf("Balloon").Y, 0.05);
    }

    [Fact]
    public void Balloon_stops_under_the_ceiling_and_rises_again_once_it_is_gone()
    {
        using var level = MechanismLevel.Fixture("balloon");
        level.Run(8f);
        var held = level.LocalOf("Balloon").Y;
        Assert.InRange(held, 4f, 5f);   // its skin touches the ceiling's underside at 5
        Assert.False(level.Get<BalonManager>("Balloon").isMoveStart);
        // Shifts the ceiling 10 units aside; the balloon must notice the empty trigger and move on
        // without being restarted.
        level.Part("Ceiling").Transform.Position += new System.Numerics.Vector3(10, 0, 0);
        level.Run(1f);
        Assert.True(level.LocalOf("Balloon").Y > held + 0.3f);
    }

    [Fact]
    public void Popped_balloon_is_out_of_every_look_and_gone_after_its_delay()
    {
        using var level = MechanismLevel.Fixture("balloon");
        var balloon = level.Get<BalonManager>("Balloon");
        balloon.balonBlast();
        Assert.Equal(Layers.IgnoreRaycast, balloon.SceneObject.Layer);
        Assert.False(balloon.GetComponent<Collider>()!.enabled);
        Assert.Contains(21, level.Clips);
        // The collider is off at once, but the object stays until its delay ends, within 1.1 s.
        level.Run(1.1f);
        Assert.False(balloon.SceneObject.ActiveSelf);
    }
}
