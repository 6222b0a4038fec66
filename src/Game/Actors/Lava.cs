/*
 * Handles contacts by tag, as IceBall does, but passes the burn material and clip 10 to the
 * inherited helpers. Heroes and girls are hurt only while play is running, whereas enemies and
 * doors are hit in any state. Liquid and water quench the lava itself.
 */
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>A lava ball: burns characters, enemies and the exit door; cold liquid and water turn
/// its group to stone. Main thread.</summary>
public class Lava : FluidBall
{
    protected override bool HidesAfterQuench => true;
    protected override bool QuenchedByWaterTrigger => true;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!isEnable) return;
        var obj = collision.SceneObject;
        switch (obj.Tag)
        {
            case "CHARA":
                // Unlike IceBall, this returns before any sound: clip 10 goes to KillHero, so a
                // touch outside play is silent.
                if (!GameState.IsStateStart) return;
                GameState.GamePause();
                var hero = obj.GetComponent<CharaManager>();
                if (hero != null) KillHero(hero, ActorFx.BurnMat, clipBefore: 10);
                break;
            case "GIRL":
                if (!GameState.IsStateStart) return;
                GameState.GamePause();
                var girl = obj.GetComponent<GirlManager>();
                if (girl != null) KillGirl(girl, ActorFx.BurnMat, 10);
                break;
            case "SNIPER": HitSniper(obj, ActorFx.BurnMat, 10); break;
            case "ZOMB": HitZombie(obj, ActorFx.BurnMat, 10); break;
            case "DOOR": HitDoor(obj, ActorFx.BurnMat, 10); break;
            case "LQD":
                ActorFx.Clip(12);
                Quench(particles: true);
                break;
            case "WATER":
                // Same sound and particles as for LQD, but this case also asks for the group to be
                // hidden after 2 seconds.
                ActorFx.Clip(12);
                Quench(particles: true);
                HideGroupAfter(2f);
                break;
        }
    }
}
