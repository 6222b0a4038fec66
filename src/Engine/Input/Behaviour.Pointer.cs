using System.Collections.Concurrent;
using System.Reflection;

namespace Pinworks.Engine;

public abstract partial class Behaviour
{
    static readonly ConcurrentDictionary<Type, int> PointerOverrides = new();

    /// <summary>The pointer went down on this object (or on a child that handles no press). Main thread.</summary>
    protected internal virtual void OnPointerDown(PointerEvent e) { }
    /// <summary>The pointer that went down on this object was released, wherever it is now.</summary>
    protected internal virtual void OnPointerUp(PointerEvent e) { }
    /// <summary>A tap: released over the same object it was pressed on.</summary>
    protected internal virtual void OnPointerClick(PointerEvent e) { }
    /// <summary>The pressed pointer started to move (before the first <see cref="OnDrag"/>).</summary>
    protected internal virtual void OnBeginDrag(PointerEvent e) { }
    /// <summary>The pressed pointer moved this frame; <see cref="PointerEvent.Delta"/> is the movement
    /// since the previous drag event. Keeps coming after the pointer has left the object.</summary>
    protected internal virtual void OnDrag(PointerEvent e) { }
    /// <summary>The dragging pointer was released.</summary>
    protected internal virtual void OnEndDrag(PointerEvent e) { }

    /// <summary>Whether this behaviour takes pointer events of a kind. By default: when its class
    /// overrides that callback. An object that takes a kind stops it from going on to its parents.</summary>
    protected internal virtual bool WantsPointer(PointerEventKind kind) =>
        (PointerOverrides.GetOrAdd(GetType(), FindOverrides) & (1 << (int)kind)) != 0;

    static int FindOverrides(Type type)
    {
        int mask = 0;
        foreach (PointerEventKind kind in Enum.GetValues<PointerEventKind>())
        {
            var m = type.GetMethod("On" + kind, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, new[] { typeof(PointerEvent) });
            if (m != null && m.DeclaringType != typeof(Behaviour)) mask |= 1 << (int)kind;
        }
        return mask;
    }

    internal void DeliverPointer(PointerEventKind kind, PointerEvent e)
    {
        switch (kind)
        {
            case PointerEventKind.PointerDown: Lifecycle.Guard(this, "OnPointerDown", () => OnPointerDown(e)); break;
            case PointerEventKind.PointerUp: Lifecycle.Guard(this, "OnPointerUp", () => OnPointerUp(e)); break;
            case PointerEventKind.PointerClick: Lifecycle.Guard(this, "OnPointerClick", () => OnPointerClick(e)); break;
            case PointerEventKind.BeginDrag: Lifecycle.Guard(this, "OnBeginDrag", () => OnBeginDrag(e)); break;
            case PointerEventKind.Drag: Lifecycle.Guard(this, "OnDrag", () => OnDrag(e)); break;
            case PointerEventKind.EndDrag: Lifecycle.Guard(this, "OnEndDrag", () => OnEndDrag(e)); break;
        }
    }
}
