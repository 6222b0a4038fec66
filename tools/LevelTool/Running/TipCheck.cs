using System.Collections;
using Pinworks.Engine;

namespace Pinworks.LevelTool;

/// <summary>Checks a level's tip (the hint's steps, a "TipItem" on the root) against its recorded
/// solution: step k must point at the part of the solution's move k that carries the pull.</summary>
public static class TipCheck
{
    static readonly string[] PullTypes = { "MoveUp", "MoveDown", "MoveLeft", "MoveRight" };

    /// <summary>Null when the level has no tip or its steps are the solution's moves in order; else what is wrong.</summary>
    public static string? Check(SceneObject root, Solution solution)
    {
        var tree = new LevelTree(root);
        bool Pulls(Transform t) => PullTypes.Any(n => tree.Component(t.SceneObject, n) != null);
        var tip = tree.Component(root, "TipItem");
        if (tip == null) return null;
        if (tip.GetType().GetField("stks")?.GetValue(tip) is not IList list) return "tip: the TipItem has no list \"stks\"";
        var steps = list.Cast<object?>().Select(o => o as Transform).ToList();
        var moves = solution.Controls.ToList();
        if (steps.Count == 0) return "tip: the TipItem has no steps";
        if (steps.Count != moves.Count) return $"tip: {steps.Count} step(s) but the solution has {moves.Count} move(s)";
        for (int k = 0; k < moves.Count; k++)
        {
            var step = steps[k];
            if (step == null) return $"tip: step {k + 1} names no object of the level";
            if (!Pulls(step))
                return $"tip: step {k + 1} ({Path(root, step)}) is not a part that is pulled";
            var move = root.Transform.Find(moves[k]);
            if (move == null) return $"tip: the solution's move {k + 1} (\"{moves[k]}\") names no object";
            // The same pin: a tap lands on any part of it (the pin object, its stick or its ring).
            var pinOfMove = move.Children.Any(Pulls) ? move : move.Parent;
            if (step != move && step.Parent != pinOfMove)
                return $"tip: step {k + 1} points at {Path(root, step)}, the solution's move {k + 1} is {moves[k]}";
        }
        return null;
    }

    static string Path(SceneObject root, Transform t)
    {
        var parts = new List<string>();
        for (var x = t; x != null && x != root.Transform; x = x.Parent) parts.Insert(0, x.SceneObject.Name);
        return string.Join("/", parts);
    }
}
