using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Game.Controls;

/// <summary>A slanted pin pulled along its own X axis: the pin object's local position moves to the
/// point 10 × <see cref="PullPin.moveDis"/> out along that axis (seen in world space). A swipe counts
/// when it goes at least 1 pixel per drag event toward the side that point lies on. Main thread.</summary>
public class MoveItalic : MovePin
{
    public MoveItalic() : base(0.3f) { }

    /// <summary>The end point of the pull: the pin object's local point (10 · moveDis, 0, 0) in world space.</summary>
    public Vector3 PullEnd => PinObject.TransformPoint(new Vector3(10 * moveDis, 0, 0));

    protected internal override bool DragPulls(Vector2 delta) => DragPullsToward(PullEnd.X, delta);

    /// <summary>True when a drag goes at least 1 pixel toward the side (by world X) the pull ends on.</summary>
    internal static bool DragPullsToward(float endX, Vector2 delta) => endX > 0 ? delta.X >= 1 : delta.X <= -1;

    // The world end point is given to the local position, as the levels were authored for it
    // (pin objects sit directly in a level root at the origin).
    protected override Tween StartPullMove(Transform pin) => pin.DOLocalMove(PullEnd, PullDuration);

    protected internal override (Vector3 Center, Vector3 Size) TouchBox(Vector3 fitted) => SideTouchBox(fitted);
}
