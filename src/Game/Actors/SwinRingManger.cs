using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>The swim ring (its object is named "YYQ"): the hero that touches it puts it on and may
/// then float across water to a landing. Main thread.</summary>
public class SwinRingManger : Behaviour
{
    protected override void Awake() => GameManager.Instance.setLayerAlive(SceneObject);

    protected override void OnTriggerEnter(Collider other) => PutOn(other.SceneObject);

    protected override void OnCollisionEnter(Collision collision) => PutOn(collision.SceneObject);

    void PutOn(SceneObject obj)
    {
        if (!obj.CompareTag("CHARA")) return;
        var hero = obj.GetComponent<CharaManager>();
        if (hero == null || hero.isEquipRing) return;
        Transform.SetParent(obj.Transform, false);
        Transform.LocalPosition = new Vector3(0, 0.48f, 0);
        Transform.LocalScale = new Vector3(0.3f);
        Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var rb = GetComponent<Rigidbody>();
        if (rb != null) rb.isKinematic = true;
        foreach (var col in GetComponents<Collider>()) col.enabled = false;
        hero.isEquipRing = true;
        ActorFx.Clip(18);
    }
}
