/*
 * Turns a raycast into a single shot. Update paces _FireCheck, which casts a ray along the
 * emitter's up axis, chooses by the tag of the object hit, and calls _EmitFire to light the flame
 * and schedule the hiding. Firing sets _isHide, which stops later looks, so the effects on the
 * target run once. A subclass changes sound and hiding through IsBat and by overriding _EmitFire;
 * the override must call the base version, which sets _isHide.
 */
using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.Mechanisms;

namespace Pinworks.Game.Actors;

/// <summary>A fire emitter: looks along its own up axis and, when something that burns stands in
/// its line, fires one flame at it (scaled by the target's <see cref="FireDistance"/>) and goes out.
/// The flame is the particle effect of its child "EmitFire"; a pilot flame burns until it fires.
/// Main thread.</summary>
public class EmitFire : Behaviour
{
    /// <summary>
    /// Used for a target without a FireDistance, and equal to that component's starting value, so
    /// adding one unchanged gives the same flame. It sets the flame's size, not how far the emitter
    /// sees, which is the ray's 20 units.
    /// </summary>
    public const float DefaultFlameScale = 6.67f;

    [RuntimeOnly] public ParticleEffect? _fireVfx;
    /// <summary>
    /// Start of the ray relative to the emitter, added in world axes, so it does not turn with the
    /// emitter.
    /// </summary>
    public float offsetX = 0.2f;
    public float offsetY;
    /// <summary>Seconds from firing to hiding the emitter.</summary>
    public float hideDelay = 2f;
    /// <summary>Seconds between looks.</summary>
    public float checkFrq = 0.1f;
    [RuntimeOnly] public float _checkTimer;
    /// <summary>Has fired.</summary>
    [RuntimeOnly] public bool _isHide;
    /// <summary>
    /// Stays null when the emitter already has a "smallfire" child or the level manager has no
    /// template.
    /// </summary>
    [RuntimeOnly] public SceneObject? _smallFire;

    /// <summary>The bat variant sounds and hides differently.</summary>
    protected virtual bool IsBat => false;

    protected override void Awake()
    {
        var flame = Transform.Find("EmitFire");
        _fireVfx = flame != null ? flame.SceneObject.GetComponent<ParticleEffect>() : null;
        if (Transform.Find("smallfire") != null) return;
        var template = LevelManager.Instance.smallFire;
        if (template == null) return;
        _smallFire = Instantiate(template, Transform);
        _smallFire.Transform.LocalPosition = new Vector3(-0.07f, 0.14f, 0);
        _smallFire.SetActive(true);
    }

    protected override void Update()
    {
        _checkTimer += Time.DeltaTime;
        if (_checkTimer < checkFrq) return;
        // Resetting to zero drops the overshoot: with frames of 0.04 s and checkFrq 0.1 the timer
        // goes 0.04, 0.08, 0.12, so a look comes every third frame.
        _checkTimer = 0;
        _FireCheck();
    }

    public void _FireCheck()
    {
        if (!GameState.IsStateStart || _isHide) return;
        var origin = Transform.Position + new Vector3(offsetX, offsetY, 0);
        // Only the object this ray reports is judged. One with a tag not listed below, or without
        // the expected manager, leaves the emitter armed for the next look.
        if (!Physics.Raycast(origin, Transform.Up, out var hit, 20f)) return;
        var obj = hit.SceneObject;
        var dist = obj.GetComponent<FireDistance>();
        var scl = dist != null ? dist.fireDis : DefaultFlameScale;
        // The emitter plays the clip before its flame; the bat after it (its flame plays one too).
        void Clip(bool when = true) { if (when) ActorFx.Clip(7); }
        void Fire(bool clipAfter = true) { _EmitFire(scl); if (IsBat && clipAfter) ActorFx.Clip(7); }

        switch (obj.Tag)
        {
            case "ANIMAL":
                var animal = obj.GetComponent<AnimalManager>();
                if (animal == null) return;
                if (!IsBat) Clip();
                // Returning before Fire leaves _isHide false, so a dead animal does not use up the
                // shot.
                if (animal.isAnimalDead) return;
                Fire();
                animal._anmDie();
                ActorFx.HideDeathEffect(animal.dieVfx);
                Looks.Whole(obj, ActorFx.BurnMat);
                break;
            case "SNIPER":
                var sniper = obj.GetComponent<SniperManager>();
                if (sniper == null) return;
                Clip(!IsBat);
                Fire();
                ActorFx.HideDeathEffect(sniper.dieVfx);
                sniper._SniperDie();
                Looks.Sniper(obj, ActorFx.BurnMat);
                break;
            case "BAIT":
                var balloon = obj.GetComponent<BalonManager>();
                if (balloon == null) return;
                Clip(!IsBat);
                Fire();
                balloon.balonBlast();
                break;
            case "SPID":
                Clip(!IsBat && dist != null);
                Fire();
                if (!IsBat) ActorFx.Clip(33);
                // The parent is hidden rather than the object hit, so whatever else hangs under
                // that parent goes too.
                var legOf = obj.Transform.Parent;
                if (legOf != null) legOf.SceneObject.SetActive(false);
                break;
            case "CHARA":
                var hero = obj.GetComponent<CharaManager>();
                if (hero == null) return;
                Clip(!IsBat);
                Fire();
                ActorFx.HideDeathEffect(hero.dieVfx);
                hero._chaDie();
                GameState.GameOver();
                Looks.Hero(obj, ActorFx.BurnMat);
                break;
            case "CAT":
                var cat = obj.GetComponent<CatManager>();
                if (cat == null) return;
                Clip(!IsBat);
                Fire();
                ActorFx.HideDeathEffect(cat.dieVfx);
                cat._CatDie();
                Looks.Cat(obj, ActorFx.BurnMat);
                GameState.GameOver();
                break;
            case "ZOMB":
                var zomb = obj.GetComponent<ZombManager>();
                if (zomb == null) return;
                Clip(!IsBat);
                Fire();
                zomb._ZbDie();
                Looks.Whole(obj, ActorFx.BurnMat);
                break;
            case "OIL":
                Clip(!IsBat && dist != null);
                Fire();
                obj.SetActive(false);
                break;
        }
    }

    /// <summary>Fires the flame once at scale <paramref name="scl"/>.</summary>
    public virtual void _EmitFire(float scl)
    {
        // _FireCheck reads this, so looks made during the hideDelay seconds before the object is
        // hidden cannot fire again.
        _isHide = true;
        if (_fireVfx != null)
        {
            _fireVfx.Transform.LocalScale = new Vector3(scl);
            _fireVfx.SceneObject.SetActive(true);
            _fireVfx.Play();
        }
        // The flame is a child of this object, so hiding the object at once would cut the flame
        // off.
        Timers.Register(hideDelay, () => SceneObject.SetActive(false), owner: this);
        if (_smallFire != null) _smallFire.SetActive(false);
        // The bat stays visible and solid until it is hidden; a plain emitter loses its collider
        // and mesh now, while its flame still plays.
        if (IsBat) return;
        var col = GetComponent<Collider>();
        if (col != null) col.enabled = false;
        var r = GetComponent<MeshRenderer>();
        if (r != null) r.enabled = false;
    }
}
