namespace Rubble.Engine.Rendering;

/// <summary>
/// The shape of the impulses an <see cref="ImpulseSource"/> emits: full strength for <see cref="SustainTime"/>,
/// then fading to nothing over <see cref="DecayTime"/>. Game code changes the decay time between impulses.
/// </summary>
public sealed class ImpulseDefinition
{
    public float SustainTime { get; set; } = 0.15f;
    public float DecayTime { get; set; } = 0.2f;
    /// <summary>Shake cycles per second.</summary>
    public float Frequency { get; set; } = 14f;

    public ImpulseDefinition Clone() => (ImpulseDefinition)MemberwiseClone();
}
