using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Enemies;

/// <summary>A sniper (tag "SNIPER", burn look on its child "M_base"): looks both ways along X every
/// <see cref="checkFrq"/> seconds, turns to a character, animal or zombie in its line and shoots a
/// copy of its <see cref="bullet"/>; idle, it faces the camera. It kills animals and zombies it
/// touches. Animation bools "IsRun", "IsDie". Main thread.</summary>
public class SniperManager : Behaviour
{
    public const float LookLength = 10f;
    public const float TurnSeconds = 0.1f;

    [RuntimeOnly] public Animator? _animator;
    [RuntimeOnly] public Rigidbody? _rig;
    public ParticleEffect? dieVfx;
    /// <summary>The hidden bullet template at the muzzle.</summary>
    public SceneObject? bullet;
    [RuntimeOnly] public bool isSniperDead;
    public bool isMoveStart;
    public bool isStartRight = true;
    /// <summary>Height of the look ray above the position.</summary>
    public float offsetY = 0.4f;
    public float moveSpd = 0.5f;
    /// <summary>Looking for targets.</summary>
    public bool isSniperCheck = true;
    /// <summary>Seconds between looks.</summary>
    public float checkFrq = 0.2f;
    public float deathHideDelay = 2f;
    /// <summary>The last look on that side saw no target.</summary>
    [RuntimeOnly] public bool _isLeftClear = true;
    [RuntimeOnly] public bool _isRightClear = true;
    [RuntimeOnly] public float _checkTimer;
    [RuntimeOnly] public float _turnTimer;

    protected override void Awake()
    {
        GameManager.Instance.setLayerAlive(SceneObject);
        _animator = GetComponent<Animator>();
        _rig = GetComponent<Rigidbody>();
    }

    protected override void Start()
    {
        if (!isMoveStart) return;
        Transform.DOLocalRotate(new Vector3(0, isStartRight ? 90 : -90, 0), 0.2f)
            .OnComplete(() => SetBool("IsRun", true));
    }

    void SetBool(string name, bool value)
    {
        if (_animator != null) _animator.SetBool(name, value);
    }

    protected override void Update()
    {
        if (isSniperDead) return;
        var dt = Time.DeltaTime;
        if (isMoveStart) Transform.Position += Transform.Forward * moveSpd * dt;
        if (isSniperCheck)
        {
            _checkTimer += dt;
            if (_checkTimer >= checkFrq)
            {
                _checkTimer = 0;
                _isRightClear = Look(Vector3.UnitX, 90, _isRightClear);
                _isLeftClear = Look(-Vector3.UnitX, -90, _isLeftClear);
            }
        }
        // Idle, with both sides clear, it turns to face the camera; a walking sniper keeps its way.
        if (_isLeftClear && _isRightClear && !isMoveStart)
        {
            _turnTimer += 7 * dt;
            if (_turnTimer >= 0.5f)
            {
                _turnTimer = 0;
                Transform.DOLocalRotate(new Vector3(0, 180, 0), TurnSeconds);
            }
        }
    }

    /// <summary>One look along <paramref name="direction"/>: a target turns the sniper to
    /// <paramref name="yaw"/> and it shoots when the turn ends. Returns the side's new clear flag.</summary>
    bool Look(Vector3 direction, float yaw, bool clear)
    {
        var origin = Transform.Position + new Vector3(0, offsetY, 0);
        if (!Physics.Raycast(origin, direction, out var hit, LookLength)) return clear;
        if (!IsTarget(hit.SceneObject.Tag)) return true;
        _turnTimer = 0;
        Transform.DOLocalRotate(new Vector3(0, yaw, 0), TurnSeconds).OnComplete(() =>
        {
            if (isSniperDead) return;
            SetBool("IsRun", false);
            _SniperShoot();
        });
        return false;
    }

    static bool IsTarget(string tag) => tag is "CHARA" or "ANIMAL" or "ZOMB" or "GIRL" or "CAT";

    public void _SniperShoot()
    {
        if (bullet == null)
        {
            Log.Warn($"sniper \"{Transform.HierarchyPath}\" has no bullet template");
            return;
        }
        var shot = Instantiate(bullet, bullet.Transform.Parent);
        // A fired bullet leaves the gun: it keeps its world pose but no longer turns with the sniper.
        shot.Transform.SetParent(Transform.Parent, true);
        ActorFx.Effect(2, bullet.Transform.Position);
        Log.Debug("fire");
        shot.SetActive(true);
        ActorFx.Clip(3);
    }

    public void _SniperRun() => SetBool("IsRun", true);

    public void _SetMoveState(bool isMove) => isMoveStart = isMove;

    public void _SetCheckState(bool isCheck) => isSniperCheck = isCheck;

    public void _SniperStopAllMotion() { }

    public void _SniperDie()
    {
        GameManager.Instance.setLayerDeath(SceneObject);
        isSniperDead = true;
        Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        SetBool("IsDie", true);
        ActorFx.PlayDeathEffect(dieVfx);
        ActorFx.Clip(23);
        Timers.Register(deathHideDelay, () => SceneObject.SetActive(false), owner: this);
    }

    protected override void OnTriggerEnter(Collider other) => Touch(other.SceneObject, trigger: true);

    protected override void OnCollisionEnter(Collision collision) => Touch(collision.SceneObject, trigger: false);

    /// <summary>Walls turn it about; animals and zombies it touches die (a poison cloud, which is
    /// tagged as an animal, is left alone). A dead sniper no longer kills.</summary>
    void Touch(SceneObject obj, bool trigger)
    {
        switch (obj.Tag)
        {
            case "WALL":
                ActorFx.TurnAbout(Transform);
                break;
            case "ANIMAL":
                if (isSniperDead || (trigger && obj.Name == "PoisionSmoke")) return;
                Transform.DOLocalRotate(new Vector3(0, 90, 0), 0.2f);
                EnemyFx.KillAnimal(obj);
                break;
            case "ZOMB":
                if (isSniperDead) return;
                Transform.DOLocalRotate(new Vector3(0, 90, 0), 0.2f);
                EnemyFx.KillZombie(obj);
                break;
        }
    }
}
