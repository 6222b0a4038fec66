using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Pinworks.Engine;

/// <summary>A box collider: <see cref="size"/> is the full size along the object's local axes.</summary>
public sealed class BoxCollider : Collider
{
    [SerializeField] Vector3 _size = Vector3.One;

    /// <summary>Full size in local space (before the transform's scale).</summary>
    public Vector3 size { get => _size; set { _size = value; Changed(); } }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(_size) * scale;
        return new ColliderBoxShape(this, new Jitter2.LinearMath.JVector(Safe(s.X), Safe(s.Y), Safe(s.Z)));
    }
}
