/*
 * Turns JSON values from asset files into widget events, fonts, sprites and rectangles. Each
 * reader checks the element's kind before using it, then builds the value itself or hands nested
 * work to the ConvertContext. The font, sprite and rectangle readers throw an error made by that
 * context on a bad shape, worded with the help of Describe.
 */
using System.Text.Json;

namespace Pinworks.Engine;

/// <summary>How widget values are written in asset files: a click or trigger event is a list of
/// calls (as any event list), a sprite or a font is its name (a sprite may also be
/// <c>{ "name", "texture", "aspect" }</c>), a rectangle is <c>[x, y, width, height]</c>.</summary>
internal static class UiAssetConverters
{
    /// <summary>
    /// Fills only the persistent calls; the list of code listeners starts empty.
    /// </summary>
    [AssetConverter]
    static ButtonClickedEvent ReadClick(JsonElement e, ConvertContext ctx) => new() { Persistent = ctx.ReadEventList(e) };

    [AssetConverter]
    static TriggerEvent ReadTrigger(JsonElement e, ConvertContext ctx) => new() { Persistent = ctx.ReadEventList(e) };

    /// <summary>
    /// Null stays null, which a Text takes as the default font; a blank string fails the guard and
    /// ends in the error.
    /// </summary>
    [AssetConverter]
    static Font? ReadFont(JsonElement e, ConvertContext ctx) => e.ValueKind switch
    {
        JsonValueKind.Null => null,
        JsonValueKind.String when !string.IsNullOrWhiteSpace(e.GetString()) => Font.Get(e.GetString()!),
        _ => throw ctx.Error($"expected a font name, got {Describe(e)}"),
    };

    /// <summary>
    /// A plain name yields the shared instance from Sprite.Get, while an object builds a separate
    /// Sprite that is not entered in that shared table.
    /// </summary>
    [AssetConverter]
    static Sprite? ReadSprite(JsonElement e, ConvertContext ctx)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Null: return null;
            case JsonValueKind.String when !string.IsNullOrWhiteSpace(e.GetString()): return Sprite.Get(e.GetString()!);
            case JsonValueKind.Object:
                string? name = null, texture = null;
                float aspect = 1;
                foreach (var p in e.EnumerateObject())
                {
                    switch (p.Name)
                    {
                        // A known key with the wrong kind, such as "name": 5 or "texture": null,
                        // fails its guard and reaches the default error. A repeated key overwrites
                        // the earlier value.
                        case "name" when p.Value.ValueKind == JsonValueKind.String: name = p.Value.GetString(); break;
                        case "texture" when p.Value.ValueKind == JsonValueKind.String: texture = p.Value.GetString(); break;
                        case "aspect" when p.Value.ValueKind == JsonValueKind.Number: aspect = ctx.Read<float>(p.Value); break;
                        default: throw ctx.Error($"sprite key \"{p.Name}\" is unknown or of the wrong kind (name: string, texture: string, aspect: number)");
                    }
                }
                if (string.IsNullOrWhiteSpace(name)) throw ctx.Error("a sprite needs a \"name\"");
                // An aspect of zero or less becomes 1 in the constructor.
                return new Sprite(name, texture, aspect);
            default: throw ctx.Error($"expected a sprite name or {{ \"name\", \"texture\", \"aspect\" }}, got {Describe(e)}");
        }
    }

    [AssetConverter]
    static UiRect ReadRect(JsonElement e, ConvertContext ctx)
    {
        // The kind test must come first, since GetArrayLength throws on anything but an array.
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 4 || e.EnumerateArray().Any(v => v.ValueKind != JsonValueKind.Number))
            throw ctx.Error($"expected [x, y, width, height], got {Describe(e)}");
        var v = e.EnumerateArray().Select(x => ctx.Read<float>(x)).ToArray();
        return new UiRect(v[0], v[1], v[2], v[3]);
    }

    /// <summary>
    /// Strings are quoted in full, other values give only their kind: 5 becomes number, [1, 2]
    /// becomes array.
    /// </summary>
    static string Describe(JsonElement e) => e.ValueKind == JsonValueKind.String ? $"\"{e.GetString()}\"" : e.ValueKind.ToString().ToLowerInvariant();
}
