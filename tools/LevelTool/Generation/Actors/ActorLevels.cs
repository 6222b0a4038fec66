using Pinworks.Game.Actors;
using Pinworks.LevelTool.Generation.Assets;
using static Pinworks.LevelTool.Generation.Kit;

namespace Pinworks.LevelTool.Generation.Actors;

/// <summary>The actors' levels 41–46 in the frame and look of the other levels (the 1.4× hero, the
/// theme's stone and back wall): each shows one rule of the actors, and its pins keep the names the
/// actors' tests tap (PinGate, PinLava, PinWater, PinFire, PinIce, PinLedge, PinRing, PinWolf).
/// A single pull never wins: the hazard lies in the hero's way until it is dealt with.</summary>
public static class ActorLevels
{
    public static IEnumerable<LevelRecipe> All() => [Lv041(), Lv042(), Lv043(), Lv044(), Lv045(), Lv046()];

    // The pulls the archetypes give their pins (the shaft's length and 1.8 more), kept when renamed.
    const float GatePull = 7.8f, CurePull = 7.4f, TrapPull = 7.1f, RingPull = 7.1f;

    static LevelRecipe Noted(LevelRecipe r, string note) => new(r.Number, r.Archetype, r.Root, r.Solution, r.Puzzle, note);

    /// <summary>A row of lava on the floor in the hero's way, water over it, and a second pot of lava
    /// over the hero's corner: water first, then the gate; the lava's pin pours it on the hero.</summary>
    static LevelRecipe Lv041() => Noted(Archetypes.PitInPath(41, Hazard.LavaWater, mirror: true, decoy: true)
        .WithPins(("Pin1", "PinGate", GatePull), ("Pin2", "PinWater", CurePull), ("Pin3", "PinLava", TrapPull)),
        "Pour the water onto the lava in the way before the hero walks; never drop the lava over him.");

    /// <summary>A wolf on a ledge over the girl: only the gate is to be pulled; the ledge drops the
    /// wolf on her.</summary>
    static LevelRecipe Lv042()
    {
        var b = Room(42);
        b.Span(-6, -1.5f, 6, 0);
        b.Goal(Goal.Girl, 4.3f, 0).Hero(-4.4f, 0);
        b.Span(2.2f, 4.6f, 2.5f, 7.6f);
        b.Pin("PinLedge", PinKind.Right, 6.6f, 4.45f, 5.3f);
        b.Add(Wolf("Wolf", 4.3f, 4.45f + PinThickness / 2));
        b.Pin("PinGate", PinKind.Up, -1.2f, 3.8f, 6f).Span(-2.1f, 4.0f, -0.3f, 8.5f);
        return new LevelRecipe(42, "actors/wolf-over-girl", b.Root, Moves(("PinGate", 0.3f)), puzzle: true,
            note: "Let the hero reach the girl; the wolf above her must stay put.");
    }

    /// <summary>A lava trench in the way of the caged friend; water from above sets it to stone.</summary>
    static LevelRecipe Lv043() => Noted(Archetypes.PitInPath(43, Hazard.LavaWater, mirror: true, pitCols: 4, cureCols: 3, goal: Goal.Skin, skin: LevelPlan.SkinFor(43))
        .WithPins(("Pin1", "PinGate", GatePull), ("Pin2", "PinWater", CurePull)),
        "Quench the lava in the way with water, then free the caged friend.");

    /// <summary>Fire on the floor in the hero's way, ice over it, and a pot of fire over the hero.</summary>
    static LevelRecipe Lv044() => Noted(Archetypes.PitInPath(44, Hazard.FireIce, mirror: false, pitCols: 4, cureCols: 3, decoy: true)
        .WithPins(("Pin1", "PinGate", GatePull), ("Pin2", "PinIce", CurePull), ("Pin3", "PinFire", TrapPull)),
        "Drop the ice onto the fire in the way so both go out, then let the hero walk; never drop the fire over him.");

    /// <summary>The swim ring: without it the hero drowns in the pool on the way to the girl.</summary>
    static LevelRecipe Lv045() => Noted(Archetypes.RingOverPool(45, mirror: true, goal: Goal.Girl)
        .WithPins(("Pin1", "PinGate", GatePull), ("Pin2", "PinRing", RingPull)),
        "Drop the swim ring on the hero before he sets off across the pool.");

    /// <summary>Two wolves of one class finish each other: drop the one on the ledge onto the one in
    /// the hero's way, then open the gate; the gate first walks the hero into the wolf.</summary>
    static LevelRecipe Lv046()
    {
        var b = Room(46, top: 10f);
        b.Span(-6, -1.5f, 6, 0);
        b.Hero(-4.6f, 0);
        b.Goal(Goal.Door, 4.3f, 0);
        b.Pin("PinGate", PinKind.Up, -3.0f, 3.6f, 6f).Span(-3.9f, 3.8f, -2.1f, 10f);
        b.Add(Wolf("WolfB", 0.95f, 0));
        b.Span(-0.7f, 4.4f, -0.4f, 9.6f).Span(2.3f, 4.4f, 2.6f, 9.6f);
        b.Pin("PinWolf", PinKind.Right, 3.3f, 4.2f, 5.3f);
        b.Add(Wolf("WolfA", 0.95f, 4.2f + PinThickness / 2));
        return new LevelRecipe(46, "actors/two-wolves", b.Root, Moves(("PinWolf", 0.3f), ("PinGate", 3.0f)), puzzle: true,
            note: "Two wolves of one kind finish each other: drop one onto the other, then let the hero out.");
    }

    static LevelBuilder Room(int n, bool mirror = false, float top = 8.5f)
    {
        var b = new LevelBuilder(n, mirror);
        b.Frame(-6, -1f, 6, top);
        return b;
    }

    /// <summary>The wolves stand this much bigger than their model, so they read next to the 1.4× hero.</summary>
    const float WolfScale = 1.5f;

    static System.Text.Json.Nodes.JsonObject Wolf(string name, float x, float floorY) =>
        J.Obj(name, x, floorY, Plane, "ANIMAL", "ALIVE").Euler(0, -90, 0).Scale(WolfScale).Prefab("prefabs/actors/animals/smallPredator");

    static Solution Moves(params (string Pin, float After)[] steps) => Solution.Of(steps);
}
