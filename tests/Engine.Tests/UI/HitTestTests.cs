/*
 * Checks which widget the pointer reaches when several overlap, and that the draw list follows the
 * same stacking. The constructor puts two overlapping images, A and then B, on one canvas; tests
 * change that scene and ask UiHitTest or UiTraversal again. The two give opposite orders: hits
 * come topmost first, while the draw list runs from back to front. xUnit builds a new instance per
 * test case, so changes to the scene do not carry over.
 */
using System.Numerics;

namespace Pinworks.Engine.Tests.UI;

[Collection("engine")]
public class HitTestTests : UiFixture
{
    readonly SceneObject _canvas;
    readonly SceneObject _a, _b;

    public HitTestTests()
    {
        _canvas = NewCanvas();
        // A spans x 390 to 690 and B 490 to 790, so the screen centre at 540 lies in both, and the
        // answer there depends on stacking alone.
        _a = Image(_canvas, "A", Vector2.Zero, new Vector2(300, 300));
        _b = Image(_canvas, "B", new Vector2(100, 0), new Vector2(300, 300));
    }

    SceneObject? Top(Vector2 p)
    {
        var g = UiHitTest.Raycast(p);
        return g == null ? null : g.SceneObject;
    }

    [Fact]
    public void The_later_sibling_is_on_top()
    {
        Assert.Same(_b, Top(Centre));
        _b.Transform.SetAsFirstSibling();
        Assert.Same(_a, Top(Centre));
    }

    [Fact]
    public void A_child_is_on_top_of_its_parent_and_of_the_parent_earlier_siblings()
    {
        var child = Image(_a, "Child", Vector2.Zero, new Vector2(50, 50));
        // B is a later sibling of A, so it covers A's whole subtree; the child shows up once B is
        // hidden.
        Assert.Same(_b, Top(Centre));
        _b.SetActive(false);
        Assert.Same(child, Top(Centre));
    }

    [Fact]
    public void A_graphic_that_is_not_a_raycast_target_is_ignored()
    {
        _b.GetComponent<Image>()!.RaycastTarget = false;
        Assert.Same(_a, Top(Centre));
    }

    [Theory]
    [InlineData("object")]
    [InlineData("component")]
    [InlineData("canvas")]
    public void Inactive_widgets_are_ignored(string what)
    {
        switch (what)
        {
            case "object": _b.SetActive(false); Assert.Same(_a, Top(Centre)); break;
            case "component": _b.GetComponent<Image>()!.Enabled = false; Assert.Same(_a, Top(Centre)); break;
            case "canvas": _canvas.GetComponent<Canvas>()!.Enabled = false; Assert.Null(Top(Centre)); break;
        }
    }

    [Fact]
    public void RaycastAll_lists_every_hit_topmost_first()
    {
        var hits = UiHitTest.RaycastAll(Centre).Select(g => g.SceneObject.Name);
        Assert.Equal(new[] { "B", "A" }, hits);
    }

    [Fact]
    public void A_canvas_of_higher_sort_order_is_on_top_whatever_the_hierarchy_says()
    {
        _canvas.GetComponent<Canvas>()!.SortOrder = 5;
        var low = NewCanvas("Low", sortOrder: 1);
        Image(low, "Cover", Vector2.Zero, new Vector2(1080, 1920));
        // Low was created later and its Cover fills the screen, yet sort order 1 loses to 5 until
        // it is raised to 10.
        Assert.Same(_b, Top(Centre));
        low.GetComponent<Canvas>()!.SortOrder = 10;
        Assert.Equal("Cover", Top(Centre)!.Name);
    }

    [Fact]
    public void A_mask_clips_its_children_for_the_pointer_and_the_draw_list()
    {
        var view = Widget(_canvas, "View", new Vector2(0, 600), new Vector2(200, 200), typeof(Image), typeof(Mask));
        var inside = Image(view, "Inside", Vector2.Zero, new Vector2(50, 50));
        var outside = Image(view, "Outside", new Vector2(0, 300), new Vector2(50, 50));
        Assert.Same(inside, Top(Centre + new Vector2(0, 600)));
        // This point is the exact centre of Outside, at y = 1860, so the mask alone causes the
        // miss; A and B end at y = 1110.
        Assert.Null(Top(Centre + new Vector2(0, 900)));
        var item = UiTraversal.Collect().Single(i => i.Graphic.SceneObject == outside);
        // The clipped widget stays in the draw list and carries the mask's rectangle: centre (540,
        // 1560) less 100 each way gives (440, 1460).
        Assert.Equal(new UiRect(440, 1460, 200, 200), item.Clip);
    }

    [Fact]
    public void The_draw_list_is_in_hierarchy_order_by_canvas_sort_order()
    {
        var top = NewCanvas("Top", sortOrder: 3);
        Image(top, "T", Vector2.Zero, new Vector2(10, 10));
        var child = Image(_a, "AChild", Vector2.Zero, new Vector2(10, 10));
        var names = UiTraversal.Collect().Select(i => i.Graphic.SceneObject.Name);
        // A parent comes before its child, and the child before the parent's next sibling. The
        // canvas with the higher sort order comes last.
        Assert.Equal(new[] { "A", "AChild", "B", "T" }, names);
    }

    [Fact]
    public void The_pointer_over_widget_test_reads_the_input_pointer()
    {
        Host.MoveTo(Centre);
        Assert.True(UiHitTest.IsPointerOverWidget());
        Host.MoveTo(new Vector2(10, 10));
        Assert.False(UiHitTest.IsPointerOverWidget());
    }

    [Fact]
    public void A_graphic_raycaster_sees_only_its_own_canvas()
    {
        var other = NewCanvas("Other", sortOrder: 9);
        Image(other, "Cover", Vector2.Zero, new Vector2(1080, 1920));
        var gr = _canvas.AddComponent<GraphicRaycaster>();
        var hits = new List<Graphic>();
        gr.Raycast(new PointerEvent(Centre), hits);
        // Cover lies on top of both images at this point but belongs to the other canvas, so this
        // raycaster leaves it out while the global raycast puts it first.
        Assert.Equal(new[] { "B", "A" }, hits.Select(h => h.SceneObject.Name));
        Assert.Equal("Cover", UiHitTest.RaycastAll(Centre)[0].SceneObject.Name);
    }
}
