using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Controls;

/// <summary>A tilted pin pulled along its tilt: the pin object moves by <see cref="PullPin.moveDis"/>
/// in the direction (cos θ, sin θ, 0), θ = 180° − its local Euler Z. Any drag pulls it. It always
/// obeys the game manager's control switch and never touches tips or the hint button. Main thread.</summary>
public class GradientPin : PullPin
{
    public GradientPin() : base(0.15f) { }

    /// <summary>An angle in degrees brought into (−180, 180].</summary>
    public float checkAngle(float angle) => angle > 180 ? angle - 360 : angle;

    protected internal override bool DragPulls(Vector2 delta) => true;

    protected override bool IsFrozen() => !GameManager.Instance.isPinEnable;

    protected override bool TalksToTips => false;

    /// <summary>The pull's movement for a pin object at local Euler Z <paramref name="eulerZ"/>.</summary>
    internal static Vector3 PullOffset(float eulerZ, float moveDis)
    {
        var theta = (180 - eulerZ) * Mathx.Deg2Rad;
        return new Vector3(MathF.Cos(theta), MathF.Sin(theta), 0) * moveDis;
    }

    protected override Tween StartPullMove(Transform pin) =>
        pin.DOMove(pin.Position + PullOffset(pin.LocalEulerAngles.Z, moveDis), PullDuration);

    protected internal override (Vector3 Center, Vector3 Size) TouchBox(Vector3 fitted) => MovePin.SideTouchBox(fitted);
}
