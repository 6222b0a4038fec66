using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Controls;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The first-game guide: a hand over the first pin of the very first level, sweeping the
/// way the pin is pulled, until the player pulls it or the level ends; then the first game is
/// over for good ("IS_FIRST_GAME"). The fingers' controls are open to scene events. Main thread.</summary>
public class Guide : SceneSingleton<Guide>
{
    /// <summary>Seconds after the scene starts before the guide shows.</summary>
    public const float StartDelay = 1.2f;
    public const float LrEndX = 1.5f;
    public const float UdStartY = 2.94f, UdEndY = 3.4f;
    public const float StepTime = 0.5f;

    /// <summary>The left-right finger.</summary>
    public Transform? lrFinger;
    /// <summary>The up-down finger; its first child carries the hand.</summary>
    public Transform? udFinger;
    /// <summary>The pin part the guide points at (the running level's first pin).</summary>
    [RuntimeOnly] public PullPin? _target;

    protected override void Start()
    {
        SetShown(lrFinger, false);
        SetShown(udFinger, false);
        if (Data.IsFirstGame) Timers.Register(StartDelay, guideStart, owner: this);
    }

    /// <summary>Places the guide at the running level's first pin and starts the finger for its
    /// direction: the left-right finger for sideways pins, the up-down one for pins pulled up or down.</summary>
    public void guideStart()
    {
        _target = FirstPin();
        if (_target is MoveUp or MoveDown)
        {
            var p = _target.Transform.Position;
            Transform.Position = new Vector3(p.X, p.Y - (UdStartY + UdEndY) / 2, p.Z);
            showUdFinger(true);
            Up();
            return;
        }
        if (_target != null)
        {
            var p = _target.Transform.Position;
            Transform.Position = new Vector3(p.X - LrEndX / 2, p.Y, p.Z);
        }
        if (lrFinger == null) return;
        SetShown(lrFinger, true);
        Tweens.Kill(lrFinger);
        var finger = lrFinger;
        var seq = Tween.Sequence();
        seq.Append(finger.DOLocalMoveX(LrEndX, StepTime).SetEase(Ease.InQuart));
        seq.Append(Fade(finger, 0, StepTime));
        seq.AppendCallback(() =>
        {
            finger.LocalPosition = finger.LocalPosition with { X = 0 };
            SetAlpha(finger, 1);
        });
        seq.SetLoops(-1);
        seq.SetTarget(finger);
    }

    /// <summary>Starts the up-down finger's loop.</summary>
    public void Up()
    {
        if (udFinger == null) return;
        var finger = udFinger;
        var hand = finger.ChildCount > 0 ? finger.GetChild(0) : finger;
        Tweens.Kill(finger);
        finger.LocalPosition = finger.LocalPosition with { Y = UdStartY };
        var seq = Tween.Sequence();
        seq.Append(finger.DOLocalMoveY(UdEndY, StepTime).SetEase(Ease.InQuart));
        seq.Append(Fade(hand, 0, StepTime));
        seq.AppendCallback(() =>
        {
            finger.LocalPosition = finger.LocalPosition with { Y = UdStartY };
            SetAlpha(hand, 1);
        });
        seq.SetLoops(-1);
        seq.SetTarget(finger);
    }

    /// <summary>Hides the left-right finger: the first game is over.</summary>
    public void hideLRFinger()
    {
        Stop(lrFinger);
        Data.SetFirstGameAsFalse();
    }

    public void showLrFinger(bool show)
    {
        if (show) SetShown(lrFinger, true);
        else Stop(lrFinger);
        if (!show && !Shown(udFinger)) Data.SetFirstGameAsFalse();
    }

    public void showUdFinger(bool show)
    {
        if (show) SetShown(udFinger, true);
        else Stop(udFinger);
        if (!show && !Shown(lrFinger)) Data.SetFirstGameAsFalse();
    }

    /// <summary>The finger goes once the player has pulled the pin it shows, a level tip has started
    /// (its own finger shows the way), or the level is over.</summary>
    protected override void Update()
    {
        if (!Shown(lrFinger) && !Shown(udFinger)) return;
        bool pulled = (_target != null && _target._isOnce) || Data.IsShowTip;
        bool over = GameState.IsStatePass || GameState.IsStateOver || GameState.IsStateIdle;
        if (!pulled && !over) return;
        if (Shown(lrFinger)) showLrFinger(false);
        if (Shown(udFinger)) showUdFinger(false);
    }

    static PullPin? FirstPin()
    {
        var holder = LevelManager.Instance.realLevel;
        if (holder == null || holder.ChildCount == 0) return null;
        foreach (var pin in holder.GetChild(0).SceneObject.GetComponentsInChildren<PullPin>())
            if (pin is MoveRight or MoveLeft or MoveUp or MoveDown) return pin;
        return null;
    }

    void Stop(Transform? finger)
    {
        if (finger == null) return;
        Tweens.Kill(finger);
        SetShown(finger, false);
    }

    static bool Shown(Transform? t) => t != null && t.SceneObject.ActiveSelf;

    static void SetShown(Transform? t, bool shown)
    {
        if (t != null) t.SceneObject.SetActive(shown);
    }

    /// <summary>Fades every mesh of a finger (transparent only while not fully opaque).</summary>
    static Tween Fade(Transform finger, float to, float duration)
    {
        float alpha = 1;
        return Tween.To(() => alpha, a => { alpha = a; SetAlpha(finger, a); }, to, duration);
    }

    static void SetAlpha(Transform finger, float a)
    {
        foreach (var r in finger.SceneObject.GetComponentsInChildren<MeshRenderer>(true))
        {
            var m = r.material;
            m.color = m.color with { A = a };
            m.transparent = a < 0.999f;
        }
    }
}
