using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.Tests.Core;

namespace Pinworks.Game.Tests.Goals;

/// <summary>The goal levels shipped in content/levels, played from the level number as a player
/// meets them: tap the pins in order, wait, see the result panel.</summary>
public class ShippedLevelTests
{
    [Theory]
    [InlineData(392, "Pin", "PassPanel")]          // the bottle catches more than half
    [InlineData(394, "Pin", "PassPanel")]          // the box too
    [InlineData(391, "PinA,PinB", "OverPanel")]    // both pots burn both gems
    public void ShippedLevel_EndsAsDesigned(int number, string pins, string panel)
    {
        using var game = new GameScene(number);
        game.Play();
        var level = LevelManager.Instance.realLevel!.GetChild(0);
        foreach (var pin in pins.Split(','))
        {
            var ring = level.Find(pin + "/Ring") ?? throw new InvalidOperationException($"Lv{number} has no pin {pin}");
            var p = Camera.Main!.WorldToScreenPoint(ring.Position);
            game.Host.Tap(new Vector2(p.X, p.Y));
        }
        game.Host.RunSeconds(10f);
        Assert.Equal(panel, game.ActivePanels());
    }
}
