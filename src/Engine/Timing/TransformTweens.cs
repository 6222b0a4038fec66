using System.Numerics;

namespace Pinworks.Engine;

/// <summary>Tween shortcuts on a <see cref="Transform"/> (its target, so <c>Tweens.Kill(transform)</c>
/// and the transform's destruction stop them). "Move" and "Rotate" are world space, "LocalMove" and
/// "LocalRotate" parent space; Euler angles in degrees. Main thread.</summary>
public static class TransformTweens
{
    public static Tweener<Vector3> DOMove(this Transform t, Vector3 endValue, float duration) =>
        Tween.To(() => t.Position, v => t.Position = v, endValue, duration).SetTarget(t);

    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 endValue, float duration) =>
        Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, endValue, duration).SetTarget(t);

    // The axis moves write only their own axis each frame, so physics or another tween may move the others.
    public static Tweener<float> DOMoveX(this Transform t, float endValue, float duration) =>
        Tween.To(() => t.Position.X, v => { var p = t.Position; p.X = v; t.Position = p; }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOMoveY(this Transform t, float endValue, float duration) =>
        Tween.To(() => t.Position.Y, v => { var p = t.Position; p.Y = v; t.Position = p; }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOMoveZ(this Transform t, float endValue, float duration) =>
        Tween.To(() => t.Position.Z, v => { var p = t.Position; p.Z = v; t.Position = p; }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOLocalMoveX(this Transform t, float endValue, float duration) =>
        Tween.To(() => t.LocalPosition.X, v => { var p = t.LocalPosition; p.X = v; t.LocalPosition = p; }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOLocalMoveY(this Transform t, float endValue, float duration) =>
        Tween.To(() => t.LocalPosition.Y, v => { var p = t.LocalPosition; p.Y = v; t.LocalPosition = p; }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOLocalMoveZ(this Transform t, float endValue, float duration) =>
        Tween.To(() => t.LocalPosition.Z, v => { var p = t.LocalPosition; p.Z = v; t.LocalPosition = p; }, endValue, duration).SetTarget(t);

    /// <summary>Rotates to world Euler angles. <see cref="RotateMode.Fast"/> takes the shortest way
    /// (a relative end then turns about the object's own axes); <see cref="RotateMode.FastBeyond360"/>
    /// interpolates the angles, so (0, 360, 0) relative is a full turn.</summary>
    public static Tween DORotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? Tween.To(() => t.Rotation, v => t.Rotation = v, Mathx.Euler(endEuler), duration).SetTarget(t)
            : Tween.To(() => t.EulerAngles, v => t.Rotation = Mathx.Euler(v), endEuler, duration).SetTarget(t);

    /// <summary>As <see cref="DORotate"/> in parent space.</summary>
    public static Tween DOLocalRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? Tween.To(() => t.LocalRotation, v => t.LocalRotation = v, Mathx.Euler(endEuler), duration).SetTarget(t)
            : Tween.To(() => t.LocalEulerAngles, v => t.LocalRotation = Mathx.Euler(v), endEuler, duration).SetTarget(t);

    public static Tweener<Quaternion> DORotateQuaternion(this Transform t, Quaternion endValue, float duration) =>
        Tween.To(() => t.Rotation, v => t.Rotation = v, endValue, duration).SetTarget(t);

    public static Tweener<Quaternion> DOLocalRotateQuaternion(this Transform t, Quaternion endValue, float duration) =>
        Tween.To(() => t.LocalRotation, v => t.LocalRotation = v, endValue, duration).SetTarget(t);

    /// <summary>Turns (world space) to face <paramref name="worldPoint"/>, as seen from where it is now.</summary>
    public static Tweener<Quaternion> DOLookAt(this Transform t, Vector3 worldPoint, float duration, Vector3? up = null) =>
        t.DORotateQuaternion(Mathx.LookRotation(worldPoint - t.Position, up ?? Vector3.UnitY), duration);

    public static Tweener<Vector3> DOScale(this Transform t, Vector3 endValue, float duration) =>
        Tween.To(() => t.LocalScale, v => t.LocalScale = v, endValue, duration).SetTarget(t);

    public static Tweener<Vector3> DOScale(this Transform t, float endValue, float duration) =>
        t.DOScale(new Vector3(endValue), duration);

    public static Tweener<float> DOScaleX(this Transform t, float endValue, float duration) =>
        Tween.To(() => t.LocalScale.X, v => { var s = t.LocalScale; s.X = v; t.LocalScale = s; }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOScaleY(this Transform t, float endValue, float duration) =>
        Tween.To(() => t.LocalScale.Y, v => { var s = t.LocalScale; s.Y = v; t.LocalScale = s; }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOScaleZ(this Transform t, float endValue, float duration) =>
        Tween.To(() => t.LocalScale.Z, v => { var s = t.LocalScale; s.Z = v; t.LocalScale = s; }, endValue, duration).SetTarget(t);

    /// <summary>Jumps (world space) to <paramref name="endValue"/>: the straight path plus
    /// <paramref name="numJumps"/> arcs <paramref name="jumpPower"/> high.</summary>
    public static Tweener<Vector3> DOJump(this Transform t, Vector3 endValue, float jumpPower, int numJumps, float duration) =>
        Jump(Tween.To(() => t.Position, v => t.Position = v, endValue, duration), t, jumpPower, numJumps);

    public static Tweener<Vector3> DOLocalJump(this Transform t, Vector3 endValue, float jumpPower, int numJumps, float duration) =>
        Jump(Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, endValue, duration), t, jumpPower, numJumps);

    static Tweener<Vector3> Jump(Tweener<Vector3> tw, Transform t, float power, int jumps)
    {
        jumps = Math.Max(1, jumps);
        tw.Evaluator = (s, e, p) =>
        {
            var f = p * jumps;
            f -= MathF.Floor(f);
            if (p >= 1) f = 0;
            return s + (e - s) * p + new Vector3(0, power * 4 * f * (1 - f), 0);
        };
        return tw.SetTarget(t);
    }

    /// <summary>Kicks the local position by <paramref name="punch"/> and springs back to where it was.
    /// <paramref name="vibrato"/>: oscillations per second; <paramref name="elasticity"/> 0..1: how far
    /// it swings past the rest point on the way back.</summary>
    public static Tweener<Vector3> DOPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration), t, punch, duration, vibrato, elasticity);

    public static Tweener<Vector3> DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(Tween.To(() => t.LocalScale, v => t.LocalScale = v, punch, duration), t, punch, duration, vibrato, elasticity);

    /// <summary>Kicks the local rotation by <paramref name="punch"/> Euler degrees and springs back.</summary>
    public static Tweener<Vector3> DOPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1)
    {
        var rest = new Quaternion[] { Quaternion.Identity };
        var tw = Tween.To(() => { rest[0] = t.LocalRotation; return Vector3.Zero; },
            v => t.LocalRotation = rest[0] * Mathx.Euler(v), punch, duration);
        return Punch(tw, t, punch, duration, vibrato, elasticity);
    }

    static Tweener<Vector3> Punch(Tweener<Vector3> tw, Transform t, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var halfSwings = Math.Max(2, (int)(vibrato * duration));
        elasticity = Mathx.Clamp01(elasticity);
        tw.FixedEnds = true;
        tw.EaseValue = Ease.Linear;
        tw.Evaluator = (s, _, p) =>
        {
            var wave = MathF.Sin(p * halfSwings * MathF.PI);
            if (wave < 0) wave *= elasticity;
            return s + punch * (wave * (1 - p));
        };
        return tw.SetTarget(t);
    }

    /// <summary>Shakes the local position by up to <paramref name="strength"/> per axis, fading out,
    /// and ends where it started. <paramref name="vibrato"/>: new directions per second.</summary>
    public static Tweener<Vector3> DOShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, int seed = 0)
    {
        var tw = Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, Vector3.Zero, duration);
        return Shake(tw, t, strength, duration, vibrato, seed, (s, o) => s + o);
    }

    public static Tweener<Vector3> DOShakePosition(this Transform t, float duration, float strength = 1, int vibrato = 10, int seed = 0) =>
        t.DOShakePosition(duration, new Vector3(strength), vibrato, seed);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> Euler degrees per axis.</summary>
    public static Tweener<Vector3> DOShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, int seed = 0)
    {
        var rest = new Quaternion[] { Quaternion.Identity };
        var tw = Tween.To(() => { rest[0] = t.LocalRotation; return Vector3.Zero; },
            v => t.LocalRotation = rest[0] * Mathx.Euler(v), Vector3.Zero, duration);
        return Shake(tw, t, strength, duration, vibrato, seed, (_, o) => o);
    }

    static Tweener<Vector3> Shake(Tweener<Vector3> tw, Transform t, Vector3 strength, float duration, int vibrato, int seed,
        Func<Vector3, Vector3, Vector3> apply)
    {
        var steps = Math.Max(2, (int)(vibrato * duration));
        tw.FixedEnds = true;
        tw.EaseValue = Ease.Linear;
        tw.Evaluator = (s, _, p) =>
        {
            var x = p * steps;
            var k = (int)x;
            var a = Noise(seed, k);
            var b = Noise(seed, k + 1);
            var offset = (a + (b - a) * (x - k)) * strength * (1 - p);
            return apply(s, offset);
        };
        return tw.SetTarget(t);
    }

    // A repeatable pseudo-random point in [-1, 1]^3 for step k, so a shake is the same every run.
    static Vector3 Noise(int seed, int k)
    {
        static float Hash(uint h)
        {
            h ^= h >> 16; h *= 0x7feb352d; h ^= h >> 15; h *= 0x846ca68b; h ^= h >> 16;
            return (h & 0xffffff) / (float)0x7fffff - 1f;
        }
        var baseHash = (uint)(seed * 73856093) ^ (uint)(k * 19349663);
        return new Vector3(Hash(baseHash), Hash(baseHash + 0x9e3779b9), Hash(baseHash + 0x3c6ef372));
    }
}
