using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Controls;

public partial class MoveFwdBack
{
    /// <summary>Speed gained (or lost while frozen) per second of walking.</summary>
    public const float Acceleration = 0.5f;
    /// <summary>Top walking speed, units per second.</summary>
    public const float TopSpeed = 1f;
    /// <summary>Seconds the turn to the walking direction takes.</summary>
    public const float TurnDuration = 0.2f;

    /// <summary>Stored by <see cref="setMoveSpd"/>; the walk does not read it.</summary>
    public float _spd = 1;
    /// <summary>Kept for the level files that set it.</summary>
    public float timer = 1;
    [RuntimeOnly] public Animator? _animator;
    /// <summary>Current speed, units per second, 0 … 1.</summary>
    [RuntimeOnly] public float _spder;

    protected override void Awake() => _animator = GetComponent<Animator>();

    protected override void Start()
    {
        if (!isMoveStart || !CompareTag(Data.TAG_CHA)) return;
        TurnToStart().OnComplete(() => SetRun(true));
    }

    /// <summary>True starts the walk of the hero ("CHARA") after a 0.2 s turn to its starting side;
    /// false, and any other object, are left as they are.</summary>
    public void SetMoveState(bool isMove)
    {
        if (!isMove || !CompareTag(Data.TAG_CHA)) return;
        TurnToStart().OnComplete(() =>
        {
            isMoveStart = true;
            SetRun(true);
        });
    }

    public void setMoveSpd(float spd) => _spd = spd;

    /// <summary>An angle in degrees brought into (−180, 180].</summary>
    public float checkAngle(float angle) => SignedAngle(angle);

    internal static float SignedAngle(float angle) => angle > 180 ? angle - 360 : angle;

    protected override void Update()
    {
        if (!isMoveStart) return;
        _spder = NextSpeed(_spder, Time.DeltaTime, Freeze.isFreze);
        Transform.Position += Transform.Forward * (_spder * Time.DeltaTime);
    }

    /// <summary>The walking speed after <paramref name="dt"/> seconds: up by the acceleration, or
    /// down by it while frozen, kept within 0 … 1.</summary>
    internal static float NextSpeed(float speed, float dt, bool frozen) =>
        Math.Clamp(speed + (frozen ? -Acceleration : Acceleration) * dt, 0, TopSpeed);

    /// <summary>The yaw a walker facing <paramref name="localYaw"/> turns back to.</summary>
    internal static float TurnedYaw(float localYaw) => SignedAngle(localYaw) > 0 ? -90 : 90;

    /// <summary>Turns back at once.</summary>
    void Turn() => Transform.LocalEulerAngles = new Vector3(0, TurnedYaw(Transform.LocalEulerAngles.Y), 0);

    Tween TurnToStart() =>
        Transform.DOLocalRotate(new Vector3(0, isStartRight ? 90 : -90, 0), TurnDuration);

    void SetRun(bool run)
    {
        if (_animator != null) _animator.SetBool("IsRun", run);
    }

    bool IsHigherCage(SceneObject other) =>
        other.CompareTag(Data.TAG_CAGE) && other.Transform.Position.Y > Transform.Position.Y;

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.SceneObject;
        if (other.CompareTag(Data.TAG_WALL) || IsHigherCage(other)) Turn();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        if (IsHigherCage(obj))
        {
            Turn();
            return;
        }
        if (!obj.CompareTag(Data.TAG_ANM)) return;
        var animal = obj.GetComponent<AnimalManager>();
        if (animal != null && !animal.isAnimalDead && animal.anmClass > 0) isMoveStart = false;
    }
}
