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

    protected override void OnTriggerEnter(Collider other) => Bite.Touch(other.SceneObject, TouchClip);
}

/// <summary>The bite of a dangling spider, on its body: the same kills as the ghost, clip 33.
/// Main thread.</summary>
public class SpiderCollider : Behaviour
{
    public const int TouchClip = 33;

    protected override void OnTriggerEnter(Collider other) => Bite.Touch(other.SceneObject, TouchClip);
}

/// <summary>The kill-on-touch table the ghost and the spider share. (The spider tests zombies
/// before snipers, the ghost the other way round; an object carries one tag, so the order of the
/// two makes no difference.)</summary>
static class Bite
{
    public static void Touch(SceneObject obj, int clip)
    {
        switch (obj.Tag)
        {
            case "CHARA":
                var hero = obj.GetComponent<CharaManager>();
                if (hero == null || !GameState.IsStateStart) return;
                ActorFx.Clip(clip);
                hero._chaDie();
                GameState.GameOver();
                break;
            case "ANIMAL":
                if (!ActorFx.IsLiveAnimal(obj)) return;
                ActorFx.Clip(clip);
                obj.GetComponent<AnimalManager>()!._anmDie();
                break;
            case "ZOMB":
                if (!ActorFx.IsLiveZombie(obj)) return;
                ActorFx.Clip(clip);
                obj.GetComponent<ZombManager>()!._ZbDie();
                break;
            case "SNIPER":
                if (!ActorFx.IsLiveSniper(obj)) return;
                ActorFx.Clip(clip);
                obj.GetComponent<SniperManager>()!._SniperDie();
                break;
        }
    }
}
