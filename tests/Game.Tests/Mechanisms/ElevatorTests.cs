/*
 * Checks the elevator by what it leaves behind in the "elevator" fixture: the platform's height,
 * isOpen, the dead flags and GameState. Each test builds its own level, sets a body with Place
 * where it needs one (X 0 for the platform's column, X −3 for the switch), runs frames and reads
 * the result. Tests of the moving platform set isOpen themselves, so they do not depend on the
 * switch. GameState is shared between levels, so each level is held by a using and closed before
 * the test ends.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.Game.Mechanisms;

namespace Pinworks.Game.Tests.Mechanisms;

/// <summary>The elevator shuttles its platform between its limits while it runs; its switch toggles
/// at most once a second; the crush volume under the platform kills the hero (the level is lost)
/// and the animals it comes down on, never the hero riding it.</summary>
public class ElevatorTests
{
    static float PlatformY(MechanismLevel level) => level.Part("ElevatorSet/elevator/2").Transform.LocalPosition.Y;

    /// <summary>
    /// Takes X and Y in level space, since the level root does not stand at the world origin. The
    /// velocity is cleared so that a body already falling or walking does not drift off the new
    /// spot.
    /// </summary>
    static void Place(MechanismLevel level, SceneObject body, float x, float y = 0.3f)
    {
        body.Transform.Position = level.Level.Transform.TransformPoint(new Vector3(x, y, -1.45f));
        var rb = body.GetComponent<Rigidbody>();
        if (rb != null) rb.velocity = Vector3.Zero;
    }

    /// <summary>
    /// From the top at 2, the platform needs 2 s down and 2 s up, so 5 s of frames reach both
    /// limits and turn at each.
    /// </summary>
    [Theory]
    [InlineData(1f / 30)]
    [InlineData(1f / 60)]
    [InlineData(1f / 144)]
    public void Platform_shuttles_between_its_limits_at_any_frame_rate(float frame)
    {
        using var level = MechanismLevel.Fixture("elevator");
        level.Get<Elevator>("ElevatorSet/elevator").isOpen = true;
        float min = float.MaxValue, max = float.MinValue, at2s = 0;
        for (float t = 0; t < 5f; t += frame)
        {
            level.Tick(frame);
            var y = PlatformY(level);
            min = MathF.Min(min, y);
            max = MathF.Max(max, y);
            // Holds the last height sampled before 2 s. At 30 frames a second one frame moves the
            // platform about 0.067, which the 0.1 tolerance below has to cover.
            if (t < 2f) at2s = y;
        }
        Assert.Equal(-2f, min, 0.01);
        Assert.Equal(2f, max, 0.01);
        Assert.Equal(-2f, at2s, 0.1);   // 4 units down at 2 units a second
    }

    [Fact]
    public void Stopped_elevator_stays_where_it_is()
    {
        using var level = MechanismLevel.Fixture("elevator");
        level.Run(1f);
        Assert.Equal(2f, PlatformY(level), 0.001);
    }

    /// <summary>
    /// The same crate is used for each tag, so the tag alone decides the outcome.
    /// </summary>
    [Theory]
    [InlineData("CHARA", true)]
    [InlineData("ANIMAL", true)]
    [InlineData("SNIPER", true)]
    [InlineData("ZOMB", true)]
    [InlineData("Untagged", false)]
    [InlineData("WALL", false)]
    [InlineData("BALL", false)]
    public void Switch_starts_the_elevator_for_characters_only(string tag, bool starts)
    {
        using var level = MechanismLevel.Fixture("elevator");
        var crate = level.Part("Crate");
        crate.Tag = tag;
        Place(level, crate, -3f);
        level.Run(0.5f);
        var elevator = level.Get<Elevator>("ElevatorSet/elevator");
        Assert.Equal(starts, elevator.isOpen);
        if (starts)
        {
            Assert.True(PlatformY(level) < 2f, "it starts going down");
            Assert.Equal(0.2f, level.Part("ElevatorSet/Switch/3").Transform.LocalPosition.Y, 0.01);
        }
    }

    /// <summary>
    /// The crate's press starts the elevator and the hero presses second. With a gap of 0.5 s the
    /// check falls at 0.8 s, still within the second, so isOpen stays true; with 1.3 s the second
    /// press counts and turns it off.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]   // a second presser within the second is ignored
    [InlineData(1.3f, true)]    // after it, the switch toggles again: the elevator stops
    public void Switch_toggles_at_most_once_a_second(float gap, bool stoppedAgain)
    {
        using var level = MechanismLevel.Fixture("elevator");
        Place(level, level.Part("Crate").Also(c => c.Tag = "ANIMAL"), -3f);
        level.Run(gap);
        Place(level, level.Hero, -3f);
        level.Run(0.3f);
        Assert.Equal(stoppedAgain, !level.Get<Elevator>("ElevatorSet/elevator").isOpen);
    }

    /// <summary>
    /// Three seconds leave room for the 2 s descent. IsStateOver stays readable because the
    /// fixture's game manager is switched off.
    /// </summary>
    [Fact]
    public void Hero_under_the_coming_platform_is_crushed_and_the_level_lost()
    {
        using var level = MechanismLevel.Fixture("elevator");
        Place(level, level.Hero, 0, 0);
        level.Get<Elevator>("ElevatorSet/elevator").isOpen = true;
        Assert.True(level.RunUntil(() => GameState.IsStateOver, 3f), "the level is lost");
        Assert.True(level.HeroManager._isCharaDead);
    }

    [Fact]
    public void Animal_under_the_coming_platform_dies_and_the_level_goes_on()
    {
        using var level = MechanismLevel.Fixture("elevator");
        var prey = level.Part("Prey");
        Place(level, prey, 0, 0);
        level.Get<Elevator>("ElevatorSet/elevator").isOpen = true;
        Assert.True(level.RunUntil(() => prey.GetComponent<AnimalManager>()!.isAnimalDead, 3f), "the animal dies");
        Assert.Equal(StateList.Start, GameState.CurrentState);
    }

    /// <summary>
    /// The hero's protection outlasts the ride by a short grace time: it must still hold 0.1 s
    /// after the step off and be gone at 0.3 s. The elevator is not started, so only the flag is
    /// tested.
    /// </summary>
    [Fact]
    public void Hero_riding_the_platform_is_not_crushed_until_after_it_steps_off()
    {
        using var level = MechanismLevel.Fixture("elevator");
        var crush = level.Get<ElevatorCollider>("ElevatorSet/elevator/2");
        Place(level, level.Hero, 0, 4.6f);   // on the platform at the top
        level.Run(0.5f);
        Assert.True(crush.isIgnoreCHA, "riding");
        Place(level, level.Hero, -4.5f, 0);   // stepped off
        level.Run(0.1f);
        Assert.True(crush.isIgnoreCHA, "still safe 0.1 s after");
        level.Run(0.2f);
        Assert.False(crush.isIgnoreCHA, "no longer safe 0.3 s after");
    }

    /// <summary>
    /// The win is set before the platform moves, and 3 s carry it past the hero's place. Neither
    /// the state nor the hero's life may change then.
    /// </summary>
    [Fact]
    public void Level_won_before_the_platform_comes_down_stays_won()
    {
        using var level = MechanismLevel.Fixture("elevator");
        Place(level, level.Hero, 0, 0);
        GameState.GamePass();
        level.Get<Elevator>("ElevatorSet/elevator").isOpen = true;
        level.Run(3f);
        Assert.Equal(StateList.Pass, GameState.CurrentState);
        Assert.False(level.HeroManager._isCharaDead);
    }
}

static class TestObjects
{
    /// <summary>
    /// Returns what it was given so that an edit fits inside an argument; the crate above has its
    /// tag before Place moves it onto the switch. A struct would reach the action as a copy and
    /// lose its changes.
    /// </summary>
    public static T Also<T>(this T value, Action<T> act) { act(value); return value; }
}
