/*
 * Generates pin ring and shaft meshes from 2D outlines. Register hands Mesh one factory per name;
 * a factory picks an outline by skin index, then Frame turns it into a ring or Prism into a shaft.
 * Both feed faces to a Builder, which collects vertices, normals and indices and makes the mesh.
 * Outlines must be visible whole from their centre, because Frame scales them towards it and Prism
 * fans its end caps from it.
 */
using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Game.Core;

/// <summary>The head-ring and shaft meshes of the pin skins, built in code and registered by name
/// ("pinRing0" … and "pinStick0" …) so the scene can list them. Ring meshes lie in the XY plane
/// within a unit box (hole along Z); shafts run along X from −0.5 to 0.5 with a cross-section of
/// diameter 1. Any thread; registering twice does nothing more.</summary>
public static class PinSkinMeshes
{
    public const int Count = 22;
    static bool _registered;
    static readonly object Gate = new();

    public static string RingName(int index) => "pinRing" + index;
    public static string StickName(int index) => "pinStick" + index;

    public static void Register()
    {
        // The flag is tested and set under one lock, so a single caller goes on to the loop.
        lock (Gate)
        {
            if (_registered) return;
            _registered = true;
        }
        for (int i = 0; i < Count; i++)
        {
            // A for loop's variable is shared by its lambdas; without this copy, a factory run
            // after the loop would see i = 22.
            var index = i;
            Mesh.Register(RingName(i), () => Named(Frame(RingOutline(index), RingWidth(index), 0.35f), RingName(index)));
            Mesh.Register(StickName(i), () => Named(Prism(StickSection(index)), StickName(index)));
        }
    }

    static Mesh Named(Mesh m, string name)
    {
        m.Name = name;
        return m;
    }

    /// <summary>
    /// Cycles through 0.18, 0.22, 0.26 and 0.30. Outlines repeat every 11 skins, so skins 0 and 11
    /// are both round but differ in width, 0.18 against 0.30. Keep it below 0.5, where Frame's hole
    /// would shrink to nothing.
    /// </summary>
    static float RingWidth(int i) => 0.18f + 0.04f * (i % 4);

    /// <summary>The outline of ring skin i, in the unit box.</summary>
    static Vector2[] RingOutline(int i) => (i % 11) switch
    {
        0 => Polygon(32, 0.5f, 0),
        1 => Polygon(6, 0.5f, 0),
        2 => Polygon(4, 0.5f, MathF.PI / 4),
        3 => Polygon(3, 0.5f, MathF.PI / 2),
        4 => Star(5, 0.5f, 0.3f),
        5 => Star(6, 0.5f, 0.36f),
        6 => Gear(10, 0.5f, 0.42f),
        7 => Heart(40, 0.5f),
        8 => Polygon(8, 0.5f, MathF.PI / 8),
        9 => Polygon(4, 0.5f, 0),
        _ => Star(8, 0.5f, 0.4f),
    };

    /// <summary>
    /// Sections repeat every 8 skins and nothing else varies, so shafts 0, 8 and 16 have the same
    /// shape.
    /// </summary>
    static Vector2[] StickSection(int i) => (i % 8) switch
    {
        0 => Polygon(16, 0.5f, 0),
        1 => Polygon(4, 0.5f, MathF.PI / 4),
        2 => Polygon(6, 0.5f, 0),
        3 => Polygon(3, 0.5f, MathF.PI / 2),
        4 => Star(5, 0.5f, 0.3f),
        5 => Gear(8, 0.5f, 0.4f),
        6 => Polygon(8, 0.5f, 0),
        _ => Star(4, 0.5f, 0.25f),
    };

    /// <summary>
    /// Corners lie on a circle of radius r, the first at angle phase. Four sides with phase π/4
    /// give a square with level edges; phase 0 stands it on a corner.
    /// </summary>
    static Vector2[] Polygon(int sides, float r, float phase)
    {
        var pts = new Vector2[sides];
        for (int k = 0; k < sides; k++)
        {
            var a = phase + k * MathF.Tau / sides;
            pts[k] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return pts;
    }

    /// <summary>
    /// Tips (even k) alternate with notches (odd k), starting with a tip at the top. Five points
    /// make 10 vertices, 36° apart.
    /// </summary>
    static Vector2[] Star(int points, float outer, float inner)
    {
        var pts = new Vector2[points * 2];
        for (int k = 0; k < pts.Length; k++)
        {
            var a = MathF.PI / 2 + k * MathF.PI / points;
            pts[k] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (k % 2 == 0 ? outer : inner);
        }
        return pts;
    }

    /// <summary>
    /// Four vertices per tooth, two on the outer radius and then two on the inner. Ten teeth make
    /// 40 vertices, 9° apart.
    /// </summary>
    static Vector2[] Gear(int teeth, float outer, float inner)
    {
        var pts = new Vector2[teeth * 4];
        for (int k = 0; k < pts.Length; k++)
        {
            var a = k * MathF.Tau / pts.Length;
            pts[k] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (k % 4 < 2 ? outer : inner);
        }
        return pts;
    }

    static Vector2[] Heart(int n, float size)
    {
        var pts = new Vector2[n];
        for (int k = 0; k < n; k++)
        {
            var t = k * MathF.Tau / n;
            var x = 16 * MathF.Pow(MathF.Sin(t), 3);
            var y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            // The curve's height runs from −17 to about 12; adding 2 roughly centres it, and
            // dividing by 17 keeps it within size on each side.
            pts[k] = new Vector2(x, y + 2) / 17f * size;
        }
        return pts;
    }

    /// <summary>A flat frame following <paramref name="outline"/> (width as a fraction of the size), depth along Z.</summary>
    static Mesh Frame(Vector2[] outline, float width, float depth)
    {
        var b = new Builder();
        int n = outline.Length;
        float z = depth / 2;
        for (int k = 0; k < n; k++)
        {
            var o0 = outline[k];
            var o1 = outline[(k + 1) % n];
            // Scaling by 1 − 2 × width suits a radius of 0.5: width 0.18 gives factor 0.64, an
            // inner radius of 0.32 and a band of 0.18.
            var i0 = o0 * (1 - width * 2);
            var i1 = o1 * (1 - width * 2);
            b.Quad(V(o0, -z), V(o1, -z), V(i1, -z), V(i0, -z));
            b.Quad(V(o0, z), V(i0, z), V(i1, z), V(o1, z));
            b.Quad(V(o0, -z), V(o0, z), V(o1, z), V(o1, -z));
            b.Quad(V(i0, -z), V(i1, -z), V(i1, z), V(i0, z));
        }
        return b.Build();
    }

    /// <summary>A prism along X from −0.5 to 0.5 with the given cross-section (in YZ).</summary>
    static Mesh Prism(Vector2[] section)
    {
        var b = new Builder();
        int n = section.Length;
        for (int k = 0; k < n; k++)
        {
            var s0 = section[k];
            // The modulo joins the last point to the first and so closes the shaft.
            var s1 = section[(k + 1) % n];
            b.Quad(new(-0.5f, s0.X, s0.Y), new(0.5f, s0.X, s0.Y), new(0.5f, s1.X, s1.Y), new(-0.5f, s1.X, s1.Y));
            b.Triangle(new(-0.5f, 0, 0), new(-0.5f, s0.X, s0.Y), new(-0.5f, s1.X, s1.Y));
            b.Triangle(new(0.5f, 0, 0), new(0.5f, s1.X, s1.Y), new(0.5f, s0.X, s0.Y));
        }
        return b.Build();
    }

    static Vector3 V(Vector2 p, float z) => new(p.X, p.Y, z);

    /// <summary>Collects flat-shaded faces; each face is emitted with both windings so the mesh
    /// looks solid whichever way the renderer culls.</summary>
    sealed class Builder
    {
        readonly List<Vector3> _v = new();
        readonly List<Vector3> _n = new();
        readonly List<int> _t = new();

        /// <summary>
        /// Corners must go round the edge in order, since the split runs along the diagonal from a
        /// to c.
        /// </summary>
        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        public void Triangle(Vector3 a, Vector3 b, Vector3 c)
        {
            var normal = Vector3.Cross(b - a, c - a);
            // Skips faces with almost no area, such as those from repeated points, whose zero
            // normal would normalize to NaN.
            if (normal.LengthSquared() < 1e-12f) return;
            normal = Vector3.Normalize(normal);
            Face(a, b, c, normal);
            Face(a, c, b, -normal);
        }

        /// <summary>
        /// Corners are never shared between faces, so each keeps its own flat normal. The start
        /// index must be read before the vertices are added.
        /// </summary>
        void Face(Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
        {
            int start = _v.Count;
            _v.Add(a); _v.Add(b); _v.Add(c);
            _n.Add(normal); _n.Add(normal); _n.Add(normal);
            _t.Add(start); _t.Add(start + 1); _t.Add(start + 2);
        }

        public Mesh Build()
        {
            var m = new Mesh { Vertices = _v.ToArray(), Normals = _n.ToArray(), Triangles = _t.ToArray() };
            m.MarkChanged();
            return m;
        }
    }
}
