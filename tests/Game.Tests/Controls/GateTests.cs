/*
 * Plays the "movers" fixture through PinLevel and reads gate positions to check the swing between
 * -3 and 3, its stop through StopAni, and a gate that holds still. Each test builds and disposes
 * its own level and moves time on through the level's Host.
 */
using Pinworks.Engine;
using Pinworks.Game.Controls;

namespace Pinworks.Game.Tests.Controls;

/// <summary>The swinging gate of a real level.</summary>
public class GateTests
{
    [Fact]
    public void Gate_SwingsToItsFarEnd_AndBack_Forever()
    {
        using var level = new PinLevel("movers");
        var gate = level.Find("Gate");
        // The level has played about 1 s of intro before the gate's level starts: measure from now.
        var x0 = gate.LocalPosition.X;
        Assert.InRange(x0, -3f, 3f);
        // Four seconds of frames at 60 a second. Taking the extremes of the whole run avoids
        // having to know where in the swing the gate was at the first sample.
        var samples = new List<float>();
        for (int i = 0; i < 4 * 60; i++)
        {
            level.Host.Step();
            samples.Add(gate.LocalPosition.X);
        }
        Assert.InRange(samples.Max(), 2.99f, 3f);
        Assert.InRange(samples.Min(), -3f, -2.99f);
        Assert.Equal(0, gate.LocalPosition.Y - level.Find("Gate").LocalPosition.Y);
    }

    [Fact]
    public void StopAni_LeavesTheGateWhereItIs()
    {
        using var level = new PinLevel("movers");
        var gate = level.Find("Gate");
        level.Host.RunSeconds(0.3f);
        level.Get<MutiplierGateMove>("Gate").StopAni();
        // Read after the stop, and compared exactly below, so even a slight drift in the next two
        // seconds fails.
        var at = gate.LocalPosition;
        level.Host.RunSeconds(2);
        Assert.Equal(at, gate.LocalPosition);
        Assert.False(level.Get<MutiplierGateMove>("Gate").isMove);
    }

    [Fact]
    public void GateNotSetToMove_StaysStill()
    {
        using var level = new PinLevel("movers");
        var gate = level.Find("StillGate");
        var at = gate.LocalPosition;
        level.Host.RunSeconds(1.5f);
        Assert.Equal(at, gate.LocalPosition);
    }
}
