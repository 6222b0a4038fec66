/*
 * Lays out, draws and handles clicks for the audio strip and the promotion panel, which sit under
 * any full-window card. UpdateExtras looks for an on-screen panel first and turns to the audio
 * strip only when there is none; DrawExtras paints both, the panel on top. Input and drawing share
 * the same rectangle methods, so what is seen is what can be clicked. A click needs a press and a
 * release on the same target, and the two press fields remember the first half between frames.
 */
using System.Numerics;
using Pinworks.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Pinworks.Desktop;

// The audio-ad strip (a card that leaves the game playable) and the game's panels (the promotion
// card): drawing and pointer handling. Main thread.
public sealed partial class DesktopOverlayHost
{
    static readonly RColor White = new(255, 255, 255, 255);
    (IOverlayPanel Panel, OverlayPanelPart Part)? _panelPress;
    /// <summary>
    /// The audio card the last press landed on; the release counts only if that card is still the
    /// current one.
    /// </summary>
    OverlayCard? _audioPress;

    /// <summary>Cards that leave the game under them playable.</summary>
    internal static bool IsBlockingKind(OverlayKind kind) => kind is not (OverlayKind.Banner or OverlayKind.Audio);

    /// <summary>
    /// In a 540×960 window the strip is 512 wide and runs from y 800 to 884, leaving 76 pixels free
    /// below it.
    /// </summary>
    internal static Rectangle AudioRect(int width, int height) => new(14, height - 64 - 96, width - 28, 84);

    /// <summary>
    /// A 40-pixel square, centred vertically and ending 10 pixels short of the strip's right edge.
    /// </summary>
    internal static Rectangle AudioCloseRect(Rectangle strip) => new(strip.X + strip.Width - 50, strip.Y + (strip.Height - 40) / 2, 40, 40);

    /// <summary>The promotion card and its clickable parts, at the panel's position.</summary>
    internal static (Rectangle Card, Rectangle Video, Rectangle Action, Rectangle Close) PanelRects(IOverlayPanel panel, int width, int height)
    {
        // The other sizes follow from this width: a 540-wide window gives a card of 400, a video
        // of 300 and a height of 520.
        float w = MathF.Min(width - 56, 400);
        float video = w - 100;
        float h = video + 220;
        // The panel's position is an offset from the window's centre with y pointing up, hence the
        // subtraction: 100 up in a 960-high window puts the centre at y 380.
        var centre = new Vector2(width / 2f + panel.Position.X, height / 2f - panel.Position.Y);
        var card = new Rectangle(centre.X - w / 2, centre.Y - h / 2, w, h);
        // The close button overhangs the card's top right corner by 14 pixels each way, so a hit
        // test on the card alone would miss part of it.
        return (card,
            new Rectangle(centre.X - video / 2, card.Y + 58, video, video),
            new Rectangle(centre.X - 120, card.Y + h - 84, 240, 62),
            new Rectangle(card.X + w - 30, card.Y - 14, 44, 44));
    }

    /// <summary>
    /// A panel moved wholly outside the window stays in the list but neither draws nor takes the
    /// pointer.
    /// </summary>
    static bool OnScreen(IOverlayPanel panel, int width, int height) =>
        Raylib.CheckCollisionRecs(PanelRects(panel, width, height).Card, new Rectangle(0, 0, width, height));

    /// <summary>
    /// The last on-screen panel counts as the top one, and it alone is drawn and clickable.
    /// </summary>
    static IOverlayPanel? TopPanel(int width, int height) => OverlayPanels.All.LastOrDefault(p => OnScreen(p, width, height));

    /// <summary>Pointer handling for the panels and the audio strip when no full-window card is up;
    /// answers whether they took the pointer (an on-screen panel takes it all).</summary>
    bool UpdateExtras(Vector2 pointer, bool pressed, bool released, int width, int height)
    {
        var panel = TopPanel(width, height);
        if (panel != null)
        {
            var r = PanelRects(panel, width, height);
            // Gives null anywhere else, on the card or beside it; such a press is still swallowed
            // but starts nothing.
            OverlayPanelPart? Hit() =>
                Raylib.CheckCollisionPointRec(pointer, r.Close) ? OverlayPanelPart.Close
                : Raylib.CheckCollisionPointRec(pointer, r.Action) ? OverlayPanelPart.Action
                : Raylib.CheckCollisionPointRec(pointer, r.Video) ? OverlayPanelPart.Video
                : null;
            // A press outside the parts also clears whatever was remembered before.
            if (pressed) _panelPress = Hit() is { } part ? (panel, part) : null;
            if (released)
            {
                // Pressing the action button, sliding onto the video and letting go does nothing,
                // because the part under the release differs from the one pressed.
                if (_panelPress is { } p && p.Panel == panel && Hit() == p.Part) PressPanel(panel, p.Part);
                _panelPress = null;
            }
            return true;
        }
        // The strips share one rectangle, so the last card is the one on top and the one that gets
        // the click.
        var audio = _cards.LastOrDefault(c => c.Request.Kind == OverlayKind.Audio);
        if (audio == null) return false;
        var strip = AudioRect(width, height);
        // The strip claims the pointer only on the frame of a press or release inside it;
        // otherwise the game keeps it.
        if (!Raylib.CheckCollisionPointRec(pointer, strip) || !(pressed || released)) return false;
        if (pressed) _audioPress = audio;
        if (released && _audioPress == audio)
        {
            _audioPress = null;
            // The point of release decides: on the close square it is button 0 of the card,
            // elsewhere on the strip the request's own click action.
            if (Raylib.CheckCollisionPointRec(pointer, AudioCloseRect(strip))) Press(audio, 0);
            else Guarded(audio.Request.OnClick, audio.Request.Title);
        }
        return true;
    }

    static void PressPanel(IOverlayPanel panel, OverlayPanelPart part)
    {
        Log.Info($"overlay: panel \"{panel.Title}\" {part} pressed");
        // An exception from the panel's handler is logged here, so it cannot break the frame.
        try { panel.Press(part); }
        catch (Exception e) { Log.Error($"overlay: panel \"{panel.Title}\" failed on {part}: {e}"); }
    }

    static void Guarded(Action? click, string title)
    {
        // A request without a click action does nothing here.
        try { click?.Invoke(); }
        catch (Exception e) { Log.Error($"overlay: click on \"{title}\" failed: {e}"); }
    }

    /// <summary>The audio strips and the on-screen panels, under any full-window card.</summary>
    void DrawExtras(TextDrawer text, int width, int height, Vector2 pointer)
    {
        foreach (var card in _cards.Where(c => c.Request.Kind == OverlayKind.Audio)) DrawAudio(card, text, width, height);
        var panel = TopPanel(width, height);
        if (panel == null) return;
        // Darkens the game, banners and strips behind the panel, matching the rule that an
        // on-screen panel takes the whole pointer.
        Raylib.DrawRectangle(0, 0, width, height, new RColor(10, 14, 28, 170));
        DrawPanel(panel, text, width, height, pointer);
    }

    static void DrawAudio(OverlayCard card, TextDrawer text, int width, int height)
    {
        var r = AudioRect(width, height);
        var t = card.Age;
        Painter.Panel(r, 22, new RColor(44, 36, 92, 245), gloss: false);
        Painter.RoundRect(new Rectangle(r.X + 4, r.Y + 4, r.Width - 8, r.Height * 0.4f), 18, new RColor(255, 255, 255, 18));
        // A speaker disc with equaliser bars that move while the spot plays.
        var disc = new Vector2(r.X + 44, r.Y + r.Height / 2);
        Raylib.DrawCircleV(disc, 28, new RColor(255, 120, 170, 255));
        Painter.Icon("sound", new Rectangle(disc.X - 18, disc.Y - 18, 36, 36), White);
        for (int i = 0; i < 5; i++)
        {
            // Levels swing between 0.35 and 1, each bar with its own speed and offset so they do
            // not rise together.
            var level = 0.35f + 0.65f * MathF.Abs(MathF.Sin(t * (3.1f + i * 0.7f) + i * 1.3f));
            var bh = 34 * level;
            // Subtracting the height from a fixed baseline makes the bars grow upwards, from about
            // 12 to 34 pixels.
            Painter.RoundRect(new Rectangle(r.X + 86 + i * 9, r.Y + r.Height / 2 + 17 - bh, 6, bh), 3, new RColor(255, 214, 90, 255));
        }
        Painter.RoundRect(new Rectangle(r.X + 140, r.Y + 12, 34, 18), 5, new RColor(0, 0, 0, 90));
        text.DrawCentered("AD", new Vector2(r.X + 157, r.Y + 21), 12, White);
        // Right limit for the texts, 10 pixels short of the close button. On a 512-wide strip at x
        // 14 this is 466, and the title, starting at 196, gets 270 pixels.
        var room = AudioCloseRect(r).X - 10;
        text.Draw(Fit(text, card.Request.Title, 20, room - (r.X + 182)), new Vector2(r.X + 182, r.Y + 10), 20, White);
        if (card.Request.Body.Length > 0)
            text.Draw(Fit(text, card.Request.Body, 15, room - (r.X + 140)), new Vector2(r.X + 140, r.Y + 36), 15, new RColor(210, 205, 240, 255));
        // At least one second, so a request with no length cannot cause a division by zero below.
        var length = MathF.Max(1, card.Request.Seconds);
        // The 250 left out is the 140 before the bar plus 110 after it for the clock and the close
        // button.
        var bar = new Rectangle(r.X + 140, r.Y + r.Height - 18, r.Width - 250, 6);
        Painter.RoundRect(bar, 3, new RColor(255, 255, 255, 40));
        Painter.RoundRect(bar with { Width = bar.Width * Math.Clamp(t / length, 0, 1) }, 3, new RColor(255, 214, 90, 255));
        // Rounded up and held at zero: 3.2 s into a 15 s spot, 11.8 s are left and the clock reads
        // 0:12.
        var left = (int)MathF.Ceiling(MathF.Max(0, length - t));
        text.DrawCentered($"0:{left:00}", new Vector2(bar.X + bar.Width + 28, bar.Y + 2), 14, new RColor(210, 205, 240, 255));
        var close = AudioCloseRect(r);
        Raylib.DrawCircleV(new Vector2(close.X + close.Width / 2, close.Y + close.Height / 2), close.Width / 2, new RColor(0, 0, 0, 110));
        Painter.Icon("close", new Rectangle(close.X + 10, close.Y + 10, close.Width - 20, close.Height - 20), White);
    }

    /// <summary>The text cut to <paramref name="width"/> pixels with an ellipsis.</summary>
    static string Fit(TextDrawer text, string s, float size, float width)
    {
        // Text that already fits comes back unchanged, without an ellipsis.
        if (text.Measure(s, size).X <= width) return s;
        // Drops one character at a time, measuring with the ellipsis included. If nothing fits,
        // the ellipsis alone is returned; trailing spaces are trimmed so it follows the last word
        // directly.
        var cut = s.Length;
        while (cut > 0 && text.Measure(s[..cut] + "…", size).X > width) cut--;
        return s[..cut].TrimEnd() + "…";
    }

    void DrawPanel(IOverlayPanel panel, TextDrawer text, int width, int height, Vector2 pointer)
    {
        var r = PanelRects(panel, width, height);
        Painter.Panel(r.Card, 26, Painter.Cream);
        Painter.RoundRect(new Rectangle(r.Card.X + 18, r.Card.Y + 18, 40, 22), 6, new RColor(40, 48, 66, 200));
        text.DrawCentered("AD", new Vector2(r.Card.X + 38, r.Card.Y + 29), 13, White);
        text.Draw("Sponsored", new Vector2(r.Card.X + 66, r.Card.Y + 19), 16, new RColor(120, 126, 146, 255));
        DrawVideoStandIn(panel, r.Video, text);
        // For an absolute URL only the path is used, so a query string does not show: a path
        // ending in /ads/clip.mp4?x=1 is labelled clip.mp4. Other strings are treated as a plain
        // path, and an empty name draws no label.
        var file = Path.GetFileName(Uri.TryCreate(panel.VideoUrl, UriKind.Absolute, out var u) ? u.AbsolutePath : panel.VideoUrl);
        if (file.Length > 0) text.DrawCentered(file, new Vector2(r.Video.X + r.Video.Width / 2, r.Video.Y + r.Video.Height + 14), 13, new RColor(150, 156, 176, 255));
        text.DrawCentered(panel.Title, new Vector2(r.Card.X + r.Card.Width / 2, r.Video.Y + r.Video.Height + 50), 30, Painter.Ink);
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        // The button stays sunk from a press on it until the mouse button is let go, even if the
        // pointer slides off.
        var pressedAction = down && _panelPress is { Part: OverlayPanelPart.Action } p && p.Panel == panel;
        Painter.Button(r.Action, Painter.Green, pressedAction, false);
        text.DrawCentered(panel.ActionLabel, new Vector2(r.Action.X + r.Action.Width / 2, r.Action.Y + 27 + (pressedAction ? 4 : 0)), 24, White, new RColor(0, 0, 0, 70), 1.5f);
        var c = new Vector2(r.Close.X + r.Close.Width / 2, r.Close.Y + r.Close.Height / 2);
        Raylib.DrawCircleV(c + new Vector2(0, 2), r.Close.Width / 2, new RColor(0, 0, 0, 50));
        Raylib.DrawCircleV(c, r.Close.Width / 2, new RColor(80, 88, 110, 255));
        Painter.Icon("close", new Rectangle(r.Close.X + 12, r.Close.Y + 12, r.Close.Width - 24, r.Close.Height - 24), White);
    }

    /// <summary>The "video": pins slide out of a little tower and balls drop, looping with the video's clock.</summary>
    static void DrawVideoStandIn(IOverlayPanel panel, Rectangle v, TextDrawer text)
    {
        var t = panel.VideoTime;
        Painter.RoundRect(v, 18, new RColor(110, 190, 250, 255));
        // Clips the pin and its knob as they slide past the right edge; it must end before the
        // play badge and progress bar are drawn.
        Raylib.BeginScissorMode((int)v.X, (int)v.Y, (int)v.Width, (int)v.Height);
        Painter.Gradient(new Rectangle(v.X, v.Y, v.Width, v.Height * 0.83f), new RColor(120, 196, 255, 255), new RColor(186, 232, 255, 255));
        Raylib.DrawRectangleRec(new Rectangle(v.X, v.Y + v.Height * 0.82f, v.Width, v.Height * 0.18f), new RColor(120, 200, 90, 255));
        // The scene repeats every 4 s of the video's clock; the pin, the balls and the progress
        // bar all follow this one value.
        var cycle = t % 4f;
        var wall = new RColor(150, 160, 190, 255);
        Raylib.DrawRectangleRec(new Rectangle(v.X + v.Width * 0.2f, v.Y + v.Height * 0.12f, 12, v.Height * 0.7f), wall);
        Raylib.DrawRectangleRec(new Rectangle(v.X + v.Width * 0.8f - 12, v.Y + v.Height * 0.12f, 12, v.Height * 0.7f), wall);
        var pinY = v.Y + v.Height * 0.42f;
        // The pin rests for 1 s, then slides out in a third of a second by 70% of the width. At
        // 1.2 s it has gone 0.6 of the way, or 42% of the width.
        var pinOut = Math.Clamp((cycle - 1f) * 3f, 0, 1) * v.Width * 0.7f;
        Painter.RoundRect(new Rectangle(v.X + v.Width * 0.2f + pinOut, pinY, v.Width * 0.6f, 8), 4, Painter.Gold);
        Raylib.DrawCircleV(new Vector2(v.X + v.Width * 0.8f + 8 + pinOut, pinY + 4), 10, Painter.Gold);
        for (int i = 0; i < 12; i++)
        {
            var col = i % 6;
            var row = i / 6;
            // The balls start 0.15 s after the pin and speed up with the square of time until the
            // cap stops them. In a 300-pixel video the lower row falls 122 to y 238, where a
            // radius of 7.5 just reaches the ground at 246.
            var fall = cycle < 1.15f ? 0 : MathF.Min((cycle - 1.15f) * (cycle - 1.15f) * v.Height * 0.9f, v.Height * 0.4f + 2 - row * 14);
            // Six balls to a row; the second row sits 15 pixels higher and 7 to the right.
            var pos = new Vector2(v.X + v.Width * 0.28f + col * v.Width * 0.088f + (row * 7), pinY - 10 - row * 15 + fall);
            Raylib.DrawCircleV(pos, 7.5f, i % 2 == 0 ? new RColor(255, 150, 40, 255) : new RColor(70, 150, 245, 255));
        }
        Raylib.EndScissorMode();
        // The play badge covers the middle while the video is paused, over whatever moment its
        // clock stopped at.
        if (!panel.VideoPlaying)
        {
            Raylib.DrawCircleV(new Vector2(v.X + v.Width / 2, v.Y + v.Height / 2), 36, new RColor(0, 0, 0, 110));
            Painter.Icon("play", new Rectangle(v.X + v.Width / 2 - 22, v.Y + v.Height / 2 - 22, 44, 44), White);
        }
        var bar = new Rectangle(v.X + 12, v.Y + v.Height - 14, v.Width - 24, 5);
        Painter.RoundRect(bar, 2.5f, new RColor(0, 0, 0, 70));
        // Shows the place in the 4 s loop, not in the real video: at 6 s the loop is at 2 and the
        // bar is half full.
        Painter.RoundRect(bar with { Width = bar.Width * (cycle / 4f) }, 2.5f, White);
    }
}
