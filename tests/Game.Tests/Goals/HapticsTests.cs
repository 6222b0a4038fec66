/*
 * Drives LoggingHaptics with a clock held in a local variable, so the shake can begin and end
 * without real waiting.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Services.Haptics;

namespace Pinworks.Game.Tests.Goals;

/// <summary>The desktop stand-in for the vibration motor: logged, and a short shake of the picture.</summary>
public class HapticsTests
{
    [Fact]
    public void Pulse_IsLogged_AndShakesThePictureBriefly()
    {
        float now = 10f;
        var haptics = new LoggingHaptics(() => now);
        var heard = new List<int>();
        haptics.Pulsed += heard.Add;
        var previous = Log.MinimumLevel;
        Log.MinimumLevel = Log.Level.Debug;
        try
        {
            using var log = Log.Captured();
            Assert.Equal(Vector2.Zero, haptics.Offset());
            haptics.Pulse(2);
            now += 0.01f;
            Assert.NotEqual(Vector2.Zero, haptics.Offset());
            // The factor 1.5 is above the square root of 2 (about 1.41), so both axes may be at 2
            // * PixelsPerLevel together.
            Assert.True(haptics.Offset().Length() <= 2 * LoggingHaptics.PixelsPerLevel * 1.5f);
            now += LoggingHaptics.ShakeSeconds;
            Assert.Equal(Vector2.Zero, haptics.Offset());
            Assert.Equal(new[] { 2 }, heard);
            // The pulse is logged below the usual level, hence the lowered MinimumLevel; it is
            // shared, so finally restores it.
            Assert.True(log.Contains("pulse level 2"));
        }
        finally { Log.MinimumLevel = previous; }
    }
}
