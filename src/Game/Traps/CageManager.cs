using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Traps;

/// <summary>A cage that drops on the hero: a hero inside its trigger is drawn to its middle and the
/// level is lost; a zombie inside stops; a living animal or zombie struck by its bars dies.
/// Main thread.</summary>
public class CageManager : Behaviour
{
    public const float CatchSeconds = 0.2f;

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        if (obj.CompareTag(Data.TAG_CHA))
        {
            obj.Transform.DOMoveX(Transform.Position.X, CatchSeconds).OnComplete(ActorFx.LoseUnlessDecided);
        }
        else if (obj.CompareTag(Data.TAG_ZMB))
        {
            var zomb = obj.GetComponent<ZombManager>();
            if (zomb == null) return;
            zomb.isMoveStart = false;
            zomb._anmStopAllMotion();
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var obj = collision.SceneObject;
        if (obj.CompareTag(Data.TAG_ANM))
        {
            var animal = obj.GetComponent<AnimalManager>();
            if (animal != null && !animal.isAnimalDead) animal._anmDie();
        }
        else if (obj.CompareTag(Data.TAG_ZMB))
        {
            var zomb = obj.GetComponent<ZombManager>();
            if (zomb != null && !zomb.isZbDead) zomb._ZbDie();
        }
    }
}
