using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Core;
using Pinworks.Game.UI;

namespace Pinworks.Game.Tests.UI;

/// <summary>Shortcuts for playing the real scene's menus: a stand-in level won or lost at a chosen
/// level number, and the cards that follow.</summary>
static class Menus
{
    /// <summary>Boots level <paramref name="level"/> (a stand-in template), plays it to Start.</summary>
    public static GameScene Playing(int level, Action? seed = null, bool special = false, bool withTip = false, IKeyValueStore? store = null,
        int width = 1080, int height = 1920)
    {
        var game = new GameScene(level, width, height, store: store, beforeBoot: () =>
        {
            seed?.Invoke();
            var template = LevelManager.TemplateNumberForCurrentLevel();
            GameScene.StandInLevel(template, withTip: withTip);
            if (special) Resources.Load(LevelManager.LevelPath(template))!.GetComponent<LevelItem>()!.isSpecial = true;
        });
        game.Play();
        return game;
    }

    /// <summary>Wins the running level and waits for the pass card.</summary>
    public static PassPanel Won(GameScene game)
    {
        GameState.GamePass();
        game.Host.RunSeconds(GameManager.PassDelay + 0.05f);
        Assert.Equal("PassPanel", game.ActivePanels());
        return game.Panel("PassPanel").GetComponent<PassPanel>()!;
    }

    /// <summary>Loses the running level and waits for the fail card.</summary>
    public static OverPanel Lost(GameScene game)
    {
        GameState.GameOver();
        game.Host.RunSeconds(GameManager.OverDelay + 0.05f);
        Assert.Equal("OverPanel", game.ActivePanels());
        return game.Panel("OverPanel").GetComponent<OverPanel>()!;
    }

    /// <summary>Runs frames until the scene has been reloaded (a new level manager) and its level plays.</summary>
    public static void Reloaded(GameScene game)
    {
        game.Host.Step(2);
        game.Host.RunSeconds(1.1f);
        Assert.Equal(StateList.Start, GameState.CurrentState);
    }

    public static string TextAt(GameScene game, string path) => game.Host.Get<Text>("Canvas/" + path).text;
}
