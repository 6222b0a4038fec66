using System.Numerics;

namespace Pinworks.Engine;

/// <summary>One point of a contact, in world space, as seen from the collider that receives it:
/// <see cref="Normal"/> points from the other collider towards this one.</summary>
public readonly struct ContactPoint
{
    public ContactPoint(Vector3 point, Vector3 normal, float separation, Collider thisCollider, Collider otherCollider)
    {
        Point = point;
        Normal = normal;
        Separation = separation;
        ThisCollider = thisCollider;
        OtherCollider = otherCollider;
    }

    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    /// <summary>Distance between the surfaces at this point; negative when they overlap.</summary>
    public float Separation { get; }
    public Collider ThisCollider { get; }
    public Collider OtherCollider { get; }
}

/// <summary>A collision contact passed to OnCollisionEnter/Stay/Exit (main thread, world space). It
/// describes the other side: its collider, rigid body and object. With
/// <see cref="Physics.ReuseCollisionCallbacks"/> on, the instance is reused by the next callback, so
/// copy what you need to keep.</summary>
public sealed class Collision
{
    readonly List<ContactPoint> _contacts = new(4);

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; } = null!;
    /// <summary>The rigid body of the other collider, or null when it is static.</summary>
    public Rigidbody? Rigidbody => Collider.attachedRigidbody;
    public Transform Transform => Collider.Transform;
    public SceneObject SceneObject => Collider.SceneObject;
    /// <summary>Velocity of the other side relative to this one just before the step that made the contact.</summary>
    public Vector3 RelativeVelocity { get; internal set; }
    /// <summary>Total normal impulse the solver applied to the pair in the step (N·s).</summary>
    public Vector3 Impulse { get; internal set; }
    public IReadOnlyList<ContactPoint> Contacts => _contacts;
    public int ContactCount => _contacts.Count;
    public ContactPoint GetContact(int index) => _contacts[index];

    internal List<ContactPoint> ContactList => _contacts;
}

/// <summary>The result of a ray query, in world space.</summary>
public struct RaycastHit
{
    public Vector3 Point { get; internal set; }
    /// <summary>Surface normal at the hit, pointing out of the collider.</summary>
    public Vector3 Normal { get; internal set; }
    /// <summary>Distance from the ray origin to <see cref="Point"/>.</summary>
    public float Distance { get; internal set; }
    public Collider Collider { get; internal set; }
    public readonly Rigidbody? Rigidbody => Collider.attachedRigidbody;
    public readonly Transform Transform => Collider.Transform;
    public readonly SceneObject SceneObject => Collider.SceneObject;
}
