using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>What the fluid balls (lava, fire, ice, cold liquid) share. A fluid body is a group object
/// whose children are small balls; each ball has a particle effect, a mesh renderer for its solid
/// look (off while fluid), a first child with the fluid look, and a collider. The component on a
/// ball acts on its whole group through the parent. Main thread.</summary>
public abstract class FluidBall : Behaviour
{
    /// <summary>Still fluid and harmful; cleared once the group is quenched.</summary>
    [RuntimeOnly] public bool isEnable = true;

    protected Transform Group => Transform.Parent ?? Transform;

    /// <summary>Turns every ball of the group solid: effect (when asked), solid renderer on, out of
    /// ray checks, fluid look off. Every fluid component of the group stops harming, so a quenched
    /// group is harmless whichever of its balls is touched next.</summary>
    public void Quench(bool particles)
    {
        foreach (var ball in Group.Children.ToArray())
        {
            var obj = ball.SceneObject;
            if (particles)
            {
                var fx = obj.GetComponent<ParticleEffect>();
                if (fx != null) fx.Play();
            }
            var r = obj.GetComponent<MeshRenderer>();
            if (r != null) r.enabled = true;
            obj.Layer = Layers.IgnoreRaycast;
            if (ball.ChildCount > 0) ball.GetChild(0).SceneObject.SetActive(false);
            foreach (var f in obj.GetComponents<FluidBall>()) f.isEnable = false;
        }
        isEnable = false;
    }

    /// <summary>Seconds of game time since the group was quenched (counted where <see cref="HidesAfterQuench"/>).</summary>
    [RuntimeOnly] public float _timer;

    /// <summary>Whether the group hides itself 2 s after it was quenched, whatever quenched it.</summary>
    protected virtual bool HidesAfterQuench => false;

    /// <summary>Whether a water trigger (a pool) quenches the group and hides it 2 s later.</summary>
    protected virtual bool QuenchedByWaterTrigger => false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!QuenchedByWaterTrigger || !isEnable || !other.SceneObject.CompareTag("WATER")) return;
        Quench(particles: false);
        HideGroupAfter(2f);
    }

    protected override void Update()
    {
        if (!HidesAfterQuench || isEnable) return;
        _timer += Time.DeltaTime;
        if (_timer > 2f) Group.SceneObject.SetActive(false);
    }

    protected void HideGroupAfter(float seconds)
    {
        var group = Group.SceneObject;
        Timers.Register(seconds, () => { if (group != null) group.SetActive(false); }, owner: this);
    }

    protected override void Awake() => GameManager.Instance.setLayerAlive(SceneObject);

    /// <summary>Kills the hero with this fluid's look; the caller has checked the state.</summary>
    protected static void KillHero(CharaManager hero, Material? look, int clipBefore, int clipAfter = -1)
    {
        ActorFx.HideDeathEffect(hero.dieVfx);
        if (clipBefore >= 0) ActorFx.Clip(clipBefore);
        hero._chaDie();
        Looks.Hero(hero.SceneObject, look);
        if (clipAfter >= 0) ActorFx.Clip(clipAfter);
        GameState.GameOver();
    }

    protected static void KillGirl(GirlManager girl, Material? look, int clip)
    {
        ActorFx.HideDeathEffect(girl.dieVfx);
        ActorFx.Clip(clip);
        girl._girlDie();
        Looks.Girl(girl.SceneObject, look);
        GameState.GameOver();
    }

    /// <summary>A living sniper dies; the look is put on it dead or alive.</summary>
    protected static void HitSniper(SceneObject obj, Material? look, int clip)
    {
        var sniper = obj.GetComponent<SniperManager>();
        if (sniper != null && !sniper.isSniperDead)
        {
            ActorFx.HideDeathEffect(sniper.dieVfx);
            ActorFx.Clip(clip);
            sniper._SniperDie();
        }
        Looks.Sniper(obj, look);
    }

    protected static void HitZombie(SceneObject obj, Material? look, int clip)
    {
        var zomb = obj.GetComponent<ZombManager>();
        if (zomb == null || zomb.isZbDead) return;
        ActorFx.Clip(clip);
        zomb._ZbDie();
        Looks.Whole(obj, look);
    }

    protected static void HitDoor(SceneObject door, Material? look, int clip)
    {
        ActorFx.LoseUnlessDecided();
        ActorFx.Clip(clip);
        Looks.Whole(door, look);
    }
}
