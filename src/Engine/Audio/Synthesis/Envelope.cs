namespace Rubble.Engine.Audio.Synthesis;

/// <summary>A gain that changes over time (seconds from the start of the sound).</summary>
public sealed class Envelope
{
    private readonly Func<float, float> curve;

    private Envelope(Func<float, float> curve) => this.curve = curve;

    public float Evaluate(float time) => time < 0f ? 0f : curve(time);

    public static Envelope Custom(Func<float, float> curve) => new(curve);

    /// <summary>Attack, decay to sustain, hold until <paramref name="releaseAt"/>, then release.</summary>
    public static Envelope Adsr(float attack, float decay, float sustain, float releaseAt, float release) => new(t =>
    {
        if (t < attack)
        {
            return t / MathF.Max(attack, 1e-5f);
        }
        if (t < releaseAt)
        {
            var d = (t - attack) / MathF.Max(decay, 1e-5f);
            return d >= 1f ? sustain : 1f + (sustain - 1f) * d;
        }
        var levelAtRelease = releaseAt < attack ? releaseAt / MathF.Max(attack, 1e-5f)
            : releaseAt < attack + decay ? 1f + (sustain - 1f) * (releaseAt - attack) / decay : sustain;
        var r = (t - releaseAt) / MathF.Max(release, 1e-5f);
        return r >= 1f ? 0f : levelAtRelease * (1f - r);
    });

    /// <summary>A short linear attack then an exponential decay with the given time constant.</summary>
    public static Envelope Decay(float timeConstant, float attack = 0.002f) => new(t =>
        t < attack ? t / attack : MathF.Exp(-(t - attack) / MathF.Max(timeConstant, 1e-5f)));

    /// <summary>Straight lines through (time, gain) points; holds the last value after the end.</summary>
    public static Envelope Points(params (float Time, float Gain)[] points)
    {
        if (points.Length == 0)
        {
            return new Envelope(_ => 0f);
        }
        var sorted = points.OrderBy(p => p.Time).ToArray();
        return new Envelope(t =>
        {
            if (t <= sorted[0].Time)
            {
                return sorted[0].Gain;
            }
            for (var i = 1; i < sorted.Length; i++)
            {
                if (t <= sorted[i].Time)
                {
                    var (t0, g0) = sorted[i - 1];
                    var (t1, g1) = sorted[i];
                    return g0 + (g1 - g0) * (t - t0) / MathF.Max(t1 - t0, 1e-6f);
                }
            }
            return sorted[^1].Gain;
        });
    }

    public Envelope Times(Envelope other) => new(t => Evaluate(t) * other.Evaluate(t));
}
