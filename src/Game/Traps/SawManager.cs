using Pinworks.Engine;

namespace Pinworks.Game.Traps;

/// <summary>A spinning saw: kills the hero in play and living animals, snipers and zombies that
/// enter its trigger, with clip 5. Its look is two frames, the children "a" and "b", shown in turn
/// every <see cref="exchangeDur"/> seconds. Main thread.</summary>
public class SawManager : ContactKiller
{
    public const int SawClip = 5;

    [RuntimeOnly] public Transform? _a;
    [RuntimeOnly] public Transform? _b;
    /// <summary>Seconds each frame of the spin shows.</summary>
    public float exchangeDur = 0.05f;
    [RuntimeOnly] public float _exchangeTimer;

    protected override TrapRule Rule => TrapRules.Saw;
    protected override int ContactClip => SawClip;

    protected override void Awake()
    {
        _a = Transform.Find("a");
        _b = Transform.Find("b");
        if (_a == null || _b == null) Log.Warn($"saw \"{Transform.HierarchyPath}\" lacks its frames \"a\" and \"b\"; it kills but does not spin");
    }

    protected override void Update()
    {
        _exchangeTimer += Time.DeltaTime;
        if (_exchangeTimer < exchangeDur) return;
        _exchangeTimer = 0;
        if (_a == null || _b == null) return;
        var aShown = _a.SceneObject.ActiveSelf;
        _a.SceneObject.SetActive(!aShown);
        _b.SceneObject.SetActive(aShown);
    }
}
