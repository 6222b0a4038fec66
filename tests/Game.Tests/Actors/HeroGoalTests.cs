/*
 * Plays short levels in which a hero reaches a door, a girl or a cage, and checks the game state
 * and the scene left behind. RunUntilOutcome brings a level to its result, and a further Run
 * leaves time for tweens and falling parts before they are read. Some door tests step in at a
 * chosen moment to change GameState or _isTrgOnce. That separates the trigger door, whose win
 * depends on the state at contact, from the solid door, whose win comes after a turn.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Actors;

/// <summary>The hero's ways to win: it looks for its goal or is set walking, reaches it and the level passes.</summary>
public class HeroGoalTests
{
    [Fact]
    public void DoorTrigger_HeroSeesTheDoorWalksInAndWins()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/door");
        var hero = stage.Hero;
        var startX = hero.Transform.Position.X;

        Assert.Equal(StateList.Pass, stage.RunUntilOutcome(10));

        Assert.True(hero.Transform.Position.X > startX + 3, "the hero walked to the door");
        Assert.Contains(1, stage.Clips);
        Assert.False(stage.Get("Door").GetComponent<Collider>()!.enabled);
        // The pose is read 1.2 s after the outcome, leaving time for the turn to 180 degrees and
        // the move onto the door.
        stage.Run(1.2f);
        var anim = hero.GetComponent<Animator>()!;
        Assert.True(anim.GetBool("IsWin"));
        Assert.False(anim.GetBool("IsRun"));
        Assert.Equal(180, hero.Transform.LocalEulerAngles.Y, 1);
        Assert.Equal(-1.1f, hero.Transform.LocalPosition.Z, 2);
        // the leaf's centre when the hero stepped in, before it swung open
        Assert.Equal(stage.Get("Door").Transform.Position.X + 0.45f, hero.Transform.Position.X, 1);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void DoorTrigger_AfterAnEarlierOutcome_StillCentresTheHeroButDoesNotWin()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/door");
        var hero = stage.Hero;
        // Marks the one outcome as already taken. Contact with the door sets the same flag, so
        // this hero arrives with it used up.
        hero._isTrgOnce = true;

        stage.Run(6);

        Assert.Equal(StateList.Start, GameState.CurrentState);
        Assert.False(stage.Get("Door").GetComponent<Collider>()!.enabled, "the door's collider is off");
        // Either reading proves the move: the tween may still be running after 6 s, or it has
        // already carried the hero past x = 2.
        Assert.True(Tweens.IsTweening(hero.Transform) || hero.Transform.Position.X > 2, "the hero is moved onto the door");
        Assert.DoesNotContain(1, stage.Clips);
        Assert.False(hero.GetComponent<Animator>()!.GetBool("IsWin"));
    }

    [Fact]
    public void DoorTrigger_WhenTheStateIsNoLongerStart_DoesNotPass()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/door");
        var hero = stage.Hero;
        hero.Walk();
        hero.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        stage.Run(0.5f);
        // Pausing before contact is the point of the test: contact still sets _isTrgOnce but
        // leaves the state at Pause.
        GameState.GamePause();
        // the hero does not walk outside Start: carry it into the door by hand
        hero.Transform.Position = new Vector3(2.85f, 0, -1.45f);
        stage.Run(0.2f);

        Assert.Equal(StateList.Pause, GameState.CurrentState);
        Assert.True(hero._isTrgOnce);
    }

    [Fact]
    public void DoorCollision_PassesWhenTheTurnEnds_WhateverTheStateBecame()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/doorSolid");
        var hero = stage.Hero;
        // Two waits are needed, since _isRun is false both before the hero sets off and after it
        // arrives; the second wait alone could end at once. The state is still Start afterwards,
        // so the pass is pending on the turn.
        StepUntil(stage, () => hero._isRun);
        StepUntil(stage, () => !hero._isRun);
        Assert.Equal(StateList.Start, GameState.CurrentState);
        GameState.GamePause();

        stage.Run(0.4f);

        Assert.Equal(StateList.Pass, GameState.CurrentState);
        stage.Run(0.6f);
        Assert.False(hero.SceneObject.ActiveSelf, "the hero went through the door");
    }

    [Fact]
    public void DoorCollision_AfterTheLevelWasLost_DoesNotPassIt()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/doorSolid");
        var hero = stage.Hero;
        StepUntil(stage, () => hero._isRun);
        StepUntil(stage, () => !hero._isRun);
        // Over set during the turn must survive the pending pass, unlike Pause, which the test
        // above sees replaced by Pass.
        GameState.GameOver();

        stage.Run(1);

        Assert.Equal(StateList.Over, GameState.CurrentState);
    }

    /// <summary>
    /// Steps the host until the condition holds, giving up after 600 steps. The condition is tested
    /// before each step, so one that is already true costs no step, and the closing assert turns a
    /// timeout into a test failure.
    /// </summary>
    static void StepUntil(ActorStage stage, Func<bool> condition)
    {
        for (int i = 0; i < 600 && !condition(); i++) stage.Host.Step();
        Assert.True(condition());
    }

    [Fact]
    public void Girl_HeroFreesHerAndBothCelebrate()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/girl");
        var hero = stage.Hero;

        Assert.Equal(StateList.Pass, stage.RunUntilOutcome(10));
        stage.Run(0.5f);

        var girl = stage.Get<GirlManager>("Girl");
        Assert.True(girl.GetComponent<Animator>()!.GetBool("IsWin"));
        Assert.True(hero.GetComponent<Animator>()!.GetBool("IsWin"));
        // A body that is no longer kinematic is moved by physics, which is what lets each rope
        // fall.
        foreach (var rope in girl._ropes!.Children)
            Assert.False(rope.SceneObject.GetComponent<Rigidbody>()!.isKinematic, "the ropes drop");
        Assert.False(girl._help!.SceneObject.ActiveSelf, "the call for help is gone");
        Assert.Equal(hero.Transform.LocalPosition.Z, girl.Transform.LocalPosition.Z, 2);
        Assert.Contains(1, stage.Clips);
    }

    [Fact]
    public void SkinCage_HeroOpensTheCageAndTheSkinIsOffered()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/skinCage");

        Assert.Equal(StateList.Pass, stage.RunUntilOutcome(10));
        stage.Run(0.6f);

        var cage = stage.Get<SkinManager>("SkinCage");
        Assert.Equal(5, stage.Manager.skinInLevel);
        Assert.False(cage._door!.SceneObject.ActiveSelf);
        Assert.False(cage._cage!.SceneObject.ActiveSelf);
        Assert.True(cage.SceneObject.IsOnDeadLayer());
        Assert.True(cage._skinAnimator!.GetBool("IsWave"));
        Assert.False(cage._skin!.SceneObject.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(stage.Hero.GetComponent<Animator>()!.GetBool("IsWin"));
    }

    [Fact]
    public void CatCage_HeroSetWalkingOpensTheCage()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/catCage");
        stage.Hero.Walk();

        Assert.Equal(StateList.Pass, stage.RunUntilOutcome(10));
        stage.Run(0.6f);

        var cage = stage.Get<CatRescue>("CatCage");
        Assert.False(cage._cage!.SceneObject.ActiveSelf);
        Assert.True(stage.Hero.GetComponent<Animator>()!.GetBool("IsWin"));
        Assert.False(stage.Hero._isRun);
    }
}
