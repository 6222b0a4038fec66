using System.Text.Json.Nodes;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Controls;
using Pinworks.Game.Core;
using Pinworks.LevelTool.Generation.Assets;
using static Pinworks.LevelTool.Generation.Enemies.Asset;

namespace Pinworks.LevelTool.Generation.Enemies;

/// <summary>The pieces the enemy content shares with the actors' content (prefabs/actors/…): the
/// figure's limbs, the small stone room with its exit door, the hero, the pins of the pin kit at
/// the actors' scale. The enemies are built on these, so they share the hero's look.</summary>
public static class ActorPieces
{
    /// <summary>The skin colour of every figure.</summary>
    public const string Skin = "#ffd1a8";
    public const string Stone = "#a9adb8";
    /// <summary>The play plane the characters walk on.</summary>
    public const double Plane = -1.45;

    /// <summary>An arm (with a hand) or a leg hanging from its joint at <paramref name="pivot"/>.</summary>
    static JsonObject Limb(string name, (N, N, N) pivot, N length, N width, string color, bool hand = false)
    {
        var kids = new List<JsonObject> { Mesh("Mesh", "capsule", color, pos: (0, -length / 2, 0), scale: S(width, length / 2, width)) };
        if (hand) kids.Add(Mesh("Hand", "sphere", Skin, pos: (0, -length - 0.02, 0), scale: width * 1.15));
        return Obj(name, pos: pivot, children: kids.ToArray());
    }

    /// <summary>The figure's parts: torso, head (with a face unless <paramref name="withFace"/> is off), arms, legs.</summary>
    public static JsonObject[] HumanoidBody(string shirt, string pants, bool withFace = true)
    {
        JsonObject[]? face = withFace ?
        [
            Mesh("EyeL", "sphere", "#1d1d24", pos: (-0.14, 0.06, 0.44), scale: 0.13, material: Smooth(0.9)),
            Mesh("EyeR", "sphere", "#1d1d24", pos: (0.14, 0.06, 0.44), scale: 0.13, material: Smooth(0.9)),
            Mesh("Mouth", "capsuleX", "#b4504a", pos: (0, -0.17, 0.45), scale: S(0.16, 0.035, 0.04)),
        ] : null;
        return
        [
            Mesh("Torso", "capsule", shirt, pos: (0, 0.62, 0), scale: S(0.36, 0.19, 0.3)),
            Mesh("Head", "sphere", Skin, pos: (0, 1.0, 0), scale: 0.4, children: face),
            Limb("ArmL", (-0.22, 0.78, 0), 0.34, 0.1, shirt, hand: true),
            Limb("ArmR", (0.22, 0.78, 0), 0.34, 0.1, shirt, hand: true),
            Limb("LegL", (-0.09, 0.42, 0), 0.38, 0.13, pants),
            Limb("LegR", (0.09, 0.42, 0), 0.38, 0.13, pants),
        ];
    }

    /// <summary>A stone block; the default depth spans the walking plane and the back.</summary>
    static JsonObject Block(string name, N x, N y, N w, N h, string? tag = null, string color = Stone, double depth = 2.2, double z = -1.0) =>
        Obj(name, tag: tag, pos: (x, y, z), scale: S(w, h, depth), comps: [Mr("roundedBox", color, null, Smooth(0.15)), Comp<BoxCollider>()]);

    /// <summary>Floor, side walls and back of a room <paramref name="width"/> wide and <paramref name="height"/> high.</summary>
    public static JsonObject Frame(N? width = null, N? height = null)
    {
        N w = width ?? 7.0, h = height ?? 8.0, half = w / 2;
        return Obj("Frame", children:
        [
            Block("Floor", 0, -0.25, w + 0.6, 0.5),
            Block("WallL", -half - 0.15, h / 2, 0.3, h, tag: Data.TAG_WALL),
            Block("WallR", half + 0.15, h / 2, 0.3, h, tag: Data.TAG_WALL),
            Obj("Back", pos: (0, h / 2, 0.9), scale: S(w + 0.6, h, 0.1), comps: [Mr("box", "#e9e3d6", null, Smooth(0.05))]),
        ]);
    }

    /// <summary>The exit door: a trigger the hero walks into and the leaf that shows.</summary>
    static JsonObject ExitDoor() =>
        Obj("Door", tag: Data.TAG_DOOR, comps:
        [
            Comp<BoxCollider>((nameof(BoxCollider.isTrigger), true), (nameof(BoxCollider.center), V(0.45, 0.8, 0)), (nameof(BoxCollider.size), V(0.5, 1.6, 1.0))),
        ], children:
        [
            Mesh("Leaf", "roundedBox", "#9a5b2e", pos: (0.45, 0.8, 0), scale: S(0.9, 1.6, 0.12), material: Smooth(0.3), children:
                [Mesh("Knob", "sphere", "#e8c04a", pos: (0.35, 0, -0.6), scale: S(0.1, 0.06, 0.6), material: Smooth(0.9))]),
        ]);

    static JsonObject DoorFrame(N x) =>
        Obj("DoorFrame", pos: (x - 0.05, 0, 0.1), children:
        [
            Mesh("PostL", "box", "#6b6f7a", pos: (-0.05, 0.85, 0), scale: S(0.12, 1.7, 0.3)),
            Mesh("PostR", "box", "#6b6f7a", pos: (1.0, 0.85, 0), scale: S(0.12, 1.7, 0.3)),
            Mesh("Lintel", "box", "#6b6f7a", pos: (0.47, 1.75, 0), scale: S(1.2, 0.14, 0.3)),
            Mesh("Dark", "box", "#2a2530", pos: (0.47, 0.8, 0.12), scale: S(0.95, 1.6, 0.05)),
        ]);

    /// <summary>A level of the actors' kind: the room, the exit door (or a plain untagged "Door"
    /// when there is none), the hero (<paramref name="chara"/>, else one waiting at −2.4), then the
    /// children; <paramref name="fov"/> is the <c>LevelItem</c>'s.</summary>
    public static JsonObject Level(string name, JsonObject[] children, JsonObject? chara = null, bool door = true, N? doorX = null, N? fov = null, JsonArray? solution = null)
    {
        N dx = doorX ?? 2.4;
        var kids = new List<JsonObject> { Frame() };
        if (door)
        {
            kids.Add(ExitDoor().With("pos", V(dx, 0, -1.0)));
            kids.Add(DoorFrame(dx));
        }
        else kids.Add(Obj("Door", tag: "Untagged", pos: (dx, 0, -1.0)));
        kids.Add(chara ?? HeroAt(-2.4));
        kids.AddRange(children);
        var root = Obj(name, comps: [Comp<LevelItem>((nameof(LevelItem.fov), fov ?? 0))], children: kids.ToArray());
        if (solution is { Count: > 0 }) root["solution"] = solution;
        return root;
    }

    /// <summary>A level of the pin kit's scale, with a note for its reader first.</summary>
    public static JsonObject GameLevel(string name, JsonObject[] children, JsonObject? chara = null, bool door = true, N? doorX = null, JsonArray? solution = null, string? note = null)
    {
        var level = Level(name, children, chara, door, doorX, fov: 40, solution: solution);
        level["pos"] = V(0, -3.4, 0);
        if (note == null) return level;
        var noted = new JsonObject { ["//"] = note };
        foreach (var (k, v) in level.ToList())
        {
            level.Remove(k);
            noted[k] = v;
        }
        return noted;
    }

    /// <summary>The actors' hero standing at <paramref name="x"/>; <paramref name="check"/> off, it
    /// waits until a test or a level event starts its walk.</summary>
    public static JsonObject HeroAt(N x, N? y = null, (N, N, N)? euler = null, bool check = true, N? offsetY = null) =>
        new()
        {
            ["name"] = "Chara", ["prefab"] = "prefabs/actors/hero",
            ["pos"] = R3(x, y ?? 0, Plane), ["euler"] = euler is { } e ? R3(e.Item1, e.Item2, e.Item3) : R3(0, 90, 0),
            ["components"] = new JsonArray(Comp<CharaManager>((nameof(CharaManager.isCheckDoor), check), (nameof(CharaManager.offsetY), offsetY ?? 0.5))),
        };

    /// <summary>A hero that does not look for its goal: a test or a level event starts its walk.</summary>
    public static JsonObject Walker(N x) => HeroAt(x, check: false);

    /// <summary>The way a pin of the pin kit is pulled, and the prefab of that kind.</summary>
    public enum Pull { Left, Right, Up, Down }

    /// <summary>A pull pin of the pin kit at the actors' scale. Left and up pins reach from the ring
    /// towards +X / −Y, right pins towards −X; the reach is 6.3 × <paramref name="scale"/>.
    /// <paramref name="finish"/> runs when its pull ends.</summary>
    public static JsonObject GamePin(string name, Pull kind, N x, N y, N? move = null, JsonObject[]? finish = null, N? scale = null)
    {
        var (type, prefab) = kind switch
        {
            Pull.Left => (nameof(MoveLeft), "pinLeft"),
            Pull.Right => (nameof(MoveRight), "pinRight"),
            Pull.Up => (nameof(MoveUp), "pinUp"),
            _ => (nameof(MoveDown), "pinDown"),
        };
        var stick = new JsonObject { ["type"] = type, [nameof(MovePin.moveDis)] = (move ?? 8).Node() };
        if (finish is { Length: > 0 }) stick[nameof(MovePin.finishDo)] = new JsonArray(finish);
        return new JsonObject
        {
            ["name"] = name, ["prefab"] = $"prefabs/pins/{prefab}", ["pos"] = R3(x, y, Plane), ["scale"] = (scale ?? 0.45).Node(),
            ["children"] = new JsonArray(new JsonObject { ["name"] = "Stick", ["components"] = new JsonArray(stick) }),
        };
    }
}
