using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Enemies;

/// <summary>A zombie (tag "ZOMB"): shambles along its forward axis at the shared speed, turns about
/// at walls and cages, attacks the hero and prey, dies to predators and every hazard, and breaks the
/// exit door it reaches. Animation bools "IsRun", "IsAtk", "IsDeath". Main thread.</summary>
public class ZombManager : Behaviour
{
    /// <summary>Walking speed of every zombie, units per second; the freeze trap slows it.</summary>
    public static float moveSpd = 0.3f;

    public const float StartSpeed = 0.3f;
    public const float AttackSeconds = 1f;
    public const float DeadHideSeconds = 3f;

    [RuntimeOnly] public Animator? _zbAnimator;
    [RuntimeOnly] public Rigidbody? _zbRig;
    [RuntimeOnly] public bool _isZbDead;
    /// <summary>First walking direction: +X (yaw 90) when true, −X otherwise.</summary>
    public bool isStartRight = true;
    /// <summary>Walking.</summary>
    public bool isMoveStart;
    /// <summary>Seconds from death to hiding.</summary>
    public float deathHideDelay = 2f;
    /// <summary>Seconds since death.</summary>
    [RuntimeOnly] public float _dieTimer;

    public bool isZbDead => _isZbDead;

    protected override void Awake()
    {
        _zbAnimator = GetComponent<Animator>();
        _zbRig = GetComponent<Rigidbody>();
        Freeze.zbisFreze = false;
        GameManager.Instance.setLayerAlive(SceneObject);
    }

    protected override void OnEnable()
    {
        if (isMoveStart) SetBool("IsRun", true);
    }

    protected override void Start()
    {
        moveSpd = StartSpeed;
        if (!isMoveStart) return;
        Transform.DOLocalRotate(new Vector3(0, isStartRight ? 90 : -90, 0), 0.2f)
            .OnComplete(() => SetBool("IsRun", true));
    }

    protected override void Update()
    {
        if (isMoveStart) Transform.Position += Transform.Forward * moveSpd * Time.DeltaTime;
    }

    protected override void LateUpdate()
    {
        if (!_isZbDead) return;
        _dieTimer += Time.DeltaTime;
        if (_dieTimer >= DeadHideSeconds && SceneObject.ActiveSelf) SceneObject.SetActive(false);
    }

    void SetBool(string name, bool value)
    {
        if (_zbAnimator != null) _zbAnimator.SetBool(name, value);
    }

    public void _ChangeZmbMoveState(bool isMove) => isMoveStart = isMove;

    public void _anmStopAllMotion()
    {
        SetBool("IsDeath", false);
        SetBool("IsRun", false);
        SetBool("IsAtk", false);
    }

    public void _ZbWalk()
    {
        _anmStopAllMotion();
        SetBool("IsRun", true);
    }

    public void _ZbAtk()
    {
        if (Freeze.zbisFreze) return;
        isMoveStart = false;
        _anmStopAllMotion();
        SetBool("IsAtk", true);
        ActorFx.Clip(8);
        Timers.Register(AttackSeconds, () => SetBool("IsAtk", false), owner: this);
    }

    public void _ZbDie()
    {
        isMoveStart = false;
        _isZbDead = true;
        GameManager.Instance.setLayerDeath(SceneObject);
        _anmStopAllMotion();
        SetBool("IsDeath", true);
        ActorFx.Clip(22);
        Timers.Register(deathHideDelay, () => SceneObject.SetActive(false), owner: this);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!GameState.IsStateStart || _isZbDead) return;
        var obj = other.SceneObject;
        switch (obj.Tag)
        {
            case "CHARA":
                // The hero's own contact rule kills it; a frozen zombie does nothing.
                if (Freeze.zbisFreze) return;
                _ZbAtk();
                ActorFx.Effect(0, obj.Transform.Position);
                break;
            case "ANIMAL":
                var animal = obj.GetComponent<AnimalManager>();
                if (animal == null || animal.isAnimalDead) return;
                if (animal.anmClass != 0) _ZbDie();
                else
                {
                    _ZbAtk();
                    ActorFx.Effect(0, obj.Transform.Position);
                }
                break;
            case "DOOR":
                EnemyFx.BreakDoor(obj);
                ActorFx.LoseUnlessDecided();
                break;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var obj = collision.SceneObject;
        if (obj.CompareTag("WALL")) ActorFx.TurnAbout(Transform);
        else if (obj.CompareTag("CAGE") && Transform.Position.Y < obj.Transform.Position.Y) ActorFx.TurnAbout(Transform);
    }
}
