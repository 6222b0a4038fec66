using System.Text.RegularExpressions;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Core;

/// <summary>Loading a level in the real scene: which template, the intro, milestones, backdrops, the camera.</summary>
public class LevelFlowTests
{
    [Fact]
    public void Intro_KeepsStateNone_ThenStarts_AndLogsLevelEnter()
    {
        using var game = new GameScene(level: 1);
        Assert.Equal(StateList.None, GameState.CurrentState);
        var holder = LevelManager.Instance.realLevel!;
        Assert.Equal(0, holder.ChildCount);   // the copy appears after the zoom-out
        // The intro is sampled at 0.9 and 1.1 seconds: by the first the copy exists but play has
        // not begun, and by the second the state is Start and the event has gone out.
        game.Host.RunSeconds(0.9f);
        Assert.Equal(StateList.None, GameState.CurrentState);
        Assert.Equal(1, holder.ChildCount);
        Assert.DoesNotContain(game.Sent.Events, e => e.Name == "level_enter");

        game.Host.RunSeconds(0.2f);
        Assert.Equal(StateList.Start, GameState.CurrentState);
        var (name, p) = Assert.Single(game.Sent.Events, e => e.Name == "level_enter");
        // The order of the parameters is checked as well as their names, and the reads by index
        // below rely on it.
        Assert.Equal(new[] { "level_id", "session_id" }, p.Select(x => x.Name));
        Assert.Equal(1, p[0].Integer);
        Assert.Matches(new Regex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$"), p[1].Text!);
        Assert.Equal(p[1].Text, Pinworks.Game.Ads.FireEvent.LevelSessonId);
    }

    [Fact]
    public void FreshInstall_StartsAtLevelOne_WithDefaultProgress()
    {
        // Level 0 makes GameScene skip writing any level, so the values read below are the
        // defaults of an untouched store.
        using var game = new GameScene(level: 0);
        game.Play();
        // curLevel is the registered template itself; the playable copy hangs under realLevel.
        Assert.Same(Resources.Load("levels/Lv001")!.Transform, LevelManager.Instance.curLevel);
        Assert.Equal((0, 1, 1), (Data.GetCoin, Data.GetCurLevel, Data.GetMaxLevel));
        Assert.True(Data.IsVibOn && Data.IsFirstGame && !Data.IsDebug && !Data.IsShowTestBtn);
        Assert.Equal((0, 0), (Data.GetCurrentSk, Data.GetCurrentPin));
        Assert.Equal((2, 2), (Data.GetSkinState(0), Data.GetPinState(0)));
        Assert.All(Enumerable.Range(1, 30), n => Assert.Equal((0, 0), (Data.GetSkinState(n), Data.GetPinState(n))));
        Assert.False(Data.IsLv5Report || Data.IsLv40Report || Data.Is3Min || Data.Is24Hours);
        Assert.Empty(game.Sent.Tracked);
        Assert.False(AudioManager.Instance.isMute);
        // The level start itself records the first launch.
        Assert.True(Data.IsFirstDateTime);
        Assert.True((DateTime.Now - Data.ReadFirstDateTime()).TotalMinutes < 1);
    }

    [Fact]
    public void GameScene_BootsAndPlays_WithNoErrorOrWarning()
    {
        // Capturing starts before the scene is built, so messages logged while booting count too.
        using var log = Log.Captured();
        using var game = new GameScene(level: 1);
        game.Play();
        game.Host.RunSeconds(2);
        Assert.Empty(log.Lines.Where(l => l.Level >= Log.Level.Warn).Select(l => l.Message));
    }

    [Fact]
    public void MissingTemplate_IsReported_AndTheGameKeepsRunning()
    {
        using var log = Log.Captured();
        // An asset that is not a template stands for a broken or missing level file.
        using var game = new GameScene(level: 399, beforeBoot: () => Resources.Register("levels/Lv399", "not a level"));
        // This runs past the 1.1 seconds a normal intro needs, so state None means that play never
        // started, not that it is still to come.
        game.Host.RunSeconds(1.5f);
        Assert.Contains(log.Errors, m => m.Contains("levels/Lv399"));
        Assert.Equal(StateList.None, GameState.CurrentState);
        Assert.True(game.Panel("MainPanel").ActiveSelf);
    }

    /// <summary>
    /// Columns are swap mode, level and expected template. In mode 0 levels up to 400 use their own
    /// number and later ones loop through 30 to 400, a span of 371: 401 - 371 = 30 and 772 - 2 ×
    /// 371 = 30.
    /// </summary>
    [Theory]
    [InlineData(0, 400, 400)]
    [InlineData(0, 401, 30)]
    [InlineData(0, 772, 30)]
    [InlineData(1, 50, 410)]
    [InlineData(1, 55, 55)]
    [InlineData(2, 5, 5)]
    [InlineData(2, 10, 405)]
    [InlineData(2, 15, 15)]
    [InlineData(2, 21, 21)]
    public void CurrentLevel_LoadsItsTemplate(int mode, int level, int template)
    {
        using var game = new GameScene(level, beforeBoot: () =>
        {
            Data.Inter_Project_Level = mode;
            GameScene.StandInLevel(template);
        });
        Assert.Same(Resources.Load(LevelManager.LevelPath(template))!.Transform, LevelManager.Instance.curLevel);
        game.Play();
        Assert.Equal(1, LevelManager.Instance.realLevel!.ChildCount);
    }

    [Fact]
    public void StoredSwapMode_IsCopiedIntoTheStatic_AtLevelStart()
    {
        using var game = new GameScene(level: 50, beforeBoot: () =>
        {
            Prefs.SetInt(Data.INTER_PROJECT_LEVEL, 1);
            Data.SetIsInterProjectLevel();
            GameScene.StandInLevel(410);
        });
        // The test never assigns the static itself. Level 50 maps to template 410 only in mode 1,
        // so the next check shows that the mode was in place before the template was chosen.
        Assert.Equal(1, Data.Inter_Project_Level);
        Assert.Same(Resources.Load("levels/Lv410")!.Transform, LevelManager.Instance.curLevel);
    }

    [Theory]
    [InlineData(5, "q4tnea")]
    [InlineData(20, "k2ymzd")]
    [InlineData(30, "b7rcqe")]
    [InlineData(41, "h3vxan")]
    [InlineData(61, "t6dkfu")]
    [InlineData(101, "y9ewcb")]
    [InlineData(201, "n5gqlt")]
    public void LevelMilestone_IsSentOncePerInstall(int level, string token)
    {
        using var game = new GameScene(level, beforeBoot: () => GameScene.StandInLevel(level));
        Assert.Equal(new[] { token }, game.Sent.Tracked);
        // The token doubles as the key that marks the milestone as sent, which is why the reload
        // below adds no second entry.
        Assert.Equal(1, Prefs.GetInt(token));

        GameManager.Instance.reloadScene();
        game.Host.Step(2);
        Assert.Equal(new[] { token }, game.Sent.Tracked);
    }

    /// <summary>
    /// The later milestones go out one level above these round numbers, at 41, 61, 101 and 201, so
    /// reaching the round level itself sends nothing.
    /// </summary>
    [Theory]
    [InlineData(40)]
    [InlineData(60)]
    [InlineData(100)]
    [InlineData(200)]
    public void NoMilestone_OnTheLevelNamedInTheFlag(int level)
    {
        using var game = new GameScene(level, beforeBoot: () => GameScene.StandInLevel(level));
        Assert.Empty(game.Sent.Tracked);
    }

    [Fact]
    public void AttributionAppToken_ComesFromTheSetting_AndIsNeverLogged()
    {
        // The capture wraps the whole boot, because the token is handed over during start-up.
        using var log = Log.Captured();
        using var game = new GameScene(level: 1);
        Assert.Equal("kwzu7tbmqe3d", game.Sent.AppToken);
        Assert.DoesNotContain(log.Messages, m => m.Contains("kwzu7tbmqe3d"));
    }

    /// <summary>
    /// Each sky covers five levels and the five skies repeat every 25: level 12 gives (12 - 1) / 5
    /// = 2, and level 26 gives 5, which wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(6, 1)]
    [InlineData(12, 2)]
    [InlineData(16, 3)]
    [InlineData(25, 4)]
    [InlineData(26, 0)]
    public void Backdrop_FollowsTheLevelGroup(int level, int sky)
    {
        using var game = new GameScene(level, beforeBoot: () => GameScene.StandInLevel(level));
        for (int i = 0; i < 5; i++) Assert.Equal(i == sky, game.Host.Find($"CameraBGColor/Sky{i}")!.ActiveSelf);
        Assert.False(game.Host.Find("CameraBGColor/SkyNew")!.ActiveSelf);
    }

    [Fact]
    public void NewModeBackdrop_FromLoopedLevel200_StaysForTheProcess()
    {
        // Both templates are registered up front, because the test moves on to level 1 after the
        // first load.
        using var game = new GameScene(level: 200, beforeBoot: () => { GameScene.StandInLevel(200); GameScene.StandInLevel(1); });
        Assert.True(game.Host.Find("CameraBGColor/SkyNew")!.ActiveSelf);
        for (int i = 0; i < 5; i++) Assert.False(game.Host.Find($"CameraBGColor/Sky{i}")!.ActiveSelf);

        Data.SetCurLevel(1);
        GameManager.Instance.reloadScene();
        game.Host.Step(2);
        // The numbered sky is chosen afresh on reload, but SkyNew is not switched off again, so
        // both are active at once.
        Assert.True(game.Host.Find("CameraBGColor/Sky0")!.ActiveSelf);
        Assert.True(game.Host.Find("CameraBGColor/SkyNew")!.ActiveSelf);
    }

    /// <summary>
    /// Ratios from 1.8 up add ten degrees to the level's own angle, so 50 becomes 60; a level angle
    /// of 0 keeps the camera's 60 with nothing added. A frame width then sets a minimum of 2 ×
    /// atan(8.5 / 24 × height / width): 64.4 at 1920, 75.0 at 2340 (above 62 + 10), and about 49 at
    /// 1404, where 62 stays.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 50, 0, 50)]
    [InlineData(1080, 2340, 50, 0, 60)]
    [InlineData(1080, 2340, 0, 0, 60)]
    [InlineData(1080, 1920, 62, 17, 64.4f)]    // the frame's width fits across the usual screen
    [InlineData(1080, 2340, 62, 17, 75.0f)]    // and across the tall one
    [InlineData(1080, 1404, 62, 17, 62)]       // the tablet shape is wide enough as it is
    public void FieldOfView_AfterTheIntro(int width, int height, float levelFov, float fitWidth, float expected)
    {
        using var game = new GameScene(300, width, height, beforeBoot: () => GameScene.StandInLevel(300, fov: levelFov, fitWidth: fitWidth));
        var camera = Camera.Main!;
        game.Play();
        Assert.Equal(expected, camera.FieldOfView, 1);
        Assert.Equal(0, camera.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// Height over width does not decide the class alone: 2160 / 1080 = 2.0 is AndroidNarrow, while
    /// the taller 2200 / 1000 = 2.2 is Normal.
    /// </summary>
    [Theory]
    [InlineData(1080, 2160, DeviceInfo.DeviceType.AndroidNarrow)]
    [InlineData(1000, 2200, DeviceInfo.DeviceType.Normal)]
    public void ScreenClass_OfTheRunningScreen(int width, int height, DeviceInfo.DeviceType expected)
    {
        using var game = new GameScene(1, width, height);
        Assert.Equal(expected, DeviceInfo.CurrentDevice);
    }
}
