using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Pinworks.LevelTool;
using Pinworks.LevelTool.Generation;
using Pinworks.LevelTool.Generation.Look;
using Pinworks.LevelTool.Generation.Mechanisms;
using Pinworks.LevelTool.Generation.Traps;

namespace Pinworks.Content.Tests.Levels;

/// <summary>The worlds' look: it changes how a level looks and nothing it plays, its props are
/// only seen and keep clear of the pieces of play, and every pattern it paints with is there.</summary>
public class LookTests
{
    /// <summary>A tree without its look (props, materials, which frame) and without what only the
    /// written file has (notes, tip, solution).</summary>
    static JsonNode? Plain(JsonNode? node)
    {
        if (node is JsonArray a) return new JsonArray(a.Where(c => !(c is JsonObject o && ((string?)o["name"] == "Props" || (string?)o["type"] == "TipItem"))).Select(Plain).ToArray());
        if (node is not JsonObject obj) return node?.DeepClone();
        var copy = new JsonObject();
        foreach (var (k, v) in obj)
        {
            if (k is "sharedMaterials" or "solution" || k.StartsWith("//")) continue;
            copy[k] = k == "prefab" && (string?)obj["name"] == "Frame" ? "frame" : Plain(v);
        }
        return copy;
    }

    static IEnumerable<LevelRecipe> EveryGeneratedLevel() =>
        LevelPlan.All().Concat(MechanismLevels.All()).Concat(Archetypes.ToolLevels()).Concat(TrapLevels.All());

    [Fact]
    public void DressedLevels_PlayAsTheyWereLaidOut()
    {
        var changed = new List<string>();
        foreach (var level in EveryGeneratedLevel())
        {
            var laid = Plain(level.Root)!.ToJsonString();
            if (Plain(level.ToFile())!.ToJsonString() != laid) changed.Add($"Lv{level.Number:000}");
        }
        Assert.True(changed.Count == 0, "the look changed more than the look of " + string.Join(", ", changed));
    }

    [Fact]
    public void FramesAndProps_AreOnlySeen()
    {
        var touched = new List<string>();
        void Walk(string path, JsonObject node, bool root)
        {
            foreach (var c in (node["components"] as JsonArray ?? new JsonArray()).OfType<JsonObject>())
            {
                var type = (string?)c["type"];
                if (type == "MeshRenderer" || (root && type == "LevelMoments")) continue;
                touched.Add($"{path}/{node["name"]}: {type}");
            }
            foreach (var k in (node["children"] as JsonArray ?? new JsonArray()).OfType<JsonObject>()) Walk(path, k, false);
        }
        foreach (var (path, tree) in FrameLook.All().Concat(Props.All())) Walk(path, tree, true);
        Assert.True(touched.Count == 0, string.Join("\n", touched));
    }

    /// <summary>A room in the first world with the hero and the door on its floor, and one pin where
    /// a test puts it; the props it is dressed with, by name.</summary>
    static HashSet<string> PropsOf(Action<LevelBuilder>? pin)
    {
        var b = new LevelBuilder(31);
        b.Frame(-6, -1f, 6, 8.5f);
        b.Span(-6, -1.5f, 6, 0);
        b.Goal(Goal.Door, 4f, 0).Hero(-4f, 0);
        pin?.Invoke(b);
        var file = new LevelRecipe(31, "test", b.Root, new Solution(new List<SolutionStep>()), puzzle: false).ToFile();
        var props = file["children"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["name"] == "Props");
        return props["children"]!.AsArray().OfType<JsonObject>().Select(c => (string)c["name"]!).ToHashSet();
    }

    public static TheoryData<string, string> PinsInTheWay => new()
    {
        // A side pin at the height of the lights: its ring sits by the pillar.
        { "left pin by the left light", "LightL" },
        { "right pin by the right light", "LightR" },
        // A pin pulled down by the pillar: its ring goes down through the ground in front.
        { "pin pulled down by the left pillar", "GroundL" },
    };

    [Theory]
    [MemberData(nameof(PinsInTheWay))]
    public void APropIsLeftOut_WhereAPinIsOrIsPulled(string pin, string leftOut)
    {
        var all = PropsOf(null);
        Assert.Contains(leftOut, all);
        Action<LevelBuilder> place = pin switch
        {
            "left pin by the left light" => b => b.Pin("Pin1", Kit.PinKind.Left, -6.6f, 10.8f, 5.3f),
            "right pin by the right light" => b => b.Pin("Pin1", Kit.PinKind.Right, 6.6f, 10.8f, 5.3f),
            _ => b => b.Pin("Pin1", Kit.PinKind.Down, -5.2f, -1.2f, 6.5f),
        };
        // The others stay (the wall's things may move round the pin).
        static IEnumerable<string> Fixed(IEnumerable<string> names) => names.Where(n => !n.StartsWith("Wall")).Order();
        Assert.Equal(Fixed(all).Where(n => n != leftOut), Fixed(PropsOf(place)));
    }

    [Fact]
    public void WallProps_KeepClearOfTheHeroTheGoalAndThePins()
    {
        foreach (var level in LevelPlan.All().Where(l => !LevelPlan.Kept.Contains(l.Number)))
        {
            var file = level.ToFile();
            var children = file["children"]!.AsArray();
            var taken = Props.Occupied(children).ToList();
            var props = children.OfType<JsonObject>().Single(c => (string?)c["name"] == "Props");
            foreach (var p in props["children"]!.AsArray().OfType<JsonObject>().Where(p => ((string)p["name"]!).StartsWith("Wall")))
            {
                var pos = p["pos"]!.AsArray();
                float x = (float)pos[0]!, y = (float)pos[1]!;
                Assert.False(taken.Any(t => t.Left < x && x < t.Right && t.Bottom < y && y < t.Top), $"Lv{level.Number:000}: {p["name"]} at ({x}, {y}) is over a piece of play");
            }
        }
    }

    [Fact]
    public void EveryPatternNamed_IsInTheContent()
    {
        var builtIn = new HashSet<string> { "checker", "stripes", "dots", "soft" };
        var missing = new SortedSet<string>();
        foreach (var file in Directory.EnumerateFiles(ContentPaths.Content, "*.json", SearchOption.AllDirectories))
            foreach (Match m in Regex.Matches(File.ReadAllText(file), "\"texture\": \"([^\"]+)\""))
            {
                var name = m.Groups[1].Value;
                if (!builtIn.Contains(name) && !File.Exists(Path.Combine(ContentPaths.Content, "textures", name + ".png"))) missing.Add(name);
            }
        Assert.True(missing.Count == 0, "no content/textures/<name>.png for " + string.Join(", ", missing));
        foreach (var (name, png) in Patterns.All())
            Assert.True(png.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(ContentPaths.Content, "textures", name + ".png"))), $"textures/{name}.png is not what the generator paints: run generate");
    }
}
