using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Mechanisms;

/// <summary>A tube that swallows the hero and spits it out at its exit, the sibling "B": the hero
/// sinks into the mouth, shrinking, and rises out of the exit, growing back, then looks for its goal
/// from there. A collision counts as an entry like a trigger contact. Main thread.</summary>
public class TubeManager : Behaviour
{
    /// <summary>Height above the tube where the hero is lined up before it sinks.</summary>
    const float MouthHeight = 0.48f;
    /// <summary>How far below the tube's (and the exit's) origin the hero is out of sight.</summary>
    const float SunkDepth = 0.13f;
    /// <summary>Height above the exit where the hero stands when it is out.</summary>
    const float ExitHeight = 0.5f;
    const float LineUpPause = 0.3f;
    const float TravelDuration = 1f;

    /// <summary>The tube's exit.</summary>
    [RuntimeOnly] public Transform? _bb;
    /// <summary>Only the first entry is carried.</summary>
    public bool isCharaForOnce = true;
    [RuntimeOnly] public bool _isOnce;

    protected override void Start()
    {
        GameManager.Instance.setLayerAlive(SceneObject);
        _bb = Transform.Parent != null ? Transform.Parent.Find("B") : null;
        if (_bb == null) Log.Warn($"tube \"{Transform.HierarchyPath}\" has no sibling \"B\" (its exit): it carries nobody");
    }

    protected override void OnTriggerEnter(Collider other) => Swallow(MechanismBodies.BodyOf(other));

    protected override void OnCollisionEnter(Collision collision) => Swallow(MechanismBodies.BodyOf(collision));

    void Swallow(SceneObject obj)
    {
        if (!obj.CompareTag(Data.TAG_CHA)) return;
        var hero = obj.GetComponent<CharaManager>();
        if (hero == null) return;
        ActorFx.Clip(6);
        var scaleY = obj.Transform.LocalScale.Y;
        if (isCharaForOnce && _isOnce) return;
        _isOnce = true;
        if (_bb == null) return;
        var exit = _bb;

        MechanismBodies.StopWalking(hero);
        hero.isCheckDoor = false;
        var t = obj.Transform;
        var mouth = Transform.Position;
        t.DOMoveX(mouth.X, 0);
        t.DOMoveY(mouth.Y + MouthHeight, 0);
        t.DORotate(new Vector3(0, 180, 0), 0.1f);
        var rb = obj.GetComponent<Rigidbody>();
        var animator = obj.GetComponent<Animator>();

        var seq = Tween.Sequence().SetTarget(obj);
        seq.AppendCallback(() =>
        {
            var p = t.LocalPosition;
            t.LocalPosition = new Vector3(p.X, p.Y, CharaManager.WalkZ);
            hero._chaStopAllAnimation();
        });
        seq.AppendInterval(LineUpPause);
        seq.AppendCallback(() =>
        {
            if (rb != null) rb.isKinematic = true;
            if (animator != null) animator.enabled = false;
        });
        seq.Append(t.DOMoveY(mouth.Y - SunkDepth, TravelDuration));
        seq.Join(t.DOScaleY(0.5f, TravelDuration));
        seq.AppendCallback(() =>
        {
            var e = exit.Position;
            t.Position = new Vector3(e.X, e.Y - SunkDepth, t.Position.Z);
            var p = t.LocalPosition;
            t.LocalPosition = new Vector3(p.X, p.Y, CharaManager.WalkZ);
        });
        seq.Append(t.DOMoveY(exit.Position.Y + ExitHeight, TravelDuration));
        seq.Join(t.DOScaleY(scaleY, TravelDuration));
        seq.AppendCallback(() =>
        {
            if (rb != null) rb.isKinematic = false;
            if (animator != null) animator.enabled = true;
            hero.isCheckDoor = true;
        });
    }
}
