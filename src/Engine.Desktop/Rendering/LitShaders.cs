using Rubble.Engine.Logging;
using EngineMaterial = Rubble.Engine.Rendering.Material;

namespace Rubble.Engine.Desktop.Rendering;

/// <summary>
/// The lit shader's variants, compiled on first use; each gets the frame's lighting the first time it draws
/// in a frame. A material picks the textured and emission-map variants only when it has those textures.
/// </summary>
internal sealed class LitShaders : IDisposable
{
    private readonly Dictionary<ShaderVariant, LitShader> _variants = [];
    private FrameLighting _lighting;
    private long _frame;
    private bool _reportedFailure;

    /// <summary>
    /// Compiles every variant now: the software rasteriser takes a noticeable moment per shader, which would
    /// otherwise hitch the first blast with a flash or the first night.
    /// </summary>
    public void WarmUp()
    {
        foreach (var variant in AllVariants) Variant(variant);
    }

    public static IEnumerable<ShaderVariant> AllVariants =>
        Enumerable.Range(0, 16).Select(v => (ShaderVariant)v);

    /// <summary>The variant itself, set up for this frame (for the renderer's first-frame warm-up draws).</summary>
    public LitShader ForVariant(ShaderVariant variant)
    {
        var shader = Variant(variant);
        if (shader.LitFrame != _frame)
        {
            shader.SetFrame(_lighting);
            shader.LitFrame = _frame;
        }
        return shader;
    }

    public void BeginFrame(in FrameLighting lighting)
    {
        _lighting = lighting;
        _frame++;
    }

    public LitShader For(EngineMaterial? material, bool instanced)
    {
        var variant = ShaderVariant.None;
        if (instanced) variant |= ShaderVariant.Instanced;
        if (material?.Texture is not null) variant |= ShaderVariant.Textured;
        if (material?.EmissionMap is not null && _lighting.EmissionMapGlow > 0) variant |= ShaderVariant.EmissionMap;
        if (_lighting.PointCount > 0 && material?.Unlit != true) variant |= ShaderVariant.PointLights;
        return ForVariant(variant);
    }

    private LitShader Variant(ShaderVariant variant)
    {
        if (_variants.TryGetValue(variant, out var shader)) return shader;
        shader = new LitShader(variant);
        if (!shader.IsValid && !_reportedFailure)
        {
            _reportedFailure = true;
            Log.Error($"The lit shader ({variant}) did not compile; meshes draw with raylib's default shader.");
        }
        _variants[variant] = shader;
        return shader;
    }

    public void Dispose()
    {
        foreach (var shader in _variants.Values) shader.Dispose();
        _variants.Clear();
    }
}
