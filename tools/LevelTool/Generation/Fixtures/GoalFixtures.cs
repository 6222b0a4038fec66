/*
 * Builds four levels as JSON trees for testing goals and triggers: balls over a bottle, balls over
 * a box, lava over gems, and a floor of trigger pieces. All yields them one by one, and each level
 * method lists its parts and hands them to Level, which adds the LevelItem and a door. Parts are
 * put together by O, which writes name, position, extra keys, components and children; Wall, Ball,
 * Hero and the containers are built on it, while Pin refers to a prefab. Materials are shared
 * static objects made by M. Parts refer to each other by relative paths, so names and nesting must
 * match those paths.
 */
using System.Text.Json.Nodes;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Controls;
using Pinworks.Game.Core;
using Pinworks.LevelTool.Generation.Actors;
using Pinworks.LevelTool.Generation.Assets;
using static Pinworks.LevelTool.Generation.Assets.AssetKit;

namespace Pinworks.LevelTool.Generation.Fixtures;

/// <summary>The goals' and triggers' test levels (tests/Game.Tests/Goals/Fixtures/…): regular grids of
/// parts (balls in a funnel, the walls of a bottle or a box, pots of lava over gems) and a floor of
/// scenery triggers. Positions are written as they stand.</summary>
public static class GoalFixtures
{
    public static IEnumerable<(string Name, JsonObject Tree)> All()
    {
        // This is an iterator, so a level is built only when the caller reaches it, and
        // enumerating again builds new trees.
        yield return ("GoalBottle", BottleLevel());
        yield return ("GoalBox", BoxLevel());
        yield return ("GoalGem", GemLevel());
        yield return ("GoalTriggers", TriggerLevel());
    }

    static JsonObject M(params (string Key, object? Value)[] fields) => Fields(new JsonObject(), fields);

    /// <summary>
    /// These looks are shared by many renderers and by all levels, so treat them as read-only. A
    /// JsonNode can have only one parent, so the same instance cannot itself be attached to two
    /// components.
    /// </summary>
    static readonly JsonObject StoneLook = M((nameof(Material.color), "#8d929b"), (Smooth, 0.15));
    static readonly JsonObject Glass = M((nameof(Material.color), "#9fd8ff66"), (Transparent, true), (Smooth, 0.95), (Emission, "#bfe8ff"), (EmissionStrength, 0.1));
    static readonly JsonObject GlassEdge = M((nameof(Material.color), "#eaf8ffdd"), (Transparent, true), (Smooth, 1.0), (Emission, "#ffffff"), (EmissionStrength, 0.25));
    static readonly JsonObject Gold = M((nameof(Material.color), "#e8b730"), (Emission, "#ffcf40"), (EmissionStrength, 0.35), (Smooth, 0.8));
    static readonly JsonObject GemLook = M((nameof(Material.color), "#3fe6ff"), (Emission, "#35d0ff"), (EmissionStrength, 0.9), (Smooth, 1.0));
    static readonly JsonObject LavaLook = M((nameof(Material.color), "#ff6a1a"), (Emission, "#ff4a00"), (EmissionStrength, 1.2));
    static readonly JsonObject BallLook = M((nameof(Material.color), "#ffd23a"), (Emission, "#ffb000"), (EmissionStrength, 0.3), (Smooth, 0.6));
    static readonly JsonObject Wood = M((nameof(Material.color), "#9a6a3c"), (Smooth, 0.2));
    static readonly JsonObject Crate = M((nameof(Material.color), "#c98a4a"), (Smooth, 0.0));

    /// <summary>An object: its name, its position as it stands, then <paramref name="extra"/> keys, its
    /// components and children.</summary>
    static JsonObject O(string name, N[]? pos = null, IEnumerable<JsonObject>? children = null, IEnumerable<JsonObject>? components = null,
        params (string Key, object? Value)[] extra)
    {
        // A null pos leaves the key out altogether, as do null or empty components and children
        // below, so the tree holds no empty arrays.
        var o = new JsonObject { ["name"] = name };
        if (pos != null) o["pos"] = Raw(pos);
        Fields(o, extra);
        // The sequence is walked twice, once by Any and once by Select, and so is children. A lazy
        // sequence passed in must therefore give equal results each time, as the one in LavaPot
        // does.
        if (components != null && components.Any()) o["components"] = new JsonArray(components.Select(c => Node(c)).ToArray());
        if (children != null && children.Any()) o["children"] = new JsonArray(children.Select(c => Node(c)).ToArray());
        return o;
    }

    static JsonObject Renderer(string mesh, JsonObject material) =>
        Comp<MeshRenderer>((nameof(MeshRenderer.mesh), mesh), (nameof(MeshRenderer.material), material));

    /// <summary>
    /// The size is written only as the object's scale. Neither the renderer nor the collider gets a
    /// size of its own, so what is seen and what is hit are set by one value.
    /// </summary>
    static JsonObject Wall(string name, N[] pos, N[] size, JsonObject? material = null) =>
        O(name, pos, components: [Renderer("box", material ?? StoneLook), Box()], extra: [("scale", size)]);

    /// <summary>A real pull pin (prefabs/pins): the ring at the joint, the 6-unit shaft reaching away
    /// from it, pulled out towards the ring's side.</summary>
    static JsonObject Pin(string name, N[] joint, bool right = true)
    {
        // The side must agree in the component and in the prefab name, so both are chosen from the
        // same flag. The distance of 9 is longer than the 6-unit shaft, so a full pull brings the
        // whole shaft out past where its joint stood.
        var stick = right ? Comp<MoveRight>((nameof(PullPin.moveDis), 9)) : Comp<MoveLeft>((nameof(PullPin.moveDis), 9));
        return new JsonObject
        {
            ["name"] = name, ["prefab"] = "prefabs/pins/pin" + (right ? "Right" : "Left"), ["pos"] = Raw(joint),
            ["children"] = new JsonArray(new JsonObject { ["name"] = "Stick", ["components"] = new JsonArray(stick) }),
        };
    }

    /// <summary>
    /// The collider radius is 0.5 before scaling and the scale is twice the radius, so the default
    /// gives 0.5 × 0.52 = 0.26. Change the size through radius only, which keeps mesh and collider
    /// equal.
    /// </summary>
    static JsonObject Ball(string name, N[] pos, string tag = "BALL", JsonObject? material = null, double radius = 0.26) =>
        O(name, pos, components: [
            Renderer("sphere", material ?? BallLook),
            Comp<SphereCollider>((nameof(SphereCollider.radius), 0.5)),
            Comp<Rigidbody>((Mass, 0.2), (Constraints, 120)),
        ], extra: [("tag", tag), ("scale", radius * 2)]);

    /// <summary>
    /// The default step of 0.56 is a little more than the ball's diameter of 0.52, which leaves a
    /// gap of 0.04 so that neighbours do not start inside each other. A larger radius in Ball needs
    /// a larger step here.
    /// </summary>
    static List<JsonObject> BallGrid(int cols, int rows, double x0, double y0, double step = 0.56)
    {
        var list = new List<JsonObject>();
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                // Odd rows are shifted by half a step. With x0 = -1.15 row 0 starts at -1.15 and
                // row 1 at -0.87, and the last of five balls in row 1 sits at 1.37. Its edge at
                // 1.63 stays inside the funnel wall, whose inner face is at 1.9 - 0.15 = 1.75.
                // Rounding keeps floating-point tails out of the written numbers.
                double x = AssetText.Round(x0 + c * step + (r % 2 == 1 ? step / 2 : 0), 3);
                // The number is taken before the ball is added, so a 5 by 4 grid runs from Ball00
                // to Ball19, row by row from the bottom.
                list.Add(Ball($"Ball{list.Count:00}", V(x, AssetText.Round(y0 + r * step, 3), 0)));
            }
        return list;
    }

    /// <summary>
    /// Tag, colliders and body sit on the root, and the children only draw the figure. The levels
    /// place the root 0.85 above the top of their floor, for example -8.85 over -9.9 + 0.2 = -9.7.
    /// Half the capsule's height is 0.8, which leaves a gap of 0.05, so move hero and floor
    /// together.
    /// </summary>
    static JsonObject Hero(N[] pos) => O("Chara", pos, children: [
        O("Body", V(0, 0, 0), components: [Renderer("capsule", M((nameof(Material.color), "#3a78d8"), (Smooth, 0.4)))], extra: [("scale", V(0.7, 0.55, 0.7))]),
        O("Head", V(0, 0.85, 0), components: [Renderer("sphere", M((nameof(Material.color), "#ffd7b0")))], extra: [("scale", 0.55)]),
    ], components: [
        Comp<CharaManager>((nameof(CharaManager.isCheckDoor), true), (nameof(CharaManager.offsetY), 0.5)),
        Comp<CapsuleCollider>((nameof(CapsuleCollider.radius), 0.35), (nameof(CapsuleCollider.height), 1.6)),
        Comp<Rigidbody>((UseGravity, false), (Constraints, 120), (Mass, 1)),
    ], extra: [("tag", "CHARA"), ("layer", "ALIVE"), ("euler", V(0, 90, 0))]);

    /// <summary>
    /// The LevelItem and the door come first, before whatever the caller passes; null components
    /// leave the LevelItem alone. The door has a tag but no collider or mesh, and at y -9 it lies
    /// far below the floor of the gem and trigger levels, which is at -3.8.
    /// </summary>
    static JsonObject Level(string name, IEnumerable<JsonObject> children, IEnumerable<JsonObject>? components = null) => new()
    {
        ["name"] = name,
        ["components"] = new JsonArray(new[] { Comp<LevelItem>((nameof(LevelItem.fov), 0)) }.Concat(components ?? []).Select(c => Node(c)).ToArray()),
        ["children"] = new JsonArray(new[] { O("Door", V(6, -9, 0), extra: [("tag", "DOOR")]) }.Concat(children).Select(c => Node(c)).ToArray()),
    };

    /// <summary>
    /// At z -0.6 the label stands in front of the crate's front board, which is at -0.45.
    /// </summary>
    static JsonObject PercentText(N y) => O("Percent", V(0, y, -0.6), components: [
        Comp<TextLabel3D>((nameof(TextLabel3D.text), "0%"), (nameof(TextLabel3D.fontSize), 0.8), (nameof(TextLabel3D.color), "#ffffff"), (nameof(TextLabel3D.faceCamera), true))]);

    /// <summary>Glass bottle: two walls and a bottom that hold the balls, a glass body, the catch trigger.</summary>
    static JsonObject Bottle(N[] pos)
    {
        N width = 2.6, height = 3.0;
        var half = width / 2;
        // The catch trigger is smaller than the inside of the bottle. It is 2.2 wide between inner
        // wall faces at ±1.225, and reaches from -1.15 to 1.35 while the walls end at 1.5, so a
        // ball must drop below the rim to touch it with its centre.
        return O("Bottle", pos, components: [
            Comp<CollectBottle>((nameof(CollectBottle.e_Type), nameof(CollectBottle.E_Type.Bottle))),
            Box((IsTrigger, true), (BoxSize, V(width - 0.4, height - 0.5, 1)), (Center, V(0, 0.1, 0))),
        ], children: [
            PercentText(height / 2 + 1.5),
            O("Glass", V(0, 0, 0.05), components: [Renderer("cylinderY", Glass)], extra: [("scale", V(half * 1.02, height / 2, half * 0.6))]),
            O("Neck", V(0, height / 2 + 0.15, 0), components: [Renderer("box", GlassEdge)], extra: [("scale", V(width + 0.2, 0.12, 1.0))]),
            Wall("WallL", V(-half, 0, 0), V(0.15, height, 1), GlassEdge),
            Wall("WallR", V(half, 0, 0), V(0.15, height, 1), GlassEdge),
            Wall("Bottom", V(0, -height / 2, 0), V(width, 0.2, 1), GlassEdge),
        ]);
    }

    /// <summary>Wooden box: children 0 and 1 are the shining front and rim; walls hold the balls.</summary>
    static JsonObject CrateBox(N[] pos)
    {
        N width = 3.0, height = 2.2;
        var half = width / 2;
        // Front and Rim have to stay the first two children, so the percent text comes third here,
        // though it is first in Bottle. The front board covers the lower half only: centre -0.55
        // and height 1.1 give -1.1 to 0. The trigger spans -0.8 to 1.0, just under the wall tops
        // at 1.1.
        return O("Box", pos, components: [
            Comp<CollectBottle>((nameof(CollectBottle.e_Type), nameof(CollectBottle.E_Type.Box))),
            Box((IsTrigger, true), (BoxSize, V(width - 0.4, height - 0.4, 1)), (Center, V(0, 0.1, 0))),
        ], children: [
            O("Front", V(0, -height / 4, -0.45), components: [Renderer("box", Crate)], extra: [("scale", V(width, height / 2, 0.08))]),
            O("Rim", V(0, height / 2, 0), components: [Renderer("box", Wood)], extra: [("scale", V(width + 0.2, 0.16, 1.1))]),
            PercentText(height / 2 + 1.5),
            Wall("WallL", V(-half, 0, 0), V(0.2, height, 1), Wood),
            Wall("WallR", V(half, 0, 0), V(0.2, height, 1), Wood),
            Wall("Bottom", V(0, -height / 2, 0), V(width, 0.2, 1), Wood),
        ]);
    }

    /// <summary>A hopper standing on the pin: pulling it lets every ball drop at once.</summary>
    static JsonObject[] Funnel(N y) =>
    [
        Wall("FunnelL", V(-1.9, y + 1.3, 0), V(0.3, 3.2, 1)),
        Wall("FunnelR", V(1.9, y + 1.3, 0), V(0.3, 3.2, 1)),
        Pin("Pin", V(2.35, y - 0.35, 0)),
    ];

    static JsonObject Checker(CurvedBottleCheckMachine.E_Mode mode, N zoneY, N[] countAt, N radius, bool isInit = true, N? settleY = null)
    {
        // Without settleY the list is empty and O writes no children key. With it, the height is
        // given as an empty marker object, not as a field.
        var children = settleY is { } s ? new[] { O("maxHighPos", V(0, s, 0)) } : [];
        // With isInit false the balls are named by path, so a sibling called "Balls" must exist,
        // as in the box level. In the bottle level they lie under BallTemplate, where that path
        // would not find them. The counting sphere at y 6.1 with radius 2.2 covers the whole
        // starting grid, whose farthest ball centre is about 1.63 away. The trigger zone is as
        // wide as the floor, 14, and spans -9.3 to -8.7, above the floor's top at -9.7.
        return O("Checker", V(0, 0, 0), children: children, components: [
            Comp<CurvedBottleCheckMachine>((nameof(CurvedBottleCheckMachine.e_Mode), mode.ToString()),
                (nameof(CurvedBottleCheckMachine.e_CheckType), nameof(CurvedBottleCheckMachine.E_CheckType.Sphere)),
                (nameof(CurvedBottleCheckMachine.center), countAt), (nameof(CurvedBottleCheckMachine.radius), radius),
                (nameof(CurvedBottleCheckMachine.dividend), 2), (nameof(CurvedBottleCheckMachine.isInit), isInit),
                (nameof(CurvedBottleCheckMachine.itemFater), isInit ? null : "../Balls")),
            Box((IsTrigger, true), (Center, V(0, zoneY, 0)), (BoxSize, V(14, 0.6, 2))),
        ]);
    }

    /// <summary>Twenty balls over a glass bottle (settle-checked); caught balls over 10 win.</summary>
    static JsonObject BottleLevel() => Level("GoalBottle", [
        Hero(V(-5.5, -8.85, 0)),
        .. Funnel(5.0),
        O("BallTemplate", V(0, 0, 0), children: [O("Balls", V(0, 0, 0), children: BallGrid(5, 4, -1.15, 5.3))]),
        O("BallRoot", V(0, 0, 0)),
        Bottle(V(0, -3.5, 0)),
        Checker(CurvedBottleCheckMachine.E_Mode.SemiAuto, -9.0, V(0, 6.1, 0), 2.2, settleY: -8.0),
        Wall("Floor", V(0, -9.9, 0), V(14, 0.4, 1.5)),
        Wall("Ledge", V(-3.2, -5.5, 0), V(2.4, 0.3, 1)),
    // LevelInitialize's fields are the game's own (not visible here): the group to copy and where to put the copy
    ], components: [Fields(new JsonObject { ["type"] = nameof(LevelInitialize) }, [("child", "BallTemplate/Balls"), ("father", "BallRoot")])]);

    /// <summary>Twenty balls over a box; the checker's floor zone loses when more than half fall past.</summary>
    static JsonObject BoxLevel() => Level("GoalBox", [
        Hero(V(-5.5, -8.85, 0)),
        .. Funnel(5.0),
        O("Balls", V(0, 0, 0), children: BallGrid(5, 4, -1.15, 5.3)),
        CrateBox(V(0, -3.0, 0)),
        Checker(CurvedBottleCheckMachine.E_Mode.Auto, -9.0, V(0, 6.1, 0), 2.2, isInit: false),
        Wall("Floor", V(0, -9.9, 0), V(14, 0.4, 1.5)),
    ]);

    /// <summary>
    /// No Rigidbody is given, and y -2.9 puts the gem 0.7 above the shelf's top at -3.6. The scale
    /// also applies to the collider's radius: 0.45 × 0.9 = 0.405.
    /// </summary>
    static JsonObject Gem(string name, N[] pos) => O(name, pos, components: [
        Comp<Gem>(), Renderer("gem", GemLook), Comp<SphereCollider>((nameof(SphereCollider.radius), 0.45)),
    ], extra: [("tag", "GEM"), ("scale", 0.9), ("euler", V(0, 22.5, 0))]);

    /// <summary>
    /// Six balls in two rows of three: i % 3 gives the column and the integer division i / 3 the
    /// row. For x = -3.0 and floorY = 2.9, ball 4 is in column 1 of row 1, at (-3.0, 3.85). The
    /// group sits at the origin, so these are level coordinates. floorY has to match the y of the
    /// pin below the pot, which is passed separately. The two pins lie at 2.9 and 2.2 because their
    /// shafts, ending at x 0.7 and -0.7, would cross at one height.
    /// </summary>
    static JsonObject LavaPot(string name, double x, double floorY) => O(name, V(0, 0, 0), children: Enumerable.Range(0, 6).Select(i =>
        Ball($"Lava{i}", V(AssetText.Round(x - 0.5 + (i % 3) * 0.5, 3), AssetText.Round(floorY + 0.45 + (i / 3) * 0.5, 3), 0), tag: "LAVA", material: LavaLook)));

    /// <summary>Two gems on a shelf, a pot of lava over each held by its own pin, the hero walking in from the left.</summary>
    static JsonObject GemLevel() => Level("GoalGem", [
        Hero(V(-6.0, -2.75, 0)),
        O("Gems", V(0, 0, 0), children: [Gem("GemA", V(-3.0, -2.9, 0)), Gem("GemB", V(3.0, -2.9, 0))]),
        Wall("Shelf", V(0, -3.8, 0), V(14, 0.4, 1.5)),
        LavaPot("LavaA", -3.0, 2.9), LavaPot("LavaB", 3.0, 2.2),
        Pin("PinA", V(-5.3, 2.9, 0), right: false), Pin("PinB", V(5.3, 2.2, 0)),
        Wall("PotA_L", V(-4.3, 4.0, 0), V(0.25, 2.2, 1)), Wall("PotA_R", V(-1.7, 4.0, 0), V(0.25, 2.2, 1)),
        Wall("PotB_L", V(1.7, 3.3, 0), V(0.25, 2.2, 1)), Wall("PotB_R", V(4.3, 3.3, 0), V(0.25, 2.2, 1)),
    ]);

    /// <summary>Scenery pieces on one floor: a tag trigger wired to the level-lost operation, a counting
    /// trigger, an automatic door, a bonus coin, a ball sink and the restart door.</summary>
    static JsonObject TriggerLevel() => Level("GoalTriggers", [
        Hero(V(-6.0, -2.75, 0)),
        Wall("Floor", V(0, -3.8, 0), V(14, 0.4, 1.5)),
        O("LoseZone", V(-4.0, -2.9, 0), components: [
            Comp<TriggerManager>((nameof(TriggerManager.tag), "CHARA"), (nameof(TriggerManager.triggerDoDelay), 1), (nameof(TriggerManager.isTriggerOnce), true),
                (nameof(TriggerManager.isNotShow), true),
                (nameof(TriggerManager.triggerDo), new JsonNode[] { J.Call("../Lost", nameof(SetGameOver._SetGameOver), nameof(SetGameOver)) })),
            Box((IsTrigger, true), (BoxSize, V(0.6, 2, 1))),
        ]),
        O("Lost", V(0, 8, 0), components: [Comp<SetGameOver>()]),
        O("CountZone", V(-2.5, 2.0, 0), components: [
            Comp<TriggerManager>((nameof(TriggerManager.tag), "LAVA"), (nameof(TriggerManager.triggerDoDelay), 0.5), (nameof(TriggerManager.isTriggerOnce), true),
                (nameof(TriggerManager.triggerDo), new JsonNode[] { J.Call("../Counter", nameof(Transform.Translate), null, Raw(V(1, 0, 0))) })),
            Box((IsTrigger, true), (BoxSize, V(1.2, 0.6, 1))),
        ]),
        O("Counter", V(0, 9, 0)),
        Ball("Drop", V(-2.5, 3.8, 0), tag: "LAVA", material: LavaLook),
        Pin("DropPin", V(-5.3, 3.4, 0), right: false),
        O("SinkBall", V(4.0, 3.45, 0), children: [Ball("Ball", V(0, 0, 0))]),
        O("Sink", V(4.0, 1.0, 0), components: [Comp<HideItems>(), Box((IsTrigger, true), (BoxSize, V(1.5, 0.6, 1)))]),
        Pin("SinkPin", V(6.4, 3.0, 0)),
        O("Bonus", V(-1.0, -2.6, 0), components: [Comp<CoinBonus>(), Comp<SphereCollider>((IsTrigger, true), (nameof(SphereCollider.radius), 0.5))],
            children: [O("Coin", V(0, 0, 0), components: [Renderer("cylinderZ", Gold)], extra: [("scale", V(0.8, 0.8, 0.07))])]),
        O("DoorSet", V(1.5, -2.6, 0), children: [
            O("Sensor", V(-0.7, 0, 0), components: [
                Comp<AutoDoor>((nameof(AutoDoor.DoorHideDo), new JsonNode[] { J.Call("../../Opened", nameof(SceneObject.SetActive), null, true) })),
                Box((IsTrigger, true), (BoxSize, V(0.5, 2, 1)))]),
            O("AutoDoor", V(0, 0, 0), components: [Renderer("box", Wood)], extra: [("scale", V(0.3, 2.0, 1.0))]),
        ]),
        O("Opened", V(0, 7, 0), extra: [("active", false)]),
        O("RestartDoor", V(5.0, -2.6, 0), components: [
            Comp<DoorManager>(), Renderer("box", M((nameof(Material.color), "#6b3d1f"))), Box((IsTrigger, true))], extra: [("scale", V(1.0, 2.0, 0.3))]),
        O("Wobble", V(0, 6, 0), components: [Comp<ShakeAnim>(), Renderer("box", Wood)], extra: [("scale", V(1.2, 0.2, 0.2))]),
        O("Smoke", V(3, 6, 0), components: [Comp<SelfDestruct>((nameof(SelfDestruct.selfdestruct_in), 4))]),
        O("Keeper", V(-3, 6, 0), components: [Comp<SelfDestruct>((nameof(SelfDestruct.selfdestruct_in), 0))]),
    ]);
}
