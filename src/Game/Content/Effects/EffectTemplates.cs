using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;

namespace Rubble.Game.Content.Effects;

/// <summary>
/// The particle effects of building damage and the bombs, as templates for the object pool. Each one-off effect
/// returns itself to the pool; the fire burns for as long as its building stands in the scene.
/// </summary>
public static class EffectTemplates
{
    /// <summary>The plain bomb's blast: a bright flash, a fireball, sparks and a dark smoke cloud.</summary>
    public static SceneObject BombExplosion()
    {
        var root = ParticlePreset.Root("BombExplosion");
        var flash = ParticlePreset.Burst(root, "Flash", 6, 0.3f);
        flash.Shape = ParticleShape.Point;
        flash.StartSpeed = 0.5f;
        flash.StartLifetime = new FloatRange(0.15f, 0.25f);
        flash.StartSize = new FloatRange(7f, 10f);
        flash.StartColor = new Color(1f, 0.95f, 0.8f);
        flash.SizeOverLifetime = FloatCurve.Linear(0.6f, 1.6f);
        flash.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        flash.Blend = ParticleBlend.Additive;

        var fireball = ParticlePreset.Burst(root, "Fireball", 40);
        fireball.Shape = ParticleShape.Sphere;
        fireball.ShapeRadius = 1f;
        fireball.StartSpeed = new FloatRange(3f, 9f);
        fireball.StartLifetime = new FloatRange(0.5f, 0.9f);
        fireball.StartSize = new FloatRange(2.5f, 4.5f);
        fireball.SizeOverLifetime = FloatCurve.Linear(0.7f, 1.5f);
        fireball.ColorOverLifetime = ParticlePreset.Fire();
        fireball.Drag = 2.5f;
        fireball.Blend = ParticleBlend.Additive;

        var sparks = ParticlePreset.Burst(root, "Sparks", 30);
        sparks.Shape = ParticleShape.Hemisphere;
        sparks.StartSpeed = new FloatRange(12f, 24f);
        sparks.StartLifetime = new FloatRange(0.5f, 1.1f);
        sparks.StartSize = new FloatRange(0.25f, 0.45f);
        sparks.StartColor = new Color(1f, 0.8f, 0.35f);
        sparks.GravityModifier = 1.2f;
        sparks.VelocityStretch = 0.05f;
        sparks.Hardness = 1f;
        sparks.Blend = ParticleBlend.Additive;

        var smoke = ParticlePreset.Burst(root, "Smoke", 24, 1.5f);
        smoke.Shape = ParticleShape.Sphere;
        smoke.ShapeRadius = 1.5f;
        smoke.StartSpeed = new FloatRange(1.5f, 4f);
        smoke.StartLifetime = new FloatRange(2f, 3.5f);
        smoke.StartSize = new FloatRange(3f, 5f);
        smoke.SizeOverLifetime = FloatCurve.Linear(0.8f, 2.2f);
        smoke.ColorOverLifetime = ParticlePreset.Smoke(new Color(0.18f, 0.16f, 0.15f), 0.85f);
        smoke.GravityModifier = -0.12f;
        smoke.Drag = 1f;

        root.AddComponent<ReturnToPoolAfter>().seconds = 4f;
        return root;
    }

    /// <summary>A puff of dust and grit where a piece of a building is hit.</summary>
    public static SceneObject ImpactDust()
    {
        var root = ParticlePreset.Root("ImpactDust");
        var dust = ParticlePreset.Burst(root, "Dust", 6);
        dust.Shape = ParticleShape.Sphere;
        dust.ShapeRadius = 0.6f;
        dust.StartSpeed = new FloatRange(0.8f, 2.2f);
        dust.StartLifetime = new FloatRange(0.8f, 1.4f);
        dust.StartSize = new FloatRange(1.2f, 2.2f);
        dust.SizeOverLifetime = FloatCurve.Linear(0.6f, 1.8f);
        dust.ColorOverLifetime = ParticlePreset.Smoke(new Color(0.62f, 0.57f, 0.5f), 0.7f);
        dust.Drag = 1.5f;

        var grit = ParticlePreset.Burst(root, "Grit", 5);
        grit.Shape = ParticleShape.Hemisphere;
        grit.StartSpeed = new FloatRange(3f, 6f);
        grit.StartLifetime = new FloatRange(0.5f, 0.9f);
        grit.StartSize = new FloatRange(0.15f, 0.3f);
        grit.StartColor = new Color(0.35f, 0.32f, 0.3f);
        grit.GravityModifier = 1f;
        grit.Hardness = 1f;

        root.AddComponent<ReturnToPoolAfter>().seconds = 1.6f;
        return root;
    }

    /// <summary>A burning building: flames low down, embers and a column of dark smoke. Scaled by the building's reaction.</summary>
    public static SceneObject BuildingFire()
    {
        var root = ParticlePreset.Root("BuildingFire");
        var flames = ParticlePreset.Stream(root, "Flames", 26);
        flames.Shape = ParticleShape.Cone;
        flames.ShapeRadius = 0.8f;
        flames.ShapeAngle = 12f;
        flames.StartSpeed = new FloatRange(0.6f, 1.4f);
        flames.StartLifetime = new FloatRange(0.6f, 1.1f);
        flames.StartSize = new FloatRange(0.7f, 1.2f);
        flames.SizeOverLifetime = new FloatCurve((0f, 0.6f), (0.3f, 1f), (1f, 0.3f));
        flames.ColorOverLifetime = ParticlePreset.Fire(0.9f);
        flames.GravityModifier = -0.08f;
        flames.Blend = ParticleBlend.Additive;

        var embers = ParticlePreset.Stream(root, "Embers", 6);
        embers.Shape = ParticleShape.Cone;
        embers.ShapeRadius = 0.8f;
        embers.ShapeAngle = 30f;
        embers.StartSpeed = new FloatRange(1.5f, 3f);
        embers.StartLifetime = new FloatRange(1f, 2f);
        embers.StartSize = new FloatRange(0.05f, 0.1f);
        embers.StartColor = new Color(1f, 0.7f, 0.3f);
        embers.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        embers.Hardness = 1f;
        embers.Blend = ParticleBlend.Additive;

        var smoke = ParticlePreset.Stream(root, "Smoke", 8);
        smoke.Transform.LocalPosition = new Vector3(0, 1f, 0);
        smoke.Shape = ParticleShape.Cone;
        smoke.ShapeRadius = 0.6f;
        smoke.ShapeAngle = 10f;
        smoke.StartSpeed = new FloatRange(1.2f, 2f);
        smoke.StartLifetime = new FloatRange(3f, 4.5f);
        smoke.StartSize = new FloatRange(1f, 1.6f);
        smoke.SizeOverLifetime = FloatCurve.Linear(0.8f, 3f);
        smoke.ColorOverLifetime = ParticlePreset.Smoke(new Color(0.12f, 0.11f, 0.11f), 0.75f);
        smoke.Drag = 0.3f;
        return root;
    }

    /// <summary>
    /// The scene's one nuclear blast: a white flash, a rising fireball stem and cap, a ground shock ring of dust
    /// and a lingering mushroom of smoke. It plays when the bomb switches it on and calls Play.
    /// </summary>
    public static SceneObject NuclearBlast()
    {
        var root = ParticlePreset.Root("NuclearBlast");
        var flash = ParticlePreset.Burst(root, "Flash", 4, 0.5f);
        flash.Transform.LocalPosition = new Vector3(0, 10, 0);
        flash.Shape = ParticleShape.Point;
        flash.StartSpeed = 0f;
        flash.StartLifetime = new FloatRange(0.35f, 0.5f);
        flash.StartSize = new FloatRange(90f, 120f);
        flash.StartColor = new Color(1f, 1f, 0.92f);
        flash.SizeOverLifetime = FloatCurve.Linear(0.5f, 1.3f);
        flash.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        flash.Blend = ParticleBlend.Additive;

        var fireball = ParticlePreset.Burst(root, "Fireball", 80, 1f);
        fireball.Transform.LocalPosition = new Vector3(0, 6, 0);
        fireball.Shape = ParticleShape.Hemisphere;
        fireball.ShapeRadius = 8f;
        fireball.StartSpeed = new FloatRange(6f, 18f);
        fireball.StartLifetime = new FloatRange(1.5f, 2.6f);
        fireball.StartSize = new FloatRange(10f, 18f);
        fireball.SizeOverLifetime = FloatCurve.Linear(0.6f, 1.6f);
        fireball.ColorOverLifetime = ParticlePreset.Fire();
        fireball.Drag = 1.2f;
        fireball.Blend = ParticleBlend.Additive;

        var stem = ParticlePreset.Stream(root, "Stem", 30);
        stem.Loop = false;
        stem.Duration = 4f;
        stem.Shape = ParticleShape.Cone;
        stem.ShapeRadius = 5f;
        stem.ShapeAngle = 4f;
        stem.StartSpeed = new FloatRange(16f, 22f);
        stem.StartLifetime = new FloatRange(2.5f, 3.2f);
        stem.StartSize = new FloatRange(7f, 11f);
        stem.ColorOverLifetime = new ColorGradient(
            (0f, new Color(1f, 0.75f, 0.3f, 0.95f)),
            (0.3f, new Color(0.85f, 0.35f, 0.12f, 0.9f)),
            (0.7f, new Color(0.35f, 0.25f, 0.22f, 0.8f)),
            (1f, new Color(0.3f, 0.27f, 0.26f, 0f)));
        stem.Drag = 0.4f;

        var cap = ParticlePreset.Stream(root, "Cap", 40);
        cap.Loop = false;
        cap.Duration = 5f;
        cap.StartDelay = 1.2f;
        cap.Transform.LocalPosition = new Vector3(0, 55, 0);
        cap.Shape = ParticleShape.Sphere;
        cap.ShapeRadius = 14f;
        cap.StartSpeed = new FloatRange(2f, 6f);
        cap.StartLifetime = new FloatRange(4f, 6f);
        cap.StartSize = new FloatRange(12f, 20f);
        cap.SizeOverLifetime = FloatCurve.Linear(0.7f, 1.6f);
        cap.ColorOverLifetime = new ColorGradient(
            (0f, new Color(1f, 0.6f, 0.2f, 0f)),
            (0.1f, new Color(0.95f, 0.45f, 0.15f, 0.9f)),
            (0.45f, new Color(0.45f, 0.32f, 0.28f, 0.85f)),
            (1f, new Color(0.32f, 0.3f, 0.3f, 0f)));
        cap.GravityModifier = -0.05f;
        cap.Drag = 0.5f;

        var ring = ParticlePreset.Burst(root, "ShockRing", 90, 1f);
        ring.Transform.LocalPosition = new Vector3(0, 1, 0);
        ring.Shape = ParticleShape.Cone;
        ring.ShapeRadius = 6f;
        ring.ShapeAngle = 88f;
        ring.StartSpeed = new FloatRange(35f, 45f);
        ring.StartLifetime = new FloatRange(2f, 3f);
        ring.StartSize = new FloatRange(8f, 12f);
        ring.SizeOverLifetime = FloatCurve.Linear(0.6f, 2f);
        ring.ColorOverLifetime = ParticlePreset.Smoke(new Color(0.72f, 0.64f, 0.55f), 0.8f);
        ring.Drag = 1.1f;

        return root;
    }
}
