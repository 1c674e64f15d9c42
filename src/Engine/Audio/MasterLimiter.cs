namespace Rubble.Engine.Audio;

/// <summary>
/// The last stage of the mix: a stereo-linked peak limiter with a soft knee. Below <see cref="Threshold"/> the
/// sound passes untouched; above it the gain follows the loudest recent peak (at once on the way up, over
/// <see cref="ReleaseSeconds"/> on the way down), so a pile of explosions is turned down as a whole and keeps its
/// shape instead of being flattened sample by sample. Because the gain is worked out from a peak at least as
/// loud as the current sample, the output never passes <see cref="Ceiling"/>: headroom under full scale.
/// </summary>
public sealed class MasterLimiter
{
    public const float Threshold = 0.6f;
    public const float Ceiling = 0.89f;
    public const float ReleaseSeconds = 0.25f;

    private readonly float release;
    private float envelope;

    public MasterLimiter(int outputRate)
    {
        release = MathF.Exp(-1f / (ReleaseSeconds * outputRate));
    }

    /// <summary>The gain applied to the last frame (1 while the mix is under the threshold).</summary>
    public float LastGain { get; private set; } = 1f;

    /// <summary>Limits interleaved stereo in place.</summary>
    public void Process(Span<float> stereo)
    {
        var gain = LastGain;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            if (!float.IsFinite(peak))
            {
                stereo[i] = stereo[i + 1] = 0f;
                continue;
            }
            envelope = peak >= envelope ? peak : peak + (envelope - peak) * release;
            gain = envelope <= Threshold ? 1f : Knee(envelope) / envelope;
            stereo[i] *= gain;
            stereo[i + 1] *= gain;
        }
        LastGain = gain;
    }

    // Level in, level out: straight up to the threshold, then bending smoothly towards the ceiling.
    private static float Knee(float level) =>
        Threshold + (Ceiling - Threshold) * MathF.Tanh((level - Threshold) / (Ceiling - Threshold));
}
