using System.Numerics;

namespace Pinworks.Engine;

/// <summary>A rigid body: its object and the colliders below it (down to the next rigid body) move as
/// one Jitter2 body. Dynamic bodies write their pose to the transform after each fixed step;
/// kinematic ones follow their transform (or <see cref="MovePosition"/>).</summary>
/// <remarks>World space, SI units, main thread. Level files set the lower-camel members by name.
/// Setting the transform of a dynamic body teleports it.</remarks>
public sealed class Rigidbody : Component
{
    [SerializeField] float _mass = 1f;
    [SerializeField] float _drag;
    [SerializeField] float _angularDrag = 0.05f;
    [SerializeField] bool _useGravity = true;
    [SerializeField] bool _isKinematic;
    [SerializeField] RigidbodyConstraints _constraints;
    [SerializeField] CollisionDetectionMode _collisionDetectionMode;

    Vector3 _velocity, _angularVelocity;   // kept while the body is not in a world
    internal PhysicsWorld? World;
    internal PhysicsBody? Body;
    internal bool Live;
    internal bool Refused;            // its pose was out of range when it joined; logged once
    internal Vector3 PendingLinear, PendingAngular;   // velocity changes for the next step
    internal bool SleepRequested;   // Jitter2 puts a body to sleep at the start of a later step
    internal Vector3? MoveTarget;
    internal Quaternion? MoveRotationTarget;

    /// <summary>Heaviest mass a body may have (kilograms); the solver loses every lighter body beside it.</summary>
    public const float MaxMass = 1e6f;

    /// <summary>Mass in kilograms (1e-7 … <see cref="MaxMass"/>); a value that is not a number or is
    /// heavier is refused with a line and the mass stays.</summary>
    public float mass { get => _mass; set { _mass = Usable(nameof(mass), value, _mass, 1e-7f, MaxMass, refuseAbove: true); World?.Configure(this); } }

    /// <summary>Linear drag: velocity is scaled by 1/(1 + drag·dt) each fixed step.</summary>
    public float drag { get => _drag; set { _drag = Usable(nameof(drag), value, _drag, 0, float.MaxValue, refuseAbove: false); World?.Configure(this); } }

    /// <summary>Angular drag, applied like <see cref="drag"/> to the angular velocity.</summary>
    public float angularDrag { get => _angularDrag; set { _angularDrag = Usable(nameof(angularDrag), value, _angularDrag, 0, float.MaxValue, refuseAbove: false); World?.Configure(this); } }

    /// <summary>The value clamped to min … max; the old value, with one line, for a value that is
    /// not a finite number (or is above max, when <paramref name="refuseAbove"/>): Jitter2 throws on those.</summary>
    float Usable(string what, float value, float old, float min, float max, bool refuseAbove)
    {
        if (!float.IsFinite(value) || (refuseAbove && value > max))
        {
            Log.Error($"physics: body \"{(IsDestroyed ? Name : Transform.HierarchyPath)}\": {what} {value} is not usable; it keeps {old}");
            return old;
        }
        return Math.Clamp(value, min, max);
    }

    public bool useGravity { get => _useGravity; set { _useGravity = value; World?.Configure(this); } }

    /// <summary>A kinematic body is moved by its transform or <see cref="MovePosition"/>, pushes
    /// dynamic bodies, and is not moved by them.</summary>
    public bool isKinematic { get => _isKinematic; set { if (_isKinematic == value) return; _isKinematic = value; World?.Configure(this); } }

    /// <summary>World-axis locks (2/4/8 position X/Y/Z, 16/32/64 rotation X/Y/Z).</summary>
    public RigidbodyConstraints constraints { get => _constraints; set { _constraints = value; World?.Configure(this); } }

    public CollisionDetectionMode collisionDetectionMode { get => _collisionDetectionMode; set { _collisionDetectionMode = value; World?.Configure(this); } }

    /// <summary>Linear velocity in m/s (world space). Setting it wakes the body.</summary>
    public Vector3 velocity
    {
        get => Body != null ? Body.Body.Velocity.ToN() : _velocity;
        set
        {
            _velocity = value;
            if (Body != null && !_isKinematic)
            {
                SleepRequested = false;
                Body.Body.Velocity = value.ToJ();
                Body.Body.SetActivationState(true);
            }
        }
    }

    /// <summary>Angular velocity in rad/s (world space). Setting it wakes the body.</summary>
    public Vector3 angularVelocity
    {
        get => Body != null ? Body.Body.AngularVelocity.ToN() : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body != null && !_isKinematic)
            {
                SleepRequested = false;
                Body.Body.AngularVelocity = value.ToJ();
                Body.Body.SetActivationState(true);
            }
        }
    }

    /// <summary>World position of the body (setting it teleports the body and its object).</summary>
    public Vector3 position { get => Body != null ? Body.Body.Position.ToN() : Transform.Position; set => Transform.Position = value; }

    /// <summary>World rotation of the body (setting it teleports the body and its object).</summary>
    public Quaternion rotation { get => Body != null ? Body.Body.Orientation.ToN() : Transform.Rotation; set => Transform.Rotation = value; }

    /// <summary>Adds a force, acceleration, impulse or velocity change (world space); it acts in the next
    /// fixed step and wakes the body. Ignored on kinematic bodies.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        SleepRequested = false;
        PendingLinear += mode switch
        {
            ForceMode.Force => force / _mass * Time.FixedDeltaTime,
            ForceMode.Acceleration => force * Time.FixedDeltaTime,
            ForceMode.Impulse => force / _mass,
            _ => force,
        };
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>Adds a torque (world space) in the same modes as <see cref="AddForce(Vector3, ForceMode)"/>;
    /// Force and Impulse go through the body's inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        if (mode is ForceMode.Force or ForceMode.Impulse)
        {
            var inertiaApplied = Body != null ? Body.ApplyInverseInertia(torque) : torque / _mass;
            PendingAngular += mode == ForceMode.Force ? inertiaApplied * Time.FixedDeltaTime : inertiaApplied;
        }
        else PendingAngular += mode == ForceMode.Acceleration ? torque * Time.FixedDeltaTime : torque;
    }

    /// <summary>Moves a kinematic body to <paramref name="position"/> during the next fixed step, with the
    /// velocity that takes it there (so it drags what it touches); teleports a dynamic one.</summary>
    public void MovePosition(Vector3 position) => MoveTarget = position;

    /// <summary>Turns a kinematic body to <paramref name="rotation"/> during the next fixed step; teleports a dynamic one.</summary>
    public void MoveRotation(Quaternion rotation) => MoveRotationTarget = Quaternion.Normalize(rotation);

    /// <summary>Stops the body and puts it (and its island) to sleep until a contact, a force or a
    /// velocity wakes it. Jitter2 only lets a body sleep while it stays under the sleep speed, so a
    /// body that gravity speeds up past it in the next step stays awake.</summary>
    public void Sleep()
    {
        if (Body == null || _isKinematic) return;
        Body.Body.Velocity = Jitter2.LinearMath.JVector.Zero;
        Body.Body.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
        PendingLinear = PendingAngular = Vector3.Zero;
        Body.Body.SetActivationState(false);
        SleepRequested = true;
    }

    public void WakeUp()
    {
        SleepRequested = false;
        if (Body != null) Body.Body.SetActivationState(true);
    }

    /// <summary>True while the body sleeps (from the call of <see cref="Sleep"/> on).</summary>
    public bool IsSleeping() => Body != null && (SleepRequested || !Body.Body.IsActive);

    internal Vector3 StoredVelocity => _velocity;
    internal Vector3 StoredAngularVelocity => _angularVelocity;

    internal void KeepVelocities()
    {
        if (Body == null) return;
        _velocity = Body.Body.Velocity.ToN();
        _angularVelocity = Body.Body.AngularVelocity.ToN();
    }

    internal override void OnActivationChanged(bool live)
    {
        if (Live == live) return;
        Live = live;
        if (live && !IsDestroyed)
        {
            var scene = SceneObject.Scene;
            if (scene != null) scene.PhysicsWorld.AddRigidbody(this);
        }
        else if (!live && World != null) World.RemoveRigidbody(this);
    }

    internal void Readopt()
    {
        World = null;
        Body = null;
        if (Live && !IsDestroyed && SceneObject.Scene != null) SceneObject.Scene.PhysicsWorld.AddRigidbody(this);
    }
}
