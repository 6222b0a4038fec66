/*
 * Draws the larger decorated looks and the additional icons of the menus. The two groups have
 * separate entries: MenuLook takes a lower-case sprite name with the button state and returns
 * false for an unknown name, so the caller can try something else, while MenuIcon is called by
 * Icon with the centre, size and tinting functions already worked out. The groups meet in
 * VideoBadge, which draws its symbol through Icon. No drawing state is kept between calls; layers
 * simply cover one another in call order.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Pinworks.Desktop;

/// <summary>The result cards' looks, drawn by sprite name: round icon buttons and wide buttons
/// with a video badge, ribbons, light rays, glows and rings, and the menus' extra icons (a sad
/// face, the hero, the wheel pointer, numbered pins). Window pixels, top-left origin; main thread.</summary>
static partial class Painter
{
    public static readonly RColor Badge = new(123, 79, 224, 255);

    /// <summary>Draws a menu look for <paramref name="name"/> (lower case) and answers whether it knew the name.</summary>
    public static bool MenuLook(string name, Rectangle r, RColor color, bool pressed, bool disabled, float scale)
    {
        switch (name)
        {
            case "roundbtn":
                RoundButton(r, color, pressed, disabled);
                return true;
            case "roundbtnvideo":
                RoundButton(r, color, pressed, disabled);
                // The badge sits over the upper right corner and sticks out of the rectangle. On a
                // 100 by 100 button its centre is (86, 14) and its radius with the rim 23.2, so it
                // reaches about 9 pixels past the top and right edges.
                VideoBadge(new Vector2(r.X + r.Width * 0.86f, r.Y + r.Height * 0.14f), MathF.Min(r.Width, r.Height) * 0.2f, color.A);
                return true;
            case "btnvideo":
                Button(r, color, pressed, disabled, MathF.Min(r.Height * 0.5f, 34 * scale));
                // This must stay the same lip formula as in Button, because the badge is centred
                // on the face and has to sink with it. At a height of 100 the lip is 9, so the
                // badge's centre is at 45.5, or 52.7 when pressed.
                float lip = MathF.Max(3, r.Height * 0.09f);
                VideoBadge(new Vector2(r.X + r.Width - r.Height * 0.5f, r.Y + (r.Height - lip) * 0.5f + (pressed ? lip * 0.8f : 0)), r.Height * 0.3f, color.A);
                return true;
            case "ribbon":
                Ribbon(r, color);
                return true;
            case "rays":
                Rays(r, color);
                return true;
            case "glow":
                var c = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
                // The outer colour keeps the same red, green and blue with zero alpha, so the glow
                // fades out without shifting towards black.
                Raylib.DrawCircleGradient((int)c.X, (int)c.Y, MathF.Min(r.Width, r.Height) / 2, color, new RColor(color.R, color.G, color.B, (byte)0));
                return true;
            case "ring":
                var rc = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
                var rr = MathF.Min(r.Width, r.Height) / 2;
                Raylib.DrawRing(rc, rr * 0.86f, rr, 0, 360, 48, color);
                return true;
        }
        return false;
    }

    /// <summary>A round button: a darker rim under a face that sinks when pressed, a soft shadow and a light top.</summary>
    public static void RoundButton(Rectangle r, RColor face, bool pressed, bool disabled)
    {
        // Greying comes first so that the rim, which is derived from the face colour below, turns
        // grey too.
        if (disabled) face = Grey(face);
        var s = MathF.Min(r.Width, r.Height);
        var lip = MathF.Max(3, s * 0.07f);
        // Face and lip together fill the shorter side. With s = 100 the lip is 7 and the radius
        // 46.5, so the rim's disc ends at 46.5 + 7 + 46.5 = 100; only the shadow goes 3 pixels
        // further.
        var rad = (s - lip) / 2;
        var c = new Vector2(r.X + r.Width / 2, r.Y + rad);
        Raylib.DrawCircleV(c + new Vector2(0, lip + 3), rad, new RColor(0, 0, 0, disabled ? 20 : 45));
        Raylib.DrawCircleV(c + new Vector2(0, lip), rad, Space.Mul(face, 0.74f));
        // A pressed face moves down by 0.8 of the lip, leaving a thin strip of the rim in sight.
        var fc = c + new Vector2(0, pressed ? lip * 0.8f : 0);
        Raylib.DrawCircleV(fc, rad, face);
        // From 200 to 340 degrees is the upper part of the disc, since 270 points straight up in
        // raylib's angles.
        Raylib.DrawCircleSector(fc, rad * 0.86f, 200, 340, 24, new RColor(255, 255, 255, pressed ? 25 : 55));
    }

    /// <summary>The purple video badge of a rewarded button.</summary>
    public static void VideoBadge(Vector2 c, float radius, byte alpha)
    {
        // The white rim is a larger disc behind, at least 2 pixels wider so that it still shows on
        // small badges.
        Raylib.DrawCircleV(c, radius + MathF.Max(2, radius * 0.16f), new RColor(255, 255, 255, (int)alpha));
        Raylib.DrawCircleV(c, radius, new RColor((int)Badge.R, Badge.G, Badge.B, (int)alpha));
        // A square of 1.15 radii has corners about 0.81 radii from the centre, so the symbol stays
        // inside the disc.
        var s = radius * 1.15f;
        Icon("video", new Rectangle(c.X - s / 2, c.Y - s / 2, s, s), new RColor(255, 255, 255, (int)alpha));
    }

    /// <summary>A ribbon banner: a tail behind each end with a notch shaded in, the fold under the
    /// body in shadow, and the body with a light top band and a darker bottom edge.</summary>
    public static void Ribbon(Rectangle r, RColor color)
    {
        // In fractions of the height the body spans 0.06 to 0.80 and the tails 0.26 to 0.98, so
        // the tails hang below it. Across, a tail is 0.14 of the width and the body starts at
        // 0.08, so 0.06 of each tail is hidden behind the body.
        var tailW = r.Width * 0.14f;
        var bodyTop = r.Y + r.Height * 0.06f;
        var bodyH = r.Height * 0.74f;
        var tailTop = r.Y + r.Height * 0.26f;
        var tailH = r.Height * 0.72f;
        var inset = r.Width * 0.08f;
        foreach (var left in new[] { true, false })
        {
            var tail = new Rectangle(left ? r.X : r.X + r.Width - tailW, tailTop, tailW, tailH);
            Raylib.DrawRectangleRec(tail, Space.Mul(color, 0.66f));
            var edge = left ? tail.X : tail.X + tail.Width;
            // The notch is not cut out: a darker triangle from the tail's outer edge, reaching 45%
            // of the way in, suggests it, so nothing behind the ribbon shows through.
            var tip = new Vector2(left ? tail.X + tailW * 0.45f : tail.X + tail.Width - tailW * 0.45f, tail.Y + tailH / 2);
            var a = new Vector2(edge, tail.Y);
            var b = new Vector2(edge, tail.Y + tailH);
            if (left) Tri(a, b, tip, Space.Mul(color, 0.42f));
            else Tri(a, tip, b, Space.Mul(color, 0.42f));
            // The fold: where the body meets the tail, in shadow.
            var fx = left ? r.X + inset : r.X + r.Width - inset;
            var tx = left ? r.X + tailW : r.X + r.Width - tailW;
            var bottom = bodyTop + bodyH;
            // The fold is a triangle from the body's lower outer corner along its bottom edge to
            // the tail's inner end, then down to the tail's lower inner corner.
            var f1 = new Vector2(fx, bottom);
            var f2 = new Vector2(tx, bottom);
            var f3 = new Vector2(tx, tailTop + tailH);
            if (left) Tri(f1, f3, f2, Space.Mul(color, 0.35f));
            else Tri(f1, f2, f3, Space.Mul(color, 0.35f));
        }
        // The body comes after both tails so that it covers their inner ends.
        var body = new Rectangle(r.X + inset, bodyTop, r.Width - inset * 2, bodyH);
        RoundRect(new Rectangle(body.X, body.Y + 6, body.Width, body.Height), 12, new RColor(0, 0, 0, 45));
        RoundRect(body, 12, color);
        RoundRect(new Rectangle(body.X, body.Y + body.Height * 0.84f, body.Width, body.Height * 0.16f), 8, Space.Mul(color, 0.8f));
        RoundRect(new Rectangle(body.X + 10, body.Y + 8, body.Width - 20, body.Height * 0.34f), 10, new RColor(255, 255, 255, 64));
    }

    /// <summary>Light rays from the centre, alternating wedges.</summary>
    public static void Rays(Rectangle r, RColor color)
    {
        var c = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        // Half the diagonal of a rectangle is at most about 0.71 of its longer side, so 0.75
        // carries the rays past the corners. Nothing here clips them to the rectangle.
        var len = MathF.Max(r.Width, r.Height) * 0.75f;
        const int n = 16;
        for (int i = 0; i < n; i++)
        {
            // The full turn is split into 32 equal slices of 11.25 degrees, and only the even ones
            // are filled; the odd ones are the gaps.
            var a0 = (i * 2) * MathF.PI / n;
            var a1 = (i * 2 + 1) * MathF.PI / n;
            var p0 = c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * len;
            var p1 = c + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * len;
            Tri(c, p1, p0, color);
        }
    }

    /// <summary>The menus' extra icons; false for names it does not draw.</summary>
    static bool MenuIcon(string name, Vector2 c, float s, Func<RColor, RColor> T, Func<RColor, float, RColor> Main, Func<RColor, RColor> Own)
    {
        // Expects a normalized name, since the comparison is exact. A new case must also be added
        // to IsMenuIcon, which callers ask before drawing.
        switch (name)
        {
            case "sadface":
                Raylib.DrawCircleV(c + new Vector2(0, s * 0.03f), s * 0.46f, T(new RColor(230, 160, 20, 255)));
                Raylib.DrawCircleV(c, s * 0.46f, T(new RColor(255, 208, 60, 255)));
                Raylib.DrawCircleV(c + new Vector2(-s * 0.1f, -s * 0.14f), s * 0.3f, T(new RColor(255, 226, 110, 120)));
                Raylib.DrawCircleV(c + new Vector2(-s * 0.15f, -s * 0.06f), s * 0.055f, T(Ink));
                Raylib.DrawCircleV(c + new Vector2(s * 0.15f, -s * 0.06f), s * 0.055f, T(Ink));
                Thick(c + new Vector2(-s * 0.26f, -s * 0.15f), c + new Vector2(-s * 0.09f, -s * 0.22f), s * 0.03f, T(Ink));
                Thick(c + new Vector2(s * 0.26f, -s * 0.15f), c + new Vector2(s * 0.09f, -s * 0.22f), s * 0.03f, T(Ink));
                // The ring's centre lies below the mouth and only its upper arc is drawn, which
                // gives the downturned curve.
                Raylib.DrawRing(c + new Vector2(0, s * 0.26f), s * 0.12f, s * 0.16f, 200, 340, 16, T(Ink));
                Drop(c + new Vector2(s * 0.2f, s * 0.08f), s * 0.07f, T(new RColor(90, 180, 255, 255)));
                return true;
            case "drop":
                Drop(c, s * 0.35f, T(new RColor(255, 255, 255, 255)));
                return true;
            case "hero":
                // Only the shirt uses Main and so takes on the tint; skin, hair and eyes use Own.
                // The 0 has to be written out because a Func has no default arguments.
                Raylib.DrawRectangleRounded(new Rectangle(c.X - s * 0.22f, c.Y - s * 0.02f, s * 0.44f, s * 0.44f), 0.4f, 8, Main(Blue, 0));
                Raylib.DrawCircleV(c + new Vector2(0, -s * 0.2f), s * 0.2f, Own(new RColor(255, 214, 180, 255)));
                Raylib.DrawCircleSector(c + new Vector2(0, -s * 0.22f), s * 0.21f, 180, 360, 16, Own(new RColor(110, 70, 40, 255)));
                Raylib.DrawCircleV(c + new Vector2(-s * 0.07f, -s * 0.17f), s * 0.025f, Own(Ink));
                Raylib.DrawCircleV(c + new Vector2(s * 0.07f, -s * 0.17f), s * 0.025f, Own(Ink));
                return true;
            case "pointer":
                // The darker triangle is drawn first and reaches lower, so it shows as an edge
                // beneath the red one.
                Tri(c + new Vector2(-s * 0.34f, -s * 0.36f), c + new Vector2(0, s * 0.44f), c + new Vector2(s * 0.34f, -s * 0.36f), T(new RColor(150, 30, 40, 255)));
                Tri(c + new Vector2(-s * 0.28f, -s * 0.4f), c + new Vector2(0, s * 0.36f), c + new Vector2(s * 0.28f, -s * 0.4f), T(Red));
                Raylib.DrawCircleV(c + new Vector2(0, -s * 0.2f), s * 0.12f, T(new RColor(255, 255, 255, 255)));
                return true;
            case "chevron":
                Thick(c + new Vector2(-s * 0.16f, -s * 0.32f), c + new Vector2(s * 0.16f, 0), s * 0.16f, T(new RColor(255, 255, 255, 255)));
                Thick(c + new Vector2(s * 0.16f, 0), c + new Vector2(-s * 0.16f, s * 0.32f), s * 0.16f, T(new RColor(255, 255, 255, 255)));
                return true;
            case "wheel":
                // Three sectors of 120 degrees, the first from -90 (the top) to 30. The white ring
                // drawn next covers their outer edge.
                for (int i = 0; i < 3; i++)
                    Raylib.DrawCircleSector(c, s * 0.44f, i * 120 - 90, i * 120 + 30, 16, T(i switch { 0 => Gold, 1 => Blue, _ => new RColor(176, 124, 255, 255) }));
                Raylib.DrawRing(c, s * 0.42f, s * 0.48f, 0, 360, 32, T(new RColor(255, 255, 255, 255)));
                Raylib.DrawCircleV(c, s * 0.1f, T(new RColor(255, 255, 255, 255)));
                return true;
            case "vibrate":
                Raylib.DrawRectangleRounded(new Rectangle(c.X - s * 0.17f, c.Y - s * 0.32f, s * 0.34f, s * 0.64f), 0.3f, 8, T(new RColor(255, 255, 255, 255)));
                Raylib.DrawRectangle((int)(c.X - s * 0.11f), (int)(c.Y - s * 0.24f), (int)(s * 0.22f), (int)(s * 0.42f), T(new RColor(120, 130, 150, 255)));
                Thick(c + new Vector2(-s * 0.3f, -s * 0.12f), c + new Vector2(-s * 0.3f, s * 0.12f), s * 0.05f, T(new RColor(255, 255, 255, 255)));
                Thick(c + new Vector2(s * 0.3f, -s * 0.12f), c + new Vector2(s * 0.3f, s * 0.12f), s * 0.05f, T(new RColor(255, 255, 255, 255)));
                return true;
        }
        // The length test leaves plain "pin" to Icon. A suffix that is not a number, or is too
        // large for an int, makes the parse fail and the name counts as unknown.
        if (name.Length > 3 && name.StartsWith("pin", StringComparison.Ordinal) && int.TryParse(name.AsSpan(3), out var n))
        {
            // Numbers beyond the palette wrap round: with eight colours, 10 gives index 2. Adding
            // the length before the second remainder keeps a negative number in range, so -3 gives
            // 5.
            var col = PinColours[((n % PinColours.Length) + PinColours.Length) % PinColours.Length];
            Thick(c + new Vector2(-s * 0.38f, s * 0.22f), c + new Vector2(s * 0.1f, -s * 0.08f), s * 0.13f, T(Space.Mul(col, 0.75f)));
            Thick(c + new Vector2(-s * 0.38f, s * 0.18f), c + new Vector2(s * 0.1f, -s * 0.12f), s * 0.09f, T(col));
            Raylib.DrawRing(c + new Vector2(s * 0.22f, -s * 0.18f), s * 0.09f, s * 0.2f, 0, 360, 24, T(col));
            return true;
        }
        return false;
    }

    /// <summary>
    /// A pin's number is the index into this list, so reordering or resizing it recolours existing
    /// numbered pins.
    /// </summary>
    static readonly RColor[] PinColours =
    {
        new(255, 196, 40, 255), new(240, 90, 90, 255), new(70, 160, 245, 255), new(90, 200, 100, 255),
        new(176, 124, 255, 255), new(255, 140, 50, 255), new(60, 200, 200, 255), new(250, 110, 180, 255),
    };

    /// <summary>
    /// The disc is centred 0.3 r below c and the tip is 1.3 r above it, so the drop is 2.6 r high
    /// and centred on c. At the triangle's base the disc is about 0.95 r wide to each side, so the
    /// 0.92 r corners lie inside it and leave no step.
    /// </summary>
    static void Drop(Vector2 c, float r, RColor color)
    {
        Raylib.DrawCircleV(c + new Vector2(0, r * 0.3f), r, color);
        Tri(c + new Vector2(0, -r * 1.3f), c + new Vector2(-r * 0.92f, r * 0.0f), c + new Vector2(r * 0.92f, r * 0.0f), color);
    }

    /// <summary>
    /// Must accept exactly the names MenuIcon draws. A name listed only here would end up as the
    /// circle in Icon, and one handled only there would be missed by callers that check first.
    /// </summary>
    public static bool IsMenuIcon(string name) =>
        name is "sadface" or "drop" or "hero" or "pointer" or "chevron" or "wheel" or "vibrate"
        || (name.Length > 3 && name.StartsWith("pin", StringComparison.Ordinal) && int.TryParse(name.AsSpan(3), out _));
}
