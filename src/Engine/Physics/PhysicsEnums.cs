namespace Pinworks.Engine;

/// <summary>How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, spread over the next fixed step (mass matters).</summary>
    Force = 0,
    /// <summary>An acceleration in m/s², spread over the next fixed step (mass ignored).</summary>
    Acceleration = 5,
    /// <summary>An impulse in N·s, applied at once (mass matters).</summary>
    Impulse = 1,
    /// <summary>A change of velocity in m/s, applied at once (mass ignored).</summary>
    VelocityChange = 2,
}

/// <summary>Axis locks of a rigid body, in world axes. Level files give the raw number (120 = position
/// Z and every rotation).</summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezePosition = 14,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    FreezeRotation = 112,
    FreezeAll = 126,
}

/// <summary>Collision detection of a rigid body. Every continuous mode turns on Jitter2's swept
/// (CCD) contacts for the body; Jitter2 has one continuous method, not three.</summary>
public enum CollisionDetectionMode
{
    Discrete = 0,
    Continuous = 1,
    ContinuousDynamic = 2,
    ContinuousSpeculative = 3,
}

/// <summary>Whether a query reports trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="Physics.QueriesHitTriggers"/>.</summary>
    UseGlobal = 0,
    Ignore = 1,
    Collide = 2,
}
