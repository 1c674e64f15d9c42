namespace Rubble.Engine.Rendering;

/// <summary>
/// The host's drawing choices the player can trade for speed. Shadows: off, the larger shapes only on a coarse map,
/// or everything solid on a fine map. Particles: none, <see cref="LowParticleShare"/> of every rate and burst, or all.
/// </summary>
public sealed class GraphicsOptions
{
    public const float LowParticleShare = 0.35f;

    public QualityLevel Shadows { get; set; } = QualityLevel.High;
    public QualityLevel Particles { get; set; } = QualityLevel.High;

    /// <summary>The share of particles systems emit at the chosen <see cref="Particles"/> level.</summary>
    public float ParticleShare => Particles switch
    {
        QualityLevel.Off => 0f,
        QualityLevel.Low => LowParticleShare,
        _ => 1f,
    };
}
