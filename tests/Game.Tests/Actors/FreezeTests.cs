/*
 * Runs the freeze trap, the thaw piece and the start of a level on a live stage, with the static
 * flag Freeze.isFreze as the state they share. Each test loads a level, lets simulated time pass,
 * then reads the flag beside what the scene shows: active objects, animator speed, clips played.
 * The flag is static and outlives a stage, so a hero loaded later has to clear it.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Actors;

/// <summary>The freeze trap stops the hero's looking; the thaw piece frees it again.</summary>
public class FreezeTests
{
    [Fact]
    public void FrozenHero_NeitherLooksNorTurns_UntilThawed()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/freeze");
        var hero = stage.Hero;
        stage.Run(2);

        Assert.True(Freeze.isFreze);
        Assert.Contains(18, stage.Clips);
        Assert.Equal(180, hero.Transform.LocalEulerAngles.Y, 1);
        Assert.False(hero._isRun, "a frozen hero does not set off for the door");
        Assert.Equal("IceRock(Clone)", hero.Transform.GetChild(2).SceneObject.Name);
        Assert.True(hero.GetComponent<Animator>()!.speed < 0.1f, "the hero's motion slows to a stop");
        // Runs the hero's check directly, so staying put is shown to come from the freeze and not
        // from a check that had not come round yet.
        hero._chaCheck();
        Assert.False(hero._isRun);

        // the trap goes once the hero has stopped; then the thaw piece reaches the hero
        stage.Run(2);
        Assert.False(stage.Get("Trap").ActiveSelf);
        stage.Get("Thaw").Transform.Position = hero.Transform.Position + new Vector3(0, 0.03f, 0);
        stage.Run(0.3f);
        Assert.False(Freeze.isFreze);
        Assert.False(stage.Get("Thaw").ActiveSelf);
        Assert.False(hero.Transform.GetChild(2).SceneObject.ActiveSelf, "the ice comes off");
        Assert.Equal(1, hero.GetComponent<Animator>()!.speed);

        Assert.Equal(StateList.Pass, stage.RunUntilOutcome(10));
    }

    [Fact]
    public void ThawPiece_TouchingAnUnfrozenHero_JustGoes()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/door");
        var hero = stage.Hero;
        var thaw = EngineObject.Instantiate(Resources.Load("prefabs/actors/unFreeze")!, stage.Level!.Transform);
        thaw.Transform.Position = hero.Transform.Position + new Vector3(0, 0.03f, 0);
        stage.Run(0.1f);

        Assert.False(thaw.ActiveSelf);
        Assert.DoesNotContain(18, stage.Clips);
        Assert.False(Freeze.isFreze);
    }

    [Fact]
    public void NewHero_ClearsALeftOverFreeze()
    {
        using var stage = new ActorStage();
        // Set after the stage is built and before Load, so the false read below comes from loading
        // the level.
        Freeze.isFreze = true;
        stage.Load("test-levels/actors/levels/door");
        Assert.False(Freeze.isFreze);
    }
}
