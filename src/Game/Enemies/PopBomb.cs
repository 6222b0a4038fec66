using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Enemies;

/// <summary>A flying bomb that keeps a constant velocity <see cref="vel"/> and blows up, once, on the
/// first animal, spider, hero or blade it meets. Main thread.</summary>
public class PopBomb : Behaviour
{
    [RuntimeOnly] public Rigidbody? _rig;
    /// <summary>The velocity it keeps.</summary>
    public Vector3 vel;
    /// <summary>The explosion, played 0.8 above the bomb.</summary>
    public ParticleEffect? bombVFX;
    [RuntimeOnly] public bool _isExploded;

    protected override void Start()
    {
        GameManager.Instance.setLayerAlive(SceneObject);
        _rig = GetComponent<Rigidbody>();
    }

    protected override void FixedUpdate()
    {
        if (_rig != null) _rig.velocity = vel;
    }

    protected override void OnCollisionEnter(Collision collision) => OnTriggerEnter(collision.Collider);

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isExploded) return;
        var obj = other.SceneObject;
        switch (obj.Tag)
        {
            case "ANIMAL":
                Explode();
                EnemyFx.KillAnimal(obj);
                break;
            case "SPID":
                Explode();
                EnemyFx.HideSpider(obj);
                break;
            case "CHARA":
                Explode();
                EnemyFx.KillHero(obj);
                break;
            case "WEAPON":
                Explode();
                EnemyFx.HideWeapon(obj);
                break;
        }
    }

    void Explode()
    {
        _isExploded = true;
        if (bombVFX != null)
        {
            // The blast stays where the bomb was once the bomb is hidden.
            bombVFX.Transform.SetParent(Transform.Parent, false);
            bombVFX.Transform.Position = Transform.Position + new Vector3(0, 0.8f, 0);
            bombVFX.SceneObject.SetActive(true);
            EnemyFx.PlayAll(bombVFX);
        }
        EnemyFx.BlastShake();
        SceneObject.SetActive(false);
    }
}
