using Pinworks.LevelTool.Generation;
using Pinworks.LevelTool.Generation.Enemies;
using Pinworks.LevelTool.Generation.Mechanisms;
using Pinworks.LevelTool.Generation.Scene;

namespace Pinworks.LevelTool;

/// <summary>"generate [LEVEL…]": writes the shared level prefabs and the level files of the plan
/// (hand-made levels and archetypes with their parameters), solutions included, then the levels
/// outside the level order (the mechanisms', the level tools' and the enemies'); without levels
/// named it goes on with the actors' content, the traps' and last the game scene with its menus and
/// shop (the shop reads the skins the actors' content wrote). "generate --traps", "--actors" and
/// "--scene" write only that part.</summary>
public static class GenerateCommand
{
    public static int Run(ToolArgs args)
    {
        var content = args.ContentRoot;
        Directory.CreateDirectory(Path.Combine(content, "levels"));
        if (args.Has("traps"))
        {
            Console.WriteLine($"wrote {Generation.Traps.TrapLevels.Write(content)} trap level file(s) under {content}");
            return Program.Ok;
        }
        if (args.Has("actors"))
        {
            Console.WriteLine($"wrote {Generation.Actors.ActorContent.Write(content)} actor file(s) (prefabs, skins, levels 41-46, test levels)");
            return Program.Ok;
        }
        if (args.Has("scene"))
        {
            Console.WriteLine($"wrote {GameScene.Write(content)} scene, menu and shop file(s) under {content}");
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
        var (enemyPrefabs, enemyLevels) = EnemyLevels.Write(content, EnemyFixtures(content), chosen);
        written += enemyLevels;
        progress.Dispose();
        Console.WriteLine($"wrote {written} level file(s) and {prefabs.Count + enemyPrefabs} prefab(s) under {content}");
        if (chosen == null)
        {
            Console.WriteLine($"wrote {Generation.Actors.ActorContent.Write(content)} actor file(s) (prefabs, skins, levels 41-46, test levels)");
            Console.WriteLine($"wrote {Generation.Traps.TrapLevels.Write(content)} trap level file(s) under {content}");
            Console.WriteLine($"wrote {GameScene.Write(content)} scene, menu and shop file(s) under {content}");
        }
        return Program.Ok;

        void Write(LevelRecipe level)
        {
            File.WriteAllText(ContentFolder.LevelFile(content, level.Number), level.ToFile().ToJsonString(LevelJson.WriteOptions) + "\n");
            written++;
        }
    }

    /// <summary>The enemy tests' rooms (tests/Game.Tests/Enemies/Fixtures/levels) beside the
    /// repository's content folder; null when <paramref name="content"/> is another folder.</summary>
    static string? EnemyFixtures(string content)
    {
        var tests = Path.Combine(Path.GetDirectoryName(content.TrimEnd(Path.DirectorySeparatorChar))!, "tests", "Game.Tests");
        return Directory.Exists(tests) ? Path.Combine(tests, "Enemies", "Fixtures", "levels") : null;
    }
}
