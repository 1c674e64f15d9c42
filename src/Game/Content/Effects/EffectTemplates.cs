using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Game.Destruction;
using static Rubble.Engine.Rendering.ParticleLayer;

namespace Rubble.Game.Content.Effects;

/// <summary>
/// The particle effects of building damage and the bombs, as templates for the object pool. Each one-off effect
/// returns itself to the pool; the fire burns for as long as its building stands in the scene.
/// </summary>
public static class EffectTemplates
{
    /// <summary>How far the plain bomb's blast visibly reaches, in metres: its effects are sized from it.</summary>
    public const float BombBlastRadius = 6f;

    /// <summary>
    /// A bomb's blast for a reach of <paramref name="radius"/>: a flash, a fireball as wide as the reach, a ring of
    /// dust racing out over it, chunks of masonry flung out and falling, sparks, and smoke that rises and lingers.
    /// </summary>
    public static IReadOnlyList<ParticleLayer> BombExplosionLayers(float radius = BombBlastRadius)
    {
        var k = radius / BombBlastRadius;
        return
        [
            Burst("Flash", 6, 0.3f) with
            {
                Shape = ParticleShape.Point, StartSpeed = 0.5f, StartLifetime = new(0.15f, 0.25f), StartSize = new(9f * k, 13f * k),
                StartColor = new Color(1f, 0.95f, 0.8f), SizeOverLifetime = FloatCurve.Linear(0.6f, 1.6f),
                ColorOverLifetime = ColorGradient.FadeOut(Color.White), Blend = ParticleBlend.Additive,
            },
            Burst("Fireball", 50) with
            {
                Shape = ParticleShape.Sphere, ShapeRadius = 0.4f * radius, StartSpeed = new(1.2f * radius, 2.6f * radius),
                StartLifetime = new(0.5f, 1f), StartSize = new(1f * radius, 1.6f * radius), SizeOverLifetime = FloatCurve.Linear(0.7f, 1.5f),
                // Half strength: forty additive puffs on one spot would burn out to white instead of reading as fire.
                ColorOverLifetime = ParticlePreset.Fire(0.45f), Drag = 2.5f, Blend = ParticleBlend.Additive,
            },
            Burst("ShockRing", 80, 0.8f) with
            {
                Shape = ParticleShape.Cone, ShapeRadius = 0.3f * radius, ShapeAngle = 88f, StartSpeed = new(6f * radius, 8f * radius),
                StartLifetime = new(0.6f, 0.9f), StartSize = new(0.6f * radius, 0.9f * radius), SizeOverLifetime = FloatCurve.Linear(0.5f, 2f),
                ColorOverLifetime = ParticlePreset.Smoke(new Color(0.95f, 0.9f, 0.82f), 0.9f), Drag = 3f,
            },
            Burst("Chunks", 28, 0.5f) with
            {
                Shape = ParticleShape.Hemisphere, ShapeRadius = 0.3f * radius, StartSpeed = new(2f * radius, 4.5f * radius),
                StartLifetime = new(1.2f, 2f), StartSize = new(0.12f * radius, 0.28f * radius), StartRotation = new(0f, 360f),
                StartColor = new Color(0.5f, 0.47f, 0.43f), StartColorAlt = new Color(0.3f, 0.27f, 0.25f),
                GravityModifier = 2f, Drag = 0.3f, Hardness = 1f,
            },
            Burst("Sparks", 30) with
            {
                Shape = ParticleShape.Hemisphere, StartSpeed = new(3f * radius, 6f * radius), StartLifetime = new(0.5f, 1.1f),
                StartSize = new(0.25f, 0.45f), StartColor = new Color(1f, 0.8f, 0.35f), GravityModifier = 1.2f,
                VelocityStretch = 0.05f, Hardness = 1f, Blend = ParticleBlend.Additive,
            },
            Burst("Dust", 20, 1f) with
            {
                Shape = ParticleShape.Hemisphere, ShapeRadius = 0.6f * radius, StartSpeed = new(0.5f * radius, 1.2f * radius),
                StartLifetime = new(1.5f, 2.5f), StartSize = new(0.8f * radius, 1.3f * radius), SizeOverLifetime = FloatCurve.Linear(0.7f, 2f),
                ColorOverLifetime = ParticlePreset.Smoke(new Color(0.66f, 0.6f, 0.52f), 0.75f), GravityModifier = 0.05f, Drag = 1.8f,
            },
            Burst("Smoke", 24, 1.5f) with
            {
                Shape = ParticleShape.Sphere, ShapeRadius = 0.4f * radius, StartSpeed = new(0.4f * radius, radius), StartLifetime = new(2f, 3.5f),
                StartSize = new(0.8f * radius, 1.3f * radius), SizeOverLifetime = FloatCurve.Linear(0.8f, 2.2f),
                ColorOverLifetime = ParticlePreset.Smoke(new Color(0.18f, 0.16f, 0.15f), 0.85f), GravityModifier = -0.12f, Drag = 1f,
            },
        ];
    }

    /// <summary>A bomb that lands on open ground: a low burst of dust and grit thrown up, with a short flash.</summary>
    public static IReadOnlyList<ParticleLayer> GroundPuffLayers(float radius = BombBlastRadius) =>
    [
        Burst("Flash", 3, 0.2f) with
        {
            Shape = ParticleShape.Point, StartSpeed = 0f, StartLifetime = new(0.1f, 0.18f), StartSize = new(1.5f * radius, 2f * radius),
            StartColor = new Color(1f, 0.9f, 0.7f), ColorOverLifetime = ColorGradient.FadeOut(Color.White), Blend = ParticleBlend.Additive,
        },
        Burst("Dust", 26, 1f) with
        {
            Shape = ParticleShape.Cone, ShapeRadius = 0.3f * radius, ShapeAngle = 70f, StartSpeed = new(1f * radius, 2.5f * radius),
            StartLifetime = new(1.2f, 2.2f), StartSize = new(0.6f * radius, 1.1f * radius), SizeOverLifetime = FloatCurve.Linear(0.6f, 2f),
            ColorOverLifetime = ParticlePreset.Smoke(new Color(0.62f, 0.56f, 0.46f), 0.8f), Drag = 2f,
        },
        Burst("Grit", 18, 0.5f) with
        {
            Shape = ParticleShape.Hemisphere, StartSpeed = new(2f * radius, 4f * radius), StartLifetime = new(0.6f, 1.1f),
            StartSize = new(0.08f * radius, 0.15f * radius), StartColor = new Color(0.36f, 0.32f, 0.28f), GravityModifier = 2f, Hardness = 1f,
        },
    ];

    /// <summary>A puff of dust and grit where a piece of a building is hit.</summary>
    public static readonly IReadOnlyList<ParticleLayer> ImpactDustLayers =
    [
        Burst("Dust", 6) with
        {
            Shape = ParticleShape.Sphere, ShapeRadius = 0.6f, StartSpeed = new(0.8f, 2.2f), StartLifetime = new(0.8f, 1.4f),
            StartSize = new(1.2f, 2.2f), SizeOverLifetime = FloatCurve.Linear(0.6f, 1.8f),
            ColorOverLifetime = ParticlePreset.Smoke(new Color(0.62f, 0.57f, 0.5f), 0.7f), Drag = 1.5f,
        },
        Burst("Grit", 5) with
        {
            Shape = ParticleShape.Hemisphere, StartSpeed = new(3f, 6f), StartLifetime = new(0.5f, 0.9f),
            StartSize = new(0.15f, 0.3f), StartColor = new Color(0.35f, 0.32f, 0.3f), GravityModifier = 1f, Hardness = 1f,
        },
    ];

    /// <summary>
    /// A burning building: flames licking out all over a tall block, embers and a column of dark smoke from its
    /// top. Made for a uniform scale of about 6 to 9, which its building's reaction gives it: the emitting volume
    /// then covers a typical city block, while particle sizes and speeds stay in world units.
    /// </summary>
    public static readonly IReadOnlyList<ParticleLayer> BuildingFireLayers =
    [
        Stream("Flames", 70) with
        {
            LocalPosition = new Vector3(0, 2.6f, 0), Shape = ParticleShape.Box, ShapeBoxSize = new Vector3(1.7f, 5f, 1.7f),
            StartSpeed = new(2f, 4.5f), StartLifetime = new(0.7f, 1.3f), StartSize = new(3f, 5.5f),
            SizeOverLifetime = new FloatCurve((0f, 0.5f), (0.3f, 1f), (1f, 0.35f)), ColorOverLifetime = ParticlePreset.Fire(0.9f),
            Blend = ParticleBlend.Additive,
        },
        Stream("Embers", 24) with
        {
            LocalPosition = new Vector3(0, 2.6f, 0), Shape = ParticleShape.Box, ShapeBoxSize = new Vector3(1.8f, 5f, 1.8f),
            StartSpeed = new(4f, 9f), StartLifetime = new(1.2f, 2.4f), StartSize = new(0.12f, 0.25f),
            StartColor = new Color(1f, 0.5f, 0.15f), ColorOverLifetime = ColorGradient.FadeOut(Color.White), Hardness = 1f,
            Drag = 0.5f, Blend = ParticleBlend.Additive,
        },
        Stream("Smoke", 14) with
        {
            LocalPosition = new Vector3(0, 5f, 0), Shape = ParticleShape.Cone, ShapeRadius = 0.7f, ShapeAngle = 12f,
            StartSpeed = new(6f, 9f), StartLifetime = new(5f, 7f), StartSize = new(5f, 8f),
            SizeOverLifetime = FloatCurve.Linear(0.7f, 3f),
            ColorOverLifetime = ParticlePreset.Smoke(new Color(0.12f, 0.11f, 0.11f), 0.75f), Drag = 0.25f,
        },
    ];

    /// <summary>
    /// The scene's one nuclear blast: a white flash, a ground-hugging fireball, a rising stem under a mushroom cap
    /// that lingers, and a ring of dust racing outwards. It plays when the bomb switches it on and calls Play.
    /// </summary>
    public static readonly IReadOnlyList<ParticleLayer> NuclearBlastLayers =
    [
        Burst("Flash", 5, 0.8f) with
        {
            LocalPosition = new Vector3(0, 15, 0), Shape = ParticleShape.Point, StartSpeed = 0f,
            StartLifetime = new(0.6f, 0.9f), StartSize = new(140f, 180f), StartColor = new Color(1f, 1f, 0.92f),
            SizeOverLifetime = FloatCurve.Linear(0.4f, 1.4f), ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            Blend = ParticleBlend.Additive,
        },
        Burst("Fireball", 140, 1f) with
        {
            LocalPosition = new Vector3(0, 8, 0), Shape = ParticleShape.Hemisphere, ShapeRadius = 12f,
            StartSpeed = new(8f, 22f), StartLifetime = new(2f, 3.5f), StartSize = new(16f, 26f),
            SizeOverLifetime = FloatCurve.Linear(0.6f, 1.5f), ColorOverLifetime = ParticlePreset.Fire(), Drag = 1.2f,
            Blend = ParticleBlend.Additive,
        },
        Stream("Stem", 60) with
        {
            Loop = false, Duration = 6f, Shape = ParticleShape.Cone, ShapeRadius = 7f, ShapeAngle = 4f,
            StartSpeed = new(22f, 28f), StartLifetime = new(3f, 3.6f), StartSize = new(12f, 18f),
            ColorOverLifetime = new ColorGradient(
                (0f, new Color(1f, 0.78f, 0.35f, 1f)),
                (0.3f, new Color(0.9f, 0.4f, 0.14f, 0.95f)),
                (0.75f, new Color(0.4f, 0.28f, 0.24f, 0.9f)),
                (1f, new Color(0.35f, 0.3f, 0.28f, 0f))),
            Drag = 0.3f,
        },
        Stream("Cap", 55) with
        {
            Loop = false, Duration = 8f, StartDelay = 1f, LocalPosition = new Vector3(0, 80, 0),
            Shape = ParticleShape.Sphere, ShapeRadius = 22f, StartSpeed = new(2f, 7f), StartLifetime = new(6f, 8f),
            StartSize = new(20f, 32f), SizeOverLifetime = FloatCurve.Linear(0.7f, 1.5f),
            ColorOverLifetime = new ColorGradient(
                (0f, new Color(1f, 0.65f, 0.25f, 0f)),
                (0.08f, new Color(1f, 0.5f, 0.18f, 0.95f)),
                (0.4f, new Color(0.5f, 0.34f, 0.28f, 0.9f)),
                (1f, new Color(0.34f, 0.31f, 0.3f, 0f))),
            GravityModifier = -0.04f, Drag = 0.5f,
        },
        Burst("ShockRing", 160, 1f) with
        {
            LocalPosition = new Vector3(0, 2, 0), Shape = ParticleShape.Cone, ShapeRadius = 10f, ShapeAngle = 88f,
            StartSpeed = new(50f, 65f), StartLifetime = new(2.5f, 3.5f), StartSize = new(12f, 18f),
            SizeOverLifetime = FloatCurve.Linear(0.6f, 2f),
            ColorOverLifetime = ParticlePreset.Smoke(new Color(0.75f, 0.66f, 0.56f), 0.85f), Drag = 1f,
        },
        Stream("Dust", 25) with
        {
            Loop = false, Duration = 7f, LocalPosition = new Vector3(0, 3, 0), Shape = ParticleShape.Cone,
            ShapeRadius = 30f, ShapeAngle = 60f, StartSpeed = new(4f, 10f), StartLifetime = new(4f, 6f),
            StartSize = new(14f, 22f), ColorOverLifetime = ParticlePreset.Smoke(new Color(0.6f, 0.52f, 0.45f), 0.7f),
            Drag = 0.6f,
        },
    ];

    public static SceneObject BombExplosion()
    {
        var effect = ParticlePreset.Effect("BombExplosion", BombExplosionLayers(), returnAfter: 4f);
        AddGlare(effect, 1.5f, new Color(1f, 0.7f, 0.4f), 8f * BombBlastRadius, 4f, 0.6f);
        return effect;
    }

    /// <summary>A point light <paramref name="height"/> over a blast that flares up as it plays and fades out.</summary>
    public static void AddGlare(SceneObject effect, float height, Color color, float range, float intensity, float fadeSeconds)
    {
        var glare = new SceneObject("Glare", effect.Transform);
        glare.Transform.LocalPosition = new Vector3(0, height, 0);
        var light = glare.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = color;
        light.Range = range;
        var flash = glare.AddComponent<FlashLight>();
        flash.intensity = intensity;
        flash.fadeSeconds = fadeSeconds;
    }

    public static SceneObject GroundPuff() => ParticlePreset.Effect("GroundPuff", GroundPuffLayers(), returnAfter: 2.5f);

    public static SceneObject ImpactDust() => ParticlePreset.Effect("ImpactDust", ImpactDustLayers, returnAfter: 1.6f);

    public static SceneObject BuildingFire() => ParticlePreset.Effect("BuildingFire", BuildingFireLayers);

    public static SceneObject NuclearBlast() => ParticlePreset.Effect("NuclearBlast", NuclearBlastLayers);
}
