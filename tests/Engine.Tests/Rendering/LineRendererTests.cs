/*
 * Checks that a LineRenderer takes its points as world positions or as offsets from its object,
 * depending on useWorldSpace.
 */
using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Engine.Tests.Rendering;

[Collection("engine")]
public class LineRendererTests : IDisposable
{
    public LineRendererTests() => SceneManager.ResetToEmpty();
    public void Dispose() => SceneManager.ResetToEmpty();

    [Theory]
    [InlineData(true, 1f, 2f)]
    [InlineData(false, 11f, 2f)]
    public void WorldPoints_FollowTheObjectOnlyInLocalSpace(bool world, float x, float y)
    {
        var o = SceneObject.Create("Aim");
        // With the object at x = 10, the point (1, 2, 0) stays as it is in world space but becomes
        // (11, 2, 0) in local space.
        o.Transform.Position = new Vector3(10, 0, 0);
        var line = o.AddComponent<LineRenderer>();
        line.useWorldSpace = world;
        line.SetPosition(1, new Vector3(1, 2, 0));
        Assert.Equal(2, line.positionCount);
        Assert.Equal(new Vector3(x, y, 0), line.WorldPoints().Last());
    }
}
