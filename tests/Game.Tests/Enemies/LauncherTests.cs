/*
 * Tests the rocket, the laser and the cannon against bodies standing in their line. Target puts
 * the hero or another prefab at a given x, the launcher is placed to the right facing −X, and
 * stepping the stage lets its own check find the body. The pinned cases add a Block across the
 * line and expect nothing to fire. The laser's drift and the cannon's shot are tested apart, with
 * the hero removed.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.Game.Enemies;
using Pinworks.Game.Tests.Actors;

namespace Pinworks.Game.Tests.Enemies;

/// <summary>Rockets and lasers look along their forward axis; a pin in the line keeps them quiet.</summary>
public class LauncherTests
{
    /// <summary>
    /// Returns the body to be hit. For anything but the hero, the hero is deactivated first so that
    /// he cannot be hit instead and end the level.
    /// </summary>
    static SceneObject Target(EnemyStage stage, string who, float x)
    {
        if (who == "hero") return stage.HeroAt(x, yaw: 90).SceneObject;
        stage.NoHero();
        return stage.Place(who, x, yaw: 90, setUp: o =>
        {
            // A sniper used as a target must not look for victims or shoot during the test.
            if (o.GetComponent<SniperManager>() is { } s) s.isSniperCheck = false;
        });
    }

    /// <summary>
    /// The second value is the state after the hit: the hero's death loses the level, while the
    /// other three die with play going on.
    /// </summary>
    public static TheoryData<string, StateList> RocketTargets => new()
    {
        { "hero", StateList.Over },
        { "enemies/zombie", StateList.Start },
        { "enemies/sniper", StateList.Start },
        { "actors/animals/prey", StateList.Start },
    };

    [Theory, MemberData(nameof(RocketTargets))]
    public void Rocket_LaunchesAtATargetInLine_AndExplodesOnIt(string who, StateList state)
    {
        using var stage = new EnemyStage("roomNoDoor");
        var target = Target(stage, who, -1.5f);
        // on a stand up on the right, nose down towards the target
        var rocket = stage.Place("enemies/rocket", 2.0f, y: 2.6f, yaw: -90, pitch: 30);
        var rm = rocket.GetComponent<RocketManager>()!;
        // Position and heading are read before the first step, because the rocket launches within
        // two frames and the flight is measured against them.
        var start = rocket.Transform.Position;
        var heading = rocket.Transform.Forward;
        stage.Step(2);
        Assert.True(rm._isLaunch);
        Assert.False(rm.isStartCheck);
        stage.Step(10);
        // it flies straight along its forward axis
        var flown = rocket.Transform.Position - start;
        // A dot product above 0.999 allows the path to stray about 2.5 degrees from the starting
        // heading.
        Assert.True(Vector3.Dot(Vector3.Normalize(flown), heading) > 0.999f);
        stage.Run(1f);

        Assert.True(target.IsDead());
        Assert.False(rocket.ActiveSelf);
        Assert.Contains(EnemyFx.BlastClip, stage.Clips);
        // The explosion has to hang under the level: the rocket is inactive by now and would hide
        // a child of its own.
        Assert.True(stage.Level.Transform.Find("Explosion")!.SceneObject.ActiveSelf, "the explosion stays where the rocket blew up");
        Assert.Equal(state, GameState.CurrentState);
    }

    [Fact]
    public void Rocket_WithAPinInItsLine_StaysOnItsStand()
    {
        using var stage = new EnemyStage("roomNoDoor");
        var hero = stage.HeroAt(-1.5f);
        // The pin spans x −0.8 to 1.6 at heights 1.4 to 1.6. Looking down at 30 degrees from (2.0,
        // 2.6), the rocket's line reaches height 1.5 near x 0.1, well inside it.
        stage.Block("Pin", 0.4f, 1.5f, 2.4f, 0.2f);
        var rocket = stage.Place("enemies/rocket", 2.0f, y: 2.6f, yaw: -90, pitch: 30);
        stage.Run(1f);

        Assert.False(rocket.GetComponent<RocketManager>()!._isLaunch);
        Assert.False(hero._isCharaDead);
    }

    public static TheoryData<string, bool> LaserLines => new()
    {
        // who stands in the beam's line, and whether a pin cuts the beam first
        { "hero", false },
        { "hero", true },
        { "enemies/zombie", false },
        { "enemies/sniper", false },
        { "actors/animals/prey", false },
        { "actors/animals/prey", true },
    };

    [Theory, MemberData(nameof(LaserLines))]
    public void Laser_KillsTheFirstBodyInItsBeam_UnlessAPinCutsIt(string who, bool pinned)
    {
        using var stage = new EnemyStage("roomNoDoor");
        var target = Target(stage, who, -1.0f);
        // Stands at x 0.5 to 0.7 from the floor to height 2, between the laser at 2.0 and the
        // target at −1.0, so it cuts the beam at 0.55.
        if (pinned) stage.Block("Pin", 0.6f, 1.0f, 0.2f, 2.0f);
        var laser = stage.Place("enemies/laser", 2.0f, y: 0.55f, yaw: -90);
        var beam = laser.GetComponent<LineRenderer>()!;
        stage.Step(2);

        Assert.Equal(!pinned, target.IsDead());
        Assert.Equal(!pinned, beam.enabled);
        Assert.Equal(!pinned, stage.Clips.Contains(LaserManager.BeamClip));
        // The conditional applies to the whole "and": Over is expected when the beam is free and
        // the hero is the target, Start otherwise.
        Assert.Equal(!pinned && who == "hero" ? StateList.Over : StateList.Start, GameState.CurrentState);
        if (pinned) return;
        Assert.Equal(laser.Transform.Position, beam.points[0]);
        Assert.True(beam.points[1].X < laser.Transform.Position.X - 2f, "the beam ends at the body");
        stage.Run(0.6f);
        Assert.False(beam.enabled, "the beam shows for dur seconds");
    }

    [Fact]
    public void Laser_Drifts_AndTurnsBackWhenSomethingEntersItsVolume()
    {
        using var stage = new EnemyStage("roomNoDoor");
        stage.NoHero();
        var laser = stage.Place("enemies/laser", 0, y: 1.0f, yaw: 180, setUp: l =>
        {
            var lm = l.GetComponent<LaserManager>()!;
            lm.isMoveStart = true;
            lm.moveSpd = 1f;
        });
        // The block's underside is at 1.9, so a laser rising from 1.0 at speed 1 meets it within
        // the first second.
        stage.Block("Stopper", 0, 2.0f, 1f, 0.2f);
        var lm = laser.GetComponent<LaserManager>()!;
        stage.Run(1f);
        Assert.Equal(-Vector3.UnitY, lm.moveDir);
        var y = laser.Transform.Position.Y;
        stage.Run(0.3f);
        Assert.True(laser.Transform.Position.Y < y, "drifting down again");
    }

    [Fact]
    public void Cannon_FiresALitShot_DownItsMuzzle_ThatBlowsUpAZombie()
    {
        using var stage = new EnemyStage("roomNoDoor");
        stage.NoHero();
        var zomb = stage.Place("enemies/zombie", 0);
        var cannon = stage.Place("enemies/cannon", 0, y: 3.5f);
        stage.Step();
        cannon.GetComponent<LaserCannon>()!.fireProjectile();
        // Checked before another frame runs, so fireProjectile itself must have played the clip.
        Assert.Contains(3, stage.Clips);
        stage.Run(1.5f);

        Assert.True(zomb.IsDead());
        Assert.Contains(EnemyFx.BlastClip, stage.Clips);
    }
}
