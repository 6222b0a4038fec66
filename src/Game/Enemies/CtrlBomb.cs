using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Enemies;

/// <summary>A plunger bomb: when the hero, an animal or a zombie pushes the plunger, the charge
/// (sibling "Crump") blasts everything within <see cref="dmgRangeRadiu"/> — the hero during play,
/// living animals, zombies and snipers, and blades. The handle (child "d") sinks, the plunger goes,
/// and <see cref="delayHide"/> seconds later the whole bomb is gone and <see cref="finishDo"/> runs.
/// It blasts once. Main thread.</summary>
public class CtrlBomb : Behaviour
{
    [RuntimeOnly] public Transform? _crump;
    [RuntimeOnly] public Transform? _d;
    [RuntimeOnly] public ParticleEffect? _bmEft;
    public float delayHide = 1.5f;
    /// <summary>Blast radius around the charge.</summary>
    public float dmgRangeRadiu = 0.5f;
    /// <summary>Runs when the bomb is done.</summary>
    public EventList finishDo = new();
    /// <summary>Has blasted: a second push does nothing.</summary>
    [RuntimeOnly] public bool _isBlastOnce;

    protected override void Awake()
    {
        GameManager.Instance.setLayerAlive(SceneObject);
        var parent = Transform.Parent;
        _crump = parent != null ? parent.Find("Crump") : null;
        _d = Transform.Find("d");
        var eft = _crump != null ? _crump.Find("BombEft") : null;
        _bmEft = eft != null ? eft.SceneObject.GetComponent<ParticleEffect>() : null;
        if (_crump == null || _d == null) Log.Warn($"plunger bomb \"{Transform.HierarchyPath}\" lacks its sibling \"Crump\" or its handle \"d\"");
    }

    protected override void OnCollisionEnter(Collision collision) => OnTriggerEnter(collision.Collider);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag is not ("CHARA" or "ANIMAL" or "ZOMB")) return;
        if (_isBlastOnce) return;
        _isBlastOnce = true;
        ActorFx.Clip(16);
        Blast();
        EnemyFx.PlayAll(_bmEft);
        ActorFx.Clip(EnemyFx.BlastClip);
        if (_d != null)
        {
            _d.DOLocalMoveZ(1f, 0.2f).OnComplete(() =>
            {
                _d.DOLocalMoveZ(2f, 0.2f).OnComplete(() => SceneObject.SetActive(false));
                Timers.Register(delayHide, () =>
                {
                    var parent = Transform.Parent;
                    if (parent != null) parent.SceneObject.SetActive(false);
                    finishDo.Invoke();
                });
            });
        }
        if (_crump != null)
        {
            var r = _crump.SceneObject.GetComponent<MeshRenderer>();
            if (r != null) r.enabled = false;
        }
        GameManager.Instance.setLayerDeath(SceneObject);
    }

    /// <summary>Everything within the blast radius of the charge.</summary>
    void Blast()
    {
        var centre = _crump != null ? _crump.Position : Transform.Position;
        foreach (var c in Physics.OverlapSphere(centre, dmgRangeRadiu))
        {
            var obj = c.SceneObject;
            switch (obj.Tag)
            {
                case "CHARA":
                    if (GameState.IsStateStart && obj.GetComponent<CharaManager>() is { } hero && !hero._isCharaDead)
                    {
                        hero._chaDie();
                        GameState.GameOver();
                    }
                    break;
                case "ANIMAL": EnemyFx.KillAnimal(obj); break;
                case "ZOMB": EnemyFx.KillZombie(obj); break;
                case "SNIPER": EnemyFx.KillSniper(obj); break;
                case "WEAPON": obj.SetActive(false); break;
            }
        }
    }
}
