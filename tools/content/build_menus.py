#!/usr/bin/env python3
"""The menus of the game scene: the canvas with the home panel, the pass and fail cards, the spin
wheel and the later panels' roots. `canvas()` is used by build_core_content.py; run this file from
the repository root to rewrite only the canvas of content/scenes/game.json."""
import json, math, os

import build_menus_meta

SCENE = os.path.join(os.path.dirname(__file__), "..", "..", "content", "scenes", "game.json")

WHITE, INK, GREY = "#ffffff", "#2f3a4f", "#8a94a6"
ORANGE, BLUE, YELLOW, GREEN, RED, PURPLE = "#ff8a1f", "#2f8ff0", "#ffc21a", "#4cc23a", "#e84a4a", "#8e5cf0"
SHADE = "#0b1a33d8"
CONFETTI = ["#ff5a5a", "#ffc21a", "#4cc23a", "#2f8ff0", "#b07cff", "#ff8ad8", "#ffffff"]

LANGS = ["_chineseText", "_koreanText", "_vietText", "_thaiText", "_spanText", "_putaoText", "_japText", "_frenchText", "_russiaText"]

# English label → its translations (Chinese, Korean, Vietnamese, Thai, Spanish, Portuguese, Japanese, French, Russian).
LABELS = {
    "NEXT": ["下一关", "다음", "TIẾP", "ถัดไป", "SIGUIENTE", "PRÓXIMO", "次へ", "SUIVANT", "ДАЛЕЕ"],
    "RETRY": ["重试", "다시", "CHƠI LẠI", "ลองใหม่", "REINTENTAR", "REPETIR", "リトライ", "REJOUER", "ЗАНОВО"],
    "SKIP LEVEL": ["跳过关卡", "건너뛰기", "BỎ QUA", "ข้ามด่าน", "SALTAR NIVEL", "PULAR NÍVEL", "スキップ", "PASSER", "ПРОПУСТИТЬ"],
    "HINT": ["提示", "힌트", "GỢI Ý", "คำใบ้", "PISTA", "DICA", "ヒント", "INDICE", "ПОДСКАЗКА"],
    "FAILED": ["失败", "실패", "THẤT BẠI", "ล้มเหลว", "FALLASTE", "FALHOU", "失敗", "ÉCHEC", "ПРОВАЛ"],
    "So close! Try again?": ["就一点点！再来一次？", "다시 해요!", "Suýt nữa! Thử lại nhé?", "เกือบแล้ว! ลองอีกครั้งไหม?",
                             "¡Casi! ¿Otra vez?", "Quase! Tentar de novo?", "おしい！もう一度？", "Presque ! On réessaie ?", "Почти! Ещё раз?"],
    "LEVEL COMPLETE": ["关卡完成", "레벨 성공!", "HOÀN THÀNH", "ผ่านด่าน", "NIVEL COMPLETADO", "NÍVEL CONCLUÍDO", "レベルクリア", "NIVEAU TERMINÉ", "УРОВЕНЬ ПРОЙДЕН"],
    "Pin unlock": ["解锁新插针", "핀 잠금 해제", "Mở khóa ghim", "ปลดล็อกหมุด", "Desbloquear pin", "Desbloquear pino", "ピン解放", "Déblocage de l'épingle", "Открытие булавки"],
    "UNLOCKED": ["已解锁", "잠금 해제", "ĐÃ MỞ", "ปลดล็อกแล้ว", "DESBLOQUEADO", "DESBLOQUEADO", "解放", "DÉBLOQUÉ", "ОТКРЫТО"],
    "SETTINGS": ["设置", "설정", "CÀI ĐẶT", "ตั้งค่า", "AJUSTES", "AJUSTES", "設定", "RÉGLAGES", "НАСТРОЙКИ"],
    "SOUND": ["声音", "소리", "ÂM THANH", "เสียง", "SONIDO", "SOM", "サウンド", "SON", "ЗВУК"],
    "VIBRATION": ["振动", "진동", "RUNG", "การสั่น", "VIBRACIÓN", "VIBRAÇÃO", "振動", "VIBRATION", "ВИБРАЦИЯ"],
    "PRIVACY POLICY": ["隐私政策", "개인정보 처리방침", "BẢO MẬT", "ความเป็นส่วนตัว", "PRIVACIDAD", "PRIVACIDADE", "プライバシー", "CONFIDENTIALITÉ", "КОНФИДЕНЦИАЛЬНОСТЬ"],
    "SPIN": ["转动", "돌리기", "QUAY", "หมุน", "GIRAR", "GIRAR", "回す", "TOURNER", "КРУТИТЬ"],
    "LUCKY SPIN": ["转盘", "룰렛", "VÒNG QUAY", "วงล้อนำโชค", "RULETA", "ROLETA", "ラッキースピン", "ROUE CHANCEUSE", "КОЛЕСО УДАЧИ"],
    "NEW PRIZE!": ["新奖励！", "새 보상!", "QUÀ MỚI!", "รางวัลใหม่!", "¡PREMIO!", "PRÊMIO!", "ごほうび！", "CADEAU !", "НОВЫЙ ПРИЗ!"],
    "CLAIM": ["领取", "받기", "NHẬN", "รับ", "RECLAMAR", "PEGAR", "受け取る", "RÉCUPÉRER", "ЗАБРАТЬ"],
    "LATER": ["以后", "다음에", "ĐỂ SAU", "ภายหลัง", "MÁS TARDE", "DEPOIS", "あとで", "PLUS TARD", "ПОЗЖЕ"],
    "NO THANKS": ["不用了", "아니요", "KHÔNG", "ไม่เป็นไร", "NO, GRACIAS", "NÃO, OBRIGADO", "いいえ", "NON MERCI", "НЕТ, СПАСИБО"],
    "RATE US": ["给我们评分", "평가해 주세요", "ĐÁNH GIÁ", "ให้คะแนน", "CALIFÍCANOS", "AVALIE-NOS", "評価する", "NOTEZ-NOUS", "ОЦЕНИТЕ НАС"],
    "NEW SKIN": ["新皮肤", "새 스킨", "SKIN MỚI", "สกินใหม่", "NUEVO ASPECTO", "NOVA SKIN", "新スキン", "NOUVEAU LOOK", "НОВЫЙ ОБРАЗ"],
    "NEW PIN": ["新插针", "새 핀", "GHIM MỚI", "หมุดใหม่", "NUEVO PIN", "NOVO PINO", "新ピン", "NOUVELLE ÉPINGLE", "НОВАЯ БУЛАВКА"],
    "DAILY REWARD": ["每日奖励", "일일 보상", "QUÀ HÀNG NGÀY", "รางวัลรายวัน", "PREMIO DIARIO", "PRÊMIO DIÁRIO", "デイリー報酬", "CADEAU DU JOUR", "ЕЖЕДНЕВНЫЙ ПРИЗ"],
    "LEVELS": ["关卡", "레벨", "MÀN CHƠI", "ด่าน", "NIVELES", "NÍVEIS", "レベル", "NIVEAUX", "УРОВНИ"],
}


def rect(amin=(0.5, 0.5), amax=None, pos=(0, 0), size=(100, 100), pivot=None):
    r = {"type": "RectTransform", "AnchorMin": list(amin), "AnchorMax": list(amax or amin),
         "AnchoredPosition": list(pos), "SizeDelta": list(size)}
    if pivot:
        r["Pivot"] = list(pivot)
    return r


def stretch(pad=(0, 0), pos=(0, 0)):
    return rect((0, 0), (1, 1), pos, (-pad[0], -pad[1]))


def image(color=WHITE, sprite=None, raycast=True, **kw):
    c = {"type": "Image", "Color": color}
    if sprite:
        c["sprite"] = sprite
    if not raycast:
        c["RaycastTarget"] = False
    c.update(kw)
    return c


def text(s, size, color=WHITE, align="MiddleCenter", fit=True, raycast=False):
    c = {"type": "Text", "text": s, "FontSize": size, "Color": color, "Alignment": align,
         "HorizontalOverflow": "Overflow"}
    if fit:
        c["BestFit"] = True
        c["MinSize"] = max(10, size // 3)
        c["MaxSize"] = size
    if not raycast:
        c["RaycastTarget"] = False
    return c


def local(english):
    """The LocalLanguage component with the label's translations (English is the authored text)."""
    c = {"type": "LocalLanguage"}
    for key, value in zip(LANGS, LABELS[english]):
        c[key] = value
    return c


def obj(name, components, children=None, active=True):
    o = {"name": name, "components": components}
    if children:
        o["children"] = children
    if not active:
        o["active"] = False
    return o


def label(english, size, color=WHITE, rt=None, name="Label", align="MiddleCenter"):
    comps = [rt or stretch((40, 20)), text(english, size, color, align)]
    if english in LABELS:
        comps.append(local(english))
    return obj(name, comps)


def call(target, component, method, *args):
    c = {"target": target, "component": component, "method": method}
    if args:
        c["args"] = list(args)
    return c


def button(*calls, elastic=True):
    comps = [{"type": "Button", "onClick": list(calls)}]
    if elastic:
        comps += [{"type": "ElasticButton"}, {"type": "ButtonClick"}]
    return comps


def rewarded(kind, uuid, scene, offset=0, wait=1):
    return [{"type": "RewardVideoLog", "rewardVideoType": kind, "uuidType": uuid, "scene": scene,
             "levelOffset": offset, "waitTime": wait},
            {"type": "RewardVideoCheck", "id": kind}]


def icon(name, sprite, size, pos=(0, 0), color=WHITE, amin=(0.5, 0.5), active=True):
    return obj(name, [rect(amin, amin, pos, (size, size)), image(color, sprite, raycast=False, PreserveAspect=False)], active=active)


def round_button(name, pos, icon_sprite, icon_color, calls, amin=(0.5, 1), size=150, face=WHITE, extra=(), active=True, sprite="roundbtn"):
    return obj(name, [rect(amin, amin, pos, (size, size)), image(face, sprite)] + button(*calls) + list(extra),
               [icon("Icon", icon_sprite, int(size * 0.56), (0, int(size * 0.03)), icon_color)], active=active)


def coin_pill(panel, clickable=False):
    comps = [rect((1, 1), (1, 1), (-165, -120), (270, 92)), image("#1c3152cc", "pill")]
    if clickable:
        comps += button(call("..", panel, "onCoinClk"), elastic=False)
    return obj("CoinBG", comps, [
        icon("Icon", "coin", 108, (14, 2), amin=(0, 0.5)),
        obj("CoinNum", [rect((0, 0), (1, 1), (36, 0), (-96, -10)), text("0", 52, WHITE)]),
    ])


def wide_button(name, pos, size, color, english, calls, icon_sprite=None, pivot=None, extra=(), font=72, sprite="btn", children=(), label_rect=None):
    kids = []
    pad_left = 0
    if icon_sprite:
        kids.append(icon("Icon", icon_sprite, int(size[1] * 0.56), (int(size[1] * 0.62), 4), amin=(0, 0.5)))
        pad_left = int(size[1] * 0.9)
    pad_right = int(size[1] * 0.9) if sprite == "btnvideo" or "video" in name.lower() else 0
    pad = max(pad_left, pad_right)
    kids.append(label(english, font, WHITE, label_rect or rect((0, 0), (1, 1), (0, 6), (-(2 * pad + 50), -34))))
    kids += list(children)
    return obj(name, [rect((0.5, 0.5), (0.5, 0.5), pos, size, pivot), image(color, sprite)] + button(*calls) + list(extra), kids)


def shade_root(name, components, children, active=False):
    return obj(name, [stretch(), image(SHADE)] + components, children, active)


def burst(name, pos, box, **kw):
    c = {"type": "UiBurst", "colors": CONFETTI}
    c.update(kw)
    return obj(name, [rect((0.5, 0.5), (0.5, 0.5), pos, box)] + [c], active=False)


# ---------------------------------------------------------------- home panel

def main_panel():
    top = (0.5, 1)
    settings = obj("SetPanel", [stretch(), image("#0b1a33b0")], [
        obj("BG", [rect((0.5, 0.5), (0.5, 0.5), (0, 0), (780, 760)), image(WHITE, "card")], [
            obj("Ribbon", [rect((0.5, 1), (0.5, 1), (0, -10), (880, 180)), image(BLUE, "ribbon", raycast=False)],
                [label("SETTINGS", 76, WHITE, stretch((260, 60), (0, 12)))]),
            label("SOUND", 56, INK, rect((0.5, 0.5), (0.5, 0.5), (-120, 110), (380, 90)), "SoundLabel", "MiddleLeft"),
            toggle("SoundOnBtn", (200, 110), GREEN, "sound", "onSoundOnBtnClk"),
            toggle("SoundOfBtn", (200, 110), "#9aa5b5", "mute", "onSoundOfBtnClk", active=False),
            label("VIBRATION", 56, INK, rect((0.5, 0.5), (0.5, 0.5), (-120, -40), (380, 90)), "VibLabel", "MiddleLeft"),
            toggle("VibOnBtn", (200, -40), GREEN, "vibrate", "onVibOnBtnClk"),
            toggle("VibOfBtn", (200, -40), "#9aa5b5", "vibrate", "onVibOfBtnClk", active=False),
            wide_button("PrivacyBtn", (0, -230), (600, 120), BLUE, "PRIVACY POLICY", [call("../../..", "MainPanel", "onPrivacyBtnClk")], font=50),
            obj("CloseBtn", [rect((1, 1), (1, 1), (-16, -16), (120, 120)), image("#ff6b6b", "roundbtn")] + button(call("../../..", "MainPanel", "onSetXBtnClk")),
                [icon("Icon", "close", 64, (0, 4))]),
        ]),
    ], active=False)
    import build_shop
    return obj("MainPanel", [stretch(), {"type": "MainPanel", "skipAdSprites": ["roundbtnvideo"], "videoBtnSprites": ["btnvideo"],
                                         "privacyUrl": "https://pinworks.example/privacy", **build_shop.main_panel_fields()}], [
        obj("TitleTxt", [rect(top, top, (-40, -120), (440, 110)), text("LEVEL 1", 84, WHITE, raycast=True)] + button(call("..", "MainPanel", "onTitleClk"), elastic=False)),
        round_button("SetBtn", (115, -120), "gear", "#5b6b82", [call("..", "MainPanel", "onSetBtnClk")], amin=(0, 1), size=140),
        coin_pill("MainPanel", clickable=True),
        round_button("RetryBtn", (-170, -290), "retry", ORANGE, [call("..", "MainPanel", "onRetryBtnClk")]),
        round_button("SkipBtn", (0, -290), "skip", BLUE, [call("..", "MainPanel", "onSkipBtnClk")],
                     extra=rewarded(0, 1, "scene_skip") + [{"type": "TweenAnimation", "animationType": "PunchScale", "endValue": [0.18, 0.18, 0],
                                                            "duration": 0.6, "autoPlay": False, "autoKill": False}]),
        round_button("HintBtn", (170, -290), "bulb", WHITE, [call("..", "MainPanel", "onHintBtnClk")], extra=rewarded(7, 8, "scene_hint"), active=False),
        obj("MainModeBtnB", [rect((1, 0), (1, 0), (-110, 330), (150, 150)), image(WHITE, "roundbtn")]
            + button(call("../..", "UIManager", "showAddPanel", True)),
            [icon("Icon", "wheel", 96, (0, 6)),
             obj("Label", [rect((0.5, 0), (0.5, 0), (0, -14), (220, 60)), text("SPIN", 40, WHITE), local("SPIN")])]),
        round_button("NewModeBtn", (-110, 520), "star", WHITE, [], amin=(1, 0), active=False),
        round_button("SkinBtn", (110, 330), "hero", WHITE, [call("..", "MainPanel", "onSkinBtnClk")], amin=(0, 0), active=False),
        obj("LevelChooseBtn", [rect((0, 1), (0, 1), (115, -290), (120, 120)), image("#ffd54a", "roundbtn")] + button(call("..", "MainPanel", "onLevelChooseBtnClk")),
            [obj("Label", [stretch((20, 30), (0, 4)), text("LV", 46, INK)])], active=False),
        build_menus_meta.picker_view(),
        settings,
    ])


def toggle(name, pos, color, icon_sprite, method, active=True):
    return obj(name, [rect((0.5, 0.5), (0.5, 0.5), pos, (200, 110)), image(color, "btn")] + button(call("../../..", "MainPanel", method)),
               [icon("Icon", icon_sprite, 84, (0, 5))], active=active)


# ---------------------------------------------------------------- pass panel

ROAD_X = [-300, -150, 0, 150, 300]


def road():
    kids = [obj("Track", [rect((0.5, 0.5), (0.5, 0.5), (0, 0), (600, 26)), image("#e2e7ef", "pill", raycast=False)])]
    for i in range(4):
        x = (ROAD_X[i] + ROAD_X[i + 1]) / 2
        kids.append(obj(f"Blue{i}", [rect((0.5, 0.5), (0.5, 0.5), (x, 0), (150, 26)),
                                     image(GREEN, "bar", raycast=False, Type="Filled", FillMethod="Horizontal", FillAmount=0)]))
    kids.append(obj("SkinBlue", [rect((0.5, 0.5), (0.5, 0.5), (0, 0), (124, 124)),
                                 image(YELLOW, "circle", raycast=False, Type="Filled", FillMethod="Radial360", FillOrigin=2, FillAmount=0)]))
    for i, x in enumerate(ROAD_X):
        if i == 4:
            continue
        kids.append(obj(f"Node{i}", [rect((0.5, 0.5), (0.5, 0.5), (x, 0), (96, 96)), image("#cfd6e0", "circle", raycast=False)],
                        [obj("Num", [stretch((10, 10)), text(str(10 + i), 44, WHITE)])]))
    kids += [
        obj("SkinTag", [rect((0.5, 0.5), (0.5, 0.5), (0, -92), (120, 56)), image("#ffe9a8", "pill", raycast=False)],
            [icon("Icon", "hero", 54, (26, 0), amin=(0, 0.5)),
             obj("SkinLevelNum", [rect((0, 0), (1, 1), (26, 0), (-52, 0)), text("13", 34, "#8a5a00")])]),
        obj("Boss", [rect((0.5, 0.5), (0.5, 0.5), (300, 0), (112, 112)), image(PURPLE, "circle", raycast=False),
                     {"type": "TweenAnimation", "animationType": "PunchScale", "endValue": [0.22, 0.22, 0], "duration": 0.8,
                      "loops": -1, "autoPlay": False}],
            [icon("Icon", "gift", 70, (0, 2))]),
        obj("SpecialBoss", [rect((0.5, 0.5), (0.5, 0.5), (300, 0), (112, 112)), image(RED, "circle", raycast=False),
                            {"type": "TweenAnimation", "animationType": "PunchScale", "endValue": [0.22, 0.22, 0], "duration": 0.8,
                             "loops": -1, "autoPlay": False}],
            [icon("Icon", "star", 74, (0, 2))], active=False),
        obj("Num4", [rect((0.5, 0.5), (0.5, 0.5), (300, -92), (140, 50)), text("15", 36, GREY)]),
    ]
    return obj("Road", [rect((0.5, 0.5), (0.5, 0.5), (0, 175), (700, 140))], kids)


def pass_panel():
    nums = [f"Road/Node{i}/Num" for i in range(4)]
    nums.insert(4, "Road/Num4")
    component = {"type": "PassPanel",
                 "happyEmjs": ["Cheer0", "Cheer1", "Cheer2"], "rewardText": "Ribbon/RewardText",
                 "levelNums": nums, "blues": [f"Road/Blue{i}" for i in range(4)], "skinBlue": "Road/SkinBlue",
                 "skinLevelNum": "Road/SkinTag/SkinLevelNum", "boss": "Road/Boss", "specialBoss": "Road/SpecialBoss",
                 "roadNodes": [f"Road/Node{i}" for i in range(4)] + ["Road/Boss"],
                 "pinSprs": [f"pin{n}" for n in range(20)], "adSprites": ["btnvideo"], "tripleNum": "TripleBtn/Amount"}
    card_y, card_h = -60, 1160
    return shade_root("PassPanel", [component, {"type": "CoinCollect", "origin": "RewardBG", "target": "CoinBG/Icon"}], [
        obj("Rays", [rect((0.5, 0.5), (0.5, 0.5), (0, 460), (1700, 1700)), image("#ffffff14", "rays", raycast=False),
                     {"type": "TweenAnimation", "animationType": "Rotate", "endValue": [0, 0, -360], "isRelative": True,
                      "duration": 40, "loops": -1, "ease": "Linear"}]),
        obj("CardBG", [rect((0.5, 0.5), (0.5, 0.5), (0, card_y), (860, card_h)), image(WHITE, "card")]),
        burst("Cheer0", (0, 560), (760, 120), count=60),
        burst("Cheer1", (0, 560), (760, 120), count=40, sprite="star", size=[30, 54], colors=["#ffd54a", "#ffffff", "#ffb020"]),
        burst("Cheer2", (0, 560), (760, 120), count=70, spread=75),
        obj("Ribbon", [rect((0.5, 0.5), (0.5, 0.5), (0, 530), (960, 200)), image("#3b82e6", "ribbon", raycast=False)],
            [obj("RewardText", [stretch((280, 70), (0, 14)), text("AWESOME!", 88, "#ffe14d")])]),
        label("LEVEL COMPLETE", 40, GREY, rect((0.5, 0.5), (0.5, 0.5), (0, 402), (720, 60)), "DoneTxt"),
        obj("RewardBG", [rect((0.5, 0.5), (0.5, 0.5), (0, 305), (380, 130))],
            [icon("Icon", "coin", 112, (70, 0), amin=(0, 0.5)),
             obj("RewardNum", [rect((0, 0), (1, 1), (60, 0), (-130, 0)), text("+20", 96, "#ff9a12")])]),
        road(),
        obj("BoxImg", [rect((0.5, 0.5), (0.5, 0.5), (0, -45), (740, 150)), image("#f1f4f9", "roundbox", raycast=False)], [
            obj("PinBG", [rect((0, 0.5), (0, 0.5), (84, 0), (118, 118)), image("#ffe9a8", "round", raycast=False)]),
            icon("PinImg", "pin0", 96, (84, 0), amin=(0, 0.5)),
            label("Pin unlock", 40, INK, rect((0, 0.5), (0, 0.5), (380, 30), (430, 56)), "Label", "MiddleLeft"),
            obj("Num", [rect((1, 0.5), (1, 0.5), (-80, 30), (120, 56)), text("0%", 38, "#ff9a12", "MiddleRight")]),
            obj("BarBG", [rect((0, 0.5), (0, 0.5), (430, -28), (520, 34)), image("#dde3ea", "pill", raycast=False)]),
            obj("Img", [rect((0, 0.5), (0, 0.5), (430, -28), (520, 34)),
                        image("#ffb020", "pill", raycast=False, Type="Filled", FillMethod="Horizontal", FillAmount=0)]),
            obj("Unlock", [rect((0, 0.5), (0, 0.5), (430, -28), (520, 50)), image(GREEN, "pill", raycast=False)],
                [label("UNLOCKED", 34, WHITE, stretch((30, 8)))], active=False),
        ]),
        wide_button("TripleBtn", (0, -300), (700, 140), YELLOW, "×10", [call("..", "PassPanel", "onTripleBtnClk")], pivot=(0.5, 0),
                    extra=rewarded(3, 4, "scene_passcoin", offset=-1) + [
                        {"type": "TweenAnimation", "animationType": "Scale", "endValue": [1.05, 1.05, 1], "duration": 0.7,
                         "loops": -1, "loopType": "Yoyo", "ease": "InOutQuad"}],
                    sprite="btn", label_rect=rect((0.5, 0.5), (0.5, 0.5), (-150, 6), (150, 90)),
                    children=[icon("Coin", "coin", 76, (-50, 4)),
                                            obj("Amount", [rect((0.5, 0.5), (0.5, 0.5), (60, 6), (150, 90)), text("200", 62, WHITE)])]),
        wide_button("NextBtn", (0, -370), (700, 150), GREEN, "NEXT", [call("..", "PassPanel", "onNextBtnClk")], pivot=(0.5, 1), font=78,
                    children=[icon("Arrow", "chevron", 60, (-70, 6), amin=(1, 0.5))]),
        obj("NewModeBG", [rect((0.5, 0.5), (0.5, 0.5), (0, 0), (700, 420)), image(WHITE, "card")],
            [obj("NoBtn", [rect((0.5, 0), (0.5, 0), (0, 60), (400, 110)), image("#9aa5b5", "btn")] + button({"target": "..", "method": "SetActive", "args": [False]}),
                 [label("NO THANKS", 48, WHITE)])], active=False),
        coin_pill("PassPanel"),
    ])


# ---------------------------------------------------------------- fail panel

def over_panel():
    return shade_root("OverPanel", [{"type": "OverPanel", "sadEmjs": ["Sad0", "Sad1", "Sad2"], "cardBG": "CardBG",
                                     "skipAdSprites": ["btnvideo"], "hintAdSprites": ["btnvideo"]}], [
        obj("CardBG", [rect((0.5, 0.5), (0.5, 0.5), (0, -100), (860, 1020)), image(WHITE, "card")]),
        obj("Ribbon", [rect((0.5, 0.5), (0.5, 0.5), (0, 420), (960, 200)), image(RED, "ribbon", raycast=False)],
            [label("FAILED", 92, WHITE, stretch((300, 70), (0, 14)))]),
        icon("Face", "sadface", 230, (0, 210)),
        burst("Sad0", (60, 200), (60, 40), count=8, sprite="drop", size=[26, 36], colors=["#7cc4ff", "#a8d8ff"], direction=-90, spread=25,
              speed=[120, 260], gravity=700, lifetime=1.4, spin=0),
        burst("Sad1", (-60, 200), (60, 40), count=8, sprite="drop", size=[26, 36], colors=["#7cc4ff", "#a8d8ff"], direction=-90, spread=25,
              speed=[120, 260], gravity=700, lifetime=1.4, spin=0),
        burst("Sad2", (0, 200), (160, 40), count=12, sprite="drop", size=[22, 32], colors=["#7cc4ff", "#a8d8ff"], direction=-90, spread=35,
              speed=[120, 260], gravity=700, lifetime=1.4, spin=0),
        label("So close! Try again?", 44, INK, rect((0.5, 0.5), (0.5, 0.5), (0, 50), (760, 70)), "TryTxt"),
        wide_button("RetryBtn", (0, -100), (700, 150), ORANGE, "RETRY", [call("..", "OverPanel", "onRetryBtnClk")], icon_sprite="retry", font=76),
        wide_button("SkipBtn", (0, -275), (700, 130), BLUE, "SKIP LEVEL", [call("..", "OverPanel", "onSkipBtnClk")], icon_sprite="skip",
                    extra=rewarded(4, 5, "scene_failskip"), font=60, sprite="btnvideo"),
        wide_button("HintBtn", (0, -435), (700, 130), YELLOW, "HINT", [call("..", "OverPanel", "onHintBtnClk")], icon_sprite="bulb",
                    extra=rewarded(11, 12, "scene_failhint"), font=60, sprite="btnvideo"),
        coin_pill("OverPanel"),
    ])


# ---------------------------------------------------------------- spin wheel

def sector(name, color, rotation, kids):
    return {"name": name, "euler": [0, 0, rotation],
            "components": [stretch(), image(color, "circle", raycast=False, Type="Filled", FillMethod="Radial360", FillOrigin=2,
                                             FillAmount=0.3333)],
            "children": kids}


def sector_icon(name, sprite, rotation, size=150, active=True):
    o = icon(name, sprite, size, (190, 110))
    o["euler"] = [0, 0, -rotation]
    if not active:
        o["active"] = False
    return o


def add_panel():
    wheel = obj("Rotater", [rect((0.5, 0.5), (0.5, 0.5), (0, 90), (720, 720)), image("#fff6de", "circle", raycast=False)], [
        sector("RewardC", YELLOW, 60, [sector_icon("Coin", "coin", 60)]),
        sector("RewardB", "#5aa9ff", -60, [sector_icon("Cha", "hero", -60, 170), sector_icon("Coin", "coin", -60, active=False)]),
        sector("RewardA", "#ff7aa8", -180, [sector_icon("Pin", "pin20", -180, 170), sector_icon("Coin", "coin", -180, active=False)]),
        icon("Hub", "star", 120, (0, 0)),
    ])
    bg = obj("BG", [rect((0.5, 0.5), (0.5, 0.5), (0, -40), (880, 1240)), image(WHITE, "card")], [
        obj("Ribbon", [rect((0.5, 1), (0.5, 1), (0, 20), (980, 200)), image(PURPLE, "ribbon", raycast=False)],
            [label("LUCKY SPIN", 80, WHITE, stretch((300, 70), (0, 14)))]),
        obj("Halo", [rect((0.5, 0.5), (0.5, 0.5), (0, 90), (1600, 1600)), image("#fff09acc", "glow", raycast=False)], active=False),
        obj("Rim", [rect((0.5, 0.5), (0.5, 0.5), (0, 90), (780, 780)), image("#ffb020", "circle", raycast=False)]),
        wheel,
        obj("Round", [rect((0.5, 0.5), (0.5, 0.5), (0, 90), (740, 740)), image(WHITE, "ring", raycast=False)], active=False),
        icon("Pointer", "pointer", 120, (0, 470)),
        wide_button("SpinBtn", (0, -450), (600, 150), YELLOW, "SPIN", [call("../..", "AddPanel", "onSpinBtnClk")],
                    extra=rewarded(13, 13, "scene_spin"), font=76, sprite="btnvideo"),
        obj("CloseBtn", [rect((1, 1), (1, 1), (-16, -16), (120, 120)), image("#ff6b6b", "roundbtn")] + button(call("../..", "AddPanel", "onCloseBtnClk")),
            [icon("Icon", "close", 64, (0, 4))]),
        obj("SkinBG", [stretch((80, 300), (0, 40)), image(WHITE, "card")], [
            label("NEW PRIZE!", 72, "#8e5cf0", rect((0.5, 1), (0.5, 1), (0, -90), (600, 110)), "Title"),
            icon("PinImg", "pin20", 320, (0, 40), active=False),
            obj("ChaRaw", [rect((0.5, 0.5), (0.5, 0.5), (0, 40), (420, 420)), {"type": "RawImage", "RaycastTarget": False},
                           {"type": "RenderTextureImage", "textureName": "SkinCamRaw", "width": 512, "height": 512}], active=False),
            wide_button("ClaimBtn", (0, -300), (500, 140), GREEN, "CLAIM", [call("../../..", "AddPanel", "onSkinBGClaimBtnClk")], font=70),
        ], active=False),
    ])
    return shade_root("AddPanel", [{"type": "AddPanel", "rewardA": "BG/Rotater/RewardA", "rewardB": "BG/Rotater/RewardB",
                                    "rewardC": "BG/Rotater/RewardC", "halo": "BG/Halo", "round": "BG/Round", "adSprites": ["btnvideo"]},
                                   {"type": "CoinCollect", "origin": "BG/Rotater", "target": "CoinBG/Icon"}],
                      [bg, coin_pill("AddPanel")])


# ---------------------------------------------------------------- later panels

def later_root(name, title, colour, buttons):
    return shade_root(name, [], [
        obj("CardBG", [rect((0.5, 0.5), (0.5, 0.5), (0, 0), (820, 700)), image(WHITE, "card")]),
        obj("Ribbon", [rect((0.5, 0.5), (0.5, 0.5), (0, 330), (920, 190)), image(colour, "ribbon", raycast=False)],
            [label(title, 80, WHITE, stretch((300, 70), (0, 14)), "Title")]),
    ] + buttons)


def canvas():
    import build_shop
    later = lambda english, calls: wide_button("LaterBtn", (0, -180), (560, 140), "#9aa5b5", english, calls, font=60)
    return {"name": "Canvas", "components": [{"type": "Canvas"}, {"type": "UIManager"}],
            "children": [
                {"name": "EventSystem"},
                main_panel(),
                over_panel(),
                pass_panel(),
                build_shop.new_skin_panel(),
                build_shop.new_pin_panel(),
                build_menus_meta.rate_panel(),
                build_menus_meta.daily_panel(),
                add_panel(),
            ]}


def main():
    with open(SCENE, encoding="utf-8") as f:
        scene = json.load(f)
    import build_shop
    scene["children"] = [canvas() if c.get("name") == "Canvas" else build_shop.stages() if c.get("name") == "ShopStage" else c
                         for c in scene["children"]]
    if not any(c.get("name") == "ShopStage" for c in scene["children"]):
        scene["children"].insert(len(scene["children"]) - 1, build_shop.stages())
    with open(SCENE, "w", encoding="utf-8") as f:
        f.write(json.dumps(scene, indent=1, ensure_ascii=False) + "\n")
    build_shop.write_prefabs(os.path.join(os.path.dirname(SCENE), ".."))


if __name__ == "__main__":
    main()
