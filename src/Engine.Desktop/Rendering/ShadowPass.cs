using System.Numerics;
using Raylib_cs;
using Rubble.Engine.Rendering;

namespace Rubble.Engine.Desktop.Rendering;

/// <summary>
/// Sun shadows on the ground: what stands above the ground is flattened along the sun onto it and drawn from above
/// into a mask around the point the camera looks at; the mask is then laid over the ground as a dark, see-through
/// sheet that fades out towards its edges. Overlapping casters darken once, and whatever stands in front of the
/// sheet hides it. <see cref="QualityLevel.Low"/> takes only the fractured objects (the buildings) on a coarse mask,
/// <see cref="QualityLevel.High"/> every solid mesh on a fine one.
/// </summary>
internal sealed class ShadowPass : IDisposable
{
    /// <summary>Height of the sheet: just over the tallest ground cover (pavements, quays), so it is not buried in it.</summary>
    private const float SheetHeight = 0.32f;
    /// <summary>Casters must rise this far above the ground: roads and markings would shadow themselves.</summary>
    private const float CasterMinTop = 0.8f;
    private const float Darkness = 0.4f;
    private const int SheetCells = 8;

    private RenderTexture2D _mask;
    private int _maskSize;
    private Raylib_cs.Material _flat;
    private bool _hasMaterial;
    private Vector2 _centre;
    private float _half;
    private float _darkness;

    /// <summary>True when a mask was drawn this frame and <see cref="DrawSheet"/> has something to lay down.</summary>
    public bool HasShadows { get; private set; }

    /// <summary>Draws the mask; call outside any 3D mode, before the view is drawn.</summary>
    public void DrawMask(RenderFrame frame, QualityLevel quality, Vector3 sunDirection, float sunStrength)
    {
        HasShadows = false;
        if (quality == QualityLevel.Off || sunDirection.Y > -0.15f || sunStrength <= 0.05f) return;
        EnsureMask(quality == QualityLevel.High ? 1024 : 512);
        (_centre, _half) = Coverage(frame.ViewPosition, frame.CameraForward);
        _darkness = Darkness * MathF.Min(1f, sunStrength);
        var flatten = Flatten(sunDirection, SheetHeight);
        var above = new Camera3D(new Vector3(_centre.X, 400f, _centre.Y), new Vector3(_centre.X, 0f, _centre.Y), Vector3.UnitZ,
            2f * _half, CameraProjection.Orthographic);

        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(_mask);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetClipPlanes(1f, 1000f);
        Raylib.BeginMode3D(above);
        Rlgl.DisableBackfaceCulling();
        var cache = frame.Cache;
        foreach (var r in frame.World.ChunkedRenderers)
        {
            if (!r.IsActiveAndEnabled || r.CurrentMesh() is not { } mesh) continue;
            var world = r.Transform.LocalToWorldMatrix;
            if (mesh.Bounds.Transformed(world).Max.Y < CasterMinTop) continue;
            DrawFlat(cache.Mesh(mesh), world * flatten);
        }
        if (quality == QualityLevel.High)
            foreach (var r in frame.World.MeshRenderers)
            {
                if (r.Mesh is not { } mesh || !r.IsActiveAndEnabled || r.Material is { Transparent: true }) continue;
                var bounds = r.WorldBounds;
                if (bounds.Max.Y < CasterMinTop || bounds.Size.Length() > 150f) continue;
                DrawFlat(cache.Mesh(mesh), r.Transform.LocalToWorldMatrix * flatten);
            }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        HasShadows = true;
    }

    /// <summary>Lays the mask over the ground; call inside the view's 3D mode, after the solid geometry.</summary>
    public void DrawSheet()
    {
        if (!HasShadows) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(_mask.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < SheetCells; i++)
            for (var j = 0; j < SheetCells; j++)
            {
                Corner(i, j);
                Corner(i, j + 1);
                Corner(i + 1, j + 1);
                Corner(i + 1, j);
            }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
    }

    /// <summary>One corner of the sheet's grid: texture coordinates follow the mask camera, darkness fades to the rim.</summary>
    private void Corner(int i, int j)
    {
        var s = (float)i / SheetCells;
        var t = (float)j / SheetCells;
        var x = _centre.X + (s * 2f - 1f) * _half;
        var z = _centre.Y + (t * 2f - 1f) * _half;
        var rim = MathF.Max(MathF.Abs(s * 2f - 1f), MathF.Abs(t * 2f - 1f));
        var fade = Math.Clamp((1f - rim) / 0.3f, 0f, 1f);
        Rlgl.Color4ub(0, 0, 0, (byte)(255 * _darkness * fade));
        // The mask camera looks down with +Z up and -X to the right; render textures are stored bottom row first.
        Rlgl.TexCoord2f(1f - s, t);
        Rlgl.Vertex3f(x, SheetHeight, z);
    }

    private void DrawFlat(GpuMesh gpu, Matrix4x4 world)
    {
        var transposed = Matrix4x4.Transpose(world);
        foreach (var (_, part) in gpu.Parts) Raylib.DrawMesh(part, _flat, transposed);
    }

    private void EnsureMask(int size)
    {
        if (!_hasMaterial)
        {
            _flat = Raylib.LoadMaterialDefault();
            _hasMaterial = true;
        }
        if (_maskSize == size) return;
        if (_maskSize != 0) Raylib.UnloadRenderTexture(_mask);
        _mask = Raylib.LoadRenderTexture(size, size);
        Raylib.SetTextureFilter(_mask.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_mask.Texture, TextureWrap.Clamp);
        _maskSize = size;
    }

    /// <summary>
    /// The square of ground the mask covers: centred where the view meets the ground (or under the camera when it
    /// looks up), wide enough for what a camera at that distance shows clearly.
    /// </summary>
    private static (Vector2 Centre, float Half) Coverage(Vector3 view, Vector3 forward)
    {
        var height = MathF.Max(1f, view.Y - SheetHeight);
        var reach = forward.Y < -0.05f ? MathF.Min(height / -forward.Y, 600f) : height * 2f;
        var focus = view + forward * reach;
        var half = Math.Clamp(reach * 0.9f, 60f, 320f);
        return (new Vector2(focus.X, focus.Z), half);
    }

    /// <summary>Projects points along <paramref name="sun"/> onto the plane y = <paramref name="height"/> (row vectors).</summary>
    private static Matrix4x4 Flatten(Vector3 sun, float height)
    {
        var dx = -sun.X / sun.Y;
        var dz = -sun.Z / sun.Y;
        return new Matrix4x4(
            1, 0, 0, 0,
            dx, 0, dz, 0,
            0, 0, 1, 0,
            -dx * height, height, -dz * height, 1);
    }

    public void Dispose()
    {
        if (_maskSize != 0) Raylib.UnloadRenderTexture(_mask);
        if (_hasMaterial) Raylib.UnloadMaterial(_flat);
        _maskSize = 0;
        _hasMaterial = false;
    }
}
