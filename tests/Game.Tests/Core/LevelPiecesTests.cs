using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Core;

/// <summary>The parts of a running level: the door, the camera follow, the ball-group copy, the holder.</summary>
public class LevelPiecesTests
{
    /// <summary>
    /// Returns the playable copy, not the template. The holder is empty until the intro has zoomed
    /// out, so call Play first.
    /// </summary>
    static Transform RunningLevel() => LevelManager.Instance.realLevel!.GetChild(0);

    [Fact]
    public void OpenDoor_SwingsToYaw270_InHalfASecond()
    {
        using var game = new GameScene(1);
        game.Play();
        var item = RunningLevel().GetComponent<LevelItem>()!;
        item.openDoor();
        game.Host.RunSeconds(0.25f);
        // Halfway through the swing the door must not be at its final angle yet, which rules out a
        // jump; the next wait brings the total to 0.55 seconds.
        Assert.NotEqual(270, item._door!.LocalEulerAngles.Y, 1);
        game.Host.RunSeconds(0.3f);
        Assert.Equal(270, item._door.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void CameraFollow_Auto_MovesTheCameraToTheCharactersHeight()
    {
        using var game = new GameScene(300, beforeBoot: () =>
        {
            GameScene.StandInLevel(300);
            var root = Resources.Load("levels/Lv300")!;
            var follow = (CameraFollow)root.AddComponent(typeof(CameraFollow));
            follow.distance = 1;
        });
        game.Play();
        var follow = RunningLevel().GetComponent<CameraFollow>()!;
        Assert.Same(GameManager.Instance.currentChara!.Transform, follow.target);
        // The character is the default target; a fixed marker replaces it so that the expected
        // height is exact: 5 plus the distance of 1 gives 6.
        follow.target = SceneObject.Create("Marker").Transform;
        follow.target.Position = new Vector3(0, 5, 0);
        game.Host.RunSeconds(4);
        Assert.Equal(6, Camera.Main!.Transform.Position.Y, 1);
    }

    [Fact]
    public void CameraFollow_Artificial_HoldsTheCameraAtTheAuthoredStopNearestTheCharacter()
    {
        // The stops are authored as objects only; their heights are taken when the level starts.
        using var game = new GameScene(300, beforeBoot: () =>
        {
            GameScene.StandInLevel(300);
            var root = Resources.Load("levels/Lv300")!;
            var follow = (CameraFollow)root.AddComponent(typeof(CameraFollow));
            follow.e_Model = CameraFollow.E_Model.Artificial;
            follow.distance = 1;
            foreach (var y in new[] { -4f, 3f, 12f })
            {
                var stop = new SceneObject("Stop" + y);
                stop.Transform.SetParent(root.Transform, false);
                stop.Transform.LocalPosition = new Vector3(0, y, 0);
                follow.obPos.Add(stop.Transform);
            }
        });
        game.Play();
        var follow = RunningLevel().GetComponent<CameraFollow>()!;
        Assert.Equal(new[] { -4f, 3f, 12f }, follow.posYs);
        follow.target = SceneObject.Create("Marker").Transform;
        // From height 4 the stops at -4, 3 and 12 are 8, 1 and 8 away, so 3 wins. The camera rests
        // at that stop plus the distance, 3 + 1 = 4, and no longer tracks the target's exact
        // height.
        follow.target.Position = new Vector3(0, 4, 0);
        game.Host.RunSeconds(5);
        Assert.Equal(3, follow.dis, 3);
        Assert.Equal(4, Camera.Main!.Transform.Position.Y, 1);
    }

    [Fact]
    public void NextLevel_WithAnEmptyHolder_SaysLevelNotFound()
    {
        using var game = new GameScene(1);
        using var log = Log.Captured();
        // Play is left out on purpose: without the intro there is no copy in the holder, which is
        // the case nextLevel reports.
        Assert.Equal(0, LevelManager.Instance.realLevel!.ChildCount);
        LevelManager.Instance.nextLevel();
        Assert.Contains("level not found!", log.Errors);
    }

    [Fact]
    public void NextLevel_LoadsTheLevelAgain_AndPlaySecondsStillCountOncePerSecond()
    {
        using var game = new GameScene(1);
        game.Play();
        LevelManager.Instance.nextLevel();
        // nextLevel goes through the whole intro again, so it needs the same 1.1 seconds as the
        // first start. One child afterwards means that the old copy is gone.
        game.Host.RunSeconds(1.1f);
        Assert.Equal(StateList.Start, GameState.CurrentState);
        Assert.Equal(1, LevelManager.Instance.realLevel!.ChildCount);

        var before = Data.GetContinueDataTime;
        // A counter left over from the first load would add a second tick each second and give 6,
        // not 3. The extra 0.05 seconds leaves room for the third tick.
        game.Host.RunSeconds(3.05f);
        Assert.Equal(before + 3, Data.GetContinueDataTime);
    }

    [Fact]
    public void LevelInitialize_ReplacesTheBallGroup_AndHandsItToTheChecker()
    {
        using var game = new GameScene(300, beforeBoot: () =>
        {
            GameScene.StandInLevel(300);
            var root = Resources.Load("levels/Lv300")!;
            var balls = new SceneObject("Balls");
            balls.Transform.SetParent(root.Transform, false);
            new SceneObject("Ball").Transform.SetParent(balls.Transform, false);
            var init = (LevelInitialize)root.AddComponent(typeof(LevelInitialize));
            // These references point into the template, yet in the running level they must lead to
            // the copy's own objects, which the parent check below confirms.
            init.child = balls.Transform;
            init.father = root.Transform;
        });
        game.Play();
        var level = RunningLevel();
        var authored = level.Find("Balls")!.SceneObject;
        var checker = CurvedBottleCheckMachine.Instance;
        // The authored group is kept but switched off; the checker works on a duplicate beside it,
        // with its one ball.
        Assert.False(authored.ActiveSelf);
        Assert.NotNull(checker.itemFater);
        Assert.True(checker.itemFater!.ActiveInHierarchy);
        Assert.Same(level, checker.itemFater.Transform.Parent);
        Assert.Equal(1, checker.itemFater.Transform.ChildCount);
    }
}
