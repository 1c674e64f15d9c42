/*
 * Checks how mouse drags and wheel turns, injected into the host, orbit and zoom a camera. Looking
 * places a camera that faces the origin; each test injects input, runs a frame for the component
 * to use it, and reads the camera's transform. Since the view's ground point is the origin, the
 * length of the camera's position is its orbit distance.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Engine.Tests.Helpers;
using Rubble.Testing;
using Xunit;

namespace Rubble.Engine.Tests.Rendering;

/// <summary>The orbit camera driven through the host's input, as the window's mouse would drive it.</summary>
public sealed class CameraLookTests
{
    private static (Camera Camera, OrbitCameraInput Look) Looking(TestRig t, float min = 8f, float max = 600f)
    {
        var o = new SceneObject("cam");
        o.Transform.Position = new Vector3(0, 40, 40);
        o.Transform.LookAt(Vector3.Zero);
        var camera = o.AddComponent<Camera>();
        var look = o.AddComponent<OrbitCameraInput>();
        look.MinDistance = min;
        look.MaxDistance = max;
        look.SceneRadius = 20f;
        // Runs one frame first, so tests inject input into a component that has already been
        // updated once.
        t.RunFrames(1);
        return (camera, look);
    }

    [Fact]
    public void Dragging_orbits_around_the_ground_point_in_view_and_the_wheel_moves_closer()
    {
        using var t = TestRig.WithScenes();
        var (camera, _) = Looking(t);
        // The start at (0, 40, 40) is about 56.6 from the pivot.
        var distance = camera.Transform.Position.Length();
        t.Host.InjectLook(new Vector2(200, 0));
        t.RunFrames(1);
        Assert.True(MathF.Abs(camera.Transform.Position.Length() - distance) < 1e-2f, "the orbit keeps its distance");
        Assert.True(MathF.Abs(camera.Transform.Position.X) > 10, $"moved sideways to {camera.Transform.Position}");
        var pivot = CameraLook.GroundPivot(camera.Transform.Position, camera.Transform.Forward);
        Assert.True(pivot.Length() < 0.05f, $"still looks at the origin, not {pivot}");

        var before = camera.Transform.Position;
        // Input counts for one frame only: without a new injection the camera must stand still.
        t.RunFrames(2);
        Assert.Equal(before, camera.Transform.Position);

        t.Host.InjectWheel(2);
        t.RunFrames(1);
        Assert.True(camera.Transform.Position.Length() < distance * 0.8f);
    }

    [Theory]
    [InlineData(-40f, 30f)]
    [InlineData(40f, 80f)]
    public void Zoom_stops_at_the_distance_limits(float wheel, float expected)
    {
        using var t = TestRig.WithScenes();
        var (camera, _) = Looking(t, min: 30f, max: 80f);
        // The sign is flipped, and a positive wheel moves closer. So the row with -40 injects 40
        // and stops at the minimum of 30, and the row with 40 backs away to the maximum of 80.
        t.Host.InjectWheel(-wheel);
        t.RunFrames(1);
        Assert.Equal(expected, camera.Transform.Position.Length(), 2);
    }

    [Fact]
    public void Pitch_stays_above_the_ground_and_a_camera_without_the_component_does_not_move()
    {
        using var t = TestRig.WithScenes();
        var (camera, _) = Looking(t);
        var still = new SceneObject("still");
        still.Transform.Position = new Vector3(0, 40, 40);
        still.Transform.LookAt(Vector3.Zero);
        still.AddComponent<Camera>();

        // A vertical drag this large would carry the camera under the ground if its pitch were not
        // limited.
        t.Host.InjectLook(new Vector2(300, -5000));
        t.RunFrames(1);
        Assert.True(camera.Transform.Position.Y > 0, $"{camera.Transform.Position}");
        Assert.Equal(new Vector3(0, 40, 40), still.Transform.Position);
    }

    [Fact]
    public void The_near_plane_moves_out_with_the_distance_so_far_layers_keep_their_depth_order()
    {
        using var t = TestRig.WithScenes();
        var (camera, look) = Looking(t, min: 5f, max: 1000f);
        // Backs away from the scene first; the second half of the test comes in again.
        t.Host.InjectWheel(-20);
        t.RunFrames(1);
        var far = camera.NearClipPlane;
        Assert.True(far > 2f, $"near plane {far} at distance {camera.Transform.Position.Length()}");
        // Never beyond what lies nearest: the ground under the camera and the scene's edge.
        Assert.True(far < camera.Transform.Position.Y && far < camera.Transform.Position.Length() - look.SceneRadius);

        t.Host.InjectWheel(40);
        t.RunFrames(1);
        // The minimum distance of 5 lies well inside the scene radius of 20, so close up no gap to
        // the scene's edge is left and the near plane falls back to its lower limit.
        Assert.Equal(look.MinNearClip, camera.NearClipPlane);
    }
}
