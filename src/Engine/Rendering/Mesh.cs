using System.Numerics;

namespace Pinworks.Engine;

/// <summary>The shape a <see cref="MeshRenderer"/> draws, in the object's local space (left-handed,
/// Y up). Built-in kinds fit a unit box centred on the origin (a box is 1 × 1 × 1, a sphere has
/// diameter 1, a cylinder or capsule is 1 wide and 2 long along its axis, a ring has outer diameter
/// 1) and are scaled by the transform; a <see cref="MeshKind.Custom"/> mesh carries its own vertices.
/// Meshes are shared assets: Instantiate does not copy them.</summary>
/// <remarks>The backend turns a mesh into GPU buffers once per <see cref="Version"/>; change the
/// arrays of a custom mesh, then call <see cref="MarkChanged"/>. Main thread only.</remarks>
public sealed partial class Mesh
{
    public MeshKind Kind { get; private set; }
    public MeshAxis Axis { get; private set; } = MeshAxis.Y;
    /// <summary>Registered name ("box", "cylinderX", …) or a name given in code.</summary>
    public string Name { get; set; } = "";
    /// <summary>Ring: tube radius relative to the outer radius (0..1). Rounded box: corner radius (0..0.5).</summary>
    public float Shape { get; private set; }

    /// <summary>Custom mesh data: positions, normals (optional, computed when missing), optional
    /// texture coordinates and colours, and triangle indices (clockwise seen from outside, left-handed).</summary>
    public Vector3[] Vertices = Array.Empty<Vector3>();
    public Vector3[]? Normals;
    public Vector2[]? UV;
    public Color[]? Colors;
    public int[] Triangles = Array.Empty<int>();

    /// <summary>Bumped by <see cref="MarkChanged"/> so the backend rebuilds its buffers.</summary>
    public int Version { get; private set; }

    public Mesh() { Kind = MeshKind.Custom; }

    Mesh(MeshKind kind, MeshAxis axis, string name, float shape = 0)
    {
        Kind = kind; Axis = axis; Name = name; Shape = shape;
    }

    public static Mesh Box() => new(MeshKind.Box, MeshAxis.Y, "box");
    public static Mesh Sphere() => new(MeshKind.Sphere, MeshAxis.Y, "sphere");
    public static Mesh Quad() => new(MeshKind.Quad, MeshAxis.Z, "quad");
    public static Mesh Capsule(MeshAxis axis = MeshAxis.Y) => new(MeshKind.Capsule, axis, "capsule" + Suffix(axis));
    public static Mesh Cylinder(MeshAxis axis = MeshAxis.Y) => new(MeshKind.Cylinder, axis, "cylinder" + Suffix(axis));
    /// <summary>A torus lying across <paramref name="axis"/>; <paramref name="tube"/> is the tube
    /// radius as a fraction of the outer radius.</summary>
    public static Mesh Ring(MeshAxis axis = MeshAxis.Z, float tube = 0.25f) => new(MeshKind.Ring, axis, "ring" + Suffix(axis), Mathx.Clamp(tube, 0.02f, 0.5f));
    public static Mesh RoundedBox(float radius = 0.15f) => new(MeshKind.RoundedBox, MeshAxis.Y, "roundedBox", Mathx.Clamp(radius, 0.01f, 0.5f));

    static string Suffix(MeshAxis axis) => axis == MeshAxis.Y ? "" : axis.ToString();

    /// <summary>Marks custom data as changed (the backend re-uploads it).</summary>
    public void MarkChanged() => Version++;

    /// <summary>The box around the mesh in its local space.</summary>
    public Bounds LocalBounds
    {
        get
        {
            switch (Kind)
            {
                case MeshKind.Custom:
                    if (Vertices.Length == 0) return default;
                    var min = Vertices[0]; var max = Vertices[0];
                    foreach (var v in Vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
                    return Bounds.FromMinMax(min, max);
                case MeshKind.Cylinder:
                case MeshKind.Capsule:
                    return Centered(AlongAxis(new Vector3(0.5f, 1f, 0.5f)));
                case MeshKind.Ring:
                    var half = Shape * 0.5f;
                    return Centered(AlongAxis(new Vector3(0.5f, half, 0.5f)));
                case MeshKind.Quad:
                    return Centered(new Vector3(0.5f, 0.5f, 0));
                default:
                    return Centered(new Vector3(0.5f));
            }
        }
    }

    static Bounds Centered(Vector3 extents) => new(Vector3.Zero, extents * 2);

    /// <summary>Maps a size given for the Y axis onto this mesh's axis.</summary>
    Vector3 AlongAxis(Vector3 ySize) => Axis switch
    {
        MeshAxis.X => new(ySize.Y, ySize.X, ySize.Z),
        MeshAxis.Z => new(ySize.X, ySize.Z, ySize.Y),
        _ => ySize,
    };

    /// <summary>Normals for custom data without them: the area-weighted average of the faces around each vertex.</summary>
    public Vector3[] ComputeNormals()
    {
        var n = new Vector3[Vertices.Length];
        for (int i = 0; i + 2 < Triangles.Length; i += 3)
        {
            int a = Triangles[i], b = Triangles[i + 1], c = Triangles[i + 2];
            // Left-handed, clockwise from outside: (b - a) × (c - a) points outward in a left-handed frame.
            var f = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            n[a] += f; n[b] += f; n[c] += f;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 0 ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        return n;
    }

    public override string ToString() => string.IsNullOrEmpty(Name) ? Kind.ToString() : Name;
}
