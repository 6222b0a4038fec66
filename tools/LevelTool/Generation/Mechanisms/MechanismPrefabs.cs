using System.Text.Json.Nodes;

namespace Pinworks.LevelTool.Generation.Mechanisms;

/// <summary>The moving pieces' models (content/prefabs/mechanisms/…), low-poly in the style of the
/// level pieces: rounded blocks, bright parts that say what they do, dark frames. Each root carries
/// its component and the child names the component looks for.</summary>
public static class MechanismPrefabs
{
    public const string Folder = "prefabs/mechanisms/";

    public static IEnumerable<(string Path, JsonObject Tree)> All()
    {
        yield return (Folder + "transporter", Transporter());
        yield return (Folder + "tubeMouth", TubeEnd("Tube", withTube: true));
        yield return (Folder + "tubeExit", TubeEnd("B", withTube: false));
        yield return (Folder + "transDoor", Portal("TransDoor", "#9b59ff", "#d9c2ff", sender: true));
        yield return (Folder + "transDoorExit", Portal("TransDoorExit", "#21b8c9", "#b8f3fa", sender: false));
        yield return (Folder + "elevator", Elevator());
        yield return (Folder + "fan", Fan());
        yield return (Folder + "bouncePad", BouncePad());
        yield return (Folder + "springboard", Springboard());
        yield return (Folder + "balloon", Balloon());
        yield return (Folder + "waterLift", WaterLift());
        yield return (Folder + "landing", Landing());
        yield return (Folder + "car", Car());
        yield return (Folder + "oilDrop", OilDrop());
        yield return (Folder + "weightBall", WeightBall());
        yield return (Folder + "plank", Plank());
    }

    static JsonObject Part(string name, string mesh, string color, float x, float y, float z, float sx, float sy, float sz, float emission = 0, bool transparent = false, float smooth = 0.3f) =>
        J.Obj(name, x, y, z).Scale(sx, sy, sz).Mesh(mesh, color, emission, transparent, smooth);

    static JsonObject Textured(this JsonObject o, string mesh, string color, string texture)
    {
        var material = new JsonObject { ["color"] = color, ["smoothness"] = 0.2f, ["texture"] = texture };
        return o.With("MeshRenderer", ("mesh", mesh), ("sharedMaterials", new JsonArray(material)));
    }

    /// <summary>A belt 4 units long: its solid top carries what rests on it. "Mid" the belt (two
    /// frames), "Gear1"/"Gear2" the end wheels with a spoke that shows them turn, "Arrow" the way it
    /// runs (on the front face).</summary>
    static JsonObject Transporter()
    {
        var gear = (string name, float x) => J.Obj(name, x, 0, -0.62f).Add(
            Part("Wheel", "cylinderZ", "#c9ced6", 0, 0, 0, 0.5f, 0.5f, 0.3f, smooth: 0.6f),
            Part("Spoke", "box", "#59606b", 0, 0, -0.16f, 0.44f, 0.09f, 0.04f),
            Part("Spoke2", "box", "#59606b", 0, 0, -0.16f, 0.09f, 0.44f, 0.04f));
        var arrow = J.Obj("Arrow", 0, 0, -0.82f).Add(
            Part("Shaft", "box", "#ffd23f", -0.1f, 0, 0, 0.7f, 0.1f, 0.04f, emission: 0.3f),
            Part("HeadU", "box", "#ffd23f", 0.22f, 0.08f, 0, 0.3f, 0.1f, 0.04f, emission: 0.3f).Euler(0, 0, -38),
            Part("HeadD", "box", "#ffd23f", 0.22f, -0.08f, 0, 0.3f, 0.1f, 0.04f, emission: 0.3f).Euler(0, 0, 38));
        return J.Obj("Transporter")
            .With("Transporter", ("moveSpd", 0.8f), ("texs", new JsonArray("belt0", "belt1")))
            .With("BoxCollider", ("size", J.V(4, 0.5f, 1.6f)))
            .Add(Part("Frame", "roundedBox", "#474c57", 0, -0.05f, 0.05f, 4.3f, 0.42f, 1.5f, smooth: 0.2f),
                J.Obj("Mid").Scale(3.8f, 0.5f, 1.62f).Textured("roundedBox", "#ffffff", "belt0"),
                gear("Gear1", -1.85f), gear("Gear2", 1.85f), arrow);
    }

    /// <summary>The mouth (with the tube's rule) or the exit "B" of a tube: a green pipe end whose
    /// walls hide the hero below its rim (0.9 above the origin).</summary>
    static JsonObject TubeEnd(string name, bool withTube)
    {
        var o = J.Obj(name).Add(
            Part("Pipe", "cylinder", "#36b36a", 0, 0.45f, 0, 1.15f, 0.9f, 1.15f, smooth: 0.45f),
            Part("Rim", "ringY", "#2a8f53", 0, 0.9f, 0, 1.35f, 1.35f, 1.35f, smooth: 0.45f),
            Part("Hole", "cylinder", "#163d27", 0, 0.9f, 0, 0.95f, 0.02f, 0.95f));
        if (withTube) o.With("TubeManager").With("BoxCollider", ("isTrigger", true), ("size", J.V(0.7f, 1.4f, 1.6f)), ("center", J.V(0, 0.7f, 0)));
        return o;
    }

    /// <summary>A portal ring standing on the floor (its origin), glowing inside. The sender carries
    /// the teleport rule and a trigger where the ring is.</summary>
    static JsonObject Portal(string name, string ring, string glow, bool sender)
    {
        var o = J.Obj(name).Add(
            Part("Ring", "ringZ", ring, 0, 0.95f, -0.1f, 1.25f, 1.9f, 0.6f, emission: 0.35f, smooth: 0.5f),
            Part("Glow", "sphere", glow + "b0", 0, 0.95f, 0, 0.95f, 1.65f, 0.06f, emission: 0.6f, transparent: true),
            Part("Base", "roundedBox", "#3d3552", 0, 0.06f, 0, 1.3f, 0.12f, 1.2f));
        if (sender) o.With("TransDoor").With("BoxCollider", ("isTrigger", true), ("size", J.V(0.7f, 1.25f, 1.6f)), ("center", J.V(0, 0.63f, 0)));
        return o;
    }

    /// <summary>An elevator set: "elevator" (the rule) with its platform "2" (a kinematic body with
    /// the crush volume "Crush" under it) and the push switch "Switch" with its button "3".</summary>
    static JsonObject Elevator()
    {
        var platform = J.Obj("2")
            .With("Rigidbody", ("isKinematic", true), ("useGravity", false))
            .With("BoxCollider", ("size", J.V(1.8f, 0.3f, 2f)))
            .With("ElevatorCollider")
            .Add(J.Obj("Deck").Scale(1.8f, 0.3f, 2f).Textured("roundedBox", "#f39c12", "stripes"),
                Part("Cable", "cylinder", "#3a3d45", 0, 2.65f, 0.2f, 0.08f, 5f, 0.08f),
                J.Obj("Crush").With("BoxCollider", ("isTrigger", true), ("size", J.V(1.5f, 0.5f, 1f)), ("center", J.V(0, -0.45f, 0))));
        // Guide rails behind the platform, over its whole travel (the level's maxMove is 2 by default).
        var rail = (string name, float x) => Part(name, "roundedBox", "#5b6270", x, 0, 0.75f, 0.14f, 4.6f, 0.14f, smooth: 0.5f);
        var elevator = J.Obj("elevator").With("Elevator", ("maxMove", 2f), ("speed", 1.2f), ("isOpen", false))
            .Add(platform, rail("RailL", -0.95f), rail("RailR", 0.95f), Part("Pulley", "cylinderZ", "#c9ced6", 0, 2.4f, 0.6f, 0.45f, 0.45f, 0.2f, smooth: 0.6f));
        var sw = J.Obj("Switch")
            .With("ElevatorSwitch")
            .With("BoxCollider", ("isTrigger", true), ("size", J.V(1f, 0.8f, 1.6f)), ("center", J.V(0, 0.4f, 0)))
            .Add(Part("Plate", "roundedBox", "#3a3f4a", 0, 0.05f, 0, 1.1f, 0.1f, 1.1f),
                J.Obj("3").Add(Part("Cap", "cylinder", "#e74c3c", 0, 0.15f, 0, 0.6f, 0.12f, 0.6f, emission: 0.2f)));
        return J.Obj("ElevatorSet").Add(elevator, sw);
    }

    /// <summary>A fan blowing along −X: a hoop, the blade "shan" (spinning about X), the wind
    /// particles "windy" and the wind volume (a capsule along X, 6 long, in front of the fan).</summary>
    static JsonObject Fan()
    {
        var blade = (int i) => Part("Blade" + i, "roundedBox", "#8fd3ff", 0, 0, 0, 0.06f, 1.05f, 0.28f, smooth: 0.5f).Euler(i * 120, 0, 0);
        // The hoop, motor and blade are turned a little towards the camera so the fan reads as a fan
        // from the side view; the wind still blows along the root's −X.
        var shan = J.Obj("shan").Euler(0, -35, 0).Add(Part("Hub", "sphere", "#dfe6ee", 0, 0, 0, 0.32f, 0.32f, 0.32f, smooth: 0.6f), blade(0), blade(1), blade(2));
        var windy = J.Obj("windy", -0.3f, 0, 0).Euler(0, 0, 90).With("ParticleEffect",
            ("loop", true), ("playOnAwake", false), ("rate", 26), ("speed", 3.2f), ("spread", 12), ("lifetime", 1.4f),
            ("gravity", 0), ("size", 0.12f), ("endSize", 0.04f), ("radius", 0.4f),
            ("startColor", new JsonArray(1, 1, 1, 0.75f)), ("endColor", new JsonArray(0.8f, 0.93f, 1, 0)));
        // On the ignore-raycast layer: the wind volume does not hide the goal from the hero's look.
        return J.Obj("Fan", layer: "Ignore Raycast")
            .With("FanManager", ("isStartWindy", true), ("windSpd", 0.5f))
            .With("CapsuleCollider", ("isTrigger", true), ("direction", 0), ("radius", 1f), ("height", 6f), ("center", J.V(-3.2f, 0, 0)), ("enabled", false))
            .Add(Part("Hoop", "ringX", "#5b6270", 0.05f, 0, 0, 1.3f, 1.3f, 1.3f, smooth: 0.5f).Euler(0, -35, 0),
                Part("Motor", "cylinderX", "#434955", 0.3f, 0, 0.2f, 0.4f, 0.45f, 0.45f).Euler(0, -35, 0),
                Part("Stand", "roundedBox", "#434955", 0.3f, -0.8f, 0, 0.25f, 1.0f, 0.4f),
                shan, windy);
    }

    /// <summary>A bounce pad on the floor (its origin): a red cushion on a dark base; its trigger is
    /// where a character steps on it.</summary>
    static JsonObject BouncePad() =>
        J.Obj("BouncePad")
            .With("BounceManager")
            .With("BoxCollider", ("isTrigger", true), ("size", J.V(1.1f, 0.5f, 1.6f)), ("center", J.V(0, 0.25f, 0)))
            .Add(Part("Base", "roundedBox", "#3a3f4a", 0, 0.07f, 0, 1.3f, 0.14f, 1.2f),
                Part("Cushion", "cylinder", "#ff4d5e", 0, 0.2f, 0, 1.15f, 0.14f, 1.05f, emission: 0.15f, smooth: 0.5f),
                Part("Dot", "cylinder", "#ffe3e6", 0, 0.28f, 0, 0.4f, 0.02f, 0.4f));

    /// <summary>A springboard on the floor: a blue board on a coiled spring; the board punches when
    /// it throws.</summary>
    static JsonObject Springboard()
    {
        var board = J.Obj("Board", 0, 0.52f, 0).Add(Part("Top", "roundedBox", "#3d8bff", 0, 0, 0, 1.3f, 0.14f, 1.1f, smooth: 0.5f))
            .With("TweenAnimation", ("animationType", "PunchScale"), ("endValue", J.V(0.15f, -0.35f, 0)), ("duration", 0.4f), ("autoPlay", false), ("autoKill", false));
        var springboard = J.Obj("Springboard")
            .With("BouncePlatform")
            .With("BoxCollider", ("isTrigger", true), ("size", J.V(1.1f, 0.8f, 1.6f)), ("center", J.V(0, 0.4f, 0)))
            .Add(Part("Base", "roundedBox", "#3a3f4a", 0, 0.06f, 0, 1.3f, 0.12f, 1.1f), board);
        for (int i = 0; i < 3; i++) springboard.Add(Part("Coil" + i, "ringY", "#c0c6d0", 0, 0.17f + i * 0.12f, 0, 0.55f, 0.55f, 0.55f, smooth: 0.6f));
        return springboard;
    }

    /// <summary>A balloon (tag "BAIT"): a kinematic body whose trigger is its skin, a string and a
    /// knot; "Blast" is its pop.</summary>
    static JsonObject Balloon()
    {
        var blast = J.Obj("Blast").With("ParticleEffect", ("loop", false), ("count", 24), ("speed", 3.5f), ("spread", 180), ("lifetime", 0.5f),
            ("gravity", 0.3f), ("size", 0.14f), ("startColor", "#ff5a6e"), ("endColor", new JsonArray(1, 0.9f, 0.9f, 0)));
        return J.Obj("Balloon", tag: "BAIT", layer: "ALIVE")
            .With("SphereCollider", ("isTrigger", true), ("radius", 0.42f))
            .With("MeshRenderer", ("mesh", "sphere"), ("sharedMaterials", new JsonArray(new JsonObject { ["color"] = "#ff3b55", ["smoothness"] = 0.8f, ["emission"] = "#ff3b55", ["emissionStrength"] = 0.15f })))
            .With("Rigidbody", ("isKinematic", true), ("useGravity", false))
            .With("BalonManager", ("blastEft", "Blast"), ("moveSpd", 0.8f))
            .Scale(0.8f, 0.95f, 0.8f)
            .Add(Part("Knot", "sphere", "#c92a40", 0, -0.53f, 0, 0.18f, 0.14f, 0.18f),
                Part("String", "cylinder", "#f4f4f4", 0, -0.95f, 0, 0.03f, 0.8f, 0.03f),
                Part("Shine", "sphere", "#ffffff", -0.16f, 0.18f, -0.38f, 0.14f, 0.2f, 0.05f, emission: 0.6f),
                blast);
    }

    /// <summary>A water lift: two glass tanks 3 tall, their water columns "LeftWater"/"RightWater"
    /// (scaled on Y from their floor), a floating lid on each, and the device's three box colliders:
    /// the ball inlet over the right tank, the hero's touch over the left lid, and the third one
    /// (off: the hero is not teleported).</summary>
    static JsonObject WaterLift()
    {
        const float h = 3f, w = 1.6f;
        var column = (string name, float x, float level) => J.Obj(name, x, 0, 0).Scale(1, level, 1)
            .With("BoxCollider", ("size", J.V(w, h, 1.2f)), ("center", J.V(0, h / 2, 0)))
            .Add(Part("Water", "box", "#3fa8ff", 0, h / 2, 0, w, h, 1.2f, emission: 0.1f, smooth: 0.6f));
        // The left tank's walls end at the full water line, so whoever rides its lid steps off.
        var tank = (string name, float x, float wall) => J.Obj(name, x, 0, 0).Add(
            Part("Glass", "box", "#dff4ff40", 0, wall / 2, -0.66f, w + 0.2f, wall, 0.06f, transparent: true, smooth: 0.9f),
            Part("WallL", "roundedBox", "#7d8794", -w / 2 - 0.1f, wall / 2, 0, 0.2f, wall, 1.4f).Box(),
            Part("WallR", "roundedBox", "#7d8794", w / 2 + 0.1f, wall / 2, 0, 0.2f, wall, 1.4f).Box(),
            Part("Bottom", "roundedBox", "#7d8794", 0, -0.1f, 0, w + 0.4f, 0.2f, 1.4f).Box());
        var lid = (string name, float x, float y) => J.Obj(name, x, y, 0)
            .With("Rigidbody", ("mass", 0.5f), ("constraints", 122), ("drag", 2f))
            .With("BoxCollider", ("size", J.V(w - 0.08f, 0.2f, 1.1f)))
            .Add(Part("Wood", "roundedBox", "#c58b4e", 0, 0, 0, w - 0.08f, 0.2f, 1.1f));
        return J.Obj("WaterLift")
            .With("HaulingUpDevice", ("leftWater", "LeftWater"), ("rightWater", "RightWater"), ("leftLid_Rig", "LeftLid"), ("rightLid_Rig", "RightLid"), ("target", "Target"))
            .With("BoxCollider", ("isTrigger", true), ("size", J.V(w, h + 1.3f, 1f)), ("center", J.V(1.1f, (h + 1.3f) / 2 + 0.1f, 0)))
            .With("BoxCollider", ("isTrigger", true), ("size", J.V(0.2f, 0.2f, 0.2f)), ("center", J.V(-1.1f, h + 3f, 0)))
            .With("BoxCollider", ("isTrigger", true), ("enabled", false), ("size", J.V(0.2f, 0.2f, 0.2f)), ("center", J.V(-1.1f, h + 3f, 0)))
            .Add(tank("LeftTank", -1.1f, h), tank("RightTank", 1.1f, h + 0.4f),
                column("LeftWater", -1.1f, 0.5f), column("RightWater", 1.1f, 1f),
                lid("LeftLid", -1.1f, h * 0.5f + 0.12f), lid("RightLid", 1.1f, h + 0.12f),
                Part("Pipe", "box", "#7d8794", 0, -0.35f, 0.3f, 2.6f, 0.25f, 0.5f),
                J.Obj("Target", -1.1f, h + 0.3f, 0));
    }

    /// <summary>A landing slab (1 × 0.4 × 2.2 before scaling): a hero who lands on it looks for its goal.</summary>
    static JsonObject Landing() =>
        J.Obj("Landing").Scale(2.4f, 0.4f, 2.2f)
            .With("LandManager")
            .Mesh("roundedBox", "#5fae6e", smooth: 0.2f)
            .Box()
            .Add(Part("Stripe", "box", "#e8f6c8", 0, 0.51f, -0.2f, 0.9f, 0.02f, 0.3f, emission: 0.2f));

    /// <summary>A little red car facing +X, parked until oil reaches it.</summary>
    static JsonObject Car()
    {
        var wheel = (string name, float x, float z) => Part(name, "cylinderZ", "#202228", x, 0.24f, z, 0.46f, 0.46f, 0.22f);
        return J.Obj("Car")
            .With("Rigidbody", ("mass", 2f), ("constraints", 120))
            .With("BoxCollider", ("size", J.V(1.7f, 0.8f, 1.1f)), ("center", J.V(0, 0.5f, 0)))
            .With("CarManager", ("moveSpd", 3f))
            .Add(Part("Body", "roundedBox", "#e8413c", 0, 0.5f, 0, 1.7f, 0.45f, 1.1f, smooth: 0.6f),
                Part("Cabin", "roundedBox", "#e8413c", -0.15f, 0.88f, 0, 0.95f, 0.42f, 1.0f, smooth: 0.6f),
                Part("Window", "roundedBox", "#9fd8ff", -0.15f, 0.9f, -0.03f, 0.8f, 0.28f, 1.0f, emission: 0.2f, smooth: 0.9f),
                Part("Lamp", "sphere", "#ffe37a", 0.84f, 0.55f, -0.35f, 0.14f, 0.14f, 0.14f, emission: 0.8f),
                wheel("WheelF", 0.52f, -0.5f), wheel("WheelB", -0.52f, -0.5f), wheel("WheelF2", 0.52f, 0.5f), wheel("WheelB2", -0.52f, 0.5f));
    }

    /// <summary>A drop of oil (tag "OIL") that starts a car it lands on.</summary>
    static JsonObject OilDrop() =>
        J.Obj("Oil", tag: "OIL").Scale(0.5f, 0.6f, 0.5f)
            .Mesh("sphere", "#2a2233", emission: 0.05f, smooth: 0.9f)
            .With("SphereCollider", ("radius", 0.5f))
            .With("Rigidbody", ("mass", 0.3f), ("constraints", 120))
            .Add(Part("Shine", "sphere", "#b8a6ff", -0.18f, 0.2f, -0.4f, 0.25f, 0.3f, 0.1f, emission: 0.5f));

    /// <summary>A stone weight (tag "BALL") for the water lift.</summary>
    static JsonObject WeightBall() =>
        J.Obj("Weight", tag: "BALL").Scale(0.5f)
            .Mesh("sphere", "#8a8f99", smooth: 0.3f)
            .With("SphereCollider", ("radius", 0.5f))
            .With("Rigidbody", ("mass", 0.2f), ("constraints", 120));

    /// <summary>A wooden plank that snaps into place (`SetPos`) when a level event says so.</summary>
    static JsonObject Plank() =>
        J.Obj("Plank").Scale(2.6f, 0.3f, 2f)
            .Mesh("roundedBox", "#b5804a", smooth: 0.2f)
            .Box()
            .With("SetPos")
            .Add(Part("Grain", "box", "#8c5e32", 0, 0.51f, -0.2f, 0.95f, 0.03f, 0.08f), Part("Grain2", "box", "#8c5e32", 0, 0.51f, 0.2f, 0.95f, 0.03f, 0.08f));
}
