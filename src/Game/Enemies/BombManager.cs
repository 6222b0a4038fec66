using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Enemies;

/// <summary>A fuse bomb: whatever it touches of the table below blows it up, once, and is destroyed
/// with it — a character, an animal, an enemy, a blade, a spider, the exit door (which loses the
/// level), a cage or an electric piece. A gem touching it in play swells it for half a second before
/// it blows up the gems and loses the level. Its fuse burns (a copy of the game manager's
/// <c>bombfire</c>) until then; the body is the child "Object001". Main thread.</summary>
public class BombManager : Behaviour
{
    public static readonly Vector3 FusePosition = new(0, 0.7999f, -0.1454f);
    public const float GemDelay = 0.5f;

    /// <summary>The explosion.</summary>
    public ParticleEffect? bombEft;
    /// <summary>The burning fuse.</summary>
    [RuntimeOnly] public ParticleEffect? _bf;
    /// <summary>Exploded.</summary>
    [RuntimeOnly] public bool _isBombOnce;
    [RuntimeOnly] public bool _isDelayBomb;
    [RuntimeOnly] public float _timer;
    /// <summary>The gem group a delayed explosion destroys.</summary>
    [RuntimeOnly] public SceneObject? _gems;

    protected override void Start()
    {
        GameManager.Instance.setLayerAlive(SceneObject);
        var fire = GameManager.Instance.bombfire;
        if (fire == null)
        {
            Log.Warn("bombfire template is not set on the game manager; the bomb has no burning fuse");
            return;
        }
        _bf = Instantiate(fire, Transform);
        _bf.Transform.LocalPosition = FusePosition;
        _bf.SceneObject.SetActive(true);
    }

    protected override void OnCollisionEnter(Collision collision) => OnTriggerEnter(collision.Collider);

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        switch (obj.Tag)
        {
            case "ANIMAL" or "ZOMB" or "CHARA" or "CAT" or "SNIPER" or "WEAPON" or "SPID" or "DOOR" or "CAGE" or "ELEC":
                EnemyFx.BlastShake();
                if (_isBombOnce) return;
                Touch(obj);
                break;
            case "GEM":
                EnemyFx.BlastShake();
                if (_isBombOnce || _isDelayBomb || !GameState.IsStateStart) return;
                var parent = obj.Transform.Parent;
                _gems = parent != null ? parent.SceneObject : obj;
                _isDelayBomb = true;
                break;
        }
    }

    void Touch(SceneObject obj)
    {
        switch (obj.Tag)
        {
            case "ANIMAL":
                Explode();
                EnemyFx.KillAnimal(obj);
                break;
            case "ZOMB":
                Explode();
                EnemyFx.KillZombie(obj);
                break;
            case "CHARA":
                Explode();
                EnemyFx.KillHero(obj);
                break;
            case "CAT":
                if (!GameState.IsStateStart) return;
                Explode();
                EnemyFx.KillCat(obj);
                break;
            case "SNIPER":
                Explode();
                EnemyFx.KillSniper(obj);
                break;
            case "WEAPON":
                Explode();
                EnemyFx.HideWeapon(obj);
                break;
            case "SPID":
                Explode();
                EnemyFx.HideSpider(obj);
                break;
            case "DOOR":
                Explode();
                EnemyFx.BreakDoor(obj);
                ActorFx.LoseUnlessDecided();
                break;
            case "CAGE":
            case "ELEC":
                Explode();
                obj.SetActive(false);
                break;
        }
    }

    protected override void Update()
    {
        if (!_isDelayBomb || _isBombOnce) return;
        var dt = Time.DeltaTime;
        _timer += dt;
        Transform.LocalScale += new Vector3(dt);
        if (_timer < GemDelay) return;
        _timer = 0;
        _isBombOnce = true;
        EnemyFx.PlayAll(bombEft);
        if (_gems != null) _gems.SetActive(false);
        ActorFx.LoseUnlessDecided();
        Spent();
    }

    /// <summary>The common step of every explosion.</summary>
    void Explode()
    {
        _isBombOnce = true;
        EnemyFx.PlayAll(bombEft);
        Spent();
    }

    void Spent()
    {
        if (_bf != null) _bf.SceneObject.SetActive(false);
        GameManager.Instance.setLayerDeath(SceneObject);
        var body = Transform.Find("Object001");
        if (body != null) body.SceneObject.SetActive(false);
        var col = GetComponent<Collider>();
        if (col != null) col.enabled = false;
        var rig = GetComponent<Rigidbody>();
        if (rig != null) rig.isKinematic = true;
    }
}
