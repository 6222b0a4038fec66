/*
 * Walks the hero into the "tube" fixture's mouth at X −1 and follows it to the exit at X 3. A
 * kinematic rigidbody is the sign that the tube holds the hero: tests wait for it to turn on at
 * the mouth and off at the exit. Clip 6 shows that the mouth reacted, whether or not it carried
 * anyone.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.Mechanisms;

namespace Pinworks.Game.Tests.Mechanisms;

/// <summary>The tube swallows the hero at its mouth and lets it out at its exit "B", whole again and
/// looking for its goal; a used tube only sounds.</summary>
public class TubeTests
{
    /// <summary>Walks the hero from X −3 into the mouth at X −1.</summary>
    static void WalkIn(MechanismLevel level)
    {
        // The hero starts 1.2 short of the mouth and has to be placed before Walk turns it and
        // sets it running.
        level.Hero.Transform.Position = level.Level.Transform.TransformPoint(new Vector3(-2.2f, 0, -1.45f));
        level.Walk();
    }

    [Fact]
    public void Hero_comes_out_of_the_exit_whole_and_looking_for_its_goal()
    {
        using var level = MechanismLevel.Fixture("tube");
        // Taken before the entry, so the check after the exit shows that the hero has its full
        // size back.
        var scale = level.Hero.Transform.LocalScale.Y;
        WalkIn(level);
        Assert.True(level.RunUntil(() => level.Hero.GetComponent<Rigidbody>()!.isKinematic, 2f), "the tube takes the hero");
        // The tube must end the walk when it takes the hero.
        Assert.False(level.HeroManager._isRun);
        Assert.True(level.RunUntil(() => !level.Hero.GetComponent<Rigidbody>()!.isKinematic, 3f), "the tube lets the hero go");
        var at = level.HeroAt;
        Assert.Equal(3f, at.X, 0.01);
        Assert.Equal(2.05f + 0.5f, at.Y, 0.05);
        Assert.Equal(-1.45f, at.Z, 0.01);
        Assert.Equal(scale, level.Hero.Transform.LocalScale.Y, 0.001);
        Assert.True(level.HeroManager.isCheckDoor);
        Assert.True(level.Hero.GetComponent<Animator>()!.enabled);
        Assert.Contains(6, level.Clips);
    }

    /// <summary>
    /// The hero may be anywhere while it walks up. Once it has stood at the mouth, each frame must
    /// find it within 0.5 of the mouth or 0.01 of the exit, so a slide between the two fails. 240
    /// frames give it 4 s to come out.
    /// </summary>
    [Fact]
    public void Hero_is_never_at_both_ends_and_always_at_one()
    {
        using var level = MechanismLevel.Fixture("tube");
        WalkIn(level);
        bool leftMouth = false;
        for (int i = 0; i < 240; i++)
        {
            level.Tick(1f / 60);
            var x = level.HeroAt.X;
            Assert.True(level.Hero.ActiveInHierarchy);
            Assert.True(MathF.Abs(x - -1f) < 0.5f || MathF.Abs(x - 3f) < 0.01f || !leftMouth, $"frame {i}: the hero is at X {x}, at neither end");
            // Set after the assertion, so the strict rule applies from the next frame on.
            if (MathF.Abs(x - -1f) < 0.01f) leftMouth = true;
            if (leftMouth && MathF.Abs(x - 3f) < 0.01f) return;
        }
        Assert.Fail("the hero never came out");
    }

    /// <summary>
    /// Both cases make the same two entries and differ only in isCharaForOnce; the final X tells
    /// whether the second was carried.
    /// </summary>
    [Theory]
    [InlineData(true, false)]   // the tube carries once
    [InlineData(false, true)]   // a tube for every entry carries again
    public void Second_entry_is_carried_only_by_a_tube_for_every_entry(bool once, bool carriedAgain)
    {
        using var level = MechanismLevel.Fixture("tube", t => t.Transform.Find("TubeSet/Tube")!.SceneObject.GetComponent<TubeManager>()!.isCharaForOnce = once);
        WalkIn(level);
        level.Run(3f);
        // Clears what the first trip left: the search for the goal, the run and the recorded
        // clips. Without the last, clip 6 from the first entry would satisfy the check below.
        level.HeroManager.isCheckDoor = false;
        level.HeroManager._isRun = false;
        level.Clips.Clear();
        WalkIn(level);
        level.Run(3f);
        Assert.Contains(6, level.Clips);   // the mouth sounds either way
        Assert.Equal(carriedAgain, MathF.Abs(level.HeroAt.X - 3f) < 0.01f);
    }

    /// <summary>
    /// The crate falls at the mouth's X. It must stay under physics and not even set off the sound.
    /// </summary>
    [Fact]
    public void Something_else_entering_is_not_swallowed()
    {
        using var level = MechanismLevel.Fixture("tube");
        var crate = level.Part("Crate");
        crate.Transform.Position = level.Level.Transform.TransformPoint(new Vector3(-1f, 1.2f, -1.45f));
        level.Run(1f);
        Assert.False(crate.GetComponent<Rigidbody>()!.isKinematic);
        Assert.DoesNotContain(6, level.Clips);
    }

    /// <summary>
    /// The win comes while the tube holds the hero. The 3 s cover the release, which must leave the
    /// state alone.
    /// </summary>
    [Fact]
    public void Level_won_while_the_hero_is_in_the_tube_stays_won()
    {
        using var level = MechanismLevel.Fixture("tube");
        WalkIn(level);
        level.RunUntil(() => level.Hero.GetComponent<Rigidbody>()!.isKinematic, 2f);
        GameState.GamePass();
        level.Run(3f);
        Assert.Equal(StateList.Pass, GameState.CurrentState);
    }
}
