/*
 * Taps pins in the "pins_tip" level and reads whether the main panel's hint button is still
 * active. The outcome turns on two things: which pin is pulled, and whether Data.IsShowTip is set
 * when the tap comes.
 */
using Pinworks.Engine;
using Pinworks.Game.Controls;
using Pinworks.Game.Core;
using Pinworks.Game.UI;

namespace Pinworks.Game.Tests.Controls;

/// <summary>What a pull does to the hint button and the level tip.</summary>
public class PinTipTests
{
    static bool HintShown() => MainPanel.Instance._hintBtn!.ActiveSelf;

    [Fact]
    public void Pull_WithNoTipPlaying_HidesTheHintButton()
    {
        using var level = new PinLevel("pins_tip");
        Assert.True(HintShown());
        level.Tap("UpPin/Stick");
        Assert.False(HintShown());
    }

    [Fact]
    public void Pull_WhileATipPlays_KeepsTheHintButton()
    {
        using var level = new PinLevel("pins_tip");
        Data.IsShowTip = true;
        level.Tap("UpPin/Stick");
        level.Host.RunSeconds(1.05f);
        // Proves the pull itself went through, so a hint button that is still showing cannot be
        // blamed on a tap that missed.
        Assert.True(level.Get<PullPin>("UpPin/Stick")._isOnce);
        Assert.True(HintShown());
    }

    [Fact]
    public void GradientPin_NeverTouchesTheHintButton()
    {
        using var level = new PinLevel("pins_tip");
        level.Tap("GradientPin/Stick");
        Assert.True(level.Get<PullPin>("GradientPin/Stick")._isOnce);
        Assert.True(HintShown());
    }
}
