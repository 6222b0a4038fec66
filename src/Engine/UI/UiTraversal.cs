namespace Pinworks.Engine;

/// <summary>One graphic to draw: its frame, the screen rectangle it is clipped to by masks above it
/// (null = not clipped; screen pixels, bottom-left origin), and whether it is drawn at all (a mask's
/// own graphic may be hidden while it still clips and catches the pointer).</summary>
public readonly record struct UiDrawItem(Graphic Graphic, UiFrame Frame, UiRect? Clip, bool Visible);

/// <summary>Walks the widgets of the active scene in drawing order: root canvases by ascending sort
/// order, and under each canvas the hierarchy depth first, parents before children and earlier
/// siblings before later ones (so later siblings draw on top). Hit tests walk the same list backwards.
/// Main thread.</summary>
public static class UiTraversal
{
    /// <summary>The live root canvases of the active scene, in drawing order.</summary>
    public static List<Canvas> RootCanvases()
    {
        var list = new List<Canvas>();
        foreach (var b in SceneManager.ActiveScene.LiveBehaviours)
            if (b is Canvas c && c.IsActiveAndEnabled && c.IsRootCanvas) list.Add(c);
        return list.OrderBy(c => c.SortOrder).ToList();
    }

    /// <summary>Every visible-or-hit-testable graphic of every root canvas, in drawing order.</summary>
    public static List<UiDrawItem> Collect()
    {
        var items = new List<UiDrawItem>();
        CollectInto(items);
        return items;
    }

    /// <summary>As <see cref="Collect()"/>, into a list the caller keeps (cleared first).</summary>
    internal static void CollectInto(List<UiDrawItem> items)
    {
        items.Clear();
        foreach (var c in RootCanvases()) Collect(c, items);
    }

    /// <summary>Appends the graphics under one root canvas, in drawing order.</summary>
    public static void Collect(Canvas canvas, List<UiDrawItem> items)
    {
        if (!canvas.IsActiveAndEnabled) return;
        Visit(canvas.SceneObject, UiLayout.CanvasFrame(canvas), null, items);
    }

    static void Visit(SceneObject obj, UiFrame frame, UiRect? clip, List<UiDrawItem> items)
    {
        // Index loops: enumerating the read-only list interfaces would allocate per object.
        var components = obj.Components;
        Mask? mask = null;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Mask m && m.IsActiveAndEnabled) { mask = m; break; }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.IsActiveAndEnabled)
                items.Add(new UiDrawItem(g, frame, clip, mask == null || mask.ShowMaskGraphic));
        if (mask != null)
        {
            var bounds = frame.ScreenBounds;
            clip = clip is { } outer ? outer.Intersect(bounds) : bounds;
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var co = children[i].SceneObject;
            if (!co.ActiveInHierarchy) continue;
            Visit(co, UiLayout.Child(frame, co), clip, items);
        }
    }
}
