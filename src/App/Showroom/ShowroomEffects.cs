/*
 * Holds the particle presets as plain data, with no behaviour of its own. ShowroomScene walks the
 * array, creates one emitter for each entry and applies the layer to it. An entry's index decides
 * where its emitter stands, so inserting or reordering presets moves the ones behind it.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;

namespace Rubble.App.Showroom;

/// <summary>The showroom's effect presets: fire, smoke, dust, sparks, an explosion and rain.</summary>
internal static class ShowroomEffects
{
    /// <summary>
    /// ShowroomScene picks out "Fire", "Explosion" and "Rain" by exact name: the first gets a
    /// light, the second is handed to the director, and the third is raised above the ground.
    /// Renaming one of them here means changing the comparison there too. Rain starts with speed 0
    /// and relies on its GravityModifier to fall, while the negative modifier of Smoke makes it
    /// rise.
    /// </summary>
    public static readonly ParticleLayer[] All =
    [
        new("Fire")
        {
            // Paired values are the low and high end of a range, so one flame lives between 0.5
            // and 1.1 seconds. The curves below are keyed by the fraction of that life, from 0 at
            // birth to 1 at the end. Size goes from 0.6 up to 1 at 0.3 of the life and down to
            // 0.3, and the last colour key has alpha 0, so a flame fades out instead of vanishing
            // at once.
            StartLifetime = new(0.5f, 1.1f), StartSpeed = new(2f, 4f), StartSize = new(1.2f, 2.2f),
            StartColor = new Color(1f, 0.62f, 0.12f, 0.95f), StartColorAlt = new Color(1f, 0.85f, 0.3f, 0.95f),
            ColorOverLifetime = new ColorGradient((0f, Color.White), (0.45f, new Color(1f, 0.45f, 0.2f, 0.85f)), (1f, new Color(0.55f, 0.12f, 0.05f, 0f))),
            SizeOverLifetime = new FloatCurve((0f, 0.6f), (0.3f, 1f), (1f, 0.3f)), RateOverTime = 70,
            Shape = ParticleShape.Cone, ShapeRadius = 1.2f, ShapeAngle = 10, Hardness = 0.6f, Emissive = true,
        },
        new("Smoke")
        {
            StartLifetime = new(3f, 5f), StartSpeed = new(1.5f, 3f), StartSize = new(2f, 3.5f),
            StartColor = new Color(0.22f, 0.21f, 0.2f, 0.75f), StartColorAlt = new Color(0.35f, 0.34f, 0.33f, 0.7f),
            ColorOverLifetime = ColorGradient.FadeOut(Color.White), SizeOverLifetime = FloatCurve.Linear(0.6f, 2.4f),
            GravityModifier = -0.05f, RateOverTime = 14, Shape = ParticleShape.Cone, ShapeAngle = 15, StartRotation = new(0, 360),
        },
        ParticleLayer.Burst("Dust", 40, 2.5f) with
        {
            StartLifetime = new(1.2f, 2.2f), StartSpeed = new(2f, 6f), StartSize = new(1.5f, 3f),
            StartColor = new Color(0.78f, 0.7f, 0.56f, 0.6f), ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            SizeOverLifetime = FloatCurve.Linear(0.5f, 1.8f), Drag = 1.5f, Loop = true,
            Shape = ParticleShape.Hemisphere, ShapeRadius = 1f,
        },
        new("Sparks")
        {
            StartLifetime = new(0.4f, 0.9f), StartSpeed = new(6f, 14f), StartSize = new(0.15f, 0.3f),
            StartColor = new Color(1f, 0.85f, 0.4f), ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            GravityModifier = 1f, RateOverTime = 80, Shape = ParticleShape.Cone, ShapeAngle = 35, ShapeRadius = 0.2f,
            Blend = ParticleBlend.Additive, VelocityStretch = 0.05f, Hardness = 1f,
        },
        ParticleLayer.Burst("Explosion", 70, 2f) with
        {
            StartLifetime = new(0.5f, 1.2f), StartSpeed = new(6f, 16f), StartSize = new(2.5f, 5f),
            StartColor = new Color(1f, 0.72f, 0.25f), StartColorAlt = new Color(1f, 0.4f, 0.08f),
            ColorOverLifetime = new ColorGradient((0f, Color.White), (0.35f, new Color(0.95f, 0.45f, 0.15f, 0.9f)), (0.7f, new Color(0.3f, 0.27f, 0.25f, 0.7f)), (1f, new Color(0.2f, 0.2f, 0.2f, 0f))),
            SizeOverLifetime = new FloatCurve((0f, 0.4f), (0.2f, 1f), (1f, 1.4f)), Drag = 2.5f, Loop = true,
            Shape = ParticleShape.Sphere, ShapeRadius = 1.5f, Hardness = 0.6f, Emissive = true,
        },
        new("Rain")
        {
            StartLifetime = 1.2f, StartSpeed = 0f, StartSize = 0.06f, StartColor = new Color(0.75f, 0.82f, 0.95f, 0.55f),
            GravityModifier = 2.5f, RateOverTime = 250, Shape = ParticleShape.Box, ShapeBoxSize = new Vector3(16, 0.1f, 16),
            VelocityStretch = 0.06f, Hardness = 1f,
        },
    ];
}
