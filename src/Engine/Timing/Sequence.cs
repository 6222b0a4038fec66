namespace Pinworks.Engine;

/// <summary>A timeline of tweens and callbacks played as one tween (create with
/// <see cref="Tween.Sequence"/>). Tweens added to it stop playing on their own and are driven by it;
/// their delays count as part of their length. Main thread only.</summary>
public sealed class Sequence : Tween
{
    struct Item
    {
        public float Start;
        public float Length;
        public Tween? Tween;
        public Action? Callback;
    }

    readonly List<Item> _items = new();
    float _lastStart;
    // Time of the last drive; below zero before the first one so callbacks at 0 fire.
    float _seqTime = -1;

    internal Sequence()
    {
        EaseValue = Ease.Linear;
    }

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(DurationValue, tween);

    /// <summary>Adds a tween starting together with the one added last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>Puts a tween at <paramref name="atPosition"/> seconds (the sequence grows to hold it).</summary>
    public Sequence Insert(float atPosition, Tween tween)
    {
        if (!Adoptable(tween)) return this;
        tween.Parent = this;
        tween.Playing = true;
        if (tween.LoopsValue < 0) tween.LoopsValue = 1;
        Add(new Item { Start = MathF.Max(0, atPosition), Length = tween.NestedLength, Tween = tween });
        return this;
    }

    /// <summary>Adds a tween at the start, shifting everything else later.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!Adoptable(tween)) return this;
        Shift(tween.NestedLength);
        return Insert(0, tween);
    }

    public Sequence AppendInterval(float seconds)
    {
        DurationValue += MathF.Max(0, seconds);
        return this;
    }

    /// <summary>Adds empty time at the start, shifting everything later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        Shift(MathF.Max(0, seconds));
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(DurationValue, callback);

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        Add(new Item { Start = MathF.Max(0, atPosition), Callback = callback });
        return this;
    }

    bool Adoptable(Tween tween)
    {
        if (tween == this || tween.Killed || tween.Parent != null || tween.Started)
        {
            Log.Warn($"a tween{tween.DescribeTarget()} that is killed, nested or already playing cannot be added to a sequence");
            return false;
        }
        return true;
    }

    void Add(Item item)
    {
        // Kept sorted by start; equal starts keep the order they were added in.
        int i = _items.Count;
        while (i > 0 && _items[i - 1].Start > item.Start) i--;
        _items.Insert(i, item);
        _lastStart = item.Start;
        DurationValue = MathF.Max(DurationValue, item.Start + item.Length);
    }

    void Shift(float by)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            var it = _items[i];
            it.Start += by;
            _items[i] = it;
        }
        _lastStart += by;
        DurationValue += by;
    }

    internal override void Startup() { }

    internal override void Render(int loop, float local)
    {
        var to = Progress(loop, local) * DurationValue;
        Drive(_seqTime, to);
    }

    void Drive(float from, float to)
    {
        if (to >= from)
        {
            for (int i = 0; i < _items.Count && !Killed; i++)
            {
                var it = _items[i];
                if (it.Callback != null)
                {
                    if (from < it.Start && it.Start <= to) Fire(it.Callback, "sequence");
                }
                else if (it.Start <= to && it.Start + it.Length >= from)
                    it.Tween!.NestedGoto(to - it.Start, true);
            }
        }
        else
        {
            for (int i = _items.Count - 1; i >= 0 && !Killed; i--)
            {
                var it = _items[i];
                if (it.Callback != null)
                {
                    if (to <= it.Start && it.Start < from) Fire(it.Callback, "sequence");
                }
                else if (it.Start <= from && it.Start + it.Length >= to)
                    it.Tween!.NestedGoto(MathF.Max(0, to - it.Start), false);
            }
        }
        _seqTime = to;
    }

    internal override void OnLoopStarted(int loop)
    {
        if (LoopTypeValue == LoopType.Yoyo) return;
        RewindState();
    }

    internal override void RewindState()
    {
        for (int i = _items.Count - 1; i >= 0; i--)
            _items[i].Tween?.NestedRewind();
        _seqTime = -1;
    }

    internal override void OnKilled()
    {
        foreach (var it in _items)
            it.Tween?.KillSilently();
    }

    internal override bool TargetDead()
    {
        if (base.TargetDead()) return true;
        for (int i = 0; i < _items.Count; i++)
            if (_items[i].Tween is { } t && t.TargetDead()) return true;
        return false;
    }
}
