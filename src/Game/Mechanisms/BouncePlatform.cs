using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Mechanisms;

/// <summary>A springboard: the hero, a sniper or a fuse bomb touching it is thrown to
/// <see cref="targetPos"/> in one linear jump (with its <see cref="BounceTartget"/> settings, else
/// power 1 for 1 s), held kinematic in the air; a hero stops walking. A collision counts as a
/// trigger contact. Main thread.</summary>
public class BouncePlatform : Behaviour
{
    const float DefaultPower = 1f;
    const float DefaultDuration = 1f;

    /// <summary>Landing point.</summary>
    public SceneObject? targetPos;

    /// <summary>Bodies in the air from this board (one throw per touch).</summary>
    readonly HashSet<SceneObject> _flying = new();

    protected override void Start() => GameManager.Instance.setLayerAlive(SceneObject);

    protected override void OnTriggerEnter(Collider other) => Launch(MechanismBodies.BodyOf(other));

    protected override void OnCollisionEnter(Collision collision) => Launch(MechanismBodies.BodyOf(collision));

    /// <summary>The fuse bomb is found by its type's name, so this folder does not depend on the enemies'.</summary>
    static bool IsBomb(SceneObject body)
    {
        foreach (var c in body.Components)
            if (c.GetType().Name == "BombManager") return true;
        return false;
    }

    void Launch(SceneObject body)
    {
        if (targetPos == null || _flying.Contains(body)) return;
        var hero = body.CompareTag(Data.TAG_CHA) ? body.GetComponent<CharaManager>() : null;
        if (!body.CompareTag(Data.TAG_CHA) && !body.CompareTag(Data.TAG_SNP) && !IsBomb(body)) return;
        ActorFx.Clip(14);
        if (hero != null) MechanismBodies.StopWalking(hero);
        MechanismBodies.SetKinematic(body, true);
        var anim = GetComponent<TweenAnimation>();
        if (anim != null) anim.DORestart();
        var settings = body.GetComponent<BounceTartget>();
        float power = settings != null ? settings.jumpPower : DefaultPower;
        float duration = settings != null ? settings.dur : DefaultDuration;
        _flying.Add(body);
        BounceTartget.Jump(body, targetPos.Transform.Position, power, duration).OnComplete(() =>
        {
            _flying.Remove(body);
            if (body != null) MechanismBodies.SetKinematic(body, false);
        });
    }
}
