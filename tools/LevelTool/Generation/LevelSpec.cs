using System.Text.Json.Nodes;

namespace Pinworks.LevelTool.Generation;

/// <summary>One level as the generator makes it: its file tree, the solution it was designed with,
/// the archetype and whether a wrong order is meant to lose it.</summary>
public sealed class LevelSpec
{
    public LevelSpec(int number, string archetype, JsonObject root, Solution solution, bool puzzle, string? note = null)
    {
        Number = number; Archetype = archetype; Root = root; Solution = solution; Puzzle = puzzle; Note = note;
    }

    public int Number { get; }
    public string Archetype { get; }
    public JsonObject Root { get; }
    public Solution Solution { get; }
    public bool Puzzle { get; }
    public string? Note { get; }

    /// <summary>The file as written: notes first, then the tree, then the solution.</summary>
    public JsonObject ToFile()
    {
        var file = new JsonObject { ["//archetype"] = Archetype };
        if (Note != null) file["//note"] = Note;
        if (!Puzzle) file["//puzzle"] = "no: every order wins (a teaching or breather level)";
        foreach (var (k, v) in Root) file[k] = v?.DeepClone();
        file["solution"] = Solution.ToJson();
        return file;
    }
}

/// <summary>Starts a level tree: the root with its <c>LevelItem</c>, then pieces added in order.
/// The hero and the door are always the children "Chara" and "Door".</summary>
public sealed class LevelBuilder
{
    public LevelBuilder(int number)
    {
        Number = number;
        Theme = Theme.For(number);
        Root = J.Obj(ContentFolder.LevelName(number)).With("LevelItem", ("fov", 0));
    }

    public int Number { get; }
    public Theme Theme { get; }
    public JsonObject Root { get; }
    int _blocks;

    public LevelBuilder Add(params JsonObject[] pieces) { Root.Add(pieces); return this; }

    public LevelBuilder Block(float x, float y, float w, float h, bool wall = true) =>
        Add(Kit.Block("Stone" + ++_blocks, x, y, w, h, Theme, wall));

    /// <summary>A block given by its edges rather than its centre.</summary>
    public LevelBuilder Span(float left, float bottom, float right, float top, bool wall = true) =>
        Block((left + right) / 2, (bottom + top) / 2, right - left, top - bottom, wall);

    public LevelBuilder Backing(float left, float bottom, float right, float top) =>
        Add(Kit.Backing("Back" + ++_blocks, (left + right) / 2, (bottom + top) / 2, right - left, top - bottom, Theme));

    /// <summary>The outer frame: side walls from <paramref name="bottom"/> to <paramref name="top"/> and a backing plate.</summary>
    public LevelBuilder Frame(float left, float bottom, float right, float top)
    {
        Backing(left, bottom, right, top);
        Span(left - 0.5f, bottom - 0.5f, left, top + 0.5f);
        Span(right, bottom - 0.5f, right + 0.5f, top + 0.5f);
        return this;
    }
}
