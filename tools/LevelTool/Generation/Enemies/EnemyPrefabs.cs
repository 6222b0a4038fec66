/*
 * Builds the JSON trees of the enemy and weapon prefabs that the enemy levels place. All pairs a
 * path with a freshly built tree; EnemyLevels.Write saves each pair as a file, and EnemyLevels.At
 * refers to it by Folder plus the short name. The builders nest nodes made with Obj, Mesh and
 * Comp, and share helpers such as Capsule, Lit and Blast. No mutable state is kept between them,
 * but they rely on names: component fields and animator parts hold child paths such as
 * "Gun/Bullet", so a renamed node needs its paths changed too.
 */
using System.Text.Json.Nodes;
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.Enemies;
using Pinworks.LevelTool.Generation.Actors;
using Pinworks.LevelTool.Generation.Assets;
using static Pinworks.LevelTool.Generation.Assets.AssetKit;
using M = Pinworks.Engine.PartMotion;

namespace Pinworks.LevelTool.Generation.Enemies;

/// <summary>The enemies and weapons as prefabs (content/prefabs/enemies/…), built on the actors'
/// figure so they share the hero's look. Their child names are what the enemy components look for
/// (the sniper's bullet at "Gun/Bullet", the plunger's handle "d" …).</summary>
public static class EnemyPrefabs
{
    /// <summary>
    /// The trailing slash matters: All and EnemyLevels.At both join this directly to the short
    /// name.
    /// </summary>
    public const string Folder = "prefabs/enemies/";

    /// <summary>
    /// The iterator is lazy, so trees are built as the caller steps through and built anew on
    /// another pass. Paths carry no extension; EnemyLevels.Write adds ".json". It writes all of
    /// these even when only chosen levels are asked for.
    /// </summary>
    public static IEnumerable<(string Path, JsonObject Tree)> All()
    {
        yield return (Folder + "zombie", Zombie());
        yield return (Folder + "sniper", Sniper());
        yield return (Folder + "ghost", Ghost());
        yield return (Folder + "spider", Spider());
        yield return (Folder + "arrow", Arrow());
        yield return (Folder + "shield", Shield());
        yield return (Folder + "dart", Dart());
        yield return (Folder + "rocket", Rocket());
        yield return (Folder + "launcher", Launcher());
        yield return (Folder + "laser", Laser());
        yield return (Folder + "cannon", Cannon());
        // The path, not the builder's name, is what levels use: At("Bomb", "bomb", …) resolves to
        // this entry, so renaming the string breaks those levels while renaming the method does
        // not.
        yield return (Folder + "bomb", FuseBomb());
        yield return (Folder + "plungerBomb", PlungerBomb());
        yield return (Folder + "popBomb", PopBombPrefab());
    }

    /// <summary>Replaces one colour everywhere in a model (the zombie's skin).</summary>
    static JsonObject Recolor(JsonObject node, string old, string @new)
    {
        // The match is on the exact text of the colour, case included, and the material is changed
        // in place. Nodes with no components, or components with no material, are passed over.
        if (node["components"] is JsonArray comps)
            foreach (var c in comps.OfType<JsonObject>())
                if (c["material"] is JsonObject m && (string?)m["color"] == old) m["color"] = @new;
        // Going down through the children lets one call on a limb recolour whatever hangs below
        // it.
        if (node["children"] is JsonArray kids)
            foreach (var k in kids.OfType<JsonObject>()) Recolor(k, old, @new);
        // Handing back the same node, not a copy, lets the call sit inside a Select.
        return node;
    }

    /// <summary>
    /// Returns the live node, so setting its "children" changes the model itself. First throws when
    /// no node has that name, which stops the generator if a body part is renamed.
    /// </summary>
    static JsonObject Named(this IEnumerable<JsonObject> list, string name) => list.First(k => (string?)k["name"] == name);

    /// <summary>
    /// The centre is lifted by cy so that the prefab's origin can lie at the feet: with a centre of
    /// 0.6 and a height of 1.2 the capsule runs from 0.6 - 0.6 = 0 up to 1.2.
    /// </summary>
    static JsonObject Capsule(N cy, N radius, N height) =>
        Comp<CapsuleCollider>((nameof(CapsuleCollider.center), V(0, cy, 0)), (nameof(CapsuleCollider.radius), radius), (nameof(CapsuleCollider.height), height));

    /// <summary>
    /// Material settings for a glowing mesh, passed as its m argument. Emission does not set the
    /// base colour, so callers give the mesh its colour separately.
    /// </summary>
    static (string, object?)[] Lit(string color, N strength) => [(Emission, color), (EmissionStrength, strength)];

    // ---------------------------------------------------------------- zombie

    const string ZombieSkin = "#8cc152";

    static JsonObject Zombie()
    {
        // ToArray runs the recolouring once, here. Left lazy, the Named lookups below and the
        // final Obj would each run it again. It also comes before the face and the rip are added,
        // so those keep the colours they are given.
        var body = ActorPrefabs.HumanoidBody("#6f5a8e", "#46506a", withFace: false).Select(k => Recolor(k, ActorPrefabs.SkinTone, ZombieSkin)).ToArray();
        // Assigning a new array replaces the head's whole list of children; the sniper below adds
        // to its list instead, to keep the face it was built with.
        body.Named("Head")["children"] = new JsonArray(
            Mesh("EyeL", "sphere", "#fff4b0", pos: V(-0.15, 0.08, 0.42), scale: 0.16, m: Lit("#fff4b0", 0.3)),
            Mesh("EyeR", "sphere", "#fff4b0", pos: V(0.15, 0.05, 0.42), scale: 0.12, m: Lit("#fff4b0", 0.3)),
            Mesh("PupilL", "sphere", "#b3261e", pos: V(-0.15, 0.08, 0.49), scale: 0.06),
            Mesh("PupilR", "sphere", "#b3261e", pos: V(0.15, 0.05, 0.48), scale: 0.05),
            Mesh("Mouth", "capsuleX", "#3a1d1d", pos: V(0.02, -0.2, 0.44), scale: V(0.2, 0.05, 0.05), euler: V(0, 0, -8)),
            Mesh("Scar", "box", "#5d8a32", pos: V(0.12, 0.3, 0.36), scale: V(0.2, 0.04, 0.05), euler: V(0, 0, 25)),
            Mesh("Hair", "sphere", "#3b3f2a", pos: V(-0.05, 0.33, -0.05), scale: V(0.7, 0.35, 0.7)));
        // Takes ZombieSkin directly because Recolor has already run; a patch in the actors' skin
        // tone would stay that colour.
        body.Named("Torso")["children"] = new JsonArray(Mesh("Rip", "box", ZombieSkin, pos: V(0.2, -0.3, 0.48), scale: V(0.35, 0.3, 0.05), euler: V(0, 0, 20)));
        // Must equal the name of the node that wraps the body at the end of this method, since the
        // part paths start from the prefab's root.
        const string b = "Body";
        // Parts with a rate of 0 are held poses and the others repeat. The 0.5 at the end sets the
        // right limb half a cycle from the left, so the legs alternate. The shamble's rates belong
        // together: the sway at 0.55 is half the legs' 1.1 and the bob at 2.2 is twice it, so
        // change them as a set.
        var parts = new[]
        {
            // arms held out in front, as zombies do, until it falls
            Part($"{b}/ArmL", "IsDeath", M.Swing, X, -80, 0, invert: true), Part($"{b}/ArmR", "IsDeath", M.Swing, X, -75, 0, invert: true),
            Part($"{b}/Head", "IsDeath", M.Swing, Z, 14, 0, invert: true),
            // the shamble: short dragging steps, a sway from side to side
            Part($"{b}/LegL", "IsRun", M.Swing, X, 22, 1.1), Part($"{b}/LegR", "IsRun", M.Swing, X, 22, 1.1, 0.5),
            Part(b, "IsRun", M.Swing, Z, 7, 0.55), Part(b, "IsRun", M.Bob, Y, 0.03, 2.2),
            Part($"{b}/ArmL", "IsRun", M.Swing, X, 8, 1.1), Part($"{b}/ArmR", "IsRun", M.Swing, X, 8, 1.1, 0.5),
            // attack: arms claw up and down, a lunge
            Part($"{b}/ArmL", "IsAtk", M.Swing, X, 35, 3), Part($"{b}/ArmR", "IsAtk", M.Swing, X, 35, 3, 0.5),
            Part(b, "IsAtk", M.Swing, X, 12, 0),
            Part(b, "IsDeath", M.Swing, X, -88, 0),
        };
        // Two colliders do different work: the capsule is the solid body, the box is a trigger.
        // The box runs from z 0.12 - 0.4 = -0.28 to 0.52, reaching further in front than behind,
        // and starts at y 0.6 - 0.55 = 0.05, just clear of the floor. ZombManager is left at its
        // defaults here; EnemyLevels.WalkingZombie sets the walk and its direction for each placed
        // copy.
        return Obj("Zombie", tag: Data.TAG_ZMB, layer: Alive, comps:
        [
            Comp<ZombManager>(),
            Animator(parts),
            Comp<ArrowBind>((nameof(ArrowBind.bindTsf), "Body/Torso")),
            WalkerBody(),
            Capsule(0.6, 0.24, 1.2),
            // its reach: the hero, animals and the door inside it meet the zombie's rules
            Box((IsTrigger, true), (Center, V(0, 0.6, 0.12)), (BoxSize, V(0.5, 1.1, 0.8))),
        ], children: [Obj("Body", children: body)]);
    }

    // ---------------------------------------------------------------- sniper and bullet

    static JsonObject Bullet() =>
        Obj("Bullet", layer: Alive, active: false, pos: V(0, 0, 0.5), comps:
        [
            Comp<GunBullet>(),
            Mr("capsuleZ", "#ffd54a", (Emission, "#ffb300"), (EmissionStrength, 0.8), (Smooth, 0.8)),
            Comp<SphereCollider>((nameof(SphereCollider.isTrigger), true), (nameof(SphereCollider.radius), 0.9)),
            Kinematic(),
        ], scale: V(0.08, 0.08, 0.16), children:
        [
            // the muzzle flash: a burst as the copy shows, left behind at the muzzle (particles live in world space)
            Obj("Flash", euler: V(90, 0, 0), comps: [Particles(V(1, 0.97, 0.7, 1), V(1, 0.55, 0.1, 0), (PlayOnAwake, true), (Count, 18), (Speed, 3.5), (Spread, 22), (Lifetime, 0.14), (Size, 0.3), (EndSize, 0.05), (Gravity, 0))]),
            Obj("Trail", pos: V(0, 0, -2), comps: [Particles(V(1, 0.9, 0.5, 0.8), V(1, 0.6, 0.2, 0), (Loop, true), (PlayOnAwake, true), (Rate, 40), (Speed, 0.3), (Spread, 10), (Lifetime, 0.15), (Size, 0.07), (EndSize, 0.01), (Gravity, 0))]),
        ]);

    /// <summary>
    /// Built like the zombie on the shared humanoid body, but it keeps the usual skin and face and
    /// wears its gear on top.
    /// </summary>
    static JsonObject Sniper()
    {
        var body = ActorPrefabs.HumanoidBody("#4f6b3a", "#34422a");
        // This is the head's own array, so the Add calls below change the model directly. The head
        // must already have children: without them the line throws.
        var face = body.Named("Head")["children"]!.AsArray();
        face.Add(Mesh("Beret", "sphere", "#2b2b2b", pos: V(0.04, 0.36, -0.02), scale: V(0.95, 0.35, 0.95), euler: V(0, 0, -10)));
        face.Add(Mesh("Shades", "roundedBox", "#111418", pos: V(0, 0.07, 0.43), scale: V(0.62, 0.13, 0.08), m: (Smooth, 0.9)));
        body.Named("Torso")["children"] = new JsonArray(Mesh("Strap", "box", "#2d2a20", pos: V(0, 0, 0.46), scale: V(0.15, 1.9, 0.06), euler: V(0, 0, 35)));
        // The gun is a sibling of the body, not a child of an arm, so it does not follow the
        // body's swings. That is why it has a part of its own that hides it on "IsDie". The bullet
        // inside is built inactive, and SniperManager reaches it by the path "Gun/Bullet".
        var gun = Obj("Gun", pos: V(0.05, 0.52, 0.25), children:
        [
            Mesh("Stock", "roundedBox", "#6b4a2b", pos: V(0, 0, -0.08), scale: V(0.1, 0.14, 0.3)),
            Mesh("Barrel", "cylinderZ", "#2a2d33", pos: V(0, 0.02, 0.3), scale: V(0.06, 0.06, 0.28), m: (Smooth, 0.8)),
            Mesh("Scope", "cylinderZ", "#15171b", pos: V(0, 0.1, 0.12), scale: V(0.06, 0.06, 0.1), m: (Smooth, 0.9)),
            Bullet(),
        ]);
        // This prefix must match the body's wrapper node below, and the ArrowBind path spells the
        // same name out again.
        const string b = "M_base";
        // The animator parameters are not the zombie's: death is "IsDie" here and "IsDeath" there.
        // A part copied between the two without changing the name would wait on a parameter the
        // other does not use.
        var parts = new[]
        {
            Part($"{b}/ArmL", "IsDie", M.Swing, X, -70, 0, invert: true), Part($"{b}/ArmR", "IsDie", M.Swing, X, -80, 0, invert: true),
            Part($"{b}/LegL", "IsRun", M.Swing, X, 34, 2), Part($"{b}/LegR", "IsRun", M.Swing, X, 34, 2, 0.5),
            Part(b, "IsRun", M.Bob, Y, 0.04, 4),
            Part(b, "IsDie", M.Swing, Z, 85, 0),
            Part("Gun", "IsDie", M.Hide, X, 0, 0),
        };
        // The bullet and dieVfx fields hold paths from this root, so "Gun/Bullet" and "Fx" must
        // stay the names of those children. Unlike the zombie it has no trigger box, only the
        // solid capsule.
        return Obj("Sniper", tag: Data.TAG_SNP, layer: Alive, euler: V(0, 180, 0), comps:
        [
            Comp<SniperManager>((nameof(SniperManager.bullet), "Gun/Bullet"), (nameof(SniperManager.dieVfx), "Fx")),
            Animator(parts),
            Comp<ArrowBind>((nameof(ArrowBind.bindTsf), "M_base/Torso")),
            WalkerBody(),
            Capsule(0.6, 0.24, 1.2),
        ], children:
        [
            Obj("M_base", children: body), gun,
            Obj("Fx", pos: V(0, 0.6, 0), comps: [Particles(V(1, 0.4, 0.3, 1), V(0.5, 0.1, 0.1, 0), (Count, 20), (Speed, 1.5), (Spread, 80))]),
        ]);
    }

    // ---------------------------------------------------------------- ghost and spider

    static JsonObject Ghost()
    {
        (string, object?)[] pale = [(Transparent, true), (Smooth, 0.6), (Emission, "#d8ecff"), (EmissionStrength, 0.35)];
        // The pale settings can be shared by several meshes because they are plain values; a
        // JsonNode could have only one parent. The colours' last two digits are their opacity,
        // falling from dd at the head through cc at the robe to bb at the tail, so the figure
        // thins towards its hem.
        var kids = new List<JsonObject>
        {
            Mesh("Head", "sphere", "#eef6ffdd", pos: V(0, 0.75, 0), scale: V(0.7, 0.7, 0.6), m: pale),
            Mesh("Robe", "capsule", "#eef6ffcc", pos: V(0, 0.4, 0), scale: V(0.62, 0.38, 0.52), m: pale),
            Mesh("EyeL", "sphere", "#1b1f3a", pos: V(-0.13, 0.8, 0.28), scale: V(0.13, 0.2, 0.08)),
            Mesh("EyeR", "sphere", "#1b1f3a", pos: V(0.13, 0.8, 0.28), scale: V(0.13, 0.2, 0.08)),
            Mesh("Mouth", "sphere", "#1b1f3a", pos: V(0, 0.6, 0.29), scale: V(0.12, 0.14, 0.06)),
            Mesh("ArmL", "capsule", "#eef6ffcc", pos: V(-0.34, 0.5, 0.05), scale: V(0.12, 0.2, 0.12), euler: V(0, 0, -50), m: pale),
            Mesh("ArmR", "capsule", "#eef6ffcc", pos: V(0.34, 0.5, 0.05), scale: V(0.12, 0.2, 0.12), euler: V(0, 0, 50), m: pale),
        };
        N[] tail = [-0.2, 0, 0.2];
        for (int i = 0; i < tail.Length; i++)
            kids.Add(Mesh($"Tail{i}", "sphere", "#eef6ffbb", pos: V(tail[i], 0.06, 0), scale: 0.2, m: pale));
        // Inverting "IsGone" keeps the floating going until that parameter is set. The parts move
        // "Look" and its arms, not the root, so the bobbing leaves the trigger sphere on the root
        // where it is.
        var parts = new[]
        {
            Part("Look", "IsGone", M.Bob, Y, 0.12, 0.7, invert: true),
            Part("Look", "IsGone", M.Swing, Z, 6, 0.35, invert: true),
            Part("Look/ArmL", "IsGone", M.Swing, Z, 15, 0.9, invert: true), Part("Look/ArmR", "IsGone", M.Swing, Z, 15, 0.9, 0.5, invert: true),
        };
        // The prefab holds no movement of its own. A level adds the dive as a tween with
        // EnemyLevels.Swoop, which moves the root and with it the trigger; the tween does not play
        // by itself, so a pin's finishing call starts it.
        return Obj("Ghost", layer: Alive, euler: V(0, 180, 0), comps:
        [
            Comp<Specter>(),
            Animator(parts),
            Comp<SphereCollider>((nameof(SphereCollider.isTrigger), true), (nameof(SphereCollider.center), V(0, 0.55, 0)), (nameof(SphereCollider.radius), 0.42)),
            Kinematic(),
        ], children:
        [
            Obj("Look", children: kids.ToArray()),
            Obj("Mist", pos: V(0, 0.1, 0), comps: [Particles(V(0.85, 0.92, 1, 0.5), V(0.85, 0.92, 1, 0), (Loop, true), (PlayOnAwake, true), (Rate, 10), (Speed, 0.2), (Spread, 60), (Lifetime, 1.0), (Size, 0.25), (EndSize, 0.45), (Gravity, -0.05), (Radius, 0.2))]),
        ]);
    }

    /// <summary>Rope length per unit of its Z scale (the rope grows 1.5 per unit of drop).</summary>
    static readonly N RopeUnit = (N)1 / 1.5;

    /// <summary>
    /// The root carries the Spider component and stays as the hanging point, with "rope" and the
    /// lower-case "spider" as separate children, so the body can drop while the anchor stays up.
    /// </summary>
    static JsonObject Spider()
    {
        // Sets both the body's height and the rope's length, which must agree: the body hangs at y
        // -0.6 and the rope's Z scale is 0.6 * 1.5 = 0.9, which at 1 / 1.5 of length per unit of
        // scale gives 0.6 again. Changing one alone would leave a gap or an overlap.
        N hang = 0.6;
        var legs = new List<JsonObject>();
        foreach (int side in new[] { -1, 1 })
        {
            int[] angles = [-35, -10, 15, 40];
            for (int i = 0; i < angles.Length; i++)
            {
                int a = angles[i];
                // Multiplying by side mirrors the leg. For i = 0 the right leg sits at x 0.12 with
                // a yaw of -35 and a roll of 35, the left at x -0.12 with 35 and -35. The names
                // run from LegL0 to LegR3 and are reused for the animation paths.
                legs.Add(Obj($"Leg{(side < 0 ? "L" : "R")}{i}", pos: V(side * 0.12, 0.0, 0.02 * i - 0.03), euler: V(0, a * side, side * 35), children:
                [
                    Mesh("Upper", "capsuleX", "#2a2233", pos: V(side * 0.14, 0.05, 0), scale: V(0.16, 0.03, 0.03)),
                    Mesh("Lower", "capsule", "#2a2233", pos: V(side * 0.28, -0.06, 0), scale: V(0.03, 0.1, 0.03)),
                ]));
            }
        }
        var bodyKids = new List<JsonObject>
        {
            Mesh("Abdomen", "sphere", "#3b2f4a", pos: V(0, 0.04, 0), scale: V(0.36, 0.34, 0.36), m: (Smooth, 0.5)),
            Mesh("Mark", "sphere", "#d83a3a", pos: V(0, 0.1, -0.15), scale: V(0.12, 0.14, 0.06)),
            Mesh("Head", "sphere", "#2a2233", pos: V(0, -0.14, 0), scale: 0.22),
            Mesh("EyeL", "sphere", "#ff3b3b", pos: V(-0.05, -0.14, -0.1), scale: 0.06, m: Lit("#ff3b3b", 0.6)),
            Mesh("EyeR", "sphere", "#ff3b3b", pos: V(0.05, -0.14, -0.1), scale: 0.06, m: Lit("#ff3b3b", 0.6)),
        };
        // The paths start at "Look" because the animator sits on the inner "spider" node, not on
        // the prefab's root. Each leg starts 0.25 later than the one before, so neighbouring legs
        // do not move as one.
        var legParts = legs.Select((l, i) => Part($"Look/{(string)l["name"]!}", "IsStill", M.Swing, Z, 12, 2.2, 0.25 * i, invert: true)).ToArray();
        // The tag, the trigger and SpiderCollider sit on this moving part, so what touches the
        // spider is met where its body is, not at the anchor.
        var body = Obj("spider", tag: Data.TAG_SPID, layer: Alive, pos: V(0, -hang, 0), comps:
        [
            Comp<SpiderCollider>(),
            Animator(legParts),
            Comp<SphereCollider>((nameof(SphereCollider.isTrigger), true), (nameof(SphereCollider.radius), 0.24)),
            Kinematic(),
        ], children: [Obj("Look", children: [.. bodyKids, .. legs])]);
        // the thread: local Z points down (euler 90 about X); its mesh spans Z 0 … RopeUnit per unit of scale
        var rope = Obj("rope", euler: V(90, 0, 0), scale: V(1, 1, hang * 1.5), children:
            [Mesh("Thread", "cylinderZ", "#9aa0ad", pos: V(0, 0, RopeUnit / 2), scale: V(0.035, 0.035, RopeUnit / 2))]);
        var anchor = Mesh("Anchor", "sphere", "#d8d8e0", scale: V(0.12, 0.06, 0.12));
        // The drop's distance, delay and speed are not set here; a level gives them with
        // EnemyLevels.Drop.
        return Obj("Spider", comps: [Comp<Spider>()], children: [anchor, rope, body]);
    }

    // ---------------------------------------------------------------- arrow, shield, dart

    static IEnumerable<JsonObject> Feathers(N atX)
    {
        // The feathers stand 120 degrees apart round the shaft. Each vane is raised 0.05 inside a
        // turned parent, so turning the parent carries it round the X axis.
        int[] angles = [0, 120, 240];
        for (int i = 0; i < angles.Length; i++)
            yield return Obj($"Feather{i}", pos: V(atX, 0, 0), euler: V(angles[i], 0, 0), children:
                [Mesh("Vane", "box", i == 0 ? "#e84a4a" : "#fafafa", pos: V(0, 0.05, 0), scale: V(0.16, 0.09, 0.01), euler: V(0, 0, 12))]);
    }

    /// <summary>An arrow pointing along its negative right axis.</summary>
    static JsonObject Arrow()
    {
        JsonObject[] kids =
        [
            Mesh("Shaft", "cylinderX", "#a0703f", scale: V(0.55, 0.025, 0.025)),
            Mesh("Head", "box", "#b8bcc6", pos: V(-0.58, 0, 0), scale: V(0.1, 0.1, 0.02), euler: V(0, 0, 45), m: (Smooth, 0.9)),
            Mesh("Nock", "sphere", "#5a3d22", pos: V(0.55, 0, 0), scale: 0.04),
            .. Feathers(0.46),
        ];
        // The trigger covers only the front half, from x -0.3 - 0.3 = -0.6 to 0, since the arrow
        // points along negative X. The feathered end, which rests at the bow, touches nothing.
        return Obj("Arrow", layer: Alive, comps:
        [
            Comp<ArrowManager>(),
            Box((IsTrigger, true), (Center, V(-0.3, 0, 0)), (BoxSize, V(0.6, 0.12, 0.3))),
            Kinematic(),
        ], children: [Obj("Look", children: kids)]);
    }

    /// <summary>A shield; worn, its local X faces the way the hero faces.</summary>
    static JsonObject Shield() =>
        Obj("Shield", layer: Alive, comps:
        [
            Comp<Shield>(),
            Box((BoxSize, V(0.12, 0.5, 0.5))),
            Comp<Rigidbody>((Mass, 0.3), (Constraints, Upright)),
        ], children:
        [
            Mesh("Disc", "cylinderX", "#b0743c", scale: V(0.05, 0.5, 0.5), m: (Smooth, 0.3)),
            Mesh("Rim", "ringX", "#c9ced8", pos: V(-0.02, 0, 0), scale: V(0.1, 0.52, 0.52), m: (Smooth, 0.9)),
            Mesh("Boss", "sphere", "#e2c044", pos: V(-0.05, 0, 0), scale: V(0.08, 0.14, 0.14), m: (Smooth, 0.9)),
            Mesh("Band", "box", "#8a5528", pos: V(-0.03, 0, 0), scale: V(0.01, 0.48, 0.08)),
        ]);

    /// <summary>A dart pointing along its forward axis; the child "Dart" spins about it.</summary>
    static JsonObject Dart()
    {
        var look = new List<JsonObject>
        {
            Mesh("Needle", "cylinderZ", "#c9ced8", pos: V(0, 0, 0.2), scale: V(0.02, 0.02, 0.12), m: (Smooth, 0.9)),
            Mesh("Barrel", "capsuleZ", "#3a7bd5", scale: V(0.07, 0.07, 0.12), m: (Smooth, 0.6)),
            Mesh("Shaft", "cylinderZ", "#222831", pos: V(0, 0, -0.2), scale: V(0.02, 0.02, 0.1)),
        };
        // Flights a quarter turn apart, their colours alternating by odd and even index so that
        // opposite ones match.
        int[] angles = [0, 90, 180, 270];
        for (int i = 0; i < angles.Length; i++)
            look.Add(Obj($"Flight{i}", pos: V(0, 0, -0.3), euler: V(0, 0, angles[i]), children:
                [Mesh("Vane", "box", i % 2 == 1 ? "#ffcc33" : "#e84a4a", pos: V(0, 0.06, 0), scale: V(0.01, 0.12, 0.14))]));
        // Two nodes split the motion: the root carries the trigger and is moved by the level's
        // tween, while the inner "Dart" can spin without turning the collider. The box runs from z
        // 0.1 - 0.225 = -0.125 to 0.325, covering the needle and barrel but not the flights at
        // -0.3.
        return Obj("DartRoot", layer: Alive, comps:
        [
            Comp<DartManager>(),
            Box((IsTrigger, true), (Center, V(0, 0, 0.1)), (BoxSize, V(0.16, 0.16, 0.45))),
            Kinematic(),
        ], children: [Obj("Dart", children: look.ToArray())]);
    }

    // ---------------------------------------------------------------- rocket, laser, cannon

    /// <summary>A hot core, flying sparks and a puff of smoke. Shown later (inactive), it plays as it
    /// shows; left active, the owner plays it with its children when it blows.</summary>
    static JsonObject Blast(string name = "Explosion", bool active = false, N? size = null)
    {
        // Scales counts, speeds and most sizes together; lifetimes, the sparks' end size and the
        // 200 particle limit stay fixed. The counts are cut to whole numbers: at 1.2 the smoke
        // gets 14 * 1.2 = 16.8, so 16.
        N big = size ?? 1.0;
        // An active blast must not play on awake, or it would go off as soon as its prefab
        // appears. An inactive one must, since being shown is its only start.
        bool wake = !active;
        return Obj(name, active: active, comps:
        [
            Particles(V(1, 0.62, 0.12, 1), V(0.95, 0.22, 0.05, 0), (Count, (int)(60 * big.Value)), (Speed, 2.2 * big), (Spread, 180), (Lifetime, 0.45), (Size, 0.65 * big), (EndSize, 0.2 * big), (Gravity, 0), (MaxParticles, 200), (Radius, 0.15 * big), (PlayOnAwake, wake)),
        ], children:
        [
            Obj("Sparks", comps: [Particles(V(1, 0.85, 0.3, 1), V(1, 0.2, 0.05, 0), (Count, (int)(50 * big.Value)), (Speed, 6 * big), (Spread, 180), (Lifetime, 0.5), (Size, 0.16 * big), (EndSize, 0.03), (Gravity, 0.6), (PlayOnAwake, wake))]),
            Obj("Smoke", comps: [Particles(V(0.38, 0.36, 0.36, 0.4), V(0.35, 0.35, 0.35, 0), (Count, (int)(14 * big.Value)), (Speed, 1.4 * big), (Spread, 180), (Lifetime, 0.9), (Size, 0.3 * big), (EndSize, 0.7 * big), (Gravity, -0.2), (PlayOnAwake, wake))]),
        ]);
    }

    /// <summary>A rocket flying along its forward axis; the flame burns at the tail.</summary>
    static JsonObject Rocket()
    {
        var kids = new List<JsonObject>
        {
            Mesh("Body", "cylinderZ", "#f2f2f2", scale: V(0.2, 0.2, 0.28), m: (Smooth, 0.6)),
            Mesh("Band", "cylinderZ", "#e53935", pos: V(0, 0, 0.1), scale: V(0.21, 0.21, 0.06), m: (Smooth, 0.6)),
            Mesh("Nose", "sphere", "#e53935", pos: V(0, 0, 0.3), scale: V(0.2, 0.2, 0.3), m: (Smooth, 0.6)),
            Mesh("Window", "sphere", "#6ec6ff", pos: V(0, 0.09, 0.08), scale: V(0.07, 0.05, 0.07), m: (Smooth, 0.9)),
        };
        (int Dx, int Dy)[] fins = [(1, 0), (-1, 0), (0, 1), (0, -1)];
        for (int i = 0; i < fins.Length; i++)
        {
            var (dx, dy) = fins[i];
            // Widens the fin along the axis it points out on: (1, 0) gives 0.12 by 0.02, (0, 1)
            // gives 0.02 by 0.12. Abs keeps the opposite fins the same; without it -1 would give
            // 0.02 - 0.1 = -0.08.
            kids.Add(Mesh($"Fin{i}", "box", "#e53935", pos: V(0.12 * dx, 0.12 * dy, -0.22), scale: V(0.02 + 0.1 * Math.Abs(dx), 0.02 + 0.1 * Math.Abs(dy), 0.16)));
        }
        // Turning by -90 about X points the node's up axis along -Z, towards the tail, so the
        // flame streams backwards.
        var flame = Obj("Flame", pos: V(0, 0, -0.34), euler: V(-90, 0, 0), comps:
            [Particles(V(1, 0.95, 0.5, 1), V(1, 0.3, 0.05, 0), (Loop, true), (PlayOnAwake, true), (Rate, 45), (Speed, 2.2), (Spread, 12), (Lifetime, 0.22), (Size, 0.2), (EndSize, 0.04), (Gravity, 0))]);
        // explodeVFX names "Explosion", which is Blast's default name, so changing that default
        // would break this path. The empty "explode" node marks the nose, at z 0.35, where the 0.7
        // long trigger box ends.
        return Obj("Rocket", layer: Alive, comps:
        [
            Comp<RocketManager>((nameof(RocketManager.explodeVFX), "Explosion")),
            Box((IsTrigger, true), (BoxSize, V(0.22, 0.22, 0.7))),
            Kinematic(),
        ], children: [Obj("Look", children: kids.ToArray()), flame, Obj("explode", pos: V(0, 0, 0.35)), Blast()]);
    }

    /// <summary>The rocket's rail and leg (scenery).</summary>
    static JsonObject Launcher() =>
        Obj("Launcher", children:
        [
            Mesh("Rail", "box", "#5d6470", pos: V(0, -0.16, 0), scale: V(0.14, 0.06, 0.8), m: (Smooth, 0.6)),
            Mesh("Leg", "box", "#5d6470", pos: V(0, -0.4, -0.2), scale: V(0.08, 0.45, 0.08)),
        ]);

    static JsonObject Laser()
    {
        JsonObject[] kids =
        [
            Mesh("Box", "roundedBox", "#3d4450", scale: V(0.36, 0.36, 0.42), m: (Smooth, 0.6)),
            Mesh("Barrel", "cylinderZ", "#2a2f38", pos: V(0, 0, 0.26), scale: V(0.16, 0.16, 0.06), m: (Smooth, 0.8)),
            Mesh("Lens", "sphere", "#ff2d2d", pos: V(0, 0, 0.32), scale: V(0.13, 0.13, 0.06), m: [(Emission, "#ff2d2d"), (EmissionStrength, 1.0), (Smooth, 0.9)]),
            Mesh("Fin", "box", "#ff2d2d", pos: V(0, 0.2, 0), scale: V(0.04, 0.05, 0.3), m: Lit("#ff2d2d", 0.5)),
        ];
        // Turned by 90 about X, the opposite way to the rocket's flame, so the glow leaves
        // forwards from just in front of the lens.
        var glow = Obj("Glow", pos: V(0, 0, 0.34), euler: V(90, 0, 0), comps:
            [Particles(V(1, 0.25, 0.2, 0.8), V(1, 0.1, 0.1, 0), (Loop, true), (PlayOnAwake, true), (Rate, 12), (Speed, 0.15), (Spread, 90), (Lifetime, 0.4), (Size, 0.16), (EndSize, 0.05), (Gravity, 0))]);
        // The line starts disabled, so no beam shows until it is enabled. Its width and colours
        // are kept here so the look can change without touching LaserManager.
        return Obj("Laser", layer: Alive, comps:
        [
            Comp<LaserManager>((nameof(LaserManager.isMoveStart), false)),
            Comp<LineRenderer>((nameof(LineRenderer.width), 0.09), (nameof(LineRenderer.color), "#ff3b30"), (nameof(LineRenderer.endColor), "#ff8a80"), (nameof(LineRenderer.enabled), false)),
            Box((IsTrigger, true), (BoxSize, V(0.4, 0.4, 0.4))),
            Kinematic(),
        ], children: [Obj("Look", children: kids), glow]);
    }

    /// <summary>
    /// An inactive shot that the cannon refers to by name. The whole node is scaled by 0.34, so its
    /// collider's radius of 0.5 becomes 0.17; the blast's scale of 3 cancels that shrinking, 3 *
    /// 0.34 = 1.02, and keeps the explosion full size. Only its Z position is frozen, so it stays
    /// on the play plane but may roll.
    /// </summary>
    static JsonObject CannonShot() =>
        Obj("Shot", active: false, comps:
        [
            Comp<BombManager>((nameof(BombManager.bombEft), "Blast")),
            Comp<SphereCollider>((nameof(SphereCollider.radius), 0.5)),
            Comp<Rigidbody>((Mass, 1), (Constraints, nameof(RigidbodyConstraints.FreezePositionZ))),
        ], scale: 0.34, children:
        [
            Obj("Object001", children: [Mesh("Ball", "sphere", "#26282e", m: (Smooth, 0.7))]),
            Blast("Blast", active: true, size: 1.2).With("scale", 3),
        ]);

    /// <summary>A cannon shooting along the muzzle's down axis (the muzzle's up axis points back into the barrel).</summary>
    static JsonObject Cannon()
    {
        JsonObject[] kids =
        [
            Mesh("Barrel", "cylinder", "#383c45", pos: V(0, 0.05, 0), scale: V(0.42, 0.4, 0.42), m: (Smooth, 0.7)),
            Mesh("Lip", "ringY", "#4a4f59", pos: V(0, -0.36, 0), scale: V(0.5, 0.3, 0.5), m: (Smooth, 0.8)),
            Mesh("Breech", "sphere", "#383c45", pos: V(0, 0.45, 0), scale: 0.44, m: (Smooth, 0.7)),
            Mesh("Band", "cylinder", "#c9a23a", pos: V(0, 0.2, 0), scale: V(0.45, 0.04, 0.45), m: (Smooth, 0.8)),
        ];
        // "Shot" and "Muzzle" must match the children's names. The muzzle lies below the lip: a
        // ball of radius 0.17 centred at y -0.55 reaches up to -0.38, just under the lip at -0.36,
        // so it starts clear of the barrel.
        return Obj("Cannon", comps: [Comp<LaserCannon>((nameof(LaserCannon.projectile), "Shot"), (nameof(LaserCannon.spawnTsf), "Muzzle"), (nameof(LaserCannon.speed), 300))],
            children: [Obj("Look", children: kids), Obj("Muzzle", pos: V(0, -0.55, 0)), CannonShot()]);
    }

    // ---------------------------------------------------------------- bombs

    static JsonObject FuseBomb()
    {
        // The shell is lifted by half its size, putting the bomb's origin at its lowest point, so
        // a level's y is the height of whatever it rests on. The cord stands above the fuse node's
        // origin, so scaling that node to 0.45 over 25 seconds burns it down towards the cap.
        JsonObject[] body =
        [
            Mesh("Shell", "sphere", "#23252b", pos: V(0, 0.4, 0), scale: 0.8, m: (Smooth, 0.75)),
            Mesh("Shine", "sphere", "#ffffff", pos: V(-0.17, 0.58, -0.3), scale: V(0.1, 0.12, 0.04), m: Lit("#ffffff", 0.4)),
            Mesh("Cap", "cylinder", "#8f949e", pos: V(0, 0.8, -0.05), scale: V(0.22, 0.06, 0.22), m: (Smooth, 0.8)),
            Obj("Fuse", pos: V(0, 0.82, -0.08), euler: V(-25, 0, 0), comps:
            [
                Comp<TweenAnimation>((nameof(TweenAnimation.animationType), nameof(TweenAnimationType.Scale)), (nameof(TweenAnimation.endValue), V(1, 0.45, 1)),
                    (nameof(TweenAnimation.duration), 25), (nameof(TweenAnimation.ease), nameof(Ease.Linear))),
            ], children: [Mesh("Cord", "cylinder", "#c8a165", pos: V(0, 0.06, 0), scale: V(0.045, 0.06, 0.045))]),
        ];
        // The collider's centre and radius are both 0.4, matching the shell, and the blast is
        // moved up to the same centre so that it bursts from the middle rather than from the
        // floor.
        return Obj("Bomb", layer: Alive, comps:
        [
            Comp<BombManager>((nameof(BombManager.bombEft), "Blast")),
            Comp<SphereCollider>((nameof(SphereCollider.center), V(0, 0.4, 0)), (nameof(SphereCollider.radius), 0.4)),
            WalkerBody(),
        ], children: [Obj("Object001", children: body), Blast("Blast", active: true, size: 1.3).With("pos", V(0, 0.4, 0))]);
    }

    /// <summary>
    /// The crates, plunger and wire are separate named children because level 511 moves each of
    /// them by name; renaming one here would break that level.
    /// </summary>
    static JsonObject PlungerBomb()
    {
        N range = 1.2;
        // The blast's uneven scale undoes the crates' own: 0.55 * 1.8 = 0.99 across and 0.4 * 2.5
        // = 1 on the other axes, so the burst stays round. A new crate size needs a new blast
        // scale.
        var crates = Obj("Crump", pos: V(1.0, 0.2, 0), scale: V(0.55, 0.4, 0.4), comps: [Mr("roundedBox", "#c62828", (Smooth, 0.3))], children:
        [
            Blast("BombEft", active: true, size: 1.6).With("scale", V(1.8, 2.5, 2.5)),
            Mesh("Label", "box", "#ffe082", pos: V(0, 0, -0.52), scale: V(0.6, 0.35, 0.02)),
        ]);
        // the plunger's local Z points down (euler 90 about X), so the handle "d" is pushed in along +Z
        var plunger = Obj("Plunger", layer: Alive, euler: V(90, 0, 0), comps:
        [
            Comp<CtrlBomb>((nameof(CtrlBomb.dmgRangeRadiu), range)),
            Box((Center, V(0, 0, -0.3)), (BoxSize, V(0.5, 0.45, 0.6))),
        ], children:
        [
            Mesh("Box", "roundedBox", "#8d6e63", pos: V(0, 0, -0.2), scale: V(0.42, 0.36, 0.4), m: (Smooth, 0.2)),
            Mesh("Plate", "box", "#ffca28", pos: V(0, -0.185, -0.2), scale: V(0.3, 0.01, 0.22)),
            Obj("d", pos: V(0, 0, -0.62), children:
            [
                Mesh("Rod", "cylinderZ", "#9e9e9e", pos: V(0, 0, 0.12), scale: V(0.04, 0.04, 0.12), m: (Smooth, 0.9)),
                Mesh("Handle", "cylinderX", "#424242", scale: V(0.3, 0.05, 0.05), m: (Smooth, 0.5)),
            ]),
        ]);
        // The cable is set off from its node's origin, so a larger X scale stretches it away from
        // the plunger. Level 511 puts the node at x -0.9 with a scale of 2.6, which moves the
        // cable's middle to -0.9 + 0.5 * 2.6 = 0.4, between plunger and crates.
        var wire = Obj("Wire", children: [Mesh("Cable", "cylinderX", "#1e1e1e", pos: V(0.5, 0.03, 0.05), scale: V(0.4, 0.015, 0.015))]);
        return Obj("PlungerBomb", children: [crates, plunger, wire]);
    }

    /// <summary>
    /// Gravity is off, so the bomb flies level or straight as its velocity says; that velocity
    /// comes from the level through EnemyLevels.Flying. The collider's radius of 0.3 fits the 0.6
    /// shell and leaves the wings out, so they do not catch on pins.
    /// </summary>
    static JsonObject PopBombPrefab() =>
        Obj("PopBomb", layer: Alive, comps:
        [
            Comp<PopBomb>((nameof(PopBomb.bombVFX), "Blast")),
            Comp<SphereCollider>((nameof(SphereCollider.radius), 0.3)),
            Comp<Rigidbody>((Mass, 0.5), (UseGravity, false), (Constraints, Upright)),
        ], children:
        [
            Mesh("Shell", "sphere", "#2b2d33", scale: 0.6, m: (Smooth, 0.75)),
            Mesh("Stripe", "ringY", "#e53935", scale: V(0.62, 0.2, 0.62)),
            Mesh("WingL", "roundedBox", "#eceff1", pos: V(-0.38, 0.1, 0), scale: V(0.3, 0.04, 0.2), euler: V(0, 0, 15)),
            Mesh("WingR", "roundedBox", "#eceff1", pos: V(0.38, 0.1, 0), scale: V(0.3, 0.04, 0.2), euler: V(0, 0, -15)),
            Obj("Spark", pos: V(0, 0.32, 0), comps: [Particles(V(1, 0.95, 0.6, 1), V(1, 0.4, 0.1, 0), (Loop, true), (PlayOnAwake, true), (Rate, 30), (Speed, 1.0), (Spread, 70), (Lifetime, 0.25), (Size, 0.1), (EndSize, 0.02), (Gravity, 0.3))]),
            Blast("Blast", active: true, size: 1.2),
        ]);
}
