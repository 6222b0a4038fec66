/*
 * Builds the small stages for the actor tests as JSON trees, each paired with the name it is
 * listed under. All is the only entry: it fills one list through the local Add and returns it in
 * the order of adding. Stages that differ in one or two details share a local function, such as
 * Pour or Animals, which gathers the child objects and passes them to Level. A few trees are
 * changed after Level has returned them, by adding, replacing or rewriting children. Component
 * references are relative paths such as "../Girl", so an object's name is part of the wiring and
 * must change together with the paths to it.
 */
using System.Text.Json.Nodes;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;
using Pinworks.LevelTool.Generation.Actors;
using Pinworks.LevelTool.Generation.Assets;
using static Pinworks.LevelTool.Generation.Assets.AssetKit;
using static Pinworks.LevelTool.Generation.Actors.ActorStages;

namespace Pinworks.LevelTool.Generation.Fixtures;

/// <summary>The actors' test stages (tests/Game.Tests/Actors/Fixtures/levels/…): each puts one rule of
/// the actors in a stone frame: the door, the girl, the cages, the stove, the fluids poured onto the
/// hero or onto each other, emitted fire, freeze and thaw, the pool and the ring, the animals by
/// class, the cat, electricity and poison.</summary>
public static class ActorFixtures
{
    /// <summary>
    /// Every call builds the whole set anew, so a caller that edits a tree does not affect a later
    /// call.
    /// </summary>
    public static IEnumerable<(string Name, JsonObject Tree)> All()
    {
        var f = new List<(string, JsonObject)>();
        void Add(string name, JsonObject tree) => f.Add((name, tree));

        Add("door", Level("Door", []));
        var solid = Level("DoorSolid", [], door: false);
        // The block is added to the finished tree and carries the DOOR tag itself, while door:
        // false is passed to Level. Its Box gets no IsTrigger, unlike the trigger colliders
        // elsewhere.
        Children(solid).Add(Obj("ExitBlock", tag: "DOOR", pos: V(2.4, 0.8, Plane), comps: [Mr("roundedBox", "#9a5b2e"), Box()], scale: V(0.3, 1.6, 0.8)));
        Add("doorSolid", solid);
        Add("girl", Level("Girl", [PrefabAt("Girl", "prefabs/actors/girl", 2.2)], door: false));
        Add("skinCage", Level("SkinCage", [PrefabAt("SkinCage", "prefabs/actors/skinCage", 2.2, z: -1.35)], door: false));
        Add("catCage", Level("CatCage", [PrefabAt("CatCage", "prefabs/actors/catCage", 2.2, z: -1.35)], door: false, chara: Walker(-2.4)));
        // Only the ball count varies between the two stove stages. The girl must stay a sibling of
        // the stove and keep the name "Girl", because girlManager finds her by that path.
        JsonObject StoveLevel(string name, int balls) => Level(name, [
            PrefabAt("Stove", "prefabs/actors/stove", 1.6, z: -0.8, comps: [Comp<StoveManager>((nameof(StoveManager.ballNum), balls), (nameof(StoveManager.girlManager), "../Girl"))]),
            PrefabAt("Girl", "prefabs/actors/girl", 2.9),
        ], door: false, chara: Walker(-2.4));
        Add("stove", StoveLevel("Stove", 3));
        Add("stoveZero", StoveLevel("StoveZero", 0));

        // fluids: a group on a ledge above the hero or above another fluid; removing the ledge pours it
        JsonObject Pour(string name, string upper, string? lower = null, N? heroX = null)
        {
            var kids = new List<JsonObject> { Gate("Gate", -1.2, 3.0, 2.4), BallGroup(upper, "Upper", -2.1, 3.25, 6, 2) };
            // Both null and "hero" mean that there is no second fluid, so no Shelf and no Lower
            // group are added. Any other value names the fluid that waits on the shelf under the
            // first one.
            if (lower != null && lower != "hero") kids.AddRange([Gate("Shelf", -1.2, 1.6, 2.4), BallGroup(lower, "Lower", -2.1, 1.85, 6, 1)]);
            // Without heroX the hero stands at -1.2, the same x as the gate, and so under the
            // pour. The fluid-on-fluid stages pass 2.0 to keep him out of it.
            return Level(name, kids, chara: Walker(heroX ?? -1.2), door: false);
        }
        Add("lavaHero", Pour("LavaHero", "lava", "hero"));
        Add("fireHero", Pour("FireHero", "fire", "hero"));
        Add("iceHero", Pour("IceHero", "ice", "hero"));
        Add("coldHero", Pour("ColdHero", "coldWater", "hero"));
        Add("lavaOnWater", Pour("LavaOnWater", "lava", "water", heroX: 2.0));
        Add("waterOnLava", Pour("WaterOnLava", "water", "lava", heroX: 2.0));
        Add("lavaOnCold", Pour("LavaOnCold", "lava", "coldWater", heroX: 2.0));
        Add("fireOnIce", Pour("FireOnIce", "fire", "ice", heroX: 2.0));
        // Pour has no place for a girl, so this stage repeats its Gate and Upper numbers by hand;
        // change both together. The girl takes the spot at -1.2 and the hero waits at 2.0.
        Add("lavaGirl", Level("LavaGirl", [Gate("Gate", -1.2, 3.0, 2.4), BallGroup("lava", "Upper", -2.1, 3.25, 6, 2),
            PrefabAt("Girl", "prefabs/actors/girl", -1.2)], chara: Walker(2.0), door: false));

        // emitted fire: the emitter on the right wall looks left along its up axis
        var facingLeft = V(0, 180, 0);
        JsonObject Emit(string name, JsonObject? target)
        {
            var kids = new List<JsonObject> { PrefabAt("Emitter", "prefabs/actors/emitFire", 3.2, y: 0.2, euler: V(0, 0, 90)) };
            if (target != null) kids.Add(target);
            return Level(name, kids, chara: Walker(-3.0, euler: facingLeft), door: false);
        }
        Add("emitAnimal", Emit("EmitAnimal", PrefabAt("Animal", "prefabs/actors/animals/prey", 1.0, euler: V(0, -90, 0))));
        var emitHero = Emit("EmitHero", null);
        // Level has already placed a Chara at -3.0, so it is filtered out by name and a Walker at
        // 0.5 is appended in its place. The other children are cloned because a JsonNode can have
        // only one parent, and adding one that is still attached throws.
        var kept = Children(emitHero).Select(c => c!.AsObject()).Where(c => (string?)c["name"] != "Chara").Select(c => c.DeepClone().AsObject()).ToList();
        emitHero["children"] = new JsonArray(kept.Append(Walker(0.5, euler: facingLeft)).ToArray<JsonNode>());
        Add("emitHero", emitHero);
        var emitNothing = Level("EmitNothing", [PrefabAt("Emitter", "prefabs/actors/emitFire", 0, y: 0.05)], door: false, chara: Walker(-3.0, euler: facingLeft));
        // This emitter is not rotated, so its up axis points at the cover, which hangs at the same
        // x of 0. The hero at -3.0 is out of that line.
        var cover = Block("Cover", 0, 7.6, 1.0, 0.2, color: "#8d919c");
        cover["layer"] = 2;
        Children(emitNothing).Add(cover);
        Add("emitNothing", emitNothing);

        // freeze and thaw: the trap stands where the hero waits; the thaw piece waits aside
        Add("freeze", Level("Freeze", [
            PrefabAt("Trap", "prefabs/actors/freeze", -2.4, y: 0.03),
            PrefabAt("Thaw", "prefabs/actors/unFreeze", -0.6, y: 0.03, z: 3.0),
        ], chara: HeroAt(-2.4, euler: facingLeft)));

        // water pool: with the ring in the way the hero floats across and lands; without it drowns
        JsonObject PoolLevel(string name, bool ring)
        {
            var kids = new List<JsonObject> { PrefabAt("Pool", "prefabs/actors/waterPool", 0, y: 0.5, z: -1.45), Block("Land", 1.75, 0.15, 0.5, 0.3, tag: "LAND") };
            // The ring lies at -2.0, between the hero's start at -2.9 and the pool at 0, so he
            // comes to it before the water.
            if (ring) kids.Add(PrefabAt("YYQ", "prefabs/actors/swimRing", -2.0, y: 0.5));
            return Level(name, kids, chara: Walker(-2.9), doorX: 2.6);
        }
        Add("poolRing", PoolLevel("PoolRing", true));
        Add("poolNoRing", PoolLevel("PoolNoRing", false));

        // animals by class
        JsonObject Animals(string name, string left, string? right, bool girl = false, bool hero = false)
        {
            var kids = new List<JsonObject> { PrefabAt("Left", $"prefabs/actors/animals/{left}", -1.2, euler: V(0, 90, 0)) };
            if (right != null) kids.Add(PrefabAt("Right", $"prefabs/actors/animals/{right}", 1.2, euler: V(0, -90, 0)));
            if (girl) kids.Add(PrefabAt("Girl", "prefabs/actors/girl", 1.4));
            // With hero set he stands at 1.4, facing the left animal in the place of a second one;
            // otherwise he waits behind it at -3.0. The girl also uses 1.4, so hero and girl
            // should not be combined.
            return Level(name, kids, chara: Walker(hero ? 1.4 : -3.0, euler: V(0, -90, 0)), door: false);
        }
        Add("preyHero", Animals("PreyHero", "prey", null, hero: true));
        Add("preyGirl", Animals("PreyGirl", "prey", null, girl: true));
        Add("predatorHero", Animals("PredatorHero", "smallPredator", null, hero: true));
        Add("equalClasses", Animals("EqualClasses", "smallPredator", "smallPredator"));
        Add("predatorPrey", Animals("PredatorPrey", "smallPredator", "prey"));
        Add("largeSmall", Animals("LargeSmall", "largePredator", "smallPredator"));

        // the cat hero: walks from the start, turns at walls, wins at the gem
        JsonObject CatLevel(string name, List<JsonObject> kids) =>
            Level(name, kids, chara: PrefabAt("Chara", "prefabs/actors/cat", -2.4, euler: V(0, 90, 0)), door: false, item: [(nameof(LevelItem.isCat), true)]);
        var gem = Obj("Gem", tag: "GEM", pos: V(1.6, 0.4, Plane), scale: 0.35, comps: [
            Mr("sphere", "#3fe0c8", (Smooth, 0.9), (Emission, "#3fe0c8"), (EmissionStrength, 0.3)), Comp<Engine.SphereCollider>((IsTrigger, true))]);
        var fish = Obj("Fish", active: false, pos: V(1.6, 1.2, Plane), comps: [Mr("capsuleX", "#ff9f43")], scale: V(0.5, 0.2, 0.2));
        var catGem = CatLevel("CatGem", [gem, fish]);
        // The cat is picked by its index after the gem and the fish, so another object ahead of it
        // would move the components to the wrong child. The assignment replaces the whole
        // components entry of that node. The fish starts inactive and is reached by its path.
        Children(catGem)[2]!["components"] = new JsonArray(Comp<CatManager>((nameof(CatManager.isMoveStart), true), (nameof(CatManager.fish), "../Fish")));
        Add("catGem", catGem);
        Add("catWall", CatLevel("CatWall", [Block("Stop", 0.6, 0.6, 0.2, 1.2, tag: "WALL")]));

        // electricity and poison in the hero's path
        Add("elect", Level("Elect", [PrefabAt("Wire", "prefabs/actors/elect", 0, y: 0.6, euler: V(0, 0, 90))], chara: Walker(-2.4), door: false));
        // The smoke starts at the hero's own x and below him, at y -0.6, with its speed set here
        // and not left to the prefab.
        Add("poison", Level("Poison", [PrefabAt("Smoke", "prefabs/actors/poisonSmoke", -2.4, y: -0.6,
            comps: [Comp<PoisionSmoke>((nameof(PoisionSmoke.moveSpeed), 1.0))])], chara: Walker(-2.4), door: false));
        return f;
    }
}
