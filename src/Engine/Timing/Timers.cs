namespace Pinworks.Engine;

/// <summary>The timer service: one-shot and looped countdowns in game time (stopped at time scale 0)
/// or real time. A timer with an owner dies silently when the owner is destroyed; one without an
/// owner belongs to the scene it was registered in and dies silently when another scene is loaded.
/// Main thread only.</summary>
public static class Timers
{
    static readonly List<Timer> Active = new(64);
    static Timer[] _buffer = new Timer[64];

    /// <summary>Timers not yet done.</summary>
    public static int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in Active) if (!t.IsDone) n++;
            return n;
        }
    }

    /// <summary>Starts a timer. <paramref name="onUpdate"/> gets the seconds elapsed each frame;
    /// <paramref name="owner"/> binds the timer's life to a component (and so to its object).</summary>
    public static Timer Register(float duration, Action onComplete, Action<float>? onUpdate = null,
        bool isLooped = false, bool useRealTime = false, Component? owner = null)
    {
        var t = new Timer(duration, onComplete, onUpdate, isLooped, useRealTime, owner);
        Active.Add(t);
        return t;
    }

    public static void Cancel(Timer? timer) => timer?.Cancel();

    public static void CancelAll()
    {
        foreach (var t in Active) t.Cancel();
        Active.Clear();
    }

    public static void PauseAll()
    {
        foreach (var t in Active) t.Pause();
    }

    public static void ResumeAll()
    {
        foreach (var t in Active) t.Resume();
    }

    /// <summary>One frame of every timer. The list is copied first, so timers registered or cancelled
    /// by a callback take effect safely (new ones count from the next frame).</summary>
    internal static void Update()
    {
        int n = Active.Count;
        if (n == 0) return;
        if (_buffer.Length < n) _buffer = new Timer[Math.Max(n, _buffer.Length * 2)];
        Active.CopyTo(_buffer);
        float game = Time.DeltaTime, real = Time.UnscaledDeltaTime;
        for (int i = 0; i < n; i++) _buffer[i].Step(game, real);
        Array.Clear(_buffer, 0, n);
        Active.RemoveAll(static t => t.IsDone);
    }

    /// <summary>Drops every timer without firing (tests and tools).</summary>
    public static void Reset() => CancelAll();
}
