/*
 * Plays short actor levels on an ActorStage to check what happens when an animal meets the hero,
 * the girl, another animal or the exit door. A test loads a level, fetches each AnimalManager by
 * object name, sets it going with _anmRun or kills it with _anmDie, then steps the stage. Results
 * are read from the static GameState, the dead flags, the animator bools and the recorded clips.
 * Where a level must already be won, GamePass is called after Load and before the animal runs.
 */
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Actors;

/// <summary>The food chain: who an animal kills, who kills it, and who ignores it.</summary>
public class AnimalTests
{
    [Fact]
    public void Prey_RunningIntoTheHero_NeitherKillsNorAttacks()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/preyHero");
        var prey = stage.Get<AnimalManager>("Left");
        prey._anmRun();
        // A fixed run is used because the expected result is that nothing happens, so there is no
        // outcome to wait for.
        stage.Run(3);

        Assert.Equal(StateList.Start, GameState.CurrentState);
        Assert.False(stage.Hero._isCharaDead);
        // Without this check a prey that played its attack without hurting the hero would still
        // pass.
        Assert.False(prey.GetComponent<Animator>()!.GetBool("IsAtk"));
    }

    [Fact]
    public void Prey_RunningIntoTheGirl_KillsHer()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/preyGirl");
        stage.Get<AnimalManager>("Left")._anmRun();

        Assert.Equal(StateList.Over, stage.RunUntilOutcome(4));
        Assert.True(stage.Get<GirlManager>("Girl")._isGirlDead);
    }

    [Fact]
    public void Predator_RunningIntoTheHero_KillsIt()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/predatorHero");
        var wolf = stage.Get<AnimalManager>("Left");
        wolf._anmRun();

        Assert.Equal(StateList.Over, stage.RunUntilOutcome(4));
        Assert.True(stage.Hero._isCharaDead);
        Assert.True(wolf.GetComponent<Animator>()!.GetBool("IsAtk"));
        Assert.Contains(33, stage.Clips);
    }

    [Fact]
    public void PredatorArrivingAfterTheWin_DoesNotUndoIt()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/predatorHero");
        // The win must come before the wolf runs. The level is the one where the wolf otherwise
        // kills the hero, so only the state makes the difference.
        GameState.GamePass();
        var wolf = stage.Get<AnimalManager>("Left");
        wolf._anmRun();
        stage.Run(3);

        Assert.Equal(StateList.Pass, GameState.CurrentState);
        Assert.False(stage.Hero._isCharaDead);
    }

    [Fact]
    public void DeadPredator_DoesNotKillTheHero()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/predatorHero");
        var wolf = stage.Get<AnimalManager>("Left");
        // Death comes first, so the later _anmRun shows that ordering a dead wolf to run does not
        // make it deadly again.
        wolf._anmDie();
        wolf._anmRun();
        stage.Run(3);
        Assert.False(stage.Hero._isCharaDead);
    }

    /// <summary>Left runs right into Right (which runs left); the higher class eats, equal classes both die.</summary>
    [Theory]
    [InlineData("equalClasses", true, true)]
    [InlineData("predatorPrey", false, true)]
    [InlineData("largeSmall", false, true)]
    public void TwoAnimalsMeet_TheFoodChainDecides(string level, bool leftDies, bool rightDies)
    {
        using var stage = new ActorStage();
        stage.Load($"test-levels/actors/levels/{level}");
        var left = stage.Get<AnimalManager>("Left");
        var right = stage.Get<AnimalManager>("Right");
        left._anmRun();
        right._anmRun();
        // Right dies in every row, so its flag serves as the end signal; 120 steps is the limit if
        // the two never meet.
        for (int i = 0; i < 120 && !right.isAnimalDead; i++) stage.Host.Step();
        // One more step lets the meeting finish for both sides before the flags are read; with
        // equalClasses, Left must be dead by now too.
        stage.Host.Step();

        Assert.Equal(leftDies, left.isAnimalDead);
        Assert.Equal(rightDies, right.isAnimalDead);
        if (!leftDies) Assert.True(left.GetComponent<Animator>()!.GetBool("IsAtk"), "the winner attacks");
        Assert.Equal(StateList.Start, GameState.CurrentState);

        // The 3.2 s cover the 3 s a dead animal stays, with 0.2 s to spare.
        stage.Run(3.2f);
        if (rightDies) Assert.False(right.SceneObject.ActiveSelf, "a dead animal goes 3 s later");
    }

    [Fact]
    public void LargePredatorDying_FacingRight_FallsTheOtherWay()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/largeSmall");
        var bear = stage.Get<AnimalManager>("Left");
        // The bools are read with no step after this call, so _anmDie itself has to choose between
        // IsDieB and IsDeath.
        bear._anmDie();
        var anim = bear.GetComponent<Animator>()!;
        Assert.True(anim.GetBool("IsDieB"));
        Assert.False(anim.GetBool("IsDeath"));
        Assert.Contains(28, stage.Clips);
    }

    /// <summary>A predator that reaches the exit door breaks it and loses a level still in play; one
    /// that arrives after the win breaks the door but leaves the win standing.</summary>
    [Theory]
    [InlineData(false, StateList.Over)]
    [InlineData(true, StateList.Pass)]
    public void PredatorBreakingTheExitDoor_LosesOnlyALevelStillInPlay(bool wonFirst, StateList expected)
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/predatorHero");
        // The hero is switched off so that the wolf gets to the door; killing him on the way would
        // give Over by itself and prove nothing about the door.
        stage.Get("Chara").SetActive(false);
        var door = new SceneObject("ExitBlock") { Tag = "DOOR" };
        door.Transform.SetParent(stage.Level!.Transform, false);
        door.Transform.Position = new System.Numerics.Vector3(1.4f, 0.8f, -1.45f);
        door.AddComponent<BoxCollider>();
        if (wonFirst) GameState.GamePass();
        stage.Get<AnimalManager>("Left")._anmRun();
        stage.Run(3);

        // The door breaks in both rows; only the resulting state depends on wonFirst.
        Assert.False(door.ActiveSelf, "the door is broken");
        Assert.Equal(expected, GameState.CurrentState);
    }

    [Fact]
    public void AnimalReachingTheGirl_AfterTheWin_DoesNotUndoIt()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/preyGirl");
        // In this same level the prey kills the girl while the state is Start, so her survival
        // here comes from the win alone.
        GameState.GamePass();
        stage.Get<AnimalManager>("Left")._anmRun();
        stage.Run(3);

        Assert.Equal(StateList.Pass, GameState.CurrentState);
        Assert.False(stage.Get<GirlManager>("Girl")._isGirlDead);
    }
}
