using System.Text.Json.Nodes;
using Pinworks.Game.Controls;
using Pinworks.Game.Core;
using Pinworks.LevelTool.Generation.Actors;
using Pinworks.LevelTool.Generation.Assets;
using static Pinworks.LevelTool.Generation.Assets.AssetKit;

namespace Pinworks.LevelTool.Generation.Enemies;

/// <summary>What the enemy levels add to the actors' stages (<see cref="ActorStages"/>): a level at
/// the pin kit's scale and the pins of the pin kit at the actors' scale.</summary>
public static class ActorPieces
{
    /// <summary>A level of the pin kit's scale (an actors' stage seen with a 40° view), with a note
    /// for its reader first.</summary>
    public static JsonObject GameLevel(string name, JsonObject[] children, JsonObject? chara = null, bool door = true, N? doorX = null, JsonArray? solution = null, string? note = null)
    {
        var level = ActorStages.Level(name, children, chara, door, doorX, item: [(nameof(LevelItem.fov), 40)]);
        if (solution is { Count: > 0 }) level["solution"] = solution;
        level["pos"] = Raw(V(0, -3.4, 0));
        return note == null ? level : Noted(note, level);
    }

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
