/*
 * Sorts each collision by the struck object's tag: the hero, snipers and zombies go to inherited
 * helpers with the ice material, while lava quenches the ball itself.
 */
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>A ball of cold liquid (tag "LQD"): freezes the hero and enemies; lava sets both groups
/// solid. Main thread.</summary>
public class ColdWater : FluidBall
{
    protected override bool HidesAfterQuench => true;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!isEnable) return;
        var obj = collision.SceneObject;
        switch (obj.Tag)
        {
            case "CHARA":
                // The hero can be frozen only while the state is Start, so a touch after the
                // outcome is reached changes nothing.
                if (!GameState.IsStateStart) return;
                GameState.GamePause();
                var hero = obj.GetComponent<CharaManager>();
                if (hero != null) KillHero(hero, ActorFx.IceMat, clipBefore: -1, clipAfter: 11);
                break;
            case "SNIPER": HitSniper(obj, ActorFx.IceMat, 11); break;
            case "ZOMB": HitZombie(obj, ActorFx.IceMat, 11); break;
            case "LAVA":
                ActorFx.Clip(12);
                Quench(particles: false);
                break;
        }
    }
}
