/*
 * Builds tweens over widget properties by giving Tween.To a getter, a setter, an end value and a
 * duration, then naming the widget as the tween's target. RegisterAuthoredKinds runs when the
 * module is initialised and hands TweenAnimation one creator for each widget kind. A creator goes
 * through On, which finds the component on the authored tween's object and passes it to the
 * matching shortcut, so the lookup happens when a creator is called and not at registration.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pinworks.Engine;

/// <summary>Tween shortcuts on widgets: fade, colour, fill amount, anchored position and size.
/// Each tween targets its widget, so destroying the widget or killing its tweens stops it. Main thread.</summary>
public static class UiTweens
{
    /// <summary>
    /// Each step rewrites the alpha of the colour the graphic has at that moment, so a red set by
    /// other code during the fade is kept.
    /// </summary>
    public static Tweener<float> DOFade(this Graphic graphic, float endAlpha, float duration) =>
        Tween.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), endAlpha, duration).SetTarget(graphic);

    public static Tweener<Color> DOColor(this Graphic graphic, Color endValue, float duration) =>
        Tween.To(() => graphic.Color, c => graphic.Color = c, endValue, duration).SetTarget(graphic);

    /// <summary>
    /// The end value is held to 0..1 before the tween is made: asking for 1.5 ends at 1.
    /// </summary>
    public static Tweener<float> DOFillAmount(this Image image, float endValue, float duration) =>
        Tween.To(() => image.FillAmount, v => image.FillAmount = v, Mathx.Clamp01(endValue), duration).SetTarget(image);

    public static Tweener<Vector2> DOAnchorPos(this RectTransform rect, Vector2 endValue, float duration) =>
        Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, endValue, duration).SetTarget(rect);

    /// <summary>
    /// Replaces X in the current position at each step, so it can run beside DOAnchorPosY;
    /// DOAnchorPos writes both axes and would compete with it.
    /// </summary>
    public static Tweener<float> DOAnchorPosX(this RectTransform rect, float endValue, float duration) =>
        Tween.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, endValue, duration).SetTarget(rect);

    public static Tweener<float> DOAnchorPosY(this RectTransform rect, float endValue, float duration) =>
        Tween.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, endValue, duration).SetTarget(rect);

    public static Tweener<Vector2> DOSizeDelta(this RectTransform rect, Vector2 endValue, float duration) =>
        Tween.To(() => rect.SizeDelta, v => rect.SizeDelta = v, endValue, duration).SetTarget(rect);

    /// <summary>Lets authored tween components fade, colour, fill and move widgets.</summary>
#pragma warning disable CA2255 // the engine registers its own authored kinds once, before any scene exists
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterAuthoredKinds()
    {
        TweenAnimation.RegisterCreator(TweenAnimationType.Fade, a => On<Graphic>(a, g => g.DOFade(a.endValueFloat, a.duration)));
        TweenAnimation.RegisterCreator(TweenAnimationType.Color, a => On<Graphic>(a, g => g.DOColor(a.endValueColor, a.duration)));
        TweenAnimation.RegisterCreator(TweenAnimationType.FillAmount, a => On<Image>(a, i => i.DOFillAmount(a.endValueFloat, a.duration)));
        TweenAnimation.RegisterCreator(TweenAnimationType.AnchorPos, a => On<RectTransform>(a, r => r.DOAnchorPos(new Vector2(a.endValue.X, a.endValue.Y), a.duration)));
    }

    /// <summary>
    /// A missing component is logged and gives null, so whoever calls a creator must accept that no
    /// tween was made.
    /// </summary>
    static Tween? On<T>(TweenAnimation a, Func<T, Tween> create) where T : Component
    {
        var c = a.GetComponent<T>();
        if (c != null) return create(c);
        Log.Error($"tween animation {a.animationType} on \"{a.Transform.HierarchyPath}\": the object has no {typeof(T).Name}");
        return null;
    }
}
