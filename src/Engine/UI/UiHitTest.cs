using System.Numerics;

namespace Pinworks.Engine;

/// <summary>Which widgets are under a screen point: the raycast-target graphics of the live canvases
/// whose rectangle (turned and scaled as drawn) contains the point and that no mask clips there.
/// Topmost first (higher canvas sort order, then later in the hierarchy). Main thread.</summary>
public static class UiHitTest
{
    // The draw list of a menu runs to a thousand items (over 85 KB): built afresh for every test it
    // would land on the large-object heap each frame the pointer is checked.
    static readonly List<UiDrawItem> Items = new();

    /// <summary>Every hit graphic at a screen point (pixels, bottom-left origin), topmost first.</summary>
    public static List<Graphic> RaycastAll(Vector2 screenPoint)
    {
        var items = Items;
        UiTraversal.CollectInto(items);
        var hits = new List<Graphic>();
        for (int i = items.Count - 1; i >= 0; i--)
            if (Hits(items[i], screenPoint)) hits.Add(items[i].Graphic);
        items.Clear();
        return hits;
    }

    /// <summary>The topmost hit graphic at a screen point, or null.</summary>
    public static Graphic? Raycast(Vector2 screenPoint)
    {
        var items = Items;
        UiTraversal.CollectInto(items);
        Graphic? hit = null;
        for (int i = items.Count - 1; i >= 0; i--)
            if (Hits(items[i], screenPoint)) { hit = items[i].Graphic; break; }
        items.Clear();   // hold no widgets of a scene that may be unloaded next
        return hit;
    }

    /// <summary>True when the pointer is over a widget that catches it (a press there goes to the menus).</summary>
    public static bool IsPointerOverWidget() => Raycast(Input.PointerPosition) != null;

    public static bool IsPointerOverWidget(Vector2 screenPoint) => Raycast(screenPoint) != null;

    internal static bool Hits(in UiDrawItem item, Vector2 p) =>
        item.Graphic.RaycastTarget
        && (item.Clip is not { } clip || clip.Contains(p))
        && item.Frame.ContainsScreenPoint(p);
}
