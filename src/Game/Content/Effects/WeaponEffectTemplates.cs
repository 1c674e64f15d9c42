using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Game.Weapons;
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

    /// <summary>The firework's climb: a stream of golden sparks left hanging behind the rising rocket.</summary>
    public static void FireworkTrail(SceneObject parent, Vector3 localPosition) =>
        (Stream("Trail", 110f) with
        {
            LocalPosition = localPosition, Shape = ParticleShape.Point, StartSpeed = new(0.3f, 1.5f),
            StartLifetime = new(0.5f, 0.9f), StartSize = new(0.5f, 0.8f), StartColor = new Color(1f, 0.8f, 0.4f),
            ColorOverLifetime = ColorGradient.FadeOut(Color.White), SizeOverLifetime = FloatCurve.Linear(1f, 0.3f),
            GravityModifier = 0.15f, Hardness = 0.8f, Emissive = true,
        }).AddTo(parent);

    // Deep colours: the burst is seen through the haze over the city, which pales whatever it draws.
    private static readonly (Color, Color)[] BurstColours =
    [
        (new Color(1f, 0.1f, 0.16f), new Color(1f, 0.42f, 0.05f)),
        (new Color(0.1f, 0.65f, 1f), new Color(0.2f, 0.3f, 1f)),
        (new Color(0.2f, 1f, 0.25f), new Color(0.85f, 1f, 0.15f)),
        (new Color(1f, 0.15f, 0.95f), new Color(1f, 0.75f, 0.1f)),
    ];

    /// <summary>
    /// The firework's show, which lasts <paramref name="riseSeconds"/> (the root's constant start lifetime, which the
    /// firework reads) before it opens: a puff of smoke and sparks where the rocket leaves the ground, then at the
    /// burst point a white flash, four colours of stars that streak outwards and sag as they fade, a shower of
    /// golden glitter behind them, and a crackle of white pops where the stars have spread. The burst layers are
    /// built at the highest burst; the firework moves them to each launch's height.
    /// </summary>
    public static IEnumerable<ParticleLayer> FireworkLayers(float riseSeconds, float burstHeight)
    {
        yield return Burst("Launch", 24, 1.5f) with
        {
            Shape = ParticleShape.Hemisphere, ShapeRadius = 0.6f, StartSpeed = new(3f, 9f), StartLifetime = new(0.3f, 0.7f),
            StartSize = new(0.25f, 0.45f), StartColor = new Color(1f, 0.85f, 0.45f), GravityModifier = 1f, Hardness = 1f,
            VelocityStretch = 0.04f, Blend = ParticleBlend.Additive,
        };
        yield return Burst("LaunchSmoke", 10, 2.5f) with
        {
            Shape = ParticleShape.Hemisphere, ShapeRadius = 1f, StartSpeed = new(1f, 3f), StartLifetime = new(1.2f, 2f),
            StartSize = new(2.5f, 4f), SizeOverLifetime = FloatCurve.Linear(0.6f, 1.8f),
            ColorOverLifetime = ParticlePreset.Smoke(new Color(0.75f, 0.74f, 0.72f), 0.55f), GravityModifier = -0.1f, Drag = 1.5f,
        };
        var at = new Vector3(0, burstHeight, 0);
        yield return Burst("BurstFlash", 3, 0.5f) with
        {
            LocalPosition = at, StartDelay = riseSeconds, Shape = ParticleShape.Point, StartSpeed = 0f,
            StartLifetime = new(0.15f, 0.25f), StartSize = new(16f, 22f), SizeOverLifetime = FloatCurve.Linear(0.7f, 1.6f),
            ColorOverLifetime = ColorGradient.FadeOut(new Color(1f, 0.97f, 0.88f)), Emissive = true,
        };
        for (var i = 0; i < BurstColours.Length; i++)
            yield return Burst("Burst" + i, 50, 3f) with
            {
                LocalPosition = at, StartDelay = riseSeconds, Shape = ParticleShape.Sphere, ShapeRadius = 0.5f,
                StartSpeed = new(34f + i * 4f, 46f + i * 4f), StartLifetime = new(2.2f, 3.2f), StartSize = new(1.1f, 1.6f),
                StartColor = BurstColours[i].Item1, StartColorAlt = BurstColours[i].Item2,
                ColorOverLifetime = ColorGradient.FadeOut(Color.White), GravityModifier = 0.9f, Drag = 1.1f,
                // Drawn over the bright daytime sky, added light would wash out to white: the stars glow in colour,
                // stretched along their flight so each draws its own trail.
                VelocityStretch = 0.16f, Hardness = 0.7f, Emissive = true,
            };
        yield return Burst("Glitter", 220, 3.5f) with
        {
            LocalPosition = at, StartDelay = riseSeconds + 0.1f, Shape = ParticleShape.Sphere, ShapeRadius = 2f,
            StartSpeed = new(6f, 34f), StartLifetime = new(1.4f, 2.6f), StartSize = new(0.5f, 0.9f),
            StartColor = new Color(1f, 0.86f, 0.45f), StartColorAlt = new Color(1f, 0.95f, 0.75f),
            ColorOverLifetime = ColorGradient.FadeOut(Color.White), GravityModifier = 1.3f, Drag = 1.6f,
            VelocityStretch = 0.05f, Hardness = 1f, Emissive = true,
        };
        yield return new ParticleLayer("Crackle")
        {
            LocalPosition = at, StartDelay = riseSeconds + 0.9f, Loop = false, Duration = 1.2f, RateOverTime = 0,
            Bursts = [new(0f, 40), new(0.12f, 30), new(0.27f, 45), new(0.41f, 30), new(0.6f, 35), new(0.82f, 20)],
            Shape = ParticleShape.Sphere, ShapeRadius = 30f, StartSpeed = new(0f, 1.5f), StartLifetime = new(0.06f, 0.16f),
            StartSize = new(1.1f, 1.8f), StartColor = Color.White, StartColorAlt = new Color(1f, 0.95f, 0.7f),
            GravityModifier = 0.2f, Hardness = 1f, Emissive = true,
        };
    }

    /// <summary>The names of the layers that open at the burst point (the firework moves them to its height).</summary>
    public static readonly string[] FireworkBurstLayers =
        ["BurstFlash", "Burst0", "Burst1", "Burst2", "Burst3", "Glitter", "Crackle"];

    public static SceneObject Firework(float riseSeconds, float burstHeight)
    {
        var root = ParticlePreset.Effect("Firework", FireworkLayers(riseSeconds, burstHeight));
        root.GetComponent<ParticleSystem>()!.StartLifetime = riseSeconds;
        var shell = root.AddComponent<FireworkShell>();
        foreach (var layer in root.Transform.Children)
            if (FireworkBurstLayers.Contains(layer.SceneObject.Name)) shell.burstLayers.Add(layer);
        return root;
    }
}
