using System.Numerics;
using Raylib_cs;
using Rubble.Engine.Rendering;
using EngineCamera = Rubble.Engine.Rendering.Camera;
using EngineColor = Rubble.Engine.Core.Color;
using EngineMaterial = Rubble.Engine.Rendering.Material;
using EngineMesh = Rubble.Engine.Rendering.Mesh;

namespace Rubble.Engine.Desktop.Rendering;

/// <summary>What passes need to draw one camera's view: its matrices, frustum, settings and the lit shaders.</summary>
public sealed unsafe class RenderFrame
{
    private readonly LitShaders _shaders;
    private readonly GpuCache _cache;
    private Matrix4x4[] _instanceBuffer = new Matrix4x4[256];

    internal RenderFrame(LitShaders shaders, GpuCache cache)
    {
        _shaders = shaders;
        _cache = cache;
    }

    internal GpuCache Cache => _cache;
    public EngineCamera Camera { get; internal set; } = null!;
    public RenderWorld World { get; internal set; } = null!;
    public Camera3D View { get; internal set; }
    public Vector3 ViewPosition { get; internal set; }
    public Vector3 CameraRight { get; internal set; }
    public Vector3 CameraUp { get; internal set; }
    public Vector3 CameraForward { get; internal set; }
    public Plane[] Frustum { get; internal set; } = [];
    public int Width { get; internal set; }
    public int Height { get; internal set; }
    public float Time { get; internal set; }
    /// <summary>Counters for the frame's statistics line.</summary>
    public int DrawCalls { get; set; }
    public int Triangles { get; set; }

    public bool IsVisible(Bounds worldBounds) => EngineCamera.Intersects(Frustum, worldBounds);

    /// <summary>Draws every sub-mesh of <paramref name="mesh"/> with its material slot at a world matrix.</summary>
    public void DrawMesh(EngineMesh mesh, Matrix4x4 world, Func<int, EngineMaterial?> materialForSlot, EngineColor? tint = null)
    {
        var gpu = _cache.Mesh(mesh);
        var transposed = Matrix4x4.Transpose(world);
        foreach (var (slot, part) in gpu.Parts)
        {
            var material = materialForSlot(slot);
            var rl = _shaders.For(material, instanced: false).Prepare(material, _cache.Texture(material?.Texture), _cache.Texture(material?.EmissionMap), material?.EmissionMap is not null, tint ?? EngineColor.White);
            Raylib.DrawMesh(part, rl, transposed);
            DrawCalls++;
            Triangles += part.TriangleCount;
        }
    }

    /// <summary>Draws one mesh many times with one material; matrices are world matrices (row-vector convention).</summary>
    public void DrawInstanced(EngineMesh mesh, EngineMaterial? material, ReadOnlySpan<Matrix4x4> worlds)
    {
        if (worlds.Length == 0) return;
        if (_instanceBuffer.Length < worlds.Length) _instanceBuffer = new Matrix4x4[Math.Max(worlds.Length, _instanceBuffer.Length * 2)];
        for (var i = 0; i < worlds.Length; i++) _instanceBuffer[i] = Matrix4x4.Transpose(worlds[i]);
        var gpu = _cache.Mesh(mesh);
        var rl = _shaders.For(material, instanced: true).Prepare(material, _cache.Texture(material?.Texture), _cache.Texture(material?.EmissionMap), material?.EmissionMap is not null, EngineColor.White);
        fixed (Matrix4x4* p = _instanceBuffer)
        {
            foreach (var (_, part) in gpu.Parts)
            {
                Raylib.DrawMeshInstanced(part, rl, p, worlds.Length);
                DrawCalls++;
                Triangles += part.TriangleCount * worlds.Length;
            }
        }
    }

    /// <summary>
    /// Draws a speck behind the camera with every shader variant: the software rasteriser compiles a shader's
    /// machine code at its first draw, and doing that now keeps the first blast or night from stuttering.
    /// </summary>
    internal void WarmUpShaders()
    {
        var gpu = _cache.Mesh(PrimitiveMesh.Get(PrimitiveType.Box));
        var behind = Matrix4x4.Transpose(Matrix4x4.CreateScale(0.01f) * Matrix4x4.CreateTranslation(ViewPosition - CameraForward * 5f));
        var identity = behind;
        foreach (var variant in LitShaders.AllVariants)
        {
            var shader = _shaders.ForVariant(variant);
            var texture = _cache.SampledLikeMaterials;
            var rl = shader.Prepare(null, texture, texture, variant.HasFlag(ShaderVariant.EmissionMap), EngineColor.White);
            var part = gpu.Parts[0].Mesh;
            if (variant.HasFlag(ShaderVariant.Instanced)) Raylib.DrawMeshInstanced(part, rl, &identity, 1);
            else Raylib.DrawMesh(part, rl, behind);
        }
    }

    /// <summary>A colour as it looks through the frame's fog at a world position (for unlit billboards and lines).</summary>
    public EngineColor Fogged(EngineColor color, Vector3 position)
    {
        var s = World.Settings;
        if (!s.FogEnabled) return color;
        var d = Vector3.Distance(ViewPosition, position) * s.FogDensity;
        var f = 1f - MathF.Exp(-d * d);
        return new EngineColor(
            color.R + (s.FogColor.R - color.R) * f,
            color.G + (s.FogColor.G - color.G) * f,
            color.B + (s.FogColor.B - color.B) * f,
            color.A);
    }
}
