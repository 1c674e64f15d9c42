/*
 * Checks the arithmetic that turns anchors, pivots, sizes and canvas scale into screen rectangles,
 * and the slider and radial fill geometry built on such rectangles. Expected values are worked out
 * from a 1920 x 1080 reference and compared with what the elements report, without running frames.
 * Anchors and positions have y up from the bottom, whereas ScreenRect has y down from the top, so
 * vertical terms change sign in the expectations.
 */
using System.Numerics;
using Rubble.Engine.UI;
using Xunit;

namespace Rubble.Engine.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// Compares all four values within 0.01 pixel, because scales such as 1024 / 1920 leave
    /// rounding errors in the floats.
    /// </summary>
    private static void Near(Rect expected, Rect actual) =>
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
            && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void Corner_anchored_elements_keep_their_margins_scaled_so_the_reference_fits(int width, int height)
    {
        using var ui = new UiHost(width, height);
        var canvas = UiHost.NewCanvas();
        // The smaller ratio makes the whole reference fit: 1024 x 768 gives min(0.533, 0.711) =
        // 0.533.
        var s = MathF.Min(width / 1920f, height / 1080f);
        var topRight = UiHost.Element(canvas, "TopRight", new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(200f, 100f));
        var bottomLeft = UiHost.Element(canvas, "BottomLeft", new Vector2(0f, 0f), new Vector2(10f, 20f), new Vector2(300f, 50f));
        var centre = UiHost.Element(canvas, "Centre", new Vector2(0.5f, 0.5f), new Vector2(0f, 100f), new Vector2(400f, 80f));

        Assert.Equal(s, canvas.GetComponent<Canvas>()!.ScaleFactor, 4);
        // The pivot equals the anchor, so the right edge is 40 units in from the window's and the
        // left edge 40 + 200 = 240 units in.
        Near(new Rect(width - 240f * s, 40f * s, 200f * s, 100f * s), topRight.ScreenRect);
        // The bottom edge is 20 units up and the height is 50, so the top edge is 70 units above
        // the window's bottom.
        Near(new Rect(10f * s, height - 70f * s, 300f * s, 50f * s), bottomLeft.ScreenRect);
        // The centre is raised by 100 units and half the height is 40, which puts the top edge 140
        // units above the middle.
        Near(new Rect(width / 2f - 200f * s, height / 2f - 140f * s, 400f * s, 80f * s), centre.ScreenRect);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Stretched_children_follow_the_parent_and_scale_grows_about_the_pivot(int width, int height)
    {
        using var ui = new UiHost(width, height);
        var canvas = UiHost.NewCanvas();
        var s = MathF.Min(width / 1920f, height / 1080f);
        var panel = UiHost.Element(canvas, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 400f));
        var inset = UiHost.Element(panel.SceneObject, "Inset", Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        // On a stretched element the size is relative to the parent: 600 - 20 = 580 and 400 - 40 =
        // 360, leaving 10 units at each side and 20 at top and bottom.
        inset.SizeDelta = new Vector2(-20f, -40f);

        var panelRect = panel.ScreenRect;
        Near(new Rect(panelRect.X + 10f * s, panelRect.Y + 20f * s, 580f * s, 360f * s), inset.ScreenRect);

        // The panel halves to 300 x 200 about its central pivot, and the child's 580 x 360 becomes
        // 290 x 180, so margins inside the parent shrink as well.
        panel.Scale = new Vector2(0.5f, 0.5f);
        Near(new Rect(width / 2f - 150f * s, height / 2f - 100f * s, 300f * s, 200f * s), panel.ScreenRect);
        Near(new Rect(width / 2f - 145f * s, height / 2f - 90f * s, 290f * s, 180f * s), inset.ScreenRect);
    }

    /// <summary>
    /// At 1024 x 768 the scale is 0.533, so the height becomes 768 / 0.533 = 1440 units. At 2560 x
    /// 1080 the scale is 1 and the extra room is in the width.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 1920f, 1440f)]
    [InlineData(2560, 1080, 2560f, 1080f)]
    public void The_reference_always_fits_and_the_extra_room_goes_to_the_longer_side(int width, int height, float canvasWidth, float canvasHeight)
    {
        using var ui = new UiHost(width, height);
        var canvas = UiHost.NewCanvas().GetComponent<Canvas>()!;

        Assert.Equal(canvasWidth, canvas.CanvasSize.X, 1);
        Assert.Equal(canvasHeight, canvas.CanvasSize.Y, 1);
    }

    [Fact]
    public void Matching_the_height_or_the_width_follows_that_side()
    {
        using var ui = new UiHost(1024, 768);
        var canvas = UiHost.NewCanvas().GetComponent<Canvas>()!;
        canvas.MatchMode = ScreenMatchMode.MatchWidthOrHeight;

        // The canvas has not been given a match value yet, so this also fixes its default as
        // following the height; 0 follows the width.
        Assert.Equal(768f / 1080f, canvas.ScaleFactor, 4);
        canvas.MatchWidthOrHeight = 0f;
        Assert.Equal(1024f / 1920f, canvas.ScaleFactor, 4);
    }

    [Fact]
    public void Screen_points_map_back_to_local_units()
    {
        using var ui = new UiHost(1280, 720);
        var rect = UiHost.Element(UiHost.NewCanvas(), "E", new Vector2(0f, 1f), new Vector2(100f, -100f), new Vector2(200f, 200f));
        var screen = rect.ScreenRect;

        // The element is 200 units but about 133 pixels wide, so the result must be divided by the
        // canvas scale to give 100 and not 67.
        var local = rect.ScreenToLocal(screen.Center);

        // Pivot (0, 1) is the top-left corner; the centre is half a size right and down (y up).
        Assert.Equal(100f, local.X, 2);
        Assert.Equal(-100f, local.Y, 2);
    }

    [Fact]
    public void Slider_keeps_its_fill_and_handle_at_the_value()
    {
        using var ui = new UiHost();
        var track = UiHost.Element(UiHost.NewCanvas(), "Track", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800f, 40f));
        var fill = UiHost.Element(track.SceneObject, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var handle = UiHost.Element(track.SceneObject, "Handle", Vector2.Zero, Vector2.Zero, new Vector2(40f, 0f));
        handle.Pivot = new Vector2(0.5f, 0.5f);
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = 10f;
        slider.MaxValue = 20f;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        slider.Value = 17.5f;
        // 99 is clamped to the maximum, and listeners receive the clamped 20 rather than the value
        // that was set.
        slider.Value = 99f;

        Assert.Equal([17.5f, 20f], seen);
        Assert.Equal(new Vector2(1f, 1f), fill.AnchorMax);
        // (12.5 - 10) / (20 - 10) = 0.25, so the fill ends, and the handle is centred, a quarter
        // of the way along the track.
        slider.Value = 12.5f;
        Assert.Equal(0.25f, fill.AnchorMax.X, 4);
        Assert.Equal(track.ScreenRect.X + track.ScreenRect.Width * 0.25f, handle.ScreenRect.Center.X, 2);
    }

    [Theory]
    [InlineData(0.25f, 2, true, 0.25f)]
    [InlineData(0.5f, 0, false, 0.5f)]
    [InlineData(0.125f, 1, true, 0.125f)]
    [InlineData(1f, 3, true, 1f)]
    public void Radial_fill_covers_the_asked_share_of_the_square(float fill, int origin, bool clockwise, float expectedArea)
    {
        var outline = RadialFill.Outline(fill, origin, clockwise);
        var area = 0f;
        // Splits the outline into triangles that share point 0 and adds up their areas, each half
        // of a cross product. The outline lies in a unit square, so the total is directly the
        // share filled. Fewer than three points would give 0.
        for (var i = 1; i + 1 < outline.Count; i++)
        {
            var a = outline[i] - outline[0];
            var b = outline[i + 1] - outline[0];
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2f;
        }

        Assert.Equal(expectedArea, area, 3);
    }

    [Fact]
    public void Radial_fill_from_the_top_clockwise_starts_on_the_right_half()
    {
        var outline = RadialFill.Outline(0.25f, 2, clockwise: true);

        // In this unit square y runs down, so the top-right quarter is x from 0.5 up and y up to
        // 0.5. The 1e-4 margin absorbs rounding on the edges.
        Assert.All(outline, p => Assert.True(p.X >= 0.5f - 1e-4f && p.Y <= 0.5f + 1e-4f, $"{p} is outside the top-right quarter"));
    }
}
