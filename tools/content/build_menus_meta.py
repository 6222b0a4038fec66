"""The daily-reward card, the rating card and the level picker of the canvas (imported by
build_menus.py, which writes the canvas of content/scenes/game.json)."""


def ui_rect(min_, max_, pos=(0, 0), size=(0, 0)):
    return {"type": "RectTransform", "AnchorMin": list(min_), "AnchorMax": list(max_),
            "AnchoredPosition": list(pos), "SizeDelta": list(size)}

def widget(name, rect, *components, children=None, active=True):
    o = {"name": name, "components": [rect] + list(components)}
    if children:
        o["children"] = children
    if not active:
        o["active"] = False
    return o

def image(sprite=None, color="#ffffff", raycast=True):
    c = {"type": "Image", "Color": color}
    if sprite:
        c["sprite"] = sprite
    if not raycast:
        c["RaycastTarget"] = False
    return c

def text(value, size, color="#ffffff", raycast=False):
    return {"type": "Text", "text": value, "FontSize": size, "Color": color, "RaycastTarget": raycast}

def click(target, component, method, *args):
    call = {"target": target, "component": component, "method": method}
    if args:
        call["args"] = list(args)
    return {"type": "Button", "onClick": [call]}

def label(name, value, size, color="#ffffff", pos=(0, 0), size_xy=(0, 0), mn=(0, 0), mx=(1, 1)):
    return widget(name, ui_rect(mn, mx, pos, size_xy), text(value, size, color))

def fitted(widget_, min_size):
    """A one-line label that shrinks (down to min_size) to fit its width."""
    t = widget_["components"][1]
    t.update({"HorizontalOverflow": "Overflow", "BestFit": True, "MinSize": min_size, "MaxSize": t["FontSize"]})
    return widget_

def icon(name, sprite, size, pos=(0, 0), color="#ffffff"):
    return widget(name, ui_rect((0.5, 0.5), (0.5, 0.5), pos, (size, size)), image(sprite, color, raycast=False))

def video_mask():
    return widget("Mask", ui_rect((0, 0), (1, 1)), image("maskRound", "#1b2540aa", raycast=False), active=False)

def day_tile(n):
    return widget(f"Day{n}", ui_rect((0, 1), (0, 1), (0, 0), (164, 240)), image("tileRound", "#fff4dc", raycast=False),
                  {"type": "DailyItem"},
                  children=[fitted(label("DayNum", f"DAY {n}", 34, "#50607f", (0, -32), (-12, 50), (0, 1), (1, 1)), 16),
                            icon("Coin", "coin", 96, (0, 8)),
                            icon("Skin", "gift", 112, (0, 8)),
                            label("CoinNum", "300", 40, "#b07800", (0, 36), (0, 50), (0, 0), (1, 0)),
                            widget("Mask", ui_rect((0, 0), (1, 1)), image("maskRound", "#30405f3a", raycast=False),
                                   children=[icon("Got", "check", 88, (0, 0), "#6fe07a")])],
                  active=n <= 15)

def daily_panel():
    items = [day_tile(n) for n in range(1, 31)]
    panel = "DailyRewardPanel"
    coin_btn = widget("VideoClaimBtn", ui_rect((0.5, 0.5), (0.5, 0.5), (0, -370), (600, 150)), image("btnYellow", "#ffc22e"),
                      click("../..", panel, "onVideoCoinClaimBtnClk"),
                      {"type": "RewardVideoLog", "rewardVideoType": 5, "uuidType": 6, "scene": "scene_dailycoin", "waitTime": 1},
                      {"type": "RewardVideoCheck", "id": 5, "mask": "Mask"},
                      children=[icon("VideoImg", "video", 96, (-150, 4)), label("Label", "×3", 76, "#ffffff", (40, 4)),
                                icon("Coin", "coin", 80, (170, 4)), video_mask()], active=False)
    claim_btn = widget("ClaimBtn", ui_rect((0.5, 0.5), (0.5, 0.5), (0, -530), (600, 150)), image("btnGreen", "#4cc45c"),
                       click("../..", panel, "onClaimBtnClk"),
                       children=[icon("Check", "check", 100, (0, 4))], active=False)
    next_btn = widget("NextClaimBtn", ui_rect((0.5, 0.5), (0.5, 0.5), (0, -370), (600, 150)), image("btnPurple", "#9a6bff"),
                      click("../..", panel, "onVideoNextClaimBtnClk"),
                      {"type": "RewardVideoLog", "rewardVideoType": 6, "uuidType": 7, "scene": "scene_dailynext", "waitTime": 1},
                      {"type": "RewardVideoCheck", "id": 6, "mask": "Mask"},
                      children=[icon("VideoImg", "video", 96, (-150, 4)), label("Label", "+1", 76, "#ffffff", (20, 4)),
                                icon("Gift", "gift", 84, (160, 4)), video_mask()], active=False)
    no_btn = widget("NoBtn", ui_rect((0.5, 0.5), (0.5, 0.5), (0, -530), (280, 120)), image("btnGrey", "#8fa0bf"),
                    click("../..", panel, "onNoBtnClk"),
                    children=[icon("Close", "close", 70, (0, 4))], active=False)
    card = widget("Card", ui_rect((0.5, 0.5), (0.5, 0.5), (0, -10), (980, 1290)), image("card", "#ffffff"),
                  children=[widget("Ribbon", ui_rect((0.5, 1), (0.5, 1), (0, 0), (1040, 170)), image("ribbonBar", "#3f8ef0"),
                                   children=[label("InfoText", "DAY 1", 92, "#ffffff", (0, 4))]),
                            widget("Items", dict(ui_rect((0.5, 1), (0.5, 1), (0, -130), (900, 760)), Pivot=[0.5, 1]),
                                   {"type": "GridLayoutGroup", "CellSize": [164, 240], "Spacing": [20, 20], "Columns": 5},
                                   children=items),
                            coin_btn, claim_btn, next_btn, no_btn])
    coin_bg = widget("CoinBG", ui_rect((1, 1), (1, 1), (-200, -90), (330, 100)), image("coinPill", "#1f3d6b"),
                     children=[icon("Icon", "coin", 112, (-150, 0)), label("CoinNum", "0", 52, "#ffffff", (30, 0))])
    return {"name": "DailyPanel", "active": False,
            "components": [ui_rect((0, 0), (1, 1)), image(None, "#0b1a3acc"),
                           {"type": panel, "dailyItems": [f"Card/Items/Day{n}" for n in range(1, 31)], "ce": ".",
                            "claimBtn": "Card/ClaimBtn", "videoCoinClaimBtn": "Card/VideoClaimBtn",
                            "videoNextClaimBtn": "Card/NextClaimBtn", "noBtn": "Card/NoBtn", "infoText": "Card/Ribbon/InfoText",
                            "VideoClaimVideoImg": "Card/VideoClaimBtn/VideoImg", "NextClaimVideoImg": "Card/NextClaimBtn/VideoImg",
                            "adSprites": ["video"]},
                           {"type": "CoinFly", "target": "CoinBG/Icon"}],
            "children": [card, coin_bg]}

def rate_panel():
    stars = [widget(f"Star{k}", ui_rect((0.5, 0.5), (0.5, 0.5), ((k - 3) * 150, 30), (130, 130)), image("star", "#ffffff"),
                    click("../../..", "RatePanel", "onStarClk", k)) for k in range(1, 6)]
    bg = widget("RateBG", ui_rect((0.5, 0), (0.5, 0), (0, -220), (940, 700)), image("card", "#ffffff"),
                children=[widget("Ribbon", ui_rect((0.5, 1), (0.5, 1), (0, 0), (1000, 170)), image("ribbonBar", "#3f8ef0"),
                                 children=[icon("Heart", "heart", 110, (0, 4), "#ff6b81")]),
                          widget("Stars", ui_rect((0.5, 0.5), (0.5, 0.5), (0, 40), (900, 200)), children=stars),
                          widget("SubmitBtn", ui_rect((0.5, 0.5), (0.5, 0.5), (120, -210), (400, 140)), image("btnGreen", "#4cc45c"),
                                 click("../..", "RatePanel", "onSubmitBtnClk"), children=[icon("Check", "check", 90, (0, 4))]),
                          widget("LaterBtn", ui_rect((0.5, 0.5), (0.5, 0.5), (-230, -210), (240, 140)), image("btnGrey", "#8fa0bf"),
                                 click("../..", "RatePanel", "onLaterBtnClk"), children=[icon("Close", "close", 70, (0, 4))])])
    return {"name": "RatePanel", "active": False,
            "components": [ui_rect((0, 0), (1, 1)), image(None, "#0b1a3a99"),
                           {"type": "RatePanel", "rateBG": "RateBG", "submitBtn": "RateBG/SubmitBtn",
                            "stars": [f"RateBG/Stars/Star{k}" for k in range(1, 6)], "filledColor": "#ffc428",
                            "minRatingToPublish": 4}],
            "children": [bg]}

def picker_view():
    """The level picker: the home panel's "ScrollView", one tile per level, filled when first shown."""
    return widget("ScrollView", ui_rect((0, 0), (1, 1), (0, -110), (-80, -600)), image("pickerRound", "#f4f7ff"),
                  {"type": "ScrollView", "Content": "Viewport/Content", "Viewport": "Viewport", "Horizontal": False},
                  {"type": "LevelPicker", "tile": "prefabs/ui/levelSelectItem", "scroll": "."},
                  children=[widget("Viewport", ui_rect((0, 0), (1, 1), (0, 0), (-40, -40)), image(None, "#ffffff"),
                                   {"type": "Mask", "ShowMaskGraphic": False},
                                   children=[widget("Content", dict(ui_rect((0, 1), (1, 1), (0, 0), (0, 0)), Pivot=[0.5, 1]),
                                                    {"type": "GridLayoutGroup", "CellSize": [170, 170], "Spacing": [16, 16],
                                                     "Columns": 5, "Padding": [12, 12, 12, 12], "FitHeight": True})])],
                  active=False)

def level_select_item():
    return widget("LevelSelectItem", ui_rect((0, 1), (0, 1), (0, 0), (170, 170)), image("levelBtn", "#4a9cf0"),
                  {"type": "Button"}, {"type": "LevelSelectItem"},
                  children=[label("LevelNum", "1", 64, "#ffffff", (0, 4))])

