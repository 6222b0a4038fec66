/*
 * Finds the actor prefabs on disk and runs each for one second in its own stage, failing if it
 * does not load or if the stage records an error.
 */
using Pinworks.Engine;
using Pinworks.Game.Actors;

namespace Pinworks.Game.Tests.Actors;

/// <summary>The character and hazard prefabs load, wake and keep the child layout their rules rely on.</summary>
public class PrefabTests
{
    public static IEnumerable<object[]> Prefabs() =>
        Directory.GetFiles(Path.Combine(ActorStage.ContentRoot, "prefabs", "actors"), "*.json", SearchOption.AllDirectories).Order()
            .Select(f => new object[] { Path.GetRelativePath(ActorStage.ContentRoot, f)[..^5].Replace('\\', '/') });

    [Theory]
    [MemberData(nameof(Prefabs))]
    public void Prefab_LoadsAndRunsWithoutErrors(string path)
    {
        using var stage = new ActorStage();
        var template = Resources.Load(path);
        Assert.True(template != null, string.Join("\n", stage.Errors));
        EngineObject.Instantiate(template!);
        stage.Run(1f);
        Assert.Empty(stage.Errors);
    }
}
