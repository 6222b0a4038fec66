/*
 * Loads the real game scene and each level file from the content folder beside the test binaries,
 * and checks the objects and components that play relies on. Resources keeps its root and cache in
 * static state. The constructor therefore points the root at that folder and clears the cache, and
 * Dispose clears it again before putting the earlier root back.
 */
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Core;

/// <summary>The content the game core ships loads without an error.</summary>
public class ContentTests : IDisposable
{
    static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");
    readonly string _previousRoot = Resources.ContentRoot;

    public ContentTests()
    {
        GameContent.Register();
        Resources.ContentRoot = Content;
        Resources.ClearCache();
    }

    public void Dispose()
    {
        Resources.ClearCache();
        Resources.ContentRoot = _previousRoot;
    }

    /// <summary>
    /// Runs before any instance exists, so it reads the static Content path and not the root set by
    /// the constructor. "Lv001.json" becomes "levels/Lv001", since Resources paths carry no
    /// extension.
    /// </summary>
    public static IEnumerable<object[]> Levels() =>
        Directory.GetFiles(Path.Combine(Content, "levels"), "Lv*.json").Order()
            .Select(f => new object[] { "levels/" + Path.GetFileNameWithoutExtension(f) });

    [Theory]
    [MemberData(nameof(Levels))]
    public void Level_LoadsWithItsDoorAndChara(string path)
    {
        using var log = Log.Captured();
        var level = Resources.Load(path);
        // The captured errors serve as the failure message, so a broken level file shows its cause
        // in the test result.
        Assert.True(level != null, string.Join("\n", log.Errors));
        Assert.NotNull(level!.GetComponent<LevelItem>());
        Assert.NotNull(level.Transform.Find("Door"));
        var chara = level.Transform.Find("Chara")!;
        // On a cat level the cat is the hero.
        Assert.Equal(level.GetComponent<LevelItem>()!.isCat ? Data.TAG_CAT : Data.TAG_CHA, chara.SceneObject.Tag);
        Assert.Equal("ALIVE", Layers.LayerToName(chara.SceneObject.Layer));
    }

    [Fact]
    public void GameScene_Loads()
    {
        using var log = Log.Captured();
        var scene = Resources.Load("scenes/game");
        Assert.True(scene != null, string.Join("\n", log.Errors));
    }

    [Fact]
    public void GameScene_ListsEveryPinSkin_AndASkinTemplatePerSkin()
    {
        var scene = Resources.Load("scenes/game")!;
        var manager = scene.Transform.Find("LevelManager")!.SceneObject.GetComponent<LevelManager>()!;
        // Both mesh lists must be as long as PinSkins, so a new pin skin needs an entry in each of
        // them in the scene.
        Assert.Equal(Pinworks.Game.Controls.PinSkins.Count, manager.circleMeshes.Count);
        Assert.Equal(manager.circleMeshes.Count, manager.stickMeshes.Count);
        Assert.NotEmpty(manager.skins);
        Assert.All(manager.skins, s => Assert.NotNull(s.GetComponent<Pinworks.Game.Actors.CharaManager>()));
    }
}
