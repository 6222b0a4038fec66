using Pinworks.Engine;

namespace Pinworks.Game.Controls;

/// <summary>Swings a gate or platform back and forth along its local X axis, from where it starts
/// to <see cref="targetPos"/>, until <see cref="StopAni"/>. Main thread.</summary>
public class MutiplierGateMove : Behaviour
{
    /// <summary>Swing when the level starts.</summary>
    public bool isMove;
    /// <summary>Local X of the far end.</summary>
    public float targetPos;
    /// <summary>Seconds for one way.</summary>
    public float time;

    protected override void Start()
    {
        if (!isMove) return;
        Transform.DOLocalMoveX(targetPos, time).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Stops the swing where the gate is now, for the rest of the level.</summary>
    public void StopAni()
    {
        isMove = false;
        Tweens.Kill(Transform);
    }
}
