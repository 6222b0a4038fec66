/*
 * Builds the JSON tree of a level asset as nested objects, each with a name, optional transform
 * entries, child objects and components. Obj starts a node, and the extension methods change that
 * same node and return it, so calls chain and nothing is copied. Mesh and Box only gather fields
 * and hand them to With, which appends the component. A JSON node can have one parent only, so a
 * node already placed in a tree cannot be added again elsewhere.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Pinworks.LevelTool.Generation;

/// <summary>Small helpers that write the asset format: objects, components, vectors.</summary>
public static class J
{
    public static JsonArray V(float x, float y, float z) => new(R(x), R(y), R(z));

    /// <summary>
    /// Three decimals keep float noise out of the output; exact halves go to the even digit, so
    /// 0.0625 becomes 0.062.
    /// </summary>
    static JsonNode R(float v) => JsonValue.Create(MathF.Round(v, 3))!;

    public static JsonObject Obj(string name, float x = 0, float y = 0, float z = 0, string? tag = null, string? layer = null)
    {
        var o = new JsonObject { ["name"] = name };
        if (tag != null) o["tag"] = tag;
        if (layer != null) o["layer"] = layer;
        // An object at the origin gets no "pos" key at all; one nonzero coordinate writes all
        // three.
        if (x != 0 || y != 0 || z != 0) o["pos"] = V(x, y, z);
        return o;
    }

    public static JsonObject Pos(this JsonObject o, float x, float y, float z) { o["pos"] = V(x, y, z); return o; }
    public static JsonObject Euler(this JsonObject o, float x, float y, float z) { o["euler"] = V(x, y, z); return o; }
    public static JsonObject Scale(this JsonObject o, float x, float y, float z) { o["scale"] = V(x, y, z); return o; }
    /// <summary>
    /// Writes a single number, where the three-axis overload writes an array under the same key.
    /// </summary>
    public static JsonObject Scale(this JsonObject o, float s) { o["scale"] = JsonValue.Create(MathF.Round(s, 3)); return o; }
    public static JsonObject Inactive(this JsonObject o) { o["active"] = false; return o; }
    public static JsonObject Prefab(this JsonObject o, string prefab) { o["prefab"] = prefab; return o; }

    public static JsonObject Add(this JsonObject o, params JsonObject[] children)
    {
        if (o["children"] is not JsonArray list) o["children"] = list = new JsonArray();
        foreach (var c in children) list.Add(c);
        return o;
    }

    public static JsonObject With(this JsonObject o, string type, params (string Key, JsonNode? Value)[] fields)
    {
        // The list is created on first use and then appended to, so a second call with the same
        // type adds another component rather than replacing the first.
        if (o["components"] is not JsonArray list) o["components"] = list = new JsonArray();
        var c = new JsonObject { ["type"] = type };
        foreach (var (k, v) in fields) c[k] = v;
        list.Add(c);
        return o;
    }

    public static JsonObject Mesh(this JsonObject o, string mesh, string color, float emission = 0, bool transparent = false, float smooth = 0.3f, bool enabled = true)
    {
        var material = new JsonObject { ["color"] = color, ["smoothness"] = smooth };
        if (emission > 0) { material["emission"] = color; material["emissionStrength"] = emission; }
        if (transparent) material["transparent"] = true;
        var fields = new List<(string, JsonNode?)> { ("mesh", mesh), ("sharedMaterials", new JsonArray(material)) };
        if (!enabled) fields.Add(("enabled", false));
        return o.With("MeshRenderer", fields.ToArray());
    }

    public static JsonObject Box(this JsonObject o, bool trigger = false, float sx = 1, float sy = 1, float sz = 1, float cx = 0, float cy = 0, float cz = 0)
    {
        var f = new List<(string, JsonNode?)>();
        // Unit size and zero centre are left out; sx = 2 alone gives [2, 1, 1].
        if (sx != 1 || sy != 1 || sz != 1) f.Add(("size", V(sx, sy, sz)));
        if (cx != 0 || cy != 0 || cz != 0) f.Add(("center", V(cx, cy, cz)));
        if (trigger) f.Add(("isTrigger", true));
        return o.With("BoxCollider", f.ToArray());
    }

    public static JsonObject Call(string target, string method, string? component = null, params JsonNode?[] args)
    {
        var c = new JsonObject { ["target"] = target };
        if (component != null) c["component"] = component;
        c["method"] = method;
        if (args.Length > 0) c["args"] = new JsonArray(args);
        return c;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a dot on any machine: 2.5 gives "2.5", 3 gives
    /// "3".
    /// </summary>
    public static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
