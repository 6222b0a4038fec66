using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Enemies;

/// <summary>A spinning dart (carried by a mover or a tween): the first living body it touches gets
/// the dart stuck in it and dies. The child "Dart" spins about its local Z until then. Clip 37.
/// Main thread.</summary>
public class DartManager : Behaviour
{
    public const float SpinDegreesPerSecond = 500f;
    public const int StickClip = 37;

    [RuntimeOnly] public Transform? _dart;
    [RuntimeOnly] public bool _isStuckOnce;
    /// <summary>Spinning.</summary>
    [RuntimeOnly] public bool _isRot = true;

    protected override void Awake()
    {
        _dart = Transform.Find("Dart");
        if (_dart == null) Log.Warn($"dart \"{Transform.HierarchyPath}\" has no child \"Dart\"");
        GameManager.Instance.setLayerAlive(SceneObject);
    }

    protected override void Update()
    {
        if (!_isRot || _dart == null) return;
        _dart.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, SpinDegreesPerSecond * Time.DeltaTime * Mathx.Deg2Rad) * _dart.LocalRotation;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isStuckOnce) return;
        var obj = other.SceneObject;
        switch (obj.Tag)
        {
            case "ANIMAL":
                if (!ActorFx.IsLiveAnimal(obj)) return;
                StickIn(obj, new Vector3(0, 0.5f, 0));
                obj.GetComponent<AnimalManager>()!._anmDie();
                break;
            case "ZOMB":
                if (!ActorFx.IsLiveZombie(obj)) return;
                StickIn(obj, Vector3.Zero);
                obj.GetComponent<ZombManager>()!._ZbDie();
                break;
            case "CHARA":
                // A hero who has already won or died keeps the outcome: the dart only sticks.
                StickIn(obj, Vector3.Zero);
                EnemyFx.KillHero(obj);
                break;
            case "SNIPER":
                if (!ActorFx.IsLiveSniper(obj)) return;
                StickIn(obj, null);
                obj.GetComponent<SniperManager>()!._SniperDie();
                break;
        }
    }

    /// <summary>Stops the spin and the carrying tween, and makes the dart a child of the body
    /// (its <see cref="ArrowBind"/> part, else the body) at <paramref name="localPosition"/>, or
    /// where it stands when null. The dart is spent: it leaves the ray checks.</summary>
    void StickIn(SceneObject target, Vector3? localPosition)
    {
        _isStuckOnce = true;
        _isRot = false;
        var tween = GetComponent<TweenAnimation>();
        if (tween != null) tween.DOPause();
        EnemyFx.Spend(SceneObject);
        Transform.SetParent(EnemyFx.BindOf(target) ?? target.Transform, true);
        if (localPosition is { } p) Transform.LocalPosition = p;
        GameManager.Instance.setLayerDeath(SceneObject);
        ActorFx.Clip(StickClip);
    }
}
