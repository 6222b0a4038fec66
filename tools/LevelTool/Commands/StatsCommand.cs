using Pinworks.Engine;

namespace Pinworks.LevelTool;

/// <summary>"stats [LEVEL…]": which components each level uses, how many levels use each component,
/// and how many levels each archetype made (the "//archetype" note of a level file).</summary>
public static class StatsCommand
{
    public static int Run(ToolArgs args)
    {
        var content = args.ContentRoot;
        Resources.ContentRoot = content;
        var levels = args.Levels.Count > 0 ? args.Levels.ToList() : ContentFolder.ExistingLevels(content);
        var usage = new SortedDictionary<string, int>(StringComparer.Ordinal);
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
            foreach (var name in counts.Keys) usage[name] = usage.GetValueOrDefault(name) + 1;
            var json = LevelJson.TryRead(file);
            var archetype = (json == null ? null : LevelJson.Note(json, "archetype")) ?? "(none)";
            archetypes[archetype] = archetypes.GetValueOrDefault(archetype) + 1;
            var game = counts.Where(kv => !IsEngineType(kv.Key)).OrderBy(kv => kv.Key, StringComparer.Ordinal)
                .Select(kv => kv.Value > 1 ? $"{kv.Key}×{kv.Value}" : kv.Key);
            Console.WriteLine($"{ContentFolder.LevelName(n)}  [{archetype}]  {string.Join(" ", game)}");
        }
        Console.WriteLine();
        Console.WriteLine("levels using each component:");
        foreach (var (name, count) in usage.OrderByDescending(kv => kv.Value)) Console.WriteLine($"  {count,4}  {name}");
        Console.WriteLine("levels per archetype:");
        foreach (var (name, count) in archetypes.OrderByDescending(kv => kv.Value)) Console.WriteLine($"  {count,4}  {name}");
        return failed == 0 ? Program.Ok : Program.Failed;
    }

    static readonly HashSet<string> EngineNames = typeof(Component).Assembly.GetTypes()
        .Where(t => typeof(Component).IsAssignableFrom(t)).Select(t => t.Name).ToHashSet();

    /// <summary>Engine parts (renderers, colliders, bodies) are in every level; the list shows game components.</summary>
    static bool IsEngineType(string name) => name == "Transform" || EngineNames.Contains(name);
}
