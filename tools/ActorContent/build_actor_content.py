#!/usr/bin/env python3
"""Writes the character and hazard prefabs, the 30 hero skins and the actor levels as JSON.

Run from the repository root: python3 tools/ActorContent/build_actor_content.py
The actors' hero model is made from the levels' hero (content/prefabs/level/hero.json, written by
the level tool's `generate`): run this again after that one changes.
The output is plain asset files (content/prefabs/actors, content/prefabs/heroes, content/levels,
tests/Game.Tests/Actors/Fixtures); edit this script, not the files, and run it again.
"""
import json, os, math

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))

def write(rel, obj):
    path = os.path.join(ROOT, rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(obj, f, indent=1, ensure_ascii=False)
        f.write("\n")

def r3(v):
    return [round(x, 4) for x in v]

def obj(name, pos=None, scale=None, euler=None, comps=None, children=None, tag=None, layer=None, prefab=None, active=None):
    o = {"name": name}
    if prefab: o["prefab"] = prefab
    if tag: o["tag"] = tag
    if layer: o["layer"] = layer
    if active is not None: o["active"] = active
    if pos is not None: o["pos"] = r3(pos)
    if euler is not None: o["euler"] = r3(euler)
    if scale is not None: o["scale"] = scale if isinstance(scale, (int, float)) else r3(scale)
    if comps: o["components"] = comps
    if children: o["children"] = children
    return o

def mat(color, **kw):
    m = {"color": color}
    m.update(kw)
    return m

def mr(mesh, color, enabled=None, **kw):
    c = {"type": "MeshRenderer", "mesh": mesh, "material": mat(color, **kw)}
    if enabled is not None: c["enabled"] = enabled
    return c

def mesh(name, m, color, pos=(0, 0, 0), scale=1, euler=None, children=None, extra=None, **kw):
    comps = [mr(m, color, **kw)] + (extra or [])
    return obj(name, pos=pos, scale=scale, euler=euler, comps=comps, children=children)

def part(path, param, motion, axis, amp, freq=1, phase=0, invert=False):
    p = {"path": path, "parameter": param, "motion": motion, "axis": axis, "amplitude": amp, "frequency": freq}
    if phase: p["phase"] = phase
    if invert: p["invert"] = True
    return p

def particles(color_a, color_b, **kw):
    p = {"type": "ParticleEffect", "startColor": color_a, "endColor": color_b}
    p.update(kw)
    return p

# ---------------------------------------------------------------- hero model

SKIN = "#ffd1a8"

def limb(name, pivot, length, width, color, hand=False):
    kids = [mesh("Mesh", "capsule", color, pos=(0, -length / 2, 0), scale=[width, length / 2, width])]
    if hand:
        kids.append(mesh("Hand", "sphere", SKIN, pos=(0, -length - 0.02, 0), scale=width * 1.15))
    return obj(name, pos=pivot, children=kids)

def humanoid_body(shirt, pants, with_face=True):
    head_kids = []
    if with_face:
        head_kids = [
            mesh("EyeL", "sphere", "#1d1d24", pos=(-0.14, 0.06, 0.44), scale=0.13, smoothness=0.9),
            mesh("EyeR", "sphere", "#1d1d24", pos=(0.14, 0.06, 0.44), scale=0.13, smoothness=0.9),
            mesh("Mouth", "capsuleX", "#b4504a", pos=(0, -0.17, 0.45), scale=[0.16, 0.035, 0.04]),
        ]
    return [
        mesh("Torso", "capsule", shirt, pos=(0, 0.62, 0), scale=[0.36, 0.19, 0.3]),
        mesh("Head", "sphere", SKIN, pos=(0, 1.0, 0), scale=0.4, children=head_kids),
        limb("ArmL", (-0.22, 0.78, 0), 0.34, 0.1, shirt, hand=True),
        limb("ArmR", (0.22, 0.78, 0), 0.34, 0.1, shirt, hand=True),
        limb("LegL", (-0.09, 0.42, 0), 0.38, 0.13, pants),
        limb("LegR", (0.09, 0.42, 0), 0.38, 0.13, pants),
    ]

def humanoid_parts(prefix="Body"):
    b = prefix
    X, Z, Y = [1, 0, 0], [0, 0, 1], [0, 1, 0]
    return [
        # walk: legs and arms swing in opposition, a small bounce
        part(f"{b}/LegL", "IsRun", "Swing", X, 38, 2.2), part(f"{b}/LegR", "IsRun", "Swing", X, 38, 2.2, 0.5),
        part(f"{b}/ArmL", "IsRun", "Swing", X, 32, 2.2, 0.5), part(f"{b}/ArmR", "IsRun", "Swing", X, 32, 2.2),
        part(b, "IsRun", "Bob", Y, 0.05, 4.4),
        part(f"{b}/LegL", "IsWalk", "Swing", X, 25, 1.3), part(f"{b}/LegR", "IsWalk", "Swing", X, 25, 1.3, 0.5),
        part(f"{b}/ArmL", "IsWalk", "Swing", X, 20, 1.3, 0.5), part(f"{b}/ArmR", "IsWalk", "Swing", X, 20, 1.3),
        # swim: arms paddle, legs kick
        part(f"{b}/ArmL", "IsSwim", "Swing", X, 70, 1.4), part(f"{b}/ArmR", "IsSwim", "Swing", X, 70, 1.4, 0.5),
        part(f"{b}/LegL", "IsSwim", "Swing", X, 22, 3), part(f"{b}/LegR", "IsSwim", "Swing", X, 22, 3, 0.5),
        part(b, "IsSwim", "Bob", Y, 0.04, 1.4),
        # wave: the right arm up and rocking
        part(f"{b}/ArmR", "Wave", "Swing", Z, 145, 0), part(f"{b}/ArmR", "Wave", "Swing", Z, 18, 2),
        part(f"{b}/ArmR", "IsWave", "Swing", Z, 145, 0), part(f"{b}/ArmR", "IsWave", "Swing", Z, 18, 2),
        # win: both arms raised, jumping
        part(f"{b}/ArmL", "IsWin", "Swing", Z, -155, 0), part(f"{b}/ArmR", "IsWin", "Swing", Z, 155, 0),
        part(b, "IsWin", "Bob", Y, 0.22, 1.6),
        # die: falls over
        part(b, "IsDie", "Swing", X, -88, 0),
        # showcase poses
        part(b, "IsDance", "Turn", Y, 0, 0.6), part(b, "IsDance", "Bob", Y, 0.08, 2.4),
        part(f"{b}/ArmL", "IsDance", "Swing", Z, -120, 0), part(f"{b}/ArmR", "IsDance", "Swing", Z, 120, 0),
        part(f"{b}/ArmR", "IsConverse", "Swing", X, -40, 1.1), part(f"{b}/Head", "IsConverse", "Swing", Y, 12, 0.7),
        part(f"{b}/Head", "IsYes", "Swing", X, 16, 2.2),
    ]

# The actors' hero is the levels' hero (prefabs/level/hero: big head, face and moods) at the
# actors' size: his rig and torso go under one scaled "Body", so the burn and ice looks, the poses
# and the kit find everything under it.
LEVEL_HERO = "content/prefabs/level/hero.json"
HERO_SCALE = 0.644   # the actors' capsule (1.16 high) over the levels' (1.8)

def hero_model():
    with open(os.path.join(ROOT, LEVEL_HERO), encoding="utf-8") as f:
        level = json.load(f)
    rig = next(c for c in level["children"] if c["name"] == "Body")
    torso = next(c for c in level["children"] if c["name"] == "Torso")
    body = obj("Body", scale=HERO_SCALE, children=rig["children"] + [torso])
    fx = obj("Fx", pos=(0, 0.6, 0), comps=[particles([0.9, 0.9, 0.95, 1], [0.6, 0.6, 0.65, 0], count=24, speed=1.6, spread=80, lifetime=0.7, size=0.18, gravity=-0.2)])
    level_parts = next(c for c in level["components"] if c["type"] == "Animator")["parts"]
    parts = []
    for p in level_parts:
        if p["path"] == "Torso": continue          # the torso rides on the body here
        p = dict(p)
        if p["path"] == "Body" and p["motion"] == "Bob": p["amplitude"] = round(p["amplitude"] * HERO_SCALE, 4)
        parts.append(p)
    # the poses only the actors' rules ask for (walk, swim kick, the showcase)
    known = {p["parameter"] for p in level_parts}
    parts += [p for p in humanoid_parts() if p["parameter"] not in known or (p["parameter"] == "IsSwim" and "Leg" in p["path"])]
    return obj("HeroModel", comps=[
        {"type": "HeroKit"},
        {"type": "Animator", "parts": parts},
    ], children=[fx, body])

def hero():
    return {
        "name": "Chara", "prefab": "prefabs/actors/heroModel", "tag": "CHARA", "layer": "ALIVE",
        "components": [
            {"type": "CharaManager", "dieVfx": "Fx", "offsetY": 0.5},
            {"type": "Rigidbody", "mass": 1, "constraints": "FreezeRotation, FreezePositionZ"},
            {"type": "CapsuleCollider", "center": [0, 0.58, 0], "radius": 0.24, "height": 1.16},
        ],
    }

# 30 skins: body colour, hat, hair, outfit, accessory (and their colours)
SKINS = [
    # body,     hat,      hatC,     hair,     hairC,    outfit,     outfitC,  accessory,   accC
    ("#3f8cf2", "None",   "#e23b3b", "Short",  "#5a3820", "Plain",    "#2a3d78", "None",      "#1a1a1f"),
    ("#e23b3b", "Cap",    "#2d6be0", "Short",  "#2b1c10", "Plain",    "#333a55", "None",      "#1a1a1f"),
    ("#44b865", "Beanie", "#f2c230", "None",   "#2b1c10", "Stripes",  "#ffffff", "Scarf",     "#f2c230"),
    ("#f2c230", "None",   "#e23b3b", "Spiky",  "#f07b1e", "Overalls", "#3a6fd1", "None",      "#1a1a1f"),
    ("#8b5cf6", "Crown",  "#f2c230", "Long",   "#f3dd7a", "Cape",     "#c22a55", "None",      "#1a1a1f"),
    ("#222831", "TopHat", "#111111", "Short",  "#111111", "Suit",     "#222831", "Bowtie",    "#c0152f"),
    ("#ff8fb8", "Party",  "#36c5f0", "Bun",    "#8a4b2a", "Plain",    "#ff5f9a", "Glasses",   "#222222"),
    ("#f07b1e", "Cowboy", "#8a5a2b", "Short",  "#6b4423", "Belt",     "#5a3a1e", "Mustache",  "#3b2414"),
    ("#e9eef5", "Chef",   "#ffffff", "None",   "#2b1c10", "Plain",    "#d8dde6", "Mustache",  "#2b1c10"),
    ("#5a6b7d", "Helmet", "#d7dde5", "None",   "#2b1c10", "Belt",     "#2e3a46", "None",      "#1a1a1f"),
    ("#19a7a0", "Cap",    "#ffffff", "Mohawk", "#37d67a", "Stripes",  "#0c5d59", "Headphones", "#222222"),
    ("#c22a55", "None",   "#e23b3b", "Long",   "#1b1b1b", "Cape",     "#111111", "Glasses",   "#d9b23a"),
    ("#2d6be0", "Helmet", "#f5f5f5", "None",   "#2b1c10", "Suit",     "#2d6be0", "None",      "#1a1a1f"),
    ("#7a4b2a", "Cowboy", "#3b2414", "Long",   "#c98b4a", "Belt",     "#3b2414", "Scarf",     "#c22a55"),
    ("#ffffff", "Crown",  "#f2c230", "Bun",    "#f3dd7a", "Cape",     "#8b5cf6", "None",      "#1a1a1f"),
    ("#9be15d", "Beanie", "#2d6be0", "Spiky",  "#2b1c10", "Overalls", "#5a6b7d", "Backpack",  "#f07b1e"),
    ("#ffb3a7", "Party",  "#8b5cf6", "Short",  "#c98b4a", "Stripes",  "#ffffff", "Bowtie",    "#2d6be0"),
    ("#111111", "None",   "#e23b3b", "Mohawk", "#e23b3b", "Belt",     "#5a5a5a", "Glasses",   "#e23b3b"),
    ("#36c5f0", "Cap",    "#f07b1e", "Bun",    "#2b1c10", "Overalls", "#f07b1e", "Backpack",  "#44b865"),
    ("#f5d90a", "TopHat", "#8b5cf6", "Spiky",  "#8b5cf6", "Suit",     "#5b2ca0", "Bowtie",    "#f5d90a"),
    ("#a0522d", "Chef",   "#ffffff", "Short",  "#1b1b1b", "Stripes",  "#ffffff", "Scarf",     "#e23b3b"),
    ("#6ad1c8", "Helmet", "#f07b1e", "None",   "#2b1c10", "Overalls", "#f07b1e", "Headphones", "#111111"),
    ("#d35400", "Beanie", "#111111", "Long",   "#7a4b2a", "Plain",    "#2c3e50", "Glasses",   "#111111"),
    ("#2ecc71", "Crown",  "#ecf0f1", "Spiky",  "#f1c40f", "Cape",     "#27ae60", "Mustache",  "#f1c40f"),
    ("#34495e", "Cowboy", "#111111", "Mohawk", "#111111", "Suit",     "#111111", "Scarf",     "#ecf0f1"),
    ("#e84393", "None",   "#e23b3b", "Bun",    "#2b1c10", "Belt",     "#6c5ce7", "Headphones", "#fdcb6e"),
    ("#fdcb6e", "Party",  "#e17055", "Long",   "#d63031", "Overalls", "#0984e3", "None",      "#1a1a1f"),
    ("#636e72", "TopHat", "#2d3436", "None",   "#2b1c10", "Cape",     "#d63031", "Bowtie",    "#fdcb6e"),
    ("#00b894", "Chef",   "#ffffff", "Mohawk", "#6c5ce7", "Stripes",  "#55efc4", "Backpack",  "#6c5ce7"),
    ("#b2bec3", "Cap",    "#d63031", "Spiky",  "#2d3436", "Suit",     "#2d3436", "Glasses",   "#0984e3"),
]

# skins 31 … 60 of the shop's achievement and special pages (same choices, new combinations)
SKINS += [
    ("#ff6f61", "Crown",  "#ffd700", "Mohawk", "#ffd700", "Cape",     "#4b0082", "Glasses",   "#ffd700"),
    ("#1abc9c", "TopHat", "#16a085", "Long",   "#0b3d2e", "Suit",     "#0e6655", "Bowtie",    "#f39c12"),
    ("#f39c12", "Helmet", "#2c3e50", "Spiky",  "#2c3e50", "Overalls", "#2c3e50", "Backpack",  "#c0392b"),
    ("#9b59b6", "Beanie", "#f1c40f", "Bun",    "#f1c40f", "Stripes",  "#f1c40f", "Headphones", "#2ecc71"),
    ("#c0392b", "Chef",   "#ffffff", "Long",   "#111111", "Belt",     "#111111", "Mustache",  "#111111"),
    ("#27ae60", "Party",  "#e74c3c", "Mohawk", "#e74c3c", "Plain",    "#145a32", "Scarf",     "#e74c3c"),
    ("#2980b9", "Cowboy", "#784212", "Spiky",  "#784212", "Stripes",  "#1b4f72", "Bowtie",    "#f5b041"),
    ("#ecf0f1", "Helmet", "#e74c3c", "None",   "#2b1c10", "Suit",     "#bdc3c7", "Glasses",   "#e74c3c"),
    ("#8e44ad", "Cap",    "#f5b7b1", "Long",   "#f5b7b1", "Cape",     "#f5b7b1", "Headphones", "#ffffff"),
    ("#d35400", "Crown",  "#bdc3c7", "Bun",    "#6e2c00", "Belt",     "#6e2c00", "Backpack",  "#1abc9c"),
    ("#16a085", "Party",  "#f4d03f", "Short",  "#111111", "Overalls", "#f4d03f", "Mustache",  "#111111"),
    ("#f1948a", "Beanie", "#5dade2", "Long",   "#fae5d3", "Stripes",  "#5dade2", "Scarf",     "#5dade2"),
    ("#212f3d", "Helmet", "#f4d03f", "Mohawk", "#f4d03f", "Cape",     "#f4d03f", "Glasses",   "#5dade2"),
    ("#58d68d", "Cowboy", "#1d8348", "Bun",    "#1d8348", "Suit",     "#1d8348", "Bowtie",    "#ffffff"),
    ("#f7dc6f", "Chef",   "#ffffff", "Spiky",  "#e67e22", "Plain",    "#e67e22", "Headphones", "#e67e22"),
    ("#5d6d7e", "TopHat", "#c0392b", "Long",   "#c0392b", "Belt",     "#c0392b", "Mustache",  "#c0392b"),
    ("#af7ac5", "Crown",  "#ffffff", "Short",  "#ffffff", "Overalls", "#ffffff", "Scarf",     "#ffffff"),
    ("#48c9b0", "Cap",    "#111111", "None",   "#2b1c10", "Cape",     "#111111", "Backpack",  "#111111"),
    ("#ff8c00", "Party",  "#000000", "Mohawk", "#000000", "Suit",     "#000000", "Glasses",   "#ff8c00"),
    ("#4a235a", "Helmet", "#ff8c00", "Long",   "#ff8c00", "Stripes",  "#ff8c00", "Headphones", "#ff8c00"),
    ("#f0b27a", "Beanie", "#784212", "Short",  "#784212", "Overalls", "#784212", "Scarf",     "#784212"),
    ("#aeb6bf", "Crown",  "#e74c3c", "Spiky",  "#ffffff", "Suit",     "#ffffff", "Bowtie",    "#e74c3c"),
    ("#e6b0aa", "TopHat", "#641e16", "Bun",    "#641e16", "Cape",     "#641e16", "Glasses",   "#641e16"),
    ("#3498db", "Chef",   "#ffffff", "Mohawk", "#ffffff", "Belt",     "#ffffff", "Mustache",  "#ffffff"),
    ("#ff9ff3", "Party",  "#feca57", "Long",   "#feca57", "Cape",     "#54a0ff", "Scarf",     "#feca57"),
    ("#00d2d3", "Cowboy", "#ff9f43", "Short",  "#222f3e", "Overalls", "#ff9f43", "Backpack",  "#ff9f43"),
    ("#ee5253", "Helmet", "#222f3e", "Spiky",  "#222f3e", "Suit",     "#222f3e", "Headphones", "#feca57"),
    ("#f8f9fa", "Crown",  "#ff6b6b", "Long",   "#c8d6e5", "Cape",     "#ff6b6b", "Glasses",   "#ff6b6b"),
    ("#222f3e", "TopHat", "#ff9f43", "Mohawk", "#ff9f43", "Stripes",  "#ff9f43", "Bowtie",    "#ff9f43"),
    ("#ffd32a", "Crown",  "#ff3f34", "Bun",    "#ff3f34", "Cape",     "#ff3f34", "Mustache",  "#ff3f34"),
]

def skin(i, s):
    body, hat, hatc, hair, hairc, outfit, outc, acc, accc = s
    return {
        # the shop's skins dress the levels' own hero, so every skin has his size and face
        "name": f"Skin{i:02d}", "prefab": "prefabs/level/hero",
        "components": [{"type": "HeroKit", "bodyColor": body, "hat": hat, "hatColor": hatc, "hair": hair,
                        "hairColor": hairc, "outfit": outfit, "outfitColor": outc, "accessory": acc, "accessoryColor": accc}],
    }

# ---------------------------------------------------------------- girl, cages, cat, animals

def girl():
    ropes = obj("Ropes", children=[
        obj(f"Rope{i}", pos=(0, y, 0), comps=[
            mr("ringY", "#b08850", smoothness=0.1),
            {"type": "BoxCollider", "size": [1, 0.2, 1], "enabled": False},
            {"type": "Rigidbody", "isKinematic": True, "mass": 0.1},
        ], scale=[0.62, 0.5, 0.52]) for i, y in enumerate([0.45, 0.65, 0.85])])
    dress = mesh("Dress", "cylinder", "#9ec9ff", pos=(0, 0.5, 0), scale=[0.5, 0.22, 0.42])
    help_sign = obj("Help", pos=(0, 1.75, 0), comps=[
        {"type": "TweenAnimation", "animationType": "Scale", "endValue": [1.12, 1.12, 1.12], "duration": 0.6, "loops": -1, "loopType": "Yoyo"},
    ], children=[
        obj("Text", pos=(0, 0, 0.07), comps=[{"type": "TextLabel3D", "text": "HELP!", "fontSize": 0.32, "color": "#e0302a", "faceCamera": True}]),
        mesh("Board", "roundedBox", "#fff6e0", scale=[1.0, 0.42, 0.08]),
        mesh("Tail", "box", "#fff6e0", pos=(0, -0.27, 0), scale=[0.1, 0.16, 0.06], euler=(0, 0, 45)),
    ])
    body = humanoid_body("#ff7fae", "#ffd1a8")
    body.append(mesh("Hair", "sphere", "#e0a43a", pos=(0, 1.08, -0.04), scale=[0.43, 0.36, 0.42]))
    body.append(mesh("HairBack", "roundedBox", "#e0a43a", pos=(0, 0.92, -0.14), scale=[0.38, 0.36, 0.14]))
    body.append(mesh("Bow", "sphere", "#ff3f7f", pos=(0.12, 1.26, 0), scale=[0.16, 0.1, 0.08]))
    parts = humanoid_parts("Body") + [
        part("Dress", "IsDie", "Swing", [1, 0, 0], -88, 0),
        part("Dress", "IsWin", "Bob", [0, 1, 0], 0.22, 1.6),
    ]
    parts = [p for p in parts if p["parameter"] in ("IsWin", "IsDie")]
    parts = [dict(p, path=p["path"].replace("Body", "Body", 1)) for p in parts]
    return obj("Girl", tag="GIRL", layer="ALIVE", comps=[
        {"type": "GirlManager", "dieVfx": "Body/Fx", "materials": [mat("#ffb347", smoothness=0.3)]},
        {"type": "Animator", "parts": parts},
        {"type": "Rigidbody", "mass": 1, "constraints": "FreezeRotation, FreezePositionZ"},
        {"type": "CapsuleCollider", "center": [0, 0.6, 0], "radius": 0.28, "height": 1.2},
    ], children=[ropes, dress, help_sign, obj("Body", children=body + [
        obj("Fx", pos=(0, 0.6, 0), comps=[particles([0.9, 0.9, 1, 1], [0.6, 0.6, 0.7, 0], count=20, speed=1.4, spread=80, lifetime=0.7)]),
    ])], euler=(0, 180, 0))

def cage_parts(width=1.1, height=1.5, color="#8a8f99"):
    bars = []
    n = 5
    for i in range(n):
        x = -width / 2 + i * width / (n - 1)
        bars.append(mesh(f"BarB{i}", "cylinder", color, pos=(x, height / 2, 0.45), scale=[0.05, height / 2, 0.05], smoothness=0.7))
    for s in (-1, 1):
        bars.append(mesh(f"Side{s}", "cylinder", color, pos=(s * width / 2, height / 2, 0), scale=[0.05, height / 2, 0.05], smoothness=0.7))
    bars.append(mesh("Top", "roundedBox", "#6d737d", pos=(0, height, 0), scale=[width + 0.15, 0.08, 1.05], smoothness=0.6))
    bars.append(mesh("Bottom", "roundedBox", "#6d737d", pos=(0, 0.03, 0), scale=[width + 0.15, 0.06, 1.05], smoothness=0.6))
    door_bars = [mesh(f"Bar{i}", "cylinder", color, pos=(-width / 2 + i * width / 4, height / 2, 0), scale=[0.05, height / 2, 0.05], smoothness=0.7) for i in range(5)]
    door_bars.append(mesh("Lock", "roundedBox", "#d9b23a", pos=(0, height * 0.5, -0.05), scale=[0.18, 0.2, 0.08], smoothness=0.8))
    return obj("Cage", children=bars), obj("Door", pos=(0, 0, -0.45), children=door_bars)

def skin_cage():
    cage, door = cage_parts()
    skin_model = {"name": "Skin", "prefab": "prefabs/actors/heroModel", "euler": [0, 180, 0],
                  "components": [{"type": "HeroKit", "bodyColor": "#8b5cf6", "hat": "Crown", "hair": "Long", "hairColor": "#f3dd7a", "outfit": "Cape", "outfitColor": "#c22a55"},
                                 {"type": "Rigidbody", "isKinematic": True, "constraints": "FreezeRotation, FreezePositionZ"},
                                 {"type": "CapsuleCollider", "center": [0, 0.58, 0], "radius": 0.22, "height": 1.16}]}
    return obj("SkinCage", tag="SKIN", layer="ALIVE", comps=[
        {"type": "SkinManager", "skinIndex": 5},
        # the bars the hero walks into; clear of the caged skin, which drops free when the cage opens
        {"type": "BoxCollider", "center": [-0.56, 0.75, 0], "size": [0.12, 1.5, 1.0]},
    ], children=[skin_model, door, cage])

# Faces of the cat and the animals, in head space (the head is a unit sphere, radius 0.5): big
# eyes with pupils and a glint, and per kind brows, cheeks, a nose and a mouth.
INK = "#1d1d24"

def on_head(a, y, r=0.5):
    """A point on the head at yaw a (degrees from the front, + to the right) and height y; the
    animals' faces sit well round the sides, so a head seen side-on in a level still shows one."""
    k = math.sqrt(max(r * r - y * y, 0.0))
    return (k * math.sin(math.radians(a)), y, k * math.cos(math.radians(a)))

def eyes(white="#ffffff", pupil=INK, yaw=22, y=0.06, size=(0.3, 0.34), slit=False):
    ps = [0.09, 0.22] if slit else [0.16, 0.2]
    kids = []
    for side, sx in (("L", -1), ("R", 1)):
        a = sx * yaw
        kids += [mesh(f"Eye{side}", "sphere", white, pos=on_head(a, y, 0.46), euler=(0, a, 0), scale=[size[0], size[1], 0.14], smoothness=0.3),
                 mesh(f"Pupil{side}", "sphere", pupil, pos=on_head(a, y - 0.01, 0.53), euler=(0, a, 0), scale=[ps[0], ps[1], 0.06], smoothness=0.9),
                 mesh(f"Glint{side}", "sphere", "#ffffff", pos=on_head(a - sx * 4, y + 0.05, 0.56), scale=0.05)]
    return kids

def brows(color, y=0.27, tilt=22, yaw=22):
    # tilted down towards the nose: an angry look
    return [mesh("BrowL", "roundedBox", color, pos=on_head(-yaw, y, 0.5), scale=[0.32, 0.1, 0.08], euler=(0, -yaw, -tilt)),
            mesh("BrowR", "roundedBox", color, pos=on_head(yaw, y, 0.5), scale=[0.32, 0.1, 0.08], euler=(0, yaw, tilt))]

def cheeks(color="#ff9fb4", y=-0.12, yaw=38):
    return [mesh("CheekL", "sphere", color, pos=on_head(-yaw, y, 0.49), euler=(0, -yaw, 0), scale=[0.16, 0.1, 0.06]),
            mesh("CheekR", "sphere", color, pos=on_head(yaw, y, 0.49), euler=(0, yaw, 0), scale=[0.16, 0.1, 0.06])]

def pointed_ear(name, x, color, inner, y=0.38, size=0.26, z=-0.04):
    # a box on its edge, half sunk in the head: a triangle seen from the side, where the levels
    # show the animals; the inner colour pokes out on both faces
    return mesh(name, "box", color, pos=(x, y, z), scale=[0.12, size, size], euler=(45, 0, 0), children=[
        mesh("Inner", "box", inner, pos=(0, 0.12, -0.12), scale=[1.3, 0.55, 0.55])])

def fangs(y, z, spread=0.09, size=0.07, name="Fang"):
    # boxes on an edge pointing down: white triangles, seen from the side
    return [mesh(f"{name}L", "box", "#ffffff", pos=(-spread, y, z), scale=[0.07, size, size], euler=(45, 0, 0), smoothness=0.6),
            mesh(f"{name}R", "box", "#ffffff", pos=(spread, y, z), scale=[0.07, size, size], euler=(45, 0, 0), smoothness=0.6)]

def cat_model(color="#f0a040"):
    X, Y, Z = [1, 0, 0], [0, 1, 0], [0, 0, 1]
    cream = "#fff1dc"
    legs = []
    for i, (x, z) in enumerate([(-0.11, 0.17), (0.11, 0.17), (-0.11, -0.17), (0.11, -0.17)]):
        legs.append(obj(f"Leg{i}", pos=(x, 0.2, z), children=[
            mesh("Mesh", "capsule", color, pos=(0, -0.09, 0), scale=[0.09, 0.1, 0.09]),
            mesh("Paw", "sphere", cream, pos=(0, -0.18, 0.02), scale=[0.1, 0.06, 0.11])]))
    face = eyes(white="#d8f7a0", yaw=34, y=0.06, size=(0.28, 0.32), slit=True) + cheeks(y=-0.12) + [
        pointed_ear("EarL", -0.24, color, "#ffb3c1", y=0.4, size=0.3),
        pointed_ear("EarR", 0.24, color, "#ffb3c1", y=0.4, size=0.3),
        mesh("Muzzle", "sphere", cream, pos=(0, -0.15, 0.36), scale=[0.36, 0.22, 0.2]),
        mesh("Nose", "sphere", "#ff7f96", pos=(0, -0.08, 0.48), scale=[0.09, 0.06, 0.05], smoothness=0.6),
        mesh("MouthL", "capsuleX", INK, pos=(-0.04, -0.16, 0.47), scale=[0.07, 0.02, 0.02], euler=(0, 0, -25)),
        mesh("MouthR", "capsuleX", INK, pos=(0.04, -0.16, 0.47), scale=[0.07, 0.02, 0.02], euler=(0, 0, 25)),
    ]
    for side, sx in (("L", -1), ("R", 1)):
        for j, tilt in enumerate((8, -8)):
            # swept forward, so they show side-on too
            face.append(mesh(f"Whisker{side}{j}", "box", "#3a3a44", pos=(sx * 0.3, -0.13 - j * 0.06, 0.47), scale=[0.34, 0.02, 0.02], euler=(0, -sx * 50, sx * tilt)))
    kids = [
        mesh("mesh", "capsuleZ", color, pos=(0, 0.28, -0.02), scale=[0.28, 0.24, 0.2]),
        mesh("Head", "sphere", color, pos=(0, 0.5, 0.24), scale=0.42, children=face),
        obj("Tail", pos=(0, 0.34, -0.24), euler=(-40, 0, 0), children=[
            mesh("Mesh", "capsule", color, pos=(0, 0.16, 0), scale=[0.07, 0.16, 0.07]),
            mesh("Tip", "sphere", cream, pos=(0, 0.32, 0), scale=0.08)]),
    ] + legs
    parts = [
        part("Mesh/Leg0", "isRunning", "Swing", X, 35, 3), part("Mesh/Leg3", "isRunning", "Swing", X, 35, 3),
        part("Mesh/Leg1", "isRunning", "Swing", X, 35, 3, 0.5), part("Mesh/Leg2", "isRunning", "Swing", X, 35, 3, 0.5),
        part("Mesh", "isRunning", "Bob", Y, 0.03, 6),
        part("Mesh/Tail", "isIdling", "Swing", Z, 25, 1), part("Mesh/Tail", "isRunning", "Swing", Z, 15, 3),
        part("Mesh/Head", "isIdling", "Swing", Z, 6, 0.5),
        part("Mesh", "isDead", "Swing", Z, 88, 0),
        hide("Mesh/Head/PupilL", "isDead"), hide("Mesh/Head/PupilR", "isDead"),
        hide("Mesh/Head/GlintL", "isDead"), hide("Mesh/Head/GlintR", "isDead"),
    ]
    return kids, parts

def hide(path, param, invert=False):
    h = {"path": path, "parameter": param, "motion": "Hide"}
    if invert: h["invert"] = True
    return h

def cat_hero():
    kids, parts = cat_model()
    return obj("Cat", tag="CAT", layer="ALIVE", comps=[
        {"type": "CatManager", "dieVfx": "Fx", "isMoveStart": True},
        {"type": "Animator", "parts": parts},
        {"type": "Rigidbody", "mass": 1, "constraints": "FreezeRotation, FreezePositionZ"},
        {"type": "BoxCollider", "center": [0, 0.3, 0.05], "size": [0.35, 0.55, 0.7]},
    ], children=[obj("Mesh", children=kids), obj("Fx", pos=(0, 0.4, 0), comps=[particles([1, 1, 1, 1], [0.7, 0.7, 0.7, 0], count=16, speed=1.2, spread=80)])])

def cat_cage():
    cage, door = cage_parts(width=0.9, height=0.9)
    kids, parts = cat_model("#888888")
    cat = obj("Cat", euler=(0, 150, 0), comps=[
        {"type": "Animator", "parts": parts},
        {"type": "Rigidbody", "isKinematic": True, "constraints": "FreezeRotation, FreezePositionZ"},
        {"type": "BoxCollider", "center": [0, 0.3, 0.05], "size": [0.35, 0.55, 0.7]},
    ], children=[obj("Mesh", children=kids)])
    return obj("CatCage", tag="CAT", layer="ALIVE", comps=[
        {"type": "CatRescue"},
        {"type": "BoxCollider", "center": [-0.46, 0.45, 0], "size": [0.12, 0.9, 1.0]},
    ], children=[cat, door, cage])

ANIMALS = {
    # name: (class, body colour, size, look, belly and snout colour)
    "prey": (0, "#f7f3ea", 0.75, "bunny", "#ffffff"),
    "smallPredator": (2, "#7d8594", 0.95, "wolf", "#d9dce3"),
    "largePredator": (5, "#d9a441", 1.35, "lion", "#f3dca0"),
}

def animal_face(look, color, light):
    """The head's parts: the bunny round-eyed, blushing and smiling, the wolf and the lion with
    glaring eyes, angry brows and bared fangs (the jaw opens wide when they attack)."""
    if look == "bunny":
        return eyes(yaw=36, y=0.08, size=(0.3, 0.36)) + cheeks() + [
            mesh("EarL", "capsule", color, pos=(-0.14, 0.74, -0.1), scale=[0.16, 0.4, 0.17], euler=(-14, 0, 8), children=[
                mesh("Inner", "capsule", "#ffb6c8", pos=(0, 0.02, 0.08), scale=[1.12, 0.72, 0.6])]),
            mesh("EarR", "capsule", color, pos=(0.14, 0.74, -0.1), scale=[0.16, 0.4, 0.17], euler=(-14, 0, -8), children=[
                mesh("Inner", "capsule", "#ffb6c8", pos=(0, 0.02, 0.08), scale=[1.12, 0.72, 0.6])]),
            mesh("Nose", "sphere", "#ff8fab", pos=(0, -0.1, 0.49), scale=[0.1, 0.07, 0.05], smoothness=0.6),
            mesh("Mouth", "capsuleX", INK, pos=(0, -0.18, 0.47), scale=[0.1, 0.025, 0.03]),
            mesh("Teeth", "box", "#ffffff", pos=(0, -0.23, 0.46), scale=[0.1, 0.08, 0.03]),
        ]
    long = 0.36 if look == "wolf" else 0.26
    jaw_y, jaw_z = -0.27, 0.36 + long / 3
    snout = [
        mesh("Snout", "capsuleZ", light, pos=(0, -0.14, 0.4), scale=[0.38, 0.27, long]),
        mesh("Nose", "sphere", INK, pos=(0, -0.05, 0.4 + long / 2 + 0.02), scale=[0.16, 0.11, 0.09], smoothness=0.8),
        # closed: a snarl, two fangs bared over a dark mouth; attacking: a wide red jaw with teeth
        mesh("Mouth", "sphere", "#5a0d18", pos=(0, jaw_y - 0.05, jaw_z + 0.03), scale=[0.22, 0.14, 0.34]),
        obj("Open", pos=(0, jaw_y - 0.06, jaw_z - 0.02), children=[
            mesh("Jaw", "sphere", "#7a1020", scale=[0.3, 0.2, 0.36]),
            mesh("Tongue", "sphere", "#e8506a", pos=(0, -0.04, 0.04), scale=[0.2, 0.08, 0.26]),
        ] + fangs(0.08, 0.15, spread=0.1, size=0.09, name="Top")),
    ] + fangs(jaw_y - 0.05, jaw_z + 0.08, spread=0.12, size=0.12)
    if look == "wolf":
        return eyes(white="#ffe14d", yaw=36, y=0.1, size=(0.32, 0.28), slit=True) + brows("#2a2e36", y=0.25, yaw=34) + snout + [
            pointed_ear("EarL", -0.22, color, "#c7a8a8", y=0.4, size=0.36),
            pointed_ear("EarR", 0.22, color, "#c7a8a8", y=0.4, size=0.36),
        ]
    mane = "#9a4e1c"
    # the mane: a fluffy collar round the face, seen whole from the side, where the levels show it
    tufts = []
    for i in range(9):
        t = math.radians(-35 + i * 27)
        for side, sx in (("L", -1), ("R", 1)):
            tufts.append(mesh(f"Tuft{side}{i}", "sphere", mane, pos=(sx * 0.18, 0.52 * math.cos(t), -0.52 * math.sin(t) - 0.06), scale=0.4))
    return [mesh("Mane", "sphere", mane, pos=(0, 0, -0.22), scale=[1.0, 1.25, 0.95])] + tufts + \
        eyes(white="#ffd23a", yaw=36, y=0.1, size=(0.32, 0.28), slit=True) + brows("#4a1e08", y=0.25, tilt=25, yaw=34) + snout + [
            mesh("EarL", "sphere", color, pos=(-0.34, 0.4, 0.02), scale=[0.22, 0.22, 0.1]),
            mesh("EarR", "sphere", color, pos=(0.34, 0.4, 0.02), scale=[0.22, 0.22, 0.1]),
        ]

def animal(name):
    cls, color, s, look, light = ANIMALS[name]
    X, Y, Z = [1, 0, 0], [0, 1, 0], [0, 0, 1]
    legs = []
    for i, (x, z) in enumerate([(-0.15, 0.22), (0.15, 0.22), (-0.15, -0.22), (0.15, -0.22)]):
        if look == "bunny":
            # short stubby legs, big back feet
            foot = [mesh("Mesh", "capsuleZ", color, pos=(0, -0.19 * s, 0.03 * s), scale=[0.13 * s, 0.09 * s, (0.2 if i > 1 else 0.13) * s])]
        else:
            foot = [mesh("Mesh", "capsule", color, pos=(0, -0.13 * s, 0), scale=[0.16 * s, 0.14 * s, 0.16 * s]),
                    mesh("Paw", "sphere", light if look == "lion" else "#5a606c", pos=(0, -0.26 * s, 0.02 * s), scale=[0.15 * s, 0.08 * s, 0.16 * s])]
        legs.append(obj(f"Leg{i}", pos=(x * s, 0.3 * s, z * s), children=foot))
    if look == "bunny":
        torso = mesh("Torso", "sphere", color, pos=(0, 0.4 * s, -0.08 * s), scale=[0.52 * s, 0.5 * s, 0.6 * s], children=[
            mesh("Belly", "sphere", light, pos=(0, -0.08, 0.2), scale=[0.7, 0.7, 0.6])])
        head = mesh("Head", "sphere", color, pos=(0, 0.78 * s, 0.26 * s), scale=0.6 * s, children=animal_face(look, color, light))
        tail = obj("Tail", pos=(0, 0.42 * s, -0.38 * s), children=[mesh("Mesh", "sphere", light, scale=0.22 * s)])
    else:
        torso = mesh("Torso", "capsuleZ", color, pos=(0, 0.44 * s, -0.04 * s), scale=[0.4 * s, 0.3 * s, 0.32 * s], children=[
            mesh("Belly", "capsuleZ", light, pos=(0, -0.18, 0.04), scale=[0.7, 0.6, 0.85])])
        head = mesh("Head", "sphere", color, pos=(0, 0.74 * s, 0.34 * s), scale=0.56 * s, children=animal_face(look, color, light))
        tail = obj("Tail", pos=(0, 0.52 * s, -0.34 * s), euler=(-50, 0, 0), children=[
            mesh("Mesh", "capsule", color, pos=(0, 0.14 * s, 0), scale=[0.09 * s, 0.15 * s, 0.09 * s]),
            mesh("Tip", "sphere", "#9a4e1c" if look == "lion" else light, pos=(0, 0.3 * s, 0), scale=0.13 * s)])
    kids = [torso, head, tail] + legs
    parts = [
        part("Body/Leg0", "IsRun", "Swing", X, 40, 3), part("Body/Leg3", "IsRun", "Swing", X, 40, 3),
        part("Body/Leg1", "IsRun", "Swing", X, 40, 3, 0.5), part("Body/Leg2", "IsRun", "Swing", X, 40, 3, 0.5),
        part("Body", "IsRun", "Bob", Y, 0.08 if look == "bunny" else 0.05, 6),
        part("Body/Head", "IsAtk", "Swing", X, 30, 3), part("Body", "IsAtk", "Swing", X, 12, 3),
        part("Body", "IsDeath", "Swing", Z, 88, 0), part("Body", "IsDieB", "Swing", Z, -88, 0),
        part("Body/Tail", "IsRun", "Swing", Y, 25, 3, 0),
    ]
    for d in ("IsDeath", "IsDieB"):
        parts += [hide(f"Body/Head/{n}", d) for n in ("PupilL", "PupilR", "GlintL", "GlintR")]
    if look != "bunny":
        parts += [hide("Body/Head/Open", "IsAtk", invert=True), hide("Body/Head/Mouth", "IsAtk"),
                  hide("Body/Head/FangL", "IsAtk"), hide("Body/Head/FangR", "IsAtk")]
    return obj(name[0].upper() + name[1:], tag="ANIMAL", layer="ALIVE", comps=[
        {"type": "AnimalManager", "anmClass": cls, "dieVfx": "Fx", "checkOffsetY": 0.4 * s, "isTranslate": True},
        {"type": "Animator", "parts": parts},
        {"type": "Rigidbody", "mass": 1, "constraints": "FreezeRotation, FreezePositionZ"},
        {"type": "BoxCollider", "center": [0, 0.45 * s, 0.05 * s], "size": [0.45 * s, 0.7 * s, 1.0 * s]},
        # the animal's reach: other actors inside it meet the animal's trigger rules (and their own)
        {"type": "BoxCollider", "center": [0, 0.45 * s, 0.1 * s], "size": [0.5 * s, 0.75 * s, 1.15 * s], "isTrigger": True},
    ], children=[obj("Body", children=kids), obj("Fx", pos=(0, 0.5 * s, 0), comps=[particles([1, 0.3, 0.3, 1], [0.6, 0.1, 0.1, 0], count=20, speed=1.5, spread=80)])])

# ---------------------------------------------------------------- balls and hazards

BALL_R = 0.13

FLUIDS = {
    # name: (tag, component, fluid look material, solid look material, particle colours)
    "lava": ("LAVA", "Lava", mat("#ff7a1a", emission="#ff4a08", emissionStrength=0.7, smoothness=0.6),
             mat("#4a4a52", smoothness=0.1), ([0.95, 0.95, 0.95, 0.9], [0.6, 0.6, 0.65, 0])),
    "water": ("WATER", None, mat("#3d9dff99", transparent=True, smoothness=0.95),
              mat("#3d9dff99", transparent=True), ([0.8, 0.9, 1, 1], [0.6, 0.8, 1, 0])),
    "coldWater": ("LQD", "ColdWater", mat("#c9f1ffcc", transparent=True, smoothness=0.95, emission="#8fd8ff", emissionStrength=0.2),
                  mat("#e8f6ff", smoothness=0.8), ([1, 1, 1, 1], [0.8, 0.9, 1, 0])),
    "ice": ("ICE", "IceBall", mat("#e6f6ffdd", transparent=True, smoothness=0.95, emission="#9fd4ff", emissionStrength=0.35),
            mat("#bfe6ff", smoothness=0.4), ([0.8, 0.95, 1, 1], [0.7, 0.85, 1, 0])),
    "fire": ("FIRE", "FireBall", mat("#ffb020", emission="#ff6a00", emissionStrength=0.9, smoothness=0.3),
             mat("#3a3030", smoothness=0.05), ([1, 0.85, 0.3, 1], [1, 0.3, 0.05, 0])),
}

def ball(name):
    tag, comp, fluid, solid, (pa, pb) = FLUIDS[name]
    comps = [
        {"type": "MeshRenderer", "mesh": "sphere", "material": solid, "enabled": False},
        particles(pa, pb, count=10, speed=1.2, spread=90, lifetime=0.6, size=0.1, gravity=-0.3),
        {"type": "SphereCollider", "radius": 0.5},
        {"type": "Rigidbody", "mass": 0.05, "constraints": "FreezePositionZ"},
    ]
    if comp: comps.insert(0, {"type": comp})
    kids = [obj("Look", comps=[{"type": "MeshRenderer", "mesh": "sphere", "material": fluid}])]
    if name == "fire":
        kids.append(obj("Flame", pos=(0, 0.3, 0), comps=[particles([1, 0.9, 0.4, 1], [1, 0.25, 0.05, 0], loop=True, playOnAwake=True, rate=14, speed=1.4, spread=20, lifetime=0.45, size=0.35, endSize=0.05, gravity=-0.4)]))
    return obj(name[0].upper() + name[1:] + "Ball", tag=tag, layer="ALIVE", scale=BALL_R * 2, comps=comps, children=kids)

def stove_ball():
    return obj("Ball", tag="BALL", scale=BALL_R * 2, comps=[
        {"type": "MeshRenderer", "mesh": "sphere", "material": mat("#5b4636", smoothness=0.2)},
        {"type": "SphereCollider", "radius": 0.5},
        {"type": "Rigidbody", "mass": 0.05, "constraints": "FreezePositionZ"},
    ])

def stove():
    body = [
        mesh("Box", "roundedBox", "#7b5b4a", pos=(0, 0.55, 0), scale=[1.2, 1.1, 0.9], smoothness=0.2),
        mesh("Mouth", "box", "#2a1a14", pos=(0, 0.5, -0.44), scale=[0.6, 0.45, 0.05]),
        mesh("Chimney", "cylinder", "#5d5d66", pos=(0.35, 1.35, 0), scale=[0.22, 0.3, 0.22]),
        mesh("Funnel", "cylinder", "#5d5d66", pos=(0, 1.18, 0), scale=[0.6, 0.08, 0.6]),
    ]
    fire = obj("Fire", active=False, pos=(0, 0.4, -0.42), comps=[
        particles([1, 0.85, 0.3, 1], [1, 0.25, 0.05, 0], loop=True, playOnAwake=True, rate=30, speed=1.2, spread=25, lifetime=0.5, size=0.3, endSize=0.05, gravity=-0.5, radius=0.2)])
    door = obj("StoveDoor", pos=(-0.3, 0.5, -0.47), euler=(0, -100, 0), children=[
        mesh("Leaf", "box", "#3a3a42", pos=(0.3, 0, 0), scale=[0.6, 0.45, 0.04], smoothness=0.6)])
    txt = obj("ProgressText", active=False, pos=(0, 1.6, -0.6), comps=[{"type": "TextLabel3D", "text": "0%", "fontSize": 0.4, "color": "#ffd23a"}])
    firebox = obj("FireBox", tag="STOVE", pos=(0, 0.5, -0.6), comps=[{"type": "BoxCollider", "isTrigger": True, "size": [1.0, 1.0, 0.4]}])
    return obj("Stove", comps=[{"type": "StoveManager", "fireBalls": "Fire", "door": "StoveDoor", "ballNum": 5, "progressTxt": "ProgressText"},
                               {"type": "BoxCollider", "center": [0, 0.55, 0], "size": [1.2, 1.1, 0.9]}],
               children=[obj("Body", children=body), fire, door, txt, firebox])

def elect():
    return obj("Elect", tag="ELEC", layer="ALIVE", comps=[
        {"type": "ElectManager"},
        mr("cylinderX", "#ffe94a", emission="#fff27a", emissionStrength=0.8),
        {"type": "BoxCollider", "size": [1, 1, 1]},
    ], scale=[1.6, 0.12, 0.12], children=[
        obj("Spark", pos=(0, 0.8, 0), comps=[particles([1, 1, 0.6, 1], [0.4, 0.8, 1, 0], loop=True, playOnAwake=True, rate=40, speed=2.5, spread=180, lifetime=0.18, size=0.6, endSize=0.05, gravity=0, radius=0.4)]),
    ])

def poison():
    return obj("PoisionSmoke", layer="ALIVE", comps=[
        {"type": "PoisionSmoke", "isMoveStart": True, "moveSpeed": 0.5},
        {"type": "BoxCollider", "isTrigger": True, "size": [1.6, 0.8, 0.8]},
    ], children=[obj("Smoke", comps=[particles([0.55, 0.9, 0.35, 0.8], [0.4, 0.7, 0.2, 0], loop=True, playOnAwake=True, rate=24, speed=0.4, spread=70, lifetime=1.4, size=0.5, endSize=0.9, gravity=-0.1, radius=0.6)]),
                 mesh("Cloud", "sphere", "#7fdc4a66", scale=[1.6, 0.7, 0.7], transparent=True)])

def emitter():
    return obj("Emitter", tag="EMIT", layer="ALIVE", comps=[
        {"type": "EmitFire", "offsetX": 0, "offsetY": 0.3, "hideDelay": 2},
        mr("cylinder", "#5d5d66", smoothness=0.6),
        {"type": "BoxCollider", "size": [1, 2, 1]},
    ], scale=[0.3, 0.15, 0.3], children=[
        obj("EmitFire", pos=(0, 1, 0), comps=[particles([1, 0.9, 0.4, 1], [1, 0.2, 0.05, 0], loop=True, rate=60, speed=7, spread=8, lifetime=0.35, size=0.4, endSize=1.0, gravity=0)]),
    ])

def ice_rock():
    return obj("IceRock", active=False, comps=[mr("roundedBox", "#bfe6ffaa", transparent=True, smoothness=0.95, emission="#9fd4ff", emissionStrength=0.3)],
               scale=[0.14, 0.2, 0.12], pos=(0, 0.45, 0))

def freeze_trap():
    return obj("Freeze", tag="TRAP", comps=[
        {"type": "Freeze", "iceRock": "IceRock"},
        mr("cylinder", "#9fd4ff", smoothness=0.9, emission="#bfe6ff", emissionStrength=0.4),
        {"type": "BoxCollider", "isTrigger": True, "center": [0, 8, 0], "size": [1, 16, 1]},
    ], scale=[0.6, 0.05, 0.6], children=[dict(ice_rock(), pos=[0, 10, 0], scale=[1.2, 12, 1.2])])

def thaw_piece():
    return obj("UnFreeze", comps=[
        {"type": "UnFreeze"},
        mr("cylinder", "#ff9a3a", smoothness=0.5, emission="#ff6a00", emissionStrength=0.4),
        {"type": "BoxCollider", "isTrigger": True, "center": [0, 8, 0], "size": [1, 16, 1]},
        # kinematic, so a thaw piece carried by a mover wakes the frozen body it reaches
        {"type": "Rigidbody", "isKinematic": True},
    ], scale=[0.6, 0.05, 0.6])

def pool():
    return obj("Waterpool", tag="WATER", layer="ALIVE", comps=[
        {"type": "Waterpool"},
        mr("box", "#3d9dff88", transparent=True, smoothness=0.95),
        {"type": "BoxCollider", "isTrigger": True, "size": [1, 1, 1]},
    ], scale=[3, 1, 1.2])

def swim_ring():
    return obj("YYQ", tag="RING", layer="ALIVE", comps=[
        {"type": "SwinRingManger"},
        # faces the camera; put on, it turns to lie round the hero's waist
        mr("ringZ", "#ff5a4a", smoothness=0.5),
        {"type": "SphereCollider", "radius": 0.3},
        {"type": "SphereCollider", "radius": 0.6, "isTrigger": True},
        {"type": "Rigidbody", "mass": 0.1, "constraints": "FreezeRotation, FreezePositionZ"},
    ], scale=0.55, children=[mesh("Stripe", "ringZ", "#ffffff", scale=[1.02, 1.02, 1.1])])

def exit_door():
    return obj("Door", tag="DOOR", comps=[
        {"type": "BoxCollider", "isTrigger": True, "center": [0.45, 0.8, 0], "size": [0.5, 1.6, 1.0]},
    ], children=[
        mesh("Leaf", "roundedBox", "#9a5b2e", pos=(0.45, 0.8, 0), scale=[0.9, 1.6, 0.12], smoothness=0.3, children=[
            mesh("Knob", "sphere", "#e8c04a", pos=(0.35, 0, -0.6), scale=[0.1, 0.06, 0.6], smoothness=0.9)]),
    ])

def door_frame(x):
    return obj("DoorFrame", pos=(x - 0.05, 0, 0.1), children=[
        mesh("PostL", "box", "#6b6f7a", pos=(-0.05, 0.85, 0), scale=[0.12, 1.7, 0.3]),
        mesh("PostR", "box", "#6b6f7a", pos=(1.0, 0.85, 0), scale=[0.12, 1.7, 0.3]),
        mesh("Lintel", "box", "#6b6f7a", pos=(0.47, 1.75, 0), scale=[1.2, 0.14, 0.3]),
        mesh("Dark", "box", "#2a2530", pos=(0.47, 0.8, 0.12), scale=[0.95, 1.6, 0.05]),
    ])

# ---------------------------------------------------------------- level building blocks

STONE = "#a9adb8"

def block(name, x, y, w, h, tag=None, color=STONE, depth=2.2, z=-1.0):
    """A stone block; the default depth spans the walking plane (z = -1.45) and the back."""
    return obj(name, tag=tag, pos=(x, y, z), scale=[w, h, depth], comps=[mr("roundedBox", color, smoothness=0.15), {"type": "BoxCollider"}])

def frame(width=7.0, height=8.0, trench=None):
    """Floor, side walls and back; <trench> = (x0, x1) cuts a shallow trench into the floor."""
    half = width / 2
    floor = [block("Floor", 0, -0.25, width + 0.6, 0.5)]
    if trench:
        x0, x1 = trench
        left, right = -half - 0.3, half + 0.3
        floor = [block("Floor", (left + x0) / 2, -0.25, x0 - left, 0.5),
                 block("FloorR", (x1 + right) / 2, -0.25, right - x1, 0.5),
                 block("Trench", (x0 + x1) / 2, -0.43, x1 - x0, 0.14)]
    return obj("Frame", children=floor + [
        block("WallL", -half - 0.15, height / 2, 0.3, height, tag="WALL"),
        block("WallR", half + 0.15, height / 2, 0.3, height, tag="WALL"),
        obj("Back", pos=(0, height / 2, 0.9), scale=[width + 0.6, height, 0.1], comps=[mr("box", "#e9e3d6", smoothness=0.05)]),
    ])

def pin(name, x, y, length, direction="MoveLeft", finish=None, color="#d9b23a"):
    """A pull pin: a gold shaft with a ring head at the end it is pulled from."""
    head_x = length / 2 + 0.2 if direction == "MoveRight" else -length / 2 - 0.2
    pin_comp = {"type": direction, "moveDis": 10}
    if finish: pin_comp["finishDo"] = finish
    return obj(name, pos=(x, y, -0.35), children=[
        obj("Stick", scale=[length, 0.16, 0.16], comps=[mr("cylinderX", color, smoothness=0.85), {"type": "BoxCollider"}, pin_comp]),
        obj("Ring", pos=(head_x, 0, 0), scale=[0.42, 0.42, 0.16], comps=[mr("ringZ", color, smoothness=0.85), {"type": "BoxCollider"}]),
    ])

def ball_group(kind, name, x0, y0, cols, rows, gap=BALL_R * 2.05):
    kids = []
    for r in range(rows):
        for c in range(cols):
            x = x0 + c * gap + (gap / 2 if r % 2 else 0)
            y = y0 + r * gap
            kids.append({"name": f"B{r}_{c}", "prefab": f"prefabs/actors/balls/{kind}", "pos": r3((x, y, -1.45))})
    return obj(name, children=kids)

def level(name, children, chara=None, door=True, door_x=2.4, item=None, solution=None, trench=None):
    kids = [frame(trench=trench)]
    if door:
        kids.append(dict(exit_door(), pos=[door_x, 0, -1.0]))
        kids.append(door_frame(door_x))
    else:
        kids.append(obj("Door", tag="Untagged", pos=(door_x, 0, -1.0)))
    kids.append(chara if chara is not None else hero_at(-2.4))
    kids += children
    root = obj(name, comps=[dict({"type": "LevelItem", "fov": 0}, **(item or {}))], children=kids)
    if solution: root["solution"] = solution
    return root

def hero_at(x, y=0, walk=False, euler=(0, 90, 0), check=True, extra=None, offset_y=0.5):
    comps = [{"type": "CharaManager", "isCheckDoor": check, "offsetY": offset_y}]
    h = {"name": "Chara", "prefab": "prefabs/actors/hero", "pos": r3((x, y, -1.45)), "euler": r3(euler), "components": comps}
    if extra: h["children"] = extra
    return h

def walk_start(x, y=0):
    return obj("WalkStart", pos=(x, y + 0.6, -1.45), comps=[{"type": "CharaMoveFB"}, {"type": "BoxCollider", "isTrigger": True, "size": [0.3, 1.2, 1.0]}])

# ---------------------------------------------------------------- the levels

def gate(name, x, y, w):
    """A ledge piece a pin holds; tests and pins remove it to let what rests on it fall."""
    return block(name, x, y, w, 0.18, color="#8d919c")

def prefab_at(name, prefab, x, y=0, z=-1.45, euler=None, comps=None, children=None):
    o = {"name": name, "prefab": prefab, "pos": r3((x, y, z))}
    if euler is not None: o["euler"] = r3(euler)
    if comps: o["components"] = comps
    if children: o["children"] = children
    return o

def walker(x, euler=(0, 90, 0)):
    """A hero that does not look for its goal: a test or a level event starts its walk."""
    return hero_at(x, euler=euler, check=False)

def fixtures():
    F = {}
    F["door"] = level("Door", [])
    F["doorSolid"] = level("DoorSolid", [], door=False)
    F["doorSolid"]["children"].append(obj("ExitBlock", tag="DOOR", pos=(2.4, 0.8, -1.45), comps=[
        mr("roundedBox", "#9a5b2e"), {"type": "BoxCollider"}], scale=[0.3, 1.6, 0.8]))
    F["girl"] = level("Girl", [prefab_at("Girl", "prefabs/actors/girl", 2.2)], door=False)
    F["skinCage"] = level("SkinCage", [prefab_at("SkinCage", "prefabs/actors/skinCage", 2.2, z=-1.35)], door=False)
    F["catCage"] = level("CatCage", [prefab_at("CatCage", "prefabs/actors/catCage", 2.2, z=-1.35)], door=False, chara=walker(-2.4))
    F["stove"] = level("Stove", [
        prefab_at("Stove", "prefabs/actors/stove", 1.6, z=-0.8, comps=[{"type": "StoveManager", "ballNum": 3, "girlManager": "../Girl"}]),
        prefab_at("Girl", "prefabs/actors/girl", 2.9),
    ], door=False, chara=walker(-2.4))
    F["stoveZero"] = level("StoveZero", [
        prefab_at("Stove", "prefabs/actors/stove", 1.6, z=-0.8, comps=[{"type": "StoveManager", "ballNum": 0, "girlManager": "../Girl"}]),
        prefab_at("Girl", "prefabs/actors/girl", 2.9),
    ], door=False, chara=walker(-2.4))
    # fluids: a group on a ledge above the hero or above another fluid; removing the ledge pours it
    def pour(name, upper, lower=None, hero_x=-1.2, hero=True):
        kids = [gate("Gate", -1.2, 3.0, 2.4), ball_group(upper, "Upper", -2.1, 3.25, 6, 2)]
        if lower == "hero":
            pass
        elif lower:
            kids += [gate("Shelf", -1.2, 1.6, 2.4), ball_group(lower, "Lower", -2.1, 1.85, 6, 1)]
        return level(name, kids, chara=walker(hero_x) if hero else walker(2.0), door=False)
    F["lavaHero"] = pour("LavaHero", "lava", "hero")
    F["fireHero"] = pour("FireHero", "fire", "hero")
    F["iceHero"] = pour("IceHero", "ice", "hero")
    F["coldHero"] = pour("ColdHero", "coldWater", "hero")
    F["lavaOnWater"] = pour("LavaOnWater", "lava", "water", hero_x=2.0)
    F["waterOnLava"] = pour("WaterOnLava", "water", "lava", hero_x=2.0)
    F["lavaOnCold"] = pour("LavaOnCold", "lava", "coldWater", hero_x=2.0)
    F["fireOnIce"] = pour("FireOnIce", "fire", "ice", hero_x=2.0)
    F["lavaGirl"] = level("LavaGirl", [gate("Gate", -1.2, 3.0, 2.4), ball_group("lava", "Upper", -2.1, 3.25, 6, 2),
                                      prefab_at("Girl", "prefabs/actors/girl", -1.2)], chara=walker(2.0), door=False)
    # emitted fire: the emitter on the right wall looks left along its up axis
    def emit(name, target):
        kids = [prefab_at("Emitter", "prefabs/actors/emitFire", 3.2, y=0.2, euler=(0, 0, 90))]
        if target: kids.append(target)
        return level(name, kids, chara=walker(-3.0, euler=(0, 180, 0)) if target else walker(-3.0, euler=(0, 180, 0)), door=False)
    F["emitAnimal"] = emit("EmitAnimal", prefab_at("Animal", "prefabs/actors/animals/prey", 1.0, euler=(0, -90, 0)))
    F["emitHero"] = emit("EmitHero", None)
    F["emitHero"]["children"] = [c for c in F["emitHero"]["children"] if c["name"] != "Chara"] + [walker(0.5, euler=(0, 180, 0))]
    F["emitNothing"] = level("EmitNothing", [prefab_at("Emitter", "prefabs/actors/emitFire", 0, y=0.05)], door=False, chara=walker(-3.0, euler=(0, 180, 0)))
    F["emitNothing"]["children"].append(block("Cover", 0, 7.6, 1.0, 0.2, color="#8d919c"))
    F["emitNothing"]["children"][-1]["layer"] = 2
    # freeze and thaw: the trap stands where the hero waits; the thaw piece waits aside
    F["freeze"] = level("Freeze", [
        prefab_at("Trap", "prefabs/actors/freeze", -2.4, y=0.03),
        prefab_at("Thaw", "prefabs/actors/unFreeze", -0.6, y=0.03, z=3.0),
    ], chara=hero_at(-2.4, euler=(0, 180, 0)))
    # water pool: with the ring in the way the hero floats across and lands; without it drowns
    def pool_level(name, ring):
        kids = [prefab_at("Pool", "prefabs/actors/waterPool", 0, y=0.5, z=-1.45),
                block("Land", 1.75, 0.15, 0.5, 0.3, tag="LAND")]
        if ring: kids.append(prefab_at("YYQ", "prefabs/actors/swimRing", -2.0, y=0.5))
        return level(name, kids, chara=walker(-2.9), door_x=2.6)
    F["poolRing"] = pool_level("PoolRing", True)
    F["poolNoRing"] = pool_level("PoolNoRing", False)
    # animals by class
    def animals(name, left, right, girl=False, hero=False):
        kids = [prefab_at("Left", f"prefabs/actors/animals/{left}", -1.2, euler=(0, 90, 0))]
        if right: kids.append(prefab_at("Right", f"prefabs/actors/animals/{right}", 1.2, euler=(0, -90, 0)))
        if girl: kids.append(prefab_at("Girl", "prefabs/actors/girl", 1.4))
        return level(name, kids, chara=walker(1.4 if hero else -3.0, euler=(0, -90, 0)), door=False)
    F["preyHero"] = animals("PreyHero", "prey", None, hero=True)
    F["preyGirl"] = animals("PreyGirl", "prey", None, girl=True)
    F["predatorHero"] = animals("PredatorHero", "smallPredator", None, hero=True)
    F["equalClasses"] = animals("EqualClasses", "smallPredator", "smallPredator")
    F["predatorPrey"] = animals("PredatorPrey", "smallPredator", "prey")
    F["largeSmall"] = animals("LargeSmall", "largePredator", "smallPredator")
    # the cat hero: walks from the start, turns at walls, wins at the gem
    def cat_level(name, kids):
        cat = prefab_at("Chara", "prefabs/actors/cat", -2.4, euler=(0, 90, 0))
        return level(name, kids, chara=cat, door=False, item={"isCat": True})
    gem = obj("Gem", tag="GEM", pos=(1.6, 0.4, -1.45), scale=0.35, comps=[
        mr("sphere", "#3fe0c8", smoothness=0.9, emission="#3fe0c8", emissionStrength=0.3), {"type": "SphereCollider", "isTrigger": True}])
    fish = obj("Fish", active=False, pos=(1.6, 1.2, -1.45), comps=[mr("capsuleX", "#ff9f43")], scale=[0.5, 0.2, 0.2])
    F["catGem"] = cat_level("CatGem", [gem, fish])
    F["catGem"]["children"][2]["components"] = [{"type": "CatManager", "isMoveStart": True, "fish": "../Fish"}]
    F["catWall"] = cat_level("CatWall", [block("Stop", 0.6, 0.6, 0.2, 1.2, tag="WALL")])
    # electricity and poison in the hero's path
    F["elect"] = level("Elect", [prefab_at("Wire", "prefabs/actors/elect", 0, y=0.6, euler=(0, 0, 90))], chara=walker(-2.4), door=False)
    F["poison"] = level("Poison", [prefab_at("Smoke", "prefabs/actors/poisonSmoke", -2.4, y=-0.6, comps=[{"type": "PoisionSmoke", "moveSpeed": 1.0}])], chara=walker(-2.4), door=False)
    return F

LEVEL_NAMES = {
    # content level: (fixture, pins description)
}

def game_pin(name, kind, x, y, move=8, finish=None, scale=0.45):
    """A pull pin of the pin kit, scaled to these levels. Left and up pins reach from the ring
    towards +X / -Y, right pins towards -X; the reach is 6.3 x scale."""
    stick = {"type": kind, "moveDis": move}
    if finish: stick["finishDo"] = finish
    prefab = {"MoveLeft": "pinLeft", "MoveRight": "pinRight", "MoveUp": "pinUp", "MoveDown": "pinDown"}[kind]
    return {"name": name, "prefab": f"prefabs/pins/{prefab}", "pos": r3((x, y, -1.45)), "scale": scale,
            "children": [{"name": "Stick", "components": [stick]}]}

def game_level(name, children, chara=None, door=True, door_x=2.4, solution=None, note=None, trench=None):
    lv = level(name, children, chara=chara, door=door, door_x=door_x, item={"fov": 40}, solution=solution, trench=trench)
    lv["pos"] = [0, -3.4, 0]
    if note: lv = {"//": note, **lv}
    return lv

def ramp(name, x, y, length, angle):
    b = block(name, x, y, length, 0.18, color="#8d919c")
    b["euler"] = [0, 0, angle]
    return b

def content_levels():
    """The first real levels built on the actors, at the scale of the pin kit."""
    L = {}
    # a lava tank over the way out, a water tank over the lava
    L["Lv041"] = game_level("Lv041", [
        block("LavaWallL", -1.3, 2.95, 0.16, 1.5), block("LavaWallR", 1.3, 2.95, 0.16, 1.5),
        ball_group("lava", "LavaGroup", -1.05, 2.45, 8, 2),
        game_pin("PinLava", "MoveRight", 1.55, 2.2, scale=0.5),
        block("WaterWallL", -1.3, 5.35, 0.16, 1.5), block("WaterWallR", 1.3, 5.35, 0.16, 1.5),
        ball_group("water", "WaterGroup", -1.05, 4.85, 8, 2),
        game_pin("PinWater", "MoveLeft", -1.55, 4.6, scale=0.5),
        game_pin("PinGate", "MoveUp", -2.1, 2.9),
    ], chara=hero_at(-2.9), note="Pour the water onto the lava before the hero walks under it; never drop the lava.",
       solution=["PinWater/Ring", 3.5, "PinGate/Ring"])
    # fire over the way out, ice over the fire: they put each other out
    L["Lv044"] = game_level("Lv044", [
        block("FireWallL", -1.3, 2.95, 0.16, 1.5), block("FireWallR", 1.3, 2.95, 0.16, 1.5),
        ball_group("fire", "FireGroup", -1.05, 2.45, 8, 2),
        game_pin("PinFire", "MoveRight", 1.55, 2.2, scale=0.5),
        block("IceWallL", -1.3, 5.35, 0.16, 1.5), block("IceWallR", 1.3, 5.35, 0.16, 1.5),
        ball_group("ice", "IceGroup", -1.05, 4.85, 8, 2),
        game_pin("PinIce", "MoveLeft", -1.55, 4.6, scale=0.5),
        game_pin("PinGate", "MoveUp", -2.1, 2.9),
    ], chara=hero_at(-2.9), note="Drop the ice onto the fire so both go out, then let the hero walk under.",
       solution=["PinIce/Ring", 3.5, "PinGate/Ring"])
    # the swim ring: without it the hero drowns in the pool
    L["Lv045"] = game_level("Lv045", [
        prefab_at("Pool", "prefabs/actors/waterPool", 0, y=0.5, z=-1.45),
        block("Land", 1.75, 0.15, 0.5, 0.3, tag="LAND"),
        game_pin("PinRing", "MoveRight", -1.2, 2.6, scale=0.22),
        prefab_at("YYQ", "prefabs/actors/swimRing", -2.0, y=2.85),
        game_pin("PinGate", "MoveUp", -2.6, 2.9),
    ], chara=hero_at(-3.1, offset_y=1.1), door_x=2.6, note="Drop the swim ring in the hero's way before it sets off across the pool.",
       solution=["PinRing/Ring", 1.5, "PinGate/Ring"])
    # two wolves of one class kill each other: drop one onto the other before the hero sets off
    L["Lv046"] = game_level("Lv046", [
        prefab_at("WolfA", "prefabs/actors/animals/smallPredator", 0.4, y=3.2, euler=(0, -90, 0)),
        game_pin("PinWolf", "MoveRight", 1.5, 3.0, scale=0.35),
        prefab_at("WolfB", "prefabs/actors/animals/smallPredator", 0.4, euler=(0, -90, 0)),
        game_pin("PinGate", "MoveUp", -2.1, 2.9),
    ], chara=hero_at(-2.9, offset_y=1.2), note="Two wolves of one kind finish each other: drop one onto the other, then let the hero out.",
       solution=["PinWolf/Ring", 4.0, "PinGate/Ring"])
    L["Lv042"] = game_level("Lv042", [
        prefab_at("Wolf", "prefabs/actors/animals/smallPredator", 2.5, y=2.75, euler=(0, -90, 0)),
        game_pin("PinLedge", "MoveRight", 3.3, 2.55, scale=0.4),
        prefab_at("Girl", "prefabs/actors/girl", 2.3),
        game_pin("PinGate", "MoveUp", -2.1, 2.9),
    ], door=False, chara=hero_at(-2.9), note="Let the hero reach the girl; the wolf above her must stay put.",
       solution=["PinGate/Ring"])
    # a lava trench in the way; water from above sets it to stone
    L["Lv043"] = game_level("Lv043", [
        block("TankL", -1.25, 5.3, 0.15, 1.4), block("TankR", 1.25, 5.3, 0.15, 1.4),
        ball_group("water", "WaterGroup", -1.0, 4.85, 8, 1),
        game_pin("PinWater", "MoveLeft", -1.5, 4.62, scale=0.47),
        ball_group("lava", "LavaGroup", -0.8, -0.23, 7, 1),
        prefab_at("SkinCage", "prefabs/actors/skinCage", 2.4, z=-1.35),
        game_pin("PinGate", "MoveUp", -2.1, 2.9),
    ], door=False, chara=hero_at(-2.9), trench=(-1.0, 1.0), note="Quench the lava trench with water, then free the caged friend.",
       solution=["PinWater/Ring", 3.0, "PinGate/Ring"])
    return L

def levels():
    return fixtures()

def main():
    write("content/prefabs/actors/heroModel.json", hero_model())
    write("content/prefabs/actors/hero.json", hero())
    for i, s in enumerate(SKINS, start=1):
        write(f"content/prefabs/heroes/skin{i:02d}.json", skin(i, s))
    write("content/prefabs/actors/girl.json", girl())
    write("content/prefabs/actors/skinCage.json", skin_cage())
    write("content/prefabs/actors/cat.json", cat_hero())
    write("content/prefabs/actors/catCage.json", cat_cage())
    for a in ANIMALS:
        write(f"content/prefabs/actors/animals/{a}.json", animal(a))
    for f in FLUIDS:
        write(f"content/prefabs/actors/balls/{f}.json", ball(f))
    write("content/prefabs/actors/balls/stoveBall.json", stove_ball())
    write("content/prefabs/actors/stove.json", stove())
    write("content/prefabs/actors/elect.json", elect())
    write("content/prefabs/actors/poisonSmoke.json", poison())
    write("content/prefabs/actors/emitFire.json", emitter())
    write("content/prefabs/actors/freeze.json", freeze_trap())
    write("content/prefabs/actors/unFreeze.json", thaw_piece())
    write("content/prefabs/actors/iceRock.json", ice_rock())
    write("content/prefabs/actors/waterPool.json", pool())
    write("content/prefabs/actors/swimRing.json", swim_ring())
    write("content/prefabs/actors/exitDoor.json", exit_door())
    for name, lv in content_levels().items():
        write(f"content/levels/{name}.json", lv)
    for name, lv in fixtures().items():
        write(f"tests/Game.Tests/Actors/Fixtures/levels/{name}.json", lv)

if __name__ == "__main__":
    main()
