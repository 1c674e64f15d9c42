/*
 * Tests the free-look camera: dragging orbits around the point where the view meets the ground,
 * the wheel moves closer, and cameras that do not allow it stay put. Input is passed straight to
 * CameraLook.Apply, so no real mouse is needed.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Engine.Tests.Helpers;
using Xunit;

namespace Rubble.Engine.Tests.Rendering;

public sealed class CameraLookTests
{
    private static Camera Looking(bool allow)
    {
        var o = new SceneObject("cam");
        o.Transform.Position = new Vector3(0, 40, 40);
        // The view meets the ground at the origin, so the orbit's pivot is zero and the camera's
        // distance from it is simply the length of its position, here about 56.6.
        o.Transform.LookAt(Vector3.Zero);
        var camera = o.AddComponent<Camera>();
        camera.AllowFreeLook = allow;
        return camera;
    }

    [Fact]
    public void Dragging_orbits_around_the_ground_point_in_view_and_the_wheel_moves_closer()
    {
        using var t = new TestHost();
        var camera = Looking(allow: true);
        var distance = camera.Transform.Position.Length();
        CameraLook.Apply(camera, lookHeld: true, new Vector2(200, 0), wheel: 0);
        Assert.True(MathF.Abs(camera.Transform.Position.Length() - distance) < 1e-2f, "the orbit keeps its distance");
        Assert.True(MathF.Abs(camera.Transform.Position.X) > 10, $"moved sideways to {camera.Transform.Position}");
        var pivot = CameraLook.GroundPivot(camera.Transform.Position, camera.Transform.Forward);
        Assert.True(pivot.Length() < 0.05f, $"still looks at the origin, not {pivot}");

        CameraLook.Apply(camera, lookHeld: false, Vector2.Zero, wheel: 2);
        // Two wheel notches must take off more than a fifth of the distance, even with the look
        // button released.
        Assert.True(camera.Transform.Position.Length() < distance * 0.8f);
    }

    [Fact]
    public void Pitch_stays_above_the_ground_and_cameras_without_free_look_do_not_move()
    {
        using var t = new TestHost();
        var camera = Looking(allow: true);
        // A drag this long would swing the camera far past the horizon if the pitch had no limit.
        CameraLook.Apply(camera, lookHeld: true, new Vector2(0, -5000), wheel: 0);
        Assert.True(camera.Transform.Position.Y > 0, $"{camera.Transform.Position}");

        var fixedCamera = Looking(allow: false);
        CameraLook.Apply(fixedCamera, lookHeld: true, new Vector2(300, 300), wheel: 3);
        Assert.Equal(new Vector3(0, 40, 40), fixedCamera.Transform.Position);
    }
}
