/*
 * Lays out the showcase's HUD and bottom card as a tree of objects under one canvas. Widget
 * creates and places an object, then Img or Label puts a picture or text on it and returns that
 * component for further settings. BuildWidgets is the last step of Build, because the portrait
 * finds by name a render texture that BuildPreview creates. The layout is fixed numbers; at run
 * time FillCycler sweeps the timer and LanguageCycler rewrites the title.
 */
using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.App;

public static partial class ShowcaseScene
{
    static readonly Color PanelCream = new(1f, 0.975f, 0.93f);
    static readonly Color ButtonGreen = new(0.32f, 0.78f, 0.38f);
    static readonly Color ButtonBlue = new(0.27f, 0.6f, 0.95f);
    static readonly Color InkColor = new(0.17f, 0.2f, 0.28f);

    /// <summary>A HUD (level, stars, coins), and a bottom card with a progress bar, a radial timer,
    /// a scrolling row of skins clipped by a mask, a disabled button and a button that plays the win chime.</summary>
    static partial void BuildWidgets()
    {
        var canvas = SceneObject.Create("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<OverlayKeys>();
        canvas.AddComponent<AdExtrasKeys>();

        // Anchors and pivot at (0, 1) tie the widget's top left corner to the canvas's; y runs
        // upwards, so the offset (40, -40) moves it in from both edges.
        var level = Widget(canvas, "Level", new Vector2(0, 1), new Vector2(0, 1), new Vector2(40, -40), new Vector2(600, 100), new Vector2(0, 1));
        Label(level, "LEVEL 7  ★ 2/3", 60, Color.White, TextAnchor.MiddleLeft);

        var portrait = Widget(canvas, "Portrait", new Vector2(0, 1), new Vector2(0, 1), new Vector2(40, -150), new Vector2(170, 170), new Vector2(0, 1));
        Img(portrait, "card", Color.White);
        // Anchors from zero to one stretch the picture over its parent and the negative size
        // shrinks it: 170 - 20 = 150 units a side, which leaves a 10-unit border of card.
        var raw = Widget(portrait, "Picture", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-20, -20)).AddComponent<RawImage>();
        raw.Texture = RenderTexture.Find("heroPreview");
        raw.RaycastTarget = false;

        var coins = Widget(canvas, "Coins", new Vector2(1, 1), new Vector2(1, 1), new Vector2(-36, -44), new Vector2(290, 92), new Vector2(1, 1));
        Img(coins, "pill", new Color(0.12f, 0.16f, 0.3f, 0.55f));
        var coinIcon = Widget(coins, "Icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(76, 76));
        Img(coinIcon, "coin", Color.White);
        // The stretched width is 290 - 100 = 190, centred 40 right of the middle, so the text
        // spans 90 to 280 and clears the icon, which ends at 88.
        var coinText = Widget(coins, "Amount", Vector2.Zero, Vector2.One, new Vector2(40, 0), new Vector2(-100, 0));
        Label(coinText, "1 250", 50, Color.White, TextAnchor.MiddleCenter);

        var card = Widget(canvas, "Card", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(1000, 640), new Vector2(0.5f, 0));
        Img(card, "panel", PanelCream);
        var title = Widget(card, "Title", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -58), new Vector2(-80, 90));
        // The starting text repeats the cycler's first title, so the first press of L moves on to
        // the second.
        canvas.AddComponent<LanguageCycler>().label = Label(title, "Daily Reward  每日奖励", 52, InkColor, TextAnchor.MiddleCenter);

        var bar = Widget(card, "Bar", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(-70, -150), new Vector2(700, 44));
        Img(bar, "bar", new Color(0.86f, 0.84f, 0.8f));
        var fill = Widget(bar, "Fill", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var fi = Img(fill, "bar", new Color(1f, 0.72f, 0.15f));
        // 0.65 is 13/20 worked out by hand; change it together with the text below.
        fi.Type = ImageType.Filled; fi.FillMethod = FillMethod.Horizontal; fi.FillAmount = 0.65f;
        var pct = Widget(bar, "Pct", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Label(pct, "13/20", 34, InkColor, TextAnchor.MiddleCenter);

        var timer = Widget(card, "Timer", new Vector2(1, 1), new Vector2(1, 1), new Vector2(-120, -150), new Vector2(110, 110));
        Img(timer, "circle", new Color(0.86f, 0.84f, 0.8f));
        var sweep = Widget(timer, "Sweep", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-14, -14));
        var si = Img(sweep, "circle", ButtonBlue);
        // The 0.7 lasts only until FillCycler's first update, which overwrites it from the game
        // clock.
        si.Type = ImageType.Filled; si.FillMethod = FillMethod.Radial360; si.FillOrigin = FillOrigin.RadialTop; si.FillAmount = 0.7f;
        var sweepTween = sweep.AddComponent<FillCycler>(); sweepTween.image = si;

        BuildSkinRow(card);

        var locked = Widget(card, "Locked", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(-250, 70), new Vector2(420, 130), new Vector2(0.5f, 0));
        Img(locked, "button", new Color(0.95f, 0.55f, 0.25f));
        locked.AddComponent<Button>().Interactable = false;
        var lockIcon = Widget(locked, "Icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(70, 6), new Vector2(64, 64));
        Img(lockIcon, "lock", Color.White).RaycastTarget = false;
        Label(Widget(locked, "Label", Vector2.Zero, Vector2.One, new Vector2(40, 6), new Vector2(-80, 0)), "Locked", 46, Color.White, TextAnchor.MiddleCenter);

        var play = Widget(card, "PlaySound", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(230, 70), new Vector2(440, 130), new Vector2(0.5f, 0));
        Img(play, "button", ButtonGreen);
        var btn = play.AddComponent<Button>();
        var source = play.AddComponent<AudioSource>();
        source.clipNumber = 1;
        btn.onClick.AddListener(() => { source.Play(); Log.Info("showcase: win chime played"); });
        var playIcon = Widget(play, "Icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(70, 6), new Vector2(64, 64));
        // The icon would otherwise take pointer hits meant for the button's own image; Label does
        // the same for captions.
        Img(playIcon, "sound", Color.White).RaycastTarget = false;
        Label(Widget(play, "Label", Vector2.Zero, Vector2.One, new Vector2(40, 6), new Vector2(-80, 0)), "Play sound", 46, Color.White, TextAnchor.MiddleCenter);
    }

    /// <summary>
    /// The view is the masked window and the content the strip that slides behind it: 1500 units in
    /// a 900-unit window, so 600 units of travel. The content's left anchor and pivot make the row
    /// start at its first skin.
    /// </summary>
    static void BuildSkinRow(SceneObject card)
    {
        var view = Widget(card, "Skins", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(900, 210));
        Img(view, "round", new Color(0.9f, 0.87f, 0.82f));
        view.AddComponent<Mask>();
        var content = Widget(view, "Content", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(1500, 210), new Vector2(0, 0.5f));
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = content.GetComponent<RectTransform>(); scroll.Viewport = view.GetComponent<RectTransform>(); scroll.Vertical = false;
        var colors = new[] { new Color(0.3f, 0.55f, 0.95f), new Color(0.95f, 0.4f, 0.45f), new Color(0.45f, 0.8f, 0.4f), new Color(0.8f, 0.5f, 0.95f), new Color(1f, 0.7f, 0.2f), new Color(0.3f, 0.8f, 0.85f), new Color(0.6f, 0.6f, 0.65f), new Color(0.95f, 0.6f, 0.8f) };
        for (int i = 0; i < colors.Length; i++)
        {
            // Slots 160 wide at a step of 180 leave gaps of 20. The eighth is centred on 110 + 7 ×
            // 180 = 1370 and ends at 1450; a ninth would end at 1630, past the content's 1500, so
            // widen that when adding colours.
            var slot = Widget(content, "Skin" + i, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(110 + i * 180, 0), new Vector2(160, 180));
            Img(slot, "card", i == 0 ? new Color(1f, 0.93f, 0.6f) : Color.White);
            var face = Widget(slot, "Face", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 14), new Vector2(96, 96));
            Img(face, "circle", colors[i]);
            var tag = Widget(slot, "Tag", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(150, 44));
            // The first three skins count as owned and the very first is the chosen one, ticked
            // here and tinted above. The rest show a price, from 3 × 150 = 450 to 7 × 150 = 1050.
            if (i < 3) Label(tag, i == 0 ? "✓" : "Owned", 30, InkColor, TextAnchor.MiddleCenter);
            else
            {
                var coin = Widget(tag, "Coin", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(38, 38));
                Img(coin, "coin", Color.White);
                Label(Widget(tag, "Price", Vector2.Zero, Vector2.One, new Vector2(20, 0), new Vector2(-40, 0)), (i * 150).ToString(), 30, InkColor, TextAnchor.MiddleCenter);
            }
        }
    }

    /// <summary>A widget under <paramref name="parent"/>: anchors, offset from them, size (added to the
    /// anchor span) and pivot.</summary>
    static SceneObject Widget(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pos, Vector2 size, Vector2? pivot = null)
    {
        var so = new SceneObject(name);
        so.Transform.SetParent(parent.Transform, false);
        var rt = so.AddComponent<RectTransform>();
        rt.AnchorMin = anchorMin; rt.AnchorMax = anchorMax; rt.AnchoredPosition = pos; rt.SizeDelta = size;
        // Without a given pivot the widget is placed by its centre.
        rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        return so;
    }

    static Image Img(SceneObject o, string sprite, Color color)
    {
        var img = o.AddComponent<Image>();
        img.Sprite = Sprite.Get(sprite);
        img.Color = color;
        return img;
    }

    /// <summary>
    /// Returns the Text so that a caller can go on changing it, as the language cycler does with
    /// the title.
    /// </summary>
    static Text Label(SceneObject o, string text, int size, Color color, TextAnchor anchor)
    {
        var t = o.AddComponent<Text>();
        t.text = text; t.FontSize = size; t.Color = color; t.Alignment = anchor; t.RaycastTarget = false;
        return t;
    }
}

/// <summary>Runs a radial fill round and round (the showcase's timer).</summary>
public sealed class FillCycler : Behaviour
{
    public Image? image;
    /// <summary>
    /// Length of one round. Keep it above zero: dividing by zero leaves the fill amount not a
    /// number.
    /// </summary>
    public float seconds = 4;

    protected override void Update()
    {
        // Drops the whole rounds and counts down the rest: at 5 seconds, 5 / 4 = 1.25 leaves 0.25,
        // so the fill is 0.75. It falls from full towards empty, then jumps back to full.
        if (image != null) image.FillAmount = 1 - (Time.GameTime / seconds) % 1f;
    }
}
