using System.Numerics;

namespace Rubble.Engine.Rendering;

/// <summary>
/// The orbit arithmetic of <see cref="OrbitCameraInput"/>: a drag orbits the camera around the ground point it
/// looks at, the wheel moves it towards or away from that point within a distance range.
/// </summary>
public static class CameraLook
{
    public const float DegreesPerPixel = 0.25f;
    public const float WheelStep = 0.12f;
    public const float MinPitch = 5f;
    public const float MaxPitch = 85f;
    /// <summary>How far ahead the pivot is taken when the view never meets the ground.</summary>
    public const float PivotAheadWhenLevel = 60f;
    private const float LongestPivotRay = 5000f;

    /// <summary>Moves <paramref name="camera"/> for one frame of look input, keeping its distance to the pivot within [min, max].</summary>
    public static void Apply(Camera camera, bool lookHeld, Vector2 lookDelta, float wheel, float minDistance, float maxDistance)
    {
        if ((!lookHeld || lookDelta == Vector2.Zero) && wheel == 0) return;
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
            pitch = Math.Clamp(pitch, MinPitch * MathF.PI / 180f, MaxPitch * MathF.PI / 180f);
        }
        distance = Math.Clamp(distance * MathF.Pow(1f - WheelStep, wheel), minDistance, maxDistance);

        var direction = new Vector3(MathF.Cos(pitch) * MathF.Sin(yaw), MathF.Sin(pitch), MathF.Cos(pitch) * MathF.Cos(yaw));
        t.Position = pivot + direction * distance;
        t.LookAt(pivot);
    }

    /// <summary>Where the view axis meets the ground (y = 0), or a point ahead when it never does.</summary>
    public static Vector3 GroundPivot(Vector3 position, Vector3 forward)
    {
        if (forward.Y < -0.05f)
        {
            var along = -position.Y / forward.Y;
            if (along > 0 && along < LongestPivotRay) return position + forward * along;
        }
        return position + forward * PivotAheadWhenLevel;
    }
}
