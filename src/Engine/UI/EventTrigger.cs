namespace Pinworks.Engine;

/// <summary>The pointer events an <see cref="EventTrigger"/> entry can listen to.</summary>
public enum EventTriggerType { PointerDown, PointerUp, PointerClick, BeginDrag, Drag, EndDrag }

/// <summary>The listeners of one event-trigger entry.</summary>
public sealed class TriggerEvent : UiEvent<PointerEvent> { }

/// <summary>One entry of an <see cref="EventTrigger"/>: the event it listens to and its listeners.</summary>
[Serializable]
public sealed class EventTriggerEntry
{
    public EventTriggerType eventID;
    public TriggerEvent callback = new();
}

/// <summary>Runs listeners for chosen pointer events of its object: a widget, or a scene object with a
/// collider (the router delivers to both). Only the kinds it has entries for stop the event from
/// reaching handlers above it in the hierarchy. Main thread.</summary>
public class EventTrigger : Behaviour
{
    public List<EventTriggerEntry> triggers = new();

    /// <summary>Adds an entry for <paramref name="type"/> with one listener.</summary>
    public EventTriggerEntry Add(EventTriggerType type, Action<PointerEvent> listener)
    {
        var entry = new EventTriggerEntry { eventID = type };
        entry.callback.AddListener(listener);
        triggers.Add(entry);
        return entry;
    }

    protected internal override bool WantsPointer(PointerEventKind kind)
    {
        foreach (var t in triggers)
            if (Matches(t.eventID, kind)) return true;
        return false;
    }

    static bool Matches(EventTriggerType t, PointerEventKind k) => (int)t == (int)k;

    void Run(PointerEventKind kind, PointerEvent e)
    {
        foreach (var t in triggers.ToArray())
            if (Matches(t.eventID, kind)) t.callback.Invoke(e);
    }

    protected internal override void OnPointerDown(PointerEvent e) => Run(PointerEventKind.PointerDown, e);
    protected internal override void OnPointerUp(PointerEvent e) => Run(PointerEventKind.PointerUp, e);
    protected internal override void OnPointerClick(PointerEvent e) => Run(PointerEventKind.PointerClick, e);
    protected internal override void OnBeginDrag(PointerEvent e) => Run(PointerEventKind.BeginDrag, e);
    protected internal override void OnDrag(PointerEvent e) => Run(PointerEventKind.Drag, e);
    protected internal override void OnEndDrag(PointerEvent e) => Run(PointerEventKind.EndDrag, e);
}
