using System.Numerics;

namespace Pinworks.Engine.Tests.Physics;

/// <summary>A body that the solver cannot handle must not take the game down with it.</summary>
public class StepFailureTests : PhysicsFixture
{
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.2f)]
    [InlineData(0.3f)]
    public void A_locked_capsule_starting_inside_a_box_never_throws_out_of_the_frame(float overlap)
    {
        Floor();
        var hero = SceneObject.Create("Hero");
        hero.Transform.Position = new Vector3(0, 0.5f - overlap, 0);
        var capsule = hero.AddComponent<CapsuleCollider>();
        capsule.radius = 0.25f;
        capsule.height = 1f;
        hero.AddComponent<Rigidbody>().constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        Ball("Ball", new Vector3(0.1f, 0.6f, 0), 0.2f);

        var ex = Record.Exception(() => Steps(200));

        Assert.Null(ex);
        var p = hero.Transform.Position;
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"hero pose {p}");
        Assert.All(Errors, e => Assert.Contains("\"Hero\"", e)); // at most the one recovery line, naming the body
    }
}
