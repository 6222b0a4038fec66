/*
 * Checks how canvas units become screen pixels: the canvas scale factor, the rectangles that
 * anchors, pivots, parent scale and rotation produce, and the cells a grid hands out. Apart from
 * the scale tests, which use a bare Canvas, the tests build a widget tree on the fixture's
 * headless host and read the layout back without running a frame. The fixture's constructor fixes
 * the screen size, so other sizes need classes of their own. Screen y grows upwards, and a UiRect
 * holds left, bottom, width and height.
 */
using System.Numerics;

namespace Pinworks.Engine.Tests.UI;

[Collection("engine")]
public class CanvasScaleTests
{
    /// <summary>
    /// The reference screen is 1080 × 1920. Match 0 takes the width ratio, 1 the height ratio, and
    /// values between blend their logarithms: at 1080 × 2160 the ratios are 1 and 1.125, so 0.5
    /// gives sqrt(1.125) = 1.0607, not the plain average 1.0625.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(1080, 2160, 0f, 1f)]
    [InlineData(1080, 2160, 1f, 1.125f)]
    [InlineData(1080, 2160, 0.5f, 1.0606602f)]
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(960, 540, 0f, 0.8888889f)]
    [InlineData(960, 540, 1f, 0.28125f)]
    public void Scale_factor_blends_width_and_height_logarithmically(int w, int h, float match, float expected)
    {
        var canvas = new Canvas { MatchWidthOrHeight = match };
        Assert.Equal(expected, canvas.ScaleFor(w, h), 4);
    }

    [Fact]
    public void Constant_pixel_size_ignores_the_screen()
    {
        var canvas = new Canvas { ScaleMode = CanvasScaleMode.ConstantPixelSize, ConstantScaleFactor = 2 };
        Assert.Equal(2f, canvas.ScaleFor(540, 960));
    }
}

[Collection("engine")]
public class SmallScreenLayoutTests : UiFixture
{
    public SmallScreenLayoutTests() : base(540, 960) { }

    [Fact]
    public void A_centred_widget_is_laid_out_at_half_size_on_a_half_size_screen()
    {
        var canvas = NewCanvas();
        var w = Image(canvas, "W", new Vector2(100, 0), new Vector2(200, 100));
        var r = w.GetComponent<RectTransform>()!.ScreenRect;
        // At scale 0.5 the offset of 100 moves the centre from 270 to 320, and the halved width of
        // 100 puts the left edge back at 270.
        Assert.Equal(new UiRect(270 + 50 - 50, 480 - 25, 100, 50), r);
    }
}

[Collection("engine")]
public class TallScreenLayoutTests : UiFixture
{
    public TallScreenLayoutTests() : base(1080, 2160) { }

    [Fact]
    public void A_widget_anchored_to_the_top_follows_the_top_of_a_taller_screen()
    {
        var canvas = NewCanvas();
        canvas.GetComponent<Canvas>()!.MatchWidthOrHeight = 0;
        var bar = Widget(canvas, "Bar", new Vector2(0, -50), new Vector2(1080, 100), typeof(Image));
        var rt = bar.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        // The anchor is at y = 2160, the offset puts the top-edge pivot at 2110, and the height of
        // 100 puts the bottom at 2010.
        Assert.Equal(new UiRect(0, 2160 - 150, 1080, 100), rt.ScreenRect);
    }

    [Fact]
    public void Stretched_anchors_cover_the_parent_minus_the_size_delta()
    {
        var canvas = NewCanvas();
        canvas.GetComponent<Canvas>()!.MatchWidthOrHeight = 0;
        var panel = Widget(canvas, "Panel", Vector2.Zero, new Vector2(-40, -40), typeof(Image));
        var rt = panel.GetComponent<RectTransform>()!;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        // Between spread anchors SizeDelta is added to the parent's size: 1080 - 40 = 1040 and
        // 2160 - 40 = 2120. The centred pivot splits the 40 into margins of 20.
        Assert.Equal(new UiRect(20, 20, 1040, 2120), rt.ScreenRect);
    }
}

[Collection("engine")]
public class RectTransformTests : UiFixture
{
    [Fact]
    public void Scale_of_a_parent_shrinks_its_children_about_the_parent_pivot()
    {
        var canvas = NewCanvas();
        var card = Image(canvas, "Card", Vector2.Zero, new Vector2(400, 400));
        var btn = Image(card, "Btn", new Vector2(100, 0), new Vector2(100, 100));
        card.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var r = btn.GetComponent<RectTransform>()!.ScreenRect;
        Assert.Equal(540 + 50, r.Center.X, 3);
        Assert.Equal(960, r.Center.Y, 3);
        Assert.Equal(50, r.Width, 3);
    }

    [Fact]
    public void Rotation_turns_the_widget_about_its_pivot_for_the_pointer_too()
    {
        var canvas = NewCanvas();
        var bar = Image(canvas, "Bar", Vector2.Zero, new Vector2(400, 20));
        // The bar reaches 200 sideways but 10 up and down, so the quarter turn swaps which of the
        // two points, 150 right or 150 above, hits it.
        Assert.True(UiHitTest.IsPointerOverWidget(Centre + new Vector2(150, 0)));
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.False(UiHitTest.IsPointerOverWidget(Centre + new Vector2(150, 0)));
        Assert.True(UiHitTest.IsPointerOverWidget(Centre + new Vector2(0, 150)));
        Assert.Equal(90, bar.GetComponent<RectTransform>()!.Frame!.Value.ScreenRotationDegrees, 3);
    }

    [Fact]
    public void A_widget_scaled_to_zero_catches_nothing()
    {
        var canvas = NewCanvas();
        var w = Image(canvas, "W", Vector2.Zero, new Vector2(100, 100));
        w.Transform.LocalScale = Vector3.Zero;
        Assert.False(UiHitTest.IsPointerOverWidget(Centre));
    }

    [Fact]
    public void Objects_without_a_rect_transform_pass_their_parent_rectangle_through()
    {
        var canvas = NewCanvas();
        var group = new SceneObject("Group");
        group.Transform.SetParent(canvas.Transform, false);
        var w = Image(group, "W", new Vector2(0, 100), new Vector2(100, 100));
        // The widget is anchored to the canvas rectangle as if Group were not there: 960 + 100 =
        // 1060.
        Assert.Equal(new Vector2(540, 1060), w.GetComponent<RectTransform>()!.ScreenCenter);
    }

    [Fact]
    public void A_screen_point_maps_back_to_the_anchored_position_that_reaches_it_inside_a_scaled_parent()
    {
        var canvas = NewCanvas();
        var panel = Image(canvas, "Panel", new Vector2(100, 50), new Vector2(600, 600));
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        var coin = Image(panel, "Coin", Vector2.Zero, new Vector2(40, 40));
        var rt = coin.GetComponent<RectTransform>()!;
        var target = new Vector2(900, 300);
        // The panel's centre is at (640, 1010) with scale 2, so the target lies (260, -710) pixels
        // away and the anchored position comes out as (130, -355).
        rt.AnchoredPosition = rt.AnchoredPositionForScreenPoint(target)!.Value;
        Assert.True(Vector2.Distance(target, rt.ScreenCenter) < 1e-3f);
        Assert.Equal(new Vector2(2, 2), rt.Frame!.Value.ScreenScale);
    }

    [Fact]
    public void A_widget_outside_any_canvas_has_no_frame()
    {
        var so = SceneObject.Create("Loose");
        var rt = so.AddComponent<RectTransform>();
        Assert.Null(rt.Frame);
        Assert.Null(rt.Canvas);
    }
}

[Collection("engine")]
public class GridLayoutTests : UiFixture
{
    [Fact]
    public void Tiles_fill_rows_from_the_top_left_skip_hidden_ones_and_the_content_grows_to_fit()
    {
        var canvas = NewCanvas();
        var content = Widget(canvas, "Content", Vector2.Zero, new Vector2(660, 100));
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(200, 100);
        grid.Spacing = new Vector2(30, 10);
        grid.FitHeight = true;
        var tiles = Enumerable.Range(0, 7).Select(i => Image(content, $"T{i}", Vector2.Zero, Vector2.One)).ToList();
        tiles[1].SetActive(false);
        // Positions are cell centres measured from the content's top-left corner, with y negative
        // downwards. T2 takes the second cell at 100 + 230 = 330; T4, the fourth visible tile,
        // opens the second row at -50 - 110 = -160.
        grid.Apply();

        Assert.Equal(new Vector2(100, -50), tiles[0].GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(new Vector2(330, -50), tiles[2].GetComponent<RectTransform>()!.AnchoredPosition); // hidden T1 takes no cell
        Assert.Equal(new Vector2(100, -160), tiles[4].GetComponent<RectTransform>()!.AnchoredPosition); // 3 columns fit 660
        // Six visible tiles make two rows, so two cells and one gap replace the initial height of
        // 100.
        Assert.Equal(100 * 2 + 10, content.GetComponent<RectTransform>()!.SizeDelta.Y);
    }
}
