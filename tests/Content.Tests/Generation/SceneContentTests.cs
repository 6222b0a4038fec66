/*
 * Guards the committed scene, menu and shop files against drifting from the code that generates
 * them. One test writes everything into a temporary folder and compares it with the content
 * folder; the other builds the trees twice in memory and compares their text. A failure of the
 * first means that either the generator or a committed file was changed without the other.
 */
using Pinworks.Content.Tests.Levels;
using Pinworks.LevelTool.Generation.Assets;
using Pinworks.LevelTool.Generation.Scene;

namespace Pinworks.Content.Tests.Generation;

/// <summary>The game scene, its menus, the shop and their prefabs are what the level tool writes:
/// regenerated into a fresh folder, every file is byte for byte the committed one.</summary>
public class SceneContentTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "pinworks-scene-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder is not made in advance, and the in-memory test does not write to it, so it
        // may not exist.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Regenerated_SceneMenusAndShop_AreTheCommittedFiles()
    {
        // The content folder is the input and the temporary folder the output. The returned count
        // must match the files found, which would fail if two assets were written to the same
        // path.
        int written = GameScene.Write(ContentPaths.Content, into: _dir);

        var files = Directory.GetFiles(_dir, "*.json", SearchOption.AllDirectories);
        Assert.Equal(written, files.Length);
        Assert.Contains(files, f => f.EndsWith(Path.Combine("scenes", "game.json")));
        // A file counts as differing when its committed counterpart is missing or has other text.
        // The paths are collected first so that one failure names them all.
        var differ = files
            .Select(f => Path.GetRelativePath(_dir, f))
            .Where(rel => !File.Exists(Path.Combine(ContentPaths.Content, rel))
                          || File.ReadAllText(Path.Combine(ContentPaths.Content, rel)) != File.ReadAllText(Path.Combine(_dir, rel)))
            .ToList();
        Assert.True(differ.Count == 0, "regenerated files that differ from content/ (run `generate --scene`): " + string.Join(", ", differ));
    }

    [Fact]
    public void Regenerating_Twice_WritesTheSameBytes()
    {
        // Both passes run in one process, so state left over from the first would show up in the
        // second.
        var once = GameScene.All(ContentPaths.Content).Select(f => AssetText.Write(f.Tree)).ToList();
        var twice = GameScene.All(ContentPaths.Content).Select(f => AssetText.Write(f.Tree)).ToList();
        Assert.Equal(once, twice);
    }
}
