/*
 * Covers what the host offers for driving a game: clicking widgets by path, tapping scene objects
 * through the camera, running time forward and clearing global state on Dispose. Each test
 * instance gets its own host. The widget tests call BootTemplate first, which registers a scene
 * built in code and boots it, and then read HostClickCounter to learn which button was really
 * clicked.
 */
using System.Numerics;

namespace Pinworks.Engine.Tests.Hosting;

/// <summary>
/// xUnit runs the classes of one collection one after another, which these need because scene,
/// clock, input and screen are static.
/// </summary>
[Collection("engine")]
public class GameHostTests : IDisposable
{
    /// <summary>Counts the clicks of the button on its object (wired when it wakes, as panels do).</summary>
    public sealed class HostClickCounter : Behaviour
    {
        public int Clicks;
        /// <summary>
        /// The Button must be on the object before this wakes, or the call on null throws;
        /// SceneTemplate lists it ahead of the counter.
        /// </summary>
        protected internal override void Awake() => GetComponent<Button>()!.onClick.AddListener(() => Clicks++);
    }

    readonly GameHost _host = new(AppContext.BaseDirectory);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a widget with new and a parent rather than SceneObject.Create, so it belongs to the
    /// template. Components are added in the order given.
    /// </summary>
    static SceneObject Child(SceneObject parent, string name, Vector2 pos, Vector2 size, params Type[] components)
    {
        var so = new SceneObject(name);
        so.Transform.SetParent(parent.Transform, false);
        var rt = so.AddComponent<RectTransform>();
        rt.AnchoredPosition = pos;
        rt.SizeDelta = size;
        foreach (var t in components) so.AddComponent(t);
        return so;
    }

    /// <summary>A scene template: a canvas with a home panel holding a button, and a covered button.</summary>
    static SceneObject SceneTemplate()
    {
        var root = new SceneObject("scene");
        var canvas = new SceneObject("Canvas");
        canvas.Transform.SetParent(root.Transform, false);
        canvas.AddComponent<Canvas>();
        var panel = Child(canvas, "HomePanel", Vector2.Zero, new Vector2(1080, 1920));
        panel.GetComponent<RectTransform>()!.StretchToParent();
        Child(panel, "Btn", new Vector2(0, -300), new Vector2(300, 120), typeof(Image), typeof(Button), typeof(HostClickCounter));
        Child(panel, "Hidden", new Vector2(0, 300), new Vector2(300, 120), typeof(Image), typeof(Button), typeof(HostClickCounter));
        // Added after Hidden, so it lies on top. It spans y from 0 to 600 and covers Hidden (240
        // to 360) but leaves Btn (-360 to -240) free.
        Child(panel, "Cover", new Vector2(0, 300), new Vector2(600, 600), typeof(Image));
        return root;
    }

    void BootTemplate()
    {
        Resources.Register("scenes/test", SceneTemplate());
        _host.RegisterScene(0, "scenes/test");
        Assert.True(_host.Boot(0));
    }

    [Fact]
    public void ClickWidget_clicks_a_button_by_path_through_the_router()
    {
        BootTemplate();
        _host.ClickWidget("Canvas/HomePanel/Btn");
        Assert.Equal(1, _host.Get<HostClickCounter>("Canvas/HomePanel/Btn").Clicks);
    }

    [Fact]
    public void ClickWidget_refuses_a_covered_a_missing_and_an_inactive_widget()
    {
        BootTemplate();
        // Checking the message shows that the hit test refused the click, not a failed lookup.
        Assert.Contains("covered by", Assert.Throws<InvalidOperationException>(() => _host.ClickWidget("Canvas/HomePanel/Hidden")).Message);
        Assert.Throws<InvalidOperationException>(() => _host.ClickWidget("Canvas/HomePanel/Nope"));
        _host.Find("Canvas/HomePanel")!.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => _host.ClickWidget("Canvas/HomePanel/Btn"));
        Assert.NotNull(_host.Find("Canvas/HomePanel/Btn")); // inactive objects are still found
        Assert.Equal(0, _host.Get<HostClickCounter>("Canvas/HomePanel/Hidden").Clicks);
    }

    [Fact]
    public void RunSeconds_advances_whole_frames_of_a_sixtieth()
    {
        _host.RunSeconds(0.5f);
        Assert.Equal(30, Time.FrameCount);
        // Thirty float steps of 1/60 need not add up to exactly 0.5, hence the four decimals.
        Assert.Equal(0.5f, Time.GameTime, 4);
    }

    [Fact]
    public void TapObject_finds_the_object_through_the_main_camera()
    {
        var cam = SceneObject.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        var target = SceneObject.Create("Target");
        target.Transform.Position = new Vector3(2, 1, 0);
        // The ray cast hook is static, so the old one is kept and put back in the finally block
        // even when an assertion fails.
        var previous = PointerRouter.SceneRaycast;
        PointerRouter.SceneRaycast = ray =>
        {
            // Hit when the ray passes within 0.1 of the target.
            var toT = target.Transform.Position - ray.Origin;
            // Projects the target onto the ray, which needs a unit direction. From (0, 0, -10),
            // toT is (2, 1, 10) with length about 10.25; a ray aimed straight at the target gives
            // that as the dot product and a distance of 0.
            var closest = ray.GetPoint(Vector3.Dot(toT, ray.Direction));
            return Vector3.Distance(closest, target.Transform.Position) < 0.1f ? target : null;
        };
        var clicks = new List<string>();
        target.AddComponent<EventTrigger>().Add(EventTriggerType.PointerClick, _ => clicks.Add("tap"));
        try
        {
            _host.TapObject("Target");
            Assert.Equal(new[] { "tap" }, clicks);
        }
        finally { PointerRouter.SceneRaycast = previous; }
    }

    [Fact]
    public void Dispose_resets_scene_clock_input_store_and_screen()
    {
        // Taken before the second host sets 300 by 400, because Dispose must bring back the
        // earlier size.
        var before = (Screen.Width, Screen.Height);
        var host = new GameHost(AppContext.BaseDirectory, null, 300, 400);
        Prefs.SetInt("K", 3);
        SceneObject.Create("X");
        // Never released, so the button check below passes only if Dispose clears held input.
        host.Press(new Vector2(1, 1));
        host.Dispose();
        Assert.Empty(SceneManager.ActiveScene.Roots);
        Assert.Equal(0, Time.FrameCount);
        Assert.False(Pinworks.Engine.Input.GetMouseButton(0));
        Assert.False(Prefs.HasStore);
        Assert.Equal(before, (Screen.Width, Screen.Height));
    }
}
