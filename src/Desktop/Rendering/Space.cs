using System.Numerics;
using RColor = Raylib_cs.Color;

namespace Pinworks.Desktop;

/// <summary>The one place where the engine's left-handed space (forward = +Z) meets raylib's
/// right-handed one: Z is negated. Also colour conversion.</summary>
static class Space
{
    static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 ToRl(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>An engine local-to-world matrix (row vectors) as a raylib model matrix (column vectors).</summary>
    public static Matrix4x4 ToRl(Matrix4x4 engine) => Matrix4x4.Transpose(FlipZ * engine * FlipZ);

    public static RColor ToRl(Engine.Color c) =>
        new((byte)(Engine.Mathx.Clamp01(c.R) * 255), (byte)(Engine.Mathx.Clamp01(c.G) * 255), (byte)(Engine.Mathx.Clamp01(c.B) * 255), (byte)(Engine.Mathx.Clamp01(c.A) * 255));

    public static RColor Rgba(uint rgba) => new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);

    public static RColor Fade(RColor c, float alpha) => new(c.R, c.G, c.B, (byte)(c.A * Engine.Mathx.Clamp01(alpha)));

    public static RColor Mul(RColor c, float k) =>
        new((byte)Math.Min(255, c.R * k), (byte)Math.Min(255, c.G * k), (byte)Math.Min(255, c.B * k), c.A);

    public static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);
}
