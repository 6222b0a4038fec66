/*
 * Covers the two ways a gem can go: the hero touches it, or a pot emptied by pulling its pin
 * destroys it. A touch during play wins the level, while destruction is counted in LevelManager
 * and loses it when the whole group is gone. Each test waits for the event with RunUntil and
 * measures the delays that follow from that frame.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Goals;

/// <summary>GoalGem: two gems on a shelf, a pot of six lava balls over each held by a pin, the hero
/// walking in from the left.</summary>
public class GemTests
{
    [Fact]
    public void HeroTouchingAGem_WinsTheLevel()
    {
        using var level = new GoalLevel("GoalGem");
        level.Walk(4);
        Assert.True(level.RunUntil(() => !level.Part("Gems/GemA").ActiveSelf, 2f), "the hero reaches the first gem");
        Assert.False(GameState.IsStateStart);
        var hero = level.HeroManager;
        // The win also ends the hero's search for a door; the turn to face 180 degrees takes a
        // moment longer, hence the wait before the angle is read.
        Assert.False(hero.isCheckDoor);
        level.Host.RunSeconds(0.35f);
        Assert.Equal(new Vector3(0, 180, 0), Round(level.Hero.Transform.LocalEulerAngles));
        level.Host.RunSeconds(2f);
        Assert.Equal("PassPanel", level.Panels);
    }

    [Theory]
    [InlineData("PinA", 1, "MainPanel")]        // six lava balls on one gem count once
    [InlineData("PinB", 1, "MainPanel")]
    [InlineData("PinA,PinB", 2, "OverPanel")]   // every gem of the group destroyed
    public void LavaOnGems_LosesOnlyWhenEveryGemIsDestroyed(string pins, int destroyed, string panel)
    {
        using var level = new GoalLevel("GoalGem");
        // Both gems know the size of their group, which is what the number of destroyed gems has
        // to reach.
        Assert.All(new[] { "Gems/GemA", "Gems/GemB" }, g => Assert.Equal(2, level.Get<Gem>(g)._gemNum));
        foreach (var pin in pins.Split(',')) level.Pull(pin);
        level.Host.RunSeconds(3f);
        Assert.Equal(destroyed, LevelManager.Instance.gemNum);
        // The MainPanel rows wait just as long, so a panel that came late would be caught there
        // too.
        level.Host.RunSeconds(GameManager.OverDelay);
        Assert.Equal(panel, level.Panels);
    }

    [Fact]
    public void DestroyedGem_LeavesTheRayChecks_AndIsHiddenTwoSecondsLater()
    {
        using var level = new GoalLevel("GoalGem");
        var gem = level.Get<Gem>("Gems/GemA");
        level.Pull("PinA");
        Assert.True(level.RunUntil(() => gem._isDestroy, 3f), "the lava reaches the gem");
        Assert.Equal(Layers.IgnoreRaycast, gem.SceneObject.Layer);
        // 1.9 s and then 2.1 s after the hit bracket the two-second delay.
        level.Host.RunSeconds(1.9f);
        Assert.True(gem.SceneObject.ActiveSelf);
        level.Host.RunSeconds(0.2f);
        Assert.False(gem.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("LAVA", false)]
    [InlineData("LQD", true)]
    public void DestroyedGem_TakesTheLookOfWhatDestroyedIt(string tag, bool ice)
    {
        using var level = new GoalLevel("GoalGem", tree =>
        {
            // Retags the balls in the template, so the pot falls as before and the tag alone
            // decides between iceMat and burnMat.
            foreach (var ball in tree.Transform.Find("LavaA")!.Children) ball.SceneObject.Tag = tag;
        });
        var gem = level.Get<Gem>("Gems/GemA");
        level.Pull("PinA");
        Assert.True(level.RunUntil(() => gem._isDestroy, 3f), "the pot reaches the gem");
        var gm = GameManager.Instance;
        // Without this check a missing burnMat would equal a missing material on the gem, and the
        // LAVA row would pass for nothing.
        Assert.NotNull(gm.burnMat);
        Assert.Same(ice ? gm.iceMat : gm.burnMat, level.Get<MeshRenderer>("Gems/GemA").sharedMaterial);
    }

    [Fact]
    public void HeroTouchingAGem_AfterTheLevelEnded_OnlyHidesIt()
    {
        using var level = new GoalLevel("GoalGem");
        GameState.GameIdle();
        level.Walk(4);
        Assert.True(level.RunUntil(() => !level.Part("Gems/GemA").ActiveSelf, 2f), "the hero reaches the first gem");
        Assert.Equal(StateList.Idle, GameState.CurrentState);
        Assert.True(level.HeroManager.isCheckDoor);
        // Longer than the 2.35 s after which the winning touch above shows its PassPanel, so a win
        // would be visible by now.
        level.Host.RunSeconds(2.5f);
        Assert.Equal("MainPanel", level.Panels);
    }

    /// <summary>
    /// Rounds away small animation errors and folds a full turn to zero: 359.8 becomes 360 and then
    /// 0. The remainder keeps its sign, so -180 stays -180.
    /// </summary>
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X) % 360, MathF.Round(v.Y) % 360, MathF.Round(v.Z) % 360);
}
