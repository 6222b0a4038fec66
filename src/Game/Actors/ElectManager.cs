/*
 * Picks a reaction from the tag of whatever collides with it and ignores other tags. The hero and
 * the cat are hurt only while the game state is Start: the game pauses, the victim's own die
 * method runs, the burnt material goes on and GameOver comes last. Snipers, animals and zombies
 * are handled in any state, and their cases make no state change here.
 */
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>A live wire or spark: electrocutes the hero, the cat, animals and enemies that touch it,
/// leaving them burnt. Main thread.</summary>
public class ElectManager : Behaviour
{
    protected override void Awake() => GameManager.Instance.setLayerAlive(SceneObject);

    protected override void OnCollisionEnter(Collision collision)
    {
        var obj = collision.SceneObject;
        switch (obj.Tag)
        {
            case "CHARA":
                ActorFx.Clip(40);
                // The clip has already played, so a touch outside the Start state is heard but has
                // no other effect.
                if (!GameState.IsStateStart) return;
                GameState.GamePause();
                var hero = obj.GetComponent<CharaManager>();
                if (hero == null) return;
                // Must come before _chaDie, which passes this same dieVfx to PlayDeathEffect.
                ActorFx.HideDeathEffect(hero.dieVfx);
                hero._chaDie();
                Looks.Hero(obj, ActorFx.BurnMat);
                GameState.GameOver();
                break;
            case "SNIPER":
                ActorFx.Clip(40);
                var sniper = obj.GetComponent<SniperManager>();
                if (sniper != null && !sniper.isSniperDead)
                {
                    ActorFx.HideDeathEffect(sniper.dieVfx);
                    sniper._SniperDie();
                }
                // Outside the check on purpose of looks: a sniper already dead is still burnt,
                // though it does not die twice.
                Looks.Sniper(obj, ActorFx.BurnMat);
                break;
            case "ANIMAL":
                var animal = obj.GetComponent<AnimalManager>();
                if (animal == null) return;
                ActorFx.Clip(40);
                ActorFx.HitAnimal(animal, ActorFx.BurnMat);
                break;
            case "ZOMB":
                ActorFx.Clip(40);
                var zomb = obj.GetComponent<ZombManager>();
                // Unlike a sniper, a zombie already dead keeps its present look.
                if (zomb == null || zomb.isZbDead) return;
                zomb._ZbDie();
                Looks.Whole(obj, ActorFx.BurnMat);
                break;
            case "CAT":
                ActorFx.Clip(40);
                if (!GameState.IsStateStart) return;
                GameState.GamePause();
                var cat = obj.GetComponent<CatManager>();
                if (cat == null) return;
                ActorFx.HideDeathEffect(cat.dieVfx);
                cat._CatDie();
                var body = ActorFx.ChildAt(obj.Transform, 0);
                if (body != null) ActorFx.WholeLook(body.SceneObject, ActorFx.BurnMat);
                GameState.GameOver();
                break;
        }
    }
}
