/*
 * Turns JSON values from asset files into meshes, materials, audio clips and render textures. Each
 * converter takes one element plus a ConvertContext, which reads nested values and builds the
 * exceptions thrown for bad input. A JSON null becomes a null result in all four. Meshes and
 * render textures come from name registries, so assets that use the same name share one instance,
 * while a material is built anew on each read.
 */
using System.Text.Json;

namespace Pinworks.Engine;

/// <summary>How rendering and audio values are written in asset files: a mesh by name
/// (<c>"mesh": "cylinderX"</c>, see <see cref="Mesh.Named"/>), a material as an object of its fields
/// plus optional <c>"floats"</c> and <c>"textures"</c> maps, a clip by number or name, a render texture
/// by name or as <c>{ "name", "width", "height" }</c>.</summary>
internal static class RenderingAssetConverters
{
    [AssetConverter]
    static Mesh? ReadMesh(JsonElement e, ConvertContext ctx)
    {
        if (e.ValueKind == JsonValueKind.Null) return null;
        if (e.ValueKind != JsonValueKind.String) throw ctx.Error($"expected a mesh name, got {e.ValueKind.ToString().ToLowerInvariant()}");
        var name = e.GetString() ?? "";
        // The lookup ignores case and builds the mesh on first request, so "Box" and "box" give
        // the same instance, while "cube" gives a separate mesh of the same shape.
        return Mesh.Named(name) ?? throw ctx.Error($"no mesh named \"{name}\" (known: {string.Join(", ", Mesh.RegisteredNames.Order())})");
    }

    [AssetConverter]
    static Material? ReadMaterial(JsonElement e, ConvertContext ctx)
    {
        if (e.ValueKind == JsonValueKind.Null) return null;
        if (e.ValueKind != JsonValueKind.Object) throw ctx.Error("expected a material object such as { \"color\": \"#d9b23a\" }");
        var m = new Material();
        // Fields are applied in document order onto the defaults, so an absent "smoothness" stays
        // 0.3 and a repeated field keeps its last value.
        foreach (var p in e.EnumerateObject())
        {
            switch (p.Name)
            {
                case "name": m.name = ctx.Read<string>(p.Value) ?? ""; break;
                case "color": m.color = ctx.Read<Color>(p.Value); break;
                case "texture": m.texture = ctx.Read<string>(p.Value); break;
                case "emission": m.emission = ctx.Read<Color>(p.Value); break;
                case "emissionStrength": m.emissionStrength = ctx.Read<float>(p.Value); break;
                case "transparent": m.transparent = ctx.Read<bool>(p.Value); break;
                case "smoothness": m.smoothness = ctx.Read<float>(p.Value); break;
                case "floats":
                    if (p.Value.ValueKind != JsonValueKind.Object) throw ctx.Error("\"floats\" must be an object of names and numbers");
                    // SetFloat sends some names to real fields: "smoothness": 0.5 followed by
                    // "_Glossiness": 0.8 in this map ends at 0.8, and the reverse order ends at
                    // 0.5.
                    foreach (var f in p.Value.EnumerateObject()) m.SetFloat(f.Name, ctx.Read<float>(f.Value));
                    break;
                case "textures":
                    if (p.Value.ValueKind != JsonValueKind.Object) throw ctx.Error("\"textures\" must be an object of names and texture names");
                    foreach (var t in p.Value.EnumerateObject()) m.SetTexture(t.Name, ctx.Read<string>(t.Value));
                    break;
                default: throw ctx.Error($"material has no field \"{p.Name}\"");
            }
        }
        return m;
    }

    /// <summary>
    /// A number that is no 32-bit integer, such as 1.5, fails the guard and falls through to the
    /// last arm's error.
    /// </summary>
    [AssetConverter]
    static AudioClip? ReadClip(JsonElement e, ConvertContext ctx) => e.ValueKind switch
    {
        JsonValueKind.Null => null,
        JsonValueKind.Number when e.TryGetInt32(out var n) => AudioClips.Get(n) ?? throw ctx.Error($"no sound clip number {n}"),
        JsonValueKind.String => AudioClips.Get(e.GetString() ?? "") ?? throw ctx.Error($"no sound clip named \"{e.GetString()}\""),
        _ => throw ctx.Error("expected a clip number or name"),
    };

    [AssetConverter]
    static RenderTexture? ReadRenderTexture(JsonElement e, ConvertContext ctx)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Null: return null;
            case JsonValueKind.String:
                var name = e.GetString() ?? "";
                // The constructor registers the new texture, so later reads of this name find it;
                // the match is case-sensitive.
                return RenderTexture.Find(name) ?? new RenderTexture(256, 256, name);
            case JsonValueKind.Object:
                string? n = null; int w = 256, h = 256;
                foreach (var p in e.EnumerateObject())
                {
                    switch (p.Name)
                    {
                        case "name": n = ctx.Read<string>(p.Value); break;
                        case "width": w = ctx.Read<int>(p.Value); break;
                        case "height": h = ctx.Read<int>(p.Value); break;
                        default: throw ctx.Error($"render texture has no field \"{p.Name}\"");
                    }
                }
                // Checked here because the constructor only raises sizes below 1 to 1 and has no
                // upper limit.
                if (w <= 0 || h <= 0 || w > 4096 || h > 4096) throw ctx.Error($"render texture size {w}×{h} is outside 1…4096");
                // A registered texture keeps its own size: if "map" exists at 256×256, asking for
                // 512×512 still returns the 256 one. Without a name, each read creates a texture
                // with a generated name.
                return n != null && RenderTexture.Find(n) is { } existing ? existing : new RenderTexture(w, h, n);
            default: throw ctx.Error("expected a render texture name or { \"name\", \"width\", \"height\" }");
        }
    }
}
