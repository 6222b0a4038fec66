using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Controls;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The step-by-step hint of a level (on its root; its presence shows the hint button): each
/// call points the level manager's tip finger at the next piece in <see cref="stks"/>, unlocks that
/// pin and sweeps the finger across it the way it is pulled; after the last piece the finger goes.
/// Main thread.</summary>
public class TipItem : Behaviour
{
    /// <summary>The pieces to move, in the order the player should move them (the pin parts that
    /// carry the pull component).</summary>
    public List<Transform> stks = new();
    /// <summary>The next step to show.</summary>
    [RuntimeOnly] public int _tipStep;
    /// <summary>The level manager's tip finger, taken when the tip starts.</summary>
    [RuntimeOnly] public Transform? _tipFinger;
    /// <summary>Half the length of the finger's sweep, in world units.</summary>
    public float _fingerDis = 0.5f;
    /// <summary>Seconds per sweep.</summary>
    public float _fingerDur = 1f;

    /// <summary>Shows the next step of the tip, or hides the finger when every step has been shown.</summary>
    public void showTips()
    {
        if (_tipFinger == null) _tipFinger = LevelManager.Instance.tipFinger;
        if (_tipFinger == null)
        {
            Log.Warn($"TipItem on {Transform.HierarchyPath}: the level manager has no tip finger; the tip cannot be shown");
            return;
        }
        if (_tipStep >= stks.Count)
        {
            Tweens.Kill(_tipFinger);
            _tipFinger.SceneObject.SetActive(false);
            return;
        }
        _tipFinger.SceneObject.SetActive(true);
        DrawStep(_tipStep);
        _tipStep++;
    }

    void DrawStep(int k)
    {
        var finger = _tipFinger!;
        Tweens.Kill(finger);
        var piece = stks[k];
        if (piece == null) return;
        var p = piece.Position;
        var pin = piece.GetComponent<MovePin>();
        if (pin != null) pin._isLock = false;
        var (euler, from, to) = pin switch
        {
            MoveRight => (Vector3.Zero, p with { X = p.X - _fingerDis }, p with { X = p.X + _fingerDis }),
            MoveLeft => (Vector3.Zero, p with { X = p.X + _fingerDis }, p with { X = p.X - _fingerDis }),
            MoveUp => (new Vector3(0, 0, 90), p with { Y = p.Y - _fingerDis }, p with { Y = p.Y + _fingerDis }),
            MoveDown => (new Vector3(0, 0, 90), p with { Y = p.Y + _fingerDis }, p with { Y = p.Y - _fingerDis }),
            _ => (Vector3.Zero, p, p),
        };
        finger.EulerAngles = euler;
        finger.Position = from;
        finger.DOMove(to, _fingerDur).SetLoops(-1, LoopType.Restart);
    }
}
