/*
 * Runs a JSON scene through the whole host path: the constructor writes it into a temporary
 * content folder and registers it as scene 0, then each test boots it and drives it with the
 * pointer. Objects are looked up by slash-separated path. The authored callbacks write into the
 * Title text, which is how a test sees that they ran. The 540 by 960 screen shows the canvas at
 * half scale, and the expected positions depend on that.
 */
using System.Numerics;

namespace Pinworks.Engine.Tests.Hosting;

/// <summary>A scene file with a menu, loaded from a content folder and clicked by path.</summary>
[Collection("engine")]
public class GameHostSceneFileTests : IDisposable
{
    /// <summary>
    /// Callback targets are paths relative to the object that holds the component, so "../Title"
    /// climbs to HomePanel and down to Title. Keys differ by case: in the Image entry "type" names
    /// the component, while "Type" sets its fill mode.
    /// </summary>
    const string SceneJson = """
    { "name": "game", "children": [
      { "name": "Canvas", "components": [ { "type": "Canvas", "MatchWidthOrHeight": 0 } ], "children": [
        { "name": "HomePanel",
          "components": [ { "type": "RectTransform", "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0] } ],
          "children": [
          { "name": "Title", "components": [
            { "type": "RectTransform", "anchoredPosition": [0, 600], "sizeDelta": [800, 120] },
            { "type": "Text", "text": "<size=60>LEVEL</size> 1", "font": "rmft", "raycastTarget": false } ] },
          { "name": "Btn", "components": [
            { "type": "RectTransform", "anchoredPosition": [0, -300], "sizeDelta": [300, 120] },
            { "type": "Image", "sprite": "button", "color": "#ffcc00", "Type": "Filled", "fillAmount": 0.5 },
            { "type": "Button", "onClick": [ { "target": "../Title", "component": "Text", "method": "text", "args": ["clicked"] } ] } ] },
          { "name": "ScrollView", "components": [
            { "type": "RectTransform", "anchoredPosition": [0, 200], "sizeDelta": [600, 200] },
            { "type": "Image" }, { "type": "Mask" },
            { "type": "ScrollView", "Content": "Content", "Vertical": false, "Inertia": false },
            { "type": "EventTrigger", "triggers": [
              { "eventID": "EndDrag", "callback": [ { "target": "../Title", "component": "Text", "method": "text", "args": ["scrolled"] } ] } ] } ],
            "children": [ { "name": "Content", "components": [
              { "type": "RectTransform", "anchorMin": [0, 0.5], "anchorMax": [0, 0.5], "pivot": [0, 0.5], "sizeDelta": [1800, 200] } ] } ] } ] } ] } ] }
    """;

    /// <summary>
    /// The GUID gives each test instance its own folder, so leftovers of another run cannot be
    /// picked up.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "pinworks-host-" + Guid.NewGuid().ToString("N"));
    readonly GameHost _host;

    public GameHostSceneFileTests()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "scenes"));
        File.WriteAllText(Path.Combine(_dir, "scenes", "game.json"), SceneJson);
        _host = new GameHost(_dir, null, 540, 960).RegisterScene(0, "scenes/game");
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_dir, true);
    }

    [Fact]
    public void A_button_authored_in_a_scene_file_runs_its_calls_when_clicked_by_path()
    {
        Assert.True(_host.Boot(0));
        var title = _host.Get<Text>("Canvas/HomePanel/Title");
        Assert.Equal("rmft", title.FontName);
        // The size tag is parsed into the first run's size and is not kept as literal text.
        Assert.Equal(60, title.Runs[0].Size);
        Assert.Equal(0.5f, _host.Get<Image>("Canvas/HomePanel/Btn").FillAmount);
        Assert.Equal("button", _host.Get<Image>("Canvas/HomePanel/Btn").SpriteName);
        // The screen centre is (270, 480), and -300 canvas units at half scale are 150 pixels
        // down.
        Assert.Equal(new Vector2(270, 480 - 150), _host.Get<RectTransform>("Canvas/HomePanel/Btn").ScreenCenter);

        _host.ClickWidget("Canvas/HomePanel/Btn");

        Assert.Equal("clicked", title.text);
    }

    [Fact]
    public void A_scroll_view_and_an_event_trigger_authored_in_a_scene_file_answer_a_drag()
    {
        Assert.True(_host.Boot(0));
        var content = _host.Get<RectTransform>("Canvas/HomePanel/ScrollView/Content");
        var centre = _host.Get<RectTransform>("Canvas/HomePanel/ScrollView").ScreenCenter;
        // The content is 1800 wide in a 600 wide view, which leaves 1200 units of travel, so a 200
        // unit drag to the left stays in bounds.
        _host.Drag(centre, centre + new Vector2(-100, 40), frames: 5);
        Assert.Equal("scrolled", _host.Get<Text>("Canvas/HomePanel/Title").text);
        // 100 screen pixels at half scale are 200 canvas units; the vertical part is ignored.
        Assert.Equal(new Vector2(-200, 0), content.AnchoredPosition);
    }
}
