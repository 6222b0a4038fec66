/*
 * Turns laid-out text into one textured quad per glyph, cut from the font's atlas. The string
 * overloads build a TextLayout and pass it to the layout overload, which draws any outline first
 * so the fill lands on top. Nothing is cached, so each string call, Measure included, lays the
 * text out again. A layout holds atlas slots, so it must come from the same GameFont.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Pinworks.Desktop;

/// <summary>Draws laid-out text on the screen (window pixels, top-left origin) with the game font,
/// optionally with a soft shadow or an outline. Main thread.</summary>
sealed class TextDrawer
{
    readonly GameFont _font;
    public TextDrawer(GameFont font) { _font = font; }
    public GameFont Font => _font;

    public TextLayout Layout(string text, float size, float wrapWidth = 0, float lineSpacing = 1f) =>
        TextLayout.Build(_font, text, size, wrapWidth, lineSpacing);

    /// <summary>Draws text with its top-left corner at <paramref name="topLeft"/>.</summary>
    public void Draw(string text, Vector2 topLeft, float size, RColor color, float wrapWidth = 0, float align = 0, RColor? outline = null, float outlineWidth = 0) =>
        Draw(Layout(text, size, wrapWidth), topLeft, color, wrapWidth > 0 ? wrapWidth : 0, align, outline, outlineWidth);

    /// <summary>Draws text centred on a point.</summary>
    public void DrawCentered(string text, Vector2 center, float size, RColor color, RColor? outline = null, float outlineWidth = 0)
    {
        var l = Layout(text, size);
        // Using the widest line as the box centres shorter lines within the block too.
        Draw(l, center - l.SizeVec / 2, color, l.Width, 0.5f, outline, outlineWidth);
    }

    public Vector2 Measure(string text, float size, float wrapWidth = 0) => Layout(text, size, wrapWidth).SizeVec;

    /// <summary>
    /// With a boxWidth of 0, align works around topLeft.X itself: 0.5 centres each line on it, 1
    /// ends each line there.
    /// </summary>
    public void Draw(TextLayout layout, Vector2 topLeft, RColor color, float boxWidth, float align, RColor? outline = null, float outlineWidth = 0)
    {
        if (outline is { } oc && outlineWidth > 0)
        {
            const int Steps = 8;
            for (int i = 0; i < Steps; i++)
            {
                var a = i * MathF.PI * 2 / Steps;
                DrawGlyphs(layout, topLeft + new Vector2(MathF.Cos(a), MathF.Sin(a)) * outlineWidth, oc, boxWidth, align, true);
            }
        }
        DrawGlyphs(layout, topLeft, color, boxWidth, align, false);
    }

    void DrawGlyphs(TextLayout layout, Vector2 topLeft, RColor color, float boxWidth, float align, bool forceColor)
    {
        var tex = _font.Font.Texture;
        float pad = _font.Font.GlyphPadding;
        foreach (var g in layout.Glyphs)
        {
            // Atlas pixels to screen pixels: a 24 px em from a 48 px atlas em gives 0.5.
            float scale = g.Size / _font.EmAtlas;
            var info = _font.Glyph(g.Index);
            var rec = _font.Rect(g.Index);
            if (rec.Width <= 0) continue;
            // A run's own colour replaces the RGB but is still faded by the caller's alpha;
            // outline copies ignore it.
            var c = !forceColor && g.Color is { } gc ? Space.Fade(Space.ToRl(gc), color.A / 255f) : color;
            float x = topLeft.X + g.X + layout.LineOffset(g.Line, boxWidth, align) + (info.OffsetX - pad) * scale;
            // g.Y is the baseline while OffsetY counts from the line box top, so the ascent is
            // subtracted; pad matches the enlarged source rectangle.
            float y = topLeft.Y + g.Y + (info.OffsetY - _font.AscentAtlas - pad) * scale;
            var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
            Raylib.DrawTexturePro(tex, src, new Rectangle(x, y, src.Width * scale, src.Height * scale), Vector2.Zero, 0, c);
        }
    }
}
