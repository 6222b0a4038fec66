using System.Text.Json.Nodes;
using static Pinworks.LevelTool.Generation.Kit;

namespace Pinworks.LevelTool.Generation.Traps;

/// <summary>The trap levels (561 …): one or more per blade, crusher and trap, each a small puzzle
/// built on one of a few shapes. Coordinates are level space (frame X −6 … 6, ground floor top at
/// Y 0); the hero waits behind a gate (Pin1) at the left, the door is at the right.</summary>
public static class TrapLevels
{
    public const int First = 561;
    const float GateX = -2.6f, HeroX = -4.5f, DoorX = 4.4f;

    public static IEnumerable<LevelRecipe> All()
    {
        yield return Lift(561, "saw", Trap("Saw", "saw", 0.75f), 0.75f);
        yield return PitBridge(562, "spike", J.Obj("Spike", 0.9f, -1.2f, Plane, "WEAPON", "ALIVE").Prefab("prefabs/traps/spike"), depth: 1.2f);
        yield return Lift(563, "gear", Trap("Gear", "gear", 0.7f), 0.7f);
        yield return Lift(564, "rotater", Trap("Rotater", "rotater", 0.75f).Scale(0.55f), 0.75f);
        yield return Lift(565, "blade-swing", Trap("BladeSwing", "bladeSwing", 1.75f), 1.75f, rod: false);
        yield return BeastDrop(566);
        yield return WhichPin(567, "iron-ball", Trap("IronBall", "ironBall", 0), overHero: true, restY: 0.5f);
        yield return WhichPin(568, "tire", Trap("Tire", "tire", 0), overHero: false, restY: 0.55f);
        yield return BeastPit(569, "wooden-box", J.Obj("WoodenBox", 0.9f, 0, Plane, "WEAPON", "ALIVE").Prefab("prefabs/traps/woodenBox"), restY: 0.5f);
        yield return BeastPit(570, "block", J.Obj("Block", 0.9f, 0, Plane, null, "ALIVE").Prefab("prefabs/traps/block"), restY: 0f);
        yield return Lift(571, "roller-mill", Trap("RollerMill", "rollerMill", 0.72f).With("RollerMillManager", ("isMoveStart", true)), 0.72f, rod: false);
        yield return PitBridge(572, "chomper", J.Obj("Chomper", 0.9f, -1.6f, Plane, "WEAPON", "ALIVE").Prefab("prefabs/traps/chomper"), depth: 1.6f);
        yield return Lift(573, "clamp", Trap("Clamp", "clamp", 0.02f), 0.02f);
        yield return WhichPin(574, "cage", Trap("Cage", "cage", 0), overHero: true, restY: 0f);
        yield return GlassPane(575);
        yield return BallOnBeast(576);
        yield return LiftAndPit(577, "saw-spike", Trap("Saw", "saw", 0.75f), 0.75f, J.Obj("Spike", 0, 0, Plane, "WEAPON", "ALIVE").Prefab("prefabs/traps/spike"), depth: 1.2f);
        yield return LiftAndPit(578, "clamp-chomper", Trap("Clamp", "clamp", 0.02f), 0.02f, J.Obj("Chomper", 0, 0, Plane, "WEAPON", "ALIVE").Prefab("prefabs/traps/chomper"), depth: 1.6f);
    }

    static JsonObject Trap(string name, string prefab, float y) => J.Obj(name, 0, y, Plane).Prefab("prefabs/traps/" + prefab);

    static Solution Moves(params (string Pin, float After)[] steps) =>
        new(steps.Select(s => new SolutionStep(s.Pin, s.After)).ToList());

    static LevelBuilder Room(int n, float bottom = -1f)
    {
        var b = new LevelBuilder(n);
        b.Frame(-6, bottom, 6, 8.5f);
        return b;
    }

    static LevelBuilder HeroAndGate(LevelBuilder b)
    {
        b.Hero(HeroX, 0);
        b.Pin("Pin1", PinKind.Up, GateX, 3.8f, 6f).Span(GateX - 0.9f, 4.0f, GateX + 0.9f, 8.5f);
        return b;
    }

    static LevelRecipe Recipe(LevelBuilder b, string shape, Solution moves, string note) =>
        new(b.Number, "traps/" + shape, b.Root, moves, puzzle: true, note);

    /// <summary>Lift: the trap hangs in the hero's path from the end of an up pin (whose shaft stays
    /// above the hero's line of sight); pull it and the trap rises out of the way, then open the
    /// gate. The gate first walks the hero into the trap.</summary>
    static LevelRecipe Lift(int n, string kind, JsonObject trap, float trapY, bool rod = true)
    {
        var b = Room(n);
        b.Span(-6, -1.5f, 6, 0);
        HeroAndGate(b).Goal(Goal.Door, DoorX, 0);
        b.Add(LiftPin("Pin2", 0.9f, trap, trapY, rod));
        return Recipe(b, "lift/" + kind, Moves(("Pin2", 0.3f), ("Pin1", 1.5f)),
            $"The {kind} hangs in the path on a pin: lift it away, then open the gate.");
    }

    /// <summary>An up pin at <paramref name="x"/> whose shaft ends just above the hero's line of
    /// sight, with the trap hung from its end (its origin at <paramref name="trapY"/>).</summary>
    public static JsonObject LiftPin(string name, float x, JsonObject trap, float trapY, bool rod)
    {
        const float length = 5.3f, bottom = 1.75f;
        var pin = Kit.Pin(name, PinKind.Up, x, bottom + 0.3f + length, length, pull: 14f);
        var stick = pin["children"]!.AsArray().OfType<JsonObject>().First(c => (string?)c["name"] == "Stick");
        // The stick is scaled (length, thickness, thickness) and turned with the pin: the hanger
        // undoes the scale, and its own +X points down along the shaft.
        float drop = bottom - trapY;
        trap["pos"] = J.V(drop, 0, 0);
        trap["euler"] = J.V(0, 0, 90);
        var hanger = J.Obj("Hanger", 0.5f, 0, 0).Scale(1 / length, 1 / PinThickness, 1 / PinThickness).Add(trap);
        if (rod && drop > 0.3f)
            hanger.Add(J.Obj("Rod", drop / 2, 0, 0.05f).Euler(0, 0, 90).Scale(0.05f, drop / 2, 0.05f).Mesh("cylinder", "#4a505c", smooth: 0.6f));
        stick.Add(hanger);
        return pin;
    }

    /// <summary>Lift and pit: a trap hangs in the path before a pit the hero crosses on a pin, with
    /// a second trap at the pit's bottom. Lift the first, leave the bridge, open the gate.</summary>
    static LevelRecipe LiftAndPit(int n, string kind, JsonObject hung, float hungY, JsonObject pitTrap, float depth)
    {
        var b = Room(n, bottom: -2.4f);
        const float left = 0.6f, right = 2.2f;
        b.Span(-6, -2.9f, left, 0).Span(right, -2.9f, 6, 0).Span(left, -2.9f, right, -depth);
        HeroAndGate(b).Goal(Goal.Door, DoorX, 0);
        b.Add(LiftPin("Pin2", -0.9f, hung, hungY, rod: true));
        pitTrap["pos"] = J.V((left + right) / 2, -depth, Plane);
        b.Add(pitTrap);
        b.Pin("Pin3", PinKind.Right, 6.6f, -PinThickness / 2, 6.6f - left + 0.2f);
        return Recipe(b, "lift-and-pit/" + kind, Moves(("Pin2", 0.3f), ("Pin1", 1.5f)),
            $"Lift the hanging trap away and leave the bridge over the {kind} alone; then open the gate.");
    }

    /// <summary>Pit and bridge: a pin bridges a pit with the trap at its bottom. Only the gate is to
    /// be pulled; the bridge's pin drops the hero into the pit.</summary>
    static LevelRecipe PitBridge(int n, string kind, JsonObject trap, float depth)
    {
        var b = Room(n, bottom: -2.4f);
        const float left = 0.1f, right = 1.7f;
        b.Span(-6, -2.9f, left, 0).Span(right, -2.9f, 6, 0).Span(left, -2.9f, right, -depth);
        HeroAndGate(b).Goal(Goal.Door, DoorX, 0);
        b.Add(trap);
        b.Pin("Pin2", PinKind.Right, 6.6f, -PinThickness / 2, 6.6f - left + 0.2f);
        return Recipe(b, "pit-bridge/" + kind, Moves(("Pin1", 0.3f)),
            $"A {kind} waits at the bottom of a pit the hero crosses on a pin: leave the bridge, open the gate.");
    }

    /// <summary>Which pin: the trap rests on a ledge pin over the hero (or over the door); only the
    /// gate is to be pulled.</summary>
    static LevelRecipe WhichPin(int n, string kind, JsonObject trap, bool overHero, float restY)
    {
        var b = Room(n);
        b.Span(-6, -1.5f, 6, 0);
        HeroAndGate(b).Goal(Goal.Door, DoorX, 0);
        const float ledgeY = 4.45f;
        float top = ledgeY + PinThickness / 2;
        if (overHero)
        {
            b.Span(-3.5f, 4.6f, -3.2f, 7.6f);
            b.Pin("Pin2", PinKind.Left, -6.6f, ledgeY, 5.3f);
            trap["pos"] = J.V(HeroX, top + restY, Plane);
        }
        else
        {
            b.Span(3.2f, 4.6f, 3.5f, 7.6f);
            b.Pin("Pin2", PinKind.Right, 6.6f, ledgeY, 5.3f);
            trap["pos"] = J.V(DoorX + 0.45f, top + restY, Plane);
        }
        b.Add(trap);
        return Recipe(b, "which-pin/" + kind, Moves(("Pin1", 0.3f)),
            overHero ? $"The {kind} rests over the hero: only the gate." : $"The {kind} rests over the door: only the gate.");
    }

    /// <summary>Beast drop: a beast waits in the path under a blade hung on a pin; pulling the pin
    /// lets the blade fall, which kills the beast and is spent. Then the gate.</summary>
    static LevelRecipe BeastDrop(int n)
    {
        var b = Room(n);
        b.Span(-6, -1.5f, 6, 0);
        HeroAndGate(b).Goal(Goal.Door, DoorX, 0);
        b.Add(Beast(0.9f, 0));
        b.Add(J.Obj("Blade", 0.9f, 4.55f, Plane, "WEAPON", "ALIVE").Prefab("prefabs/traps/bladeDrop"));
        var pin = Kit.Pin("Pin2", PinKind.Right, 6.6f, 5.1f, 5.3f, 0, J.Call("../../Blade", "_SetKnmState", "BladeManager", false));
        b.Add(pin);
        return Recipe(b, "beast-drop/blade", Moves(("Pin2", 0.3f), ("Pin1", 4.2f)),
            "Drop the blade on the beast (it is spent on the first thing it cuts), then open the gate.");
    }

    /// <summary>Beast pit: a beast waits in a pit in the path; a crusher on a ledge above it falls in,
    /// kills it and fills the pit, and the hero walks over it. The gate first drops the hero into
    /// the pit with the beast.</summary>
    static LevelRecipe BeastPit(int n, string kind, JsonObject crusher, float restY)
    {
        var b = Room(n, bottom: -2f);
        const float left = 0.1f, right = 1.7f, depth = 1f, x = 0.9f;
        b.Span(-6, -2.5f, left, 0).Span(right, -2.5f, 6, 0);
        b.Add(Kit.Block("PitFloor", x, -depth - 0.75f, right - left, 1.5f, b.Theme, wall: false).Tagged("LAND"));
        HeroAndGate(b).Goal(Goal.Door, DoorX, 0);
        b.Add(Beast(x, -depth));
        const float ledgeY = 3.85f;
        b.Span(left - 0.3f, ledgeY + 0.2f, left - 0.05f, ledgeY + 1.6f).Span(right + 0.05f, ledgeY + 0.2f, right + 0.3f, ledgeY + 1.6f);
        b.Pin("Pin2", PinKind.Right, 6.6f, ledgeY, 5.3f);
        crusher["pos"] = J.V(x, ledgeY + PinThickness / 2 + restY + 0.02f, Plane);
        b.Add(crusher);
        return Recipe(b, "beast-pit/" + kind, Moves(("Pin2", 0.3f), ("Pin1", 4.5f)),
            $"Drop the {kind} on the beast in the pit: it fills the pit and the hero walks over it.");
    }

    /// <summary>Glass pane: a glass pane stands in the path under a column of stone balls; pour the
    /// balls on it until it breaks, then open the gate. The gate first walks the hero into the glass.</summary>
    static LevelRecipe GlassPane(int n)
    {
        var b = Room(n);
        // A drain past the door takes the stones the hero pushes along.
        b.Span(-6, -1.5f, 4.95f, 0).Span(4.95f, -2.6f, 6.5f, -1.9f).Span(6f, -1.9f, 6.5f, -1f);
        b.Backing(4.95f, -2f, 6f, -1f);
        HeroAndGate(b).Goal(Goal.Door, 4.1f, 0);
        const float x = 0.9f, floorY = 3.05f;
        b.Add(J.Obj("GlassPane", x, 0, Plane, null, "ALIVE").Prefab("prefabs/traps/glassPane"));
        b.Span(x - 0.62f, floorY + 0.2f, x - 0.32f, 8f).Span(x + 0.32f, floorY + 0.2f, x + 0.62f, 8f);
        b.Pin("Pin2", PinKind.Right, 6.6f, floorY, 6f);
        var balls = J.Obj("Stones");
        for (int i = 0; i < 8; i++)
            balls.Add(J.Obj("S" + i, x + (i % 2 == 0 ? -0.01f : 0.01f), floorY + 0.16f + BallRadius + 0.01f + i * 0.56f, Plane).Prefab("prefabs/traps/stoneBall"));
        b.Add(balls);
        return Recipe(b, "glass-pane", Moves(("Pin2", 0.3f), ("Pin1", 4f)),
            "Pour the stones on the glass pane until it breaks, then open the gate.");
    }

    /// <summary>Ball on the beast: an iron ball on a ledge over a beast in the path; dropped, it kills
    /// the beast and rolls on into the drain past the door. Then the gate; the gate first walks the
    /// hero into the beast.</summary>
    static LevelRecipe BallOnBeast(int n)
    {
        var b = Room(n);
        b.Span(-6, -1.5f, 4.95f, 0).Span(4.95f, -2.6f, 6.5f, -1.9f).Span(6f, -1.9f, 6.5f, -1f);
        b.Backing(4.95f, -2f, 6f, -1f);
        HeroAndGate(b).Goal(Goal.Door, 4.1f, 0);
        b.Add(Beast(0.6f, 0));
        const float ledgeY = 4.45f;
        b.Span(0.35f, ledgeY + 0.2f, 0.6f, ledgeY + 1.6f);
        b.Pin("Pin2", PinKind.Right, 6.6f, ledgeY, 5.6f);
        b.Add(J.Obj("IronBall", 1.15f, ledgeY + PinThickness / 2 + 0.52f, Plane, "WEAPON", "ALIVE").Prefab("prefabs/traps/ironBall"));
        return Recipe(b, "beast-drop/iron-ball", Moves(("Pin2", 0.3f), ("Pin1", 4.2f)),
            "Drop the iron ball on the beast; it rolls on into the drain. Then open the gate.");
    }

    static JsonObject Beast(float x, float y) =>
        J.Obj("Beast", x, y, Plane, "ANIMAL", "ALIVE").Euler(0, -90, 0).Prefab("prefabs/actors/animals/smallPredator");

    static JsonObject Tagged(this JsonObject o, string tag) { o["tag"] = tag; return o; }

    /// <summary>Writes the trap prefabs and levels under <paramref name="contentRoot"/>, and the trap
    /// test stages beside it in the repository (tests/Game.Tests/Traps/Fixtures).</summary>
    public static int Write(string contentRoot)
    {
        foreach (var (path, tree) in TrapPrefabs.All())
        {
            var file = Path.Combine(contentRoot, path + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, tree.ToJsonString(LevelJson.WriteOptions) + "\n");
        }
        int written = 0;
        foreach (var level in All())
        {
            File.WriteAllText(ContentFolder.LevelFile(contentRoot, level.Number), level.ToFile().ToJsonString(LevelJson.WriteOptions) + "\n");
            written++;
        }
        var tests = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(contentRoot).TrimEnd(Path.DirectorySeparatorChar))!, "tests", "Game.Tests", "Traps", "Fixtures");
        if (Directory.Exists(Path.GetDirectoryName(Path.GetDirectoryName(tests))!)) TrapFixtures.Write(tests);
        return written;
    }
}
