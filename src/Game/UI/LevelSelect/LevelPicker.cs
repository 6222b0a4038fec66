using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>Fills the level picker's scroll content with one <see cref="LevelSelectItem"/> tile per
/// level, copied from the tile template, the first time the picker is shown; the list then
/// scrolls to the current level. The grid places the tiles once; after that only the tiles in and
/// next to the view are active, so a long list draws and scrolls as lightly as a short one.
/// Main thread.</summary>
public class LevelPicker : Behaviour
{
    /// <summary>The tile template (a prefab with a <see cref="LevelSelectItem"/> and a "LevelNum" text).</summary>
    public SceneObject? tile;
    /// <summary>The scroll view whose content receives the tiles.</summary>
    public ScrollView? scroll;
    public int levelCount = 410;

    /// <summary>Rows drawn beyond each edge of the view.</summary>
    public const int MarginRows = 1;

    readonly List<SceneObject> _tiles = new();
    [RuntimeOnly] public int _firstDrawn = -1, _lastDrawn = -1;

    /// <summary>The tiles made so far.</summary>
    public int Count => scroll?.Content?.Transform.ChildCount ?? 0;

    protected override void OnEnable()
    {
        Fill();
        ScrollTo(Data.GetCurLevel);
    }

    /// <summary>Makes the missing tiles.</summary>
    public void Fill()
    {
        var content = scroll?.Content;
        if (content == null || tile == null)
        {
            Log.Error($"LevelPicker {Transform.HierarchyPath}: needs a scroll view with content and a tile template");
            return;
        }
        for (int i = content.Transform.ChildCount; i < levelCount; i++)
        {
            var copy = ObjectCloner.Instantiate(tile, content.Transform, false);
            copy.Name = "Level" + (i + 1);
        }
        for (int i = _tiles.Count; i < content.Transform.ChildCount; i++)
            _tiles.Add(content.Transform.GetChild(i).SceneObject);
        var grid = content.SceneObject.GetComponent<GridLayoutGroup>();
        if (grid != null && grid.enabled)
        {
            // Placed once with every tile active; the grid would close the gaps of the tiles out of view.
            foreach (var t in _tiles) t.SetActive(true);
            grid.Apply();
            grid.enabled = false;
        }
        _firstDrawn = _lastDrawn = -1;
        Cull();
    }

    protected override void LateUpdate() => Cull();

    /// <summary>Draws the tiles of the rows in view (and <see cref="MarginRows"/> around), no others.</summary>
    public void Cull()
    {
        var content = scroll?.Content;
        var grid = content?.SceneObject.GetComponent<GridLayoutGroup>();
        var view = scroll?.Viewport ?? scroll?.SceneObject.GetComponent<RectTransform>();
        if (content == null || grid == null || view == null || _tiles.Count == 0) return;
        int cols = Math.Max(1, grid.Columns);
        float rowHeight = grid.CellSize.Y + grid.Spacing.Y;
        float scrolled = content.AnchoredPosition.Y - grid.Padding.Z;
        float height = view.Rect.Height;
        int firstRow = (int)MathF.Floor(scrolled / rowHeight) - MarginRows;
        int lastRow = (int)MathF.Floor((scrolled + height) / rowHeight) + MarginRows;
        int first = Math.Max(0, firstRow * cols);
        int last = Math.Min(_tiles.Count - 1, (lastRow + 1) * cols - 1);
        if (first == _firstDrawn && last == _lastDrawn) return;
        _firstDrawn = first;
        _lastDrawn = last;
        for (int i = 0; i < _tiles.Count; i++)
        {
            bool drawn = i >= first && i <= last;
            if (_tiles[i].ActiveSelf != drawn) _tiles[i].SetActive(drawn);
        }
    }

    /// <summary>Whether tile <paramref name="index"/> (0 = level 1) is drawn.</summary>
    public bool IsDrawn(int index) => index >= 0 && index < _tiles.Count && _tiles[index].ActiveSelf;

    /// <summary>Scrolls so the row of <paramref name="level"/> is in view.</summary>
    public void ScrollTo(int level)
    {
        var content = scroll?.Content;
        var grid = content?.SceneObject.GetComponent<GridLayoutGroup>();
        if (scroll == null || grid == null || levelCount <= 0) return;
        var cols = Math.Max(1, grid.Columns);
        var rows = (levelCount + cols - 1) / cols;
        var row = Math.Clamp((level - 1) / cols, 0, rows - 1);
        scroll.verticalNormalizedPosition = rows <= 1 ? 1 : 1 - (float)row / (rows - 1);
        Cull();
    }
}
