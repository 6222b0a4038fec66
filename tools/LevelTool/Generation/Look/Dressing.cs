using System.Text.Json.Nodes;

namespace Pinworks.LevelTool.Generation.Look;

/// <summary>Dresses a level file in its world, the last step before it is written: the level was
/// laid out in its plain palette (<see cref="Theme.For"/>) with the plain frame; here its stone and
/// back walls take the world's colours for the level, the frame's back wall and pillars the world's
/// patterns, the frame the world's own (<see cref="FrameLook"/>), and the props go up
/// (<see cref="Props"/>). Only the look changes: no piece moves, grows or loses its collider, so
/// the level plays exactly as laid out, and the plan (which compares levels as laid out) draws the
/// same levels whatever the look.</summary>
public static class Dressing
{
    const string PlainFrame = "prefabs/level/frame";

    /// <summary>Dresses <paramref name="file"/> (a level tree) as level <paramref name="level"/>; a
    /// tree without the plain frame (laid out by hand) is left as it is.</summary>
    public static void Dress(int level, JsonObject file)
    {
        if (file["children"] is not JsonArray children) return;
        int frame = children.ToList().FindIndex(IsPlainFrame);
        if (frame < 3) return;
        var world = World.For(level);
        Recolour(file, Theme.For(level), world.ThemeOf(level));
        // The frame's back wall and its two pillars are the three pieces laid just before it.
        FrameLook.Paint(children[frame - 3]!.AsObject(), world.WallPatternOf(level));
        FrameLook.Paint(children[frame - 2]!.AsObject(), world.PillarPattern);
        FrameLook.Paint(children[frame - 1]!.AsObject(), world.PillarPattern);
        children[frame]!["prefab"] = FrameLook.PrefabPath(world.Place, World.FrameOf(level));
        Props.Dress(level, file);
    }

    /// <summary>The plain frame node: "Frame" on prefabs/level/frameN.</summary>
    static bool IsPlainFrame(JsonNode? node) =>
        node is JsonObject o && (string?)o["name"] == "Frame" && (string?)o["prefab"] is { } p
        && p.StartsWith(PlainFrame) && int.TryParse(p[PlainFrame.Length..], out _);

    /// <summary>Every colour of the tree that is a shade of the plain stone or back wall becomes the
    /// same shade of the world's.</summary>
    static void Recolour(JsonObject node, Theme plain, Theme world)
    {
        if (node["components"] is JsonArray cs)
            foreach (var c in cs.OfType<JsonObject>())
                if ((string?)c["type"] == "MeshRenderer" && c["sharedMaterials"] is JsonArray ms)
                    foreach (var m in ms.OfType<JsonObject>())
                        if ((string?)m["color"] is { } colour)
                            m["color"] = ShadeOf(colour, plain.Stone, world.Stone) ?? ShadeOf(colour, plain.Back, world.Back) ?? colour;
        if (node["children"] is JsonArray kids)
            foreach (var k in kids.OfType<JsonObject>()) Recolour(k, plain, world);
    }

    /// <summary>When <paramref name="colour"/> is <paramref name="from"/> made lighter or darker (the
    /// same factor on every channel, within rounding, between 0.8 and 1.2), that shade of
    /// <paramref name="to"/>; otherwise null.</summary>
    public static string? ShadeOf(string colour, string from, string to)
    {
        if (colour.Length != 7 || colour[0] != '#') return null;
        var (c, f) = (Rgb(colour), Rgb(from));
        float r = c.R / (float)f.R, g = c.G / (float)f.G, b = c.B / (float)f.B;
        float mean = (r + g + b) / 3;
        if (mean is < 0.8f or > 1.2f) return null;
        // Two points of rounding on a channel of about 150: a factor within 1.5 %.
        if (MathF.Abs(r - mean) > 0.015f || MathF.Abs(g - mean) > 0.015f || MathF.Abs(b - mean) > 0.015f) return null;
        // The generator shades by factors of two decimals: snap to them, so one shade stays one colour.
        mean = MathF.Round(mean * 100) / 100;
        return mean == 1 ? to : Kit.Shade(to, mean);
    }

    static (int R, int G, int B) Rgb(string hex)
    {
        int v = Convert.ToInt32(hex[1..], 16);
        return (Math.Max(1, (v >> 16) & 0xff), Math.Max(1, (v >> 8) & 0xff), Math.Max(1, v & 0xff));
    }
}
