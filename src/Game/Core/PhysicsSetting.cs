/*
 * Writes one scene's tuning into the static Physics settings, which outlive the scene. Awake
 * copies the serialized fields over, and OnDestroy writes fixed constants back rather than values
 * saved earlier. A setting added to Awake therefore needs its counterpart in OnDestroy, or the
 * scene's value stays in force after it.
 */
using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Game.Core;

/// <summary>The scene's physics settings: applied to the engine when created, the engine's
/// defaults restored when destroyed. Main thread.</summary>
public class PhysicsSetting : Behaviour
{
    public const float DefaultGravity = 9.81f;

    /// <summary>
    /// A magnitude: Awake negates it, so a positive value pulls down along Y.
    /// </summary>
    [SerializeField] internal float initGraValue = 9.81f;
    [SerializeField] internal float initBounce = 2f;
    [SerializeField] internal float initDefaultMaxDepenetrationVelocity = 5f;
    [SerializeField] internal float initSleepThreshold = 10f;
    [SerializeField] internal float initDefaultContactOffset = 0.005f;
    /// <summary>
    /// Far above the 6 that OnDestroy restores: more solver passes per step hold contacts more
    /// firmly and cost more processor time.
    /// </summary>
    [SerializeField] internal int initDefaultSolverIterations = 50;
    [SerializeField] internal int initDefaultSolverVelocityIterations = 1;
    [SerializeField] internal bool isAutoSyncTransforms = false;
    [SerializeField] internal bool isQueriesHitBackfaces = false;
    [SerializeField] internal bool isReuseCollisionCallbacks = false;

    protected override void Awake()
    {
        Physics.Gravity = new Vector3(0, -initGraValue, 0);
        Physics.BounceThreshold = initBounce;
        Physics.DefaultMaxDepenetrationVelocity = initDefaultMaxDepenetrationVelocity;
        Physics.SleepThreshold = initSleepThreshold;
        Physics.DefaultContactOffset = initDefaultContactOffset;
        Physics.DefaultSolverIterations = initDefaultSolverIterations;
        Physics.DefaultSolverVelocityIterations = initDefaultSolverVelocityIterations;
        Physics.AutoSyncTransforms = isAutoSyncTransforms;
        Physics.QueriesHitBackfaces = isQueriesHitBackfaces;
        Physics.ReuseCollisionCallbacks = isReuseCollisionCallbacks;
    }

    protected override void OnDestroy()
    {
        // Uses DefaultGravity and not initGraValue, so a gravity tuned for this scene or set
        // through SetGravity does not carry over.
        Physics.Gravity = new Vector3(0, -DefaultGravity, 0);
        Physics.BounceThreshold = 2f;
        Physics.DefaultMaxDepenetrationVelocity = 10f;
        Physics.SleepThreshold = 0.005f;
        Physics.DefaultContactOffset = 0.01f;
        Physics.DefaultSolverIterations = 6;
        Physics.DefaultSolverVelocityIterations = 1;
        Physics.AutoSyncTransforms = false;
        Physics.QueriesHitBackfaces = false;
        Physics.ReuseCollisionCallbacks = true;
    }

    /// <summary>Gravity of <paramref name="gra"/> downward (bindable from level events).</summary>
    public void SetGravity(float gra) => Physics.Gravity = new Vector3(0, -gra, 0);

    /// <summary>
    /// Goes back to 9.81 even where initGraValue differs; the scene's own gravity comes back only
    /// through SetGravity with that value.
    /// </summary>
    public void ResetGravity() => Physics.Gravity = new Vector3(0, -DefaultGravity, 0);
}
