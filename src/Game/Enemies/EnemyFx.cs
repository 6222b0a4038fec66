using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Enemies;

/// <summary>The steps the enemies and weapons share: killing whatever a tag promises (each killer
/// tests the dead flag first), the explosion's sound and shake, breaking the exit door, and sticking
/// a projectile to the body it hit. Main thread.</summary>
public static class EnemyFx
{
    public const int BlastClip = 13;

    /// <summary>Clip 13 and a short camera shake: every explosion of a bomb or rocket.</summary>
    public static void BlastShake()
    {
        ActorFx.Clip(BlastClip);
        cameraShake.ShakeFor(0.2f, 0.1f);
    }

    /// <summary>Plays an effect together with the effects under it (an explosion's core, sparks and
    /// smoke), as a particle system plays with its children.</summary>
    public static void PlayAll(ParticleEffect? effect)
    {
        if (effect == null) return;
        foreach (var e in effect.SceneObject.GetComponentsInChildren<ParticleEffect>()) e.Play();
    }

    /// <summary>Kills the hero on <paramref name="obj"/> and loses the level, unless the level is
    /// already decided: a weapon arriving after a win or a loss leaves the outcome as it is.
    /// True when the hero was killed.</summary>
    public static bool KillHero(SceneObject obj)
    {
        if (ActorFx.OutcomeDecided) return false;
        var hero = obj.GetComponent<CharaManager>();
        if (hero != null) hero._chaDie();
        GameState.GameOver();
        return true;
    }

    /// <summary>The girl dies and the level is lost, while its outcome is open.</summary>
    public static bool KillGirl(SceneObject obj)
    {
        if (ActorFx.OutcomeDecided) return false;
        var girl = obj.GetComponent<GirlManager>();
        if (girl != null) girl._girlDie();
        GameState.GameOver();
        return true;
    }

    /// <summary>The cat hero dies and the level is lost; only during play.</summary>
    public static bool KillCat(SceneObject obj)
    {
        if (!GameState.IsStateStart) return false;
        var cat = obj.GetComponent<CatManager>();
        if (cat != null) cat._CatDie();
        GameState.GameOver();
        return true;
    }

    /// <summary>A living animal dies; false when there is none.</summary>
    public static bool KillAnimal(SceneObject obj)
    {
        var a = obj.GetComponent<AnimalManager>();
        if (a == null || a.isAnimalDead) return false;
        a._anmDie();
        return true;
    }

    public static bool KillZombie(SceneObject obj)
    {
        var z = obj.GetComponent<ZombManager>();
        if (z == null || z.isZbDead) return false;
        z._ZbDie();
        return true;
    }

    public static bool KillSniper(SceneObject obj)
    {
        var s = obj.GetComponent<SniperManager>();
        if (s == null || s.isSniperDead) return false;
        s._SniperDie();
        return true;
    }

    /// <summary>Hides the exit door and puts the game manager's broken door in its place.</summary>
    public static void BreakDoor(SceneObject door) => AnimalManager.BreakDoor(door);

    /// <summary>Hides a blade or other killing prop, and its holder when that is a rotating holder.</summary>
    public static void HideWeapon(SceneObject weapon)
    {
        weapon.SetActive(false);
        var parent = weapon.Transform.Parent;
        if (parent == null) return;
        // The rotating holder belongs to the level tools; it is found by name to keep the folders apart.
        foreach (var b in parent.SceneObject.GetComponents<Behaviour>())
            if (b.GetType().Name == "Rotater") { parent.SceneObject.SetActive(false); return; }
    }

    /// <summary>Hides the whole spider a bomb reached through one of its parts.</summary>
    public static void HideSpider(SceneObject part)
    {
        var parent = part.Transform.Parent;
        (parent != null ? parent.SceneObject : part).SetActive(false);
    }

    /// <summary>Where an arrow or dart sticks on a body: its <see cref="ArrowBind"/>'s part, if any.</summary>
    public static Transform? BindOf(SceneObject target)
    {
        var bind = target.GetComponent<ArrowBind>();
        return bind != null ? bind.bindTsf : null;
    }

    /// <summary>Makes a spent projectile a child of <paramref name="bind"/> with its world pose
    /// unchanged; with no place to stick it is hidden. A stuck projectile no longer touches anything.</summary>
    public static void Stick(SceneObject projectile, Transform? bind)
    {
        if (bind == null)
        {
            projectile.SetActive(false);
            return;
        }
        Spend(projectile);
        projectile.Transform.SetParent(bind, true);
    }

    /// <summary>Turns off the colliders and physics of a spent projectile.</summary>
    public static void Spend(SceneObject projectile)
    {
        foreach (var c in projectile.GetComponents<Collider>()) c.enabled = false;
        var rig = projectile.GetComponent<Rigidbody>();
        if (rig != null) rig.isKinematic = true;
    }
}
