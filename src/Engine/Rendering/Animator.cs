namespace Pinworks.Engine;

/// <summary>The animation state of a model: named bool, trigger, float and int parameters, and the
/// <see cref="parts"/> that turn them into procedural motion of child transforms (walk swing, swim,
/// wave, win jump, falling over), applied every frame after Update (see Animator.Pose.cs).</summary>
/// <remarks>Setting a bool to true or firing a trigger enters the state of that name: it becomes
/// <see cref="CurrentState"/> and <see cref="StateEntered"/> is raised at once (main thread).
/// Unknown parameters read as false / 0.</remarks>
public partial class Animator : Behaviour
{
    public List<AnimatorPart> parts = new();
    /// <summary>Playback speed multiplier of every motion.</summary>
    public float speed = 1;
    /// <summary>Kept for authored data: procedural motion never moves the root here.</summary>
    public bool applyRootMotion;
    /// <summary>Seconds a part takes to blend in or out when its parameter changes.</summary>
    public float blendTime = 0.15f;

    readonly Dictionary<string, bool> _bools = new();
    readonly Dictionary<string, float> _floats = new();
    readonly Dictionary<string, int> _ints = new();
    readonly Dictionary<string, float> _triggerTimes = new();

    /// <summary>Raised with the state name when a bool turns on or a trigger fires (main thread).</summary>
    public event Action<string>? StateEntered;

    /// <summary>The last state entered ("" before any).</summary>
    public string CurrentState { get; private set; } = "";

    public void SetBool(string name, bool value)
    {
        var old = GetBool(name);
        _bools[name] = value;
        if (value && !old) Enter(name);
    }

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    /// <summary>Fires a trigger: it stays set until reset or until the motion bound to it completed one cycle.</summary>
    public void SetTrigger(string name)
    {
        _triggerTimes[name] = _clock;
        Enter(name);
    }

    public void ResetTrigger(string name) => _triggerTimes.Remove(name);

    public bool IsTriggerSet(string name) => _triggerTimes.ContainsKey(name);

    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0;
    public void SetInteger(string name, int value) => _ints[name] = value;
    public int GetInteger(string name) => _ints.TryGetValue(name, out var v) ? v : 0;

    void Enter(string state)
    {
        CurrentState = state;
        StateEntered?.Invoke(state);
    }

    /// <summary>How strongly a parameter drives its parts right now: 1 for an on bool or a live
    /// trigger, the value of a float or int, 0 when off.</summary>
    public float ParameterWeight(string name, float cycleSeconds)
    {
        if (_bools.TryGetValue(name, out var b)) return b ? 1 : 0;
        if (_triggerTimes.TryGetValue(name, out var t)) return _clock - t <= cycleSeconds ? 1 : 0;
        if (_floats.TryGetValue(name, out var f)) return MathF.Max(0, f);
        if (_ints.TryGetValue(name, out var i)) return Math.Max(0, i);
        return 0;
    }
}
