using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Game.Actors;

/// <summary>An endless wobble about the world Z axis: a swing that dies down over ten steps, a
/// 2 s rest, again. Main thread.</summary>
public class ShakeAnim : Behaviour
{
    /// <summary>How each swing step's length shrinks, as a share of <see cref="_dur"/>.</summary>
    public static readonly float[] StepShares = { 1f, 0.94f, 0.87f, 0.79f, 0.7f, 0.6f, 0.49f, 0.37f, 0.24f, 0.1f };
    public const float Rest = 2f;

    // Fixed by the component, not by level files.
    [RuntimeOnly] public float _dur = 0.15f;
    [RuntimeOnly] public float _angle = 5;

    [RuntimeOnly] public Sequence? _wobble;

    protected override void Start()
    {
        var e = Transform.EulerAngles;
        var seq = Tween.Sequence();
        for (int i = 0; i < StepShares.Length; i++)
        {
            var z = i == StepShares.Length - 1 ? 0 : (i % 2 == 0 ? _angle : -_angle);
            seq.Append(Transform.DORotate(new Vector3(e.X, e.Y, z), _dur * StepShares[i]));
        }
        seq.AppendInterval(Rest);
        _wobble = seq.SetLoops(-1).SetTarget(SceneObject);
    }
}

/// <summary>Removes its object <see cref="selfdestruct_in"/> seconds after the level starts (0 keeps it).</summary>
public class SelfDestruct : Behaviour
{
    public float selfdestruct_in = 4;

    protected override void Start()
    {
        if (selfdestruct_in != 0) Destroy(SceneObject, selfdestruct_in);
    }
}
