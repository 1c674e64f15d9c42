/*
 * Checks which UI graphic receives a pointer at a given window position. Each test starts a
 * UiHost, builds canvases and overlapping graphics with its static helpers, and asks EventSystem
 * directly, without running a frame between building and asking. Most graphics share the middle of
 * the window, so the answer there depends on order and flags and not on geometry. Sizes are in
 * canvas units, which the 720-pixel-high window shows at 720/1080 of their value, while pointer
 * positions are in window pixels.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Xunit;

namespace Rubble.Engine.Tests.UI;

public sealed class HitTestTests
{
    /// <summary>
    /// The centre of UiHost's default window of 1280 by 720.
    /// </summary>
    private static readonly Vector2 Middle = new(640f, 360f);

    /// <summary>
    /// Anchored at the parent's centre with no offset, so squares nested or side by side all cover
    /// Middle. A side of 400 units is about 267 pixels.
    /// </summary>
    private static Image Square(SceneObject parent, string name) =>
        UiHost.ImageAt(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 400f));

    [Fact]
    public void The_later_sibling_is_on_top()
    {
        using var ui = new UiHost();
        var canvas = UiHost.NewCanvas();
        Square(canvas, "First");
        var second = Square(canvas, "Second");

        Assert.Same(second, EventSystem.TopMost(Middle));
    }

    [Fact]
    public void A_child_is_over_its_parent_even_when_the_parent_comes_later()
    {
        using var ui = new UiHost();
        var canvas = UiHost.NewCanvas();
        var early = Square(canvas, "Early");
        var child = Square(early.SceneObject, "Child");
        // Late is created last but moved to sibling index 0, which puts it beneath Early. The full
        // list therefore runs from front to back: the child, its parent, then the other sibling.
        Square(canvas, "Late").SceneObject.Transform.SiblingIndex = 0;

        Assert.Same(child, EventSystem.TopMost(Middle));
        Assert.Equal(["Child", "Early", "Late"], EventSystem.RaycastAll(Middle).Select(g => g.Name));
    }

    [Fact]
    public void A_canvas_of_higher_sorting_order_is_on_top_whatever_the_creation_order()
    {
        using var ui = new UiHost();
        // The canvas with order 5 is created first, so creation order alone would give the wrong
        // answer.
        var top = Square(UiHost.NewCanvas("Top", sortingOrder: 5), "OnTop");
        Square(UiHost.NewCanvas("Bottom", sortingOrder: 0), "Below");

        Assert.Same(top, EventSystem.TopMost(Middle));
    }

    [Fact]
    public void A_graphic_faded_to_nothing_lets_the_pointer_through_unless_it_is_a_deliberate_clear_tap_area()
    {
        using var ui = new UiHost();
        var canvas = UiHost.NewCanvas();
        var below = Square(canvas, "Below");
        var backdrop = Square(canvas, "Backdrop");
        backdrop.Color = backdrop.Color.WithAlpha(0f);
        Assert.Same(below, EventSystem.TopMost(Middle));

        var group = canvas.AddComponent<CanvasGroup>();
        // The group sits on the canvas and fades both squares, so Below no longer catches the
        // pointer either. Alpha has to return to 1 before the next check, or the group would still
        // affect it.
        group.Alpha = 0f;
        Assert.Null(EventSystem.TopMost(Middle));
        group.Alpha = 1f;

        // The backdrop's own colour still has alpha 0 here, so only this flag makes it catch the
        // pointer again.
        backdrop.CatchesWhenClear = true;
        Assert.Same(backdrop, EventSystem.TopMost(Middle));
    }

    [Fact]
    public void Graphics_that_do_not_catch_rays_let_the_pointer_through()
    {
        using var ui = new UiHost();
        var canvas = UiHost.NewCanvas();
        var below = Square(canvas, "Below");
        // Three graphics are stacked over Below, each letting rays through for a different reason:
        // the flag is off, the object is inactive, or it is a Text with its default setting. If
        // any one of them caught the ray, Below would not be the answer.
        Square(canvas, "Decoration").RaycastTarget = false;
        var hidden = Square(canvas, "Hidden");
        hidden.SceneObject.SetActive(false);
        var label = UiHost.Element(canvas, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 400f))
            .SceneObject.AddComponent<Text>();
        label.Content = "labels never catch rays unless asked";

        Assert.Same(below, EventSystem.TopMost(Middle));
    }

    [Fact]
    public void A_canvas_group_that_blocks_no_rays_hides_its_whole_subtree()
    {
        using var ui = new UiHost();
        var canvas = UiHost.NewCanvas();
        var below = Square(canvas, "Below");
        var popup = Square(canvas, "Popup");
        Square(popup.SceneObject, "PopupButton");
        // The group is on the popup alone, yet PopupButton, its child, lies above it at the same
        // point and must be passed over as well.
        popup.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        Assert.Same(below, EventSystem.TopMost(Middle));
    }

    [Fact]
    public void A_mask_clips_what_lies_outside_it()
    {
        using var ui = new UiHost();
        var canvas = UiHost.NewCanvas();
        var viewport = UiHost.ImageAt(canvas, "Viewport", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f));
        viewport.SceneObject.AddComponent<RectMask>();
        var wide = UiHost.ImageAt(viewport.SceneObject, "Wide", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 200f));

        Assert.Same(wide, EventSystem.TopMost(Middle));
        // The point is 300 units right of the centre, or 200 pixels, at x = 840. Wide reaches 500
        // units to that side but the masked viewport only 100, so the hit is clipped away and
        // nothing else lies there.
        Assert.Null(EventSystem.TopMost(new Vector2(640f + 300f * (720f / 1080f), 360f)));
    }

    [Fact]
    public void A_cut_out_cover_lets_the_pointer_through_its_hole_only()
    {
        using var ui = new UiHost();
        var canvas = UiHost.NewCanvas();
        var below = Square(canvas, "Below");
        var cover = UiHost.ImageAt(canvas, "Cover", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        cover.RectTransform.Stretch();
        // The hole is 300 units wide, which is 200 pixels, so it reaches 100 pixels from the
        // middle. An offset of (95, 95) is inside that box but outside the ellipse, since 0.95² +
        // 0.95² is about 1.8, more than 1.
        cover.CutoutHole = UiHost.Element(cover.SceneObject, "Hole", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 300f));

        Assert.Same(below, EventSystem.TopMost(Middle));
        // The corner of the hole's box lies outside its ellipse, so the cover catches it.
        Assert.Same(cover, EventSystem.TopMost(Middle + new Vector2(95f, 95f)));
        cover.CutoutEllipse = false;
        Assert.Same(below, EventSystem.TopMost(Middle + new Vector2(95f, 95f)));
        // This point near the window corner is far outside both the hole and Below, so only the
        // stretched cover can catch it.
        Assert.Same(cover, EventSystem.TopMost(new Vector2(10f, 10f)));
    }

    [Fact]
    public void A_deactivated_canvas_is_not_hit_until_it_comes_back()
    {
        using var ui = new UiHost();
        var canvas = UiHost.NewCanvas();
        var square = Square(canvas, "Square");

        canvas.SetActive(false);
        Assert.Null(EventSystem.TopMost(Middle));
        canvas.SetActive(true);
        Assert.Same(square, EventSystem.TopMost(Middle));
    }

    [Fact]
    public void The_pointer_is_over_the_UI_only_where_an_element_catches_rays()
    {
        using var ui = new UiHost();
        var canvas = UiHost.NewCanvas();
        // The bar is 200 units high, about 133 pixels, and sits on the bottom edge. Pointer y
        // grows downwards, so y = 700 falls inside it and y = 360 does not.
        UiHost.ImageAt(canvas, "Bar", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1920f, 200f));

        Assert.True(EventSystem.IsPointerOverUI(new Vector2(640f, 700f)));
        Assert.False(EventSystem.IsPointerOverUI(Middle));
    }
}
