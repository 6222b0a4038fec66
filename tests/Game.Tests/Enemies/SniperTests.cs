/*
 * Tests how the sniper finds, faces and shoots a target, what its bullet does on the way, and what
 * happens when it walks into things. Targeting tests leave the sniper's check on and let frames
 * run until it fires by itself. Bullet tests step once, turn the check off with _SetCheckState and
 * call _SniperShoot, so there is a single known shot to follow. Walking tests also turn the check
 * off, so that contact and not a bullet causes the result.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.Game.Enemies;
using Pinworks.Game.Tests.Actors;

namespace Pinworks.Game.Tests.Enemies;

/// <summary>The sniper's looks both ways, its shots, and the bullet's hits.</summary>
public class SniperTests
{
    public static TheoryData<string, float, float> Targets => new()
    {
        // who stands in the sniper's line, on which side, and the yaw the sniper turns to
        { "hero", 1.6f, 90 },
        { "hero", -1.6f, -90 },
        { "actors/animals/prey", 1.6f, 90 },
        { "enemies/zombie", -1.6f, -90 },
        { "actors/girl", 1.6f, 90 },
    };

    [Theory, MemberData(nameof(Targets))]
    public void Sniper_TurnsToATargetInItsLine_AndShootsItDead(string who, float dx, float yaw)
    {
        using var stage = new EnemyStage("roomNoDoor");
        var sniper = stage.Place("enemies/sniper", 0, yaw: 180);
        SceneObject target;
        if (who == "hero") target = stage.HeroAt(dx, yaw: -90).SceneObject;
        else
        {
            stage.NoHero();
            target = stage.Place(who, dx, yaw: 180);
        }
        // Steps frame by frame and stops when clip 3 plays, so the yaw below is read at the moment
        // of the shot; sixty frames is the limit if no shot comes.
        for (int i = 0; i < 60 && !stage.Clips.Contains(3); i++) stage.Step();
        Assert.Equal(yaw, ActorFx.SignedYaw(sniper.Transform.LocalEulerAngles.Y), 1);
        stage.Run(1.5f);

        Assert.True(target.IsDead(), $"{who} shot");
        // Losing the hero or the girl loses the level; the prey and the zombie die without
        // changing the state.
        var lost = who is "hero" or "actors/girl";
        Assert.Equal(lost ? StateList.Over : StateList.Start, GameState.CurrentState);
    }

    [Fact]
    public void Sniper_BehindAWall_SeesNoTarget_AndFacesTheCamera()
    {
        using var stage = new EnemyStage("roomNoDoor");
        var sniper = stage.Place("enemies/sniper", 0, yaw: 90);
        var hero = stage.HeroAt(-2.0f);
        // Covers x −1.1 to −0.9 up to height 2, between the sniper at 0 and the hero at −2.
        stage.Block("Pin", -1.0f, 1.0f, 0.2f, 2.0f);
        stage.Run(2f);

        Assert.False(hero._isCharaDead);
        Assert.DoesNotContain(3, stage.Clips);
        // 180 and −180 are the same heading, so the sign is dropped before comparing.
        Assert.Equal(180, MathF.Abs(ActorFx.SignedYaw(sniper.Transform.LocalEulerAngles.Y)), 1);
    }

    [Fact]
    public void Bullet_HitsTheFirstBodyInItsPath()
    {
        using var stage = new EnemyStage("roomNoDoor");
        stage.Place("enemies/sniper", 2.0f, yaw: -90);
        // The zombie at 0.2 stands between the sniper at 2.0 and the hero at −2.2, all on one
        // line.
        var zomb = stage.Place("enemies/zombie", 0.2f, yaw: 90);
        var hero = stage.HeroAt(-2.2f);
        stage.Run(1.5f);

        Assert.True(zomb.IsDead());
        Assert.False(hero._isCharaDead, "the zombie took the shot");
        Assert.Equal(StateList.Start, GameState.CurrentState);
    }

    [Fact]
    public void Bullet_ThatMisses_IsGoneAfterItsLifetime()
    {
        using var stage = new EnemyStage("roomNoDoor");
        stage.NoHero();
        var sniper = stage.Place("enemies/sniper", 0, yaw: 90);
        stage.Step();
        var s = sniper.GetComponent<SniperManager>()!;
        s._SetCheckState(false);
        s._SniperShoot();
        // Single throws unless exactly one bullet is active, which also proves that the sniper
        // added no shot of its own.
        var shot = EngineObject.FindObjectsOfType<GunBullet>().Single(b => b.SceneObject.ActiveSelf);
        stage.Run(1f);
        Assert.True(shot.SceneObject.ActiveSelf, "still flying");
        // A bullet parented to the sniper would be dragged along whenever the sniper moved or
        // turned.
        Assert.NotSame(sniper.Transform, shot.Transform.Parent);
        // Brings the flight to 3.2 s in all, so the lifetime must end somewhere between 1 and 3.2
        // s.
        stage.Run(2.2f);

        Assert.False(shot.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Bullet_TouchingTheHeroOutOfPlay_FliesOn_AndHarmsNobody()
    {
        using var stage = new EnemyStage("roomNoDoor");
        var hero = stage.HeroAt(1.0f);
        var sniper = stage.Place("enemies/sniper", -1.0f, yaw: 90);
        stage.Step();
        sniper.GetComponent<SniperManager>()!._SetCheckState(false);
        // The level is won before the shot, so the bullet is in the air only while the hero is out
        // of play.
        GameState.GamePass();
        sniper.GetComponent<SniperManager>()!._SniperShoot();
        var shot = EngineObject.FindObjectsOfType<GunBullet>().Single(b => b.SceneObject.ActiveSelf);
        stage.Run(0.3f);

        Assert.False(hero._isCharaDead);
        Assert.True(shot.SceneObject.ActiveSelf);
        // The contact must not use up the bullet's one hit, or it would stop at the hero instead
        // of passing him.
        Assert.False(shot._isTriggerOnce);
        Assert.True(shot.Transform.Position.X > hero.Transform.Position.X, "passed the hero");
        Assert.Equal(StateList.Pass, GameState.CurrentState);
    }

    [Fact]
    public void Bullet_ReachingTheGirlOfAWonLevel_LeavesTheWin()
    {
        using var stage = new EnemyStage("roomNoDoor");
        stage.NoHero();
        var girl = stage.Place("actors/girl", 1.0f);
        var sniper = stage.Place("enemies/sniper", -1.0f, yaw: 90);
        stage.Step();
        sniper.GetComponent<SniperManager>()!._SetCheckState(false);
        // Passing comes after the setup frame and before the shot, so a loss caused by the girl's
        // death would show as a change from Pass.
        GameState.GamePass();
        sniper.GetComponent<SniperManager>()!._SniperShoot();
        stage.Run(0.5f);

        Assert.False(girl.IsDead());
        Assert.Equal(StateList.Pass, GameState.CurrentState);
    }

    public static TheoryData<string, bool> Touches => new()
    {
        // what a sniper walks into and whether it dies of it
        { "enemies/zombie", true },
        { "actors/animals/prey", true },
        { "actors/poisonSmoke", false },   // a poison cloud carries the animal tag but is left alone
    };

    [Theory, MemberData(nameof(Touches))]
    public void Sniper_WalkingInto_KillsAnimalsAndZombies(string prefab, bool dies)
    {
        using var stage = new EnemyStage("roomNoDoor");
        stage.NoHero();
        var other = stage.Place(prefab, 0.6f, yaw: -90, setUp: o =>
        {
            // The other body is kept still, so the sniper has to cover the one unit from −0.4 to
            // 0.6 and make the contact.
            if (o.GetComponent<ZombManager>() is { } z) z.isMoveStart = false;
            if (o.GetComponent<PoisionSmoke>() is { } p) p.isMoveStart = false;
        });
        stage.Place("enemies/sniper", -0.4f, yaw: 90, setUp: s =>
        {
            var sm = s.GetComponent<SniperManager>()!;
            sm.isMoveStart = true;
            sm.isSniperCheck = false;
        });
        stage.Run(2f);

        // IsDead reads the flags of the actor managers and throws when it finds none, so the smoke
        // is judged by still being active.
        if (other.GetComponent<PoisionSmoke>() != null) Assert.True(other.ActiveSelf);
        else Assert.Equal(dies, other.IsDead());
    }

    [Fact]
    public void Sniper_WalkingIntoAWallTrigger_TurnsAbout()
    {
        using var stage = new EnemyStage("roomNoDoor");
        stage.NoHero();
        var wall = stage.Block("WallTrigger", -1.2f, 0.6f, 0.2f, 1.2f, tag: "WALL");
        // A trigger lets the sniper overlap the wall, so the turn has to come from the contact
        // event and not from being blocked.
        wall.GetComponent<BoxCollider>()!.isTrigger = true;
        var sniper = stage.Place("enemies/sniper", -0.4f, yaw: -90, setUp: s =>
        {
            var sm = s.GetComponent<SniperManager>()!;
            sm.isMoveStart = true;
            sm.isStartRight = false;
            sm.isSniperCheck = false;
        });
        stage.Run(2.5f);

        // The wall's near face is at −1.1. Facing +X and being right of −0.6 again shows that the
        // sniper turned and then walked on.
        Assert.Equal(90, ActorFx.SignedYaw(sniper.Transform.LocalEulerAngles.Y), 1);
        Assert.True(sniper.Transform.LocalPosition.X > -0.6f, "walks back along +X");
    }
}
