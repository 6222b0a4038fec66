using System.Numerics;

namespace Pinworks.Engine;

/// <summary>The pointer callbacks a behaviour can receive.</summary>
public enum PointerEventKind { PointerDown, PointerUp, PointerClick, BeginDrag, Drag, EndDrag }

/// <summary>What a pointer callback is told. Positions are screen pixels, bottom-left origin.</summary>
public sealed class PointerEvent
{
    public PointerEvent() { }

    /// <summary>An event at a screen point, used as press position too (for raycasts from code).</summary>
    public PointerEvent(Vector2 position)
    {
        Position = position;
        PressPosition = position;
    }

    /// <summary>The pointer now.</summary>
    public Vector2 Position { get; set; }
    /// <summary>Movement since the previous drag event (zero for other events), in screen pixels.</summary>
    public Vector2 Delta { get; set; }
    /// <summary>Where the press happened.</summary>
    public Vector2 PressPosition { get; set; }
    /// <summary>The object the press hit (a widget or a scene object with a collider), or null.</summary>
    public SceneObject? PressedObject { get; set; }
    /// <summary>The object under the pointer when this event was raised, or null.</summary>
    public SceneObject? CurrentObject { get; set; }
    /// <summary>True when the press went to a widget rather than to the scene.</summary>
    public bool OnWidget { get; set; }
    /// <summary>True once the pointer has moved far enough to count as a drag.</summary>
    public bool Dragging { get; set; }
    /// <summary>Always 0: the mouse's left button, or the single finger.</summary>
    public int Button => 0;

    public Vector2 position => Position;
    public Vector2 delta => Delta;
    public Vector2 pressPosition => PressPosition;
}
