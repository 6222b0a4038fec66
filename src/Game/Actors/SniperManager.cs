using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>A sniper (tag "SNIPER", burn look on its child "M_base"). So far the dead flag and the
/// death that characters and hazards use; walking, looking and shooting arrive with the enemies.
/// Main thread.</summary>
public partial class SniperManager : Behaviour
{
    [RuntimeOnly] public Animator? _animator;
    [RuntimeOnly] public Rigidbody? _rig;
    public ParticleEffect? dieVfx;
    [RuntimeOnly] public bool isSniperDead;
    public bool isMoveStart;
    public bool isStartRight = true;
    public float offsetY = 0.4f;
    public float moveSpd = 0.5f;
    public bool isSniperCheck = true;
    public float checkFrq = 0.2f;
    public float deathHideDelay = 2f;

    protected override void Awake()
    {
        GameManager.Instance.setLayerAlive(SceneObject);
        _animator = GetComponent<Animator>();
        _rig = GetComponent<Rigidbody>();
    }

    public void _SniperDie()
    {
        GameManager.Instance.setLayerDeath(SceneObject);
        isSniperDead = true;
        Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        if (_animator != null) _animator.SetBool("IsDie", true);
        ActorFx.PlayDeathEffect(dieVfx);
        ActorFx.Clip(23);
        Timers.Register(deathHideDelay, () => SceneObject.SetActive(false), owner: this);
    }
}
