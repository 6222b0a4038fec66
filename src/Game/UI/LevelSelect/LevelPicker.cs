using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>Fills the level picker's scroll content with one <see cref="LevelSelectItem"/> tile per
/// level, copied from the tile template, the first time the picker is shown; the list then
/// scrolls to the current level. Main thread.</summary>
public class LevelPicker : Behaviour
{
    /// <summary>The tile template (a prefab with a <see cref="LevelSelectItem"/> and a "LevelNum" text).</summary>
    public SceneObject? tile;
    /// <summary>The scroll view whose content receives the tiles.</summary>
    public ScrollView? scroll;
    public int levelCount = 410;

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
        content.SceneObject.GetComponent<GridLayoutGroup>()?.Apply();
    }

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
    }
}
