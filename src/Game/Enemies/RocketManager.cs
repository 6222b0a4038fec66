using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Enemies;

/// <summary>A rocket on its stand: during play it looks along its forward axis every
/// <see cref="checkFrq"/> seconds and launches at the first character, enemy, animal or bait in
/// line; flying, it explodes on the first body it reaches and kills it. Main thread.</summary>
public class RocketManager : Behaviour
{
    public const float LookLength = 20f;

    /// <summary>Look ray origin offset.</summary>
    public float offsetX;
    public float offsetY;
    /// <summary>Seconds between looks.</summary>
    public float checkFrq = 0.1f;
    /// <summary>Looking.</summary>
    public bool isStartCheck = true;
    /// <summary>Starts high so the first look happens at once.</summary>
    [RuntimeOnly] public float _checkTimer = 10f;
    /// <summary>Flying.</summary>
    [RuntimeOnly] public bool _isLaunch;
    public float speed = 10f;
    /// <summary>The explosion, shown at the child "explode" when the rocket blows up.</summary>
    public SceneObject? explodeVFX;
    [RuntimeOnly] public bool _isExploded;

    protected override void Update()
    {
        if (!GameState.IsStateStart || !isStartCheck) return;
        _checkTimer += Time.DeltaTime;
        if (_checkTimer < checkFrq) return;
        _checkTimer = 0;
        var origin = Transform.Position + new Vector3(offsetX, offsetY, 0);
        if (!Physics.Raycast(origin, Transform.Forward, out var hit, LookLength)) return;
        if (hit.SceneObject.Tag is "CHARA" or "SNIPER" or "GIRL" or "BAIT" or "CAT" or "ZOMB" or "ANIMAL") rocketLaunch();
    }

    public void rocketLaunch()
    {
        _isLaunch = true;
        isStartCheck = false;
    }

    protected override void LateUpdate()
    {
        if (_isLaunch) Transform.Position += Transform.Forward * speed * Time.DeltaTime;
    }

    protected override void OnTriggerEnter(Collider other) => Reach(other.SceneObject);

    protected override void OnCollisionEnter(Collision collision) => Reach(collision.SceneObject);

    void Reach(SceneObject obj)
    {
        if (_isExploded) return;
        switch (obj.Tag)
        {
            case "ANIMAL":
                Explode();
                EnemyFx.KillAnimal(obj);
                break;
            case "CHARA":
                Explode();
                EnemyFx.KillHero(obj);
                break;
            case "ZOMB":
                Explode();
                EnemyFx.KillZombie(obj);
                break;
            case "SNIPER":
                Explode();
                EnemyFx.KillSniper(obj);
                break;
        }
    }

    void Explode()
    {
        _isExploded = true;
        if (explodeVFX != null)
        {
            var at = Transform.Find("explode");
            // The explosion stays where the rocket blew up once the rocket is hidden.
            explodeVFX.Transform.SetParent(Transform.Parent, false);
            explodeVFX.Transform.Position = at != null ? at.Position : Transform.Position;
            explodeVFX.SetActive(true);
            var fx = explodeVFX.GetComponent<ParticleEffect>();
            if (fx != null && !fx.playOnAwake) fx.Play();
        }
        SceneObject.SetActive(false);
        EnemyFx.BlastShake();
    }
}
