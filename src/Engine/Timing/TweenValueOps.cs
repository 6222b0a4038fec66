using System.Numerics;

namespace Pinworks.Engine;

/// <summary>The arithmetic a tween needs on its value type: interpolation (unclamped, eases may
/// overshoot), relative ends and incremental loops. Pure functions, any thread.</summary>
public abstract class TweenValueOps<T> where T : struct
{
    public abstract T Lerp(T a, T b, float t);
    /// <summary>a changed by delta (for rotations: delta applied after a).</summary>
    public abstract T Add(T a, T delta);
    /// <summary>The change that takes a to b.</summary>
    public abstract T Delta(T a, T b);
    /// <summary>The change repeated k times.</summary>
    public abstract T Scale(T delta, int k);
}

/// <summary>The built-in value arithmetic for float, Vector2, Vector3, Color and Quaternion.</summary>
public static class TweenOps
{
    public static readonly TweenValueOps<float> Float = new FloatOps();
    public static readonly TweenValueOps<Vector2> Vector2 = new Vector2Ops();
    public static readonly TweenValueOps<Vector3> Vector3 = new Vector3Ops();
    public static readonly TweenValueOps<Color> Color = new ColorOps();
    public static readonly TweenValueOps<Quaternion> Quaternion = new QuaternionOps();

    sealed class FloatOps : TweenValueOps<float>
    {
        public override float Lerp(float a, float b, float t) => a + (b - a) * t;
        public override float Add(float a, float d) => a + d;
        public override float Delta(float a, float b) => b - a;
        public override float Scale(float d, int k) => d * k;
    }

    sealed class Vector2Ops : TweenValueOps<Vector2>
    {
        public override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
        public override Vector2 Add(Vector2 a, Vector2 d) => a + d;
        public override Vector2 Delta(Vector2 a, Vector2 b) => b - a;
        public override Vector2 Scale(Vector2 d, int k) => d * k;
    }

    sealed class Vector3Ops : TweenValueOps<Vector3>
    {
        public override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
        public override Vector3 Add(Vector3 a, Vector3 d) => a + d;
        public override Vector3 Delta(Vector3 a, Vector3 b) => b - a;
        public override Vector3 Scale(Vector3 d, int k) => d * k;
    }

    sealed class ColorOps : TweenValueOps<Color>
    {
        public override Color Lerp(Color a, Color b, float t) =>
            new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
        public override Color Add(Color a, Color d) => new(a.R + d.R, a.G + d.G, a.B + d.B, a.A + d.A);
        public override Color Delta(Color a, Color b) => new(b.R - a.R, b.G - a.G, b.B - a.B, b.A - a.A);
        public override Color Scale(Color d, int k) => d * k;
    }

    sealed class QuaternionOps : TweenValueOps<Quaternion>
    {
        // Slerp takes the shorter arc; eases that overshoot extrapolate along the same arc.
        public override Quaternion Lerp(Quaternion a, Quaternion b, float t) => System.Numerics.Quaternion.Normalize(System.Numerics.Quaternion.Slerp(a, b, t));
        public override Quaternion Add(Quaternion a, Quaternion d) => System.Numerics.Quaternion.Normalize(a * d);
        public override Quaternion Delta(Quaternion a, Quaternion b) => System.Numerics.Quaternion.Normalize(System.Numerics.Quaternion.Inverse(a) * b);
        public override Quaternion Scale(Quaternion d, int k)
        {
            var r = System.Numerics.Quaternion.Identity;
            for (int i = 0; i < k; i++) r *= d;
            return System.Numerics.Quaternion.Normalize(r);
        }
    }
}
