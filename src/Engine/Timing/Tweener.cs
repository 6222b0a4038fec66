namespace Pinworks.Engine;

/// <summary>A tween of one value of type <typeparamref name="T"/> from its start (read when the
/// tween first plays) to an end value, through a getter and a setter. Main thread only.</summary>
public sealed class Tweener<T> : Tween where T : struct
{
    readonly Func<T> _getter;
    readonly Action<T> _setter;
    readonly TweenValueOps<T> _ops;
    T _start;
    T _end;
    T _change;
    bool _fromApplied;

    /// <summary>Custom shape (punch, shake, jump): value from start, end and eased progress.</summary>
    internal Func<T, T, float, T>? Evaluator;
    /// <summary>End values that are not positions (a punch vector): no relative end, no increments.</summary>
    internal bool FixedEnds;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, TweenValueOps<T> ops)
    {
        _getter = getter;
        _setter = setter;
        _end = endValue;
        _ops = ops;
        DurationValue = MathF.Max(0, duration);
    }

    /// <summary>The value it started from (valid once it has played).</summary>
    public T StartValue => _start;
    /// <summary>The value it ends at (after a relative end is applied when it first plays).</summary>
    public T EndValue => _end;

    /// <summary>Swaps start and end: the target jumps to <paramref name="fromValue"/> now (or to its
    /// current value plus <paramref name="fromValue"/> when <paramref name="isRelative"/>) and tweens back to where it was.</summary>
    public Tweener<T> From(T fromValue, bool isRelative = false)
    {
        if (Started || Killed) return this;
        var current = _getter();
        _start = isRelative ? _ops.Add(current, fromValue) : fromValue;
        _end = current;
        _fromApplied = true;
        Relative = false;
        _setter(_start);
        return this;
    }

    /// <summary>Tweens from the given end value back to the current value (the end given at creation becomes the start).</summary>
    public Tweener<T> From(bool isRelative = false) => From(_end, isRelative);

    /// <summary>Changes the end value (before the tween plays, or at once when it already plays).</summary>
    public Tweener<T> ChangeEndValue(T endValue)
    {
        _end = endValue;
        if (Started) _change = _ops.Delta(_start, _end);
        return this;
    }

    internal override void Startup()
    {
        if (!_fromApplied)
        {
            _start = _getter();
            if (Relative && !FixedEnds) _end = _ops.Add(_start, _end);
        }
        _change = FixedEnds ? default : _ops.Delta(_start, _end);
    }

    internal override void Render(int loop, float local)
    {
        var p = Progress(loop, local);
        var s = _start;
        var e = _end;
        if (LoopTypeValue == LoopType.Incremental && loop > 0 && !FixedEnds)
        {
            var offset = _ops.Scale(_change, loop);
            s = _ops.Add(s, offset);
            e = _ops.Add(e, offset);
        }
        _setter(Evaluator != null ? Evaluator(s, e, p) : _ops.Lerp(s, e, p));
    }
}
