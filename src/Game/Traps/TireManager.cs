using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Traps;

/// <summary>A rolling tire: crushes every living actor it meets, in any state while the outcome is
/// open; bursts on a weapon; smashes the exit door, which loses the level. Child 0 is the wheel,
/// child 1 the burst effect (hidden until it bursts). Main thread.</summary>
public class TireManager : ContactKiller
{
    public const float BurstSeconds = 0.2f;

    [RuntimeOnly] public Transform? wheelMode;
    [RuntimeOnly] public SceneObject? _burst;
    [RuntimeOnly] public ParticleEffect? Eft;
    [RuntimeOnly] public SphereCollider? sphereCollider;
    [RuntimeOnly] public bool _isBurst;

    protected override TrapRule Rule => TrapRules.Tire;

    protected override void Start()
    {
        base.Start();
        wheelMode = ActorFx.ChildAt(Transform, 0);
        _burst = ActorFx.ChildAt(Transform, 1)?.SceneObject;
        if (_burst != null)
        {
            _burst.SetActive(false);
            Eft = _burst.GetComponentInChildren<ParticleEffect>(includeInactive: true);
        }
        else Log.Warn($"tire \"{Transform.HierarchyPath}\" has no burst effect (child 1)");
        sphereCollider = GetComponent<SphereCollider>();
    }

    protected override void OtherContact(SceneObject obj)
    {
        if (obj.CompareTag(Data.TAG_WEP)) burst();
        else if (obj.CompareTag(Data.TAG_DOOR))
        {
            AnimalManager.BreakDoor(obj);
            ActorFx.LoseUnlessDecided();
        }
    }

    /// <summary>The tire pops: the effect shows and plays, the wheel goes, and 0.2 s later the tire is gone.</summary>
    public void burst()
    {
        if (_isBurst) return;
        _isBurst = true;
        if (_burst != null) _burst.SetActive(true);
        if (Eft != null) Eft.Play();
        if (wheelMode != null) wheelMode.SceneObject.SetActive(false);
        Timers.Register(BurstSeconds, () =>
        {
            if (Eft != null) Eft.Stop();
            SceneObject.SetActive(false);
            GameManager.Instance.setLayerDeath(SceneObject);
        }, owner: this);
    }
}
