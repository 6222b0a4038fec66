using Pinworks.Engine;

namespace Pinworks.LevelTool;

/// <summary>What a level is made of, as the solver and the difficulty estimate see it: its controls
/// (paths from the level root) and the kinds of pieces that act in it — each game component kind on
/// an object of its own tag ("Lava" on LAVA and "Lava" on WATER are two), leaving out the level
/// root's own component and the controls.</summary>
public sealed record LevelShape(IReadOnlyList<string> Controls, IReadOnlyList<string> Pieces)
{
    public static readonly LevelShape Empty = new(Array.Empty<string>(), Array.Empty<string>());

    public static LevelShape Of(SceneObject root)
    {
        var tree = new LevelTree(root);
        var controls = tree.ControlPaths();
        var pins = controls.Select(p => root.Transform.Find(p)).OfType<Transform>().ToList();
        var pieces = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var o in tree.Objects)
        {
            if (pins.Any(pin => o.Transform.IsChildOf(pin))) continue;
            foreach (var c in o.Components)
            {
                var type = c.GetType();
                if (type.Assembly != Pinworks.Game.GameAssembly.Assembly || type.Name == "LevelItem") continue;
                pieces.Add(o.Tag is "Untagged" or "" ? type.Name : $"{type.Name}/{o.Tag}");
            }
        }
        return new LevelShape(controls, pieces.ToList());
    }
}
