/*
 * Builds one small scene per trap and saves each as a JSON file. All pairs a file name with a
 * tree; Trap places a prefab and Stage puts it on a shared floor. Write runs through All and saves
 * every tree, and TrapLevels.Write calls it when the tests/Game.Tests folder exists.
 */
using System.Text.Json.Nodes;

namespace Pinworks.LevelTool.Generation.Traps;

/// <summary>The trap test stages (tests/Game.Tests/Traps/Fixtures/…): a floor ("LAND", top at Y 0)
/// and one trap near the origin; the tests bring the actors in.</summary>
public static class TrapFixtures
{
    const float Z = Kit.Plane;

    /// <summary>
    /// Each Name becomes a file name in Write, so it must be unique or a later stage overwrites an
    /// earlier one.
    /// </summary>
    public static IEnumerable<(string Name, JsonObject Tree)> All()
    {
        // The height follows the prefab's origin: the saw is centred on it with radius 0.6, so 0.8
        // leaves its disc 0.2 above the floor.
        yield return ("saw", Stage("Saw", Trap("Saw", "saw", 0, 0.8f)));
        yield return ("spike", Stage("Spike", Trap("Spike", "spike", 0, 0)));
        // Differs from the stage above only in the object's name, Spikes instead of Spike.
        yield return ("spikeUnnamed", Stage("SpikeUnnamed", Trap("Spikes", "spike", 0, 0)));
        yield return ("gear", Stage("Gear", Trap("Gear", "gear", 0, 0.8f)));
        yield return ("rotater", Stage("Rotater", Trap("RotaterMount", "rotater", 0, 0.8f)));
        yield return ("blade", Stage("Blade", Trap("Blade", "bladeDrop", 0, 0.8f)));
        yield return ("ironBall", Stage("IronBall", Trap("IronBall", "ironBall", 0, 0.5f)));
        yield return ("tire", Stage("Tire", Trap("Tire", "tire", 0, 0.55f)));
        yield return ("woodenBox", Stage("WoodenBox", Trap("WoodenBox", "woodenBox", 0, 0.5f)));
        yield return ("block", Stage("Block", Trap("Block", "block", 0, 0)));
        yield return ("rollerMill", Stage("RollerMill", Trap("RollerMill", "rollerMill", 0, 0.8f),
            J.Obj("Post", 3f, 1f, Z, tag: "WALL").Scale(0.3f, 2f, 1f).Mesh("box", "#6f7380").Box()));
        yield return ("chomper", Stage("Chomper", Trap("Chomper", "chomper", 0, 0)));
        yield return ("clamp", Stage("Clamp", Trap("Clamp", "clamp", 0, 0)));
        // The cage's origin is its bottom, so 3.2 rests it on the shelf: centre 3.05 plus half of
        // 0.3.
        yield return ("cage", Stage("Cage", Trap("Cage", "cage", 0, 3.2f),
            J.Obj("Shelf", 0, 3.05f, Z).Scale(2.4f, 0.3f, 1.2f).Mesh("box", "#6f7380").Box()));
        yield return ("glass", Stage("Glass", Trap("GlassPane", "glassPane", 0, 0)));
        yield return ("marker", Stage("Marker", J.Obj("Marker", 0, 0.5f, Z).With("TrapManager").Box()));
    }

    static JsonObject Trap(string name, string prefab, float x, float y) => J.Obj(name, x, y, Z).Prefab("prefabs/traps/" + prefab);

    /// <summary>
    /// The floor's centre at -0.25 plus half its 0.5 height puts its top at Y 0.
    /// </summary>
    static JsonObject Stage(string name, params JsonObject[] pieces) =>
        J.Obj(name).Add(J.Obj("Floor", 0, -0.25f, Z, tag: "LAND").Scale(16f, 0.5f, 2.2f).Mesh("box", "#a9adb8").Box()).Add(pieces);

    /// <summary>Writes the stages into <paramref name="folder"/>.</summary>
    public static int Write(string folder)
    {
        Directory.CreateDirectory(folder);
        int n = 0;
        foreach (var (name, tree) in All())
        {
            // Replaces a file of the same name, but files of stages no longer in All stay in the
            // folder.
            File.WriteAllText(Path.Combine(folder, name + ".json"), tree.ToJsonString(LevelJson.WriteOptions) + "\n");
            n++;
        }
        return n;
    }
}
