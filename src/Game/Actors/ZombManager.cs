using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>A zombie (tag "ZOMB"). So far what the characters and hazards need of it: the dead flag,
/// the death and the shared walking speed the freeze trap slows; walking, attacks and its own
/// contacts arrive with the enemies. Animation bools "IsRun", "IsAtk", "IsDeath". Main thread.</summary>
public partial class ZombManager : Behaviour
{
    /// <summary>Walking speed of every zombie, units per second; the freeze trap slows it.</summary>
    public static float moveSpd = 0.3f;

    [RuntimeOnly] public Animator? _zbAnimator;
    [RuntimeOnly] public Rigidbody? _zbRig;
    [RuntimeOnly] public bool _isZbDead;
    public bool isStartRight = true;
    public bool isMoveStart;
    public float deathHideDelay = 2f;
    [RuntimeOnly] public float _dieTimer;

    public bool isZbDead => _isZbDead;

    protected override void Awake()
    {
        _zbAnimator = GetComponent<Animator>();
        _zbRig = GetComponent<Rigidbody>();
        Freeze.zbisFreze = false;
        GameManager.Instance.setLayerAlive(SceneObject);
    }

    void SetBool(string name, bool value)
    {
        if (_zbAnimator != null) _zbAnimator.SetBool(name, value);
    }

    public void _anmStopAllMotion()
    {
        SetBool("IsDeath", false);
        SetBool("IsRun", false);
        SetBool("IsAtk", false);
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
}
