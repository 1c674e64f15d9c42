namespace Rubble.Engine.Rendering;

public enum ParticleBlend
{
    /// <summary>Smoke, dust, debris: covers what is behind.</summary>
    Alpha,
    /// <summary>Fire, sparks, flashes: adds light.</summary>
    Additive,
}
