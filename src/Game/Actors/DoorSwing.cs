using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Game.Actors;

/// <summary>The leaf of an exit door, shown swinging on its hinge: when the level turns the door
/// open (a quarter turn of the door object about its middle), the leaf follows as a real door
/// would, about its left edge, so it ends beside the doorway instead of across the hero stepping
/// through. Looks only: the door object, its trigger and its turn are the level's. Main thread.</summary>
public class DoorSwing : Behaviour
{
    Quaternion? _shut;

    protected override void LateUpdate()
    {
        var door = Transform.Parent;
        if (door == null) return;
        _shut ??= door.Rotation;
        var turn = door.Rotation * Quaternion.Inverse(_shut.Value);
        var edge = Vector3.Transform(Vector3.UnitX * (door.LossyScale.X * 0.5f), _shut.Value);
        Transform.Position = door.Position - edge + Vector3.Transform(edge, turn);
    }
}
