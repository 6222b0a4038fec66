/*
 * Sorts each collision by the tag of the object hit and does nothing while isEnable is false.
 * Kills and door hits go through helpers inherited from FluidBall, given the ice material and clip
 * 11; only the animal case is worked out here.
 */
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>An ice ball: freezes the hero, animals, enemies and the exit door; fire melts its group.
/// Main thread.</summary>
public class IceBall : FluidBall
{
    protected override void OnCollisionEnter(Collision collision)
    {
        if (!isEnable) return;
        var obj = collision.SceneObject;
        switch (obj.Tag)
        {
            case "CHARA":
                // Played ahead of the state check, so touching the hero sounds even when play is
                // not running and nothing else happens.
                ActorFx.Clip(11);
                if (!GameState.IsStateStart) return;
                GameState.GamePause();
                var hero = obj.GetComponent<CharaManager>();
                if (hero != null) KillHero(hero, ActorFx.IceMat, clipBefore: -1);
                break;
            case "ANIMAL":
                var animal = obj.GetComponent<AnimalManager>();
                if (animal == null) break;
                ActorFx.Clip(11);
                ActorFx.HideDeathEffect(animal.dieVfx);
                animal._anmDie();
                Looks.Whole(obj, ActorFx.IceMat);
                break;
            case "SNIPER": HitSniper(obj, ActorFx.IceMat, 11); break;
            case "ZOMB": HitZombie(obj, ActorFx.IceMat, 11); break;
            case "DOOR": HitDoor(obj, ActorFx.IceMat, 11); break;
            case "FIRE":
                ActorFx.Clip(12);
                // Touching fire changes this ball's own group, not the fire object.
                Quench(particles: false);
                HideGroupAfter(2f);
                break;
        }
    }
}
