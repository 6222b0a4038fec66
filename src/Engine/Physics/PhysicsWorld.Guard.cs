using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pinworks.Engine;

/// <summary>What may reach Jitter2: finite poses inside the world's range, shapes of a sane size and
/// finite masses. Jitter2 throws from deep inside its step on anything else, which would take the
/// frame down; a body that breaks the rule is refused with one line and the rest of the scene plays.</summary>
internal sealed partial class PhysicsWorld
{
    /// <summary>Farthest a body may sit from the origin on any axis (metres). Levels span about 20 m.</summary>
    internal const float MaxCoordinate = 1e5f;

    /// <summary>Largest half-extent of one shape (metres).</summary>
    internal const float MaxExtent = 1e4f;

    internal static bool IsUsablePosition(Vector3 p) =>
        float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)
        && MathF.Abs(p.X) <= MaxCoordinate && MathF.Abs(p.Y) <= MaxCoordinate && MathF.Abs(p.Z) <= MaxCoordinate;

    internal static bool IsUsableRotation(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W) && q.LengthSquared() > 1e-6f;

    static string? PoseProblem(Vector3 position, Quaternion rotation)
    {
        if (!IsUsablePosition(position)) return $"position {position} is not a finite point within ±{MaxCoordinate:0} m";
        if (!IsUsableRotation(rotation)) return $"rotation {rotation} is not a usable rotation";
        return null;
    }

    /// <summary>Builds a collider's shape and checks it; null (logged once per collider) when the
    /// pose, the scale or the size is out of range.</summary>
    RigidBodyShape? BuildCheckedShape(Collider c, Transform? anchor)
    {
        c.ShapeFrame(out var pos, out var rot);
        var scale = c.Transform.LossyScale;
        var problem = PoseProblem(pos, rot);
        if (problem == null && !(float.IsFinite(scale.X) && float.IsFinite(scale.Y) && float.IsFinite(scale.Z)
                                 && MathF.Abs(scale.X) <= MaxExtent && MathF.Abs(scale.Y) <= MaxExtent && MathF.Abs(scale.Z) <= MaxExtent))
            problem = $"scale {scale} is out of range (at most {MaxExtent:0})";
        RigidBodyShape? shape = null;
        if (problem == null)
        {
            try
            {
                shape = c.BuildShape(anchor);
                if (shape != null && !HasSaneSize(shape)) problem = $"its shape is larger than {MaxExtent:0} m or not finite";
            }
            catch (Exception e) when (e is ArgumentException or ArithmeticException or InvalidOperationException)
            {
                problem = $"its shape cannot be built ({e.Message})";
            }
        }
        if (problem == null)
        {
            c.Refused = false;
            return shape;
        }
        RefuseCollider(c, problem);
        return null;
    }

    static bool HasSaneSize(RigidBodyShape shape)
    {
        Span<JVector> axes = stackalloc JVector[] { JVector.UnitX, JVector.UnitY, JVector.UnitZ, -JVector.UnitX, -JVector.UnitY, -JVector.UnitZ };
        foreach (var axis in axes)
        {
            var dir = axis;
            shape.SupportMap(dir, out var p);
            var d = JVector.Dot(p, dir);
            if (!float.IsFinite(d) || MathF.Abs(d) > MaxExtent + MaxCoordinate) return false;
        }
        // The support points bound the shape's extent along each axis: width = far side + near side.
        shape.SupportMap(JVector.UnitX, out var px); shape.SupportMap(-JVector.UnitX, out var nx);
        shape.SupportMap(JVector.UnitY, out var py); shape.SupportMap(-JVector.UnitY, out var ny);
        shape.SupportMap(JVector.UnitZ, out var pz); shape.SupportMap(-JVector.UnitZ, out var nz);
        return px.X - nx.X <= 2 * MaxExtent && py.Y - ny.Y <= 2 * MaxExtent && pz.Z - nz.Z <= 2 * MaxExtent;
    }

    void RefuseCollider(Collider c, string problem)
    {
        if (c.Refused) return;
        c.Refused = true;
        Log.Error($"physics: collider \"{c.Transform.HierarchyPath}\" refused: {problem}; it takes no part in physics");
    }

    /// <summary>True when a rigid body may join the world; logs the refusal once otherwise.</summary>
    static bool CheckRigidbody(Rigidbody rb)
    {
        var problem = PoseProblem(rb.Transform.Position, rb.Transform.Rotation);
        if (problem == null) return true;
        if (!rb.Refused) Log.Error($"physics: body \"{rb.Transform.HierarchyPath}\" refused: {problem}; it takes no part in physics");
        rb.Refused = true;
        return false;
    }

    /// <summary>A transform moved to a pose Jitter2 cannot take: logged once per body, the body stays where it was.</summary>
    static void RefuseMove(PhysicsBody pb, string problem)
    {
        if (pb.ReportedBadMove) return;
        pb.ReportedBadMove = true;
        Log.Error($"physics: body \"{pb.Anchor.HierarchyPath}\" cannot move: {problem}; it stays at its last pose");
    }

    /// <summary>True when a rigid body above <paramref name="c"/> was refused, so the collider goes with it.</summary>
    static bool UnderRefusedBody(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody { Refused: true, IsDestroyed: false }) return true;
        }
        return false;
    }
}
