using Pinworks.Engine;
using Pinworks.Game.Mechanisms;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Traps;

/// <summary>The contact rule every blade, crusher and trap shares: a body touching it is known by its
/// tag and killed through the component that tag promises, as the member's <see cref="TrapRule"/>
/// says. Members add their sound and their own steps through the hooks. Main thread.</summary>
public abstract class ContactKiller : Behaviour
{
    /// <summary>This member's row of <see cref="TrapRules"/>.</summary>
    protected abstract TrapRule Rule { get; }

    /// <summary>The clip played on each handled contact (0: silent).</summary>
    protected virtual int ContactClip => 0;

    /// <summary>False while the trap is harmless (a wooden box at rest).</summary>
    protected virtual bool IsArmed => true;

    protected override void Start() => GameManager.Instance.setLayerAlive(SceneObject);

    protected override void OnTriggerEnter(Collider other) => Touch(other.SceneObject);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Rule.Source == ContactSource.TriggerAndCollision) Touch(collision.SceneObject);
    }

    /// <summary>One contact with <paramref name="obj"/>, from either source.</summary>
    protected void Touch(SceneObject obj)
    {
        if (!IsArmed) return;
        OnTouch(obj);
        AfterContact(obj);
    }

    /// <summary>The rule itself; a member that first sorts its contacts (the block: above or below)
    /// overrides this and calls <see cref="Kill"/> for the ones it kills.</summary>
    protected virtual void OnTouch(SceneObject obj)
    {
        if (Rule.ByComponent) Crush(obj);
        else Kill(obj);
    }

    /// <summary>Runs just before a living actor is killed (the clamp closes its jaws).</summary>
    protected virtual void Strike(SceneObject victim) { }

    /// <summary>Runs after every contact the trap felt, handled or not.</summary>
    protected virtual void AfterContact(SceneObject obj) { }

    /// <summary>A crusher's contact with something that is no living actor ("WEAPON", "DOOR", walls …).</summary>
    protected virtual void OtherContact(SceneObject obj) { }

    void Sound()
    {
        if (ContactClip > 0) ActorFx.Clip(ContactClip);
    }

    /// <summary>The tag form of the rule: the hero, then the others the member's row lists.</summary>
    protected void Kill(SceneObject obj)
    {
        var others = Rule.Others;
        switch (obj.Tag)
        {
            case Data.TAG_CHA:
                KillHero(obj);
                break;
            case Data.TAG_ANM when others.HasFlag(Victims.Animal):
                var animal = obj.GetComponent<AnimalManager>();
                if (animal == null) return;
                Sound();
                if (animal.isAnimalDead) return;
                Strike(obj);
                animal._anmDie();
                break;
            case Data.TAG_SNP when others.HasFlag(Victims.Sniper):
                var sniper = obj.GetComponent<SniperManager>();
                if (sniper == null) return;
                Sound();
                if (sniper.isSniperDead) return;
                Strike(obj);
                sniper._SniperDie();
                break;
            case Data.TAG_ZMB when others.HasFlag(Victims.Zombie):
                var zomb = obj.GetComponent<ZombManager>();
                if (zomb == null || zomb.isZbDead) return;
                Sound();
                Strike(obj);
                zomb._ZbDie();
                break;
            case Data.TAG_CAT when others.HasFlag(Victims.Cat):
                if (!GameState.IsStateStart) return;
                var cat = obj.GetComponent<CatManager>();
                if (cat == null) return;
                Sound();
                Strike(obj);
                cat._CatDie();
                GameState.GameOver();
                break;
        }
    }

    void KillHero(SceneObject obj)
    {
        if (Rule.Hero == HeroKill.InPlay && !GameState.IsStateStart) return;
        if (Rule.Hero == HeroKill.UnlessDecided && ActorFx.OutcomeDecided) return;
        Sound();
        var hero = obj.GetComponent<CharaManager>();
        if (hero == null) return;
        Strike(obj);
        hero._chaDie();
        GameState.GameOver();
    }

    /// <summary>The crushers' form: whatever living actor the body is, it goes.</summary>
    void Crush(SceneObject obj)
    {
        if (obj.Tag is not (Data.TAG_CHA or Data.TAG_SNP or Data.TAG_ZMB or Data.TAG_BAIT or Data.TAG_ANM))
        {
            OtherContact(obj);
            return;
        }
        var animal = obj.GetComponent<AnimalManager>();
        if (animal != null && !animal.isAnimalDead) animal._anmDie();
        if (obj.GetComponent<CharaManager>() != null) KillHero(obj);
        var sniper = obj.GetComponent<SniperManager>();
        if (sniper != null && !sniper.isSniperDead) sniper._SniperDie();
        var zomb = obj.GetComponent<ZombManager>();
        if (zomb != null && !zomb.isZbDead) zomb._ZbDie();
        var balloon = obj.GetComponent<BalonManager>();
        if (balloon != null) balloon.balonBlast();
    }
}
