/*
 * Handles whatever enters the water: plays a sound, then chooses by tag between swimming and
 * dying. The character component found on the object carries out its own swim or death, while this
 * class changes the body's drag and constraints and ends the game for a drowned hero. Only the
 * hero's branch looks at the game state.
 */
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>A pool of water: the hero drowns in it unless it wears the swim ring, then it floats and
/// swims; animals, snipers and zombies drown. Main thread.</summary>
public class Waterpool : Behaviour
{
    /// <summary>Linear drag of a body in the water.</summary>
    public float floatDrag = 5;
    /// <summary>Seconds the ring takes to settle round the swimming hero.</summary>
    public float YYQspeed = 0.9f;

    protected override void Awake() => GameManager.Instance.setLayerAlive(SceneObject);

    protected override void OnTriggerEnter(Collider other)
    {
        ActorFx.Clip(30);
        var obj = other.SceneObject;
        var rb = other.attachedRigidbody;
        void Drag() { if (rb != null) rb.drag = floatDrag; }

        switch (obj.Tag)
        {
            case "CHARA":
                // Outside the start state the hero is only slowed: no swim, no death, no game
                // over.
                if (!GameState.IsStateStart)
                {
                    Drag();
                    return;
                }
                var hero = obj.GetComponent<CharaManager>();
                if (hero == null) return;
                if (hero.isEquipRing)
                {
                    var ring = obj.Transform.Find("YYQ");
                    if (ring != null)
                    {
                        ring.LocalRotation = System.Numerics.Quaternion.Identity;
                        ring.DOLocalMove(System.Numerics.Vector3.Zero, YYQspeed);
                    }
                    hero._chaSwim();
                    // Or-ing keeps the constraints the body already had and adds a hold on its
                    // height; drag is left alone in this branch.
                    if (rb != null) rb.constraints |= RigidbodyConstraints.FreezePositionY;
                }
                else
                {
                    ActorFx.HideDeathEffect(hero.dieVfx);
                    Drag();
                    hero._chaDie();
                    GameState.GameOver();
                }
                break;
            case "ANIMAL":
                var animal = obj.GetComponent<AnimalManager>();
                if (animal == null) return;
                Drag();
                ActorFx.HideDeathEffect(animal.dieVfx);
                if (!animal.isAnimalDead) animal._anmDie();
                break;
            case "SNIPER":
                var sniper = obj.GetComponent<SniperManager>();
                if (sniper == null) return;
                Drag();
                ActorFx.HideDeathEffect(sniper.dieVfx);
                if (!sniper.isSniperDead) sniper._SniperDie();
                break;
            case "ZOMB":
                // Drag comes before the lookup, so a body tagged ZOMB is slowed even without a
                // ZombManager, unlike animals and snipers.
                Drag();
                var zomb = obj.GetComponent<ZombManager>();
                // _ZbDie sets the dead flag, so a second entry does not replay the death sound or
                // register another hide timer.
                if (zomb != null && !zomb.isZbDead) zomb._ZbDie();
                break;
        }
    }
}
