using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Core;
using Pinworks.Game.UI;

namespace Pinworks.Game.Tests.UI;

/// <summary>The new-skin and new-pin offers after milestone levels: shown only while the prize is
/// locked, the level paid and advanced at once, the claim equips the prize, refusing goes on.</summary>
public class OfferTests : IDisposable
{
    public void Dispose() => Application.IsEditor = false;

    static GameScene WinAt(int level, Action? seed = null)
    {
        var game = Menus.Playing(level, seed);
        GameState.GamePass();
        game.Host.RunSeconds(GameManager.PassDelay + 0.05f);
        return game;
    }

    [Theory]
    // level, skin freed in the level, skin owned, preview child of the skin camera, prize
    [InlineData(3, 4, false, 37, 4)]      // the first skin level previews the holiday skin
    [InlineData(8, 5, false, 4, 5)]
    [InlineData(8, 120, false, 36, 56)]   // an index above 100: the holiday prize
    [InlineData(3, 4, true, -1, 0)]
    [InlineData(8, 5, true, -1, 0)]
    public void NewSkin_AfterSkinLevels_WhileTheSkinIsLocked(int level, int skin, bool owned, int preview, int prize)
    {
        Application.IsEditor = true;
        using var game = Menus.Playing(level, () => { if (owned) Data.SetSkinState(skin, 1); });
        GameManager.Instance.skinInLevel = skin;
        GameState.GamePass();
        game.Host.RunSeconds(GameManager.PassDelay + 0.05f);
        if (owned)
        {
            Assert.Equal("PassPanel", game.ActivePanels());
            return;
        }
        Assert.Equal("NewSkinPanel", game.ActivePanels());
        Assert.Equal((level + 1, 20), (Data.GetCurLevel, Data.GetCoin));
        Assert.Contains(game.Sent.Events, e => e.Name == "level_complete");
        var camera = SkinCamera.Instance.Transform;
        Assert.Equal([preview], Enumerable.Range(0, camera.ChildCount).Where(i => camera.GetChild(i).SceneObject.ActiveSelf));
        game.Host.RunSeconds(1.5f);
        Assert.False(game.Panel("NewSkinPanel/ContinueBtn").ActiveSelf);

        game.Host.ClickWidget("Canvas/NewSkinPanel/ClaimBtn");
        Assert.Equal((2, prize, 1), (Data.GetSkinState(prize), Data.GetCurrentSk, Data.GetSkinState(0)));
        Assert.False(game.Panel("NewSkinPanel/NoBtn").ActiveSelf);
        Assert.False(game.Panel("NewSkinPanel/ClaimBtn").ActiveSelf);
        Assert.True(SkinCamera.Instance._isRot);
        game.Host.RunSeconds(0.5f);
        game.Host.ClickWidget("Canvas/NewSkinPanel/ContinueBtn");
        Menus.Reloaded(game);
        Assert.Equal((level + 1, 20), (Data.GetCurLevel, Data.GetCoin));
    }

    [Theory]
    [InlineData(10, false)]   // below the interstitial start level: no offer, no event
    [InlineData(3, true)]     // the new current level 4 is above it: the offer is logged
    public void NewSkin_Refused_OffersAnInterstitialByThePacingRule_ThenReloads(int startLevel, bool offered)
    {
        using var game = Menus.Playing(3, () => Data.Inter_Start_Level = startLevel);
        GameManager.Instance.skinInLevel = 4;
        GameState.GamePass();
        game.Host.RunSeconds(GameManager.PassDelay + 1.5f);
        game.Sent.Events.Clear();
        using var log = Log.Captured();
        game.Host.ClickWidget("Canvas/NewSkinPanel/NoBtn");
        Assert.Equal(offered, game.Sent.Events.Any(e => e.Name == "int_opportunity"));
        Menus.Reloaded(game);
        Assert.Equal((4, 0), (Data.GetCurLevel, Data.GetSkinState(4)));
        // the closing offer hid its model on the old scene's camera: the new scene has only its own
        Assert.Empty(log.Errors);
        Assert.Null(SceneObject.Find("TempObj"));
        Assert.Equal(41, SkinCamera.Instance.Transform.ChildCount);
    }

    [Theory]
    // level, the pin the milestone checks, whether it is owned, the pin offered
    [InlineData(5, 1, false, 21)]
    [InlineData(10, 2, false, 2)]
    [InlineData(100, 0, false, 6)]
    [InlineData(5, 1, true, -1)]
    [InlineData(100, 0, true, -1)]   // pin 0 is the starting pin: owned on every fresh install
    public void NewPin_AfterEveryFifthLevel_WhileItsPinIsLocked(int level, int checkedPin, bool owned, int offered)
    {
        Application.IsEditor = true;
        using var game = WinAt(level, () => Data.SetPinState(checkedPin, owned ? 1 : 0));
        if (owned)
        {
            Assert.Equal("PassPanel", game.ActivePanels());
            return;
        }
        Assert.Equal("NewPinPanel", game.ActivePanels());
        Assert.Equal((level + 1, 20), (Data.GetCurLevel, Data.GetCoin));
        var panel = game.Panel("NewPinPanel").GetComponent<NewPinPanel>()!;
        Assert.Equal(offered, panel._pinIndex);
        var levels = LevelManager.Instance;
        Assert.Same(levels.stickMeshes[offered], panel.newPin!.Find("Pin/s1")!.SceneObject.GetComponent<MeshRenderer>()!.mesh);
        Assert.Same(levels.circleMeshes[offered], panel.newPin!.Find("Pin/c1")!.SceneObject.GetComponent<MeshRenderer>()!.mesh);
        game.Host.RunSeconds(1.5f);

        var before = Data.GetCurrentPin;
        game.Host.ClickWidget("Canvas/NewPinPanel/ClaimBtn");
        Assert.Equal((2, offered), (Data.GetPinState(offered), Data.GetCurrentPin));
        if (before != offered) Assert.Equal(1, Data.GetPinState(before));
        Assert.True(game.Panel("NewPinPanel/ContinueBtn").ActiveSelf);
        game.Host.RunSeconds(0.5f);
        game.Host.ClickWidget("Canvas/NewPinPanel/ContinueBtn");
        Menus.Reloaded(game);
        Assert.Equal(level + 1, Data.GetCurLevel);
    }

    [Fact]
    public void NewPin_Refused_GoesOnWithoutThePin()
    {
        using var game = WinAt(5);
        game.Host.RunSeconds(1.5f);
        game.Host.ClickWidget("Canvas/NewPinPanel/NoBtn");
        Menus.Reloaded(game);
        Assert.Equal((6, 0, 0), (Data.GetCurLevel, Data.GetPinState(21), Data.GetCurrentPin));
    }

    [Fact]
    public void SpinWheelSkinPrize_ShowsItsModelOnTheSkinCamera_UntilClaimed()
    {
        using var game = Menus.Playing(4);
        var wheel = game.Panel("AddPanel").GetComponent<AddPanel>()!;
        UIManager.Instance.showAddPanel(true);
        wheel.roll = () => 0.1f;   // the skin sector
        wheel.spinBtnCallback();
        game.Host.RunSeconds(AddPanel.SpinSeconds + 0.6f);
        var camera = SkinCamera.Instance;
        Assert.Equal(AddPanel.PrizeSkin, Data.GetCurrentSk);
        Assert.Equal([AddPanel.PreviewChild], Enumerable.Range(0, camera.Transform.ChildCount).Where(i => camera.Transform.GetChild(i).SceneObject.ActiveSelf));
        Assert.Equal(AddPanel.PrizeSkin, SkinCamera.PreviewOf(AddPanel.PrizeSkin) + 8);
        Assert.True(camera.previewCamera!.SceneObject.ActiveSelf);
        game.Host.ClickWidget("Canvas/AddPanel/BG/SkinBG/ClaimBtn");
        Assert.False(camera.Transform.GetChild(AddPanel.PreviewChild).SceneObject.ActiveSelf);
        Assert.False(camera.previewCamera.SceneObject.ActiveSelf);
    }

    [Theory]
    // new current level, pins in the cycle + 1, halloween, pin
    [InlineData(6, 15, false, 21)]     // pin 1 shows as the holiday pin 21
    [InlineData(11, 15, false, 2)]
    [InlineData(26, 15, false, 22)]    // pin 5 shows as 22
    [InlineData(76, 15, false, 21)]    // wraps to pin 1
    [InlineData(71, 15, false, 14)]
    [InlineData(76, 1, false, 15)]     // no cycle
    [InlineData(11, 15, true, 19)]
    public void PinOnOffer(int n, int pinNum, bool halloween, int pin) =>
        Assert.Equal(pin, NewPinPanel.PinFor(n, pinNum, halloween));
}
