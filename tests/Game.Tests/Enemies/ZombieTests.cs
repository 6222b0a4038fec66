/*
 * Tests what a walking zombie does on meeting actors, the exit door, walls, cages and the freeze
 * trap, and how a dead one leaves play. Most tests get their zombie from WalkingZombie, which
 * starts it moving and then overrides the walking speed, so that distances in the tests can be
 * read as seconds of travel. That speed and the freeze flag are static and not held per zombie, so
 * setting them affects all zombies at once. The door tests load the default room; the rest use the
 * one without a door.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.Game.Enemies;
using Pinworks.Game.Tests.Actors;

namespace Pinworks.Game.Tests.Enemies;

/// <summary>A walking zombie meets the hero, animals, the door and walls.</summary>
public class ZombieTests
{
    /// <summary>A zombie walking the way it faces; after its first frame (which sets the shared
    /// speed to 0.3) every zombie walks at <paramref name="speed"/>.</summary>
    static SceneObject WalkingZombie(EnemyStage stage, float x, bool right, float speed = 1f)
    {
        var zomb = stage.Place("enemies/zombie", x, yaw: right ? 90 : -90, setUp: z =>
        {
            var zm = z.GetComponent<ZombManager>()!;
            zm.isMoveStart = true;
            zm.isStartRight = right;
        });
        // The order matters: a speed written before this step would be overwritten by the zombie's
        // first frame.
        stage.Step();
        ZombManager.moveSpd = speed;
        return zomb;
    }

    public static TheoryData<string, bool, bool, StateList> Meetings => new()
    {
        // what the zombie walks into: does the zombie die, does the other die, the state after
        { "hero", false, true, StateList.Over },
        { "actors/animals/prey", false, true, StateList.Start },         // prey dies by its own rule; the zombie lives
        { "actors/animals/smallPredator", true, false, StateList.Start }, // a predator kills it; the level goes on
        { "actors/girl", false, true, StateList.Over },
    };

    [Theory, MemberData(nameof(Meetings))]
    public void Zombie_Meets(string other, bool zombieDies, bool otherDies, StateList state)
    {
        using var stage = new EnemyStage("roomNoDoor");
        SceneObject target;
        if (other == "hero") target = stage.HeroAt(0.4f).SceneObject;
        else
        {
            stage.NoHero();
            // Stands one unit ahead of the zombie and faces it; at speed 1 they meet well within
            // the 2.5 s run.
            target = stage.Place(other, 0.4f, yaw: -90);
        }
        var zomb = WalkingZombie(stage, -0.6f, right: true);
        stage.Run(2.5f);

        Assert.Equal(zombieDies, zomb.IsDead());
        Assert.Equal(otherDies, target.IsDead());
        Assert.Equal(state, GameState.CurrentState);
    }

    [Fact]
    public void Zombie_AtTheDoor_BreaksIt_AndLosesTheLevel()
    {
        using var stage = new EnemyStage();
        // Looked up while the door is intact, so the same object can be checked after it has been
        // broken.
        var door = stage.Level.Transform.Find("Door")!.SceneObject;
        WalkingZombie(stage, 1.6f, right: true);
        stage.Run(2f);

        Assert.False(door.ActiveSelf);
        // Accepts the usual clone name or any direct child of the level whose name starts with
        // BrokenDoor.
        Assert.NotNull(stage.Level.Transform.Find("BrokenDoor(Clone)") ?? FindBroken(stage.Level));
        Assert.Equal(StateList.Over, GameState.CurrentState);
    }

    static Transform? FindBroken(SceneObject level) =>
        level.Transform.Children.FirstOrDefault(c => c.SceneObject.Name.StartsWith("BrokenDoor"));

    [Fact]
    public void Zombie_AtTheDoorOfAWonLevel_BreaksIt_ButTheWinStands()
    {
        using var stage = new EnemyStage();
        var door = stage.Level.Transform.Find("Door")!.SceneObject;
        WalkingZombie(stage, 1.6f, right: true);
        // The win comes while the zombie is still about 0.8 short of the door at 2.4, so the
        // breakage happens in a decided level.
        GameState.GamePass();
        stage.Run(2f);

        Assert.Equal(StateList.Pass, GameState.CurrentState);
    }

    [Fact]
    public void Zombie_TouchingAFrozenHero_NeitherAttacksNorKills()
    {
        using var stage = new EnemyStage("roomNoDoor");
        var hero = stage.HeroAt(0.4f);
        var zomb = WalkingZombie(stage, -0.6f, right: true);
        // Set after the zombie has begun walking, so it is the contact with the hero that meets
        // the flag and not the start.
        Freeze.zbisFreze = true;
        stage.Run(2f);

        Assert.False(hero._isCharaDead);
        Assert.DoesNotContain(8, stage.Clips);
        Assert.Equal(StateList.Start, GameState.CurrentState);
    }

    [Fact]
    public void Zombie_WalksForward_AndTurnsAboutAtAWall()
    {
        using var stage = new EnemyStage("roomNoDoor");
        stage.NoHero();
        var zomb = WalkingZombie(stage, 2.6f, right: true);
        // At speed 1 half a second takes the zombie from 2.6 to about 3.1, so 2.8 is passed before
        // the wall turns it.
        stage.Run(0.5f);
        Assert.True(zomb.Transform.LocalPosition.X > 2.8f, "walks along +X");
        stage.Run(2f);

        Assert.Equal(-90, ActorFx.SignedYaw(zomb.Transform.LocalEulerAngles.Y), 1);
        Assert.True(zomb.Transform.LocalPosition.X < 3.0f, "walks back from the wall");
    }

    public static TheoryData<float, bool> Cages => new()
    {
        // the height of the cage's centre, and whether a zombie walking into it turns about
        { 0.6f, true },     // a cage standing on the floor ahead
        { -0.1f, false },   // a cage the zombie walks over
    };

    [Theory, MemberData(nameof(Cages))]
    public void Zombie_TurnsAboutAtACage_OnlyWhenBelowIt(float cageY, bool turns)
    {
        using var stage = new EnemyStage("roomNoDoor");
        stage.NoHero();
        // The sign of cageY picks the shape. At 0.6 the cage fills x 0.85 to 1.15 from the floor
        // to 1.2, in the zombie's way. At −0.1 it lies across x −0.2 to 1.4 with its top at 0.025,
        // under the zombie for the whole walk.
        stage.Block("Cage", cageY > 0 ? 1.0f : 0.6f, cageY, cageY > 0 ? 0.3f : 1.6f, cageY > 0 ? 1.2f : 0.25f, tag: "CAGE");
        var zomb = WalkingZombie(stage, 0.2f, right: true, speed: 0.6f);
        stage.Run(2f);

        Assert.Equal(turns ? -90 : 90, ActorFx.SignedYaw(zomb.Transform.LocalEulerAngles.Y), 1);
    }

    [Fact]
    public void FreezeTrap_SlowsAWalkingZombieToAStop()
    {
        using var stage = new EnemyStage("roomNoDoor");
        stage.NoHero();
        stage.Place("actors/freeze", 0.6f, y: 0.03f);
        var zomb = WalkingZombie(stage, 0.2f, right: true);
        // One second is enough to reach the trap 0.4 ahead and set the flag; the next three let
        // the speed run down.
        stage.Run(1f);
        Assert.True(Freeze.zbisFreze);
        var x = zomb.Transform.Position.X;
        stage.Run(3f);

        Assert.True(ZombManager.moveSpd < 0.01f, $"speed {ZombManager.moveSpd}");
        // At full speed the zombie would cover three units in this time, so 0.15 leaves room for
        // the slowing alone.
        Assert.True(zomb.Transform.Position.X - x < 0.15f, "a frozen zombie barely moves");
    }

    [Fact]
    public void DeadZombie_LeavesTheRayChecks_AndIsHidden()
    {
        using var stage = new EnemyStage("roomNoDoor");
        stage.NoHero();
        var zomb = stage.Place("enemies/zombie", 0);
        stage.Step();
        // The layer and the clip are checked with no frame in between, so _ZbDie must set them at
        // once; hiding may take up to 2.1 s.
        zomb.GetComponent<ZombManager>()!._ZbDie();

        Assert.True(zomb.IsOnDeadLayer());
        Assert.Contains(22, stage.Clips);
        stage.Run(2.1f);
        Assert.False(zomb.ActiveSelf);
    }
}
