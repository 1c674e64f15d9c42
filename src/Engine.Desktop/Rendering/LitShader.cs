/*
 * Compiles one feature combination of the lit shader, looks up its uniform locations once, and
 * keeps a single raylib material that is rewritten for each draw. LitShaders creates one instance
 * per variant and calls SetFrame the first time that variant is used in a frame; RenderFrame then
 * calls Prepare before its mesh draws. SetFrame has to come first, because Prepare uploads the
 * glow value it stored.
 */
using System.Numerics;
using Raylib_cs;
using EngineColor = Rubble.Engine.Core.Color;
using EngineMaterial = Rubble.Engine.Rendering.Material;

namespace Rubble.Engine.Desktop.Rendering;

/// <summary>One compiled variant of the lit shader with its uniform locations.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int _emission;
    private readonly int _unlit;
    private readonly int _uvScale;
    private readonly int _emissionMapGlow;
    /// <summary>
    /// Held from SetFrame until Prepare, which uploads it only for draws that have an emission map.
    /// </summary>
    private float _glow;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambientSky;
    private readonly int _ambientGround;
    private readonly int _fogColor;
    private readonly int _fogDensity;
    private readonly int _pointPosition;
    private readonly int _pointColor;
    private readonly int _pointRange;
    private Raylib_cs.Material _material;

    public LitShader(ShaderVariant variant)
    {
        Variant = variant;
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.Vertex(variant), ShaderSource.Fragment(variant));
        // Instanced drawing feeds the per-instance matrices through the model matrix slot, so here
        // that slot must hold a vertex attribute's location instead of a uniform's.
        if (variant.HasFlag(ShaderVariant.Instanced))
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        // raylib does not look the eye position up by itself; unset, the fog would be measured from the origin.
        Shader.Locs[(int)ShaderLocationIndex.VectorView] = Raylib.GetShaderLocation(Shader, "viewPos");
        // A name the compiled variant does not use gives -1, and writes to that location are
        // ignored, so the setters need no check per variant.
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        _uvScale = Raylib.GetShaderLocation(Shader, "uvScale");
        _emissionMapGlow = Raylib.GetShaderLocation(Shader, "emissionMapGlow");
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambientSky = Raylib.GetShaderLocation(Shader, "ambientSky");
        _ambientGround = Raylib.GetShaderLocation(Shader, "ambientGround");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogDensity = Raylib.GetShaderLocation(Shader, "fogFactor");
        _pointPosition = Raylib.GetShaderLocation(Shader, "pointPosition");
        _pointColor = Raylib.GetShaderLocation(Shader, "pointColor");
        _pointRange = Raylib.GetShaderLocation(Shader, "pointRange");
        // Each default material allocates its own map array, so changing the maps here leaves the
        // other variants alone.
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader;
    }

    public Shader Shader { get; }
    public ShaderVariant Variant { get; }
    /// <summary>The frame whose lighting was last uploaded, so each variant is set up once per frame.</summary>
    public long LitFrame { get; set; } = -1;

    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>
    /// Uniform values stay in the shader program until overwritten, so one upload serves all of
    /// this variant's draws in the frame.
    /// </summary>
    public void SetFrame(in FrameLighting lighting)
    {
        _glow = lighting.EmissionMapGlow;
        SetVec3(_sunDirection, lighting.SunDirection);
        SetVec3(_sunColor, lighting.SunColor);
        SetVec3(_ambientSky, lighting.AmbientSky);
        SetVec3(_ambientGround, lighting.AmbientGround);
        SetVec3(_fogColor, lighting.FogColor);
        // Dividing by ln 2 lets a base-2 exponential give the curve of RenderFrame.Fogged:
        // 2^(-factor * d²) equals e^(-(density * d)²). With density 0.01 the factor is about
        // 0.000144, and at distance 100 both give about 0.37.
        Raylib.SetShaderValue(Shader, _fogDensity, lighting.FogDensity * lighting.FogDensity / MathF.Log(2f), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, Shader.Locs[(int)ShaderLocationIndex.VectorView], lighting.ViewPosition, ShaderUniformDataType.Vec3);
        if (!Variant.HasFlag(ShaderVariant.PointLights)) return;
        // The full arrays are sent, not just PointCount entries: the renderer fills unused slots
        // with black and range 1, so lights from an earlier frame do not linger.
        const int count = ShaderSource.MaxPointLights;
        fixed (Vector3* p = lighting.PointPositions) Raylib.SetShaderValueV(Shader, _pointPosition, p, ShaderUniformDataType.Vec3, count);
        fixed (Vector3* c = lighting.PointColors) Raylib.SetShaderValueV(Shader, _pointColor, c, ShaderUniformDataType.Vec3, count);
        fixed (float* r = lighting.PointRanges) Raylib.SetShaderValueV(Shader, _pointRange, r, ShaderUniformDataType.Float, count);
    }

    /// <summary>The raylib material set up for one engine material; valid until the next call.</summary>
    public Raylib_cs.Material Prepare(EngineMaterial? material, Texture2D texture, Texture2D emissionMap, bool hasEmissionMap, EngineColor tint)
    {
        // The emission map travels in raylib's metalness slot.
        _material.Maps[(int)MaterialMapIndex.Metalness].Texture = emissionMap;
        if (hasEmissionMap) Raylib.SetShaderValue(Shader, _emissionMapGlow, _glow, ShaderUniformDataType.Float);
        // Tint multiplies only this base colour; the emission below is uploaded untinted. Without
        // a material the base is white, so the tint shows unchanged.
        var color = (material?.Color ?? EngineColor.White) * tint;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(color);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        var e = material?.Emission ?? EngineColor.Black;
        SetVec3(_emission, new Vector3(e.R, e.G, e.B));
        Raylib.SetShaderValue(Shader, _unlit, material?.Unlit == true ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _uvScale, material?.TextureScale ?? Vector2.One, ShaderUniformDataType.Vec2);
        // The returned struct still points to the shared map array, so a later Prepare changes the
        // textures and colour of earlier results too.
        return _material;
    }

    public static Raylib_cs.Color ToRaylib(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    private void SetVec3(int location, Vector3 value) =>
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        // Unloading a material also unloads its shader and texture unless they are the defaults.
        _material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        // With the default shader in its place, unloading the material leaves the compiled one to
        // be released once, by UnloadShader.
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(_material);
        Raylib.UnloadShader(Shader);
    }
}
