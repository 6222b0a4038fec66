using System.Text.Json.Nodes;

namespace Pinworks.LevelTool.Generation.Traps;

/// <summary>The blades, crushers and traps as prefabs (content/prefabs/traps/…), in level space:
/// each stands on its origin (the floor under it) unless its summary says otherwise. Their child
/// names are what the trap components look for.</summary>
public static class TrapPrefabs
{
    const string Steel = "#c9ced6", DarkSteel = "#4a505c", Iron = "#2f333b", Red = "#d8433a", Wood = "#b57a3c", DarkWood = "#7a4f26";

    public static IEnumerable<(string Path, JsonObject Tree)> All()
    {
        yield return ("prefabs/traps/saw", Saw());
        yield return ("prefabs/traps/spike", Spike());
        yield return ("prefabs/traps/gear", Gear());
        yield return ("prefabs/traps/rotater", Rotater());
        yield return ("prefabs/traps/bladeSwing", BladeSwing());
        yield return ("prefabs/traps/bladeDrop", BladeDrop());
        yield return ("prefabs/traps/ironBall", IronBall());
        yield return ("prefabs/traps/tire", Tire());
        yield return ("prefabs/traps/woodenBox", WoodenBox());
        yield return ("prefabs/traps/block", Block());
        yield return ("prefabs/traps/rollerMill", RollerMill());
        yield return ("prefabs/traps/chomper", Chomper());
        yield return ("prefabs/traps/clamp", Clamp());
        yield return ("prefabs/traps/cage", Cage());
        yield return ("prefabs/traps/glassPane", GlassPane());
        yield return ("prefabs/traps/stoneBall", StoneBall());
    }

    static JsonObject Part(string name, string mesh, string color, float x, float y, float z, float sx, float sy, float sz, float smooth = 0.4f, float emission = 0) =>
        J.Obj(name, x, y, z).Scale(sx, sy, sz).Mesh(mesh, color, emission: emission, smooth: smooth);

    static JsonObject Anim(string path, string motion, float ax, float ay, float az, float amplitude, float frequency, float phase = 0) => new()
    {
        ["path"] = path, ["parameter"] = "Still", ["invert"] = true, ["motion"] = motion,
        ["axis"] = J.V(ax, ay, az), ["amplitude"] = amplitude, ["frequency"] = frequency, ["phase"] = phase,
    };

    /// <summary>An always-running motion (the parameter "Still" is never set).</summary>
    static JsonObject Motion(this JsonObject o, params JsonObject[] parts) => o.With("Animator", ("parts", new JsonArray(parts)));

    static JsonObject Sphere(this JsonObject o, float radius, bool trigger = false, float cx = 0, float cy = 0, float cz = 0)
    {
        var f = new List<(string, JsonNode?)> { ("radius", radius) };
        if (cx != 0 || cy != 0 || cz != 0) f.Add(("center", J.V(cx, cy, cz)));
        if (trigger) f.Add(("isTrigger", true));
        return o.With("SphereCollider", f.ToArray());
    }

    /// <summary>A toothed disc facing the camera: a steel plate with <paramref name="teeth"/> teeth
    /// turned by <paramref name="offset"/> degrees, and a dark hub.</summary>
    static JsonObject ToothedDisc(string name, float radius, int teeth, float offset, string color)
    {
        var disc = J.Obj(name).Add(
            Part("Plate", "cylinderZ", color, 0, 0, 0, radius * 2, radius * 2, 0.1f, 0.8f),
            Part("Hub", "cylinderZ", Iron, 0, 0, -0.06f, radius * 0.5f, radius * 0.5f, 0.08f));
        for (int i = 0; i < teeth; i++)
        {
            var a = (offset + i * 360f / teeth) * MathF.PI / 180;
            disc.Add(Part("T" + i, "box", color, radius * MathF.Cos(a), radius * MathF.Sin(a), 0, radius * 0.3f, radius * 0.3f, 0.08f, 0.8f)
                .Euler(0, 0, offset + i * 360f / teeth + 45));
        }
        return disc;
    }

    /// <summary>A saw blade on its axle, centred on the origin: frames "a" and "b" (the teeth half a
    /// tooth apart) shown in turn, both turning.</summary>
    static JsonObject Saw() =>
        J.Obj("Saw", tag: "WEAPON", layer: "ALIVE").With("SawManager").Sphere(0.6f, trigger: true)
            .Add(ToothedDisc("a", 0.6f, 10, 0, Steel), ToothedDisc("b", 0.6f, 10, 18, Steel).Inactive())
            .Motion(Anim("a", "Turn", 0, 0, 1, 0, -1.5f), Anim("b", "Turn", 0, 0, 1, 0, -1.5f));

    /// <summary>A strip of five spikes on a base, 1.6 wide.</summary>
    static JsonObject Spike()
    {
        var spike = J.Obj("Spike", tag: "WEAPON", layer: "ALIVE").With("SpikeManager").Box(trigger: true, sx: 1.6f, sy: 0.55f, sz: 1f, cy: 0.28f)
            .Add(Part("Base", "roundedBox", DarkSteel, 0, 0.06f, 0, 1.7f, 0.12f, 1f, 0.3f));
        for (int i = 0; i < 5; i++)
            spike.Add(Part("Tooth" + i, "box", Steel, -0.64f + i * 0.32f, 0.12f, 0, 0.28f, 0.28f, 0.7f, 0.9f).Euler(0, 0, 45));
        return spike;
    }

    /// <summary>A spinning gear centred on the origin.</summary>
    static JsonObject Gear() =>
        J.Obj("GearMount").Add(ToothedDisc("Look", 0.55f, 8, 0, "#d9a441"))
            .With("SpikeManager").Sphere(0.62f, trigger: true)
            .Motion(Anim("Look", "Turn", 0, 0, 1, 0, 0.8f))
            .Named("Gear", tag: "WEAPON");

    /// <summary>A bar turning about its middle (the origin), 2 long.</summary>
    static JsonObject Rotater() =>
        J.Obj("RotaterMount").Add(
                J.Obj("Rotater", tag: "WEAPON", layer: "ALIVE").With("SpikeManager").Box(trigger: true, sx: 2f, sy: 0.24f, sz: 0.6f)
                    .Add(Part("Bar", "roundedBox", Red, 0, 0, 0, 2f, 0.24f, 0.5f, 0.5f),
                         Part("TipL", "sphere", Steel, -1f, 0, 0, 0.3f, 0.3f, 0.3f, 0.9f), Part("TipR", "sphere", Steel, 1f, 0, 0, 0.3f, 0.3f, 0.3f, 0.9f)),
                Part("Hub", "cylinderZ", Iron, 0, 0, -0.2f, 0.3f, 0.3f, 0.2f))
            .Motion(Anim("Rotater", "Turn", 0, 0, 1, 0, 0.6f));

    /// <summary>A blade swinging from its pivot (the origin) on a 1.3 arm.</summary>
    static JsonObject BladeSwing() =>
        J.Obj("BladeSwing").Add(
                Part("Pivot", "cylinderZ", Iron, 0, 0, -0.1f, 0.25f, 0.25f, 0.3f),
                J.Obj("Arm").Add(
                    Part("Rod", "box", DarkSteel, 0, -0.65f, 0, 0.08f, 1.3f, 0.08f),
                    Blade("Edge", 0, -1.35f).With("Rigidbody", ("isKinematic", true), ("useGravity", false))))
            .Motion(Anim("Arm", "Swing", 0, 0, 1, 55, 0.55f));

    static JsonObject Blade(string name, float x, float y) =>
        J.Obj(name, x, y, 0, tag: "WEAPON", layer: "ALIVE").With("BladeManager").Box(trigger: true, sx: 0.9f, sy: 0.5f, sz: 0.6f)
            .Add(Part("Steel", "cylinderZ", Steel, 0, 0, 0, 0.95f, 0.6f, 0.08f, 0.9f),
                 Part("Back", "box", DarkSteel, 0, 0.22f, 0, 0.7f, 0.14f, 0.12f));

    /// <summary>A blade held still (kinematic) until a level event lets it fall; centred on the origin.</summary>
    static JsonObject BladeDrop() =>
        J.Obj("Blade", tag: "WEAPON", layer: "ALIVE").With("BladeManager").Box(trigger: true, sx: 0.8f, sy: 1.0f, sz: 0.6f)
            .With("Rigidbody", ("mass", 1), ("isKinematic", true), ("constraints", 120))
            .Add(Part("Steel", "box", Steel, 0, -0.2f, 0, 0.5f, 0.5f, 0.08f, 0.9f).Euler(0, 0, 45),
                 Part("Back", "roundedBox", DarkSteel, 0, 0.25f, 0, 0.7f, 0.35f, 0.14f),
                 Part("Ring", "ringZ", DarkSteel, 0, 0.55f, 0, 0.3f, 0.3f, 0.3f));

    /// <summary>An iron ball of diameter 1, centred on the origin.</summary>
    static JsonObject IronBall() =>
        J.Obj("IronBall", tag: "WEAPON", layer: "ALIVE").With("IronBall").Sphere(0.5f)
            .With("Rigidbody", ("mass", 3), ("constraints", 8))
            .Mesh("sphere", Iron, smooth: 0.8f)
            .Add(Part("Band", "ringZ", DarkSteel, 0, 0, 0, 1.02f, 1.02f, 1.02f, 0.6f));

    /// <summary>A tire of diameter 1.1, centred on the origin: child 0 the wheel, child 1 the burst.</summary>
    static JsonObject Tire()
    {
        var wheel = J.Obj("Wheel").Add(
            Part("Rubber", "cylinderZ", "#22242a", 0, 0, 0, 1.1f, 1.1f, 0.45f, 0.2f),
            Part("Rim", "cylinderZ", "#9aa3ad", 0, 0, -0.03f, 0.6f, 0.6f, 0.45f, 0.8f));
        for (int i = 0; i < 3; i++)
            wheel.Add(Part("Spoke" + i, "box", "#e0b030", 0, 0, -0.26f, 0.56f, 0.08f, 0.04f, 0.6f).Euler(0, 0, i * 60));
        var burst = J.Obj("Burst").With("ParticleEffect", ("startColor", new JsonArray(0.35, 0.35, 0.38, 1)), ("endColor", new JsonArray(0.7, 0.7, 0.72, 0)),
            ("count", 24), ("speed", 2.5), ("spread", 180), ("lifetime", 0.5), ("size", 0.25), ("gravity", 0.2));
        return J.Obj("Tire", layer: "ALIVE").With("TireManager").Sphere(0.55f)
            .With("Rigidbody", ("mass", 2), ("constraints", 56), ("angularDrag", 0.02))
            .Add(wheel, burst);
    }

    /// <summary>A crate 1.5 wide and 1 high, its origin at its centre.</summary>
    static JsonObject WoodenBox() =>
        J.Obj("WoodenBox", tag: "WEAPON", layer: "ALIVE").With("WoodenBox")
            .With("Rigidbody", ("mass", 2), ("constraints", 120))
            .Box(sx: 1.5f, sy: 1f, sz: 1.2f).Box(trigger: true, sx: 1.56f, sy: 1.08f, sz: 1.2f)
            .Add(Part("Crate", "roundedBox", Wood, 0, 0, 0, 1.5f, 1f, 1.2f, 0.2f),
                 Part("Plank1", "box", DarkWood, 0, 0, -0.61f, 1.6f, 0.12f, 0.02f).Euler(0, 0, 33),
                 Part("Plank2", "box", DarkWood, 0, 0, -0.61f, 1.6f, 0.12f, 0.02f).Euler(0, 0, -33));

    /// <summary>A stone block 1.5 wide and 1 high, its origin at its base; its crush zone is a thin
    /// trigger under the base.</summary>
    static JsonObject Block() =>
        J.Obj("Block", layer: "ALIVE").With("BlockManager")
            .With("Rigidbody", ("mass", 4), ("constraints", 120))
            .Box(sx: 1.5f, sy: 1f, sz: 1.2f, cy: 0.5f).Box(trigger: true, sx: 1.4f, sy: 0.2f, sz: 1f, cy: -0.02f)
            .Add(Part("Stone", "roundedBox", "#8d8f99", 0, 0.5f, 0, 1.5f, 1f, 1.2f, 0.1f),
                 Part("Crack", "box", "#5d5f69", 0.2f, 0.55f, -0.61f, 0.5f, 0.05f, 0.02f).Euler(0, 0, 25));

    /// <summary>A roller mill, centred on its axle; the colliders are fitted by the mill itself (in
    /// its own units, so the prefab's scale sizes it: 0.45 makes it 1.3 across, 0.3 in depth 1.6 long).</summary>
    static JsonObject RollerMill()
    {
        var roller = J.Obj("ZL").Add(Part("Drum", "cylinderZ", "#7b2f2a", 0, 0, 0, 2.6f, 2.6f, 1.6f, 0.3f));
        for (int i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            roller.Add(Part("Tooth" + i, "box", Steel, 1.35f * MathF.Cos(a), 1.35f * MathF.Sin(a), 0, 0.4f, 0.4f, 3.0f, 0.8f).Euler(0, 0, i * 45 + 45));
        }
        // Flatter in depth than across, so its long capsule stays clear of the backing plate.
        return J.Obj("RollerMill", tag: "WEAPON", layer: "ALIVE").Scale(0.45f, 0.45f, 0.3f)
            .With("RollerMillManager", ("isOpen", true), ("isRotate", true))
            .With("Rigidbody", ("isKinematic", true), ("useGravity", false))
            .With("CapsuleCollider", ("direction", 2)).Box(trigger: true)
            .Add(roller, Part("Axle", "cylinderZ", Iron, 0, 0, -1.8f, 0.8f, 0.8f, 0.3f));
    }

    /// <summary>A chomping plant in a pot, 1.45 high, its mouth to the left (−X).</summary>
    static JsonObject Chomper()
    {
        var head = J.Obj("Head", 0, 1.0f, 0).Add(
            J.Obj("Upper").Add(Part("Jaw", "sphere", "#3fae4a", -0.2f, 0.08f, 0, 0.62f, 0.34f, 0.5f, 0.3f),
                Part("Spots", "sphere", "#e5484d", -0.15f, 0.2f, -0.18f, 0.14f, 0.1f, 0.1f),
                Part("Teeth", "box", "#f4f1e6", -0.32f, -0.06f, 0, 0.36f, 0.06f, 0.4f)),
            J.Obj("Lower").Add(Part("Jaw", "sphere", "#2f8f3a", -0.2f, -0.1f, 0, 0.6f, 0.26f, 0.46f, 0.3f),
                Part("Teeth", "box", "#f4f1e6", -0.32f, 0.0f, 0, 0.34f, 0.05f, 0.38f)));
        return J.Obj("Chomper", tag: "WEAPON", layer: "ALIVE").With("Chomper")
            .Box(trigger: true, sx: 0.9f, sy: 1.3f, sz: 1f, cx: -0.15f, cy: 0.7f).Sphere(0.3f, cy: 1.0f)
            .Add(Part("Pot", "cylinder", "#b5643a", 0, 0.2f, 0, 0.55f, 0.2f, 0.55f, 0.2f),
                 Part("Stem", "cylinder", "#2f8f3a", 0, 0.65f, 0, 0.1f, 0.3f, 0.1f),
                 Part("Leaf", "sphere", "#3fae4a", 0.2f, 0.55f, 0, 0.35f, 0.1f, 0.2f).Euler(0, 0, 30),
                 head)
            .Motion(Anim("Head/Upper", "Swing", 0, 0, 1, -22, 1.4f), Anim("Head/Lower", "Swing", 0, 0, 1, 14, 1.4f),
                    Anim("Head", "Bob", 0, 1, 0, 0.04f, 1.4f));
    }

    /// <summary>A floor clamp, 1.1 wide: jaws "a" (back) and "b" (front) lie open and snap shut.</summary>
    static JsonObject Clamp()
    {
        JsonObject Jaw(string name, float z, float openX)
        {
            var jaw = J.Obj(name, 0, 0.08f, z).Euler(openX, 0, 0).Add(Part("Bar", "box", DarkSteel, 0, 0.27f, 0, 1.0f, 0.54f, 0.05f, 0.6f));
            for (int i = 0; i < 5; i++) jaw.Add(Part("T" + i, "box", Steel, -0.4f + i * 0.2f, 0.54f, 0, 0.12f, 0.12f, 0.05f, 0.9f).Euler(0, 0, 45));
            return jaw;
        }
        return J.Obj("Clamp", tag: "WEAPON", layer: "ALIVE").With("Clamper").Box(trigger: true, sx: 1.1f, sy: 0.6f, sz: 1f, cy: 0.3f)
            .Add(Jaw("a", 0.4f, 75), Jaw("b", -0.4f, -75),
                 Part("Base", "roundedBox", Iron, 0, 0.05f, 0, 1.2f, 0.1f, 0.9f, 0.3f),
                 Part("Plate", "cylinderY", "#c9a23a", 0, 0.11f, 0, 0.4f, 0.03f, 0.4f, 0.7f));
    }

    /// <summary>A cage 1.6 wide and 2.3 high that drops on whoever is under it, its origin at its
    /// bottom: solid roof and sides, a trigger inside.</summary>
    static JsonObject Cage()
    {
        var cage = J.Obj("Cage", tag: "CAGE", layer: "ALIVE").With("CageManager")
            .With("Rigidbody", ("mass", 2), ("constraints", 120))
            .Box(sx: 1.6f, sy: 0.16f, sz: 1.2f, cy: 2.22f).Box(sx: 0.1f, sy: 2.2f, sz: 1.2f, cx: -0.75f, cy: 1.1f).Box(sx: 0.1f, sy: 2.2f, sz: 1.2f, cx: 0.75f, cy: 1.1f)
            .Box(trigger: true, sx: 1.2f, sy: 1.6f, sz: 1f, cy: 0.95f)
            .Add(Part("Roof", "roundedBox", DarkSteel, 0, 2.22f, 0, 1.7f, 0.16f, 1.2f, 0.5f),
                 Part("Hook", "ringZ", DarkSteel, 0, 2.5f, 0, 0.35f, 0.35f, 0.35f),
                 Part("Foot", "box", DarkSteel, 0, 0.03f, -0.5f, 1.6f, 0.06f, 0.06f));
        for (int i = 0; i < 6; i++)
            cage.Add(Part("Bar" + i, "cylinder", "#a6acb6", -0.75f + i * 0.3f, 1.1f, -0.5f, 0.06f, 1.1f, 0.06f, 0.8f));
        return cage;
    }

    /// <summary>A glass pane 1.3 high standing in the path, its origin at its foot: it breaks when
    /// its load of stone balls is counted. The pieces (under "Broken") show once it cracks.</summary>
    static JsonObject GlassPane()
    {
        var broken = J.Obj("Broken").Inactive();
        for (int i = 0; i < 6; i++)
            broken.Add(Part("Piece" + i, "box", "#9fe3ff", (i % 2 == 0 ? -0.04f : 0.04f), 0.11f + i * 0.215f, 0, 0.26f, 0.2f, 1.0f, 0.95f).Transparent());
        return J.Obj("GlassPane", layer: "ALIVE").With("DeformationPlate", ("_itemsLimit", 10), ("_plateBroken", "Broken"), ("_skinnedMeshRenderer", "Glass"))
            .Box(sx: 0.3f, sy: 1.3f, sz: 1.1f, cy: 0.65f).Box(trigger: true, sx: 0.36f, sy: 1.42f, sz: 1.1f, cy: 0.71f)
            .Add(Part("Glass", "box", "#9fe3ff", 0, 0.65f, 0, 0.28f, 1.3f, 1.0f, 0.95f).Transparent(),
                 Part("Sill", "box", DarkSteel, 0, 0.02f, 0, 0.5f, 0.06f, 1.1f), broken);
    }

    /// <summary>A light stone ball ("BALL"), diameter 0.54 like the fluid balls.</summary>
    static JsonObject StoneBall() =>
        J.Obj("StoneBall", tag: "BALL").Scale(0.54f).Mesh("sphere", "#a39a8c", smooth: 0.2f).Sphere(0.5f)
            .With("Rigidbody", ("mass", 0.04f), ("constraints", 8));

    static JsonObject Transparent(this JsonObject o)
    {
        var mats = o["components"]!.AsArray().OfType<JsonObject>().First(c => (string?)c["type"] == "MeshRenderer")["sharedMaterials"]!.AsArray();
        var m = mats[0]!.AsObject();
        m["color"] = (string)m["color"]! + "88";
        m["transparent"] = true;
        return o;
    }

    static JsonObject Named(this JsonObject o, string name, string tag)
    {
        // The gear's spike component goes by the object's own name for its sound.
        o["name"] = name;
        o["tag"] = tag;
        o["layer"] = "ALIVE";
        return o;
    }
}
