using System.Numerics;

namespace Pinworks.Engine.Tests.Physics;

/// <summary>Bodies locked on a position axis and on rotation axes (the swim ring, the hero, the
/// animals: "FreezeRotation, FreezePositionZ") land and slide on boxes without leaving the valid range.</summary>
public class LockedBodyTests : PhysicsFixture
{
    [Theory]
    [InlineData(RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionZ, 0.3f)]   // the swim ring, sliding as it lands
    [InlineData(RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionZ, 1e-6f)]  // ... drifting the least bit
    [InlineData(RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionX, 0f)]
    public void A_locked_ball_landing_on_a_box_stays_a_number_and_keeps_its_locks(RigidbodyConstraints locks, float drift)
    {
        var stone = Box("Stone", new Vector3(3.6f, -3.35f, -1.45f), Vector3.One);
        stone.Transform.LocalScale = new Vector3(4.8f, 1.5f, 2.2f);
        var ring = Ball("Ring", new Vector3(4.66f, 2.7f, -1.45f), 0.3f);
        var rb = ring.GetComponent<Rigidbody>()!;
        rb.mass = 0.1f;
        rb.constraints = locks;
        Steps(1);
        rb.velocity = new Vector3(drift, -3, drift);

        Steps(150);

        Assert.Empty(Errors);
        var p = ring.Transform.Position;
        Assert.InRange(p.Y, -2.35f, -2.25f);   // resting on the box top (y −2.6) at its radius
        if ((locks & RigidbodyConstraints.FreezePositionZ) != 0) Assert.Equal(-1.45f, p.Z);
        if ((locks & RigidbodyConstraints.FreezePositionX) != 0) Assert.Equal(4.66f, p.X);
        var r = ring.Transform.Rotation;   // locked rotation axes do not turn (next to nothing)
        if ((locks & RigidbodyConstraints.FreezeRotationX) != 0) Assert.InRange(r.X, -1e-5f, 1e-5f);
        if ((locks & RigidbodyConstraints.FreezeRotationY) != 0) Assert.InRange(r.Y, -1e-5f, 1e-5f);
        if ((locks & RigidbodyConstraints.FreezeRotationZ) != 0) Assert.InRange(r.Z, -1e-5f, 1e-5f);
    }
}
