/*
 * Builds scene objects as JSON trees of nodes, components and transforms. All is the entry point:
 * it walks the fixed prefabs and the Skins, Animals and Fluids tables, calls a builder for each
 * entry and pairs the tree with its content path. The builders put their trees together from small
 * helpers for limbs, faces, cage bars and trigger columns, while HeroModel starts from the tree
 * that Prefabs makes for the levels' hero. Nodes refer to one another by text alone: animator
 * parts by a path such as Body/LegL, manager fields by a child's name, instances by a prefab path.
 * Renaming a node or path therefore means changing those texts too, since nothing here checks that
 * they resolve.
 */
using System.Text.Json.Nodes;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.LevelTool.Generation.Assets;
using static Pinworks.LevelTool.Generation.Assets.AssetKit;

namespace Pinworks.LevelTool.Generation.Actors;

/// <summary>The actors' prefabs (content/prefabs/actors/…): the hero model and the hero, the shop's
/// skins (content/prefabs/heroes/…), the girl, the cages, the cat, the animals, the fluid balls and
/// the hazards. The actors' hero model is the levels' hero (<see cref="Prefabs"/>) at the actors' size.</summary>
public static class ActorPrefabs
{
    /// <summary>
    /// Lazy iterator: a builder runs only when the caller reaches its entry, and a second
    /// enumeration runs the builders again. Instances name their prefab by path, so the order of
    /// the entries doesn't matter to the building.
    /// </summary>
    public static IEnumerable<(string Path, JsonObject Tree)> All()
    {
        yield return ("prefabs/actors/heroModel", HeroModel());
        yield return ("prefabs/actors/hero", Hero());
        // The number in the path is one-based and padded to two digits, while the table is
        // zero-based: Skins[0] becomes skin01 and Skins[59] becomes skin60. Inserting a row in the
        // middle renumbers the skins after it, so new ones belong at the end.
        for (int i = 1; i <= Skins.Length; i++) yield return ($"prefabs/heroes/skin{i:00}", Skin(i, Skins[i - 1]));
        yield return ("prefabs/actors/girl", Girl());
        yield return ("prefabs/actors/skinCage", SkinCage());
        yield return ("prefabs/actors/cat", CatHero());
        yield return ("prefabs/actors/catCage", CatCage());
        // The kind's Name is the last part of the path and, with its first letter raised, the root
        // node's name as well.
        foreach (var a in Animals) yield return ($"prefabs/actors/animals/{a.Name}", Animal(a));
        foreach (var f in Fluids) yield return ($"prefabs/actors/balls/{f.Name}", Ball(f));
        yield return ("prefabs/actors/balls/stoveBall", StoveBall());
        yield return ("prefabs/actors/stove", Stove());
        yield return ("prefabs/actors/elect", Elect());
        yield return ("prefabs/actors/poisonSmoke", Poison());
        yield return ("prefabs/actors/emitFire", Emitter());
        yield return ("prefabs/actors/freeze", FreezeTrap());
        yield return ("prefabs/actors/unFreeze", ThawPiece());
        yield return ("prefabs/actors/iceRock", IceRock());
        yield return ("prefabs/actors/waterPool", Pool());
        yield return ("prefabs/actors/swimRing", SwimRing());
        yield return ("prefabs/actors/exitDoor", ExitDoor());
    }

    /// <summary>The skin colour of every figure.</summary>
    public const string SkinTone = "#ffd1a8";
    /// <summary>
    /// Near-black for pupils, noses and mouth lines of the cat and the animals.
    /// </summary>
    const string Ink = "#1d1d24";
    /// <summary>
    /// The JSON keys of component fields are taken with nameof, so renaming an engine field changes
    /// the written key along with it instead of leaving a stale text.
    /// </summary>
    const string Parts = nameof(Engine.Animator.parts);
    const string CapRadius = nameof(CapsuleCollider.radius), CapHeight = nameof(CapsuleCollider.height);

    // ------------------------------------------------------------ hero model

    static JsonObject Limb(string name, N[] pivot, N length, N width, string color, bool hand = false)
    {
        // The limb's node sits at the joint and the capsule hangs below it, so a swing of the node
        // turns the limb about the shoulder or hip and not about its middle. The y scale is half
        // the length because the capsule mesh is two units high: an arm of 0.34 gets centre -0.17
        // and y scale 0.17, and so spans 0 to -0.34.
        var kids = new List<JsonObject> { Mesh("Mesh", "capsule", color, pos: V(0, -length / 2, 0), scale: V(width, length / 2, width)) };
        // The hand is a little wider than the arm and sits just past its end: for an arm of 0.34
        // by 0.1 that is a sphere of 0.115 at y -0.36. It is a child of the limb, so it follows
        // the swing.
        if (hand) kids.Add(Mesh("Hand", "sphere", SkinTone, pos: V(0, -length - 0.02, 0), scale: width * 1.15));
        return Obj(name, pos: pivot, children: kids);
    }

    /// <summary>The figure's parts: torso, head (with a face unless <paramref name="withFace"/> is off), arms, legs.</summary>
    public static List<JsonObject> HumanoidBody(string shirt, string pants, bool withFace = true)
    {
        // Positions are in the head's own space, where the sphere has radius 0.5, so z 0.44 puts
        // the eyes near the front surface. The head's scale of 0.4 shrinks them with it. They are
        // built even when withFace is off and then simply not attached.
        var head = new[]
        {
            Mesh("EyeL", "sphere", "#1d1d24", pos: V(-0.14, 0.06, 0.44), scale: 0.13, m: [(Smooth, 0.9)]),
            Mesh("EyeR", "sphere", "#1d1d24", pos: V(0.14, 0.06, 0.44), scale: 0.13, m: [(Smooth, 0.9)]),
            Mesh("Mouth", "capsuleX", "#b4504a", pos: V(0, -0.17, 0.45), scale: V(0.16, 0.035, 0.04)),
        };
        // The names Head, ArmL, ArmR, LegL and LegR are the ones HumanoidParts addresses, so both
        // lists must change together. The hips are at 0.42 and the legs 0.38 long, which ends them
        // 0.04 above the root's origin.
        return new List<JsonObject>
        {
            Mesh("Torso", "capsule", shirt, pos: V(0, 0.62, 0), scale: V(0.36, 0.19, 0.3)),
            Mesh("Head", "sphere", SkinTone, pos: V(0, 1.0, 0), scale: 0.4, children: withFace ? head : null),
            Limb("ArmL", V(-0.22, 0.78, 0), 0.34, 0.1, shirt, hand: true),
            Limb("ArmR", V(0.22, 0.78, 0), 0.34, 0.1, shirt, hand: true),
            Limb("LegL", V(-0.09, 0.42, 0), 0.38, 0.13, pants),
            Limb("LegR", V(0.09, 0.42, 0), 0.38, 0.13, pants),
        };
    }

    /// <summary>
    /// The motions of a humanoid whose body node is called b, each switched by the animator
    /// parameter in its second argument. The numbers are amplitude, speed and an optional phase,
    /// where 0.5 is half a cycle and makes the two legs alternate. Speed 0 is used for a held pose:
    /// waving holds the arm at 145 degrees and a second swing of 18 rocks it about that angle. The
    /// running bob has speed 4.4, twice the legs' 2.2, so the body bounces once per step. HeroModel
    /// and Girl each keep only a selection of this list.
    /// </summary>
    static List<JsonObject> HumanoidParts(string b = "Body") => new()
    {
        // walk: legs and arms swing in opposition, a small bounce
        Part($"{b}/LegL", "IsRun", PartMotion.Swing, X, 38, 2.2), Part($"{b}/LegR", "IsRun", PartMotion.Swing, X, 38, 2.2, 0.5),
        Part($"{b}/ArmL", "IsRun", PartMotion.Swing, X, 32, 2.2, 0.5), Part($"{b}/ArmR", "IsRun", PartMotion.Swing, X, 32, 2.2),
        Part(b, "IsRun", PartMotion.Bob, Y, 0.05, 4.4),
        Part($"{b}/LegL", "IsWalk", PartMotion.Swing, X, 25, 1.3), Part($"{b}/LegR", "IsWalk", PartMotion.Swing, X, 25, 1.3, 0.5),
        Part($"{b}/ArmL", "IsWalk", PartMotion.Swing, X, 20, 1.3, 0.5), Part($"{b}/ArmR", "IsWalk", PartMotion.Swing, X, 20, 1.3),
        // swim: arms paddle, legs kick
        Part($"{b}/ArmL", "IsSwim", PartMotion.Swing, X, 70, 1.4), Part($"{b}/ArmR", "IsSwim", PartMotion.Swing, X, 70, 1.4, 0.5),
        Part($"{b}/LegL", "IsSwim", PartMotion.Swing, X, 22, 3), Part($"{b}/LegR", "IsSwim", PartMotion.Swing, X, 22, 3, 0.5),
        Part(b, "IsSwim", PartMotion.Bob, Y, 0.04, 1.4),
        // wave: the right arm up and rocking
        Part($"{b}/ArmR", "Wave", PartMotion.Swing, Z, 145, 0), Part($"{b}/ArmR", "Wave", PartMotion.Swing, Z, 18, 2),
        Part($"{b}/ArmR", "IsWave", PartMotion.Swing, Z, 145, 0), Part($"{b}/ArmR", "IsWave", PartMotion.Swing, Z, 18, 2),
        // win: both arms raised, jumping
        Part($"{b}/ArmL", "IsWin", PartMotion.Swing, Z, -155, 0), Part($"{b}/ArmR", "IsWin", PartMotion.Swing, Z, 155, 0),
        Part(b, "IsWin", PartMotion.Bob, Y, 0.22, 1.6),
        // die: falls over
        Part(b, "IsDie", PartMotion.Swing, X, -88, 0),
        // showcase poses
        Part(b, "IsDance", PartMotion.Turn, Y, 0, 0.6), Part(b, "IsDance", PartMotion.Bob, Y, 0.08, 2.4),
        Part($"{b}/ArmL", "IsDance", PartMotion.Swing, Z, -120, 0), Part($"{b}/ArmR", "IsDance", PartMotion.Swing, Z, 120, 0),
        Part($"{b}/ArmR", "IsConverse", PartMotion.Swing, X, -40, 1.1), Part($"{b}/Head", "IsConverse", PartMotion.Swing, Y, 12, 0.7),
        Part($"{b}/Head", "IsYes", PartMotion.Swing, X, 16, 2.2),
    };

    /// <summary>The actors' capsule (1.16 high) over the levels' (1.8).</summary>
    const double HeroScale = 0.644;

    /// <summary>The levels' hero as its prefab file holds it.</summary>
    static JsonObject LevelHero()
    {
        // First throws if the levels' prefabs no longer hold an entry with exactly this path, so a
        // rename there stops the generation here instead of giving an empty hero.
        var tree = Prefabs.All().First(p => p.Path == "prefabs/level/hero").Tree;
        // Writing the tree to text and parsing it again gives a separate copy with no parent. It
        // also makes the numbers readable as double, whatever numeric type they were built with;
        // HeroModel relies on that when it casts an amplitude.
        return JsonNode.Parse(tree.ToJsonString(LevelJson.WriteOptions))!.AsObject();
    }

    /// <summary>The actors' hero is the levels' hero (big head, face and moods) at the actors' size: his
    /// rig and torso go under one scaled "Body", so the burn and ice looks, the poses and the kit find
    /// everything under it.</summary>
    static JsonObject HeroModel()
    {
        var level = LevelHero();
        // The levels' hero must have a child called Body and a child called Torso, or First
        // throws. Other direct children are not carried over into the actors' model.
        var kids = Children(level).Select(c => c!.AsObject()).ToList();
        var rig = kids.First(c => (string?)c["name"] == "Body");
        var torso = kids.First(c => (string?)c["name"] == "Torso");
        // Only the children of the levels' rig move into this new Body; a transform or component
        // on the old Body node itself is left behind. Keeping the name Body means that the levels'
        // animator paths, such as those below Body, still lead to the same nodes.
        var body = Obj("Body", scale: HeroScale, children: Children(rig).Select(c => c!.AsObject()).Append(torso));
        // The effect is a sibling of Body, so neither the scale nor the poses of Body touch it.
        // Hero's CharaManager refers to it by the name Fx.
        var fx = Obj("Fx", pos: V(0, 0.6, 0), comps: [Particles(V(0.9, 0.9, 0.95, 1), V(0.6, 0.6, 0.65, 0), (Count, 24), (Speed, 1.6), (Spread, 80), (Lifetime, 0.7), (Size, 0.18), (Gravity, -0.2))]);
        // Takes the motion list out of the levels' Animator component, found by its type name. A
        // hero without that component, or an Animator without parts, ends in an exception.
        var levelParts = level["components"]!.AsArray().First(c => (string?)c!["type"] == nameof(Engine.Animator))![Parts]!.AsArray()
            .Select(p => p!.AsObject()).ToList();
        var parts = new List<JsonObject>();
        foreach (var part in levelParts)
        {
            // Motions for a top-level Torso would have no node to act on any more, and the torso
            // already follows Body as its child.
            if ((string?)part[nameof(AnimatorPart.path)] == "Torso") continue; // the torso rides on the body here
            // The part still belongs to the levels' tree, and a JSON node can have only one
            // parent. The clone is free to join the new list, and changing its amplitude leaves
            // levelParts as it was for the lookup further down.
            var p = part.DeepClone().AsObject();
            // A bob shifts Body in its parent's units, which the scale of Body does not reduce, so
            // its height is shrunk by hand: 0.05 becomes 0.0322. Swings are angles and need no
            // change, and motions of nodes below Body are already scaled by it.
            if ((string?)p[nameof(AnimatorPart.path)] == "Body" && (string?)p[nameof(AnimatorPart.motion)] == "Bob")
                p[nameof(AnimatorPart.amplitude)] = ((N)((double)p[nameof(AnimatorPart.amplitude)]! * HeroScale)).Round(4).Node();
            parts.Add(p);
        }
        // the poses only the actors' rules ask for (walk, swim kick, the showcase)
        var known = levelParts.Select(p => (string?)p[nameof(AnimatorPart.parameter)]).ToHashSet();
        // Adds a motion from HumanoidParts only when the levels' hero has none for its parameter,
        // because two sets on one parameter would both drive the same limbs. The exception is
        // IsSwim, where the leg kicks are added even if the levels' hero already has swim motions
        // of his own.
        parts.AddRange(HumanoidParts().Where(p =>
        {
            var param = (string?)p[nameof(AnimatorPart.parameter)];
            return !known.Contains(param) || (param == "IsSwim" && ((string)p[nameof(AnimatorPart.path)]!).Contains("Leg"));
        }));
        // HeroKit and the Animator sit on the root, one level above Body, so the animator paths
        // start with Body. Prefabs that use this model as their base, such as Hero and the caged
        // skin, can then set HeroKit's fields on their own root.
        return Obj("HeroModel", comps: [Comp<HeroKit>(), Animator(parts)], children: [fx, body]);
    }

    /// <summary>
    /// An instance of heroModel with the playing parts added: tag, layer, manager, body and
    /// collider. The collider is on the unscaled root, so its numbers are real sizes: with height
    /// 1.16 and centre 0.58 it reaches from the feet at 0 to 1.16.
    /// </summary>
    static JsonObject Hero() => new()
    {
        ["name"] = "Chara", ["prefab"] = "prefabs/actors/heroModel", ["tag"] = "CHARA", ["layer"] = "ALIVE",
        ["components"] = new JsonArray(
            Comp<CharaManager>((nameof(CharaManager.dieVfx), "Fx"), (nameof(CharaManager.offsetY), 0.5)),
            WalkerBody(),
            Comp<CapsuleCollider>((Center, V(0, 0.58, 0)), (CapRadius, 0.24), (CapHeight, 1.16))),
    };

    /// <summary>One skin of the shop: body colour, hat, hair, outfit, accessory and their colours.</summary>
    public readonly record struct SkinLook(string Body, HeroHat Hat, string HatColor, HeroHair Hair, string HairColor,
        HeroOutfit Outfit, string OutfitColor, HeroAccessory Accessory, string AccessoryColor);

    /// <summary>
    /// Short form that keeps a skin on one row of the table. A colour is given even where the hat,
    /// hair or accessory is None, since each argument is required; the first skin has no hat but
    /// still carries a hat colour.
    /// </summary>
    static SkinLook S(string body, HeroHat hat, string hatC, HeroHair hair, string hairC, HeroOutfit outfit, string outC, HeroAccessory acc, string accC) =>
        new(body, hat, hatC, hair, hairC, outfit, outC, acc, accC);

    /// <summary>The 60 skins: 1 … 30 of the shop's first pages, 31 … 60 of its achievement and special
    /// pages (the same choices, new combinations).</summary>
    public static readonly SkinLook[] Skins =
    {
        S("#3f8cf2", HeroHat.None,   "#e23b3b", HeroHair.Short,  "#5a3820", HeroOutfit.Plain,    "#2a3d78", HeroAccessory.None,       "#1a1a1f"),
        S("#e23b3b", HeroHat.Cap,    "#2d6be0", HeroHair.Short,  "#2b1c10", HeroOutfit.Plain,    "#333a55", HeroAccessory.None,       "#1a1a1f"),
        S("#44b865", HeroHat.Beanie, "#f2c230", HeroHair.None,   "#2b1c10", HeroOutfit.Stripes,  "#ffffff", HeroAccessory.Scarf,      "#f2c230"),
        S("#f2c230", HeroHat.None,   "#e23b3b", HeroHair.Spiky,  "#f07b1e", HeroOutfit.Overalls, "#3a6fd1", HeroAccessory.None,       "#1a1a1f"),
        S("#8b5cf6", HeroHat.Crown,  "#f2c230", HeroHair.Long,   "#f3dd7a", HeroOutfit.Cape,     "#c22a55", HeroAccessory.None,       "#1a1a1f"),
        S("#222831", HeroHat.TopHat, "#111111", HeroHair.Short,  "#111111", HeroOutfit.Suit,     "#222831", HeroAccessory.Bowtie,     "#c0152f"),
        S("#ff8fb8", HeroHat.Party,  "#36c5f0", HeroHair.Bun,    "#8a4b2a", HeroOutfit.Plain,    "#ff5f9a", HeroAccessory.Glasses,    "#222222"),
        S("#f07b1e", HeroHat.Cowboy, "#8a5a2b", HeroHair.Short,  "#6b4423", HeroOutfit.Belt,     "#5a3a1e", HeroAccessory.Mustache,   "#3b2414"),
        S("#e9eef5", HeroHat.Chef,   "#ffffff", HeroHair.None,   "#2b1c10", HeroOutfit.Plain,    "#d8dde6", HeroAccessory.Mustache,   "#2b1c10"),
        S("#5a6b7d", HeroHat.Helmet, "#d7dde5", HeroHair.None,   "#2b1c10", HeroOutfit.Belt,     "#2e3a46", HeroAccessory.None,       "#1a1a1f"),
        S("#19a7a0", HeroHat.Cap,    "#ffffff", HeroHair.Mohawk, "#37d67a", HeroOutfit.Stripes,  "#0c5d59", HeroAccessory.Headphones, "#222222"),
        S("#c22a55", HeroHat.None,   "#e23b3b", HeroHair.Long,   "#1b1b1b", HeroOutfit.Cape,     "#111111", HeroAccessory.Glasses,    "#d9b23a"),
        S("#2d6be0", HeroHat.Helmet, "#f5f5f5", HeroHair.None,   "#2b1c10", HeroOutfit.Suit,     "#2d6be0", HeroAccessory.None,       "#1a1a1f"),
        S("#7a4b2a", HeroHat.Cowboy, "#3b2414", HeroHair.Long,   "#c98b4a", HeroOutfit.Belt,     "#3b2414", HeroAccessory.Scarf,      "#c22a55"),
        S("#ffffff", HeroHat.Crown,  "#f2c230", HeroHair.Bun,    "#f3dd7a", HeroOutfit.Cape,     "#8b5cf6", HeroAccessory.None,       "#1a1a1f"),
        S("#9be15d", HeroHat.Beanie, "#2d6be0", HeroHair.Spiky,  "#2b1c10", HeroOutfit.Overalls, "#5a6b7d", HeroAccessory.Backpack,   "#f07b1e"),
        S("#ffb3a7", HeroHat.Party,  "#8b5cf6", HeroHair.Short,  "#c98b4a", HeroOutfit.Stripes,  "#ffffff", HeroAccessory.Bowtie,     "#2d6be0"),
        S("#111111", HeroHat.None,   "#e23b3b", HeroHair.Mohawk, "#e23b3b", HeroOutfit.Belt,     "#5a5a5a", HeroAccessory.Glasses,    "#e23b3b"),
        S("#36c5f0", HeroHat.Cap,    "#f07b1e", HeroHair.Bun,    "#2b1c10", HeroOutfit.Overalls, "#f07b1e", HeroAccessory.Backpack,   "#44b865"),
        S("#f5d90a", HeroHat.TopHat, "#8b5cf6", HeroHair.Spiky,  "#8b5cf6", HeroOutfit.Suit,     "#5b2ca0", HeroAccessory.Bowtie,     "#f5d90a"),
        S("#a0522d", HeroHat.Chef,   "#ffffff", HeroHair.Short,  "#1b1b1b", HeroOutfit.Stripes,  "#ffffff", HeroAccessory.Scarf,      "#e23b3b"),
        S("#6ad1c8", HeroHat.Helmet, "#f07b1e", HeroHair.None,   "#2b1c10", HeroOutfit.Overalls, "#f07b1e", HeroAccessory.Headphones, "#111111"),
        S("#d35400", HeroHat.Beanie, "#111111", HeroHair.Long,   "#7a4b2a", HeroOutfit.Plain,    "#2c3e50", HeroAccessory.Glasses,    "#111111"),
        S("#2ecc71", HeroHat.Crown,  "#ecf0f1", HeroHair.Spiky,  "#f1c40f", HeroOutfit.Cape,     "#27ae60", HeroAccessory.Mustache,   "#f1c40f"),
        S("#34495e", HeroHat.Cowboy, "#111111", HeroHair.Mohawk, "#111111", HeroOutfit.Suit,     "#111111", HeroAccessory.Scarf,      "#ecf0f1"),
        S("#e84393", HeroHat.None,   "#e23b3b", HeroHair.Bun,    "#2b1c10", HeroOutfit.Belt,     "#6c5ce7", HeroAccessory.Headphones, "#fdcb6e"),
        S("#fdcb6e", HeroHat.Party,  "#e17055", HeroHair.Long,   "#d63031", HeroOutfit.Overalls, "#0984e3", HeroAccessory.None,       "#1a1a1f"),
        S("#636e72", HeroHat.TopHat, "#2d3436", HeroHair.None,   "#2b1c10", HeroOutfit.Cape,     "#d63031", HeroAccessory.Bowtie,     "#fdcb6e"),
        S("#00b894", HeroHat.Chef,   "#ffffff", HeroHair.Mohawk, "#6c5ce7", HeroOutfit.Stripes,  "#55efc4", HeroAccessory.Backpack,   "#6c5ce7"),
        S("#b2bec3", HeroHat.Cap,    "#d63031", HeroHair.Spiky,  "#2d3436", HeroOutfit.Suit,     "#2d3436", HeroAccessory.Glasses,    "#0984e3"),
        S("#ff6f61", HeroHat.Crown,  "#ffd700", HeroHair.Mohawk, "#ffd700", HeroOutfit.Cape,     "#4b0082", HeroAccessory.Glasses,    "#ffd700"),
        S("#1abc9c", HeroHat.TopHat, "#16a085", HeroHair.Long,   "#0b3d2e", HeroOutfit.Suit,     "#0e6655", HeroAccessory.Bowtie,     "#f39c12"),
        S("#f39c12", HeroHat.Helmet, "#2c3e50", HeroHair.Spiky,  "#2c3e50", HeroOutfit.Overalls, "#2c3e50", HeroAccessory.Backpack,   "#c0392b"),
        S("#9b59b6", HeroHat.Beanie, "#f1c40f", HeroHair.Bun,    "#f1c40f", HeroOutfit.Stripes,  "#f1c40f", HeroAccessory.Headphones, "#2ecc71"),
        S("#c0392b", HeroHat.Chef,   "#ffffff", HeroHair.Long,   "#111111", HeroOutfit.Belt,     "#111111", HeroAccessory.Mustache,   "#111111"),
        S("#27ae60", HeroHat.Party,  "#e74c3c", HeroHair.Mohawk, "#e74c3c", HeroOutfit.Plain,    "#145a32", HeroAccessory.Scarf,      "#e74c3c"),
        S("#2980b9", HeroHat.Cowboy, "#784212", HeroHair.Spiky,  "#784212", HeroOutfit.Stripes,  "#1b4f72", HeroAccessory.Bowtie,     "#f5b041"),
        S("#ecf0f1", HeroHat.Helmet, "#e74c3c", HeroHair.None,   "#2b1c10", HeroOutfit.Suit,     "#bdc3c7", HeroAccessory.Glasses,    "#e74c3c"),
        S("#8e44ad", HeroHat.Cap,    "#f5b7b1", HeroHair.Long,   "#f5b7b1", HeroOutfit.Cape,     "#f5b7b1", HeroAccessory.Headphones, "#ffffff"),
        S("#d35400", HeroHat.Crown,  "#bdc3c7", HeroHair.Bun,    "#6e2c00", HeroOutfit.Belt,     "#6e2c00", HeroAccessory.Backpack,   "#1abc9c"),
        S("#16a085", HeroHat.Party,  "#f4d03f", HeroHair.Short,  "#111111", HeroOutfit.Overalls, "#f4d03f", HeroAccessory.Mustache,   "#111111"),
        S("#f1948a", HeroHat.Beanie, "#5dade2", HeroHair.Long,   "#fae5d3", HeroOutfit.Stripes,  "#5dade2", HeroAccessory.Scarf,      "#5dade2"),
        S("#212f3d", HeroHat.Helmet, "#f4d03f", HeroHair.Mohawk, "#f4d03f", HeroOutfit.Cape,     "#f4d03f", HeroAccessory.Glasses,    "#5dade2"),
        S("#58d68d", HeroHat.Cowboy, "#1d8348", HeroHair.Bun,    "#1d8348", HeroOutfit.Suit,     "#1d8348", HeroAccessory.Bowtie,     "#ffffff"),
        S("#f7dc6f", HeroHat.Chef,   "#ffffff", HeroHair.Spiky,  "#e67e22", HeroOutfit.Plain,    "#e67e22", HeroAccessory.Headphones, "#e67e22"),
        S("#5d6d7e", HeroHat.TopHat, "#c0392b", HeroHair.Long,   "#c0392b", HeroOutfit.Belt,     "#c0392b", HeroAccessory.Mustache,   "#c0392b"),
        S("#af7ac5", HeroHat.Crown,  "#ffffff", HeroHair.Short,  "#ffffff", HeroOutfit.Overalls, "#ffffff", HeroAccessory.Scarf,      "#ffffff"),
        S("#48c9b0", HeroHat.Cap,    "#111111", HeroHair.None,   "#2b1c10", HeroOutfit.Cape,     "#111111", HeroAccessory.Backpack,   "#111111"),
        S("#ff8c00", HeroHat.Party,  "#000000", HeroHair.Mohawk, "#000000", HeroOutfit.Suit,     "#000000", HeroAccessory.Glasses,    "#ff8c00"),
        S("#4a235a", HeroHat.Helmet, "#ff8c00", HeroHair.Long,   "#ff8c00", HeroOutfit.Stripes,  "#ff8c00", HeroAccessory.Headphones, "#ff8c00"),
        S("#f0b27a", HeroHat.Beanie, "#784212", HeroHair.Short,  "#784212", HeroOutfit.Overalls, "#784212", HeroAccessory.Scarf,      "#784212"),
        S("#aeb6bf", HeroHat.Crown,  "#e74c3c", HeroHair.Spiky,  "#ffffff", HeroOutfit.Suit,     "#ffffff", HeroAccessory.Bowtie,     "#e74c3c"),
        S("#e6b0aa", HeroHat.TopHat, "#641e16", HeroHair.Bun,    "#641e16", HeroOutfit.Cape,     "#641e16", HeroAccessory.Glasses,    "#641e16"),
        S("#3498db", HeroHat.Chef,   "#ffffff", HeroHair.Mohawk, "#ffffff", HeroOutfit.Belt,     "#ffffff", HeroAccessory.Mustache,   "#ffffff"),
        S("#ff9ff3", HeroHat.Party,  "#feca57", HeroHair.Long,   "#feca57", HeroOutfit.Cape,     "#54a0ff", HeroAccessory.Scarf,      "#feca57"),
        S("#00d2d3", HeroHat.Cowboy, "#ff9f43", HeroHair.Short,  "#222f3e", HeroOutfit.Overalls, "#ff9f43", HeroAccessory.Backpack,   "#ff9f43"),
        S("#ee5253", HeroHat.Helmet, "#222f3e", HeroHair.Spiky,  "#222f3e", HeroOutfit.Suit,     "#222f3e", HeroAccessory.Headphones, "#feca57"),
        S("#f8f9fa", HeroHat.Crown,  "#ff6b6b", HeroHair.Long,   "#c8d6e5", HeroOutfit.Cape,     "#ff6b6b", HeroAccessory.Glasses,    "#ff6b6b"),
        S("#222f3e", HeroHat.TopHat, "#ff9f43", HeroHair.Mohawk, "#ff9f43", HeroOutfit.Stripes,  "#ff9f43", HeroAccessory.Bowtie,     "#ff9f43"),
        S("#ffd32a", HeroHat.Crown,  "#ff3f34", HeroHair.Bun,    "#ff3f34", HeroOutfit.Cape,     "#ff3f34", HeroAccessory.Mustache,   "#ff3f34"),
    };

    /// <summary>The shop's skins dress the levels' own hero, so every skin has his size and face.</summary>
    static JsonObject Skin(int i, SkinLook s) => new()
    {
        ["name"] = $"Skin{i:00}", ["prefab"] = "prefabs/level/hero",
        ["components"] = new JsonArray(Comp<HeroKit>(
            (nameof(HeroKit.bodyColor), s.Body), (nameof(HeroKit.hat), s.Hat.ToString()), (nameof(HeroKit.hatColor), s.HatColor),
            (nameof(HeroKit.hair), s.Hair.ToString()), (nameof(HeroKit.hairColor), s.HairColor), (nameof(HeroKit.outfit), s.Outfit.ToString()),
            (nameof(HeroKit.outfitColor), s.OutfitColor), (nameof(HeroKit.accessory), s.Accessory.ToString()), (nameof(HeroKit.accessoryColor), s.AccessoryColor))),
    };

    // ------------------------------------------------------------ girl, cages, cat, animals

    static JsonObject Girl()
    {
        // Heights of the three rope rings, which become Rope0 at 0.45, Rope1 at 0.65 and Rope2 at
        // 0.85.
        N[] heights = { 0.45, 0.65, 0.85 };
        // The rings start with their colliders disabled and their bodies kinematic, so they stay
        // round the girl without colliding or falling until both settings are changed at run time.
        var ropes = Obj("Ropes", children: heights.Select((y, i) => Obj($"Rope{i}", pos: V(0, y, 0), comps: [
            Mr("ringY", "#b08850", (Smooth, 0.1)),
            Box((BoxSize, V(1, 0.2, 1)), (nameof(Collider.enabled), false)),
            Comp<Rigidbody>((IsKinematic, true), (Mass, 0.1)),
        ], scale: V(0.62, 0.5, 0.52))));
        // The dress hangs beside Body and not under it, so the poses of Body don't move it. That
        // is why it needs motions of its own in the parts list below.
        var dress = Mesh("Dress", "cylinder", "#9ec9ff", pos: V(0, 0.5, 0), scale: V(0.5, 0.22, 0.42));
        // The bubble pulses by a yoyo scale tween up to 1.12 and back. The text stands at z 0.07
        // while the board's face is at 0.04, half its depth of 0.08, so the letters stay clear of
        // the board. The tail is a small box turned 45 degrees at the lower edge.
        var help = Obj("Help", pos: V(0, 1.75, 0), comps: [
            Comp<TweenAnimation>((nameof(TweenAnimation.animationType), nameof(TweenAnimationType.Scale)), (nameof(TweenAnimation.endValue), V(1.12, 1.12, 1.12)),
                (nameof(TweenAnimation.duration), 0.6), (nameof(TweenAnimation.loops), -1), (nameof(TweenAnimation.loopType), nameof(LoopType.Yoyo))),
        ], children: [
            Obj("Text", pos: V(0, 0, 0.07), comps: [Comp<TextLabel3D>((nameof(TextLabel3D.text), "HELP!"), (nameof(TextLabel3D.fontSize), 0.32),
                (nameof(TextLabel3D.color), "#e0302a"), (nameof(TextLabel3D.faceCamera), true))]),
            Mesh("Board", "roundedBox", "#fff6e0", scale: V(1.0, 0.42, 0.08)),
            Mesh("Tail", "box", "#fff6e0", pos: V(0, -0.27, 0), scale: V(0.1, 0.16, 0.06), euler: V(0, 0, 45)),
        ]);
        // The second colour is the same as SkinTone, which makes her legs look bare below the
        // dress.
        var body = HumanoidBody("#ff7fae", "#ffd1a8");
        body.Add(Mesh("Hair", "sphere", "#e0a43a", pos: V(0, 1.08, -0.04), scale: V(0.43, 0.36, 0.42)));
        body.Add(Mesh("HairBack", "roundedBox", "#e0a43a", pos: V(0, 0.92, -0.14), scale: V(0.38, 0.36, 0.14)));
        body.Add(Mesh("Bow", "sphere", "#ff3f7f", pos: V(0.12, 1.26, 0), scale: V(0.16, 0.1, 0.08)));
        // Keeps just the winning and dying motions, for the body and the dress alike: six parts in
        // all. The dress repeats Body's numbers, -88 degrees for the fall and 0.22 at speed 1.6
        // for the jump, and would drift away from the body if only one of the two were changed.
        var parts = HumanoidParts("Body").Concat([
            Part("Dress", "IsDie", PartMotion.Swing, V(1, 0, 0), -88, 0),
            Part("Dress", "IsWin", PartMotion.Bob, V(0, 1, 0), 0.22, 1.6),
        ]).Where(p => (string?)p[nameof(AnimatorPart.parameter)] is "IsWin" or "IsDie");
        // This effect is placed inside Body, so its path from the root is Body/Fx, as the
        // manager's dieVfx spells it, and it tips over with her.
        var fx = Obj("Fx", pos: V(0, 0.6, 0), comps: [Particles(V(0.9, 0.9, 1, 1), V(0.6, 0.6, 0.7, 0), (Count, 20), (Speed, 1.4), (Spread, 80), (Lifetime, 0.7))]);
        // The faces are built looking along +z, so the whole girl is turned by 180 degrees to look
        // along -z, the side on which the cages have their doors and the stove its mouth.
        return Obj("Girl", tag: "GIRL", layer: "ALIVE", comps: [
            Comp<GirlManager>((nameof(GirlManager.dieVfx), "Body/Fx"), (nameof(GirlManager.materials), new JsonNode[] { Mat("#ffb347", (Smooth, 0.3)) })),
            Animator(parts),
            WalkerBody(),
            Comp<CapsuleCollider>((Center, V(0, 0.6, 0)), (CapRadius, 0.28), (CapHeight, 1.2)),
        ], children: [ropes, dress, help, Obj("Body", children: body.Append(fx))], euler: V(0, 180, 0));
    }

    /// <summary>
    /// Builds the fixed bars and the front door as two separate trees, so that the door can move or
    /// vanish while the cage stays. The caller places both under its own root. The origin is at the
    /// middle of the floor.
    /// </summary>
    static (JsonObject Cage, JsonObject Door) CageParts(N? w = null, N? h = null, string color = "#8a8f99")
    {
        // Sizes left out fall back to 1.1 by 1.5, a cage for a standing figure; CatCage asks for
        // 0.9 by 0.9.
        N width = w ?? 1.1, height = h ?? 1.5;
        var bars = new List<JsonObject>();
        int n = 5;
        for (int i = 0; i < n; i++)
        {
            // Spreads the bars evenly from edge to edge. With width 1.1 they stand at -0.55,
            // -0.275, 0, 0.275 and 0.55. Dividing by n - 1 puts the last bar right on the edge; n
            // must be at least 2.
            var x = -width / 2 + i * width / (n - 1);
            bars.Add(Mesh($"BarB{i}", "cylinder", color, pos: V(x, height / 2, 0.45), scale: V(0.05, height / 2, 0.05), m: [(Smooth, 0.7)]));
        }
        // The sign serves as both the side and the name, giving Side-1 on the left and Side1 on
        // the right.
        foreach (var s in new[] { -1, 1 })
            bars.Add(Mesh($"Side{s}", "cylinder", color, pos: V(s * width / 2, height / 2, 0), scale: V(0.05, height / 2, 0.05), m: [(Smooth, 0.7)]));
        // Lid and floor are 1.05 deep, so they reach 0.525 to the front and back and cover the bar
        // rows at 0.45 and -0.45.
        bars.Add(Mesh("Top", "roundedBox", "#6d737d", pos: V(0, height, 0), scale: V(width + 0.15, 0.08, 1.05), m: [(Smooth, 0.6)]));
        bars.Add(Mesh("Bottom", "roundedBox", "#6d737d", pos: V(0, 0.03, 0), scale: V(width + 0.15, 0.06, 1.05), m: [(Smooth, 0.6)]));
        // The same spacing as the back row, with the count 5 and the divisor 4 written out; change
        // them together with n or the front and back bars no longer line up.
        var doorBars = Enumerable.Range(0, 5).Select(i =>
            Mesh($"Bar{i}", "cylinder", color, pos: V(-width / 2 + i * width / 4, height / 2, 0), scale: V(0.05, height / 2, 0.05), m: [(Smooth, 0.7)])).ToList();
        // The lock lies 0.05 in front of the door's own plane, which puts it at z -0.5 in the
        // cage.
        doorBars.Add(Mesh("Lock", "roundedBox", "#d9b23a", pos: V(0, height * 0.5, -0.05), scale: V(0.18, 0.2, 0.08), m: [(Smooth, 0.8)]));
        return (Obj("Cage", children: bars), Obj("Door", pos: V(0, 0, -0.45), children: doorBars));
    }

    /// <summary>
    /// A caged figure for the hero to free: the root holds the tag, the SkinManager and the
    /// blocking box, and the figure is an instance of heroModel inside it.
    /// </summary>
    static JsonObject SkinCage()
    {
        var (cage, door) = CageParts();
        // The look repeats the fifth row of Skins, and the SkinManager below is given skinIndex 5,
        // so the two should change together. Only the hat's colour is not set here. The figure's
        // body is kinematic, so it stands still in the cage. Its capsule reaches 0.22 from the
        // middle, well inside the blocking box, which begins at 0.50.
        var skin = new JsonObject
        {
            ["name"] = "Skin", ["prefab"] = "prefabs/actors/heroModel", ["euler"] = Raw(V(0, 180, 0)),
            ["components"] = new JsonArray(
                Comp<HeroKit>((nameof(HeroKit.bodyColor), "#8b5cf6"), (nameof(HeroKit.hat), HeroHat.Crown.ToString()), (nameof(HeroKit.hair), HeroHair.Long.ToString()),
                    (nameof(HeroKit.hairColor), "#f3dd7a"), (nameof(HeroKit.outfit), HeroOutfit.Cape.ToString()), (nameof(HeroKit.outfitColor), "#c22a55")),
                Comp<Rigidbody>((IsKinematic, true), (Constraints, Upright)),
                Comp<CapsuleCollider>((Center, V(0, 0.58, 0)), (CapRadius, 0.22), (CapHeight, 1.16))),
        };
        return Obj("SkinCage", tag: "SKIN", layer: "ALIVE", comps: [
            Comp<SkinManager>((nameof(SkinManager.skinIndex), 5)),
            // the bars the hero walks into; clear of the caged skin, which drops free when the cage opens
            Box((Center, V(-0.56, 0.75, 0)), (BoxSize, V(0.12, 1.5, 1.0))),
        ], children: [skin, door, cage]);
    }

    // Faces of the cat and the animals, in head space (the head is a unit sphere, radius 0.5): big
    // eyes with pupils and a glint, and per kind brows, cheeks, a nose and a mouth.

    /// <summary>A point on the head at yaw <paramref name="a"/> (degrees from the front, + to the right)
    /// and height <paramref name="y"/>; the animals' faces sit well round the sides, so a head seen
    /// side-on in a level still shows one.</summary>
    static N[] OnHead(N a, N y, N? radius = null)
    {
        // Without a radius the point lies on the head's surface at 0.5; larger values lift a part
        // off it and smaller ones sink it in.
        double r = (radius ?? 0.5).Value;
        // The radius of the horizontal circle at height y. Above or below the sphere the root
        // would be taken of a negative number, so it is held at 0 and the point falls on the
        // vertical axis instead of becoming NaN.
        double k = Math.Sqrt(Math.Max(r * r - y.Value * y.Value, 0.0));
        double rad = a.Value * (Math.PI / 180.0);
        // Yaw 0 is straight ahead on +z. For yaw 22, y 0.06 and radius 0.46 the circle has radius
        // 0.456, and the point is about (0.171, 0.06, 0.423).
        return V(k * Math.Sin(rad), y, k * Math.Cos(rad));
    }

    /// <summary>
    /// Builds both eyes from three layers. Their names matter: the cat and the animals hide PupilL,
    /// PupilR, GlintL and GlintR by path when they die, which leaves blank eyes.
    /// </summary>
    static List<JsonObject> Eyes(string white = "#ffffff", string pupil = Ink, int yaw = 22, double y = 0.06, (double W, double H)? size = null, bool slit = false)
    {
        var sz = size ?? (0.3, 0.34);
        // Pupil width and height: a narrow upright slit for the cat, wolf and lion, a rounder one
        // for the bunny.
        N[] ps = slit ? V(0.09, 0.22) : V(0.16, 0.2);
        var kids = new List<JsonObject>();
        foreach (var (side, sx) in new[] { ("L", -1), ("R", 1) })
        {
            int a = sx * yaw;
            // The layers stack outwards. The white is 0.14 deep about radius 0.46, so its front is
            // at 0.53, where the pupil is centred; the pupil is 0.06 deep, so its front is at
            // 0.56, where the glint sits. Turning each by its own yaw lays the flat side along the
            // head.
            kids.Add(Mesh($"Eye{side}", "sphere", white, pos: OnHead(a, y, 0.46), euler: V(0, a, 0), scale: V(sz.W, sz.H, 0.14), m: [(Smooth, 0.3)]));
            kids.Add(Mesh($"Pupil{side}", "sphere", pupil, pos: OnHead(a, y - 0.01, 0.53), euler: V(0, a, 0), scale: V(ps[0], ps[1], 0.06), m: [(Smooth, 0.9)]));
            // The glint is moved 4 degrees towards the nose on both sides: at yaw 22 it sits at
            // -18 on the left and 18 on the right.
            kids.Add(Mesh($"Glint{side}", "sphere", "#ffffff", pos: OnHead(a - sx * 4, y + 0.05, 0.56), scale: 0.05));
        }
        return kids;
    }

    /// <summary>Tilted down towards the nose: an angry look.</summary>
    static List<JsonObject> Brows(string color, double y = 0.27, int tilt = 22, int yaw = 22) => new()
    {
        Mesh("BrowL", "roundedBox", color, pos: OnHead(-yaw, y, 0.5), scale: V(0.32, 0.1, 0.08), euler: V(0, -yaw, -tilt)),
        Mesh("BrowR", "roundedBox", color, pos: OnHead(yaw, y, 0.5), scale: V(0.32, 0.1, 0.08), euler: V(0, yaw, tilt)),
    };

    /// <summary>
    /// The discs sit at radius 0.49, almost on the surface, and are turned by their yaw so that
    /// they lie flat against the head.
    /// </summary>
    static List<JsonObject> Cheeks(string color = "#ff9fb4", double y = -0.12, int yaw = 38) => new()
    {
        Mesh("CheekL", "sphere", color, pos: OnHead(-yaw, y, 0.49), euler: V(0, -yaw, 0), scale: V(0.16, 0.1, 0.06)),
        Mesh("CheekR", "sphere", color, pos: OnHead(yaw, y, 0.49), euler: V(0, yaw, 0), scale: V(0.16, 0.1, 0.06)),
    };

    /// <summary>A box on its edge, half sunk in the head: a triangle seen from the side, where the
    /// levels show the animals; the inner colour pokes out on both faces.</summary>
    static JsonObject PointedEar(string name, N x, string color, string inner, double y = 0.38, double size = 0.26, double z = -0.04) =>
        Mesh(name, "box", color, pos: V(x, y, z), scale: V(0.12, size, size), euler: V(45, 0, 0), children: [
            Mesh("Inner", "box", inner, pos: V(0, 0.12, -0.12), scale: V(1.3, 0.55, 0.55))]);

    /// <summary>Boxes on an edge pointing down: white triangles, seen from the side.</summary>
    static List<JsonObject> Fangs(N y, N z, double spread = 0.09, double size = 0.07, string name = "Fang") => new()
    {
        Mesh($"{name}L", "box", "#ffffff", pos: V(-spread, y, z), scale: V(0.07, size, size), euler: V(45, 0, 0), m: [(Smooth, 0.6)]),
        Mesh($"{name}R", "box", "#ffffff", pos: V(spread, y, z), scale: V(0.07, size, size), euler: V(45, 0, 0), m: [(Smooth, 0.6)]),
    };

    /// <summary>
    /// Returns the cat's nodes and the motions that go with them. The motion paths start with Mesh,
    /// so the caller has to hang the nodes under a child of that name, beside which the root
    /// carries the Animator. Each cat calls this afresh and gets nodes of its own.
    /// </summary>
    static (List<JsonObject> Kids, List<JsonObject> Parts) CatModel(string color = "#f0a040")
    {
        const string cream = "#fff1dc";
        var legs = new List<JsonObject>();
        // Pairs of x and z: 0 and 1 are the front feet, 2 and 3 the back feet, left before right.
        // The running motions count on this order.
        N[][] feet = { V(-0.11, 0.17), V(0.11, 0.17), V(-0.11, -0.17), V(0.11, -0.17) };
        for (int i = 0; i < feet.Length; i++)
            legs.Add(Obj($"Leg{i}", pos: V(feet[i][0], 0.2, feet[i][1]), children: [
                Mesh("Mesh", "capsule", color, pos: V(0, -0.09, 0), scale: V(0.09, 0.1, 0.09)),
                Mesh("Paw", "sphere", cream, pos: V(0, -0.18, 0.02), scale: V(0.1, 0.06, 0.11))]));
        // Eyes, cheeks, ears and muzzle share the head's unit-sphere space. The eyes stand at yaw
        // 34, wider than the default 22, so that one is visible from the side.
        var face = Eyes(white: "#d8f7a0", yaw: 34, y: 0.06, size: (0.28, 0.32), slit: true).Concat(Cheeks(y: -0.12)).Concat([
            PointedEar("EarL", -0.24, color, "#ffb3c1", y: 0.4, size: 0.3),
            PointedEar("EarR", 0.24, color, "#ffb3c1", y: 0.4, size: 0.3),
            Mesh("Muzzle", "sphere", cream, pos: V(0, -0.15, 0.36), scale: V(0.36, 0.22, 0.2)),
            Mesh("Nose", "sphere", "#ff7f96", pos: V(0, -0.08, 0.48), scale: V(0.09, 0.06, 0.05), m: [(Smooth, 0.6)]),
            Mesh("MouthL", "capsuleX", Ink, pos: V(-0.04, -0.16, 0.47), scale: V(0.07, 0.02, 0.02), euler: V(0, 0, -25)),
            Mesh("MouthR", "capsuleX", Ink, pos: V(0.04, -0.16, 0.47), scale: V(0.07, 0.02, 0.02), euler: V(0, 0, 25)),
        ]).ToList();
        foreach (var (side, sx) in new[] { ("L", -1), ("R", 1) })
        {
            // The upper whisker tilts one way and the lower one the other; multiplying by the
            // side's sign mirrors the fan on the left and right.
            int[] tilts = { 8, -8 };
            for (int j = 0; j < tilts.Length; j++)
                // swept forward, so they show side-on too
                face.Add(Mesh($"Whisker{side}{j}", "box", "#3a3a44", pos: V(sx * 0.3, -0.13 - j * 0.06, 0.47), scale: V(0.34, 0.02, 0.02), euler: V(0, -sx * 50, sx * tilts[j])));
        }
        var kids = new List<JsonObject>
        {
            Mesh("mesh", "capsuleZ", color, pos: V(0, 0.28, -0.02), scale: V(0.28, 0.24, 0.2)),
            Mesh("Head", "sphere", color, pos: V(0, 0.5, 0.24), scale: 0.42, children: face),
            Obj("Tail", pos: V(0, 0.34, -0.24), euler: V(-40, 0, 0), children: [
                Mesh("Mesh", "capsule", color, pos: V(0, 0.16, 0), scale: V(0.07, 0.16, 0.07)),
                Mesh("Tip", "sphere", cream, pos: V(0, 0.32, 0), scale: 0.08)]),
        };
        kids.AddRange(legs);
        // Diagonal legs move together, 0 with 3 and 1 with 2, the second pair half a cycle later,
        // which gives a trot. The body bobs at twice the legs' speed, one bounce per step. Dead,
        // the cat rolls 88 degrees onto its side and its pupils and glints are hidden.
        var parts = new List<JsonObject>
        {
            Part("Mesh/Leg0", "isRunning", PartMotion.Swing, X, 35, 3), Part("Mesh/Leg3", "isRunning", PartMotion.Swing, X, 35, 3),
            Part("Mesh/Leg1", "isRunning", PartMotion.Swing, X, 35, 3, 0.5), Part("Mesh/Leg2", "isRunning", PartMotion.Swing, X, 35, 3, 0.5),
            Part("Mesh", "isRunning", PartMotion.Bob, Y, 0.03, 6),
            Part("Mesh/Tail", "isIdling", PartMotion.Swing, Z, 25, 1), Part("Mesh/Tail", "isRunning", PartMotion.Swing, Z, 15, 3),
            Part("Mesh/Head", "isIdling", PartMotion.Swing, Z, 6, 0.5),
            Part("Mesh", "isDead", PartMotion.Swing, Z, 88, 0),
            Hide("Mesh/Head/PupilL", "isDead"), Hide("Mesh/Head/PupilR", "isDead"),
            Hide("Mesh/Head/GlintL", "isDead"), Hide("Mesh/Head/GlintR", "isDead"),
        };
        return (kids, parts);
    }

    /// <summary>
    /// One collider for the free and the caged cat, longer than wide to suit a body lying along z.
    /// </summary>
    static JsonObject CatBox() => Box((Center, V(0, 0.3, 0.05)), (BoxSize, V(0.35, 0.55, 0.7)));

    /// <summary>
    /// The playable cat: the model under Mesh, the effect beside it so that the death roll does not
    /// turn it, and the manager and physics on the root.
    /// </summary>
    static JsonObject CatHero()
    {
        var (kids, parts) = CatModel();
        return Obj("Cat", tag: "CAT", layer: "ALIVE", comps: [
            Comp<CatManager>((nameof(CatManager.dieVfx), "Fx"), (nameof(CatManager.isMoveStart), true)),
            Animator(parts),
            WalkerBody(),
            CatBox(),
        ], children: [Obj("Mesh", children: kids), Obj("Fx", pos: V(0, 0.4, 0), comps: [Particles(V(1, 1, 1, 1), V(0.7, 0.7, 0.7, 0), (Count, 16), (Speed, 1.2), (Spread, 80))])]);
    }

    /// <summary>
    /// The same model in grey inside a low cage. The blocking box covers x -0.52 to -0.40, while
    /// the cat's own box, turned by 150 degrees, reaches at most about 0.35 from the middle, so the
    /// two don't overlap.
    /// </summary>
    static JsonObject CatCage()
    {
        var (cage, door) = CageParts(0.9, 0.9);
        var (kids, parts) = CatModel("#888888");
        // The cat has its own Animator because the motion paths start at Mesh, which is a child of
        // this node and not of the cage. The kinematic body keeps it in place.
        var cat = Obj("Cat", euler: V(0, 150, 0), comps: [
            Animator(parts),
            Comp<Rigidbody>((IsKinematic, true), (Constraints, Upright)),
            CatBox(),
        ], children: [Obj("Mesh", children: kids)]);
        return Obj("CatCage", tag: "CAT", layer: "ALIVE", comps: [
            Comp<CatRescue>(),
            Box((Center, V(-0.46, 0.45, 0)), (BoxSize, V(0.12, 0.9, 1.0))),
        ], children: [cat, door, cage]);
    }

    /// <summary>
    /// Chooses the face, feet, torso, tail and some colours while Animal builds; Animal does not
    /// write the value into the tree.
    /// </summary>
    public enum Look { Bunny, Wolf, Lion }

    /// <summary>An animal kind: class (who eats whom), body colour, size, look, belly and snout colour.</summary>
    public readonly record struct AnimalKind(string Name, int Class, string Color, double Size, Look Look, string Light);

    /// <summary>
    /// One prefab per row. Size multiplies the whole figure, its colliders and its checkOffsetY, so
    /// a new row needs no other measures. Name must not be empty, because its first letter is
    /// raised for the node's name.
    /// </summary>
    public static readonly AnimalKind[] Animals =
    {
        new("prey", 0, "#f7f3ea", 0.75, Look.Bunny, "#ffffff"),
        new("smallPredator", 2, "#7d8594", 0.95, Look.Wolf, "#d9dce3"),
        new("largePredator", 5, "#d9a441", 1.35, Look.Lion, "#f3dca0"),
    };

    /// <summary>The head's parts: the bunny round-eyed, blushing and smiling, the wolf and the lion with
    /// glaring eyes, angry brows and bared fangs (the jaw opens wide when they attack).</summary>
    static List<JsonObject> AnimalFace(Look look, string color, string light)
    {
        // The bunny leaves early: it has a Mouth but no Open jaw and no fangs, which is why Animal
        // adds the attack switches only for the other two.
        if (look == Look.Bunny)
        {
            return Eyes(yaw: 36, y: 0.08, size: (0.3, 0.36)).Concat(Cheeks()).Concat([
                Mesh("EarL", "capsule", color, pos: V(-0.14, 0.74, -0.1), scale: V(0.16, 0.4, 0.17), euler: V(-14, 0, 8), children: [
                    Mesh("Inner", "capsule", "#ffb6c8", pos: V(0, 0.02, 0.08), scale: V(1.12, 0.72, 0.6))]),
                Mesh("EarR", "capsule", color, pos: V(0.14, 0.74, -0.1), scale: V(0.16, 0.4, 0.17), euler: V(-14, 0, -8), children: [
                    Mesh("Inner", "capsule", "#ffb6c8", pos: V(0, 0.02, 0.08), scale: V(1.12, 0.72, 0.6))]),
                Mesh("Nose", "sphere", "#ff8fab", pos: V(0, -0.1, 0.49), scale: V(0.1, 0.07, 0.05), m: [(Smooth, 0.6)]),
                Mesh("Mouth", "capsuleX", Ink, pos: V(0, -0.18, 0.47), scale: V(0.1, 0.025, 0.03)),
                Mesh("Teeth", "box", "#ffffff", pos: V(0, -0.23, 0.46), scale: V(0.1, 0.08, 0.03)),
            ]).ToList();
        }
        // The wolf's muzzle is longer than the lion's. The jaw and nose are placed from this
        // length: the wolf's jaw comes to z 0.48 and its nose to 0.60, the lion's to about 0.447
        // and 0.55.
        N length = look == Look.Wolf ? 0.36 : 0.26;
        N jawY = -0.27, jawZ = 0.36 + length / 3;
        // The face holds both states of the mouth at once, and Animal's Hide parts show one at a
        // time. Open is therefore a single node with jaw, tongue and top teeth, while Mouth stays
        // a node by itself.
        var snout = new List<JsonObject>
        {
            Mesh("Snout", "capsuleZ", light, pos: V(0, -0.14, 0.4), scale: V(0.38, 0.27, length)),
            Mesh("Nose", "sphere", Ink, pos: V(0, -0.05, 0.4 + length / 2 + 0.02), scale: V(0.16, 0.11, 0.09), m: [(Smooth, 0.8)]),
            // closed: a snarl, two fangs bared over a dark mouth; attacking: a wide red jaw with teeth
            Mesh("Mouth", "sphere", "#5a0d18", pos: V(0, jawY - 0.05, jawZ + 0.03), scale: V(0.22, 0.14, 0.34)),
            Obj("Open", pos: V(0, jawY - 0.06, jawZ - 0.02), children: new[]
            {
                Mesh("Jaw", "sphere", "#7a1020", scale: V(0.3, 0.2, 0.36)),
                Mesh("Tongue", "sphere", "#e8506a", pos: V(0, -0.04, 0.04), scale: V(0.2, 0.08, 0.26)),
            }.Concat(Fangs(0.08, 0.15, spread: 0.1, size: 0.09, name: "Top"))),
        };
        // These become FangL and FangR directly under the head and belong to the closed snarl; the
        // teeth inside Open have the prefix Top, so that the paths can tell them apart.
        snout.AddRange(Fangs(jawY - 0.05, jawZ + 0.08, spread: 0.12, size: 0.12));
        if (look == Look.Wolf)
            return Eyes(white: "#ffe14d", yaw: 36, y: 0.1, size: (0.32, 0.28), slit: true).Concat(Brows("#2a2e36", y: 0.25, yaw: 34)).Concat(snout).Concat([
                PointedEar("EarL", -0.22, color, "#c7a8a8", y: 0.4, size: 0.36),
                PointedEar("EarR", 0.22, color, "#c7a8a8", y: 0.4, size: 0.36),
            ]).ToList();
        const string mane = "#9a4e1c";
        // the mane: a fluffy collar round the face, seen whole from the side, where the levels show it
        var tufts = new List<JsonObject>();
        // Nine steps of 27 degrees, from -35 to 181.
        for (int i = 0; i < 9; i++)
        {
            // Angle 0 is the top of the head and growing angles run backwards. The arc starts at
            // the front of the crown (y 0.43, z 0.24 at -35 degrees), goes over the top and down
            // the back, and ends under the chin (y -0.52, z -0.05 at 181 degrees).
            double t = (-35 + i * 27) * (Math.PI / 180.0);
            foreach (var (side, sx) in new[] { ("L", -1), ("R", 1) })
                tufts.Add(Mesh($"Tuft{side}{i}", "sphere", mane, pos: V(sx * 0.18, 0.52 * Math.Cos(t), -0.52 * Math.Sin(t) - 0.06), scale: 0.4));
        }
        // The large sphere behind the head fills the gap between the two rows of tufts, which
        // stand 0.18 to each side.
        return new[] { Mesh("Mane", "sphere", mane, pos: V(0, 0, -0.22), scale: V(1.0, 1.25, 0.95)) }.Concat(tufts)
            .Concat(Eyes(white: "#ffd23a", yaw: 36, y: 0.1, size: (0.32, 0.28), slit: true)).Concat(Brows("#4a1e08", y: 0.25, tilt: 25, yaw: 34)).Concat(snout)
            .Concat([
                Mesh("EarL", "sphere", color, pos: V(-0.34, 0.4, 0.02), scale: V(0.22, 0.22, 0.1)),
                Mesh("EarR", "sphere", color, pos: V(0.34, 0.4, 0.02), scale: V(0.22, 0.22, 0.1)),
            ]).ToList();
    }

    /// <summary>
    /// Builds an animal from its table row. Measures are multiplied by the size s, except inside
    /// Torso and Head: their children live in the parent's scaled space, so AnimalFace needs no
    /// size, and multiplying there would apply it twice.
    /// </summary>
    static JsonObject Animal(AnimalKind a)
    {
        N s = a.Size;
        string color = a.Color, light = a.Light;
        bool bunny = a.Look == Look.Bunny;
        var legs = new List<JsonObject>();
        // Left before right, front pair first, as x and z; the running motions and the back-foot
        // test below depend on that order.
        N[][] spots = { V(-0.15, 0.22), V(0.15, 0.22), V(-0.15, -0.22), V(0.15, -0.22) };
        for (int i = 0; i < spots.Length; i++)
        {
            // Index 2 and 3 are the back feet, so the bunny's are 0.2 long against 0.13 in front.
            // For the others the paw's centre is 0.26 below a hip at 0.3 and its height 0.08, so
            // its sole touches the ground at 0 at any size.
            List<JsonObject> foot = bunny
                // short stubby legs, big back feet
                ? [Mesh("Mesh", "capsuleZ", color, pos: V(0, -0.19 * s, 0.03 * s), scale: V(0.13 * s, 0.09 * s, (i > 1 ? 0.2 : 0.13) * s))]
                : [Mesh("Mesh", "capsule", color, pos: V(0, -0.13 * s, 0), scale: V(0.16 * s, 0.14 * s, 0.16 * s)),
                   Mesh("Paw", "sphere", a.Look == Look.Lion ? light : "#5a606c", pos: V(0, -0.26 * s, 0.02 * s), scale: V(0.15 * s, 0.08 * s, 0.16 * s))];
            legs.Add(Obj($"Leg{i}", pos: V(spots[i][0] * s, 0.3 * s, spots[i][1] * s), children: foot));
        }
        JsonObject torso, head, tail;
        // The bunny gets a round, upright body with a larger head and a ball for a tail; the wolf
        // and the lion share a long body and a tail hinged at its base, with the lion differing
        // only in colours.
        if (bunny)
        {
            torso = Mesh("Torso", "sphere", color, pos: V(0, 0.4 * s, -0.08 * s), scale: V(0.52 * s, 0.5 * s, 0.6 * s), children: [
                Mesh("Belly", "sphere", light, pos: V(0, -0.08, 0.2), scale: V(0.7, 0.7, 0.6))]);
            head = Mesh("Head", "sphere", color, pos: V(0, 0.78 * s, 0.26 * s), scale: 0.6 * s, children: AnimalFace(a.Look, color, light));
            tail = Obj("Tail", pos: V(0, 0.42 * s, -0.38 * s), children: [Mesh("Mesh", "sphere", light, scale: 0.22 * s)]);
        }
        else
        {
            torso = Mesh("Torso", "capsuleZ", color, pos: V(0, 0.44 * s, -0.04 * s), scale: V(0.4 * s, 0.3 * s, 0.32 * s), children: [
                Mesh("Belly", "capsuleZ", light, pos: V(0, -0.18, 0.04), scale: V(0.7, 0.6, 0.85))]);
            head = Mesh("Head", "sphere", color, pos: V(0, 0.74 * s, 0.34 * s), scale: 0.56 * s, children: AnimalFace(a.Look, color, light));
            tail = Obj("Tail", pos: V(0, 0.52 * s, -0.34 * s), euler: V(-50, 0, 0), children: [
                Mesh("Mesh", "capsule", color, pos: V(0, 0.14 * s, 0), scale: V(0.09 * s, 0.15 * s, 0.09 * s)),
                Mesh("Tip", "sphere", a.Look == Look.Lion ? "#9a4e1c" : light, pos: V(0, 0.3 * s, 0), scale: 0.13 * s)]);
        }
        var kids = new List<JsonObject> { torso, head, tail };
        kids.AddRange(legs);
        // The legs trot in diagonal pairs, as the cat's do. An attack shakes the head by 30
        // degrees and the body by 12. The two death parameters roll the body to opposite sides, 88
        // and -88 degrees.
        var parts = new List<JsonObject>
        {
            Part("Body/Leg0", "IsRun", PartMotion.Swing, X, 40, 3), Part("Body/Leg3", "IsRun", PartMotion.Swing, X, 40, 3),
            Part("Body/Leg1", "IsRun", PartMotion.Swing, X, 40, 3, 0.5), Part("Body/Leg2", "IsRun", PartMotion.Swing, X, 40, 3, 0.5),
            Part("Body", "IsRun", PartMotion.Bob, Y, bunny ? 0.08 : 0.05, 6),
            Part("Body/Head", "IsAtk", PartMotion.Swing, X, 30, 3), Part("Body", "IsAtk", PartMotion.Swing, X, 12, 3),
            Part("Body", "IsDeath", PartMotion.Swing, Z, 88, 0), Part("Body", "IsDieB", PartMotion.Swing, Z, -88, 0),
            Part("Body/Tail", "IsRun", PartMotion.Swing, Y, 25, 3, 0),
        };
        // Both ways of dying blank the eyes, so the four hides are added for each parameter.
        foreach (var d in new[] { "IsDeath", "IsDieB" })
            parts.AddRange(new[] { "PupilL", "PupilR", "GlintL", "GlintR" }.Select(n => Hide($"Body/Head/{n}", d)));
        // Swaps the mouth: Open is hidden while IsAtk is off, through invert, and the snarl with
        // its two fangs is hidden while it is on. Without the invert both mouths would show at
        // rest.
        if (!bunny)
            parts.AddRange([Hide("Body/Head/Open", "IsAtk", invert: true), Hide("Body/Head/Mouth", "IsAtk"),
                Hide("Body/Head/FangL", "IsAtk"), Hide("Body/Head/FangR", "IsAtk")]);
        // The root's name is the kind's with a capital, so smallPredator gives SmallPredator. Of
        // the two boxes the first is solid and the second a slightly larger trigger: at size 1 the
        // solid one ends 0.55 ahead of the origin and the trigger 0.675, so another actor enters
        // the reach before it touches the body.
        return Obj(char.ToUpperInvariant(a.Name[0]) + a.Name[1..], tag: "ANIMAL", layer: "ALIVE", comps: [
            Comp<AnimalManager>((nameof(AnimalManager.anmClass), a.Class), (nameof(AnimalManager.dieVfx), "Fx"), (nameof(AnimalManager.checkOffsetY), 0.4 * s),
                (nameof(AnimalManager.isTranslate), true)),
            Animator(parts),
            WalkerBody(),
            Box((Center, V(0, 0.45 * s, 0.05 * s)), (BoxSize, V(0.45 * s, 0.7 * s, 1.0 * s))),
            // the animal's reach: other actors inside it meet the animal's trigger rules (and their own)
            Box((Center, V(0, 0.45 * s, 0.1 * s)), (BoxSize, V(0.5 * s, 0.75 * s, 1.15 * s)), (IsTrigger, true)),
        ], children: [Obj("Body", children: kids), Obj("Fx", pos: V(0, 0.5 * s, 0), comps: [Particles(V(1, 0.3, 0.3, 1), V(0.6, 0.1, 0.1, 0), (Count, 20), (Speed, 1.5), (Spread, 80))])]);
    }

    // ------------------------------------------------------------ balls and hazards

    /// <summary>The fluid balls' radius.</summary>
    public const double BallRadius = 0.13;

    /// <summary>A fluid: tag, game component (none for water), the look while fluid and when set
    /// solid, and its particle colours.</summary>
    public sealed record Fluid(string Name, string Tag, Type? Component, JsonObject Look, JsonObject Solid, N[] PartA, N[] PartB);

    /// <summary>
    /// Name becomes the prefab's path and, with Ball added, the node's name. Water has no game
    /// component and so is told apart by its tag alone.
    /// </summary>
    public static readonly Fluid[] Fluids =
    {
        new("lava", "LAVA", typeof(Lava), Mat("#ff7a1a", (Emission, "#ff4a08"), (EmissionStrength, 0.7), (Smooth, 0.6)),
            Mat("#4a4a52", (Smooth, 0.1)), V(0.95, 0.95, 0.95, 0.9), V(0.6, 0.6, 0.65, 0)),
        new("water", "WATER", null, Mat("#3d9dff99", (Transparent, true), (Smooth, 0.95)),
            Mat("#3d9dff99", (Transparent, true)), V(0.8, 0.9, 1, 1), V(0.6, 0.8, 1, 0)),
        new("coldWater", "LQD", typeof(ColdWater), Mat("#c9f1ffcc", (Transparent, true), (Smooth, 0.95), (Emission, "#8fd8ff"), (EmissionStrength, 0.2)),
            Mat("#e8f6ff", (Smooth, 0.8)), V(1, 1, 1, 1), V(0.8, 0.9, 1, 0)),
        new("ice", "ICE", typeof(IceBall), Mat("#e6f6ffdd", (Transparent, true), (Smooth, 0.95), (Emission, "#9fd4ff"), (EmissionStrength, 0.35)),
            Mat("#bfe6ff", (Smooth, 0.4)), V(0.8, 0.95, 1, 1), V(0.7, 0.85, 1, 0)),
        new("fire", "FIRE", typeof(FireBall), Mat("#ffb020", (Emission, "#ff6a00"), (EmissionStrength, 0.9), (Smooth, 0.3)),
            Mat("#3a3030", (Smooth, 0.05)), V(1, 0.85, 0.3, 1), V(1, 0.3, 0.05, 0)),
    };

    /// <summary>
    /// A light body that cannot move along z, which keeps the balls in the plane of play.
    /// </summary>
    static JsonObject BallBody() => Comp<Rigidbody>((Mass, 0.05), (Constraints, "FreezePositionZ"));

    static JsonObject Ball(Fluid f)
    {
        // The root's renderer carries the solid look and starts disabled; the fluid look is on the
        // child Look, so the ball can change its appearance by switching between the two. The
        // collider's radius 0.5 times the root's scale of 0.26 gives BallRadius, 0.13.
        var comps = new List<JsonObject>
        {
            Renderer("sphere", f.Solid, enabled: false),
            Particles(f.PartA, f.PartB, (Count, 10), (Speed, 1.2), (Spread, 90), (Lifetime, 0.6), (Size, 0.1), (Gravity, -0.3)),
            Comp<SphereCollider>((nameof(SphereCollider.radius), 0.5)),
            BallBody(),
        };
        // The game component goes to the front of the list and is written by its class name, so
        // renaming the class changes the prefab. It is skipped where the fluid has none.
        if (f.Component != null) comps.Insert(0, new JsonObject { ["type"] = f.Component.Name });
        var kids = new List<JsonObject> { Obj("Look", comps: [Renderer("sphere", f.Look)]) };
        // The flame hangs on the name, not the tag or component, so a renamed fire fluid would
        // lose it. Its offset of 0.3 is shrunk by the ball's scale to about 0.08.
        if (f.Name == "fire")
            kids.Add(Obj("Flame", pos: V(0, 0.3, 0), comps: [Particles(V(1, 0.9, 0.4, 1), V(1, 0.25, 0.05, 0), (Loop, true), (PlayOnAwake, true), (Rate, 14),
                (Speed, 1.4), (Spread, 20), (Lifetime, 0.45), (Size, 0.35), (EndSize, 0.05), (Gravity, -0.4))]));
        return Obj(char.ToUpperInvariant(f.Name[0]) + f.Name[1..] + "Ball", tag: f.Tag, layer: "ALIVE", scale: BallRadius * 2, comps: comps, children: kids);
    }

    /// <summary>
    /// The stove's fuel ball has the same size and physics as the fluid balls, but no game
    /// component, no second look and no layer of its own.
    /// </summary>
    static JsonObject StoveBall() => Obj("Ball", tag: "BALL", scale: BallRadius * 2, comps: [
        Renderer("sphere", Mat("#5b4636", (Smooth, 0.2))),
        Comp<SphereCollider>((nameof(SphereCollider.radius), 0.5)),
        BallBody(),
    ]);

    /// <summary>
    /// The stove looks along -z. Fire, door, label and trigger are separate children of the root,
    /// so that each can be switched or turned by itself.
    /// </summary>
    static JsonObject Stove()
    {
        var body = new[]
        {
            Mesh("Box", "roundedBox", "#7b5b4a", pos: V(0, 0.55, 0), scale: V(1.2, 1.1, 0.9), m: [(Smooth, 0.2)]),
            Mesh("Mouth", "box", "#2a1a14", pos: V(0, 0.5, -0.44), scale: V(0.6, 0.45, 0.05)),
            Mesh("Chimney", "cylinder", "#5d5d66", pos: V(0.35, 1.35, 0), scale: V(0.22, 0.3, 0.22)),
            Mesh("Funnel", "cylinder", "#5d5d66", pos: V(0, 1.18, 0), scale: V(0.6, 0.08, 0.6)),
        };
        // Inactive at first; because PlayOnAwake is set, the flames start as soon as the node is
        // activated.
        var fire = Obj("Fire", active: false, pos: V(0, 0.4, -0.42), comps: [
            Particles(V(1, 0.85, 0.3, 1), V(1, 0.25, 0.05, 0), (Loop, true), (PlayOnAwake, true), (Rate, 30), (Speed, 1.2), (Spread, 25), (Lifetime, 0.5),
                (Size, 0.3), (EndSize, 0.05), (Gravity, -0.5), (Radius, 0.2))]);
        // The node is the hinge at the left edge of the mouth, and the leaf is shifted by half its
        // width of 0.6, so turning the node swings the door. At -100 degrees it begins open.
        var door = Obj("StoveDoor", pos: V(-0.3, 0.5, -0.47), euler: V(0, -100, 0), children: [
            Mesh("Leaf", "box", "#3a3a42", pos: V(0.3, 0, 0), scale: V(0.6, 0.45, 0.04), m: [(Smooth, 0.6)])]);
        var text = Obj("ProgressText", active: false, pos: V(0, 1.6, -0.6), comps: [
            Comp<TextLabel3D>((nameof(TextLabel3D.text), "0%"), (nameof(TextLabel3D.fontSize), 0.4), (nameof(TextLabel3D.color), "#ffd23a"))]);
        // The trigger covers z -0.8 to -0.4, just in front of the mouth, so a ball is noticed
        // before the solid box of the stove, which ends at -0.45, stops it.
        var firebox = Obj("FireBox", tag: "STOVE", pos: V(0, 0.5, -0.6), comps: [Box((IsTrigger, true), (BoxSize, V(1.0, 1.0, 0.4)))]);
        // The manager's fields hold the names of the children built above, so Fire, StoveDoor and
        // ProgressText must keep matching them.
        return Obj("Stove", comps: [
            Comp<StoveManager>((nameof(StoveManager.fireBalls), "Fire"), (nameof(StoveManager.door), "StoveDoor"), (nameof(StoveManager.ballNum), 5),
                (nameof(StoveManager.progressTxt), "ProgressText")),
            Box((Center, V(0, 0.55, 0)), (BoxSize, V(1.2, 1.1, 0.9))),
        ], children: [Obj("Body", children: body), fire, door, text, firebox]);
    }

    /// <summary>
    /// The root is stretched to a thin bar, and its children inherit that scale: the spark's height
    /// of 0.8 is really 0.096. The unit box therefore fits the bar without measures of its own.
    /// </summary>
    static JsonObject Elect() => Obj("Elect", tag: Data.TAG_ELEC, layer: "ALIVE", comps: [
        Comp<ElectManager>(),
        Mr("cylinderX", "#ffe94a", (Emission, "#fff27a"), (EmissionStrength, 0.8)),
        Box((BoxSize, V(1, 1, 1))),
    ], scale: V(1.6, 0.12, 0.12), children: [
        Obj("Spark", pos: V(0, 0.8, 0), comps: [Particles(V(1, 1, 0.6, 1), V(0.4, 0.8, 1, 0), (Loop, true), (PlayOnAwake, true), (Rate, 40), (Speed, 2.5),
            (Spread, 180), (Lifetime, 0.18), (Size, 0.6), (EndSize, 0.05), (Gravity, 0), (Radius, 0.4))]),
    ]);

    /// <summary>
    /// A drifting cloud that actors can enter, since its box is only a trigger. The root has no
    /// scale, so the box and the cloud give real sizes and have to be resized together. The node's
    /// name and the component share a spelling that differs from the prefab's path.
    /// </summary>
    static JsonObject Poison() => Obj("PoisionSmoke", layer: "ALIVE", comps: [
        Comp<PoisionSmoke>((nameof(PoisionSmoke.isMoveStart), true), (nameof(PoisionSmoke.moveSpeed), 0.5)),
        Box((IsTrigger, true), (BoxSize, V(1.6, 0.8, 0.8))),
    ], children: [
        Obj("Smoke", comps: [Particles(V(0.55, 0.9, 0.35, 0.8), V(0.4, 0.7, 0.2, 0), (Loop, true), (PlayOnAwake, true), (Rate, 24), (Speed, 0.4), (Spread, 70),
            (Lifetime, 1.4), (Size, 0.5), (EndSize, 0.9), (Gravity, -0.1), (Radius, 0.6))]),
        Mesh("Cloud", "sphere", "#7fdc4a66", scale: V(1.6, 0.7, 0.7), m: [(Transparent, true)]),
    ]);

    /// <summary>
    /// The root is flattened to a y scale of 0.15. The cylinder is two units high, hence the box of
    /// height 2 and the fire at y 1, the top face, 0.15 above the centre. Unlike the stove's
    /// flames, this effect does not set PlayOnAwake.
    /// </summary>
    static JsonObject Emitter() => Obj("Emitter", tag: "EMIT", layer: "ALIVE", comps: [
        Comp<EmitFire>((nameof(EmitFire.offsetX), 0), (nameof(EmitFire.offsetY), 0.3), (nameof(EmitFire.hideDelay), 2)),
        Mr("cylinder", "#5d5d66", (Smooth, 0.6)),
        Box((BoxSize, V(1, 2, 1))),
    ], scale: V(0.3, 0.15, 0.3), children: [
        Obj("EmitFire", pos: V(0, 1, 0), comps: [Particles(V(1, 0.9, 0.4, 1), V(1, 0.2, 0.05, 0), (Loop, true), (Rate, 60), (Speed, 7), (Spread, 8),
            (Lifetime, 0.35), (Size, 0.4), (EndSize, 1.0), (Gravity, 0))]),
    ]);

    /// <summary>
    /// Inactive until something shows it. It serves both as a prefab and, with another place and
    /// scale, as the child of the freeze trap; each call builds a new tree, so the two don't share
    /// nodes.
    /// </summary>
    static JsonObject IceRock() => Obj("IceRock", active: false,
        comps: [Mr("roundedBox", "#bfe6ffaa", (Transparent, true), (Smooth, 0.95), (Emission, "#9fd4ff"), (EmissionStrength, 0.3))],
        scale: V(0.14, 0.2, 0.12), pos: V(0, 0.45, 0));

    /// <summary>
    /// A tall trigger for plates flattened to a y scale of 0.05: 16 units high from the plate
    /// upwards come to 0.8, enough to catch an actor standing on it. On a root with another y scale
    /// the height has to be worked out anew.
    /// </summary>
    static JsonObject Column() => Box((IsTrigger, true), (Center, V(0, 8, 0)), (BoxSize, V(1, 16, 1)));

    /// <summary>
    /// The ice block's own measures are replaced because the plate's flat scale would crush them: y
    /// 10 becomes 0.5 and a height of 12 becomes 0.6, where the usual 0.2 would leave only 0.01.
    /// The iceRock field finds the block by its name.
    /// </summary>
    static JsonObject FreezeTrap() => Obj("Freeze", tag: "TRAP", comps: [
        Comp<Freeze>((nameof(Freeze.iceRock), "IceRock")),
        Mr("cylinder", "#9fd4ff", (Smooth, 0.9), (Emission, "#bfe6ff"), (EmissionStrength, 0.4)),
        Column(),
    ], scale: V(0.6, 0.05, 0.6), children: [IceRock().With("pos", V(0, 10, 0)).With("scale", V(1.2, 12, 1.2))]);

    /// <summary>
    /// The counterpart of the freeze plate, with the same shape and column but no tag and no ice
    /// block.
    /// </summary>
    static JsonObject ThawPiece() => Obj("UnFreeze", comps: [
        Comp<UnFreeze>(),
        Mr("cylinder", "#ff9a3a", (Smooth, 0.5), (Emission, "#ff6a00"), (EmissionStrength, 0.4)),
        Column(),
        // kinematic, so a thaw piece carried by a mover wakes the frozen body it reaches
        Comp<Rigidbody>((IsKinematic, true)),
    ], scale: V(0.6, 0.05, 0.6));

    /// <summary>
    /// The size is in the scale alone, so the visible box and the trigger always match and a level
    /// can resize the pool by its scale. The tag WATER is also the water ball's.
    /// </summary>
    static JsonObject Pool() => Obj("Waterpool", tag: "WATER", layer: "ALIVE", comps: [
        Comp<Waterpool>(),
        Mr("box", "#3d9dff88", (Transparent, true), (Smooth, 0.95)),
        Box((IsTrigger, true), (BoxSize, V(1, 1, 1))),
    ], scale: V(3, 1, 1.2));

    /// <summary>
    /// The colliders are scaled by 0.55: the solid one has a real radius of 0.165 and the trigger
    /// 0.33, so an actor comes within reach of the ring before bumping into it. The stripe is
    /// slightly larger than the ring, so that it shows on the surface.
    /// </summary>
    static JsonObject SwimRing() => Obj("YYQ", tag: "RING", layer: "ALIVE", comps: [
        Comp<SwinRingManger>(),
        // faces the camera; put on, it turns to lie round the hero's waist
        Mr("ringZ", "#ff5a4a", (Smooth, 0.5)),
        Comp<SphereCollider>((nameof(SphereCollider.radius), 0.3)),
        Comp<SphereCollider>((nameof(SphereCollider.radius), 0.6), (IsTrigger, true)),
        Comp<Rigidbody>((Mass, 0.1), (Constraints, Upright)),
    ], scale: 0.55, children: [Mesh("Stripe", "ringZ", "#ffffff", scale: V(1.02, 1.02, 1.1))]);

    /// <summary>
    /// The origin is the hinge at the foot of the leaf, which is moved by half its width of 0.9.
    /// The trigger spans only x 0.2 to 0.7, so an actor has to be well inside the doorway. The
    /// knob's odd numbers undo the leaf's scale: they make it about 0.09 by 0.1 by 0.07, at 0.072
    /// in front of the middle, just beyond the face at 0.06.
    /// </summary>
    public static JsonObject ExitDoor() => Obj("Door", tag: "DOOR", comps: [
        Box((IsTrigger, true), (Center, V(0.45, 0.8, 0)), (BoxSize, V(0.5, 1.6, 1.0))),
    ], children: [
        Mesh("Leaf", "roundedBox", "#9a5b2e", pos: V(0.45, 0.8, 0), scale: V(0.9, 1.6, 0.12), m: [(Smooth, 0.3)], children: [
            Mesh("Knob", "sphere", "#e8c04a", pos: V(0.35, 0, -0.6), scale: V(0.1, 0.06, 0.6), m: [(Smooth, 0.9)])]),
    ]);

    /// <summary>
    /// Built for a given x and so not among the prefabs of All. With an ExitDoor at that x, whose
    /// leaf runs from x to x + 0.9, the posts' inner faces come to x - 0.04 and x + 0.89. The dark
    /// panel lies behind the leaf and shows as the opening once the door swings away.
    /// </summary>
    public static JsonObject DoorFrame(N x) => Obj("DoorFrame", pos: V(x - 0.05, 0, 0.1), children: [
        Mesh("PostL", "box", "#6b6f7a", pos: V(-0.05, 0.85, 0), scale: V(0.12, 1.7, 0.3)),
        Mesh("PostR", "box", "#6b6f7a", pos: V(1.0, 0.85, 0), scale: V(0.12, 1.7, 0.3)),
        Mesh("Lintel", "box", "#6b6f7a", pos: V(0.47, 1.75, 0), scale: V(1.2, 0.14, 0.3)),
        Mesh("Dark", "box", "#2a2530", pos: V(0.47, 0.8, 0.12), scale: V(0.95, 1.6, 0.05)),
    ]);
}
