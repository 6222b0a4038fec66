/*
 * Builds the game's menu canvas as a tree of JSON objects, each with a name, components and
 * children. Root starts the work and puts the panels together, taking some from private builders
 * here and others from Shop and MenusMeta. Each builder nests small widgets and then describes its
 * panel component by field name, filling many fields with object names or slash-separated paths.
 * Those paths, and the ".." paths of button calls, are plain strings tied to the nesting, so
 * renaming or moving an object means changing the strings that lead to it. The nameof expressions
 * are checked by the compiler, but the paths are not.
 */
using System.Text.Json.Nodes;
using Pinworks.Engine;
using Pinworks.Game.UI;
using Pinworks.LevelTool.Generation.Scene;
using Pinworks.LevelTool.Generation.Assets;
using static Pinworks.LevelTool.Generation.Menus.Widgets;
using static Pinworks.LevelTool.Generation.Assets.AssetKit;
using static Pinworks.LevelTool.Generation.Scene.Tree;
using V2 = (Pinworks.LevelTool.Generation.Assets.N X, Pinworks.LevelTool.Generation.Assets.N Y);

namespace Pinworks.LevelTool.Generation.Menus;

/// <summary>The canvas of the game scene: the home panel, the fail and pass cards, the new-skin and
/// new-pin offers, the rating and daily-reward cards and the spin wheel. <see cref="UIManager"/>
/// finds the panel roots by name.</summary>
public static class MenuCanvas
{
    /// <summary>
    /// Each call builds a new tree, so a caller may change or attach the result without affecting
    /// another call. The panels must stay direct children of this object: the spin button on the
    /// home panel climbs exactly two levels to reach the UIManager component placed here.
    /// </summary>
    public static JsonObject Root() => new()
    {
        ["name"] = "Canvas",
        ["components"] = Arr(new JsonNode[] { Comp<Engine.Canvas>(), Comp<UIManager>() }),
        ["children"] = Arr(new JsonNode[]
        {
            new JsonObject { ["name"] = "EventSystem" },
            MainPanel(), OverPanel(), PassPanel(),
            Shop.NewSkinPanel(), Shop.NewPinPanel(),
            MenusMeta.RatePanel(), MenusMeta.DailyPanel(),
            AddPanel(),
        }),
    };

    // ---------------------------------------------------------------- home panel

    static JsonObject MainPanel()
    {
        // Used as both the minimum and maximum anchor of the title, which ties it to the middle of
        // the top edge at a fixed size. Panel types are written as Game.UI.MainPanel and so on
        // because builder methods in this class have the same short names; nameof still yields
        // just "MainPanel".
        V2 top = (0.5, 1);
        const string Main = nameof(Game.UI.MainPanel);
        // The settings window starts hidden. Each setting has an On and an Of button at the same
        // position, with only the On one active at first, so a pair must be switched together or
        // both or neither would show. Calls from inside BG climb three levels: from the button to
        // BG, then SetPanel, then MainPanel, where the handlers are. Wrapping these buttons in
        // another object would need one more "..".
        var settings = Obj("SetPanel", [Stretch(), Image("#0b1a33b0")], [
            Obj("BG", [Rect(Centre, Centre, (0, 0), (780, 760)), Image(White, "card")], [
                Obj("Ribbon", [Rect((0.5, 1), (0.5, 1), (0, -10), (880, 180)), Image(Blue, "ribbon", raycast: false)],
                    [Label("SETTINGS", 76, White, Stretch((260, 60), (0, 12)))]),
                Label("SOUND", 56, Ink, Rect(Centre, Centre, (-120, 110), (380, 90)), "SoundLabel", TextAnchor.MiddleLeft),
                Toggle("SoundOnBtn", (200, 110), Green, "sound", nameof(Game.UI.MainPanel.onSoundOnBtnClk)),
                Toggle("SoundOfBtn", (200, 110), "#9aa5b5", "mute", nameof(Game.UI.MainPanel.onSoundOfBtnClk), active: false),
                Label("VIBRATION", 56, Ink, Rect(Centre, Centre, (-120, -40), (380, 90)), "VibLabel", TextAnchor.MiddleLeft),
                Toggle("VibOnBtn", (200, -40), Green, "vibrate", nameof(Game.UI.MainPanel.onVibOnBtnClk)),
                Toggle("VibOfBtn", (200, -40), "#9aa5b5", "vibrate", nameof(Game.UI.MainPanel.onVibOfBtnClk), active: false),
                WideButton("PrivacyBtn", (0, -230), (600, 120), Blue, "PRIVACY POLICY", [Call("../../..", Main, nameof(Game.UI.MainPanel.onPrivacyBtnClk))], font: 50),
                Obj("CloseBtn", [Rect((1, 1), (1, 1), (-16, -16), (120, 120)), Image("#ff6b6b", "roundbtn"), .. Button(Call("../../..", Main, nameof(Game.UI.MainPanel.onSetXBtnClk)))],
                    [Icon("Icon", "close", 64, (0, 4))]),
            ]),
        ], active: false);
        // The component's fields come from two places: the sprite lists and address are given
        // here, and Shop adds its own through Set. A change to the shop fields of the home panel
        // therefore belongs in Shop.MainPanelFields.
        var panel = Comp<Game.UI.MainPanel>((nameof(Game.UI.MainPanel.skipAdSprites), Arr(["roundbtnvideo"])), (nameof(Game.UI.MainPanel.videoBtnSprites), Arr(["btnvideo"])),
            (nameof(Game.UI.MainPanel.privacyUrl), "https://pinworks.example/privacy")).Set(Shop.MainPanelFields());
        // Buttons placed directly on the panel reach it with a single "..", while MainModeBtnB
        // uses "../.." because its handler is on the canvas's UIManager, not on MainPanel. Several
        // buttons start inactive and appear only once something activates them. The skip button's
        // punch tween has autoPlay off, so it also waits to be started. The settings window comes
        // last among the children, after the controls that its full-size shade is meant to cover.
        return Obj(Main, [Stretch(), panel], [
            Obj("TitleTxt", [Rect(top, top, (-80, -120), (360, 110)), Text("LEVEL 1", 84, White, raycast: true), .. Button([Call("..", Main, nameof(Game.UI.MainPanel.onTitleClk))], elastic: false)]),
            RoundButton("SetBtn", (115, -120), "gear", "#5b6b82", [Call("..", Main, nameof(Game.UI.MainPanel.onSetBtnClk))], amin: (0, 1), size: 140),
            CoinPill(onHomePanel: true),
            RoundButton("RetryBtn", (-170, -290), "retry", Orange, [Call("..", Main, nameof(Game.UI.MainPanel.onRetryBtnClk))]),
            RoundButton("SkipBtn", (0, -290), "skip", Blue, [Call("..", Main, nameof(Game.UI.MainPanel.onSkipBtnClk))],
                extra: [.. Rewarded(0, 1, "scene_skip"), Tween(TweenAnimationType.PunchScale, Arr(0.18, 0.18, 0), Seconds(0.6), (nameof(TweenAnimation.autoPlay), false), (nameof(TweenAnimation.autoKill), false))]),
            RoundButton("HintBtn", (170, -290), "bulb", White, [Call("..", Main, nameof(Game.UI.MainPanel.onHintBtnClk))], extra: Rewarded(7, 8, "scene_hint"), active: false),
            Obj("MainModeBtnB", [Rect((1, 0), (1, 0), (-110, 330), (150, 150)), Image(White, "roundbtn"), .. Button(Call("../..", nameof(UIManager), nameof(UIManager.showAddPanel), true))],
                [Icon("Icon", "wheel", 96, (0, 6)),
                 Obj("Label", [Rect((0.5, 0), (0.5, 0), (0, -14), (220, 60)), Text("SPIN", 40, White), Local("SPIN")])]),
            RoundButton("NewModeBtn", (-110, 520), "star", White, [], amin: (1, 0), active: false),
            RoundButton("SkinBtn", (110, 330), "hero", White, [Call("..", Main, nameof(Game.UI.MainPanel.onSkinBtnClk))], amin: (0, 0), active: false),
            Obj("LevelChooseBtn", [Rect((0, 1), (0, 1), (115, -290), (120, 120)), Image("#ffd54a", "roundbtn"), .. Button(Call("..", Main, nameof(Game.UI.MainPanel.onLevelChooseBtnClk)))],
                [Obj("Label", [Stretch((20, 30), (0, 4)), Text("LV", 46, Ink)])], active: false),
            MenusMeta.PickerView(),
            settings,
        ]);
    }

    /// <summary>
    /// Works only for a button placed in SetPanel's BG, since the path to MainPanel is fixed at
    /// three levels up. The method argument must name a handler on MainPanel; callers pass it
    /// through nameof, so a renamed handler shows up at compile time.
    /// </summary>
    static JsonObject Toggle(string name, V2 pos, string color, string iconSprite, string method, bool active = true) =>
        Obj(name, [Rect(Centre, Centre, pos, (200, 110)), Image(color, "btn"), .. Button(Call("../../..", nameof(Game.UI.MainPanel), method))],
            [Icon("Icon", iconSprite, 84, (0, 5))], active);

    /// <summary>An authored tween: kind, end value, then the other fields.</summary>
    public static JsonObject Tween(TweenAnimationType kind, JsonArray end, params (string Key, object? Value)[] more) =>
        Comp<TweenAnimation>((nameof(TweenAnimation.animationType), kind.ToString()), (nameof(TweenAnimation.endValue), end)).Set(more);

    /// <summary>
    /// Turns a number into the name and value pair for the tween's duration, so that it can sit
    /// among the other field pairs passed to Tween.
    /// </summary>
    static (string, object?) Seconds(N s) => (nameof(TweenAnimation.duration), s);

    // ---------------------------------------------------------------- pass panel

    static readonly int[] RoadX = { -300, -150, 0, 150, 300 };

    /// <summary>
    /// Lays out the level road of the pass card from the five x positions in RoadX. The names given
    /// here, Blue0 to Blue3, Node0 to Node3, SkinBlue, SkinTag, Boss, SpecialBoss and Num4, are the
    /// ones PassPanel's field paths spell out again, so both methods have to change together.
    /// </summary>
    static JsonObject Road()
    {
        // The list runs from background to foreground: grey track, green fills, skin ring,
        // numbered nodes, then the tags and end markers. Keep that order when inserting a piece.
        var kids = new List<JsonObject> { Obj("Track", [Rect(Centre, Centre, (0, 0), (600, 26)), Image("#e2e7ef", "pill", raycast: false)]) };
        for (int i = 0; i < 4; i++)
        {
            // Each fill is centred between two neighbouring stops and is as wide as their
            // distance. For i = 0 that is (-300 + -150) / 2 = -225, and a width of 150 covers -300
            // to -150; the others are at -75, 75 and 225. Five stops have four gaps, so the loop
            // ends at 4, and a fifth pass would read past the end of RoadX. Changing the spacing
            // of RoadX means changing the width 150 too.
            double x = (RoadX[i] + RoadX[i + 1]) / 2.0;
            kids.Add(Obj($"Blue{i}", [Rect(Centre, Centre, (x, 0), (150, 26)), Image(Green, "bar", raycast: false, Filled(FillMethod.Horizontal, 0))]));
        }
        // Sits at x = 0, the same place as Node2, and is listed before it. At 124 across against
        // the node's 96, it leaves a rim of (124 - 96) / 2 = 14 units around the node in which its
        // radial fill can be seen. The fill starts at 0, so no rim shows until the amount is
        // raised.
        kids.Add(Obj("SkinBlue", [Rect(Centre, Centre, (0, 0), (124, 124)), Image(Yellow, "circle", raycast: false, Filled(FillMethod.Radial360, 0, FillOrigin.RadialTop))]));
        // Only the first four stops get a numbered node. The fifth, at x = 300, is taken by Boss
        // or SpecialBoss, with its number below it in Num4.
        for (int i = 0; i < 4; i++)
            kids.Add(Obj($"Node{i}", [Rect(Centre, Centre, (RoadX[i], 0), (96, 96)), Image("#cfd6e0", "circle", raycast: false)],
                [Obj("Num", [Stretch((10, 10)), Text((10 + i).ToString(), 44, White)])]));
        // A function rather than a shared variable because a JsonNode can have only one parent:
        // adding the same tween to both Boss and SpecialBoss would throw. Each call makes a
        // separate one, with autoPlay off so that it waits to be started.
        JsonObject Pulse() => Tween(TweenAnimationType.PunchScale, Arr(0.22, 0.22, 0), Seconds(0.8), (nameof(TweenAnimation.loops), -1), (nameof(TweenAnimation.autoPlay), false));
        // Boss and SpecialBoss occupy the same spot, and only Boss starts active, so showing the
        // special one means hiding the other. Their x of 300 repeats the last value of RoadX by
        // hand and does not follow if that array changes.
        kids.AddRange([
            Obj("SkinTag", [Rect(Centre, Centre, (0, -92), (120, 56)), Image("#ffe9a8", "pill", raycast: false)],
                [Icon("Icon", "hero", 54, (26, 0), amin: (0, 0.5)),
                 Obj("SkinLevelNum", [Rect((0, 0), (1, 1), (26, 0), (-52, 0)), Text("13", 34, "#8a5a00")])]),
            Obj("Boss", [Rect(Centre, Centre, (300, 0), (112, 112)), Image(Purple, "circle", raycast: false), Pulse()],
                [Icon("Icon", "gift", 70, (0, 2))]),
            Obj("SpecialBoss", [Rect(Centre, Centre, (300, 0), (112, 112)), Image(Red, "circle", raycast: false), Pulse()],
                [Icon("Icon", "star", 74, (0, 2))], active: false),
            Obj("Num4", [Rect(Centre, Centre, (300, -92), (140, 50)), Text("15", 36, Grey)]),
        ]);
        return Obj("Road", [Rect(Centre, Centre, (0, 175), (700, 140))], kids);
    }

    /// <summary>
    /// Builds the card for a completed level: a description of the PassPanel component first, then
    /// the objects its paths point to. Paths are relative to the panel root, so they start with a
    /// direct child such as Ribbon, Road or TripleBtn.
    /// </summary>
    static JsonObject PassPanel()
    {
        const string Pass = nameof(Game.UI.PassPanel);
        // Gives five paths, Road/Node0/Num to Road/Node3/Num and then Road/Num4. The last differs
        // because the fifth stop keeps its number outside the marker, which holds an icon instead.
        var nums = Enumerable.Range(0, 4).Select(i => $"Road/Node{i}/Num").Append("Road/Num4");
        // The arrays are matched by position: entry i of levelNums and of roadNodes describes the
        // same stop, and both have five entries, while blues has four, one for each gap.
        // SpecialBoss is not in roadNodes but has a field of its own. Range(0, 20) takes a start
        // and a count, so pinSprs runs from pin0 to pin19, and the pin20 shown on the spin wheel
        // is not among them.
        var component = Comp<Game.UI.PassPanel>(
            (nameof(Game.UI.PassPanel.happyEmjs), Arr(["Cheer0", "Cheer1", "Cheer2"])), (nameof(Game.UI.PassPanel.rewardText), "Ribbon/RewardText"),
            (nameof(Game.UI.PassPanel.levelNums), Arr(nums)), (nameof(Game.UI.PassPanel.blues), Arr(Enumerable.Range(0, 4).Select(i => $"Road/Blue{i}"))),
            (nameof(Game.UI.PassPanel.skinBlue), "Road/SkinBlue"),
            (nameof(Game.UI.PassPanel.skinLevelNum), "Road/SkinTag/SkinLevelNum"), (nameof(Game.UI.PassPanel.boss), "Road/Boss"), (nameof(Game.UI.PassPanel.specialBoss), "Road/SpecialBoss"),
            (nameof(Game.UI.PassPanel.roadNodes), Arr(Enumerable.Range(0, 4).Select(i => $"Road/Node{i}").Append("Road/Boss"))),
            (nameof(Game.UI.PassPanel.pinSprs), Arr(Enumerable.Range(0, 20).Select(n => $"pin{n}"))), (nameof(Game.UI.PassPanel.adSprites), Arr(["btnvideo"])),
            (nameof(Game.UI.PassPanel.tripleNum), "TripleBtn/Amount"));
        // With its centre at -60 and a height of 1160, the card spans y from 520 down to -640. The
        // ribbon at 530 therefore straddles the top edge, and the buttons end above the bottom
        // one. Moving or resizing the card does not move them, as they are its siblings and have
        // their own coordinates.
        int cardY = -60, cardH = 1160;
        // The two main buttons are placed by opposite edges: TripleBtn's pivot is at its bottom,
        // so it rises from -300 to -160, and NextBtn's is at its top, so it hangs from -370 to
        // -520, leaving a gap of 70. The sample texts agree with each other: +20 times ×10 gives
        // 200. The rays turn linearly by 360 degrees in 40 seconds, a steady 9 degrees per second.
        // NoBtn calls SetActive(false) on its parent, which closes NewModeBG without a PassPanel
        // handler.
        return ShadeRoot(Pass, [component, Comp<CoinCollect>((nameof(CoinCollect.origin), "RewardBG"), (nameof(CoinCollect.target), "CoinBG/Icon"))], [
            Obj("Rays", [Rect(Centre, Centre, (0, 460), (1700, 1700)), Image("#ffffff14", "rays", raycast: false),
                Tween(TweenAnimationType.Rotate, Arr(0, 0, -360), (nameof(TweenAnimation.isRelative), true), Seconds(40), (nameof(TweenAnimation.loops), -1),
                    (nameof(TweenAnimation.ease), nameof(Ease.Linear)))]),
            Obj("CardBG", [Rect(Centre, Centre, (0, cardY), (860, cardH)), Image(White, "card")]),
            Burst("Cheer0", (0, 560), (760, 120), (nameof(UiBurst.count), 60)),
            Burst("Cheer1", (0, 560), (760, 120), (nameof(UiBurst.count), 40), (nameof(UiBurst.sprite), "star"), (nameof(UiBurst.size), Arr(30, 54)),
                (nameof(UiBurst.colors), Arr(["#ffd54a", "#ffffff", "#ffb020"]))),
            Burst("Cheer2", (0, 560), (760, 120), (nameof(UiBurst.count), 70), (nameof(UiBurst.spread), 75)),
            Obj("Ribbon", [Rect(Centre, Centre, (0, 530), (960, 200)), Image("#3b82e6", "ribbon", raycast: false)],
                [Obj("RewardText", [Stretch((280, 70), (0, 14)), Text("AWESOME!", 88, "#ffe14d")])]),
            Label("LEVEL COMPLETE", 40, Grey, Rect(Centre, Centre, (0, 402), (720, 60)), "DoneTxt"),
            Obj("RewardBG", [Rect(Centre, Centre, (0, 305), (380, 130))],
                [Icon("Icon", "coin", 112, (70, 0), amin: (0, 0.5)),
                 Obj("RewardNum", [Rect((0, 0), (1, 1), (60, 0), (-130, 0)), Text("+20", 96, "#ff9a12")])]),
            Road(),
            Obj("BoxImg", [Rect(Centre, Centre, (0, -45), (740, 150)), Image("#f1f4f9", "roundbox", raycast: false)], [
                Obj("PinBG", [Rect((0, 0.5), (0, 0.5), (84, 0), (118, 118)), Image("#ffe9a8", "round", raycast: false)]),
                Icon("PinImg", "pin0", 96, (84, 0), amin: (0, 0.5)),
                Label("Pin unlock", 40, Ink, Rect((0, 0.5), (0, 0.5), (380, 30), (430, 56)), "Label", TextAnchor.MiddleLeft),
                Obj("Num", [Rect((1, 0.5), (1, 0.5), (-80, 30), (120, 56)), Text("0%", 38, "#ff9a12", TextAnchor.MiddleRight)]),
                Obj("BarBG", [Rect((0, 0.5), (0, 0.5), (430, -28), (520, 34)), Image("#dde3ea", "pill", raycast: false)]),
                Obj("Img", [Rect((0, 0.5), (0, 0.5), (430, -28), (520, 34)), Image("#ffb020", "pill", raycast: false, Filled(FillMethod.Horizontal, 0))]),
                Obj("Unlock", [Rect((0, 0.5), (0, 0.5), (430, -28), (520, 50)), Image(Green, "pill", raycast: false)],
                    [Label("UNLOCKED", 34, White, Stretch((30, 8)))], active: false),
            ]),
            WideButton("TripleBtn", (0, -300), (700, 140), Yellow, "×10", [Call("..", Pass, nameof(Game.UI.PassPanel.onTripleBtnClk))], pivot: (0.5, 0),
                extra: [.. Rewarded(3, 4, "scene_passcoin", offset: -1),
                    Tween(TweenAnimationType.Scale, Arr(1.05, 1.05, 1), Seconds(0.7), (nameof(TweenAnimation.loops), -1), (nameof(TweenAnimation.loopType), nameof(LoopType.Yoyo)),
                        (nameof(TweenAnimation.ease), nameof(Ease.InOutQuad)))],
                sprite: "btn", labelRect: Rect(Centre, Centre, (-150, 6), (150, 90)),
                children: [Icon("Coin", "coin", 76, (-50, 4)), Obj("Amount", [Rect(Centre, Centre, (60, 6), (150, 90)), Text("200", 62, White)])]),
            WideButton("NextBtn", (0, -370), (700, 150), Green, "NEXT", [Call("..", Pass, nameof(Game.UI.PassPanel.onNextBtnClk))], pivot: (0.5, 1), font: 78,
                children: [Icon("Arrow", "chevron", 60, (-70, 6), amin: (1, 0.5))]),
            Obj("NewModeBG", [Rect(Centre, Centre, (0, 0), (700, 420)), Image(White, "card")],
                [Obj("NoBtn", [Rect((0.5, 0), (0.5, 0), (0, 60), (400, 110)), Image("#9aa5b5", "btn"), .. Button(J.Call("..", nameof(SceneObject.SetActive), null, false))],
                    [Label("NO THANKS", 48, White)])], active: false),
            CoinPill(),
        ]);
    }

    // ---------------------------------------------------------------- fail panel

    static JsonObject OverPanel()
    {
        // Builds the fail card. The local function Tears keeps the settings common to the three
        // tear bursts in one place, leaving the count, the two size numbers and the spread to each
        // call. Sad0 and Sad1 use equal values and mirror each other at x = 60 and -60, while Sad2
        // is centred with more drops over a wider area.
        const string Over = nameof(Game.UI.OverPanel);
        (string, object?)[] Tears(int count, int w, int h, int spread) =>
        [
            (nameof(UiBurst.count), count), (nameof(UiBurst.sprite), "drop"), (nameof(UiBurst.size), Arr(w, h)), (nameof(UiBurst.colors), Arr(["#7cc4ff", "#a8d8ff"])),
            (nameof(UiBurst.direction), -90), (nameof(UiBurst.spread), spread), (nameof(UiBurst.speed), Arr(120, 260)), (nameof(UiBurst.gravity), 700),
            (nameof(UiBurst.lifetime), 1.4), (nameof(UiBurst.spin), 0),
        ];
        // The sadEmjs names must match the three Burst objects below, which are direct children of
        // the panel. The card spans y from 410 to -610, with the ribbon centred near its top edge.
        // Skip and hint carry a Rewarded part and the video sprite, whereas retry has neither and
        // only calls its handler.
        return ShadeRoot(Over, [Comp<Game.UI.OverPanel>((nameof(Game.UI.OverPanel.sadEmjs), Arr(["Sad0", "Sad1", "Sad2"])), (nameof(Game.UI.OverPanel.cardBG), "CardBG"),
            (nameof(Game.UI.OverPanel.skipAdSprites), Arr(["btnvideo"])), (nameof(Game.UI.OverPanel.hintAdSprites), Arr(["btnvideo"])))], [
            Obj("CardBG", [Rect(Centre, Centre, (0, -100), (860, 1020)), Image(White, "card")]),
            Obj("Ribbon", [Rect(Centre, Centre, (0, 420), (960, 200)), Image(Red, "ribbon", raycast: false)],
                [Label("FAILED", 92, White, Stretch((300, 70), (0, 14)))]),
            Icon("Face", "sadface", 230, (0, 210)),
            Burst("Sad0", (60, 200), (60, 40), Tears(8, 26, 36, 25)),
            Burst("Sad1", (-60, 200), (60, 40), Tears(8, 26, 36, 25)),
            Burst("Sad2", (0, 200), (160, 40), Tears(12, 22, 32, 35)),
            Label("So close! Try again?", 44, Ink, Rect(Centre, Centre, (0, 50), (760, 70)), "TryTxt"),
            WideButton("RetryBtn", (0, -100), (700, 150), Orange, "RETRY", [Call("..", Over, nameof(Game.UI.OverPanel.onRetryBtnClk))], iconSprite: "retry", font: 76),
            WideButton("SkipBtn", (0, -275), (700, 130), Blue, "SKIP LEVEL", [Call("..", Over, nameof(Game.UI.OverPanel.onSkipBtnClk))], iconSprite: "skip",
                extra: Rewarded(4, 5, "scene_failskip"), font: 60, sprite: "btnvideo"),
            WideButton("HintBtn", (0, -435), (700, 130), Yellow, "HINT", [Call("..", Over, nameof(Game.UI.OverPanel.onHintBtnClk))], iconSprite: "bulb",
                extra: Rewarded(11, 12, "scene_failhint"), font: 60, sprite: "btnvideo"),
            CoinPill(),
        ]);
    }

    // ---------------------------------------------------------------- spin wheel

    static JsonObject Sector(string name, string color, int rotation, JsonObject[] kids) => new()
    {
        ["name"] = name, ["euler"] = Arr(0, 0, rotation),
        ["components"] = Arr(new JsonNode[] { Stretch(), Image(color, "circle", raycast: false, Filled(FillMethod.Radial360, 0.3333, FillOrigin.RadialTop)) }),
        ["children"] = Arr(kids),
    };

    /// <summary>
    /// Makes an icon for one sector of the wheel. The rotation must be the same number as the
    /// enclosing sector's, because the icon cancels it to stand upright.
    /// </summary>
    static JsonObject SectorIcon(string name, string sprite, int rotation, int size = 150, bool active = true)
    {
        // The offset points about 60 degrees away from straight up (190 across, 110 up), which is
        // the middle of a 120-degree sector whose fill begins at the top. Its distance from the
        // centre is about 220, well inside the wheel's radius of 360.
        var o = Icon(name, sprite, size, (190, 110));
        // Child and parent rotations add up: inside the sector turned by 60 the icon gets -60,
        // leaving 0. With differing numbers the picture would be tilted by the difference.
        o["euler"] = Arr(0, 0, -rotation);
        // The flag is written only for a hidden icon; a visible one has no "active" entry.
        if (!active) o["active"] = false;
        return o;
    }

    /// <summary>
    /// Builds the spin wheel with its controls and the prize card that lies hidden on top of it.
    /// The wheel is made first as a separate subtree and then placed among the background pieces,
    /// so that its turning part stays apart from the fixed rim and pointer.
    /// </summary>
    static JsonObject AddPanel()
    {
        const string Add = nameof(Game.UI.AddPanel);
        // The sectors are turned to 60, -60 and -180, which are 120 degrees apart, and each fills
        // 0.3333 of a circle, so together they cover the disc. A different number of prizes needs
        // new rotations, fill amounts and icon offsets together. RewardA and RewardB each hold a
        // prize icon and a hidden coin at the same spot, so a swap has to hide one and show the
        // other; RewardC has only the coin.
        var wheel = Obj("Rotater", [Rect(Centre, Centre, (0, 90), (720, 720)), Image("#fff6de", "circle", raycast: false)], [
            Sector("RewardC", Yellow, 60, [SectorIcon("Coin", "coin", 60)]),
            Sector("RewardB", "#5aa9ff", -60, [SectorIcon("Cha", "hero", -60, 170), SectorIcon("Coin", "coin", -60, active: false)]),
            Sector("RewardA", "#ff7aa8", -180, [SectorIcon("Pin", "pin20", -180, 170), SectorIcon("Coin", "coin", -180, active: false)]),
            Icon("Hub", "star", 120, (0, 0)),
        ]);
        // Rim, wheel and ring share the centre (0, 90) and must move together. The rim is 780
        // across and the wheel 720, so 30 units of rim show around it. The pointer at y = 470 is
        // just above the wheel's top edge at 90 + 360 = 450, and stays still because it is outside
        // Rotater. SpinBtn climbs two levels to the panel, but ClaimBtn is one deeper, inside
        // SkinBG, and climbs three.
        var bg = Obj("BG", [Rect(Centre, Centre, (0, -40), (880, 1240)), Image(White, "card")], [
            Obj("Ribbon", [Rect((0.5, 1), (0.5, 1), (0, 20), (980, 200)), Image(Purple, "ribbon", raycast: false)],
                [Label("LUCKY SPIN", 80, White, Stretch((300, 70), (0, 14)))]),
            Obj("Halo", [Rect(Centre, Centre, (0, 90), (1600, 1600)), Image("#fff09acc", "glow", raycast: false)], active: false),
            Obj("Rim", [Rect(Centre, Centre, (0, 90), (780, 780)), Image("#ffb020", "circle", raycast: false)]),
            wheel,
            Obj("Round", [Rect(Centre, Centre, (0, 90), (740, 740)), Image(White, "ring", raycast: false)], active: false),
            Icon("Pointer", "pointer", 120, (0, 470)),
            WideButton("SpinBtn", (0, -450), (600, 150), Yellow, "SPIN", [Call("../..", Add, nameof(Game.UI.AddPanel.onSpinBtnClk))],
                extra: Rewarded(13, 13, "scene_spin"), font: 76, sprite: "btnvideo"),
            Obj("CloseBtn", [Rect((1, 1), (1, 1), (-16, -16), (120, 120)), Image("#ff6b6b", "roundbtn"), .. Button(Call("../..", Add, nameof(Game.UI.AddPanel.onCloseBtnClk)))],
                [Icon("Icon", "close", 64, (0, 4))]),
            Obj("SkinBG", [Stretch((80, 300), (0, 40)), Image(White, "card")], [
                Label("NEW PRIZE!", 72, "#8e5cf0", Rect((0.5, 1), (0.5, 1), (0, -90), (600, 110)), "Title"),
                Icon("PinImg", "pin20", 320, (0, 40), active: false),
                Obj("ChaRaw", [Rect(Centre, Centre, (0, 40), (420, 420)), Shop.RawImage(), Shop.Texture("SkinCamRaw")], active: false),
                WideButton("ClaimBtn", (0, -300), (500, 140), Green, "CLAIM", [Call("../../..", Add, nameof(Game.UI.AddPanel.onSkinBGClaimBtnClk))], font: 70),
            ], active: false),
        ]);
        // The component's paths start at the panel root and so pass through BG, unlike the pass
        // card's, whose pieces are direct children of the root. The coin effect goes from the
        // wheel to CoinBG/Icon, a path that depends on the CoinPill added beside BG.
        return ShadeRoot(Add, [
            Comp<Game.UI.AddPanel>((nameof(Game.UI.AddPanel.rewardA), "BG/Rotater/RewardA"), (nameof(Game.UI.AddPanel.rewardB), "BG/Rotater/RewardB"),
                (nameof(Game.UI.AddPanel.rewardC), "BG/Rotater/RewardC"), (nameof(Game.UI.AddPanel.halo), "BG/Halo"), (nameof(Game.UI.AddPanel.round), "BG/Round"),
                (nameof(Game.UI.AddPanel.adSprites), Arr(["btnvideo"]))),
            Comp<CoinCollect>((nameof(CoinCollect.origin), "BG/Rotater"), (nameof(CoinCollect.target), "CoinBG/Icon"))],
            [bg, CoinPill()]);
    }
}
