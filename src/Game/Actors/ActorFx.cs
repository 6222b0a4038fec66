using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>The sound, effect and look steps every actor of a level shares: numbered clips and
/// effects, the burn and ice looks, and hiding a character's own death particles. Main thread.</summary>
public static class ActorFx
{
    /// <summary>Raised with the clip number each time an actor asks for a clip (main thread);
    /// lets tools and tests follow the sounds a level makes without an audio device.</summary>
    public static event Action<int>? ClipPlayed;

    public static void Clip(int n)
    {
        ClipPlayed?.Invoke(n);
        AudioManager.Instance.playClip(n);
    }

    public static void StopClip(int n) => AudioManager.Instance.stopClip(n);

    /// <summary>Places effect <paramref name="n"/> of the effect manager at a world position and plays it.</summary>
    public static void Effect(int n, Vector3 position)
    {
        var vfx = VFXManager.Instance;
        vfx.setPosition(n, position);
        vfx.playVFX(n);
    }

    /// <summary>Hides the object of a death effect so a character killed by a hazard does not show
    /// its own death particles over the hazard's look.</summary>
    public static void HideDeathEffect(ParticleEffect? dieVfx)
    {
        if (dieVfx != null) dieVfx.SceneObject.SetActive(false);
    }

    /// <summary>A living animal dies without its own death effect; the hazard's look is put on it
    /// dead or alive.</summary>
    public static void HitAnimal(AnimalManager animal, Material? look)
    {
        if (!animal.isAnimalDead)
        {
            HideDeathEffect(animal.dieVfx);
            animal._anmDie();
        }
        Looks.Whole(animal.SceneObject, look);
    }

    /// <summary>Plays a death effect where it stands; one a hazard has hidden stays hidden.</summary>
    public static void PlayDeathEffect(ParticleEffect? dieVfx)
    {
        if (dieVfx != null) dieVfx.Play();
    }

    /// <summary>Loses the level unless its outcome is already decided (won, lost, or handed to the
    /// menus): a hazard that reaches the door of a level the hero has already left must not put the
    /// lost panel over the won one.</summary>
    public static void LoseUnlessDecided()
    {
        if (OutcomeDecided) return;
        GameState.GameOver();
    }

    /// <summary>The level has been won or lost (or the outcome already handed to the menus).</summary>
    public static bool OutcomeDecided => GameState.CurrentState is StateList.Pass or StateList.Over or StateList.Idle;

    public static Material? BurnMat => GameManager.Instance.burnMat;
    public static Material? IceMat => GameManager.Instance.iceMat;

    /// <summary>Gives the renderer of <paramref name="part"/> a list of two entries of <paramref name="mat"/>,
    /// and the same to the parts modelled under it (our characters are built of several renderers
    /// where a phone model had one skinned mesh).</summary>
    public static void DoubleLook(Transform? part, Material? mat)
    {
        if (part == null || mat == null) return;
        foreach (var r in part.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            r.materials = new[] { mat, mat };
    }

    /// <summary>Every renderer on the object and its descendants gets <paramref name="mat"/>.</summary>
    public static void WholeLook(SceneObject? obj, Material? mat)
    {
        if (obj == null || mat == null) return;
        foreach (var r in obj.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            r.materials = new[] { mat };
    }

    /// <summary>The renderer on one named part only.</summary>
    public static void PartLook(Transform? owner, string path, Material? mat)
    {
        if (owner == null || mat == null) return;
        var part = owner.Find(path);
        if (part == null) return;
        var r = part.SceneObject.GetComponent<MeshRenderer>();
        if (r != null) r.materials = new[] { mat };
    }

    public static Transform? ChildAt(Transform t, int index) => index < t.ChildCount ? t.GetChild(index) : null;

    /// <summary>The object carries a living animal.</summary>
    public static bool IsLiveAnimal(SceneObject obj)
    {
        var a = obj.GetComponent<AnimalManager>();
        return a != null && !a.isAnimalDead;
    }

    /// <summary>The object carries an animal of a class below <paramref name="anmClass"/>.</summary>
    public static bool IsWeakerAnimal(SceneObject obj, int anmClass)
    {
        var a = obj.GetComponent<AnimalManager>();
        return a != null && a.anmClass < anmClass;
    }

    public static bool IsLiveZombie(SceneObject obj)
    {
        var z = obj.GetComponent<ZombManager>();
        return z != null && !z.isZbDead;
    }

    public static bool IsLiveSniper(SceneObject obj)
    {
        var s = obj.GetComponent<SniperManager>();
        return s != null && !s.isSniperDead;
    }

    /// <summary>Signed local yaw: angles above 180 read as negative.</summary>
    public static float SignedYaw(float yaw) => yaw > 180 ? yaw - 360 : yaw;

    /// <summary>Turns a walker about at once by its signed local yaw (walls, cages).</summary>
    public static void TurnAbout(Transform t)
    {
        var yaw = SignedYaw(t.LocalEulerAngles.Y);
        t.LocalEulerAngles = new Vector3(0, yaw > 0 ? -90 : 90, 0);
    }
}

/// <summary>Where each kind of character shows the burn or ice look.</summary>
public static class Looks
{
    /// <summary>The hero: its body (child 1) and the parts under it.</summary>
    public static void Hero(SceneObject hero, Material? mat) => ActorFx.DoubleLook(ActorFx.ChildAt(hero.Transform, 1), mat);

    /// <summary>The girl: her body at child 3.</summary>
    public static void Girl(SceneObject girl, Material? mat) => ActorFx.DoubleLook(ActorFx.ChildAt(girl.Transform, 3), mat);

    /// <summary>A sniper: its child "M_base".</summary>
    public static void Sniper(SceneObject sniper, Material? mat) => ActorFx.DoubleLook(sniper.Transform.Find("M_base"), mat);

    /// <summary>A zombie, an animal or a door: every renderer of the object.</summary>
    public static void Whole(SceneObject obj, Material? mat) => ActorFx.WholeLook(obj, mat);

    /// <summary>The cat hero: the renderer of its child "Mesh/mesh".</summary>
    public static void Cat(SceneObject cat, Material? mat) => ActorFx.PartLook(cat.Transform, "Mesh/mesh", mat);
}
