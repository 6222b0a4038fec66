using System.Numerics;

namespace Pinworks.Engine;

public partial class Animator
{
    sealed class PartState
    {
        public Transform? Target;
        public Vector3 RestPosition;
        public Quaternion RestRotation;
        public Vector3 RestScale;
        public bool RestActive;
        public float Weight;
    }

    readonly Dictionary<AnimatorPart, PartState> _states = new();
    float _clock;

    /// <summary>Seconds of animation time (scaled by <see cref="speed"/>) since the animator started.</summary>
    public float Clock => _clock;

    protected internal override void LateUpdate() => Advance(Time.DeltaTime);

    /// <summary>Moves the animation clock by <paramref name="dt"/> seconds and poses every part.</summary>
    public void Advance(float dt)
    {
        _clock += dt * speed;
        ExpireTriggers();
        ApplyPose(dt);
    }

    void ExpireTriggers()
    {
        if (_triggerTimes.Count == 0) return;
        foreach (var name in _triggerTimes.Keys.ToArray())
        {
            var longest = LongestCycle(name);
            if (_clock - _triggerTimes[name] > longest + blendTime) _triggerTimes.Remove(name);
        }
    }

    static float CycleSeconds(AnimatorPart p) => p.frequency > 0 ? 1f / p.frequency : 0.5f;

    /// <summary>The longest cycle of the parts driven by <paramref name="parameter"/> (0.5 s when none is).</summary>
    float LongestCycle(string parameter)
    {
        float longest = float.NegativeInfinity;
        foreach (var p in parts)
            if (p.parameter == parameter) longest = MathF.Max(longest, CycleSeconds(p));
        return float.IsNegativeInfinity(longest) ? 0.5f : longest;
    }

    void ApplyPose(float dt)
    {
        // Start every posed transform from rest, then add each part's motion, so several parts may
        // move the same transform (a walk swing and a wave on one arm).
        var touched = _touched;
        touched.Clear();
        foreach (var p in parts)
        {
            var s = StateOf(p);
            if (s.Target == null) continue;
            if (touched.Add(s.Target))
            {
                s.Target.LocalPosition = s.RestPosition;
                s.Target.LocalRotation = s.RestRotation;
                s.Target.LocalScale = s.RestScale;
            }
        }
        var hidden = _hidden;
        hidden.Clear();
        foreach (var p in parts)
        {
            var s = StateOf(p);
            if (s.Target == null) continue;
            var target = ParameterWeight(p.parameter, CycleSeconds(p));
            if (p.invert) target = target > 0 ? 0 : 1;
            var step = blendTime <= 0 ? 1 : dt / blendTime;
            s.Weight = Mathx.MoveTowards(s.Weight, MathF.Min(target, 4), step * MathF.Max(1, target));
            if (p.motion == PartMotion.Hide)
            {
                hidden[s.Target] = (hidden.TryGetValue(s.Target, out var h) && h) || target > 0;
                continue;
            }
            if (s.Weight <= 0) continue;
            Apply(p, s.Target, s.Weight);
        }
        foreach (var (t, hide) in hidden)
        {
            var want = RestActiveOf(t) && !hide;
            if (t.SceneObject.ActiveSelf != want) t.SceneObject.SetActive(want);
        }
    }

    // Kept between frames: a pose is applied every frame, and fresh collections made garbage each time.
    readonly HashSet<Transform> _touched = new();
    readonly Dictionary<Transform, bool> _hidden = new();

    bool RestActiveOf(Transform t) => SharedState(t)?.RestActive ?? true;

    // A loop, not a lambda: a lambda capturing a local of StateOf made a closure at every call.
    PartState? SharedState(Transform t)
    {
        foreach (var st in _states.Values)
            if (st.Target == t) return st;
        return null;
    }

    void Apply(AnimatorPart p, Transform t, float weight)
    {
        var wave = p.frequency > 0 ? MathF.Sin((_clock * p.frequency + p.phase) * MathF.PI * 2) : 1;
        var axis = p.axis.LengthSquared() > 0 ? Vector3.Normalize(p.axis) : Vector3.UnitX;
        switch (p.motion)
        {
            case PartMotion.Swing:
                t.LocalRotation = Quaternion.CreateFromAxisAngle(axis, p.amplitude * wave * weight * Mathx.Deg2Rad) * t.LocalRotation;
                break;
            case PartMotion.Turn:
                var angle = p.frequency > 0 ? (_clock * p.frequency + p.phase) * 360f : p.amplitude * weight;
                t.LocalRotation = Quaternion.CreateFromAxisAngle(axis, angle * Mathx.Deg2Rad) * t.LocalRotation;
                break;
            case PartMotion.Bob:
                // A bob rises from rest and comes back (a hop), rather than sinking below it.
                var lift = p.frequency > 0 ? MathF.Abs(wave) : 1;
                t.LocalPosition += axis * p.amplitude * lift * weight;
                break;
            case PartMotion.Scale:
                t.LocalScale *= 1 + p.amplitude * wave * weight;
                break;
        }
    }

    PartState StateOf(AnimatorPart p)
    {
        if (_states.TryGetValue(p, out var s) && (s.Target == null || !s.Target.IsDestroyed)) return s;
        s = new PartState();
        var t = string.IsNullOrEmpty(p.path) ? Transform : Transform.Find(p.path);
        if (t == null) Log.Warn($"animator on \"{Transform.HierarchyPath}\": no part \"{p.path}\"");
        else
        {
            // Parts sharing a transform share its rest pose (the first one read it untouched).
            var shared = SharedState(t);
            s.Target = t;
            s.RestPosition = shared?.RestPosition ?? t.LocalPosition;
            s.RestRotation = shared?.RestRotation ?? t.LocalRotation;
            s.RestScale = shared?.RestScale ?? t.LocalScale;
            s.RestActive = shared?.RestActive ?? t.SceneObject.ActiveSelf;
        }
        _states[p] = s;
        return s;
    }

    /// <summary>Forgets the rest poses (call after moving parts by hand while the animator is idle).</summary>
    public void Rebind() => _states.Clear();
}
