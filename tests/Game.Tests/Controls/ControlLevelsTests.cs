using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Controls;
using Pinworks.Game.Tests.Core;

namespace Pinworks.Game.Tests.Controls;

/// <summary>The shipped levels built around the controls, played through the game scene.</summary>
public class ControlLevelsTests
{
    [Theory]
    [InlineData(11, "PinGate/Stick", 0, -9)]
    [InlineData(11, "PinL/Stick", -8, 0)]
    [InlineData(11, "PinR/Stick", 8, 0)]
    [InlineData(12, "PinUp/Stick", 0, 10)]
    [InlineData(12, "PinDown/Stick", 0, -10)]
    public void TappingAPin_PullsItOutOfTheLevel(int number, string part, float dx, float dy)
    {
        using var log = Log.Captured();
        using var game = new GameScene(level: number);
        game.Play();
        var level = Pinworks.Game.Core.LevelManager.Instance.realLevel!.GetChild(0);
        var stick = level.Find(part)!;
        var pin = stick.Parent!;
        var start = pin.Position;
        game.Host.Tap(PinLevel.ScreenOf(stick.Position));
        game.Host.RunSeconds(1.05f);
        Near.Equal(start + new Vector3(dx, dy, 0), pin.Position);
        Assert.Empty(log.Lines.Where(l => l.Level >= Log.Level.Warn).Select(l => l.Message));
    }

    [Theory]
    [InlineData(11, "PinGate", "PassPanel")]
    [InlineData(12, "PinDown", "PassPanel")]
    [InlineData(13, "PinSlant", "NewSkinPanel")]   // a skin step: the freed skin is offered first
    public void Hero_ReachesTheGoal_OnlyOnceThePinInTheWayIsPulled(int number, string pin, string panel)
    {
        using var game = new GameScene(level: number);
        game.Play();
        game.Host.RunSeconds(4);
        Assert.Equal(Pinworks.Game.Core.StateList.Start, Pinworks.Game.Core.GameState.CurrentState);

        var level = Pinworks.Game.Core.LevelManager.Instance.realLevel!.GetChild(0);
        // The ring: by now balls may lie on the shaft, and a tap goes to what is in front.
        game.Host.Tap(PinLevel.ScreenOf(level.Find(pin + "/Ring")!.Position));
        // The hero walks about ten units at up to one unit per second; the pass panel follows 2 s later.
        game.Host.RunSeconds(17);
        Assert.Contains(panel, game.ActivePanels());
    }
}
