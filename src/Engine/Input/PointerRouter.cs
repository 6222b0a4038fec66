using System.Numerics;

namespace Pinworks.Engine;

/// <summary>Turns the pointer of each frame into pointer callbacks (run by the frame loop's input
/// step, main thread).</summary>
/// <remarks>
/// At a press the widgets take the pointer first: the topmost raycast-target graphic under it (see
/// <see cref="UiHitTest"/>) is the pressed object, and the press never reaches the scene. Otherwise a
/// ray from the main camera through the pointer goes to <see cref="SceneRaycast"/>, and the object it
/// returns is the pressed object.
/// Each event goes to the nearest object, from the pressed object up through its parents, that has a
/// live behaviour taking that kind (<see cref="Behaviour.WantsPointer"/>), and to every such behaviour
/// on it; so a press on a button's label reaches the button, and a collider on a child reaches the
/// handler on its parent when the child has none.
/// While the pointer is held, every frame it moved sends a drag event to the drag handler with the
/// movement since the previous drag event, even after the pointer has left the object.
/// A release sends pointer-up to the press handler and a click when the pointer is over the same
/// object it was pressed on (for widgets: over an object whose click handler is the press handler).
/// Scene objects start dragging at the first movement and a drag never cancels the tap. On widgets a
/// drag starts after <see cref="WidgetDragThreshold"/> pixels, and when the drag goes to another
/// handler (a scroll view behind a button) the press ends there and the click is cancelled.
/// </remarks>
public static class PointerRouter
{
    /// <summary>Finds the scene object a ray from the main camera hits first (wired to the physics
    /// ray cast by the scene's physics); null = the scene takes no pointer. Main thread.</summary>
    public static Func<Ray, SceneObject?>? SceneRaycast { get; set; } = PhysicsRaycast;

    /// <summary>The default hook: the nearest collider on the ray, trigger touch areas included,
    /// skipping the ignore-raycast layer.</summary>
    public static SceneObject? PhysicsRaycast(Ray ray) =>
        Physics.Raycast(ray, out var hit, float.PositiveInfinity, Layers.DefaultRaycastMask, QueryTriggerInteraction.Collide)
            ? hit.SceneObject : null;

    /// <summary>Pixels a pointer must move on a widget before it counts as a drag.</summary>
    public static float WidgetDragThreshold { get; set; } = 10f;

    static bool _held;
    static bool _onWidget;
    static bool _dragging;
    static bool _eligibleForClick;
    static SceneObject? _pressed;
    static SceneObject? _pressHandler;
    static SceneObject? _clickHandler;
    static SceneObject? _dragHandler;
    static Vector2 _pressPosition, _lastDragPosition, _lastPosition;

    /// <summary>The object the held pointer was pressed on, or null.</summary>
    public static SceneObject? PressedObject => _held && _pressed ? _pressed : null;

    /// <summary>True while a held pointer is being dragged.</summary>
    public static bool IsDragging => _held && _dragging;

    /// <summary>The object the pointer would hit at a screen point now: the topmost widget, else the scene object; null when neither.</summary>
    public static SceneObject? ObjectAt(Vector2 screen, out bool onWidget)
    {
        var g = UiHitTest.Raycast(screen);
        onWidget = g != null;
        if (g != null) return g.SceneObject;
        var hook = SceneRaycast;
        var cam = Camera.Main;
        if (hook == null || cam == null) return null;
        var hit = hook(cam.ScreenPointToRay(new Vector3(screen, 0)));
        return hit ? hit : null;
    }

    internal static void Process()
    {
        var pos = Input.PointerPosition;
        bool up = Input.GetMouseButtonUp(0);
        if (Input.GetMouseButtonDown(0))
        {
            if (_held) Release(_lastPosition); // the old press ends first (its release came in this frame too)
            Press(pos);
            // Down and up together: a click inside the frame, unless the button is down again at its
            // end, when the release belonged to the old press.
            if (up && !Input.GetMouseButton(0)) Release(pos);
        }
        else
        {
            if (_held && pos != _lastPosition) Move(pos);
            if (up && _held) Release(pos);
        }
        _lastPosition = pos;
    }

    static void Press(Vector2 pos)
    {
        _held = true;
        _dragging = false;
        _eligibleForClick = true;
        _pressPosition = _lastDragPosition = _lastPosition = pos;
        _pressed = ObjectAt(pos, out _onWidget);
        var e = Event(pos, Vector2.Zero, _pressed);
        var down = FindHandler(_pressed, PointerEventKind.PointerDown);
        _clickHandler = FindHandler(_pressed, PointerEventKind.PointerClick);
        _dragHandler = FindHandler(_pressed, PointerEventKind.Drag);
        if (_dragHandler == null) _dragHandler = FindHandler(_pressed, PointerEventKind.BeginDrag);
        if (_dragHandler == null) _dragHandler = FindHandler(_pressed, PointerEventKind.EndDrag);
        _pressHandler = down != null ? down : _clickHandler;
        if (down != null) Deliver(down, PointerEventKind.PointerDown, e);
    }

    static void Move(Vector2 pos)
    {
        if (_dragHandler == null || !_dragHandler) return;
        if (!_dragging)
        {
            var threshold = _onWidget ? WidgetDragThreshold : 0f;
            if (Vector2.Distance(pos, _pressPosition) < threshold && threshold > 0) return;
            _dragging = true;
            Deliver(_dragHandler, PointerEventKind.BeginDrag, Event(pos, Vector2.Zero, CurrentAt(pos)));
            if (_onWidget && _pressHandler != null && !ReferenceEquals(_pressHandler, _dragHandler))
            {
                Deliver(_pressHandler, PointerEventKind.PointerUp, Event(pos, Vector2.Zero, CurrentAt(pos)));
                _pressHandler = null;
                _eligibleForClick = false;
            }
        }
        var delta = pos - _lastDragPosition;
        _lastDragPosition = pos;
        Deliver(_dragHandler, PointerEventKind.Drag, Event(pos, delta, CurrentAt(pos)));
    }

    static void Release(Vector2 pos)
    {
        // A release without movement in the same frame still sends the last drag step first.
        if (_dragging && pos != _lastDragPosition && _dragHandler != null) Move(pos);
        var current = ObjectAt(pos, out _);
        var e = Event(pos, Vector2.Zero, current);
        if (_pressHandler != null) Deliver(_pressHandler, PointerEventKind.PointerUp, e);
        if (_eligibleForClick && _clickHandler != null && _pressed)
        {
            bool same = _onWidget
                ? ReferenceEquals(FindHandler(current, PointerEventKind.PointerClick), _clickHandler) && ReferenceEquals(_clickHandler, _pressHandler)
                : ReferenceEquals(current, _pressed);
            if (same) Deliver(_clickHandler, PointerEventKind.PointerClick, e);
        }
        if (_dragging && _dragHandler != null) Deliver(_dragHandler, PointerEventKind.EndDrag, e);
        Clear();
    }

    /// <summary>Forgets a held pointer without sending anything (scene resets, tests).</summary>
    public static void Reset()
    {
        Clear();
        _lastPosition = Vector2.Zero;
    }

    static void Clear()
    {
        _held = _dragging = _eligibleForClick = _onWidget = false;
        _pressed = _pressHandler = _clickHandler = _dragHandler = null;
    }

    static SceneObject? CurrentAt(Vector2 pos) => ObjectAt(pos, out _);

    static PointerEvent Event(Vector2 pos, Vector2 delta, SceneObject? current) => new()
    {
        Position = pos,
        Delta = delta,
        PressPosition = _pressPosition,
        PressedObject = _pressed ? _pressed : null,
        CurrentObject = current,
        OnWidget = _onWidget,
        Dragging = _dragging,
    };

    /// <summary>The pressed object or its nearest ancestor with a live behaviour taking <paramref name="kind"/>.</summary>
    internal static SceneObject? FindHandler(SceneObject? start, PointerEventKind kind)
    {
        for (var t = start ? start!.Transform : null; t != null; t = t.Parent)
        {
            var obj = t.SceneObject;
            if (!obj.ActiveInHierarchy) continue;
            foreach (var c in obj.Components)
                if (c is Behaviour b && b.IsActiveAndEnabled && b.WantsPointer(kind)) return obj;
        }
        return null;
    }

    static void Deliver(SceneObject target, PointerEventKind kind, PointerEvent e)
    {
        if (!target || !target.ActiveInHierarchy) return;
        foreach (var c in target.Components.ToArray())
            if (c is Behaviour b && b.IsActiveAndEnabled && b.WantsPointer(kind)) b.DeliverPointer(kind, e);
    }
}
