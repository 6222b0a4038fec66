#!/usr/bin/env python3
"""Writes the game scene (content/scenes/game.json), the first levels (content/levels/Lv001-Lv005),
the character skins and the shared templates (content/prefabs). Run from the repository root; the
JSON files are the assets, this script only keeps them consistent and easy to regenerate."""
import json, math, os, random

import build_menus
import build_menus_meta
import build_shop

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "content")

def write(rel, obj):
    path = os.path.join(ROOT, rel + ".json")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        f.write(json.dumps(obj, indent=1, ensure_ascii=False) + "\n")

def mat(color, emission=None, strength=0.0, transparent=False, smooth=0.3):
    m = {"color": color, "smoothness": smooth}
    if emission:
        m["emission"] = emission
        m["emissionStrength"] = strength
    if transparent:
        m["transparent"] = True
    return m

def mesh(name, pos, scale, mesh_name, material, euler=None, shadow=False, extra=None, **kw):
    o = {"name": name, "pos": pos, "scale": scale,
         "components": [{"type": "MeshRenderer", "mesh": mesh_name, "material": material, "blobShadow": shadow}]}
    if euler:
        o["euler"] = euler
    if extra:
        o["components"] += extra
    o.update(kw)
    return o

def lerp(a, b, t):
    return [a[i] + (b[i] - a[i]) * t for i in range(3)]

def hexc(c):
    return "#" + "".join(f"{max(0, min(255, int(round(v * 255)))):02x}" for v in c)

def rgb(h):
    h = h.lstrip("#")
    return [int(h[i:i + 2], 16) / 255 for i in (0, 2, 4)]

# ---------------------------------------------------------------- skies

SKY_Z = 14
def sky(name, top, bottom, shapes, active=False):
    bands = []
    n = 18
    for i in range(n):
        c = hexc(lerp(rgb(top), rgb(bottom), i / (n - 1)))
        y = 25.5 - i * 3
        bands.append(mesh(f"Band{i}", [0, y, 0.4], [48, 3.05, 0.2], "box", mat(c, c, 0.1)))
    return {"name": name, "active": active, "pos": [0, 0, SKY_Z], "children": bands + shapes}

def blob(name, pos, s, color, glow=0.12):
    return mesh(name, pos, s if isinstance(s, list) else [s, s, s], "sphere", mat(color, color, glow))

def clouds(seed, color, count, ys):
    r = random.Random(seed)
    out = []
    for k in range(count):
        cx, cy = r.uniform(-10, 10), r.uniform(*ys)
        for j in range(3):
            out.append(blob(f"Cloud{k}_{j}", [cx + (j - 1) * 1.3, cy + (0.4 if j == 1 else 0), -0.2], [2.4, 1.5, 0.6], color, 0.15))
    return out

def stars(seed, count):
    r = random.Random(seed)
    return [blob(f"Star{k}", [r.uniform(-11, 11), r.uniform(-2, 20), -0.3], r.uniform(0.12, 0.28), "#fff8d8", 0.9)
            for k in range(count)]

def hills(color, ys, seed):
    r = random.Random(seed)
    return [blob(f"Hill{k}", [-12 + k * 6 + r.uniform(-1, 1), ys + r.uniform(-1.5, 1.5), -0.1], [10, 7, 1], color, 0.05)
            for k in range(5)]

def peaks(color, cap, y, seed):
    r = random.Random(seed)
    out = []
    for k in range(5):
        x = -12 + k * 6 + r.uniform(-1, 1)
        s = r.uniform(8, 11)
        out.append(mesh(f"Peak{k}", [x, y, -0.1], [s, s, 0.5], "box", mat(color, color, 0.05), euler=[0, 0, 45]))
        out.append(mesh(f"Snow{k}", [x, y + s * 0.52, -0.15], [s * 0.35, s * 0.35, 0.5], "box", mat(cap, cap, 0.2), euler=[0, 0, 45]))
    return out

SKIES = [
    sky("Sky0", "#3d9be9", "#bfe6ff",
        [blob("Sun", [7, 14, -0.3], 4, "#ffe766", 0.5)] + clouds(1, "#f4fbff", 4, (6, 18)) + hills("#6cc36a", -16, 2)),
    sky("Sky1", "#e8504a", "#ffc27a",
        [blob("Sun", [-4, 2, -0.3], 9, "#ff8a2a", 0.35)] + clouds(3, "#ffc0c8", 3, (10, 18)) + hills("#c9895a", -17, 4)),
    sky("Sky2", "#0d1640", "#4a3a8c",
        [blob("Moon", [6, 14, -0.3], 3.4, "#f4f1d6", 0.6)] + stars(5, 24) + hills("#1c2a55", -17, 6)),
    sky("Sky3", "#7cc9e6", "#e6f6fb",
        peaks("#6f93ad", "#ffffff", -17, 7) + [blob(f"Flake{k}", [random.Random(8 + k).uniform(-11, 11), random.Random(20 + k).uniform(-4, 20), -0.3], 0.22, "#ffffff", 0.6) for k in range(14)]),
    sky("Sky4", "#3a0f12", "#b8411f",
        peaks("#2a1a18", "#ff7a1c", -18, 9) + [blob(f"Ember{k}", [random.Random(30 + k).uniform(-11, 11), random.Random(50 + k).uniform(-6, 18), -0.3], 0.25, "#ffb040", 0.8) for k in range(16)]),
]
RAINBOW = ["#ff4d6d", "#ff9f1c", "#ffe14d", "#5fd068", "#4dabf7", "#9b5de5"]
NEW_MODE = sky("SkyNew", "#f07cc4", "#8fe3f7",
    [mesh(f"Arc{k}", [0, -8, -0.3 - k * 0.35], [30 - k * 3.2, 30 - k * 3.2, 0.3], "ring", mat(c, c, 0.2)) for k, c in enumerate(RAINBOW)]
    + [blob(f"Candy{k}", [-9 + k * 4.5, 15 - (k % 2) * 4, -0.3], 1.6, ["#ff4fa5", "#4fd8f5", "#ffe83d", "#9b6dff", "#4dea7a"][k], 0.25) for k in range(5)])

# ---------------------------------------------------------------- characters

SKIN_COLOURS = [  # (shirt, head, hair/hat)
    ("#3d7fd9", "#f2c8a0", "#5a3a22"),  # the level's own hero
    ("#e0483e", "#f2c8a0", "#2b2b2b"),
    ("#2fae6b", "#e8b98f", "#f2d14b"),
    ("#8e5bd9", "#f5d0b0", "#d94f9a"),
    ("#f28c28", "#c98b62", "#1f1f1f"),
    ("#1fb5b5", "#f2c8a0", "#ffffff"),
    ("#d9d24a", "#e8b98f", "#7a3e1d"),
    ("#444b5a", "#f5d0b0", "#c23b3b"),
    ("#ff77aa", "#f2c8a0", "#ffd23f"),
]

HERO = 1.25  # the hero's size against the 1-unit parts below

def body_parts(shirt, head, hair):
    k = HERO
    def sc(v):
        return [x * k for x in v]
    return [
        mesh("Body", sc([0, -0.2, 0]), sc([0.66, 0.5, 0.5]), "capsule", mat(shirt), shadow=True),
        mesh("Head", sc([0, 0.6, 0]), sc([0.6, 0.6, 0.6]), "sphere", mat(head)),
        mesh("Hair", sc([0, 0.78, -0.02]), sc([0.64, 0.34, 0.64]), "sphere", mat(hair)),
        mesh("ArmL", sc([-0.42, 0.05, 0]), sc([0.18, 0.3, 0.18]), "capsule", mat(shirt), euler=[0, 0, -25]),
        mesh("ArmR", sc([0.42, 0.05, 0]), sc([0.18, 0.3, 0.18]), "capsule", mat(shirt), euler=[0, 0, 25]),
    ]

def hero_components(hero_extra=None):
    hero = {"type": "CharaManager"}
    if hero_extra:
        hero.update(hero_extra)
    return [{"type": "Rigidbody", "constraints": 120, "drag": 0.5},
            {"type": "CapsuleCollider", "radius": 0.35 * HERO, "height": 1.6 * HERO}, hero]

# ---------------------------------------------------------------- levels

STONE = "#8d939c"
GOLD = "#d9b23a"

def pin(name, pos, length):
    return {"name": name, "pos": pos, "children": [
        mesh("Stick", [0, 0, 0], [length, 0.3, 0.3], "cylinderX", mat(GOLD, "#6a4a00", 0.15, smooth=0.8),
             extra=[{"type": "BoxCollider"}]),
        mesh("Ring", [length / 2 + 0.42, 0, 0], [0.9, 0.9, 0.9], "ringZ", mat(GOLD, "#6a4a00", 0.15, smooth=0.8)),
    ]}

def balls(kind, origin, count):
    colour = {"lava": mat("#ff6a10", "#ff4a00", 0.45), "water": mat("#4aa8ff", "#1a6fd0", 0.2, transparent=True, smooth=0.9)}[kind]
    out = []
    for k in range(count):
        row, col = divmod(k, 4)
        out.append(mesh(f"Ball{k}", [origin[0] + col * 0.62 + (row % 2) * 0.31, origin[1] + row * 0.55, 0],
                        [0.6, 0.6, 0.6], "sphere", colour, tag="LAVA" if kind == "lava" else "WATER"))
    return out

def level(number, fov, hazard):
    frame = [
        mesh("Floor", [0, -3.2, 0], [12, 0.8, 3], "roundedBox", mat(STONE), extra=[{"type": "BoxCollider"}], tag="LAND"),
        mesh("WallL", [-6.2, 0.4, 0], [0.8, 8, 3], "roundedBox", mat(STONE), extra=[{"type": "BoxCollider"}], tag="WALL"),
        mesh("WallR", [6.2, 0.4, 0], [0.8, 8, 3], "roundedBox", mat(STONE), extra=[{"type": "BoxCollider"}], tag="WALL"),
        mesh("Ledge", [2.2, 1.2, 0], [4.6, 0.5, 3], "roundedBox", mat("#7c828b"), extra=[{"type": "BoxCollider"}], tag="LAND"),
        mesh("Chest", [3.9, -2.35, 0], [1.2, 0.9, 0.8], "roundedBox", mat("#a8642a"), shadow=True,
             children=[mesh("Lid", [0, 0.55, 0], [1.05, 0.25, 1.05], "roundedBox", mat(GOLD, smooth=0.8))]),
    ]
    return {
        "name": f"Lv{number:03d}",
        "components": [{"type": "LevelItem", "fov": fov}],
        "children": [
            {"name": "Frame", "children": frame},
            pin("Pin1", [1.2, 0.2, 0], 4.8),
            {"name": "Hazard", "children": balls(hazard, [0.6, 1.8], 8)},
            {"name": "Door", "tag": "DOOR", "pos": [5.2, -1.7, 0.6],
             "children": [mesh("Panel", [0, 0, -0.5], [0.16, 2.2, 1.0], "box", mat("#6b4324"))]},
            {"name": "Chara", "tag": "CHARA", "layer": "ALIVE", "pos": [-4.3, -1.8, 0], "euler": [0, 90, 0],
             "components": hero_components({"isCheckDoor": True, "offsetY": 0.5}),
             "children": body_parts(*SKIN_COLOURS[0])},
        ],
    }

# ---------------------------------------------------------------- scene

def ui_rect(min_, max_, pos=(0, 0), size=(0, 0)):
    return {"type": "RectTransform", "AnchorMin": list(min_), "AnchorMax": list(max_),
            "AnchoredPosition": list(pos), "SizeDelta": list(size)}

# ---------------------------------------------------------------- the tip and guide fingers

SKIN_TONE = "#ffd2ad"

def tip_finger():
    """A pointing hand, fingertip at the origin, the index finger up; drawn in front of the level."""
    skin = mat(SKIN_TONE, "#ff9f7a", 0.18, smooth=0.35)
    nail = mat("#fff1e6", "#ffffff", 0.2, smooth=0.6)
    cuff = mat("#4a8fe8", "#2f6fd0", 0.15, smooth=0.4)
    hand = [mesh("Index", [0, -0.36, 0], [0.24, 0.36, 0.24], "capsule", skin),
            mesh("Nail", [0, -0.1, -0.1], [0.14, 0.12, 0.06], "sphere", nail),
            mesh("Palm", [0.17, -0.98, 0], [0.66, 0.6, 0.34], "roundedBox", skin),
            mesh("Knuckle1", [0.16, -0.68, -0.06], [0.22, 0.24, 0.28], "sphere", skin),
            mesh("Knuckle2", [0.32, -0.70, -0.06], [0.22, 0.24, 0.28], "sphere", skin),
            mesh("Knuckle3", [0.46, -0.75, -0.06], [0.2, 0.22, 0.26], "sphere", skin),
            mesh("Thumb", [-0.2, -0.9, -0.04], [0.2, 0.2, 0.2], "capsule", skin, euler=[0, 0, -45]),
            mesh("Cuff", [0.17, -1.42, 0], [0.76, 0.3, 0.4], "roundedBox", cuff)]
    return {"name": "TipFinger", "children": [{"name": "Hand", "pos": [0, 0, -1.2], "euler": [0, 0, -12], "scale": 1.6, "children": hand}]}

def finger(name, active=False, **kw):
    o = {"name": name, "prefab": "prefabs/ui/tipFinger", "active": active}
    o.update(kw)
    return o

def guide():
    return {"name": "Guide", "components": [{"type": "Guide", "lrFinger": "LRFinger", "udFinger": "UDFinger"}],
            "children": [finger("LRFinger"),
                         {"name": "UDFinger", "active": False, "pos": [0, 2.94, 0],
                          "children": [finger("Hand", active=True, euler=[0, 0, 90])]}]}

def scene():
    pin_count = 24  # PinSkins.Count: the pin skins register pinStick0… and pinRing0…
    return {
        "name": "game",
        "children": [
            {"name": "Main Camera", "tag": "MainCamera", "pos": [0, 0.4, -24],
             "components": [{"type": "Camera", "FieldOfView": 60, "BackgroundColor": "#9fd3f7"}, {"type": "cameraShake"},
                            {"type": "AdDemoIOS"}]},
            {"name": "Light", "euler": [50, -30, 0], "components": [{"type": "Light"}]},
            {"name": "GameManager",
             "components": [{"type": "GameManager", "firework": "Firework", "bombfire": "prefabs/bombfire",
                             "breakDoor": "prefabs/breakDoor",
                             "iceMat": mat("#bfe9ff", "#9fdcff", 0.3, transparent=True, smooth=0.9),
                             "burnMat": mat("#2a201c", "#ff4a00", 0.15)},
                            {"type": "ScreenShot"}],
             "children": [{"name": "Firework", "pos": [0, 3, -2], "components": [
                 {"type": "ParticleEffect", "startColor": "#ffe14d", "endColor": "#ff4d6d00", "count": 90,
                  "speed": 6, "spread": 180, "lifetime": 1.4, "size": 0.22, "gravity": 1.5}]}]},
            {"name": "LevelManager",
             "components": [{"type": "LevelManager", "realLevel": "RealLevel", "smallFire": "prefabs/smallFire",
                             "skins": [f"prefabs/heroes/skin{n:02d}" for n in range(1, build_shop.SKIN_COUNT)],
                             "circleMeshes": [f"pinRing{n}" for n in range(pin_count)],
                             "stickMeshes": [f"pinStick{n}" for n in range(pin_count)],
                             "tipFinger": "TipFinger"}],
             "children": [{"name": "RealLevel"}, finger("TipFinger")]},
            {"name": "DailyManager", "components": [{"type": "DailyManager"}]},
            guide(),
            {"name": "AudioManager", "components": [{"type": "AudioManager"}],
             "children": [{"name": f"Clip{n:02d}", "components": [{"type": "AudioSource", "clipNumber": n}]} for n in range(48)]},
            {"name": "VFXManager", "components": [{"type": "VFXManager"}],
             "children": [
                 {"name": "VFX0", "components": [{"type": "ParticleEffect", "startColor": "#fff6a0", "endColor": "#ffffff00", "count": 24, "speed": 3, "spread": 180, "lifetime": 0.6}]},
                 {"name": "VFX1", "components": [{"type": "ParticleEffect", "startColor": "#9be7ff", "endColor": "#ffffff00", "count": 30, "speed": 2.5, "spread": 120, "lifetime": 0.8}]},
                 {"name": "VFX2", "components": [{"type": "ParticleEffect", "startColor": "#ffb347", "endColor": "#ff3d0000", "count": 36, "speed": 4, "spread": 90, "lifetime": 0.7}]}]},
            {"name": "CameraBGColor",
             "components": [{"type": "CameraBGColor", "scenes": [s["name"] for s in SKIES], "newModeScene": "SkyNew"}],
             "children": SKIES + [NEW_MODE]},
            {"name": "PhysicsSetting", "components": [{"type": "PhysicsSetting"}]},
            {"name": "BackendInit", "components": [{"type": "BackendInit"}]},
            build_shop.stages(),
            build_menus.canvas(),
        ]}

def main():
    write("scenes/game", scene())
    write("prefabs/ui/tipFinger", tip_finger())
    write("prefabs/ui/levelSelectItem", build_menus_meta.level_select_item())
    build_shop.write_prefabs(ROOT)
    hazards = ["lava", "water", "lava", "water", "lava"]
    fovs = [0, 55, 0, 58, 0]
    for n in range(1, 6):
        write(f"levels/Lv{n:03d}", level(n, fovs[n - 1], hazards[n - 1]))
    for n in range(1, len(SKIN_COLOURS)):
        write(f"prefabs/skins/skin{n}", {
            "name": f"Skin{n}", "tag": "CHARA", "layer": "ALIVE",
            "components": hero_components() + [{"type": "MoveFwdBack", "isMoveStart": False}],
            "children": body_parts(*SKIN_COLOURS[n])})
    write("prefabs/breakDoor", {"name": "BreakDoor", "children": [
        mesh("PieceA", [0, 0.5, 0], [0.16, 1.1, 0.9], "box", mat("#6b4324"), euler=[0, 0, 12]),
        mesh("PieceB", [0, -0.6, 0.1], [0.16, 1.0, 0.9], "box", mat("#6b4324"), euler=[0, 0, -8])]})
    write("prefabs/smallFire", {"name": "SmallFire", "tag": "FIRE", "components": [
        {"type": "ParticleEffect", "loop": True, "playOnAwake": True, "rate": 30, "startColor": "#ffd24a", "endColor": "#ff3d0000", "speed": 1.5, "spread": 20, "lifetime": 0.6, "gravity": -1.0}]})
    # the burning fuse every fuse bomb carries until it blows
    write("prefabs/bombfire", {"name": "BombFire", "components": [
        {"type": "ParticleEffect", "loop": True, "playOnAwake": True, "rate": 45, "startColor": "#fff6b0", "endColor": "#ff5a0000",
         "speed": 1.3, "spread": 70, "lifetime": 0.3, "size": 0.13, "endSize": 0.02, "gravity": 0.4}]})

if __name__ == "__main__":
    main()
