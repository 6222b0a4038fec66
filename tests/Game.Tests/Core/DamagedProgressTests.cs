/*
 * Feeds the game bad stored numbers and incomplete levels, and checks that it falls back to a
 * playable state and logs one error. Most scene tests write the damage in beforeBoot, so that the
 * boot itself reads it, and then look at the state, the log and the visible panel. The coin and
 * level limits need only a fresh MemoryStore. The last test covers timing instead: a loss set
 * while the camera intro still runs.
 */
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Core;

/// <summary>Damaged store values and broken level files: the game plays on with one line, and a
/// decided level stays decided.</summary>
public class DamagedProgressTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(int.MinValue)]
    public void A_current_level_below_one_plays_level_one_and_keeps_the_reached_level(int stored)
    {
        using var log = Log.Captured();
        using var game = new GameScene(level: 0, beforeBoot: () =>
        {
            Prefs.SetInt(Data.MAX_LEVEL, 17);
            Prefs.SetInt(Data.CUR_LEVEL, stored);
        });

        game.Play();

        // Same compares references, so this relies on Resources.Load returning its cached object
        // and on curLevel being that object rather than a copy.
        Assert.Same(Resources.Load("levels/Lv001")!.Transform, LevelManager.Instance.curLevel);
        Assert.Equal(1, Data.GetCurLevel);
        // Only the current level is repaired; the reached level of 17 must survive.
        Assert.Equal(17, Data.GetMaxLevel);
        var line = Assert.Single(log.Errors);
        Assert.Contains($"stored current level {stored}", line);
    }

    /// <summary>
    /// In the second row -2147483643 - 20 is below the range and would wrap to 2147483633, turning
    /// a debt into a fortune.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 20, int.MaxValue)]     // would wrap to -2147483634
    [InlineData(int.MinValue + 5, -20, int.MinValue)]    // spending stops at the bottom too
    public void UpCoin_saturates_at_the_ends_of_the_int_range(int balance, int add, int expected)
    {
        MemoryStore.Fresh();
        Prefs.SetInt(Data.COIN, balance);

        Data.UpCoin(add);

        Assert.Equal(expected, Data.GetCoin);
    }

    [Fact]
    public void Levels_stop_at_the_top_of_the_int_range()
    {
        MemoryStore.Fresh();
        Prefs.SetInt(Data.MAX_LEVEL, int.MaxValue);
        Prefs.SetInt(Data.CUR_LEVEL, int.MaxValue);

        // The maximum goes up first because UpCurLevel stops at it. A plain increment of either
        // value would wrap to int.MinValue.
        Data.UpMaxLevel();
        Data.UpCurLevel();

        Assert.Equal((int.MaxValue, int.MaxValue), (Data.GetMaxLevel, Data.GetCurLevel));
    }

    /// <summary>
    /// The second string is the reason that the log line must give for the level built by Broken.
    /// </summary>
    public static TheoryData<string, string> BrokenLevels => new()
    {
        { "empty file {}", "its root has no LevelItem" },
        { "no Door", "it has no child \"Door\"" },
        { "no Chara", "it has no child \"Chara\"" },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void A_level_without_its_parts_is_a_broken_level_and_the_home_panel_stays(string which, string reason)
    {
        using var log = Log.Captured();
        // Registering under the level's own path makes the load of level 398 return the object
        // built here.
        using var game = new GameScene(level: 398, beforeBoot: () => Resources.Register("levels/Lv398", Broken(which)));

        game.Host.RunSeconds(1.5f);

        var line = Assert.Single(log.Errors);
        Assert.Contains("\"levels/Lv398\" is not a playable level: " + reason, line);
        Assert.Equal(StateList.None, GameState.CurrentState);
        // Nothing may be left in play: a level that loads properly would count as one child.
        Assert.Equal(0, LevelManager.Instance.realLevel!.ChildCount);
        Assert.Equal("MainPanel", game.ActivePanels());
    }

    /// <summary>
    /// Each case lacks one thing that the check looks for first, so the reported reason is
    /// unambiguous. The empty root returns early, without LevelItem or children; the other two have
    /// LevelItem and miss a single child.
    /// </summary>
    static SceneObject Broken(string which)
    {
        var root = new SceneObject("Object");   // what the loader makes of "{}"
        if (which == "empty file {}") return root;
        root.AddComponent(typeof(LevelItem));
        if (which != "no Door") new SceneObject("Door").Transform.SetParent(root.Transform, false);
        if (which != "no Chara") new SceneObject("Chara").Transform.SetParent(root.Transform, false);
        return root;
    }

    [Fact]
    public void A_loss_during_the_camera_intro_is_not_undone_when_the_intro_ends()
    {
        using var game = new GameScene(level: 1);
        game.Host.RunSeconds(0.5f);
        GameState.GamePause();
        game.Host.Step();
        GameState.GameOver();
        game.Host.Step();

        // Long enough for the 1.5 second loss delay and for the rest of the intro. If the end of
        // the intro still started the level, the state would leave Idle and "level_enter" would be
        // sent.
        game.Host.RunSeconds(1.7f);

        Assert.Equal(StateList.Idle, GameState.CurrentState);
        Assert.Equal("OverPanel", game.ActivePanels());
        Assert.DoesNotContain(game.Sent.Events, e => e.Name == "level_enter");
    }
}
