using System.Text.Json.Nodes;
using Pinworks.Engine;
using Pinworks.LevelTool.Generation.Assets;

namespace Pinworks.LevelTool.Generation.Scene;

/// <summary>Pieces of asset trees typed by the game's own classes: a component is named by its class
/// (<see cref="Comp{T}"/>) and its keys by <c>nameof</c> on the class's members, so a renamed class or
/// field stops the build instead of writing a key the loader refuses.</summary>
public static class Tree
{
    /// <summary>A component of class <typeparamref name="T"/> with the given fields, in order (null values are left out).</summary>
    public static JsonObject Comp<T>(params (string Key, JsonNode? Value)[] fields) where T : Component
    {
        var c = new JsonObject { ["type"] = typeof(T).Name };
        foreach (var (k, v) in fields)
            if (v != null) c[k] = v;
        return c;
    }

    /// <summary>Adds fields to a component (or object) already made, in order.</summary>
    public static JsonObject Set(this JsonObject o, params (string Key, JsonNode? Value)[] fields)
    {
        foreach (var (k, v) in fields) o[k] = v;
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
