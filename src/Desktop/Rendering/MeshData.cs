using System.Numerics;

namespace Pinworks.Desktop;

/// <summary>Triangles being built for the GPU, in raylib space (right-handed), counter-clockwise
/// seen from outside. Built-in shapes are symmetric in Z, so they need no mirroring.</summary>
sealed class MeshData
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> UVs = new();
    public readonly List<Engine.Color>? Colors;
    public readonly List<int> Indices = new();

    public MeshData(bool withColors = false) { if (withColors) Colors = new(); }

    public int Add(Vector3 p, Vector3 n, Vector2 uv)
    {
        Positions.Add(p); Normals.Add(n); UVs.Add(uv);
        return Positions.Count - 1;
    }

    public void Tri(int a, int b, int c) { Indices.Add(a); Indices.Add(b); Indices.Add(c); }

    /// <summary>A grid of (cols+1)×(rows+1) vertices given by a function of (u, v) in 0..1, with
    /// quads wound so that the normal side faces out when dP/du × dP/dv points out.</summary>
    public void Grid(int cols, int rows, Func<float, float, (Vector3 P, Vector3 N)> at)
    {
        int start = Positions.Count;
        for (int j = 0; j <= rows; j++)
            for (int i = 0; i <= cols; i++)
            {
                float u = i / (float)cols, v = j / (float)rows;
                var (p, n) = at(u, v);
                Add(p, n, new Vector2(u, 1 - v));
            }
        int stride = cols + 1;
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < cols; i++)
            {
                int a = start + j * stride + i, b = a + 1, c = a + stride, d = c + 1;
                Tri(a, b, d); Tri(a, d, c);
            }
    }

    /// <summary>Turns every vertex by a rotation (axis variants of the Y-axis shapes).</summary>
    public MeshData Rotated(Quaternion q)
    {
        for (int i = 0; i < Positions.Count; i++)
        {
            Positions[i] = Vector3.Transform(Positions[i], q);
            Normals[i] = Vector3.Transform(Normals[i], q);
        }
        return this;
    }

    public void Append(MeshData o)
    {
        int start = Positions.Count;
        Positions.AddRange(o.Positions); Normals.AddRange(o.Normals); UVs.AddRange(o.UVs);
        foreach (var i in o.Indices) Indices.Add(start + i);
    }
}
