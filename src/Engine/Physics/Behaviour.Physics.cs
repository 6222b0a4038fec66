namespace Pinworks.Engine;

/// <summary>Contact callbacks, called after each fixed step on the main thread for the behaviours on
/// a collider's object and on the object of its rigid body. Disabled behaviours receive them too (so a
/// contact can enable one); objects destroyed or deactivated during a callback get no more. An
/// exception is logged and the other callbacks still run.</summary>
public abstract partial class Behaviour
{
    /// <summary>The first step this object's collider overlaps the trigger <paramref name="other"/> (or its trigger overlaps <paramref name="other"/>).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>Every later step of that overlap.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }
    /// <summary>The first step after the overlap ended (not when either side is destroyed or deactivated).</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>The first step of a solid contact; <paramref name="collision"/> describes the other side.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
}
