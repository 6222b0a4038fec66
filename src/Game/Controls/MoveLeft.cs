using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Game.Controls;

/// <summary>A pin pulled to the left by <see cref="PullPin.moveDis"/>: a tap, or a swipe of at least
/// 2 pixels per drag event to the left. Main thread.</summary>
public class MoveLeft : MovePin
{
    public MoveLeft() : base(0.3f) { }

    protected internal override bool DragPulls(Vector2 delta) => delta.X <= -2;

    protected override Tween StartPullMove(Transform pin) => pin.DOMoveX(pin.Position.X - moveDis, PullDuration);

    protected internal override (Vector3 Center, Vector3 Size) TouchBox(Vector3 fitted) => SideTouchBox(fitted);

    protected internal override (Vector3 Position, Vector3 Euler)? RingPose => (new Vector3(-0.22f, 0, 0), new Vector3(0, 0, 180));
}
