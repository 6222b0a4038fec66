using Pinworks.LevelTool.Generation;
using Pinworks.LevelTool.Generation.Mechanisms;

namespace Pinworks.LevelTool;

/// <summary>"generate [LEVEL…]": writes the shared level prefabs and the level files of the plan
/// (hand-made levels and archetypes with their parameters), solutions included.</summary>
public static class GenerateCommand
{
    public static int Run(ToolArgs args)
    {
        var content = args.ContentRoot;
        foreach (var (path, tree) in Prefabs.All().Concat(MechanismPrefabs.All()))
        {
            var file = Path.Combine(content, path + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, tree.ToJsonString(LevelJson.WriteOptions) + "\n");
        }
        var levels = args.Words.Count > 0 ? ContentFolder.ParseLevels(args.Words).ToList() : Enumerable.Range(1, ContentFolder.LevelCount).ToList();
        int written = 0;
        foreach (var n in levels)
        {
            var level = LevelPlan.Make(n) ?? MechanismLevels.Make(n);
            if (level == null || (LevelPlan.Kept.Contains(n) && !args.Has("all"))) continue;
            File.WriteAllText(ContentFolder.LevelFile(content, n), level.ToFile().ToJsonString(LevelJson.WriteOptions) + "\n");
            written++;
        }
        Console.WriteLine($"wrote {written} level file(s) and {Prefabs.All().Count() + MechanismPrefabs.All().Count()} prefab(s) under {content}");
        return Program.Ok;
    }
}
