using System.Text.Json.Nodes;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Controls;
using Pinworks.Game.Core;
using static Pinworks.LevelTool.Generation.Actors.ActorKit;

namespace Pinworks.LevelTool.Generation.Actors;

/// <summary>The actors' levels: the building blocks their test stages share (a stone frame, the exit
/// door, the hero, ledges and groups of fluid balls) and the content levels 41–46 built on the actors
/// at the scale of the pin kit.</summary>
public static class ActorLevels
{
    public static IEnumerable<(int Number, JsonObject Tree)> All()
    {
        yield return (41, Lv041());
        yield return (44, Lv044());
        yield return (45, Lv045());
        yield return (46, Lv046());
        yield return (42, Lv042());
        yield return (43, Lv043());
    }

    const string Stone = "#a9adb8";

    /// <summary>A stone block; the default depth spans the walking plane (z = -1.45) and the back.</summary>
    public static JsonObject Block(string name, N x, N y, N w, N h, string? tag = null, string color = Stone, N? depth = null, N? z = null) =>
        Obj(name, tag: tag, pos: V(x, y, z ?? -1.0), scale: V(w, h, depth ?? 2.2), comps: [Mr("roundedBox", color, (Smooth, 0.15)), Box()]);

    /// <summary>Floor, side walls and back; <paramref name="trench"/> = (x0, x1) cuts a shallow trench into the floor.</summary>
    public static JsonObject Frame((N X0, N X1)? trench = null)
    {
        N width = 7.0, height = 8.0;
        var half = width / 2;
        var floor = new List<JsonObject> { Block("Floor", 0, -0.25, width + 0.6, 0.5) };
        if (trench is var (x0, x1))
        {
            N left = -half - 0.3, right = half + 0.3;
            floor = [Block("Floor", (left + x0) / 2, -0.25, x0 - left, 0.5),
                     Block("FloorR", (x1 + right) / 2, -0.25, right - x1, 0.5),
                     Block("Trench", (x0 + x1) / 2, -0.43, x1 - x0, 0.14)];
        }
        return Obj("Frame", children: floor.Concat([
            Block("WallL", -half - 0.15, height / 2, 0.3, height, tag: "WALL"),
            Block("WallR", half + 0.15, height / 2, 0.3, height, tag: "WALL"),
            Obj("Back", pos: V(0, height / 2, 0.9), scale: V(width + 0.6, height, 0.1), comps: [Mr("box", "#e9e3d6", (Smooth, 0.05))]),
        ]));
    }

    public static readonly N BallGap = ActorPrefabs.BallRadius * 2.05;

    /// <summary>Rows of fluid balls of <paramref name="kind"/> (prefabs/actors/balls/…), every other row
    /// shifted by half a ball.</summary>
    public static JsonObject BallGroup(string kind, string name, N x0, N y0, int cols, int rows)
    {
        var gap = BallGap;
        var kids = new List<JsonObject>();
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                var x = x0 + c * gap + (r % 2 == 1 ? gap / 2 : 0);
                var y = y0 + r * gap;
                kids.Add(new JsonObject { ["name"] = $"B{r}_{c}", ["prefab"] = $"prefabs/actors/balls/{kind}", ["pos"] = R3(V(x, y, Plane)) });
            }
        return Obj(name, children: kids);
    }

    /// <summary>A level root: the frame, the exit door and its frame (or an untagged marker where the
    /// goal is something else), the hero, then <paramref name="children"/>.</summary>
    public static JsonObject Level(string name, IEnumerable<JsonObject> children, JsonObject? chara = null, bool door = true, N? doorX = null,
        (string Key, object? Value)[]? item = null, JsonNode[]? solution = null, (N, N)? trench = null)
    {
        N dx = doorX ?? 2.4;
        var kids = new List<JsonObject> { Frame(trench) };
        if (door)
        {
            kids.Add(With(ActorPrefabs.ExitDoor(), "pos", Raw(V(dx, 0, -1.0))));
            kids.Add(ActorPrefabs.DoorFrame(dx));
        }
        else kids.Add(Obj("Door", tag: "Untagged", pos: V(dx, 0, -1.0)));
        kids.Add(chara ?? HeroAt(-2.4));
        kids.AddRange(children);
        var levelItem = Fields(C<LevelItem>((nameof(LevelItem.fov), 0)), item ?? []);
        var root = Obj(name, comps: [levelItem], children: kids);
        if (solution is { Length: > 0 }) root["solution"] = new JsonArray(solution);
        return root;
    }

    /// <summary>The actors' hero (prefabs/actors/hero) on the walking plane.</summary>
    public static JsonObject HeroAt(N x, N? y = null, N[]? euler = null, bool check = true, N? offsetY = null) => new()
    {
        ["name"] = "Chara", ["prefab"] = "prefabs/actors/hero", ["pos"] = R3(V(x, y ?? 0, Plane)), ["euler"] = R3(euler ?? V(0, 90, 0)),
        ["components"] = new JsonArray(C<CharaManager>((nameof(CharaManager.isCheckDoor), check), (nameof(CharaManager.offsetY), offsetY ?? 0.5))),
    };

    /// <summary>A ledge piece a pin holds; tests and pins remove it to let what rests on it fall.</summary>
    public static JsonObject Gate(string name, N x, N y, N w) => Block(name, x, y, w, 0.18, color: "#8d919c");

    public static JsonObject PrefabAt(string name, string prefab, N x, N? y = null, N? z = null, N[]? euler = null, IEnumerable<JsonObject>? comps = null)
    {
        var o = new JsonObject { ["name"] = name, ["prefab"] = prefab, ["pos"] = R3(V(x, y ?? 0, z ?? Plane)) };
        if (euler != null) o["euler"] = R3(euler);
        if (comps != null && comps.Any()) o["components"] = new JsonArray(comps.Select(c => Node(c)).ToArray());
        return o;
    }

    /// <summary>A hero that does not look for its goal: a test or a level event starts its walk.</summary>
    public static JsonObject Walker(N x, N[]? euler = null) => HeroAt(x, euler: euler, check: false);

    /// <summary>A pull pin of the pin kit, scaled to these levels. Left and up pins reach from the ring
    /// towards +X / -Y, right pins towards -X; the reach is 6.3 × scale.</summary>
    static JsonObject GamePin<T>(string name, N x, N y, N? scale = null) where T : PullPin
    {
        var stick = C<T>((nameof(PullPin.moveDis), 8));
        var prefab = typeof(T).Name switch
        {
            nameof(MoveLeft) => "pinLeft", nameof(MoveRight) => "pinRight", nameof(MoveUp) => "pinUp", _ => "pinDown",
        };
        return new JsonObject
        {
            ["name"] = name, ["prefab"] = $"prefabs/pins/{prefab}", ["pos"] = R3(V(x, y, Plane)), ["scale"] = (scale ?? 0.45).Node(),
            ["children"] = new JsonArray(new JsonObject { ["name"] = "Stick", ["components"] = new JsonArray(stick) }),
        };
    }

    static JsonObject GameLevel(string name, IEnumerable<JsonObject> children, JsonObject? chara = null, bool door = true, N? doorX = null,
        JsonNode[]? solution = null, string? note = null, (N, N)? trench = null)
    {
        var lv = Level(name, children, chara, door, doorX, item: [(nameof(LevelItem.fov), 40)], solution: solution, trench: trench);
        lv["pos"] = Raw(V(0, -3.4, 0));
        return note != null ? Noted(note, lv) : lv;
    }

    static JsonNode[] Solution(params object[] steps) => steps.Select(s => Node(s)!).ToArray();

    /// <summary>A lava tank over the way out, a water tank over the lava.</summary>
    static JsonObject Lv041() => GameLevel("Lv041", [
        Block("LavaWallL", -1.3, 2.95, 0.16, 1.5), Block("LavaWallR", 1.3, 2.95, 0.16, 1.5),
        BallGroup("lava", "LavaGroup", -1.05, 2.45, 8, 2),
        GamePin<MoveRight>("PinLava", 1.55, 2.2, scale: 0.5),
        Block("WaterWallL", -1.3, 5.35, 0.16, 1.5), Block("WaterWallR", 1.3, 5.35, 0.16, 1.5),
        BallGroup("water", "WaterGroup", -1.05, 4.85, 8, 2),
        GamePin<MoveLeft>("PinWater", -1.55, 4.6, scale: 0.5),
        GamePin<MoveUp>("PinGate", -2.1, 2.9),
    ], chara: HeroAt(-2.9), note: "Pour the water onto the lava before the hero walks under it; never drop the lava.",
       solution: Solution("PinWater/Ring", 3.5, "PinGate/Ring"));

    /// <summary>Fire over the way out, ice over the fire: they put each other out.</summary>
    static JsonObject Lv044() => GameLevel("Lv044", [
        Block("FireWallL", -1.3, 2.95, 0.16, 1.5), Block("FireWallR", 1.3, 2.95, 0.16, 1.5),
        BallGroup("fire", "FireGroup", -1.05, 2.45, 8, 2),
        GamePin<MoveRight>("PinFire", 1.55, 2.2, scale: 0.5),
        Block("IceWallL", -1.3, 5.35, 0.16, 1.5), Block("IceWallR", 1.3, 5.35, 0.16, 1.5),
        BallGroup("ice", "IceGroup", -1.05, 4.85, 8, 2),
        GamePin<MoveLeft>("PinIce", -1.55, 4.6, scale: 0.5),
        GamePin<MoveUp>("PinGate", -2.1, 2.9),
    ], chara: HeroAt(-2.9), note: "Drop the ice onto the fire so both go out, then let the hero walk under.",
       solution: Solution("PinIce/Ring", 3.5, "PinGate/Ring"));

    /// <summary>The swim ring: without it the hero drowns in the pool.</summary>
    static JsonObject Lv045() => GameLevel("Lv045", [
        PrefabAt("Pool", "prefabs/actors/waterPool", 0, y: 0.5, z: -1.45),
        Block("Land", 1.75, 0.15, 0.5, 0.3, tag: "LAND"),
        GamePin<MoveRight>("PinRing", -1.2, 2.6, scale: 0.22),
        PrefabAt("YYQ", "prefabs/actors/swimRing", -2.0, y: 2.85),
        GamePin<MoveUp>("PinGate", -2.6, 2.9),
    ], chara: HeroAt(-3.1, offsetY: 1.1), doorX: 2.6, note: "Drop the swim ring in the hero's way before it sets off across the pool.",
       solution: Solution("PinRing/Ring", 1.5, "PinGate/Ring"));

    /// <summary>Two wolves of one class kill each other: drop one onto the other before the hero sets off.</summary>
    static JsonObject Lv046() => GameLevel("Lv046", [
        PrefabAt("WolfA", "prefabs/actors/animals/smallPredator", 0.4, y: 3.2, euler: V(0, -90, 0)),
        GamePin<MoveRight>("PinWolf", 1.5, 3.0, scale: 0.35),
        PrefabAt("WolfB", "prefabs/actors/animals/smallPredator", 0.4, euler: V(0, -90, 0)),
        GamePin<MoveUp>("PinGate", -2.1, 2.9),
    ], chara: HeroAt(-2.9, offsetY: 1.2), note: "Two wolves of one kind finish each other: drop one onto the other, then let the hero out.",
       solution: Solution("PinWolf/Ring", 4.0, "PinGate/Ring"));

    static JsonObject Lv042() => GameLevel("Lv042", [
        PrefabAt("Wolf", "prefabs/actors/animals/smallPredator", 2.5, y: 2.75, euler: V(0, -90, 0)),
        GamePin<MoveRight>("PinLedge", 3.3, 2.55, scale: 0.4),
        PrefabAt("Girl", "prefabs/actors/girl", 2.3),
        GamePin<MoveUp>("PinGate", -2.1, 2.9),
    ], door: false, chara: HeroAt(-2.9), note: "Let the hero reach the girl; the wolf above her must stay put.",
       solution: Solution("PinGate/Ring"));

    /// <summary>A lava trench in the way; water from above sets it to stone.</summary>
    static JsonObject Lv043() => GameLevel("Lv043", [
        Block("TankL", -1.25, 5.3, 0.15, 1.4), Block("TankR", 1.25, 5.3, 0.15, 1.4),
        BallGroup("water", "WaterGroup", -1.0, 4.85, 8, 1),
        GamePin<MoveLeft>("PinWater", -1.5, 4.62, scale: 0.47),
        BallGroup("lava", "LavaGroup", -0.8, -0.23, 7, 1),
        PrefabAt("SkinCage", "prefabs/actors/skinCage", 2.4, z: -1.35),
        GamePin<MoveUp>("PinGate", -2.1, 2.9),
    ], door: false, chara: HeroAt(-2.9), trench: (-1.0, 1.0), note: "Quench the lava trench with water, then free the caged friend.",
       solution: Solution("PinWater/Ring", 3.0, "PinGate/Ring"));
}
