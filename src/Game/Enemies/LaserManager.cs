using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Mechanisms;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Enemies;

/// <summary>A laser emitter drifting along <see cref="moveDir"/>: every frame it looks along its
/// forward axis, and a character, animal, enemy or bait in the beam's line dies in a flash of the
/// beam. Anything entering its trigger volume sends it back the other way. Clip 31. Main thread.</summary>
public class LaserManager : Behaviour
{
    public const float BeamLength = 20f;
    public const int BeamClip = 31;

    /// <summary>Drift direction (world).</summary>
    public Vector3 moveDir = Vector3.UnitY;
    public float moveSpd = 0.5f;
    /// <summary>Drifting.</summary>
    public bool isMoveStart = true;
    /// <summary>The beam.</summary>
    [RuntimeOnly] public LineRenderer? _lr;
    /// <summary>Seconds the beam stays visible.</summary>
    public float dur = 0.5f;
    /// <summary>End of the beam.</summary>
    [RuntimeOnly] public Vector3 _hitPos;
    Pinworks.Engine.Timer? _beamOff;

    protected override void Awake()
    {
        _lr = GetComponent<LineRenderer>() ?? GetComponentInChildren<LineRenderer>();
        GameManager.Instance.setLayerAlive(SceneObject);
    }

    protected override void Update()
    {
        if (isMoveStart) Transform.Position += moveDir * moveSpd * Time.DeltaTime;
        if (!Physics.Raycast(Transform.Position, Transform.Forward, out var hit, BeamLength)) return;
        var obj = hit.SceneObject;
        if (obj.Tag is not ("ANIMAL" or "CHARA" or "SNIPER" or "ZOMB" or "BAIT")) return;
        ActorFx.Clip(BeamClip);
        isMoveStart = false;
        _hitPos = hit.Point;
        switch (obj.Tag)
        {
            case "ANIMAL": EnemyFx.KillAnimal(obj); break;
            case "CHARA": EnemyFx.KillHero(obj); break;
            case "SNIPER": EnemyFx.KillSniper(obj); break;
            case "ZOMB": EnemyFx.KillZombie(obj); break;
            case "BAIT":
                var balloon = obj.GetComponent<BalonManager>();
                if (balloon != null) balloon.balonBlast();
                break;
        }
        _LaserShoot();
    }

    /// <summary>Shows the beam from the emitter to the last hit for <see cref="dur"/> seconds.</summary>
    public void _LaserShoot()
    {
        if (_lr == null) return;
        _lr.enabled = true;
        _lr.useWorldSpace = true;
        _lr.SetPosition(0, Transform.Position);
        _lr.SetPosition(1, _hitPos);
        Timers.Cancel(_beamOff);
        _beamOff = Timers.Register(dur, () => { if (_lr != null) _lr.enabled = false; }, owner: this);
    }

    protected override void OnTriggerEnter(Collider other) => moveDir = -moveDir;
}

/// <summary>A cannon: <see cref="fireProjectile"/> shoots a copy of its projectile from the muzzle
/// along the muzzle's down axis. Clip 3. Main thread.</summary>
public class LaserCannon : Behaviour
{
    public SceneObject? projectile;
    /// <summary>The muzzle.</summary>
    public Transform? spawnTsf;
    /// <summary>Push given to the shot.</summary>
    public float speed = 500f;

    public void fireProjectile()
    {
        if (projectile == null || spawnTsf == null)
        {
            Log.Warn($"cannon \"{Transform.HierarchyPath}\" needs a projectile and a muzzle");
            return;
        }
        ActorFx.Clip(3);
        var shot = Instantiate(projectile, spawnTsf.Position, Quaternion.Identity, Transform.Parent);
        shot.SetActive(true);
        var rig = shot.GetComponent<Rigidbody>();
        if (rig != null) rig.AddForce(-(spawnTsf.Up * speed));
    }
}
