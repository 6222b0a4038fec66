using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Game.Controls;

/// <summary>Builds the vertex-coloured meshes of the pin skins from a few solids: a tube turned
/// around the X axis, a ring in the XY plane and small gem balls. Triangles are wound so that the
/// engine's outward normal rule holds. Main thread (or any, the result is plain data).</summary>
internal sealed class PinMeshBuilder
{
    readonly List<Vector3> _vertices = new();
    readonly List<Vector3> _normals = new();
    readonly List<Color> _colors = new();
    readonly List<int> _triangles = new();

    public Mesh Build(string name)
    {
        var mesh = new Mesh
        {
            Name = name,
            Vertices = _vertices.ToArray(),
            Normals = _normals.ToArray(),
            Colors = _colors.ToArray(),
            Triangles = _triangles.ToArray(),
        };
        mesh.MarkChanged();
        return mesh;
    }

    int Vertex(Vector3 p, Vector3 n, Color c)
    {
        _vertices.Add(p);
        _normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY);
        _colors.Add(c);
        return _vertices.Count - 1;
    }

    /// <summary>A triangle facing along the average normal of its corners.</summary>
    void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        var outward = _normals[a] + _normals[b] + _normals[c];
        if (Vector3.Dot(face, outward) < 0) (b, c) = (c, b);
        _triangles.Add(a); _triangles.Add(b); _triangles.Add(c);
    }

    void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A solid of revolution about the X axis through the points (x, radius) of
    /// <paramref name="profile"/>, closed by flat caps; <paramref name="color"/> gets (x, angle in radians).</summary>
    public void Lathe(IReadOnlyList<Vector2> profile, int sides, Func<float, float, Color> color)
    {
        var rings = new int[profile.Count][];
        for (int i = 0; i < profile.Count; i++)
        {
            var (x, r) = (profile[i].X, profile[i].Y);
            // Slope of the outline gives the normal's X part, so knobs shade as rounded.
            var prev = profile[Math.Max(0, i - 1)];
            var next = profile[Math.Min(profile.Count - 1, i + 1)];
            var slope = next.X - prev.X == 0 ? 0 : -(next.Y - prev.Y) / (next.X - prev.X);
            rings[i] = new int[sides + 1];
            for (int s = 0; s <= sides; s++)
            {
                var a = s * MathF.Tau / sides;
                var dir = new Vector3(0, MathF.Cos(a), MathF.Sin(a));
                rings[i][s] = Vertex(new Vector3(x, 0, 0) + dir * r, dir + new Vector3(slope, 0, 0), color(x, a));
            }
        }
        for (int i = 0; i + 1 < profile.Count; i++)
            for (int s = 0; s < sides; s++)
                Quad(rings[i][s], rings[i + 1][s], rings[i + 1][s + 1], rings[i][s + 1]);
        Cap(profile[0], -1, sides, color);
        Cap(profile[^1], 1, sides, color);
    }

    void Cap(Vector2 at, float side, int sides, Func<float, float, Color> color)
    {
        if (at.Y <= 0) return;
        var n = new Vector3(side, 0, 0);
        var centre = Vertex(new Vector3(at.X, 0, 0), n, color(at.X, 0));
        var rim = new int[sides + 1];
        for (int s = 0; s <= sides; s++)
        {
            var a = s * MathF.Tau / sides;
            rim[s] = Vertex(new Vector3(at.X, MathF.Cos(a) * at.Y, MathF.Sin(a) * at.Y), n, color(at.X, a));
        }
        for (int s = 0; s < sides; s++) Triangle(centre, rim[s], rim[s + 1]);
    }

    /// <summary>A ring lying in the XY plane (hole along Z) around <paramref name="centre"/>: its
    /// centre line is at distance <paramref name="radius"/>(φ) from the centre, the tube has radius
    /// <paramref name="tube"/>; <paramref name="color"/> gets φ and the angle around the tube.</summary>
    public void Ring(Vector3 centre, Func<float, float> radius, float tube, int segments, int tubeSides, Func<float, float, Color> color)
    {
        var grid = new int[segments + 1][];
        for (int i = 0; i <= segments; i++)
        {
            var phi = i * MathF.Tau / segments;
            var p = CentreLine(centre, radius, phi);
            // The tube's frame follows the centre line, so shaped rings stay even in thickness.
            var tangent = Vector3.Normalize(CentreLine(centre, radius, phi + 1e-3f) - CentreLine(centre, radius, phi - 1e-3f));
            var outward = Vector3.Normalize(Vector3.Cross(tangent, Vector3.UnitZ));
            if (Vector3.Dot(outward, p - centre) < 0) outward = -outward;
            grid[i] = new int[tubeSides + 1];
            for (int j = 0; j <= tubeSides; j++)
            {
                var t = j * MathF.Tau / tubeSides;
                var n = outward * MathF.Cos(t) + Vector3.UnitZ * MathF.Sin(t);
                grid[i][j] = Vertex(p + n * tube, n, color(phi, t));
            }
        }
        for (int i = 0; i < segments; i++)
            for (int j = 0; j < tubeSides; j++)
                Quad(grid[i][j], grid[i + 1][j], grid[i + 1][j + 1], grid[i][j + 1]);
    }

    static Vector3 CentreLine(Vector3 centre, Func<float, float> radius, float phi) =>
        centre + new Vector3(MathF.Cos(phi), MathF.Sin(phi), 0) * radius(phi);

    /// <summary>A small faceted ball (a gem or a stud).</summary>
    public void Gem(Vector3 centre, float radius, Color color)
    {
        const int Bands = 4, Sides = 6;
        var grid = new int[Bands + 1][];
        for (int b = 0; b <= Bands; b++)
        {
            var lat = MathF.PI * b / Bands - MathF.PI / 2;
            grid[b] = new int[Sides + 1];
            for (int s = 0; s <= Sides; s++)
            {
                var lon = s * MathF.Tau / Sides;
                var n = new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
                grid[b][s] = Vertex(centre + n * radius, n, color);
            }
        }
        for (int b = 0; b < Bands; b++)
            for (int s = 0; s < Sides; s++)
                Quad(grid[b][s], grid[b + 1][s], grid[b + 1][s + 1], grid[b][s + 1]);
    }
}
