namespace Pinworks.Engine;

/// <summary>A widget event without arguments (a button's click): the calls authored on the asset
/// (<see cref="Persistent"/>, an event list in the file) first, then the listeners added from code. Listeners added from code are
/// not copied by Instantiate. A listener that throws is logged and the others still run. Main thread.</summary>
public class UiEvent : IRemappable
{
    List<Action> _listeners = new();

    /// <summary>The calls authored on the asset, or null.</summary>
    public EventList? Persistent { get; set; }

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        if (Persistent != null) Guard(Persistent.Invoke);
        foreach (var l in _listeners.ToArray()) Guard(l);
    }

    internal static void Guard(Action a)
    {
        try { a(); }
        catch (Exception e) { Log.Error($"widget event listener threw: {e}"); }
    }

    object IRemappable.CloneRemapped(Func<object?, object?> remap)
    {
        var copy = (UiEvent)MemberwiseClone();
        copy._listeners = new();
        copy.Persistent = Persistent == null ? null : (EventList)((IRemappable)Persistent).CloneRemapped(remap);
        return copy;
    }
}

/// <summary>A widget event with one argument (an event-trigger entry's pointer event); as <see cref="UiEvent"/>.</summary>
public class UiEvent<T> : IRemappable
{
    List<Action<T>> _listeners = new();

    /// <summary>The calls authored on the asset (they take no argument), or null.</summary>
    public EventList? Persistent { get; set; }

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T arg)
    {
        if (Persistent != null) UiEvent.Guard(Persistent.Invoke);
        foreach (var l in _listeners.ToArray()) UiEvent.Guard(() => l(arg));
    }

    object IRemappable.CloneRemapped(Func<object?, object?> remap)
    {
        var copy = (UiEvent<T>)MemberwiseClone();
        copy._listeners = new();
        copy.Persistent = Persistent == null ? null : (EventList)((IRemappable)Persistent).CloneRemapped(remap);
        return copy;
    }
}

/// <summary>The click event of a <see cref="Button"/>.</summary>
public sealed class ButtonClickedEvent : UiEvent { }
