using System.Text.Json.Nodes;
using static Pinworks.LevelTool.Generation.Kit;

namespace Pinworks.LevelTool.Generation.Mechanisms;

/// <summary>The moving pieces' own levels, 531 … 543, one (at least) per piece, each a small puzzle
/// where the piece does the work and a wrong order loses: the belt carries the cure to the lava, the
/// tube and the portal carry the hero past a glass pane, the elevator lifts it, the fan must be cut,
/// the pad and the springboard throw it, the balloon spends the flame, the water lift raises it,
/// the landing makes it look up, the car clears the beast, the plank snaps into the gap, and the
/// elevator's crush volume waits over the hero who must get out from under it. Outside
/// the level order: played with `--template N` and `verify N`.</summary>
public static class MechanismLevels
{
    public const int First = 531, Last = 543;

    static readonly string P = MechanismPrefabs.Folder;

    /// <summary>Every mechanism level, in number order.</summary>
    public static IEnumerable<LevelRecipe> All() =>
        Enumerable.Range(First, Last - First + 1).Select(Make).OfType<LevelRecipe>();

    public static LevelRecipe? Make(int n) => n switch
    {
        531 => Conveyor(n),
        532 => Tube(n),
        533 => Portal(n),
        534 => Elevator(n),
        535 => Fan(n),
        536 => BouncePad(n),
        537 => Springboard(n),
        538 => Balloon(n),
        539 => WaterLift(n),
        540 => Landing(n),
        541 => Car(n),
        542 => Snap(n),
        543 => UnderTheElevator(n),
        _ => null,
    };

    static Solution Moves(params (string Pin, float After)[] steps) => Solution.Of(steps);

    static LevelBuilder Room(int n, float top = 8.5f)
    {
        var b = new LevelBuilder(n);
        b.Frame(-6, -1f, 6, top);
        return b;
    }

    static LevelBuilder Piece(this LevelBuilder b, string name, string prefab, float x, float y, params (string Key, JsonNode? Value)[] fields)
    {
        var o = J.Obj(name, x, y, Plane).Prefab(P + prefab);
        foreach (var (k, v) in fields) o[k] = v;
        return b.Add(o);
    }

    /// <summary>The goal on a floor at <paramref name="floorY"/>: the door, the girl or a skin cage. On
    /// a floor with a drain the cage hangs over the drain, so balls the hero pushes roll under it.</summary>
    static void GoalAt(LevelBuilder b, Goal goal, int skin, float x, float floorY, bool drain)
    {
        if (goal == Goal.Skin && drain)
        {
            b.Add(Kit.Door(4.55f, 0).Inactive());
            b.Add(J.Obj("SkinCage", 4.55f, 1.95f, Plane, "SKIN", "ALIVE").Prefab($"prefabs/level/skinCage{skin}"));
        }
        // The girl stands back against the drain, clear of what lies on the floor before it.
        else b.Goal(goal, goal == Goal.Girl && drain ? MathF.Max(x, 4.5f) : x, floorY, skin);
    }

    /// <summary>A glass pane: it stops bodies but not the hero's look (it is on the ignore-raycast
    /// layer), so the hero sees the goal beyond it and walks to it by another way.</summary>
    static LevelBuilder Glass(this LevelBuilder b, float x, float bottom, float top) =>
        b.Add(J.Obj("Glass", x, (bottom + top) / 2, Plane, layer: "Ignore Raycast").Scale(0.16f, top - bottom, Depth)
            .Mesh("box", "#cfefff55", transparent: true, smooth: 0.9f).Box());

    /// <summary>A pipe segment drawn behind the play plane.</summary>
    static LevelBuilder Pipe(this LevelBuilder b, string name, float x, float y, float w, float h) =>
        b.Add(J.Obj(name, x, y, Plane + 0.55f).Scale(w, h, 0.6f).Mesh("roundedBox", "#2f9a5c", smooth: 0.45f));

    /// <summary>A hopper of balls held by a pin from the right (its head at the hopper's right wall + 1).
    /// A cure the hero pushes along the floor after it quenched keeps one cell-sized ball per cell.</summary>
    static LevelBuilder Hopper(this LevelBuilder b, string pin, string group, string prefab, float left, float floor, int cols, int rows, float wallTop, bool pushed = false)
    {
        float right = left + cols * BallRadius * 2.05f + 0.35f;
        b.Span(left - 0.3f, floor + 0.15f, left, wallTop).Span(right, floor + 0.15f, right + 0.3f, wallTop);
        b.Pin(pin, PinKind.Right, right + 1.0f, floor, 5.6f);
        return b.Balls(group, prefab, left + 0.03f, floor + 0.17f, cols, rows, pushed: pushed);
    }

    /// <summary>The gate: an up pin whose shaft stands on the floor, held in a block above.</summary>
    static LevelBuilder Gate(this LevelBuilder b, string pin, float x, float top = 8.5f) =>
        b.Pin(pin, PinKind.Up, x, 3.6f, 6f).Span(x - 0.9f, 3.8f, x + 0.9f, top);

    /// <summary>Conveyor: water dropped on a belt is carried left and falls on the lava before the
    /// gate. The gate first walks the hero into the lava.</summary>
    public static LevelRecipe Conveyor(int n, Hazard? pair = null, Goal goal = Goal.Door, int skin = 1)
    {
        var h = pair ?? Hazard.LavaWater;
        var b = Room(n);
        b.Span(-6, -1.5f, 4.95f, 0).Span(4.95f, -2.6f, 6.5f, -1.9f).Span(6f, -1.9f, 6.5f, -1f);
        b.Hero(-4.7f, 0);
        GoalAt(b, goal, skin, 4.1f, 0, drain: true);
        const float gateX = -3.4f;
        b.Balls("Lava", h.Harm, gateX + PinThickness / 2 + 0.02f, 0, 6, 1);
        b.Gate("Pin1", gateX, 4.3f);
        b.Piece("Belt", "transporter", 1.5f, 4.2f, ("components", new JsonArray(new JsonObject { ["type"] = "Transporter", ["isClock"] = false, ["moveSpd"] = 0.9f })));
        b.Hopper("Pin2", "Water", h.Cure, 1.5f, 5.2f, 3, 2, 8.0f, pushed: true);
        return new LevelRecipe(n, "mechanism/conveyor", b.Root, Moves(("Pin2", 0.3f), ("Pin1", 6.5f)), puzzle: true,
            note: "the belt carries the water to the lava; the gate first walks the hero into the lava");
    }

    /// <summary>Tube: a glass pane stands between the hero and the door; the tube before it carries
    /// the hero beyond it, where fire lies on the floor under a hopper of ice.</summary>
    public static LevelRecipe Tube(int n, Hazard? pair = null, Goal goal = Goal.Door, int skin = 1)
    {
        var h = pair ?? Hazard.FireIce;
        var b = Room(n);
        b.Span(-6, -1.5f, 4.95f, 0).Span(4.95f, -2.6f, 6.5f, -1.9f).Span(6f, -1.9f, 6.5f, -1f);
        b.Hero(-4.7f, 0);
        GoalAt(b, goal, skin, 4.1f, 0, drain: true);
        b.Gate("Pin1", -3.3f);
        var tube = J.Obj("TubeSet").Add(
            J.Obj("Tube", -1.3f, 0.05f, Plane).Prefab(P + "tubeMouth"),
            J.Obj("B", 0.95f, 0.05f, Plane).Prefab(P + "tubeExit"));
        b.Add(tube);
        b.Pipe("PipeUp1", -1.3f, 1.9f, 0.7f, 2.6f).Pipe("PipeTop", -0.17f, 3.0f, 2.95f, 0.6f).Pipe("PipeUp2", 0.95f, 1.9f, 0.7f, 2.6f);
        b.Glass(-0.2f, 0, 2.6f);
        b.Balls("Fire", h.Harm, 1.75f, 0, 3, 1);
        b.Hopper("Pin2", "Ice", h.Cure, 1.6f, 4.6f, 3, 2, 7.4f);
        return new LevelRecipe(n, "mechanism/tube", b.Root, Moves(("Pin2", 0.3f), ("Pin1", 3.2f)), puzzle: true,
            note: "the tube carries the hero past the glass; the gate first brings the hero out into the fire");
    }

    /// <summary>Teleport door: the same shape with a portal pair and cold liquid against lava.</summary>
    public static LevelRecipe Portal(int n, Hazard? pair = null, Goal goal = Goal.Door, int skin = 1)
    {
        var h = pair ?? Hazard.LavaCold;
        var b = Room(n);
        b.Span(-6, -1.5f, 4.95f, 0).Span(4.95f, -2.6f, 6.5f, -1.9f).Span(6f, -1.9f, 6.5f, -1f);
        b.Hero(-4.7f, 0);
        GoalAt(b, goal, skin, 4.1f, 0, drain: true);
        b.Gate("Pin1", -3.3f);
        b.Add(J.Obj("PortalIn", -1.4f, 0, Plane).Prefab(P + "transDoor").With("TransDoor", ("otherDoor", "../PortalOut")));
        b.Add(J.Obj("PortalOut", 0.85f, 0, Plane).Prefab(P + "transDoorExit"));
        b.Glass(-0.3f, 0, 3.2f);
        b.Balls("Lava", h.Harm, 1.6f, 0, 3, 1);
        b.Hopper("Pin2", "Cold", h.Cure, 1.6f, 4.6f, 3, 2, 7.4f);
        return new LevelRecipe(n, "mechanism/teleport-door", b.Root, Moves(("Pin2", 0.3f), ("Pin1", 3.2f)), puzzle: true,
            note: "the portal carries the hero past the glass; the gate first brings the hero out into the lava");
    }

    /// <summary>Elevator: the hero stands on the platform at the bottom of a shaft; a bear cub
    /// dropped on the switch starts it and the hero rides up to the door. The hopper over the shaft
    /// is the trap.</summary>
    public static LevelRecipe Elevator(int n, Hazard? trap = null, Goal goal = Goal.Door, int skin = 1)
    {
        var h = trap ?? Hazard.LavaWater;
        var b = Room(n, top: 9.5f);
        b.Span(-6, -1.5f, 6, -0.3f);
        // Left of the shaft: the switch's shelf; right of it: the upper floor with the door.
        b.Span(-6, -0.3f, -1.0f, 2.2f).Span(1.0f, -0.3f, 6, 3.6f);
        GoalAt(b, goal, skin, 4.2f, 3.6f, drain: false);
        var set = J.Obj("ElevatorSet", 0, 0, Plane).Prefab(P + "elevator").Add(
            J.Obj("elevator", 0, 1.95f, 0).With("Elevator", ("maxMove", 2.1f), ("speed", 1.1f), ("isDown", false)).Add(J.Obj("2", 0, -2.1f, 0)),
            J.Obj("Switch", -3.2f, 2.2f, 0));
        b.Add(set);
        b.Hero(0, 0);
        b.Add(J.Obj("Cub", -3.2f, 4.3f, Plane, "ANIMAL", "ALIVE").Euler(0, 90, 0).Prefab("prefabs/actors/animals/prey"));
        b.Pin("Pin1", PinKind.Left, -6.6f, 3.9f, 5.3f);
        b.Span(-1.3f, 4.05f, -1.0f, 6.5f);
        // The trap: lava over the shaft.
        b.Span(-1.0f, 7.1f, -0.7f, 9.2f).Span(1.05f, 7.1f, 1.35f, 9.2f);
        b.Pin("Pin2", PinKind.Right, 2.2f, 6.95f, 5.3f);
        b.Balls("Lava", h.Harm, -0.65f, 7.12f, 3, 1);
        return new LevelRecipe(n, "mechanism/elevator", b.Root, Moves(("Pin1", 0.3f)), puzzle: true,
            note: "the cub on the switch starts the elevator; the lava's pin kills the hero");
    }

    /// <summary>Fan: the hero waits on a ledge over a floor the fan blows across towards a lava pit;
    /// cut the fan, then drop the hero. The ledge first lets the wind blow the hero into the lava.</summary>
    public static LevelRecipe Fan(int n, Hazard? pit = null, Goal goal = Goal.Door, int skin = 1)
    {
        var h = pit ?? Hazard.LavaWater;
        var b = Room(n);
        b.Span(-4.6f, -1.5f, 4.95f, 0).Span(4.95f, -2.6f, 6.5f, -1.9f).Span(6f, -1.9f, 6.5f, -1f);
        b.Span(-6, -1.5f, -4.6f, -1.0f);
        b.Balls("Lava", h.Harm, -5.95f, -1.0f, 2, 1);
        GoalAt(b, goal, skin, 3.5f, 0, drain: true);
        b.Pin("Pin2", PinKind.Left, -6.6f, 3.0f, 5.3f);
        b.Hero(-2.9f, 3.0f + PinThickness / 2);
        b.Span(-0.4f, 2.5f, -0.1f, 8.5f);
        b.Add(J.Obj("Fan", 5.15f, 1.35f, Plane).Prefab(P + "fan").Scale(1.25f).With("FanManager", ("isStartWindy", true), ("windSpd", 1.8f))
            .With("CapsuleCollider", ("radius", 0.9f), ("height", 9f), ("center", J.V(-4.6f, 0, 0))));
        b.Add(Kit.Pin("Pin1", PinKind.Up, 5.15f, 6.6f, 5.3f, 0, J.Call("../../Fan", "_ChangeWindyState", "FanManager", false)));
        b.Span(4.35f, 6.8f, 5.95f, 8.5f);
        return new LevelRecipe(n, "mechanism/fan", b.Root, Moves(("Pin1", 0.3f), ("Pin2", 1.6f)), puzzle: true,
            note: "the pin through the fan cuts it; the ledge first drops the hero into the wind, which blows it into the lava");
    }

    /// <summary>Bounce pad: the pad before a lava pit throws the hero across; fire lies where it
    /// lands, ice waits above.</summary>
    public static LevelRecipe BouncePad(int n, Hazard? pair = null, Goal goal = Goal.Door, int skin = 1)
    {
        var h = pair ?? Hazard.FireIce;
        var b = Room(n);
        b.Span(-6, -1.5f, -0.9f, 0).Span(-0.9f, -1.5f, 1.3f, -1.0f).Span(1.3f, -1.5f, 4.95f, 0)
            .Span(4.95f, -2.6f, 6.5f, -1.9f).Span(6f, -1.9f, 6.5f, -1f);
        b.Balls("Pit", Hazard.LavaWater.Harm, -0.85f, -1.0f, 3, 1);
        b.Add(J.Obj("Chara", -4.7f, 0, Plane, "CHARA", "ALIVE").Euler(0, 180, 0).Prefab("prefabs/level/hero")
            .With("CharaManager", ("isCheckDoor", true), ("offsetY", 1.5f))
            .With("BounceTartget", ("tar", "../LandAt"), ("dur", 1), ("jumpPower", 2.2f)));
        GoalAt(b, goal, skin, 4.1f, 0, drain: true);
        b.Gate("Pin1", -3.3f);
        b.Piece("Pad", "bouncePad", -1.7f, 0);
        b.Add(J.Obj("LandAt", 1.75f, 0.02f, Plane));
        b.Balls("Fire", h.Harm, 2.3f, 0, 3, 1);
        b.Hopper("Pin2", "Ice", h.Cure, 2.1f, 4.6f, 3, 2, 7.4f);
        return new LevelRecipe(n, "mechanism/bounce-pad", b.Root, Moves(("Pin2", 0.3f), ("Pin1", 3.2f)), puzzle: true,
            note: "the pad throws the hero over the pit; the gate first lands it in the fire");
    }

    /// <summary>Springboard: the hero on a ledge drops onto a springboard that throws it up to a
    /// landing on the upper floor, where lava lies before the door under a hopper of cold liquid.</summary>
    public static LevelRecipe Springboard(int n, Hazard? pair = null, Goal goal = Goal.Door, int skin = 1)
    {
        var h = pair ?? Hazard.LavaCold;
        var b = Room(n, top: 9.5f);
        b.Span(-6, -1.5f, 6, 0);
        b.Span(0.6f, 0, 6, 3.4f);
        b.Pin("Pin1", PinKind.Left, -6.6f, 3.2f, 5.3f);
        b.Hero(-3.2f, 3.2f + PinThickness / 2);
        b.Span(-1.3f, 2.6f, -1.0f, 6.5f);
        b.Add(J.Obj("Board", -3.2f, 0, Plane).Prefab(P + "springboard").With("BouncePlatform", ("targetPos", "../LandAt")));
        b.Add(J.Obj("Landing", 1.5f, 3.6f, Plane).Prefab(P + "landing").Scale(1.8f, 0.4f, Depth));
        b.Add(J.Obj("LandAt", 1.3f, 3.82f, Plane));
        GoalAt(b, goal, skin, 5.0f, 3.4f, drain: false);
        b.Balls("Lava", h.Harm, 2.45f, 3.4f, 3, 1);
        b.Hopper("Pin2", "Cold", h.Cure, 2.3f, 7.0f, 3, 2, 9.2f);
        return new LevelRecipe(n, "mechanism/springboard", b.Root, Moves(("Pin2", 0.3f), ("Pin1", 3.2f)), puzzle: true,
            note: "the springboard throws the hero to the landing; the ledge first lands it before the lava");
    }

    /// <summary>Balloon: a fire emitter on the right wall looks along the floor; a balloon held in a
    /// pit under its line rises into it when its pin goes and takes the flame. Then the hero drops
    /// from its ledge and walks to the door; the ledge first puts it in the flame's line.</summary>
    public static LevelRecipe Balloon(int n, Goal goal = Goal.Door, int skin = 1)
    {
        var b = Room(n);
        b.Span(-6, -1.5f, 2.3f, 0).Span(2.3f, -1.5f, 3.7f, -1.3f).Span(3.7f, -1.5f, 6, 0);
        GoalAt(b, goal, skin, -4.6f, 0, drain: false);
        b.Add(J.Obj("Emitter", 5.5f, 1.1f, Plane, "EMIT", "ALIVE").Euler(0, 0, 90).Prefab("prefabs/actors/emitFire"));
        b.Span(5.2f, 0, 6, 0.9f);
        b.Add(J.Obj("Balloon", 3.0f, -0.75f, Plane, "BAIT", "ALIVE").Prefab(P + "balloon"));
        b.Pin("Pin1", PinKind.Right, 6.6f, 0.12f, 5.3f);
        b.Pin("Pin2", PinKind.Left, -6.6f, 3.2f, 5.3f);
        b.Hero(-1.4f, 3.2f + PinThickness / 2);
        b.Span(-0.4f, 2.5f, -0.1f, 8.5f);
        return new LevelRecipe(n, "mechanism/balloon", b.Root, Moves(("Pin1", 0.3f), ("Pin2", 3.5f)), puzzle: true,
            note: "the balloon takes the emitter's flame; the ledge first drops the hero into its line");
    }

    /// <summary>Water lift: the hero stands on the lid of the left tank; weights poured into the right
    /// tank lower its water and raise the left one until the hero is level with the door's floor.
    /// An invisible curtain over that floor's edge keeps the hero from seeing the door before it is
    /// up. The lava over the hero is the trap.</summary>
    public static LevelRecipe WaterLift(int n, Hazard? trap = null, Goal goal = Goal.Door, int skin = 1)
    {
        var h = trap ?? Hazard.LavaWater;
        var b = Room(n, top: 10.3f);
        b.Span(-6, -1.5f, 6, 0);
        b.Span(-6, 0, -2.05f, 3.0f);
        b.Add(J.Obj("Curtain", -2.6f, 3.65f, Plane).With("BoxCollider", ("isTrigger", true), ("size", J.V(0.2f, 1.3f, 2f))));
        GoalAt(b, goal, skin, -4.6f, 3.0f, drain: false);
        b.Add(J.Obj("Lift", 0, 0, Plane).Prefab(P + "waterLift").Add(J.Obj("RightWater").Scale(1, 0.8f, 1), J.Obj("LeftWater").Scale(1, 0.7f, 1),
            J.Obj("LeftLid", -1.1f, 2.22f, 0), J.Obj("RightLid", 1.1f, 2.52f, 0)));
        b.Hero(-1.1f, 2.34f);
        // The weights' hopper over the right tank; its pin clears the hero's head (the hero stands
        // 1.4× his model, 2.5 tall) with room to spare.
        const float up = 0.8f;
        b.Span(0.05f, 4.5f + up, 0.35f, 6.4f + up).Span(2.15f, 4.5f + up, 2.45f, 6.4f + up);
        b.Pin("Pin1", PinKind.Right, 3.3f, 4.35f + up, 5.3f);
        var weights = J.Obj("Weights");
        for (int i = 0; i < 16; i++)
            weights.Add(J.Obj("W" + i, 0.6f + (i % 4) * 0.4f + (i / 4 % 2) * 0.1f, 4.75f + up + (i / 4) * 0.38f, Plane).Prefab(P + "weightBall").Scale(0.36f));
        b.Add(weights);
        // The trap: lava over the hero; it comes down on the weights' pin, and with the weights on
        // the hero. Its pin's ring is out of the hero's sight.
        b.Span(-2.1f, 6.9f + up, -1.8f, 9.2f + up).Span(-0.12f, 6.9f + up, 0.18f, 9.2f + up);
        b.Pin("Pin2", PinKind.Right, 3.3f, 6.75f + up, 5.6f);
        b.Balls("Lava", h.Harm, -1.75f, 6.92f + up, 3, 1);
        return new LevelRecipe(n, "mechanism/water-lift", b.Root, Moves(("Pin1", 0.3f)), puzzle: true,
            note: "the weights raise the hero's tank; the lava's pin first puts lava on the weights' pin, and pulling that drops it on the hero");
    }

    /// <summary>Landing: the hero (who does not look about by itself) drops from a ledge onto a
    /// landing and looks for the door from there; lava lies on the floor before the door under a
    /// hopper of water.</summary>
    public static LevelRecipe Landing(int n, Hazard? pair = null, Goal goal = Goal.Door, int skin = 1)
    {
        var h = pair ?? Hazard.LavaWater;
        var b = Room(n);
        b.Span(-6, -1.5f, 4.95f, 0).Span(4.95f, -2.6f, 6.5f, -1.9f).Span(6f, -1.9f, 6.5f, -1f);
        b.Add(J.Obj("Landing", -4.3f, 0.2f, Plane).Prefab(P + "landing").Scale(3.4f, 0.4f, Depth));
        b.Pin("Pin1", PinKind.Left, -6.6f, 4.2f, 5.3f);
        b.Add(Kit.Hero(-4.3f, 4.2f + PinThickness / 2, checkDoor: false));
        b.Span(-2.3f, 3.4f, -2.0f, 8.5f);
        GoalAt(b, goal, skin, 4.1f, 0, drain: true);
        b.Balls("Lava", h.Harm, -2.55f, 0, 5, 1);
        b.Hopper("Pin2", "Water", h.Cure, -1.4f, 4.6f, 4, 1, 7.4f, pushed: true);
        return new LevelRecipe(n, "mechanism/landing", b.Root, Moves(("Pin2", 0.3f), ("Pin1", 3.5f)), puzzle: true,
            note: "the landing makes the hero look for the door; the ledge first walks it into the lava");
    }

    /// <summary>Car: oil dropped on a parked car starts it; it runs the beast over and is gone. Then
    /// the gate; the gate first walks the hero into the beast (and oil after that sends the car
    /// into the hero).</summary>
    public static LevelRecipe Car(int n, Goal goal = Goal.Door, int skin = 1)
    {
        var b = Room(n);
        b.Span(-6, -1.5f, 6, 0, wall: false);
        GoalAt(b, goal, skin, -4.9f, 0, drain: false);
        b.Piece("Car", "car", -3.0f, 0);
        b.Pin("Pin1", PinKind.Left, -6.6f, 3.5f, 5.3f);
        b.Add(J.Obj("Oil", -3.0f, 3.95f, Plane).Prefab(P + "oilDrop"));
        b.Span(-0.9f, 3.7f, -0.6f, 8.5f);
        b.Add(J.Obj("Beast", 0.6f, 0, Plane, "ANIMAL", "ALIVE").Euler(0, -90, 0).Prefab("prefabs/actors/animals/smallPredator"));
        b.Gate("Pin2", 2.2f);
        b.Hero(3.8f, 0);
        return new LevelRecipe(n, "mechanism/car", b.Root, Moves(("Pin1", 0.3f), ("Pin2", 3.0f)), puzzle: true,
            note: "the car clears the beast; the gate first walks the hero into the beast");
    }

    /// <summary>Snap: a plank on a shelf snaps into the gap over a lava pit when its pin goes; then the
    /// gate. The gate first walks the hero into the pit.</summary>
    public static LevelRecipe Snap(int n, Hazard? pit = null, Goal goal = Goal.Door, int skin = 1)
    {
        var h = pit ?? Hazard.LavaWater;
        var b = Room(n);
        b.Span(-6, -1.5f, -0.9f, 0).Span(-0.9f, -1.5f, 1.5f, -1.1f).Span(1.5f, -1.5f, 4.95f, 0)
            .Span(4.95f, -2.6f, 6.5f, -1.9f).Span(6f, -1.9f, 6.5f, -1f);
        b.Balls("Pit", h.Harm, -0.85f, -1.1f, 4, 1);
        b.Hero(-4.7f, 0);
        GoalAt(b, goal, skin, 4.1f, 0, drain: true);
        b.Gate("Pin2", -3.3f);
        b.Span(0.9f, 5.0f, 3.6f, 5.3f);
        b.Add(J.Obj("Plank", 2.25f, 5.45f, Plane).Prefab(P + "plank").With("SetPos", ("tarPos", J.V(0.3f, -0.15f, Plane))));
        b.Add(Kit.Pin("Pin1", PinKind.Right, 6.6f, 6.0f, 5.3f, 0, J.Call("../../Plank", "_SetToTarPos", "SetPos")));
        b.Span(4.3f, 6.2f, 6f, 8.5f);
        return new LevelRecipe(n, "mechanism/snap", b.Root, Moves(("Pin1", 0.3f), ("Pin2", 2.0f)), puzzle: true,
            note: "the plank snaps over the pit; the gate first walks the hero into the lava");
    }

    /// <summary>Under the elevator: the hero stands at the foot of a shaft whose platform waits at
    /// the top; a bear cub sits over the elevator's switch. Open the gate and the hero walks out;
    /// the cub's pin first starts the elevator and the platform comes down on the hero.</summary>
    public static LevelRecipe UnderTheElevator(int n, Goal goal = Goal.Door, int skin = 1)
    {
        var b = Room(n, top: 9f);
        b.Span(-6, -1.5f, 6, 0);
        b.Span(-6, 0, -1.2f, 2.5f);
        GoalAt(b, goal, skin, 4.5f, 0, drain: false);
        var set = J.Obj("ElevatorSet", 0, 0, Plane).Prefab(P + "elevator").Add(
            J.Obj("elevator", 0, 2.825f, 0).With("Elevator", ("maxMove", 2.675f), ("speed", 2f), ("isDown", true)).Add(J.Obj("2", 0, 2.675f, 0)),
            J.Obj("Switch", -3.2f, 2.5f, 0));
        b.Add(set);
        b.Hero(-0.2f, 0);
        b.Gate("Pin1", 2.0f, 9f);
        b.Add(J.Obj("Cub", -3.2f, 4.7f, Plane, "ANIMAL", "ALIVE").Euler(0, 90, 0).Prefab("prefabs/actors/animals/prey"));
        b.Pin("Pin2", PinKind.Left, -6.6f, 4.3f, 5.3f);
        b.Span(-1.5f, 4.45f, -1.2f, 6.5f);
        return new LevelRecipe(n, "mechanism/elevator-crush", b.Root, Moves(("Pin1", 0.3f)), puzzle: true,
            note: "the gate lets the hero out from under the elevator; the cub on the switch first brings the platform down on the hero");
    }
}
