/*
 * Tunes a particle system into one of six looks. A preset is a plain method that overwrites
 * properties on the system it is given, and the table pairs each with a name so that callers can
 * walk them all. Properties a preset does not mention keep their value: Rain applied after Fire
 * would leave Emissive on, so start from a fresh system.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;

namespace Rubble.App.Showroom;

/// <summary>The showroom's effect presets: fire, smoke, dust, sparks, an explosion and rain.</summary>
internal static class ShowroomEffects
{
    public static readonly (string Name, Action<ParticleSystem> Setup)[] All =
    [
        ("Fire", Fire), ("Smoke", Smoke), ("Dust", Dust), ("Sparks", Sparks), ("Explosion", Explosion), ("Rain", Rain),
    ];

    public static void Fire(ParticleSystem p)
    {
        p.StartLifetime = new FloatRange(0.5f, 1.1f);
        p.StartSpeed = new FloatRange(2f, 4f);
        p.StartSize = new FloatRange(1.2f, 2.2f);
        p.StartColor = new Color(1f, 0.62f, 0.12f, 0.95f);
        p.StartColorAlt = new Color(1f, 0.85f, 0.3f, 0.95f);
        // The last key has alpha 0, so a flame fades out instead of vanishing at the end of its
        // life.
        p.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.45f, new Color(1f, 0.45f, 0.2f, 0.85f)), (1f, new Color(0.55f, 0.12f, 0.05f, 0f)));
        p.SizeOverLifetime = new FloatCurve((0f, 0.6f), (0.3f, 1f), (1f, 0.3f));
        // With lifetimes of at most 1.1 seconds, about 77 particles are alive at once; raising the
        // rate or the lifetime raises that load in proportion.
        p.RateOverTime = 70;
        p.Shape = ParticleShape.Cone;
        p.ShapeRadius = 1.2f;
        p.ShapeAngle = 10;
        p.Hardness = 0.6f;
        p.Emissive = true;
    }

    public static void Smoke(ParticleSystem p)
    {
        p.StartLifetime = new FloatRange(3f, 5f);
        p.StartSpeed = new FloatRange(1.5f, 3f);
        p.StartSize = new FloatRange(2f, 3.5f);
        p.StartColor = new Color(0.22f, 0.21f, 0.2f, 0.75f);
        p.StartColorAlt = new Color(0.35f, 0.34f, 0.33f, 0.7f);
        p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        // The curve ends at four times its starting value, so a puff spreads while the colour
        // gradient fades it.
        p.SizeOverLifetime = FloatCurve.Linear(0.6f, 2.4f);
        // The sign is opposite to that of Sparks and Rain, so smoke drifts up instead of falling.
        p.GravityModifier = -0.05f;
        p.RateOverTime = 14;
        p.Shape = ParticleShape.Cone;
        p.ShapeAngle = 15;
        p.StartRotation = new FloatRange(0, 360);
    }

    public static void Dust(ParticleSystem p)
    {
        p.Duration = 2.5f;
        p.StartLifetime = new FloatRange(1.2f, 2.2f);
        p.StartSpeed = new FloatRange(2f, 6f);
        p.StartSize = new FloatRange(1.5f, 3f);
        p.StartColor = new Color(0.78f, 0.7f, 0.56f, 0.6f);
        p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        p.SizeOverLifetime = FloatCurve.Linear(0.5f, 1.8f);
        p.Drag = 1.5f;
        // No steady stream: the 40 particles come from the burst at time 0. The duration of 2.5
        // outlasts the longest lifetime of 2.2, so the cloud is gone before the cycle ends.
        p.RateOverTime = 0;
        p.Bursts = [new ParticleBurst(0f, 40)];
        p.Shape = ParticleShape.Hemisphere;
        p.ShapeRadius = 1f;
    }

    public static void Sparks(ParticleSystem p)
    {
        p.StartLifetime = new FloatRange(0.4f, 0.9f);
        p.StartSpeed = new FloatRange(6f, 14f);
        p.StartSize = new FloatRange(0.15f, 0.3f);
        p.StartColor = new Color(1f, 0.85f, 0.4f);
        p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        p.GravityModifier = 1f;
        // Lives of 0.9 seconds at most keep this to about 72 sparks at once.
        p.RateOverTime = 80;
        p.Shape = ParticleShape.Cone;
        p.ShapeAngle = 35;
        p.ShapeRadius = 0.2f;
        p.Blend = ParticleBlend.Additive;
        p.VelocityStretch = 0.05f;
        p.Hardness = 1f;
    }

    public static void Explosion(ParticleSystem p)
    {
        p.Duration = 2f;
        p.StartLifetime = new FloatRange(0.5f, 1.2f);
        p.StartSpeed = new FloatRange(6f, 16f);
        p.StartSize = new FloatRange(2.5f, 5f);
        p.StartColor = new Color(1f, 0.72f, 0.25f);
        p.StartColorAlt = new Color(1f, 0.4f, 0.08f);
        // Runs from white through orange at 35% to grey at 70%, then to alpha 0, so the fireball
        // turns to smoke within one system.
        p.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.35f, new Color(0.95f, 0.45f, 0.15f, 0.9f)), (0.7f, new Color(0.3f, 0.27f, 0.25f, 0.7f)), (1f, new Color(0.2f, 0.2f, 0.2f, 0f)));
        p.SizeOverLifetime = new FloatCurve((0f, 0.4f), (0.2f, 1f), (1f, 1.4f));
        p.Drag = 2.5f;
        // As with Dust, the burst alone emits; its 70 particles live 1.2 seconds at most, within
        // the duration of 2.
        p.RateOverTime = 0;
        p.Bursts = [new ParticleBurst(0f, 70)];
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 1.5f;
        p.Hardness = 0.6f;
        p.Emissive = true;
    }

    public static void Rain(ParticleSystem p)
    {
        p.StartLifetime = 1.2f;
        // Drops start at rest, so their fall comes from the gravity modifier alone; setting that
        // to zero would leave them hanging in the box.
        p.StartSpeed = 0f;
        p.StartSize = 0.06f;
        p.StartColor = new Color(0.75f, 0.82f, 0.95f, 0.55f);
        p.GravityModifier = 2.5f;
        // The heaviest steady load of the presets: 250 a second for 1.2 seconds is about 300 drops
        // alive.
        p.RateOverTime = 250;
        p.Shape = ParticleShape.Box;
        p.ShapeBoxSize = new Vector3(16, 0.1f, 16);
        p.VelocityStretch = 0.06f;
        p.Hardness = 1f;
    }
}
