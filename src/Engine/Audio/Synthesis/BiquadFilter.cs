/*
 * Derives five coefficients from a kind, a frequency and q, then filters samples one at a time.
 * The static factories go through Make to Configure. Process carries two state values from call to
 * call, so feed one stream in order per instance and call Reset before starting another.
 */
namespace Rubble.Engine.Audio.Synthesis;

/// <summary>A second-order filter (the usual cookbook forms), processed in transposed direct form II.</summary>
public sealed class BiquadFilter : ISampleProcessor
{
    private float b0, b1, b2, a1, a2;
    private float z1, z2;

    public static BiquadFilter LowPass(float cutoff, float q, int sampleRate) => Make(BiquadKind.LowPass, cutoff, q, sampleRate);

    public static BiquadFilter HighPass(float cutoff, float q, int sampleRate) => Make(BiquadKind.HighPass, cutoff, q, sampleRate);

    public static BiquadFilter BandPass(float centre, float q, int sampleRate) => Make(BiquadKind.BandPass, centre, q, sampleRate);

    public static BiquadFilter Notch(float centre, float q, int sampleRate) => Make(BiquadKind.Notch, centre, q, sampleRate);

    /// <summary>Sets new coefficients and keeps the state, so the cutoff can move while running.</summary>
    public void Configure(BiquadKind kind, float frequency, float q, int sampleRate)
    {
        // At 44100 Hz the ceiling is 19845 Hz, short of the 22050 Hz at which the sine below falls
        // to zero and alpha with it.
        var f = Math.Clamp(frequency, 10f, sampleRate * 0.45f);
        var w = 2f * MathF.PI * f / sampleRate;
        var cos = MathF.Cos(w);
        // The floor on q keeps the divisor positive, so alpha stays above 0 and a0 above 1.
        var alpha = MathF.Sin(w) / (2f * MathF.Max(q, 0.05f));
        float nb0, nb1, nb2;
        switch (kind)
        {
            case BiquadKind.LowPass:
                nb0 = (1f - cos) / 2f;
                nb1 = 1f - cos;
                nb2 = nb0;
                break;
            case BiquadKind.HighPass:
                nb0 = (1f + cos) / 2f;
                nb1 = -(1f + cos);
                nb2 = nb0;
                break;
            case BiquadKind.BandPass:
                // Constant peak gain of 1 at the centre.
                nb0 = alpha;
                nb1 = 0f;
                nb2 = -alpha;
                break;
            // Notch, plus any undefined value: the numerator cancels a sine at the centre
            // frequency.
            default:
                nb0 = 1f;
                nb1 = -2f * cos;
                nb2 = 1f;
                break;
        }
        var a0 = 1f + alpha;
        // Dividing by a0 here spares Process a division per sample.
        b0 = nb0 / a0;
        b1 = nb1 / a0;
        b2 = nb2 / a0;
        a1 = -2f * cos / a0;
        a2 = (1f - alpha) / a0;
    }

    public float Process(float input)
    {
        var output = b0 * input + z1;
        // z1 needs the old z2, so this line must precede the next.
        z1 = b1 * input - a1 * output + z2;
        z2 = b2 * input - a2 * output;
        return output;
    }

    public void Reset()
    {
        z1 = 0f;
        z2 = 0f;
    }

    private static BiquadFilter Make(BiquadKind kind, float frequency, float q, int sampleRate)
    {
        var filter = new BiquadFilter();
        filter.Configure(kind, frequency, q, sampleRate);
        return filter;
    }
}
