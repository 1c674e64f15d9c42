using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using static Rubble.Engine.Rendering.ParticleLayer;

namespace Rubble.Game.Content.Effects;

/// <summary>The particle effects of the natural disasters and the pull fields.</summary>
public static class DisasterEffectTemplates
{
    private static readonly Color BoltBlue = new(0.72f, 0.82f, 1f);

    /// <summary>Where a bolt lands: a white-blue flash, crackling sparks and a puff of dust at street level.</summary>
    public static SceneObject LightningStrike() => ParticlePreset.Effect("LightningStrike",
    [
        Burst("Flash", 4, 0.2f) with
        {
            Shape = ParticleShape.Point, StartSpeed = 0f, StartLifetime = new(0.12f, 0.2f), StartSize = new(16f, 22f),
            ColorOverLifetime = ColorGradient.FadeOut(BoltBlue), Blend = ParticleBlend.Additive,
        },
        Burst("Sparks", 40) with
        {
            Shape = ParticleShape.Hemisphere, StartSpeed = new(14f, 30f), StartLifetime = new(0.3f, 0.8f),
            StartSize = new(0.3f, 0.5f), StartColor = BoltBlue, GravityModifier = 1.2f, VelocityStretch = 0.06f,
            Hardness = 1f, Blend = ParticleBlend.Additive,
        },
        Burst("Dust", 18, 1f) with
        {
            Shape = ParticleShape.Hemisphere, ShapeRadius = 3f, StartSpeed = new(2f, 6f), StartLifetime = new(1.5f, 2.5f),
            StartSize = new(4f, 7f), SizeOverLifetime = FloatCurve.Linear(0.8f, 2f),
            ColorOverLifetime = ParticlePreset.Smoke(new Color(0.45f, 0.43f, 0.42f), 0.6f), Drag = 1.5f,
        },
    ], returnAfter: 4f);

    /// <summary>The storm's cloud: a wide bank of dark, slowly churning puffs with a blue glow inside.</summary>
    public static SceneObject StormCloud(string name, bool rain) => ParticlePreset.Effect(name, CloudLayers(rain));

    private static IEnumerable<ParticleLayer> CloudLayers(bool rain)
    {
        yield return Stream("Bank", 45f) with
        {
            Shape = ParticleShape.Box, ShapeBoxSize = new Vector3(170f, 8f, 110f), StartSpeed = new(0.5f, 2f),
            StartLifetime = new(3f, 5f), StartSize = new(26f, 40f), MaxParticles = 300,
            ColorOverLifetime = ParticlePreset.Smoke(rain ? new Color(0.32f, 0.36f, 0.44f) : new Color(0.16f, 0.17f, 0.21f), 0.92f),
            StartRotation = new(0f, 360f),
        };
        yield return Stream("Glow", 6f) with
        {
            Shape = ParticleShape.Box, ShapeBoxSize = new Vector3(140f, 4f, 90f), StartSpeed = 0f,
            StartLifetime = new(0.1f, 0.25f), StartSize = new(20f, 34f),
            ColorOverLifetime = ColorGradient.FadeOut(new Color(0.55f, 0.6f, 1f, 0.5f)), Blend = ParticleBlend.Additive,
        };
    }
}
