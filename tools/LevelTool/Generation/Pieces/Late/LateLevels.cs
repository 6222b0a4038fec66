using static Pinworks.LevelTool.Generation.Pieces.Late.LateRoom;

namespace Pinworks.LevelTool.Generation.Pieces.Late;

/// <summary>How a late level combines its piece with what the player met before.</summary>
public enum Mix
{
    /// <summary>The piece alone in a simple room: its teaching level.</summary>
    Alone,
    /// <summary>And a hopper of harm over the hero whose pin must stay in.</summary>
    Decoy,
    /// <summary>And a trap hung in the path before it, to be lifted away first.</summary>
    Lift,
    /// <summary>A trap hung in the path before it and a hopper of harm over the hero to leave shut.</summary>
    LiftAndDecoy,
}

/// <summary>One planned late level: the piece, how it is mixed, the hazard pair of its hoppers, the
/// trap hung before it and whether it is mirrored.</summary>
public sealed record LatePlan(Piece Piece, Mix Mix, Hazard Hazard, Piece? Hung = null, bool Mirror = false);

/// <summary>Builds a late level from its plan.</summary>
public static class LateLevels
{
    public static LevelRecipe Make(int n, LatePlan plan, Goal goal, int skin)
    {
        var (piece, mix, hazard, hung, mirror) = plan;
        if (piece.NoMirror) mirror = false;
        bool decoy = mix is Mix.Decoy or Mix.LiftAndDecoy, lift = mix is Mix.Lift or Mix.LiftAndDecoy;
        const float top = 8.5f;
        var b = new LevelBuilder(n, mirror);
        b.Frame(-6, -1f, 6, top);
        var stage = piece.Place(b, mix == Mix.Alone ? piece.AloneX ?? piece.X : piece.X);
        var moves = new List<SolutionStep>();
        var notes = new List<string>();
        if (decoy)
        {
            HarmOverHero(b, "Pin4", hazard, top);
            notes.Add("the hopper over the hero stays shut");
        }
        if (lift && hung != null)
        {
            var hang = LateTraps.Hung(hung);
            LateTraps.LiftAt(b, "Pin6", -0.9f, hang.Trap, hang.Y, hang.Rod);
            moves.Add(Step("Pin6", 0.3f));
            notes.Add($"lift the {hung.Name} away first");
        }
        foreach (var step in stage.Prep)
            moves.Add(moves.Count == 0 ? step : step with { After = MathF.Max(step.After, 1.6f) });
        HeroAndGate(b, stage.GateX, top);
        GoalAtRight(b, goal, skin, stage.Drain);
        moves.Add(Step("Pin1", moves.Count == 0 ? 0.3f : MathF.Max(stage.GateAfter, 1.5f)));
        var name = "late/" + piece.Name.Replace(' ', '-') + (mix == Mix.Alone ? "" : "+" + mix.ToString().ToLowerInvariant()) + (decoy ? "/" + hazard.Name : "")
            + (lift && hung != null ? "/" + hung.Name.Replace(' ', '-') : "");
        var note = piece.Tip + (notes.Count > 0 ? " Also: " + string.Join("; ", notes) + "." : "");
        return new LevelRecipe(n, name, b.Root, new Solution(moves), puzzle: true, note);
    }
}
