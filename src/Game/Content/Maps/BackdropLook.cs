using Rubble.Engine.Core;
using Rubble.Engine.Rendering;

namespace Rubble.Game.Content.Maps;

/// <summary>The colours of one background; null colours keep the day or night defaults it starts from.</summary>
public sealed record BackdropLook(string Label, bool Night, float SunIntensity, Color SunColor,
    Color? SkyTop = null, Color? SkyHorizon = null, Color? Fog = null, Color? AmbientSky = null)
{
    public void Apply(RenderSettings settings)
    {
        if (Night) settings.ApplyNight();
        else settings.ApplyDay();
        if (SkyTop is { } top) settings.SkyTop = top;
        if (SkyHorizon is { } horizon) settings.SkyHorizon = horizon;
        if (Fog is { } fog) settings.FogColor = fog;
        if (AmbientSky is { } ambient) settings.AmbientSky = ambient;
    }
}
