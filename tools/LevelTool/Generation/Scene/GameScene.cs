/*
 * Builds the game scene and its small prefabs as JsonObject trees and hands them on to be written
 * as content files. Write walks All, a lazy iterator that first points Shop at the skin kits and
 * then yields a content path with a tree for one file after another. Scene assembles the large
 * tree from local helpers and from Shop, Skies and MenuCanvas, while SceneParts supplies the mesh
 * and material nodes the 3D parts are made of. Parts refer to each other only by strings, either
 * an object name or a content path, so a renamed object or file must be changed at both ends. A
 * JsonNode can have one parent at most, which is why nodes are built anew or cloned for each use.
 */
using System.Text.Json.Nodes;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Ads;
using Pinworks.Game.Controls;
using Pinworks.Game.Core;
using Pinworks.Game.UI;
using Pinworks.LevelTool.Generation.Menus;
using Pinworks.LevelTool.Generation.Assets;
using static Pinworks.LevelTool.Generation.Assets.AssetKit;
using static Pinworks.LevelTool.Generation.Scene.Tree;

namespace Pinworks.LevelTool.Generation.Scene;

/// <summary>Meshes and materials of the scene's 3D parts.</summary>
public static class SceneParts
{
    /// <summary>
    /// Optional keys are written only when they apply: strength is ignored unless an emission
    /// colour is given, and transparent appears only when true. Mat("#6b4324") therefore yields
    /// just a colour and a smoothness of 0.3. Each call returns a new node, so the result can go
    /// straight into one mesh.
    /// </summary>
    public static JsonObject Mat(string color, string? emission = null, double strength = 0.0, bool transparent = false, double smooth = 0.3)
    {
        var m = new JsonObject { [nameof(Material.color)] = color, [nameof(Material.smoothness)] = smooth };
        if (emission != null)
        {
            m[nameof(Material.emission)] = emission;
            m[nameof(Material.emissionStrength)] = strength;
        }
        if (transparent) m[nameof(Material.transparent)] = true;
        return m;
    }

    /// <summary>An object drawn with one mesh: name, position, scale, its renderer, then its turn and more components.</summary>
    public static JsonObject Mesh(string name, JsonArray pos, JsonNode scale, string mesh, JsonObject material, JsonArray? euler = null, bool shadow = false, params JsonObject[] extra)
    {
        // The position, scale and material passed in become children of this object. A node that
        // already sits in another tree makes the insertion throw, so callers must pass fresh ones.
        var o = new JsonObject
        {
            ["name"] = name, ["pos"] = pos, ["scale"] = scale,
            ["components"] = new JsonArray(Comp<MeshRenderer>((nameof(MeshRenderer.mesh), mesh), (nameof(MeshRenderer.material), material),
                (nameof(MeshRenderer.blobShadow), shadow))),
        };
        // Keys are written in the order they are added, so the turn follows the components in the
        // file. Without a turn the key is left out rather than written as null.
        if (euler != null) o["euler"] = euler;
        // The renderer stays the first component; the extras follow it in argument order.
        foreach (var c in extra) ((JsonArray)o["components"]!).Add(c);
        return o;
    }
}

/// <summary>The game scene (content/scenes/game.json): camera, light, the managers, the tip and guide
/// fingers, the sound clips, the backdrops, the shop's preview stages and the canvas of the menus;
/// and the small prefabs the scene names (tip finger, broken door, small fire, fuse fire, the old
/// character skins).</summary>
public static class GameScene
{
    /// <summary>Every file this part writes, by content path; the shop's preview models read the
    /// skins' kits from <paramref name="content"/> (prefabs/heroes/skinNN).</summary>
    public static IEnumerable<(string Path, JsonObject Tree)> All(string content)
    {
        // Must come before Scene and Shop.Prefabs, which both draw on Shop. As this is an
        // iterator, nothing here runs until the result is enumerated, and each new enumeration
        // reads the kits and builds the trees again.
        Shop.ReadKitsFrom(content);
        yield return ("scenes/game", Scene());
        yield return ("prefabs/ui/tipFinger", TipFinger());
        yield return ("prefabs/ui/levelSelectItem", MenusMeta.LevelSelectItem());
        foreach (var file in Shop.Prefabs()) yield return file;
        // Starts at 1 because entry 0 is the level's own hero and gets no file. The nine colour
        // entries give skin1 to skin8, unpadded, unlike the two-digit prefabs/heroes/skinNN that
        // LevelManager lists.
        for (int n = 1; n < SkinColours.Length; n++) yield return ($"prefabs/skins/skin{n}", OldSkin(n));
        yield return ("prefabs/breakDoor", BreakDoor());
        yield return ("prefabs/smallFire", SmallFire());
        yield return ("prefabs/bombfire", BombFire());
    }

    /// <summary>Writes every file of <see cref="All"/> under <paramref name="into"/> (default: <paramref name="content"/> itself); returns how many.</summary>
    public static int Write(string content, string? into = null)
    {
        // Files are written as All yields them, so an exception part-way leaves the earlier ones
        // on disk. The kits are still read from content when into names another folder.
        int n = 0;
        foreach (var (path, tree) in All(content)) { AssetText.WriteFile(Path.Combine(into ?? content, path + ".json"), tree); n++; }
        return n;
    }

    /// <summary>
    /// Scale from the old skins' design sizes to their size in the game. Body parts and collider
    /// both multiply by it, so they stay matched when it changes: the radius becomes 0.35 * 1.25 =
    /// 0.4375 and the height 1.6 * 1.25 = 2.
    /// </summary>
    const double Hero = 1.25;
    /// <summary>
    /// Colours the pointing hand only; the character skins take their head colour from SkinColours.
    /// </summary>
    const string SkinTone = "#ffd2ad";

    /// <summary>Shirt, head and hair of the old character skins; 0 is the level's own hero.</summary>
    static readonly (string Shirt, string Head, string Hair)[] SkinColours =
    {
        ("#3d7fd9", "#f2c8a0", "#5a3a22"),
        ("#e0483e", "#f2c8a0", "#2b2b2b"),
        ("#2fae6b", "#e8b98f", "#f2d14b"),
        ("#8e5bd9", "#f5d0b0", "#d94f9a"),
        ("#f28c28", "#c98b62", "#1f1f1f"),
        ("#1fb5b5", "#f2c8a0", "#ffffff"),
        ("#d9d24a", "#e8b98f", "#7a3e1d"),
        ("#444b5a", "#f5d0b0", "#c23b3b"),
        ("#ff77aa", "#f2c8a0", "#ffd23f"),
    };

    /// <summary>
    /// The string fields of the managers must match what is built elsewhere: "Firework",
    /// "RealLevel" and "TipFinger" are children of the manager that names them, and
    /// "prefabs/bombfire", "prefabs/breakDoor" and "prefabs/smallFire" are paths yielded by All. A
    /// change to one side alone leaves the reference pointing at nothing.
    /// </summary>
    static JsonObject Scene()
    {
        // The burst each VFXManager child plays: a sparkle, a splash and a puff of flame.
        JsonObject Burst(string start, string end, int count, N speed, int spread, double lifetime) =>
            Comp<ParticleEffect>((nameof(ParticleEffect.startColor), start), (nameof(ParticleEffect.endColor), end), (nameof(ParticleEffect.count), count),
                (nameof(ParticleEffect.speed), speed), (nameof(ParticleEffect.spread), spread), (nameof(ParticleEffect.lifetime), lifetime));
        var vfx = new[]
        {
            Obj("VFX0", [Burst("#fff6a0", "#ffffff00", 24, 3, 180, 0.6)]),
            Obj("VFX1", [Burst("#9be7ff", "#ffffff00", 30, 2.5, 120, 0.8)]),
            Obj("VFX2", [Burst("#ffb347", "#ff3d0000", 36, 4, 90, 0.7)]),
        };
        // Kept in a local because the list is used twice: CameraBGColor gets the names, and the
        // same objects then become its children. The new mode's sky is added after them and named
        // through its own field, so it stays out of the scenes list.
        var skies = Skies.Level();
        // Several lists follow counts held elsewhere. The hero skins run from 1 to Shop.SkinCount
        // - 1, leaving out 0; the ring and stick meshes both run over PinSkins.Count, so the same
        // index means the same pin skin in either list; and SoundBank.Count decides how many Clip
        // children there are, each carrying its own index as clipNumber.
        return new JsonObject
        {
            ["name"] = "game",
            ["children"] = Arr(new JsonNode[]
            {
                new JsonObject
                {
                    ["name"] = "Main Camera", ["tag"] = "MainCamera", ["pos"] = Arr(0, 0.4, -24),
                    ["components"] = Arr(new JsonNode[] { Comp<Camera>((nameof(Camera.FieldOfView), 60), (nameof(Camera.BackgroundColor), "#9fd3f7")), Comp<cameraShake>(), Comp<AdDemoIOS>() }),
                },
                new JsonObject { ["name"] = "Light", ["euler"] = Arr(50, -30, 0), ["components"] = Arr(new JsonNode[] { Comp<Light>() }) },
                Obj("GameManager", [
                    Comp<GameManager>((nameof(GameManager.firework), "Firework"), (nameof(GameManager.bombfire), "prefabs/bombfire"), (nameof(GameManager.breakDoor), "prefabs/breakDoor"),
                        (nameof(GameManager.iceMat), SceneParts.Mat("#bfe9ff", "#9fdcff", 0.3, transparent: true, smooth: 0.9)),
                        (nameof(GameManager.burnMat), SceneParts.Mat("#2a201c", "#ff4a00", 0.15))),
                    Comp<ScreenShot>()], [
                    new JsonObject
                    {
                        // GameManager.firework holds this name.
                        ["name"] = "Firework", ["pos"] = Arr(0, 3, -2),
                        ["components"] = Arr(new JsonNode[]
                        {
                            Comp<ParticleEffect>((nameof(ParticleEffect.startColor), "#ffe14d"), (nameof(ParticleEffect.endColor), "#ff4d6d00"),
                                (nameof(ParticleEffect.count), 90), (nameof(ParticleEffect.speed), 6), (nameof(ParticleEffect.spread), 180), (nameof(ParticleEffect.lifetime), 1.4),
                                (nameof(ParticleEffect.size), 0.22), (nameof(ParticleEffect.gravity), 1.5)),
                        }),
                    }]),
                Obj("LevelManager", [
                    Comp<LevelManager>((nameof(LevelManager.realLevel), "RealLevel"), (nameof(LevelManager.smallFire), "prefabs/smallFire"),
                        (nameof(LevelManager.skins), Arr(Enumerable.Range(1, Shop.SkinCount - 1).Select(n => $"prefabs/heroes/skin{n:00}"))),
                        (nameof(LevelManager.circleMeshes), Arr(Enumerable.Range(0, PinSkins.Count).Select(n => $"pinRing{n}"))),
                        (nameof(LevelManager.stickMeshes), Arr(Enumerable.Range(0, PinSkins.Count).Select(n => $"pinStick{n}"))),
                        (nameof(LevelManager.tipFinger), "TipFinger"))], [
                    new JsonObject { ["name"] = "RealLevel" }, Finger("TipFinger")]),
                Obj("DailyManager", [Comp<DailyManager>()]),
                GuideFingers(),
                Obj("AudioManager", [Comp<AudioManager>()],
                    Enumerable.Range(0, SoundBank.Count).Select(n => Obj($"Clip{n:00}", [Comp<AudioSource>((nameof(AudioSource.clipNumber), n))]))),
                Obj("VFXManager", [Comp<VFXManager>()], vfx),
                Obj("CameraBGColor", [Comp<CameraBGColor>((nameof(CameraBGColor.scenes), Arr(skies.Select(s => (string)s["name"]!))),
                    (nameof(CameraBGColor.newModeScene), "SkyNew"))], [.. skies, Skies.NewMode()]),
                Obj("PhysicsSetting", [Comp<PhysicsSetting>()]),
                Obj("BackendInit", [Comp<BackendInit>()]),
                Shop.Stages(),
                MenuCanvas.Root(),
            }),
        };
    }

    /// <summary>A pointing hand, fingertip at the origin, the index finger up; drawn in front of the level.</summary>
    static JsonObject TipFinger()
    {
        // Serves as a template only: it is never placed in the tree itself, just its clones are.
        var skin = SceneParts.Mat(SkinTone, "#ff9f7a", 0.18, smooth: 0.35);
        // Six meshes share this look, and adding one material node to a second mesh would throw,
        // so each gets a deep copy. The nail and cuff materials are used once and need none.
        JsonObject Skin() => skin.DeepClone().AsObject();
        var nail = SceneParts.Mat("#fff1e6", "#ffffff", 0.2, smooth: 0.6);
        var cuff = SceneParts.Mat("#4a8fe8", "#2f6fd0", 0.15, smooth: 0.4);
        // The index finger is centred at y -0.36 with a y scale of 0.36, which puts its tip at the
        // origin. To change its length, change both numbers together, or the hand will no longer
        // point at the spot where it is placed.
        var hand = new JsonNode[]
        {
            SceneParts.Mesh("Index", Arr(0, -0.36, 0), Arr(0.24, 0.36, 0.24), "capsule", Skin()),
            SceneParts.Mesh("Nail", Arr(0, -0.1, -0.1), Arr(0.14, 0.12, 0.06), "sphere", nail),
            SceneParts.Mesh("Palm", Arr(0.17, -0.98, 0), Arr(0.66, 0.6, 0.34), "roundedBox", Skin()),
            SceneParts.Mesh("Knuckle1", Arr(0.16, -0.68, -0.06), Arr(0.22, 0.24, 0.28), "sphere", Skin()),
            SceneParts.Mesh("Knuckle2", Arr(0.32, -0.70, -0.06), Arr(0.22, 0.24, 0.28), "sphere", Skin()),
            SceneParts.Mesh("Knuckle3", Arr(0.46, -0.75, -0.06), Arr(0.2, 0.22, 0.26), "sphere", Skin()),
            SceneParts.Mesh("Thumb", Arr(-0.2, -0.9, -0.04), Arr(0.2, 0.2, 0.2), "capsule", Skin(), euler: Arr(0, 0, -45)),
            SceneParts.Mesh("Cuff", Arr(0.17, -1.42, 0), Arr(0.76, 0.3, 0.4), "roundedBox", cuff),
        };
        // Offset, tilt and scale sit on the inner Hand, and the root has no transform of its own,
        // since the instances made by Finger may carry a turn. Tilt and scale act about the
        // fingertip, so it stays at (0, 0, -1.2) below the root.
        return new JsonObject
        {
            ["name"] = "TipFinger",
            ["children"] = Arr(new JsonNode[] { new JsonObject { ["name"] = "Hand", ["pos"] = Arr(0, 0, -1.2), ["euler"] = Arr(0, 0, -12), ["scale"] = 1.6, ["children"] = Arr(hand) } }),
        };
    }

    /// <summary>
    /// Makes an instance of the tip finger prefab by its content path, which must match the one All
    /// yields. It starts hidden unless active is passed, and the euler key is written only when a
    /// turn is given.
    /// </summary>
    static JsonObject Finger(string name, bool active = false, JsonArray? euler = null)
    {
        var o = new JsonObject { ["name"] = name, ["prefab"] = "prefabs/ui/tipFinger", ["active"] = active };
        if (euler != null) o["euler"] = euler;
        return o;
    }

    /// <summary>
    /// Guide finds its two fingers by the names in lrFinger and udFinger. The up-down finger is an
    /// inactive holder around an active, turned Hand, so switching the holder on is enough to show
    /// it, and the holder can move without touching the turn. Its start height goes through decimal
    /// to drop the noise of a float: 1.1f is written as 1.1, not 1.10000002384.
    /// </summary>
    static JsonObject GuideFingers() => new()
    {
        ["name"] = "Guide",
        ["components"] = Arr(new JsonNode[] { Comp<Guide>((nameof(Guide.lrFinger), "LRFinger"), (nameof(Guide.udFinger), "UDFinger")) }),
        ["children"] = Arr(new JsonNode[]
        {
            Finger("LRFinger"),
            new JsonObject
            {
                ["name"] = "UDFinger", ["active"] = false, ["pos"] = Arr(0, (double)(decimal)Guide.UdStartY, 0),
                ["children"] = Arr(new JsonNode[] { Finger("Hand", active: true, euler: Arr(0, 0, 90)) }),
            },
        }),
    };

    /// <summary>
    /// Returns new nodes on each call, with a separate material per mesh, so the list can be
    /// attached directly to one skin. Sizes and positions are given unscaled and pass through Sc;
    /// the arm angles do not, as scaling must not change them. Only the body asks for a blob
    /// shadow, so a character casts one and not five.
    /// </summary>
    static List<JsonNode> BodyParts(string shirt, string head, string hair)
    {
        // Multiplies each coordinate by Hero: the head's height of 0.6 becomes 0.75 and the body's
        // -0.2 becomes -0.25.
        JsonArray Sc(params double[] v) => Arr(v.Select(x => (N)(x * Hero)).ToArray());
        return new()
        {
            SceneParts.Mesh("Body", Sc(0, -0.2, 0), Sc(0.66, 0.5, 0.5), "capsule", SceneParts.Mat(shirt), shadow: true),
            SceneParts.Mesh("Head", Sc(0, 0.6, 0), Sc(0.6, 0.6, 0.6), "sphere", SceneParts.Mat(head)),
            SceneParts.Mesh("Hair", Sc(0, 0.78, -0.02), Sc(0.64, 0.34, 0.64), "sphere", SceneParts.Mat(hair)),
            SceneParts.Mesh("ArmL", Sc(-0.42, 0.05, 0), Sc(0.18, 0.3, 0.18), "capsule", SceneParts.Mat(shirt), euler: Arr(0, 0, -25)),
            SceneParts.Mesh("ArmR", Sc(0.42, 0.05, 0), Sc(0.18, 0.3, 0.18), "capsule", SceneParts.Mat(shirt), euler: Arr(0, 0, 25)),
        };
    }

    /// <summary>
    /// Freezing z keeps the character in the plane of the level, and freezing rotation keeps it
    /// upright when it is hit. The flags are combined and stored as one integer. The collider is
    /// sized by Hero, like the body parts, and each call builds new components.
    /// </summary>
    static IEnumerable<JsonObject> HeroComponents() =>
    [
        Comp<Rigidbody>((nameof(Rigidbody.constraints), (int)(RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation)), (nameof(Rigidbody.drag), 0.5)),
        Comp<CapsuleCollider>((nameof(CapsuleCollider.radius), 0.35 * Hero), (nameof(CapsuleCollider.height), 1.6 * Hero)),
        Comp<CharaManager>(),
    ];

    /// <summary>
    /// n indexes SkinColours directly, so a value outside 0 to 8 throws. The skin is built with
    /// isMoveStart off, so it does not begin with its movement switched on.
    /// </summary>
    static JsonObject OldSkin(int n)
    {
        var (shirt, head, hair) = SkinColours[n];
        return new JsonObject
        {
            ["name"] = $"Skin{n}", ["tag"] = "CHARA", ["layer"] = "ALIVE",
            ["components"] = Arr([.. HeroComponents(), Comp<MoveFwdBack>((nameof(MoveFwdBack.isMoveStart), false))]),
            ["children"] = Arr(BodyParts(shirt, head, hair)),
        };
    }

    /// <summary>
    /// Two slabs of one colour, one above the other and tilted opposite ways (12 and -8 degrees) so
    /// that they read as a snapped door. Each calls Mat for itself because a material node cannot
    /// be shared.
    /// </summary>
    static JsonObject BreakDoor() => new()
    {
        ["name"] = "BreakDoor",
        ["children"] = Arr(new JsonNode[]
        {
            SceneParts.Mesh("PieceA", Arr(0, 0.5, 0), Arr(0.16, 1.1, 0.9), "box", SceneParts.Mat("#6b4324"), euler: Arr(0, 0, 12)),
            SceneParts.Mesh("PieceB", Arr(0, -0.6, 0.1), Arr(0.16, 1.0, 0.9), "box", SceneParts.Mat("#6b4324"), euler: Arr(0, 0, -8)),
        }),
    };

    /// <summary>
    /// Loops and plays on awake, so placing the prefab is enough to light it. Its gravity is
    /// negative, the opposite sign to the bomb's fuse, so the flames are drawn up rather than down.
    /// </summary>
    static JsonObject SmallFire() => new()
    {
        ["name"] = "SmallFire", ["tag"] = "FIRE",
        ["components"] = Arr(new JsonNode[]
        {
            Comp<ParticleEffect>((nameof(ParticleEffect.loop), true), (nameof(ParticleEffect.playOnAwake), true), (nameof(ParticleEffect.rate), 30),
                (nameof(ParticleEffect.startColor), "#ffd24a"), (nameof(ParticleEffect.endColor), "#ff3d0000"), (nameof(ParticleEffect.speed), 1.5),
                (nameof(ParticleEffect.spread), 20), (nameof(ParticleEffect.lifetime), 0.6), (nameof(ParticleEffect.gravity), -1.0)),
        }),
    };

    /// <summary>The burning fuse every fuse bomb carries until it blows.</summary>
    static JsonObject BombFire() => new()
    {
        ["name"] = "BombFire",
        ["components"] = Arr(new JsonNode[]
        {
            Comp<ParticleEffect>((nameof(ParticleEffect.loop), true), (nameof(ParticleEffect.playOnAwake), true), (nameof(ParticleEffect.rate), 45),
                (nameof(ParticleEffect.startColor), "#fff6b0"), (nameof(ParticleEffect.endColor), "#ff5a0000"), (nameof(ParticleEffect.speed), 1.3),
                (nameof(ParticleEffect.spread), 70), (nameof(ParticleEffect.lifetime), 0.3), (nameof(ParticleEffect.size), 0.13),
                (nameof(ParticleEffect.endSize), 0.02), (nameof(ParticleEffect.gravity), 0.4)),
        }),
    };
}
