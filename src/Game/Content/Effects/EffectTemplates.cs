/*
 * Assembles each effect from a silent root and several child emitters made by ParticlePreset, then
 * tunes every child by hand. Burst children throw all their particles at once, while Stream
 * children emit at a steady rate and loop unless told otherwise. DamageContent builds the bomb,
 * impact and fire templates together once per host and registers the nuclear blast as a resource.
 * The bomb and impact roots carry a ReturnToPoolAfter whose time must outlast their longest-lived
 * particle; the fire and the nuclear blast carry none.
 */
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
        // The warm tint is set here, and the white fade below only takes the alpha down. The
        // fireball does it the other way round and takes its colours from the Fire gradient.
        flash.StartColor = new Color(1f, 0.95f, 0.8f);
        flash.SizeOverLifetime = FloatCurve.Linear(0.6f, 1.6f);
        flash.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        flash.Blend = ParticleBlend.Additive;

        var fireball = ParticlePreset.Burst(root, "Fireball", 40);
        fireball.Shape = ParticleShape.Sphere;
        fireball.ShapeRadius = 1f;
        fireball.StartSpeed = new FloatRange(4f, 10f);
        fireball.StartLifetime = new FloatRange(0.5f, 1f);
        fireball.StartSize = new FloatRange(3.5f, 6f);
        fireball.SizeOverLifetime = FloatCurve.Linear(0.7f, 1.5f);
        fireball.ColorOverLifetime = ParticlePreset.Fire();
        fireball.Drag = 2.5f;
        // Additive blending makes overlapping flames add up to a bright core.
        fireball.Blend = ParticleBlend.Additive;

        var sparks = ParticlePreset.Burst(root, "Sparks", 30);
        sparks.Shape = ParticleShape.Hemisphere;
        sparks.StartSpeed = new FloatRange(12f, 24f);
        sparks.StartLifetime = new FloatRange(0.5f, 1.1f);
        sparks.StartSize = new FloatRange(0.25f, 0.45f);
        sparks.StartColor = new Color(1f, 0.8f, 0.35f);
        // Above 1, so the sparks drop faster than under normal gravity and fall back in short
        // arcs.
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
        // Blend keeps its default for the smoke: additive light can only brighten, so a colour
        // this dark would hardly show.
        smoke.ColorOverLifetime = ParticlePreset.Smoke(new Color(0.18f, 0.16f, 0.15f), 0.85f);
        // Negative gravity makes the smoke drift upwards once drag has eaten its first speed.
        smoke.GravityModifier = -0.12f;
        smoke.Drag = 1f;

        // The smoke lives longest, up to 3.5 seconds, which leaves half a second to spare. Raise
        // this with any longer lifetime, or the effect goes back to the pool while particles are
        // still visible.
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

        // Dust lasts up to 1.4 seconds, so 1.6 lets the last puff fade before the object is
        // reused.
        root.AddComponent<ReturnToPoolAfter>().seconds = 1.6f;
        return root;
    }

    /// <summary>
    /// A burning building: flames licking out all over a tall block, embers and a column of dark smoke from its
    /// top. Made for a uniform scale of about 6 to 9, which its building's reaction gives it: the emitting volume
    /// then covers a typical city block, while particle sizes and speeds stay in world units.
    /// </summary>
    public static SceneObject BuildingFire()
    {
        var root = ParticlePreset.Root("BuildingFire");
        var flames = ParticlePreset.Stream(root, "Flames", 70);
        flames.Transform.LocalPosition = new Vector3(0, 2.6f, 0);
        flames.Shape = ParticleShape.Box;
        // Centred at 2.6 and 5 high, the box spans 0.1 to 5.1 above the root. At a scale of 8 that
        // is 13.6 wide and reaches from 0.8 up to 40.8, the height of a tall block.
        flames.ShapeBoxSize = new Vector3(1.7f, 5f, 1.7f);
        flames.StartSpeed = new FloatRange(2f, 4.5f);
        flames.StartLifetime = new FloatRange(0.7f, 1.3f);
        flames.StartSize = new FloatRange(3f, 5.5f);
        // Flames swell and then shrink: one of size 4 starts at 2, is full size at 30% of its life
        // and ends at 1.4.
        flames.SizeOverLifetime = new FloatCurve((0f, 0.5f), (0.3f, 1f), (1f, 0.35f));
        flames.ColorOverLifetime = ParticlePreset.Fire(0.9f);
        flames.Blend = ParticleBlend.Additive;

        var embers = ParticlePreset.Stream(root, "Embers", 24);
        embers.Transform.LocalPosition = new Vector3(0, 2.6f, 0);
        embers.Shape = ParticleShape.Box;
        embers.ShapeBoxSize = new Vector3(1.8f, 5f, 1.8f);
        embers.StartSpeed = new FloatRange(4f, 9f);
        embers.StartLifetime = new FloatRange(1.2f, 2.4f);
        embers.StartSize = new FloatRange(0.12f, 0.25f);
        embers.StartColor = new Color(1f, 0.5f, 0.15f);
        embers.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        embers.Hardness = 1f;
        embers.Drag = 0.5f;
        embers.Blend = ParticleBlend.Additive;

        var smoke = ParticlePreset.Stream(root, "Smoke", 14);
        // Near the top of the flame box, so the column leaves from the roof; at a scale of 8 it
        // starts at 40.
        smoke.Transform.LocalPosition = new Vector3(0, 5f, 0);
        smoke.Shape = ParticleShape.Cone;
        smoke.ShapeRadius = 0.7f;
        smoke.ShapeAngle = 12f;
        smoke.StartSpeed = new FloatRange(6f, 9f);
        // Long lives add up: 14 particles a second for about 6 seconds keep some 84 in the air per
        // burning building, more than the flames' 70 or so.
        smoke.StartLifetime = new FloatRange(5f, 7f);
        smoke.StartSize = new FloatRange(5f, 8f);
        smoke.SizeOverLifetime = FloatCurve.Linear(0.7f, 3f);
        smoke.ColorOverLifetime = ParticlePreset.Smoke(new Color(0.12f, 0.11f, 0.11f), 0.75f);
        smoke.Drag = 0.25f;
        // The streams keep looping and nothing here ends them, so whoever spawns the fire must
        // stop or remove it.
        return root;
    }

    /// <summary>
    /// The scene's one nuclear blast: a white flash, a ground-hugging fireball, a rising stem under a mushroom cap
    /// that lingers, and a ring of dust racing outwards. It plays when the bomb switches it on and calls Play.
    /// </summary>
    public static SceneObject NuclearBlast()
    {
        var root = ParticlePreset.Root("NuclearBlast");
        var flash = ParticlePreset.Burst(root, "Flash", 5, 0.8f);
        flash.Transform.LocalPosition = new Vector3(0, 15, 0);
        flash.Shape = ParticleShape.Point;
        // With no speed the flash stays at its point; only its size changes, from 0.4 to 1.4 times
        // the start size, so the largest grows from 72 to 252.
        flash.StartSpeed = 0f;
        flash.StartLifetime = new FloatRange(0.6f, 0.9f);
        flash.StartSize = new FloatRange(140f, 180f);
        flash.StartColor = new Color(1f, 1f, 0.92f);
        flash.SizeOverLifetime = FloatCurve.Linear(0.4f, 1.4f);
        flash.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        flash.Blend = ParticleBlend.Additive;

        var fireball = ParticlePreset.Burst(root, "Fireball", 140, 1f);
        fireball.Transform.LocalPosition = new Vector3(0, 8, 0);
        fireball.Shape = ParticleShape.Hemisphere;
        fireball.ShapeRadius = 12f;
        fireball.StartSpeed = new FloatRange(8f, 22f);
        fireball.StartLifetime = new FloatRange(2f, 3.5f);
        fireball.StartSize = new FloatRange(16f, 26f);
        fireball.SizeOverLifetime = FloatCurve.Linear(0.6f, 1.5f);
        fireball.ColorOverLifetime = ParticlePreset.Fire();
        fireball.Drag = 1.2f;
        fireball.Blend = ParticleBlend.Additive;

        var stem = ParticlePreset.Stream(root, "Stem", 60);
        // Stream sets Loop to true and Duration to 1, so both must be overridden after the call,
        // here and for the cap and dust, or the blast would never end. Six seconds at 60 a second
        // make about 360 particles.
        stem.Loop = false;
        stem.Duration = 6f;
        stem.Shape = ParticleShape.Cone;
        stem.ShapeRadius = 7f;
        stem.ShapeAngle = 4f;
        stem.StartSpeed = new FloatRange(22f, 28f);
        stem.StartLifetime = new FloatRange(3f, 3.6f);
        stem.StartSize = new FloatRange(12f, 18f);
        // A particle's age is also its height in the stem, so this gradient paints the column:
        // yellow at the foot, orange at 30% of the life, then brown-grey smoke that fades out at
        // the top.
        stem.ColorOverLifetime = new ColorGradient(
            (0f, new Color(1f, 0.78f, 0.35f, 1f)),
            (0.3f, new Color(0.9f, 0.4f, 0.14f, 0.95f)),
            (0.75f, new Color(0.4f, 0.28f, 0.24f, 0.9f)),
            (1f, new Color(0.35f, 0.3f, 0.28f, 0f)));
        stem.Drag = 0.3f;

        var cap = ParticlePreset.Stream(root, "Cap", 55);
        cap.Loop = false;
        cap.Duration = 8f;
        // The stem gets a second's head start before the cap begins to form.
        cap.StartDelay = 1f;
        // The cap spans heights of roughly 58 to 102. Stem particles would climb 66 to about 101
        // without drag and less with it, so change the stem's speed, lifetime or drag together
        // with this height.
        cap.Transform.LocalPosition = new Vector3(0, 80, 0);
        cap.Shape = ParticleShape.Sphere;
        cap.ShapeRadius = 22f;
        cap.StartSpeed = new FloatRange(2f, 7f);
        cap.StartLifetime = new FloatRange(6f, 8f);
        cap.StartSize = new FloatRange(20f, 32f);
        cap.SizeOverLifetime = FloatCurve.Linear(0.7f, 1.5f);
        // Alpha starts at 0 and rises within the first 8% of the life, about half a second, so the
        // huge puffs swell into view instead of popping up.
        cap.ColorOverLifetime = new ColorGradient(
            (0f, new Color(1f, 0.65f, 0.25f, 0f)),
            (0.08f, new Color(1f, 0.5f, 0.18f, 0.95f)),
            (0.4f, new Color(0.5f, 0.34f, 0.28f, 0.9f)),
            (1f, new Color(0.34f, 0.31f, 0.3f, 0f)));
        cap.GravityModifier = -0.04f;
        cap.Drag = 0.5f;

        var ring = ParticlePreset.Burst(root, "ShockRing", 160, 1f);
        ring.Transform.LocalPosition = new Vector3(0, 2, 0);
        ring.Shape = ParticleShape.Cone;
        ring.ShapeRadius = 10f;
        // Almost flat: at 88 degrees from the axis, a particle leaving at 65 rises by only about
        // 2.3 a second while nearly all its speed goes outwards.
        ring.ShapeAngle = 88f;
        ring.StartSpeed = new FloatRange(50f, 65f);
        ring.StartLifetime = new FloatRange(2.5f, 3.5f);
        ring.StartSize = new FloatRange(12f, 18f);
        ring.SizeOverLifetime = FloatCurve.Linear(0.6f, 2f);
        ring.ColorOverLifetime = ParticlePreset.Smoke(new Color(0.75f, 0.66f, 0.56f), 0.85f);
        ring.Drag = 1f;

        var dust = ParticlePreset.Stream(root, "Dust", 25);
        dust.Loop = false;
        dust.Duration = 7f;
        dust.Transform.LocalPosition = new Vector3(0, 3, 0);
        dust.Shape = ParticleShape.Cone;
        dust.ShapeRadius = 30f;
        dust.ShapeAngle = 60f;
        dust.StartSpeed = new FloatRange(4f, 10f);
        dust.StartLifetime = new FloatRange(4f, 6f);
        dust.StartSize = new FloatRange(14f, 22f);
        dust.ColorOverLifetime = ParticlePreset.Smoke(new Color(0.6f, 0.52f, 0.45f), 0.7f);
        dust.Drag = 0.6f;
        // The cap finishes last: 1 second of delay, 8 of emission and up to 8 of life make about
        // 17 seconds. Code that switches the blast off earlier cuts the cloud short.
        return root;
    }
}
