/*
 * Checks that Start runs before the first pointer callback on an object that has not been through
 * a frame yet. No Step comes between creating the handler and pressing, so the frame run by Press
 * must do both, in that order.
 */
using System.Numerics;

namespace Pinworks.Engine.Tests.Input;

/// <summary>A handler that sets itself up in Start, as pins record where they began.</summary>
[Collection("engine")]
public class StartBeforePointerTests : PointerFixture
{
    public class StartsThenHandles : Behaviour
    {
        public readonly List<string> Calls = new();
        protected internal override void Start() => Calls.Add("start");
        protected internal override void OnPointerDown(PointerEvent e) => Calls.Add("down");
    }

    [Fact]
    public void An_object_created_since_the_last_frame_starts_before_its_first_pointer_event()
    {
        var pin = Ball("Pin", Vector3.Zero);
        var handler = pin.AddComponent<StartsThenHandles>();

        Host.Press(ScreenOf(pin));

        Assert.Equal(new[] { "start", "down" }, handler.Calls);
    }
}
