/*
 * Paints the overlay from back to front: banners, then the audio strips and promotion panel, then
 * a dimming sheet and the topmost blocking card. Each card's picture is worked out afresh from its
 * age and request, so the animations keep no state of their own. Layout comes from rectangle
 * helpers that take the window size, and the countdowns, close buttons and pressed looks follow
 * the card's own properties.
 */
using System.Numerics;
using Pinworks.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Pinworks.Desktop;

public sealed partial class DesktopOverlayHost
{
    /// <summary>Draws the cards above everything else (main thread, inside BeginDrawing).</summary>
    internal void Draw(TextDrawer text, int width, int height, Vector2 pointer)
    {
        // A banner's place depends only on the window size, so with several at once the later ones
        // cover the earlier.
        foreach (var card in _cards.Where(c => c.Request.Kind == OverlayKind.Banner)) DrawBanner(card, text, width, height);
        DrawExtras(text, width, height, pointer);
        // Only the last blocking card is painted; those before it stay hidden until it leaves the
        // list.
        var top = _cards.LastOrDefault(c => c.IsBlocking);
        if (top == null) return;
        // Drawn after the banners, strips and panel, so it darkens them along with the game.
        Raylib.DrawRectangle(0, 0, width, height, new RColor(10, 14, 28, 200));
        switch (top.Request.Kind)
        {
            case OverlayKind.Video: DrawVideo(top, text, width, height); break;
            case OverlayKind.Interstitial: DrawInterstitial(top, text, width, height); break;
            // A blocking card of any other kind is laid out as a dialog.
            default: DrawDialog(top, text, width, height, pointer); break;
        }
    }

    static void DrawBanner(OverlayCard card, TextDrawer text, int width, int height)
    {
        var r = BannerRect(width, height);
        Painter.Gradient(r, new RColor(250, 250, 255, 255), new RColor(222, 228, 240, 255));
        Raylib.DrawRectangle(0, (int)r.Y, width, 2, new RColor(180, 188, 205, 255));
        Painter.RoundRect(new Rectangle(10, r.Y + 12, 40, 40), 10, Painter.Blue);
        Painter.Icon("play", new Rectangle(14, r.Y + 16, 32, 32), new RColor(255, 255, 255, 255));
        text.Draw(card.Request.Title, new Vector2(60, r.Y + 10), 20, Painter.Ink);
        // An empty body is skipped, which leaves the title alone on the banner.
        if (card.Request.Body.Length > 0) text.Draw(card.Request.Body, new Vector2(60, r.Y + 34), 15, new RColor(100, 108, 125, 255));
        Painter.RoundRect(new Rectangle(width - 36, r.Y + 4, 28, 16), 4, new RColor(0, 0, 0, 60));
        text.DrawCentered("AD", new Vector2(width - 22, r.Y + 12), 12, new RColor(255, 255, 255, 255));
    }

    static void DrawVideo(OverlayCard card, TextDrawer text, int width, int height)
    {
        // The "video": a card with drifting shapes, the advertiser's name and a countdown ring.
        var t = card.Age;
        var p = PanelRect(card, width, height);
        Painter.Panel(p, 24, new RColor(74, 84, 214, 255), gloss: false);
        Painter.RoundRect(new Rectangle(p.X, p.Y + p.Height * 0.55f, p.Width, p.Height * 0.45f), 24, new RColor(58, 64, 180, 255));
        // Keeps the drifting circles 8 pixels inside the panel edge. The scissor has to end before
        // the badge, star and texts, or they would be clipped as well.
        Raylib.BeginScissorMode((int)p.X + 8, (int)p.Y + 8, (int)p.Width - 16, (int)p.Height - 16);
        for (int i = 0; i < 9; i++)
        {
            // Each circle has its own start and speed, from 0.4 radians a second for the first to
            // 0.8 for the ninth, so they do not move in step.
            var phase = i * 0.7f + t * (0.4f + i * 0.05f);
            // Centres stay between 8% and 92% of the panel's width and between 10% and 90% of its
            // height.
            var pos = new Vector2(p.X + p.Width * (0.5f + 0.42f * MathF.Sin(phase * 1.3f + i)), p.Y + p.Height * (0.5f + 0.4f * MathF.Cos(phase + i * 2)));
            // The radius swings between 10 and 34 pixels, and the alpha steps through 26, 34 and
            // 42.
            Raylib.DrawCircleV(pos, 22 + 12 * MathF.Sin(t * 2 + i), new RColor(255, 255, 255, 26 + 8 * (i % 3)));
        }
        Raylib.EndScissorMode();
        Painter.RoundRect(new Rectangle(p.X + 16, p.Y + 16, 52, 28), 8, new RColor(0, 0, 0, 90));
        text.DrawCentered("AD", new Vector2(p.X + 42, p.Y + 30), 16, new RColor(255, 255, 255, 255));
        // The absolute value turns the sine into hops: the star rises up to 10 pixels and never
        // sinks below its resting place.
        var bounce = MathF.Abs(MathF.Sin(t * 3)) * 10;
        Painter.Icon("star", new Rectangle(p.X + p.Width / 2 - 50, p.Y + 70 - bounce, 100, 100), new RColor(255, 255, 255, 255));
        text.DrawCentered(card.Request.Title, new Vector2(p.X + p.Width / 2, p.Y + 210), 34, new RColor(255, 255, 255, 255), new RColor(20, 20, 60, 160), 2);
        if (card.Request.Body.Length > 0)
            text.Draw(card.Request.Body, new Vector2(p.X + 30, p.Y + 250), 20, new RColor(230, 235, 255, 255), p.Width - 60, 0.5f);
        // Held at zero once the age passes the video's length, so the ring stays full instead of
        // running on.
        var left = MathF.Max(0, card.VideoSeconds - t);
        var ring = new Vector2(p.X + p.Width / 2, p.Y + p.Height - 80);
        Raylib.DrawCircleV(ring, 40, new RColor(0, 0, 0, 70));
        // Starts at the top (-90 degrees) and fills with time: 5 s into a 15 s video, 10 s are
        // left and the sweep is 120 degrees. The ring and the bar both divide by VideoSeconds, so
        // it must be above zero.
        Raylib.DrawRing(ring, 34, 42, -90, -90 + 360 * (1 - left / card.VideoSeconds), 48, Painter.Gold);
        // Rounded up, so 9.2 s left reads 10 and the last second reads 1.
        text.DrawCentered(card.VideoFinished ? "✓" : ((int)MathF.Ceiling(left)).ToString(), ring, 32, new RColor(255, 255, 255, 255));
        var bar = new Rectangle(p.X + 24, p.Y + p.Height - 22, p.Width - 48, 8);
        Painter.RoundRect(bar, 4, new RColor(0, 0, 0, 80));
        Painter.RoundRect(bar with { Width = bar.Width * Math.Clamp(t / card.VideoSeconds, 0, 1) }, 4, Painter.Gold);
        if (card.VideoFinished)
        {
            // The badge is 44 high and begins 22 above the panel, so it straddles the top edge.
            Painter.RoundRect(new Rectangle(p.X + p.Width / 2 - 90, p.Y - 22, 180, 44), 22, Painter.Green);
            text.DrawCentered("Reward ready", new Vector2(p.X + p.Width / 2, p.Y), 20, new RColor(255, 255, 255, 255));
        }
        if (card.CanClose) DrawClose(width);
    }

    static void DrawInterstitial(OverlayCard card, TextDrawer text, int width, int height)
    {
        var p = PanelRect(card, width, height);
        Painter.Panel(p, 24, Painter.Cream);
        Painter.Gradient(new Rectangle(p.X + 16, p.Y + 16, p.Width - 32, p.Height * 0.5f), new RColor(255, 170, 80, 255), new RColor(255, 110, 120, 255));
        Painter.Icon("gift", new Rectangle(p.X + p.Width / 2 - 60, p.Y + 40, 120, 120), new RColor(255, 255, 255, 255));
        text.DrawCentered(card.Request.Title, new Vector2(p.X + p.Width / 2, p.Y + p.Height * 0.5f + 50), 30, Painter.Ink);
        if (card.Request.Body.Length > 0)
            text.Draw(card.Request.Body, new Vector2(p.X + 30, p.Y + p.Height * 0.5f + 80), 19, new RColor(90, 98, 120, 255), p.Width - 60, 0.5f);
        // The advertiser's call to action: part of the picture (a click on it stays in the ad).
        var cta = new Rectangle(p.X + p.Width / 2 - 120, p.Y + p.Height - 96, 240, 64);
        Painter.Button(cta, Painter.Green, false, false);
        text.DrawCentered("PLAY NOW", new Vector2(cta.X + cta.Width / 2, cta.Y + 28), 24, new RColor(255, 255, 255, 255), new RColor(0, 0, 0, 70), 1.5f);
        if (card.CanClose) DrawClose(width);
        else
        {
            // Counts down from the request's seconds, or from 2 when that is zero or less. With 5
            // s and an age of 1.3, 3.7 s are left and 4 is shown.
            var left = (int)MathF.Ceiling((card.Request.Seconds > 0 ? card.Request.Seconds : 2f) - card.Age);
            Painter.RoundRect(new Rectangle(width - 62, 18, 44, 44), 22, new RColor(0, 0, 0, 120));
            text.DrawCentered(left.ToString(), new Vector2(width - 40, 40), 22, new RColor(255, 255, 255, 255));
        }
    }

    static void DrawDialog(OverlayCard card, TextDrawer text, int width, int height, Vector2 pointer)
    {
        var p = PanelRect(card, width, height);
        Painter.Panel(p, 26, Painter.Cream);
        var head = new Rectangle(p.X, p.Y, p.Width, 68);
        Painter.RoundRect(head, 26, Painter.Blue);
        // Squares off the header's lower corners: the rounded bar is 68 high, and this strip
        // covers its last 28 pixels.
        Raylib.DrawRectangle((int)p.X, (int)(p.Y + 40), (int)p.Width, 28, Painter.Blue);
        text.DrawCentered(card.Request.Title, new Vector2(p.X + p.Width / 2, p.Y + 34), 28, new RColor(255, 255, 255, 255), new RColor(20, 60, 120, 140), 1.5f);
        text.Draw(card.Request.Body, new Vector2(p.X + 28, p.Y + 90), 19, Painter.Ink, p.Width - 56, 0.5f);
        // Labels and rectangles are matched by index, so both helpers must give the same number of
        // buttons in the same order.
        var labels = DialogButtons(card);
        var rects = ButtonRects(card, width, height);
        for (int i = 0; i < rects.Count; i++)
        {
            // The remembered button looks pressed only while the mouse button is down.
            var pressed = card.PressedButton == i && Raylib.IsMouseButtonDown(MouseButton.Left);
            // The last button is the green one, the others grey; a single button is therefore
            // green.
            Painter.Button(rects[i], i == rects.Count - 1 ? Painter.Green : new RColor(150, 160, 180, 255), pressed, false);
            // The label sits 3 pixels above the middle of the button and moves down 4 with it when
            // pressed.
            var c = new Vector2(rects[i].X + rects[i].Width / 2, rects[i].Y + rects[i].Height / 2 - 3 + (pressed ? 4 : 0));
            text.DrawCentered(labels[i], c, 22, new RColor(255, 255, 255, 255), new RColor(0, 0, 0, 70), 1.5f);
        }
    }

    static void DrawClose(int width)
    {
        var r = CloseRect(width);
        Raylib.DrawCircleV(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), r.Width / 2, new RColor(0, 0, 0, 150));
        Painter.Icon("close", new Rectangle(r.X + 10, r.Y + 10, r.Width - 20, r.Height - 20), new RColor(255, 255, 255, 255));
    }
}
