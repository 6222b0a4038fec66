using System.Text.Json.Nodes;

namespace Pinworks.LevelTool;

/// <summary>The character skins the game can offer when a skin cage is opened: skin n (n ≥ 1) is
/// entry n − 1 of the level manager's <c>skins</c> list in the game scene.</summary>
public sealed class SkinCatalogue
{
    public SkinCatalogue(int count) => Count = count;

    public int Count { get; }

    public bool CanOffer(int index) => index >= 1 && index <= Count;

    public string Describe() => Count == 0 ? "the game scene lists no skins" : $"skins 1 … {Count}";

    public static SkinCatalogue Read(string contentRoot)
    {
        var scene = LevelJson.TryRead(Path.Combine(contentRoot, "scenes", "game.json"));
        return new SkinCatalogue(scene == null ? 0 : FindSkins(scene)?.Count ?? 0);
    }

    static JsonArray? FindSkins(JsonObject o)
    {
        if (o["components"] is JsonArray components)
            foreach (var c in components)
                if (c is JsonObject co && (string?)co["type"] == "LevelManager" && co["skins"] is JsonArray skins) return skins;
        if (o["children"] is JsonArray children)
            foreach (var child in children)
                if (child is JsonObject cobj && FindSkins(cobj) is { } found) return found;
        return null;
    }
}
