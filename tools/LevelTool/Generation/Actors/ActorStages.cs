using System.Text.Json.Nodes;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.LevelTool.Generation.Assets;
using static Pinworks.LevelTool.Generation.Assets.AssetKit;

namespace Pinworks.LevelTool.Generation.Actors;

/// <summary>The building blocks the actors' test stages share: a stone frame, the exit door, the
/// actors' hero, ledges and groups of fluid balls.</summary>
public static class ActorStages
{
    const string Stone = "#a9adb8";

    /// <summary>A stone block; the default depth spans the walking plane (z = -1.45) and the back.</summary>
    public static JsonObject Block(string name, N x, N y, N w, N h, string? tag = null, string color = Stone, N? depth = null, N? z = null) =>
        Obj(name, tag: tag, pos: V(x, y, z ?? -1.0), scale: V(w, h, depth ?? 2.2), comps: [Mr("roundedBox", color, (Smooth, 0.15)), Box()]);

    /// <summary>Floor, side walls and back of a room <paramref name="width"/> wide and <paramref name="height"/>
    /// high (7 × 8 unless given); <paramref name="trench"/> = (x0, x1) cuts a shallow trench into the floor.</summary>
    public static JsonObject Frame((N X0, N X1)? trench = null, N? width = null, N? height = null)
    {
        N w = width ?? 7.0, h = height ?? 8.0;
        var half = w / 2;
        var floor = new List<JsonObject> { Block("Floor", 0, -0.25, w + 0.6, 0.5) };
        if (trench is var (x0, x1))
        {
            N left = -half - 0.3, right = half + 0.3;
            floor = [Block("Floor", (left + x0) / 2, -0.25, x0 - left, 0.5),
                     Block("FloorR", (x1 + right) / 2, -0.25, right - x1, 0.5),
                     Block("Trench", (x0 + x1) / 2, -0.43, x1 - x0, 0.14)];
        }
        return Obj("Frame", children: floor.Concat([
            Block("WallL", -half - 0.15, h / 2, 0.3, h, tag: "WALL"),
            Block("WallR", half + 0.15, h / 2, 0.3, h, tag: "WALL"),
            Obj("Back", pos: V(0, h / 2, 0.9), scale: V(w + 0.6, h, 0.1), comps: [Mr("box", "#e9e3d6", (Smooth, 0.05))]),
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
            kids.Add(ActorPrefabs.ExitDoor().With("pos", V(dx, 0, -1.0)));
            kids.Add(ActorPrefabs.DoorFrame(dx));
        }
        else kids.Add(Obj("Door", tag: "Untagged", pos: V(dx, 0, -1.0)));
        kids.Add(chara ?? HeroAt(-2.4));
        kids.AddRange(children);
        var levelItem = Fields(Comp<LevelItem>((nameof(LevelItem.fov), 0)), item ?? []);
        var root = Obj(name, comps: [levelItem], children: kids);
        if (solution is { Length: > 0 }) root["solution"] = new JsonArray(solution);
        return root;
    }

    /// <summary>The actors' hero (prefabs/actors/hero) on the walking plane.</summary>
    public static JsonObject HeroAt(N x, N? y = null, N[]? euler = null, bool check = true, N? offsetY = null) => new()
    {
        ["name"] = "Chara", ["prefab"] = "prefabs/actors/hero", ["pos"] = R3(V(x, y ?? 0, Plane)), ["euler"] = R3(euler ?? V(0, 90, 0)),
        ["components"] = new JsonArray(Comp<CharaManager>((nameof(CharaManager.isCheckDoor), check), (nameof(CharaManager.offsetY), offsetY ?? 0.5))),
    };

    /// <summary>A ledge piece a pin holds; tests and pins remove it to let what rests on it fall.</summary>
    public static JsonObject Gate(string name, N x, N y, N w) => Block(name, x, y, w, 0.18, color: "#8d919c");

    /// <summary>A copy of <paramref name="prefab"/> on the walking plane, with the components and children given.</summary>
    public static JsonObject PrefabAt(string name, string prefab, N x, N? y = null, N? z = null, N[]? euler = null, IEnumerable<JsonObject>? comps = null,
        IEnumerable<JsonObject>? children = null)
    {
        var o = new JsonObject { ["name"] = name, ["prefab"] = prefab, ["pos"] = R3(V(x, y ?? 0, z ?? Plane)) };
        if (euler != null) o["euler"] = R3(euler);
        if (comps != null && comps.Any()) o["components"] = new JsonArray(comps.Select(c => Node(c)).ToArray());
        if (children != null && children.Any()) o["children"] = new JsonArray(children.Select(c => Node(c)).ToArray());
        return o;
    }

    /// <summary>A hero that does not look for its goal: a test or a level event starts its walk.</summary>
    public static JsonObject Walker(N x, N[]? euler = null) => HeroAt(x, euler: euler, check: false);
}
