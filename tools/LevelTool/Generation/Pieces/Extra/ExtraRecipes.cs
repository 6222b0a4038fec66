using System.Text.Json.Nodes;
using static Pinworks.LevelTool.Generation.Kit;

namespace Pinworks.LevelTool.Generation.Pieces.Extra;

/// <summary>Levels that bring in the caged cat, the bonus coin, the automatic door, the ball sink,
/// the alarm trigger and the fire bat: each first alone behind one pin, then with the fluids.</summary>
public static class ExtraRecipes
{
    static Solution Moves(params (string Pin, float After)[] steps) => Solution.Of(steps);

    static LevelBuilder Room(int n, bool mirror, float top = 8.5f) => Archetypes.Room(n, mirror, top);

    /// <summary>The caged cat: one gate pin between the hero and the cage; pull it, the hero walks
    /// to the cage and lets the cat out.</summary>
    public static LevelRecipe CatCageTeach(int n, bool mirror)
    {
        var b = Room(n, mirror);
        b.Span(-6, -1.5f, 6, 0);
        b.Hero(-3.9f, 0);
        ExtraKit.CatCage(b, 3.6f, 0);
        b.Pin("Pin1", PinKind.Up, -0.2f, 4.2f, 6.5f).Span(-1.1f, 4.4f, 0.7f, 8.5f);
        b.Add(ExtraKit.Lamp(b, 2.2f));
        ExtraKit.Tip(b, "Pin1");
        return new LevelRecipe(n, "cat-cage", b.Root, Moves(("Pin1", 0.3f)), puzzle: false);
    }

    /// <summary>The caged cat at the end of an archetype built with the exit door.</summary>
    public static LevelRecipe WithCat(LevelRecipe level, bool mirror, string archetype)
    {
        var root = level.Root.DeepClone().AsObject();
        ExtraKit.DoorToCat(root, mirror);
        return new LevelRecipe(level.Number, archetype, root, level.Solution, level.Puzzle, level.Note);
    }

    /// <summary>The automatic door: the hero waits behind a gate; past it a door folds away as he
    /// comes, and a bonus coin shows behind it on his way to the goal.</summary>
    public static LevelRecipe AutoDoorTeach(int n, bool mirror)
    {
        var goal = ExtraKit.GoalFor(n);
        var b = Room(n, mirror);
        b.Span(-6, -1.5f, 6, 0);
        b.Hero(-4.2f, 0);
        b.Goal(goal, 4.4f, 0, LevelPlan.SkinFor(n));
        b.Pin("Pin1", PinKind.Up, -2.4f, 4.2f, 6.5f).Span(-3.3f, 4.4f, -1.5f, 8.5f);
        b.Add(ExtraKit.AutoDoor(b, 0.6f, 0, J.Call("../../Bonus", "SetActive", null, true)));
        b.Add(ExtraKit.Coin(b, "Bonus", 2.0f, 0, shown: false));
        b.Add(ExtraKit.Entrance(b, -5.2f, 0), ExtraKit.Dust(b, -5.2f, 0));
        ExtraKit.Tip(b, "Pin1");
        return new LevelRecipe(n, "auto-door", b.Root, Moves(("Pin1", 0.3f)), puzzle: false);
    }

    /// <summary>Fluid in the path with the automatic door before the goal, a bonus coin over the pit
    /// and a sink in the drain that takes the pushed balls away.</summary>
    public static LevelRecipe AutoDoorPit(int n, Hazard hazard, bool mirror, int pitCols)
    {
        var level = Archetypes.PitInPath(n, hazard, mirror, pitCols: pitCols, cureCols: 4, goal: ExtraKit.GoalFor(n), skin: LevelPlan.SkinFor(n));
        var root = level.Root.DeepClone().AsObject();
        var b = new LevelBuilder(n, mirror);
        root.Add(ExtraKit.AutoDoor(b, 3.0f, 0), ExtraKit.Coin(b, "Bonus", -0.4f, 0.3f), ExtraKit.Sink(b, 5.5f, -1.7f, 1.0f), ExtraKit.Lamp(b, 1.0f));
        return new LevelRecipe(n, "auto-door+" + level.Archetype, root, level.Solution, level.Puzzle, level.Note);
    }

    /// <summary>Which pin with an alarm: the harmful fluid over the hero also sets off an alarm on
    /// the floor (the level is lost as soon as it lands). On a skin level the caged skin waves for help.</summary>
    public static LevelRecipe AlarmWhichPin(int n, Hazard hazard, bool mirror)
    {
        var level = AlarmWhichPinLevel(n, hazard, mirror);
        if (LevelPlan.IsSkinLevel(n)) ExtraKit.WavingSkin(level.Root);
        return level;
    }

    static LevelRecipe AlarmWhichPinLevel(int n, Hazard hazard, bool mirror)
    {
        var level = Archetypes.WhichPin(n, hazard, ExtraKit.GoalFor(n), mirror, gateFirstInOrder: n % 2 == 0, skin: LevelPlan.SkinFor(n));
        var root = level.Root.DeepClone().AsObject();
        var b = new LevelBuilder(n, mirror);
        root.Add(ExtraKit.Alarm(b, hazard.Harm.Contains("lava") ? "LAVA" : hazard.Harm.Contains("fire") ? "FIRE" : "ELEC", -4.4f, 0.4f, 3.0f, 0.6f), ExtraKit.Lost(),
            ExtraKit.Coin(b, "Bonus", 2.4f, 0));
        return new LevelRecipe(n, "alarm+" + level.Archetype, root, level.Solution, level.Puzzle, level.Note);
    }

    /// <summary>Flame shield with a fire bat on the perch instead of the emitter: it breathes fire at
    /// the hero as soon as the shield's pin is gone, then flies off; only the gate is to be pulled.</summary>
    public static LevelRecipe BatShield(int n, bool mirror, bool coin)
    {
        var level = Archetypes.FlameShield(n, ExtraKit.GoalFor(n), mirror, LevelPlan.SkinFor(n));
        var root = level.Root.DeepClone().AsObject();
        var children = root["children"]!.AsArray();
        var emitter = children.OfType<JsonObject>().First(c => (string?)c["name"] == "Emitter");
        children.Remove(emitter);
        var b = new LevelBuilder(n, mirror);
        root.Add(ExtraKit.FireBat(b, -5.5f, 1.3f));
        // The flame the bat breathes reaches just past the hero.
        var hero = children.OfType<JsonObject>().First(c => (string?)c["name"] == "Chara");
        hero.With("FireDistance", ("fireDis", 4.5f));
        if (coin) root.Add(ExtraKit.Coin(b, "Bonus", 2.6f, 0));
        return new LevelRecipe(n, "bat-shield", root, level.Solution, level.Puzzle, level.Note);
    }

    /// <summary>The cat hero: a level built for the hero with the exit door, played by the cat
    /// instead. The cat sets off as the level starts and turns about at walls; the gem (with a fish
    /// for a reward) stands where the exit stood, and the exit stays shut away behind it.</summary>
    public static LevelRecipe CatHero(LevelRecipe level, bool mirror, string archetype)
    {
        var root = level.Root.DeepClone().AsObject();
        root["components"]!.AsArray().OfType<JsonObject>().First(c => (string?)c["type"] == "LevelItem")["isCat"] = true;
        var children = root["children"]!.AsArray();
        var hero = children.OfType<JsonObject>().First(c => (string?)c["name"] == "Chara");
        var door = children.OfType<JsonObject>().First(c => (string?)c["name"] == "Door");
        var heroPos = hero["pos"]!.AsArray();
        var doorPos = door["pos"]!.AsArray();
        float x = (float)doorPos[0]!, floorY = (float)doorPos[1]! - 1.1f * DoorScale;
        int at = children.IndexOf(hero);
        children.RemoveAt(at);
        children.Insert(at, ExtraKit.Cat((float)heroPos[0]!, (float)heroPos[1]!, right: !mirror));
        door["pos"] = J.V(x + (mirror ? -1.6f : 1.6f), (float)doorPos[1]!, (float)doorPos[2]!);
        door["active"] = false;
        root.Add(ExtraKit.Gem(x, floorY), ExtraKit.Fish(x, floorY));
        // A teaching level gets its tip here (a puzzle level's comes from its solution).
        if (!level.Puzzle) ExtraKit.Tip(root, level.Solution.Controls.ToArray());
        return new LevelRecipe(level.Number, archetype, root, level.Solution, level.Puzzle, level.Note);
    }

    /// <summary>The walker: the hero waits on a ledge pin over the ground floor and does not look
    /// for the goal; a start pad on the floor below sets him walking when he lands on it, and he
    /// walks on until he reaches the goal.</summary>
    public static LevelRecipe WalkerTeach(int n, bool mirror)
    {
        var goal = ExtraKit.GoalFor(n);
        var b = Room(n, mirror);
        b.Span(-6, -1.5f, 6, 0, wall: false);
        b.Goal(goal, 4.3f, 0, LevelPlan.SkinFor(n));
        b.Pin("Pin1", PinKind.Left, -6.6f, 3.2f, 5.0f);
        b.Add(Hero(b.X(-3.8f), 3.2f + PinThickness / 2, checkDoor: false));
        b.Add(ExtraKit.StartPad(b, -3.8f, 0));
        ExtraKit.Walks(b.Root, right: !mirror);
        ExtraKit.Tip(b, "Pin1");
        return new LevelRecipe(n, "walker", b.Root, Moves(("Pin1", 0.3f)), puzzle: false);
    }

    /// <summary>Ledge over a pool with the walker: the cure first, then the ledge; the hero lands
    /// on the start pad and walks off over the quenched floor.</summary>
    public static LevelRecipe WalkerLedge(int n, Hazard hazard, bool mirror)
    {
        var level = Archetypes.LedgeOverPool(n, hazard, mirror, poolCols: 9, cureCols: 4, goal: ExtraKit.GoalFor(n), skin: LevelPlan.SkinFor(n));
        var root = level.Root.DeepClone().AsObject();
        // The walker turns about at walls: the floor it walks along is no wall.
        foreach (var block in root["children"]!.AsArray().OfType<JsonObject>())
            if (((string?)block["name"])?.StartsWith("Stone") == true && block["pos"] is JsonArray pos && (float)pos[1]! < 0 && (float)block["scale"]![0]! > 3)
                block.Remove("tag");
        var hero = root["children"]!.AsArray().OfType<JsonObject>().First(c => (string?)c["name"] == "Chara");
        hero["components"]!.AsArray().OfType<JsonObject>().First(c => (string?)c["type"] == "CharaManager")["isCheckDoor"] = false;
        ExtraKit.Walks(root, right: !mirror);
        var b = new LevelBuilder(n, mirror);
        root.Add(ExtraKit.StartPad(b, -3.6f, 0));
        return new LevelRecipe(n, "walker+" + level.Archetype, root, level.Solution, level.Puzzle, level.Note);
    }

    /// <summary>The bottle: a hopper of gold balls over a glass bottle; pull its floor and more than
    /// half the balls must land in the bottle. With <paramref name="lava"/> the hero waits under a
    /// hopper of lava whose pin is the wrong one.</summary>
    public static LevelRecipe Bottle(int n, bool mirror, bool lava)
    {
        const float bottleX = 2.4f;
        var b = Room(n, mirror);
        b.Span(-6, -1.5f, 6, 0);
        b.Add(Door(b.X(-5.2f), 0).Inactive());
        b.Add(Hero(b.X(-4.2f), 0, checkDoor: false));
        b.Add(ExtraKit.Bottle(b, bottleX, 0));
        b.Span(bottleX - 1.65f, 5.62f, bottleX - 1.35f, 8.0f).Span(bottleX + 1.35f, 5.62f, bottleX + 1.65f, 8.0f);
        b.Pin("Pin1", PinKind.Right, 6.6f, 5.45f, 5.3f);
        b.Add(ExtraKit.GoldBalls(b, bottleX - 1.3f, 5.62f, 4, 3));
        b.Add(ExtraKit.Judge(b, bottleX, 6.4f, 1.6f, 0));
        if (!lava)
        {
            ExtraKit.Tip(b, "Pin1");
            return new LevelRecipe(n, "bottle", b.Root, Moves(("Pin1", 0.3f)), puzzle: false);
        }
        b.Span(-2.5f, 4.6f, -2.2f, 7.6f);
        b.Pin("Pin2", PinKind.Left, -6.6f, 4.45f, 5.3f);
        b.Balls("Hazard", Hazard.LavaWater.Harm, -5.95f, 4.62f, 5, 2);
        return new LevelRecipe(n, "bottle+which-pin/lava", b.Root, Moves(("Pin1", 0.3f)), puzzle: true);
    }

    /// <summary>The blade over the girl: the hero waits behind a gate; over the girl a blade hangs
    /// from a pin's cord. Only the gate is to be pulled: the blade's pin lets it run down on the girl
    /// (and bounce up and down between its stops from then on).</summary>
    public static LevelRecipe BladeOverGirl(int n, bool mirror)
    {
        const float girlX = 4.3f;
        var b = Room(n, mirror);
        b.Span(-6, -1.5f, 6, 0);
        b.Goal(Goal.Girl, girlX, 0).Hero(-4.4f, 0);
        b.Pin("Pin1", PinKind.Up, -0.6f, 3.8f, 6f).Span(-1.5f, 4.0f, 0.3f, 8.5f);
        b.Pin("Pin2", PinKind.Right, 6.6f, 6.9f, 5.3f, 0, J.Call("../../Blade", "ChangeMoveState", "WeaponMove", true),
            J.Call("../../Cord", "SetActive", null, false));
        b.Add(ExtraKit.Blade(b, girlX, 5.6f, top: 6.6f, bottom: 0.2f));
        return new LevelRecipe(n, "blade-over-girl", b.Root, Moves(("Pin1", 0.3f)), puzzle: true);
    }

    /// <summary>The stove fed by a chute: the girl is cold behind a stove; the hero waits behind a
    /// gate, and a hopper of stove balls hangs over a chute that delivers every ball into the tray on
    /// the stove. Fill the stove first, then open the gate: the hero lights it and the girl is
    /// warm. The gate first brings the hero to a cold stove, and the girl freezes.</summary>
    public static LevelRecipe StoveChute(int n, bool mirror)
    {
        const float stoveX = 2.0f, girlX = 4.4f, scale = 1.2f;
        var b = Room(n, mirror);
        b.Span(-6, -1.5f, 6, 0);
        b.Goal(Goal.Girl, girlX, 0).Hero(-4.4f, 0);
        b.Pin("Pin1", PinKind.Up, -0.6f, 3.8f, 6f).Span(-1.5f, 4.0f, 0.3f, 8.5f);
        // The hopper over the chute, right of the gate's wall.
        float left = 0.6f, right = 3.6f;
        b.Span(left - 0.3f, 5.62f, left, 8.0f).Span(right, 5.62f, right + 0.3f, 8.0f);
        b.Pin("Pin2", PinKind.Right, 6.6f, 5.45f, 5.3f);
        b.Balls("Coal", "prefabs/actors/balls/stoveBall", left + 0.05f, 5.62f, 5, 1, pushed: true);
        // The chute sits under the hopper; its outlet (child 0) is over the tray on the stove (the
        // stove's own space, scaled).
        float chuteY = 4.6f, trayY = 1.35f;
        var chute = J.Obj("Chute", b.X((left + right) / 2 - stoveX) / scale, chuteY / scale, -0.9f / scale).With("ItemTransfer")
            .Box(trigger: true, sx: (right - left) / scale, sy: 0.4f, sz: 1.5f)
            .Add(J.Obj("Outlet", -b.X((left + right) / 2 - stoveX) / scale, (trayY + 0.5f - chuteY) / scale, 0.9f / scale))
            .Add(J.Obj("Mouth", 0, -0.1f, 0).Scale((right - left + 0.2f) / scale, 0.18f, 0.7f).Mesh("roundedBox", "#7c4dff", emission: 0.6f, smooth: 0.6f));
        var tray = J.Obj("Tray", 0, trayY / scale, 0).Add(
            J.Obj("Bottom", 0, 0, 0).Scale(1.3f, 0.08f, 1.0f).Mesh("box", "#5a5f66").Box(),
            J.Obj("WallL", -0.65f, 0.25f, 0).Scale(0.08f, 0.5f, 1.0f).Mesh("box", "#5a5f66").Box(),
            J.Obj("WallR", 0.65f, 0.25f, 0).Scale(0.08f, 0.5f, 1.0f).Mesh("box", "#5a5f66").Box(),
            J.Obj("WallF", 0, 0.25f, -0.5f).Scale(1.3f, 0.5f, 0.08f).Mesh("box", "#5a5f66", transparent: true).Box(),
            J.Obj("WallB", 0, 0.25f, 0.5f).Scale(1.3f, 0.5f, 0.08f).Mesh("box", "#5a5f66").Box());
        b.Add(J.Obj("Stove", b.X(stoveX), 0, Plane + 0.9f).Scale(scale).Prefab("prefabs/actors/stove")
            .With("StoveManager", ("ballNum", 5), ("girlManager", "../Girl")).Add(chute, tray));
        return new LevelRecipe(n, "stove-chute", b.Root, Moves(("Pin2", 0.3f), ("Pin1", 2.6f)), puzzle: true);
    }
}
