using System.Numerics;

namespace Rubble.Engine.Rendering;

/// <summary>One running impulse, fixed at emission: later changes to the definition do not touch it.</summary>
public sealed class CameraImpulse
{
    public float Strength { get; }
    public float StartTime { get; }
    public float SustainTime { get; }
    public float DecayTime { get; }
    public float Frequency { get; }
    private readonly Vector3 _phase;

    public CameraImpulse(float strength, float startTime, ImpulseDefinition definition, Vector3 phase)
    {
        Strength = strength;
        StartTime = startTime;
        SustainTime = MathF.Max(0, definition.SustainTime);
        DecayTime = MathF.Max(0, definition.DecayTime);
        Frequency = definition.Frequency;
        _phase = phase;
    }

    public float EndTime => StartTime + SustainTime + DecayTime;

    /// <summary>1 while sustained, then falling smoothly to 0 at the end of the decay.</summary>
    public float Envelope(float time)
    {
        var age = time - StartTime;
        if (age < 0 || time >= EndTime) return 0f;
        if (age <= SustainTime || DecayTime <= 0) return 1f;
        var k = 1f - (age - SustainTime) / DecayTime;
        return k * k;
    }

    /// <summary>The displacement this impulse adds at <paramref name="time"/>, per unit of gain.</summary>
    public Vector3 Offset(float time)
    {
        var e = Envelope(time);
        if (e == 0) return Vector3.Zero;
        var w = MathF.Tau * Frequency * (time - StartTime);
        return Strength * e * new Vector3(
            MathF.Sin(w * 1.00f + _phase.X),
            MathF.Sin(w * 1.23f + _phase.Y) * 0.8f,
            MathF.Sin(w * 0.87f + _phase.Z) * 0.5f);
    }
}
