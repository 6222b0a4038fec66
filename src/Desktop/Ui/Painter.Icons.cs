/*
 * Draws small icons from raylib shapes, chosen by sprite name. IsIcon tells the caller whether a
 * name is known, and Icon draws it: the name is normalized, MenuIcon gets the first try, and the
 * switch here handles the rest. Coordinates are fractions of the icon's side measured from its
 * centre, with y pointing down, so an icon scales with its rectangle. Star, Tri and Thick are the
 * shared building blocks, and they take care of the corner order raylib needs. Shapes are painted
 * back to front, so the order of calls inside a case matters.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Pinworks.Desktop;

static partial class Painter
{
    /// <summary>Whether <see cref="Icon"/> draws a picture for this sprite name.</summary>
    public static bool IsIcon(string name) => IconNames.Contains(Normalize(name)) || IsMenuIcon(Normalize(name));

    /// <summary>
    /// Names must be stored in normalized form (lower case, no underscores or hyphens), because the
    /// lookup is exact. A name added here also needs a case in Icon, or it is drawn as the plain
    /// circle.
    /// </summary>
    static readonly HashSet<string> IconNames = new()
    {
        "coin", "star", "play", "video", "close", "lock", "gear", "settings", "circle", "check", "arrow",
        "back", "gift", "heart", "sound", "soundoff", "mute", "home", "retry", "skip", "hint", "bulb", "pin", "key",
    };

    /// <summary>
    /// Makes spellings such as "Sound_Off" and "sound-off" both match "soundoff".
    /// </summary>
    static string Normalize(string name) => name.Replace("_", "").Replace("-", "").ToLowerInvariant();

    /// <summary>Draws the named icon fitted into <paramref name="r"/>, tinted by <paramref name="tint"/> (white = own colours).
    /// The star and the hero wear a tint other than white as their main colour (the star itself, the
    /// hero's shirt) and keep their other colours, so a grey star reads as empty and a hero as the skin.</summary>
    public static void Icon(string name, Rectangle r, RColor tint)
    {
        // The shorter side sets the size, so in a 200 by 100 rectangle the icon is 100 wide and
        // centred, not stretched.
        var s = MathF.Min(r.Width, r.Height);
        var c = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        bool white = tint.R == 255 && tint.G == 255 && tint.B == 255;
        // Multiplies each channel by the tint: 200 under a tint of 128 becomes 200 * 128 / 255 =
        // 100. White leaves the colour unchanged.
        RColor T(RColor col) => new((byte)(col.R * tint.R / 255), (byte)(col.G * tint.G / 255), (byte)(col.B * tint.B / 255), (byte)(col.A * tint.A / 255));
        // Keeps the colour whatever the tint and takes only the tint's alpha, so details such as a
        // face do not change hue yet still fade with the icon.
        RColor Own(RColor col) => white ? T(col) : new RColor(col.R, col.G, col.B, (byte)(col.A * tint.A / 255));
        // A tint that is not white replaces the colour outright. The lighter argument then moves
        // it towards white: a channel of 100 with 0.3 becomes 100 + 155 * 0.3, cut to 146.
        RColor Main(RColor col, float lighter = 0) => white ? T(col)
            : new RColor((byte)(tint.R + (255 - tint.R) * lighter), (byte)(tint.G + (255 - tint.G) * lighter), (byte)(tint.B + (255 - tint.B) * lighter), (byte)(col.A * tint.A / 255));
        // The menu icons come first because the default case below would otherwise draw them as
        // circles. A numbered pin such as "pin3" is taken there; plain "pin" comes back false and
        // is drawn here.
        if (MenuIcon(Normalize(name), c, s, T, Main, Own)) return;
        switch (Normalize(name))
        {
            case "coin":
                Raylib.DrawCircleV(c + new Vector2(0, s * 0.04f), s * 0.48f, T(new RColor(196, 120, 20, 255)));
                Raylib.DrawCircleV(c, s * 0.48f, T(new RColor(255, 190, 40, 255)));
                Raylib.DrawCircleV(c, s * 0.36f, T(new RColor(255, 215, 80, 255)));
                Raylib.DrawRing(c, s * 0.3f, s * 0.36f, 0, 360, 32, T(new RColor(230, 160, 30, 255)));
                Raylib.DrawRectangleRounded(new Rectangle(c.X - s * 0.07f, c.Y - s * 0.2f, s * 0.14f, s * 0.4f), 0.6f, 6, T(new RColor(220, 140, 20, 255)));
                Raylib.DrawCircleV(c + new Vector2(-s * 0.18f, -s * 0.2f), s * 0.06f, T(new RColor(255, 250, 210, 220)));
                break;
            case "star":
                Star(c, s * 0.5f, Main(new RColor(255, 200, 40, 255)));
                // The smaller, lighter star sits slightly higher than the first, which leaves a
                // darker border that is thicker at the bottom.
                Star(c + new Vector2(0, -s * 0.03f), s * 0.36f, Main(new RColor(255, 225, 100, 255), lighter: 0.3f));
                break;
            case "play":
                Tri(c + new Vector2(-s * 0.22f, -s * 0.3f), c + new Vector2(-s * 0.22f, s * 0.3f), c + new Vector2(s * 0.32f, 0), T(RColorWhite));
                break;
            case "video":
                Raylib.DrawRectangleRounded(new Rectangle(c.X - s * 0.45f, c.Y - s * 0.3f, s * 0.65f, s * 0.6f), 0.3f, 8, T(RColorWhite));
                Tri(c + new Vector2(s * 0.2f, 0), c + new Vector2(s * 0.48f, s * 0.25f), c + new Vector2(s * 0.48f, -s * 0.25f), T(RColorWhite));
                break;
            case "close":
                Thick(c + new Vector2(-s, -s) * 0.28f, c + new Vector2(s, s) * 0.28f, s * 0.13f, T(RColorWhite));
                Thick(c + new Vector2(-s, s) * 0.28f, c + new Vector2(s, -s) * 0.28f, s * 0.13f, T(RColorWhite));
                break;
            case "check":
                Thick(c + new Vector2(-0.3f, 0.02f) * s, c + new Vector2(-0.08f, 0.25f) * s, s * 0.13f, T(RColorWhite));
                Thick(c + new Vector2(-0.08f, 0.25f) * s, c + new Vector2(0.32f, -0.22f) * s, s * 0.13f, T(RColorWhite));
                break;
            case "lock":
                // Raylib angles run clockwise on screen from the right, so 180 to 360 is the upper
                // half. The shackle's centre is level with the body's top edge, so its ends meet
                // the body.
                Raylib.DrawRing(c + new Vector2(0, -s * 0.12f), s * 0.17f, s * 0.26f, 180, 360, 20, T(new RColor(200, 205, 215, 255)));
                Raylib.DrawRectangleRounded(new Rectangle(c.X - s * 0.34f, c.Y - s * 0.12f, s * 0.68f, s * 0.5f), 0.25f, 8, T(new RColor(255, 190, 40, 255)));
                Raylib.DrawCircleV(c + new Vector2(0, s * 0.1f), s * 0.07f, T(new RColor(140, 90, 20, 255)));
                break;
            case "gear" or "settings":
                // Eight thick spokes, 45 degrees apart, start at the centre; the disc drawn after
                // them hides all but their ends, which remain as teeth.
                for (int i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4;
                    Thick(c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * s * 0.44f, s * 0.16f, T(RColorWhite));
                }
                Raylib.DrawCircleV(c, s * 0.34f, T(RColorWhite));
                Raylib.DrawCircleV(c, s * 0.14f, T(new RColor(90, 110, 140, 255)));
                break;
            case "heart":
                Raylib.DrawCircleV(c + new Vector2(-s * 0.17f, -s * 0.1f), s * 0.22f, T(Red));
                Raylib.DrawCircleV(c + new Vector2(s * 0.17f, -s * 0.1f), s * 0.22f, T(Red));
                // The triangle closes the gap under the two discs and forms the point.
                Tri(c + new Vector2(-s * 0.38f, -s * 0.02f), c + new Vector2(0, s * 0.42f), c + new Vector2(s * 0.38f, -s * 0.02f), T(Red));
                break;
            case "gift":
                Raylib.DrawRectangleRounded(new Rectangle(c.X - s * 0.4f, c.Y - s * 0.1f, s * 0.8f, s * 0.5f), 0.2f, 6, T(Red));
                Raylib.DrawRectangleRounded(new Rectangle(c.X - s * 0.45f, c.Y - s * 0.25f, s * 0.9f, s * 0.18f), 0.3f, 6, T(new RColor(250, 110, 110, 255)));
                Raylib.DrawRectangle((int)(c.X - s * 0.07f), (int)(c.Y - s * 0.25f), (int)(s * 0.14f), (int)(s * 0.65f), T(Gold));
                Raylib.DrawCircleV(c + new Vector2(-s * 0.12f, -s * 0.32f), s * 0.1f, T(Gold));
                Raylib.DrawCircleV(c + new Vector2(s * 0.12f, -s * 0.32f), s * 0.1f, T(Gold));
                break;
            case "sound" or "soundoff" or "mute":
                Raylib.DrawRectangle((int)(c.X - s * 0.36f), (int)(c.Y - s * 0.12f), (int)(s * 0.18f), (int)(s * 0.24f), T(RColorWhite));
                // The speaker's cone has four corners, so it is split into two triangles that
                // share the diagonal from the upper left to the lower right.
                Tri(c + new Vector2(-s * 0.2f, -s * 0.12f), c + new Vector2(-s * 0.2f, s * 0.12f), c + new Vector2(s * 0.06f, s * 0.34f), T(RColorWhite));
                Tri(c + new Vector2(-s * 0.2f, -s * 0.12f), c + new Vector2(s * 0.06f, s * 0.34f), c + new Vector2(s * 0.06f, -s * 0.34f), T(RColorWhite));
                // Only "sound" gets the wave, an arc of 50 degrees either side of due right; both
                // silent names get a slash in the same place.
                if (Normalize(name) == "sound") Raylib.DrawRing(c + new Vector2(s * 0.08f, 0), s * 0.2f, s * 0.28f, -50, 50, 12, T(RColorWhite));
                else Thick(c + new Vector2(s * 0.16f, -s * 0.14f), c + new Vector2(s * 0.42f, s * 0.14f), s * 0.09f, T(RColorWhite));
                break;
            case "home":
                Tri(c + new Vector2(0, -s * 0.42f), c + new Vector2(-s * 0.44f, 0), c + new Vector2(s * 0.44f, 0), T(RColorWhite));
                // The roof's base lies at the centre line, and starting the wall one pixel higher
                // keeps the cast to whole pixels from opening a seam between them.
                Raylib.DrawRectangle((int)(c.X - s * 0.3f), (int)c.Y - 1, (int)(s * 0.6f), (int)(s * 0.38f), T(RColorWhite));
                break;
            case "retry":
                Raylib.DrawRing(c, s * 0.22f, s * 0.35f, 20, 300, 28, T(RColorWhite));
                // The arrowhead at the ring's open end (300°, upper right), pointing on clockwise.
                var a1 = c + new Vector2(0.2275f, -0.394f) * s;
                // The arrowhead's base lies along the 300° radius, from 0.455 s out to 0.115 s in.
                // Its middle, 0.285 s, is the ring's own middle radius, (0.22 + 0.35) / 2, so
                // changing the ring means recomputing these points.
                var a2 = c + new Vector2(0.0575f, -0.1f) * s;
                // The tip lies about 0.2 s ahead of the base's middle, along the clockwise tangent
                // at 300°.
                var tip = c + new Vector2(0.3165f, -0.147f) * s;
                Tri(a1, a2, tip, T(RColorWhite));
                break;
            case "skip" or "arrow":
                Tri(c + new Vector2(-s * 0.36f, -s * 0.3f), c + new Vector2(-s * 0.36f, s * 0.3f), c + new Vector2(0, 0), T(RColorWhite));
                Tri(c + new Vector2(0, -s * 0.3f), c + new Vector2(0, s * 0.3f), c + new Vector2(s * 0.36f, 0), T(RColorWhite));
                break;
            case "back":
                Thick(c + new Vector2(s * 0.14f, -s * 0.3f), c + new Vector2(-s * 0.16f, 0), s * 0.14f, T(RColorWhite));
                Thick(c + new Vector2(-s * 0.16f, 0), c + new Vector2(s * 0.14f, s * 0.3f), s * 0.14f, T(RColorWhite));
                break;
            case "hint" or "bulb":
                Raylib.DrawCircleV(c + new Vector2(0, -s * 0.08f), s * 0.3f, T(new RColor(255, 225, 80, 255)));
                Raylib.DrawRectangleRounded(new Rectangle(c.X - s * 0.14f, c.Y + s * 0.18f, s * 0.28f, s * 0.2f), 0.4f, 6, T(new RColor(180, 185, 200, 255)));
                break;
            case "pin":
                Thick(c + new Vector2(-s * 0.4f, 0), c + new Vector2(s * 0.12f, 0), s * 0.12f, T(Gold));
                Raylib.DrawRing(c + new Vector2(s * 0.26f, 0), s * 0.1f, s * 0.19f, 0, 360, 20, T(Gold));
                break;
            case "key":
                Raylib.DrawRing(c + new Vector2(-s * 0.2f, 0), s * 0.08f, s * 0.18f, 0, 360, 20, T(Gold));
                Thick(c + new Vector2(-s * 0.04f, 0), c + new Vector2(s * 0.42f, 0), s * 0.1f, T(Gold));
                Thick(c + new Vector2(s * 0.3f, 0), c + new Vector2(s * 0.3f, s * 0.14f), s * 0.08f, T(Gold));
                break;
            // Serves "circle" and any name without a case, so callers who want another fallback
            // must ask IsIcon first.
            default: // circle
                Raylib.DrawCircleV(c, s * 0.5f, tint);
                break;
        }
    }

    /// <summary>
    /// The base colour of single-colour icons: multiplied by the tint it gives the tint itself.
    /// </summary>
    static readonly RColor RColorWhite = new(255, 255, 255, 255);

    /// <summary>
    /// Draws a five-pointed star, point up, as a fan around its centre; r is the distance to the
    /// outer points.
    /// </summary>
    public static void Star(Vector2 c, float r, RColor color)
    {
        // Twelve points: the centre, ten outline corners, and the first corner again (i = 10 is a
        // full turn from i = 0), without which the fan would leave one wedge open.
        var pts = new Vector2[12];
        pts[0] = c;
        for (int i = 0; i <= 10; i++)
        {
            // Counter-clockwise on screen for raylib's fan: angles decrease.
            var a = -MathF.PI / 2 - i * MathF.PI / 5;
            // Even steps are the points and odd steps the notches between them, 36 degrees apart.
            var rr = i % 2 == 0 ? r : r * 0.45f;
            pts[i + 1] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rr;
        }
        Raylib.DrawTriangleFan(pts, pts.Length, color);
    }

    /// <summary>A filled triangle whatever the order of its corners (raylib culls clockwise ones).</summary>
    public static void Tri(Vector2 a, Vector2 b, Vector2 c, RColor color)
    {
        // With y pointing down, a negative cross product means counter-clockwise on screen. For
        // example (0,0), (0,1), (1,0) gives 0 * 0 - 1 * 1 = -1 and is drawn as given; otherwise
        // two corners are swapped.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0) Raylib.DrawTriangle(a, b, c, color);
        else Raylib.DrawTriangle(a, c, b, color);
    }

    /// <summary>
    /// Draws a line with round ends. The discs reach half the width beyond a and b, and they also
    /// fill the joint where two strokes share an end, as in the check mark.
    /// </summary>
    public static void Thick(Vector2 a, Vector2 b, float width, RColor color)
    {
        Raylib.DrawLineEx(a, b, width, color);
        Raylib.DrawCircleV(a, width / 2, color);
        Raylib.DrawCircleV(b, width / 2, color);
    }
}
