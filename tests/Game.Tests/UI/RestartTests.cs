using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Core;
using Pinworks.Game.UI;

namespace Pinworks.Game.Tests.UI;

/// <summary>What the menus store survives a restart of the app: the same SQLite file, a fresh process's statics.</summary>
public class RestartTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "pinworks-menus-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void CoinsLevelMuteSpinPrizeAndPickerButton_SurviveARestart()
    {
        using (var store = SqliteKeyValueStore.OpenInFolder(_dir))
        using (var game = Menus.Playing(0, store: store))
        {
            Assert.Equal(1, Data.GetCurLevel);   // a fresh install
            var card = Menus.Won(game);
            game.Host.RunSeconds(1.5f);
            game.Host.ClickWidget("Canvas/PassPanel/NextBtn");
            game.Host.RunSeconds(2.1f);
            Menus.Reloaded(game);
            game.Host.ClickWidget("Canvas/MainPanel/SetBtn");
            game.Host.RunSeconds(0.35f);
            game.Host.ClickWidget("Canvas/MainPanel/SetPanel/BG/SoundOnBtn");
            game.Host.ClickWidget("Canvas/MainPanel/SetPanel/BG/CloseBtn");
            game.Host.RunSeconds(0.3f);
            for (int i = 0; i < MainPanel.TitleTapsForPicker; i++) game.Host.ClickWidget("Canvas/MainPanel/TitleTxt");
            var wheel = game.Panel("AddPanel").GetComponent<AddPanel>()!;
            UIManager.Instance.showAddPanel(true);
            wheel.roll = () => 0.1f;
            wheel.spinBtnCallback();
            game.Host.RunSeconds(AddPanel.SpinSeconds + 0.1f);
        }

        using (var store = SqliteKeyValueStore.OpenInFolder(_dir))
        using (var game = Menus.Playing(0, store: store))
        {
            Assert.Equal((2, 2, 20), (Data.GetCurLevel, Data.GetMaxLevel, Data.GetCoin));
            Assert.Equal("20", Menus.TextAt(game, "MainPanel/CoinBG/CoinNum"));
            Assert.True(AudioManager.Instance.isMute);
            Assert.True(game.Panel("MainPanel/LevelChooseBtn").ActiveSelf);
            Assert.Equal((1, 55), (Data.GetSpinReward("B"), Data.GetCurrentSk));
            game.Host.ClickWidget("Canvas/MainPanel/SetBtn");
            Assert.True(game.Panel("MainPanel/SetPanel/BG/SoundOfBtn").ActiveSelf);
        }
    }
    /// <summary>The level is saved as passed when its card opens; the card's coins must not be lost
    /// when the game is closed before NEXT, and must not be paid twice.</summary>
    [Theory]
    [InlineData(false, 20)]   // closed on the pass card: paid at the next start
    [InlineData(true, 20)]    // NEXT pressed: paid once, nothing owed after the restart
    public void PassCardCoins_SurviveClosingTheGameOnTheCard(bool pressNext, int coinsAfterRestart)
    {
        using (var store = SqliteKeyValueStore.OpenInFolder(_dir))
        using (var game = Menus.Playing(0, store: store))
        {
            Menus.Won(game);
            game.Host.RunSeconds(1.5f);
            if (pressNext) game.Host.ClickWidget("Canvas/PassPanel/NextBtn");
            Assert.Equal(2, Data.GetCurLevel);
        }

        using (var store = SqliteKeyValueStore.OpenInFolder(_dir))
        using (var game = Menus.Playing(0, store: store))
        {
            Assert.Equal((2, coinsAfterRestart), (Data.GetCurLevel, Data.GetCoin));
            Assert.Equal(coinsAfterRestart.ToString(System.Globalization.CultureInfo.InvariantCulture), Menus.TextAt(game, "MainPanel/CoinBG/CoinNum"));
            Assert.Equal(0, Data.UnpaidLevelCoins);
        }
    }
}
