using System.Numerics;

namespace Pinworks.Engine;

/// <summary>Global physics settings and the queries of the active scene (world space, main thread).
/// Settings apply to the active scene's world at once and to every world created later.</summary>
public static partial class Physics
{
    static Vector3 _gravity = new(0, -9.81f, 0);
    static int _solverIterations = 6;
    static int _solverVelocityIterations = 1;
    static float _sleepThreshold = 0.005f;

    /// <summary>Gravity in m/s² (default 9.81 down).</summary>
    public static Vector3 Gravity { get => _gravity; set { _gravity = value; Apply(); } }

    /// <summary>Relative speed below which contacts do not bounce. Kept only: Jitter2 has no bounce
    /// threshold, and every collider here has zero restitution anyway.</summary>
    public static float BounceThreshold { get; set; } = 2f;

    /// <summary>Fastest speed at which contacts push overlapping bodies apart. Kept only: Jitter2's cap
    /// (ContactData.Contact.MaximumBias, 100 m/s) is a compile-time constant.</summary>
    public static float DefaultMaxDepenetrationVelocity { get; set; } = 10f;

    /// <summary>Mass-normalised kinetic energy below which bodies may sleep. Jitter2 sleeps a body whose
    /// speed stays under a threshold for a second, so the energy maps to the speed √(2E), capped at
    /// Jitter2's own default: PhysX averages the velocity over its wake interval, and taken as an
    /// instant speed a value such as 10 would freeze balls rolling at 4 m/s.</summary>
    public static float SleepThreshold { get => _sleepThreshold; set { _sleepThreshold = MathF.Max(0, value); Apply(); } }

    /// <summary>Distance at which contacts start. Kept only: Jitter2 makes contacts on touch.</summary>
    public static float DefaultContactOffset { get; set; } = 0.01f;

    /// <summary>Position (bias) iterations of the contact solver.</summary>
    public static int DefaultSolverIterations { get => _solverIterations; set { _solverIterations = Math.Max(1, value); Apply(); } }

    /// <summary>Velocity (relaxation) iterations of the contact solver.</summary>
    public static int DefaultSolverVelocityIterations { get => _solverVelocityIterations; set { _solverVelocityIterations = Math.Max(0, value); Apply(); } }

    /// <summary>When true, queries first push transform changes into the world; otherwise they see the
    /// poses of the last fixed step.</summary>
    public static bool AutoSyncTransforms { get; set; }

    /// <summary>Kept only: every collider here is convex, and no ray is ever reported from inside one.</summary>
    public static bool QueriesHitBackfaces { get; set; }

    /// <summary>When true, one <see cref="Collision"/> instance is reused by every collision callback.</summary>
    public static bool ReuseCollisionCallbacks { get; set; } = true;

    /// <summary>Whether queries with <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers.</summary>
    public static bool QueriesHitTriggers { get; set; } = true;

    internal static float SleepSpeed => MathF.Min(MathF.Sqrt(2f * _sleepThreshold), JitterDefaultSleepSpeed);

    // Jitter2's default deactivation threshold (√0.1 m/s and rad/s).
    const float JitterDefaultSleepSpeed = 0.31622776f;

    static void Apply() => SceneManager.ActiveScene.PhysicsWorld.ApplySettings();

    /// <summary>Puts every setting back to its default (tests and tools).</summary>
    internal static void ResetSettings()
    {
        _gravity = new Vector3(0, -9.81f, 0);
        BounceThreshold = 2f;
        DefaultMaxDepenetrationVelocity = 10f;
        _sleepThreshold = 0.005f;
        DefaultContactOffset = 0.01f;
        _solverIterations = 6;
        _solverVelocityIterations = 1;
        AutoSyncTransforms = false;
        QueriesHitBackfaces = false;
        ReuseCollisionCallbacks = true;
        QueriesHitTriggers = true;
        Apply();
    }

    static PhysicsWorld World => SceneManager.ActiveScene.PhysicsWorld;

    /// <summary>Pushes transform changes made since the last step into the physics world now.</summary>
    public static void SyncTransforms() => World.SyncTransforms();

    /// <summary>Casts a ray and reports the closest collider hit. The default mask skips layer 2
    /// (ignore raycast); a collider containing the origin is not hit.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastMask, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastMask, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastMask, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastMask, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(ray.Origin, ray.Direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>True when a segment between two points crosses a collider.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit,
        int layerMask = Layers.DefaultRaycastMask, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(start, end - start, out hit, (end - start).Length(), layerMask, queryTriggerInteraction);

    /// <summary>Every collider overlapping the sphere (ordered by when the colliders were registered).</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius,
        int layerMask = Layers.DefaultRaycastMask, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.OverlapSphere(position, radius, layerMask, queryTriggerInteraction);

    /// <summary>Every collider overlapping the box given by its centre, half extents and rotation.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation,
        int layerMask = Layers.DefaultRaycastMask, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.OverlapBox(center, halfExtents, orientation, layerMask, queryTriggerInteraction);

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) =>
        World.OverlapBox(center, halfExtents, Quaternion.Identity, Layers.DefaultRaycastMask, QueryTriggerInteraction.UseGlobal);
}
