using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Pinworks.Engine;

/// <summary>A capsule collider. <see cref="height"/> is the full height with both caps, along the
/// local axis <see cref="direction"/> (0 = X, 1 = Y, 2 = Z).</summary>
public sealed class CapsuleCollider : Collider
{
    static readonly Quaternion OnX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
    static readonly Quaternion OnZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    [SerializeField] float _radius = 0.5f;
    [SerializeField] float _height = 2f;
    [SerializeField] int _direction = 1;

    public float radius { get => _radius; set { _radius = value; Changed(); } }
    public float height { get => _height; set { _height = value; Changed(); } }
    /// <summary>Axis of the capsule: 0 = X, 1 = Y, 2 = Z (other values read as Y).</summary>
    public int direction { get => _direction; set { _direction = value; Changed(); } }

    // Jitter2 capsules lie along local Y.
    internal override Quaternion AxisRotation => _direction switch { 0 => OnX, 2 => OnZ, _ => Quaternion.Identity };

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        float axis, side;
        switch (_direction)
        {
            case 0: axis = scale.X; side = MathF.Max(scale.Y, scale.Z); break;
            case 2: axis = scale.Z; side = MathF.Max(scale.X, scale.Y); break;
            default: axis = scale.Y; side = MathF.Max(scale.X, scale.Z); break;
        }
        var r = Safe(MathF.Abs(_radius) * side);
        var h = MathF.Abs(_height) * axis;
        // Jitter2 wants the length of the straight part; a capsule shorter than its caps is a sphere.
        return new ColliderCapsuleShape(this, r, MathF.Max(0f, h - 2 * r));
    }
}
