using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;

namespace Rubble.Game.Content.Effects;

/// <summary>
/// The particle effects of the rockets, charges, vehicles and the firework. One-off effects are pool templates;
/// the trails and fires are emitters built into the weapon that carries them.
/// </summary>
public static class WeaponEffectTemplates
{
    /// <summary>The missile's impact: a white flash, a big orange fireball, flying sparks and a column of dark smoke.</summary>
    public static SceneObject MissileExplosion()
    {
        var root = ParticlePreset.Root("MissileExplosion");
        var flash = ParticlePreset.Burst(root, "Flash", 5, 0.3f);
        flash.Shape = ParticleShape.Point;
        flash.StartSpeed = 0.5f;
        flash.StartLifetime = new FloatRange(0.15f, 0.25f);
        flash.StartSize = new FloatRange(14f, 18f);
        flash.SizeOverLifetime = FloatCurve.Linear(0.6f, 1.8f);
        flash.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        flash.Blend = ParticleBlend.Additive;

        var fireball = ParticlePreset.Burst(root, "Fireball", 60);
        fireball.Shape = ParticleShape.Sphere;
        fireball.ShapeRadius = 2f;
        fireball.StartSpeed = new FloatRange(6f, 16f);
        fireball.StartLifetime = new FloatRange(0.6f, 1.2f);
        fireball.StartSize = new FloatRange(5f, 9f);
        fireball.SizeOverLifetime = FloatCurve.Linear(0.7f, 1.6f);
        fireball.ColorOverLifetime = ParticlePreset.Fire();
        fireball.Drag = 2.5f;
        fireball.Blend = ParticleBlend.Additive;

        var sparks = ParticlePreset.Burst(root, "Sparks", 45);
        sparks.Shape = ParticleShape.Hemisphere;
        sparks.StartSpeed = new FloatRange(18f, 34f);
        sparks.StartLifetime = new FloatRange(0.6f, 1.3f);
        sparks.StartSize = new FloatRange(0.3f, 0.55f);
        sparks.StartColor = new Color(1f, 0.82f, 0.4f);
        sparks.GravityModifier = 1.5f;
        sparks.VelocityStretch = 0.05f;
        sparks.Hardness = 1f;
        sparks.Blend = ParticleBlend.Additive;

        var smoke = ParticlePreset.Burst(root, "Smoke", 30, 1.5f);
        smoke.Shape = ParticleShape.Sphere;
        smoke.ShapeRadius = 2.5f;
        smoke.StartSpeed = new FloatRange(2f, 5f);
        smoke.StartLifetime = new FloatRange(2.5f, 4f);
        smoke.StartSize = new FloatRange(5f, 8f);
        smoke.SizeOverLifetime = FloatCurve.Linear(0.8f, 2.4f);
        smoke.ColorOverLifetime = ParticlePreset.Smoke(new Color(0.16f, 0.15f, 0.14f), 0.85f);
        smoke.GravityModifier = -0.15f;
        smoke.Drag = 1f;
        return root;
    }

    /// <summary>A trail of grey smoke and a hot exhaust glow, left in the world behind whatever carries it.</summary>
    public static void SmokeTrail(SceneObject parent, Vector3 localPosition, float scale = 1f)
    {
        var holder = new SceneObject("Trail", parent.Transform);
        holder.Transform.LocalPosition = localPosition;
        var smoke = ParticlePreset.Stream(holder, "Smoke", 70f);
        smoke.Shape = ParticleShape.Point;
        smoke.StartSpeed = new FloatRange(0.3f, 1.2f);
        smoke.StartLifetime = new FloatRange(1.2f, 2f);
        smoke.StartSize = new FloatRange(1.2f * scale, 2f * scale);
        smoke.SizeOverLifetime = FloatCurve.Linear(0.6f, 2.6f);
        smoke.ColorOverLifetime = ParticlePreset.Smoke(new Color(0.78f, 0.77f, 0.75f), 0.75f);
        smoke.GravityModifier = -0.05f;
        smoke.Drag = 1.2f;
        smoke.MaxParticles = 200;

        var glow = ParticlePreset.Stream(holder, "Exhaust", 60f);
        glow.Shape = ParticleShape.Point;
        glow.StartSpeed = 0.2f;
        glow.StartLifetime = new FloatRange(0.08f, 0.15f);
        glow.StartSize = new FloatRange(1.4f * scale, 2f * scale);
        glow.StartColor = new Color(1f, 0.75f, 0.3f);
        glow.ColorOverLifetime = ColorGradient.FadeOut(new Color(1f, 0.7f, 0.3f));
        glow.Blend = ParticleBlend.Additive;
    }

    /// <summary>Flames and a dark plume over a wreck, for as long as the wreck is shown.</summary>
    public static void WreckFire(SceneObject parent, float size)
    {
        var fire = ParticlePreset.Stream(parent, "Flames", 30f);
        fire.Shape = ParticleShape.Sphere;
        fire.ShapeRadius = size * 0.5f;
        fire.StartSpeed = new FloatRange(1f, 3f);
        fire.StartLifetime = new FloatRange(0.5f, 0.9f);
        fire.StartSize = new FloatRange(size * 0.6f, size);
        fire.ColorOverLifetime = ParticlePreset.Fire();
        fire.GravityModifier = -0.4f;
        fire.Blend = ParticleBlend.Additive;

        var smoke = ParticlePreset.Stream(parent, "Plume", 12f);
        smoke.Shape = ParticleShape.Sphere;
        smoke.ShapeRadius = size * 0.5f;
        smoke.StartSpeed = new FloatRange(2f, 4f);
        smoke.StartLifetime = new FloatRange(2.5f, 3.5f);
        smoke.StartSize = new FloatRange(size, size * 1.6f);
        smoke.SizeOverLifetime = FloatCurve.Linear(0.8f, 2.5f);
        smoke.ColorOverLifetime = ParticlePreset.Smoke(new Color(0.12f, 0.11f, 0.1f), 0.8f);
        smoke.GravityModifier = -0.2f;
    }

    /// <summary>The sputtering spark of a lit fuse.</summary>
    public static void FuseSpark(SceneObject parent, Vector3 localPosition)
    {
        var holder = new SceneObject("Spark", parent.Transform);
        holder.Transform.LocalPosition = localPosition;
        var spark = ParticlePreset.Stream(holder, "Sparks", 40f);
        spark.Shape = ParticleShape.Point;
        spark.StartSpeed = new FloatRange(2f, 5f);
        spark.StartLifetime = new FloatRange(0.15f, 0.35f);
        spark.StartSize = new FloatRange(0.18f, 0.3f);
        spark.StartColor = new Color(1f, 0.9f, 0.5f);
        spark.GravityModifier = 0.6f;
        spark.VelocityStretch = 0.04f;
        spark.Hardness = 1f;
        spark.Blend = ParticleBlend.Additive;
    }

    /// <summary>
    /// The firework: a glowing streak climbs from the ground for <paramref name="riseSeconds"/> (the root's constant
    /// start lifetime, which the firework reads) to <paramref name="burstHeight"/>, where four colours burst open.
    /// </summary>
    public static SceneObject Firework(float riseSeconds, float burstHeight)
    {
        var root = ParticlePreset.Root("Firework");
        root.GetComponent<ParticleSystem>()!.StartLifetime = riseSeconds;

        var streak = ParticlePreset.Burst(root, "Rocket", 1, riseSeconds);
        streak.Shape = ParticleShape.Cone;
        streak.ShapeRadius = 0f;
        streak.ShapeAngle = 0f;
        streak.StartSpeed = burstHeight / riseSeconds;
        streak.StartLifetime = riseSeconds;
        streak.StartSize = 1.6f;
        streak.StartColor = new Color(1f, 0.92f, 0.7f);
        streak.VelocityStretch = 0.06f;
        streak.Blend = ParticleBlend.Additive;

        var colours = new[]
        {
            (new Color(1f, 0.25f, 0.3f), new Color(1f, 0.55f, 0.2f)),
            (new Color(0.3f, 0.9f, 1f), new Color(0.35f, 0.5f, 1f)),
            (new Color(0.4f, 1f, 0.45f), new Color(0.95f, 1f, 0.4f)),
            (new Color(1f, 0.4f, 1f), new Color(1f, 0.85f, 0.95f)),
        };
        for (var i = 0; i < colours.Length; i++)
        {
            var burst = ParticlePreset.Burst(root, "Burst" + i, 90, 2.5f);
            burst.Transform.LocalPosition = new Vector3(0, burstHeight, 0);
            burst.StartDelay = riseSeconds;
            burst.Shape = ParticleShape.Sphere;
            burst.ShapeRadius = 0.5f;
            burst.StartSpeed = new FloatRange(22f + i * 4f, 30f + i * 4f);
            burst.StartLifetime = new FloatRange(1.4f, 2.2f);
            burst.StartSize = new FloatRange(0.9f, 1.5f);
            burst.StartColor = colours[i].Item1;
            burst.StartColorAlt = colours[i].Item2;
            burst.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
            burst.GravityModifier = 0.35f;
            burst.Drag = 1.3f;
            burst.VelocityStretch = 0.03f;
            burst.Blend = ParticleBlend.Additive;
        }
        return root;
    }
}
