using System.Numerics;

namespace Pinworks.Engine;

/// <summary>Lays out the active children of its object in a grid from the top left, row by row
/// (one column = a vertical list), and can grow its own height to fit them (for scroll-view content).
/// Applied when enabled and after every frame's updates, so tiles added or hidden in code line up by
/// the time they are drawn. Sizes are canvas units. Main thread.</summary>
public class GridLayoutGroup : Behaviour
{
    public Vector2 CellSize = new(200, 200);
    public Vector2 Spacing = new(20, 20);
    /// <summary>Cells per row; 0 or less = as many as fit the width.</summary>
    public int Columns;
    /// <summary>Space kept free inside the edges: left, right, top, bottom.</summary>
    public Vector4 Padding;
    /// <summary>Sets this rectangle's height to the rows' height (top edge fixed by its pivot).</summary>
    public bool FitHeight;

    protected internal override void OnEnable() => Apply();
    protected internal override void LateUpdate() => Apply();

    /// <summary>Places the children now.</summary>
    public void Apply()
    {
        var own = GetComponent<RectTransform>();
        var children = Transform.Children;
        int count = 0;
        for (int i = 0; i < children.Count; i++)
            if (children[i].SceneObject.ActiveSelf && children[i].SceneObject.GetComponent<RectTransform>() != null) count++;

        var width = own != null && own.Frame is { } f ? f.Rect.Width : CellSize.X;
        int cols = Columns > 0 ? Columns
            : Math.Max(1, (int)MathF.Floor((width - Padding.X - Padding.Y + Spacing.X) / MathF.Max(1, CellSize.X + Spacing.X)));
        int rows = (count + cols - 1) / cols;

        int k = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var so = children[i].SceneObject;
            var rt = so.GetComponent<RectTransform>();
            if (!so.ActiveSelf || rt == null) continue;
            int col = k % cols, row = k / cols;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
            rt.Pivot = new Vector2(0.5f, 0.5f);
            rt.SizeDelta = CellSize;
            rt.AnchoredPosition = new Vector2(
                Padding.X + col * (CellSize.X + Spacing.X) + CellSize.X / 2,
                -(Padding.Z + row * (CellSize.Y + Spacing.Y) + CellSize.Y / 2));
            k++;
        }

        if (FitHeight && own != null && own.AnchorMin.Y == own.AnchorMax.Y)
        {
            var height = Padding.Z + Padding.W + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
            own.SizeDelta = new Vector2(own.SizeDelta.X, height);
        }
    }
}
