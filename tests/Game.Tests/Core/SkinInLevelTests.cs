using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Controls;
using Pinworks.Game.Core;
using Pinworks.Game.UI;

namespace Pinworks.Game.Tests.Core;

/// <summary>The level replaces its own character "Chara" with the skin in use.</summary>
public class SkinInLevelTests
{
    const int Level = 300;

    static GameScene Started(int skin)
    {
        var game = new GameScene(Level, beforeBoot: () =>
        {
            GameScene.StandInLevel(Level);
            Data.SetCurrentSk(skin);
        });
        game.Play();
        return game;
    }

    static Transform RunningLevel() => LevelManager.Instance.realLevel!.GetChild(0);

    [Fact]
    public void SkinZero_ReplacesChara_WithACopyOfItself()
    {
        using var game = Started(0);
        var level = RunningLevel();
        var chara = level.Find("Chara")!.SceneObject;
        var current = GameManager.Instance.currentChara!;
        // Chara is switched off, not destroyed, so it can still be found and compared with its
        // replacement.
        Assert.False(chara.ActiveSelf);
        Assert.NotSame(chara, current);
        Assert.True(current.ActiveInHierarchy);
        Assert.Same(level, current.Transform.Parent);
        Assert.Equal(Data.TAG_CHA, current.Tag);
        Assert.Equal(chara.Transform.Position, current.Transform.Position);
    }

    [Fact]
    public void SkinN_ReplacesChara_WithTheSkinTemplate_TakingCharasSettings()
    {
        using var game = Started(2);
        var level = RunningLevel();
        var chara = level.Find("Chara")!;
        var current = GameManager.Instance.currentChara!;
        // Skin 0 means the level's own character and has no template, so skin n is at index n - 1:
        // skin 2 at index 1.
        var template = LevelManager.Instance.skins[1];
        // Compares the start only, which allows for a suffix on the copy's name.
        Assert.StartsWith(template.Name, current.Name);
        Assert.False(chara.SceneObject.ActiveSelf);
        Assert.True(current.ActiveInHierarchy);
        var hero = current.GetComponent<CharaManager>()!;
        Assert.Equal(0.25f, hero.offsetX);
        Assert.Equal(0.5f, hero.offsetY);
        Assert.True(hero.isCheckDoor);
        Assert.Null(current.GetComponent<MoveFwdBack>());   // Chara has no walker, so the skin loses its own
        // Where Chara stood (the stand-in level has no floor, so the body has been falling since).
        Assert.Equal(chara.Position.X, current.Transform.Position.X, 3);
        Assert.Equal(chara.Position.Z, current.Transform.Position.Z, 3);
        Assert.Equal(90, current.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void SkinWithoutTemplate_IsReported_AndTheLevelsOwnCharacterPlays()
    {
        // Opened before Started, because the error is logged while the level is being set up.
        using var log = Log.Captured();
        using var game = Started(999);
        Assert.Contains(log.Errors, m => m.Contains("skin 999 has no template"));
        Assert.True(GameManager.Instance.currentChara!.ActiveInHierarchy);
    }

    [Fact]
    public void ApplyingAgain_DestroysThePreviousCopy()
    {
        using var game = Started(0);
        var first = GameManager.Instance.currentChara!;
        RunningLevel().GetComponent<LevelItem>()!.applySkin();
        game.Host.Step();
        // The variable still holds a reference; the engine's == reports a destroyed object as
        // null, which a plain reference check would not.
        Assert.True(first == null);
        Assert.True(GameManager.Instance.currentChara != null);
    }

    /// <summary>
    /// Levels 26, 41 and 50 keep the button hidden even with a tip; level 300 shows it exactly when
    /// there is one.
    /// </summary>
    [Theory]
    [InlineData(300, true, true)]
    [InlineData(300, false, false)]
    [InlineData(26, true, false)]
    [InlineData(41, true, false)]
    [InlineData(50, true, false)]
    public void HintButton_ShowsForLevelsWithATip(int level, bool withTip, bool shown)
    {
        using var game = new GameScene(level, beforeBoot: () => GameScene.StandInLevel(level, withTip: withTip));
        game.Play();
        Assert.Equal(shown, game.Host.Find("Canvas/MainPanel/HintBtn")!.ActiveSelf);
    }
}
