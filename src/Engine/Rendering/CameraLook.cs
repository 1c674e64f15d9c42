using System.Numerics;

namespace Rubble.Engine.Rendering;

/// <summary>
/// Mouse look for cameras that allow it: dragging with the look button orbits the camera around the ground
/// point it looks at, the wheel moves it towards or away from that point.
/// </summary>
public static class CameraLook
{
    public const float DegreesPerPixel = 0.25f;
    public const float WheelStep = 0.12f;
    public const float MinDistance = 8f;
    public const float MaxDistance = 600f;
    public const float MaxPitch = 85f;

    /// <summary>Moves <paramref name="camera"/> for one frame of look input; does nothing when it does not allow free look.</summary>
    public static void Apply(Camera camera, bool lookHeld, Vector2 lookDelta, float wheel)
    {
        if (!camera.AllowFreeLook || (!lookHeld || lookDelta == Vector2.Zero) && wheel == 0) return;
        var t = camera.Transform;
        var pivot = GroundPivot(t.Position, t.Forward);
        var offset = t.Position - pivot;
        var distance = offset.Length();
        if (distance < 1e-3f) return;

        var yaw = MathF.Atan2(offset.X, offset.Z);
        var pitch = MathF.Asin(Math.Clamp(offset.Y / distance, -1f, 1f));
        if (lookHeld)
        {
            yaw -= lookDelta.X * DegreesPerPixel * MathF.PI / 180f;
            pitch += lookDelta.Y * DegreesPerPixel * MathF.PI / 180f;
            pitch = Math.Clamp(pitch, 5f * MathF.PI / 180f, MaxPitch * MathF.PI / 180f);
        }
        distance = Math.Clamp(distance * MathF.Pow(1f - WheelStep, wheel), MinDistance, MaxDistance);

        var direction = new Vector3(MathF.Cos(pitch) * MathF.Sin(yaw), MathF.Sin(pitch), MathF.Cos(pitch) * MathF.Cos(yaw));
        t.Position = pivot + direction * distance;
        t.LookAt(pivot);
    }

    /// <summary>Where the view axis meets the ground (y = 0), or a point 60 units ahead when it never does.</summary>
    public static Vector3 GroundPivot(Vector3 position, Vector3 forward)
    {
        if (forward.Y < -0.05f)
        {
            var along = -position.Y / forward.Y;
            if (along > 0 && along < MaxDistance * 2) return position + forward * along;
        }
        return position + forward * 60f;
    }
}
