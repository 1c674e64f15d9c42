/*
 * Checks the camera's conversions between world and screen, its frustum test, the choice of the
 * main camera and the shake offset. The tests open a TestRig, make cameras while it is alive and
 * read the results straight away, without running a frame. Expected pixels rest on a 1280 x 720
 * screen with its centre at (640, 360) and y counted downwards.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Engine.Tests.Helpers;
using Rubble.Testing;
using Xunit;

namespace Rubble.Engine.Tests.Rendering;

public sealed class CameraTests
{
    /// <summary>
    /// Places the object before turning it, because the look direction runs from its position to
    /// the target. The main-camera tag is already on the object when the component is added.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Vector3 lookAt)
    {
        var o = new SceneObject("cam") { Tag = Camera.MainCameraTag };
        o.Transform.Position = position;
        o.Transform.LookAt(lookAt);
        return o.AddComponent<Camera>();
    }

    [Theory]
    [InlineData(640, 360, 150)]
    [InlineData(0, 0, 10)]
    [InlineData(1279, 719, 40)]
    [InlineData(200, 600, 0.5)]
    public void Screen_to_world_and_back_is_the_same_pixel_and_depth(float x, float y, float depth)
    {
        using var t = TestRig.WithScenes();
        var cam = MakeCamera(new Vector3(3, 20, 30), new Vector3(0, 0, 0));
        // The third value is the depth, so the round trip has to restore x, y and depth together;
        // the 0.05 tolerance covers float error.
        var world = cam.ScreenToWorldPoint(new Vector3(x, y, depth));
        var back = cam.WorldToScreenPoint(world);
        Assert.True(Vector3.Distance(new Vector3(x, y, depth), back) < 0.05f, $"got {back}");
    }

    [Fact]
    public void The_centre_pixel_ray_is_the_forward_axis_and_top_rows_look_higher()
    {
        using var t = TestRig.WithScenes();
        var cam = MakeCamera(new Vector3(0, 10, 0), new Vector3(0, 10, -50));
        var centre = cam.ScreenPointToRay(new Vector2(640, 360));
        Assert.True(Vector3.Distance(centre.Direction, -Vector3.UnitZ) < 1e-4f, $"{centre.Direction}");
        Assert.True(cam.ScreenPointToRay(new Vector2(640, 0)).Direction.Y > 0.4f, "y is down on screen: row 0 looks up");
        Assert.True(cam.ScreenPointToRay(new Vector2(1280, 360)).Direction.X > 0.5f, "the right edge looks right");
    }

    [Fact]
    public void Frustum_keeps_boxes_in_view_and_drops_boxes_behind_or_beyond_the_far_plane()
    {
        using var t = TestRig.WithScenes();
        var cam = MakeCamera(Vector3.Zero, new Vector3(0, 0, -1));
        cam.FarClipPlane = 100;
        var planes = cam.CalculateFrustumPlanes();
        // Boxes are 2 units wide on each axis. The one at z = -100.5 spans -99.5 to -101.5 and so
        // crosses the far plane at 100, while the one at -150 lies wholly past it.
        Bounds Box(Vector3 c) => new(c - Vector3.One, c + Vector3.One);
        Assert.True(Camera.Intersects(planes, Box(new Vector3(0, 0, -20))));
        Assert.True(Camera.Intersects(planes, Box(new Vector3(0, 0, -100.5f))), "straddling the far plane");
        Assert.False(Camera.Intersects(planes, Box(new Vector3(0, 0, 20))), "behind");
        Assert.False(Camera.Intersects(planes, Box(new Vector3(0, 0, -150))), "beyond far");
        Assert.False(Camera.Intersects(planes, Box(new Vector3(80, 0, -20))), "far to the side");
    }

    [Fact]
    public void Main_prefers_the_tagged_enabled_camera_and_follows_disabling()
    {
        using var t = TestRig.WithScenes();
        // The untagged camera is made first, so being found first cannot explain why the tagged
        // one wins.
        var plain = new SceneObject("plain").AddComponent<Camera>();
        var main = MakeCamera(Vector3.Zero, -Vector3.UnitZ);
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        Assert.Same(plain, Camera.Main);
        plain.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void The_shake_offset_moves_the_view_but_not_the_transform()
    {
        using var t = TestRig.WithScenes();
        var cam = MakeCamera(new Vector3(0, 0, 10), Vector3.Zero);
        var before = cam.WorldToScreenPoint(Vector3.Zero);
        // The camera looks down -Z, so +X is its right; the origin must shift left by more than 10
        // pixels.
        cam.PositionOffset = new Vector3(1, 0, 0);
        Assert.Equal(new Vector3(0, 0, 10), cam.Transform.Position);
        Assert.True(cam.WorldToScreenPoint(Vector3.Zero).X < before.X - 10, "the world slides left when the view moves right");
    }
}
