using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Controls.LevelTools;

/// <summary>A one-shot projectile that can be fired again: once fired it flies along
/// <see cref="dir"/>; the first actor it meets dies and the projectile is back at its start, ready.
/// The hero, the girl and the cat are spared once the level is won or lost. Main thread.</summary>
/// <remarks>It flies at most <see cref="MaxFlightSeconds"/> before it is put back: a shot that
/// misses does not fly on for good.</remarks>
public class ShootCtrl : Behaviour
{
    const int ShotClip = 25;
    const int ShotEffect = 0;
    /// <summary>Longest flight before a shot that met nothing is put back at its start.</summary>
    public const float MaxFlightSeconds = 10f;

    public float speed;
    public Vector3 dir;
    public bool isMove;
    [RuntimeOnly] public bool _isTriggerOnce;
    /// <summary>Kept for the level files that set them; not used.</summary>
    public bool isEft;
    public ParticleEffect? eft;
    public Transform? eftPos;
    public EventList shootEvent = new();
    [RuntimeOnly] public Vector3 _initPos;

    float _flight;

    protected override void Start()
    {
        _initPos = Transform.LocalPosition;
        GameManager.Instance.setLayerAlive(SceneObject);
    }

    protected override void Update()
    {
        if (!isMove) return;
        Transform.Position += dir * speed * Time.DeltaTime;
        _flight += Time.DeltaTime;
        if (_flight >= MaxFlightSeconds) resetBlt();
    }

    /// <summary>Fires the projectile (true) or holds it where it is (false).</summary>
    public void changeMoveState(bool ismove)
    {
        isMove = ismove;
        _flight = 0;
        ActorFx.Clip(ShotClip);
        ActorFx.Effect(ShotEffect, Transform.Position);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        switch (obj.Tag)
        {
            case "ANIMAL":
                HideTrail();
                if (!Hit()) return;
                resetBlt();
                var animal = obj.GetComponent<AnimalManager>();
                if (animal != null) animal._anmDie();
                break;
            case "CHARA":
                HideTrail();
                if (!Hit()) return;
                if (SparedByOutcome()) return;
                var hero = obj.GetComponent<CharaManager>();
                if (hero != null) hero._chaDie();
                ActorFx.LoseUnlessDecided();
                resetBlt();
                break;
            case "GIRL":
                if (!Hit()) return;
                if (SparedByOutcome()) return;
                var girl = obj.GetComponent<GirlManager>();
                if (girl != null) girl._girlDie();
                ActorFx.LoseUnlessDecided();
                resetBlt();
                break;
            case "SNIPER":
                if (!Hit()) return;
                var sniper = obj.GetComponent<SniperManager>();
                if (sniper != null) sniper._SniperDie();
                resetBlt();
                break;
            case "ZOMB":
                if (!Hit()) return;
                var zombie = obj.GetComponent<ZombManager>();
                if (zombie != null) zombie._ZbDie();
                resetBlt();
                break;
            case "CAT":
                if (!Hit()) return;
                if (SparedByOutcome()) return;
                var cat = obj.GetComponent<CatManager>();
                if (cat != null) cat._CatDie();
                ActorFx.LoseUnlessDecided();
                resetBlt();
                break;
        }
    }

    /// <summary>The first hit of a flight: marks it and switches the collider off. False when the
    /// flight has already hit something.</summary>
    bool Hit()
    {
        if (_isTriggerOnce) return false;
        _isTriggerOnce = true;
        SetCollider(false);
        return true;
    }

    /// <summary>A shot reaching the hero, the girl or the cat of a level already won or lost kills
    /// nobody: it is put back and the outcome stands.</summary>
    bool SparedByOutcome()
    {
        if (!ActorFx.OutcomeDecided) return false;
        resetBlt();
        return true;
    }

    /// <summary>Puts the projectile back at its start, shown, collider on, ready to fire again.</summary>
    public void resetBlt()
    {
        SceneObject.SetActive(true);
        isMove = false;
        _isTriggerOnce = false;
        _flight = 0;
        SetCollider(true);
        Transform.LocalPosition = _initPos;
    }

    void SetCollider(bool on)
    {
        var c = GetComponent<Collider>();
        if (c != null) c.enabled = on;
    }

    void HideTrail()
    {
        var trail = GetComponent<LineRenderer>();
        if (trail != null) trail.enabled = false;
    }
}
