using static Pinworks.LevelTool.Generation.Kit;

namespace Pinworks.LevelTool.Generation;

/// <summary>A harmful fluid and what cancels it: lava and water, fire and ice, lava and cold liquid.</summary>
public sealed record Hazard(string Name, string Harm, string Cure)
{
    public static readonly Hazard LavaWater = new("lava-water", "prefabs/level/lavaBall", "prefabs/level/waterBall");
    public static readonly Hazard FireIce = new("fire-ice", "prefabs/level/fireBall", "prefabs/level/iceBall");
    public static readonly Hazard LavaCold = new("lava-cold", "prefabs/level/lavaBall", "prefabs/level/coldBall");
    /// <summary>Sparks: nothing cures them (which-pin only).</summary>
    public static readonly Hazard Spark = new("spark", "prefabs/level/sparkBall", "");
}

/// <summary>Small changes of an archetype's layout that keep it playable: where the gate and the
/// goal stand, one more column or row of balls.</summary>
public sealed record Variation(float Gate = 0, float Goal = 0, float Hero = 0, int Cols = 0, int Rows = 0)
{
    public static readonly Variation None = new();

    public static Variation Roll(Random rng) => new(
        Gate: (float)Math.Round(rng.NextDouble() * 1.0 - 0.5, 2),
        Goal: (float)Math.Round(rng.NextDouble() * 0.6 - 0.4, 2),
        Hero: (float)Math.Round(rng.NextDouble() * 0.6 - 0.3, 2),
        Cols: rng.Next(2),
        Rows: rng.Next(2));
}

/// <summary>The recurring puzzle shapes, each a function of its parameters. Coordinates are level
/// space: the frame spans X −6 … 6, the ground floor's top is Y 0.</summary>
public static partial class Archetypes
{
    static Solution Moves(params (string Pin, float After)[] steps) => Solution.Of(steps);

    /// <summary>The framed room from X −6 to 6 and Y −1 to <paramref name="top"/>.</summary>
    internal static LevelBuilder Room(int n, bool mirror, float top = 8.5f)
    {
        var b = new LevelBuilder(n, mirror);
        b.Frame(-6, -1f, 6, top);
        return b;
    }

    /// <summary>Door pin: a pin stands between the hero and the goal; pull it and the hero walks
    /// there. The first lesson: one pin, nothing can go wrong.</summary>
    public static LevelRecipe DoorPin(int n, float heroX, float goalX, Goal goal = Goal.Door, bool pinUp = true, bool mirror = false, int skin = 1)
    {
        var b = Room(n, mirror);
        b.Span(-6, -1.5f, 6, 0);
        var pinX = (heroX + goalX) / 2;
        b.Goal(goal, goalX, 0, skin).Hero(heroX, 0);
        if (pinUp)
        {
            b.Pin("Pin1", PinKind.Up, pinX, 4.2f, 6.5f);
            b.Span(pinX - 0.9f, 4.4f, pinX + 0.9f, 8.5f);
        }
        else
        {
            b.Pin("Pin1", PinKind.Down, pinX, -1.2f, 6.5f);
            b.Span(pinX - 0.9f, 5.2f, pinX + 0.9f, 8.5f);
        }
        return new LevelRecipe(n, "door-pin", b.Root, Moves(("Pin1", 0.3f)), puzzle: false);
    }

    /// <summary>Two gates one after the other: a breather with two pins and no wrong order.</summary>
    public static LevelRecipe TwoGates(int n, Goal goal, bool mirror, int skin = 1, Variation? v = null)
    {
        v ??= Variation.None;
        var b = Room(n, mirror);
        b.Span(-6, -1.5f, 6, 0);
        b.Goal(goal, 4.2f + v.Goal, 0, skin).Hero(-4.5f + v.Hero, 0);
        b.Pin("Pin1", PinKind.Up, -2f + v.Gate, 4.2f, 6.5f).Span(-2.9f + v.Gate, 4.4f, -1.1f + v.Gate, 8.5f);
        b.Pin("Pin2", PinKind.Down, 1.6f + v.Gate / 2, -1.2f, 6.5f).Span(0.7f + v.Gate / 2, 5.2f, 2.5f + v.Gate / 2, 8.5f);
        return new LevelRecipe(n, "two-gates", b.Root, Moves(("Pin1", 0.3f), ("Pin2", 0.4f)), puzzle: false);
    }

    /// <summary>Ledge over a pool: the hero stands on a pin above a row of a harmful fluid lying on
    /// the floor; the cure waits in a hopper above it. Cure first (the fluid is quenched and goes),
    /// then the ledge, and the hero walks to the goal. The ledge first drops the hero into the fluid.</summary>
    public static LevelRecipe LedgeOverPool(int n, Hazard hazard, bool mirror, int poolCols = 10, int cureCols = 4, int cureRows = 1, float ledgeY = 3f, Goal goal = Goal.Door, int skin = 1)
    {
        hazard = ClearedBefore(goal, hazard);
        var b = Room(n, mirror, top: 9f);
        FloorWithDrain(b);
        b.Balls("Pool", hazard.Harm, -6f, 0, Math.Min(poolCols, 10), 1);
        GoalPastDrain(b, goal, skin);
        // The hero's ledge: a pin from the left wall, head outside the frame.
        b.Pin("Pin1", PinKind.Left, -6.6f, ledgeY, 5.3f);
        b.Hero(-3.6f, ledgeY + PinThickness / 2);
        // The cure's hopper above the pool, right of the ledge's tip.
        float left = -1.6f, right = left + cureCols * BallRadius * 2.05f + 0.4f, floor = ledgeY + 1.75f;
        b.Span(left - 0.3f, floor + 0.15f, left, floor + 3.1f).Span(right, floor + 0.15f, right + 0.3f, floor + 3.1f);
        // The cure's pin ends short of the hero's head, so he can stand near the ledge's tip.
        b.Pin("Pin2", PinKind.Right, right + 1.6f, floor, 5.3f);
        b.Balls("Cure", hazard.Cure, left + 0.05f, floor + 0.17f, cureCols, cureRows, pushed: true);
        return new LevelRecipe(n, "ledge-over-pool/" + hazard.Name, b.Root, Moves(("Pin2", 0.3f), ("Pin1", 2.6f)), puzzle: true);
    }

    /// <summary>Fluid in the path: between the hero and the goal a row of a harmful fluid lies on the
    /// floor against a gate pin that holds the hero back. Drop the cure on it first, then open the
    /// gate; the gate first walks the hero into the fluid.</summary>
    public static LevelRecipe PitInPath(int n, Hazard hazard, bool mirror, int pitCols = 5, int cureCols = 4, bool decoy = false, Goal goal = Goal.Door, int skin = 1)
    {
        hazard = ClearedBefore(goal, hazard);
        var b = Room(n, mirror);
        FloorWithDrain(b);
        const float gateX = -2.6f;
        b.Balls("Pit", hazard.Harm, gateX + PinThickness / 2 + 0.02f, 0, pitCols, 1);
        b.Hero(-3.9f, 0);
        GoalPastDrain(b, goal, skin);
        if (decoy)
        {
            // A second hopper of the harmful fluid over the hero's corner: its pin is the trap.
            b.Span(-3.6f, 4.6f, -3.3f, 7.6f);
            b.Pin("Pin3", PinKind.Left, -6.6f, 4.45f, 5.3f);
            b.Balls("Trap", hazard.Harm, -5.95f, 4.62f, 4, 2);
        }
        b.Pin("Pin1", PinKind.Up, gateX, 3.6f, 6f).Span(gateX - 0.9f, 3.8f, gateX + 0.9f, 8.5f);
        float hl = gateX + 0.9f, hr = hl + cureCols * BallRadius * 2.05f + 0.35f;
        b.Span(hl - 0.3f, 5.1f, hl, 7.8f).Span(hr, 5.1f, hr + 0.3f, 7.8f);
        b.Pin("Pin2", PinKind.Right, hr + 1.0f, 4.95f, 5.6f);
        b.Balls("Cure", hazard.Cure, hl + 0.03f, 5.12f, cureCols, 1, pushed: true);
        return new LevelRecipe(n, (decoy ? "fluid-in-path+trap/" : "fluid-in-path/") + hazard.Name, b.Root, Moves(("Pin2", 0.3f), ("Pin1", 2.6f)), puzzle: true);
    }

    /// <summary>The ground floor with a drain past the door, where balls the hero pushes along fall
    /// out of the way.</summary>
    static void FloorWithDrain(LevelBuilder b)
    {
        b.Span(-6, -1.5f, 4.95f, 0).Span(4.95f, -2.6f, 6.5f, -1.9f).Span(6f, -1.9f, 6.5f, -1f);
        b.Backing(4.95f, -2f, 6f, -1f);
    }

    /// <summary>The goal at the end of a floor with a drain: the door in front of the drain, or a
    /// skin cage hanging over it (balls the hero pushes roll under the cage into the drain).</summary>
    /// <summary>The pair a level with a floor to clear uses: water stays after it quenched lava, and
    /// pushed against the girl (who stands where the door would) it stops the hero for good, so a
    /// rescue level pours ice-cold liquid on the lava instead (both vanish).</summary>
    static Hazard ClearedBefore(Goal goal, Hazard hazard) => goal == Goal.Girl && hazard == Hazard.LavaWater ? Hazard.LavaCold : hazard;

    static void GoalPastDrain(LevelBuilder b, Goal goal, int skin)
    {
        if (goal == Goal.Skin)
        {
            // The cage is this level's goal; the exit stays shut away (inactive) behind it.
            b.Add(Kit.Door(b.X(4.55f), 0).Inactive());
            b.Add(J.Obj("SkinCage", b.X(4.55f), 1.95f, Plane, "SKIN", "ALIVE").Prefab($"prefabs/level/skinCage{skin}"));
        }
        else b.Goal(goal, 4.1f, 0);
    }

    /// <summary>Over the goal: the hero waits behind a gate; above the goal (the door or the girl)
    /// hangs a hopper of a harmful fluid. Only the gate is to be pulled: the hopper's pin burns the
    /// door or kills the girl.</summary>
    public static LevelRecipe OverTheGoal(int n, Hazard hazard, Goal goal, bool mirror, int cols = 5, Variation? v = null)
    {
        v ??= Variation.None;
        var b = Room(n, mirror);
        b.Span(-6, -1.5f, 6, 0);
        b.Goal(goal, 4.3f + v.Goal / 2, 0).Hero(-4.4f + v.Hero, 0);
        b.Span(2.2f, 4.6f, 2.5f, 7.6f);
        b.Pin("Pin2", PinKind.Right, 6.6f, 4.45f, 5.3f);
        b.Balls("Hazard", hazard.Harm, 2.6f, 4.62f, Math.Min(cols, 6), 2 + v.Rows);
        b.Pin("Pin1", PinKind.Up, -1.2f + v.Gate, 3.8f, 6f).Span(-2.1f + v.Gate, 4.0f, -0.3f + v.Gate, 8.5f);
        return new LevelRecipe(n, "over-the-goal/" + hazard.Name, b.Root, Moves(("Pin1", 0.3f)), puzzle: true);
    }

    /// <summary>Stacked hoppers over the hero: the cure sits above a harmful fluid, both over the
    /// hero's corner, and the gate that holds the hero is also the fluid hopper's side wall. Pull the
    /// cure first (the fluid is quenched and goes), then the gate. The gate first spills the fluid
    /// into the hero's path; the fluid's floor pours it on the hero.</summary>
    public static LevelRecipe Stacked(int n, Hazard hazard, Goal goal, bool mirror, int skin = 1, Variation? v = null)
    {
        v ??= Variation.None;
        // Water stays on the floor once it has quenched the lava, and a heap of it pushed against
        // the girl jams the hero; cold liquid goes with the lava.
        hazard = ClearedBefore(goal, hazard);
        var b = Room(n, mirror, top: 10f);
        FloorWithDrain(b);
        b.Hero(-4.4f + v.Hero, 0);
        GoalPastDrain(b, goal, skin);
        // The hoppers stand side by side with the hero's corner; the gate at the tip of their floor
        // pins walls them in on the right, so it holds back a heap that only the cure makes harmless.
        const float wallX = -3.55f, gateX = -0.85f, harmFloor = 3.95f, cureFloor = 7.0f;
        b.Span(wallX - 0.15f, harmFloor + 0.16f, wallX + 0.15f, 9.6f);
        b.Pin("Pin1", PinKind.Down, gateX, -1.2f, cureFloor - 0.25f + 0.9f);
        b.Span(gateX - 0.15f, cureFloor + 0.2f, gateX + 0.15f, 9.6f);
        b.Pin("Pin2", PinKind.Left, -6.6f, harmFloor, 5.3f);
        b.Balls("Hazard", hazard.Harm, wallX + 0.17f, harmFloor + 0.17f, 4, 3 + v.Rows);
        b.Pin("Pin3", PinKind.Left, -6.6f, cureFloor, 5.3f);
        b.Balls("Cure", hazard.Cure, wallX + 0.17f, cureFloor + 0.17f, 3 + v.Cols, 1, pushed: true);
        return new LevelRecipe(n, "stacked/" + hazard.Name, b.Root, Moves(("Pin3", 0.3f), ("Pin1", 2.6f)), puzzle: true);
    }

    /// <summary>Flame shield: a fire emitter on the wall looks along the hero's line, a pin shields
    /// the hero from it, and a gate holds the hero back from the goal. Only the gate is to be pulled:
    /// the shield's pin lets the emitter see the hero and fire.</summary>
    public static LevelRecipe FlameShield(int n, Goal goal, bool mirror, int skin = 1, Variation? v = null)
    {
        v ??= Variation.None;
        var b = Room(n, mirror);
        b.Span(-6, -1.5f, 6, 0);
        b.Span(-6f, 0f, -5.2f, 0.9f);
        b.Add(J.Obj("Emitter", b.X(-5.5f), 1.1f, Plane, "EMIT", "ALIVE").Euler(0, 0, mirror ? 90 : -90).Prefab("prefabs/actors/emitFire"));
        b.Pin("Pin2", PinKind.Up, -4.3f + v.Hero / 2, 3.9f, 6f).Span(-5.2f + v.Hero / 2, 4.1f, -3.4f + v.Hero / 2, 8.5f);
        b.Hero(-2.6f + v.Hero, 0).Goal(goal, 4.4f + v.Goal, 0, skin);
        b.Pin("Pin1", PinKind.Up, 0.8f + v.Gate, 3.9f, 6f).Span(-0.1f + v.Gate, 4.1f, 1.7f + v.Gate, 8.5f);
        return new LevelRecipe(n, "flame-shield", b.Root, Moves(("Pin1", 0.3f)), puzzle: true);
    }

    /// <summary>Beast in the path: a predator waits between the hero and the goal under a hopper
    /// of fire, with ice stacked above the fire. Fire first (the beast burns), then the ice (fire and
    /// ice put each other out), then the gate. The gate first walks the hero into the beast; the ice
    /// first puts the fire out in its hopper and leaves the beast alive; skipping the ice leaves the
    /// hero walking into the fire.</summary>
    public static LevelRecipe BeastInPath(int n, bool mirror, Goal goal = Goal.Door, int skin = 1, Variation? v = null)
    {
        v ??= Variation.None;
        var b = Room(n, mirror, top: 10f);
        FloorWithDrain(b);
        b.Hero(-2.9f + v.Hero / 2, 0);
        GoalPastDrain(b, goal, skin);
        b.Pin("Pin1", PinKind.Up, -2.0f, 3.6f, 6f).Span(-2.9f, 3.8f, -1.1f, 10f);
        float beastX = 0.95f + v.Goal / 2;
        b.Add(J.Obj("Beast", b.X(beastX), 0, Plane, "ANIMAL", "ALIVE").Euler(0, mirror ? 90 : -90, 0).Prefab("prefabs/actors/animals/smallPredator"));
        b.Span(-0.7f, 4.4f, -0.4f, 9.6f).Span(2.3f, 4.4f, 2.6f, 9.6f);
        b.Pin("Pin2", PinKind.Right, 3.3f, 4.2f, 5.3f);
        b.Balls("Fire", Hazard.FireIce.Harm, -0.35f, 4.38f, 4, 2);
        b.Pin("Pin3", PinKind.Right, 3.3f, 6.6f, 5.3f);
        b.Balls("Ice", Hazard.FireIce.Cure, -0.35f, 6.78f, 4, 1 + v.Rows);
        return new LevelRecipe(n, "beast-in-path/fire-ice", b.Root, Moves(("Pin2", 0.3f), ("Pin3", 2.0f), ("Pin1", 3.2f)), puzzle: true);
    }

    /// <summary>Ring over a pool: a pool of water lies between the hero and the goal, and a swim
    /// ring hangs on a pin over the hero. Drop the ring first (the hero puts it on), then open the
    /// gate: the hero floats across and climbs out on the landing. The gate first walks the hero
    /// into the pool without a ring.</summary>
    public static LevelRecipe RingOverPool(int n, bool mirror, Goal goal = Goal.Door, int skin = 1, Variation? v = null)
    {
        v ??= Variation.None;
        var b = Room(n, mirror);
        const float poolLeft = -1.2f, poolRight = 2.0f;
        b.Span(-6, -1.5f, poolLeft, 0).Span(poolLeft, -1.5f, poolRight, -1.2f);
        // The landing on the far side of the pool, a step higher than the water.
        b.Add(J.Obj("Landing", b.X(2.9f), 0.0f, Plane, "LAND").Scale(1.8f, 0.5f, Depth).Mesh("roundedBox", b.Theme.Stone, smooth: 0.15f).Box());
        b.Span(3.8f, -1.5f, 6, 0.25f);
        b.Add(J.Obj("Pool", b.X((poolLeft + poolRight) / 2), -0.55f, Plane).Scale(poolRight - poolLeft, 1.3f, 1.2f).Prefab("prefabs/actors/waterPool"));
        b.Hero(-4.6f + v.Hero, 0);
        b.Goal(goal, 4.8f, 0.25f, skin);
        b.Pin("Pin1", PinKind.Up, -2.4f + v.Gate / 2, 3.6f, 6f).Span(-3.3f + v.Gate / 2, 3.8f, -1.5f + v.Gate / 2, 8.5f);
        // The ring rests on a pin above the hero; the pin runs into the gate's wall, clear of the gate.
        b.Pin("Pin2", PinKind.Left, -6.6f, 4.6f, 5.3f);
        b.Add(J.Obj("YYQ", b.X(-4.6f + v.Hero), 5.3f, Plane, "RING", "ALIVE").Scale(1f).Prefab("prefabs/actors/swimRing"));
        return new LevelRecipe(n, "ring-over-pool", b.Root, Moves(("Pin2", 0.3f), ("Pin1", 2.0f)), puzzle: true);
    }

    /// <summary>Which pin: the hero waits behind a gate under a hopper of a harmful fluid. Only the
    /// gate is to be pulled; the hopper's pin pours the fluid on the hero.</summary>
    public static LevelRecipe WhichPin(int n, Hazard hazard, Goal goal, bool mirror, bool gateFirstInOrder, int skin = 1, Variation? v = null)
    {
        v ??= Variation.None;
        var b = Room(n, mirror);
        b.Span(-6, -1.5f, 6, 0);
        b.Goal(goal, 4.4f + v.Goal, 0, skin).Hero(-4.4f + v.Hero, 0);
        // Hopper over the hero, its floor a pin pulled from the left.
        b.Span(-6f, 4.4f, -6f + 0.01f, 4.5f, wall: false);
        b.Span(-2.5f, 4.6f, -2.2f, 7.6f);
        b.Pin("Pin2", PinKind.Left, -6.6f, 4.45f, 5.3f);
        b.Balls("Hazard", hazard.Harm, -5.95f, 4.62f, 5 + v.Cols, 2 + v.Rows);
        var gate = gateFirstInOrder ? "Pin1" : "Pin3";
        b.Pin(gate, PinKind.Up, 0.2f + v.Gate, 3.8f, 6f).Span(-0.7f + v.Gate, 4.0f, 1.1f + v.Gate, 8.5f);
        return new LevelRecipe(n, "which-pin/" + hazard.Name, b.Root, Moves((gate, 0.3f)), puzzle: true);
    }
}
