/*
 * Covers how the pointer is shared between canvas widgets and the scene behind them, and how
 * buttons, scroll views and event triggers answer it. The constructor makes a canvas and a ball
 * behind the screen centre, so a press that no widget takes shows up in _level. Tests add widgets
 * to the canvas, drive the pointer through Host and check clicks, content position or the ball's
 * log. Canvas units equal screen pixels here, which the expected numbers rely on.
 */
using System.Numerics;

namespace Pinworks.Engine.Tests.Input;

[Collection("engine")]
public class WidgetRoutingTests : PointerFixture
{
    readonly SceneObject _canvas;
    readonly PointerLog _level;

    public WidgetRoutingTests()
    {
        _canvas = NewCanvas();
        var pin = Ball("Pin", Vector3.Zero); // right behind the screen centre
        _level = pin.AddComponent<PointerLog>();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_on_any_raycast_target_widget_never_reaches_the_scene(bool widgetHasHandlers)
    {
        var panel = Image(_canvas, "Panel", Vector2.Zero, new Vector2(600, 600));
        // Without the Button the panel has no handler at all, yet it must still block the press.
        if (widgetHasHandlers) panel.AddComponent<Button>();
        // Zeroed just before the tap, so a count of 0 means that no ray was cast, not that its hit
        // was ignored.
        SceneRaycasts = 0;
        Host.Tap(Centre);
        Assert.Equal(0, SceneRaycasts);
        Assert.Empty(_level.Events);
    }

    [Fact]
    public void A_widget_that_is_not_a_raycast_target_lets_the_press_through_to_the_scene()
    {
        Image(_canvas, "Veil", Vector2.Zero, new Vector2(600, 600)).GetComponent<Image>()!.RaycastTarget = false;
        Host.Tap(Centre);
        Assert.Equal(new[] { "down", "up", "click" }, _level.Events);
    }

    [Fact]
    public void A_click_on_a_button_label_clicks_the_button()
    {
        var btn = Widget(_canvas, "Btn", Vector2.Zero, new Vector2(300, 120), typeof(Image), typeof(Button));
        Widget(btn, "Label", Vector2.Zero, new Vector2(200, 80), typeof(Text));
        int clicks = 0;
        var button = btn.GetComponent<Button>()!;
        button.onClick.AddListener(() => clicks++);
        // The two ways to listen add 1 and 10, so 11 proves that each fired exactly once. The tap
        // lands on the label, which has no click handler, and climbs to the button.
        button.Clicked += () => clicks += 10;
        Host.Tap(Centre);
        Assert.Equal(11, clicks);
    }

    [Fact]
    public void A_button_shows_pressed_while_held_and_clicks_only_when_released_over_it()
    {
        var btn = Widget(_canvas, "Btn", Vector2.Zero, new Vector2(300, 120), typeof(Image), typeof(Button));
        var button = btn.GetComponent<Button>()!;
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        Host.Press(Centre);
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedColor, btn.GetComponent<Image>()!.Tint);
        // The button reaches only 60 pixels above the centre, so this release is well outside it.
        // The ball gets nothing either, because the press belonged to the button.
        Host.MoveTo(Centre + new Vector2(0, 400));
        Host.Release();
        Assert.False(button.IsPressed);
        Assert.Equal(0, clicks);
        Assert.Empty(_level.Events);
    }

    [Fact]
    public void A_button_that_is_not_interactable_swallows_the_click()
    {
        var btn = Widget(_canvas, "Btn", Vector2.Zero, new Vector2(300, 120), typeof(Image), typeof(Button));
        var button = btn.GetComponent<Button>()!;
        // A disabled button still takes the press: its listener stays silent, and the ball behind
        // it gets no events.
        button.interactable = false;
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        Host.Tap(Centre);
        Assert.Equal(0, clicks);
        Assert.Equal(button.DisabledColor, btn.GetComponent<Image>()!.Tint);
        Assert.Empty(_level.Events);
    }

    [Fact]
    public void A_scene_press_that_ends_over_a_widget_is_not_a_tap()
    {
        // Offset (-400, -800) from the centre (540, 960) is (140, 160), the point of release
        // below. The ball keeps its drag, but a widget on top there rules out the click.
        Image(_canvas, "Corner", new Vector2(-400, -800), new Vector2(200, 200));
        Host.Press(Centre);
        Host.MoveTo(new Vector2(140, 160));
        Host.Release();
        Assert.DoesNotContain("click", _level.Events);
        Assert.Contains("drag", _level.Events);
    }

    [Fact]
    public void Dragging_a_scroll_view_moves_its_content_and_cancels_the_click_of_the_button_under_the_finger()
    {
        var view = Widget(_canvas, "ScrollView", Vector2.Zero, new Vector2(800, 800), typeof(Image), typeof(Mask), typeof(ScrollView));
        var content = Widget(view, "Content", Vector2.Zero, new Vector2(800, 2400));
        var crt = content.GetComponent<RectTransform>()!;
        // Hung from the top centre, the content has Y = 0 when scrolled to the top, and Y grows as
        // it moves up.
        crt.AnchorMin = crt.AnchorMax = crt.Pivot = new Vector2(0.5f, 1);
        crt.AnchoredPosition = Vector2.Zero;
        var sv = view.GetComponent<ScrollView>()!;
        sv.Content = crt;
        sv.Horizontal = false;
        sv.Inertia = false;
        var btn = Widget(content, "Btn", new Vector2(0, -400), new Vector2(400, 200), typeof(Image), typeof(Button));
        var brt = btn.GetComponent<RectTransform>()!;
        // Anchored to the content's top, the button sits 400 below it, which is the middle of the
        // 800 high view, so the drag below starts on the button.
        brt.AnchorMin = brt.AnchorMax = new Vector2(0.5f, 1);
        int clicks = 0;
        btn.GetComponent<Button>()!.onClick.AddListener(() => clicks++);
        Assert.Equal(1, sv.verticalNormalizedPosition, 3);

        // Moves the content up by 300 and drops the sideways 30, since Horizontal is off. The
        // travel is 2400 - 800 = 1600, so the normalized position falls from 1 to 1 - 300 / 1600 =
        // 0.8125.
        Host.Drag(Centre, Centre + new Vector2(30, 300), frames: 6);
        Assert.Equal(0, clicks);
        Assert.Equal(300, crt.AnchoredPosition.Y, 2);
        Assert.Equal(0, crt.AnchoredPosition.X);
        Assert.Equal(1 - 300f / 1600f, sv.verticalNormalizedPosition, 3);

        // A wobble below the drag threshold is still a click.
        var btnCentre = brt.ScreenCenter;
        // From the view's centre at 960: up 400 to its top edge, up 300 for the scroll, down 400
        // to the button.
        Assert.Equal(new Vector2(540, 960 + 400 + 300 - 400), btnCentre);
        Host.Drag(btnCentre, btnCentre + new Vector2(4, 4), frames: 2);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void An_elastic_scroll_view_springs_back_inside_after_an_overshoot()
    {
        var view = Widget(_canvas, "ScrollView", Vector2.Zero, new Vector2(800, 800), typeof(Image), typeof(ScrollView));
        var content = Widget(view, "Content", Vector2.Zero, new Vector2(800, 1600));
        var crt = content.GetComponent<RectTransform>()!;
        crt.AnchorMin = crt.AnchorMax = crt.Pivot = new Vector2(0.5f, 1);
        crt.AnchoredPosition = Vector2.Zero;
        var sv = view.GetComponent<ScrollView>()!;
        sv.Content = crt;
        Host.Press(Centre);
        Host.MoveTo(Centre + new Vector2(0, -200)); // pull the top edge down: out of bounds
        Host.MoveTo(Centre + new Vector2(0, -400));
        var over = crt.AnchoredPosition.Y;
        Assert.InRange(over, -399, -1);  // rubber band: less than the pointer moved
        Host.Release();
        // One second is enough for the spring to bring the content back to its top edge, checked
        // to one decimal.
        Host.RunSeconds(1);
        Assert.Equal(0, crt.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_flick_glides_on_after_release_slows_down_and_stops_inside_the_content()
    {
        var view = Widget(_canvas, "ScrollView", Vector2.Zero, new Vector2(800, 800), typeof(Image), typeof(ScrollView));
        var content = Widget(view, "Content", Vector2.Zero, new Vector2(800, 4000));
        var crt = content.GetComponent<RectTransform>()!;
        crt.AnchorMin = crt.AnchorMax = crt.Pivot = new Vector2(0.5f, 1);
        crt.AnchoredPosition = Vector2.Zero;
        // The travel is 4000 - 800 = 3200, which is the upper limit for the resting place below.
        view.GetComponent<ScrollView>()!.Content = crt;
        // 100 pixels per frame up to the release give the content the speed it glides on with.
        Host.Drag(Centre, Centre + new Vector2(0, 300), frames: 3);
        var atRelease = crt.AnchoredPosition.Y;
        Host.Step(10);
        var gliding = crt.AnchoredPosition.Y;
        Assert.True(gliding > atRelease);
        Host.RunSeconds(5);
        var rest = crt.AnchoredPosition.Y;
        Host.Step(10);
        // Exact equality after ten more frames shows that the glide has ended, not just become
        // slow.
        Assert.Equal(rest, crt.AnchoredPosition.Y);
        Assert.InRange(rest, gliding, 3200);
    }

    [Fact]
    public void Event_trigger_entries_get_only_their_kinds_and_leave_the_rest_to_the_parent()
    {
        var btn = Widget(_canvas, "Btn", Vector2.Zero, new Vector2(300, 120), typeof(Image), typeof(Button));
        var icon = Widget(btn, "Icon", Vector2.Zero, new Vector2(100, 100), typeof(Image), typeof(EventTrigger));
        var downs = 0;
        // Only PointerDown is registered, so the trigger takes the press and has no entry for a
        // click.
        icon.GetComponent<EventTrigger>()!.Add(EventTriggerType.PointerDown, _ => downs++);
        int clicks = 0;
        btn.GetComponent<Button>()!.onClick.AddListener(() => clicks++);
        Host.Tap(Centre);
        Assert.Equal(1, downs);
        // The press went to the trigger, so the button's click handler is not the press handler.
        Assert.Equal(0, clicks);
    }
}
