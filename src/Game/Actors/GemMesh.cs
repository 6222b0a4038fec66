using System.Numerics;
using System.Runtime.CompilerServices;
using Pinworks.Engine;

namespace Pinworks.Game.Actors;

/// <summary>The cut-gem shape ("gem" in level files): an octagonal table on a crown, a girdle and a
/// pointed pavilion, one flat normal per facet so each facet catches the light on its own. Fits the
/// unit box like the built-in meshes.</summary>
public static class GemMesh
{
    const int Sides = 8;
    const float Girdle = 0.5f, Table = 0.28f;
    const float TableY = 0.32f, GirdleY = 0.1f, CuletY = -0.5f;

#pragma warning disable CA2255 // level files may name the mesh before any gem exists
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => Mesh.Register("gem", Build);

    public static Mesh Build()
    {
        var tris = new List<(Vector3, Vector3, Vector3)>();
        var top = new Vector3(0, TableY, 0);
        var culet = new Vector3(0, CuletY, 0);
        for (int i = 0; i < Sides; i++)
        {
            var a0 = i * MathF.Tau / Sides;
            var a1 = (i + 1) * MathF.Tau / Sides;
            var half = (a0 + a1) / 2;
            Vector3 T(float a) => new(Table * MathF.Cos(a), TableY, Table * MathF.Sin(a));
            Vector3 G(float a) => new(Girdle * MathF.Cos(a), GirdleY, Girdle * MathF.Sin(a));
            tris.Add((top, T(a0), T(a1)));                 // table
            tris.Add((T(a0), G(a0), G(half)));             // crown: star and kite facets
            tris.Add((T(a0), G(half), T(a1)));
            tris.Add((T(a1), G(half), G(a1)));
            tris.Add((G(a0), culet, G(half)));             // pavilion
            tris.Add((G(half), culet, G(a1)));
        }
        var centre = new Vector3(0, (TableY + CuletY) / 2, 0);
        var mesh = new Mesh { Name = "gem" };
        var v = new Vector3[tris.Count * 3];
        var n = new Vector3[v.Length];
        var idx = new int[v.Length];
        for (int t = 0; t < tris.Count; t++)
        {
            var (a, b, c) = tris[t];
            var face = Vector3.Cross(b - a, c - a);
            // Clockwise from outside (left-handed): flip any facet whose normal points inwards.
            if (Vector3.Dot(face, (a + b + c) / 3 - centre) < 0) { (b, c) = (c, b); face = -face; }
            face = Vector3.Normalize(face);
            v[t * 3] = a; v[t * 3 + 1] = b; v[t * 3 + 2] = c;
            n[t * 3] = n[t * 3 + 1] = n[t * 3 + 2] = face;
            idx[t * 3] = t * 3; idx[t * 3 + 1] = t * 3 + 1; idx[t * 3 + 2] = t * 3 + 2;
        }
        mesh.Vertices = v;
        mesh.Normals = n;
        mesh.Triangles = idx;
        mesh.MarkChanged();
        return mesh;
    }
}
