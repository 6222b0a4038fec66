using Pinworks.Engine;
using Pinworks.Game.Actors;

namespace Pinworks.Game.Mechanisms;

/// <summary>A teleport door: whatever enters it is hidden, moved to the paired door at once and
/// shown there <see cref="transDelay"/> seconds later; its body is held kinematic on the way. No tag
/// is tested. A body that arrives at a door which is itself a teleport door is not sent back until
/// it has left that door once, so a pair of doors does not bounce it to and fro. Main thread.</summary>
public class TransDoor : Behaviour
{
    /// <summary>The paired door (where bodies come out).</summary>
    public SceneObject? otherDoor;
    /// <summary>Seconds in transit.</summary>
    public float transDelay = 0.3f;

    /// <summary>Bodies that came out here and are still inside: they do not go back.</summary>
    readonly HashSet<SceneObject> _arrived = new();

    protected override void OnTriggerEnter(Collider other)
    {
        var body = MechanismBodies.BodyOf(other);
        if (_arrived.Contains(body) || otherDoor == null || body == SceneObject) return;
        Send(body);
    }

    protected override void OnTriggerExit(Collider other) => _arrived.Remove(MechanismBodies.BodyOf(other));

    void Send(SceneObject body)
    {
        var rb = body.GetComponent<Rigidbody>();
        if (rb != null) rb.isKinematic = true;
        ActorFx.Clip(38);
        body.SetActive(false);
        // Moved in the same step it is hidden: it is never drawn at both doors.
        body.Transform.Position = otherDoor!.Transform.Position;
        var far = otherDoor.GetComponent<TransDoor>();
        if (far != null) far._arrived.Add(body);
        // Not owned by the door: a body in transit comes out even if the door is taken away meanwhile;
        // a scene load cancels it.
        Timers.Register(transDelay, () =>
        {
            if (body == null) return;
            body.SetActive(true);
            if (rb != null) rb.isKinematic = false;
        });
    }
}
