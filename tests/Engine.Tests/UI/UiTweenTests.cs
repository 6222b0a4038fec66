/*
 * Checks that image and anchor tweens, started from code or by a TweenAnimation component, advance
 * as the host runs frames and end on their targets.
 */
using System.Numerics;

namespace Pinworks.Engine.Tests.UI;

public class UiTweenTests : UiFixture
{
    [Fact]
    public void Fade_fill_and_anchor_tweens_reach_their_end_values_in_game_time()
    {
        var canvas = NewCanvas();
        var w = Widget(canvas, "Bar", Vector2.Zero, new Vector2(100, 20), typeof(Image));
        var image = w.GetComponent<Image>()!;
        image.FillAmount = 0;
        image.DOFade(0, 0.5f).SetEase(Ease.Linear);
        image.DOFillAmount(2f, 0.5f).SetEase(Ease.Linear); // fill ends clamped at 1
        w.GetComponent<RectTransform>()!.DOAnchorPos(new Vector2(30, -40), 0.5f);
        // Halfway through a linear fade from 1 to 0 the alpha is near 0.5, and the range leaves
        // room for whole frame steps. The next run brings the total to 0.55 s, past the 0.5 s
        // duration.
        Host.RunSeconds(0.25f);
        Assert.InRange(image.Color.A, 0.45f, 0.55f);
        Host.RunSeconds(0.3f);
        Assert.Equal(0, image.Color.A, 3);
        Assert.Equal(1, image.FillAmount, 3);
        Assert.Equal(new Vector2(30, -40), w.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void An_authored_fill_tween_fills_its_image()
    {
        var canvas = NewCanvas();
        var w = Widget(canvas, "Fill", Vector2.Zero, new Vector2(100, 20), typeof(Image));
        w.GetComponent<Image>()!.FillAmount = 0;
        var anim = w.AddComponent<TweenAnimation>();
        anim.animationType = TweenAnimationType.FillAmount;
        anim.endValueFloat = 1;
        anim.duration = 0.2f;
        // No code starts this tween: the component does so itself, with the values set after it
        // was added.
        Host.RunSeconds(0.5f);
        Assert.Equal(1, w.GetComponent<Image>()!.FillAmount, 3);
    }
}
