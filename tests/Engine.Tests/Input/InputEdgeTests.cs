/*
 * Checks in which frames key and mouse edges are visible to code that reads them in Update, and
 * how the pointer appears as a touch. InputSampler adds one string per frame. Tests feed input
 * through the Host helpers, or through BeginFrame and Loop.Tick when they need an exact state, and
 * compare the strings in order.
 */
using System.Numerics;
using Pinworks.Engine.Tests.UI;
using EngineInput = Pinworks.Engine.Input;

namespace Pinworks.Engine.Tests.Input;

[Collection("engine")]
public class InputEdgeTests : UiFixture
{
    /// <summary>Samples the input during Update, as game code reads it.</summary>
    public sealed class InputSampler : Behaviour
    {
        public readonly List<string> Frames = new();
        /// <summary>
        /// The digits are key down, held and up, then after the slash button down, held and up and
        /// the touch count. "110/0000" is the first frame of a pressed Space with no pointer.
        /// </summary>
        protected internal override void Update() =>
            Frames.Add($"{Flag(EngineInput.GetKeyDown(KeyCode.Space))}{Flag(EngineInput.GetKey(KeyCode.Space))}{Flag(EngineInput.GetKeyUp(KeyCode.Space))}"
                     + $"/{Flag(EngineInput.GetMouseButtonDown(0))}{Flag(EngineInput.GetMouseButton(0))}{Flag(EngineInput.GetMouseButtonUp(0))}{EngineInput.touchCount}");
        static char Flag(bool b) => b ? '1' : '0';
    }

    readonly InputSampler _s;

    public InputEdgeTests() => _s = SceneObject.Create("S").AddComponent<InputSampler>();

    [Fact]
    public void Key_down_and_up_last_one_frame_and_held_lasts_while_held()
    {
        // KeyDown and KeyUp run no frame themselves: the four samples come from the two Step(2)
        // calls.
        Host.KeyDown(KeyCode.Space);
        Host.Step(2);
        Host.KeyUp(KeyCode.Space);
        Host.Step(2);
        Assert.Equal(new[] { "110/0000", "010/0000", "001/0000", "000/0000" }, _s.Frames);
    }

    [Fact]
    public void Mouse_button_edges_and_the_single_touch()
    {
        // Press and Release each run a frame, so they give the first and third samples. The touch
        // still counts in the release frame.
        Host.Press(new Vector2(5, 5));
        Host.Step();
        Host.Release();
        Host.Step();
        Assert.Equal(new[] { "000/1101", "000/0101", "000/0011", "000/0000" }, _s.Frames);
    }

    [Fact]
    public void A_click_inside_one_frame_is_down_and_up_in_that_frame()
    {
        // PointerHeld stays false, so the sample shows down and up without held, and one touch.
        EngineInput.BeginFrame(new InputState { PointerPressed = true, PointerReleased = true });
        Host.Loop.Tick(1 / 60f);
        Assert.Equal("000/1011", _s.Frames.Single());
    }

    [Fact]
    public void Edges_do_not_repeat_in_frames_the_host_feeds_nothing()
    {
        EngineInput.BeginFrame(new InputState { PointerHeld = true, KeysHeld = new[] { KeyCode.Space } });
        Host.Loop.Tick(1 / 60f);
        // No BeginFrame comes before this tick: held state carries over, but the down edges must
        // be gone.
        Host.Loop.Tick(1 / 60f);
        Assert.Equal(new[] { "110/1101", "010/0101" }, _s.Frames);
    }

    [Fact]
    public void Only_button_0_exists_and_the_pointer_is_in_bottom_left_pixels()
    {
        Host.Press(new Vector2(12, 34));
        Assert.False(EngineInput.GetMouseButton(1));
        Assert.Equal(new Vector3(12, 34, 0), EngineInput.mousePosition);
        Assert.Equal(TouchPhase.Began, EngineInput.GetTouch(0).phase);
        Host.MoveTo(new Vector2(20, 34));
        // The delta is the move since the previous frame: 20 - 12 = 8.
        Assert.Equal(new Vector2(8, 0), EngineInput.GetTouch(0).deltaPosition);
    }
}
