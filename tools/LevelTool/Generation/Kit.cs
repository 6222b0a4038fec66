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
    /// <summary>The layout cell of a fluid: hoppers and pools are sized in cells of this radius.</summary>
    public const float BallRadius = 0.27f;
    /// <summary>The radius of one fluid ball: a cell holds about four, so a hopper pours like a liquid.</summary>
    public const float FluidRadius = 0.13f;
    /// <summary>The mass of one fluid ball: a hopper weighs what it did when a cell held one ball of 0.04.</summary>
    public const float FluidMass = 0.04f * (FluidRadius / BallRadius) * (FluidRadius / BallRadius);

    // Colours of the one look of the game (a palette per backdrop theme varies the stone).
    public const string Gold = "#e8b93a";

    /// <summary>The frame around every level, in level space: the lintel's top, its height, and the
    /// ground line the side pillars stand on. With the level root at <see cref="RootY"/> and the
    /// camera's 60° view widened to <see cref="Fov"/>, the frame spans from just under the top HUD
    /// to just above the banner at 540 × 960 and the side pins' rings stay inside the picture.</summary>
    public const float FrameTop = 14.65f, LintelHeight = 0.8f, GroundY = -4.85f;
    public const float RootY = -3.8f;
    public const float Fov = 62f;
    public const float LintelBottom = FrameTop - LintelHeight;

    public static JsonObject Block(string name, float x, float y, float w, float h, Theme theme, bool wall = true)
    {
        var o = J.Obj(name, x, y, Plane, tag: wall ? "WALL" : null).Scale(w, h, Depth);
        return o.Mesh("roundedBox", Vary(theme.Stone, name), smooth: 0.2f).Box();
    }

    /// <summary>A thin backing plate behind a chamber, so the rooms read as rooms.</summary>
    public static JsonObject Backing(string name, float x, float y, float w, float h, Theme theme) =>
        J.Obj(name, x, y, Plane + Depth / 2 + 0.1f).Scale(w, h, 0.2f).Mesh("box", theme.Back, smooth: 0.05f);

    /// <summary>What the frame of a room −6 … 6 has besides its pillars: the lintel, the stone base
    /// under the ground floor (top at −1.5) and the ground, and the level's moments (fade in, win,
    /// loss). Only seen, never touched.</summary>
    public static JsonObject FrameDressing(Theme theme) =>
        J.Obj("FrameDressing").Add(Lintel(-6.8f, 6.8f, theme), Plinth(-6f, 6f, -1.5f, theme), Ground(theme)).With("LevelMoments");

    /// <summary>The lintel over the frame, wider than the pillars it rests on.</summary>
    public static JsonObject Lintel(float left, float right, Theme theme) =>
        J.Obj("Lintel", (left + right) / 2, FrameTop - LintelHeight / 2, Plane).Scale(right - left, LintelHeight, Depth + 0.3f)
            .Mesh("roundedBox", Shade(theme.Stone, 0.94f), smooth: 0.2f);

    /// <summary>The stone base under the ground floor, a course of blocks set back behind the
    /// pins (a pin pulled down keeps its ring in front of it). Only seen, never touched.</summary>
    public static JsonObject Plinth(float left, float right, float top, Theme theme)
    {
        var plinth = J.Obj("Plinth");
        const float course = 1.1f;
        int row = 0;
        for (float y = top; y > GroundY + 0.01f; y -= course, row++)
        {
            float h = MathF.Min(course, y - GroundY);
            float width = (right - left) / 4, offset = row % 2 == 0 ? 0 : width / 2;
            for (float x = left - offset; x < right - 0.01f; x += width)
            {
                float l = MathF.Max(x, left), r = MathF.Min(x + width, right);
                if (r - l < 0.2f) continue;
                var name = $"Block{row}_{(int)((l - left) * 10)}";
                plinth.Add(J.Obj(name, (l + r) / 2, y - h / 2, Plane + 0.95f).Scale(r - l - 0.06f, h - 0.06f, 0.5f)
                    .Mesh("roundedBox", Vary(Shade(theme.Stone, 0.88f), name), smooth: 0.15f));
            }
        }
        return plinth;
    }

    /// <summary>The ground the diorama stands on: a strip of grass (or sand, snow, rock) over earth,
    /// wide enough to run past the screen's sides at every aspect.</summary>
    public static JsonObject Ground(Theme theme) =>
        J.Obj("Ground").Add(
            J.Obj("Top", 0, GroundY - 0.35f, Plane + 0.4f).Scale(60, 0.7f, 7).Mesh("box", theme.Grass, smooth: 0.1f),
            J.Obj("Earth", 0, GroundY - 10.7f, Plane + 0.4f).Scale(60, 20, 6.6f).Mesh("box", theme.Earth, smooth: 0.02f));

    /// <summary>A colour a little lighter or darker, the same for the same piece name: neighbouring
    /// blocks differ the way cut stone does.</summary>
    public static string Vary(string hex, string name)
    {
        uint h = 2166136261;
        foreach (var ch in name) h = (h ^ ch) * 16777619;
        // Two shades only: pieces of a shade share one instanced draw.
        return Shade(hex, h % 2 == 0 ? 0.96f : 1.03f);
    }

    public static string Shade(string hex, float f)
    {
        int c = Convert.ToInt32(hex[1..], 16);
        int Ch(int shift) => Math.Clamp((int)MathF.Round(((c >> shift) & 0xff) * f), 0, 255);
        return $"#{Ch(16):x2}{Ch(8):x2}{Ch(0):x2}";
    }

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

    /// <summary>How much bigger than its model the hero stands in a level, so a player reads his
    /// face at a glance; the skins put in his place take the same scale.</summary>
    public const float HeroScale = 1.4f;
    /// <summary>The girl and the caged skins stand nearly as tall as the hero.</summary>
    public const float CaptiveScale = 1.25f;

    /// <summary>The hero standing on a floor whose top is at <paramref name="floorY"/>, facing the camera.</summary>
    public static JsonObject Hero(float x, float floorY, bool checkDoor = true) =>
        J.Obj("Chara", x, floorY, Plane, tag: "CHARA", layer: "ALIVE").Euler(0, 180, 0).Scale(HeroScale).Prefab("prefabs/level/hero")
            .With("CharaManager", ("isCheckDoor", checkDoor), ("offsetY", 1.5f));

    /// <summary>The exit door standing on a floor at <paramref name="floorY"/>.</summary>
    public static JsonObject Door(float x, float floorY) =>
        J.Obj("Door", x, floorY + 1.1f * DoorScale, Plane, tag: "DOOR").Scale(1.3f * DoorScale, 2.2f * DoorScale, 0.25f).Prefab("prefabs/level/door");

    /// <summary>The exit door grows with the hero so he fits through it.</summary>
    public const float DoorScale = 1.4f;

    /// <summary>A group of fluid balls filling a box of cols × rows cells from its bottom-left corner
    /// with small balls, each row a little offset from the one below. A group the hero has to push
    /// along the floor afterwards keeps one cell-sized ball per cell (a heap of small ones jams).</summary>
    public static JsonObject Balls(string name, string prefab, float left, float bottom, int cols, int rows, Random? jitter = null, bool pushed = false)
    {
        if (pushed) return CellBalls(name, prefab, left, bottom, cols, rows, jitter);
        var group = J.Obj(name);
        float cell = BallRadius * 2.05f, d = FluidRadius * 2.1f;
        int smallCols = Math.Max(1, (int)((cols * cell - d * 0.5f) / d));
        int smallRows = (int)MathF.Ceiling(rows * BallRadius / FluidRadius);
        int i = 0;
        for (int r = 0; r < smallRows; r++)
            for (int c = 0; c < smallCols; c++)
            {
                float off = (r % 2) * d * 0.5f;
                float jx = jitter == null ? 0 : (float)(jitter.NextDouble() - 0.5) * 0.02f;
                group.Add(J.Obj("B" + i++, left + FluidRadius + c * d + off + jx, bottom + FluidRadius + r * d * 0.9f, Plane).Prefab(prefab));
            }
        return group;
    }

    static JsonObject CellBalls(string name, string prefab, float left, float bottom, int cols, int rows, Random? jitter)
    {
        var group = J.Obj(name);
        float d = BallRadius * 2.05f, scale = BallRadius * 2;
        int i = 0;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                float off = (r % 2) * d * 0.25f;
                float jx = jitter == null ? 0 : (float)(jitter.NextDouble() - 0.5) * 0.04f;
                var ball = J.Obj("B" + i++, left + BallRadius + c * d + off + jx, bottom + BallRadius + r * d * 0.95f, Plane).Scale(scale).Prefab(prefab);
                group.Add(ball.With("Rigidbody", ("mass", 0.04f)));
            }
        return group;
    }
}

/// <summary>Colours of one level's stone, back wall and ground: the palette a level is laid out in,
/// changed every few levels with the backdrop (meadow, sunset, night, snow, volcano), keeping one
/// look: light warm walls behind, cool stone in front, the fluids brightest of all. The written
/// file takes its world's colours instead (<see cref="Look.Dressing"/>): the plan compares levels
/// in these palettes, so the look never changes which levels are drawn.</summary>
public sealed record Theme(string Stone, string Back, string Grass, string Earth)
{
    public static readonly Theme[] All =
    {
        new("#9aa1b4", "#e2d2b8", "#7cc95a", "#a8754c"),
        new("#ae9b86", "#e8cfae", "#e3b469", "#b9804f"),
        new("#8f9aad", "#d8cbbd", "#5c9a62", "#6a5140"),
        new("#a19cb0", "#ddd5c8", "#f1f5fb", "#9aa9bf"),
        new("#948e96", "#e4c9b5", "#5a3b33", "#3b2623"),
    };

    /// <summary>The theme of a level: it follows the game's backdrop groups of five levels.</summary>
    public static Theme For(int level) => All[((level - 1) / 5) % All.Length];
}
