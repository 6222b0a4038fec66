/*
 * Checks PinMove, the pin that follows a held pointer, and the spinner, both in the "movers"
 * fixture. A test presses at the pin's screen position, moves the pointer to the screen position
 * of a world point, lets frames run, then reads where the pin went. PinMove.FollowStep, the rule
 * for one frame's movement, is also tested alone with plain numbers.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Controls;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Controls;

/// <summary>The drag-follow pin and the spinner in a real level.</summary>
public class PinMoveTests
{
    const float Step = 11f / 60f;   // world units per frame at the default speed

    [Theory]
    [InlineData("Slider", 1, 0)]
    [InlineData("Slider", -1, 0)]
    [InlineData("Lift", 0, 1)]
    [InlineData("Lift", 0, -1)]
    public void HeldPin_FollowsThePointer_At11UnitsPerSecond(string name, float dirX, float dirY)
    {
        using var level = new PinLevel("movers");
        var pin = level.Find(name);
        var start = pin.Position;
        level.Host.Press(PinLevel.ScreenOf(start));
        // The goal lies 1.5 units off, while six steps cover only 6 x 11/60 = 1.1, so the pin is
        // still on its way when it is measured.
        level.Host.MoveTo(PinLevel.ScreenOf(start + new Vector3(dirX, dirY, 0) * 1.5f));
        level.Host.Step(5);
        var moved = Vector3.Dot(pin.Position - start, new Vector3(dirX, dirY, 0));
        // Five or six whole steps (the pin follows where the pointer was the frame before).
        Assert.InRange(moved, 5 * Step - 1e-3f, 6 * Step + 1e-3f);
        // The ratio must be a whole number, since the pin moves by full steps and never by a part
        // of one.
        Assert.Equal(Math.Round(moved / Step), moved / Step, 3);
        // The axis across the drag must keep its value: Y for Slider, X for Lift.
        Assert.Equal(dirX == 0 ? start.X : start.Y, dirX == 0 ? pin.Position.X : pin.Position.Y, 4);
    }

    [Fact]
    public void HeldPin_RestsNearThePointer_AndStopsAtItsLimits()
    {
        using var level = new PinLevel("movers");
        var pin = level.Find("Slider");
        level.Host.Press(PinLevel.ScreenOf(pin.Position));
        level.Host.MoveTo(PinLevel.ScreenOf(new Vector3(1, 6, 0)));
        level.Host.RunSeconds(1);
        // The pin stops near X = 1 and not on it, because whole steps seldom land exactly on the
        // goal.
        Assert.InRange(pin.Position.X, 0.85f, 1.15f);

        // The pointer goes well past the pin's limit, so the pin must stop at 3 though the goal is
        // 6.5.
        level.Host.MoveTo(PinLevel.ScreenOf(new Vector3(6.5f, 6, 0)));
        level.Host.RunSeconds(1);
        Near.Equal(3, pin.Position.X);
    }

    [Fact]
    public void ThinPin_IsGrabbed_JustPastItsEdge_ByItsTouchPad()
    {
        using var level = new PinLevel("movers");
        var pin = level.Find("Slider");   // 0.6 tall: the pad makes it 1.5
        var start = pin.Position;
        // The shape ends 0.3 above its middle and the pad 0.75 above it, so 0.65 hits only the pad
        // and 0.9 hits neither.
        var nearEdge = start + new Vector3(0, 0.65f, 0);
        level.Host.Press(PinLevel.ScreenOf(nearEdge));
        Assert.Same(pin, level.Get<PinMove>("Slider").target);
        level.Host.Release();
        // Beyond the pad the press misses.
        level.Host.Press(PinLevel.ScreenOf(start + new Vector3(0, 0.9f, 0)));
        Assert.Null(level.Get<PinMove>("Slider").target);
    }

    [Fact]
    public void ReleasedPin_StaysWhereItIs()
    {
        using var level = new PinLevel("movers");
        var pin = level.Find("Slider");
        level.Host.Press(PinLevel.ScreenOf(pin.Position));
        level.Host.MoveTo(PinLevel.ScreenOf(new Vector3(2, 6, 0)));
        level.Host.Step(3);
        level.Host.Release();
        var at = pin.Position;
        level.Host.MoveTo(PinLevel.ScreenOf(new Vector3(-2, 6, 0)));
        level.Host.RunSeconds(0.5f);
        Assert.Equal(at, pin.Position);
        Assert.Null(level.Get<PinMove>("Slider").target);
    }

    [Theory]
    [InlineData(StateList.None)]
    [InlineData(StateList.Pause)]
    [InlineData(StateList.Idle)]
    public void Pin_IgnoresThePointer_OutsideStart(StateList state)
    {
        using var level = new PinLevel("movers");
        // PinLevel has already brought the game to Start, so the state is changed after the level
        // is built.
        GameState.CurrentState = state;
        var pin = level.Find("Slider");
        var start = pin.Position;
        level.Host.Press(PinLevel.ScreenOf(start));
        level.Host.MoveTo(PinLevel.ScreenOf(start + new Vector3(2, 0, 0)));
        level.Host.RunSeconds(0.5f);
        Assert.Equal(start, pin.Position);
    }

    [Fact]
    public void Pin_FollowsEvenWhileTheControlsAreOff()
    {
        using var level = new PinLevel("movers");
        // This switch freezes the pins that are pulled out, but a PinMove pin must not heed it.
        GameManager.Instance.isPinEnable = false;
        var pin = level.Find("Slider");
        var start = pin.Position;
        level.Host.Press(PinLevel.ScreenOf(start));
        level.Host.MoveTo(PinLevel.ScreenOf(start + new Vector3(2, 0, 0)));
        level.Host.RunSeconds(0.5f);
        Assert.True(pin.Position.X > start.X + 1);
    }

    [Fact]
    public void LimitsTheWrongWayRound_LogTheirErrorOnce_AndThePinNeverMoves()
    {
        // Capture starts before the level is built, so an error logged while it loads or starts is
        // counted too.
        using var log = Log.Captured();
        using var level = new PinLevel("movers");
        var pin = level.Find("Broken");
        var start = pin.Position;
        level.Host.Press(PinLevel.ScreenOf(start));
        level.Host.MoveTo(PinLevel.ScreenOf(start + new Vector3(1, 0, 0)));
        level.Host.RunSeconds(0.5f);
        Assert.Equal(start, pin.Position);
        Assert.False(level.Get<PinMove>("Broken").isOpen);
        // The message says valueA must be greater than valueB. Half a second of dragging must not
        // repeat it.
        Assert.Single(log.Errors, e => e == "valueA必须大于valueB");
    }

    [Theory]
    [InlineData(0.0f, 0.05f, 0.2f, 0)]
    [InlineData(1.0f, 0.95f, 0.2f, 0)]     // within the rest distance
    [InlineData(1.0f, 0.85f, 0.2f, -0.2f)]
    [InlineData(0.0f, 3.0f, 0.2f, 0.2f)]
    public void FollowStep_IsAWholeStepOrNothing(float current, float goal, float step, float expected) =>
        Assert.Equal(expected, PinMove.FollowStep(current, goal, step));

    [Fact]
    public void Spinner_TurnsAboutTheUpAxis_ByItsSpeedEachFrame()
    {
        using var level = new PinLevel("movers");
        var spinner = level.Find("Spinner");
        var yaw = spinner.EulerAngles.Y;
        level.Host.Step(30);
        // 30 frames turn it by 60 degrees, which is 2 a frame. The remainder keeps the expected
        // angle below 360 when the turn passes a full circle.
        Near.Equal((yaw + 60) % 360, spinner.EulerAngles.Y, 0.05f);
        Near.Equal(0, spinner.EulerAngles.X, 0.05f);
    }
}
