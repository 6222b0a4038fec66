using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Traps;

/// <summary>A clamp: the hero in play, or a living animal, zombie or sniper, entering its trigger
/// is clamped by the jaws "a" and "b" and dies. Main thread.</summary>
public class Clamper : ContactKiller
{
    public const int ClampClip = 39;
    public const float ClampSeconds = 0.05f;
    public const float JawAngle = 50f;

    [RuntimeOnly] public Transform? _a;
    [RuntimeOnly] public Transform? _b;

    protected override TrapRule Rule => TrapRules.Clamper;

    protected override void Awake()
    {
        _a = Transform.Find("a");
        _b = Transform.Find("b");
        if (_a == null || _b == null) Log.Warn($"clamp \"{Transform.HierarchyPath}\" lacks its jaws \"a\" and \"b\"");
    }

    protected override void Strike(SceneObject victim) => clamp();

    /// <summary>Shuts the jaws and moves the clamp to the dead layer.</summary>
    public void clamp()
    {
        if (_a != null) _a.DOLocalRotate(new Vector3(-JawAngle, 0, 0), ClampSeconds).SetEase(Ease.Linear);
        if (_b != null) _b.DOLocalRotate(new Vector3(JawAngle, 0, 0), ClampSeconds).SetEase(Ease.Linear);
        GameManager.Instance.setLayerDeath(SceneObject);
        ActorFx.Clip(ClampClip);
    }
}
