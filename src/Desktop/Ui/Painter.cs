using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Pinworks.Desktop;

/// <summary>The 2D look of the menus, on raylib's shape calls (window pixels, top-left origin):
/// rounded panels with a soft shadow and a light top, chunky buttons with a lip that sinks when
/// pressed, fills, and the game's icons drawn from shapes (no bitmaps ship with the game).
/// Main thread, inside BeginDrawing.</summary>
static partial class Painter
{
    public static readonly RColor Ink = new(40, 48, 66, 255);
    public static readonly RColor Cream = new(255, 250, 240, 255);
    public static readonly RColor Gold = new(255, 196, 40, 255);
    public static readonly RColor Green = new(76, 196, 92, 255);
    public static readonly RColor Blue = new(64, 150, 240, 255);
    public static readonly RColor Red = new(235, 80, 80, 255);

    /// <summary>Roundness for raylib from a corner radius in pixels.</summary>
    static float Roundness(Rectangle r, float radius) => Math.Clamp(radius * 2 / MathF.Max(1, MathF.Min(r.Width, r.Height)), 0, 1);

    public static void RoundRect(Rectangle r, float radius, RColor color) =>
        Raylib.DrawRectangleRounded(r, Roundness(r, radius), 12, color);

    /// <summary>A panel: a soft drop shadow, the body, a lighter top half and a thin light rim.</summary>
    public static void Panel(Rectangle r, float radius, RColor fill, bool shadow = true, RColor? border = null, bool gloss = true)
    {
        if (shadow)
            for (int i = 3; i >= 1; i--)
                RoundRect(new Rectangle(r.X - i, r.Y + i * 2.5f, r.Width + i * 2, r.Height + i), radius + i, new RColor(0, 0, 0, 18));
        RoundRect(r, radius, fill);
        if (gloss) RoundRect(new Rectangle(r.X + 3, r.Y + 3, r.Width - 6, r.Height * 0.45f), radius - 2, new RColor(255, 255, 255, 34));
        if (border is { } b) Raylib.DrawRectangleRoundedLinesEx(r, Roundness(r, radius), 12, 3, b);
    }

    /// <summary>A button: a darker lip under a face; the face sinks onto the lip while pressed;
    /// disabled buttons are grey and faded.</summary>
    public static void Button(Rectangle r, RColor color, bool pressed, bool disabled, float radius = -1)
    {
        if (radius < 0) radius = MathF.Min(r.Height * 0.5f, 26);
        if (disabled) color = Grey(color);
        float lip = MathF.Max(3, r.Height * 0.09f);
        var face = new Rectangle(r.X, r.Y + (pressed ? lip * 0.8f : 0), r.Width, r.Height - lip);
        RoundRect(new Rectangle(r.X, r.Y + 3, r.Width, r.Height), radius, new RColor(0, 0, 0, disabled ? 20 : 40));
        RoundRect(new Rectangle(r.X, r.Y + lip, r.Width, r.Height - lip), radius, Space.Mul(color, 0.72f));
        RoundRect(face, radius, color);
        RoundRect(new Rectangle(face.X + 4, face.Y + 3, face.Width - 8, face.Height * 0.42f), radius * 0.8f, new RColor(255, 255, 255, pressed ? 30 : 60));
    }

    public static RColor Grey(RColor c)
    {
        var l = (byte)(c.R * 0.3f + c.G * 0.59f + c.B * 0.11f);
        return new RColor((l + 150) / 2, (l + 150) / 2, (l + 155) / 2, (int)(c.A * 0.75f));
    }

    /// <summary>Part of a rectangle filled around its centre, clockwise from the top (a timer or a spin).</summary>
    public static void RadialFill(Rectangle r, float amount, RColor color, float startDegrees = -90, bool clockwise = true)
    {
        amount = Math.Clamp(amount, 0, 1);
        if (amount <= 0) return;
        var c = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        int steps = Math.Max(3, (int)(amount * 72));
        var pts = new Vector2[steps + 2];
        pts[0] = c;
        for (int i = 0; i <= steps; i++)
        {
            var a = (startDegrees + (clockwise ? 1 : -1) * 360 * amount * i / steps) * MathF.PI / 180;
            pts[i + 1] = EdgePoint(r, c, new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
        // Triangle fans in raylib go counter-clockwise on screen; a clockwise sweep is reversed.
        if (clockwise) Array.Reverse(pts, 1, pts.Length - 1);
        Raylib.DrawTriangleFan(pts, pts.Length, color);
    }

    static Vector2 EdgePoint(Rectangle r, Vector2 c, Vector2 d)
    {
        float tx = MathF.Abs(d.X) < 1e-5f ? float.MaxValue : (r.Width / 2) / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-5f ? float.MaxValue : (r.Height / 2) / MathF.Abs(d.Y);
        return c + d * MathF.Min(tx, ty);
    }

    /// <summary>A vertical gradient in a rounded rectangle (top colour to bottom colour).</summary>
    public static void Gradient(Rectangle r, RColor top, RColor bottom) =>
        Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, top, bottom);
}
