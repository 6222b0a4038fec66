namespace Pinworks.Engine;

/// <summary>The scene's pointer settings and the pointer-over-widget test, as menu code expects to
/// find them on an "EventSystem" object. Routing itself is done by <see cref="PointerRouter"/> every
/// frame, with or without this component. Main thread.</summary>
public class EventSystem : Behaviour
{
    /// <summary>The most recently enabled event system, or null.</summary>
    public static EventSystem? Current { get; private set; }
    public static EventSystem? current => Current;

    /// <summary>Pixels a pointer must move on a widget before it counts as a drag.</summary>
    public float PixelDragThreshold
    {
        get => PointerRouter.WidgetDragThreshold;
        set => PointerRouter.WidgetDragThreshold = value;
    }

    /// <summary>True when the pointer is over a widget that catches it.</summary>
    public bool IsPointerOverGameObject() => UiHitTest.IsPointerOverWidget();

    /// <summary>Appends every widget under the event's position, topmost first.</summary>
    public void RaycastAll(PointerEvent e, List<Graphic> results) => results.AddRange(UiHitTest.RaycastAll(e.Position));

    protected internal override void OnEnable() => Current = this;

    protected internal override void OnDisable()
    {
        if (ReferenceEquals(Current, this)) Current = null;
    }
}
