using Pinworks.Engine;

namespace Pinworks.LevelTool;

/// <summary>"stats [LEVEL…]": which components each level uses, how many levels use each component
/// and the first level it appears in, how many levels each archetype made (the "//archetype" note
/// of a level file), and at the end the level pieces (the game's components of the actors, enemies,
/// mechanisms, traps and controls) that no level of the order 1 … 410 uses yet.</summary>
public static class StatsCommand
{
    public static int Run(ToolArgs args)
    {
        var content = args.ContentRoot;
        Resources.ContentRoot = content;
        var levels = (args.Levels.Count > 0 ? args.Levels : ContentFolder.ExistingLevels(content)).Distinct().Order().ToList();
        var usage = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var first = new Dictionary<string, int>(StringComparer.Ordinal);
        var archetypes = new SortedDictionary<string, int>(StringComparer.Ordinal);
        int failed = 0;
        foreach (var n in levels)
        {
            var file = ContentFolder.LevelFile(content, n);
            if (!AssetLoader.TryLoad(ContentFolder.LevelAsset(n), out var tree, out _))
            {
                Console.WriteLine($"{ContentFolder.LevelName(n)}  (does not load)");
                failed++;
                continue;
            }
            var counts = new LevelTree(tree!).ComponentCounts();
            foreach (var name in counts.Keys)
            {
                usage[name] = usage.GetValueOrDefault(name) + 1;
                first.TryAdd(name, n);
            }
            var json = LevelJson.TryRead(file);
            var archetype = (json == null ? null : LevelJson.Note(json, "archetype")) ?? "(none)";
            archetypes[archetype] = archetypes.GetValueOrDefault(archetype) + 1;
            var game = counts.Where(kv => !IsEngineType(kv.Key)).OrderBy(kv => kv.Key, StringComparer.Ordinal)
                .Select(kv => kv.Value > 1 ? $"{kv.Key}×{kv.Value}" : kv.Key);
            Console.WriteLine($"{ContentFolder.LevelName(n)}  [{archetype}]  {string.Join(" ", game)}");
        }
        Console.WriteLine();
        Console.WriteLine("levels using each component, and the first level it appears in:");
        foreach (var (name, count) in usage.OrderByDescending(kv => kv.Value).ThenBy(kv => first[kv.Key]))
            Console.WriteLine($"  {count,4}  {name,-26} {ContentFolder.LevelName(first[name])}");
        Console.WriteLine("levels per archetype:");
        foreach (var (name, count) in archetypes.OrderByDescending(kv => kv.Value)) Console.WriteLine($"  {count,4}  {name}");
        var inOrder = levels.Where(n => n <= ContentFolder.LevelCount).ToList();
        var unused = Unused(first).ToList();
        Console.WriteLine(inOrder.Count == ContentFolder.LevelCount
            ? $"level pieces no level 1–{ContentFolder.LevelCount} uses yet ({unused.Count}):"
            : $"level pieces none of the {inOrder.Count} level(s) listed of 1–{ContentFolder.LevelCount} uses ({unused.Count}):");
        foreach (var (name, later) in unused)
            Console.WriteLine(later is int n ? $"  {name,-26} (first in {ContentFolder.LevelName(n)})" : $"  {name}");
        return failed == 0 ? Program.Ok : Program.Failed;
    }

    /// <summary>The folders of the game whose components are the pieces a level is built from.</summary>
    static readonly string[] PieceNamespaces =
        ["Pinworks.Game.Actors", "Pinworks.Game.Enemies", "Pinworks.Game.Mechanisms", "Pinworks.Game.Traps", "Pinworks.Game.Controls"];

    /// <summary>Every component a level file can name for a level piece: the game's concrete
    /// components of the actors (characters, hazards, goals, triggers), enemies, mechanisms, traps
    /// and controls (pins and level tools), by name.</summary>
    public static IReadOnlyList<string> LevelPieces() => Pinworks.Game.GameAssembly.Assembly.GetTypes()
        .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && t.IsPublic && !t.IsGenericType)
        .Where(t => PieceNamespaces.Any(ns => t.Namespace == ns || t.Namespace?.StartsWith(ns + ".") == true))
        .Select(t => t.Name).Distinct().Order(StringComparer.Ordinal).ToList();

    /// <summary>The level pieces no level of the order uses, each with the first level above the
    /// order that does (or null).</summary>
    static IEnumerable<(string Name, int? Later)> Unused(Dictionary<string, int> first) =>
        LevelPieces().Where(p => !(first.TryGetValue(p, out var n) && n <= ContentFolder.LevelCount))
            .Select(p => (p, first.TryGetValue(p, out var n) ? (int?)n : null))
            .OrderBy(u => u.Item2 ?? int.MaxValue).ThenBy(u => u.p, StringComparer.Ordinal);

    static readonly HashSet<string> EngineNames = typeof(Component).Assembly.GetTypes()
        .Where(t => typeof(Component).IsAssignableFrom(t)).Select(t => t.Name).ToHashSet();

    /// <summary>Engine parts (renderers, colliders, bodies) are in every level; the list shows game components.</summary>
    static bool IsEngineType(string name) => name == "Transform" || EngineNames.Contains(name);
}
