using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Game.Controls;

/// <summary>A pin pulled downward by <see cref="PullPin.moveDis"/>: a tap, or a swipe of at least
/// 2 pixels per drag event downward. Main thread.</summary>
public class MoveDown : MovePin
{
    public MoveDown() : base(0.15f) { }

    protected internal override bool DragPulls(Vector2 delta) => delta.Y <= -2;

    protected override Tween StartPullMove(Transform pin) => pin.DOMoveY(pin.Position.Y - moveDis, PullDuration);

    protected internal override (Vector3 Center, Vector3 Size) TouchBox(Vector3 fitted) => FrontTouchBox(fitted);

    protected internal override (Vector3 Position, Vector3 Euler)? RingPose => (new Vector3(-0.155f, 0.094f, 0), new Vector3(0, 0, 90));
}
