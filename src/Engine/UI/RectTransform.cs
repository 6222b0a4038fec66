using System.Numerics;

namespace Pinworks.Engine;

/// <summary>Places a widget inside its parent's rectangle, in canvas units (y up). It sits beside the
/// object's <see cref="Transform"/>: the rectangle comes from the anchors, pivot, anchored position and
/// size delta here, while the local scale and the Z rotation of the Transform scale and turn the widget
/// about its pivot (so scale and rotation tweens work on menus). The Transform's position is not used
/// for widgets. An object under a canvas without a RectTransform takes its parent's rectangle. Main thread.</summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower-left anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    /// <summary>Upper-right anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    /// <summary>The point of the rectangle (fraction of its size) that the anchored position places, and that scale and rotation turn about.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);
    /// <summary>Offset of the pivot from the anchor reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition;
    /// <summary>Size added to the distance between the anchors, in canvas units (the size itself when the anchors meet).</summary>
    public Vector2 SizeDelta = new(100, 100);

    public Vector2 anchorMin { get => AnchorMin; set => AnchorMin = value; }
    public Vector2 anchorMax { get => AnchorMax; set => AnchorMax = value; }
    public Vector2 pivot { get => Pivot; set => Pivot = value; }
    public Vector2 anchoredPosition { get => AnchoredPosition; set => AnchoredPosition = value; }
    public Vector2 sizeDelta { get => SizeDelta; set => SizeDelta = value; }

    /// <summary>Stretches the rectangle over the whole parent (anchors 0..1, no size delta, centred).</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>This rectangle in its own space (canvas units, origin at the pivot), given the parent's rectangle.</summary>
    public UiRect RectIn(UiRect parent, out Vector2 pivotInParent)
    {
        var aMin = parent.Min + parent.Size * AnchorMin;
        var aMax = parent.Min + parent.Size * AnchorMax;
        var size = aMax - aMin + SizeDelta;
        pivotInParent = aMin + (aMax - aMin) * Pivot + AnchoredPosition;
        var min = -size * Pivot;
        return new UiRect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Where the widget is on screen now, or null when it is not under an active canvas.</summary>
    public UiFrame? Frame => UiLayout.TryGetFrame(SceneObject, out var f) ? f : null;

    /// <summary>The rectangle in its own space (canvas units, origin at the pivot); empty when not under a canvas.</summary>
    public UiRect Rect => Frame?.Rect ?? default;

    /// <summary>Axis-aligned screen rectangle in pixels (bottom-left origin); empty when not under a canvas.</summary>
    public UiRect ScreenRect => Frame?.ScreenBounds ?? default;

    /// <summary>Centre of the rectangle in screen pixels (bottom-left origin).</summary>
    public Vector2 ScreenCenter => Frame?.ScreenCenter ?? default;

    public bool ContainsScreenPoint(Vector2 screen) => Frame is { } f && f.ContainsScreenPoint(screen);

    /// <summary>The anchored position that would put this widget's pivot on a screen point (pixels,
    /// bottom-left origin); null when the parent is not under an active canvas.</summary>
    public Vector2? AnchoredPositionForScreenPoint(Vector2 screen)
    {
        var parent = Transform.Parent;
        if (parent == null || !UiLayout.TryGetFrame(parent.SceneObject, out var pf) || !pf.ScreenToLocal(screen, out var local)) return null;
        RectIn(pf.Rect, out var pivotNow);
        return AnchoredPosition + (local - pivotNow);
    }

    /// <summary>The root canvas this widget draws under, or null.</summary>
    public Canvas? Canvas => Frame?.Canvas;
}
