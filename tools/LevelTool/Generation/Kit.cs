using System.Text.Json.Nodes;

namespace Pinworks.LevelTool.Generation;

/// <summary>The pieces every level is built from, in level space: the side view looks along +Z,
/// Y is up, everything that moves lives on the plane Z = <see cref="Plane"/> (the hero's walking
/// line). Walls are stone blocks two units deep; pins are gold bars through them.</summary>
public static class Kit
{
    /// <summary>The play plane: the hero walks at local Z −1.45.</summary>
    public const float Plane = -1.45f;
    public const float Depth = 2.2f;
    public const float PinThickness = 0.32f;
    public const float BallRadius = 0.27f;

    // Colours of the one look of the game (a palette per backdrop theme varies the stone).
    public const string Gold = "#e8b93a";

    public static JsonObject Block(string name, float x, float y, float w, float h, Theme theme, bool wall = true)
    {
        var o = J.Obj(name, x, y, Plane, tag: wall ? "WALL" : null).Scale(w, h, Depth);
        return o.Mesh("roundedBox", theme.Stone, smooth: 0.15f).Box();
    }

    /// <summary>A thin backing plate behind a chamber, so the rooms read as rooms.</summary>
    public static JsonObject Backing(string name, float x, float y, float w, float h, Theme theme) =>
        J.Obj(name, x, y, Plane + Depth / 2 + 0.1f).Scale(w, h, 0.2f).Mesh("box", theme.Back, smooth: 0.05f);

    public enum PinKind { Up, Down, Left, Right }

    /// <summary>A pin (the pins' own prefab of its kind) whose head joint is at (x, y); the shaft
    /// runs <paramref name="length"/> away from the head, opposite the pull direction (Up: downward,
    /// Left: to the right, …), starting 0.3 past the joint.</summary>
    public static JsonObject Pin(string name, PinKind kind, float x, float y, float length, float pull = 0, params JsonObject[] finishDo)
    {
        length = MathF.Max(length, 5.3f);
        var (component, prefab) = kind switch
        {
            PinKind.Up => ("MoveUp", "pinUp"),
            PinKind.Down => ("MoveDown", "pinDown"),
            PinKind.Left => ("MoveLeft", "pinLeft"),
            _ => ("MoveRight", "pinRight"),
        };
        var fields = new List<(string, JsonNode?)> { ("moveDis", pull > 0 ? pull : length + 1.8f) };
        if (finishDo.Length > 0) fields.Add(("finishDo", new JsonArray(finishDo)));
        var stick = J.Obj("Stick", 0.3f + length / 2, 0, 0).Scale(length, PinThickness, PinThickness).With(component, fields.ToArray());
        return J.Obj(name, x, y, Plane).Prefab("prefabs/pins/" + prefab).Add(stick);
    }

    /// <summary>The hero standing on a floor whose top is at <paramref name="floorY"/>, facing the camera.</summary>
    public static JsonObject Hero(float x, float floorY, bool checkDoor = true) =>
        J.Obj("Chara", x, floorY, Plane, tag: "CHARA", layer: "ALIVE").Euler(0, 180, 0).Prefab("prefabs/level/hero")
            .With("CharaManager", ("isCheckDoor", checkDoor), ("offsetY", 1.5f));

    /// <summary>The exit door standing on a floor at <paramref name="floorY"/>.</summary>
    public static JsonObject Door(float x, float floorY) =>
        J.Obj("Door", x, floorY + 1.1f, Plane, tag: "DOOR").Prefab("prefabs/level/door");

    /// <summary>A group of fluid balls packed in a box of cols × rows from its bottom-left corner.</summary>
    public static JsonObject Balls(string name, string prefab, float left, float bottom, int cols, int rows, Random? jitter = null)
    {
        var group = J.Obj(name);
        float d = BallRadius * 2.05f;
        int i = 0;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                float off = (r % 2) * d * 0.25f;
                float jx = jitter == null ? 0 : (float)(jitter.NextDouble() - 0.5) * 0.04f;
                group.Add(J.Obj("B" + i++, left + BallRadius + c * d + off + jx, bottom + BallRadius + r * d * 0.95f, Plane).Prefab(prefab));
            }
        return group;
    }
}

/// <summary>Colours of one level's stone and backing, changed every few levels so the game moves
/// through places while keeping one look.</summary>
public sealed record Theme(string Stone, string Back)
{
    public static readonly Theme[] All =
    {
        new("#6f7380", "#3c4152"),
        new("#7d6f5e", "#4a3f35"),
        new("#62786e", "#34473f"),
        new("#766680", "#41364d"),
        new("#687487", "#353f52"),
    };

    /// <summary>The theme of a level: it follows the game's backdrop groups of five levels.</summary>
    public static Theme For(int level) => All[((level - 1) / 5) % All.Length];
}
