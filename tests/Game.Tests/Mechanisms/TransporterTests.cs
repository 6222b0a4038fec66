/*
 * Measures how far the "belt" fixture's crate travels in level space. Edits go into the template
 * before the level starts, so the belt plays with them from its first frame. The tests let the
 * crate settle, note its X, run a set time and compare; the others look at the belt's list of
 * carried bodies and at its pictures.
 */
using System.Numerics;
using Pinworks.Game.Mechanisms;

namespace Pinworks.Game.Tests.Mechanisms;

/// <summary>The conveyor belt carries what rests on it along X at its speed, only while the contact
/// lasts, the same at any frame rate.</summary>
public class TransporterTests
{
    /// <summary>
    /// The expected shift is direction times speed times 1.5 s: 0.75 for a speed of 0.5 and 1.2 for
    /// 0.8, negative when isClock is false.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 1f)]    // towards +X at the authored speed
    [InlineData(false, 0.5f, -1f)]  // anticlockwise: towards −X
    [InlineData(true, 0.8f, 1f)]    // a faster belt
    public void Belt_carries_the_resting_body_along_X_at_its_speed(bool clock, float speed, float sign)
    {
        using var level = MechanismLevel.Fixture("belt", t =>
        {
            var belt = t.Transform.Find("Belt")!.SceneObject.GetComponent<Transporter>()!;
            belt.isClock = clock;
            belt.moveSpd = speed;
        });
        level.Run(0.5f);   // the crate settles on the belt
        var from = level.LocalOf("Crate").X;
        level.Run(1.5f);
        Assert.Equal(sign * speed * 1.5f, level.LocalOf("Crate").X - from, 0.05);
    }

    /// <summary>
    /// The crate may settle during the first half second, so its X is taken only afterwards.
    /// </summary>
    [Fact]
    public void Stopped_belt_carries_nothing()
    {
        using var level = MechanismLevel.Fixture("belt", t => t.Transform.Find("Belt")!.SceneObject.GetComponent<Transporter>()!.isStart = false);
        level.Run(0.5f);
        var from = level.LocalOf("Crate").X;
        level.Run(2f);
        Assert.Equal(from, level.LocalOf("Crate").X, 0.01);
    }

    [Fact]
    public void Body_that_falls_off_the_end_is_carried_no_more()
    {
        using var level = MechanismLevel.Fixture("belt", t => t.Transform.Find("Belt")!.SceneObject.GetComponent<Transporter>()!.moveSpd = 2f);
        level.Run(4f);   // off the end (X 2) after about a second, then on the floor
        var belt = level.Get<Transporter>("Belt");
        // A body left in this list after the contact ends would still count as carried, so the
        // list is checked as well as the position.
        Assert.DoesNotContain(level.Part("Crate"), belt.onTransTsfs);
        var landed = level.LocalOf("Crate");
        Assert.True(landed.Y < 0.5f, $"the crate is on the floor, at {landed}");
        // One more second on the floor shows that no belt motion remains in the crate.
        level.Run(1f);
        Assert.Equal(landed.X, level.LocalOf("Crate").X, 0.01);
    }

    [Theory]
    [InlineData(1f / 30)]
    [InlineData(1f / 144)]
    public void Carried_distance_does_not_depend_on_the_frame_rate(float frame)
    {
        // Settles at the default frame length and uses f only for the measured 2 s, so a
        // difference can come only from the carrying. Each call closes its level before the next
        // one opens.
        float Carried(float f)
        {
            using var level = MechanismLevel.Fixture("belt");
            level.Run(0.5f);
            var from = level.LocalOf("Crate").X;
            level.Run(2f, f);
            return level.LocalOf("Crate").X - from;
        }
        Assert.Equal(Carried(1f / 60), Carried(frame), 0.05);
    }

    [Fact]
    public void Belt_shows_its_two_frames_in_turn_and_points_its_arrow()
    {
        using var level = MechanismLevel.Fixture("belt", t => t.Transform.Find("Belt")!.SceneObject.GetComponent<Transporter>()!.isClock = false);
        var mid = level.Part("Belt/Mid").GetComponent<Pinworks.Engine.MeshRenderer>()!;
        var seen = new HashSet<string?>();
        // Sixty frames make one second, long enough for the texture to change. The set ignores
        // order and repeats, but a third texture or a null would fail the comparison.
        for (int i = 0; i < 60; i++) { level.Tick(1f / 60); seen.Add(mid.sharedMaterial.texture); }
        Assert.Equal(new HashSet<string?> { "belt0", "belt1" }, seen);
        // A negative X scale mirrors the arrow for a belt running towards −X.
        Assert.Equal(new Vector3(-1, 1, 1), level.Part("Belt/Arrow").Transform.LocalScale);
    }
}
