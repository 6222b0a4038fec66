/*
 * Covers how presses, moves and releases on 3D objects become down, drag, click and end callbacks.
 * The constructor places one ball, Pin, at the origin with a PointerLog, and the tests drive the
 * pointer and compare what it recorded. The object hit by the press owns the gesture until
 * release, even when the pointer leaves it; a click also needs the release to land on it.
 */
using System.Numerics;

namespace Pinworks.Engine.Tests.Input;

[Collection("engine")]
public class SceneTapDragTests : PointerFixture
{
    readonly SceneObject _pin;
    readonly PointerLog _rec;

    public SceneTapDragTests()
    {
        _pin = Ball("Pin", Vector3.Zero);
        _rec = _pin.AddComponent<PointerLog>();
    }

    [Fact]
    public void Press_and_release_over_the_object_is_a_tap()
    {
        Host.Tap(ScreenOf(_pin));
        Assert.Equal(new[] { "down", "up", "click" }, _rec.Events);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_still_a_tap()
    {
        var at = ScreenOf(_pin);
        // Both edges arrive in one state with PointerHeld false, so the router cannot rely on
        // seeing a held frame in between.
        Pinworks.Engine.Input.BeginFrame(new InputState { PointerPosition = at, PointerPressed = true, PointerReleased = true });
        Host.Loop.Tick(1 / 60f);
        Assert.Equal(new[] { "down", "up", "click" }, _rec.Events);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_drag_is_a_tap_only_when_released_over_the_same_object(bool endOverObject, bool tapped)
    {
        // Both rows move 400 pixels away and only the first comes back. Distance alone does not
        // cancel a scene click; the place of release decides.
        var from = ScreenOf(_pin);
        var away = from + new Vector2(400, 0);
        Host.Press(from);
        Host.MoveTo(away);
        if (endOverObject) Host.MoveTo(from);
        Host.Release();
        Assert.Equal(tapped, _rec.Events.Contains("click"));
        Assert.Equal("end", _rec.Events[^1]);
    }

    [Fact]
    public void Drag_deltas_sum_to_the_pointer_movement_and_continue_off_the_object()
    {
        var from = ScreenOf(_pin);
        var to = from + new Vector2(-300, 450);
        Host.Drag(from, to, frames: 7);
        // One drag per moving frame, and the release adds none. The steps are sevenths of the
        // path, so the sum is compared with a tolerance.
        Assert.Equal(7, _rec.DragDeltas.Count);
        Assert.True(Vector2.Distance(to - from, _rec.DragSum) < 1e-3f);
        Assert.Equal(new[] { "down", "begin" }, _rec.Events.Take(2));
        Assert.Equal(new[] { "up", "end" }, _rec.Events.TakeLast(2));
        Assert.Equal(1, _rec.Events.Count(e => e == "begin"));
    }

    [Fact]
    public void Frames_without_movement_send_no_drag()
    {
        var at = ScreenOf(_pin);
        Host.Press(at);
        Host.Step(5);
        // Three pixels are reported in full, so scene drags have no dead zone, and the still
        // frames around them add no zero deltas.
        Host.MoveTo(at + new Vector2(3, 0));
        Host.Step(5);
        Assert.Equal(new[] { new Vector2(3, 0) }, _rec.DragDeltas);
    }

    [Fact]
    public void A_press_that_misses_every_object_sends_nothing_even_when_it_ends_on_one()
    {
        // This corner is far from Pin, which projects to the screen centre. The press finds no
        // owner, and moving onto Pin later does not give it one.
        Host.Press(new Vector2(20, 20));
        Host.MoveTo(ScreenOf(_pin));
        Host.Release();
        Assert.Empty(_rec.Events);
    }

    [Fact]
    public void A_collider_without_handlers_passes_the_events_to_its_parent()
    {
        var parent = SceneObject.Create("Pin2");
        parent.Transform.Position = new Vector3(3, 0, 0);
        var parentRec = parent.AddComponent<PointerLog>();
        // The ball has a sphere but no handler, so the hit must climb to Pin2. Pin is three units
        // away and stays silent.
        var shaft = Ball("Stick", new Vector3(3, 0, 0), parent);
        Host.Tap(ScreenOf(shaft));
        Assert.Equal(new[] { "down", "up", "click" }, parentRec.Events);
        Assert.Empty(_rec.Events);
    }

    [Fact]
    public void Every_live_handler_on_the_object_gets_the_event_and_disabled_ones_do_not()
    {
        var second = _pin.AddComponent<PointerLog>();
        var off = _pin.AddComponent<PointerLog>();
        off.Enabled = false;
        // Three logs now sit on Pin; the live ones hear the tap, the disabled one does not.
        Host.Tap(ScreenOf(_pin));
        Assert.Contains("click", second.Events);
        Assert.Empty(off.Events);
    }

    [Fact]
    public void An_event_trigger_drag_entry_on_a_scene_object_gets_the_deltas()
    {
        var deltas = new List<Vector2>();
        var other = Ball("Other", new Vector3(-3, 0, 0));
        other.AddComponent<EventTrigger>().Add(EventTriggerType.Drag, e => deltas.Add(e.Delta));
        var from = ScreenOf(other);
        Host.Drag(from, from + new Vector2(0, 30), frames: 3);
        Assert.Equal(3, deltas.Count);
        Assert.Equal(30, deltas.Sum(d => d.Y), 3);
    }

    [Fact]
    public void Destroying_the_pressed_object_mid_drag_ends_the_events_quietly()
    {
        var from = ScreenOf(_pin);
        Host.Press(from);
        Host.MoveTo(from + new Vector2(10, 0));
        // Destroyed while it owns the press: the later move and release must neither throw nor add
        // "up" or "end". The log object can still be read afterwards.
        EngineObject.Destroy(_pin);
        Host.Step();
        Host.MoveTo(from + new Vector2(20, 0));
        Host.Release();
        Assert.Equal(new[] { "down", "begin", "drag" }, _rec.Events);
    }

    [Fact]
    public void Without_a_main_camera_the_scene_gets_no_pointer()
    {
        Camera.Main!.Enabled = false;
        // This is the screen centre, where Pin would be hit if the camera were enabled.
        Host.Tap(new Vector2(540, 960));
        Assert.Empty(_rec.Events);
    }
}
