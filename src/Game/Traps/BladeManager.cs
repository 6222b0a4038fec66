using Pinworks.Engine;

namespace Pinworks.Game.Traps;

/// <summary>A swinging or dropping blade: kills the hero in play and living animals and zombies
/// that enter its trigger, silently. A blade let go (its body no longer kinematic) is spent by
/// its first contact and hides 0.2 s later. Main thread.</summary>
public class BladeManager : ContactKiller
{
    public const float HideDelay = 0.2f;

    [RuntimeOnly] public Rigidbody? _rig;

    protected override TrapRule Rule => TrapRules.Blade;

    protected override void Start()
    {
        base.Start();
        _rig = GetComponent<Rigidbody>();
    }

    protected override void AfterContact(SceneObject obj)
    {
        if (_rig == null || _rig.isKinematic) return;
        Timers.Register(HideDelay, () => SceneObject.SetActive(false), owner: this);
    }

    /// <summary>Holds the blade (true) or lets it fall (false); level events call it.</summary>
    public void _SetKnmState(bool isKnm)
    {
        var rig = _rig ?? GetComponent<Rigidbody>();
        if (rig != null) rig.isKinematic = isKnm;
    }
}
