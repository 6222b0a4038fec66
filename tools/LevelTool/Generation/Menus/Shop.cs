/*
 * Generates the skin shop, the skins' preview models, the two prize offers and the 3D stages that
 * the previews film. ReadKitsFrom has to run before Prefabs is enumerated, because the hero kits
 * and the item colours come from JSON files under that folder. Two kinds of names tie the pieces
 * together: node paths, which the carousels, ShopLinks and MainPanelFields use to reach widgets
 * and stages, and texture names, by which an image shows what a stage camera renders. Both are
 * plain strings, so a rename has to be made at both ends.
 */
using System.Text.Json.Nodes;
using Pinworks.Engine;
using Pinworks.Game.Ads;
using Pinworks.Game.Controls;
using Pinworks.Game.UI;
using Pinworks.LevelTool.Generation.Scene;
using Pinworks.LevelTool.Generation.Assets;
using static Pinworks.LevelTool.Generation.Menus.Widgets;
using static Pinworks.LevelTool.Generation.Assets.AssetKit;
using static Pinworks.LevelTool.Generation.Scene.Tree;
using Button = Pinworks.Engine.Button;
using V2 = (Pinworks.LevelTool.Generation.Assets.N X, Pinworks.LevelTool.Generation.Assets.N Y);

namespace Pinworks.LevelTool.Generation.Menus;

/// <summary>The skin shop of the home panel (its pages, items, carousels and purchase pop-up, a
/// prefab of its own: prefabs/ui/skinPanel), the new-skin and new-pin offers, the preview models of
/// the skins (prefabs/heroes/models) and the 3D stages far to the side of the level that the shop's
/// and the offers' cameras look at.</summary>
public static class Shop
{
    /// <summary>Skins 0 … 60; skin 0 is the level's own hero.</summary>
    public const int SkinCount = 61;
    /// <summary>
    /// Prefabs writes the shop under this path and MainPanelFields hands the same path to the home
    /// panel.
    /// </summary>
    public const string Prefab = "prefabs/ui/skinPanel";
    /// <summary>
    /// ShopBg must stay at six digits, since SkinPanel appends the alpha "ff" to it.
    /// </summary>
    const string ShopBg = "#2a4a8c", PreviewBg = "#dcefff";
    /// <summary>
    /// Used for both the cameras in Stages and their paths in MainPanelFields, so the two counts
    /// agree.
    /// </summary>
    const int PreviewCameras = 10;
    /// <summary>
    /// The stage root's x. The displays inside it stand at 0, 60, 120 and 180, which is 200, 260,
    /// 320 and 380 in the scene; the spacing keeps one display out of another's camera.
    /// </summary>
    const int SkinStageX = 200;

    /// <summary>The skins of the normal page (bought with coins; 0 is free).</summary>
    static readonly int[] Normal = [.. Enumerable.Range(0, 12)];
    /// <summary>The achievement pages A1 … A6: the holiday skin (level 3) and the holiday video skin, 12 … 15, then 17 … 46.</summary>
    static readonly int[][] Achieve = [[LevelUnlock.HolidaySkin, HolidayVideoSkin, 12, 13, 14, 15], .. Enumerable.Range(0, 5).Select(p => Enumerable.Range(17 + 6 * p, 6).ToArray())];
    /// <summary>The special pages in the carousel's order: S2, S1, S3, S4.</summary>
    static readonly int[][] Special = [[47, 48, 49, 50], [51, 52, 53, 54], [55, 58, 59, 16], [MainPanel.S4Skin]];
    /// <summary>
    /// Sits on the first achievement page, and its video button gets the isHalloween flag in
    /// SkinItemOf.
    /// </summary>
    const int HolidayVideoSkin = 56;
    /// <summary>The level an achievement skin opens at: the holiday skin at level 3, then every other skin of 12 … 46 five levels on; 0 = by video from the start.</summary>
    static int AchieveLevel(int skin) =>
        skin == LevelUnlock.HolidaySkin ? LevelUnlock.HolidayGateLevel : skin is >= 12 and < 47 && (skin - 12) % 2 == 0 ? 5 + 5 * (skin - 12) : 0;
    /// <summary>
    /// Skin 1 costs 300, skin 2 costs 400 and skin 11 costs 1300. Skin 0 is free and is not priced
    /// here, as it is built with the kind None.
    /// </summary>
    static int Price(int skin) => 300 + 100 * (skin - 1);
    /// <summary>
    /// Every third pin has a level: pin 3 gives 15, pin 6 gives 30, pin 21 gives 105. The pins
    /// between them get 0. Pin 0 has no unlock component, so it does not ask.
    /// </summary>
    static int PinLevel(int pin) => pin % 3 == 0 ? 5 * pin : 0;

    /// <summary>The skin camera's children: child c is skin c + 1 up to 10, then skin c + 20.</summary>
    static readonly int[] CameraSkins = [.. Enumerable.Range(0, 41).Select(c => c <= 10 ? c + 1 : c + 20)];

    /// <summary>
    /// Shared by the whole class and null until ReadKitsFrom sets it. HeroKitOf throws on null for
    /// any skin but 0.
    /// </summary>
    static string? _content;

    /// <summary>The content folder the skins' kits are read from (prefabs/heroes/skinNN).</summary>
    public static void ReadKitsFrom(string content) => _content = content;

    /// <summary>The hero kit of skin <paramref name="skin"/> as its prefab holds it; skin 0 is the plain hero.</summary>
    static JsonObject HeroKitOf(int skin)
    {
        // The plain hero needs no file: an empty HeroKit leaves its fields unset, so BodyColor
        // falls back to its default colour.
        if (skin == 0) return Comp<Game.Actors.HeroKit>();
        // The number is padded to two digits, so skin 7 is read from prefabs/heroes/skin07.json. A
        // missing file is not caught and stops the generation.
        var file = Path.Combine(_content ?? throw new InvalidOperationException("the shop needs the content folder (ReadKitsFrom)"), "prefabs", "heroes", $"skin{skin:00}.json");
        // The file is parsed again on each call. A skin's kit is read once for its model and again
        // for the icon colour of its shop item.
        var root = JsonNode.Parse(File.ReadAllText(file))!;
        // A JSON node can have just one parent, so the kit is cloned before it goes into another
        // tree. First throws if the prefab has no HeroKit among its components.
        return root["components"]!.AsArray().First(c => (string)c!["type"]! == nameof(Game.Actors.HeroKit))!.DeepClone().AsObject();
    }

    /// <summary>
    /// A kit without a bodyColor gets the default blue.
    /// </summary>
    static string BodyColor(int skin) => HeroKitOf(skin)[nameof(Game.Actors.HeroKit.bodyColor)] is JsonValue v ? (string)v! : "#3f8cf2";

    /// <summary>
    /// This is an iterator, so the files are read while the caller enumerates it and not when it is
    /// called. The content folder must be set by then.
    /// </summary>
    public static IEnumerable<(string Path, JsonObject Tree)> Prefabs()
    {
        // Skin 7 becomes prefabs/heroes/models/skin07, the same path format that Model writes into
        // SkinSlot.template; the two formats must stay equal.
        for (int s = 0; s < SkinCount; s++)
            yield return ($"prefabs/heroes/models/skin{s:00}", new JsonObject { ["name"] = $"Model{s:00}", ["prefab"] = "prefabs/actors/heroModel", ["components"] = Arr(new JsonNode[] { HeroKitOf(s) }) });
        yield return (Prefab, SkinPanel());
    }

    /// <summary>
    /// Lays the items out row by row around the centre (0, 0), first row on top. Six items in 3
    /// columns of 230 × 250 with a gap of 20 get x = -250, 0, 250 and y = 135, then -135. A last
    /// row that is not full starts at the left and is not centred.
    /// </summary>
    static IEnumerable<(N X, N Y, int Item)> ItemGrid(int[] items, int cols, (int W, int H) size, int gap)
    {
        // Rounds up, so 5 items in 3 columns take 2 rows. An empty list gives 0 rows and yields
        // nothing.
        int rows = (items.Length + cols - 1) / cols;
        for (int i = 0; i < items.Length; i++)
        {
            int r = i / cols, c = i % cols;
            // Dividing by 2.0 keeps the half step an even count needs: 4 columns have their middle
            // at 1.5, so with a step of 246 x runs -369, -123, 123, 369.
            yield return ((c - (cols - 1) / 2.0) * (size.W + gap), ((rows - 1) / 2.0 - r) * (size.H + gap), items[i]);
        }
    }

    /// <summary>
    /// The full button set of Widgets with no call bound in the tree.
    /// </summary>
    static JsonObject[] NoCalls() => Button([], elastic: true);
    /// <summary>
    /// The bare Button component with an empty call list; the items and video buttons that use it
    /// add ButtonClick themselves.
    /// </summary>
    static JsonObject EmptyButton() => Comp<Button>((nameof(Button.onClick), new JsonArray()));

    /// <summary>
    /// Takes no clicks, so a preview does not block what lies beneath it. The picture comes from
    /// the Texture component placed beside it.
    /// </summary>
    public static JsonObject RawImage() => Comp<Engine.RawImage>((nameof(Engine.RawImage.RaycastTarget), false));

    /// <summary>
    /// The name must equal the target texture name of a camera built by Camera, and 512 × 512
    /// matches the size written there.
    /// </summary>
    public static JsonObject Texture(string name) =>
        Comp<RenderTextureImage>((nameof(RenderTextureImage.textureName), name), (nameof(RenderTextureImage.width), 512), (nameof(RenderTextureImage.height), 512));

    /// <summary>
    /// Builds one skin tile. The kind decides the extras: Coin adds a price, Achi an unlock level
    /// and a video button, None and Special add nothing. The node's name Item{skin} is part of the
    /// paths made by SliderLogs and ShopLinks.
    /// </summary>
    static JsonObject SkinItemOf(int skin, ChaType kind, N x, N y, (int, int)? size = null)
    {
        // The default equals the cell size the callers pass to ItemGrid; a change to one alone
        // would make tiles overlap or spread.
        var (w, h) = size ?? (230, 250);
        var comps = new List<JsonObject>
        {
            Rect(Centre, Centre, (x, y), (w, h)), Image(White, "roundbox"), EmptyButton(), Comp<ButtonClick>(),
            // The item kind by its number: 0 none, 1 special, 2 achievement, 3 coins.
            Comp<SkinItem>((nameof(SkinItem.currentChaType), (int)kind), (nameof(SkinItem.chaIndex), skin)),
        };
        // Text, CoinImg and VideoBtn share the strip at y 36 along the bottom. CoinImg and
        // VideoBtn start inactive, leaving the strip to the empty Text.
        var kids = new List<JsonObject>
        {
            Icon("Icon", "hero", 150, (0, 30), color: BodyColor(skin)),
            Obj("Text", [Rect((0.5, 0), (0.5, 0), (0, 36), (210, 60)), Text("", 30, Ink)]),
            Obj("Mask", [Stretch(), Image("#1c2a4470", "roundbox", raycast: false)], [Icon("Lock", "lock", 56, (-78, 92))]),
            Obj("Use", [Rect((1, 1), (1, 1), (-30, -30), (64, 64)), Image(Green, "circle", raycast: false)], [Icon("Icon", "check", 44)], active: false),
        };
        // The price on the component and the price drawn on the tile both come from Price, so they
        // cannot differ.
        if (kind == ChaType.Coin)
        {
            comps.Add(Comp<ChaPriceNum>((nameof(ChaPriceNum.priceNum), Price(skin))));
            kids.Add(Obj("CoinImg", [Rect((0.5, 0), (0.5, 0), (0, 36), (200, 56)), Image(Yellow, "pill", raycast: false)], [
                Icon("Icon", "coin", 48, (30, 0), amin: (0, 0.5)),
                Obj("PriceNum", [Rect((0, 0), (1, 1), (24, 0), (-60, 0)), Text(Price(skin).ToString(), 34, Ink)])], active: false));
        }
        if (kind == ChaType.Achi)
        {
            // Skin 12 opens at level 5, skin 14 at 15 and skin 18 at 35, while skins at an odd
            // distance from 12, such as 13 or 17, get 0.
            comps.Add(Comp<LevelUnlock>((nameof(LevelUnlock.unlockLevel), AchieveLevel(skin))));
            var video = Rewarded(9, 10, "scene_achievepeople");
            // The flag goes on the first component of the video set, which this line takes to be
            // the RewardVideoLog.
            if (skin == HolidayVideoSkin) video[0][nameof(RewardVideoLog.isHalloween)] = true;
            kids.Add(Obj("VideoBtn", [Rect((0.5, 0), (0.5, 0), (0, 36), (200, 64)), Image(Blue, "btnvideo"), EmptyButton(), .. video, Comp<ButtonClick>()],
                [Label("FREE", 30, White, Stretch((70, 10), (24, 2)))], active: false));
        }
        return Obj($"Item{skin}", comps, kids);
    }

    /// <summary>
    /// Builds one pin tile, much like a skin tile but without kinds: pin 0 is the plain case, and
    /// every other pin has an unlock level and a video button.
    /// </summary>
    static JsonObject PinItemOf(int pin, N x, N y)
    {
        var comps = new List<JsonObject>
        {
            Rect(Centre, Centre, (x, y), (230, 230)), Image(White, "roundbox"), EmptyButton(), Comp<ButtonClick>(), Comp<PinItem>((nameof(PinItem.pinIndex), pin)),
        };
        // There are 20 pin icons in use for 24 pins, so pins 20 … 23 show pin0 … pin3 again.
        var kids = new List<JsonObject>
        {
            Icon("Icon", $"pin{pin % 20}", 140, (0, 30)),
            Obj("Text", [Rect((0.5, 0), (0.5, 0), (0, 34), (210, 56)), Text("", 28, Ink)]),
            Obj("Mask", [Stretch(), Image("#1c2a44a0", "roundbox", raycast: false)], [Icon("Lock", "lock", 56, (-78, 82))]),
            Obj("Use", [Rect((1, 1), (1, 1), (-30, -30), (60, 60)), Image(Green, "circle", raycast: false)], [Icon("Icon", "check", 40)], active: false),
        };
        // Pin 0 gets no VideoBtn, which is why PinPage leaves it out of the video lists.
        if (pin > 0)
        {
            comps.Add(Comp<PinLevelUnlock>((nameof(PinLevelUnlock.unlockLevel), PinLevel(pin))));
            kids.Add(Obj("VideoBtn", [Rect((0.5, 0), (0.5, 0), (0, 34), (200, 60)), Image(Blue, "btnvideo"), EmptyButton(), .. Rewarded(10, 11, "scene_achievepin"), Comp<ButtonClick>()],
                [Label("FREE", 28, White, Stretch((70, 10), (24, 2)))], active: false));
        }
        return Obj($"Pin{pin}", comps, kids);
    }

    /// <summary>A horizontal carousel of pages, one page shown at a time, run by the carousel component <typeparamref name="T"/>.</summary>
    static JsonObject Carousel<T>(List<List<JsonObject>> pages, int pageW, int pageH, params (string Key, object? Value)[] fields) where T : Component
    {
        // The strip is as wide as all its pages and held by its left edge, so at x 0 the first
        // page is in view. Page i sits at pageW · (i + 0.5): with pages 1000 wide, page 2 is at
        // 2500 from the left. The names Page{i} are used in the paths of SliderLogs and ShopLinks.
        var content = Obj("Content", [Rect((0, 0.5), (0, 0.5), (0, 0), (pageW * pages.Count, pageH), pivot: (0, 0.5))],
            pages.Select((kids, i) => Obj($"Page{i}", [Rect((0, 0.5), (0, 0.5), (pageW * (i + 0.5), 0), (pageW, pageH))], kids)));
        // The fully transparent image is there for the mask, which clips the neighbouring pages.
        // Inertia is off and movement is clamped, so the strip does not glide on or pass its ends
        // by itself. Arrows and ShopLinks reach this node by the name Slider.
        return Obj("Slider", [
            Rect(Centre, Centre, (0, 0), (pageW, pageH)), Image("#00000000"), Comp<Mask>((nameof(Mask.ShowMaskGraphic), false)),
            Comp<ScrollView>((nameof(ScrollView.Content), "Content"), (nameof(ScrollView.Horizontal), true), (nameof(ScrollView.Vertical), false), (nameof(ScrollView.Inertia), false),
                (nameof(ScrollView.MovementType), nameof(ScrollMovementType.Clamped))),
            Comp<T>(fields)], [content]);
    }

    /// <summary>Each page's video buttons, as the carousel's aLogs, bLogs … lists.</summary>
    static (string, object?)[] SliderLogs(IEnumerable<IEnumerable<int>> pages, Func<int, string> itemOf, string[] keys) =>
        [.. pages.Zip(keys).Select((p, i) => (p.Second, (JsonNode?)Arr(p.First.Select(x => $"Content/Page{i}/{itemOf(x)}/VideoBtn"))))];

    /// <summary>
    /// The order is the page order: aLogs belongs to Page0, fLogs to Page5. SliderLogs pairs pages
    /// and keys with Zip, which stops at the shorter list, so a new page needs a new key here.
    /// </summary>
    static readonly string[] AchieveLogs =
        [nameof(SliderControl.aLogs), nameof(SliderControl.bLogs), nameof(SliderControl.cLogs), nameof(SliderControl.dLogs), nameof(SliderControl.eLogs), nameof(SliderControl.fLogs)];
    /// <summary>
    /// One key for each of the four pin pages. The first list starts with
    /// Content/Page0/Pin1/VideoBtn, as pin 0 is filtered out.
    /// </summary>
    static readonly string[] PinLogs = [nameof(PinSlider.aLogs), nameof(PinSlider.bLogs), nameof(PinSlider.cLogs), nameof(PinSlider.dLogs)];

    /// <summary>The paging dots and their lit one, and what the arrows of a carousel link to.</summary>
    static (string, object?)[] DotLinks() =>
    [
        (nameof(SpecialSlider.lightCircle), "../Dots/Light"), (nameof(SpecialSlider.circleA), "../Dots/CircleA"), (nameof(SpecialSlider.circleB), "../Dots/CircleB"),
        (nameof(SpecialSlider.circleC), "../Dots/CircleC"), (nameof(SpecialSlider.circleD), "../Dots/CircleD"), (nameof(SpecialSlider.leftArrow), "../LeftArrow"),
        (nameof(SpecialSlider.rightArrow), "../RightArrow"),
    ];

    /// <summary>
    /// Dots stand 50 apart around the centre: six letters run from -125 to 125, four from -75 to
    /// 75. Callers pass the first dot's x as lightX, so a change in the number of letters means a
    /// new lightX too.
    /// </summary>
    static JsonObject Dots(JsonObject rect, string letters, N lightX) =>
        Obj("Dots", [rect], [
            .. letters.Select((c, i) => Obj($"Circle{c}", [Rect(Centre, Centre, ((i - (letters.Length - 1) / 2.0) * 50, 0), (26, 26)), Image("#ffffff66", "circle", raycast: false)])),
            Obj("Light", [Rect(Centre, Centre, (lightX, 0), (32, 32)), Image(Yellow, "circle", raycast: false)])]);

    /// <summary>
    /// The click goes to ../Slider, so an arrow must be a sibling of its carousel, and the carousel
    /// argument must name the component type that carousel was built with.
    /// </summary>
    static JsonObject Arrow(string name, V2 pos, string carousel, string method, bool flipped)
    {
        var icon = Obj("Icon", [Rect(Centre, Centre, (0, 0), (56, 56)), Image(White, "chevron", raycast: false)]);
        // There is one chevron sprite; the left arrow is the same picture turned by 180 degrees.
        if (flipped) icon["euler"] = Arr(0, 0, 180);
        return Obj(name, [Rect(Centre, Centre, pos, (80, 140)), Image("#ffffff40", "roundbox"), .. Button(Call("../Slider", carousel, method))], [icon]);
    }

    /// <summary>The tab of the page shown wears yellow, the others blue.</summary>
    const string SelectedTab = Yellow, Tab = Blue;

    /// <summary>
    /// Makes a tab with no click call of its own; its path goes to ShopLinks.tabs, along with the
    /// two tab colours.
    /// </summary>
    static JsonObject PageTab(string name, int x, string english, bool selected = false)
    {
        // WideButton sets its own anchors, so they are replaced afterwards with top centre, which
        // makes the y of -370 count from the top edge of the page.
        var tab = WideButton(name, (x, -370), (300, 100), selected ? SelectedTab : Tab, english, [], font: 40);
        ((JsonObject)tab["components"]![0]!).Set((nameof(RectTransform.AnchorMin), Arr(0.5, 1)), (nameof(RectTransform.AnchorMax), Arr(0.5, 1)));
        return tab;
    }

    /// <summary>
    /// Shared by the three tab pages so that they cover the same area, 440 below the top of Mask.
    /// It builds a new node each time, since one JSON node cannot sit in three trees.
    /// </summary>
    static JsonObject PageRect() => Rect((0.5, 1), (0.5, 1), (0, -440), (1000, 940), pivot: (0.5, 1));

    /// <summary>
    /// Holds the preview, the three tabs and their pages. The special page is the one not written
    /// inactive, which agrees with its tab being the selected one; change both to open on another
    /// page.
    /// </summary>
    static JsonObject SkinPageMask()
    {
        // Twelve skins in 4 columns take 4·230 + 3·16 = 968 by 3·250 + 2·16 = 782, inside the
        // page's 1000 × 940. Skin 0 gets the kind None and so has no price.
        var normal = Obj("NormalPanel", [PageRect()], [
            .. ItemGrid(Normal, 4, (230, 250), 16).Select(g => SkinItemOf(g.Item, g.Item == 0 ? ChaType.None : ChaType.Coin, g.X, g.Y)),
            Obj("VideoBtn", [Rect((0.5, 0), (0.5, 0), (0, -40), (10, 10))], active: false)], active: false);
        // Six skins a page in 3 columns and 2 rows take 730 × 520 of the carousel's 1000 × 560.
        // Skin 16 is not among them, as it belongs to a special page.
        var achPages = Achieve.Select(p => ItemGrid(p, 3, (230, 250), 20).Select(g => SkinItemOf(g.Item, ChaType.Achi, g.X, g.Y)).ToList()).ToList();
        // This carousel is given its video lists but not DotLinks: the dots and arrows of the
        // achievement page are linked through ShopLinks.
        var achCar = Carousel<SliderControl>(achPages, 1000, 560, SliderLogs(Achieve, x => $"Item{x}", AchieveLogs));
        var achieve = Obj("AchievePanel", [PageRect()], [
            achCar,
            Dots(Rect((0.5, 0), (0.5, 0), (0, 40), (400, 60)), "ABCDEF", -125),
            Arrow("LeftArrow", (-450, 40), nameof(SliderControl), nameof(SliderControl.onLeftBtnClk), flipped: true),
            Arrow("RightArrow", (450, 40), nameof(SliderControl), nameof(SliderControl.onRightBtnClk), flipped: false),
        ], active: false);
        // A page of four is a 2 × 2 block. The last page has a single skin and takes one column,
        // since with two columns it would sit 125 left of the centre.
        var specialPages = Special.Select(p => ItemGrid(p, p.Length > 1 ? 2 : 1, (230, 250), 20).Select(g => SkinItemOf(g.Item, ChaType.Special, g.X, g.Y)).ToList()).ToList();
        // The special skins have no video buttons of their own, so there are no log lists here;
        // the one video button below the carousel serves the page.
        var specialCarousel = Carousel<SpecialSlider>(specialPages, 1000, 560, DotLinks());
        var special = Obj("SpecialPanel", [PageRect()], [
            specialCarousel,
            Dots(Rect((0.5, 0), (0.5, 0), (0, 180), (300, 60)), "ABCD", -75),
            Arrow("LeftArrow", (-450, 60), nameof(SpecialSlider), nameof(SpecialSlider.onLeftBtnClk), flipped: true),
            Arrow("RightArrow", (450, 60), nameof(SpecialSlider), nameof(SpecialSlider.onRightBtnClk), flipped: false),
            WideButton("VideoBtn", (0, -380), (560, 120), Purple, "UNLOCK RANDOM", [], extra: Rewarded(8, 9, "scene_specialpeople"), font: 44, sprite: "btnvideo"),
        ]);
        // Carousel places itself at (0, 0), so it is moved here to the height of its arrows: 60 on
        // the special page, 40 on the achievement page. The carousels are already inside their
        // panels by now, so this counts on the tree holding these same nodes.
        FirstRect(specialCarousel)[nameof(RectTransform.AnchoredPosition)] = Arr(0, 60);
        FirstRect(achCar)[nameof(RectTransform.AnchoredPosition)] = Arr(0, 40);
        // The page starts inactive at MainPanel.ShopSlideOutX, the game's own constant, so the
        // generated position follows it. The cast drops any fraction.
        return Obj("Mask", [Rect((0.5, 1), (0.5, 1), ((int)MainPanel.ShopSlideOutX, -424), (1080, 1400), pivot: (0.5, 1))], [
            Obj("PreviewBG", [Rect((0.5, 1), (0.5, 1), (0, -20), (600, 600)), Image(White, "card", raycast: false)]),
            Obj("Preview", [Rect((0.5, 1), (0.5, 1), (0, -20), (560, 560)), RawImage(), Texture("SkinRaw")]),
            PageTab("NormalBtn", -330, "SHOP"), PageTab("AchieveBtn", 0, "ACHIEVE"), PageTab("SpecialBtn", 330, "SPECIAL", selected: true),
            normal, achieve, special,
        ], active: false);
    }

    /// <summary>
    /// Takes components[0] for the rect, which holds for the carousels it is used on: Carousel
    /// lists the rect first.
    /// </summary>
    static JsonObject FirstRect(JsonObject o) => (JsonObject)o["components"]![0]!;

    /// <summary>
    /// The shop's second page, for pins, with the same frame as the skin page: the same starting x,
    /// size and pivot.
    /// </summary>
    static JsonObject PinPage()
    {
        // Four pages of six pins: 0 … 5, 6 … 11, 12 … 17 and 18 … 23.
        var pins = Enumerable.Range(0, 4).Select(k => Enumerable.Range(6 * k, 6).ToArray()).ToList();
        var pages = pins.Select(p => ItemGrid(p, 3, (230, 230), 20).Select(g => PinItemOf(g.Item, g.X, g.Y)).ToList()).ToList();
        // DotLinks takes its field names from SpecialSlider, so PinSlider has to have fields with
        // the same names. The pages given to SliderLogs skip pin 0 but keep their number, so the
        // keys still match the pages.
        var car = Carousel<PinSlider>(pages, 1000, 520, [.. DotLinks(), .. SliderLogs(pins.Select(p => p.Where(x => x > 0)), x => $"Pin{x}", PinLogs)]);
        // Replaces the carousel's centre anchors with top centre, so that -720 counts from the top
        // of the page.
        FirstRect(car).Set((nameof(RectTransform.AnchorMin), Arr(0.5, 1)), (nameof(RectTransform.AnchorMax), Arr(0.5, 1)), (nameof(RectTransform.AnchoredPosition), Arr(0, -720)));
        return Obj("PinPage", [Rect((0.5, 1), (0.5, 1), ((int)MainPanel.ShopSlideOutX, -424), (1080, 1400), pivot: (0.5, 1))], [
            Obj("PreviewBG", [Rect((0.5, 1), (0.5, 1), (0, -20), (600, 600)), Image(White, "card", raycast: false)]),
            Obj("Preview", [Rect((0.5, 1), (0.5, 1), (0, -20), (560, 560)), RawImage(), Texture("PinRaw")]),
            car,
            Dots(Rect((0.5, 1), (0.5, 1), (0, -1020), (300, 60)), "ABCD", -75),
            Arrow("LeftArrow", (-450, 0), nameof(PinSlider), nameof(PinSlider.onLeftBtnClk), flipped: true),
            Arrow("RightArrow", (450, 0), nameof(PinSlider), nameof(PinSlider.onRightBtnClk), flipped: false),
        ], active: false);
    }

    /// <summary>
    /// Shows the chosen skin through the texture SkinCamRaw, which the stage's SkinCam renders. The
    /// price reads 0 and neither button has a call in the tree.
    /// </summary>
    static JsonObject PurchasePanel() =>
        Obj("PurchasePanel", [Stretch(), Image("#0b1a33c0")], [
            Obj("PurchaseBG", [Rect(Centre, Centre, (0, 0), (760, 820)), Image(White, "card")], [
                Obj("ChaRaw", [Rect((0.5, 1), (0.5, 1), (0, -250), (400, 400)), RawImage(), Texture("SkinCamRaw")]),
                Icon("Coin", "coin", 80, (-70, -110)),
                Obj("PriceNum", [Rect(Centre, Centre, (40, -110), (200, 90)), Text("0", 64, Orange)]),
                WideButton("PurchaseBtn", (0, -260), (500, 130), Green, "BUY", [], font: 64),
                Obj("NoBtn", [Rect((1, 1), (1, 1), (-16, -16), (110, 110)), Image("#ff6b6b", "roundbtn"), .. NoCalls()], [Icon("Icon", "close", 60, (0, 4))]),
            ]),
        ], active: false);

    /// <summary>
    /// The names of the direct children are the starts of the paths in ShopLinks, which count from
    /// this root. ChaBtn starts at TabOutX and PinBtn at TabInX. The cast through decimal keeps a
    /// float's short form in the JSON: 0.1f cast straight to double gives 0.10000000149…, through
    /// decimal it gives 0.1.
    /// </summary>
    static JsonObject SkinPanel() =>
        Obj("SkinPanel", [Stretch(), Image(ShopBg + "ff"), ShopLinks()], [
            Obj("HaloImg", [Rect((0.5, 1), (0.5, 1), (0, -560), (900, 900)), Image("#ffffff30", "glow", raycast: false)], active: false),
            SkinPageMask(),
            PinPage(),
            Obj("ChaBtn", [Rect((1, 0.5), (1, 0.5), ((int)MainPanel.TabOutX, 300), (160, 150)), Image(White, "roundbox"), .. NoCalls()], [Icon("Icon", "hero", 96, (10, 8))]),
            Obj("PinBtn", [Rect((1, 0.5), (1, 0.5), ((double)(decimal)MainPanel.TabInX, 300), (160, 150)), Image(White, "roundbox"), .. NoCalls()], [Icon("Icon", "pin0", 96, (-10, 8))]),
            Obj("BackBtn", [Rect((0, 1), (0, 1), (115, -120), (140, 140)), Image("#ff6b6b", "roundbtn"), .. NoCalls()], [Icon("Icon", "close", 70, (0, 4))]),
            CoinPill(),
            PurchasePanel(),
        ], active: false);

    /// <summary>
    /// An inactive slot that names its model by path and so holds no copy of it. It is turned by
    /// 180 degrees to face the cameras, which stand at negative z. Stages uses it for SkinDisplay
    /// and again for SkinCamera.
    /// </summary>
    static JsonObject Model(string name, int skin) => new()
    {
        ["name"] = name, ["pos"] = Arr(0, 0, 0), ["euler"] = Arr(0, 180, 0),
        ["components"] = Arr(new JsonNode[] { Comp<SkinSlot>((nameof(SkinSlot.template), $"prefabs/heroes/models/skin{skin:00}")) }),
        ["active"] = false,
    };

    /// <summary>
    /// Renders into a named 512 × 512 texture; an image whose Texture component has that name shows
    /// the result. The ten shop cameras all write to SkinRaw. Cameras start inactive.
    /// </summary>
    static JsonObject Camera(string name, JsonArray pos, string target, string color, int fov = 32) => new()
    {
        ["name"] = name, ["pos"] = pos,
        ["components"] = Arr(new JsonNode[]
        {
            Comp<Engine.Camera>((nameof(Engine.Camera.FieldOfView), fov), (nameof(Engine.Camera.BackgroundColor), color),
                (nameof(Engine.Camera.targetTexture), new JsonObject { [nameof(RenderTexture.name)] = target, [nameof(RenderTexture.width)] = 512, [nameof(RenderTexture.height)] = 512 })),
        }),
        ["active"] = false,
    };

    /// <summary>
    /// A new tree on each call, which Stages needs because it places the pin twice, under
    /// PinDisplay and under NewPin.
    /// </summary>
    static JsonObject PreviewPin()
    {
        JsonObject Part(string mesh) => Comp<MeshRenderer>((nameof(MeshRenderer.mesh), mesh), (nameof(MeshRenderer.material), SceneParts.Mat("#ffffff", smooth: 0.7)));
        return new JsonObject
        {
            ["name"] = "Pin", ["pos"] = Arr(0.6, 0.5, 0), ["euler"] = Arr(0, 0, 40), ["scale"] = Arr(0.5, 0.5, 0.5),
            ["children"] = Arr(new JsonNode[]
            {
                new JsonObject { ["name"] = "s1", ["pos"] = Arr(-3.3, 0, 0), ["scale"] = Arr(6, 0.25, 0.25), ["euler"] = Arr(0, 0, 180), ["components"] = Arr(new JsonNode[] { Part("pinStick0") }) },
                new JsonObject { ["name"] = "c1", ["pos"] = Arr(0.22, 0, 0), ["components"] = Arr(new JsonNode[] { Part("pinRing0") }) },
            }),
        };
    }

    /// <summary>The 3D stages far to the side of the level, seen only by the shop's and the offers' cameras.</summary>
    public static JsonObject Stages() => new()
    {
        ["name"] = "ShopStage", ["pos"] = Arr(SkinStageX, 0, 0),
        ["children"] = Arr(new JsonNode[]
        {
            new JsonObject { ["name"] = "Light", ["euler"] = Arr(30, 20, 0), ["components"] = Arr(new JsonNode[] { Comp<Light>() }) },
            new JsonObject { ["name"] = "SkinDisplay", ["pos"] = Arr(0, 5, 0), ["active"] = false, ["children"] = Arr(Enumerable.Range(0, SkinCount).Select(i => (JsonNode)Model($"Skin{i}", i))) },
            new JsonObject { ["name"] = "SkinCamHolder", ["active"] = false, ["children"] = Arr(Enumerable.Range(0, PreviewCameras).Select(i => (JsonNode)Camera($"Cam{i}", Arr(0, 1.2, -4.6), "SkinRaw", PreviewBg, fov: 26))) },
            new JsonObject { ["name"] = "PinDisplay", ["pos"] = Arr(60, 10, 0), ["active"] = false, ["children"] = Arr(new JsonNode[] { PreviewPin() }) },
            Camera("PinCam", Arr(60, 5, -6.4), "PinRaw", "#e6defc", fov: 36),
            new JsonObject
            {
                ["name"] = "SkinCamera", ["pos"] = Arr(120, 0, 0), ["components"] = Arr(new JsonNode[] { Comp<SkinCamera>((nameof(SkinCamera.previewCamera), "../SkinCam")) }),
                ["children"] = Arr(CameraSkins.Select(s => (JsonNode)Model($"Skin{s}", s))),
            },
            Camera("SkinCam", Arr(120, 0.7, -4.2), "SkinCamRaw", "#bfe6ff"),
            new JsonObject { ["name"] = "NewPin", ["pos"] = Arr(180, 0, 0), ["active"] = false, ["children"] = Arr(new JsonNode[] { PreviewPin() }) },
            Camera("NewPinCam", Arr(180, 0, -6.8), "NewPinRaw", "#d8ccff", fov: 36),
        }),
    };

    /// <summary>The home panel's links to the shop prefab and the preview stages.</summary>
    public static (string, object?)[] MainPanelFields() =>
    [
        (nameof(MainPanel.skinShop), Prefab),
        (nameof(MainPanel.skinDisplay), "/ShopStage/SkinDisplay"), (nameof(MainPanel.pinDisplay), "/ShopStage/PinDisplay"),
        (nameof(MainPanel.skinCameras), Arr(Enumerable.Range(0, PreviewCameras).Select(i => $"/ShopStage/SkinCamHolder/Cam{i}"))), (nameof(MainPanel.skinCamHolder), "/ShopStage/SkinCamHolder"),
        (nameof(MainPanel.pinCamera), "/ShopStage/PinCam"),
        (nameof(MainPanel.skinAdSprites), Arr(["btnvideo"])),
    ];

    /// <summary>The shop's own widgets the home panel works with, relative to the shop's root.</summary>
    static JsonObject ShopLinks()
    {
        // The paths below start at the shop's root, and this prefix is the name of the node that
        // SkinPageMask returns.
        const string Mask = "Mask/";
        // special_A points to Page1 and special_B to Page0 because the Special list puts S2 before
        // S1; reordering that list means changing these four paths. The circles, light and arrows
        // here are those of the achievement page. The tab colours are the constants the tabs were
        // built with.
        return Comp<Game.UI.ShopLinks>(
            [
                (nameof(Game.UI.ShopLinks.specItems), Arr(Normal.Select(s => $"{Mask}NormalPanel/Item{s}"))),
                (nameof(Game.UI.ShopLinks.special_A), $"{Mask}SpecialPanel/Slider/Content/Page1"), (nameof(Game.UI.ShopLinks.special_B), $"{Mask}SpecialPanel/Slider/Content/Page0"),
                (nameof(Game.UI.ShopLinks.special_C), $"{Mask}SpecialPanel/Slider/Content/Page2"), (nameof(Game.UI.ShopLinks.special_D), $"{Mask}SpecialPanel/Slider/Content/Page3"),
                (nameof(Game.UI.ShopLinks.circleA), $"{Mask}AchievePanel/Dots/CircleA"), (nameof(Game.UI.ShopLinks.circleB), $"{Mask}AchievePanel/Dots/CircleB"),
                (nameof(Game.UI.ShopLinks.circleC), $"{Mask}AchievePanel/Dots/CircleC"), (nameof(Game.UI.ShopLinks.circleD), $"{Mask}AchievePanel/Dots/CircleD"),
                (nameof(Game.UI.ShopLinks.circleE), $"{Mask}AchievePanel/Dots/CircleE"), (nameof(Game.UI.ShopLinks.circleF), $"{Mask}AchievePanel/Dots/CircleF"),
                (nameof(Game.UI.ShopLinks.lightCircle), $"{Mask}AchievePanel/Dots/Light"), (nameof(Game.UI.ShopLinks.leftArrow), $"{Mask}AchievePanel/LeftArrow"),
                (nameof(Game.UI.ShopLinks.rightArrow), $"{Mask}AchievePanel/RightArrow"),
                (nameof(Game.UI.ShopLinks.tabs), Arr([$"{Mask}NormalBtn", $"{Mask}AchieveBtn", $"{Mask}SpecialBtn"])),
                (nameof(Game.UI.ShopLinks.selectedTabColor), SelectedTab), (nameof(Game.UI.ShopLinks.tabColor), Tab),
            ]);
    }

    /// <summary>A new-skin or new-pin offer: the card, its title ribbon, the live view of the prize and the claim, no and continue buttons.</summary>
    static JsonObject Offer(JsonObject component, string ribbon, string title, string view, string texture, int kind, int uuid, string scene,
        string claim, string no, string next)
    {
        // The component's type name serves as the root node's name and as the component the button
        // calls address, so the three agree.
        var name = (string)component["type"]!;
        // The buttons are direct children of the root, so ".." reaches the panel. ClaimBtn at -300
        // and ContinueBtn at -330 are both 150 high and overlap, so they are not meant to be seen
        // together; the component is given the paths of both, and of NoBtn.
        return ShadeRoot(name, [component], [
            Obj("CardBG", [Rect(Centre, Centre, (0, -40), (860, 1100)), Image(White, "card")]),
            Obj("Ribbon", [Rect(Centre, Centre, (0, 500), (960, 200)), Image(ribbon, "ribbon", raycast: false)],
                [Label(title, 84, White, Stretch((300, 70), (0, 14)), "Title")]),
            Obj("Halo", [Rect(Centre, Centre, (0, 110), (900, 900)), Image("#fff09a80", "glow", raycast: false)]),
            Obj(view, [Rect(Centre, Centre, (0, 110), (620, 620)), RawImage(), Texture(texture)]),
            WideButton("ClaimBtn", (0, -300), (640, 150), Green, "CLAIM", [Call("..", name, claim)], extra: Rewarded(kind, uuid, scene), font: 72, sprite: "btnvideo"),
            Obj("NoBtn", [Rect(Centre, Centre, (0, -460), (400, 100)), Image("#ffffff00"), .. Button([Call("..", name, no)], elastic: false)],
                [Label("NO THANKS", 46, Grey)]),
            WideButton("ContinueBtn", (0, -330), (640, 150), Blue, "CONTINUE", [Call("..", name, next)], font: 72),
        ]);
    }

    /// <summary>
    /// Shows SkinCamRaw, the texture the purchase pop-up uses too, so both depend on the stage's
    /// SkinCam. The three button paths must match the names Offer gives its nodes.
    /// </summary>
    public static JsonObject NewSkinPanel() =>
        Offer(Comp<Game.UI.NewSkinPanel>((nameof(Game.UI.NewSkinPanel.noBtn), "NoBtn"), (nameof(Game.UI.NewSkinPanel.claimBtn), "ClaimBtn"),
                (nameof(Game.UI.NewSkinPanel.continueBtn), "ContinueBtn"), (nameof(Game.UI.NewSkinPanel.adSprites), Arr(["btnvideo"]))), "#35b7d8", "NEW SKIN", "RawImage", "SkinCamRaw", 1, 2, "scene_newpeople",
            nameof(Game.UI.NewSkinPanel.onClaimBtnClk), nameof(Game.UI.NewSkinPanel.onNoBtnClk), nameof(Game.UI.NewSkinPanel.onContinueBtnClk));

    /// <summary>
    /// Unlike the skin offer, this one has its own stage: the paths beginning with / lead to NewPin
    /// and NewPinCam, which Stages builds inactive, and that camera renders the NewPinRaw texture
    /// shown on the card.
    /// </summary>
    public static JsonObject NewPinPanel() =>
        Offer(Comp<Game.UI.NewPinPanel>((nameof(Game.UI.NewPinPanel.noBtn), "NoBtn"), (nameof(Game.UI.NewPinPanel.claimBtn), "ClaimBtn"),
                (nameof(Game.UI.NewPinPanel.continueBtn), "ContinueBtn"), (nameof(Game.UI.NewPinPanel.newPin), "/ShopStage/NewPin"),
                (nameof(Game.UI.NewPinPanel.pinCamera), "/ShopStage/NewPinCam"), (nameof(Game.UI.NewPinPanel.adSprites), Arr(["btnvideo"]))),
            Purple, "NEW PIN", "PinRaw", "NewPinRaw", 2, 3, "scene_newpin",
            nameof(Game.UI.NewPinPanel.onClaimBtnClk), nameof(Game.UI.NewPinPanel.onNoBtnClk), nameof(Game.UI.NewPinPanel.onContinueBtnClk));
}
