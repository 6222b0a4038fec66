using System.Numerics;

namespace Pinworks.Engine;

/// <summary>Hit-tests the widgets of the canvas on its object (the root canvas above it when that
/// one is nested). Same rules as <see cref="UiHitTest"/>, one canvas only. Main thread.</summary>
public class GraphicRaycaster : Component
{
    /// <summary>Appends the graphics of this canvas under <paramref name="e"/>'s position, topmost first.</summary>
    public void Raycast(PointerEvent e, List<Graphic> results) => Raycast(e.Position, results);

    public void Raycast(Vector2 screenPoint, List<Graphic> results)
    {
        var canvas = RootCanvas();
        if (canvas == null) return;
        var items = new List<UiDrawItem>();
        UiTraversal.Collect(canvas, items);
        for (int i = items.Count - 1; i >= 0; i--)
            if (UiHitTest.Hits(items[i], screenPoint)) results.Add(items[i].Graphic);
    }

    Canvas? RootCanvas()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<Canvas>();
            if (c != null && c.IsActiveAndEnabled && c.IsRootCanvas) return c;
        }
        return null;
    }
}
