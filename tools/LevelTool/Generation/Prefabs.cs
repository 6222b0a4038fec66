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
        yield return ("prefabs/level/lavaBall", FluidBall("LavaBall", "LAVA", "Lava", "#ff6a1a", 1.6f, "#3a2a26", false));
        yield return ("prefabs/level/waterBall", FluidBall("WaterBall", "WATER", null, "#3fa8ff", 0.25f, "#9fb4c8", true));
    }

    static JsonObject Part(string name, string mesh, string color, float x, float y, float sx, float sy, float sz) =>
        J.Obj(name, x, y).Scale(sx, sy, sz).Mesh(mesh, color);

    /// <summary>The hero: a round-headed figure whose limbs the animator moves. Child 0 is the body
    /// rig, child 1 the torso shell (the burn and ice looks recolour it); the freeze trap adds the
    /// ice block as child 2.</summary>
    static JsonObject Hero()
    {
        var body = J.Obj("Body").Add(
            Part("Head", "sphere", "#ffd3a8", 0, 1.52f, 0.62f, 0.62f, 0.62f).Add(
                Part("Hair", "sphere", "#5a3a1e", 0, 0.12f, 1.06f, 0.86f, 1.04f),
                Part("EyeL", "sphere", "#20242c", -0.17f, 0.02f, 0.12f, 0.16f, 0.1f).Euler(0, 0, 0),
                Part("EyeR", "sphere", "#20242c", 0.17f, 0.02f, 0.12f, 0.16f, 0.1f)),
            J.Obj("ArmL", -0.36f, 1.16f).Add(Part("Mesh", "capsule", "#3d7fe0", 0, -0.28f, 0.17f, 0.3f, 0.17f)),
            J.Obj("ArmR", 0.36f, 1.16f).Add(Part("Mesh", "capsule", "#3d7fe0", 0, -0.28f, 0.17f, 0.3f, 0.17f)),
            J.Obj("LegL", -0.14f, 0.5f).Add(Part("Mesh", "capsule", "#2b3d66", 0, -0.25f, 0.2f, 0.27f, 0.2f)),
            J.Obj("LegR", 0.14f, 0.5f).Add(Part("Mesh", "capsule", "#2b3d66", 0, -0.25f, 0.2f, 0.27f, 0.2f)));
        var torso = Part("Torso", "capsule", "#3d7fe0", 0, 0.86f, 0.56f, 0.36f, 0.42f);
        var hero = J.Obj("Hero", tag: "CHARA", layer: "ALIVE").Add(body, torso)
            .With("Rigidbody", ("mass", 1), ("constraints", 120), ("drag", 0.5f))
            .With("CapsuleCollider", ("center", J.V(0, 0.9f, 0)), ("radius", 0.36f), ("height", 1.8f))
            .With("Animator", ("parts", new JsonArray(
                Swing("Body/LegL", "IsRun", 35, 1.6f, 0), Swing("Body/LegR", "IsRun", 35, 1.6f, 0.5f),
                Swing("Body/ArmL", "IsRun", 30, 1.6f, 0.5f), Swing("Body/ArmR", "IsRun", 30, 1.6f, 0),
                Hold("Body/ArmL", "IsWin", -150, 0), Hold("Body/ArmR", "IsWin", 150, 0), Bob("Body", "IsWin", 0.15f, 2),
                Hold("Body/ArmR", "Wave", 150, 0), SwingZ("Body/ArmR", "Wave", 25, 2),
                SwingZ("Body/ArmL", "IsSwim", 60, 1.2f), SwingZ("Body/ArmR", "IsSwim", -60, 1.2f),
                HoldZ("Body", "IsDie", 80), HoldZ("Torso", "IsDie", 80))));
        return hero;
    }

    static JsonObject Swing(string path, string p, float amp, float freq, float phase) =>
        new() { ["path"] = path, ["parameter"] = p, ["motion"] = "Swing", ["axis"] = J.V(1, 0, 0), ["amplitude"] = amp, ["frequency"] = freq, ["phase"] = phase };
    static JsonObject SwingZ(string path, string p, float amp, float freq) =>
        new() { ["path"] = path, ["parameter"] = p, ["motion"] = "Swing", ["axis"] = J.V(0, 0, 1), ["amplitude"] = amp, ["frequency"] = freq };
    static JsonObject Hold(string path, string p, float amp, float _) =>
        new() { ["path"] = path, ["parameter"] = p, ["motion"] = "Swing", ["axis"] = J.V(0, 0, 1), ["amplitude"] = amp, ["frequency"] = 0 };
    static JsonObject HoldZ(string path, string p, float amp) =>
        new() { ["path"] = path, ["parameter"] = p, ["motion"] = "Swing", ["axis"] = J.V(0, 0, 1), ["amplitude"] = amp, ["frequency"] = 0 };
    static JsonObject Bob(string path, string p, float amp, float freq) =>
        new() { ["path"] = path, ["parameter"] = p, ["motion"] = "Bob", ["axis"] = J.V(0, 1, 0), ["amplitude"] = amp, ["frequency"] = freq };

    /// <summary>The exit door: a wooden leaf whose trigger volume reaches out to catch the hero.</summary>
    static JsonObject Door() =>
        J.Obj("Door", tag: "DOOR").Scale(1.3f, 2.2f, 0.25f).Mesh("roundedBox", "#9b5a2e", smooth: 0.2f)
            .Box(trigger: true, sx: 0.8f, sy: 1, sz: 8)
            .Add(Part("Knob", "sphere", "#f2c94c", 0.32f, 0, 0.09f, 0.05f, 0.6f),
                 Part("Panel", "box", "#7d4522", 0, 0.2f, 0.7f, 0.3f, 1.2f),
                 Part("Sign", "box", "#4cd964", 0, 0.62f, 0.5f, 0.12f, 1.3f));

    /// <summary>A fluid ball: the glowing fluid look as child 0, the solid look (shown once quenched)
    /// on the ball itself, a puff for the quench.</summary>
    static JsonObject FluidBall(string name, string tag, string? component, string color, float glow, string solid, bool transparent)
    {
        var d = Kit.BallRadius * 2;
        var ball = J.Obj(name, tag: tag, layer: "ALIVE").Scale(d)
            .Add(J.Obj("Look").Scale(1.04f).Mesh("sphere", color, emission: glow, transparent: transparent, smooth: 0.8f))
            .With("Rigidbody", ("mass", 0.2f), ("constraints", 8), ("drag", 0.2f))
            .With("SphereCollider", ("radius", 0.5f))
            .Mesh("sphere", solid, enabled: false)
            .With("ParticleEffect", ("count", 6), ("startColor", "#d8d8d8"), ("endColor", "#ffffff00"), ("size", 0.25f), ("speed", 1.2f), ("lifetime", 0.7f), ("gravity", -0.5f));
        if (component != null) ball.With(component);
        return ball;
    }
}
