#!/usr/bin/env python3
"""Writes the goal and trigger level files: the test fixtures beside this script and the shipped
goal levels content/levels/Lv391-Lv393.

The levels are regular grids of parts (balls in a funnel, walls of a bottle), so they are kept
as this script; run it again after changing a part:  python3 tests/Game.Tests/Goals/Fixtures/make_levels.py
"""
import json, os

FIXTURES = os.path.dirname(os.path.abspath(__file__))

STONE = {"color": "#8d929b", "smoothness": 0.15}
GLASS = {"color": "#9fd8ff66", "transparent": True, "smoothness": 0.95, "emission": "#bfe8ff", "emissionStrength": 0.1}
GLASS_EDGE = {"color": "#eaf8ffdd", "transparent": True, "smoothness": 1.0, "emission": "#ffffff", "emissionStrength": 0.25}
GOLD = {"color": "#e8b730", "emission": "#ffcf40", "emissionStrength": 0.35, "smoothness": 0.8}
GEM = {"color": "#3fe6ff", "emission": "#35d0ff", "emissionStrength": 0.9, "smoothness": 1.0}
LAVA = {"color": "#ff6a1a", "emission": "#ff4a00", "emissionStrength": 1.2}
BALL = {"color": "#ffd23a", "emission": "#ffb000", "emissionStrength": 0.3, "smoothness": 0.6}
WOOD = {"color": "#9a6a3c", "smoothness": 0.2}
CRATE = {"color": "#c98a4a", "smoothness": 0.0}


def obj(name, pos=None, children=None, components=None, **extra):
    o = {"name": name}
    if pos is not None:
        o["pos"] = pos
    o.update(extra)
    if components:
        o["components"] = components
    if children:
        o["children"] = children
    return o


def renderer(mesh, material, **extra):
    c = {"type": "MeshRenderer", "mesh": mesh, "material": material}
    c.update(extra)
    return c


def wall(name, pos, size, material=STONE):
    return obj(name, pos, scale=size, components=[renderer("box", material), {"type": "BoxCollider"}])


def pin(name, joint, side="right", move=9):
    """A real pull pin (prefabs/pins): the ring at the joint, the 6-unit shaft reaching away
    from it, pulled out towards the ring's side."""
    kind = "MoveRight" if side == "right" else "MoveLeft"
    return {"name": name, "prefab": "prefabs/pins/pin" + side.capitalize(), "pos": joint,
            "children": [{"name": "Stick", "components": [{"type": kind, "moveDis": move}]}]}


def ball(name, pos, tag="BALL", material=BALL, radius=0.26):
    return obj(name, pos, tag=tag, scale=radius * 2,
               components=[renderer("sphere", material),
                           {"type": "SphereCollider", "radius": 0.5},
                           {"type": "Rigidbody", "mass": 0.2, "constraints": 120}])


def ball_grid(cols, rows, x0, y0, step=0.56, **kw):
    out = []
    for r in range(rows):
        for c in range(cols):
            x = round(x0 + c * step + (step / 2 if r % 2 else 0), 3)
            out.append(ball(f"Ball{len(out):02d}", [x, round(y0 + r * step, 3), 0], **kw))
    return out


def hero(pos, **extra):
    return obj("Chara", pos, tag="CHARA", layer="ALIVE", euler=[0, 90, 0], children=[
        obj("Body", [0, 0, 0], scale=[0.7, 0.55, 0.7],
            components=[renderer("capsule", {"color": "#3a78d8", "smoothness": 0.4})]),
        obj("Head", [0, 0.85, 0], scale=0.55, components=[renderer("sphere", {"color": "#ffd7b0"})]),
    ], components=[
        {"type": "CharaManager", "isCheckDoor": True, "offsetY": 0.5},
        {"type": "CapsuleCollider", "radius": 0.35, "height": 1.6},
        {"type": "Rigidbody", "useGravity": False, "constraints": 120, "mass": 1},
    ], **extra)


def level(name, children, **root):
    r = {"name": name, "components": [{"type": "LevelItem", "fov": 0}] + root.pop("components", [])}
    r.update(root)
    r["children"] = [obj("Door", [6, -9, 0], tag="DOOR")] + children
    return r


def percent_text(y):
    return obj("Percent", [0, y, -0.6], components=[
        {"type": "TextLabel3D", "text": "0%", "fontSize": 0.8, "color": "#ffffff", "faceCamera": True}])


def bottle(pos, width=2.6, height=3.0):
    """Glass bottle: two walls and a bottom that hold the balls, a glass body, the catch trigger."""
    half = width / 2
    return obj("Bottle", pos, components=[
        {"type": "CollectBottle", "e_Type": "Bottle"},
        {"type": "BoxCollider", "isTrigger": True, "size": [width - 0.4, height - 0.5, 1], "center": [0, 0.1, 0]},
    ], children=[
        percent_text(height / 2 + 1.5),
        obj("Glass", [0, 0, 0.05], scale=[half * 1.02, height / 2, half * 0.6],
            components=[renderer("cylinderY", GLASS)]),
        obj("Neck", [0, height / 2 + 0.15, 0], scale=[width + 0.2, 0.12, 1.0], components=[renderer("box", GLASS_EDGE)]),
        wall("WallL", [-half, 0, 0], [0.15, height, 1], GLASS_EDGE),
        wall("WallR", [half, 0, 0], [0.15, height, 1], GLASS_EDGE),
        wall("Bottom", [0, -height / 2, 0], [width, 0.2, 1], GLASS_EDGE),
    ])


def box(pos, width=3.0, height=2.2):
    """Wooden box: children 0 and 1 are the shining front and rim; walls hold the balls."""
    half = width / 2
    return obj("Box", pos, components=[
        {"type": "CollectBottle", "e_Type": "Box"},
        {"type": "BoxCollider", "isTrigger": True, "size": [width - 0.4, height - 0.4, 1], "center": [0, 0.1, 0]},
    ], children=[
        obj("Front", [0, -height / 4, -0.45], scale=[width, height / 2, 0.08], components=[renderer("box", dict(CRATE))]),
        obj("Rim", [0, height / 2, 0], scale=[width + 0.2, 0.16, 1.1], components=[renderer("box", dict(WOOD))]),
        percent_text(height / 2 + 1.5),
        wall("WallL", [-half, 0, 0], [0.2, height, 1], WOOD),
        wall("WallR", [half, 0, 0], [0.2, height, 1], WOOD),
        wall("Bottom", [0, -height / 2, 0], [width, 0.2, 1], WOOD),
    ])


def funnel(y, pin_name="Pin"):
    """A hopper standing on the pin: pulling it lets every ball drop at once."""
    return [
        wall("FunnelL", [-1.9, y + 1.3, 0], [0.3, 3.2, 1]),
        wall("FunnelR", [1.9, y + 1.3, 0], [0.3, 3.2, 1]),
        pin(pin_name, [2.35, y - 0.35, 0], "right"),
    ]


def checker(mode, zone_y, count_at, radius, dividend=2, is_init=True, settle_y=None, zone_size=(14, 0.6, 2)):
    children = []
    if settle_y is not None:
        children.append(obj("maxHighPos", [0, settle_y, 0]))
    return obj("Checker", [0, 0, 0], children=children, components=[
        {"type": "CurvedBottleCheckMachine", "e_Mode": mode, "e_CheckType": "Sphere",
         "center": count_at, "radius": radius, "dividend": dividend, "isInit": is_init,
         "itemFater": "../Balls" if not is_init else None},
        {"type": "BoxCollider", "isTrigger": True, "center": [0, zone_y, 0], "size": list(zone_size)},
    ])


def bottle_level():
    """Twenty balls over a glass bottle (settle-checked); caught balls over 10 win."""
    balls = ball_grid(5, 4, -1.15, 5.3)
    return level("GoalBottle", [
        hero([-5.5, -8.85, 0]),
        *funnel(5.0),
        obj("BallTemplate", [0, 0, 0], children=[obj("Balls", [0, 0, 0], children=balls)]),
        obj("BallRoot", [0, 0, 0]),
        bottle([0, -3.5, 0]),
        checker("SemiAuto", -9.0, [0, 6.1, 0], 2.2, settle_y=-8.0),
        wall("Floor", [0, -9.9, 0], [14, 0.4, 1.5]),
        wall("Ledge", [-3.2, -5.5, 0], [2.4, 0.3, 1]),
    ], components=[{"type": "LevelInitialize", "child": "BallTemplate/Balls", "father": "BallRoot"}])


def box_level():
    """Twenty balls over a box; the checker's floor zone loses when more than half fall past."""
    balls = ball_grid(5, 4, -1.15, 5.3)
    return level("GoalBox", [
        hero([-5.5, -8.85, 0]),
        *funnel(5.0),
        obj("Balls", [0, 0, 0], children=balls),
        box([0, -3.0, 0]),
        checker("Auto", -9.0, [0, 6.1, 0], 2.2, is_init=False),
        wall("Floor", [0, -9.9, 0], [14, 0.4, 1.5]),
    ])


def gem(name, pos):
    return obj(name, pos, tag="GEM", scale=0.9, euler=[0, 22.5, 0], components=[
        {"type": "Gem"}, renderer("gem", GEM), {"type": "SphereCollider", "radius": 0.45}])


def gem_level():
    """Two gems on a shelf, a pot of lava over each held by its own pin, the hero walking in from the left."""
    def lava_pot(name, x, floor_y):
        balls = [ball(f"Lava{i}", [round(x - 0.5 + (i % 3) * 0.5, 3), round(floor_y + 0.45 + (i // 3) * 0.5, 3), 0],
                      tag="LAVA", material=LAVA) for i in range(6)]
        return obj(name, [0, 0, 0], children=balls)
    return level("GoalGem", [
        hero([-6.0, -2.75, 0]),
        obj("Gems", [0, 0, 0], children=[gem("GemA", [-3.0, -2.9, 0]), gem("GemB", [3.0, -2.9, 0])]),
        wall("Shelf", [0, -3.8, 0], [14, 0.4, 1.5]),
        lava_pot("LavaA", -3.0, 2.9), lava_pot("LavaB", 3.0, 2.2),
        pin("PinA", [-5.3, 2.9, 0], "left"), pin("PinB", [5.3, 2.2, 0], "right"),
        wall("PotA_L", [-4.3, 4.0, 0], [0.25, 2.2, 1]), wall("PotA_R", [-1.7, 4.0, 0], [0.25, 2.2, 1]),
        wall("PotB_L", [1.7, 3.3, 0], [0.25, 2.2, 1]), wall("PotB_R", [4.3, 3.3, 0], [0.25, 2.2, 1]),
    ])


def trigger_level():
    """Scenery pieces on one floor: a tag trigger wired to the level-lost operation, a counting
    trigger, an automatic door, a bonus coin, a ball sink and the restart door."""
    return level("GoalTriggers", [
        hero([-6.0, -2.75, 0]),
        wall("Floor", [0, -3.8, 0], [14, 0.4, 1.5]),
        obj("LoseZone", [-4.0, -2.9, 0], components=[
            {"type": "TriggerManager", "tag": "CHARA", "triggerDoDelay": 1, "isTriggerOnce": True, "isNotShow": True,
             "triggerDo": [{"target": "../Lost", "component": "SetGameOver", "method": "_SetGameOver"}]},
            {"type": "BoxCollider", "isTrigger": True, "size": [0.6, 2, 1]},
        ]),
        obj("Lost", [0, 8, 0], components=[{"type": "SetGameOver"}]),
        obj("CountZone", [-2.5, 2.0, 0], components=[
            {"type": "TriggerManager", "tag": "LAVA", "triggerDoDelay": 0.5, "isTriggerOnce": True,
             "triggerDo": [{"target": "../Counter", "method": "Translate", "args": [[1, 0, 0]]}]},
            {"type": "BoxCollider", "isTrigger": True, "size": [1.2, 0.6, 1]},
        ]),
        obj("Counter", [0, 9, 0]),
        ball("Drop", [-2.5, 3.8, 0], tag="LAVA", material=LAVA),
        pin("DropPin", [-5.3, 3.4, 0], "left"),
        obj("SinkBall", [4.0, 3.45, 0], children=[ball("Ball", [0, 0, 0])]),
        obj("Sink", [4.0, 1.0, 0], components=[{"type": "HideItems"}, {"type": "BoxCollider", "isTrigger": True, "size": [1.5, 0.6, 1]}]),
        pin("SinkPin", [6.4, 3.0, 0], "right"),
        obj("Bonus", [-1.0, -2.6, 0], components=[{"type": "CoinBonus"}, {"type": "SphereCollider", "isTrigger": True, "radius": 0.5}],
            children=[obj("Coin", [0, 0, 0], scale=[0.8, 0.8, 0.07],
                          components=[renderer("cylinderZ", GOLD)])]),
        obj("DoorSet", [1.5, -2.6, 0], children=[
            obj("Sensor", [-0.7, 0, 0], components=[{"type": "AutoDoor",
                "DoorHideDo": [{"target": "../../Opened", "method": "SetActive", "args": [True]}]},
                {"type": "BoxCollider", "isTrigger": True, "size": [0.5, 2, 1]}]),
            obj("AutoDoor", [0, 0, 0], scale=[0.3, 2.0, 1.0], components=[renderer("box", WOOD)]),
        ]),
        obj("Opened", [0, 7, 0], active=False),
        obj("RestartDoor", [5.0, -2.6, 0], components=[
            {"type": "DoorManager"}, renderer("box", {"color": "#6b3d1f"}),
            {"type": "BoxCollider", "isTrigger": True}], scale=[1.0, 2.0, 0.3]),
        obj("Wobble", [0, 6, 0], scale=[1.2, 0.2, 0.2], components=[{"type": "ShakeAnim"}, renderer("box", WOOD)]),
        obj("Smoke", [3, 6, 0], components=[{"type": "SelfDestruct", "selfdestruct_in": 4}]),
        obj("Keeper", [-3, 6, 0], components=[{"type": "SelfDestruct", "selfdestruct_in": 0}]),
    ])


def write(path, tree):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as f:
        json.dump(tree, f, indent=1)
        f.write("\n")


def strip_none(o):
    if isinstance(o, dict):
        return {k: strip_none(v) for k, v in o.items() if v is not None}
    if isinstance(o, list):
        return [strip_none(v) for v in o]
    return o


CONTENT_LEVELS = os.path.join(FIXTURES, "..", "..", "..", "..", "content", "levels")

# Shipped copies of the goal levels, numbered in a block the level designers can keep or move.
SHIPPED = {
    391: (gem_level, "Two gems under two pots of lava: pull the pins so only one gem burns, then fetch the other.", None),
    392: (bottle_level, "Twenty balls over a glass bottle: pull the pin and catch more than half.", ["Pin"]),
    394: (box_level, "Twenty balls over a shining box: more than half must land in it.", ["Pin"]),
}


def shipped(number, make, note, solution):
    tree = strip_none(make())
    tree = {"//": note, **tree}
    tree["name"] = f"Lv{number:03d}"
    if solution:
        tree["solution"] = solution
    return tree


if __name__ == "__main__":
    for name, make in [("GoalBottle", bottle_level), ("GoalBox", box_level), ("GoalGem", gem_level), ("GoalTriggers", trigger_level)]:
        write(os.path.join(FIXTURES, name + ".json"), strip_none(make()))
    for number, (make, note, solution) in SHIPPED.items():
        write(os.path.normpath(os.path.join(CONTENT_LEVELS, f"Lv{number:03d}.json")), shipped(number, make, note, solution))
