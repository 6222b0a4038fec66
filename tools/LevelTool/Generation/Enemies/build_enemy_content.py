#!/usr/bin/env python3
"""Writes the enemy and weapon prefabs, their levels (Lv501 ...) and their test fixtures as JSON.

Run from the repository root: python3 tools/LevelTool/Generation/Enemies/build_enemy_content.py
Output: content/prefabs/enemies, content/levels/Lv5xx.json, tests/Game.Tests/Enemies/Fixtures.
The characters' building blocks (limbs, level frame, pins) come from the actor content script, so
the enemies share the hero's look; edit this script, not the files, and run it again.
"""
import os, sys

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.abspath(os.path.join(HERE, "..", "..", "..", ".."))
sys.path.insert(0, os.path.join(ROOT, "tools", "ActorContent"))
import build_actor_content as A  # noqa: E402
from build_actor_content import obj, mesh, mr, part, particles, r3  # noqa: E402

X, Y, Z = [1, 0, 0], [0, 1, 0], [0, 0, 1]
P = "prefabs/enemies/"

def recolor(node, old, new):
    """Replaces one colour everywhere in a model (the zombie's skin)."""
    for c in node.get("components", []):
        m = c.get("material")
        if m and m.get("color") == old: m["color"] = new
    for k in node.get("children", []): recolor(k, old, new)
    return node

def kinematic(): return {"type": "Rigidbody", "isKinematic": True, "useGravity": False}

def walker_body(): return {"type": "Rigidbody", "mass": 1, "constraints": "FreezeRotation, FreezePositionZ"}

# ---------------------------------------------------------------- zombie

ZOMBIE_SKIN = "#8cc152"

def zombie():
    body = [recolor(k, A.SKIN, ZOMBIE_SKIN) for k in A.humanoid_body("#6f5a8e", "#46506a", with_face=False)]
    head = next(k for k in body if k["name"] == "Head")
    head["children"] = [
        mesh("EyeL", "sphere", "#fff4b0", pos=(-0.15, 0.08, 0.42), scale=0.16, emission="#fff4b0", emissionStrength=0.3),
        mesh("EyeR", "sphere", "#fff4b0", pos=(0.15, 0.05, 0.42), scale=0.12, emission="#fff4b0", emissionStrength=0.3),
        mesh("PupilL", "sphere", "#b3261e", pos=(-0.15, 0.08, 0.49), scale=0.06),
        mesh("PupilR", "sphere", "#b3261e", pos=(0.15, 0.05, 0.48), scale=0.05),
        mesh("Mouth", "capsuleX", "#3a1d1d", pos=(0.02, -0.2, 0.44), scale=[0.2, 0.05, 0.05], euler=(0, 0, -8)),
        mesh("Scar", "box", "#5d8a32", pos=(0.12, 0.3, 0.36), scale=[0.2, 0.04, 0.05], euler=(0, 0, 25)),
        mesh("Hair", "sphere", "#3b3f2a", pos=(-0.05, 0.33, -0.05), scale=[0.7, 0.35, 0.7]),
    ]
    torso = next(k for k in body if k["name"] == "Torso")
    torso["children"] = [mesh("Rip", "box", ZOMBIE_SKIN, pos=(0.2, -0.3, 0.48), scale=[0.35, 0.3, 0.05], euler=(0, 0, 20))]
    b = "Body"
    parts = [
        # arms held out in front, as zombies do, until it falls
        part(f"{b}/ArmL", "IsDeath", "Swing", X, -80, 0, invert=True), part(f"{b}/ArmR", "IsDeath", "Swing", X, -75, 0, invert=True),
        part(f"{b}/Head", "IsDeath", "Swing", Z, 14, 0, invert=True),
        # the shamble: short dragging steps, a sway from side to side
        part(f"{b}/LegL", "IsRun", "Swing", X, 22, 1.1), part(f"{b}/LegR", "IsRun", "Swing", X, 22, 1.1, 0.5),
        part(b, "IsRun", "Swing", Z, 7, 0.55), part(b, "IsRun", "Bob", Y, 0.03, 2.2),
        part(f"{b}/ArmL", "IsRun", "Swing", X, 8, 1.1), part(f"{b}/ArmR", "IsRun", "Swing", X, 8, 1.1, 0.5),
        # attack: arms claw up and down, a lunge
        part(f"{b}/ArmL", "IsAtk", "Swing", X, 35, 3), part(f"{b}/ArmR", "IsAtk", "Swing", X, 35, 3, 0.5),
        part(b, "IsAtk", "Swing", X, 12, 0),
        part(b, "IsDeath", "Swing", X, -88, 0),
    ]
    return obj("Zombie", tag="ZOMB", layer="ALIVE", comps=[
        {"type": "ZombManager"},
        {"type": "Animator", "parts": parts},
        {"type": "ArrowBind", "bindTsf": "Body/Torso"},
        walker_body(),
        {"type": "CapsuleCollider", "center": [0, 0.6, 0], "radius": 0.24, "height": 1.2},
        # its reach: the hero, animals and the door inside it meet the zombie's rules
        {"type": "BoxCollider", "isTrigger": True, "center": [0, 0.6, 0.12], "size": [0.5, 1.1, 0.8]},
    ], children=[obj("Body", children=body)])

# ---------------------------------------------------------------- sniper and bullet

def bullet():
    return obj("Bullet", layer="ALIVE", active=False, pos=(0, 0, 0.5), comps=[
        {"type": "GunBullet"},
        mr("capsuleZ", "#ffd54a", emission="#ffb300", emissionStrength=0.8, smoothness=0.8),
        {"type": "SphereCollider", "isTrigger": True, "radius": 0.9},
        kinematic(),
    ], scale=[0.08, 0.08, 0.16], children=[
        # the muzzle flash: a burst as the copy shows, left behind at the muzzle (particles live in world space)
        obj("Flash", euler=(90, 0, 0), comps=[particles([1, 0.97, 0.7, 1], [1, 0.55, 0.1, 0], playOnAwake=True, count=18, speed=3.5, spread=22, lifetime=0.14, size=0.3, endSize=0.05, gravity=0)]),
        obj("Trail", pos=(0, 0, -2), comps=[particles([1, 0.9, 0.5, 0.8], [1, 0.6, 0.2, 0], loop=True, playOnAwake=True, rate=40, speed=0.3, spread=10, lifetime=0.15, size=0.07, endSize=0.01, gravity=0)])])

def sniper():
    body = A.humanoid_body("#4f6b3a", "#34422a")
    head = next(k for k in body if k["name"] == "Head")
    head["children"] += [
        mesh("Beret", "sphere", "#2b2b2b", pos=(0.04, 0.36, -0.02), scale=[0.95, 0.35, 0.95], euler=(0, 0, -10)),
        mesh("Shades", "roundedBox", "#111418", pos=(0, 0.07, 0.43), scale=[0.62, 0.13, 0.08], smoothness=0.9),
    ]
    torso = next(k for k in body if k["name"] == "Torso")
    torso["children"] = [mesh("Strap", "box", "#2d2a20", pos=(0, 0, 0.46), scale=[0.15, 1.9, 0.06], euler=(0, 0, 35))]
    gun = obj("Gun", pos=(0.05, 0.52, 0.25), children=[
        mesh("Stock", "roundedBox", "#6b4a2b", pos=(0, 0, -0.08), scale=[0.1, 0.14, 0.3]),
        mesh("Barrel", "cylinderZ", "#2a2d33", pos=(0, 0.02, 0.3), scale=[0.06, 0.06, 0.28], smoothness=0.8),
        mesh("Scope", "cylinderZ", "#15171b", pos=(0, 0.1, 0.12), scale=[0.06, 0.06, 0.1], smoothness=0.9),
        bullet(),
    ])
    b = "M_base"
    parts = [
        part(f"{b}/ArmL", "IsDie", "Swing", X, -70, 0, invert=True), part(f"{b}/ArmR", "IsDie", "Swing", X, -80, 0, invert=True),
        part(f"{b}/LegL", "IsRun", "Swing", X, 34, 2), part(f"{b}/LegR", "IsRun", "Swing", X, 34, 2, 0.5),
        part(b, "IsRun", "Bob", Y, 0.04, 4),
        part(b, "IsDie", "Swing", Z, 85, 0),
        part("Gun", "IsDie", "Hide", X, 0, 0),
    ]
    return obj("Sniper", tag="SNIPER", layer="ALIVE", euler=(0, 180, 0), comps=[
        {"type": "SniperManager", "bullet": "Gun/Bullet", "dieVfx": "Fx"},
        {"type": "Animator", "parts": parts},
        {"type": "ArrowBind", "bindTsf": "M_base/Torso"},
        walker_body(),
        {"type": "CapsuleCollider", "center": [0, 0.6, 0], "radius": 0.24, "height": 1.2},
    ], children=[obj("M_base", children=body), gun,
                 obj("Fx", pos=(0, 0.6, 0), comps=[particles([1, 0.4, 0.3, 1], [0.5, 0.1, 0.1, 0], count=20, speed=1.5, spread=80)])])

# ---------------------------------------------------------------- ghost and spider

def ghost():
    pale = dict(transparent=True, smoothness=0.6, emission="#d8ecff", emissionStrength=0.35)
    kids = [
        mesh("Head", "sphere", "#eef6ffdd", pos=(0, 0.75, 0), scale=[0.7, 0.7, 0.6], **pale),
        mesh("Robe", "capsule", "#eef6ffcc", pos=(0, 0.4, 0), scale=[0.62, 0.38, 0.52], **pale),
        mesh("EyeL", "sphere", "#1b1f3a", pos=(-0.13, 0.8, 0.28), scale=[0.13, 0.2, 0.08]),
        mesh("EyeR", "sphere", "#1b1f3a", pos=(0.13, 0.8, 0.28), scale=[0.13, 0.2, 0.08]),
        mesh("Mouth", "sphere", "#1b1f3a", pos=(0, 0.6, 0.29), scale=[0.12, 0.14, 0.06]),
        mesh("ArmL", "capsule", "#eef6ffcc", pos=(-0.34, 0.5, 0.05), scale=[0.12, 0.2, 0.12], euler=(0, 0, -50), **pale),
        mesh("ArmR", "capsule", "#eef6ffcc", pos=(0.34, 0.5, 0.05), scale=[0.12, 0.2, 0.12], euler=(0, 0, 50), **pale),
    ] + [mesh(f"Tail{i}", "sphere", "#eef6ffbb", pos=(x, 0.06, 0), scale=0.2, **pale) for i, x in enumerate((-0.2, 0, 0.2))]
    parts = [
        part("Look", "IsGone", "Bob", Y, 0.12, 0.7, invert=True),
        part("Look", "IsGone", "Swing", Z, 6, 0.35, invert=True),
        part("Look/ArmL", "IsGone", "Swing", Z, 15, 0.9, invert=True), part("Look/ArmR", "IsGone", "Swing", Z, 15, 0.9, 0.5, invert=True),
    ]
    return obj("Ghost", layer="ALIVE", euler=(0, 180, 0), comps=[
        {"type": "Specter"},
        {"type": "Animator", "parts": parts},
        {"type": "SphereCollider", "isTrigger": True, "center": [0, 0.55, 0], "radius": 0.42},
        kinematic(),
    ], children=[obj("Look", children=kids),
                 obj("Mist", pos=(0, 0.1, 0), comps=[particles([0.85, 0.92, 1, 0.5], [0.85, 0.92, 1, 0], loop=True, playOnAwake=True, rate=10, speed=0.2, spread=60, lifetime=1.0, size=0.25, endSize=0.45, gravity=-0.05, radius=0.2)])])

ROPE_UNIT = 1 / 1.5  # rope length per unit of its Z scale (the rope grows 1.5 per unit of drop)

def spider(hang=0.6):
    legs = []
    for side in (-1, 1):
        for i, a in enumerate((-35, -10, 15, 40)):
            legs.append(obj(f"Leg{'L' if side < 0 else 'R'}{i}", pos=(side * 0.12, 0.0, 0.02 * i - 0.03), euler=(0, a * side, side * 35), children=[
                mesh("Upper", "capsuleX", "#2a2233", pos=(side * 0.14, 0.05, 0), scale=[0.16, 0.03, 0.03]),
                mesh("Lower", "capsule", "#2a2233", pos=(side * 0.28, -0.06, 0), scale=[0.03, 0.1, 0.03]),
            ]))
    body_kids = [
        mesh("Abdomen", "sphere", "#3b2f4a", pos=(0, 0.04, 0), scale=[0.36, 0.34, 0.36], smoothness=0.5),
        mesh("Mark", "sphere", "#d83a3a", pos=(0, 0.1, -0.15), scale=[0.12, 0.14, 0.06]),
        mesh("Head", "sphere", "#2a2233", pos=(0, -0.14, 0), scale=0.22),
        mesh("EyeL", "sphere", "#ff3b3b", pos=(-0.05, -0.14, -0.1), scale=0.06, emission="#ff3b3b", emissionStrength=0.6),
        mesh("EyeR", "sphere", "#ff3b3b", pos=(0.05, -0.14, -0.1), scale=0.06, emission="#ff3b3b", emissionStrength=0.6),
    ]
    leg_parts = [part(f"Look/{l['name']}", "IsStill", "Swing", Z, 12, 2.2, 0.25 * i, invert=True) for i, l in enumerate(legs)]
    body = obj("spider", tag="SPID", layer="ALIVE", pos=(0, -hang, 0), comps=[
        {"type": "SpiderCollider"},
        {"type": "Animator", "parts": leg_parts},
        {"type": "SphereCollider", "isTrigger": True, "radius": 0.24},
        kinematic(),
    ], children=[obj("Look", children=body_kids + legs)])
    # the thread: local Z points down (euler 90 about X); its mesh spans Z 0 … ROPE_UNIT per unit of scale
    rope = obj("rope", euler=(90, 0, 0), scale=[1, 1, hang * 1.5], children=[
        mesh("Thread", "cylinderZ", "#9aa0ad", pos=(0, 0, ROPE_UNIT / 2), scale=[0.035, 0.035, ROPE_UNIT / 2])])
    anchor = mesh("Anchor", "sphere", "#d8d8e0", scale=[0.12, 0.06, 0.12])
    return obj("Spider", comps=[{"type": "Spider"}], children=[anchor, rope, body])

# ---------------------------------------------------------------- arrow, shield, dart

def feathers(at_x, axis="x"):
    out = []
    for i, ang in enumerate((0, 120, 240)):
        out.append(obj(f"Feather{i}", pos=(at_x, 0, 0), euler=(ang, 0, 0), children=[
            mesh("Vane", "box", "#e84a4a" if i == 0 else "#fafafa", pos=(0, 0.05, 0), scale=[0.16, 0.09, 0.01], euler=(0, 0, 12))]))
    return out

def arrow():
    # points along its negative right axis
    kids = [
        mesh("Shaft", "cylinderX", "#a0703f", scale=[0.55, 0.025, 0.025]),
        mesh("Head", "box", "#b8bcc6", pos=(-0.58, 0, 0), scale=[0.1, 0.1, 0.02], euler=(0, 0, 45), smoothness=0.9),
        mesh("Nock", "sphere", "#5a3d22", pos=(0.55, 0, 0), scale=0.04),
    ] + feathers(0.46)
    return obj("Arrow", layer="ALIVE", comps=[
        {"type": "ArrowManager"},
        {"type": "BoxCollider", "isTrigger": True, "center": [-0.3, 0, 0], "size": [0.6, 0.12, 0.3]},
        kinematic(),
    ], children=[obj("Look", children=kids)])

def shield():
    # worn, its local X faces the way the hero faces
    return obj("Shield", layer="ALIVE", comps=[
        {"type": "Shield"},
        {"type": "BoxCollider", "size": [0.12, 0.5, 0.5]},
        {"type": "Rigidbody", "mass": 0.3, "constraints": "FreezeRotation, FreezePositionZ"},
    ], children=[
        mesh("Disc", "cylinderX", "#b0743c", scale=[0.05, 0.5, 0.5], smoothness=0.3),
        mesh("Rim", "ringX", "#c9ced8", pos=(-0.02, 0, 0), scale=[0.1, 0.52, 0.52], smoothness=0.9),
        mesh("Boss", "sphere", "#e2c044", pos=(-0.05, 0, 0), scale=[0.08, 0.14, 0.14], smoothness=0.9),
        mesh("Band", "box", "#8a5528", pos=(-0.03, 0, 0), scale=[0.01, 0.48, 0.08]),
    ])

def dart():
    # points along its forward axis; the child "Dart" spins about it
    look = [
        mesh("Needle", "cylinderZ", "#c9ced8", pos=(0, 0, 0.2), scale=[0.02, 0.02, 0.12], smoothness=0.9),
        mesh("Barrel", "capsuleZ", "#3a7bd5", scale=[0.07, 0.07, 0.12], smoothness=0.6),
        mesh("Shaft", "cylinderZ", "#222831", pos=(0, 0, -0.2), scale=[0.02, 0.02, 0.1]),
    ] + [obj(f"Flight{i}", pos=(0, 0, -0.3), euler=(0, 0, a), children=[
        mesh("Vane", "box", "#ffcc33" if i % 2 else "#e84a4a", pos=(0, 0.06, 0), scale=[0.01, 0.12, 0.14])]) for i, a in enumerate((0, 90, 180, 270))]
    return obj("DartRoot", layer="ALIVE", comps=[
        {"type": "DartManager"},
        {"type": "BoxCollider", "isTrigger": True, "center": [0, 0, 0.1], "size": [0.16, 0.16, 0.45]},
        kinematic(),
    ], children=[obj("Dart", children=look)])

# ---------------------------------------------------------------- rocket, laser, cannon

def blast(name="Explosion", active=False, big=1.0):
    """A hot core, flying sparks and a puff of smoke. Shown later (inactive), it plays as it shows;
    left active, the owner plays it with its children when it blows."""
    wake = not active
    return obj(name, active=active, comps=[
        particles([1, 0.62, 0.12, 1], [0.95, 0.22, 0.05, 0], count=int(60 * big), speed=2.2 * big, spread=180, lifetime=0.45, size=0.65 * big, endSize=0.2 * big, gravity=0, maxParticles=200, radius=0.15 * big, playOnAwake=wake),
    ], children=[
        obj("Sparks", comps=[particles([1, 0.85, 0.3, 1], [1, 0.2, 0.05, 0], count=int(50 * big), speed=6 * big, spread=180, lifetime=0.5, size=0.16 * big, endSize=0.03, gravity=0.6, playOnAwake=wake)]),
        obj("Smoke", comps=[particles([0.38, 0.36, 0.36, 0.4], [0.35, 0.35, 0.35, 0], count=int(14 * big), speed=1.4 * big, spread=180, lifetime=0.9, size=0.3 * big, endSize=0.7 * big, gravity=-0.2, playOnAwake=wake)])])

def rocket():
    # flies along its forward axis; the flame burns at the tail
    kids = [
        mesh("Body", "cylinderZ", "#f2f2f2", scale=[0.2, 0.2, 0.28], smoothness=0.6),
        mesh("Band", "cylinderZ", "#e53935", pos=(0, 0, 0.1), scale=[0.21, 0.21, 0.06], smoothness=0.6),
        mesh("Nose", "sphere", "#e53935", pos=(0, 0, 0.3), scale=[0.2, 0.2, 0.3], smoothness=0.6),
        mesh("Window", "sphere", "#6ec6ff", pos=(0, 0.09, 0.08), scale=[0.07, 0.05, 0.07], smoothness=0.9),
    ] + [mesh(f"Fin{i}", "box", "#e53935", pos=(0.12 * dx, 0.12 * dy, -0.22), scale=[0.02 + 0.1 * abs(dx), 0.02 + 0.1 * abs(dy), 0.16])
         for i, (dx, dy) in enumerate(((1, 0), (-1, 0), (0, 1), (0, -1)))]
    flame = obj("Flame", pos=(0, 0, -0.34), euler=(-90, 0, 0), comps=[
        particles([1, 0.95, 0.5, 1], [1, 0.3, 0.05, 0], loop=True, playOnAwake=True, rate=45, speed=2.2, spread=12, lifetime=0.22, size=0.2, endSize=0.04, gravity=0)])
    return obj("Rocket", layer="ALIVE", comps=[
        {"type": "RocketManager", "explodeVFX": "Explosion"},
        {"type": "BoxCollider", "isTrigger": True, "size": [0.22, 0.22, 0.7]},
        kinematic(),
    ], children=[obj("Look", children=kids), flame, obj("explode", pos=(0, 0, 0.35)), blast()])

def launcher():
    return obj("Launcher", children=[
        mesh("Rail", "box", "#5d6470", pos=(0, -0.16, 0), scale=[0.14, 0.06, 0.8], smoothness=0.6),
        mesh("Leg", "box", "#5d6470", pos=(0, -0.4, -0.2), scale=[0.08, 0.45, 0.08]),
    ])

def laser():
    kids = [
        mesh("Box", "roundedBox", "#3d4450", scale=[0.36, 0.36, 0.42], smoothness=0.6),
        mesh("Barrel", "cylinderZ", "#2a2f38", pos=(0, 0, 0.26), scale=[0.16, 0.16, 0.06], smoothness=0.8),
        mesh("Lens", "sphere", "#ff2d2d", pos=(0, 0, 0.32), scale=[0.13, 0.13, 0.06], emission="#ff2d2d", emissionStrength=1.0, smoothness=0.9),
        mesh("Fin", "box", "#ff2d2d", pos=(0, 0.2, 0), scale=[0.04, 0.05, 0.3], emission="#ff2d2d", emissionStrength=0.5),
    ]
    glow = obj("Glow", pos=(0, 0, 0.34), euler=(90, 0, 0), comps=[
        particles([1, 0.25, 0.2, 0.8], [1, 0.1, 0.1, 0], loop=True, playOnAwake=True, rate=12, speed=0.15, spread=90, lifetime=0.4, size=0.16, endSize=0.05, gravity=0)])
    return obj("Laser", layer="ALIVE", comps=[
        {"type": "LaserManager", "isMoveStart": False},
        {"type": "LineRenderer", "width": 0.09, "color": "#ff3b30", "endColor": "#ff8a80", "enabled": False},
        {"type": "BoxCollider", "isTrigger": True, "size": [0.4, 0.4, 0.4]},
        kinematic(),
    ], children=[obj("Look", children=kids), glow])

def cannon_shot():
    return obj("Shot", active=False, comps=[
        {"type": "BombManager", "bombEft": "Blast"},
        {"type": "SphereCollider", "radius": 0.5},
        {"type": "Rigidbody", "mass": 1, "constraints": "FreezePositionZ"},
    ], scale=0.34, children=[
        obj("Object001", children=[mesh("Ball", "sphere", "#26282e", smoothness=0.7)]),
        dict(blast("Blast", active=True, big=1.2), scale=3),
    ])

def cannon():
    # shoots along the muzzle's down axis: point the muzzle's up axis back into the barrel
    kids = [
        mesh("Barrel", "cylinder", "#383c45", pos=(0, 0.05, 0), scale=[0.42, 0.4, 0.42], smoothness=0.7),
        mesh("Lip", "ringY", "#4a4f59", pos=(0, -0.36, 0), scale=[0.5, 0.3, 0.5], smoothness=0.8),
        mesh("Breech", "sphere", "#383c45", pos=(0, 0.45, 0), scale=0.44, smoothness=0.7),
        mesh("Band", "cylinder", "#c9a23a", pos=(0, 0.2, 0), scale=[0.45, 0.04, 0.45], smoothness=0.8),
    ]
    return obj("Cannon", comps=[{"type": "LaserCannon", "projectile": "Shot", "spawnTsf": "Muzzle", "speed": 300}],
               children=[obj("Look", children=kids), obj("Muzzle", pos=(0, -0.55, 0)), cannon_shot()])

# ---------------------------------------------------------------- bombs

def fuse_bomb():
    body = [
        mesh("Shell", "sphere", "#23252b", pos=(0, 0.4, 0), scale=0.8, smoothness=0.75),
        mesh("Shine", "sphere", "#ffffff", pos=(-0.17, 0.58, -0.3), scale=[0.1, 0.12, 0.04], emission="#ffffff", emissionStrength=0.4),
        mesh("Cap", "cylinder", "#8f949e", pos=(0, 0.8, -0.05), scale=[0.22, 0.06, 0.22], smoothness=0.8),
        obj("Fuse", pos=(0, 0.82, -0.08), euler=(-25, 0, 0), comps=[
            {"type": "TweenAnimation", "animationType": "Scale", "endValue": [1, 0.45, 1], "duration": 25, "ease": "Linear"}],
            children=[mesh("Cord", "cylinder", "#c8a165", pos=(0, 0.06, 0), scale=[0.045, 0.06, 0.045])]),
    ]
    return obj("Bomb", layer="ALIVE", comps=[
        {"type": "BombManager", "bombEft": "Blast"},
        {"type": "SphereCollider", "center": [0, 0.4, 0], "radius": 0.4},
        {"type": "Rigidbody", "mass": 1, "constraints": "FreezeRotation, FreezePositionZ"},
    ], children=[obj("Object001", children=body), dict(blast("Blast", active=True, big=1.3), pos=[0, 0.4, 0])])

def plunger_bomb(range_=1.2):
    crates = obj("Crump", pos=(1.0, 0.2, 0), scale=[0.55, 0.4, 0.4], comps=[
        mr("roundedBox", "#c62828", smoothness=0.3),
    ], children=[dict(blast("BombEft", active=True, big=1.6), scale=[1.8, 2.5, 2.5]),
                 mesh("Label", "box", "#ffe082", pos=(0, 0, -0.52), scale=[0.6, 0.35, 0.02])])
    # the plunger's local Z points down (euler 90 about X), so the handle "d" is pushed in along +Z
    plunger = obj("Plunger", layer="ALIVE", euler=(90, 0, 0), comps=[
        {"type": "CtrlBomb", "dmgRangeRadiu": range_},
        {"type": "BoxCollider", "center": [0, 0, -0.3], "size": [0.5, 0.45, 0.6]},
    ], children=[
        mesh("Box", "roundedBox", "#8d6e63", pos=(0, 0, -0.2), scale=[0.42, 0.36, 0.4], smoothness=0.2),
        mesh("Plate", "box", "#ffca28", pos=(0, -0.185, -0.2), scale=[0.3, 0.01, 0.22]),
        obj("d", pos=(0, 0, -0.62), children=[
            mesh("Rod", "cylinderZ", "#9e9e9e", pos=(0, 0, 0.12), scale=[0.04, 0.04, 0.12], smoothness=0.9),
            mesh("Handle", "cylinderX", "#424242", scale=[0.3, 0.05, 0.05], smoothness=0.5),
        ]),
    ])
    wire = obj("Wire", children=[mesh("Cable", "cylinderX", "#1e1e1e", pos=(0.5, 0.03, 0.05), scale=[0.4, 0.015, 0.015])])
    return obj("PlungerBomb", children=[crates, plunger, wire])

def pop_bomb():
    return obj("PopBomb", layer="ALIVE", comps=[
        {"type": "PopBomb", "bombVFX": "Blast"},
        {"type": "SphereCollider", "radius": 0.3},
        {"type": "Rigidbody", "mass": 0.5, "useGravity": False, "constraints": "FreezeRotation, FreezePositionZ"},
    ], children=[
        mesh("Shell", "sphere", "#2b2d33", scale=0.6, smoothness=0.75),
        mesh("Stripe", "ringY", "#e53935", scale=[0.62, 0.2, 0.62]),
        mesh("WingL", "roundedBox", "#eceff1", pos=(-0.38, 0.1, 0), scale=[0.3, 0.04, 0.2], euler=(0, 0, 15)),
        mesh("WingR", "roundedBox", "#eceff1", pos=(0.38, 0.1, 0), scale=[0.3, 0.04, 0.2], euler=(0, 0, -15)),
        obj("Spark", pos=(0, 0.32, 0), comps=[particles([1, 0.95, 0.6, 1], [1, 0.4, 0.1, 0], loop=True, playOnAwake=True, rate=30, speed=1.0, spread=70, lifetime=0.25, size=0.1, endSize=0.02, gravity=0.3)]),
        dict(blast("Blast", active=True, big=1.2)),
    ])

def prefabs():
    return {
        "zombie": zombie(), "sniper": sniper(), "ghost": ghost(), "spider": spider(),
        "arrow": arrow(), "shield": shield(), "dart": dart(), "rocket": rocket(), "launcher": launcher(),
        "laser": laser(), "cannon": cannon(), "bomb": fuse_bomb(), "plungerBomb": plunger_bomb(), "popBomb": pop_bomb(),
    }

# ---------------------------------------------------------------- placing them

def at(name, prefab, x, y=0, z=-1.45, euler=None, comps=None, children=None, **kw):
    o = {"name": name, "prefab": P + prefab, "pos": r3((x, y, z))}
    if euler is not None: o["euler"] = r3(euler)
    if comps: o["components"] = comps
    if children: o["children"] = children
    o.update(kw)
    return o

def call(target, method, component=None, args=None):
    c = {"target": target, "method": method}
    if component: c["component"] = component
    if args is not None: c["args"] = args
    return c

def main():
    for name, tree in prefabs().items():
        A.write(f"content/prefabs/enemies/{name}.json", tree)
    from enemy_levels import fixtures, content_levels
    for name, lv in fixtures().items():
        A.write(f"tests/Game.Tests/Enemies/Fixtures/levels/{name}.json", lv)
    for name, lv in content_levels().items():
        A.write(f"content/levels/{name}.json", lv)

if __name__ == "__main__":
    sys.path.insert(0, HERE)
    main()
