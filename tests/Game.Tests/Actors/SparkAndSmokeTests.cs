/*
 * Loads levels where a wire or rising smoke meets the hero, and checks the death flag together
 * with the game state. A death turns the state to Over, but smoke that arrives after a win changes
 * neither.
 */
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Actors;

/// <summary>Electricity and poison smoke in the hero's way.</summary>
public class SparkAndSmokeTests
{
    [Fact]
    public void HeroWalksIntoTheWire_IsElectrocuted()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/elect");
        stage.Hero.Walk();

        Assert.Equal(StateList.Over, stage.RunUntilOutcome(5));
        Assert.Contains(40, stage.Clips);
        Assert.True(stage.Hero._isCharaDead);
    }

    [Fact]
    public void RisingSmoke_KillsTheHeroInAnyState()
    {
        using var stage = new ActorStage();
        // With start: false the level is not put into play, so the kill cannot depend on the Start
        // state.
        stage.Load("test-levels/actors/levels/poison", start: false);
        stage.Run(2);

        Assert.True(stage.Hero._isCharaDead);
        Assert.Equal(StateList.Over, GameState.CurrentState);
        Assert.False(stage.Get<PoisionSmoke>("Smoke").isMoveStart, "the smoke stops while something is in it");
    }

    [Fact]
    public void SmokeReachingTheHero_AfterTheWin_DoesNotUndoIt()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/poison");
        // Won before the smoke arrives, so a kill would show as Over and a set _isCharaDead.
        GameState.GamePass();
        stage.Run(2);

        Assert.Equal(StateList.Pass, GameState.CurrentState);
        Assert.False(stage.Hero._isCharaDead);
    }
}
