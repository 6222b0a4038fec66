using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>The captive girl (tag "GIRL"), tied with ropes under a "Help" sign: the goal of girl
/// levels, warmed by a full stove, killed by animals, zombies, snipers, weapons and hazards.
/// Children: 0 "Ropes" (rope pieces that drop when freed), 1 the dress (warm look), 2 "Help",
/// 3 the body (burn look). Animation bools "IsWin", "IsDie". Main thread.</summary>
public class GirlManager : Behaviour
{
    [RuntimeOnly] public Rigidbody? _rig;
    [RuntimeOnly] public Animator? _girlAnimator;
    [RuntimeOnly] public Transform? _ropes;
    [RuntimeOnly] public Transform? _help;
    [RuntimeOnly] public bool _isGirlDead;
    [RuntimeOnly] public bool _isTrgOnce;
    public ParticleEffect? dieVfx;
    /// <summary>The warm look the dress takes when the stove is lit.</summary>
    public List<Material> materials = new();

    protected override void Awake()
    {
        _rig = GetComponent<Rigidbody>();
        _girlAnimator = GetComponent<Animator>();
        _ropes = Transform.Find("Ropes");
        _help = Transform.Find("Help");
        GameManager.Instance.setLayerAlive(SceneObject);
    }

    protected override void Start()
    {
        if (_help == null || _help.ChildCount == 0) return;
        var label = _help.GetChild(0).SceneObject.GetComponent<TextLabel3D>();
        if (label == null) return;
        var text = HelpText(Data.CurrentLanguage);
        if (text != null) label.text = text;
    }

    /// <summary>The call for help in a language, or null to keep the authored text.</summary>
    public static string? HelpText(Data.Language language) => language switch
    {
        Data.Language.Korean => "<size=60>도와주세요!</size>",
        Data.Language.Viet => "CỨU！",
        Data.Language.Thai => "ช่วยด้วย",
        Data.Language.Span => "¡AYUDA!",
        Data.Language.Putao => "Socorro!",
        Data.Language.Japan => "助けて！",
        Data.Language.French => "<size=45>AU SECOURS!</size>",
        Data.Language.Russian => "ПОМОГИТЕ!",
        _ => null,
    };

    void SetBool(string name, bool value)
    {
        if (_girlAnimator != null) _girlAnimator.SetBool(name, value);
    }

    public void hideHelp()
    {
        if (_help == null) return;
        var help = _help;
        var anim = help.SceneObject.GetComponent<TweenAnimation>();
        if (anim != null) anim.DOPause();
        help.DOScale(0f, 0.1f).OnComplete(() => help.SceneObject.SetActive(false));
    }

    public void ropeFall()
    {
        hideHelp();
        if (_ropes == null) return;
        foreach (var rope in _ropes.Children)
        {
            var col = rope.SceneObject.GetComponent<Collider>();
            if (col != null) col.enabled = true;
            var rb = rope.SceneObject.GetComponent<Rigidbody>();
            if (rb != null) rb.isKinematic = false;
        }
    }

    public void _girlWin() => SetBool("IsWin", true);

    public void _girlWarm()
    {
        hideHelp();
        var dress = ActorFx.ChildAt(Transform, 1);
        if (dress != null && materials.Count > 0)
        {
            var r = dress.SceneObject.GetComponent<MeshRenderer>();
            if (r != null) r.materials = materials.ToArray();
        }
        SetBool("IsWin", true);
    }

    public void _girlDie()
    {
        ropeFall();
        GameState.GamePause();
        GameManager.Instance.setLayerDeath(SceneObject);
        Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        ActorFx.PlayDeathEffect(dieVfx);
        _isGirlDead = true;
        SetBool("IsDie", true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!GameState.IsStateStart || _isGirlDead) return;
        var obj = other.SceneObject;
        var deadly = obj.Tag switch
        {
            // The girl ignores the food chain: any living animal kills her.
            "ANIMAL" => ActorFx.IsLiveAnimal(obj),
            "ZOMB" => ActorFx.IsLiveZombie(obj),
            _ => false,
        };
        if (!deadly || _isTrgOnce) return;
        _isTrgOnce = true;
        _girlDie();
        GameState.GameOver();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // A girl already saved (or a level already lost) is not killed again by a late arrival.
        if (_isGirlDead || ActorFx.OutcomeDecided) return;
        var obj = collision.SceneObject;
        var deadly = obj.Tag switch
        {
            "ANIMAL" => ActorFx.IsLiveAnimal(obj),
            "SNIPER" => ActorFx.IsLiveSniper(obj),
            "WEAPON" => true,
            _ => false,
        };
        if (!deadly) return;
        _girlDie();
        GameState.GameOver();
    }
}
