/*
 * Sends a hero towards a water pool and compares the outcome with and without the swim ring. A
 * walk started by hand ends in Over on the level without a ring, and in Pass, with the ring taken
 * off again, on the level that has one. The last test puts the hero at the land piece directly, to
 * show that touching it without a ring starts nothing.
 */
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Actors;

/// <summary>The water pool drowns a hero without the swim ring; with it the hero floats across and lands.</summary>
public class PoolTests
{
    [Fact]
    public void WithoutRing_TheHeroDrowns()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/poolNoRing");
        stage.Hero.Walk();

        Assert.Equal(StateList.Over, stage.RunUntilOutcome(6));
        Assert.True(stage.Hero._isCharaDead);
        Assert.Contains(30, stage.Clips);
    }

    [Fact]
    public void WithRing_TheHeroSwimsAcrossLandsAndWalksOn()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/poolRing");
        var hero = stage.Hero;
        hero.Walk();
        var sawSwim = false;
        for (int i = 0; i < 600 && GameState.IsStateStart; i++)
        {
            stage.Host.Step();
            // Latched on every step, because swimming is a passing state that a single read after
            // the loop could miss.
            sawSwim |= hero.GetComponent<Animator>()!.GetBool("IsSwim");
        }

        Assert.True(sawSwim, "the hero swam");
        Assert.Equal(StateList.Pass, GameState.CurrentState);
        Assert.False(hero._isCharaDead);
        Assert.False(hero.isEquipRing, "the ring came off on landing");
        Assert.False(hero.Transform.Find("YYQ")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TouchingLandWithoutRing_DoesNothing()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/poolNoRing");
        var hero = stage.Hero;
        var land = stage.Get("Land");
        hero.Transform.Position = land.Transform.Position + new System.Numerics.Vector3(-0.3f, 0, -0.45f);
        stage.Run(0.5f);
        Assert.False(hero.isCheckDoor);
        Assert.False(hero._isRun);
    }
}
