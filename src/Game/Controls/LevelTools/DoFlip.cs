using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Game.Controls.LevelTools;

/// <summary>Turns its object round (180° about the world up axis through <see cref="rotCenter"/>)
/// at once, then runs <see cref="rotateFinishDo"/>. Main thread.</summary>
public class DoFlip : Behaviour
{
    public EventList rotateFinishDo = new();
    public Transform? rotCenter;

    /// <summary>Turns the object round and runs the finish events.</summary>
    public void Flip()
    {
        TurnAbout(Transform, rotCenter);
        rotateFinishDo.Invoke();
    }

    /// <summary>Rotates <paramref name="t"/> 180° about the world up axis through the centre's
    /// position (its own position when there is no centre).</summary>
    internal static void TurnAbout(Transform t, Transform? center)
    {
        var pivot = center != null ? center.Position : t.Position;
        var half = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        t.Position = pivot + Vector3.Transform(t.Position - pivot, half);
        t.Rotation = Quaternion.Normalize(half * t.Rotation);
    }
}
