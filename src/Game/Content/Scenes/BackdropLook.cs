using Rubble.Engine.Core;
using Rubble.Engine.Rendering;

namespace Rubble.Game.Content.Scenes;

/// <summary>
/// The colours of one background; null colours keep the day or night defaults it starts from. Window glow lights
/// the windows by day too (0 none, 1 as at night).
/// </summary>
public sealed record BackdropLook(string Label, bool Night, float SunIntensity, Color SunColor,
    Color? SkyTop = null, Color? SkyHorizon = null, Color? Fog = null, Color? AmbientSky = null, float WindowGlow = 0f)
{
    public void Apply(RenderSettings settings)
    {
        if (Night) settings.ApplyNight();
        else settings.ApplyDay();
        if (SkyTop is { } top) settings.SkyTop = top;
        if (SkyHorizon is { } horizon) settings.SkyHorizon = horizon;
        if (Fog is { } fog) settings.FogColor = fog;
        if (AmbientSky is { } ambient) settings.AmbientSky = ambient;
        if (!Night) settings.EmissionMapGlow = WindowGlow;
    }
}
