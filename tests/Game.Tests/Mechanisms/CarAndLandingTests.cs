/*
 * Plays the car and landing fixtures. The car is started either by the oil or, where the oil would
 * blur the timing, by calling _ChangeMoveState after switching the oil off. Obstacles and the game
 * state are set up before that call, so the drive is what brings about the result. The landing
 * tests let a body fall and read the Flag object, which the landing's event activates.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.Game.Mechanisms;

namespace Pinworks.Game.Tests.Mechanisms;

/// <summary>The car drives once oil reaches it, runs over the hero (the level is lost) or a living
/// animal and is gone, and is gone at a wall; the landing makes the hero look for its goal; the snap
/// puts an object at its stored place.</summary>
public class CarAndLandingTests
{
    /// <summary>
    /// Converts a place local to the level into world space and clears the speed. It runs no
    /// frames, so the caller must do so before anything can react.
    /// </summary>
    static void Place(MechanismLevel level, SceneObject body, float x, float y = 0)
    {
        body.Transform.Position = level.Level.Transform.TransformPoint(new Vector3(x, y, -1.45f));
        var rb = body.GetComponent<Rigidbody>();
        if (rb != null) rb.velocity = Vector3.Zero;
    }

    [Fact]
    public void Oil_starts_the_car_and_is_used_up()
    {
        using var level = MechanismLevel.Fixture("car");
        var car = level.Get<CarManager>("Car");
        Assert.False(car.isMoveStart);
        // The result is not used here; the assertion after it reports a car that never started.
        level.RunUntil(() => car.isMoveStart, 2f);
        Assert.True(car.isMoveStart);
        Assert.False(level.Part("Oil").ActiveSelf);
        Assert.Contains(36, level.Clips);
        var from = level.LocalOf("Car").X;
        level.Run(1f);
        Assert.Equal(from + car.moveSpd, level.LocalOf("Car").X, 0.1);
    }

    [Theory]
    [InlineData(1f / 30)]
    [InlineData(1f / 144)]
    public void Car_drives_as_far_at_any_frame_rate(float frame)
    {
        // Each call builds a level of its own, so both drives begin at the same place. The 0.3 s
        // before the start let the car settle and are left out of the measured distance.
        float Driven(float f)
        {
            using var level = MechanismLevel.Fixture("car");
            level.Part("Oil").SetActive(false);
            level.Run(0.3f);
            level.Get<CarManager>("Car")._ChangeMoveState(true);
            var from = level.LocalOf("Car").X;
            level.Run(1f, f);
            return level.LocalOf("Car").X - from;
        }
        // Compared with a drive at 60 frames a second instead of a fixed number, so the test holds
        // for whatever speed the fixture sets.
        Assert.Equal(Driven(1f / 60), Driven(frame), 0.05);
    }

    /// <summary>What the driving car meets, and what follows.</summary>
    [Theory]
    [InlineData("hero", StateList.Start, StateList.Over, false)]   // the hero is run over: lost
    [InlineData("hero", StateList.Pass, StateList.Pass, true)]     // a won level stays won; the car drives on
    [InlineData("animal", StateList.Start, StateList.Start, false)] // the animal dies, the car is gone
    [InlineData("wall", StateList.Start, StateList.Start, false)]  // gone at the wall
    public void Car_runs_over_what_it_meets(string what, StateList before, StateList after, bool carLeft)
    {
        using var level = MechanismLevel.Fixture("car");
        level.Part("Oil").SetActive(false);
        if (what == "hero") Place(level, level.Hero, 0);
        if (what == "animal") Place(level, level.Part("Prey"), 0);
        level.Run(0.3f);
        // Set after the bodies have settled and before the car moves, so the car meets its
        // obstacle in exactly this state.
        GameState.CurrentState = before;
        level.Get<CarManager>("Car")._ChangeMoveState(true);
        // The wall needs the longer drive; the other obstacles stand at x = 0.
        level.Run(what == "wall" ? 4f : 1.5f);
        Assert.Equal(after, GameState.CurrentState);
        Assert.Equal(carLeft, level.Part("Car").ActiveSelf);
        // In the Pass row the hero stands in the same place but must survive, which also explains
        // why the car is still there.
        if (what == "hero") Assert.Equal(before == StateList.Start, level.HeroManager._isCharaDead);
        if (what == "animal") Assert.True(level.Get<AnimalManager>("Prey").isAnimalDead);
    }

    [Fact]
    public void Landing_makes_the_falling_hero_look_for_its_goal()
    {
        using var level = MechanismLevel.Fixture("landing");
        Assert.False(level.HeroManager.isCheckDoor);
        // Dropped from a height of 2, because the landing reacts to the hero's arrival; the door
        // check is off until then.
        Place(level, level.Hero, 0, 2f);
        level.Run(1.2f);
        Assert.True(level.Part("Flag").ActiveSelf, "chaFallLandDo ran");
        Assert.True(level.HeroManager._isRun, "the hero saw the door and walks");
        // Facing 90 degrees means the hero has turned along X towards the door it saw.
        Assert.Equal(90f, level.Hero.Transform.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void Landing_ignores_everyone_but_the_hero()
    {
        using var level = MechanismLevel.Fixture("landing");
        // Has a collider and a body, so it falls onto the landing as the hero does and differs in
        // what it is, not in how it arrives.
        var crate = new SceneObject("Crate");
        crate.Transform.SetParent(level.Level.Transform, false);
        crate.AddComponent(typeof(BoxCollider));
        crate.AddComponent(typeof(Rigidbody));
        Place(level, crate, 0, 1.5f);
        level.Run(1f);
        Assert.False(level.Part("Flag").ActiveSelf);
    }

    [Fact]
    public void Snap_puts_the_object_at_its_stored_local_place()
    {
        using var level = MechanismLevel.Fixture("landing");
        var snap = (SetPos)level.Part("Flag").AddComponent(typeof(SetPos));
        snap.tarPos = new Vector3(1, 2, -1.45f);
        // Called directly and read without running a frame, so the move must be immediate; the
        // target is relative to the Flag's parent.
        snap._SetToTarPos();
        Assert.Equal(new Vector3(1, 2, -1.45f), level.Part("Flag").Transform.LocalPosition);
    }
}
