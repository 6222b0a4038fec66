using System.Text.Json.Nodes;
using static Pinworks.LevelTool.Generation.Kit;

namespace Pinworks.LevelTool.Generation.Look;

/// <summary>A level's props: things of its world set about the frame (torches, plants, barrels,
/// banners, crystals, pipes, lamps…), only seen, never touched (no colliders). They go where they
/// cannot hide a piece of play: hung on the back wall behind everything that moves, or on the
/// pillars' fronts and the ground outside the room where no pin, ring, hazard, hero or goal is,
/// keeping clear of the ground each piece stands on, moves through or is pulled along.</summary>
public static class Props
{
    /// <summary>The props of level <paramref name="level"/> added to its tree (a child "Props"):
    /// only for a level built in a world frame; the same tree gets the same props every time.</summary>
    public static void Dress(int level, JsonObject root)
    {
        if (root["children"] is not JsonArray children || !children.OfType<JsonObject>().Any(IsWorldFrame)) return;
        if (children.OfType<JsonObject>().Any(c => (string?)c["name"] == "Props")) return;
        var world = World.For(level);
        var taken = Occupied(children).Select(r => r.Grow(0.35f)).ToList();
        var props = J.Obj("Props");
        var rng = new Random(level * 977 + 13);

        // On the pillars above the rooms: a pair of lights (or the world's own).
        foreach (var side in new[] { -1, 1 })
        {
            var spot = new Rect(side * 6.25f - 0.45f, 10.4f, side * 6.25f + 0.45f, 12.2f);
            if (!Clear(spot, taken)) continue;
            props.Add(Placed("Light" + (side < 0 ? "L" : "R"), side * 6.25f, 10.6f, Front, PrefabPath(world.Place, "light", 0, (level + 1) % 5), LightScale));
        }

        // On the ground in front of the stone base, by the pillars: the world's things, if the
        // place is clear of pins pulled down and of everything else.
        foreach (var side in new[] { -1, 1 })
        {
            // Inside the corners, where the home buttons sit over the ground.
            float x = side * (3.7f + (float)rng.NextDouble() * 0.6f);
            var spot = new Rect(x - 0.8f, GroundY, x + 0.8f, GroundY + 1.6f);
            if (!Clear(spot, taken)) continue;
            props.Add(Placed("Ground" + (side < 0 ? "L" : "R"), x, GroundY, Front - 0.4f, PrefabPath(world.Place, "ground", rng.Next(2), (level + side + 2) % 5)));
            taken.Add(spot);
        }

        // On the back wall, where the wall shows: up to two things of the world, chosen by the level.
        var spots = new List<(float X, float Y)>();
        // Below the row of buttons over the top of the frame.
        for (float y = 11.2f; y > 1f; y -= 1.6f)
            for (float x = -4.6f; x <= 4.61f; x += 1.15f)
                spots.Add((x, y));
        int placed = 0, kinds = WallKinds(world.Place);
        foreach (var (x, y) in spots.OrderBy(_ => rng.Next()))
        {
            if (placed == WallProps) break;
            int kind = (level + placed) % kinds;
            var (w, h) = WallSize(world.Place, kind);
            (w, h) = (w * WallScale, h * WallScale);
            var spot = new Rect(x - w / 2, y - h / 2, x + w / 2, y + h / 2);
            if (spot.Left < -5.7f || spot.Right > 5.7f || spot.Top > LintelBottom - 0.1f || !Clear(spot, taken)) continue;
            props.Add(Placed("Wall" + placed, x, y, Wall, PrefabPath(world.Place, "wall", kind, (level + kind + placed) % 5), WallScale));
            taken.Add(spot.Grow(0.6f));
            placed++;
        }
        children.Add(props);
    }

    /// <summary>The kinds of prop a world has in each place: one light, two ground things, two wall things.</summary>
    static readonly (string Slot, int Kinds)[] Slots = { ("light", 1), ("ground", 2), ("wall", 2) };

    public static string PrefabPath(Place place, string slot, int kind, int accent) =>
        $"prefabs/level/props/{place.ToString().ToLowerInvariant()}/{slot}{kind}-{accent}";

    /// <summary>Every prop as a shared piece: each kind of each world in each of its accent colours.</summary>
    public static IEnumerable<(string Path, JsonObject Tree)> All()
    {
        foreach (var world in World.All)
            foreach (var (slot, kinds) in Slots)
                for (int kind = 0; kind < kinds; kind++)
                    for (int accent = 0; accent < world.Accents.Length; accent++)
                        yield return (PrefabPath(world.Place, slot, kind, accent), slot switch
                        {
                            "light" => PillarProp(world, accent),
                            "ground" => GroundProp(world, kind, accent),
                            _ => WallProp(world, kind, accent),
                        });
    }

    /// <summary>How much bigger than their prefabs the lights on the pillars and the wall things hang,
    /// so they read at a glance.</summary>
    const float LightScale = 1.5f, WallScale = 1.35f;

    /// <summary>Things on the back wall at most: every part of a prop is a draw of its own, and
    /// software GL pays for each.</summary>
    const int WallProps = 2;

    static JsonObject Placed(string name, float x, float y, float z, string prefab, float scale = 1)
    {
        var o = J.Obj(name, x, y, z);
        if (scale != 1) o.Scale(scale);
        return o.Prefab(prefab);
    }

    static bool IsWorldFrame(JsonObject o) => (string?)o["name"] == "Frame" && ((string?)o["prefab"])?.StartsWith("prefabs/level/frames/") == true;

    public readonly record struct Rect(float Left, float Bottom, float Right, float Top)
    {
        public Rect Grow(float m) => new(Left - m, Bottom - m, Right + m, Top + m);
        public bool Overlaps(Rect o) => Left < o.Right && o.Left < Right && Bottom < o.Top && o.Bottom < Top;
        public static Rect Around(float x, float y, float hx, float hy) => new(x - hx, y - hy, x + hx, y + hy);
    }

    static bool Clear(Rect spot, List<Rect> taken) => taken.All(t => !t.Overlaps(spot));

    /// <summary>Where the level's pieces are and go: every piece but the frame and the back walls,
    /// a pin with its ring and the way it is pulled, the hero, the goal and the sign over it, every
    /// ball of a group.</summary>
    public static IEnumerable<Rect> Occupied(JsonArray children)
    {
        foreach (var c in children.OfType<JsonObject>())
        {
            var name = (string?)c["name"] ?? "";
            if (name is "Frame" or "Props" || name.StartsWith("Back") || IsPillar(c)) continue;
            foreach (var r in Extent(c, 0, 0)) yield return r;
        }
    }

    /// <summary>A side pillar of the frame (painted with a pillar pattern): props may stand on it.</summary>
    static bool IsPillar(JsonObject o) => o["components"] is JsonArray cs && cs.OfType<JsonObject>()
        .Any(c => ((string?)c["sharedMaterials"]?[0]?["texture"])?.StartsWith("pillar-") == true);

    static (float X, float Y) Pos(JsonObject o) => o["pos"] is JsonArray p ? ((float)p[0]!, (float)p[1]!) : (0, 0);

    static (float X, float Y)? Scale(JsonObject o) => o["scale"] switch
    {
        JsonArray s => ((float)s[0]!, (float)s[1]!),
        JsonValue v => ((float)v, (float)v),
        _ => null,
    };

    static IEnumerable<Rect> Extent(JsonObject o, float ox, float oy)
    {
        var (px, py) = Pos(o);
        float x = ox + px, y = oy + py;
        var prefab = (string?)o["prefab"] ?? "";
        if (prefab.StartsWith("prefabs/pins/"))
        {
            var stick = (o["children"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(s => (string?)s["name"] == "Stick");
            float length = stick != null && Scale(stick) is { } ss ? ss.X : 5.3f;
            float pull = stick?["components"] is JsonArray cs ? cs.OfType<JsonObject>().Select(cc => (float?)cc["moveDis"]).FirstOrDefault(v => v != null) ?? length + 1.8f : length + 1.8f;
            const float ring = 1.4f, half = 0.75f;
            yield return prefab switch
            {
                "prefabs/pins/pinUp" => new Rect(x - half, y - 0.3f - length, x + half, y + ring + pull),
                "prefabs/pins/pinDown" => new Rect(x - half, y - ring - pull, x + half, y + 0.3f + length),
                "prefabs/pins/pinLeft" => new Rect(x - ring - pull, y - half, x + 0.3f + length, y + half),
                "prefabs/pins/pinRight" => new Rect(x - 0.3f - length, y - half, x + ring + pull, y + half),
                _ => Rect.Around(x, y, length, length),
            };
            yield break;
        }
        switch (prefab)
        {
            case "prefabs/level/hero": yield return new Rect(x - 1f, y - 0.2f, x + 1f, y + 3.3f); yield break;
            case "prefabs/level/girl": yield return new Rect(x - 1.2f, y - 0.2f, x + 1.2f, y + 4.4f); yield break;
            case "prefabs/level/door": yield return Rect.Around(x, y, 1.1f, 1.8f); yield break;
        }
        if (prefab.StartsWith("prefabs/level/skinCage")) { yield return Rect.Around(x, y, 1.4f, 1.9f); yield break; }
        var scale = Scale(o);
        if (scale is { } s && o["scale"] is JsonArray)
        {
            float hx = MathF.Abs(s.X) / 2, hy = MathF.Abs(s.Y) / 2;
            if (o["euler"] is JsonArray e && MathF.Abs((float)e[2]!) > 0.1f) hx = hy = MathF.Max(hx, hy);
            yield return Rect.Around(x, y, hx, hy);
            yield break;
        }
        // A piece of its own prefab (an enemy, a mechanism, a trap) or a group: its place, and
        // every part of it one level down.
        if (prefab.Length > 0 || o["components"] != null) yield return Rect.Around(x, y, 1.2f, 1.2f);
        if (o["children"] is JsonArray kids)
            foreach (var k in kids.OfType<JsonObject>())
            {
                var (kx, ky) = Pos(k);
                if (prefab.Length > 0 || Scale(k) == null) yield return Rect.Around(x + kx, y + ky, 0.45f, 0.45f);
                else foreach (var r in Extent(k, x, y)) yield return r;
            }
    }

    static JsonObject Part(string name, string mesh, string color, float x, float y, float z, float sx, float sy, float sz, float glow = 0, float smooth = 0.25f) =>
        J.Obj(name, x, y, z).Scale(sx, sy, sz).Mesh(mesh, color, emission: glow, smooth: smooth);

    /// <summary>The depth of the back wall's face, where wall props hang.</summary>
    const float Wall = Plane + Depth / 2 - 0.05f;
    /// <summary>In front of the pillars and the stone base.</summary>
    const float Front = Plane - Depth / 2 - 0.15f;

    /// <summary>A light on a pillar's front, up above the rooms.</summary>
    static JsonObject PillarProp(World world, int accent)
    {
        var o = J.Obj("Light");
        string flame = world.Place switch
        {
            Place.Cave => world.Accents[accent],
            Place.Snow or Place.Night or Place.Harbour => "#ffe28a",
            Place.Workshop => "#fff3c0",
            _ => "#ffb53a",
        };
        switch (world.Place)
        {
            case Place.Cave:
                o.Add(Part("Crystal", "sphere", flame, 0, 0.3f, 0, 0.34f, 0.7f, 0.3f, glow: 0.9f),
                    Part("Rock", "sphere", "#5a5060", 0, -0.05f, 0, 0.6f, 0.3f, 0.4f));
                break;
            case Place.Workshop:
                o.Add(Part("Shade", "cylinder", "#3a3f46", 0, 0.7f, 0, 0.55f, 0.12f, 0.55f),
                    Part("Bulb", "sphere", flame, 0, 0.52f, 0, 0.32f, 0.32f, 0.32f, glow: 0.9f));
                break;
            case Place.Snow:
            case Place.Night:
            case Place.Harbour:
                // A hanging lantern.
                o.Add(Part("Cap", "roundedBox", "#3a3a44", 0, 0.45f, 0, 0.42f, 0.12f, 0.42f),
                    Part("Glass", "sphere", flame, 0, 0.18f, 0, 0.36f, 0.44f, 0.36f, glow: 0.9f));
                break;
            default:
                // A torch in a bracket.
                o.Add(Part("Handle", "cylinder", "#7a4f2c", 0, 0.15f, 0, 0.14f, 0.3f, 0.14f),
                    Part("Flame", "sphere", flame, 0, 0.6f, 0, 0.34f, 0.44f, 0.34f, glow: 0.9f));
                break;
        }
        return o;
    }

    /// <summary>Something of the world standing on the ground in front of the stone base.</summary>
    static JsonObject GroundProp(World world, int pick, int accent)
    {
        var o = J.Obj("Ground");
        string a = world.Accents[accent];
        switch (world.Place)
        {
            case Place.Castle:
            case Place.Temple:
                if (pick % 2 == 0)
                    o.Add(Part("Bush", "sphere", "#4f9e3e", 0, 0.45f, 0, 1.2f, 0.9f, 0.8f, smooth: 0.1f),
                        Part("Berry", "sphere", a, -0.2f, 0.6f, -0.38f, 0.16f, 0.16f, 0.16f));
                else
                    o.Add(Part("Urn", "sphere", world.Place == Place.Temple ? Gold : "#b86a3c", 0, 0.45f, 0, 0.8f, 0.9f, 0.8f, smooth: 0.5f),
                        Part("Neck", "cylinder", world.Place == Place.Temple ? Gold : "#a05a30", 0, 0.95f, 0, 0.4f, 0.12f, 0.4f));
                break;
            case Place.Forest:
                o.Add(Part("Stem", "cylinder", "#f4ead8", 0, 0.3f, 0, 0.22f, 0.3f, 0.22f),
                    Part("Cap", "sphere", pick % 2 == 0 ? "#e0483d" : "#c87a3a", 0, 0.65f, 0, 0.8f, 0.45f, 0.8f));
                break;
            case Place.Desert:
                o.Add(Part("Cactus", "capsule", "#5a9a4a", 0, 0.7f, 0, 0.45f, 0.45f, 0.45f),
                    Part("Arm", "capsule", "#5a9a4a", 0.3f, 0.95f, 0, 0.2f, 0.24f, 0.2f));
                break;
            case Place.Snow:
                o.Add(Part("Body", "sphere", "#ffffff", 0, 0.4f, 0, 0.85f, 0.8f, 0.8f, smooth: 0.4f),
                    Part("Head", "sphere", "#ffffff", 0, 1.0f, 0, 0.55f, 0.55f, 0.55f, smooth: 0.4f),
                    Part("Scarf", "cylinder", a, 0, 0.74f, 0, 0.6f, 0.06f, 0.6f));
                break;
            case Place.Cave:
                o.Add(Part("Big", "sphere", a, 0, 0.5f, 0, 0.4f, 1.0f, 0.4f, glow: 0.55f, smooth: 0.8f),
                    Part("Small", "sphere", a, 0.32f, 0.3f, 0, 0.26f, 0.6f, 0.26f, glow: 0.55f, smooth: 0.8f));
                break;
            case Place.Workshop:
            case Place.Harbour:
                if (pick % 2 == 0)
                    o.Add(Part("Barrel", "cylinder", world.Place == Place.Harbour ? "#9a6a3e" : a, 0, 0.55f, 0, 0.8f, 0.55f, 0.8f),
                        Part("Hoop", "cylinder", "#4a4f56", 0, 0.8f, 0, 0.84f, 0.04f, 0.84f));
                else
                    o.Add(Part("Crate", "roundedBox", "#b08a5a", 0, 0.45f, 0, 0.9f, 0.9f, 0.9f),
                        Part("Slat", "box", "#8a6a40", 0, 0.45f, -0.46f, 0.8f, 0.14f, 0.04f));
                break;
            case Place.Volcano:
                o.Add(Part("Rock", "roundedBox", "#3a2c2a", 0, 0.35f, 0, 1.0f, 0.7f, 0.7f),
                    Part("Glow", "sphere", "#ff5a14", 0, 0.72f, 0, 0.5f, 0.24f, 0.4f, glow: 0.9f));
                break;
            default:
                // Night: a lamp post.
                o.Add(Part("Post", "cylinder", "#2e3444", 0, 0.75f, 0, 0.12f, 0.75f, 0.12f),
                    Part("Lamp", "sphere", "#ffe28a", 0, 1.6f, 0, 0.4f, 0.4f, 0.4f, glow: 0.9f));
                break;
        }
        return o;
    }

    static int WallKinds(Place place) => Slots[2].Kinds;

    static (float W, float H) WallSize(Place place, int kind) => (place, kind) switch
    {
        (Place.Castle, 0) => (1.0f, 1.9f),
        (Place.Castle, _) => (1.2f, 1.5f),
        (Place.Forest, _) => (1.3f, 1.4f),
        (Place.Desert, _) => (1.2f, 1.5f),
        (Place.Snow, _) => (1.1f, 1.2f),
        (Place.Cave, _) => (1.0f, 1.1f),
        (Place.Temple, _) => (1.2f, 1.6f),
        (Place.Workshop, 0) => (1.2f, 1.2f),
        (Place.Workshop, _) => (1.0f, 1.5f),
        (Place.Volcano, _) => (1.0f, 1.2f),
        (Place.Harbour, _) => (1.2f, 1.2f),
        _ => (1.1f, 1.5f),
    };

    /// <summary>A thing hung on the back wall, behind every piece of play.</summary>
    static JsonObject WallProp(World world, int kind, int accent)
    {
        var o = J.Obj("Wall");
        string a = world.Accents[accent], b = world.Accents[(accent + 1) % world.Accents.Length];
        const float t = 0.06f; // how far a flat thing stands out of the wall
        switch (world.Place, kind)
        {
            case (Place.Castle, 0):
                // A banner on a rod.
                o.Add(Part("Cloth", "box", a, 0, 0.1f, -t, 0.8f, 1.5f, 0.04f),
                    Part("Tip", "box", a, 0, -0.7f, -t, 0.56f, 0.56f, 0.04f).Euler(0, 0, 45),
                    Part("Stripe", "box", b, 0, 0.3f, -t - 0.03f, 0.8f, 0.16f, 0.02f));
                break;
            case (Place.Castle, _):
                // An arched window showing the sky.
                o.Add(Part("Sill", "box", "#8c8c96", 0, -0.7f, -t, 1.1f, 0.12f, 0.1f),
                    Part("Pane", "box", "#8fc8f0", 0, -0.15f, -t + 0.02f, 0.8f, 1.0f, 0.02f, glow: 0.2f),
                    Part("Arch", "sphere", "#8fc8f0", 0, 0.35f, -t + 0.02f, 0.8f, 0.8f, 0.02f, glow: 0.2f));
                break;
            case (Place.Forest, 0):
                // Ivy: a spray of leaves spreading down from a point.
                for (int i = 0; i < 7; i++)
                    o.Add(Part("Leaf" + i, "sphere", i % 2 == 0 ? "#4f9e3e" : "#6bbf52", (i - 3) * 0.2f, 0.55f - MathF.Abs(i - 3) * 0.28f, -t, 0.46f, 0.32f, 0.1f).Euler(0, 0, (i - 3) * 20));
                o.Add(Part("Flower", "sphere", a, 0, 0.45f, -t - 0.05f, 0.24f, 0.24f, 0.06f));
                break;
            case (Place.Forest, _):
                // A shelf with a potted plant.
                o.Add(Part("Pot", "cylinder", a, 0, -0.22f, -t - 0.12f, 0.4f, 0.18f, 0.2f),
                    Part("Plant", "sphere", "#4f9e3e", 0, 0.15f, -t - 0.12f, 0.7f, 0.55f, 0.2f));
                break;
            case (Place.Desert, 0):
                // A painted tablet of signs.
                o.Add(Part("Tablet", "roundedBox", a, 0, 0, -t, 0.8f, 1.1f, 0.05f),
                    Part("Sign2", "box", "#5a3a20", -0.15f, -0.05f, -t - 0.04f, 0.08f, 0.3f, 0.02f),
                    Part("Sign3", "box", "#5a3a20", 0.15f, -0.05f, -t - 0.04f, 0.08f, 0.3f, 0.02f),
                    Part("Sign4", "box", "#5a3a20", 0, -0.35f, -t - 0.04f, 0.45f, 0.07f, 0.02f));
                break;
            case (Place.Desert, _):
                // A niche with a pot in it.
                o.Add(Part("Niche", "box", "#a07a50", 0, 0, -t + 0.03f, 0.9f, 1.1f, 0.02f),
                    Part("Pot", "sphere", a, 0, -0.25f, -t - 0.1f, 0.5f, 0.55f, 0.3f));
                break;
            case (Place.Snow, _):
                // A snowflake.
                for (int i = 0; i < 3; i++)
                    o.Add(Part("Arm" + i, "box", "#ffffff", 0, 0, -t, 0.95f, 0.09f, 0.03f, glow: 0.2f).Euler(0, 0, i * 60));
                break;
            case (Place.Cave, _):
                // A cluster of crystals out of the rock.
                o.Add(Part("C1", "sphere", a, 0, 0.1f, -t, 0.3f, 0.8f, 0.2f, glow: 0.6f, smooth: 0.8f).Euler(0, 0, 15),
                    Part("C2", "sphere", a, 0.28f, -0.05f, -t, 0.22f, 0.5f, 0.16f, glow: 0.6f, smooth: 0.8f).Euler(0, 0, -25),
                    Part("C3", "sphere", b, -0.26f, -0.1f, -t, 0.2f, 0.45f, 0.16f, glow: 0.6f, smooth: 0.8f).Euler(0, 0, 35));
                break;
            case (Place.Temple, 0):
                // A carved mask.
                o.Add(Part("Face", "roundedBox", "#b8a070", 0, 0, -t, 0.9f, 1.2f, 0.06f),
                    Part("EyeL", "sphere", a, -0.2f, 0.2f, -t - 0.05f, 0.2f, 0.14f, 0.04f, glow: 0.3f),
                    Part("EyeR", "sphere", a, 0.2f, 0.2f, -t - 0.05f, 0.2f, 0.14f, 0.04f, glow: 0.3f));
                break;
            case (Place.Temple, _):
                // A hanging vine.
                for (int i = 0; i < 5; i++)
                    o.Add(Part("Vine" + i, "sphere", i % 2 == 0 ? "#3d8a33" : "#55a844", (i % 2) * 0.12f - 0.06f, 0.7f - i * 0.32f, -t, 0.3f, 0.34f, 0.1f));
                break;
            case (Place.Workshop, 0):
                // A gear.
                // Steel, not gold: nothing on the wall may look like a pin's ring.
                o.Add(Part("Gear", "ringZ", "#6a727c", 0, 0, -t, 1.0f, 1.0f, 0.2f, smooth: 0.6f));
                for (int i = 0; i < 4; i++)
                    o.Add(Part("Tooth" + i, "box", "#6a727c", 0, 0, -t, 1.2f, 0.16f, 0.1f).Euler(0, 0, i * 45));
                break;
            case (Place.Workshop, _):
                // A pipe with a gauge.
                o.Add(Part("Pipe", "cylinder", "#8a9098", 0, 0, -t - 0.05f, 0.18f, 0.75f, 0.18f, smooth: 0.6f),
                    Part("Gauge", "cylinderZ", a, 0, 0.1f, -t - 0.18f, 0.46f, 0.46f, 0.03f));
                break;
            case (Place.Volcano, _):
                // A glowing crack.
                o.Add(Part("Crack", "box", a, 0, 0.2f, -t, 0.08f, 0.7f, 0.02f, glow: 0.9f).Euler(0, 0, 20),
                    Part("Crack2", "box", a, 0.12f, -0.3f, -t, 0.07f, 0.5f, 0.02f, glow: 0.9f).Euler(0, 0, -25));
                break;
            case (Place.Harbour, 0):
                // A lifebuoy.
                o.Add(Part("Buoy", "ringZ", "#e0483d", 0, 0, -t - 0.05f, 0.9f, 0.9f, 0.2f),
                    Part("Band", "box", "#ffffff", 0, 0, -t - 0.08f, 0.9f, 0.16f, 0.02f));
                break;
            case (Place.Harbour, _):
                // A porthole.
                o.Add(Part("Rim", "ringZ", "#5a6a78", 0, 0, -t - 0.03f, 0.9f, 0.9f, 0.14f, smooth: 0.6f),
                    Part("Glass", "cylinderZ", "#7fc6ea", 0, 0, -t, 0.74f, 0.74f, 0.02f, glow: 0.15f));
                break;
            default:
                // Night: a window with the moon in it, or a picture of the night sky.
                if (kind == 0)
                    o.Add(Part("Pane", "box", "#2a3a6a", 0, -0.1f, -t + 0.02f, 0.8f, 1.1f, 0.02f),
                        Part("Arch", "sphere", "#2a3a6a", 0, 0.45f, -t + 0.02f, 0.8f, 0.8f, 0.02f),
                        Part("Moon", "sphere", "#fff1b8", 0.15f, 0.25f, -t - 0.02f, 0.3f, 0.3f, 0.02f, glow: 0.5f));
                else
                    // A picture of the night sky in a frame.
                    o.Add(Part("Frame", "roundedBox", "#8a6a9a", 0, 0, -t, 1.0f, 0.8f, 0.06f),
                        Part("Sky", "box", "#24305e", 0, 0, -t - 0.04f, 0.8f, 0.6f, 0.02f),
                        Part("Star1", "sphere", "#fff1b8", -0.22f, 0.1f, -t - 0.06f, 0.1f, 0.1f, 0.02f, glow: 0.5f),
                        Part("Star2", "sphere", "#fff1b8", 0.05f, -0.12f, -t - 0.06f, 0.08f, 0.08f, 0.02f, glow: 0.5f),
                        Part("Star3", "sphere", "#fff1b8", 0.24f, 0.12f, -t - 0.06f, 0.16f, 0.16f, 0.02f, glow: 0.5f));
                break;
        }
        return o;
    }
}
