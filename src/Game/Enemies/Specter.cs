using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Enemies;

/// <summary>The ghost: whatever living thing floats into it dies — the hero (during play, which
/// loses the level), an animal, a sniper or a zombie. Clip 32. Main thread.</summary>
public class Specter : Behaviour
{
    public const int TouchClip = 32;

    protected override void Awake() => GameManager.Instance.setLayerAlive(SceneObject);

    protected override void OnTriggerEnter(Collider other) => Bite.Touch(other.SceneObject, TouchClip, zombieFirst: false);
}

/// <summary>The bite of a dangling spider, on its body: the same kills as the ghost, clip 33.
/// Main thread.</summary>
public class SpiderCollider : Behaviour
{
    public const int TouchClip = 33;

    protected override void OnTriggerEnter(Collider other) => Bite.Touch(other.SceneObject, TouchClip, zombieFirst: true);
}

/// <summary>The kill-on-touch table the ghost and the spider share.</summary>
static class Bite
{
    public static void Touch(SceneObject obj, int clip, bool zombieFirst)
    {
        if (obj.CompareTag("CHARA"))
        {
            var hero = obj.GetComponent<CharaManager>();
            if (hero == null || !GameState.IsStateStart) return;
            ActorFx.Clip(clip);
            hero._chaDie();
            GameState.GameOver();
        }
        else if (obj.CompareTag("ANIMAL"))
        {
            if (!ActorFx.IsLiveAnimal(obj)) return;
            ActorFx.Clip(clip);
            obj.GetComponent<AnimalManager>()!._anmDie();
        }
        else if (zombieFirst ? obj.CompareTag("ZOMB") : obj.CompareTag("SNIPER"))
        {
            if (zombieFirst) Zombie(obj, clip); else Sniper(obj, clip);
        }
        else if (zombieFirst ? obj.CompareTag("SNIPER") : obj.CompareTag("ZOMB"))
        {
            if (zombieFirst) Sniper(obj, clip); else Zombie(obj, clip);
        }
    }

    static void Sniper(SceneObject obj, int clip)
    {
        if (!ActorFx.IsLiveSniper(obj)) return;
        ActorFx.Clip(clip);
        obj.GetComponent<SniperManager>()!._SniperDie();
    }

    static void Zombie(SceneObject obj, int clip)
    {
        if (!ActorFx.IsLiveZombie(obj)) return;
        ActorFx.Clip(clip);
        obj.GetComponent<ZombManager>()!._ZbDie();
    }
}
