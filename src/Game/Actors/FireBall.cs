/*
 * Decides by the tag of the object struck what a touch of fire does, using the kill and quench
 * helpers of FluidBall. Collisions are handled here, while water triggers go through the base
 * OnTriggerEnter. Either way Quench clears isEnable across the group, after which touches do
 * nothing.
 */
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>A fire ball: burns characters, animals, enemies and the exit door; ice and water put
/// its group out. Main thread.</summary>
public class FireBall : FluidBall
{
    protected override bool QuenchedByWaterTrigger => true;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!isEnable) return;
        var obj = collision.SceneObject;
        switch (obj.Tag)
        {
            case "CHARA":
                ActorFx.Clip(10);
                // A touch outside the running state is heard but does not kill.
                if (!GameState.IsStateStart) return;
                GameState.GamePause();
                var hero = obj.GetComponent<CharaManager>();
                // A negative clipBefore makes KillHero skip its clip, as clip 10 has already
                // sounded above.
                if (hero != null) KillHero(hero, ActorFx.BurnMat, clipBefore: -1);
                break;
            case "GIRL":
                ActorFx.Clip(10);
                if (!GameState.IsStateStart) return;
                GameState.GamePause();
                var girl = obj.GetComponent<GirlManager>();
                if (girl != null)
                {
                    ActorFx.HideDeathEffect(girl.dieVfx);
                    girl._girlDie();
                    Looks.Girl(obj, ActorFx.BurnMat);
                    GameState.GameOver();
                }
                break;
            case "SNIPER":
                ActorFx.Clip(10);
                HitSniper(obj, ActorFx.BurnMat, -1);
                break;
            case "ANIMAL":
                ActorFx.Clip(10);
                var animal = obj.GetComponent<AnimalManager>();
                if (animal != null) ActorFx.HitAnimal(animal, ActorFx.BurnMat);
                break;
            case "ZOMB":
                ActorFx.Clip(10);
                HitZombie(obj, ActorFx.BurnMat, -1);
                break;
            case "DOOR":
                HitDoor(obj, ActorFx.BurnMat, 10);
                break;
            case "ICE":
            case "WATER":
                ActorFx.Clip(12);
                Quench(particles: true);
                // HidesAfterQuench stays false for this class, so the base Update does not hide
                // the group; without this timer the solid balls would remain.
                HideGroupAfter(2f);
                break;
        }
    }
}
