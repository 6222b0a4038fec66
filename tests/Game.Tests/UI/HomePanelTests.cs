/*
 * Boots the game scene at a chosen level, drives the home panel by clicks, keys or direct
 * callbacks, and reads the result back from widgets, Data and the managers. Menus.Playing
 * registers the level before the boot and plays it to Start, so a test begins with a running
 * level. Locks, slides and pop-ups run on game time, which moves on as the host steps frames.
 * Several tests keep the LevelManager instance and compare it later, because a scene reload
 * creates a new one. The using on each game ends its scene before the class's Dispose clears the
 * static editor flag.
 */
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.UI;
using Language = Pinworks.Game.Core.Data.Language;

namespace Pinworks.Game.Tests.UI;

/// <summary>The home panel over a running level: its title, the settle check and retry lock, the
/// skip, hint and retry grants, the settings pop-up and the desktop keys.</summary>
public class HomePanelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class per test case and disposes it, so the flag set by
    /// the skip test does not leak into the next case.
    /// </summary>
    public void Dispose() => Application.IsEditor = false;

    public static TheoryData<Language, int, int, string, bool> Titles => new()
    {
        // language, level, inter-project mode, title, "rmft" font
        { Language.English, 7, 0, "LEVEL 7", false },
        { Language.Chinese, 7, 0, "关卡 7", false },
        { Language.Korean, 7, 0, "7 단계", false },
        { Language.Viet, 7, 0, "LEVEL 7", true },
        { Language.Thai, 7, 0, "ด่าน 7", false },
        { Language.Span, 7, 0, "NIVEL 7", false },
        { Language.Putao, 7, 0, "Nível 7", false },
        { Language.Japan, 7, 0, "レベル 7", false },
        { Language.French, 7, 0, "NIVEAU 7", false },
        { Language.Russian, 7, 0, "УРОВЕНЬ 7", false },
        { Language.Default, 7, 0, "LEVEL 1", false },     // the authored title stays
        { Language.Arab, 10, 0, "LEVEL 1", false },
        { Language.English, 10, 0, "GIRL RESCUE", false },
        { Language.Chinese, 10, 0, "拯救女孩", false },
        { Language.Korean, 10, 0, "소녀를 구해주세요", false },
        { Language.Viet, 10, 0, "CỨU CON GÁI", true },
        { Language.Thai, 10, 0, "ช่วยหญิงสาว", false },
        { Language.Span, 10, 0, "RESCATE CHICA", false },
        { Language.Putao, 10, 0, "Salvar a menina", false },
        { Language.Japan, 10, 0, "助ける", false },
        { Language.French, 10, 0, "SAUVE LA FILLE", false },
        { Language.Russian, 10, 0, "СПАСЕНИЕ ДЕВУШКИ", false },
        { Language.English, 10, 1, "PATTERN BALL", false },   // mode 1 swaps the rescue levels 5 … 50
        { Language.English, 7, 2, "PATTERN BALL", false },    // mode 2 swaps 6 … 9
        { Language.English, 55, 1, "GIRL RESCUE", false },    // beyond the swapped rescue levels
        { Language.Chinese, 10, 1, "图案球", false },
        { Language.Korean, 10, 1, "패턴 볼", false },
        { Language.Viet, 10, 1, "BÓNG HOA VĂN", true },
        { Language.Thai, 10, 1, "ลูกบอลรูปแบบ", false },
        { Language.Span, 10, 1, "BOLA DE PATRÓN", false },
        { Language.Putao, 7, 2, "BOLA PADRÃO", false },
        { Language.Japan, 7, 2, "パターンボール", false },
        { Language.French, 7, 2, "BOULE À MOTIF", false },
        { Language.Russian, 7, 2, "ШАБЛОН МЯЧ", false },
    };

    [Theory]
    [MemberData(nameof(Titles))]
    public void Title_ByLanguageAndLevel(Language lang, int level, int mode, string title, bool rmft)
    {
        // The mode is set in the seed, which Playing runs before it works out the level's template
        // number, so level choice and title see the same mode.
        using var game = Menus.Playing(level, () => Data.Inter_Project_Level = mode);
        var text = game.Host.Get<Text>("Canvas/MainPanel/TitleTxt");
        // A known text shows whether showLevel wrote anything: on level 7 the Default row still
        // reads LEVEL 1, while the English row reads LEVEL 7.
        text.text = "LEVEL 1";
        // Taken before the language changes, as the size that titles without their own size must
        // keep.
        var authoredSize = text.fontSize;
        Data.CurrentLanguage = lang;
        MainPanel.Instance.showLevel();
        Assert.Equal(title, text.text);
        // A null font name means the title keeps the font it was authored with. Vietnamese level 7
        // gets the other font but not the other size, which is why the next check looks at the
        // title too.
        Assert.Equal(rmft ? LocalLanguage.VietFont : null, text.FontName);
        // Only the Vietnamese rescue and pattern-ball titles change the size.
        Assert.Equal(rmft && title != "LEVEL 7" ? MainPanel.VietTitleSize : authoredSize, text.fontSize);
    }

    /// <summary>The title's box ends before the coin counter on every screen shape, so best fit
    /// shrinks a long title instead of letting it run under the counter (tall phones narrow the canvas).</summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2340)]   // 2.17
    [InlineData(1476, 1920)]   // 1.3
    public void TheTitle_StaysClearOfTheCoinCounter(int width, int height)
    {
        // Level 10 has a rescue title, which is longer than a plain level title.
        using var game = Menus.Playing(10, width: width, height: height);
        var title = game.Host.Get<RectTransform>("Canvas/MainPanel/TitleTxt").ScreenRect;
        var counter = game.Host.Get<RectTransform>("Canvas/MainPanel/CoinBG").ScreenRect;
        var icon = game.Host.Get<RectTransform>("Canvas/MainPanel/CoinBG/Icon").ScreenRect;
        // The counter begins at whichever is further left, its background or its icon, so the
        // title's right edge is held against the smaller XMin.
        Assert.True(title.XMax <= MathF.Min(counter.XMin, icon.XMin), $"title ends at {title.XMax}, the counter starts at {MathF.Min(counter.XMin, icon.XMin)}");
    }

    [Fact]
    public void Retry_IsLockedForASecondAfterThePanelShows_ThenRestartsOnce()
    {
        using var game = Menus.Playing(4);
        // The level starts 1.1 s after the load: the lock opened at 1 s. Show the panel again.
        game.Panel("MainPanel").SetActive(false);
        // Showing the panel again starts a new one-second lock, and the times below count from
        // here.
        game.Panel("MainPanel").SetActive(true);
        game.Host.RunSeconds(0.5f);
        game.Host.ClickWidget("Canvas/MainPanel/RetryBtn");
        var manager = LevelManager.Instance;
        game.Host.Step();
        Assert.Same(manager, LevelManager.Instance);   // ignored: no reload
        // 0.5 s, one frame and 0.6 s make just over 1.1 s, past the one-second lock.
        game.Host.RunSeconds(0.6f);
        // The early click was dropped, not queued: the flag is still false and turns true with the
        // next click.
        Assert.False(MainPanel.Instance.isRetryBtnClick);
        game.Host.ClickWidget("Canvas/MainPanel/RetryBtn");
        Assert.True(MainPanel.Instance.isRetryBtnClick);
        game.Host.Step();
        Assert.NotSame(manager, LevelManager.Instance);
        Assert.Equal(4, Data.GetCurLevel);
    }

    [Fact]
    public void Retry_LeavesAStuckLevel_AndPlaysItAgain()
    {
        // Level 1 with rubble on the floor past its pin: once the pin is pulled the hero walks into
        // the rubble and stays there, neither won nor lost, with nothing left to pull.
        using var level = new MenuLevel(1, beforeBoot: () =>
        {
            // The level's own tree is loaded and changed before the boot, so the rest of level 1
            // plays as it normally does.
            Assert.True(AssetLoader.TryLoad(LevelManager.LevelPath(1), out var tree, out var errors), string.Join("\n", errors));
            var rubble = new SceneObject("Rubble");
            rubble.Transform.SetParent(tree!.Transform, false);
            // The y of 0.65 is half the height of 1.3, so a unit box scaled this way stands on y =
            // 0. The x of 2 is the upper bound for the hero's position checked below.
            rubble.Transform.LocalPosition = new System.Numerics.Vector3(2, 0.65f, -1.45f);
            rubble.Transform.LocalScale = new System.Numerics.Vector3(0.6f, 1.3f, 2.2f);
            rubble.AddComponent<BoxCollider>();
            // Registering the tree under level 1's path makes the boot pick it up in place of the
            // stored level.
            Resources.Register(LevelManager.LevelPath(1), tree);
        });
        var start = level.Find("Pin1").LocalPosition;
        var heroFrom = GameManager.Instance.currentChara!.Transform.LocalPosition.X;
        level.Tap("Pin1/Ring");
        level.Host.RunSeconds(12);
        // After 12 s the state is still Start, so the level was neither won nor lost and no result
        // card can take the place of the retry button.
        Assert.Equal(StateList.Start, GameState.CurrentState);
        Assert.NotEqual(start, level.Find("Pin1").LocalPosition);
        var heroAt = GameManager.Instance.currentChara!.Transform.LocalPosition.X;
        Assert.InRange(heroAt, heroFrom + 2, 2f);   // he walked on and stopped at the rubble
        Assert.False(MainPanel.Instance.isRetryBtnClick);

        var manager = LevelManager.Instance;
        level.Host.ClickWidget("Canvas/MainPanel/RetryBtn");
        Menus.Reloaded(level.Game);
        Assert.NotSame(manager, LevelManager.Instance);
        Assert.Equal(1, Data.GetCurLevel);
        // The pin had moved, so finding it back at its first position shows that the level was
        // built afresh.
        Assert.Equal(start, level.Find("Pin1").LocalPosition);
        Assert.Equal("MainPanel", level.Game.ActivePanels());
    }

    [Fact]
    public void RetryKey_RestartsTheLevel_AfterTheSettleCheck()
    {
        using var game = Menus.Playing(4);
        var manager = LevelManager.Instance;
        // Playing returns after the settle time, so the key counts at once. No Step follows, since
        // the frames run by PressKey already bring the reload.
        game.Host.PressKey(KeyCode.R);
        Assert.NotSame(manager, LevelManager.Instance);
        Assert.Equal(4, Data.GetCurLevel);
    }

    [Fact]
    public void Retry_AfterTheLevelIsWon_IsIgnored()
    {
        using var game = Menus.Playing(4);
        var manager = LevelManager.Instance;
        GameState.GamePass();
        game.Host.Step();
        game.Host.ClickWidget("Canvas/MainPanel/RetryBtn");
        game.Host.Step();
        Assert.Same(manager, LevelManager.Instance);
        // The ignored click must not cancel the win either: the pass card still comes after its
        // delay.
        game.Host.RunSeconds(2f);
        Assert.Equal("PassPanel", game.ActivePanels());
    }

    [Theory]
    [InlineData(false, 4, 4)]   // on a device the click waits for the video
    [InlineData(true, 5, 5)]    // in the development environment the skip is granted at once
    public void SkipButton_GrantsOnlyInTheDevelopmentEnvironment(bool editor, int current, int reached)
    {
        using var game = Menus.Playing(4);
        // Set after the boot, so the flag is in force for the click but not for the loading.
        Application.IsEditor = editor;
        game.Host.ClickWidget("Canvas/MainPanel/SkipBtn");
        game.Host.Step();
        Assert.Equal((current, reached), (Data.GetCurLevel, Data.GetMaxLevel));
    }

    [Fact]
    public void SkipGrant_RaisesTheReachedLevel_AndLoadsTheNext()
    {
        using var game = Menus.Playing(4);
        // Calls the grant directly, as if the video had been watched, so it works with the editor
        // flag off.
        MainPanel.Instance.skipBtnCallback();
        Menus.Reloaded(game);
        Assert.Equal((5, 5), (Data.GetCurLevel, Data.GetMaxLevel));
        // Level 5 is a rescue level, so the new title also proves that the panel was refreshed for
        // the level just loaded.
        Assert.Equal("GIRL RESCUE", Menus.TextAt(game, "MainPanel/TitleTxt"));
    }

    [Fact]
    public void HintGrant_FreezesTheControls_AndHidesTheButton()
    {
        using var game = Menus.Playing(4, withTip: true);
        Assert.True(game.Panel("MainPanel/HintBtn").ActiveSelf);
        MainPanel.Instance.hintBtnCallback();
        Assert.True(Data.IsShowTip);
        Assert.False(game.Panel("MainPanel/HintBtn").ActiveSelf);
        Assert.False(GameManager.Instance.isPinEnable);
    }

    [Fact]
    public void Settings_ShowTheStoredSwitches_AndMuteIsStored()
    {
        using var game = Menus.Playing(2);
        game.Host.ClickWidget("Canvas/MainPanel/SetBtn");
        Assert.True(game.Panel("MainPanel/SetPanel").ActiveSelf);
        Assert.False(GameManager.Instance.isPinEnable);
        // Each switch is a pair of buttons of which one shows, and it shows the present state:
        // with sound on, SoundOnBtn is visible and clicking it mutes.
        Assert.Equal((true, false), (game.Panel("MainPanel/SetPanel/BG/SoundOnBtn").ActiveSelf, game.Panel("MainPanel/SetPanel/BG/SoundOfBtn").ActiveSelf));
        game.Host.RunSeconds(0.35f);
        game.Host.ClickWidget("Canvas/MainPanel/SetPanel/BG/SoundOnBtn");
        Assert.True(AudioManager.Instance.isMute);
        game.Host.ClickWidget("Canvas/MainPanel/SetPanel/BG/VibOnBtn");
        Assert.False(Data.IsVibOn);
        Assert.True(game.Panel("MainPanel/SetPanel/BG/VibOfBtn").ActiveSelf);
        // Escape works as a toggle: it closes the open pop-up here, which gives the pins back, and
        // opens it again further down.
        game.Host.PressKey(KeyCode.Escape);
        game.Host.RunSeconds(0.3f);
        Assert.False(game.Panel("MainPanel/SetPanel").ActiveSelf);
        Assert.True(GameManager.Instance.isPinEnable);
        game.Host.PressKey(KeyCode.Escape);
        Assert.True(game.Panel("MainPanel/SetPanel").ActiveSelf);
        // Opening the pop-up again must show the muted state, so the pair is now the reverse of
        // the first check.
        Assert.Equal((false, true), (game.Panel("MainPanel/SetPanel/BG/SoundOnBtn").ActiveSelf, game.Panel("MainPanel/SetPanel/BG/SoundOfBtn").ActiveSelf));
    }

    [Theory]
    [InlineData(14, false, false)]
    [InlineData(15, true, true)]
    [InlineData(16, false, false)]
    public void TitleTaps_TheFifteenthShowsThePicker_LaterOnesHideIt(int taps, bool shown, bool stored)
    {
        using var game = Menus.Playing(2);
        // The fifteenth tap turns the picker button and its stored flag on, and the sixteenth
        // turns both off again, so the cases sit on either side of the change.
        for (int i = 0; i < taps; i++) game.Host.ClickWidget("Canvas/MainPanel/TitleTxt");
        Assert.Equal(shown, game.Panel("MainPanel/LevelChooseBtn").ActiveSelf);
        Assert.Equal(stored, Data.IsShowTestBtn);
    }

    [Fact]
    public void FirstTapOnTheLevel_SlidesTheSideButtonsAway()
    {
        using var game = Menus.Playing(2);
        // The point is mid-width on the 1080 by 1920 screen, over the level and away from the side
        // buttons.
        game.Host.Tap(new System.Numerics.Vector2(540, 800));
        game.Host.RunSeconds(0.45f);
        Assert.Equal(MainPanel.SideSlideX, game.Host.Get<RectTransform>("Canvas/MainPanel/MainModeBtnB").AnchoredPosition.X, 1);
    }

    [Theory]
    [InlineData(true, -200f)]
    [InlineData(false, 110f)]   // stays where the scene put it
    public void SpecialLevel_SlidesTheSkinButtonAway(bool special, float x)
    {
        using var game = Menus.Playing(2, special: special);
        // No tap is made here: on a special level the slide starts by itself.
        game.Host.RunSeconds(0.45f);
        Assert.Equal(x, game.Host.Get<RectTransform>("Canvas/MainPanel/SkinBtn").AnchoredPosition.X, 1);
        Assert.Equal(special, MainPanel.Instance._isHide);
    }

    [Fact]
    public void CoinBonus_RefreshesTheBalance()
    {
        using var game = Menus.Playing(2);
        Data.UpCoin(35);
        // UpCoin changes the stored balance and showCoin copies it to the counter. A fresh game
        // has no coins, so adding 35 reads 35.
        MainPanel.Instance.showCoin();
        Assert.Equal("35", Menus.TextAt(game, "MainPanel/CoinBG/CoinNum"));
    }
}
