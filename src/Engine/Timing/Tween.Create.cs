using System.Numerics;

namespace Pinworks.Engine;

public abstract partial class Tween
{
    /// <summary>Tweens a float from its current value (read through <paramref name="getter"/> when the
    /// tween first plays) to <paramref name="endValue"/> in <paramref name="duration"/> seconds. Main thread.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenOps.Float);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenOps.Vector2);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenOps.Vector3);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenOps.Color);

    /// <summary>Tweens a rotation along the shorter arc.</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenOps.Quaternion);

    /// <summary>Tweens any value type with the arithmetic in <paramref name="ops"/>.</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, TweenValueOps<T> ops) where T : struct
    {
        var t = new Tweener<T>(getter, setter, endValue, duration, ops);
        Tweens.Add(t);
        return t;
    }

    /// <summary>A tween of no object: calls <paramref name="onValue"/> with a float going from
    /// <paramref name="from"/> to <paramref name="to"/> (counters, custom effects).</summary>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onValue)
    {
        var box = new float[] { from };
        return To(() => box[0], v => { box[0] = v; onValue(v); }, to, duration);
    }

    /// <summary>Runs <paramref name="callback"/> after <paramref name="delay"/> seconds (a tween, so it
    /// obeys time scale, SetUpdate, SetTarget and kills like any other).</summary>
    public static Sequence DelayedCall(float delay, Action callback)
    {
        var s = Sequence();
        s.AppendInterval(delay).AppendCallback(callback);
        return s;
    }

    /// <summary>A new empty sequence, playing (it starts on the next tween step).</summary>
    public static Sequence Sequence()
    {
        var s = new Sequence();
        Tweens.Add(s);
        return s;
    }
}
