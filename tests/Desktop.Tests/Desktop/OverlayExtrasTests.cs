/*
 * Drives the overlay host directly with made-up pointer input, without opening a window. Click
 * points come from the host's own rectangle functions, so they follow the layout. The callbacks
 * and the fake panel write to one shared event list, which shows what was raised and in which
 * order, while the result of Update tells whether the overlay took the pointer.
 */
using System.Numerics;
using Pinworks.Engine;
using Raylib_cs;

namespace Pinworks.Desktop.Tests;

/// <summary>The audio-ad strip and the game's panels (the promotion card) in the overlay, driven with a pointer.</summary>
public sealed class OverlayExtrasTests : IDisposable
{
    const int W = 540, H = 960;
    readonly DesktopOverlayHost _host = new();
    readonly List<string> _events = new();

    /// <summary>
    /// The attached panels are static state: one left behind would take the clicks of the next
    /// test.
    /// </summary>
    public void Dispose() => OverlayPanels.Clear();

    /// <summary>
    /// A click is a press in one update and a release at the same point in the next; it counts as
    /// taken if either update took it.
    /// </summary>
    bool Click(Vector2 p)
    {
        var a = _host.Update(0.016f, p, true, false, W, H);
        var b = _host.Update(0.016f, p, false, true, W, H);
        return a || b;
    }

    static Vector2 Centre(Rectangle r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);

    sealed class Panel(List<string> events) : IOverlayPanel
    {
        public Vector2 Position { get; set; }
        public string Title => "Test ad";
        public string ActionLabel => "PLAY NOW";
        public string VideoUrl => "https://v.example/demo.mp4";
        public bool VideoPlaying => true;
        public float VideoTime => 1;
        public void Press(OverlayPanelPart part) => events.Add(part.ToString());
    }

    [Fact]
    public void AudioStrip_leavesTheGamePlayable_clickRaisesItsClick_closeEndsIt()
    {
        _host.Show(new OverlayRequest(OverlayKind.Audio, "Sky Knit", "Audio ad", 15, OnClick: () => _events.Add("click")), r => _events.Add("closed:" + r));
        // An update of zero seconds brings the strip up without using any of its 15 s.
        _host.Update(0, Vector2.Zero, false, false, W, H);
        Assert.False(_host.IsBlocking);
        Assert.False(Click(new Vector2(W / 2f, 300)));   // the game's part of the window
        var strip = DesktopOverlayHost.AudioRect(W, H);
        Assert.True(Click(new Vector2(strip.X + 60, strip.Y + 40)));
        Assert.True(Click(Centre(DesktopOverlayHost.AudioCloseRect(strip))));
        // The click on the strip did not end it; only the close button did, with result 0.
        Assert.Equal(["click", "closed:0"], _events);
        Assert.False(Click(new Vector2(strip.X + 60, strip.Y + 40)));   // gone
    }

    [Theory]
    [InlineData(OverlayPanelPart.Video)]
    [InlineData(OverlayPanelPart.Action)]
    [InlineData(OverlayPanelPart.Close)]
    public void PanelOnScreen_handsEachPartItsClick(OverlayPanelPart part)
    {
        var panel = new Panel(_events) { Position = new Vector2(0, 20) };
        OverlayPanels.Attach(panel);
        // The rectangles depend on the panel's Position, so it has to be set before they are asked
        // for.
        var r = DesktopOverlayHost.PanelRects(panel, W, H);
        var at = part switch { OverlayPanelPart.Video => Centre(r.Video), OverlayPanelPart.Action => Centre(r.Action), _ => Centre(r.Close) };
        Assert.True(Click(at));
        Assert.Equal([part.ToString()], _events);
    }

    [Fact]
    public void PanelOnScreen_takesEveryClick_offScreenNone()
    {
        var panel = new Panel(_events) { Position = new Vector2(0, 20) };
        OverlayPanels.Attach(panel);
        Assert.True(Click(new Vector2(10, 10)));   // the game under the card gets nothing
        Assert.Empty(_events);
        // The Action rectangle moves away with the panel, and even a click at its new centre is
        // not taken.
        panel.Position = new Vector2(-5000, -5000);
        Assert.False(Click(new Vector2(10, 10)));
        Assert.False(Click(Centre(DesktopOverlayHost.PanelRects(panel, W, H).Action)));
        Assert.Empty(_events);
    }
}
