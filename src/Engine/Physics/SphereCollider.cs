using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Pinworks.Engine;

/// <summary>A sphere collider; the radius is scaled by the largest axis of the lossy scale.</summary>
public sealed class SphereCollider : Collider
{
    [SerializeField] float _radius = 0.5f;

    public float radius { get => _radius; set { _radius = value; Changed(); } }

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new ColliderSphereShape(this, Safe(MathF.Abs(_radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))));
}
