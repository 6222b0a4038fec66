using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Mechanisms;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Enemies;

/// <summary>An arrow: <see cref="_Check"/> looks along its point (the negative right axis) and
/// shoots at a living animal, the hero, a living zombie or a balloon bait; flying, it sticks in
/// the first body it hits and kills it. An arrow hits once: one that touches a dead animal first is
/// spent. Clip 20 on the shot. Main thread.</summary>
public class ArrowManager : Behaviour
{
    public const float LookLength = 20f;

    public float speed = 5f;
    /// <summary>Flying.</summary>
    [RuntimeOnly] public bool _isShoot;
    /// <summary>Has hit.</summary>
    [RuntimeOnly] public bool _isShootOnce;
    /// <summary>Where the arrow sticks on a hero without an <see cref="ArrowBind"/>.</summary>
    public Transform? chaBindTsf;
    /// <summary>Where the arrow sticks on an animal without an <see cref="ArrowBind"/>.</summary>
    public Transform? anmBindTsf;

    protected override void Awake() => GameManager.Instance.setLayerAlive(SceneObject);

    public void shoot(bool isShoot)
    {
        if (isShoot) ActorFx.Clip(20);
        _isShoot = isShoot;
    }

    /// <summary>Looks once along the point and shoots when a target is in line.</summary>
    public void _Check()
    {
        if (!Physics.Raycast(Transform.Position, -Transform.Right, out var hit, LookLength)) return;
        var obj = hit.SceneObject;
        var target = obj.Tag switch
        {
            "ANIMAL" => ActorFx.IsLiveAnimal(obj),
            "CHARA" => true,
            "ZOMB" => ActorFx.IsLiveZombie(obj),
            "BAIT" => obj.GetComponent<BalonManager>() != null,
            _ => false,
        };
        if (target) shoot(true);
    }

    protected override void Update()
    {
        if (_isShoot) Transform.Position += -Transform.Right * speed * Time.DeltaTime;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        if (obj.Tag is not ("ANIMAL" or "CHARA" or "ZOMB" or "SNIPER" or "BAIT")) return;
        // A hit is taken once, even one that is then ignored.
        if (_isShootOnce) return;
        _isShootOnce = true;
        switch (obj.Tag)
        {
            case "ANIMAL":
                if (!ActorFx.IsLiveAnimal(obj)) return;
                _isShoot = false;
                EnemyFx.Stick(SceneObject, EnemyFx.BindOf(obj) ?? anmBindTsf);
                obj.GetComponent<AnimalManager>()!._anmDie();
                break;
            case "CHARA":
                _isShoot = false;
                EnemyFx.Stick(SceneObject, EnemyFx.BindOf(obj) ?? chaBindTsf);
                EnemyFx.KillHero(obj);
                break;
            case "ZOMB":
                if (!ActorFx.IsLiveZombie(obj)) return;
                _isShoot = false;
                EnemyFx.Stick(SceneObject, EnemyFx.BindOf(obj));
                obj.GetComponent<ZombManager>()!._ZbDie();
                break;
            case "SNIPER":
                _isShoot = false;
                EnemyFx.Stick(SceneObject, EnemyFx.BindOf(obj));
                EnemyFx.KillSniper(obj);
                break;
            case "BAIT":
                _isShoot = false;
                SceneObject.SetActive(false);
                var balloon = obj.GetComponent<BalonManager>();
                if (balloon != null) balloon.balonBlast();
                break;
        }
    }
}

/// <summary>On a body that arrows and darts hit: the part they stick to.</summary>
public class ArrowBind : Behaviour
{
    public Transform? bindTsf;
}

/// <summary>A shield the hero picks up: touched by the hero it is worn on the hero's arm; the first
/// arrow that reaches it is caught, and arrow and shield are gone. Main thread.</summary>
public class Shield : Behaviour
{
    public static readonly Vector3 WornPosition = new(0.02f, 0.59f, 0.37f);
    public static readonly Vector3 WornEuler = new(-90, 180, -90);

    protected override void Awake() => GameManager.Instance.setLayerAlive(SceneObject);

    protected override void OnCollisionEnter(Collision collision) => OnTriggerEnter(collision.Collider);

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        if (obj.CompareTag("CHARA"))
        {
            var rig = GetComponent<Rigidbody>();
            if (rig != null) rig.isKinematic = true;
            Transform.SetParent(obj.Transform, false);
            Transform.LocalPosition = WornPosition;
            Transform.LocalEulerAngles = WornEuler;
        }
        if (obj.GetComponent<ArrowManager>() != null)
        {
            obj.SetActive(false);
            SceneObject.SetActive(false);
        }
    }
}
