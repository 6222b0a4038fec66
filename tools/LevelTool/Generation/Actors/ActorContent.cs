using System.Text.Json.Nodes;
using Pinworks.LevelTool.Generation.Fixtures;
using Pinworks.LevelTool.Generation.Assets;

namespace Pinworks.LevelTool.Generation.Actors;

/// <summary>Everything the actors bring, as files: their prefabs and the shop's skins under the content
/// folder, their levels 41–46, and beside the content in the repository the actors' and the goals' test
/// levels (tests/Game.Tests/Actors/Fixtures/levels, tests/Game.Tests/Goals/Fixtures).</summary>
public static class ActorContent
{
    /// <summary>Every file with its path from the repository root and its text.</summary>
    public static IEnumerable<(string Path, string Text)> Files()
    {
        foreach (var (path, tree) in ActorPrefabs.All()) yield return ($"content/{path}.json", AssetText.Write(tree));
        foreach (var level in ActorLevels.All())
            yield return ($"content/levels/{ContentFolder.LevelName(level.Number)}.json", level.ToFile().ToJsonString(LevelJson.WriteOptions) + "\n");
        foreach (var (name, tree) in ActorFixtures.All()) yield return ($"tests/Game.Tests/Actors/Fixtures/levels/{name}.json", AssetText.Write(tree));
        foreach (var (name, tree) in GoalFixtures.All()) yield return ($"tests/Game.Tests/Goals/Fixtures/{name}.json", AssetText.Write(tree, asciiOnly: true));
    }

    /// <summary>Writes the files under the repository around <paramref name="contentRoot"/> (its parent
    /// folder); the test levels only where that folder holds tests/Game.Tests.</summary>
    public static int Write(string contentRoot)
    {
        var repo = Path.GetDirectoryName(Path.GetFullPath(contentRoot).TrimEnd(Path.DirectorySeparatorChar))!;
        bool tests = Directory.Exists(Path.Combine(repo, "tests", "Game.Tests"));
        int n = 0;
        foreach (var (path, text) in Files())
        {
            string file;
            if (path.StartsWith("content/", StringComparison.Ordinal)) file = Path.Combine(contentRoot, path["content/".Length..]);
            else if (tests) file = Path.Combine(repo, path);
            else continue;
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
            n++;
        }
        return n;
    }
}
