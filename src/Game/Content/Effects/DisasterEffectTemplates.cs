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

    /// <summary>
    /// The storm cloud with rain falling from it to the ground, <paramref name="fallHeight"/> below: the rainy
    /// weather hangs it high over the city, the lightning storm lower.
    /// </summary>
    public static SceneObject RainCloud(string name, float fallHeight) =>
        ParticlePreset.Effect(name, CloudLayers(rain: false).Append(RainLayer(fallHeight)));

    /// <summary>
    /// Snow over the whole city: slow, drifting flakes, thick enough to read at a glance. They start a little above
    /// the camera rather than at the effect's own height, so snow is seen within a second of being chosen.
    /// </summary>
    public static SceneObject Snow(string name, float fallHeight) => ParticlePreset.Effect(name,
    [
        Stream("Flakes", 420f) with
        {
            LocalPosition = new Vector3(0f, -fallHeight * 0.4f, 0f),
            Shape = ParticleShape.Box, ShapeBoxSize = new Vector3(420f, 2f, 360f), StartSpeed = new(-30f, -20f),
            StartLifetime = fallHeight * 0.6f / 24f, StartSize = new(0.7f, 1.3f), MaxParticles = 6000, Hardness = 0.5f,
            StartColor = new Color(0.97f, 0.98f, 1f), Emissive = true,
        },
    ]);

    private static ParticleLayer RainLayer(float fallHeight) => Stream("Rain", 1400f) with
    {
        Shape = ParticleShape.Box, ShapeBoxSize = new Vector3(380f, 2f, 320f), StartSpeed = new(-95f, -80f),
        StartLifetime = fallHeight / 88f, StartSize = new(0.25f, 0.4f), MaxParticles = 6000, VelocityStretch = 0.05f,
        StartColor = new Color(0.72f, 0.8f, 0.92f, 0.55f), Hardness = 1f,
    };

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

    /// <summary>A meteor's landing: a white flash, a wide fireball, flung rocks and a ring of crater dust.</summary>
    public static SceneObject MeteorExplosion() => ParticlePreset.Effect("MeteorExplosion",
    [
        Burst("Flash", 4, 0.3f) with
        {
            Shape = ParticleShape.Point, StartSpeed = 0f, StartLifetime = new(0.2f, 0.3f), StartSize = new(24f, 30f),
            ColorOverLifetime = ColorGradient.FadeOut(new Color(1f, 0.95f, 0.8f)), Blend = ParticleBlend.Additive,
        },
        Burst("Fireball", 70) with
        {
            Shape = ParticleShape.Sphere, ShapeRadius = 3f, StartSpeed = new(8f, 20f), StartLifetime = new(0.7f, 1.4f),
            StartSize = new(7f, 12f), SizeOverLifetime = FloatCurve.Linear(0.7f, 1.8f), ColorOverLifetime = ParticlePreset.Fire(),
            Drag = 2.5f, Blend = ParticleBlend.Additive,
        },
        Burst("Rocks", 40) with
        {
            Shape = ParticleShape.Hemisphere, StartSpeed = new(15f, 35f), StartLifetime = new(1f, 2f), StartSize = new(0.8f, 1.6f),
            StartColor = new Color(0.3f, 0.22f, 0.18f), GravityModifier = 2f, Hardness = 1f,
        },
        Burst("CraterDust", 50, 1f) with
        {
            Shape = ParticleShape.Hemisphere, ShapeRadius = 6f, StartSpeed = new(6f, 14f), StartLifetime = new(2.5f, 4f),
            StartSize = new(7f, 12f), SizeOverLifetime = FloatCurve.Linear(0.8f, 2.6f), Drag = 1.6f,
            ColorOverLifetime = ParticlePreset.Smoke(new Color(0.55f, 0.48f, 0.4f), 0.8f),
        },
    ], returnAfter: 5f);

    /// <summary>The flaming tail behind a meteor or a volcanic bomb, left in the world behind it.</summary>
    public static void BurningTrail(SceneObject parent, float size)
    {
        (Stream("Flames", 90f) with
        {
            Shape = ParticleShape.Sphere, ShapeRadius = size * 0.4f, StartSpeed = new(0.2f, 1f), StartLifetime = new(0.3f, 0.6f),
            StartSize = new(size * 0.9f, size * 1.4f), SizeOverLifetime = FloatCurve.Linear(1f, 0.3f),
            ColorOverLifetime = ParticlePreset.Fire(), Blend = ParticleBlend.Additive, MaxParticles = 200,
        }).AddTo(parent);
        (Stream("Smoke", 40f) with
        {
            Shape = ParticleShape.Sphere, ShapeRadius = size * 0.4f, StartSpeed = new(0.2f, 0.8f), StartLifetime = new(1.2f, 2f),
            StartSize = new(size, size * 1.5f), SizeOverLifetime = FloatCurve.Linear(0.8f, 2.4f),
            ColorOverLifetime = ParticlePreset.Smoke(new Color(0.2f, 0.18f, 0.17f), 0.7f), MaxParticles = 200,
        }).AddTo(parent);
    }

    /// <summary>The sparkle and glints around a falling ice cube, and the splinters where it lands.</summary>
    public static void IceShatter(SceneObject parent) =>
        (Burst("Splinters", 24, 0.5f) with
        {
            Shape = ParticleShape.Hemisphere, StartSpeed = new(6f, 14f), StartLifetime = new(0.4f, 0.9f), StartSize = new(0.3f, 0.7f),
            StartColor = new Color(0.85f, 0.95f, 1f), GravityModifier = 1.5f, Hardness = 1f, Loop = false,
        }).AddTo(parent);

    /// <summary>The volcano's crater: glowing lava bubbling up and a column of dark ash.</summary>
    public static void Crater(SceneObject parent, float size)
    {
        (Stream("Lava", 40f) with
        {
            Shape = ParticleShape.Cone, ShapeRadius = size * 0.3f, ShapeAngle = 20f, StartSpeed = new(8f, 16f),
            StartLifetime = new(0.8f, 1.4f), StartSize = new(size * 0.3f, size * 0.5f), GravityModifier = 1.2f,
            ColorOverLifetime = ParticlePreset.Fire(), Blend = ParticleBlend.Additive, Emissive = true,
        }).AddTo(parent);
        (Stream("Ash", 18f) with
        {
            Shape = ParticleShape.Cone, ShapeRadius = size * 0.4f, ShapeAngle = 15f, StartSpeed = new(10f, 16f),
            StartLifetime = new(3f, 5f), StartSize = new(size * 0.8f, size * 1.3f), SizeOverLifetime = FloatCurve.Linear(0.7f, 2.5f),
            ColorOverLifetime = ParticlePreset.Smoke(new Color(0.14f, 0.12f, 0.12f), 0.85f), GravityModifier = -0.1f,
        }).AddTo(parent);
    }

    /// <summary>The crater's eruption as a bomb leaves: a burst of lava and fire.</summary>
    public static ParticleLayer Eruption(float size) => Burst("Eruption", 50, 0.4f) with
    {
        Shape = ParticleShape.Cone, ShapeRadius = size * 0.3f, ShapeAngle = 30f, StartSpeed = new(20f, 40f), Loop = false,
        StartLifetime = new(0.8f, 1.6f), StartSize = new(size * 0.3f, size * 0.6f), GravityModifier = 2f,
        ColorOverLifetime = ParticlePreset.Fire(), Blend = ParticleBlend.Additive,
    };

    /// <summary>The tornado's funnel: dust and debris spun up into a widening column, dark at the foot.</summary>
    public static void Funnel(SceneObject parent, float height)
    {
        for (var i = 0; i < 5; i++)
        {
            var ring = i / 4f;
            (Stream("Funnel" + i, 60f) with
            {
                LocalPosition = new Vector3(0, height * ring * 0.9f, 0), Shape = ParticleShape.Sphere,
                ShapeRadius = 3f + ring * height * 0.35f, StartSpeed = new(2f, 6f), StartLifetime = new(1f, 1.8f),
                StartSize = new(5f + ring * 8f, 9f + ring * 12f), StartRotation = new(0f, 360f), MaxParticles = 200,
                ColorOverLifetime = ParticlePreset.Smoke(new Color(0.42f - ring * 0.1f, 0.4f - ring * 0.1f, 0.38f - ring * 0.08f), 0.75f),
                GravityModifier = -0.6f,
            }).AddTo(parent);
        }
        (Stream("Debris", 40f) with
        {
            Shape = ParticleShape.Sphere, ShapeRadius = 10f, StartSpeed = new(10f, 22f), StartLifetime = new(1f, 2f),
            StartSize = new(0.6f, 1.4f), StartColor = new Color(0.3f, 0.26f, 0.22f), GravityModifier = -0.8f, Hardness = 1f,
        }).AddTo(parent);
    }

    /// <summary>The black hole's disc: light spiralling in, purple and white-hot at the rim.</summary>
    public static void AccretionGlow(SceneObject parent, float radius)
    {
        (Stream("Infall", 80f) with
        {
            Shape = ParticleShape.Sphere, ShapeRadius = radius * 2.2f, StartSpeed = new(-radius * 1.6f, -radius * 1f),
            StartLifetime = new(0.8f, 1.2f), StartSize = new(1.2f, 2.6f), StartColor = new Color(0.75f, 0.45f, 1f),
            StartColorAlt = new Color(1f, 0.85f, 0.6f), ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            Blend = ParticleBlend.Additive, VelocityStretch = 0.05f, MaxParticles = 300,
        }).AddTo(parent);
    }

    /// <summary>The magnetic storm: crackling blue sparks and a haze around its core.</summary>
    public static void MagneticHaze(SceneObject parent, float radius)
    {
        // Glowing in colour rather than added light, which the bright day sky would wash out.
        (Stream("Sparks", 90f) with
        {
            Shape = ParticleShape.Sphere, ShapeRadius = radius, StartSpeed = new(4f, 12f), StartLifetime = new(0.2f, 0.5f),
            StartSize = new(0.6f, 1.2f), StartColor = new Color(0.45f, 0.75f, 1f), VelocityStretch = 0.08f, Hardness = 1f,
            Emissive = true,
        }).AddTo(parent);
        (Stream("Haze", 14f) with
        {
            Shape = ParticleShape.Sphere, ShapeRadius = radius * 0.5f, StartSpeed = new(0.5f, 2f), StartLifetime = new(0.8f, 1.4f),
            StartSize = new(radius * 0.8f, radius * 1.3f), ColorOverLifetime = ColorGradient.FadeOut(new Color(0.25f, 0.5f, 1f, 0.35f)),
            Emissive = true,
        }).AddTo(parent);
    }

    /// <summary>The earthquake's dust, rising from the heaving ground.</summary>
    public static void QuakeDust(SceneObject parent, float radius) =>
        (Stream("Dust", 60f) with
        {
            Shape = ParticleShape.Box, ShapeBoxSize = new Vector3(radius * 1.6f, 1f, radius * 1.6f), StartSpeed = new(1f, 5f),
            StartLifetime = new(1.5f, 2.5f), StartSize = new(5f, 10f), SizeOverLifetime = FloatCurve.Linear(0.7f, 2f),
            ColorOverLifetime = ParticlePreset.Smoke(new Color(0.55f, 0.5f, 0.43f), 0.7f), Drag = 0.8f, MaxParticles = 400,
        }).AddTo(parent);

    /// <summary>Where the sun ray meets the city: white-gold glare, sparks and rising smoke.</summary>
    public static void Scorch(SceneObject parent)
    {
        (Stream("Glare", 30f) with
        {
            Shape = ParticleShape.Point, StartSpeed = 0f, StartLifetime = new(0.1f, 0.2f), StartSize = new(9f, 13f),
            ColorOverLifetime = ColorGradient.FadeOut(new Color(1f, 0.9f, 0.55f)), Blend = ParticleBlend.Additive,
        }).AddTo(parent);
        (Stream("Sparks", 50f) with
        {
            Shape = ParticleShape.Hemisphere, StartSpeed = new(6f, 14f), StartLifetime = new(0.3f, 0.7f), StartSize = new(0.25f, 0.5f),
            StartColor = new Color(1f, 0.8f, 0.35f), GravityModifier = 1.2f, VelocityStretch = 0.05f, Hardness = 1f,
            Blend = ParticleBlend.Additive,
        }).AddTo(parent);
        (Stream("Smoke", 14f) with
        {
            Shape = ParticleShape.Sphere, ShapeRadius = 1.5f, StartSpeed = new(2f, 4f), StartLifetime = new(1.5f, 2.5f),
            StartSize = new(3f, 5f), SizeOverLifetime = FloatCurve.Linear(0.8f, 2.2f), GravityModifier = -0.2f,
            ColorOverLifetime = ParticlePreset.Smoke(new Color(0.18f, 0.16f, 0.15f), 0.7f),
        }).AddTo(parent);
    }
}
