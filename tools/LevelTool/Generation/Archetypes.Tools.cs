using System.Text.Json.Nodes;
using static Pinworks.LevelTool.Generation.Kit;

namespace Pinworks.LevelTool.Generation;

/// <summary>Levels built around the level tools: a falling saw, a crusher, cannons fired by a pin,
/// by a sensor or by a turn, a spinner that tips the cure, a ball gate that multiplies it and a
/// force zone that throws it. Each can be lost by the wrong pin.</summary>
public static partial class Archetypes
{
    const string Steel = "#c9d1da";
    const string Iron = "#5d6673";
    const string Brass = "#d9a441";

    static JsonNode N(float v) => JsonValue.Create(MathF.Round(v, 3));
    static JsonArray Vec(float x, float y, float z) => J.V(x, y, z);

    /// <summary>A round saw blade that spins and falls when its ledge is pulled.</summary>
    static JsonObject FallingSaw(string name, float x, float y)
    {
        var blade = J.Obj("Blade").Scale(1, 1, 0.18f).Mesh("cylinderZ", Steel, smooth: 0.8f)
            .With("Rotater", ("rotSpd", N(540)));
        for (int i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            blade.Add(J.Obj("Tooth" + i, MathF.Cos(a) * 0.5f, MathF.Sin(a) * 0.5f, 0).Euler(0, 0, i * 45 + 45)
                .Scale(0.22f, 0.22f, 1).Mesh("box", Steel, smooth: 0.8f));
        }
        blade.Add(J.Obj("Hub", 0, 0, -0.6f).Scale(0.3f, 0.3f, 0.4f).Mesh("cylinderZ", Iron));
        return J.Obj(name, x, y, Plane).Scale(1.3f)
            .With("Rigidbody", ("mass", N(3)), ("constraints", 120))
            .With("SphereCollider", ("radius", N(0.5f)))
            .With("RotateSaw")
            .Add(blade);
    }

    /// <summary>Saw on a ledge: a spinning saw rests on a pin over the hero; a gate holds the hero
    /// back from the goal. Only the gate is to be pulled: the ledge drops the saw on the hero.</summary>
    public static LevelRecipe SawOnLedge(int n, bool mirror = false, Goal goal = Goal.Door, int skin = 1)
    {
        var b = Room(n, mirror);
        b.Span(-6, -1.5f, 6, 0);
        b.Goal(goal, 4.4f, 0, skin).Hero(-4.4f, 0);
        b.Span(-2.5f, 4.6f, -2.2f, 7.6f);
        b.Pin("Pin2", PinKind.Left, -6.6f, 4.45f, 5.3f);
        b.Add(FallingSaw("Saw", b.X(-4.3f), 5.4f));
        b.Pin("Pin1", PinKind.Up, 0.2f, 3.8f, 6f).Span(-0.7f, 4.0f, 1.1f, 8.5f);
        return new LevelRecipe(n, "saw-on-ledge", b.Root, Moves(("Pin1", 0.3f)), puzzle: true);
    }

    /// <summary>Crusher in the path: a press slams down over the way to the goal every second. Pull
    /// the pin that locks it, then the gate; the gate first walks the hero under the press.</summary>
    public static LevelRecipe CrusherInPath(int n, bool mirror = false, Goal goal = Goal.Door, int skin = 1)
    {
        var b = Room(n, mirror, top: 9f);
        b.Span(-6, -1.5f, 6, 0);
        b.Goal(goal, 4.4f, 0, skin).Hero(-4.6f, 0);
        b.Pin("Pin1", PinKind.Up, -2.6f, 3.6f, 6f).Span(-3.5f, 3.8f, -1.7f, 9f);
        // The press hangs from the roof on a rod; its head slams to just above the floor.
        var head = J.Obj("Head", 0, PressUpY, 0).Scale(1.6f, 0.9f, Depth * 0.8f).Mesh("roundedBox", Iron, smooth: 0.4f).Box()
            .With("PressManager", ("pressDur", N(0.9f)));
        head.Add(J.Obj("Rod", 0, 2.6f, 0).Scale(0.18f, 5f, 0.18f).Mesh("cylinderY", Steel, smooth: 0.7f));
        head.Add(J.Obj("Spikes", 0, -0.55f, 0).Scale(0.9f, 0.2f, 0.9f).Mesh("box", Steel, smooth: 0.7f));
        b.Add(J.Obj("Press", b.X(1.2f), 2.55f, Plane).Add(head));
        b.Span(0.2f, 7.8f, 2.2f, 9f);
        b.Pin("Pin2", PinKind.Right, 3.1f, 7.2f, 5.3f, 0, J.Call("/Press/Head", "ChangePressState", "PressManager", false));
        return new LevelRecipe(n, "crusher-in-path", b.Root, Moves(("Pin2", 0.3f), ("Pin1", 1.4f)), puzzle: true);
    }

    const float PressUpY = 0.55f;

    /// <summary>A shot that waits above its target and flies straight down when fired.</summary>
    static JsonObject Shot(string name, float x, float y)
    {
        var shot = J.Obj(name, x, y, Plane).Scale(0.45f)
            .With("SphereCollider", ("radius", N(0.5f)), ("isTrigger", true))
            .With("ShootCtrl", ("speed", N(9)), ("dir", Vec(0, -1, 0)))
            .Mesh("sphere", "#2b2f36", smooth: 0.7f);
        shot.Add(J.Obj("Glow", 0, 0.35f, 0).Scale(0.5f).Mesh("sphere", "#ff9a2a", emission: 1.2f));
        return shot;
    }

    static JsonObject CannonBody(string name, float x, float y, float pitch)
    {
        var c = J.Obj(name, x, y, Plane).Euler(pitch, 0, 0);
        c.Add(J.Obj("Barrel", 0, 0, 0.6f).Scale(0.55f, 0.55f, 1.3f).Mesh("cylinderZ", Iron, smooth: 0.6f));
        c.Add(J.Obj("Band", 0, 0, 1.1f).Scale(0.7f, 0.7f, 0.15f).Mesh("cylinderZ", Brass, smooth: 0.7f));
        return c;
    }

    static void BeastRoom(LevelBuilder b, Goal goal, int skin, float top)
    {
        b.Span(-6, -1.5f, 6, 0);
        b.Hero(-4.7f, 0);
        b.Goal(goal, 4.4f, 0, skin);
        b.Pin("Pin1", PinKind.Up, -3.0f, 3.6f, 6f).Span(-3.9f, 3.8f, -2.1f, top);
        b.Add(J.Obj("Beast", b.X(BeastX), 0, Plane, "ANIMAL", "ALIVE").Euler(0, b.Mirror ? 90 : -90, 0).Prefab("prefabs/actors/animals/smallPredator"));
    }

    const float BeastX = 1.0f;

    /// <summary>Cannon over the beast: a predator waits between the gate and the goal, a cannon
    /// hangs over it. Pull the cannon's pin (the shot kills the beast), then the gate; the gate first
    /// lets the beast at the hero.</summary>
    public static LevelRecipe CannonOverBeast(int n, bool mirror = false, Goal goal = Goal.Door, int skin = 1)
    {
        var b = Room(n, mirror, top: 10f);
        BeastRoom(b, goal, skin, 10f);
        b.Add(CannonBody("Cannon", b.X(BeastX), 7.2f, 90));
        b.Add(Shot("Shot", b.X(BeastX), 6.2f));
        b.Pin("Pin2", PinKind.Right, 3.3f, 8.2f, 5.3f, 0, J.Call("/Shot", "changeMoveState", "ShootCtrl", true));
        return new LevelRecipe(n, "cannon-over-beast", b.Root, Moves(("Pin2", 0.3f), ("Pin1", 1.6f)), puzzle: true);
    }

    /// <summary>Sensor cannon: the cannon over the beast fires by itself once its sensor sees an
    /// animal; a pin under it blocks the view. Pull the blind, then the gate.</summary>
    public static LevelRecipe SensorCannon(int n, bool lookBehind, bool mirror = false, Goal goal = Goal.Door, int skin = 1)
    {
        var b = Room(n, mirror, top: 10f);
        BeastRoom(b, goal, skin, 10f);
        // Facing down, the forward sensor looks at the beast; facing up, the backward one does.
        var cannon = CannonBody("Cannon", b.X(BeastX), 7.4f, lookBehind ? -90 : 90);
        var fire = new JsonArray(J.Call("/Shot", "changeMoveState", "ShootCtrl", true));
        if (lookBehind)
            cannon.With("InverseCheck", ("checkFrq", N(0.1f)), ("offsetX", N(0)), ("offsetY", N(0)), ("center", "."), ("checkAnmDo", fire));
        else
            cannon.With("RayCheck", ("checkFrq", N(0.1f)), ("checkAnmDo", fire));
        b.Add(cannon);
        // The shot waits in the barrel, round the sensor's eye: a ray does not see the collider it starts in.
        b.Add(Shot("Shot", b.X(BeastX), 7.4f));
        b.Pin("Pin2", PinKind.Right, 3.3f, 6.5f, 5.3f);
        return new LevelRecipe(n, lookBehind ? "sensor-cannon/behind" : "sensor-cannon/ahead", b.Root, Moves(("Pin2", 0.3f), ("Pin1", 1.8f)), puzzle: true);
    }

    /// <summary>Turret over the beast: the cannon faces away; its pin turns it round, and when it has
    /// turned it fires. Pull the turret's pin, then the gate.</summary>
    public static LevelRecipe TurretOverBeast(int n, bool mirror = false, Goal goal = Goal.Door, int skin = 1)
    {
        var b = Room(n, mirror, top: 10f);
        BeastRoom(b, goal, skin, 10f);
        var turret = J.Obj("Turret", b.X(BeastX), 7.3f, Plane)
            .With("DoFlip", ("rotCenter", "."), ("rotateFinishDo", new JsonArray(J.Call("/Shot", "changeMoveState", "ShootCtrl", true))));
        turret.Add(J.Obj("Base", 0, 0.5f, 0).Scale(1.2f, 0.4f, 1.2f).Mesh("cylinderY", Iron));
        turret.Add(J.Obj("Barrel", 0.55f, 0, 0).Euler(0, 0, 50).Scale(1.2f, 0.45f, 0.45f).Mesh("cylinderX", Iron, smooth: 0.6f));
        b.Add(turret);
        b.Add(Shot("Shot", b.X(BeastX), 6.2f));
        b.Pin("Pin2", PinKind.Right, 3.3f, 8.4f, 5.3f, 0, J.Call("/Turret", "Flip", "DoFlip"));
        return new LevelRecipe(n, "turret-over-beast", b.Root, Moves(("Pin2", 0.3f), ("Pin1", 1.6f)), puzzle: true);
    }

    /// <summary>The gate and the lava pit of the fluid-in-path levels, without the cure.</summary>
    static void PitRoom(LevelBuilder b, Goal goal, int skin, int pitCols)
    {
        FloorWithDrain(b);
        b.Balls("Pit", Hazard.LavaWater.Harm, PitGateX + PinThickness / 2 + 0.02f, 0, pitCols, 1);
        b.Hero(-4.6f, 0);
        GoalPastDrain(b, goal, skin);
        b.Pin("Pin1", PinKind.Up, PitGateX, 3.6f, 6f).Span(PitGateX - 0.9f, 3.8f, PitGateX + 0.9f, 8.5f);
    }

    const float PitGateX = -2.6f;

    /// <summary>Spinner over the pit: the water rests on a bar that turns when its pin is pulled and
    /// tips the water onto the lava. Spinner first, then the gate.</summary>
    public static LevelRecipe SpinnerOverPit(int n, bool mirror = false, Goal goal = Goal.Door, int skin = 1)
    {
        var b = Room(n, mirror);
        PitRoom(b, goal, skin, 5);
        float hl = PitGateX + 0.9f, hr = hl + 4 * BallRadius * 2.05f + 0.35f;
        b.Span(hl - 0.3f, 5.1f, hl, 7.8f).Span(hr, 5.1f, hr + 0.3f, 7.8f);
        float mid = (hl + hr) / 2, width = hr - hl - 0.06f;
        b.Add(J.Obj("Spinner", b.X(mid), 4.95f, Plane).Scale(width, PinThickness, Depth * 0.6f).Mesh("roundedBox", Brass, smooth: 0.6f).Box()
            .With("Rotater", ("rotSpd", N(240)), ("_isRot", false)));
        // Three cell balls the hero pushes to the drain: the spinner drops them in one column, and
        // a fourth would stand it higher than the hero's look and hide the door from him.
        b.Balls("Cure", Hazard.LavaWater.Cure, hl + 0.03f, 5.12f, 3, 1, pushed: true);
        b.Span(hr + 0.3f, 6.6f, 6f, 6.9f, wall: false);
        b.Pin("Pin2", PinKind.Right, 6.6f, 7.3f, 5.3f, 0, J.Call("/Spinner", "ChangeRotState", "Rotater", true));
        return new LevelRecipe(n, "spinner-over-pit", b.Root, Moves(("Pin2", 0.3f), ("Pin1", 3.0f)), puzzle: true);
    }

    /// <summary>A gold ball of the collecting levels: tag "BALL", marked for the gates when <paramref name="copy"/>.</summary>
    static JsonObject GoldBall(string name, float x, float y, bool copy) =>
        J.Obj(name, x, y, Plane, "BALL").Scale(0.52f).Mesh("sphere", "#ffd23a", emission: 0.3f, smooth: 0.6f)
            .With("SphereCollider", ("radius", N(0.5f)))
            .With("Rigidbody", ("mass", N(0.2f)), ("constraints", 120))
            .With("ColorChange", ("isCopy", copy));

    static JsonObject Glass(string name, float x, float y, float w, float h, bool solid = true)
    {
        var o = J.Obj(name, x, y, 0).Scale(w, h, 1).Mesh("box", "#eaf8ffdd", emission: 0.25f, transparent: true, smooth: 1f);
        return solid ? o.Box() : o;
    }

    /// <summary>Gate over the bottle: two gold balls roll down a ramp through a ×5 gate into a
    /// bottle that wants more than eight. Pull the hopper's pin; the ramp's pin first opens a hole
    /// the balls fall through.</summary>
    public static LevelRecipe GateOverBottle(int n, int cols = 2, int rows = 1, int times = 5, float dividend = 0.25f, float bottle = 2.6f, bool mirror = false)
    {
        var b = Room(n, mirror, top: 9.5f);
        b.Span(-6, -1.5f, 6, 0);
        b.Add(Kit.Hero(b.X(-5.2f), 0, checkDoor: false));
        b.Add(J.Obj("Door", b.X(5.4f), 0, Plane));
        // The hopper, top left, its floor a pin.
        float hl = -3.4f, hr = hl + cols * 0.56f + 0.3f;
        b.Span(hl - 0.3f, 6.8f, hl, 9f).Span(hr, 6.8f, hr + 0.3f, 9f);
        b.Pin("Pin2", PinKind.Right, hr + 1.0f, 6.65f, 5.3f);
        var balls = J.Obj("Balls");
        for (int r = 0; r < rows; r++)
            for (int i = 0; i < cols; i++)
                balls.Add(GoldBall("Ball" + (r * cols + i), b.X(hl + 0.3f + i * 0.56f + (r % 2) * 0.1f), 7.15f + r * 0.54f, copy: true));
        b.Add(J.Obj("BallTemplate").Add(balls));
        b.Add(J.Obj("BallRoot"));
        b.Add(GoldBall("CopyTemplate", 0, -20, copy: false).Inactive());
        // The ramp is a pin, its ring clear of the balls' way left of the hopper, steep enough for
        // balls that slide (they do not roll) to run down it to the gate.
        const float slope = 40f, len = 5.3f;
        b.Add(J.Obj("PinTrap", b.X(-4.1f), 6.8f, Plane).Euler(0, 0, b.Mirror ? 180 + slope : -slope).Prefab("prefabs/pins/pinLeft")
            .Add(J.Obj("Stick", 0.3f + len / 2, 0, 0).Scale(len, PinThickness, PinThickness).With("MoveLeft", ("moveDis", N(8)))));
        // The gate over the bottle.
        float gx = 1.1f;
        // Inside the bottle's mouth, so the copies cannot bounce out.
        var holder = J.Obj("GateHolder", b.X(gx), 2.4f, Plane)
            .With("TextLabel3D", ("text", "×" + times), ("fontSize", N(0.8f)), ("color", "#ffffff"));
        holder.Add(J.Obj("Gate", 0, 0, 0).Scale(2.0f, 0.3f, 1.2f).Mesh("roundedBox", "#37c86f", emission: 0.35f, transparent: true, smooth: 0.7f).Box(trigger: true)
            .With("ItemsCopy", ("formulaMode", "Multiply"), ("numericalValue", times), ("ball", "/CopyTemplate"), ("fatherBalls", "/BallRoot"),
                ("m_createRange", Vec(1.4f, 0.2f, 0))));
        b.Add(holder);
        b.Add(Bottle(b.X(gx + (bottle - 2.6f) / 2), bottle));
        // More than ItemsNum / dividend caught passes (2 / 0.25 = 8): only the gate's copies get there.
        b.Add(Checker(b, (hl + hr) / 2, 7.4f, dividend));
        b.Root.With("LevelInitialize", ("child", "BallTemplate/Balls"), ("father", "BallRoot"));
        return new LevelRecipe(n, "gate-over-bottle", b.Root, Moves(("Pin2", 0.3f)), puzzle: true);
    }

    /// <summary>The glass bottle of the collecting levels, standing on the floor at <paramref name="x"/>.</summary>
    static JsonObject Bottle(float x, float width = 2.6f)
    {
        var bottle = J.Obj("Bottle", x, 1.55f, Plane)
            .With("CollectBottle", ("e_Type", "Bottle")).Box(trigger: true, sx: width - 0.4f, sy: 2.5f, cy: 0.1f);
        bottle.Add(J.Obj("Percent", 0, 2.9f, -0.6f).With("TextLabel3D", ("text", "0%"), ("fontSize", N(0.8f)), ("color", "#ffffff")));
        bottle.Add(J.Obj("Glass", 0, 0, 0.05f).Scale(width * 0.51f, 1.5f, 0.78f).Mesh("cylinderY", "#9fd8ff66", emission: 0.1f, transparent: true, smooth: 0.95f));
        bottle.Add(Glass("WallL", -width / 2, 0, 0.15f, 3f), Glass("WallR", width / 2, 0, 0.15f, 3f), Glass("Bottom", 0, -1.45f, width, 0.2f));
        return bottle;
    }

    /// <summary>The judge of a collecting level: counts the balls in the hopper at the start and
    /// passes the level when more than that count / <paramref name="dividend"/> reach the bottle.</summary>
    static JsonObject Checker(LevelBuilder b, float countX, float countY, float dividend) =>
        J.Obj("Checker", 0, 0, Plane)
            .With("CurvedBottleCheckMachine", ("e_Mode", "SemiAuto"), ("e_CheckType", "Sphere"), ("center", Vec(b.X(countX), countY, 0)),
                ("radius", N(1.2f)), ("dividend", N(dividend)), ("isInit", true))
            .Box(trigger: true, sx: 12, sy: 0.6f, cy: 0.3f)
            .Add(J.Obj("maxHighPos", 0, 1.0f, 0));

    /// <summary>Force zone: gold balls drop from a hopper into a zone that throws them up and over
    /// into a bottle across the room, but a pin stands in the way of the throw. That pin first, then
    /// the hopper; the hopper first throws the balls against the pin.</summary>
    public static LevelRecipe ThrowIntoBottle(int n, float push = 570, bool mirror = false)
    {
        var b = Room(n, mirror, top: 9.5f);
        b.Span(-6, -1.5f, 6, 0);
        b.Add(Kit.Hero(b.X(-5.2f), 0, checkDoor: false));
        b.Add(J.Obj("Door", b.X(5.4f), 0, Plane));
        float hl = -4.6f, hr = hl + 3 * 0.55f + 0.3f;
        b.Span(hl - 0.3f, 6.0f, hl, 8.2f).Span(hr, 6.0f, hr + 0.3f, 8.2f);
        b.Pin("Pin2", PinKind.Right, hr + 1.0f, 5.85f, 5.3f);
        var balls = J.Obj("Balls");
        for (int i = 0; i < 3; i++) balls.Add(GoldBall("Ball" + i, b.X(hl + 0.32f + i * 0.56f), 6.35f, copy: false));
        b.Add(J.Obj("BallTemplate").Add(balls));
        b.Add(J.Obj("BallRoot"));
        // The zone leans up and to the right: it throws what falls in across the room.
        b.Add(J.Obj("Zone", b.X((hl + hr) / 2), 3.6f, Plane).Euler(0, 0, b.Mirror ? 135 : 45).Scale(1.8f, 1.2f, 1.2f)
            .Mesh("box", "#7fe0ff", emission: 0.4f, transparent: true)
            .Box(trigger: true).With("ItemSpeedUp", ("speed", N(push))));
        const float bx = 3.2f;
        b.Add(Bottle(b.X(bx)));
        // A pin stands in the way of the throw: balls that hit it drop to the floor.
        b.Pin("Pin1", PinKind.Up, 0.4f, 8.7f, 6.2f);
        b.Add(Checker(b, (hl + hr) / 2, 6.4f, 2f));
        b.Root.With("LevelInitialize", ("child", "BallTemplate/Balls"), ("father", "BallRoot"));
        return new LevelRecipe(n, "throw-into-bottle", b.Root, Moves(("Pin1", 0.3f), ("Pin2", 1.2f)), puzzle: true);
    }

    /// <summary>The levels of the level tools, outside the level order until they are placed in it.</summary>
    public static IEnumerable<LevelRecipe> ToolLevels()
    {
        yield return SawOnLedge(591);
        yield return CrusherInPath(592);
        yield return CannonOverBeast(593);
        yield return SensorCannon(594, lookBehind: false);
        yield return SensorCannon(595, lookBehind: true);
        yield return TurretOverBeast(596);
        yield return SpinnerOverPit(597);
        yield return GateOverBottle(598);
        yield return ThrowIntoBottle(599);
        yield return GateOverBottle(600, cols: 5, rows: 2, times: 10, dividend: 0.5f, bottle: 5f);
    }
}
