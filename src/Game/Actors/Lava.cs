using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>A lava ball: burns characters, enemies and the exit door; cold liquid and water turn
/// its group to stone. Main thread.</summary>
public class Lava : FluidBall
{
    [RuntimeOnly] public float _timer;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!isEnable) return;
        var obj = collision.SceneObject;
        switch (obj.Tag)
        {
            case "CHARA":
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
                ActorFx.Clip(12);
                Quench(particles: true);
                HideGroupAfter(2f);
                break;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isEnable || !other.SceneObject.CompareTag("WATER")) return;
        Quench(particles: false);
        HideGroupAfter(2f);
    }

    protected override void Update()
    {
        if (isEnable) return;
        _timer += Time.DeltaTime;
        if (_timer > 2f) Group.SceneObject.SetActive(false);
    }
}
