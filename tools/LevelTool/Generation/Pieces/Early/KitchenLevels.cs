using System.Text.Json.Nodes;
using static Pinworks.LevelTool.Generation.Kit;

namespace Pinworks.LevelTool.Generation.Pieces.Early;

/// <summary>Levels built round the kitchen pieces: the stove that must be filled with coal before
/// the hero lights it for the girl, and the cloud of poison smoke that hangs in the path until a
/// cub dropped into it spends it. Each comes alone first and then with a trap or a saw over the
/// hero or a fluid pit in the path; every one is lost by walking the hero in too early.</summary>
public static class KitchenLevels
{
    const float GateX = -2.6f;

    static Solution Moves(params (string Pin, float After)[] steps) => Solution.Of(steps);

    static LevelBuilder Room(int n, bool mirror)
    {
        var b = new LevelBuilder(n, mirror);
        b.Frame(-6, -1f, 6, 8.5f);
        b.Span(-6, -1.5f, 6, 0);
        b.Hero(-4.6f, 0);
        b.Pin("Pin1", PinKind.Up, GateX, 3.6f, 6f).Span(GateX - 0.9f, 3.8f, GateX + 0.9f, 8.5f);
        return b;
    }

    /// <summary>A pit of <paramref name="hazard"/>'s harm on the floor past the gate, and its cure in a
    /// hopper above it held by "Pin2": the cure must go first.</summary>
    static void Pit(LevelBuilder b, Hazard hazard, int cols = 4)
    {
        b.Balls("Pit", hazard.Harm, GateX + PinThickness / 2 + 0.02f, 0, cols, 1);
        float hl = GateX + 0.9f, hr = hl + cols * BallRadius * 2.05f + 0.35f;
        b.Span(hl - 0.3f, 5.1f, hl, 7.8f).Span(hr, 5.1f, hr + 0.3f, 7.8f);
        b.Pin("Pin2", PinKind.Right, hr + 1.0f, 4.95f, 5.6f);
        b.Balls("Cure", hazard.Cure, hl + 0.03f, 5.12f, cols, 1, pushed: true);
    }

    /// <summary>A hopper of harm over the hero's corner held by "Pin4": the trap pin.</summary>
    static void Trap(LevelBuilder b, Hazard hazard)
    {
        b.Span(-3.6f, 4.6f, -3.3f, 7.6f);
        b.Pin("Pin4", PinKind.Left, -6.6f, 4.45f, 5.3f);
        b.Balls("Trap", hazard.Harm, -5.95f, 4.62f, 4, 2);
    }

    /// <summary>Stove: the girl is cold; the stove beside her must hold three lumps of coal before
    /// the hero lights it. Pull the coal's pin (the lumps fall through the chute into the stove),
    /// then the gate: the hero walks to the stove and lights it. The gate first brings him to an
    /// empty stove and the girl freezes. With <paramref name="pit"/> a pit of harm lies in the path
    /// under its cure (cure, coal, gate); with <paramref name="trap"/> a hopper of harm hangs over
    /// the hero.</summary>
    public static LevelRecipe Stove(int n, bool mirror = false, Hazard? pit = null, Hazard? trap = null, bool saw = false)
    {
        var b = Room(n, mirror);
        const float stoveX = 2.9f, girlX = 4.4f;
        b.Add(Kit.Door(b.X(girlX + 1.6f), 0).Inactive());
        b.Add(J.Obj("Girl", b.X(girlX), 0, Plane, "GIRL", "ALIVE").Euler(0, mirror ? 90 : -90, 0).Scale(CaptiveScale).Prefab("prefabs/level/girl"));
        // The stove stands behind the play line, its fire box on it; its body lets the coal it
        // swallows rest inside it, the chute over its funnel (out of the hero's look) takes the
        // lumps in and drops them there.
        const float stoveZ = -0.6f, stoveScale = 1.4f, chuteZ = (Plane - stoveZ) / stoveScale;
        var chute = J.Obj("Chute", 0, 1.75f, chuteZ, layer: "Ignore Raycast")
            .With("BoxCollider", ("isTrigger", true), ("size", J.V(0.8f, 0.25f, 0.9f)))
            .With("ItemTransfer")
            .Add(J.Obj("Inside", 0, -1.25f, -chuteZ));
        b.Add(J.Obj("Stove", b.X(stoveX), 0, stoveZ).Scale(stoveScale).Prefab("prefabs/actors/stove")
            .With("StoveManager", ("ballNum", 3), ("girlManager", "../Girl"))
            .With("BoxCollider", ("isTrigger", true))
            .Add(chute));
        // The coal's hopper high over the stove.
        float hl = stoveX - 0.75f, hr = stoveX + 0.75f;
        b.Span(hl - 0.3f, 6.55f, hl, 8.4f).Span(hr, 6.55f, hr + 0.3f, 8.4f);
        b.Pin("Pin3", PinKind.Right, 6.6f, 6.4f, 5.3f);
        var coal = J.Obj("Coal");
        for (int i = 0; i < 4; i++)
            coal.Add(J.Obj("C" + i, b.X(hl + 0.25f + (i % 3) * 0.5f), 6.8f + (i / 3) * 0.5f, Plane).Prefab("prefabs/actors/balls/stoveBall").Scale(0.4f));
        b.Add(coal);
        var steps = new List<(string, float)>();
        if (pit != null) { Pit(b, pit); steps.Add(("Pin2", 0.3f)); }
        if (trap != null) Trap(b, trap);
        else if (saw) MixedLevels.SawOverHero(b, "Pin4");
        steps.Add(("Pin3", steps.Count == 0 ? 0.3f : 1.2f));
        steps.Add(("Pin1", 2.4f));
        var name = "kitchen/stove" + (pit != null ? "+pit/" + pit.Name : "") + (trap != null ? "+trap" : saw ? "+saw" : "");
        return new LevelRecipe(n, name, b.Root, Moves(steps.ToArray()), puzzle: true,
            note: "fill the stove with coal before the hero reaches it; an empty stove and the girl freezes");
    }

    /// <summary>A cloud of poison smoke hanging still on the floor at <paramref name="x"/>, and a bear
    /// cub over it on a ledge pin <paramref name="pin"/> whose ring stands at <paramref name="ringX"/>: the cub
    /// dropped into the cloud spends it, and the cloud drifts up out of the way.</summary>
    static void SmokeUnderCub(LevelBuilder b, float x, float ringX, bool mirror, string pin)
    {
        // Still until something has been in it; the hero looks through it (it hides nothing).
        b.Add(J.Obj("Smoke", b.X(x), 1.0f, Plane, layer: "Ignore Raycast").Scale(1.1f, 2.2f, 1f).Prefab("prefabs/actors/poisonSmoke")
            .With("PoisionSmoke", ("isMoveStart", false), ("moveSpeed", 1.2f)));
        b.Pin(pin, PinKind.Right, ringX, 3.6f, 5.3f);
        b.Add(J.Obj("Cub", b.X(x), 3.78f, Plane, "ANIMAL", "ALIVE").Euler(0, mirror ? -90 : 90, 0).Prefab("prefabs/actors/animals/prey"));
    }

    /// <summary>Poison: a cloud of poison smoke hangs still on the floor past the gate, and a bear cub
    /// sits on a ledge over it. Pull the ledge: the cub falls into the cloud, which spends itself on
    /// it and drifts up out of the way; then the gate. The gate first walks the hero into the smoke.
    /// With <paramref name="trap"/> a hopper of harm hangs over the hero, with <paramref name="saw"/>
    /// a saw on a ledge; with <paramref name="pit"/> a pit of harm lies past the cloud under its cure,
    /// whose pour the cub's ledge catches until it goes (cub, cure, gate).</summary>
    public static LevelRecipe Poison(int n, bool mirror = false, Goal goal = Goal.Door, int skin = 1, Hazard? trap = null, bool saw = false, Hazard? pit = null)
    {
        var b = Room(n, mirror);
        b.Goal(goal, 4.6f, 0, skin);
        SmokeUnderCub(b, -0.4f, 3.2f, mirror, "Pin3");
        if (trap != null) Trap(b, trap);
        else if (saw) MixedLevels.SawOverHero(b, "Pin4");
        var steps = new List<(string, float)> { ("Pin3", 0.3f) };
        if (pit != null)
        {
            const float left = 0.75f;
            b.Balls("Pit", pit.Harm, left, 0, 4, 1);
            float hl = left - 0.1f, hr = hl + 4 * BallRadius * 2.05f + 0.35f;
            b.Span(hl - 0.3f, 5.1f, hl, 7.8f).Span(hr, 5.1f, hr + 0.3f, 7.8f);
            b.Pin("Pin2", PinKind.Right, hr + 1.0f, 4.95f, 5.6f);
            b.Balls("Cure", pit.Cure, hl + 0.03f, 5.12f, 4, 1, pushed: true);
            steps.Add(("Pin2", 1.2f));
        }
        steps.Add(("Pin1", 4.5f));
        var name = "kitchen/poison" + (trap != null ? "+trap/" + trap.Name : saw ? "+saw" : "") + (pit != null ? "+pit/" + pit.Name : "");
        return new LevelRecipe(n, name, b.Root, Moves(steps.ToArray()), puzzle: true,
            note: "the cub spends the smoke before the hero walks; the gate first walks him into the poison");
    }

    /// <summary>Freeze trap: the fluid-in-path level with the hero standing on an ice trap, cased in
    /// ice from the start (a frozen hero does not set off, even when he sees the goal), and a warm
    /// pin ("Pin3", high on the right) that brings the thaw to him. Cure, gate, then the warm pin:
    /// warmed before the cure, the hero walks into the fluid.</summary>
    public static LevelRecipe Freeze(int n, Hazard hazard, bool mirror = false, Goal goal = Goal.Door, int skin = 1)
    {
        var level = Archetypes.PitInPath(n, hazard, mirror, pitCols: 5, cureCols: 4, goal: goal, skin: skin);
        var b = new LevelBuilder(n, mirror);
        // The hero stands on the trap, a step nearer the gate than on the plain level: thawed last, he
        // still reaches the goal well within ten seconds of the last pull.
        const float heroX = -3.4f;
        var hero = level.Root["children"]!.AsArray().OfType<JsonObject>().First(c => (string?)c["name"] == "Chara");
        hero["pos"]![0] = b.X(heroX);
        b.Add(J.Obj("Trap", b.X(heroX), 0.03f, Plane).Prefab("prefabs/actors/freeze"));
        // The thaw waits (unseen) where the hero stands; the warm pin takes the trap away and brings it.
        b.Add(J.Obj("Thaw", b.X(heroX), 0.03f, Plane).Prefab("prefabs/actors/unFreeze").Inactive());
        b.Pin("Pin3", PinKind.Right, 6.6f, 8.1f, 5.3f, 0, J.Call("/Trap", "SetActive", null, false), J.Call("/Thaw", "SetActive", null, true));
        MixedLevels.AddPieces(level, b, "Freeze");
        var solution = new Solution(level.Solution.Steps.Append(new SolutionStep("Pin3", 1.0f)).ToList());
        return new LevelRecipe(n, "kitchen/freeze/" + hazard.Name, level.Root, solution, puzzle: true,
            note: "the ice holds the hero until the warm pin; warmed before the cure, he walks into the fluid");
    }
}
