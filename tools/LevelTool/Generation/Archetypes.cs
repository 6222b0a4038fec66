using System.Text.Json.Nodes;
using static Pinworks.LevelTool.Generation.Kit;

namespace Pinworks.LevelTool.Generation;

/// <summary>The recurring puzzle shapes, each a function of its parameters.</summary>
public static partial class Archetypes
{
    static Solution Moves(params (string Pin, float After)[] steps) =>
        new(steps.Select(s => new SolutionStep(s.Pin, s.After)).ToList());

    /// <summary>Door pin: a pin stands between the hero and the door; pull it and the hero walks out.
    /// The first lesson (one pin, nothing can go wrong).</summary>
    public static LevelSpec DoorPin(int n, float heroX, float doorX, bool pinUp = true)
    {
        var b = new LevelBuilder(n);
        b.Frame(-6, -0.5f, 6, 8).Span(-6, -1.5f, 6, 0);
        var pinX = (heroX + doorX) / 2;
        b.Add(Door(doorX, 0), Hero(heroX, 0));
        b.Add(pinUp ? Pin("Pin1", PinKind.Up, pinX, 4.2f, 6.5f) : Pin("Pin1", PinKind.Down, pinX, -0.8f, 6.5f));
        b.Span(pinX - 0.9f, 4.4f, pinX + 0.9f, 8.5f);
        return new LevelSpec(n, "door-pin", b.Root, Moves(("Pin1", 0.3f)), puzzle: false);
    }
}
