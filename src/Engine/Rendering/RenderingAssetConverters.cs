using System.Text.Json;

namespace Pinworks.Engine;

/// <summary>How rendering and audio values are written in asset files: a mesh is its registered
/// name ("box", "cylinderX", "ring"…), an audio clip is its name or number.</summary>
internal static class RenderingAssetConverters
{
    [AssetConverter]
    static Mesh? ReadMesh(JsonElement e, ConvertContext ctx)
    {
        if (e.ValueKind == JsonValueKind.Null) return null;
        if (e.ValueKind != JsonValueKind.String) throw ctx.Error($"expected a mesh name, got {e.ValueKind}");
        var name = e.GetString()!;
        return Mesh.Named(name) ?? throw ctx.Error($"unknown mesh \"{name}\" (known: {string.Join(", ", Mesh.RegisteredNames.Order())})");
    }
}
