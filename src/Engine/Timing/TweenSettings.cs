namespace Pinworks.Engine;

/// <summary>Fluent settings for tweens; each returns the tween so calls chain. Main thread.
/// Settings that shape the start (delay, relative, ease) take effect when set before the tween first plays.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T t, Ease ease) where T : Tween
    {
        t.EaseValue = ease;
        t.CustomEase = null;
        return t;
    }

    /// <summary>A custom ease: maps linear progress 0..1 to eased progress.</summary>
    public static T SetEase<T>(this T t, Func<float, float> ease) where T : Tween
    {
        t.CustomEase = ease;
        return t;
    }

    /// <summary>Loops <paramref name="loops"/> times in all (-1 = forever; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (t.Started) return t;
        t.LoopsValue = loops < 0 ? -1 : Math.Max(1, loops);
        t.LoopTypeValue = loopType;
        return t;
    }

    /// <summary>Waits this many seconds before the first play (and again on Restart).</summary>
    public static T SetDelay<T>(this T t, float delay) where T : Tween
    {
        if (t.Started) return t;
        t.DelayValue = MathF.Max(0, delay);
        t.DelayLeft = t.DelayValue;
        return t;
    }

    /// <summary>The end value is read as a change from the start value.</summary>
    public static T SetRelative<T>(this T t, bool isRelative = true) where T : Tween
    {
        if (!t.Started) t.Relative = isRelative;
        return t;
    }

    /// <summary>True: the tween runs on real time and keeps going at time scale 0.</summary>
    public static T SetUpdate<T>(this T t, bool isIndependentUpdate) where T : Tween
    {
        t.RealTime = isIndependentUpdate;
        return t;
    }

    /// <summary>Names what the tween animates for <see cref="Tweens.Kill"/>; an engine object also binds
    /// the tween's life to it (destroyed = killed silently).</summary>
    public static T SetTarget<T>(this T t, object? target) where T : Tween
    {
        t.TargetValue = target;
        t.BoundObject = target as EngineObject;
        return t;
    }

    /// <summary>False keeps the tween after it completes (so it can be restarted); kill it by hand.</summary>
    public static T SetAutoKill<T>(this T t, bool autoKill = true) where T : Tween
    {
        t.AutoKill = autoKill;
        return t;
    }

    public static T OnStart<T>(this T t, Action callback) where T : Tween { t.OnStartAction += callback; return t; }
    /// <summary>After every step the tween renders.</summary>
    public static T OnUpdate<T>(this T t, Action callback) where T : Tween { t.OnUpdateAction += callback; return t; }
    /// <summary>At the end of every loop.</summary>
    public static T OnStepComplete<T>(this T t, Action callback) where T : Tween { t.OnStepCompleteAction += callback; return t; }
    public static T OnComplete<T>(this T t, Action callback) where T : Tween { t.OnCompleteAction += callback; return t; }
    public static T OnKill<T>(this T t, Action callback) where T : Tween { t.OnKillAction += callback; return t; }

    public static T Pause<T>(this T t) where T : Tween
    {
        if (!t.Killed) t.Playing = false;
        return t;
    }

    public static T Play<T>(this T t) where T : Tween
    {
        if (!t.Killed) t.Playing = true;
        return t;
    }
}
