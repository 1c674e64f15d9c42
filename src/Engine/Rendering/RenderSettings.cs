using System.Numerics;
using Rubble.Engine.Core;

namespace Rubble.Engine.Rendering;

/// <summary>
/// The scene-wide look: hemisphere ambient light (sky colour from above, ground colour from below), distance
/// fog and the sky gradient. Defaults are a bright daytime, and every scene load starts from them again;
/// <see cref="ApplyNight"/> and <see cref="ApplyDay"/> switch between the two looks of the game.
/// </summary>
public sealed class RenderSettings
{
    public Color AmbientSky { get; set; }
    public Color AmbientGround { get; set; }
    public bool FogEnabled { get; set; } = true;
    public Color FogColor { get; set; }
    /// <summary>Exponential-squared fog: at distance 1/density about 63 % of the colour is fog.</summary>
    public float FogDensity { get; set; } = DefaultFogDensity;
    public const float DefaultFogDensity = 0.0018f;
    public Color SkyTop { get; set; }
    public Color SkyHorizon { get; set; }
    /// <summary>0 by day; towards 1 the night sky shows stars.</summary>
    public float Stars { get; set; }
    /// <summary>How strongly materials' emission maps glow: 0 by day, 1 at night.</summary>
    public float EmissionMapGlow { get; set; }

    public RenderSettings() => ApplyDay();

    public void ApplyDay()
    {
        AmbientSky = new Color(0.55f, 0.62f, 0.75f);
        AmbientGround = new Color(0.36f, 0.33f, 0.28f);
        FogColor = new Color(0.76f, 0.86f, 0.96f);
        SkyTop = new Color(0.30f, 0.56f, 0.92f);
        SkyHorizon = new Color(0.76f, 0.86f, 0.96f);
        Stars = 0;
        EmissionMapGlow = 0;
    }

    public void ApplyNight()
    {
        AmbientSky = new Color(0.16f, 0.19f, 0.32f);
        AmbientGround = new Color(0.07f, 0.07f, 0.10f);
        FogColor = new Color(0.07f, 0.09f, 0.17f);
        SkyTop = new Color(0.01f, 0.02f, 0.07f);
        SkyHorizon = new Color(0.07f, 0.09f, 0.17f);
        Stars = 1;
        EmissionMapGlow = 1;
    }

    public Vector3 AmbientAt(Vector3 normal)
    {
        var t = normal.Y * 0.5f + 0.5f;
        return Vector3.Lerp(ToVector(AmbientGround), ToVector(AmbientSky), t);
    }

    private static Vector3 ToVector(Color c) => new(c.R, c.G, c.B);
}
