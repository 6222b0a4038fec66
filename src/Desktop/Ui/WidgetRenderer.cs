/*
 * Turns the engine's widget model into raylib draw calls once per frame. Draw collects the items
 * of the root canvases into a reused list, manages the mask clip and hands each visible item to
 * DrawItem, which converts its frame to a window rectangle and picks the method for its graphic.
 * Images go on to DrawSprite, which prefers a real texture and otherwise chooses a Painter look by
 * sprite name. Texts are laid out through a cache that outlives the frame.
 */
using System.Numerics;
using Pinworks.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Pinworks.Desktop;

/// <summary>Draws the widget model (canvases, images, raw images, texts) in the order the UI
/// traversal gives, clipped by masks, in the menus' look (see <see cref="Painter"/>). Screen rects
/// from the model have a bottom-left origin; window pixels a top-left one. Main thread.</summary>
sealed class WidgetRenderer
{
    readonly TextDrawer _text;
    readonly TextureCache _textures;
    /// <summary>
    /// Refilled by each Draw and kept as a field so that the list's storage is reused from frame to
    /// frame.
    /// </summary>
    readonly List<UiDrawItem> _items = new();
    // Laying text out is the widgets' main cost: layouts are kept while their text and size stay.
    readonly Dictionary<(string, float, float, float, bool), TextLayout> _layouts = new();

    public WidgetRenderer(TextDrawer text, TextureCache textures) { _text = text; _textures = textures; }

    /// <summary>Widgets drawn last frame.</summary>
    public int DrawnCount { get; private set; }

    /// <summary>Draws the widgets; <paramref name="shift"/> (window pixels) is the translation the caller
    /// has pushed for the vertices, which the clip rectangles must follow.</summary>
    public void Draw(int width, int height, Vector2 shift = default)
    {
        // Scissor rectangles are set in window pixels and ignore the matrix the caller pushed, so
        // Scissor adds the shift itself.
        _shift = shift;
        _items.Clear();
        foreach (var c in UiTraversal.RootCanvases()) UiTraversal.Collect(c, _items);
        UiRect? clip = null;
        DrawnCount = 0;
        foreach (var item in _items)
        {
            if (!item.Visible) continue;
            // The scissor is changed only when the clip differs from the previous item's, because
            // each change makes raylib flush its batch.
            if (item.Clip != clip)
            {
                if (clip != null) Raylib.EndScissorMode();
                clip = item.Clip;
                // The model's top edge becomes the distance from the window's top: in a window 720
                // high, a clip from 100 to 150 starts at 720 - 150 = 570.
                if (clip is { } c) Scissor(c.X, height - c.YMax, c.Width, c.Height);
            }
            // An empty mask hides the item completely, so it is neither drawn nor counted.
            if (item.Clip is { } cr && (cr.Width <= 0 || cr.Height <= 0)) continue;
            DrawItem(item, height);
            DrawnCount++;
        }
        if (clip != null) Raylib.EndScissorMode();
    }

    Vector2 _shift;

    /// <summary>A clip rectangle in window pixels (top-left origin), moved with the picture.</summary>
    void Scissor(float x, float y, float w, float h) =>
        Raylib.BeginScissorMode((int)(x + _shift.X), (int)(y + _shift.Y), (int)MathF.Ceiling(w), (int)MathF.Ceiling(h));

    void DrawItem(in UiDrawItem item, int height)
    {
        var frame = item.Frame;
        var m = frame.LocalToScreen;
        // The length of the matrix's first row is the scale along x whatever the rotation; it is
        // used for both width and height.
        float scale = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float rotation = frame.ScreenRotationDegrees;
        var center = frame.ScreenCenter;
        var winCenter = new Vector2(center.X, height - center.Y);
        var size = new Vector2(frame.Rect.Width, frame.Rect.Height) * scale;
        // Tiny angles are treated as none, which saves the matrix calls.
        bool turned = MathF.Abs(rotation) > 0.05f;
        if (turned)
        {
            Rlgl.PushMatrix();
            // The origin moves to the widget's centre, so the rectangle is then built around zero
            // and turns about its own middle. The angle is negated because flipping the y axis
            // reverses the direction of turning.
            Rlgl.Translatef(winCenter.X, winCenter.Y, 0);
            Rlgl.Rotatef(-rotation, 0, 0, 1);
            winCenter = Vector2.Zero;
        }
        var rect = new Rectangle(winCenter.X - size.X / 2, winCenter.Y - size.Y / 2, size.X, size.Y);
        switch (item.Graphic)
        {
            case Engine.Image img: DrawImage(img, rect, frame, scale); break;
            case RawImage raw: DrawRaw(raw, rect); break;
            case Text txt: DrawText(txt, rect, scale); break;
        }
        // The pop must balance the push above, so the drawing methods have to return here normally
        // and must not leave the matrix changed.
        if (turned) Rlgl.PopMatrix();
    }

    void DrawImage(Engine.Image img, Rectangle rect, UiFrame frame, float scale)
    {
        var color = Space.ToRl(img.DrawColor);
        if (color.A == 0) return;
        var dr = img.DrawRect(frame.Rect);
        if (dr != frame.Rect)
        {
            // Preserve-aspect: shrink the drawn box the same way, around the centre.
            var k = new Vector2(dr.Width / MathF.Max(1e-4f, frame.Rect.Width), dr.Height / MathF.Max(1e-4f, frame.Rect.Height));
            // If the frame is 200 by 100 and the picture 100 by 100, k is (0.5, 1): the box keeps
            // half its width and moves right by a quarter of the old width.
            rect = new Rectangle(rect.X + rect.Width * (1 - k.X) / 2, rect.Y + rect.Height * (1 - k.Y) / 2, rect.Width * k.X, rect.Height * k.Y);
        }
        if (img.Type == ImageType.Filled && img.FillMethod == FillMethod.Radial360)
        {
            // Converts the origin to raylib degrees, where 0 is right and angles grow clockwise;
            // any other origin starts at the bottom.
            float start = img.FillOrigin switch { FillOrigin.RadialRight => 0, FillOrigin.RadialTop => -90, FillOrigin.RadialLeft => 180, _ => 90 };
            // A circle sprite needs a sector to keep its round edge; RadialFill extends to the
            // sides of the rectangle.
            if (img.Sprite != null && img.Sprite.Name.Equals("circle", StringComparison.OrdinalIgnoreCase))
            {
                // Raylib's sectors run clockwise on screen from the angle given.
                var c = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
                // A counter-clockwise fill has a negative sweep, and the smaller angle is then
                // passed first. From the top with a quarter filled, that gives -180 to -90.
                float sweep = 360 * img.FillAmount * (img.FillClockwise ? 1 : -1);
                Raylib.DrawCircleSector(c, MathF.Min(rect.Width, rect.Height) / 2, MathF.Min(start, start + sweep), MathF.Max(start, start + sweep), Math.Max(8, (int)(img.FillAmount * 64)), color);
            }
            else Painter.RadialFill(rect, img.FillAmount, color, start, img.FillClockwise);
            return;
        }
        bool filled = img.Type == ImageType.Filled;
        if (filled)
        {
            // The filled part comes as fractions with y upwards, so its top in the window is 1 -
            // max.Y. An empty part draws nothing.
            var (min, max) = img.FilledPart();
            if (max.X <= min.X || max.Y <= min.Y) return;
            // Linear fills clip the whole picture, so a bar's rounded ends stay put.
            var part = new Rectangle(rect.X + rect.Width * min.X, rect.Y + rect.Height * (1 - max.Y), rect.Width * (max.X - min.X), rect.Height * (max.Y - min.Y));
            Rlgl.DrawRenderBatchActive();
            Scissor(part.X, part.Y, part.Width, part.Height);
            DrawSprite(img, rect, color, scale);
            Rlgl.DrawRenderBatchActive();
            Raylib.EndScissorMode();
            return;
        }
        DrawSprite(img, rect, color, scale);
    }

    void DrawSprite(Engine.Image img, Rectangle rect, RColor color, float scale)
    {
        var sprite = img.Sprite;
        var button = img.GetComponent<Engine.Button>();
        // Without a sprite, a button component still gets the button look; anything else is a flat
        // rectangle.
        if (sprite == null)
        {
            if (button != null) Painter.Button(rect, color, button.IsPressed, !button.IsInteractable, 22 * scale);
            else Raylib.DrawRectangleRec(rect, color);
            return;
        }
        // A texture that can be loaded wins over every look chosen by name. The cache is asked for
        // the path without its extension.
        if (sprite.TexturePath != null && _textures.Get(Path.ChangeExtension(sprite.TexturePath, null)) is { } tex)
        {
            Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), rect, Vector2.Zero, 0, color);
            return;
        }
        var name = sprite.Name.ToLowerInvariant();
        // Exact names go before the keyword tests below, or "btnvideo" would match "btn" and lose
        // its badge. MenuLook compares the lower-case name as it is, while IsIcon also ignores
        // underscores and hyphens.
        if (Painter.MenuLook(name, rect, color, button != null && button.IsPressed, button != null && !button.IsInteractable, scale)) return;
        if (Painter.IsIcon(name)) { Painter.Icon(name, rect, color); return; }
        // Pills get half their shorter side, which makes the ends full half circles. In the chain
        // below the first match wins, so a name with both "round" and "button" is drawn as a
        // button.
        float radius = (name.Contains("pill") ? MathF.Min(rect.Width, rect.Height) / 2 : 28 * scale);
        if (name.Contains("button") || name.Contains("btn") || button != null)
            Painter.Button(rect, color, button != null && button.IsPressed, button != null && !button.IsInteractable, radius);
        else if (name.Contains("panel") || name.Contains("card") || name.Contains("popup"))
            Painter.Panel(rect, radius, color);
        else if (name.Contains("round") || name.Contains("pill") || name.Contains("bar"))
            Painter.RoundRect(rect, radius, color);
        else if (name.Contains("shade") || name.Contains("dim"))
            Raylib.DrawRectangleRec(rect, color);
        else
            Painter.RoundRect(rect, 12 * scale, color);
    }

    void DrawRaw(RawImage raw, Rectangle rect)
    {
        var color = Space.ToRl(raw.DrawColor);
        // The source may be a render target, a texture name or a sprite; a sprite without a path
        // is looked up by its name. Anything else gives null and ends as a flat rectangle.
        Texture2D? tex = raw.Texture switch
        {
            Engine.RenderTexture rt => _textures.Target(rt).Texture,
            string name => _textures.Get(name),
            Sprite s => _textures.Get(s.TexturePath != null ? Path.ChangeExtension(s.TexturePath, null) : s.Name),
            _ => null,
        };
        if (tex is not { } t) { Raylib.DrawRectangleRec(rect, color); return; }
        var uv = raw.UvRect;
        // Render targets are stored bottom-up, like the model's uv rect: flip the source.
        bool target = raw.Texture is Engine.RenderTexture;
        // Ordinary textures have their first row at the top, so v is turned round: a uv from 0 to
        // 0.25 reads from 0.75 of the height down to the bottom. For a render target v is used
        // directly, and the negative height makes raylib flip the source.
        var src = new Rectangle(uv.X * t.Width, (target ? uv.Y : 1 - uv.YMax) * t.Height, uv.Width * t.Width, (target ? -1 : 1) * uv.Height * t.Height);
        Raylib.DrawTexturePro(t, src, rect, Vector2.Zero, 0, color);
    }

    void DrawText(Text txt, Rectangle rect, float scale)
    {
        var runs = txt.Runs;
        if (runs.Count == 0) return;
        var color = Space.ToRl(txt.DrawColor);
        if (color.A == 0) return;
        // A wrap width of 0 stands for a single unwrapped width, and the code below tests for it.
        float wrap = txt.HorizontalOverflow == HorizontalWrapMode.Wrap ? rect.Width : 0;
        float k = scale;
        TextLayout Make(float f)
        {
            var key = (txt.text, txt.FontSize * f, wrap, txt.LineSpacing, txt.RichText);
            if (_layouts.TryGetValue(key, out var cached)) return cached;
            // Texts that change often, such as counters, and each best-fit size add entries, so
            // the cache is emptied whole once it passes 2000.
            if (_layouts.Count > 2000) _layouts.Clear();
            return _layouts[key] = TextLayout.Build(_text.Font, runs.Select(r => new TextLayout.Run(r.Text, r.Size * f, r.Color)).ToList(), txt.FontSize * f, wrap, txt.LineSpacing);
        }
        var layout = Make(k);
        if (txt.BestFit)
        {
            // Shrink until it fits (down to MinSize), in a few steps.
            float f = k * MathF.Min(1, txt.MaxSize / (float)Math.Max(1, txt.FontSize));
            // Width matters only when the text does not wrap, since wrapped text grows in height
            // instead. Twelve steps of 0.9 bring the size down to about 0.28 of the start at the
            // most, and each size tried goes through the cache.
            for (int i = 0; i < 12 && (layout.Height > rect.Height + 0.5f || wrap == 0 && layout.Width > rect.Width) && txt.FontSize * f / k > txt.MinSize; i++)
            {
                f *= 0.9f;
                layout = Make(f);
            }
        }
        // The alignment is read as a three by three grid counted row by row, so the enum's order
        // matters: 5 is column 2, row 1, which gives 1 (right) and 0.5 (middle).
        int a = (int)txt.Alignment;
        float hAlign = (a % 3) * 0.5f, vAlign = (a / 3) * 0.5f;
        var top = new Vector2(rect.X, rect.Y + (rect.Height - layout.Height) * vAlign);
        float boxWidth = wrap > 0 ? rect.Width : MathF.Max(rect.Width, layout.Width);
        // Unwrapped text wider than its rectangle spills over according to its alignment: 140
        // pixels centred in 100 move left by 20 and stick out equally on both sides.
        if (wrap == 0 && layout.Width > rect.Width) top.X -= (layout.Width - rect.Width) * hAlign;
        // Light text gets a soft dark edge, as phone-game menus do, so it reads on any colour.
        bool light = color.R * 0.3f + color.G * 0.59f + color.B * 0.11f > 200;
        RColor? outline = light ? new RColor(30, 40, 70, (int)(color.A * 0.55f)) : null;
        // The edge is 6% of the text size but at least one pixel, so it stays visible on small
        // text; dark text gets none.
        _text.Draw(layout, top, color, boxWidth, hAlign, outline, light ? MathF.Max(1f, layout.Size * 0.06f) : 0);
    }
}
