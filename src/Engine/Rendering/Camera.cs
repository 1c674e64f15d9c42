using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;

namespace Rubble.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its transform's forward. Screen points are pixels with the origin at
/// the top left and y down, as touches are; the z of a screen point is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;
    /// <summary>Cameras draw in rising depth; the highest one draws last.</summary>
    public float Depth { get; set; }
    /// <summary>World-space offset added to the transform's position when viewing (the shaker writes it).</summary>
    public Vector3 PositionOffset { get; set; }

    /// <summary>The enabled camera tagged "MainCamera", or else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = RenderWorld.Current.CameraList;
            foreach (var c in cameras)
                if (c.Tag == MainCameraTag && c.IsActiveAndEnabled) return c;
            foreach (var c in cameras)
                if (c.IsActiveAndEnabled) return c;
            return null;
        }
    }

    public static IReadOnlyList<Camera> AllCameras => RenderWorld.Current.CameraList;

    public int PixelWidth => Math.Max(1, Screen.Width);
    public int PixelHeight => Math.Max(1, Screen.Height);
    public float Aspect => (float)PixelWidth / PixelHeight;

    public Vector3 ViewPosition => Transform.Position + PositionOffset;

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(ViewPosition);
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    public Matrix4x4 ProjectionMatrix => Matrix4x4.CreatePerspectiveFieldOfView(
        FieldOfView * MathF.PI / 180f, Aspect, NearClipPlane, FarClipPlane);

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>The point at <c>screen.Z</c> units in front of the camera under the pixel (x, y).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var dir = PixelDirection(screen.X, screen.Y);
        // z is measured along the view axis, not along the ray, so a row of equal depths is a plane.
        var along = Vector3.Dot(dir, Transform.Forward);
        return ViewPosition + dir * (screen.Z / along);
    }

    public Ray ScreenPointToRay(Vector2 screen) => new(ViewPosition, PixelDirection(screen.X, screen.Y));

    /// <summary>Pixel position and depth in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        var depth = Vector3.Dot(world - ViewPosition, Transform.Forward);
        if (MathF.Abs(clip.W) < 1e-6f) return new Vector3(float.NaN, float.NaN, depth);
        var ndcX = clip.X / clip.W;
        var ndcY = clip.Y / clip.W;
        return new Vector3((ndcX * 0.5f + 0.5f) * PixelWidth, (0.5f - ndcY * 0.5f) * PixelHeight, depth);
    }

    /// <summary>Left, right, bottom, top, near, far; normals point into the view volume.</summary>
    public Plane[] CalculateFrustumPlanes() => FrustumPlanes(ViewProjectionMatrix);

    public static Plane[] FrustumPlanes(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return
        [
            Normalized(c4 + c1), Normalized(c4 - c1),
            Normalized(c4 + c2), Normalized(c4 - c2),
            Normalized(c3), Normalized(c4 - c3),
        ];
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public static bool Intersects(ReadOnlySpan<Plane> planes, Bounds box)
    {
        foreach (var p in planes)
        {
            var n = p.Normal;
            var positive = new Vector3(n.X >= 0 ? box.Max.X : box.Min.X, n.Y >= 0 ? box.Max.Y : box.Min.Y, n.Z >= 0 ? box.Max.Z : box.Min.Z);
            if (Vector3.Dot(n, positive) + p.D < 0) return false;
        }
        return true;
    }

    private Vector3 PixelDirection(float x, float y)
    {
        var ndcX = x / PixelWidth * 2f - 1f;
        var ndcY = 1f - y / PixelHeight * 2f;
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var local = new Vector3(ndcX * tan * Aspect, ndcY * tan, -1f);
        return Vector3.Normalize(Vector3.Transform(local, Transform.Rotation));
    }

    private static Plane Normalized(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    protected internal override void OnEnable() => RenderWorld.Current.CameraList.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.CameraList.Remove(this);
}
