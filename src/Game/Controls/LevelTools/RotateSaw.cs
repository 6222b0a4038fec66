using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Controls.LevelTools;

/// <summary>A rotating saw blade (turned by a <see cref="Rotater"/> or its own animation): it keeps
/// what it touches in the play plane and kills the hero while the level plays, and living animals
/// and zombies. Main thread.</summary>
public class RotateSaw : Behaviour
{
    protected override void OnCollisionEnter(Collision collision)
    {
        Rotater.LockToPlane(collision);
        var obj = collision.SceneObject;
        switch (obj.Tag)
        {
            case "CHARA" when GameState.IsStateStart:
                var hero = obj.GetComponent<CharaManager>();
                if (hero != null) hero._chaDie();
                GameState.GameOver();
                break;
            case "ANIMAL":
                var animal = obj.GetComponent<AnimalManager>();
                if (animal != null && !animal.isAnimalDead) animal._anmDie();
                break;
            case "ZOMB":
                var zombie = obj.GetComponent<ZombManager>();
                if (zombie != null && !zombie.isZbDead) zombie._ZbDie();
                break;
        }
    }
}
