using System.Numerics;

namespace Pinworks.Engine;

/// <summary>Ready-made motion for a figure whose parts are named "ArmL", "ArmR", "LegL", "LegR" (and
/// optionally "Head") under the animator's object, whose origin is at the feet. Parameters: "walk"
/// (legs and arms swing), "swim" (arms paddle, body bobs), "wave" (right arm waves), "win" (arms up,
/// hop) and "die" (falls over backwards, limbs still). Add them with
/// <c>animator.parts.AddRange(AnimatorPoses.Figure())</c> or write parts of your own as data.</summary>
public static class AnimatorPoses
{
    /// <summary>All the figure's motions; each call gives fresh part objects.</summary>
    public static List<AnimatorPart> Figure() => new()
    {
        new("LegL", "walk", PartMotion.Swing, Vector3.UnitX, 30, 1.8f),
        new("LegR", "walk", PartMotion.Swing, Vector3.UnitX, 30, 1.8f, 0.5f),
        new("ArmL", "walk", PartMotion.Swing, Vector3.UnitX, 25, 1.8f, 0.5f),
        new("ArmR", "walk", PartMotion.Swing, Vector3.UnitX, 25, 1.8f),
        new("", "walk", PartMotion.Bob, Vector3.UnitY, 0.05f, 1.8f),

        new("ArmL", "swim", PartMotion.Swing, Vector3.UnitZ, -120, 0),
        new("ArmR", "swim", PartMotion.Swing, Vector3.UnitZ, 120, 0),
        new("ArmL", "swim", PartMotion.Swing, Vector3.UnitX, 40, 1.2f),
        new("ArmR", "swim", PartMotion.Swing, Vector3.UnitX, 40, 1.2f, 0.5f),
        new("LegL", "swim", PartMotion.Swing, Vector3.UnitX, 20, 2.4f),
        new("LegR", "swim", PartMotion.Swing, Vector3.UnitX, 20, 2.4f, 0.5f),
        new("", "swim", PartMotion.Bob, Vector3.UnitY, 0.12f, 0.8f),

        new("ArmR", "wave", PartMotion.Swing, Vector3.UnitZ, 150, 0),
        new("ArmR", "wave", PartMotion.Swing, Vector3.UnitZ, 20, 2.5f),

        new("ArmL", "win", PartMotion.Swing, Vector3.UnitZ, -150, 0),
        new("ArmR", "win", PartMotion.Swing, Vector3.UnitZ, 150, 0),
        new("ArmL", "win", PartMotion.Swing, Vector3.UnitZ, 15, 1.6f),
        new("ArmR", "win", PartMotion.Swing, Vector3.UnitZ, 15, 1.6f, 0.5f),
        new("", "win", PartMotion.Bob, Vector3.UnitY, 0.3f, 1.2f),

        new("", "die", PartMotion.Swing, Vector3.UnitX, -85, 0),
        new("ArmL", "die", PartMotion.Swing, Vector3.UnitZ, -40, 0),
        new("ArmR", "die", PartMotion.Swing, Vector3.UnitZ, 40, 0),
    };
}
