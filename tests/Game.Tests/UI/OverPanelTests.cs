using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.UI;

namespace Pinworks.Game.Tests.UI;

/// <summary>The fail card: retry with the paced interstitial, the rewarded skip, the rewarded hint
/// that replays the level with its tip.</summary>
public class OverPanelTests : IDisposable
{
    /// <summary>
    /// The editor flag is static and xUnit disposes the class after every case, so the value set by
    /// the skip test cannot reach the next one.
    /// </summary>
    public void Dispose() => Application.IsEditor = false;

    [Fact]
    public void Shown_CountsTheFailure_LogsTheLoss_AndBringsTheRetryButtonIn()
    {
        using var game = Menus.Playing(4);
        Menus.Lost(game);
        Assert.Equal(1, Data.ContinueFailNum);
        var e = game.Sent.Events.Single(x => x.Name == "level_complete");
        // Result 0 marks a loss; Single also fails if the event is logged twice.
        Assert.Equal(0L, e.Parameters.Single(p => p.Name == "result").Integer);
        Assert.Equal(0f, game.Panel("OverPanel/RetryBtn").Transform.LocalScale.X, 2);
        game.Host.RunSeconds(1.35f);
        Assert.Equal(1f, game.Panel("OverPanel/RetryBtn").Transform.LocalScale.X, 2);
        Assert.True(game.Panel("OverPanel/SkipBtn").ActiveSelf);
    }

    [Fact]
    public void Retry_PlaysTheSameLevelAgain()
    {
        using var game = Menus.Playing(4);
        Menus.Lost(game);
        game.Host.RunSeconds(1.35f);
        game.Host.ClickWidget("Canvas/OverPanel/RetryBtn");
        Menus.Reloaded(game);
        Assert.Equal((4, "MainPanel"), (Data.GetCurLevel, game.ActivePanels()));
        Assert.Equal(1, Data.ContinueFailNum);
    }

    /// <summary>
    /// A retry at or below the start level leaves InterPlus alone. Above it the counter goes up
    /// first and is then held against the interval: with interval 2, 0 becomes 1 and offers
    /// nothing, 1 becomes 2 and offers.
    /// </summary>
    [Theory]
    // level, start level, interval, InterPlus before, opportunity, InterPlus after
    [InlineData(3, 3, 1, 0, false, 0)]   // only strictly above the start level
    [InlineData(4, 3, 1, 0, true, 1)]
    [InlineData(4, 3, 2, 0, false, 1)]
    [InlineData(4, 3, 2, 1, true, 2)]
    public void Retry_PacesTheInterstitial(int level, int start, int interval, int plus, bool offered, int plusAfter)
    {
        using var game = Menus.Playing(level, () =>
        {
            Data.Inter_Start_Level = start;
            Data.Inter_Interval = interval;
            Data.InterPlus = plus;
        });
        var card = Menus.Lost(game);
        // Calling the handler directly avoids waiting for the button to grow in.
        card.onRetryBtnClk();
        Assert.Equal(plusAfter, Data.InterPlus);
        Assert.Equal(offered ? 1 : 0, game.Sent.Events.Count(x => x.Name == "int_opportunity"));
    }

    [Fact]
    public void EnterKey_Retries_OnceTheButtonIsUp()
    {
        using var game = Menus.Playing(4);
        Menus.Lost(game);
        // A reload creates a new LevelManager, so comparing instances shows whether the key press
        // restarted the scene.
        var manager = LevelManager.Instance;
        game.Host.PressKey(KeyCode.Return);
        Assert.Same(manager, LevelManager.Instance);
        game.Host.RunSeconds(1.35f);
        game.Host.PressKey(KeyCode.Return);
        Assert.NotSame(manager, LevelManager.Instance);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 5)]
    public void SkipClick_GrantsOnlyInTheDevelopmentEnvironment(bool editor, int level)
    {
        using var game = Menus.Playing(4);
        Menus.Lost(game);
        // Set only after the card is up, so that the click alone sees the changed flag.
        Application.IsEditor = editor;
        game.Host.ClickWidget("Canvas/OverPanel/SkipBtn");
        Assert.Equal(level, Data.GetCurLevel);
    }

    [Fact]
    public void SkipGrant_LoadsTheNextLevel()
    {
        using var game = Menus.Playing(4);
        // Stands for a watched video: the grant itself moves both the current and the reached
        // level to 5.
        Menus.Lost(game).overSkipCallback();
        Menus.Reloaded(game);
        Assert.Equal((5, 5), (Data.GetCurLevel, Data.GetMaxLevel));
    }

    [Theory]
    [InlineData(4, true, true)]
    [InlineData(4, false, false)]   // no tip, no hint
    [InlineData(27, true, false)]   // a level whose hint stays hidden
    [InlineData(34, true, false)]
    public void HintButton_OnlyForLevelsWithAShownTip(int level, bool tip, bool shown)
    {
        using var game = Menus.Playing(level, withTip: tip);
        Menus.Lost(game);
        Assert.Equal(shown, game.Panel("OverPanel/HintBtn").ActiveSelf);
    }

    [Fact]
    public void HintGrant_ReplaysTheLevel_AndTheTipPlaysOneSecondAfterTheHomePanelShows()
    {
        using var game = Menus.Playing(4, withTip: true);
        Menus.Lost(game).hintVideoCallback();
        // This flag carries the grant across the reload; the new scene clears it when the tip
        // starts.
        Assert.True(Data.IsOverTipWatched);
        game.Host.Step(2);
        Assert.Equal(4, Data.GetCurLevel);
        Assert.False(Data.IsShowTip);
        game.Host.RunSeconds(0.9f);
        Assert.False(Data.IsShowTip);
        // 0.9 s + 0.2 s passes the one-second mark, so the tip must start within this short
        // window. Pins stay disabled once it does.
        game.Host.RunSeconds(0.2f);
        Assert.True(Data.IsShowTip);
        Assert.False(Data.IsOverTipWatched);
        Assert.False(GameManager.Instance.isPinEnable);
    }

    [Fact]
    public void TwoFailuresInARow_RestartTheSkipButtonsAnimation()
    {
        // Seeding the counter takes the place of two real losses; the animation under test is on
        // the main panel, so no fail card is needed.
        using var game = Menus.Playing(4, () => Data.ContinueFailNum = 2);
        var anim = game.Host.Get<TweenAnimation>("Canvas/MainPanel/SkipBtn");
        game.Host.RunSeconds(2.1f);
        Assert.NotNull(anim.Tween);
        Assert.True(anim.Tween!.IsPlaying || anim.Tween.IsComplete);
    }
}
