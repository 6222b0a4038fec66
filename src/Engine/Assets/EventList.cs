namespace Pinworks.Engine;

/// <summary>A list of calls authored on a component (<c>finishDo</c>, <c>delayDo</c> …): each entry
/// calls one public operation of an object of the same tree with fixed arguments. Entries are bound
/// when the asset loads; <c>Instantiate</c> points them at the copy. Main thread.</summary>
/// <remarks>Declare it initialised (<c>public EventList finishDo = new();</c>) so code can always
/// call <see cref="Invoke"/>; an asset replaces it with the authored calls. Code may also add
/// run-time listeners (<see cref="AddListener"/>); they run after the bound calls and are not
/// copied by Instantiate, since they close over the objects they were made for.</remarks>
public sealed class EventList : IRemappable
{
    readonly List<EventCall> _calls;
    List<Action>? _listeners;

    /// <summary>An empty list (what a component declares; an asset replaces it).</summary>
    public EventList() => _calls = new List<EventCall>();

    internal EventList(List<EventCall> calls) => _calls = calls;

    /// <summary>The bound calls in the order they run.</summary>
    public IReadOnlyList<EventCall> Calls => _calls;
    public int Count => _calls.Count;

    /// <summary>Runs every call in order. A call whose target was destroyed is skipped; a call that
    /// throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        // A call may add to this list (rare); only the calls present at the start run.
        int n = _calls.Count;
        for (int i = 0; i < n && i < _calls.Count; i++) _calls[i].Invoke();
        if (_listeners == null || _listeners.Count == 0) return;
        foreach (var listener in _listeners.ToArray())
        {
            try { listener(); }
            catch (Exception e) { Log.Error($"event listener {listener.Method.Name} threw: {e}"); }
        }
    }

    /// <summary>Adds a run-time listener (main thread); it is not part of copies made by Instantiate.</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        (_listeners ??= new List<Action>()).Add(listener);
    }

    /// <summary>Removes one registration of <paramref name="listener"/>, if present.</summary>
    public void RemoveListener(Action listener) => _listeners?.Remove(listener);

    /// <summary>Removes every run-time listener; the bound calls stay.</summary>
    public void RemoveAllListeners() => _listeners?.Clear();

    /// <summary>Adds a call from code with already-typed arguments, under the same rules as an asset
    /// entry. Throws <see cref="ArgumentException"/> when no such operation exists.</summary>
    public void Add(EngineObject target, string method, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(target);
        _calls.Add(EventBinder.BindFromCode(target, method, args));
    }

    /// <summary>Removes every call (this list only; copies keep theirs).</summary>
    public void Clear() => _calls.Clear();

    object IRemappable.CloneRemapped(Func<object?, object?> remap)
    {
        var copy = new List<EventCall>(_calls.Count);
        foreach (var c in _calls) copy.Add(c.Remapped(remap));
        return new EventList(copy);
    }
}

/// <summary>One bound entry of an <see cref="EventList"/>: a target, the operation and its arguments.</summary>
public sealed class EventCall
{
    readonly EventBinder.Callable _callable;
    readonly object?[] _args;

    internal EventCall(EngineObject target, EventBinder.Callable callable, object?[] args)
    {
        Target = target;
        _callable = callable;
        _args = args;
    }

    /// <summary>The object or component called: in a copy, the copy's own.</summary>
    public EngineObject Target { get; }
    /// <summary>The method or property name.</summary>
    public string Method => _callable.Name;
    /// <summary>The arguments, already converted to the parameter types (optional ones filled in).</summary>
    public IReadOnlyList<object?> Args => _args;

    internal void Invoke()
    {
        if (!Target)
        {
            Log.Warn($"event call {Method}: its target was destroyed; skipped");
            return;
        }
        try { _callable.Invoke(Target, _args); }
        catch (Exception e)
        {
            var inner = e is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : e;
            Log.Error($"event call {Target.Name}.{Method} threw: {inner}");
        }
    }

    internal EventCall Remapped(Func<object?, object?> remap)
    {
        var args = new object?[_args.Length];
        for (int i = 0; i < args.Length; i++) args[i] = _args[i] is EngineObject ? remap(_args[i]) : _args[i];
        return new EventCall((EngineObject)remap(Target)!, _callable, args);
    }
}
