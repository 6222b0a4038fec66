using System.Numerics;

namespace Pinworks.Engine.Tests.Input;

/// <summary>A release and a new press that the host reads in the same frame (a quick second tap).</summary>
[Collection("engine")]
public class QuickRepressTests : PointerFixture
{
    [Fact]
    public void A_release_then_a_press_in_one_frame_ends_the_old_press_and_keeps_the_new_one_held()
    {
        var pin = Ball("Pin", Vector3.Zero);
        var rec = pin.AddComponent<PointerLog>();
        var at = ScreenOf(pin);
        Host.Press(at);

        // Still down at the end of the frame: the release came first, then the new press.
        Pinworks.Engine.Input.BeginFrame(new InputState { PointerPosition = at, PointerHeld = true, PointerPressed = true, PointerReleased = true });
        Host.Loop.Tick(1 / 60f);

        Assert.Equal(new[] { "down", "up", "click", "down" }, rec.Events);
        Assert.Same(pin, PointerRouter.PressedObject);
        Pinworks.Engine.Input.BeginFrame(new InputState { PointerPosition = at + new Vector2(0, 40), PointerHeld = true });
        Host.Loop.Tick(1 / 60f);
        Assert.Equal(new[] { "down", "up", "click", "down", "begin", "drag" }, rec.Events);
    }
}
