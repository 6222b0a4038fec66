/*
 * Follows a level from its win or loss to the panel that the player sees. A test plays a level,
 * sets the result through GameState, and takes one step so that the game turns it into Idle; then
 * it runs the clock to just before and just after a delay. A win shows its panel after 2 seconds
 * and a loss after 1.5, and the interstitial offer comes 1 second after a win. Further tests cover
 * the scene reload, the shared assets and the layer helpers.
 */
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Core;

/// <summary>A Pass or Over set by any component becomes Idle and, after a delay, the result panel.</summary>
public class EndOfLevelTests
{
    static GameScene Won(int level, Action? seed = null)
    {
        var game = new GameScene(level, beforeBoot: () => { GameScene.StandInLevel(level); seed?.Invoke(); });
        game.Play();
        GameState.GamePass();
        game.Host.Step();
        Assert.Equal(StateList.Idle, GameState.CurrentState);
        return game;
    }

    [Theory]
    [InlineData(3, 4, false, "NewSkinPanel")]
    [InlineData(3, 4, true, "PassPanel")]
    [InlineData(8, 7, false, "NewSkinPanel")]
    [InlineData(8, 7, true, "PassPanel")]
    [InlineData(13, 0, false, "PassPanel")]   // no cage: skin 0 is always owned
    public void SkinLevel_OffersTheFreedSkin_UnlessOwned(int level, int skin, bool owned, string panel)
    {
        using var game = new GameScene(level, beforeBoot: () =>
        {
            GameScene.StandInLevel(level);
            // State 1 is enough to count as owned; it need not be 2, the state in which item 0
            // starts.
            if (owned) Data.SetSkinState(skin, 1);
        });
        game.Play();
        // Has to be set before GamePass, because the win flow chooses its panel by this skin.
        GameManager.Instance.skinInLevel = skin;
        GameState.GamePass();
        game.Host.Step();
        Assert.Equal(StateList.Idle, GameState.CurrentState);
        // 1.9 seconds is still too early and 1.9 + 0.15 = 2.05 is past the delay, which places the
        // panel change at 2 seconds.
        game.Host.RunSeconds(1.9f);
        Assert.Equal("MainPanel", game.ActivePanels());
        game.Host.RunSeconds(0.15f);
        Assert.Equal(panel, game.ActivePanels());
    }

    /// <summary>
    /// Each fifth level offers pin level / 5 % 20. Level 10 gives 2, 100 gives 20 % 20 = 0, and 105
    /// gives 21 % 20 = 1. Levels 1, 2 and 4 are not multiples of five, so they offer nothing.
    /// </summary>
    [Theory]
    [InlineData(5, false, "NewPinPanel")]    // pin 1
    [InlineData(5, true, "PassPanel")]
    [InlineData(10, false, "NewPinPanel")]   // pin 2
    [InlineData(100, false, "PassPanel")]    // pin 0, owned from the start
    [InlineData(105, false, "NewPinPanel")]  // pin 1 again
    [InlineData(1, false, "PassPanel")]
    [InlineData(2, false, "PassPanel")]
    [InlineData(4, false, "PassPanel")]
    public void PinLevel_OffersItsPin_UnlessOwned(int level, bool pinOwned, string panel)
    {
        using var game = Won(level, () =>
        {
            // The same formula as in the game, so the pin marked as owned is the one that the
            // level would offer.
            if (pinOwned) Data.SetPinState(level / 5 % 20, 1);
        });
        game.Host.RunSeconds(2.05f);
        Assert.Equal(panel, game.ActivePanels());
    }

    [Theory]
    [InlineData(5, false, true)]
    [InlineData(100, false, false)]  // the default pin: no offer
    [InlineData(1, false, false)]
    [InlineData(5, true, false)]     // pin owned: no offer
    public void PinMilestone_RunsTheInterstitialOffer_OneSecondAfterTheWin(int level, bool pinOwned, bool offered)
    {
        using var game = Won(level, () =>
        {
            // This flag is off on a fresh install, so it is switched on for each row; what differs
            // between rows is the level and the ownership of its pin.
            Data.SetInterShowTrue();
            if (pinOwned) Data.SetPinState(level / 5 % 20, 1);
        });
        game.Host.RunSeconds(0.9f);
        // At 0.9 seconds nothing may have counted yet, even in the row that gets an offer.
        Assert.Equal(0, Data.InterPlus);
        game.Host.RunSeconds(0.15f);
        // The offer is paced, then logged for the ad controller on the camera.
        Assert.Equal(offered ? 1 : 0, Data.InterPlus);
        // The counter and the event must agree: both 1 with an offer, both 0 without.
        Assert.Equal(offered ? 1 : 0, game.Sent.Events.Count(e => e.Name == "int_opportunity"));
    }

    [Fact]
    public void InterstitialOffer_WithAnAdController_LogsTheOpportunity()
    {
        using var game = Won(5, () => Data.SetInterShowTrue());
        game.Host.RunSeconds(1.05f);
        var (_, p) = Assert.Single(game.Sent.Events, e => e.Name == "int_opportunity");
        // Parameter order is part of the check, and the indexes below depend on it.
        Assert.Equal(new[] { "ad_ready", "level_id", "pl_id", "format" }, p.Select(x => x.Name));
        Assert.Equal(0, p[0].Integer);
        Assert.Equal(5, p[1].Integer);
        Assert.Equal(Data.InterPlacement, p[2].Text);
        Assert.Equal(5, p[3].Integer);
        Assert.Equal(1, Data.InterPlus);
    }

    [Fact]
    public void InterstitialOffer_BelowTheStartLevel_DoesNotCount()
    {
        using var game = Won(5, () =>
        {
            Data.SetInterShowTrue();
            // Level 5 is above the default start level of 3 but below 10, so the same win that
            // counts elsewhere must not count here.
            Data.Inter_Start_Level = 10;
        });
        game.Host.RunSeconds(1.1f);
        Assert.Equal(0, Data.InterPlus);
    }

    [Fact]
    public void Loss_ShowsTheFailPanel_OneAndAHalfSecondsLater()
    {
        using var game = new GameScene(1);
        game.Play();
        GameState.GamePause();
        // Pause is not a result: it stays as it is for several steps, whereas Over becomes Idle in
        // one.
        game.Host.Step(5);
        Assert.Equal(StateList.Pause, GameState.CurrentState);
        GameState.GameOver();
        game.Host.Step();
        Assert.Equal(StateList.Idle, GameState.CurrentState);
        // 1.4 and then 1.55 seconds enclose the 1.5 second delay of the loss panel.
        game.Host.RunSeconds(1.4f);
        Assert.Equal("MainPanel", game.ActivePanels());
        game.Host.RunSeconds(0.15f);
        Assert.Equal("OverPanel", game.ActivePanels());
    }

    [Fact]
    public void LateGameOver_AfterAWin_StartsTheLossFlowToo()
    {
        using var game = Won(1);
        // The win has already become Idle and its panel is still pending. The loss does not cancel
        // it, so both delays run out within 2.05 seconds and both panels end up active.
        GameState.GameOver();
        game.Host.Step();
        Assert.Equal(StateList.Idle, GameState.CurrentState);
        game.Host.RunSeconds(2.05f);
        Assert.True(game.Panel("PassPanel").ActiveSelf);
        Assert.True(game.Panel("OverPanel").ActiveSelf);
        Assert.False(game.Panel("MainPanel").ActiveSelf);
    }

    [Fact]
    public void Reload_StartsTheNextSceneLifeInStateNone()
    {
        using var game = Won(1);
        GameManager.Instance.reloadScene();
        game.Host.Step();
        // GameState is static and would otherwise carry the Idle of the finished level into the
        // reloaded scene.
        Assert.Equal(StateList.None, GameState.CurrentState);
        Assert.True(game.Panel("MainPanel").ActiveSelf);
        Assert.False(game.Panel("PassPanel").ActiveSelf);
    }

    [Fact]
    public void SharedAssets_AreSetInTheScene_AndTheFireworkPlays()
    {
        using var game = new GameScene(1);
        var gm = GameManager.Instance;
        // The scene has to supply these references, so a null here means that its file has lost
        // one.
        Assert.NotNull(gm.iceMat);
        Assert.NotNull(gm.burnMat);
        Assert.NotNull(gm.breakDoor);
        Assert.NotNull(gm.bombfire);
        Assert.True(gm.isPinEnable);
        gm.playFirework();
        Assert.True(gm.firework!.IsPlaying);
    }

    [Fact]
    public void LayerOperations_MarkActorsAliveOrDead()
    {
        using var game = new GameScene(1);
        var obj = SceneObject.Create("Actor");
        GameManager.Instance.setLayerAlive(obj);
        Assert.Equal("ALIVE", Layers.LayerToName(obj.Layer));
        GameManager.Instance.setLayerDeath(obj);
        // A dead actor moves to the layer that raycasts ignore, while a living one is on "ALIVE".
        Assert.Equal(Layers.IgnoreRaycast, obj.Layer);
    }
}
