namespace Pinworks.Engine;

/// <summary>The tween manager: every playing tween, advanced once per frame by the frame loop.
/// Main thread only.</summary>
public static class Tweens
{
    static readonly List<Tween> Active = new(256);

    /// <summary>The ease of new tweens (sequences always start linear).</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens alive at top level (not counting those inside sequences).</summary>
    public static int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in Active) if (!t.Killed && t.Parent == null) n++;
            return n;
        }
    }

    /// <summary>Reserves room for this many tweens and sequences so the lists do not grow while playing.</summary>
    public static void SetCapacity(int tweens, int sequences)
    {
        var want = Math.Max(0, tweens) + Math.Max(0, sequences);
        if (Active.Capacity < want) Active.Capacity = want;
    }

    internal static void Add(Tween t) => Active.Add(t);

    /// <summary>One frame of every tween: game-time ones by <see cref="Time.DeltaTime"/>, real-time ones
    /// by <see cref="Time.UnscaledDeltaTime"/>. Tweens created during the step start next frame.</summary>
    internal static void Update()
    {
        float game = Time.DeltaTime, real = Time.UnscaledDeltaTime;
        int count = Active.Count;
        // The bound on Count too: a callback may reset the manager mid-step.
        for (int i = 0; i < count && i < Active.Count; i++)
        {
            var t = Active[i];
            if (t.Killed || t.Parent != null) continue;
            if (t.TargetDead()) { t.KillSilently(); continue; }
            if (!t.Playing || t.IsCompleteFlag) continue;
            try { t.Update(t.RealTime ? real : game); }
            catch (Exception e)
            {
                Log.Error($"tween{t.DescribeTarget()} failed and was killed: {e}");
                t.KillSilently();
            }
        }
        Compact();
    }

    static void Compact()
    {
        int w = 0;
        for (int r = 0; r < Active.Count; r++)
        {
            var t = Active[r];
            if (t.Killed || t.Parent != null) continue;
            if (w != r) Active[w] = t;
            w++;
        }
        if (w < Active.Count) Active.RemoveRange(w, Active.Count - w);
    }

    static bool Matches(Tween t, object target)
    {
        if (t.Killed || t.Parent != null || t.TargetValue == null) return false;
        if (ReferenceEquals(t.TargetValue, target)) return true;
        // Killing "the tweens of an object" also takes those of its components (its transform above all).
        return target is SceneObject so && t.TargetValue is Component c && Owns(so, c);
    }

    static bool Owns(SceneObject so, Component c)
    {
        foreach (var own in so.Components) if (ReferenceEquals(own, c)) return true;
        return false;
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/> (for a scene object, also
    /// those targeting its components), completing them first when asked. Returns how many.</summary>
    public static int Kill(object? target, bool complete = false)
    {
        if (target == null) return 0;
        int n = 0;
        for (int i = 0; i < Active.Count; i++)
        {
            var t = Active[i];
            if (!Matches(t, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>Completes every tween of the target without killing those with auto-kill off.</summary>
    public static int Complete(object? target)
    {
        if (target == null) return 0;
        int n = 0;
        for (int i = 0; i < Active.Count; i++)
            if (Matches(Active[i], target)) { Active[i].Complete(); n++; }
        return n;
    }

    public static int Pause(object? target) => ForTarget(target, t => t.Pause());
    public static int Play(object? target) => ForTarget(target, t => t.Play());
    public static int Restart(object? target) => ForTarget(target, t => t.Restart());

    /// <summary>True when a live tween animates the target.</summary>
    public static bool IsTweening(object? target)
    {
        if (target == null) return false;
        foreach (var t in Active) if (Matches(t, target) && t.IsPlaying) return true;
        return false;
    }

    static int ForTarget(object? target, Action<Tween> act)
    {
        if (target == null) return 0;
        int n = 0;
        for (int i = 0; i < Active.Count; i++)
            if (Matches(Active[i], target)) { act(Active[i]); n++; }
        return n;
    }

    /// <summary>Kills every tween (completing them first when asked).</summary>
    public static int KillAll(bool complete = false)
    {
        int n = 0;
        for (int i = 0; i < Active.Count; i++)
        {
            var t = Active[i];
            if (t.Killed || t.Parent != null) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public static void PauseAll()
    {
        foreach (var t in Active) if (!t.Killed && t.Parent == null) t.Playing = false;
    }

    public static void PlayAll()
    {
        foreach (var t in Active) if (!t.Killed && t.Parent == null) t.Playing = true;
    }

    /// <summary>Drops every tween without callbacks and restores the defaults (tests and tools).</summary>
    public static void Reset()
    {
        foreach (var t in Active) t.KillSilently();
        Active.Clear();
        DefaultEase = Ease.OutQuad;
    }
}
