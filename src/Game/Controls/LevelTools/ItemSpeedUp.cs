using Pinworks.Engine;

namespace Pinworks.Game.Controls.LevelTools;

/// <summary>A force zone for balls: a ball entering or leaving the trigger is pushed once along the
/// zone's right axis. Main thread.</summary>
public class ItemSpeedUp : Behaviour
{
    public float speed = 100;
    public ForceMode forceMode = ForceMode.Acceleration;

    protected override void OnTriggerEnter(Collider other) => Push(other);

    protected override void OnTriggerExit(Collider other) => Push(other);

    void Push(Collider other)
    {
        if (!other.SceneObject.CompareTag("BALL")) return;
        var body = other.attachedRigidbody;
        if (body != null) body.AddForce(Transform.Right * speed, forceMode);
    }
}
