using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Traps;

/// <summary>A chomping plant: swallows the hero or the cat (once; that loses the level) and any
/// zombie or sniper that walks into its trigger, pulling the victim into its mouth. Its sphere
/// collider is the solid head, switched off while it swallows. Main thread.</summary>
public class Chomper : Behaviour
{
    public const int ChompClip = 44;
    public const float PullSeconds = 1f;
    public static readonly Vector3 HeroSeat = new(0.171f, 0.832f, 0);
    public static readonly Vector3 HeroTurn = new(34.609f, 270, 0);
    public static readonly Vector3 CatSeat = new(-0.232f, 1.531f, 0);
    public static readonly Vector3 CatTurn = new(-228.379f, -90, 0);

    /// <summary>Has swallowed the hero or a cat.</summary>
    [RuntimeOnly] public bool _isFill;

    protected override void Awake() => GameManager.Instance.setLayerAlive(SceneObject);

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isFill) return;
        var obj = other.SceneObject;
        switch (obj.Tag)
        {
            case Data.TAG_CHA:
                // A hero who has already won (or died) stays out of reach.
                if (ActorFx.OutcomeDecided) return;
                _isFill = true;
                HeadOff();
                Hold(obj);
                var hero = obj.GetComponent<CharaManager>();
                if (hero != null)
                {
                    ActorFx.Clip(ChompClip);
                    hero._chaDie();
                }
                PullIn(obj, HeroSeat, HeroTurn);
                GameState.GameOver();
                break;
            case Data.TAG_SNP:
                Hold(obj);
                var sniper = obj.GetComponent<SniperManager>();
                if (sniper != null)
                {
                    ActorFx.Clip(ChompClip);
                    sniper._SniperDie();
                }
                PullIn(obj, HeroSeat, HeroTurn);
                break;
            case Data.TAG_ZMB:
                HeadOff();
                Hold(obj);
                var zomb = obj.GetComponent<ZombManager>();
                if (zomb != null)
                {
                    ActorFx.Clip(ChompClip);
                    zomb._ZbDie();
                }
                PullIn(obj, HeroSeat, HeroTurn);
                break;
            case Data.TAG_CAT:
                if (ActorFx.OutcomeDecided) return;
                _isFill = true;
                HeadOff();
                Hold(obj);
                var cat = obj.GetComponent<CatManager>();
                if (cat != null)
                {
                    ActorFx.Clip(ChompClip);
                    cat._CatDie();
                }
                PullIn(obj, CatSeat, CatTurn);
                GameState.GameOver();
                break;
        }
    }

    void HeadOff()
    {
        var head = GetComponent<SphereCollider>();
        if (head != null) head.enabled = false;
    }

    /// <summary>The victim stops being pushed about: kinematic body, colliders off.</summary>
    static void Hold(SceneObject victim)
    {
        var rig = victim.GetComponent<Rigidbody>();
        if (rig != null) rig.isKinematic = true;
        foreach (var c in victim.GetComponents<Collider>()) c.enabled = false;
    }

    void PullIn(SceneObject victim, Vector3 seat, Vector3 turn)
    {
        victim.Transform.SetParent(Transform, true);
        victim.Transform.DOLocalMove(seat, PullSeconds);
        victim.Transform.DOLocalRotate(turn, PullSeconds);
    }
}
