/*
 * Checks that parenting an object under a destroyed one leaves it as an active root of the scene
 * with its world position unchanged, instead of attaching it to a dead tree.
 */
using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Engine.Tests.Core;

[Collection("engine")]
public class ReparentTests : IDisposable
{
    readonly GameLoop _loop = new();

    public ReparentTests() => SceneManager.ResetToEmpty();
    public void Dispose() => SceneManager.ResetToEmpty();

    [Fact]
    public void Parenting_under_a_destroyed_object_makes_a_root_that_keeps_its_world_pose()
    {
        var gone = SceneObject.Create("Gone");
        gone.Transform.Position = new Vector3(5, 0, 0);
        EngineObject.Destroy(gone);
        // Destruction is deferred, so the parent is truly gone only after this tick.
        _loop.Tick(1 / 60f);
        var item = SceneObject.Create("Item");
        item.Transform.Position = new Vector3(1, 2, 3);

        item.Transform.SetParent(gone.Transform, true);

        // The is-null pattern tests the raw reference; == would also accept a destroyed parent.
        Assert.True(item.Transform.Parent is null, "the parent is a destroyed transform");
        Assert.Contains(item, SceneManager.ActiveScene.Roots);
        Assert.Equal(new Vector3(1, 2, 3), item.Transform.Position);
        Assert.True(item.ActiveInHierarchy);
    }
}
