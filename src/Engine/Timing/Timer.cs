namespace Pinworks.Engine;

/// <summary>A countdown registered with <see cref="Timers"/>: runs its completion action once the
/// duration has passed (again and again when looped). Main thread only.</summary>
public sealed class Timer
{
    readonly Action? _onComplete;
    readonly Action<float>? _onUpdate;
    readonly Component? _owner;
    readonly bool _hasOwner;
    internal readonly Scene? RegisteredIn;

    internal Timer(float duration, Action? onComplete, Action<float>? onUpdate, bool isLooped, bool useRealTime, Component? owner)
    {
        Duration = MathF.Max(0, duration);
        _onComplete = onComplete;
        _onUpdate = onUpdate;
        IsLooped = isLooped;
        UsesRealTime = useRealTime;
        _owner = owner;
        _hasOwner = owner is not null;
        RegisteredIn = SceneManager.ActiveScene;
    }

    public float Duration { get; }
    public bool IsLooped { get; }
    /// <summary>True: counts real time and keeps going at time scale 0.</summary>
    public bool UsesRealTime { get; }
    /// <summary>Seconds counted in the current run.</summary>
    public float Elapsed { get; private set; }
    public float Remaining => MathF.Max(0, Duration - Elapsed);
    /// <summary>Elapsed as a fraction of the duration (1 for a zero duration).</summary>
    public float Ratio => Duration > 0 ? Mathx.Clamp01(Elapsed / Duration) : 1;
    public bool IsCompleted { get; private set; }
    public bool IsCancelled { get; private set; }
    public bool IsPaused { get; private set; }
    /// <summary>Finished, cancelled, or dropped because its owner was destroyed.</summary>
    public bool IsDone => IsCompleted || IsCancelled;
    /// <summary>The component the timer dies with, if any.</summary>
    public Component? Owner => _owner;

    public void Cancel() => IsCancelled = true;
    public void Pause() => IsPaused = true;
    public void Resume() => IsPaused = false;

    /// <summary>True when the timer must die without firing: its owner is gone, or (ownerless)
    /// the scene it was registered in has been replaced by a load.</summary>
    internal bool Orphaned => _hasOwner ? _owner!.IsDestroyed : !ReferenceEquals(RegisteredIn, SceneManager.ActiveScene);

    internal void Step(float gameDelta, float realDelta)
    {
        if (IsDone || IsPaused) return;
        if (Orphaned) { IsCancelled = true; return; }
        Elapsed += UsesRealTime ? realDelta : gameDelta;
        if (_onUpdate != null)
        {
            Guard(_onUpdate, MathF.Min(Elapsed, Duration));
            if (IsDone) return;
        }
        if (Elapsed < Duration) return;
        if (IsLooped)
            Elapsed = Duration > 0 ? Elapsed % Duration : 0;
        else
            IsCompleted = true;
        if (_onComplete != null) Guard(_onComplete);
    }

    void Guard(Action a)
    {
        try { a(); }
        catch (Exception e) { Log.Error($"timer completion{OwnerText()} threw: {e}"); }
    }

    void Guard(Action<float> a, float value)
    {
        try { a(value); }
        catch (Exception e) { Log.Error($"timer update{OwnerText()} threw: {e}"); }
    }

    string OwnerText() => _hasOwner && !_owner!.IsDestroyed ? $" of {_owner.GetType().Name} on \"{_owner.Transform.HierarchyPath}\"" : "";
}
