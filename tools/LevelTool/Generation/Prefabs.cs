using System.Text.Json.Nodes;

namespace Pinworks.LevelTool.Generation;

/// <summary>The shared pieces the level files copy (content/prefabs/level/…): the hero, the exit
/// door and the fluid balls. One look for every level comes from here.</summary>
public static class Prefabs
{
    public static IEnumerable<(string Path, JsonObject Tree)> All()
    {
        yield return ("prefabs/level/hero", Hero());
        yield return ("prefabs/level/door", Door());
        yield return ("prefabs/level/lavaBall", FluidBall("LavaBall", "LAVA", "Lava", "#ff5a14", 0.55f, "#3a2a26", false));
        yield return ("prefabs/level/waterBall", FluidBall("WaterBall", "WATER", null, "#3fa8ff", 0.25f, "#9fb4c8", false));
        yield return ("prefabs/level/fireBall", FluidBall("FireBall", "FIRE", "FireBall", "#ff3b1f", 0.7f, "#4a2a22", false));
        yield return ("prefabs/level/iceBall", FluidBall("IceBall", "ICE", "IceBall", "#bff0ff", 0.6f, "#7fa7b8", false));
        yield return ("prefabs/level/coldBall", FluidBall("ColdBall", "LQD", "ColdWater", "#7a5cff", 0.9f, "#6d6f8a", false));
        yield return ("prefabs/level/sparkBall", SparkBall());
        yield return ("prefabs/level/girl", Girl());
        for (int i = 1; i <= SkinLooks.Length; i++) yield return ($"prefabs/level/skinCage{i}", SkinCage(i));
        for (int i = 0; i < Theme.All.Length; i++) yield return (FramePrefab(i), Kit.FrameDressing(Theme.All[i]));
        foreach (var frame in Look.FrameLook.All()) yield return frame;
        foreach (var prop in Look.Props.All()) yield return prop;
    }

    /// <summary>The lintel, stone base and ground of the frame in theme <paramref name="theme"/>
    /// (the frames kept level files name; new levels have their world's).</summary>
    public static string FramePrefab(int theme) => $"prefabs/level/frame{theme}";

    /// <summary>Colours of the caged skins 1 … 8 (body, legs, hair), so each cage shows whom it frees.</summary>
    public static readonly (string Body, string Legs, string Hair)[] SkinLooks =
    {
        ("#e0483d", "#3a2a2a", "#2a1a10"), ("#4cc96b", "#2d4a36", "#f2d15c"), ("#a56bf0", "#3d2f5c", "#1a1a1a"), ("#f29b38", "#5a3a1e", "#8a4a1e"),
        ("#f06bb4", "#5c2f4a", "#f2e6c8"), ("#38c9d6", "#1e4a5a", "#3a2a1a"), ("#f2d43a", "#5a4a1e", "#c83a2a"), ("#6b7a8f", "#2a2f3a", "#d8d8d8"),
    };

    static JsonObject Part(string name, string mesh, string color, float x, float y, float sx, float sy, float sz) =>
        J.Obj(name, x, y).Scale(sx, sy, sz).Mesh(mesh, color);

    /// <summary>The hero: a round-headed figure whose limbs the animator moves. Child 0 is the body
    /// rig, child 1 the torso shell (the burn and ice looks recolour it); the freeze trap adds the
    /// ice block as child 2.</summary>
    static JsonObject Hero() => Figure("Hero", "#3d7fe0", "#2b3d66", "#5a3a1e").With("CharaManager", ("isCheckDoor", true), ("offsetY", 1.5f));

    /// <summary>The character figure in the game's one style: a big round head with a face (eyes,
    /// brows, cheeks and a mouth for each mood), a short body, stubby limbs. Child 0 the body rig,
    /// child 1 the torso shell. The collider keeps the figure's play size; the head rises a little
    /// above it, as big heads do.</summary>
    static JsonObject Figure(string name, string shirt, string legs, string hair, bool hero = true)
    {
        var body = J.Obj("Body").Add(
            Head(hair, girl: false, 1.86f, 1.08f),
            Limb("ArmL", -0.4f, 1.2f, shirt, arm: true), Limb("ArmR", 0.4f, 1.2f, shirt, arm: true),
            Limb("LegL", -0.16f, 0.56f, legs, arm: false), Limb("LegR", 0.16f, 0.56f, legs, arm: false));
        var torso = Part("Torso", "capsule", shirt, 0, 0.9f, 0.66f, 0.38f, 0.5f);
        var figure = J.Obj(name, tag: hero ? "CHARA" : null, layer: hero ? "ALIVE" : null).Add(body, torso)
            .With("Rigidbody", ("mass", 1), ("constraints", 120), ("drag", 0.5f), ("isKinematic", !hero))
            .With("CapsuleCollider", ("center", J.V(0, 0.9f, 0)), ("radius", 0.2f), ("height", 1.8f))
            .With("Animator", ("parts", new JsonArray(FigureMotion().Concat(FaceMotion("Body/Head", hero ? null : "IsWave")).ToArray())));
        return figure;
    }

    static JsonNode[] FigureMotion() => new JsonNode[]
    {
        Swing("Body/LegL", "IsRun", 35, 1.6f, 0), Swing("Body/LegR", "IsRun", 35, 1.6f, 0.5f),
        Swing("Body/ArmL", "IsRun", 30, 1.6f, 0.5f), Swing("Body/ArmR", "IsRun", 30, 1.6f, 0),
        Bob("Body", "IsRun", 0.06f, 3.2f), Bob("Torso", "IsRun", 0.06f, 3.2f),
        Hold("Body/ArmL", "IsWin", -150, 0), Hold("Body/ArmR", "IsWin", 150, 0), Bob("Body", "IsWin", 0.25f, 2), Bob("Torso", "IsWin", 0.25f, 2),
        SwingZ("Body/ArmL", "IsWin", 14, 2), SwingZ("Body/ArmR", "IsWin", 14, 2),
        Hold("Body/ArmR", "Wave", 150, 0), SwingZ("Body/ArmR", "Wave", 25, 2),
        // A freed captive steps out of the cage towards the player and cheers: both arms up and a hop.
        Hold("Body/ArmL", "IsWave", -150, 0), Hold("Body/ArmR", "IsWave", 150, 0), Bob("Body", "IsWave", 0.25f, 2), Bob("Torso", "IsWave", 0.25f, 2),
        Step("Body", "IsWave", 0.9f), Step("Torso", "IsWave", 0.9f),
        SwingZ("Body/ArmL", "IsSwim", 60, 1.2f), SwingZ("Body/ArmR", "IsSwim", -60, 1.2f),
        HoldZ("Body", "IsDie", 80), HoldZ("Torso", "IsDie", 80),
    };

    /// <summary>The face follows the mood: the hero smiles, opens his mouth wide to cheer; a captive
    /// looks scared (a small round mouth) until <paramref name="freedBy"/> is set, then cheers; anyone
    /// dead (burnt, frozen, struck) shows crossed eyes, a frown and sad brows.</summary>
    static IEnumerable<JsonNode> FaceMotion(string head, string? freedBy = null)
    {
        var list = new List<JsonNode>();
        if (freedBy == null)
            list.AddRange(new JsonNode[] { Hide(head + "/Smile", "IsWin"), Hide(head + "/Open", "IsWin", invert: true), Hide(head + "/Scared", "Never", invert: true) });
        else
            list.AddRange(new JsonNode[] { Hide(head + "/Smile", "Never", invert: true), Hide(head + "/Open", freedBy, invert: true), Hide(head + "/Scared", freedBy) });
        list.AddRange(new JsonNode[]
        {
            Hide(head + "/Smile", "IsDie"), Hide(head + "/Open", "IsDie"), Hide(head + "/Scared", "IsDie"),
            Hide(head + "/Frown", "IsDie", invert: true),
            Hide(head + "/PupilL", "IsDie"), Hide(head + "/PupilR", "IsDie"),
            Hide(head + "/EyeL", "IsDie"), Hide(head + "/EyeR", "IsDie"),
            Hide(head + "/DeadL", "IsDie", invert: true), Hide(head + "/DeadR", "IsDie", invert: true),
            HoldZ(head + "/BrowL", "IsDie", -22), HoldZ(head + "/BrowR", "IsDie", 22),
        });
        return list;
    }

    /// <summary>The head at height <paramref name="y"/>, <paramref name="size"/> across; its parts in
    /// head space (radius 0.5, the face towards +Z).</summary>
    static JsonObject Head(string hair, bool girl, float y, float size)
    {
        const string ink = "#2a2320", white = "#ffffff";
        var head = J.Obj("Head", 0, y).Scale(size, size * 0.96f, size).Mesh("sphere", "#ffd9b5", smooth: 0.35f);
        head.Add(
            Part("Hair", "sphere", hair, 0, 0.13f, 1.05f, 0.84f, 1.03f).Pos(0, 0.13f, -0.05f),
            Part("Fringe", "sphere", hair, 0, 0.33f, 0.78f, 0.3f, 0.5f).Pos(girl ? -0.08f : 0.06f, 0.33f, 0.27f),
            Part("EyeL", "sphere", white, -0.17f, 0.02f, 0.26f, 0.31f, 0.12f).Pos(-0.17f, 0.02f, 0.43f),
            Part("EyeR", "sphere", white, 0.17f, 0.02f, 0.26f, 0.31f, 0.12f).Pos(0.17f, 0.02f, 0.43f),
            Part("PupilL", "sphere", ink, -0.16f, 0, 0.16f, 0.2f, 0.06f).Pos(-0.16f, 0.0f, 0.49f),
            Part("PupilR", "sphere", ink, 0.16f, 0, 0.16f, 0.2f, 0.06f).Pos(0.16f, 0.0f, 0.49f),
            Part("BrowL", "capsuleX", hair, -0.18f, 0.22f, 0.17f, 0.04f, 0.04f).Pos(-0.18f, 0.21f, 0.45f).Euler(0, 0, -8),
            Part("BrowR", "capsuleX", hair, 0.18f, 0.22f, 0.17f, 0.04f, 0.04f).Pos(0.18f, 0.21f, 0.45f).Euler(0, 0, 8),
            Part("CheekL", "sphere", "#ff9c9c", -0.3f, -0.14f, 0.13f, 0.08f, 0.04f).Pos(-0.3f, -0.13f, 0.4f),
            Part("CheekR", "sphere", "#ff9c9c", 0.3f, -0.14f, 0.13f, 0.08f, 0.04f).Pos(0.3f, -0.13f, 0.4f),
            Part("Smile", "sphere", "#a8322a", 0, -0.18f, 0.22f, 0.09f, 0.05f).Pos(0, -0.18f, 0.47f),
            Part("Open", "sphere", "#7a1f1f", 0, -0.2f, 0.2f, 0.16f, 0.06f).Pos(0, -0.2f, 0.46f),
            Part("Scared", "sphere", "#7a1f1f", 0, -0.2f, 0.11f, 0.13f, 0.06f).Pos(0, -0.21f, 0.47f),
            Part("Frown", "capsuleX", "#7a1f1f", 0, -0.22f, 0.14f, 0.035f, 0.04f).Pos(0, -0.22f, 0.47f),
            DeadEye("DeadL", -0.17f), DeadEye("DeadR", 0.17f));
        if (girl)
            head.Add(Part("Pony", "sphere", hair, 0, 0, 0.42f, 0.42f, 0.42f).Pos(0.42f, 0.22f, -0.2f),
                Part("Bow", "sphere", "#ff4d8d", 0, 0, 0.26f, 0.16f, 0.16f).Pos(0.3f, 0.42f, -0.02f));
        return head;
    }

    static JsonObject DeadEye(string name, float x) =>
        J.Obj(name, x, 0.02f, 0.47f).Add(
            Part("A", "capsuleX", "#2a2320", 0, 0, 0.18f, 0.035f, 0.04f).Euler(0, 0, 45),
            Part("B", "capsuleX", "#2a2320", 0, 0, 0.18f, 0.035f, 0.04f).Euler(0, 0, -45));

    /// <summary>An arm (with a hand) or a leg (with a shoe) hanging from its joint.</summary>
    static JsonObject Limb(string name, float x, float y, string color, bool arm) => arm
        ? J.Obj(name, x, y).Add(Part("Mesh", "capsule", color, 0, -0.24f, 0.19f, 0.26f, 0.19f), Part("Hand", "sphere", "#ffd9b5", 0, -0.5f, 0.2f, 0.2f, 0.2f))
        : J.Obj(name, x, y).Add(Part("Mesh", "capsule", color, 0, -0.26f, 0.24f, 0.26f, 0.24f), Part("Shoe", "sphere", "#3a2b24", 0, -0.5f, 0.28f, 0.16f, 0.36f).Pos(0, -0.5f, 0.05f));

    static JsonObject Hide(string path, string p, bool invert = false)
    {
        var o = new JsonObject { ["path"] = path, ["parameter"] = p, ["motion"] = "Hide" };
        if (invert) o["invert"] = true;
        return o;
    }

    static JsonObject Swing(string path, string p, float amp, float freq, float phase) =>
        new() { ["path"] = path, ["parameter"] = p, ["motion"] = "Swing", ["axis"] = J.V(1, 0, 0), ["amplitude"] = amp, ["frequency"] = freq, ["phase"] = phase };
    static JsonObject SwingZ(string path, string p, float amp, float freq) =>
        new() { ["path"] = path, ["parameter"] = p, ["motion"] = "Swing", ["axis"] = J.V(0, 0, 1), ["amplitude"] = amp, ["frequency"] = freq };
    static JsonObject Hold(string path, string p, float amp, float _) =>
        new() { ["path"] = path, ["parameter"] = p, ["motion"] = "Swing", ["axis"] = J.V(0, 0, 1), ["amplitude"] = amp, ["frequency"] = 0 };
    static JsonObject HoldZ(string path, string p, float amp) =>
        new() { ["path"] = path, ["parameter"] = p, ["motion"] = "Swing", ["axis"] = J.V(0, 0, 1), ["amplitude"] = amp, ["frequency"] = 0 };
    /// <summary>A step of <paramref name="amp"/> towards the figure's front (+Z), held while the parameter is on.</summary>
    static JsonObject Step(string path, string p, float amp) =>
        new() { ["path"] = path, ["parameter"] = p, ["motion"] = "Bob", ["axis"] = J.V(0, 0, 1), ["amplitude"] = amp, ["frequency"] = 0 };
    static JsonObject Bob(string path, string p, float amp, float freq) =>
        new() { ["path"] = path, ["parameter"] = p, ["motion"] = "Bob", ["axis"] = J.V(0, 1, 0), ["amplitude"] = amp, ["frequency"] = freq };

    /// <summary>The captive girl, tied under a "Help" sign. Children: 0 the ropes, 1 the dress,
    /// 2 the sign, 3 the body.</summary>
    static JsonObject Girl()
    {
        var ropes = J.Obj("Ropes").Add(
            J.Obj("Rope1", 0, 0.72f).Scale(0.88f, 0.09f, 0.72f).Mesh("cylinder", "#c8a064").With("BoxCollider", ("enabled", false)).With("Rigidbody", ("isKinematic", true), ("mass", 0.1f), ("constraints", 8)),
            J.Obj("Rope2", 0, 1.05f).Scale(0.62f, 0.09f, 0.52f).Mesh("cylinder", "#c8a064").With("BoxCollider", ("enabled", false)).With("Rigidbody", ("isKinematic", true), ("mass", 0.1f), ("constraints", 8)));
        var dress = Part("Dress", "cylinder", "#ff6fae", 0, 0.62f, 0.78f, 0.42f, 0.62f);
        var help = J.Obj("Help", 0, 2.85f).Add(
            J.Obj("Text", 0, 0, 0.08f).With("TextLabel3D", ("text", "HELP!"), ("fontSize", 0.45f), ("color", "#ffffff"), ("outline", "#d0304080")),
            Part("Bubble", "roundedBox", "#ff4d6d", 0, 0, 1.5f, 0.55f, 0.1f))
            .With("TweenAnimation", ("animationType", "Scale"), ("endValue", J.V(1.12f, 1.12f, 1.12f)), ("duration", 0.6f), ("loops", -1), ("loopType", "Yoyo")) ;
        var body = J.Obj("Body").Add(
            Head("#f2c14e", girl: true, 1.72f, 1.0f),
            Part("Top", "capsule", "#ff6fae", 0, 1.02f, 0.5f, 0.24f, 0.4f),
            Limb("ArmL", -0.32f, 1.12f, "#ffd9b5", arm: true), Limb("ArmR", 0.32f, 1.12f, "#ffd9b5", arm: true),
            Limb("LegL", -0.13f, 0.42f, "#ffd9b5", arm: false), Limb("LegR", 0.13f, 0.42f, "#ffd9b5", arm: false));
        return J.Obj("Girl", tag: "GIRL", layer: "ALIVE").Add(ropes, dress, help, body)
            .With("Rigidbody", ("mass", 1), ("constraints", 126))
            .With("CapsuleCollider", ("center", J.V(0, 0.9f, 0)), ("radius", 0.4f), ("height", 1.8f))
            .With("Animator", ("parts", new JsonArray(new JsonNode[] {
                // Tied up she is scared: arms held close and a little shiver, until freed.
                HoldZ("Body/ArmL", "IsWin", -150), HoldZ("Body/ArmR", "IsWin", 150), Bob("Body", "IsWin", 0.22f, 2), Bob("Dress", "IsWin", 0.22f, 2),
                SwingZ("Body/ArmL", "IsWin", 14, 2), SwingZ("Body/ArmR", "IsWin", 14, 2),
                HoldZ("Body", "IsDie", 70), HoldZ("Dress", "IsDie", 70) }.Concat(FaceMotion("Body/Head", "IsWin")).ToArray())))
            .With("GirlManager");
    }

    /// <summary>A cage holding character skin <paramref name="index"/>: the hero's touch opens it.</summary>
    static JsonObject SkinCage(int index)
    {
        var (shirt, legs, hair) = SkinLooks[index - 1];
        var skin = Figure("Skin", shirt, legs, hair, hero: false);
        skin["pos"] = J.V(0, -1.1f, 0);
        skin["euler"] = J.V(0, 180, 0);
        var cage = J.Obj("Cage").Add(
            Part("Top", "roundedBox", "#5b6170", 0, 1.5f, 1.7f, 0.2f, 1.25f),
            Part("Base", "roundedBox", "#5b6170", 0, -1.15f, 1.7f, 0.14f, 1.25f),
            Part("BarL", "cylinder", "#c9ced8", -0.76f, 0.17f, 0.09f, 1.32f, 0.09f),
            Part("BarR", "cylinder", "#c9ced8", 0.76f, 0.17f, 0.09f, 1.32f, 0.09f));
        var door = J.Obj("Door", 0, 0, -0.55f).Add(
            Part("Bar1", "cylinder", "#c9ced8", -0.38f, 0.17f, 0.08f, 1.32f, 0.08f),
            Part("Bar2", "cylinder", "#c9ced8", 0, 0.17f, 0.08f, 1.32f, 0.08f),
            Part("Bar3", "cylinder", "#c9ced8", 0.38f, 0.17f, 0.08f, 1.32f, 0.08f));
        return J.Obj("SkinCage", tag: "SKIN", layer: "ALIVE").Add(skin, door, cage)
            .Box(sx: 1.6f, sy: 2.4f, sz: 1.4f)
            .With("SkinManager", ("skinIndex", index));
    }

    /// <summary>The exit door: a trigger volume that reaches out to catch the hero, and the wooden
    /// leaf that swings open on its hinge when the level opens the door.</summary>
    static JsonObject Door() =>
        J.Obj("Door", tag: "DOOR").Scale(1.3f, 2.2f, 0.25f)
            .Box(trigger: true, sx: 0.8f, sy: 1, sz: 8)
            .Add(J.Obj("Leaf").Mesh("roundedBox", "#9b5a2e", smooth: 0.2f).With("DoorSwing")
                .Add(Part("Knob", "sphere", "#f2c94c", 0.32f, 0, 0.09f, 0.05f, 0.6f),
                     Part("Panel", "box", "#7d4522", 0, 0.2f, 0.7f, 0.3f, 1.2f),
                     Part("Sign", "box", "#4cd964", 0, 0.62f, 0.5f, 0.12f, 1.3f)));

    /// <summary>A ball of electricity: it kills what it touches and nothing puts it out.</summary>
    static JsonObject SparkBall()
    {
        var d = Kit.FluidRadius * 2;
        return J.Obj("SparkBall", tag: Pinworks.Game.Core.Data.TAG_ELEC, layer: "ALIVE").Scale(d)
            .Mesh("sphere", "#ffcc00", emission: 0.45f, smooth: 0.8f)
            .With("Rigidbody", ("mass", Kit.FluidMass), ("constraints", 8), ("drag", 0.2f))
            .With("SphereCollider", ("radius", 0.5f))
            .With("ElectManager")
            .Add(J.Obj("Spark").With("ParticleEffect", ("loop", true), ("playOnAwake", true), ("rate", 6), ("count", 4), ("startColor", "#ffffa0"), ("endColor", "#66ccff00"),
                ("size", 0.5f), ("endSize", 0.05f), ("speed", 1.5f), ("spread", 180), ("lifetime", 0.2f), ("gravity", 0), ("maxParticles", 8)));
    }

    /// <summary>A fluid ball: the glowing fluid look as child 0, the solid look (shown once quenched)
    /// on the ball itself, a puff for the quench. Glossy and opaque, so a hopperful is one draw.</summary>
    static JsonObject FluidBall(string name, string tag, string? component, string color, float glow, string solid, bool transparent)
    {
        var d = Kit.FluidRadius * 2;
        var ball = J.Obj(name, tag: tag, layer: "ALIVE").Scale(d)
            .Add(J.Obj("Look").Scale(1.04f).Mesh("sphere", color, emission: glow, transparent: transparent, smooth: 0.8f))
            .With("Rigidbody", ("mass", Kit.FluidMass), ("constraints", 8), ("drag", 0.2f))
            .With("SphereCollider", ("radius", 0.5f))
            .Mesh("sphere", solid, enabled: false)
            // The quench's puff of steam: white, swelling as it rises and thins out.
            .With("ParticleEffect", ("count", 5), ("startColor", "#f4f4f4d0"), ("endColor", "#ffffff00"), ("size", 0.35f), ("endSize", 0.9f), ("speed", 0.9f), ("spread", 35), ("lifetime", 1.2f), ("gravity", -0.25f), ("radius", 0.1f));
        if (component != null) ball.With(component);
        return ball;
    }
}
