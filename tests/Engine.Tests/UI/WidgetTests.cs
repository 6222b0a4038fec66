/*
 * Checks images and button events without drawing anything. The image tests cover the fill value,
 * the part of the rectangle it leaves visible, and aspect fitting. The event tests cover the order
 * of authored calls and code listeners, and both classes check what Instantiate carries over to a
 * copy.
 */
using System.Numerics;

namespace Pinworks.Engine.Tests.UI;

[Collection("engine")]
public class ImageTests : UiFixture
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_amount_is_clamped_to_0_1(float set, float expected)
    {
        var img = new Image { FillAmount = set };
        Assert.Equal(expected, img.fillAmount);
    }

    /// <summary>
    /// The corners are fractions of the image's rectangle. Origin 0 fills from the low edge and 1
    /// from the high edge, so a quarter fill from origin 1 covers 0.75 to 1.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 0.75f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0f, 0f, 1f, 0.25f)]
    [InlineData(FillMethod.Vertical, 1, 0f, 0.75f, 1f, 1f)]
    public void A_linear_fill_draws_the_part_next_to_its_origin(FillMethod method, int origin, float x0, float y0, float x1, float y1)
    {
        var img = new Image { Type = ImageType.Filled, FillMethod = method, FillOrigin = origin, FillAmount = 0.25f };
        var (min, max) = img.FilledPart();
        Assert.Equal(new Vector2(x0, y0), min);
        Assert.Equal(new Vector2(x1, y1), max);
    }

    [Fact]
    public void Instantiate_copies_the_fill_amount_and_sprite()
    {
        var template = new SceneObject("T");
        var img = template.AddComponent<Image>();
        img.FillAmount = 0.4f;
        img.SpriteName = "coin";
        var copy = EngineObject.Instantiate(template).GetComponent<Image>()!;
        Assert.Equal(0.4f, copy.FillAmount);
        // The sprite is shared, not cloned: the copy holds the same instance that a lookup by name
        // returns.
        Assert.Same(Sprite.Get("coin"), copy.Sprite);
    }

    [Fact]
    public void Preserve_aspect_letterboxes_the_sprite_in_its_rectangle()
    {
        var img = new Image { Sprite = new Sprite("wide", aspect: 2), PreserveAspect = true };
        // An aspect of 2 in a 100 × 100 square keeps the full width and halves the height,
        // centred, so y runs from -25 to 25.
        Assert.Equal(new UiRect(-50, -25, 100, 50), img.DrawRect(new UiRect(-50, -50, 100, 100)));
    }
}

[Collection("engine")]
public class UiEventTests : UiFixture
{
    /// <summary>Target of authored calls in these tests.</summary>
    public sealed class ClickTally : Behaviour
    {
        public int Hits;
        /// <summary>
        /// Authored calls find this method by the string "Hit", so renaming it means changing those
        /// strings too.
        /// </summary>
        public void Hit() => Hits++;
    }

    [Fact]
    public void Authored_calls_run_before_code_listeners_and_a_throwing_listener_does_not_stop_the_rest()
    {
        var so = SceneObject.Create("T");
        var tally = so.AddComponent<ClickTally>();
        var order = new List<string>();
        var ev = new ButtonClickedEvent { Persistent = new EventList() };
        ev.Persistent.Add(tally, "Hit");
        // The throwing listener is added first, so the next one runs only if Invoke contains the
        // exception. That listener records whether the authored call had already raised Hits.
        ev.AddListener(() => throw new InvalidOperationException("boom"));
        ev.AddListener(() => order.Add(tally.Hits == 1 ? "after authored" : "before authored"));
        ev.Invoke();
        Assert.Equal(new[] { "after authored" }, order);
    }

    [Fact]
    public void Instantiate_points_authored_calls_at_the_copy_and_drops_code_listeners()
    {
        var template = new SceneObject("T");
        var btn = template.AddComponent<Button>();
        var tally = template.AddComponent<ClickTally>();
        btn.onClick.Persistent = new EventList();
        btn.onClick.Persistent.Add(tally, "Hit");
        int code = 0;
        btn.onClick.AddListener(() => code++);
        var copy = EngineObject.Instantiate(template);
        // The template's call targets its own tally, so the copy's count of 1 and the template's 0
        // show that the target was remapped to the copy.
        copy.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(1, copy.GetComponent<ClickTally>()!.Hits);
        Assert.Equal(0, tally.Hits);
        Assert.Equal(0, code);
    }
}
