/*
 * Selects the numerator that BiquadFilter.Configure builds; the denominator is shared.
 */
namespace Rubble.Engine.Audio.Synthesis;

public enum BiquadKind
{
    LowPass,
    HighPass,
    BandPass,
    Notch,
}
