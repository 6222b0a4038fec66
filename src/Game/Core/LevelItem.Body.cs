/*
 * Carries drag, constraints and the capsule's shape from the authored character to its skin copy;
 * each pair is copied only when both objects have the component, so a skin lacking one is left as
 * it is.
 */
using Pinworks.Engine;

namespace Pinworks.Game.Core;

public partial class LevelItem
{
    partial void CopyBody(SceneObject from, SceneObject to)
    {
        var fromBody = from.GetComponent<Rigidbody>();
        var toBody = to.GetComponent<Rigidbody>();
        if (fromBody != null && toBody != null)
        {
            toBody.drag = fromBody.drag;
            toBody.constraints = fromBody.constraints;
        }
        var fromCapsule = from.GetComponent<CapsuleCollider>();
        var toCapsule = to.GetComponent<CapsuleCollider>();
        if (fromCapsule != null && toCapsule != null)
        {
            toCapsule.center = fromCapsule.center;
            toCapsule.radius = fromCapsule.radius;
            toCapsule.height = fromCapsule.height;
        }
    }
}
