/*
 * Shrinks a widget to 0.9 of its size on press and springs it back to 1 on release, the two tween
 * fields carrying state between the pointer handlers. A quick tap still plays the whole shrink,
 * because a release during it only queues the spring-back for its end.
 */
using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Game.Core;

/// <summary>On a menu widget: shrinks a little while pressed and springs back when released,
/// running the authored press and release lists. Main thread.</summary>
public class ElasticButton : Behaviour
{
    public const float PressedScale = 0.9f;
    public const float PressSeconds = 0.08f;
    public const float ReleaseSeconds = 0.8f;

    public EventList OnButtonDown = new();
    public EventList OnButtonUp = new();
    [RuntimeOnly] public Tween? _smallScale;
    [RuntimeOnly] public Tween? _largeScale;

    protected override void OnPointerDown(PointerEvent e)
    {
        OnButtonDown.Invoke();
        // Stops a spring-back still running, or two tweens would drive the same scale.
        if (_largeScale != null && _largeScale.IsPlaying) _largeScale.Pause();
        _smallScale = ScaleTo(PressedScale, PressSeconds).SetAutoKill(false);
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        OnButtonUp.Invoke();
        if (_smallScale != null && _smallScale.IsPlaying) _smallScale.OnComplete(Release);
        else Release();
    }

    void Release()
    {
        // Release can run from a tween's completion, when the widget may already be destroyed.
        if (!this) return;
        _largeScale = ScaleTo(1f, ReleaseSeconds).SetEase(Ease.OutElastic);
    }

    Tweener<Vector3> ScaleTo(float scale, float seconds) => Transform.DOScale(scale, seconds);
}
