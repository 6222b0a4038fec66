/*
 * Plays the spin wheel inside a running game scene and checks where it stops, what it pays and
 * when it accepts a click. Opened starts a game and opens the wheel, Spin fixes the random roll
 * and runs the clock past the end of the turn, and Angle reads where the wheel stopped. The prizes
 * are then read from the shared static Data, and the panels from the scene, which each test
 * disposes itself.
 */
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Core;
using Pinworks.Game.UI;

namespace Pinworks.Game.Tests.UI;

/// <summary>The spin wheel: its turn table, the prizes it pays and the prize flags.</summary>
public class SpinWheelTests : IDisposable
{
    /// <summary>
    /// The flag is static and one test sets it. xUnit disposes the class after each test case, so
    /// the setting can't leak into the next one.
    /// </summary>
    public void Dispose() => Application.IsEditor = false;

    /// <summary>
    /// For sectors 1 to 3 the expected value is 5400 + 120 × ((to − from + 3) % 3). From 3 to 1
    /// that is (−2 + 3) % 3 = 1 sector, so 5520.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 5400)]
    [InlineData(1, 2, 5520)]
    [InlineData(1, 3, 5640)]
    [InlineData(2, 1, 5640)]
    [InlineData(2, 2, 5400)]
    [InlineData(2, 3, 5520)]
    [InlineData(3, 1, 5520)]
    [InlineData(3, 2, 5640)]
    [InlineData(3, 3, 5400)]
    [InlineData(0, 2, 5400)]   // an unknown starting sector: fifteen turns
    [InlineData(7, 1, 5400)]
    public void TurnTable(int from, int to, int degrees) => Assert.Equal(degrees, AddPanel.TurnDegrees(from, to));

    static (GameScene Game, AddPanel Wheel) Opened()
    {
        // The two assertions below are preconditions: the wheel is showing and the pins are
        // locked. The closing test relies on the second one to prove that the lock is lifted.
        var game = Menus.Playing(2);
        game.Host.ClickWidget("Canvas/MainPanel/MainModeBtnB");
        Assert.True(game.Panel("AddPanel").ActiveSelf);
        Assert.False(GameManager.Instance.isPinEnable);
        return (game, game.Panel("AddPanel").GetComponent<AddPanel>()!);
    }

    static void Spin(GameScene game, AddPanel wheel, float u)
    {
        // A constant roll picks the prize: in these tests 0.1 lands on the skin, 0.4 on the pin
        // and 0.51 or more on the coins.
        wheel.roll = () => u;
        wheel.spinBtnCallback();
        game.Host.RunSeconds(AddPanel.SpinSeconds + 0.1f);
    }

    /// <summary>
    /// The remainder keeps the sign of the angle, so 360 is added before the second remainder: −240
    /// becomes 120, and 5520 becomes 120 as well.
    /// </summary>
    static float Angle(GameScene game) => ((game.Host.Find("Canvas/AddPanel/BG/Rotater")!.Transform.LocalEulerAngles.Z % 360) + 360) % 360;

    [Fact]
    public void FirstSkinSpin_TurnsToTheSkinSector_AndGivesSkin55Once()
    {
        var (game, wheel) = Opened();
        using var _g = game;
        Spin(game, wheel, 0.1f);
        Assert.Equal(120f, Angle(game), 1);   // 5520 degrees: fifteen turns and one sector on
        Assert.Equal(AddPanel.SkinSector, wheel._initAngle);
        // State 2 goes with the skin now worn and 1 with skin 0, which it replaced.
        Assert.Equal((1, 55, 2, 1), (Data.GetSpinReward("B"), Data.GetCurrentSk, Data.GetSkinState(55), Data.GetSkinState(0)));
        Assert.True(game.Panel("AddPanel/BG/SkinBG").ActiveSelf);
        Assert.True(game.Panel("AddPanel/BG/SkinBG/ChaRaw").ActiveSelf);
        Assert.True(game.Panel("AddPanel/BG/Rotater/RewardB/Coin").ActiveSelf);   // the sector now pays coins
        Assert.False(game.Panel("AddPanel/BG/Rotater/RewardB/Cha").ActiveSelf);
        wheel.onSkinBGClaimBtnClk();
        Assert.False(game.Panel("AddPanel/BG/SkinBG").ActiveSelf);

        Spin(game, wheel, 0.1f);   // the skin again: 1000 coins instead
        Assert.Equal(1000, Data.GetCoin);
        // A coin prize keeps the wheel locked after it has stopped, until CoinPrizeWait has
        // passed.
        Assert.True(wheel._isRotate);
        game.Host.RunSeconds(AddPanel.CoinPrizeWait + 0.1f);
        Assert.False(wheel._isRotate);
        Assert.Equal("1000", Menus.TextAt(game, "AddPanel/CoinBG/CoinNum"));
    }

    [Fact]
    public void PinSpin_GivesPin20Once()
    {
        var (game, wheel) = Opened();
        using var _g = game;
        Spin(game, wheel, 0.4f);
        // 5640 degrees: fifteen turns and two sectors on, 5640 % 360 = 240.
        Assert.Equal(240f, Angle(game), 1);
        Assert.Equal((1, 20, 2, 1), (Data.GetSpinReward("A"), Data.GetCurrentPin, Data.GetPinState(20), Data.GetPinState(0)));
        Assert.True(game.Panel("AddPanel/BG/SkinBG/PinImg").ActiveSelf);
        Assert.True(game.Panel("AddPanel/BG/Rotater/RewardA/Coin").ActiveSelf);
    }

    [Theory]
    [InlineData(0.51f)]   // 0.5 itself is still the pin
    [InlineData(1f)]
    public void CoinSpin_Pays1000(float u)
    {
        var (game, wheel) = Opened();
        using var _g = game;
        Spin(game, wheel, u);
        Assert.Equal(0f, Angle(game), 1);
        Assert.Equal(1000, Data.GetCoin);
        Assert.Equal(0f, wheel.rewardC!.Color.A);   // the landed sector flashes
    }

    [Fact]
    public void ClicksWhileTurning_AreIgnored()
    {
        var (game, wheel) = Opened();
        using var _g = game;
        wheel.roll = () => 0.9f;
        wheel.spinBtnCallback();
        game.Host.RunSeconds(2f);
        // A click that counted would start another turn and could move the final angle or the
        // payout. The first spin gets 2 + 8.2 = 10.2 seconds in all, and one prize of 1000 is
        // expected.
        wheel.spinBtnCallback();
        game.Host.RunSeconds(8.2f);
        Assert.Equal(1000, Data.GetCoin);
        Assert.Equal(0f, Angle(game), 1);
    }

    [Fact]
    public void SpinClick_InTheDevelopmentEnvironment_SpinsAtOnce()
    {
        var (game, wheel) = Opened();
        using var _g = game;
        game.Host.RunSeconds(0.35f);
        game.Host.ClickWidget("Canvas/AddPanel/BG/SpinBtn");
        // The same click does nothing while the flag is off, so the flag alone accounts for the
        // spin below.
        Assert.False(wheel._isRotate);
        Application.IsEditor = true;
        game.Host.ClickWidget("Canvas/AddPanel/BG/SpinBtn");
        Assert.True(wheel._isRotate);
    }

    [Fact]
    public void Close_HidesTheWheel_AndGivesTheControlsBack()
    {
        var (game, _) = Opened();
        using var _g = game;
        game.Host.RunSeconds(0.35f);
        game.Host.PressKey(KeyCode.Escape);
        game.Host.RunSeconds(0.3f);
        Assert.False(game.Panel("AddPanel").ActiveSelf);
        Assert.False(game.Panel("MainPanel/SetPanel").ActiveSelf);   // the same Esc did not open the settings
        Assert.True(GameManager.Instance.isPinEnable);
    }
}
