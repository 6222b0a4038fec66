using System.Text.Json.Nodes;
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.Enemies;
using Pinworks.LevelTool.Generation.Actors;
using Pinworks.LevelTool.Generation.Assets;
using static Pinworks.LevelTool.Generation.Actors.ActorStages;
using static Pinworks.LevelTool.Generation.Enemies.ActorPieces;
using static Pinworks.LevelTool.Generation.Assets.AssetKit;

namespace Pinworks.LevelTool.Generation.Enemies;

/// <summary>The enemy and weapon levels (Lv501 …) and the enemy tests' rooms. Every level has the
/// same frame: the hero waits on the left behind the gate pin, the exit door stands on the right
/// (or the left), and between them waits one enemy or weapon with the control that deals with it.
/// The recorded solution wins; pulling the gate first (or the decoy) loses. Outside the level
/// order: played with `--template N` and `verify N`.</summary>
public static class EnemyLevels
{
    public const int First = 501, Last = 515;

    /// <summary>The hero's side look passes over the enemies (all under 1.35).</summary>
    const double HeroLook = 1.45;
    const double RoomHeight = 6.0;

    /// <summary>One enemy level: its number, the shape it shows ("zombie/bomb"), the file as written.</summary>
    public sealed record Level(int Number, string Shape, JsonObject File)
    {
        public string Name => ContentFolder.LevelName(Number);

        /// <summary>The note to its reader (what the player does).</summary>
        public string Note => (string)File["//"]!;

        /// <summary>The level as the generator's recipe: the tree without its note and solution, the
        /// solution as moves, a puzzle (a wrong order loses).</summary>
        public LevelRecipe ToRecipe()
        {
            var root = File.DeepClone().AsObject();
            root.Remove("//");
            var solution = Solution.Parse(root["solution"]!.AsArray(), out _)!;
            root.Remove("solution");
            return new LevelRecipe(Number, "enemies/" + Shape, root, solution, puzzle: true, Note);
        }
    }

    /// <summary>Every enemy level as the generator's recipe (for the level plan to place).</summary>
    public static IEnumerable<LevelRecipe> Recipes() => All().Select(l => l.ToRecipe());

    /// <summary>Every enemy level, in number order.</summary>
    public static IEnumerable<Level> All()
    {
        yield return Lv(501, "zombie/bomb", [
            WalkingZombie(-0.4),
            GamePin("PinBomb", Pull.Right, 3.3, 3.2, scale: 0.75),
            At("Bomb", "bomb", -1.35, y: 3.32),
            Gate(),
        ], "A zombie shambles up to the gate: drop the bomb on it before opening the gate.",
            Moves("PinBomb/Ring", 3.0, "PinGate/Ring"));
        yield return Lv(502, "sniper/rocket", [
            Standing("Sniper", "sniper", 0.6, yaw: 180),
            Obj("Shelf", pos: V(3.15, 2.45, Plane), children: [Mesh("Plank", "roundedBox", "#8d919c", scale: V(0.7, 0.12, 0.8))]),
            At("Rocket", "rocket", 3.0, y: 2.8, euler: V(42.5, -90, 0)),
            At("Launcher", "launcher", 3.0, y: 2.8, euler: V(42.5, -90, 0)),
            GamePin("PinRocket", Pull.Right, 3.3, 2.1, scale: 0.35),
            Gate(),
        ], "The sniper shoots whoever walks into its line: clear the rocket's view of it first.",
            Moves("PinRocket/Ring", 3.0, "PinGate/Ring"));
        yield return Lv(503, "zombie/ghost", [
            WalkingZombie(-0.4),
            GamePin("PinGhost", Pull.Right, 3.3, 3.2, scale: 0.75, finish: [Play("Ghost")]),
            At("Ghost", "ghost", -1.5, y: 3.35, comps: [Swoop()]),
            Gate(),
        ], "The ghost swoops through whatever stands below its perch: let it take the zombie, then open the gate.",
            Moves("PinGhost/Ring", 4.0, "PinGate/Ring"));
        yield return Lv(504, "spider/pop-bomb", [
            At("Spider", "spider", -1.4, y: 3.6, comps: [Drop()]),
            GamePin("PinBomb", Pull.Left, -3.3, 4.7, scale: 0.55),
            At("PopBomb", "popBomb", -1.4, y: 5.15, comps: [Flying(0, -2.5)]),
            Gate(),
        ], "A spider drops on whoever passes under it: send the flying bomb down its thread first.",
            Moves("PinBomb/Ring", 2.5, "PinGate/Ring"));
        yield return Lv(505, "zombie/arrow", [
            WalkingZombie(0.2),
            Bow(1.5, 0.65),
            At("Arrow", "arrow", 1.5, y: 0.65),
            GamePin("PinArrow", Pull.Right, 3.3, 1.75, scale: 0.3, finish: [Call("../../Arrow", nameof(ArrowManager._Check), nameof(ArrowManager))]),
            Gate(),
        ], "The archer shoots at the first body in its line: loose the arrow at the zombie, then open the gate.",
            Moves("PinArrow/Ring", 2.5, "PinGate/Ring"));
        yield return Lv(506, "arrow/shield", [
            Bow(1.5, 0.65),
            At("Arrow", "arrow", 1.5, y: 0.65),
            GamePin("PinShield", Pull.Left, -3.3, 1.95, scale: 0.17),
            At("Shield", "shield", -2.85, y: 2.3),
            Gate(finish: [Call("../../Arrow", nameof(ArrowManager.shoot), nameof(ArrowManager), new JsonArray(true))]),
        ], "Opening the gate looses the arrow: give the hero the shield first.",
            Moves("PinShield/Ring", 2.0, "PinGate/Ring"));
        yield return Lv(507, "wolf/dart", [
            Wolf(0.3),
            At("Dart", "dart", 2.3, y: 0.45, euler: V(0, -90, 0), comps: [
                Comp<TweenAnimation>((nameof(TweenAnimation.animationType), nameof(TweenAnimationType.LocalMove)), (nameof(TweenAnimation.endValue), V(-5.5, 0, 0)),
                    (nameof(TweenAnimation.isRelative), true), (nameof(TweenAnimation.duration), 2.2), (nameof(TweenAnimation.ease), nameof(Ease.Linear)), (nameof(TweenAnimation.autoPlay), false))]),
            GamePin("PinDart", Pull.Right, 3.3, 1.75, scale: 0.2, finish: [Play("Dart")]),
            Gate(),
        ], "A wolf blocks the way: throw the dart at it before the hero sets off.",
            Moves("PinDart/Ring", 3.5, "PinGate/Ring"));
        yield return Lv(508, "zombie/laser", [
            WalkingZombie(2.5),
            At("Laser", "laser", 3.2, y: 0.55, euler: V(0, -90, 0)),
            GamePin("PinShade", Pull.Up, 2.85, 1.9, scale: 0.28),
            GamePin("PinGate", Pull.Up, -1.2, 2.9),
        ], "The laser burns the first body in its line: keep it covered and lead the hero away from the zombie.",
            Moves("PinGate/Ring"), chara: Hero(-0.2, yaw: -90), doorX: -3.2);
        yield return Lv(509, "zombie/cannon", [
            WalkingZombie(-0.4),
            At("Cannon", "cannon", -1.5, y: 5.0),
            GamePin("PinFire", Pull.Right, 3.3, 5.3, scale: 0.3, finish: [Call("../../Cannon", nameof(LaserCannon.fireProjectile), nameof(LaserCannon))]),
            Gate(),
        ], "The cannon above the gate fires one lit shot: fire it at the zombie, then open the gate.",
            Moves("PinFire/Ring", 3.0, "PinGate/Ring"));
        yield return Lv(510, "cage/bomb", [
            CageBlock("Cage", 0.4),
            GamePin("PinBomb", Pull.Right, 3.3, 3.2, scale: 0.55),
            At("Bomb", "bomb", 0.4, y: 3.32),
            GamePin("PinDoorBomb", Pull.Right, 3.3, 4.6, scale: 0.2),
            At("DoorBomb", "bomb", 2.85, y: 4.72),
            Gate(),
        ], "Bars block the way: bomb the bars, never the door.",
            Moves("PinBomb/Ring", 2.0, "PinGate/Ring"));
        yield return Lv(511, "zombie/plunger-bomb", [
            Standing("Zombie", "zombie", 1.2, yaw: -90),
            At("PlungerBomb", "plungerBomb", 0, y: 0, children: [
                new JsonObject { ["name"] = "Crump", ["pos"] = Raw(V(1.75, 0.2, 0)) },
                new JsonObject
                {
                    ["name"] = "Plunger", ["pos"] = Raw(V(-0.9, 2.95, 0)),
                    ["components"] = new JsonArray(Comp<Rigidbody>((Mass, 0.4), (Constraints, Upright))),
                },
                new JsonObject { ["name"] = "Wire", ["pos"] = Raw(V(-0.9, 0, 0)), ["scale"] = Raw(V(2.6, 1, 1)) },
            ]),
            GamePin("PinPlunger", Pull.Right, 0.3, 2.6, scale: 0.22),
            Gate(),
        ], "A charge sits beside the zombie: drop the plunger where the hero will step on it.",
            Moves("PinPlunger/Ring", 2.0, "PinGate/Ring"));
        yield return Lv(512, "wolf/pop-bomb", [
            Wolf(0.6),
            At("PopBomb", "popBomb", 2.3, y: 0.45, comps: [Flying(-2.5, 0)]),
            GamePin("PinBomb", Pull.Up, 1.75, 1.1, scale: 0.15),
            Gate(),
        ], "The flying bomb pushes at its pin: let it fly into the wolf before the hero sets off.",
            Moves("PinBomb/Ring", 2.5, "PinGate/Ring"));
        yield return Lv(513, "zombie/spider/pop-bomb", [
            WalkingZombie(2.0),
            At("Spider", "spider", -0.2, y: 3.6, comps: [Drop()]),
            GamePin("PinBomb", Pull.Left, -3.3, 4.7, scale: 0.55),
            At("PopBomb", "popBomb", -0.2, y: 5.15, comps: [Flying(0, -2.5)]),
            Gate(),
        ], "Let the spider take the zombie passing under it, then send the bomb down its thread, then open the gate.",
            Moves(8.0, "PinBomb/Ring", 2.5, "PinGate/Ring"));
        yield return Lv(514, "zombie/stop/bomb", [
            WalkingZombie(0.3, right: true),
            GamePin("PinStop", Pull.Up, 1.55, 2.9),
            GamePin("PinBomb", Pull.Right, 3.3, 3.3, scale: 0.4),
            At("Bomb", "bomb", 1.05, y: 3.42),
            Gate(),
        ], "The zombie makes for the door and only the pin holds it: bomb it before freeing the way.",
            Moves("PinBomb/Ring", 2.5, "PinStop/Ring", 0.5, "PinGate/Ring"));
        yield return Lv(515, "sniper/ghost", [
            Standing("Sniper", "sniper", 0.6, yaw: 180),
            GamePin("PinGhost", Pull.Right, 3.3, 3.2, scale: 0.55, finish: [Play("Ghost")]),
            At("Ghost", "ghost", 0.6, y: 3.35, comps: [Swoop()]),
            Gate(),
        ], "The ghost above the sniper swoops when its pin goes: let it take the sniper before the hero walks into its sights.",
            Moves("PinGhost/Ring", 4.0, "PinGate/Ring"));
    }

    /// <summary>The enemy tests' rooms: the exit door on the right (or none) and a hero who waits
    /// on the left until a test walks it.</summary>
    public static IEnumerable<(string Name, JsonObject Tree)> Fixtures()
    {
        yield return ("room", ActorStages.Level("Room", [], chara: Walker(-3.0)));
        yield return ("roomNoDoor", ActorStages.Level("RoomNoDoor", [], chara: Walker(-3.0), door: false));
    }

    // ---------------------------------------------------------------- the pieces a level places

    /// <summary>A zombie walking from <paramref name="x"/> (to the right when <paramref name="right"/>).</summary>
    public static JsonObject WalkingZombie(N x, bool right = false, string name = "Zombie") =>
        At(name, "zombie", x, euler: V(0, right ? 90 : -90, 0),
            comps: [Comp<ZombManager>((nameof(ZombManager.isMoveStart), true), (nameof(ZombManager.isStartRight), right))]);

    /// <summary>An enemy or weapon standing at <paramref name="x"/>, turned <paramref name="yaw"/> degrees.</summary>
    public static JsonObject Standing(string name, string prefab, N x, N? yaw = null, N? y = null, JsonObject[]? comps = null) =>
        At(name, prefab, x, y: y, euler: V(0, yaw ?? -90, 0), comps: comps);

    /// <summary>A copy of the enemy prefab <paramref name="prefab"/> (prefabs/enemies/…) on the play plane.</summary>
    public static JsonObject At(string name, string prefab, N x, N? y = null, N? z = null, N[]? euler = null, JsonObject[]? comps = null, JsonObject[]? children = null) =>
        PrefabAt(name, EnemyPrefabs.Folder + prefab, x, y, z, euler, comps, children);

    /// <summary>The spider's drop: 2 down, back up 0.8 s after, at 1.5 a second.</summary>
    public static JsonObject Drop() =>
        Comp<Spider>((nameof(Spider.dis), 2.0), (nameof(Spider.backDelay), 0.8), (nameof(Spider.moveSpd), 1.5));

    /// <summary>The flying bomb's flight, units a second.</summary>
    public static JsonObject Flying(N vx, N vy) => Comp<PopBomb>((nameof(PopBomb.vel), V(vx, vy, 0)));

    /// <summary>The ghost's swoop from its perch down through what stands 3.2 below, and back.</summary>
    public static JsonObject Swoop() =>
        Comp<TweenAnimation>((nameof(TweenAnimation.animationType), nameof(TweenAnimationType.LocalMove)), (nameof(TweenAnimation.endValue), V(0, -3.2, 0)),
            (nameof(TweenAnimation.isRelative), true), (nameof(TweenAnimation.duration), 1.6), (nameof(TweenAnimation.loops), 2),
            (nameof(TweenAnimation.loopType), nameof(LoopType.Yoyo)), (nameof(TweenAnimation.ease), nameof(Ease.InOutSine)), (nameof(TweenAnimation.autoPlay), false));

    /// <summary>A call a pin makes when its pull ends: <paramref name="method"/> of <paramref name="component"/> on <paramref name="target"/>.</summary>
    static JsonObject Call(string target, string method, string? component = null, JsonArray? args = null)
    {
        var c = new JsonObject { ["target"] = target, ["method"] = method };
        if (component != null) c["component"] = component;
        if (args != null) c["args"] = args;
        return c;
    }

    /// <summary>A pin's finishing call that plays the tween of <paramref name="target"/> (a sibling of the pin).</summary>
    static JsonObject Play(string target) => Call("../../" + target, nameof(TweenAnimation.DOPlay), nameof(TweenAnimation));

    static JsonObject Wolf(N x, N? yaw = null) =>
        new() { ["name"] = "Wolf", ["prefab"] = "prefabs/actors/animals/smallPredator", ["pos"] = Raw(V(x, 0, Plane)), ["euler"] = Raw(V(0, yaw ?? -90, 0)) };

    /// <summary>A little bow stand the arrow rests on (scenery).</summary>
    static JsonObject Bow(N x, N y) =>
        Obj("Bow", pos: V(x, y, Plane), children:
        [
            Mesh("Post", "box", "#7b5a3a", pos: V(0.35, -0.32, 0), scale: V(0.08, 0.62, 0.08)),
            Mesh("Limb", "ringZ", "#8d6238", pos: V(0.45, 0, 0), scale: V(0.25, 0.5, 0.25)),
        ]);

    static JsonObject CageBlock(string name, N x)
    {
        var bars = Enumerable.Range(0, 4).Select(i => Mesh($"Bar{i}", "cylinder", "#8a8f99", pos: V(0, 0, -0.3 + 0.2 * i), scale: V(0.35, 0.5, 0.15), m: (Smooth, 0.7)));
        return Obj(name, tag: Data.TAG_CAGE, pos: V(x, 0.85, Plane), scale: V(0.3, 1.7, 1.0), comps: [Box()], children:
        [
            .. bars,
            Mesh("Top", "roundedBox", "#6d737d", pos: V(0, 0.5, 0), scale: V(1.6, 0.06, 1.0)),
            Mesh("Lock", "roundedBox", "#d9b23a", pos: V(0, 0, -0.55), scale: V(0.9, 0.1, 0.08)),
        ]);
    }

    static JsonObject Hero(N? x = null, N? yaw = null) => HeroAt(x ?? -2.9, euler: V(0, yaw ?? 90, 0), offsetY: HeroLook);

    static JsonObject Gate(N? x = null, JsonObject[]? finish = null) => GamePin("PinGate", Pull.Up, x ?? -2.1, 2.9, finish: finish);

    /// <summary>A solution: control paths to tap and seconds to wait between them.</summary>
    static JsonArray Moves(params object[] steps) => new(steps.Select(Node).ToArray());

    static Level Lv(int number, string shape, JsonObject[] kids, string note, JsonArray solution, JsonObject? chara = null, N? doorX = null)
    {
        var name = ContentFolder.LevelName(number);
        var level = GameLevel(name, kids, chara: chara ?? Hero(), doorX: doorX, solution: solution, note: note);
        // A lower room than the actors' levels, seen a little closer: the enemies read at a glance.
        level["children"]![0] = Frame(height: RoomHeight);
        level["components"]![0]![nameof(LevelItem.fov)] = 36;
        level["pos"] = Raw(V(0, (N)0.4 - (N)RoomHeight / 2 - 0.2, 0));
        return new Level(number, shape, level);
    }

    /// <summary>Writes the enemy prefabs, the enemy levels and the enemy tests' rooms
    /// (<paramref name="fixtures"/>, tests/Game.Tests/Enemies/Fixtures/levels, when given); of the
    /// levels only those <paramref name="chosen"/> when given. Returns the numbers of prefabs and of
    /// level files (rooms included) written.</summary>
    public static (int Prefabs, int Levels) Write(string contentRoot, string? fixtures, IReadOnlySet<int>? chosen = null)
    {
        int prefabs = 0, written = 0;
        foreach (var (path, tree) in EnemyPrefabs.All())
        {
            AssetText.WriteFile(Path.Combine(contentRoot, path + ".json"), tree);
            prefabs++;
        }
        foreach (var level in All().Where(l => chosen == null || chosen.Contains(l.Number)))
        {
            AssetText.WriteFile(ContentFolder.LevelFile(contentRoot, level.Number), level.File);
            written++;
        }
        if (fixtures != null)
            foreach (var (name, tree) in Fixtures())
            {
                AssetText.WriteFile(Path.Combine(fixtures, name + ".json"), tree);
                written++;
            }
        return (prefabs, written);
    }
}
