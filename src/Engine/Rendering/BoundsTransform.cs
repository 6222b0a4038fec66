using System.Numerics;

namespace Pinworks.Engine;

/// <summary>Moving a box from one space to another.</summary>
public static class BoundsTransform
{
    /// <summary>The box around <paramref name="b"/> after a transform (row-vector matrix, v' = v * M):
    /// the eight corners are moved and enclosed again.</summary>
    public static Bounds Transformed(this Bounds b, Matrix4x4 m)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var e = b.Extents;
        for (int i = 0; i < 8; i++)
        {
            var c = b.Center + new Vector3((i & 1) == 0 ? -e.X : e.X, (i & 2) == 0 ? -e.Y : e.Y, (i & 4) == 0 ? -e.Z : e.Z);
            var w = Vector3.Transform(c, m);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return Bounds.FromMinMax(min, max);
    }
}
