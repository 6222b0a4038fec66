using Pinworks.LevelTool.Generation;

namespace Pinworks.LevelTool;

/// <summary>"generate [LEVEL…]": writes the shared level prefabs and the level files of the plan
/// (hand-made levels and archetypes with their parameters), solutions included; "generate --traps"
/// writes the trap prefabs and levels instead (<see cref="Generation.Traps.TrapLevels"/>).</summary>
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
        foreach (var (path, tree) in Prefabs.All())
        {
            var file = Path.Combine(content, path + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, tree.ToJsonString(LevelJson.WriteOptions) + "\n");
        }
        var levels = args.Words.Count > 0 ? ContentFolder.ParseLevels(args.Words).ToList() : Enumerable.Range(1, ContentFolder.LevelCount).ToList();
        int written = 0;
        using var progress = RunProgress.Start("generate", levels.Count, Console.Out);
        foreach (var n in levels)
        {
            progress.Done(false);
            var level = LevelPlan.Make(n);
            if (level == null || (LevelPlan.Kept.Contains(n) && !args.Has("all"))) continue;
            File.WriteAllText(ContentFolder.LevelFile(content, n), level.ToFile().ToJsonString(LevelJson.WriteOptions) + "\n");
            written++;
        }
        foreach (var level in Archetypes.ToolLevels())
        {
            if (args.Words.Count > 0 && !levels.Contains(level.Number)) continue;
            File.WriteAllText(ContentFolder.LevelFile(content, level.Number), level.ToFile().ToJsonString(LevelJson.WriteOptions) + "\n");
            written++;
        }
        progress.Dispose();
        Console.WriteLine($"wrote {written} level file(s) and {Prefabs.All().Count()} prefab(s) under {content}");
        return Program.Ok;
    }
}
