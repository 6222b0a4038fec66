using System.Text.Json.Nodes;
using static Pinworks.LevelTool.Generation.Kit;

namespace Pinworks.LevelTool.Generation.Pieces.Late;

/// <summary>What a piece put in the room: the moves that deal with it before the gate opens, how long
/// the gate waits after the last of them, where the gate stands and whether the floor ends in a
/// drain past the goal.</summary>
public sealed record Stage(IReadOnlyList<SolutionStep> Prep, float GateAfter, float GateX = Stage.DefaultGateX, bool Drain = false)
{
    public const float DefaultGateX = -2.6f;
}

/// <summary>One trap or enemy of the late levels: its name as the player meets it, the tip that
/// teaches it, and how it is laid out in a room whose hero waits at the left behind a gate with the
/// goal at the right. <see cref="Place"/> lays the floor and the piece with its controls (pins
/// "Pin2", "Pin3"), the middle of the piece at <c>x</c>. <see cref="LeftTop"/>: the piece needs the
/// corner over the hero, so no hopper can hang there; <see cref="Lifts"/>: it hangs from a lift pin
/// (and can hang before another piece); <see cref="Plain"/>: the path just past the gate is free for
/// such a hung trap; <see cref="DoorOnly"/>: what it sends along the floor would reach a girl or a
/// caged skin, so it only comes on levels whose goal is the door; <see cref="NoMirror"/>: it only
/// plays the way round it was laid out (the sniper's rocket, mirrored, is lost at once);
/// <see cref="AloneX"/>: where the piece stands on its teaching level, when not at <see cref="X"/>.</summary>
public sealed record Piece(string Name, string Tip, Func<LevelBuilder, float, Stage> Place, bool LeftTop = false, float X = 0.9f, bool Lifts = false, bool Plain = true, bool DoorOnly = false, bool NoMirror = false, float? AloneX = null);

/// <summary>The room every late level is built in and the extras a combination adds to it.</summary>
public static class LateRoom
{
    public const float HeroX = -4.5f, DoorX = 4.4f;

    public static SolutionStep Step(string tap, float after) => new(tap, after);

    public static IReadOnlyList<SolutionStep> Steps(params (string Tap, float After)[] steps) =>
        steps.Select(s => new SolutionStep(s.Tap, s.After)).ToList();

    /// <summary>The plain floor from wall to wall.</summary>
    public static void Floor(LevelBuilder b) => b.Span(-6, -1.5f, 6, 0);

    /// <summary>The floor with a drain past the goal, where what the hero pushes along falls out of the way.</summary>
    public static void FloorWithDrain(LevelBuilder b)
    {
        b.Span(-6, -1.5f, 4.95f, 0).Span(4.95f, -2.6f, 6.5f, -1.9f).Span(6f, -1.9f, 6.5f, -1f);
        b.Backing(4.95f, -2f, 6f, -1f);
    }

    /// <summary>A floor with a pit from <paramref name="left"/> to <paramref name="right"/> whose
    /// bottom is <paramref name="depth"/> down.</summary>
    public static void FloorWithPit(LevelBuilder b, float left, float right, float depth)
    {
        b.Span(-6, -2.9f, left, 0).Span(right, -2.9f, 6, 0).Span(left, -2.9f, right, -depth);
    }

    /// <summary>The hero and the gate that holds him (Pin1, pulled up).</summary>
    public static void HeroAndGate(LevelBuilder b, float gateX, float top)
    {
        b.Hero(HeroX, 0);
        b.Pin("Pin1", PinKind.Up, gateX, 3.8f, 6f).Span(gateX - 0.9f, 4.0f, gateX + 0.9f, top);
    }

    /// <summary>The goal at the right: the door, the girl or a skin cage (over the drain when the
    /// floor has one).</summary>
    public static void GoalAtRight(LevelBuilder b, Goal goal, int skin, bool drain)
    {
        if (!drain) { b.Goal(goal, DoorX, 0, skin); return; }
        switch (goal)
        {
            case Goal.Skin:
                b.Add(Kit.Door(b.X(4.55f), 0).Inactive());
                b.Add(J.Obj("SkinCage", b.X(4.55f), 1.95f, Plane, "SKIN", "ALIVE").Prefab($"prefabs/level/skinCage{skin}"));
                break;
            case Goal.Girl:
                b.Add(Kit.Door(b.X(5.7f), 0).Inactive());
                b.Add(J.Obj("Girl", b.X(4.1f), 0, Plane, "GIRL", "ALIVE").Euler(0, 180, 0).Scale(CaptiveScale).Prefab("prefabs/level/girl"));
                break;
            default:
                b.Goal(Goal.Door, 4.1f, 0);
                break;
        }
    }

    /// <summary>A hopper of a harmful fluid over the hero, its floor a pin from the left wall: a pin
    /// never to be pulled.</summary>
    public static void HarmOverHero(LevelBuilder b, string pin, Hazard hazard, float top)
    {
        b.Span(-3.5f, 4.6f, -3.2f, top - 0.9f);
        b.Pin(pin, PinKind.Left, -6.6f, 4.45f, 5.3f);
        b.Balls("Harm", hazard.Harm, -5.95f, 4.62f, 4, 2);
    }

    public static JsonObject Tagged(this JsonObject o, string tag) { o["tag"] = tag; return o; }
}
