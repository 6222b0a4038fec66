/*
 * Feeds a stove through StoveAniUpdate and sends the hero to it, checking the win or loss that
 * follows. Each delivery passes the running count of balls, not an increment, and starts a short
 * pulse during which later deliveries wait. The other tests look at the fill rule alone: the
 * percentage text, a stove that needs no balls, and deliveries that overlap a pulse.
 */
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Actors;

/// <summary>The stove: filled with enough balls, the hero lights it and warms the girl; empty, she freezes.</summary>
public class StoveTests
{
    /// <summary>
    /// Counts 1, 2, 3 fill this level's stove; stopping at 2, or delivering nothing, leaves it
    /// short and ends in Over.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, StateList.Pass)]
    [InlineData(new[] { 1, 2 }, StateList.Over)]
    [InlineData(new int[0], StateList.Over)]
    public void HeroAtTheFireBox_WinsOnlyWhenTheStoveIsFull(int[] deliveries, StateList outcome)
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/stove");
        var stove = stage.Get<StoveManager>("Stove");
        foreach (var count in deliveries)
        {
            stove.StoveAniUpdate(count);
            // 0.3 s outlasts the 0.2 s pulse, so each count is taken before the next arrives.
            stage.Run(0.3f);
        }
        stage.Hero.Walk();

        Assert.Equal(outcome, stage.RunUntilOutcome(10));

        var girl = stage.Get<GirlManager>("Girl");
        if (outcome == StateList.Pass)
        {
            Assert.True(stage.Get("Stove/Fire").ActiveSelf, "the fire is lit");
            Assert.True(girl.GetComponent<Animator>()!.GetBool("IsWin"));
            // The slice keeps the # and six colour digits, so whatever ToHex puts after them is
            // left out of the comparison.
            Assert.Equal("#ffb347", girl.Transform.GetChild(1).SceneObject.GetComponent<MeshRenderer>()!.sharedMaterial.color.ToHex()[..7]);
            Assert.True(stage.Hero.GetComponent<Animator>()!.GetBool("IsWin"));
        }
        else
        {
            Assert.True(girl._isGirlDead, "the girl freezes");
            Assert.False(stage.Get("Stove/Fire").ActiveSelf);
        }
    }

    /// <summary>
    /// Rounds to the nearest percent: 1 of 3 is 33.3 and gives 33%, 2 of 3 is 66.7 and gives 67%. 5
    /// of 3 is capped, and a need of zero reads 100% even with nothing added.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "25%")]
    [InlineData(3, 3, "100%")]
    [InlineData(5, 3, "100%")]
    [InlineData(1, 3, "33%")]
    [InlineData(2, 3, "67%")]
    [InlineData(1, 0, "100%")]
    [InlineData(0, 0, "100%")]
    public void ProgressText_IsWholePercentCappedAt100(int itemAdd, int ballNum, string text) =>
        Assert.Equal(text, StoveManager.ProgressText(itemAdd, ballNum));

    [Fact]
    public void StoveWithNoBallsNeeded_IsFullAtTheFirstBall()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/stoveZero");
        var stove = stage.Get<StoveManager>("Stove");
        stove.StoveAniUpdate(1);
        Assert.True(stove.isFull);
        var label = stove.Transform.Children.Select(c => c.SceneObject.GetComponent<TextLabel3D>()).First(l => l != null && l.SceneObject.ActiveSelf);
        Assert.Equal("100%", label!.text);
        stage.Run(0.5f);
        Assert.DoesNotContain(stove.Transform.Children, c => c.SceneObject.ActiveSelf && c.SceneObject.GetComponent<TextLabel3D>() != null);
    }

    /// <summary>Deliveries inside the 0.2 s pulse are held and replayed when it ends: the last ball of
    /// a quick run still fills the stove.</summary>
    [Fact]
    public void DeliveriesDuringThePulse_AreCountedWhenThePulseEnds()
    {
        using var stage = new ActorStage();
        stage.Load("test-levels/actors/levels/stove");
        var stove = stage.Get<StoveManager>("Stove");

        stove.StoveAniUpdate(1);
        // Two steps stay inside the pulse, so counts 2 and 3 arrive while itemAdd is still 1. Once
        // it ends itemAdd is 3, the last count, not the sum 6.
        stage.Host.Step(2);
        stove.StoveAniUpdate(2);
        stove.StoveAniUpdate(3);
        Assert.Equal(1, stove.itemAdd);
        Assert.False(stove.isFull);

        stage.Run(0.3f);
        Assert.Equal(3, stove.itemAdd);
        Assert.True(stove.isFull);
    }
}
