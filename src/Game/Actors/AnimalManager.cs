using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>An animal of a food chain (tag "ANIMAL"): class 0 is prey, higher classes eat lower ones
/// and attack characters; two of one class kill each other. Animation bools "IsRun", "IsAtk",
/// "IsDeath", "IsDieB". Main thread.</summary>
public class AnimalManager : Behaviour
{
    /// <summary>Place in the food chain: 0 prey, above 0 predators, above 4 fall by facing.</summary>
    public int anmClass;
    [RuntimeOnly] public Animator? _anmAnimator;
    public ParticleEffect? dieVfx;
    public float checkOffsetY = 0.2f;
    public float checkOffsetX;
    [RuntimeOnly] public bool _isAnimalDead;
    [RuntimeOnly] public float _dieTimer;
    /// <summary>Running also moves the body forward by code.</summary>
    public bool isTranslate;
    [RuntimeOnly] public bool _isTranslate;
    [RuntimeOnly] public bool _colOnce;

    public bool isAnimalDead => _isAnimalDead;

    protected override void Awake()
    {
        _anmAnimator = GetComponent<Animator>();
        GameManager.Instance.setLayerAlive(SceneObject);
    }

    void SetBool(string name, bool value)
    {
        if (_anmAnimator != null) _anmAnimator.SetBool(name, value);
    }

    void RootMotion()
    {
        if (_anmAnimator != null) _anmAnimator.applyRootMotion = true;
    }

    /// <summary>The class's cry, for death or attack.</summary>
    void ClassSound(bool attack)
    {
        if (!CompareTag("ANIMAL")) return;
        var clip = anmClass switch
        {
            5 => attack ? 29 : 28,
            3 => 26,
            2 => 33,
            0 => 34,
            _ => -1,
        };
        if (clip >= 0) ActorFx.Clip(clip);
    }

    public void _anmStopAllMotion()
    {
        _isTranslate = false;
        SetBool("IsDeath", false);
        SetBool("IsRun", false);
        SetBool("IsAtk", false);
    }

    public void _anmRun()
    {
        _anmStopAllMotion();
        RootMotion();
        SetBool("IsRun", true);
        if (isTranslate) _isTranslate = true;
    }

    public void _anmAtk()
    {
        RootMotion();
        _anmStopAllMotion();
        SetBool("IsAtk", true);
        ClassSound(attack: true);
        Timers.Register(1f, () => SetBool("IsAtk", false), owner: this);
    }

    public void _anmDie()
    {
        GameManager.Instance.setLayerDeath(SceneObject);
        _isAnimalDead = true;
        ClassSound(attack: false);
        _anmStopAllMotion();
        // The backward sensor belongs to the level tools; it is found by name to keep the folders apart.
        foreach (var b in GetComponents<Behaviour>())
            if (b.GetType().Name == "InverseCheck") b.enabled = false;
        if (anmClass > 4 && ActorFx.SignedYaw(Transform.EulerAngles.Y) >= 0) SetBool("IsDieB", true);
        else SetBool("IsDeath", true);
        ActorFx.PlayDeathEffect(dieVfx);
    }

    protected override void Update()
    {
        if (!_isAnimalDead) return;
        _dieTimer += Time.DeltaTime;
        if (_dieTimer < 3f) return;
        _dieTimer = 0;
        if (SceneObject.ActiveSelf) SceneObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (_isTranslate) Transform.Position += Transform.Forward * 3f * Time.DeltaTime;
    }

    /// <summary>Looks ahead once and runs at prey, a weaker animal or any character in its line.</summary>
    public void _anmCheck()
    {
        if (_isAnimalDead || anmClass <= 0) return;
        var origin = Transform.Position + new Vector3(checkOffsetX, checkOffsetY, 0);
        if (!Physics.Raycast(origin, Transform.Forward, out var hit, 20f)) return;
        var obj = hit.SceneObject;
        var prey = obj.Tag switch
        {
            "ANIMAL" => ActorFx.IsWeakerAnimal(obj, anmClass),
            "CHARA" or "GIRL" or "CAT" or "ZOMB" or "SNIPER" => true,
            _ => false,
        };
        if (prey) _anmRun();
    }

    void AttackEffect(SceneObject at)
    {
        if (anmClass != 0) ActorFx.Effect(1, at.Transform.Position);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isAnimalDead) return;
        var obj = other.SceneObject;
        switch (obj.Tag)
        {
            case "ANIMAL":
                AttackEffect(obj);
                var rival = obj.GetComponent<AnimalManager>();
                if (rival != null && rival.anmClass < anmClass) _anmAtk();
                else _anmDie();
                break;
            case "CHARA":
            case "GIRL":
            case "CAT":
                if (anmClass == 0) break;
                AttackEffect(obj);
                if (anmClass > 0) _anmAtk();
                break;
            case "ZOMB":
                if (anmClass == 0) { _anmDie(); break; }
                AttackEffect(obj);
                _anmAtk();
                break;
            case "SNIPER":
                AttackEffect(obj);
                _anmAtk();
                break;
            case "DOOR":
                AttackEffect(obj);
                BreakDoor(obj);
                ActorFx.LoseUnlessDecided();
                break;
            case "WALL":
                _anmStopAllMotion();
                break;
            case "SKIN":
                AttackEffect(obj);
                _anmStopAllMotion();
                ActorFx.LoseUnlessDecided();
                break;
        }
    }

    /// <summary>Hides the door and puts the game manager's broken door in its place.</summary>
    public static void BreakDoor(SceneObject door)
    {
        door.SetActive(false);
        var template = GameManager.Instance.breakDoor;
        if (template == null)
        {
            Log.Warn("breakDoor template is not set on the game manager; the door just vanishes");
            return;
        }
        var broken = Instantiate(template.SceneObject, door.Transform.Parent);
        broken.Transform.Position = door.Transform.Position;
        broken.SetActive(true);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_isAnimalDead) return;
        var obj = collision.SceneObject;
        if (obj.CompareTag("WALL")) _anmStopAllMotion();
        else if (obj.CompareTag("SKIN"))
        {
            _anmStopAllMotion();
            ActorFx.LoseUnlessDecided();
        }
        if (_colOnce) return;
        // The floor touches every animal first: only a collision that makes it attack uses up the one outcome.
        var attacks = obj.Tag switch
        {
            "ANIMAL" => ActorFx.IsWeakerAnimal(obj, anmClass),
            "CHARA" or "GIRL" or "CAT" => anmClass > 0,
            _ => false,
        };
        if (!attacks) return;
        _colOnce = true;
        _anmAtk();
    }
}
