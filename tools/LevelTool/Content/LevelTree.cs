using Pinworks.Engine;

namespace Pinworks.LevelTool;

/// <summary>A loaded level template, walked by component type names (the tool reads levels of any
/// build of the game, so it names component classes rather than binding to them).</summary>
public sealed class LevelTree
{
    /// <summary>Component classes the player pulls or drags.</summary>
    static readonly HashSet<string> ControlTypes = new() { "MoveUp", "MoveDown", "MoveLeft", "MoveRight", "MoveItalic", "GradientPin", "PinMove" };

    public LevelTree(SceneObject root) => Root = root;

    public SceneObject Root { get; }

    /// <summary>Every object of the tree, the root first, depth first.</summary>
    public IEnumerable<SceneObject> Objects => Walk(Root);

    static IEnumerable<SceneObject> Walk(SceneObject o)
    {
        yield return o;
        foreach (var c in o.Transform.Children)
            foreach (var d in Walk(c.SceneObject)) yield return d;
    }

    public Component? Component(SceneObject o, string typeName) =>
        o.Components.FirstOrDefault(c => TypeNames(c.GetType()).Contains(typeName));

    static IEnumerable<string> TypeNames(Type? t)
    {
        for (; t != null && t != typeof(object); t = t.BaseType) yield return t.Name;
    }

    /// <summary>The component class names used anywhere in the tree, with counts.</summary>
    public Dictionary<string, int> ComponentCounts()
    {
        var counts = new Dictionary<string, int>();
        foreach (var o in Objects)
            foreach (var c in o.Components)
            {
                var n = c.GetType().Name;
                counts[n] = counts.GetValueOrDefault(n) + 1;
            }
        return counts;
    }

    /// <summary>Whether the object is a control: it carries a pin component, or one of its parts
    /// does, or it is a part (the ring) of a pin whose other part does.</summary>
    public static bool IsControl(SceneObject o)
    {
        bool Has(SceneObject x) => x.Components.Any(c => TypeNames(c.GetType()).Any(ControlTypes.Contains));
        if (Has(o) || o.Transform.Children.Any(c => Has(c.SceneObject))) return true;
        var parent = o.Transform.Parent;
        return parent != null && parent.Children.Any(c => Has(c.SceneObject));
    }

    /// <summary>The controls of the level (pin objects), as paths from the root.</summary>
    public List<string> ControlPaths()
    {
        var list = new List<string>();
        foreach (var o in Objects)
        {
            if (o == Root || !o.Components.Any(c => TypeNames(c.GetType()).Any(ControlTypes.Contains))) continue;
            // The pin object is the parent of the part that carries the component.
            var pin = o.Transform.Parent != null && o.Transform.Parent != Root.Transform ? o.Transform.Parent : o.Transform;
            var path = RelativePath(pin);
            if (!list.Contains(path)) list.Add(path);
        }
        return list;
    }

    public string RelativePath(Transform t)
    {
        var names = new List<string>();
        for (; t != null && t != Root.Transform; t = t.Parent!) names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
