using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Mechanisms;

/// <summary>A bounce pad: a character, cat or weapon landing on it makes the pad wobble, and a body
/// carrying <see cref="BounceTartget"/> settings is thrown to its target in one jump. A pad that
/// hides hides itself after any contact. A collision counts as a trigger contact. Main thread.</summary>
public class BounceManager : Behaviour
{
    static readonly Vector3 Punch = new(0, 0, 0.1f);
    const float PunchDuration = 0.5f;

    /// <summary>Hides itself after a contact.</summary>
    public bool isHide;
    public float hideDelay = 1f;

    protected override void Start() => GameManager.Instance.setLayerAlive(SceneObject);

    protected override void OnTriggerEnter(Collider other) => Bounce(MechanismBodies.BodyOf(other));

    protected override void OnCollisionEnter(Collision collision) => Bounce(MechanismBodies.BodyOf(collision));

    void Bounce(SceneObject body)
    {
        if (body.Tag is Data.TAG_CHA or Data.TAG_ANM or Data.TAG_ZMB or Data.TAG_WEP or Data.TAG_SNP or Data.TAG_CAT)
        {
            ActorFx.Clip(15);
            Transform.DOPunchScale(Punch, PunchDuration, 10, 1);
            var settings = body.GetComponent<BounceTartget>();
            if (settings != null) settings.JumpToTarget();
        }
        if (isHide) Timers.Register(hideDelay, () => SceneObject.SetActive(false), owner: this);
    }
}
