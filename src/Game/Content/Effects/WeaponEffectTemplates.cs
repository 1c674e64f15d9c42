using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using static Rubble.Engine.Rendering.ParticleLayer;

namespace Rubble.Game.Content.Effects;

/// <summary>
/// The particle effects of the rockets, charges, vehicles and the firework. One-off effects are pool templates;
/// the trails, sparks and fires are emitters built into the weapon that carries them.
/// </summary>
public static class WeaponEffectTemplates
{
    /// <summary>The missile's impact: a white flash, a big orange fireball, flying sparks and a column of dark smoke.</summary>
    public static readonly IReadOnlyList<ParticleLayer> MissileExplosionLayers =
    [
        Burst("Flash", 5, 0.3f) with
        {
            Shape = ParticleShape.Point, StartSpeed = 0.5f, StartLifetime = new(0.15f, 0.25f), StartSize = new(14f, 18f),
            SizeOverLifetime = FloatCurve.Linear(0.6f, 1.8f), ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            Blend = ParticleBlend.Additive,
        },
        Burst("Fireball", 60) with
        {
            Shape = ParticleShape.Sphere, ShapeRadius = 2f, StartSpeed = new(6f, 16f), StartLifetime = new(0.6f, 1.2f),
            StartSize = new(5f, 9f), SizeOverLifetime = FloatCurve.Linear(0.7f, 1.6f), ColorOverLifetime = ParticlePreset.Fire(),
            Drag = 2.5f, Blend = ParticleBlend.Additive,
        },
        Burst("Sparks", 45) with
        {
            Shape = ParticleShape.Hemisphere, StartSpeed = new(18f, 34f), StartLifetime = new(0.6f, 1.3f),
            StartSize = new(0.3f, 0.55f), StartColor = new Color(1f, 0.82f, 0.4f), GravityModifier = 1.5f,
            VelocityStretch = 0.05f, Hardness = 1f, Blend = ParticleBlend.Additive,
        },
        Burst("Smoke", 30, 1.5f) with
        {
            Shape = ParticleShape.Sphere, ShapeRadius = 2.5f, StartSpeed = new(2f, 5f), StartLifetime = new(2.5f, 4f),
            StartSize = new(5f, 8f), SizeOverLifetime = FloatCurve.Linear(0.8f, 2.4f),
            ColorOverLifetime = ParticlePreset.Smoke(new Color(0.16f, 0.15f, 0.14f), 0.85f), GravityModifier = -0.15f, Drag = 1f,
        },
    ];

    /// <summary>The missile gives it back after 1.8 s; for the vehicles, which do not, it goes back by itself once its smoke is gone.</summary>
    public static SceneObject MissileExplosion() => ParticlePreset.Effect("MissileExplosion", MissileExplosionLayers, returnAfter: 4.5f);

    /// <summary>The burst of flame behind a missile as it leaves its launcher.</summary>
    public static readonly ParticleLayer LaunchFlash = Burst("Blast", 14, 0.2f) with
    {
        Shape = ParticleShape.Sphere, ShapeRadius = 0.6f, StartSpeed = new(3f, 7f), StartLifetime = new(0.25f, 0.5f),
        StartSize = new(2.5f, 4f), ColorOverLifetime = ParticlePreset.Fire(), Blend = ParticleBlend.Additive,
    };

    /// <summary>A trail of grey smoke and a hot exhaust glow, left in the world behind whatever carries it.</summary>
    public static void SmokeTrail(SceneObject parent, Vector3 localPosition, float scale = 1f)
    {
        var holder = new SceneObject("Trail", parent.Transform);
        holder.Transform.LocalPosition = localPosition;
        (Stream("Smoke", 70f) with
        {
            Shape = ParticleShape.Point, StartSpeed = new(0.3f, 1.2f), StartLifetime = new(1.2f, 2f),
            StartSize = new(1.2f * scale, 2f * scale), SizeOverLifetime = FloatCurve.Linear(0.6f, 2.6f),
            ColorOverLifetime = ParticlePreset.Smoke(new Color(0.78f, 0.77f, 0.75f), 0.75f), GravityModifier = -0.05f,
            Drag = 1.2f, MaxParticles = 200,
        }).AddTo(holder);
        (Stream("Exhaust", 60f) with
        {
            Shape = ParticleShape.Point, StartSpeed = 0.2f, StartLifetime = new(0.08f, 0.15f),
            StartSize = new(1.4f * scale, 2f * scale), StartColor = new Color(1f, 0.75f, 0.3f),
            ColorOverLifetime = ColorGradient.FadeOut(new Color(1f, 0.7f, 0.3f)), Blend = ParticleBlend.Additive,
        }).AddTo(holder);
    }

    /// <summary>Flames and a dark plume over a wreck, for as long as the wreck is shown.</summary>
    public static void WreckFire(SceneObject parent, float size)
    {
        (Stream("Flames", 30f) with
        {
            Shape = ParticleShape.Sphere, ShapeRadius = size * 0.5f, StartSpeed = new(1f, 3f), StartLifetime = new(0.5f, 0.9f),
            StartSize = new(size * 0.6f, size), ColorOverLifetime = ParticlePreset.Fire(), GravityModifier = -0.4f,
            Blend = ParticleBlend.Additive,
        }).AddTo(parent);
        (Stream("Plume", 12f) with
        {
            Shape = ParticleShape.Sphere, ShapeRadius = size * 0.5f, StartSpeed = new(2f, 4f), StartLifetime = new(2.5f, 3.5f),
            StartSize = new(size, size * 1.6f), SizeOverLifetime = FloatCurve.Linear(0.8f, 2.5f),
            ColorOverLifetime = ParticlePreset.Smoke(new Color(0.12f, 0.11f, 0.1f), 0.8f), GravityModifier = -0.2f,
        }).AddTo(parent);
    }

    /// <summary>The sputtering spark of a lit fuse.</summary>
    public static void FuseSpark(SceneObject parent, Vector3 localPosition) =>
        (Stream("Spark", 40f) with
        {
            LocalPosition = localPosition, Shape = ParticleShape.Point, StartSpeed = new(2f, 5f),
            StartLifetime = new(0.15f, 0.35f), StartSize = new(0.18f, 0.3f), StartColor = new Color(1f, 0.9f, 0.5f),
            GravityModifier = 0.6f, VelocityStretch = 0.04f, Hardness = 1f, Blend = ParticleBlend.Additive,
        }).AddTo(parent);

    private static readonly (Color, Color)[] BurstColours =
    [
        (new Color(1f, 0.25f, 0.3f), new Color(1f, 0.55f, 0.2f)),
        (new Color(0.3f, 0.9f, 1f), new Color(0.35f, 0.5f, 1f)),
        (new Color(0.4f, 1f, 0.45f), new Color(0.95f, 1f, 0.4f)),
        (new Color(1f, 0.4f, 1f), new Color(1f, 0.85f, 0.95f)),
    ];

    /// <summary>
    /// The firework: a glowing streak climbs from the ground for <paramref name="riseSeconds"/> (the root's constant
    /// start lifetime, which the firework reads) to <paramref name="burstHeight"/>, where four colours burst open and
    /// rain down over the city: the burst height is level with the default camera, so the stars are seen falling.
    /// </summary>
    public static IEnumerable<ParticleLayer> FireworkLayers(float riseSeconds, float burstHeight)
    {
        yield return Burst("Rocket", 1, riseSeconds) with
        {
            Shape = ParticleShape.Cone, ShapeRadius = 0f, ShapeAngle = 0f, StartSpeed = burstHeight / riseSeconds,
            StartLifetime = riseSeconds, StartSize = 1.6f, StartColor = new Color(1f, 0.92f, 0.7f), VelocityStretch = 0.06f,
            Blend = ParticleBlend.Additive,
        };
        for (var i = 0; i < BurstColours.Length; i++)
            yield return Burst("Burst" + i, 90, 2.5f) with
            {
                LocalPosition = new Vector3(0, burstHeight, 0), StartDelay = riseSeconds, Shape = ParticleShape.Sphere,
                ShapeRadius = 0.5f, StartSpeed = new(22f + i * 4f, 30f + i * 4f), StartLifetime = new(2.6f, 3.6f),
                StartSize = new(1.8f, 2.6f), StartColor = BurstColours[i].Item1, StartColorAlt = BurstColours[i].Item2,
                ColorOverLifetime = ColorGradient.FadeOut(Color.White), GravityModifier = 1.1f, Drag = 0.9f,
                // Drawn over the bright daytime sky, added light would wash out to white: the stars glow in colour.
                VelocityStretch = 0.03f, Hardness = 0.6f, Emissive = true,
            };
    }

    public static SceneObject Firework(float riseSeconds, float burstHeight)
    {
        var root = ParticlePreset.Effect("Firework", FireworkLayers(riseSeconds, burstHeight));
        root.GetComponent<ParticleSystem>()!.StartLifetime = riseSeconds;
        return root;
    }
}
