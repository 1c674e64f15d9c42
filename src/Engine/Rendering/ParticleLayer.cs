using System.Numerics;
using Rubble.Engine.Core;

namespace Rubble.Engine.Rendering;

/// <summary>
/// The settings of one particle emitter as data: effects are lists of layers, each made into a child emitter
/// (<see cref="AddTo"/>) or applied to an existing one (<see cref="ApplyTo"/>). Unset values are the emitter's own
/// defaults. Start from <see cref="Burst"/> or <see cref="Stream"/> and change the rest with <c>with</c>.
/// </summary>
public sealed record ParticleLayer(string Name)
{
    public Vector3 LocalPosition { get; init; }
    public float Duration { get; init; } = 5f;
    public bool Loop { get; init; } = true;
    public float StartDelay { get; init; }
    public float RateOverTime { get; init; } = 10f;
    public IReadOnlyList<ParticleBurst> Bursts { get; init; } = [];
    public int MaxParticles { get; init; } = 1000;
    public FloatRange StartLifetime { get; init; } = 5f;
    public FloatRange StartSpeed { get; init; } = 5f;
    public FloatRange StartSize { get; init; } = 1f;
    public FloatRange StartRotation { get; init; } = 0f;
    public Color StartColor { get; init; } = Color.White;
    public Color? StartColorAlt { get; init; }
    public ColorGradient? ColorOverLifetime { get; init; }
    public FloatCurve? SizeOverLifetime { get; init; }
    public float GravityModifier { get; init; }
    public float Drag { get; init; }
    public ParticleShape Shape { get; init; } = ParticleShape.Cone;
    public float ShapeRadius { get; init; } = 1f;
    public float ShapeAngle { get; init; } = 25f;
    public Vector3 ShapeBoxSize { get; init; } = Vector3.One;
    public ParticleBlend Blend { get; init; } = ParticleBlend.Alpha;
    public bool Emissive { get; init; }
    public float Hardness { get; init; }
    public float VelocityStretch { get; init; }

    /// <summary>An emitter that plays once: every particle comes from one burst at t = 0.</summary>
    public static ParticleLayer Burst(string name, int count, float duration = 1f) =>
        new(name) { Loop = false, Duration = duration, RateOverTime = 0, Bursts = [new ParticleBurst(0, count)] };

    /// <summary>An emitter that keeps emitting <paramref name="rate"/> particles a second.</summary>
    public static ParticleLayer Stream(string name, float rate) => new(name) { Loop = true, Duration = 1f, RateOverTime = rate };

    /// <summary>A child object under <paramref name="parent"/> with an emitter of these settings that plays when switched on.</summary>
    public ParticleSystem AddTo(SceneObject parent)
    {
        var obj = new SceneObject(Name, parent.Transform);
        obj.Transform.LocalPosition = LocalPosition;
        var ps = obj.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = true;
        ps.SimulationSpace = SimulationSpace.World;
        ApplyTo(ps);
        return ps;
    }

    /// <summary>Writes these settings into <paramref name="ps"/> (its position, play-on-awake and space stay).</summary>
    public void ApplyTo(ParticleSystem ps)
    {
        ps.Duration = Duration;
        ps.Loop = Loop;
        ps.StartDelay = StartDelay;
        ps.RateOverTime = RateOverTime;
        ps.Bursts = [.. Bursts];
        ps.MaxParticles = MaxParticles;
        ps.StartLifetime = StartLifetime;
        ps.StartSpeed = StartSpeed;
        ps.StartSize = StartSize;
        ps.StartRotation = StartRotation;
        ps.StartColor = StartColor;
        ps.StartColorAlt = StartColorAlt;
        ps.ColorOverLifetime = ColorOverLifetime;
        ps.SizeOverLifetime = SizeOverLifetime;
        ps.GravityModifier = GravityModifier;
        ps.Drag = Drag;
        ps.Shape = Shape;
        ps.ShapeRadius = ShapeRadius;
        ps.ShapeAngle = ShapeAngle;
        ps.ShapeBoxSize = ShapeBoxSize;
        ps.Blend = Blend;
        ps.Emissive = Emissive;
        ps.Hardness = Hardness;
        ps.VelocityStretch = VelocityStretch;
    }
}
