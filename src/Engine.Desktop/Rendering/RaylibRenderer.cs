using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Rubble.Engine.Hosting;
using Rubble.Engine.Logging;
using Rubble.Engine.Rendering;
using Rubble.Engine.Timing;
using EngineCamera = Rubble.Engine.Rendering.Camera;

namespace Rubble.Engine.Desktop.Rendering;

/// <summary>
/// Draws the current host's render world into the raylib window: sky, lit meshes, world passes, ground shadows
/// (at the host's shadow quality), transparent meshes, particles, lines, then the screen passes. Screenshots are read back from the finished frame.
/// </summary>
public sealed class RaylibRenderer : IRenderer
{
    private readonly LitShaders _shaders = new();
    private readonly GpuCache _cache = new();
    private readonly SkyRenderer _sky = new();
    private readonly MeshPass _meshes = new();
    private readonly ParticlePass _particles = new();
    private readonly LinePass _lines = new();
    private readonly ChunkPass _chunks = new();
    private readonly ShadowPass _shadows = new();
    private readonly RenderFrame _frame;
    private readonly List<string> _pendingScreenshots = [];
    private readonly Vector3[] _pointPositions = new Vector3[ShaderSource.MaxPointLights];
    private readonly Vector3[] _pointColors = new Vector3[ShaderSource.MaxPointLights];
    private readonly float[] _pointRanges = new float[ShaderSource.MaxPointLights];
    private readonly List<Light> _points = [];
    private bool _hasFrame;
    private bool _warmedUp;

    public RaylibRenderer()
    {
        var started = Stopwatch.GetTimestamp();
        _shaders.WarmUp();
        Log.Info($"Renderer: shaders ready in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms.");
        _frame = new RenderFrame(_shaders, _cache);
    }

    /// <summary>Opaque 3D passes drawn after the mesh renderers (fractured objects, debris).</summary>
    public List<IWorldPass> WorldPasses { get; } = [];
    /// <summary>Window-space passes drawn after the 3D scene, in order (the UI canvases).</summary>
    public List<IScreenPass> ScreenPasses { get; } = [];

    public int LastDrawCalls { get; private set; }
    public int LastTriangles { get; private set; }
    public int LastParticles => _particles.LastParticleCount;
    public int LastDebris => _chunks.LastBoxes;

    /// <summary>Wall time of the last <see cref="Render"/>, from the first draw call to the buffer swap.</summary>
    public double LastRenderMilliseconds { get; private set; }

    /// <summary>The part of <see cref="LastRenderMilliseconds"/> spent on the screen passes (the UI).</summary>
    public double LastScreenPassMilliseconds { get; private set; }

    /// <summary>
    /// Waits for the drawing to finish after the world and after the screen passes, so the two timings hold their
    /// own rasterising instead of whichever call happened to flush it. For measuring only (--stats).
    /// </summary>
    public bool SynchronousTimings { get; set; }

    public void Render()
    {
        var started = Stopwatch.GetTimestamp();
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var world = RenderWorld.Current;
        Raylib.BeginDrawing();
        var s = world.Settings;
        Raylib.ClearBackground(LitShader.ToRaylib(s.FogEnabled ? s.FogColor : s.SkyHorizon));
        var camera = EngineCamera.Main;
        if (camera is not null) DrawWorld(world, camera, width, height);
        if (SynchronousTimings) GpuSync.Finish();
        var screenStarted = Stopwatch.GetTimestamp();
        foreach (var pass in ScreenPasses) pass.Draw(width, height);
        if (SynchronousTimings) GpuSync.Finish();
        LastScreenPassMilliseconds = Stopwatch.GetElapsedTime(screenStarted).TotalMilliseconds;
        TakePendingScreenshots();
        Raylib.EndDrawing();
        _cache.EndFrame();
        _hasFrame = true;
        LastRenderMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    /// <summary>
    /// Returns false before the first completed frame. Otherwise it costs a full extra Render,
    /// buffer swap included, so it must not be called from inside a pass.
    /// </summary>
    public bool SaveScreenshot(string path)
    {
        if (!_hasFrame) return false;
        // The back buffer is only whole inside a frame: draw the unchanged scene again and read it before the swap.
        _pendingScreenshots.Add(Path.GetFullPath(path));
        Render();
        return File.Exists(Path.GetFullPath(path));
    }

    private void DrawWorld(RenderWorld world, EngineCamera camera, int width, int height)
    {
        var settings = world.Settings;
        var sun = FindSun(world);
        var view = camera.ViewPosition;
        var forward = camera.Transform.Forward;
        _frame.Camera = camera;
        _frame.World = world;
        _frame.Width = width;
        _frame.Height = height;
        _frame.Time = Time.RealTimeSinceStartup;
        _frame.ViewPosition = view;
        _frame.CameraForward = forward;
        _frame.CameraUp = camera.Transform.Up;
        _frame.CameraRight = camera.Transform.Right;
        _frame.Frustum = camera.CalculateFrustumPlanes();
        _frame.DrawCalls = 0;
        _frame.Triangles = 0;
        _frame.View = new Camera3D(view, view + forward, camera.Transform.Up, camera.FieldOfView, CameraProjection.Perspective);

        _sky.Draw(camera, settings, sun?.Transform.Forward, width, height, _frame.Time);

        var lighting = GatherLighting(world, settings, sun, view);
        _shaders.BeginFrame(lighting);
        var lit = lighting.AmbientSky * 0.85f + lighting.SunColor * 0.45f;
        _particles.Light = new Rubble.Engine.Core.Color(MathF.Min(1f, lit.X), MathF.Min(1f, lit.Y), MathF.Min(1f, lit.Z));

        var shadows = GameHost.CurrentOrNull?.Graphics.Shadows ?? QualityLevel.Off;
        _shadows.DrawMask(_frame, shadows, lighting.SunDirection, (lighting.SunColor.X + lighting.SunColor.Y + lighting.SunColor.Z) / 3f);
        Rlgl.SetClipPlanes(camera.NearClipPlane, camera.FarClipPlane);
        Raylib.BeginMode3D(_frame.View);
        if (!_warmedUp)
        {
            _frame.WarmUpShaders();
            _warmedUp = true;
        }
        // Near, small things first and the ground last, so the depth test spares the software rasteriser
        // from shading ground pixels that objects cover.
        _chunks.Draw(_frame);
        _meshes.DrawOpaque(_frame);
        foreach (var pass in WorldPasses) pass.Draw(_frame);
        _shadows.DrawSheet();
        _meshes.DrawTransparent(_frame);
        _particles.Draw(_frame);
        _lines.Draw(_frame, _cache.WhiteTexture);
        Raylib.EndMode3D();
        LastDrawCalls = _frame.DrawCalls;
        LastTriangles = _frame.Triangles;
    }

    /// <summary>
    /// The first active directional light counts as the sun and further ones are ignored; null
    /// means there is none.
    /// </summary>
    private static Light? FindSun(RenderWorld world)
    {
        foreach (var light in world.Lights)
            if (light.Type == LightType.Directional && light.IsActiveAndEnabled) return light;
        return null;
    }

    private FrameLighting GatherLighting(RenderWorld world, RenderSettings settings, Light? sun, Vector3 view)
    {
        var sunColor = sun is null ? Vector3.Zero : new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity;
        _points.Clear();
        foreach (var light in world.Lights)
            if (light.Type == LightType.Point && light.IsActiveAndEnabled && light.Intensity > 0) _points.Add(light);
        // Sorting is only needed when lights must be dropped: with seven active lights and four
        // slots, the four nearest to the camera are kept.
        if (_points.Count > ShaderSource.MaxPointLights)
            _points.Sort((a, b) => Vector3.DistanceSquared(a.Transform.Position, view).CompareTo(Vector3.DistanceSquared(b.Transform.Position, view)));
        var count = Math.Min(_points.Count, ShaderSource.MaxPointLights);
        // Every slot is written because the shader always loops over all of them. An unused slot
        // gets a black colour, which cancels its light whatever old position remains, and a range
        // of 1, so the shader's division by range stays valid.
        for (var i = 0; i < ShaderSource.MaxPointLights; i++)
        {
            if (i >= count)
            {
                _pointColors[i] = Vector3.Zero;
                _pointRanges[i] = 1f;
                continue;
            }
            var p = _points[i];
            _pointPositions[i] = p.Transform.Position;
            _pointColors[i] = new Vector3(p.Color.R, p.Color.G, p.Color.B) * p.Intensity;
            // The shader divides by the range, so a zero or negative one is raised to 0.01.
            _pointRanges[i] = MathF.Max(0.01f, p.Range);
        }
        // With no sun the direction is an arbitrary unit vector, harmless because the sun colour
        // is zero. Disabled fog is passed on as density zero, which makes the fog amount zero at
        // any distance.
        return new FrameLighting
        {
            SunDirection = sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.Transform.Forward),
            SunColor = sunColor,
            AmbientSky = new Vector3(settings.AmbientSky.R, settings.AmbientSky.G, settings.AmbientSky.B),
            AmbientGround = new Vector3(settings.AmbientGround.R, settings.AmbientGround.G, settings.AmbientGround.B),
            FogColor = new Vector3(settings.FogColor.R, settings.FogColor.G, settings.FogColor.B),
            FogDensity = settings.FogEnabled ? settings.FogDensity : 0f,
            EmissionMapGlow = settings.EmissionMapGlow,
            ViewPosition = view,
            PointCount = count,
            PointPositions = _pointPositions,
            PointColors = _pointColors,
            PointRanges = _pointRanges,
        };
    }

    private void TakePendingScreenshots()
    {
        if (_pendingScreenshots.Count == 0) return;
        // Draw what is still batched (the last UI drawn), or it is missing from the capture.
        Rlgl.DrawRenderBatchActive();
        // One read-back serves all waiting paths, since they all ask for the same frame.
        var image = Raylib.LoadImageFromScreen();
        foreach (var path in _pendingScreenshots)
        {
            // The try block sits inside the loop so that an I/O error on one path does not stop
            // the others from being written.
            try
            {
                var dir = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                if (Raylib.ExportImage(image, path)) Log.Info($"Screenshot saved: {path}");
                else Log.Warning($"Screenshot could not be written: {path}");
            }
            catch (IOException e)
            {
                Log.Warning($"Screenshot could not be written: {path} ({e.Message})");
            }
        }
        Raylib.UnloadImage(image);
        _pendingScreenshots.Clear();
    }

    public void Dispose()
    {
        foreach (var pass in ScreenPasses.OfType<IDisposable>()) pass.Dispose();
        foreach (var pass in WorldPasses.OfType<IDisposable>()) pass.Dispose();
        _particles.Dispose();
        _shadows.Dispose();
        _cache.Dispose();
        _shaders.Dispose();
    }
}
