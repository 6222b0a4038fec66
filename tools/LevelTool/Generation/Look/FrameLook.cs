using System.Text.Json.Nodes;
using static Pinworks.LevelTool.Generation.Kit;

namespace Pinworks.LevelTool.Generation.Look;

/// <summary>A world's frame as the level files share it (prefabs/level/frames/&lt;place&gt;&lt;k&gt;):
/// the lintel in the world's shape, the caps and feet of the side pillars, the stone base under the
/// ground floor, the ground, and the level's moments. Everything here is only seen, never touched,
/// and keeps to where no piece of play goes: above the rooms (over y 12.6), on the pillars' outer
/// faces, and in the stone base set back behind the pins.</summary>
public static class FrameLook
{
    public static string PrefabPath(Place place, int frame) => $"prefabs/level/frames/{place.ToString().ToLowerInvariant()}{frame}";

    /// <summary>Every world frame: path and tree.</summary>
    public static IEnumerable<(string Path, JsonObject Tree)> All()
    {
        foreach (var world in World.All)
            for (int k = 0; k < World.FrameCount; k++)
                yield return (PrefabPath(world.Place, k), Dressing(world, k));
    }

    /// <summary>Paints a back wall or a pillar with a pattern (its colour tints the pattern); the
    /// piece keeps its place, size and collider.</summary>
    public static void Paint(JsonObject piece, string pattern)
    {
        foreach (var c in piece["components"]!.AsArray().OfType<JsonObject>())
            if ((string?)c["type"] == "MeshRenderer") c["sharedMaterials"]![0]!["texture"] = pattern;
    }

    const float Front = Plane - Depth / 2;
    const float PillarOut = 6.5f, PillarIn = 6f, PillarX = 6.25f;

    static JsonObject Part(string name, string mesh, string color, float x, float y, float z, float sx, float sy, float sz, float glow = 0, float smooth = 0.2f) =>
        J.Obj(name, x, y, z).Scale(sx, sy, sz).Mesh(mesh, color, emission: glow, smooth: smooth);

    /// <summary>A pair of parts, one on each pillar (mirrored at x = 0).</summary>
    static IEnumerable<JsonObject> Pair(string name, string mesh, string color, float x, float y, float z, float sx, float sy, float sz, float glow = 0) =>
        new[] { Part(name + "L", mesh, color, -x, y, z, sx, sy, sz, glow), Part(name + "R", mesh, color, x, y, z, sx, sy, sz, glow) };

    static JsonObject Dressing(World world, int k)
    {
        var f = world.Frames[k];
        var theme = new Theme(f.Stone, world.Walls[0], f.Ground, f.Earth);
        var lintel = J.Obj("Lintel").Add(Lintel(world, f, k).ToArray());
        return J.Obj("FrameDressing").Add(lintel, Plinth(-6f, 6f, -1.5f, theme), Ground(world, f, k)).With("LevelMoments");
    }

    /// <summary>The lintel and the pillars' caps and feet in the shape of the world.</summary>
    static IEnumerable<JsonObject> Lintel(World world, FrameColours f, int k)
    {
        float mid = FrameTop - LintelHeight / 2, top = FrameTop;
        string stone = Shade(f.Stone, 0.94f), dark = Shade(f.Stone, 0.78f), light = Shade(f.Stone, 1.12f);
        string accent = world.Accents[k % world.Accents.Length];
        var beam = Part("Beam", "roundedBox", stone, 0, mid, Plane, 13.6f, LintelHeight, Depth + 0.3f);
        yield return beam;
        // Feet: a block at the bottom of each pillar, in front of the stone base.
        float footH = 0.9f;
        switch (world.Place)
        {
            case Place.Castle:
                // Battlements along the top, a cap on each pillar and a shield over the middle.
                for (int i = 0; i < 7; i++)
                    yield return Part("Merlon" + i, "box", stone, -6.3f + i * 2.1f, top + 0.22f, Plane, 0.9f, 0.45f, Depth);
                foreach (var p in Pair("Cap", "box", light, PillarX, LintelBottom - 0.2f, Plane, 1.0f, 0.4f, Depth + 0.1f)) yield return p;
                yield return Part("Shield", "roundedBox", accent, 0, mid, Front - 0.2f, 0.9f, 0.62f, 0.12f);
                break;
            case Place.Forest:
                // A log across the top with leaves heaped on it.
                beam["components"]![0]!["sharedMaterials"]![0]!["color"] = "#8a5a36";
                for (int i = 0; i < 8; i++)
                    yield return Part("Leaves" + i, "sphere", i % 2 == 0 ? "#4f9e3e" : "#63b14a", -6.4f + i * 1.83f, top + 0.05f + (i % 3) * 0.08f, Plane - 0.2f, 2.1f, 0.9f, 1.6f, smooth: 0.1f);
                foreach (var p in Pair("Knot", "sphere", "#6e4428", PillarX, LintelBottom - 0.3f, Front - 0.05f, 0.6f, 0.5f, 0.2f)) yield return p;
                break;
            case Place.Desert:
                // Stepped top and a painted band.
                yield return Part("Step", "box", stone, 0, top + 0.18f, Plane, 10f, 0.36f, Depth - 0.2f);
                yield return Part("Step2", "box", light, 0, top + 0.45f, Plane, 5f, 0.2f, Depth - 0.4f);
                yield return Part("Band", "box", accent, 0, mid, Front - 0.16f, 12.4f, 0.22f, 0.05f);
                foreach (var p in Pair("Cap", "box", light, PillarX, LintelBottom - 0.25f, Plane, 1.1f, 0.5f, Depth + 0.1f)) yield return p;
                break;
            case Place.Snow:
                // Snow heaped on the top and icicles under it, by the pillars.
                yield return Part("Snow", "roundedBox", "#f8fbff", 0, top + 0.1f, Plane, 14f, 0.5f, Depth + 0.5f, smooth: 0.5f);
                for (int i = 0; i < 8; i++)
                {
                    float x = (i < 4 ? -1 : 1) * (5.4f - (i % 4) * 0.45f), len = 0.5f + (i * 37 % 5) * 0.1f;
                    yield return Part("Icicle" + i, "capsule", "#dff4ff", x, LintelBottom - len * 0.45f, Front - 0.1f, 0.14f, len * 0.5f, 0.14f, smooth: 0.8f);
                }
                break;
            case Place.Cave:
                // Rough rock over the top and stalactites hanging by the pillars.
                yield return Part("Rock1", "roundedBox", dark, -4.2f, top + 0.1f, Plane, 4.6f, 0.7f, Depth + 0.2f);
                yield return Part("Rock2", "roundedBox", stone, 1.2f, top + 0.2f, Plane, 5.2f, 0.8f, Depth + 0.1f);
                yield return Part("Rock3", "roundedBox", dark, 5.0f, top, Plane, 3.6f, 0.6f, Depth + 0.2f);
                foreach (var (x, len) in new[] { (-5.5f, 0.9f), (-4.8f, 0.6f), (4.9f, 0.7f), (5.5f, 1.0f) })
                    yield return Part("Stalactite" + (x < 0 ? "L" : "R") + (int)(len * 10), "capsule", dark, x, LintelBottom - len * 0.4f, Plane, 0.3f, len * 0.5f, 0.3f);
                foreach (var p in Pair("Crystal", "sphere", accent, PillarX, LintelBottom - 0.5f, Front - 0.1f, 0.36f, 0.5f, 0.3f, glow: 0.8f)) yield return p;
                break;
            case Place.Temple:
                // Gold trim, a low pediment and gold finials.
                yield return Part("Trim", "box", Gold, 0, LintelBottom + 0.08f, Front - 0.16f, 13.2f, 0.14f, 0.06f);
                yield return Part("Trim2", "box", Gold, 0, top - 0.1f, Front - 0.16f, 13.2f, 0.1f, 0.06f);
                yield return Part("Pediment", "box", light, 0, top - 0.2f, Plane + 0.2f, 1.3f, 1.3f, Depth - 0.6f).Euler(0, 0, 45);
                foreach (var p in Pair("Finial", "sphere", Gold, 6.4f, top + 0.22f, Plane, 0.45f, 0.45f, 0.45f)) yield return p;
                yield return Part("Jewel", "sphere", accent, 0, mid, Front - 0.2f, 0.34f, 0.34f, 0.16f, smooth: 0.8f);
                break;
            case Place.Workshop:
                // A steel beam: flanges, rivets, and a hazard stripe.
                yield return Part("FlangeTop", "box", light, 0, top - 0.06f, Plane, 13.8f, 0.14f, Depth + 0.5f);
                yield return Part("FlangeBottom", "box", light, 0, LintelBottom + 0.06f, Plane, 13.8f, 0.14f, Depth + 0.5f);
                for (int i = 0; i < 9; i++)
                    yield return Part("Stripe" + i, "box", i % 2 == 0 ? "#f2c230" : "#2a2a2a", -4f + i, mid, Front - 0.16f, 1f, 0.34f, 0.05f);
                for (int i = 0; i < 8; i++)
                    yield return Part("Rivet" + i, "sphere", dark, (i < 4 ? -1 : 1) * (5.9f - (i % 4) * 0.4f), mid, Front - 0.15f, 0.14f, 0.14f, 0.1f, smooth: 0.6f);
                break;
            case Place.Volcano:
                // Basalt with glowing cracks.
                yield return Part("Crack1", "box", "#ff5a14", -3.2f, mid + 0.05f, Front - 0.14f, 2.4f, 0.07f, 0.04f, glow: 0.9f).Euler(0, 0, 8);
                yield return Part("Crack2", "box", "#ff8a1f", 2.2f, mid - 0.1f, Front - 0.14f, 3.0f, 0.07f, 0.04f, glow: 0.9f).Euler(0, 0, -6);
                yield return Part("Crack3", "box", "#ff5a14", 5.0f, mid + 0.1f, Front - 0.14f, 1.2f, 0.06f, 0.04f, glow: 0.9f).Euler(0, 0, 20);
                foreach (var p in Pair("Cap", "roundedBox", dark, PillarX, LintelBottom - 0.2f, Plane, 1.1f, 0.45f, Depth + 0.2f)) yield return p;
                break;
            case Place.Harbour:
                // A timber beam lashed to the posts with rope.
                beam["components"]![0]!["sharedMaterials"]![0]!["color"] = "#8a6440";
                foreach (var p in Pair("Rope", "cylinder", "#c8a064", PillarX, LintelBottom - 0.5f, Plane, 0.75f, 0.3f, Depth + 0.05f)) yield return p;
                foreach (var p in Pair("Rope2", "cylinder", "#b89058", PillarX, LintelBottom - 0.95f, Plane, 0.75f, 0.12f, Depth + 0.05f)) yield return p;
                yield return Part("Flag", "box", accent, 6.3f, top + 0.35f, Plane, 0.7f, 0.45f, 0.05f);
                yield return Part("Mast", "cylinder", "#6e4a2e", 5.9f, top + 0.3f, Plane, 0.08f, 0.3f, 0.08f);
                break;
            default: // Night: a palace lintel with a crescent of gold and lamps.
                yield return Part("Trim", "box", light, 0, LintelBottom + 0.06f, Front - 0.16f, 13.2f, 0.1f, 0.05f);
                yield return Part("Moon", "sphere", "#fff1b8", 0, top + 0.25f, Plane, 0.7f, 0.7f, 0.3f, glow: 0.45f);
                yield return Part("MoonBite", "sphere", stone, 0.22f, top + 0.33f, Plane - 0.1f, 0.56f, 0.56f, 0.3f);
                foreach (var p in Pair("Dome", "sphere", light, 6.3f, top + 0.05f, Plane, 0.8f, 0.7f, 0.8f)) yield return p;
                break;
        }
        // Feet of the pillars.
        var footColour = world.Place == Place.Forest ? "#6e4428" : world.Place == Place.Harbour ? "#6e4a2e" : dark;
        foreach (var p in Pair("Foot", world.Place is Place.Forest or Place.Harbour ? "cylinder" : "roundedBox", footColour, PillarX, GroundY + footH / 2, Plane,
                     world.Place is Place.Forest or Place.Harbour ? 0.85f : 1.05f, world.Place is Place.Forest or Place.Harbour ? footH / 2 : footH, world.Place is Place.Forest or Place.Harbour ? 0.85f : Depth + 0.1f))
            yield return p;
    }

    /// <summary>The stone base under the ground floor (as <see cref="Kit.Plinth"/>), in the
    /// frame's stone.</summary>
    static JsonObject Plinth(float left, float right, float top, Theme theme) => Kit.Plinth(left, right, top, theme);

    /// <summary>The ground of the world: its top strip and what lies under it, with a few details
    /// along the front edge (flowers, ripples, snow drifts, a lava seam, the sea's waves).</summary>
    static JsonObject Ground(World world, FrameColours f, int k)
    {
        var ground = Kit.Ground(new Theme(f.Stone, world.Walls[0], f.Ground, f.Earth));
        float edge = Plane + 0.4f - 3.5f, topY = GroundY;
        var details = new List<JsonObject>();
        string accent = world.Accents[k % world.Accents.Length];
        switch (world.Place)
        {
            case Place.Castle:
            case Place.Temple:
            case Place.Night:
                for (int i = 0; i < 12; i++)
                    details.Add(Part("Tuft" + i, "sphere", Shade(f.Ground, i % 2 == 0 ? 0.85f : 1.1f), -11f + i * 2.0f + (i * 7 % 3) * 0.3f, topY - 0.02f, edge + 0.5f + (i % 3) * 0.4f, 0.7f, 0.3f, 0.4f));
                if (world.Place != Place.Night)
                    for (int i = 0; i < 6; i++)
                        details.Add(Part("Flower" + i, "sphere", accent, -9f + i * 3.3f, topY + 0.08f, edge + 0.6f + (i % 2) * 0.5f, 0.22f, 0.22f, 0.22f));
                break;
            case Place.Forest:
                for (int i = 0; i < 8; i++)
                    details.Add(Part("Stone" + i, "sphere", "#8d8a80", -10f + i * 2.7f, topY, edge + 0.6f + (i % 2) * 0.6f, 0.5f, 0.25f, 0.4f));
                for (int i = 0; i < 8; i++)
                    details.Add(Part("Fern" + i, "sphere", "#3d8a33", -9f + i * 2.6f, topY + 0.05f, edge + 0.9f, 0.9f, 0.45f, 0.5f));
                break;
            case Place.Desert:
                for (int i = 0; i < 7; i++)
                    details.Add(Part("Ripple" + i, "capsuleX", Shade(f.Ground, 0.9f), -9f + i * 3f, topY - 0.05f, edge + 0.7f + (i % 2) * 0.8f, 1.2f, 0.14f, 0.14f));
                break;
            case Place.Snow:
                for (int i = 0; i < 7; i++)
                    details.Add(Part("Drift" + i, "sphere", "#ffffff", -10f + i * 3.3f, topY, edge + 0.8f + (i % 2) * 0.5f, 2.0f, 0.5f, 0.9f, smooth: 0.5f));
                details.Add(Part("Frost", "box", "#cfe6f6", 0, topY - 0.68f, edge + 0.02f, 60, 0.06f, 0.04f));
                break;
            case Place.Cave:
                for (int i = 0; i < 8; i++)
                    details.Add(Part("Pebble" + i, "sphere", Shade(f.Ground, 1.3f), -10f + i * 2.8f, topY, edge + 0.6f + (i % 2) * 0.7f, 0.5f, 0.3f, 0.4f));
                break;
            case Place.Workshop:
                for (int i = 0; i < 30; i++)
                    details.Add(Part("Hazard" + i, "box", i % 2 == 0 ? "#f2c230" : "#2a2a2a", -15f + i, topY - 0.04f, edge + 0.2f, 1f, 0.06f, 0.3f));
                break;
            case Place.Volcano:
                details.Add(Part("Seam", "box", "#ff5a14", 0, topY - 0.66f, edge + 0.02f, 60, 0.1f, 0.04f, glow: 0.9f));
                for (int i = 0; i < 6; i++)
                    details.Add(Part("Ember" + i, "sphere", "#ff7a1f", -8f + i * 3.1f, topY - 0.02f, edge + 0.7f + (i % 2) * 0.6f, 0.3f, 0.14f, 0.3f, glow: 0.7f));
                break;
            case Place.Harbour:
                // Pier planks over the sea: planks' joints, posts and a line of waves.
                for (int i = 0; i < 12; i++)
                    details.Add(Part("Joint" + i, "box", "#7a5a38", -11f + i * 2f, topY - 0.02f, edge + 0.5f, 0.06f, 0.04f, 2.5f));
                for (int i = 0; i < 6; i++)
                    details.Add(Part("Post" + i, "cylinder", "#6e4a2e", -10f + i * 4f, topY - 1.4f, edge + 0.3f, 0.45f, 0.8f, 0.45f));
                for (int i = 0; i < 10; i++)
                    details.Add(Part("Wave" + i, "capsuleX", "#8fd0ff", -11f + i * 2.4f, topY - 2.6f - (i % 2) * 1.2f, edge - 0.05f, 1.1f, 0.1f, 0.1f));
                break;
        }
        return ground.Add(details.ToArray());
    }
}
