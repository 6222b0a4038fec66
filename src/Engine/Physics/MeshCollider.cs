using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Pinworks.Engine;

/// <summary>A convex mesh collider: the convex hull of <see cref="points"/> (local space). Concave
/// meshes are not supported; the hull is used whatever <see cref="convex"/> says.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>The mesh vertices in local space; changes take effect after <see cref="Rebuild"/>.</summary>
    public List<Vector3> points = new();

    /// <summary>Kept for level files; the collider is always convex.</summary>
    public bool convex = true;

    /// <summary>Rebuilds the shape after <see cref="points"/> changed.</summary>
    public void Rebuild() => Changed();

    internal override RigidBodyShape? CreateShape(Vector3 scale)
    {
        if (points.Count < 4)
        {
            Log.Warn($"MeshCollider on \"{Transform.HierarchyPath}\": needs at least 4 points, has {points.Count}; no shape");
            return null;
        }
        var scaled = points.Select(p => (p * scale).ToJ()).ToArray();
        return new ColliderHullShape(this, scaled);
    }
}
