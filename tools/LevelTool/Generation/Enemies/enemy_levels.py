"""The enemy and weapon levels (Lv501 ...) and the test fixtures, built by build_enemy_content.py.

Every content level has the same frame: the hero waits on the left behind the gate pin, the exit
door stands on the right (or the left), and between them waits one enemy or weapon with the
control that deals with it. The recorded solution wins; pulling the gate first (or the decoy)
loses."""
import build_actor_content as A
from build_actor_content import obj, mesh, mr
from build_enemy_content import at, call

HERO_LOOK = 1.45  # the hero's side look passes over the enemies (all under 1.35)

def hero(x=-2.9, yaw=90):
    return A.hero_at(x, euler=(0, yaw, 0), offset_y=HERO_LOOK)

def gate(x=-2.1, finish=None):
    return A.game_pin("PinGate", "MoveUp", x, 2.9, finish=finish)

ROOM_HEIGHT = 6.0

def lv(name, kids, note, solution, chara=None, door=True, door_x=2.4, puzzle=None):
    level = A.game_level(name, kids, chara=chara or hero(), door=door, door_x=door_x, solution=solution, note=note)
    # a lower room than the actors' levels, seen a little closer: the enemies read at a glance
    level["children"][0] = A.frame(height=ROOM_HEIGHT)
    level["components"][0]["fov"] = 36
    level["pos"] = [0, 0.4 - ROOM_HEIGHT / 2 - 0.2, 0]
    if puzzle: level["//puzzle"] = puzzle
    return level

def walking_zombie(x, right=False, name="Zombie"):
    return at(name, "zombie", x, euler=(0, 90 if right else -90, 0),
              comps=[{"type": "ZombManager", "isMoveStart": True, "isStartRight": right}])

def standing(name, prefab, x, yaw=-90, y=0, comps=None):
    return at(name, prefab, x, y=y, euler=(0, yaw, 0), comps=comps)

def wolf(x, yaw=-90):
    return {"name": "Wolf", "prefab": "prefabs/actors/animals/smallPredator", "pos": [x, 0, -1.45], "euler": [0, yaw, 0]}

def bow(x, y):
    """A little bow stand the arrow rests on (scenery)."""
    return obj("Bow", pos=(x, y, -1.45), children=[
        mesh("Post", "box", "#7b5a3a", pos=(0.35, -0.32, 0), scale=[0.08, 0.62, 0.08]),
        mesh("Limb", "ringZ", "#8d6238", pos=(0.45, 0, 0), scale=[0.25, 0.5, 0.25]),
    ])

def cage_block(name, x):
    bars = [mesh(f"Bar{i}", "cylinder", "#8a8f99", pos=(0, 0, -0.3 + 0.2 * i), scale=[0.35, 0.5, 0.15], smoothness=0.7) for i in range(4)]
    return obj(name, tag="CAGE", pos=(x, 0.85, -1.45), scale=[0.3, 1.7, 1.0], comps=[
        {"type": "BoxCollider"}], children=bars + [
        mesh("Top", "roundedBox", "#6d737d", pos=(0, 0.5, 0), scale=[1.6, 0.06, 1.0]),
        mesh("Lock", "roundedBox", "#d9b23a", pos=(0, 0, -0.55), scale=[0.9, 0.1, 0.08])])

def content_levels():
    L = {}
    L["Lv501"] = lv("Lv501", [
        walking_zombie(-0.4),
        A.game_pin("PinBomb", "MoveRight", 3.3, 3.2, scale=0.75),
        at("Bomb", "bomb", -1.35, y=3.32),
        gate(),
    ], "A zombie shambles up to the gate: drop the bomb on it before opening the gate.",
        ["PinBomb/Ring", 3.0, "PinGate/Ring"])
    L["Lv502"] = lv("Lv502", [
        standing("Sniper", "sniper", 0.6, yaw=180),
        obj("Shelf", pos=(3.15, 2.45, -1.45), children=[mesh("Plank", "roundedBox", "#8d919c", scale=[0.7, 0.12, 0.8])]),
        at("Rocket", "rocket", 3.0, y=2.8, euler=(42.5, -90, 0)),
        at("Launcher", "launcher", 3.0, y=2.8, euler=(42.5, -90, 0)),
        A.game_pin("PinRocket", "MoveRight", 3.3, 2.1, scale=0.35),
        gate(),
    ], "The sniper shoots whoever walks into its line: clear the rocket's view of it first.",
        ["PinRocket/Ring", 3.0, "PinGate/Ring"])
    L["Lv503"] = lv("Lv503", [
        walking_zombie(-0.4),
        A.game_pin("PinGhost", "MoveRight", 3.3, 3.2, scale=0.75,
                   finish=[call("../../Ghost", "DOPlay", "TweenAnimation")]),
        at("Ghost", "ghost", -1.5, y=3.35, comps=[
            {"type": "TweenAnimation", "animationType": "LocalMove", "endValue": [0, -3.2, 0], "isRelative": True,
             "duration": 1.6, "loops": 2, "loopType": "Yoyo", "ease": "InOutSine", "autoPlay": False}]),
        gate(),
    ], "The ghost swoops through whatever stands below its perch: let it take the zombie, then open the gate.",
        ["PinGhost/Ring", 4.0, "PinGate/Ring"])
    L["Lv504"] = lv("Lv504", [
        at("Spider", "spider", -1.4, y=3.6, comps=[{"type": "Spider", "dis": 2.0, "backDelay": 0.8, "moveSpd": 1.5}]),
        A.game_pin("PinBomb", "MoveLeft", -3.3, 4.7, scale=0.55),
        at("PopBomb", "popBomb", -1.4, y=5.15, comps=[{"type": "PopBomb", "vel": [0, -2.5, 0]}]),
        gate(),
    ], "A spider drops on whoever passes under it: send the flying bomb down its thread first.",
        ["PinBomb/Ring", 2.5, "PinGate/Ring"])
    L["Lv505"] = lv("Lv505", [
        walking_zombie(0.2),
        bow(1.5, 0.65),
        at("Arrow", "arrow", 1.5, y=0.65),
        A.game_pin("PinArrow", "MoveRight", 3.3, 1.75, scale=0.3, finish=[call("../../Arrow", "_Check", "ArrowManager")]),
        gate(),
    ], "The archer shoots at the first body in its line: loose the arrow at the zombie, then open the gate.",
        ["PinArrow/Ring", 2.5, "PinGate/Ring"])
    L["Lv506"] = lv("Lv506", [
        bow(1.5, 0.65),
        at("Arrow", "arrow", 1.5, y=0.65),
        A.game_pin("PinShield", "MoveLeft", -3.3, 1.95, scale=0.17),
        at("Shield", "shield", -2.85, y=2.3),
        gate(finish=[call("../../Arrow", "shoot", "ArrowManager", [True])]),
    ], "Opening the gate looses the arrow: give the hero the shield first.",
        ["PinShield/Ring", 2.0, "PinGate/Ring"])
    L["Lv507"] = lv("Lv507", [
        wolf(0.3),
        at("Dart", "dart", 2.3, y=0.45, euler=(0, -90, 0), comps=[
            {"type": "TweenAnimation", "animationType": "LocalMove", "endValue": [-5.5, 0, 0], "isRelative": True,
             "duration": 2.2, "ease": "Linear", "autoPlay": False}]),
        A.game_pin("PinDart", "MoveRight", 3.3, 1.75, scale=0.2, finish=[call("../../Dart", "DOPlay", "TweenAnimation")]),
        gate(),
    ], "A wolf blocks the way: throw the dart at it before the hero sets off.",
        ["PinDart/Ring", 3.5, "PinGate/Ring"])
    L["Lv508"] = lv("Lv508", [
        walking_zombie(2.5),
        at("Laser", "laser", 3.2, y=0.55, euler=(0, -90, 0)),
        A.game_pin("PinShade", "MoveUp", 2.85, 1.9, scale=0.28),
        A.game_pin("PinGate", "MoveUp", -1.2, 2.9),
    ], "The laser burns the first body in its line: keep it covered and lead the hero away from the zombie.",
        ["PinGate/Ring"], chara=hero(-0.2, yaw=-90), door_x=-3.2)
    L["Lv509"] = lv("Lv509", [
        walking_zombie(-0.4),
        at("Cannon", "cannon", -1.5, y=5.0),
        A.game_pin("PinFire", "MoveRight", 3.3, 5.3, scale=0.3, finish=[call("../../Cannon", "fireProjectile", "LaserCannon")]),
        gate(),
    ], "The cannon above the gate fires one lit shot: fire it at the zombie, then open the gate.",
        ["PinFire/Ring", 3.0, "PinGate/Ring"])
    L["Lv510"] = lv("Lv510", [
        cage_block("Cage", 0.4),
        A.game_pin("PinBomb", "MoveRight", 3.3, 3.2, scale=0.55),
        at("Bomb", "bomb", 0.4, y=3.32),
        A.game_pin("PinDoorBomb", "MoveRight", 3.3, 4.6, scale=0.2),
        at("DoorBomb", "bomb", 2.85, y=4.72),
        gate(),
    ], "Bars block the way: bomb the bars, never the door.",
        ["PinBomb/Ring", 2.0, "PinGate/Ring"])
    L["Lv511"] = lv("Lv511", [
        standing("Zombie", "zombie", 1.2, yaw=-90),
        at("PlungerBomb", "plungerBomb", 0, y=0, children=[
            {"name": "Crump", "pos": [1.75, 0.2, 0]},
            {"name": "Plunger", "pos": [-0.9, 2.95, 0], "components": [
                {"type": "Rigidbody", "mass": 0.4, "constraints": "FreezeRotation, FreezePositionZ"}]},
            {"name": "Wire", "pos": [-0.9, 0, 0], "scale": [2.6, 1, 1]},
        ]),
        A.game_pin("PinPlunger", "MoveRight", 0.3, 2.6, scale=0.22),
        gate(),
    ], "A charge sits beside the zombie: drop the plunger where the hero will step on it.",
        ["PinPlunger/Ring", 2.0, "PinGate/Ring"])
    L["Lv512"] = lv("Lv512", [
        wolf(0.6),
        at("PopBomb", "popBomb", 2.3, y=0.45, comps=[{"type": "PopBomb", "vel": [-2.5, 0, 0]}]),
        A.game_pin("PinBomb", "MoveUp", 1.75, 1.1, scale=0.15),
        gate(),
    ], "The flying bomb pushes at its pin: let it fly into the wolf before the hero sets off.",
        ["PinBomb/Ring", 2.5, "PinGate/Ring"])
    L["Lv513"] = lv("Lv513", [
        walking_zombie(2.0),
        at("Spider", "spider", -0.2, y=3.6, comps=[{"type": "Spider", "dis": 2.0, "backDelay": 0.8, "moveSpd": 1.5}]),
        A.game_pin("PinBomb", "MoveLeft", -3.3, 4.7, scale=0.55),
        at("PopBomb", "popBomb", -0.2, y=5.15, comps=[{"type": "PopBomb", "vel": [0, -2.5, 0]}]),
        gate(),
    ], "Let the spider take the zombie passing under it, then send the bomb down its thread, then open the gate.",
        [8.0, "PinBomb/Ring", 2.5, "PinGate/Ring"])
    L["Lv514"] = lv("Lv514", [
        walking_zombie(0.3, right=True),
        A.game_pin("PinStop", "MoveUp", 1.55, 2.9),
        A.game_pin("PinBomb", "MoveRight", 3.3, 3.3, scale=0.4),
        at("Bomb", "bomb", 1.05, y=3.42),
        gate(),
    ], "The zombie makes for the door and only the pin holds it: bomb it before freeing the way.",
        ["PinBomb/Ring", 2.5, "PinStop/Ring", 0.5, "PinGate/Ring"])
    L["Lv515"] = lv("Lv515", [
        standing("Sniper", "sniper", 0.6, yaw=180),
        A.game_pin("PinGhost", "MoveRight", 3.3, 3.2, scale=0.55,
                   finish=[call("../../Ghost", "DOPlay", "TweenAnimation")]),
        at("Ghost", "ghost", 0.6, y=3.35, comps=[
            {"type": "TweenAnimation", "animationType": "LocalMove", "endValue": [0, -3.2, 0], "isRelative": True,
             "duration": 1.6, "loops": 2, "loopType": "Yoyo", "ease": "InOutSine", "autoPlay": False}]),
        gate(),
    ], "The ghost above the sniper swoops when its pin goes: let it take the sniper before the hero walks into its sights.",
        ["PinGhost/Ring", 4.0, "PinGate/Ring"])
    return L

def fixtures():
    F = {}
    # a room with the exit door on the right and a hero who waits on the left until a test walks it
    F["room"] = A.level("Room", [], chara=A.walker(-3.0))
    F["roomNoDoor"] = A.level("RoomNoDoor", [], chara=A.walker(-3.0), door=False)
    return F
