using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Desktop;

/// <summary>Generates the engine's built-in meshes (see <see cref="Engine.Mesh"/> for their sizes).
/// Ball detail sets the frame rate on software GL, so spheres stay at a few hundred triangles.</summary>
static class Shapes
{
    public const int SphereRings = 10, SphereSlices = 16;

    public static MeshData Box()
    {
        var m = new MeshData();
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            // dP/du × dP/dv = u × v must equal n for outward winding.
            m.Grid(1, 1, (a, b) => (n * 0.5f + u * (a - 0.5f) + v * (b - 0.5f), n));
        }
        Face(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        return m;
    }

    static Vector3 SpherePoint(float u, float v) // u around, v from bottom (0) to top (1)
    {
        float theta = u * MathF.PI * 2, phi = (v - 0.5f) * MathF.PI;
        return new Vector3(MathF.Cos(phi) * MathF.Sin(theta), MathF.Sin(phi), MathF.Cos(phi) * MathF.Cos(theta));
    }

    public static MeshData Sphere(int rings = SphereRings, int slices = SphereSlices)
    {
        var m = new MeshData();
        m.Grid(slices, rings, (u, v) => { var n = SpherePoint(u, v); return (n * 0.5f, n); });
        return m;
    }

    /// <summary>Radius 0.5, along Y from −1 to 1, with flat caps.</summary>
    public static MeshData Cylinder(int slices = 20)
    {
        var m = new MeshData();
        m.Grid(slices, 1, (u, v) =>
        {
            var n = new Vector3(MathF.Sin(u * MathF.PI * 2), 0, MathF.Cos(u * MathF.PI * 2));
            return (n * 0.5f + Vector3.UnitY * (v * 2 - 1), n);
        });
        Cap(m, 1, slices); Cap(m, -1, slices);
        return m;
    }

    static void Cap(MeshData m, float y, int slices)
    {
        var n = new Vector3(0, y, 0);
        int c = m.Add(n, n, new Vector2(0.5f, 0.5f));
        int first = m.Positions.Count;
        for (int i = 0; i <= slices; i++)
        {
            float a = i / (float)slices * MathF.PI * 2;
            m.Add(new Vector3(MathF.Sin(a) * 0.5f, y, MathF.Cos(a) * 0.5f), n, new Vector2(0.5f + MathF.Sin(a) * 0.5f, 0.5f + MathF.Cos(a) * 0.5f));
        }
        for (int i = 0; i < slices; i++)
            if (y > 0) m.Tri(c, first + i, first + i + 1); else m.Tri(c, first + i + 1, first + i);
    }

    /// <summary>Radius 0.5, total height 2 along Y (a straight part of 1 between two half spheres).</summary>
    public static MeshData Capsule(int rings = 12, int slices = 16)
    {
        var m = new MeshData();
        m.Grid(slices, rings, (u, v) =>
        {
            var n = SpherePoint(u, v);
            var offset = v >= 0.5f ? 0.5f : -0.5f;
            return (n * 0.5f + new Vector3(0, offset, 0), n);
        });
        return m;
    }

    /// <summary>A torus around Y with outer radius 0.5 and the given tube radius.</summary>
    public static MeshData Torus(float tube, int around = 24, int sides = 10)
    {
        var m = new MeshData();
        float major = 0.5f - tube;
        m.Grid(around, sides, (u, v) =>
        {
            float a = u * MathF.PI * 2, b = v * MathF.PI * 2;
            var ring = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            var n = ring * MathF.Cos(b) + Vector3.UnitY * MathF.Sin(b);
            return (ring * major + n * tube, n);
        });
        return m;
    }

    /// <summary>A unit cube with rounded edges of radius <paramref name="r"/>.</summary>
    public static MeshData RoundedBox(float r, int steps = 2)
    {
        var m = new MeshData();
        float inner = 0.5f - r;
        // Grid coordinates crowd near the edges so the rounding is smooth with few vertices.
        var coords = new List<float>();
        for (int i = 0; i <= steps; i++) coords.Add(-inner - r * MathF.Cos(MathF.PI / 2 * i / steps));
        for (int i = 0; i <= steps; i++) coords.Add(inner + r * MathF.Sin(MathF.PI / 2 * i / steps));
        int n = coords.Count - 1;
        float C(float t) => coords[(int)MathF.Round(t * n)];
        (Vector3, Vector3) Project(Vector3 p)
        {
            var clamped = Vector3.Clamp(p, new Vector3(-inner), new Vector3(inner));
            var d = p - clamped;
            if (d.LengthSquared() < 1e-10f) return (p, Vector3.UnitY);
            var dir = Vector3.Normalize(d);
            return (clamped + dir * r, dir);
        }
        void Face(Vector3 nrm, Vector3 u, Vector3 v) =>
            m.Grid(n, n, (a, b) => Project(nrm * 0.5f + u * C(a) + v * C(b)));
        Face(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        return m;
    }

    /// <summary>A 1 × 1 square in the XY plane facing the engine's −Z (towards a default camera).</summary>
    public static MeshData Quad()
    {
        var m = new MeshData();
        // Engine −Z is raylib +Z.
        m.Grid(1, 1, (a, b) => (new Vector3(a - 0.5f, b - 0.5f, 0), Vector3.UnitZ));
        return m;
    }

    /// <summary>Rotation taking the Y axis onto an engine axis (raylib space; Z is symmetric).</summary>
    public static Quaternion AxisRotation(MeshAxis axis) => axis switch
    {
        MeshAxis.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2),
        MeshAxis.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
        _ => Quaternion.Identity,
    };

    /// <summary>The triangles of any engine mesh in raylib space.</summary>
    public static MeshData For(Engine.Mesh mesh)
    {
        var rot = AxisRotation(mesh.Axis);
        return mesh.Kind switch
        {
            MeshKind.Box => Box(),
            MeshKind.Sphere => Sphere(),
            MeshKind.Cylinder => Cylinder().Rotated(rot),
            MeshKind.Capsule => Capsule().Rotated(rot),
            MeshKind.Ring => Torus(mesh.Shape * 0.5f).Rotated(rot),
            MeshKind.RoundedBox => RoundedBox(mesh.Shape),
            MeshKind.Quad => Quad(),
            _ => Custom(mesh),
        };
    }

    /// <summary>Engine vertex data mirrored into raylib space (Z negated; the mirror also turns the
    /// engine's clockwise front faces into OpenGL's counter-clockwise ones).</summary>
    static MeshData Custom(Engine.Mesh mesh)
    {
        var m = new MeshData(mesh.Colors != null);
        var normals = mesh.Normals != null && mesh.Normals.Length == mesh.Vertices.Length ? mesh.Normals : mesh.ComputeNormals();
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            var uv = mesh.UV != null && i < mesh.UV.Length ? mesh.UV[i] : Vector2.Zero;
            m.Add(Space.ToRl(mesh.Vertices[i]), Space.ToRl(normals[i]), uv);
            if (m.Colors != null) m.Colors.Add(i < mesh.Colors!.Length ? mesh.Colors[i] : Engine.Color.White);
        }
        for (int i = 0; i + 2 < mesh.Triangles.Length; i += 3) m.Tri(mesh.Triangles[i], mesh.Triangles[i + 1], mesh.Triangles[i + 2]);
        return m;
    }
}
