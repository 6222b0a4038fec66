/*
 * Builds the daily-reward panel, the rating panel, the level picker and the picker's tile as JSON
 * trees. The public methods assemble their trees from small private helpers, which put a rect
 * first and the other components after it. Nodes refer to one another by path: a panel's component
 * lists its children from the panel down (Card/ClaimBtn), while a button's click climbs from the
 * button up to the panel (../..). A node that is renamed or moved therefore needs its paths
 * changed with it. No state is kept, so the public methods can be called in any order.
 */
using System.Text.Json.Nodes;
using Pinworks.Engine;
using Pinworks.Game.Ads;
using Pinworks.Game.UI;
using Pinworks.LevelTool.Generation.Assets;
using static Pinworks.LevelTool.Generation.Assets.AssetKit;
using static Pinworks.LevelTool.Generation.Scene.Tree;
using Button = Pinworks.Engine.Button;
using Text = Pinworks.Engine.Text;
using V2 = (Pinworks.LevelTool.Generation.Assets.N X, Pinworks.LevelTool.Generation.Assets.N Y);

namespace Pinworks.LevelTool.Generation.Menus;

/// <summary>The daily-reward card, the rating card and the level picker of the canvas, and the
/// picker's tile (prefabs/ui/levelSelectItem). Their texts always say whether they take clicks.</summary>
public static class MenusMeta
{
    /// <summary>
    /// Days drives both the tiles and the dailyItems paths, and Stars both the star nodes and their
    /// paths, so each pair stays in step. The first 15 day tiles fill the 900 × 760 grid exactly: 5
    /// columns give 5·164 + 4·20 = 900, and 3 rows give 3·240 + 2·20 = 760.
    /// </summary>
    const int Days = 30, DaysShownAtFirst = 15, Stars = 5;
    /// <summary>A star not chosen yet: grey, so the card shows nothing picked until the player picks.</summary>
    const string EmptyStar = "#c4ccd9";

    /// <summary>
    /// Left-out position and size become (0, 0), which with anchors (0,0)–(1,1) means filling the
    /// parent.
    /// </summary>
    static JsonObject Rect(V2 min, V2 max, V2? pos = null, V2? size = null) => Widgets.Rect(min, max, pos ?? (0, 0), size ?? (0, 0));

    /// <summary>
    /// The rect goes in as components[0] and the given components follow in order; Fitted counts on
    /// this to find the text at index 1.
    /// </summary>
    static JsonObject Widget(string name, JsonObject rect, JsonObject[] components, JsonObject[]? children = null, bool active = true) =>
        Obj(name, [rect, .. components], children, active);

    /// <summary>
    /// The field names are written through Engine.Text because, in an expression, plain Text would
    /// mean this method and not the component type.
    /// </summary>
    static JsonObject Text(string value, int size, string color = Widgets.White, bool raycast = false) =>
        Comp<Text>((nameof(Engine.Text.text), value), (nameof(Engine.Text.FontSize), size), (nameof(Engine.Text.Color), color), (nameof(Engine.Text.RaycastTarget), raycast));

    /// <summary>
    /// Gives a button one click call. The target path starts at the button's own node, so its depth
    /// in the tree decides how many ".." it needs.
    /// </summary>
    static JsonObject Click(string target, string component, string method, params JsonNode?[] args) =>
        Comp<Button>((nameof(Button.onClick), Arr(new JsonNode[] { Widgets.Call(target, component, method, args) })));

    /// <summary>
    /// Without anchors the label stretches over its parent, and sizeXy is then added to the
    /// parent's size: DayNum's -12 on a 164-wide tile leaves 152.
    /// </summary>
    static JsonObject Label(string name, string value, int size, string color = Widgets.White, V2? pos = null, V2? sizeXy = null, V2? min = null, V2? max = null) =>
        Widget(name, Rect(min ?? (0, 0), max ?? (1, 1), pos, sizeXy), [Text(value, size, color)]);

    /// <summary>A one-line label that shrinks (down to <paramref name="minSize"/>) to fit its width.</summary>
    static JsonObject Fitted(JsonObject widget, int minSize)
    {
        // Index 1 is the Text component of a widget made by Label: the rect is at 0. A widget with
        // another component order would have the wrong one changed.
        var t = (JsonObject)((JsonArray)widget["components"]!)[1]!;
        // MaxSize takes the label's own font size, so the text can shrink but not grow: DAY 30 is
        // set between 16 and 34. The font size has to be on the component already when it is read
        // here.
        t.Set((nameof(Engine.Text.HorizontalOverflow), nameof(HorizontalWrapMode.Overflow)), (nameof(Engine.Text.BestFit), true),
            (nameof(Engine.Text.MinSize), minSize), (nameof(Engine.Text.MaxSize), (int)t[nameof(Engine.Text.FontSize)]!));
        return widget;
    }

    static JsonObject Icon(string name, string sprite, int size, V2? pos = null, string color = Widgets.White) =>
        Widget(name, Rect(Widgets.Centre, Widgets.Centre, pos, (size, size)), [Widgets.Image(color, sprite, raycast: false)]);

    /// <summary>
    /// The name Mask is the one VideoCheck passes to RewardVideoCheck, so a button that carries
    /// that check needs this child directly under it. It starts hidden.
    /// </summary>
    static JsonObject VideoMask() => Widget("Mask", Rect((0, 0), (1, 1)), [Widgets.Image("#1b2540aa", "maskRound", raycast: false)], active: false);

    /// <summary>
    /// Coin and Skin lie on the same spot and are both written active, so the tree itself does not
    /// choose between them. Tiles after day 15 are built too but start inactive, which keeps all 30
    /// dailyItems paths valid.
    /// </summary>
    static JsonObject DayTile(int n) =>
        Widget($"Day{n}", Rect((0, 1), (0, 1), (0, 0), (164, 240)), [Widgets.Image("#fff4dc", "tileRound", raycast: false), Comp<DailyItem>()],
            [
                Fitted(Label("DayNum", $"DAY {n}", 34, "#50607f", (0, -32), (-12, 50), (0, 1), (1, 1)), 16),
                Icon("Coin", "coin", 96, (0, 8)),
                Icon("Skin", "gift", 112, (0, 8)),
                Label("CoinNum", "300", 40, "#b07800", (0, 36), (0, 50), (0, 0), (1, 0)),
                Widget("Mask", Rect((0, 0), (1, 1)), [Widgets.Image("#30405f3a", "maskRound", raycast: false)], [Icon("Got", "check", 88, (0, 0), "#6fe07a")]),
            ], active: n <= DaysShownAtFirst);

    /// <summary>
    /// The calls in this class pass a uuid one above the kind (5 and 6, 6 and 7), and the same kind
    /// goes to VideoCheck on the same button.
    /// </summary>
    static JsonObject RewardedVideo(int kind, int uuid, string scene) =>
        Comp<RewardVideoLog>((nameof(RewardVideoLog.rewardVideoType), kind), (nameof(RewardVideoLog.uuidType), uuid), (nameof(RewardVideoLog.scene), scene),
            (nameof(RewardVideoLog.waitTime), 1));

    static JsonObject VideoCheck(int id) => Comp<RewardVideoCheck>((nameof(RewardVideoCheck.id), id), (nameof(RewardVideoCheck.mask), "Mask"));

    /// <summary>
    /// The four buttons share two places: VideoClaimBtn and NextClaimBtn at y -370, ClaimBtn and
    /// NoBtn at y -530. All four start inactive, and the DailyRewardPanel component gets their
    /// paths.
    /// </summary>
    public static JsonObject DailyPanel()
    {
        const string Panel = nameof(DailyRewardPanel);
        var items = Enumerable.Range(1, Days).Select(DayTile).ToArray();
        // The click climbs two levels, from the button past Card to the panel's root, where the
        // DailyRewardPanel component sits. Kind 5 is given to both the video log and its check.
        var coinBtn = Widget("VideoClaimBtn", Rect(Widgets.Centre, Widgets.Centre, (0, -370), (600, 150)),
            [Widgets.Image("#ffc22e", "btnYellow"), Click("../..", Panel, nameof(DailyRewardPanel.onVideoCoinClaimBtnClk)), RewardedVideo(5, 6, "scene_dailycoin"), VideoCheck(5)],
            [Icon("VideoImg", "video", 96, (-150, 4)), Label("Label", "×3", 76, "#ffffff", (40, 4)), Icon("Coin", "coin", 80, (170, 4)), VideoMask()], active: false);
        var claimBtn = Widget("ClaimBtn", Rect(Widgets.Centre, Widgets.Centre, (0, -530), (600, 150)),
            [Widgets.Image("#4cc45c", "btnGreen"), Click("../..", Panel, nameof(DailyRewardPanel.onClaimBtnClk))],
            [Icon("Check", "check", 100, (0, 4))], active: false);
        var nextBtn = Widget("NextClaimBtn", Rect(Widgets.Centre, Widgets.Centre, (0, -370), (600, 150)),
            [Widgets.Image("#9a6bff", "btnPurple"), Click("../..", Panel, nameof(DailyRewardPanel.onVideoNextClaimBtnClk)), RewardedVideo(6, 7, "scene_dailynext"), VideoCheck(6)],
            [Icon("VideoImg", "video", 96, (-150, 4)), Label("Label", "+1", 76, "#ffffff", (20, 4)), Icon("Gift", "gift", 84, (160, 4)), VideoMask()], active: false);
        var noBtn = Widget("NoBtn", Rect(Widgets.Centre, Widgets.Centre, (0, -530), (280, 120)),
            [Widgets.Image("#8fa0bf", "btnGrey"), Click("../..", Panel, nameof(DailyRewardPanel.onNoBtnClk))],
            [Icon("Close", "close", 70, (0, 4))], active: false);
        // With the pivot on the top edge, -130 puts the top of the grid 130 below the top of the
        // card. The grid is 760 high and so ends 890 below it, leaving the lower 400 of the 1290
        // card to the buttons.
        var itemsRect = Rect((0.5, 1), (0.5, 1), (0, -130), (900, 760)).Set((nameof(RectTransform.Pivot), Arr(0.5, 1)));
        var card = Widget("Card", Rect(Widgets.Centre, Widgets.Centre, (0, -10), (980, 1290)), [Widgets.Image("#ffffff", "card")],
            [
                Widget("Ribbon", Rect((0.5, 1), (0.5, 1), (0, 0), (1040, 170)), [Widgets.Image("#3f8ef0", "ribbonBar")],
                    [Label("InfoText", "DAY 1", 92, "#ffffff", (0, 4))]),
                Widget("Items", itemsRect,
                    [Comp<GridLayoutGroup>((nameof(GridLayoutGroup.CellSize), Arr(164, 240)), (nameof(GridLayoutGroup.Spacing), Arr(20, 20)), (nameof(GridLayoutGroup.Columns), 5))],
                    items),
                coinBtn, claimBtn, nextBtn, noBtn,
            ]);
        // CoinFly's target is the path CoinBG/Icon, so both names matter to it.
        var coinBg = Widget("CoinBG", Rect((1, 1), (1, 1), (-200, -90), (330, 100)), [Widgets.Image("#1f3d6b", "coinPill")],
            [Icon("Icon", "coin", 112, (-150, 0)), Label("CoinNum", "0", 52, "#ffffff", (30, 0))]);
        return new JsonObject
        {
            ["name"] = "DailyPanel", ["active"] = false,
            ["components"] = Arr(new JsonNode[]
            {
                Rect((0, 0), (1, 1)), Widgets.Image("#0b1a3acc"),
                Comp<DailyRewardPanel>((nameof(DailyRewardPanel.dailyItems), Arr(Enumerable.Range(1, Days).Select(n => $"Card/Items/Day{n}"))), (nameof(DailyRewardPanel.ce), "."),
                    (nameof(DailyRewardPanel.claimBtn), "Card/ClaimBtn"), (nameof(DailyRewardPanel.videoCoinClaimBtn), "Card/VideoClaimBtn"),
                    (nameof(DailyRewardPanel.videoNextClaimBtn), "Card/NextClaimBtn"), (nameof(DailyRewardPanel.noBtn), "Card/NoBtn"), (nameof(DailyRewardPanel.infoText), "Card/Ribbon/InfoText"),
                    (nameof(DailyRewardPanel.VideoClaimVideoImg), "Card/VideoClaimBtn/VideoImg"), (nameof(DailyRewardPanel.NextClaimVideoImg), "Card/NextClaimBtn/VideoImg"),
                    (nameof(DailyRewardPanel.adSprites), Arr(["video"]))),
                Comp<CoinFly>((nameof(CoinFly.target), "CoinBG/Icon")),
            }),
            ["children"] = Arr(new JsonNode[] { card, coinBg }),
        };
    }

    /// <summary>
    /// The component type shares its name with this method, hence the longer Game.UI.RatePanel in
    /// expressions.
    /// </summary>
    public static JsonObject RatePanel()
    {
        const string Rate = nameof(Game.UI.RatePanel);
        // The 3 is the middle of five stars: k = 1 … 5 gives x = -300, -150, 0, 150, 300, with 20
        // between stars 130 wide. Another star count needs another middle. The star's number k is
        // the argument of onStarClk, and the three levels up are Stars, RateBG and the panel.
        var stars = Enumerable.Range(1, Stars).Select(k =>
            Widget($"Star{k}", Rect(Widgets.Centre, Widgets.Centre, ((k - 3) * 150, 30), (130, 130)),
                [Widgets.Image(EmptyStar, "star"), Click("../../..", Rate, nameof(Game.UI.RatePanel.onStarClk), k)])).ToArray();
        // The card hangs on the panel's bottom edge at y -220, so as generated it is partly out of
        // view. Its path goes to the component as rateBG.
        var bg = Widget("RateBG", Rect((0.5, 0), (0.5, 0), (0, -220), (940, 700)), [Widgets.Image("#ffffff", "card")],
            [
                Widget("Ribbon", Rect((0.5, 1), (0.5, 1), (0, 0), (1000, 170)), [Widgets.Image("#3f8ef0", "ribbonBar")],
                    [Icon("Heart", "heart", 110, (0, 4), "#ff6b81")]),
                Widget("Stars", Rect(Widgets.Centre, Widgets.Centre, (0, 40), (900, 200)), [], stars),
                Widget("SubmitBtn", Rect(Widgets.Centre, Widgets.Centre, (120, -210), (400, 140)),
                    [Widgets.Image("#4cc45c", "btnGreen"), Click("../..", Rate, nameof(Game.UI.RatePanel.onSubmitBtnClk))], [Icon("Check", "check", 90, (0, 4))]),
                Widget("LaterBtn", Rect(Widgets.Centre, Widgets.Centre, (-230, -210), (240, 140)),
                    [Widgets.Image("#8fa0bf", "btnGrey"), Click("../..", Rate, nameof(Game.UI.RatePanel.onLaterBtnClk))], [Icon("Close", "close", 70, (0, 4))]),
            ]);
        // emptyColor is the same constant the stars are drawn with, so a star set back to empty at
        // run time looks as it did when generated.
        return new JsonObject
        {
            ["name"] = Rate, ["active"] = false,
            ["components"] = Arr(new JsonNode[]
            {
                Rect((0, 0), (1, 1)), Widgets.Image("#0b1a3a99"),
                Comp<Game.UI.RatePanel>((nameof(Game.UI.RatePanel.rateBG), "RateBG"), (nameof(Game.UI.RatePanel.submitBtn), "RateBG/SubmitBtn"),
                    (nameof(Game.UI.RatePanel.stars), Arr(Enumerable.Range(1, Stars).Select(k => $"RateBG/Stars/Star{k}"))), (nameof(Game.UI.RatePanel.filledColor), "#ffc428"),
                    (nameof(Game.UI.RatePanel.emptyColor), EmptyStar),
                    (nameof(Game.UI.RatePanel.minRatingToPublish), 4)),
            }),
            ["children"] = Arr(new JsonNode[] { bg }),
        };
    }

    /// <summary>The level picker: the home panel's "ScrollView", one tile per level, filled when first shown.</summary>
    public static JsonObject PickerView()
    {
        // Content is as wide as the viewport and held by its top edge, with a written height of 0;
        // the grid below has FitHeight on for the height of its rows.
        var contentRect = Rect((0, 1), (1, 1), (0, 0), (0, 0)).Set((nameof(RectTransform.Pivot), Arr(0.5, 1)));
        // Five columns need 5·170 + 4·16 + 2·12 = 938; on a parent 1080 wide the insets of 80 and
        // 40 leave 960. The viewport's white image gives the mask its shape and is not shown
        // itself. Content has no children here, as LevelPicker is given the tile's prefab path
        // instead.
        return Widget("ScrollView", Rect((0, 0), (1, 1), (0, -110), (-80, -600)),
            [
                Widgets.Image("#f4f7ff", "pickerRound"),
                Comp<ScrollView>((nameof(ScrollView.Content), "Viewport/Content"), (nameof(ScrollView.Viewport), "Viewport"), (nameof(ScrollView.Horizontal), false)),
                Comp<LevelPicker>((nameof(LevelPicker.tile), "prefabs/ui/levelSelectItem"), (nameof(LevelPicker.scroll), ".")),
            ],
            [
                Widget("Viewport", Rect((0, 0), (1, 1), (0, 0), (-40, -40)), [Widgets.Image("#ffffff"), Comp<Mask>((nameof(Mask.ShowMaskGraphic), false))],
                    [Widget("Content", contentRect,
                        [Comp<GridLayoutGroup>((nameof(GridLayoutGroup.CellSize), Arr(170, 170)), (nameof(GridLayoutGroup.Spacing), Arr(16, 16)),
                            (nameof(GridLayoutGroup.Columns), 5), (nameof(GridLayoutGroup.Padding), Arr(12, 12, 12, 12)), (nameof(GridLayoutGroup.FitHeight), true))])]),
            ], active: false);
    }

    /// <summary>
    /// The size equals the picker grid's cell of 170 × 170, so change both together. The button
    /// carries no click call of its own.
    /// </summary>
    public static JsonObject LevelSelectItem() =>
        Widget(nameof(Game.UI.LevelSelectItem), Rect((0, 1), (0, 1), (0, 0), (170, 170)),
            [Widgets.Image("#4a9cf0", "levelBtn"), Comp<Button>(), Comp<Game.UI.LevelSelectItem>()],
            [Label("LevelNum", "1", 64, "#ffffff", (0, 4))]);
}
