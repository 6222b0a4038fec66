using System.Text.Json.Nodes;

namespace Pinworks.LevelTool.Generation;

/// <summary>One level as the generator makes it: its file tree, the solution it was designed with,
/// the archetype and whether a wrong order is meant to lose it.</summary>
public sealed class LevelRecipe
{
    public LevelRecipe(int number, string archetype, JsonObject root, Solution solution, bool puzzle, string? note = null)
    {
        Number = number; Archetype = archetype; Root = root; Solution = solution; Puzzle = puzzle; Note = note;
    }

    public int Number { get; }
    public string Archetype { get; }
    public JsonObject Root { get; }
    public Solution Solution { get; }
    public bool Puzzle { get; }
    public string? Note { get; }

    /// <summary>The same level with some pins renamed and given another pull distance (levels whose
    /// pins the game's own tests find by name).</summary>
    public LevelRecipe WithPins(params (string From, string To, float Pull)[] pins)
    {
        var root = Root.DeepClone().AsObject();
        foreach (var (from, to, pull) in pins)
        {
            var pin = root["children"]!.AsArray().OfType<JsonObject>().First(c => (string?)c["name"] == from);
            pin["name"] = to;
            var stick = pin["children"]!.AsArray().OfType<JsonObject>().First(c => (string?)c["name"] == "Stick");
            foreach (var c in stick["components"]!.AsArray().OfType<JsonObject>())
                if (c["moveDis"] != null) c["moveDis"] = pull;
        }
        string Map(string tap) => pins.FirstOrDefault(p => p.From == tap).To ?? tap;
        var solution = new Solution(Solution.Steps.Select(st => st with { Tap = Map(st.Tap) }).ToList());
        return new LevelRecipe(Number, Archetype, root, solution, Puzzle, Note);
    }

    /// <summary>The file as written: notes first, then the tree, then the solution.</summary>
    public JsonObject ToFile()
    {
        var file = new JsonObject { ["//archetype"] = Archetype };
        if (Note != null) file["//note"] = Note;
        if (!Puzzle) file["//puzzle"] = "no: every order wins (a teaching or breather level)";
        foreach (var (k, v) in Root) file[k] = v?.DeepClone();
        Look.Dressing.Dress(Number, file);
        if (Puzzle && TipSteps() is { } steps)
            file["components"]!.AsArray().Add(new JsonObject { ["type"] = "TipItem", ["stks"] = new JsonArray(steps.Select(p => (JsonNode)p!).ToArray()) });
        file["solution"] = Solution.ToJson();
        return file;
    }

    static readonly string[] PullTypes = { "MoveUp", "MoveDown", "MoveLeft", "MoveRight" };

    /// <summary>The hint of a puzzle level: the solution's moves in order, each as the part that
    /// carries the pull ("Pin2/Stick"); null when a move is not a pin pulled by a swipe.</summary>
    List<string>? TipSteps()
    {
        static bool Pulls(JsonObject o) => o["components"] is JsonArray cs && cs.OfType<JsonObject>().Any(c => PullTypes.Contains((string?)c["type"]));
        static JsonObject? Child(JsonObject o, string name) => (o["children"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(c => (string?)c["name"] == name);
        var steps = new List<string>();
        foreach (var tap in Solution.Controls)
        {
            JsonObject? node = Root;
            foreach (var part in tap.Split('/')) node = node == null ? null : Child(node, part);
            if (node == null) return null;
            var pull = Pulls(node) ? tap : (node["children"] as JsonArray)?.OfType<JsonObject>().Where(Pulls).Select(c => tap + "/" + c["name"]).FirstOrDefault();
            if (pull == null) return null;
            steps.Add(pull);
        }
        return steps.Count > 0 ? steps : null;
    }
}

/// <summary>Starts a level tree: the root with its <c>LevelItem</c>, then pieces added in order.
/// The hero and the door are always the children "Chara" and "Door".</summary>
public sealed class LevelBuilder
{
    public LevelBuilder(int number, bool mirror = false)
    {
        Number = number;
        Mirror = mirror;
        Theme = Theme.For(number);
        Root = J.Obj(ContentFolder.LevelName(number), 0, Kit.RootY, 0).With("LevelItem", ("fov", Kit.Fov));
    }

    public int Number { get; }
    /// <summary>Builds the level left-right mirrored: every X given to the builder is negated and
    /// pins pulled left are pulled right.</summary>
    public bool Mirror { get; }
    public Theme Theme { get; }

    public float X(float x) => Mirror ? -x : x;
    public JsonObject Root { get; }
    int _blocks;

    public LevelBuilder Add(params JsonObject[] pieces) { Root.Add(pieces); return this; }

    public LevelBuilder Block(float x, float y, float w, float h, bool wall = true) =>
        Add(Kit.Block("Stone" + ++_blocks, x, y, w, h, Theme, wall));

    /// <summary>A block given by its edges rather than its centre.</summary>
    /// A block that reaches the room's ceiling hangs from the frame's lintel instead.
    public LevelBuilder Span(float left, float bottom, float right, float top, bool wall = true)
    {
        if (_roomTop is float ceiling && top >= ceiling - 0.01f && top < ceiling + 0.6f) top = Kit.LintelBottom;
        return Add(Kit.Block("Stone" + ++_blocks, X((left + right) / 2), (bottom + top) / 2, right - left, top - bottom, Theme, wall));
    }

    float? _roomTop;

    public LevelBuilder Backing(float left, float bottom, float right, float top) =>
        Add(Kit.Backing("Back" + ++_blocks, X((left + right) / 2), (bottom + top) / 2, right - left, top - bottom, Theme));

    /// <summary>A pin whose head joint is at (headX, y); <paramref name="finishDo"/> runs when its pull ends.</summary>
    public LevelBuilder Pin(string name, Kit.PinKind kind, float headX, float y, float length, float pull = 0, params JsonObject[] finishDo)
    {
        if (Mirror) kind = kind switch { Kit.PinKind.Left => Kit.PinKind.Right, Kit.PinKind.Right => Kit.PinKind.Left, _ => kind };
        return Add(Kit.Pin(name, kind, X(headX), y, length, pull, finishDo));
    }

    public LevelBuilder Hero(float x, float floorY) => Add(Kit.Hero(X(x), floorY));

    /// <summary>Fluid balls filling the box from <paramref name="left"/> (in unmirrored X) to the right.</summary>
    public LevelBuilder Balls(string name, string prefab, float left, float bottom, int cols, int rows, Random? jitter = null, bool pushed = false)
    {
        float width = cols * Kit.BallRadius * 2.05f + Kit.BallRadius * 0.5f;
        return Add(Kit.Balls(name, prefab, Mirror ? -(left + width) : left, bottom, cols, rows, jitter, pushed));
    }

    /// <summary>The goal on a floor at <paramref name="floorY"/>: the exit door, the captive girl or a
    /// skin cage. "Door" is always there; when the girl or a cage is the goal it stays shut away
    /// (inactive) behind the goal.</summary>
    public LevelBuilder Goal(Goal goal, float x, float floorY, int skinIndex = 1)
    {
        float beyond = x + (x > 0 ? 1.6f : -1.6f);
        switch (goal)
        {
            case Generation.Goal.Door:
                return Add(Kit.Door(X(x), floorY));
            case Generation.Goal.Girl:
                Add(Kit.Door(X(beyond), floorY).Inactive());
                return Add(J.Obj("Girl", X(x), floorY, Kit.Plane, "GIRL", "ALIVE").Euler(0, 180, 0).Scale(Kit.CaptiveScale).Prefab("prefabs/level/girl"));
            default:
                Add(Kit.Door(X(beyond), floorY).Inactive());
                return Add(J.Obj("SkinCage", X(x), floorY + 1.2f * Kit.CaptiveScale, Kit.Plane, "SKIN", "ALIVE").Scale(Kit.CaptiveScale).Prefab($"prefabs/level/skinCage{skinIndex}"));
        }
    }

    /// <summary>The outer frame around a room from <paramref name="bottom"/> to <paramref name="top"/>:
    /// a back wall and side pillars from the ground to the lintel, the lintel, the stone base under
    /// the ground floor and the ground the frame stands on.</summary>
    public LevelBuilder Frame(float left, float bottom, float right, float top)
    {
        Backing(left, Kit.GroundY, right, Kit.LintelBottom);
        Span(left - 0.5f, Kit.GroundY, left, Kit.LintelBottom);
        Span(right, Kit.GroundY, right + 0.5f, Kit.LintelBottom);
        _roomTop = top;
        return Add(J.Obj("Frame").Prefab(Prefabs.FramePrefab(Array.IndexOf(Theme.All, Theme))));
    }
}

public enum Goal { Door, Girl, Skin }
