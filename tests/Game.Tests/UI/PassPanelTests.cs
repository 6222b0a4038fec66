using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Core;
using Pinworks.Game.UI;

namespace Pinworks.Game.Tests.UI;

/// <summary>The level-complete card: coins, progress, the road, the pin box, the next level.</summary>
public class PassPanelTests
{
    [Fact]
    public void Next_PaysTheCoins_AndLoadsTheNextLevel()
    {
        using var game = Menus.Playing(1);
        var card = Menus.Won(game);
        game.Host.RunSeconds(1.5f);
        Assert.True(game.Host.Find("Canvas/PassPanel/NextBtn")!.Transform.LocalScale.X > 0.99f);
        game.Host.ClickWidget("Canvas/PassPanel/NextBtn");
        Assert.Equal(20, Data.GetCoin);
        Assert.Equal(2, Data.GetCurLevel);
        game.Host.RunSeconds(2.1f);
        Menus.Reloaded(game);
        Assert.Equal("MainPanel", game.ActivePanels());
        Assert.Equal("20", Menus.TextAt(game, "MainPanel/CoinBG/CoinNum"));
    }
}
