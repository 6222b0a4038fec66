using Pinworks.Engine;

namespace Pinworks.Game.Mechanisms;

/// <summary>Jump settings carried by a body that bounce pads and springboards throw: where it lands
/// (<see cref="tar"/>), how long the jump lasts and how high it goes. Main thread.</summary>
public partial class BounceTartget : Behaviour
{
    /// <summary>Landing point.</summary>
    public SceneObject? tar;
    /// <summary>Seconds in the air.</summary>
    public int dur;
    public float jumpPower;

    /// <summary>Jumps the body to <see cref="tar"/> (one linear jump of <see cref="dur"/> seconds).
    /// A dynamic body is held still while it flies, so it lands at rest where the jump ends and not
    /// with the fall speed gravity gave it in the air. Null when there is no target.</summary>
    public Tween? JumpToTarget()
    {
        if (tar == null) return null;
        return Jump(SceneObject, tar.Transform.Position, jumpPower, dur);
    }

    internal static Tween Jump(SceneObject body, System.Numerics.Vector3 to, float power, float duration)
    {
        var rb = body.GetComponent<Rigidbody>();
        Tweens.Kill(body.Transform);
        var jump = body.Transform.DOJump(to, power, 1, duration).SetEase(Ease.Linear);
        if (rb != null) jump.OnUpdate(() => { if (!rb.isKinematic) rb.velocity = System.Numerics.Vector3.Zero; });
        return jump;
    }
}
