using System.Numerics;
using Rubble.Engine.Core;

namespace Rubble.Engine.Rendering;

/// <summary>One live particle; <see cref="Position"/> is in world space, or emitter space when simulated locally.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Size;
    public Color StartColor;
    public Color Color;
    public float Rotation;

    public readonly float NormalizedAge => Lifetime > 0 ? Age / Lifetime : 1f;
}
