using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Controls;
using Pinworks.Game.Core;

namespace Pinworks.Game.Mechanisms;

/// <summary>What the moving pieces share: which object a contact is about (the body, not a collider
/// part of it), moving a body by a step, the living-enemy deaths of the crush volume and the car,
/// and stopping a hero's walk. Main thread.</summary>
static class MechanismBodies
{
    /// <summary>The object that moves for a contact: the rigid body's object when the collider
    /// belongs to one, else the collider's own object.</summary>
    public static SceneObject BodyOf(Collider other)
    {
        var rb = other.attachedRigidbody;
        return rb != null ? rb.SceneObject : other.SceneObject;
    }

    public static SceneObject BodyOf(Collision collision) =>
        collision.Rigidbody != null ? collision.Rigidbody.SceneObject : collision.SceneObject;

    /// <summary>True for the tags of the walking characters fans and switches react to.</summary>
    public static bool IsWalker(string tag) =>
        tag is Data.TAG_ANM or Data.TAG_CHA or Data.TAG_ZMB or Data.TAG_SNP;

    /// <summary>Moves an object by <paramref name="delta"/> (world space) in this fixed step: a
    /// kinematic body through <see cref="Rigidbody.MovePosition"/>, so it pushes what it meets;
    /// anything else by its transform, as a translate.</summary>
    public static void Shift(SceneObject obj, Vector3 delta)
    {
        var rb = obj.GetComponent<Rigidbody>();
        if (rb != null && rb.isKinematic) rb.MovePosition(rb.position + delta);
        else obj.Transform.Position += delta;
    }

    /// <summary>Kills a living animal, zombie or sniper; false when the object is none of them or is
    /// already dead.</summary>
    public static bool KillLivingEnemy(SceneObject obj)
    {
        switch (obj.Tag)
        {
            case Data.TAG_ANM:
                var animal = obj.GetComponent<AnimalManager>();
                if (animal == null || animal.isAnimalDead) return false;
                animal._anmDie();
                return true;
            case Data.TAG_ZMB:
                var zomb = obj.GetComponent<ZombManager>();
                if (zomb == null || zomb.isZbDead) return false;
                zomb._ZbDie();
                return true;
            case Data.TAG_SNP:
                var sniper = obj.GetComponent<SniperManager>();
                if (sniper == null || sniper.isSniperDead) return false;
                sniper._SniperDie();
                return true;
        }
        return false;
    }

    /// <summary>Stops a hero walking: its walker (if any) off, its own step off.</summary>
    public static void StopWalking(CharaManager hero)
    {
        var walker = hero.GetComponent<MoveFwdBack>();
        if (walker != null) walker.enabled = false;
        hero._isRun = false;
    }

    public static void SetKinematic(SceneObject obj, bool kinematic)
    {
        var rb = obj.GetComponent<Rigidbody>();
        if (rb != null) rb.isKinematic = kinematic;
    }
}
