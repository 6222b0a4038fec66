/*
 * Draws the soft spots, bands and text that surround the meshes, as quads sent straight to rlgl.
 * SceneRenderer calls the passes for each camera view, inside 3D mode and after the opaque meshes,
 * and they read what SceneDrawList gathered. Vertices wait in rlgl's batch until it is drawn,
 * while depth-mask and culling changes act at once. The passes that turn the depth mask off
 * therefore flush the batch before and after, so that neither earlier nor later geometry is drawn
 * with the wrong state.
 */
using System.Numerics;
using Pinworks.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Pinworks.Desktop;

sealed unsafe partial class SceneRenderer
{
    const int Quads = 0x0007;

    static void Vertex(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);
    static void Color(RColor c) => Rlgl.Color4ub(c.R, c.G, c.B, c.A);

    /// <summary>A soft dark spot on the ground under each renderer that asks for one.</summary>
    void DrawBlobShadows()
    {
        bool any = false;
        foreach (var r in _list.Renderers)
        {
            if (!r.blobShadow) continue;
            // State is changed only when the first shadow turns up, so a scene without any costs
            // no flush and has nothing to restore. With the depth mask off, overlapping spots
            // blend and do not hide what is drawn later.
            if (!any) { Rlgl.DrawRenderBatchActive(); Rlgl.DisableDepthMask(); Rlgl.SetTexture(_textures.Soft.Id); Rlgl.Begin(Quads); any = true; }
            var b = r.bounds;
            // Lifted 0.015 above the bottom of the bounds so that it does not flicker against a
            // floor at the same height. The height comes from the object alone, so the spot rises
            // with it.
            var c = Space.ToRl(new Vector3(b.Center.X, b.Min.Y + 0.015f, b.Center.Z));
            // Half sizes, with floors that keep thin objects from casting a sliver: extents of 0.4
            // in X and 0.1 in Z give rx = 0.6 and rz = max(0.1, 0.2) = 0.2.
            float rx = MathF.Max(b.Extents.X, 0.05f) * 1.5f, rz = MathF.Max(b.Extents.Z, b.Extents.X * 0.5f) * 1.0f;
            Color(new RColor(20, 30, 40, 110));
            // Counter-clockwise seen from above. Culling is still on in this pass, so the reverse
            // order would hide the spots from a camera overhead.
            Rlgl.TexCoord2f(0, 0); Vertex(c + new Vector3(-rx, 0, -rz));
            Rlgl.TexCoord2f(0, 1); Vertex(c + new Vector3(-rx, 0, rz));
            Rlgl.TexCoord2f(1, 1); Vertex(c + new Vector3(rx, 0, rz));
            Rlgl.TexCoord2f(1, 0); Vertex(c + new Vector3(rx, 0, -rz));
        }
        if (!any) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Each line as a band turned to the camera.</summary>
    void DrawLines(Camera3D cam)
    {
        if (_list.Lines.Count == 0) return;
        // The corner order below winds each band away from the eye, so culling would remove it.
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(Quads);
        foreach (var line in _list.Lines)
        {
            var pts = line.WorldPoints().Select(Space.ToRl).ToArray();
            var c0 = Space.ToRl(line.color);
            var c1 = Space.ToRl(line.endColor ?? line.color);
            for (int i = 0; i + 1 < pts.Length; i++)
            {
                var a = pts[i]; var b = pts[i + 1];
                var toEye = Vector3.Normalize(cam.Position - (a + b) * 0.5f);
                var dir = b - a;
                // A segment shorter than about 0.00001 has no usable direction: its cross product
                // is near zero, and normalizing that could give NaN corners.
                if (dir.LengthSquared() < 1e-10f) continue;
                var side = Vector3.Normalize(Vector3.Cross(dir, toEye)) * line.width * 0.5f;
                // The blend runs by point index, not by length: with three points the middle one
                // is at 0.5 however uneven the segments are. The loop runs only with two points or
                // more, so the divisor is at least 1.
                var ca = Lerp(c0, c1, i / (float)(pts.Length - 1));
                var cb = Lerp(c0, c1, (i + 1) / (float)(pts.Length - 1));
                Color(ca); Vertex(a - side); Color(cb); Vertex(b - side); Vertex(b + side); Color(ca); Vertex(a + side);
            }
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Expects t in 0..1, which keeps each channel within a byte; the cast drops the fraction, so
    /// halfway from 0 to 255 is 127.
    /// </summary>
    static RColor Lerp(RColor a, RColor b, float t) =>
        new((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));

    /// <summary>Particles as soft glowing spots facing the camera, blended additively over the scene.</summary>
    /// <summary>Emission this strong makes a ball glow: a soft halo of its emission colour around it.</summary>
    const float GlowFrom = 0.5f;

    /// <summary>Glowing balls (lava, fire, cold liquid) get a soft halo just behind them that
    /// breathes a little, each ball at its own pace, so a hopper of lava shimmers and fire flickers.</summary>
    void DrawGlows(Camera3D cam)
    {
        var forward = Vector3.Normalize(cam.Target - cam.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, cam.Up));
        // Crossing again gives an up at right angles to the view even when cam.Up is tilted
        // against it, so the quads face the camera squarely.
        var up = Vector3.Cross(right, forward);
        float time = (float)Raylib.GetTime();
        bool begun = false;
        foreach (var r in _list.Renderers)
        {
            var m = r.sharedMaterial;
            if (m.emissionStrength < GlowFrom || r.mesh == null || r.mesh.Kind != MeshKind.Sphere) continue;
            var world = r.Transform.LocalToWorld;
            // The first row of the matrix is the ball's local X axis, so its length is the X
            // scale, used as the diameter of a unit sphere. Balls wider than 1.2 units get no
            // halo.
            float diameter = new Vector3(world.M11, world.M12, world.M13).Length();
            if (diameter > 1.2f) continue;
            if (!begun)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
                Rlgl.DisableBackfaceCulling();
                Raylib.BeginBlendMode(BlendMode.Alpha);
                Rlgl.SetTexture(_textures.Soft.Id);
                Rlgl.Begin(Quads);
                begun = true;
            }
            // The centre is pushed 0.6 diameters away from the camera, just past the ball's back
            // at 0.5. The depth test then lets the ball cover the middle and only the ring around
            // it shows.
            var pos = Space.ToRl(world.Translation) + forward * diameter * 0.6f;
            // Hot fluids flicker faster than they breathe.
            float seed = (pos.X * 12.9898f + pos.Y * 78.233f) % 6.283f;
            // Radians per second: 11 repeats about every 0.57 s, 3 about every 2.1 s.
            float pace = m.emissionStrength >= 0.65f ? 11f : 3f;
            // Half the quad's side, swinging between 1.45 and 1.75 diameters.
            float s = diameter * (1.6f + 0.15f * MathF.Sin(time * pace + seed));
            var e = m.emission;
            // Green and blue are cut to warm the halo: white emission gives 255, 229, 178. Alpha
            // is 60 at the 0.5 threshold and stops at 120 from strength 1 up.
            var c = new Raylib_cs.Color((byte)(e.R * 255), (byte)(e.G * 255 * 0.9f), (byte)(e.B * 255 * 0.7f), (byte)(120 * MathF.Min(1, m.emissionStrength)));
            var rr = right * s; var uu = up * s;
            // Makes room for a whole quad first, flushing if the batch is full, so that no quad is
            // split between two batches.
            Rlgl.CheckRenderBatchLimit(4);
            Color(c);
            Rlgl.TexCoord2f(0, 0); Vertex(pos - rr + uu);
            Rlgl.TexCoord2f(0, 1); Vertex(pos - rr - uu);
            Rlgl.TexCoord2f(1, 1); Vertex(pos + rr - uu);
            Rlgl.TexCoord2f(1, 0); Vertex(pos + rr + uu);
        }
        if (!begun) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Each particle becomes a camera-facing quad whose colour and size follow its Progress. The
    /// blend mode is plain alpha, so overlapping spots cover one another rather than add up, and
    /// they are drawn in list order, not sorted by depth.
    /// </summary>
    void DrawParticles(Camera3D cam)
    {
        if (_list.Effects.Count == 0) return;
        var forward = Vector3.Normalize(cam.Target - cam.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, cam.Up));
        var up = Vector3.Cross(right, forward);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.SetTexture(_textures.Soft.Id);
        Rlgl.Begin(Quads);
        foreach (var fx in _list.Effects)
            foreach (var p in fx.Particles)
            {
                var t = p.Progress;
                var c = Space.ToRl(fx.ColorAt(t));
                // SizeAt gives the full width; the corners lie half of it to each side of the
                // centre.
                var s = fx.SizeAt(t) * 0.5f;
                var pos = Space.ToRl(p.Position);
                var r = right * s; var u = up * s;
                Rlgl.CheckRenderBatchLimit(4);
                Color(c);
                Rlgl.TexCoord2f(0, 0); Vertex(pos - r + u);
                Rlgl.TexCoord2f(0, 1); Vertex(pos - r - u);
                Rlgl.TexCoord2f(1, 1); Vertex(pos + r - u);
                Rlgl.TexCoord2f(1, 0); Vertex(pos + r + u);
            }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>3D text as glyph quads in the label's plane (or turned to the camera).</summary>
    void DrawLabels(Camera3D cam)
    {
        if (_list.Labels.Count == 0) return;
        var forward = Vector3.Normalize(cam.Target - cam.Position);
        var camRight = Vector3.Normalize(Vector3.Cross(forward, cam.Up));
        var camUp = Vector3.Cross(camRight, forward);
        Rlgl.DisableBackfaceCulling();
        foreach (var label in _list.Labels)
        {
            var t = label.Transform;
            var scale = t.LossyScale;
            Vector3 right, up;
            if (label.faceCamera) { right = camRight * scale.X; up = camUp * scale.Y; }
            else { right = Space.ToRl(t.Right) * scale.X; up = Space.ToRl(t.Up) * scale.Y; }
            // The layout is in pixels of the atlas size; one line is fontSize world units.
            var layout = TextLayout.Build(_font, label.text, _font.EmAtlas);
            // World units per atlas pixel: a fontSize of 0.5 with a LineHeight of 100 gives 0.005.
            float k = label.fontSize / layout.LineHeight;
            float align = label.alignment switch { TextAnchor3D.Left => 0, TextAnchor3D.Right => 1, _ => 0.5f };
            // The top left corner of the text block. The label's position is the block's left
            // edge, centre or right edge for align 0, 0.5 or 1, and halfway down its height.
            var origin = Space.ToRl(t.Position) - right * (layout.Width * align * k) + up * (layout.Height * 0.5f * k);
            if (label.outline.A > 0)
            {
                // The outline is eight copies of the text, 45° apart, set 0.004 units farther from
                // the eye than the fill so that the fill wins the depth test.
                var toEye = Vector3.Normalize(cam.Position - Space.ToRl(t.Position)) * 0.004f;
                var o = Space.ToRl(label.outline);
                for (int i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4;
                    var off = (right * MathF.Cos(a) + up * MathF.Sin(a)) * (GameFont.AtlasSize * 0.03f * k);
                    DrawGlyphQuads(layout, origin + off - toEye, right * k, up * k, o, align);
                }
            }
            DrawGlyphQuads(layout, origin, right * k, up * k, Space.ToRl(label.color), align);
        }
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Here right and up already include the scale to world units, so x, y, w and h stay in atlas
    /// pixels. Layout y grows downwards, hence the minus on up.
    /// </summary>
    void DrawGlyphQuads(TextLayout layout, Vector3 origin, Vector3 right, Vector3 up, RColor color, float align)
    {
        var tex = _font.Font.Texture;
        float pad = _font.Font.GlyphPadding;
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(Quads);
        foreach (var g in layout.Glyphs)
        {
            var info = _font.Glyph(g.Index);
            var rec = _font.Rect(g.Index);
            // Glyphs without a picture need no quad; the positions of the others are already fixed
            // in the layout.
            if (rec.Width <= 0) continue;
            float x = g.X + layout.LineOffset(g.Line, layout.Width, align) + info.OffsetX - pad;
            float y = g.Y + info.OffsetY - _font.AscentAtlas - pad;
            float w = rec.Width + 2 * pad, h = rec.Height + 2 * pad;
            // The quad and its texture area grow by the same padding, so the letter keeps its size
            // and its soft edge is not cut off. With pad 4, a glyph at X 10 and 20 wide samples
            // pixels 6 to 34.
            float u0 = (rec.X - pad) / tex.Width, v0 = (rec.Y - pad) / tex.Height, u1 = u0 + w / tex.Width, v1 = v0 + h / tex.Height;
            var p = origin + right * x - up * y;
            Rlgl.CheckRenderBatchLimit(4);
            Color(color);
            Rlgl.TexCoord2f(u0, v0); Vertex(p);
            Rlgl.TexCoord2f(u0, v1); Vertex(p - up * h);
            Rlgl.TexCoord2f(u1, v1); Vertex(p - up * h + right * w);
            Rlgl.TexCoord2f(u1, v0); Vertex(p + right * w);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
