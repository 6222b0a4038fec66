"""The skin shop of the home panel (its pages, items, carousels and purchase pop-up), the new-skin and
new-pin offers, and the 3D preview stages the shop's cameras look at. Used by build_menus.py and
build_core_content.py."""
import json, os

import build_menus

from build_menus import (obj, rect, stretch, image, text, label, call, button, rewarded, icon, wide_button,
                         local, WHITE, INK, GREY, ORANGE, BLUE, YELLOW, GREEN, RED, PURPLE, SHADE)

SKIN_COUNT = 61          # skins 0 … 60; skin 0 is the level's own hero
PIN_COUNT = 24
# page → skins
NORMAL = list(range(0, 12))
# A1 … A6: 12 … 15 and 17 … 46, the holiday skin 57 (level 3) and the holiday video skin 56
ACHIEVE = [[57, 56, 12, 13, 14, 15]] + [list(range(17 + 6 * p, 23 + 6 * p)) for p in range(5)]
SPECIAL = {"S2": [47, 48, 49, 50], "S1": [51, 52, 53, 54], "S3": [55, 58, 59, 16], "S4": [60]}
HOLIDAY_VIDEO_SKIN = 56
# achievement gates: the holiday skin at level 3, then one skin every few levels; the rest by video from the start
ACHIEVE_LEVEL = {57: 3, HOLIDAY_VIDEO_SKIN: 0}
for k, s in enumerate(range(12, 47)):
    ACHIEVE_LEVEL[s] = 5 + 5 * k if k % 2 == 0 else 0
PRICES = {s: 300 + 100 * (s - 1) for s in range(1, 12)}
PIN_LEVEL = {p: (5 * p if p % 3 == 0 else 0) for p in range(1, PIN_COUNT)}
HEROES = os.path.join(os.path.dirname(__file__), "..", "..", "content", "prefabs", "heroes")


def hero_kit(skin):
    """The HeroKit choices of skin n (n ≥ 1) as the actor content wrote them; skin 0 is the plain hero."""
    if skin == 0:
        return {"type": "HeroKit"}
    with open(os.path.join(HEROES, f"skin{skin:02d}.json"), encoding="utf-8") as f:
        return next(c for c in json.load(f)["components"] if c["type"] == "HeroKit")


def body_color(skin):
    return hero_kit(skin).get("bodyColor", "#3f8cf2")


SHOP_BG = "#2a4a8c"
PREVIEW_BG = "#dcefff"
PAGE_COLORS = [PREVIEW_BG] * 10

SKIN_STAGE = (200, 0, 0)
PIN_STAGE = (260, 0, 0)
CAM_STAGE = (320, 0, 0)

LABELS = {
    "EQUIP": ["装备", "캐릭터", "TRANG BỊ", "อุปกรณ์", "Equipo", "Equipamento", "装備", "Équipement", "ОБОРУДОВАНИЕ"],
    "SKINS": ["皮肤", "스킨", "SKIN", "สกิน", "ASPECTOS", "SKINS", "スキン", "LOOKS", "ОБРАЗЫ"],
    "PINS": ["插针", "핀", "GHIM", "หมุด", "PINES", "PINOS", "ピン", "ÉPINGLES", "БУЛАВКИ"],
    "SHOP": ["商店", "상점", "CỬA HÀNG", "ร้านค้า", "TIENDA", "LOJA", "ショップ", "BOUTIQUE", "МАГАЗИН"],
    "ACHIEVE": ["成就", "업적", "THÀNH TÍCH", "ความสำเร็จ", "LOGROS", "CONQUISTAS", "実績", "SUCCÈS", "ДОСТИЖЕНИЯ"],
    "SPECIAL": ["特别", "스페셜", "ĐẶC BIỆT", "พิเศษ", "ESPECIAL", "ESPECIAL", "スペシャル", "SPÉCIAL", "ОСОБЫЕ"],
    "BUY": ["购买", "구매", "MUA", "ซื้อ", "COMPRAR", "COMPRAR", "購入", "ACHETER", "КУПИТЬ"],
    "UNLOCK RANDOM": ["随机解锁", "랜덤 잠금 해제", "MỞ KHÓA NGẪU NHIÊN", "ปลดล็อคโดยสุ่ม", "DESBLOQUEO ALEATORIO", "DESBLOQUEAR", "ランダム解除", "AU HASARD", "СЛУЧАЙНО"],
    "FREE": ["免费", "무료", "MIỄN PHÍ", "ฟรี", "GRATIS", "GRÁTIS", "無料", "GRATUIT", "БЕСПЛАТНО"],
    "CONTINUE": ["继续", "계속", "TIẾP TỤC", "ดำเนินการต่อ", "CONTINUAR", "CONTINUAR", "続ける", "CONTINUER", "ПРОДОЛЖИТЬ"],
}

build_menus.LABELS.update(LABELS)


def item_grid(items, cols, size, gap):
    rows = (len(items) + cols - 1) // cols
    out = []
    for i, it in enumerate(items):
        r, c = divmod(i, cols)
        x = (c - (cols - 1) / 2) * (size[0] + gap)
        y = ((rows - 1) / 2 - r) * (size[1] + gap)
        out.append((x, y, it))
    return out


def skin_item(skin, kind, x, y, page_path, size=(230, 250)):
    comps = [rect((0.5, 0.5), (0.5, 0.5), (x, y), size), image(WHITE, "roundbox"),
             {"type": "Button", "onClick": []}, {"type": "ButtonClick"},
             {"type": "SkinItem", "currentChaType": kind, "chaIndex": skin}]
    kids = [
        icon("Icon", "hero", 150, (0, 30), color=body_color(skin)),
        obj("Text", [rect((0.5, 0), (0.5, 0), (0, 36), (210, 60)), text("", 30, INK)]),
        obj("Mask", [stretch(), image("#1c2a4470", "roundbox", raycast=False)],
            [icon("Lock", "lock", 56, (-78, 92))]),
        obj("Use", [rect((1, 1), (1, 1), (-30, -30), (64, 64)), image(GREEN, "circle", raycast=False)], [icon("Icon", "check", 44)], active=False),
    ]
    if kind == "Coin":
        comps.append({"type": "ChaPriceNum", "priceNum": PRICES[skin]})
        kids.append(obj("CoinImg", [rect((0.5, 0), (0.5, 0), (0, 36), (200, 56)), image(YELLOW, "pill", raycast=False)], [
            icon("Icon", "coin", 48, (30, 0), amin=(0, 0.5)),
            obj("PriceNum", [rect((0, 0), (1, 1), (24, 0), (-60, 0)), text(str(PRICES[skin]), 34, INK)])], active=False))
    if kind == "Achi":
        level = ACHIEVE_LEVEL.get(skin, 0)
        comps.append({"type": "LevelUnlock", "unlockLevel": level})
        btn = [rect((0.5, 0), (0.5, 0), (0, 36), (200, 64)), image(BLUE, "btnvideo"), {"type": "Button", "onClick": []}] + rewarded(9, 10, "scene_achievepeople") + [{"type": "ButtonClick"}]
        if skin == HOLIDAY_VIDEO_SKIN:
            btn[3]["isHalloween"] = True
        kids.append(obj("VideoBtn", btn, [label("FREE", 30, WHITE, stretch((70, 10), (24, 2)))], active=False))
    return obj(f"Item{skin}", comps, kids)


def pin_item(pin, x, y, size=(230, 230)):
    comps = [rect((0.5, 0.5), (0.5, 0.5), (x, y), size), image(WHITE, "roundbox"),
             {"type": "Button", "onClick": []}, {"type": "ButtonClick"}, {"type": "PinItem", "pinIndex": pin}]
    kids = [icon("Icon", f"pin{pin % 20}", 140, (0, 30)),
            obj("Text", [rect((0.5, 0), (0.5, 0), (0, 34), (210, 56)), text("", 28, INK)]),
            obj("Mask", [stretch(), image("#1c2a44a0", "roundbox", raycast=False)], [icon("Lock", "lock", 56, (-78, 82))]),
            obj("Use", [rect((1, 1), (1, 1), (-30, -30), (60, 60)), image(GREEN, "circle", raycast=False)], [icon("Icon", "check", 40)], active=False)]
    level = PIN_LEVEL.get(pin, 0)
    if pin > 0:
        comps.append({"type": "PinLevelUnlock", "unlockLevel": level})
        kids.append(obj("VideoBtn", [rect((0.5, 0), (0.5, 0), (0, 34), (200, 60)), image(BLUE, "btnvideo"), {"type": "Button", "onClick": []}] + rewarded(10, 11, "scene_achievepin") + [{"type": "ButtonClick"}],
                        [label("FREE", 28, WHITE, stretch((70, 10), (24, 2)))], active=False))
    return obj(f"Pin{pin}", comps, kids)


def dots(n, y, prefix="Circle"):
    kids = [obj(f"{prefix}{chr(65 + i)}", [rect((0.5, 0), (0.5, 0), ((i - (n - 1) / 2) * 44, y), (24, 24)), image("#ffffff66", "circle", raycast=False)]) for i in range(n)]
    kids.append(obj("Light", [rect((0.5, 0), (0.5, 0), (-(n - 1) / 2 * 44, y), (30, 30)), image(YELLOW, "circle", raycast=False)]))
    return kids


def carousel(name, kind, pages, page_w, page_h, extra_comp, arrows_target):
    content = obj("Content", [rect((0, 0.5), (0, 0.5), (0, 0), (page_w * len(pages), page_h), pivot=(0, 0.5))],
                  [obj(f"Page{i}", [rect((0, 0.5), (0, 0.5), (page_w * (i + 0.5), 0), (page_w, page_h))], kids) for i, kids in enumerate(pages)])
    return obj(name, [rect((0.5, 0.5), (0.5, 0.5), (0, 0), (page_w, page_h)), image("#00000000"), {"type": "Mask", "ShowMaskGraphic": False},
                      {"type": "ScrollView", "Content": "Content", "Horizontal": True, "Vertical": False, "Inertia": False, "MovementType": "Clamped"},
                      dict({"type": kind}, **extra_comp)], [content])


def page_tab(name, x, english, method):
    tab = wide_button(name, (x, -370), (300, 100), BLUE, english, [], font=40)
    tab["components"][0].update(AnchorMin=[0.5, 1], AnchorMax=[0.5, 1])
    return tab


def skin_page_mask():
    normal_items = [skin_item(s, "None" if s == 0 else "Coin", x, y, "") for x, y, s in item_grid(NORMAL, 4, (230, 250), 16)]
    normal = obj("NormalPanel", [rect((0.5, 1), (0.5, 1), (0, -440), (1000, 940), pivot=(0.5, 1))], normal_items + [
        obj("VideoBtn", [rect((0.5, 0), (0.5, 0), (0, -40), (10, 10))], active=False)], active=False)
    a_pages = [[skin_item(s, "Achi", x, y, "") for x, y, s in item_grid(p, 3, (230, 250), 20)] for p in ACHIEVE]
    ach_car = carousel("Slider", "SliderControl", a_pages, 1000, 560, slider_logs(ACHIEVE, lambda x: f"Item{x}", "abcdef"), None)
    achieve = obj("AchievePanel", [rect((0.5, 1), (0.5, 1), (0, -440), (1000, 940), pivot=(0.5, 1))], [
        ach_car,
        obj("Dots", [rect((0.5, 0), (0.5, 0), (0, 40), (400, 60))], [
            obj(f"Circle{c}", [rect((0.5, 0.5), (0.5, 0.5), ((i - 2.5) * 50, 0), (26, 26)), image("#ffffff66", "circle", raycast=False)]) for i, c in enumerate("ABCDEF")] + [
            obj("Light", [rect((0.5, 0.5), (0.5, 0.5), (-125, 0), (32, 32)), image(YELLOW, "circle", raycast=False)])]),
        obj("LeftArrow", [rect((0.5, 0.5), (0.5, 0.5), (-450, 40), (80, 140)), image("#ffffff40", "roundbox")] + button(call("../Slider", "SliderControl", "onLeftBtnClk")),
            [obj("Icon", [rect((0.5, 0.5), (0.5, 0.5), (0, 0), (56, 56)), image(WHITE, "chevron", raycast=False)], )]),
        obj("RightArrow", [rect((0.5, 0.5), (0.5, 0.5), (450, 40), (80, 140)), image("#ffffff40", "roundbox")] + button(call("../Slider", "SliderControl", "onRightBtnClk")),
            [obj("Icon", [rect((0.5, 0.5), (0.5, 0.5), (0, 0), (56, 56)), image(WHITE, "chevron", raycast=False)])]),
    ], active=False)
    achieve["children"][2]["children"][0]["euler"] = [0, 0, 180]
    s_names = ["S2", "S1", "S3", "S4"]
    s_pages = [[skin_item(s, "Spec", x, y, "") for x, y, s in item_grid(SPECIAL[n], 2 if len(SPECIAL[n]) > 1 else 1, (230, 250), 20)] for n in s_names]
    spec_car = carousel("Slider", "SpecialSlider", s_pages, 1000, 560,
                        {"lightCircle": "../Dots/Light", "circleA": "../Dots/CircleA", "circleB": "../Dots/CircleB", "circleC": "../Dots/CircleC",
                         "circleD": "../Dots/CircleD", "leftArrow": "../LeftArrow", "rightArrow": "../RightArrow"}, None)
    special = obj("SpecialPanel", [rect((0.5, 1), (0.5, 1), (0, -440), (1000, 940), pivot=(0.5, 1))], [
        spec_car,
        obj("Dots", [rect((0.5, 0), (0.5, 0), (0, 180), (300, 60))], [
            obj(f"Circle{c}", [rect((0.5, 0.5), (0.5, 0.5), ((i - 1.5) * 50, 0), (26, 26)), image("#ffffff66", "circle", raycast=False)]) for i, c in enumerate("ABCD")] + [
            obj("Light", [rect((0.5, 0.5), (0.5, 0.5), (-75, 0), (32, 32)), image(YELLOW, "circle", raycast=False)])]),
        obj("LeftArrow", [rect((0.5, 0.5), (0.5, 0.5), (-450, 60), (80, 140)), image("#ffffff40", "roundbox")] + button(call("../Slider", "SpecialSlider", "onLeftBtnClk")),
            [obj("Icon", [rect((0.5, 0.5), (0.5, 0.5), (0, 0), (56, 56)), image(WHITE, "chevron", raycast=False)])]),
        obj("RightArrow", [rect((0.5, 0.5), (0.5, 0.5), (450, 60), (80, 140)), image("#ffffff40", "roundbox")] + button(call("../Slider", "SpecialSlider", "onRightBtnClk")),
            [obj("Icon", [rect((0.5, 0.5), (0.5, 0.5), (0, 0), (56, 56)), image(WHITE, "chevron", raycast=False)])]),
        wide_button("VideoBtn", (0, -380), (560, 120), PURPLE, "UNLOCK RANDOM", [],
                    extra=rewarded(8, 9, "scene_specialpeople"), font=44, sprite="btnvideo"),
    ])
    special["children"][2]["children"][0]["euler"] = [0, 0, 180]
    spec_car["components"][0]["AnchoredPosition"] = [0, 60]
    ach_car["components"][0]["AnchoredPosition"] = [0, 40]
    tabs = [page_tab("NormalBtn", -330, "SHOP", "onNormalBtnClk"), page_tab("AchieveBtn", 0, "ACHIEVE", "onAchieveBtnClk"),
            page_tab("SpecialBtn", 330, "SPECIAL", "onSpecialBtnClk")]
    frame = obj("PreviewBG", [rect((0.5, 1), (0.5, 1), (0, -20), (600, 600)), image(WHITE, "card", raycast=False)])
    preview = obj("Preview", [rect((0.5, 1), (0.5, 1), (0, -20), (560, 560)), {"type": "RawImage", "RaycastTarget": False},
                              {"type": "RenderTextureImage", "textureName": "SkinRaw", "width": 512, "height": 512}])
    return obj("Mask", [rect((0.5, 1), (0.5, 1), (1000, -424), (1080, 1400), pivot=(0.5, 1))],
               [frame, preview] + tabs + [normal, achieve, special], active=False)


def pin_page():
    pages = [[pin_item(p, x, y) for x, y, p in item_grid(list(range(6 * k, 6 * k + 6)), 3, (230, 230), 20)] for k in range(4)]
    car = carousel("Slider", "PinSlider", pages, 1000, 520,
                   {"lightCircle": "../Dots/Light", "circleA": "../Dots/CircleA", "circleB": "../Dots/CircleB", "circleC": "../Dots/CircleC",
                    "circleD": "../Dots/CircleD", "leftArrow": "../LeftArrow", "rightArrow": "../RightArrow",
                    **slider_logs([[p for p in range(6 * k, 6 * k + 6) if p > 0] for k in range(4)], lambda x: f"Pin{x}", "abcd")}, None)
    car["components"][0].update(AnchorMin=[0.5, 1], AnchorMax=[0.5, 1], AnchoredPosition=[0, -720])
    left = obj("LeftArrow", [rect((0.5, 0.5), (0.5, 0.5), (-450, 0), (80, 140)), image("#ffffff40", "roundbox")] + button(call("../Slider", "PinSlider", "onLeftBtnClk")),
               [obj("Icon", [rect((0.5, 0.5), (0.5, 0.5), (0, 0), (56, 56)), image(WHITE, "chevron", raycast=False)])])
    left["children"][0]["euler"] = [0, 0, 180]
    return obj("PinPage", [rect((0.5, 1), (0.5, 1), (1000, -424), (1080, 1400), pivot=(0.5, 1))], [
        obj("PreviewBG", [rect((0.5, 1), (0.5, 1), (0, -20), (600, 600)), image(WHITE, "card", raycast=False)]),
        obj("Preview", [rect((0.5, 1), (0.5, 1), (0, -20), (560, 560)), {"type": "RawImage", "RaycastTarget": False},
                        {"type": "RenderTextureImage", "textureName": "PinRaw", "width": 512, "height": 512}]),
        car,
        obj("Dots", [rect((0.5, 1), (0.5, 1), (0, -1020), (300, 60))], [
            obj(f"Circle{c}", [rect((0.5, 0.5), (0.5, 0.5), ((i - 1.5) * 50, 0), (26, 26)), image("#ffffff66", "circle", raycast=False)]) for i, c in enumerate("ABCD")] + [
            obj("Light", [rect((0.5, 0.5), (0.5, 0.5), (-75, 0), (32, 32)), image(YELLOW, "circle", raycast=False)])]),
        left,
        obj("RightArrow", [rect((0.5, 0.5), (0.5, 0.5), (450, 0), (80, 140)), image("#ffffff40", "roundbox")] + button(call("../Slider", "PinSlider", "onRightBtnClk")),
            [obj("Icon", [rect((0.5, 0.5), (0.5, 0.5), (0, 0), (56, 56)), image(WHITE, "chevron", raycast=False)])]),
    ], active=False)


def purchase_panel():
    return obj("PurchasePanel", [stretch(), image("#0b1a33c0")], [
        obj("PurchaseBG", [rect((0.5, 0.5), (0.5, 0.5), (0, 0), (760, 820)), image(WHITE, "card")], [
            obj("ChaRaw", [rect((0.5, 1), (0.5, 1), (0, -250), (400, 400)), {"type": "RawImage", "RaycastTarget": False},
                           {"type": "RenderTextureImage", "textureName": "SkinCamRaw", "width": 512, "height": 512}]),
            icon("Coin", "coin", 80, (-70, -110)),
            obj("PriceNum", [rect((0.5, 0.5), (0.5, 0.5), (40, -110), (200, 90)), text("0", 64, ORANGE)]),
            wide_button("PurchaseBtn", (0, -260), (500, 130), GREEN, "BUY", [], font=64),
            obj("NoBtn", [rect((1, 1), (1, 1), (-16, -16), (110, 110)), image("#ff6b6b", "roundbtn")] + button(),
                [icon("Icon", "close", 60, (0, 4))]),
        ]),
    ], active=False)


def skin_panel():
    def coin():
        return obj("CoinBG", [rect((1, 1), (1, 1), (-165, -120), (270, 92)), image("#1c3152cc", "pill")], [
            icon("Icon", "coin", 108, (14, 2), amin=(0, 0.5)),
            obj("CoinNum", [rect((0, 0), (1, 1), (36, 0), (-96, -10)), text("0", 52, WHITE)])])
    return obj("SkinPanel", [stretch(), image(SHOP_BG + "ff"), shop_links()], [
        obj("HaloImg", [rect((0.5, 1), (0.5, 1), (0, -560), (900, 900)), image("#ffffff30", "glow", raycast=False)], active=False),
        skin_page_mask(),
        pin_page(),
        obj("ChaBtn", [rect((1, 0.5), (1, 0.5), (100, 300), (160, 150)), image(WHITE, "roundbox")] + button(),
            [icon("Icon", "hero", 96, (10, 8))]),
        obj("PinBtn", [rect((1, 0.5), (1, 0.5), (-63.98, 300), (160, 150)), image(WHITE, "roundbox")] + button(),
            [icon("Icon", "pin0", 96, (-10, 8))]),
        obj("BackBtn", [rect((0, 1), (0, 1), (115, -120), (140, 140)), image("#ff6b6b", "roundbtn")] + button(),
            [icon("Icon", "close", 70, (0, 4))]),
        coin(),
        purchase_panel(),
    ], active=False)


def model_prefab(skin):
    """The preview model of a skin (content/prefabs/heroes/models): the hero model dressed by the skin's kit."""
    return {"name": f"Model{skin:02d}", "prefab": "prefabs/actors/heroModel", "components": [hero_kit(skin)]}


def _write(root, rel, o):
    path = os.path.join(root, *rel.split("/")) + ".json"
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        f.write(json.dumps(o, indent=1, ensure_ascii=False) + "\n")


def write_prefabs(root):
    """The preview models and the shop screen (a prefab of its own: the scene file stays within the
    loader's object budget; the home panel builds the shop from it)."""
    for s in range(SKIN_COUNT):
        _write(root, f"prefabs/heroes/models/skin{s:02d}", model_prefab(s))
    _write(root, SHOP_PREFAB, skin_panel())


SHOP_PREFAB = "prefabs/ui/skinPanel"


def model(name, skin, active=False, pos=(0, 0, 0)):
    o = {"name": name, "pos": list(pos), "euler": [0, 180, 0],
         "components": [{"type": "SkinSlot", "template": f"prefabs/heroes/models/skin{skin:02d}"}]}
    if not active:
        o["active"] = False
    return o


def camera(name, pos, target, color, fov=32, active=False):
    o = {"name": name, "pos": list(pos), "components": [{"type": "Camera", "FieldOfView": fov, "BackgroundColor": color,
                                                      "targetTexture": {"name": target, "width": 512, "height": 512}}]}
    if not active:
        o["active"] = False
    return o


# the skin camera's children: child c is skin c + 1 up to 10, then skin c + 20 (preview indices above 10 are child + 12)
CAMERA_SKINS = [c + 1 if c <= 10 else c + 20 for c in range(41)]


def stages():
    """The 3D stages far to the side of the level, seen only by the shop's and the offers' cameras."""
    pin = {"name": "Pin", "pos": [0.6, 0.5, 0], "euler": [0, 0, 40], "scale": [0.5, 0.5, 0.5], "children": [
        {"name": "s1", "pos": [-3.3, 0, 0], "scale": [6, 0.25, 0.25], "euler": [0, 0, 180],
         "components": [{"type": "MeshRenderer", "mesh": "pinStick0", "material": {"color": "#ffffff", "smoothness": 0.7}}]},
        {"name": "c1", "pos": [0.22, 0, 0], "components": [{"type": "MeshRenderer", "mesh": "pinRing0", "material": {"color": "#ffffff", "smoothness": 0.7}}]}]}
    new_pin = dict(pin, name="Pin")
    return {"name": "ShopStage", "pos": list(SKIN_STAGE), "children": [
        {"name": "Light", "euler": [30, 20, 0], "components": [{"type": "Light"}]},
        {"name": "SkinDisplay", "pos": [0, 5, 0], "active": False,
         "children": [model(f"Skin{i}", i) for i in range(SKIN_COUNT)]},
        {"name": "SkinCamHolder", "active": False,
         "children": [camera(f"Cam{i}", (0, 1.2, -4.6), "SkinRaw", PAGE_COLORS[i], fov=26) for i in range(10)]},
        {"name": "PinDisplay", "pos": [60, 10, 0], "active": False, "children": [pin]},
        camera("PinCam", (60, 5, -6.4), "PinRaw", "#e6defc", fov=36),
        {"name": "SkinCamera", "pos": [120, 0, 0], "components": [{"type": "SkinCamera", "previewCamera": "../SkinCam"}],
         "children": [model(f"Skin{s}", s) for s in CAMERA_SKINS]},
        camera("SkinCam", (120, 0.7, -4.2), "SkinCamRaw", "#bfe6ff"),
        {"name": "NewPin", "pos": [180, 0, 0], "active": False, "children": [new_pin]},
        camera("NewPinCam", (180, 0, -6.8), "NewPinRaw", "#d8ccff", fov=36),
    ]}


def main_panel_fields():
    return {
        "skinShop": SHOP_PREFAB,
        "skinDisplay": "/ShopStage/SkinDisplay", "pinDisplay": "/ShopStage/PinDisplay",
        "skinCameras": [f"/ShopStage/SkinCamHolder/Cam{i}" for i in range(10)], "skinCamHolder": "/ShopStage/SkinCamHolder",
        "pinCamera": "/ShopStage/PinCam",
        "skinAdSprites": ["btnvideo"],
    }


def shop_links():
    """The shop's own widgets the home panel works with, relative to the shop's root."""
    mask = "Mask/"
    return {
        "type": "ShopLinks",
        "specItems": [f"{mask}NormalPanel/Item{s}" for s in NORMAL],
        "special_A": f"{mask}SpecialPanel/Slider/Content/Page1", "special_B": f"{mask}SpecialPanel/Slider/Content/Page0",
        "special_C": f"{mask}SpecialPanel/Slider/Content/Page2", "special_D": f"{mask}SpecialPanel/Slider/Content/Page3",
        **{f"circle{c}": f"{mask}AchievePanel/Dots/Circle{c}" for c in "ABCDEF"},
        "lightCircle": f"{mask}AchievePanel/Dots/Light", "leftArrow": f"{mask}AchievePanel/LeftArrow", "rightArrow": f"{mask}AchievePanel/RightArrow",
    }


def new_skin_panel():
    from build_menus import shade_root
    return shade_root("NewSkinPanel", [{"type": "NewSkinPanel", "noBtn": "NoBtn", "claimBtn": "ClaimBtn", "continueBtn": "ContinueBtn", "adSprites": ["btnvideo"]}], [
        obj("CardBG", [rect((0.5, 0.5), (0.5, 0.5), (0, -40), (860, 1100)), image(WHITE, "card")]),
        obj("Ribbon", [rect((0.5, 0.5), (0.5, 0.5), (0, 500), (960, 200)), image("#35b7d8", "ribbon", raycast=False)],
            [label("NEW SKIN", 84, WHITE, stretch((300, 70), (0, 14)), "Title")]),
        obj("Halo", [rect((0.5, 0.5), (0.5, 0.5), (0, 110), (900, 900)), image("#fff09a80", "glow", raycast=False)]),
        obj("RawImage", [rect((0.5, 0.5), (0.5, 0.5), (0, 110), (620, 620)), {"type": "RawImage", "RaycastTarget": False},
                         {"type": "RenderTextureImage", "textureName": "SkinCamRaw", "width": 512, "height": 512}]),
        wide_button("ClaimBtn", (0, -300), (640, 150), GREEN, "CLAIM", [call("..", "NewSkinPanel", "onClaimBtnClk")],
                    extra=rewarded(1, 2, "scene_newpeople"), font=72, sprite="btnvideo"),
        obj("NoBtn", [rect((0.5, 0.5), (0.5, 0.5), (0, -460), (400, 100)), image("#ffffff00")] + button(call("..", "NewSkinPanel", "onNoBtnClk"), elastic=False),
            [label("NO THANKS", 46, GREY)]),
        wide_button("ContinueBtn", (0, -330), (640, 150), BLUE, "CONTINUE", [call("..", "NewSkinPanel", "onContinueBtnClk")], font=72),
    ])


def new_pin_panel():
    from build_menus import shade_root
    return shade_root("NewPinPanel", [{"type": "NewPinPanel", "noBtn": "NoBtn", "claimBtn": "ClaimBtn", "continueBtn": "ContinueBtn",
                                       "newPin": "/ShopStage/NewPin", "pinCamera": "/ShopStage/NewPinCam", "adSprites": ["btnvideo"]}], [
        obj("CardBG", [rect((0.5, 0.5), (0.5, 0.5), (0, -40), (860, 1100)), image(WHITE, "card")]),
        obj("Ribbon", [rect((0.5, 0.5), (0.5, 0.5), (0, 500), (960, 200)), image(PURPLE, "ribbon", raycast=False)],
            [label("NEW PIN", 84, WHITE, stretch((300, 70), (0, 14)), "Title")]),
        obj("Halo", [rect((0.5, 0.5), (0.5, 0.5), (0, 110), (900, 900)), image("#fff09a80", "glow", raycast=False)]),
        obj("PinRaw", [rect((0.5, 0.5), (0.5, 0.5), (0, 110), (620, 620)), {"type": "RawImage", "RaycastTarget": False},
                       {"type": "RenderTextureImage", "textureName": "NewPinRaw", "width": 512, "height": 512}]),
        wide_button("ClaimBtn", (0, -300), (640, 150), GREEN, "CLAIM", [call("..", "NewPinPanel", "onClaimBtnClk")],
                    extra=rewarded(2, 3, "scene_newpin"), font=72, sprite="btnvideo"),
        obj("NoBtn", [rect((0.5, 0.5), (0.5, 0.5), (0, -460), (400, 100)), image("#ffffff00")] + button(call("..", "NewPinPanel", "onNoBtnClk"), elastic=False),
            [label("NO THANKS", 46, GREY)]),
        wide_button("ContinueBtn", (0, -330), (640, 150), BLUE, "CONTINUE", [call("..", "NewPinPanel", "onContinueBtnClk")], font=72),
    ])


def slider_logs(pages, item_of, letters):
    return {f"{l}Logs": [f"Content/Page{i}/{item_of(x)}/VideoBtn" for x in page] for i, (l, page) in enumerate(zip(letters, pages))}
