using System.Text.Json.Nodes;
using Pinworks.Engine;
using Pinworks.LevelTool.Generation.Assets;
using static Pinworks.LevelTool.Generation.Assets.AssetKit;

namespace Pinworks.LevelTool.Generation.Scene;

/// <summary>The pieces of the scene, menu and shop trees that their layout adds to the shared asset
/// kit (<see cref="AssetKit"/>, whose <c>Comp&lt;T&gt;</c> builds their components): objects with their
/// components first and "active": false last, and arrays.</summary>
public static class Tree
{
    /// <summary>Adds fields to a component (or object) already made, in order.</summary>
    public static JsonObject Set(this JsonObject o, params (string Key, object? Value)[] fields)
    {
        foreach (var (k, v) in fields) o[k] = Node(v);
        return o;
    }

    /// <summary>An object: name, then its components and children when there are any, then "active": false when off.</summary>
    public static JsonObject Obj(string name, IEnumerable<JsonObject> components, IEnumerable<JsonObject>? children = null, bool active = true)
    {
        var o = new JsonObject { ["name"] = name, ["components"] = new JsonArray(components.ToArray<JsonNode>()) };
        var kids = children?.ToArray<JsonNode>() ?? [];
        if (kids.Length > 0) o["children"] = new JsonArray(kids);
        if (!active) o["active"] = false;
        return o;
    }

    public static JsonArray Arr(params N[] values) => new(values.Select(v => (JsonNode)v).ToArray());

    public static JsonArray Arr(IEnumerable<string> values) => new(values.Select(v => (JsonNode)v).ToArray());

    public static JsonArray Arr(IEnumerable<JsonNode> values) => new(values.ToArray());

    public static JsonArray Arr(IEnumerable<int> values) => new(values.Select(v => (JsonNode)v).ToArray());
}
