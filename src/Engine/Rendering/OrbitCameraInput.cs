using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.InputSystem;

namespace Rubble.Engine.Rendering;

/// <summary>
/// Lets the player move the camera on its object: dragging with the look button orbits it around the ground
/// point in view, the wheel zooms within [<see cref="MinDistance"/>, <see cref="MaxDistance"/>]. It also keeps the
/// near clipping plane as far out as the view allows, so distant layers a few centimetres apart (road on grass)
/// do not fight in the depth buffer when zoomed out.
/// </summary>
public sealed class OrbitCameraInput : Component
{
    public float MinDistance { get; set; } = 8f;
    public float MaxDistance { get; set; } = 600f;
    /// <summary>Radius around the pivot that holds everything solid; nearer than its edge nothing can be clipped.</summary>
    public float SceneRadius { get; set; } = 150f;
    /// <summary>The near plane never comes closer than this.</summary>
    public float MinNearClip { get; set; } = 0.3f;
    /// <summary>The near plane stays within this share of the distance to the pivot; about 1/5000 of the depth range is then plenty.</summary>
    public const float NearShareOfDistance = 0.02f;

    private Camera? _camera;

    protected internal override void Awake() => _camera = GetComponent<Camera>();

    protected internal override void Start() => FitNearPlane();

    protected internal override void LateUpdate()
    {
        if (_camera is null) return;
        // After the strikes of this frame: a tap aims at the picture the player saw, drawn from last frame's view.
        CameraLook.Apply(_camera, Input.LookButtonDown, Input.LookDelta, Input.MouseWheel, MinDistance, MaxDistance);
        FitNearPlane();
    }

    /// <summary>Half the room between the camera and the nearest thing it could see (the ground below or the scene's edge), within a share of the distance.</summary>
    public void FitNearPlane()
    {
        if (_camera is null) return;
        var t = _camera.Transform;
        var pivot = CameraLook.GroundPivot(t.Position, t.Forward);
        var distance = Vector3.Distance(t.Position, pivot);
        var clearance = MathF.Min(t.Position.Y, distance - SceneRadius);
        // Kept well inside that room: things that fly (aircraft, debris, smoke) may come nearer than the scene's edge.
        _camera.NearClipPlane = MathF.Max(MinNearClip, MathF.Min(clearance * 0.5f, distance * NearShareOfDistance));
    }
}
