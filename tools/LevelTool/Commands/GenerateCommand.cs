using Pinworks.LevelTool.Generation;
using Pinworks.LevelTool.Generation.Mechanisms;

namespace Pinworks.LevelTool;

/// <summary>"generate [LEVEL…]": writes the shared level prefabs and the level files of the plan
/// (hand-made levels and archetypes with their parameters), solutions included, then the levels
/// outside the level order (the mechanisms' and the level tools'); "generate --traps" writes the
/// trap prefabs, levels and test stages.</summary>
public static class GenerateCommand
{
    public static int Run(ToolArgs args)
    {
        var content = args.ContentRoot;
        if (args.Has("traps"))
        {
            Console.WriteLine($"wrote {Generation.Traps.TrapLevels.Write(content)} trap level file(s) under {content}");
            return Program.Ok;
        }
        var prefabs = Prefabs.All().Concat(MechanismPrefabs.All()).ToList();
        foreach (var (path, tree) in prefabs)
        {
            var file = Path.Combine(content, path + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, tree.ToJsonString(LevelJson.WriteOptions) + "\n");
        }
        foreach (var (name, png) in Generation.Look.Patterns.All())
        {
            var file = Path.Combine(content, "textures", name + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, png);
        }
        var chosen = args.Levels.Count > 0 ? args.Levels.ToHashSet() : null;
        int written = 0;
        var numbers = Enumerable.Range(1, ContentFolder.LevelCount).Where(n => chosen == null || chosen.Contains(n)).ToList();
        var progress = RunProgress.Start("generate", numbers.Count, Console.Out);
        foreach (var n in numbers)
        {
            progress.Done(false);
            var level = LevelPlan.Make(n);
            if (level == null || (LevelPlan.Kept.Contains(n) && !args.Has("all"))) continue;
            Write(level);
        }
        foreach (var level in MechanismLevels.All().Concat(Archetypes.ToolLevels()))
            if (chosen == null || chosen.Contains(level.Number)) Write(level);
        progress.Dispose();
        Console.WriteLine($"wrote {written} level file(s) and {prefabs.Count} prefab(s) under {content}");
        return Program.Ok;

        void Write(LevelRecipe level)
        {
            File.WriteAllText(ContentFolder.LevelFile(content, level.Number), level.ToFile().ToJsonString(LevelJson.WriteOptions) + "\n");
            written++;
        }
    }
}
