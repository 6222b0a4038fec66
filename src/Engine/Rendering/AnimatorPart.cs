using System.Numerics;

namespace Pinworks.Engine;

/// <summary>What a part of a model does while its parameter is on.</summary>
public enum PartMotion
{
    /// <summary>Rocks back and forth about <see cref="AnimatorPart.axis"/> by ± amplitude degrees
    /// (frequency 0: holds the angle, a pose such as raised arms).</summary>
    Swing,
    /// <summary>Moves up and down along the axis by amplitude (local units).</summary>
    Bob,
    /// <summary>Turns about the axis, frequency turns per second (frequency 0: holds amplitude degrees).</summary>
    Turn,
    /// <summary>Pulses its scale by ± amplitude (a fraction; frequency 0: holds 1 + amplitude).</summary>
    Scale,
    /// <summary>Hidden while the parameter is on.</summary>
    Hide,
}

/// <summary>One line of a model's procedural motion: the part at <see cref="path"/> (relative to the
/// animator's object; empty = the object itself) moves by <see cref="motion"/> while the parameter is
/// on (a bool that is true, a trigger for one cycle after it fired, a float or int above zero whose
/// value scales the amplitude, or <see cref="invert"/> for "while off").</summary>
[Serializable]
public sealed class AnimatorPart
{
    public string path = "";
    public string parameter = "";
    public PartMotion motion = PartMotion.Swing;
    /// <summary>Axis in the part's parent space (left-handed).</summary>
    public Vector3 axis = Vector3.UnitX;
    public float amplitude = 30;
    /// <summary>Cycles per second (0 = hold the amplitude as a fixed offset).</summary>
    public float frequency = 1;
    /// <summary>Phase offset in cycles (0.5 = opposite, for a left and a right leg).</summary>
    public float phase;
    /// <summary>Active while the parameter is off instead of on.</summary>
    public bool invert;

    public AnimatorPart() { }

    public AnimatorPart(string path, string parameter, PartMotion motion, Vector3 axis, float amplitude, float frequency = 1, float phase = 0)
    {
        this.path = path; this.parameter = parameter; this.motion = motion; this.axis = axis;
        this.amplitude = amplitude; this.frequency = frequency; this.phase = phase;
    }
}
