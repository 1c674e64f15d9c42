using System.Numerics;

namespace Rubble.Engine.Rendering;

/// <summary>
/// A periodic motion of one child transform (found by path from the animator's object): its rest pose plus
/// <c>sin(2π · (Frequency · t + Phase))</c> times the amplitudes. A frequency of 0 holds a fixed pose
/// (Rotation and Position amplitudes are then simply offsets), as for an attack stance.
/// </summary>
public sealed record JointMotion(string Path)
{
    /// <summary>Euler degrees (Z, X, Y as everywhere) at the sine's peak.</summary>
    public Vector3 RotationAmplitude { get; init; }
    public Vector3 PositionAmplitude { get; init; }
    /// <summary>Cycles per second at animator speed 1.</summary>
    public float Frequency { get; init; } = 1f;
    /// <summary>Fraction of a cycle added to the time (0.5 puts a leg opposite its partner).</summary>
    public float Phase { get; init; }
    /// <summary>Makes the position wave bounce (always positive), as a body does twice per stride.</summary>
    public bool AbsolutePosition { get; init; }

    public float Wave(float time) =>
        Frequency == 0 ? 1f : MathF.Sin(MathF.Tau * (Frequency * time + Phase));
}
