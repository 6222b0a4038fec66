/*
 * Builds the menus' widgets as JSON for the level tool's scene tree. The small builders return
 * single components or arrays of them; the larger ones spread those into a component list,
 * rectangle first, and wrap it with any child widgets in a named object. Callers nest these
 * objects to make a panel. Translations are looked up by the English text itself, so that text
 * serves both as the label shown and as the key.
 */
using System.Text.Json.Nodes;
using Pinworks.Engine;
using Pinworks.Game.Ads;
using Pinworks.Game.Core;
using Pinworks.Game.UI;
using Pinworks.LevelTool.Generation.Scene;
using Pinworks.LevelTool.Generation.Assets;
using static Pinworks.LevelTool.Generation.Assets.AssetKit;
using static Pinworks.LevelTool.Generation.Scene.Tree;
using Button = Pinworks.Engine.Button;
using Image = Pinworks.Engine.Image;
using Text = Pinworks.Engine.Text;
using V2 = (Pinworks.LevelTool.Generation.Assets.N X, Pinworks.LevelTool.Generation.Assets.N Y);

namespace Pinworks.LevelTool.Generation.Menus;

/// <summary>The widgets the menus are made of: rectangles, images, texts with their translations,
/// buttons with their calls, icons, the round and wide buttons, the coin pill, the shaded panel
/// roots and the confetti bursts.</summary>
public static class Widgets
{
    public const string White = "#ffffff", Ink = "#2f3a4f", Grey = "#8a94a6";
    public const string Orange = "#ff8a1f", Blue = "#2f8ff0", Yellow = "#ffc21a", Green = "#4cc23a", Red = "#e84a4a", Purple = "#8e5cf0";
    public const string Shade = "#0b1a33d8";
    public static readonly string[] Confetti = { "#ff5a5a", "#ffc21a", "#4cc23a", "#2f8ff0", "#b07cff", "#ff8ad8", "#ffffff" };

    /// <summary>
    /// Anchors are fractions of the parent, so giving this for both corners ties a widget to the
    /// parent's middle point.
    /// </summary>
    public static readonly V2 Centre = (0.5, 0.5);

    /// <summary>
    /// A JsonNode can have only one parent, so Rect calls this once per field, even when both
    /// anchors are the same pair.
    /// </summary>
    public static JsonArray A(V2 v) => Arr(v.X, v.Y);

    /// <summary>A rectangle: anchors (the upper one defaults to the lower), position, size and pivot when given.</summary>
    public static JsonObject Rect(V2 min, V2? max = null, V2? pos = null, V2? size = null, V2? pivot = null)
    {
        // With equal anchors SizeDelta is the widget's size; with stretched ones it is added to
        // the anchored span. The 100 by 100 default would therefore enlarge a stretched widget,
        // which is why stretched callers pass a size of their own.
        var r = Comp<RectTransform>((nameof(RectTransform.AnchorMin), A(min)), (nameof(RectTransform.AnchorMax), A(max ?? min)),
            (nameof(RectTransform.AnchoredPosition), A(pos ?? (0, 0))), (nameof(RectTransform.SizeDelta), A(size ?? (100, 100))));
        // Left out when not given, so the component's own default pivot holds.
        if (pivot is { } p) r[nameof(RectTransform.Pivot)] = A(p);
        return r;
    }

    /// <summary>A rectangle over the whole parent, smaller by <paramref name="pad"/>.</summary>
    public static JsonObject Stretch(V2? pad = null, V2? pos = null)
    {
        var (px, py) = pad ?? (0, 0);
        // The pad is the total taken off each axis, not the margin on each side: (40, 20) makes
        // the widget 40 narrower and 20 lower than its parent.
        return Rect((0, 0), (1, 1), pos ?? (0, 0), (-px, -py));
    }

    /// <summary>
    /// Sprite and raycast are written only when they differ from the defaults, and the extra fields
    /// go in last. Within this class Image also names this method, so nameof reaches the type
    /// through Engine.
    /// </summary>
    public static JsonObject Image(string color = White, string? sprite = null, bool raycast = true, params (string Key, object? Value)[] more)
    {
        var c = Comp<Image>((nameof(Engine.Image.Color), color));
        if (sprite != null) c[nameof(Engine.Image.sprite)] = sprite;
        if (!raycast) c[nameof(Engine.Image.RaycastTarget)] = false;
        return c.Set(more);
    }

    /// <summary>The fields of a filled image.</summary>
    public static (string, object?)[] Filled(FillMethod method, N amount, int? origin = null)
    {
        // Enum values are written by name, not by number. The result is meant to be passed on as
        // the extra fields of Image.
        var f = new List<(string, object?)> { (nameof(Engine.Image.Type), nameof(ImageType.Filled)), (nameof(Engine.Image.FillMethod), method.ToString()) };
        if (origin is { } o) f.Add((nameof(Engine.Image.FillOrigin), o));
        f.Add((nameof(Engine.Image.FillAmount), amount));
        return f.ToArray();
    }

    public static JsonObject Text(string s, int size, string color = White, TextAnchor align = TextAnchor.MiddleCenter, bool fit = true, bool raycast = false)
    {
        var c = Comp<Text>((nameof(Engine.Text.text), s), (nameof(Engine.Text.FontSize), size), (nameof(Engine.Text.Color), color),
            (nameof(Engine.Text.Alignment), align.ToString()), (nameof(Engine.Text.HorizontalOverflow), nameof(HorizontalWrapMode.Overflow)));
        // The text may shrink to a third of its size but not below 10: size 72 gives a minimum of
        // 24, while size 24 would give 8 and is raised to 10.
        if (fit) c.Set((nameof(Engine.Text.BestFit), true), (nameof(Engine.Text.MinSize), Math.Max(10, size / 3)), (nameof(Engine.Text.MaxSize), size));
        // Unlike Image, text ignores raycasts unless asked, so a label does not take the tap meant
        // for the button under it.
        if (!raycast) c[nameof(Engine.Text.RaycastTarget)] = false;
        return c;
    }

    /// <summary>The translations of an English label (the authored text).</summary>
    public static JsonObject Local(string english)
    {
        var c = Comp<LocalLanguage>();
        // The order must match the order of the translations in each Labels.Of entry, since the
        // two are paired by index alone.
        var keys = new[]
        {
            nameof(LocalLanguage._chineseText), nameof(LocalLanguage._koreanText), nameof(LocalLanguage._vietText), nameof(LocalLanguage._thaiText),
            nameof(LocalLanguage._spanText), nameof(LocalLanguage._putaoText), nameof(LocalLanguage._japText), nameof(LocalLanguage._frenchText),
            nameof(LocalLanguage._russiaText),
        };
        // The text must have an entry here; Label checks that before it calls.
        var values = Labels.Of[english];
        // Stops at the shorter list: missing translations leave their fields unset.
        for (int i = 0; i < keys.Length && i < values.Length; i++) c[keys[i]] = values[i];
        return c;
    }

    public static JsonObject Label(string english, int size, string color = White, JsonObject? rt = null, string name = "Label", TextAnchor align = TextAnchor.MiddleCenter)
    {
        var comps = new List<JsonObject> { rt ?? Stretch((40, 20)), Text(english, size, color, align) };
        // Text without an entry is shown as authored and gets no translation component.
        if (Labels.Of.ContainsKey(english)) comps.Add(Local(english));
        return Obj(name, comps);
    }

    /// <summary>
    /// Takes the component before the method, while J.Call wants the method first.
    /// </summary>
    public static JsonObject Call(string target, string component, string method, params JsonNode?[] args) => J.Call(target, method, component, args);

    /// <summary>A button with its calls; an elastic one also squashes when pressed and clicks.</summary>
    public static JsonObject[] Button(IEnumerable<JsonObject> calls, bool elastic = true)
    {
        var b = Comp<Button>((nameof(Engine.Button.onClick), Arr(calls)));
        return elastic ? [b, Comp<ElasticButton>(), Comp<ButtonClick>()] : [b];
    }

    /// <summary>
    /// Naming the elastic argument selects the overload above; a plain Button(calls) would bind to
    /// this method again and recurse without end.
    /// </summary>
    public static JsonObject[] Button(params JsonObject[] calls) => Button(calls, elastic: true);

    /// <summary>The rewarded video of an ad button: what it logs and when it may be offered.</summary>
    public static JsonObject[] Rewarded(int kind, int uuid, string scene, int offset = 0, int wait = 1) =>
    [
        Comp<RewardVideoLog>((nameof(RewardVideoLog.rewardVideoType), kind), (nameof(RewardVideoLog.uuidType), uuid), (nameof(RewardVideoLog.scene), scene),
            (nameof(RewardVideoLog.levelOffset), offset), (nameof(RewardVideoLog.waitTime), wait)),
        Comp<RewardVideoCheck>((nameof(RewardVideoCheck.id), kind)),
    ];

    public static JsonObject Icon(string name, string sprite, int size, V2? pos = null, string color = White, V2? amin = null, bool active = true)
    {
        var a = amin ?? Centre;
        // Raycasts are off so that a tap on the icon reaches the button behind it.
        return Obj(name, [Rect(a, a, pos ?? (0, 0), (size, size)), Image(color, sprite, raycast: false, (nameof(Engine.Image.PreserveAspect), false))], active: active);
    }

    public static JsonObject RoundButton(string name, V2 pos, string iconSprite, string iconColor, JsonObject[] calls, V2? amin = null, int size = 150,
        string face = White, JsonObject[]? extra = null, bool active = true, string sprite = "roundbtn")
    {
        // Anchored to the top centre by default, so a negative Y moves the button down from the
        // top edge.
        var a = amin ?? (0.5, 1);
        // The icon scales with the face: size 150 gives an icon of 84, raised by 4 (4.5 cut to a
        // whole number).
        return Obj(name, [Rect(a, a, pos, (size, size)), Image(face, sprite), .. Button(calls), .. extra ?? []],
            [Icon("Icon", iconSprite, (int)(size * 0.56), (0, (int)(size * 0.03)), iconColor)], active);
    }

    /// <summary>The coin balance in the top right corner; on the home panel a tap on it is counted (<see cref="MainPanel.onCoinClk"/>).</summary>
    public static JsonObject CoinPill(bool onHomePanel = false)
    {
        var comps = new List<JsonObject> { Rect((1, 1), (1, 1), (-165, -120), (270, 92)), Image("#1c3152cc", "pill") };
        // Only the click is added, without the squash and click components of an elastic button.
        if (onHomePanel) comps.AddRange(Button([Call("..", nameof(MainPanel), nameof(MainPanel.onCoinClk))], elastic: false));
        return Obj("CoinBG", comps, [
            Icon("Icon", "coin", 108, (14, 2), amin: (0, 0.5)),
            Obj("CoinNum", [Rect((0, 0), (1, 1), (36, 0), (-96, -10)), Text("0", 52, White)]),
        ]);
    }

    public static JsonObject WideButton(string name, V2 pos, (int W, int H) size, string color, string english, JsonObject[] calls, string? iconSprite = null,
        V2? pivot = null, JsonObject[]? extra = null, int font = 72, string sprite = "btn", JsonObject[]? children = null, JsonObject? labelRect = null)
    {
        var kids = new List<JsonObject>();
        int padLeft = 0;
        if (iconSprite != null)
        {
            kids.Add(Icon("Icon", iconSprite, (int)(size.H * 0.56), ((int)(size.H * 0.62), 4), amin: (0, 0.5)));
            padLeft = (int)(size.H * 0.9);
        }
        // Room on the right is kept for the video sprite or for a name containing "video" in any
        // case, so renaming a button can change its label's width.
        int padRight = sprite == "btnvideo" || name.ToLowerInvariant().Contains("video") ? (int)(size.H * 0.9) : 0;
        // The larger pad is taken off both sides, which keeps the label centred. At height 100 an
        // icon pads 90, so the label is 2 * 90 + 50 = 230 narrower than the button. A given
        // labelRect replaces this sum altogether.
        int pad = Math.Max(padLeft, padRight);
        kids.Add(Label(english, font, White, labelRect ?? Rect((0, 0), (1, 1), (0, 6), (-(2 * pad + 50), -34))));
        kids.AddRange(children ?? []);
        return Obj(name, [Rect(Centre, Centre, pos, (size.W, size.H), pivot), Image(color, sprite), .. Button(calls), .. extra ?? []], kids);
    }

    /// <summary>A panel over the whole screen, the game shaded behind it; off until shown.</summary>
    public static JsonObject ShadeRoot(string name, IEnumerable<JsonObject> components, IEnumerable<JsonObject> children, bool active = false) =>
        Obj(name, [Stretch(), Image(Shade), .. components], children, active);

    /// <summary>A burst of confetti (or stars, or tears) in a box; off until played.</summary>
    public static JsonObject Burst(string name, V2 pos, V2 box, params (string Key, object? Value)[] more)
    {
        // The caller's fields are applied after the confetti colours, so a burst of another kind
        // can bring its own.
        var c = Comp<UiBurst>((nameof(UiBurst.colors), Arr(Confetti))).Set(more);
        return Obj(name, [Rect(Centre, Centre, pos, box), c], active: false);
    }
}
