namespace Pinworks.Engine;

/// <summary>How a looping tween starts each new loop.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value.</summary>
    Restart,
    /// <summary>Play backwards, then forwards again.</summary>
    Yoyo,
    /// <summary>Continue from the end value, adding the change again.</summary>
    Incremental,
}

/// <summary>How a rotation tween reaches its Euler target.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the target orientation (never more than 180°).</summary>
    Fast,
    /// <summary>Interpolates the Euler angles themselves, so 360° is a full turn.</summary>
    FastBeyond360,
}

/// <summary>A value animation over time: a <see cref="Tweener{T}"/> or a <see cref="Sequence"/>.</summary>
/// <remarks>
/// Main thread only. A tween plays as soon as it is created and advances in the frame loop's tween
/// step (after Update), by scaled game time unless <c>SetUpdate(true)</c> makes it real time. Start
/// values are read when the tween first plays (after its delay). A tween whose target is an engine
/// object that gets destroyed is killed silently. Completed tweens are killed unless
/// <c>SetAutoKill(false)</c>. Configure with the fluent methods of <see cref="TweenSettings"/>.
/// </remarks>
public abstract partial class Tween
{
    internal float DurationValue;
    internal float DelayValue;
    internal int LoopsValue = 1;
    internal LoopType LoopTypeValue;
    internal Ease EaseValue = Tweens.DefaultEase;
    internal Func<float, float>? CustomEase;
    internal bool Relative;
    internal bool RealTime;
    internal bool AutoKill = true;
    internal object? TargetValue;
    internal EngineObject? BoundObject;
    internal Sequence? Parent;

    internal bool Killed;
    internal bool Started;
    internal bool Playing = true;
    internal bool IsCompleteFlag;
    bool _startFired;
    internal float DelayLeft;
    int _loop;
    float _local;

    internal Action? OnStartAction, OnUpdateAction, OnStepCompleteAction, OnCompleteAction, OnKillAction;

    /// <summary>Seconds of one loop (the delay not included).</summary>
    public float Duration => DurationValue;
    public float Delay => DelayValue;
    /// <summary>Number of loops; -1 = forever.</summary>
    public int Loops => LoopsValue;
    public LoopType LoopType => LoopTypeValue;
    public Ease Ease => EaseValue;
    /// <summary>The object this tween animates (set by shortcuts or <c>SetTarget</c>), used by <see cref="Tweens.Kill"/>.</summary>
    public object? Target => TargetValue;
    public bool IsRealTime => RealTime;
    /// <summary>False once killed (by hand, by completion with auto-kill, or because its target was destroyed).</summary>
    public bool IsActive => !Killed;
    /// <summary>Active, not paused, not yet complete.</summary>
    public bool IsPlaying => !Killed && Playing && !IsCompleteFlag;
    public bool IsComplete => IsCompleteFlag;
    /// <summary>Loops finished so far.</summary>
    public int CompletedLoops => IsCompleteFlag ? Math.Max(1, LoopsValue) : _loop;
    /// <summary>Seconds played in the current loop.</summary>
    public float ElapsedInLoop => _local;
    /// <summary>True while inside a sequence (the sequence drives it).</summary>
    public bool IsNested => Parent != null;

    /// <summary>Reads start values (and applies relative ends) the first time the tween plays.</summary>
    internal abstract void Startup();

    /// <summary>Shows the state at <paramref name="local"/> seconds into loop <paramref name="loop"/>.</summary>
    internal abstract void Render(int loop, float local);

    /// <summary>Called when a forward pass enters a new loop.</summary>
    internal virtual void OnLoopStarted(int loop) { }

    /// <summary>Puts the tween back at its start state.</summary>
    internal virtual void RewindState() => Render(0, 0);

    internal virtual void OnKilled() { }

    /// <summary>True when the engine object it animates is gone.</summary>
    internal virtual bool TargetDead() => BoundObject is { IsDestroyed: true };

    /// <summary>Length inside a sequence: delay plus all loops (endless loops count once).</summary>
    internal float NestedLength => DelayValue + DurationValue * Math.Max(1, LoopsValue);

    /// <summary>Eased progress of a loop position, yoyo loops mirrored.</summary>
    protected float Progress(int loop, float local)
    {
        var p = DurationValue > 0 ? local / DurationValue : 1f;
        if (LoopTypeValue == LoopType.Yoyo && (loop & 1) == 1) p = 1 - p;
        return CustomEase != null ? CustomEase(p) : Easing.Evaluate(EaseValue, p);
    }

    // ---- playing, driven by the tween manager ----

    internal void Update(float dt)
    {
        if (DelayLeft > 0)
        {
            DelayLeft -= dt;
            if (DelayLeft > 0) return;
            dt = -DelayLeft;
            DelayLeft = 0;
        }
        if (!EnsureStarted()) return;
        Advance(dt);
    }

    bool EnsureStarted()
    {
        if (!Started)
        {
            Started = true;
            Startup();
        }
        if (!_startFired)
        {
            _startFired = true;
            Fire(OnStartAction, "OnStart");
        }
        return !Killed;
    }

    void Advance(float dt)
    {
        int loop = _loop;
        float local = _local + dt;
        bool end = false;
        if (DurationValue <= 0)
        {
            loop = 0; local = 0; end = true;
        }
        else
        {
            // A hair of slack so that n frames of 1/n s finish a 1 s tween despite float rounding.
            float full = DurationValue - 1e-5f;
            int last = LoopsValue < 0 ? int.MaxValue : Math.Max(1, LoopsValue) - 1;
            while (local >= full && loop < last)
            {
                local = MathF.Max(0, local - DurationValue);
                loop++;
            }
            if (local >= full) { local = DurationValue; end = true; }
        }
        MoveTo(loop, local, true);
        if (!Killed && end) Finish();
    }

    void MoveTo(int loop, float local, bool forward)
    {
        if (forward)
        {
            while (_loop < loop)
            {
                Render(_loop, DurationValue);
                Fire(OnStepCompleteAction, "OnStepComplete");
                if (Killed) return;
                _loop++;
                _local = 0;
                OnLoopStarted(_loop);
                if (Killed) return;
            }
        }
        _loop = loop;
        _local = local;
        Render(loop, local);
        if (Killed) return;
        Fire(OnUpdateAction, "OnUpdate");
    }

    void Finish()
    {
        IsCompleteFlag = true;
        Fire(OnStepCompleteAction, "OnStepComplete");
        if (Killed) return;
        Fire(OnCompleteAction, "OnComplete");
        if (!Killed && AutoKill && Parent == null) KillNow();
    }

    /// <summary>Moves a nested tween to <paramref name="time"/> seconds from its start in the sequence (delay included).</summary>
    internal void NestedGoto(float time, bool forward)
    {
        if (Killed) return;
        float t = time - DelayValue;
        int loops = Math.Max(1, LoopsValue);
        float total = DurationValue * loops;
        if (!forward) IsCompleteFlag = false;
        if (t < 0)
        {
            if (Started && !forward) { _loop = 0; _local = 0; RewindState(); }
            return;
        }
        if (!EnsureStarted()) return;
        bool end = t >= total;
        int loop; float local;
        if (end) { loop = loops - 1; local = DurationValue; }
        else { loop = Math.Min((int)(t / DurationValue), loops - 1); local = t - loop * DurationValue; }
        if (!forward && loop < _loop) _loop = loop;
        if (end && IsCompleteFlag) return;
        MoveTo(loop, local, forward);
        if (!Killed && end && forward) Finish();
    }

    internal void NestedRewind()
    {
        IsCompleteFlag = false;
        if (!Started) return;
        _loop = 0; _local = 0;
        RewindState();
    }

    // ---- control ----

    /// <summary>Jumps to the end (the end of the current forward pass for endless loops), fires the
    /// completion callbacks and kills the tween unless auto-kill is off. Nested tweens ignore it.</summary>
    public void Complete()
    {
        if (Killed || IsCompleteFlag || Parent != null) return;
        DelayLeft = 0;
        if (!EnsureStarted()) return;
        int loop;
        if (DurationValue <= 0) loop = 0;
        else if (LoopsValue < 0) loop = _loop + (LoopTypeValue == LoopType.Yoyo && (_loop & 1) == 1 ? 1 : 0);
        else loop = Math.Max(1, LoopsValue) - 1;
        if (loop > _loop && LoopTypeValue != LoopType.Yoyo) OnLoopStarted(loop);
        _loop = loop;
        MoveTo(loop, DurationValue, true);
        if (!Killed) Finish();
    }

    /// <summary>Stops the tween for good, leaving the value where it is, or first jumping to the end
    /// with the completion callbacks when <paramref name="complete"/>. Fires OnKill.</summary>
    public void Kill(bool complete = false)
    {
        if (Killed || Parent != null) return;
        if (complete)
        {
            Complete();
            if (Killed) return;
        }
        KillNow();
    }

    internal void KillNow()
    {
        if (Killed) return;
        Killed = true;
        Playing = false;
        OnKilled();
        Fire(OnKillAction, "OnKill");
    }

    /// <summary>Kill without callbacks (its target is gone, or the manager was reset).</summary>
    internal void KillSilently()
    {
        if (Killed) return;
        Killed = true;
        Playing = false;
        OnKilled();
    }

    /// <summary>Back to the start values and the delay, then plays.</summary>
    public void Restart()
    {
        if (Killed || Parent != null) return;
        Rewind();
        DelayLeft = DelayValue;
        Playing = true;
    }

    /// <summary>Back to the start values, paused where it is.</summary>
    public void Rewind()
    {
        if (Killed || Parent != null) return;
        IsCompleteFlag = false;
        if (!Started) return;
        _loop = 0;
        _local = 0;
        RewindState();
    }

    public void TogglePause()
    {
        if (!Killed) Playing = !Playing;
    }

    internal void Fire(Action? action, string what)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception e) { Log.Error($"tween {what} callback{DescribeTarget()} threw: {e}"); }
    }

    internal string DescribeTarget() => TargetValue switch
    {
        Component c when !c.IsDestroyed => $" on \"{c.Transform.HierarchyPath}\"",
        SceneObject so when !so.IsDestroyed => $" on \"{so.Transform.HierarchyPath}\"",
        null => "",
        var o => $" on {o}",
    };
}
