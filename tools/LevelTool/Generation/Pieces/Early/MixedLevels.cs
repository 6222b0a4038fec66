using System.Text.Json.Nodes;
using static Pinworks.LevelTool.Generation.Kit;

namespace Pinworks.LevelTool.Generation.Pieces.Early;

/// <summary>Pieces met before brought together: the level tools' falling saw over the hero in the
/// rooms of the fluid and kitchen levels, where it takes the place of the trap hopper.</summary>
public static class MixedLevels
{
    /// <summary>The saw of the saw-on-ledge level, set at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    static JsonObject Saw(int n, float x, float y)
    {
        var saw = Archetypes.SawOnLedge(n).Root["children"]!.AsArray().OfType<JsonObject>().First(c => (string?)c["name"] == "Saw");
        return saw.DeepClone().AsObject().Pos(x, y, Plane);
    }

    /// <summary>A spinning saw on a ledge pin over the hero's corner (the hero stands at X −4.6): the
    /// ledge pin drops it on him. Its wall stands where the trap hopper's would.</summary>
    public static void SawOverHero(LevelBuilder b, string pin)
    {
        b.Span(-3.6f, 4.6f, -3.3f, 7.6f);
        b.Pin(pin, PinKind.Left, -6.6f, 4.45f, 5.3f);
        b.Add(Saw(b.Number, b.X(-4.6f), 5.4f));
    }

    /// <summary>Saw over the pit: the fluid-in-path level (cure first, then the gate) with the saw
    /// over the hero instead of the trap hopper; its ledge pin drops the saw on him.</summary>
    public static LevelRecipe SawOverPit(int n, Hazard hazard, bool mirror, Goal goal = Goal.Door, int skin = 1)
    {
        var level = Archetypes.PitInPath(n, hazard, mirror, pitCols: 5, cureCols: 4, goal: goal, skin: skin);
        var b = new LevelBuilder(n, mirror);
        SawOverHero(b, "Pin3");
        AddPieces(level, b, "Saw");
        return new LevelRecipe(n, "saw-over-pit/" + hazard.Name, level.Root, level.Solution, puzzle: true,
            note: "cure, then gate; the saw's ledge drops the saw on the hero, the gate first walks him into the fluid");
    }

    /// <summary>Moves the pieces built on <paramref name="extra"/> (with its mirror) into the tree of
    /// <paramref name="level"/>, its stones renamed clear of the level's own.</summary>
    internal static void AddPieces(LevelRecipe level, LevelBuilder extra, string stonePrefix)
    {
        foreach (var piece in extra.Root["children"]!.AsArray().OfType<JsonObject>().ToList())
        {
            extra.Root["children"]!.AsArray().Remove(piece);
            if (((string?)piece["name"])?.StartsWith("Stone") == true) piece["name"] = stonePrefix + "Wall" + ((string)piece["name"]!)[5..];
            level.Root["children"]!.AsArray().Add(piece);
        }
    }
}
