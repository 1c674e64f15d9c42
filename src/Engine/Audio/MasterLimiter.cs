namespace Rubble.Engine.Audio;

/// <summary>
/// The last stage of the mix: a stereo-linked look-ahead limiter with a soft knee. Below <see cref="Threshold"/> the
/// sound passes untouched; above it the gain comes down over <see cref="LookaheadSeconds"/> before a loud peak arrives
/// and rises again over <see cref="ReleaseSeconds"/>, so a pile of explosions is turned down as a whole and keeps its
/// waveform. A limiter that only reacted to each new peak would map every rising sample of a loud wave onto the
/// ceiling and flatten it; looking ahead, the gain is a smooth ramp that is already low enough when the peak comes.
/// The output never passes <see cref="Ceiling"/>: headroom under full scale. The price is a delay of
/// <see cref="LatencyFrames"/> frames, a few milliseconds.
/// </summary>
public sealed class MasterLimiter
{
    public const float Threshold = 0.6f;
    public const float Ceiling = 0.89f;
    public const float ReleaseSeconds = 0.25f;
    public const float LookaheadSeconds = 0.003f;

    private readonly float releaseStep;
    private readonly int window;
    private readonly float[] delay;
    private readonly float[] held;
    private readonly float[] minimumValue;
    private readonly long[] minimumFrame;
    private int minimumHead;
    private int minimumCount;
    private double heldSum;
    private float lastHeld = 1f;
    private long frame;

    public MasterLimiter(int outputRate)
    {
        releaseStep = 1f - MathF.Exp(-1f / (ReleaseSeconds * outputRate));
        window = Math.Max(2, (int)MathF.Round(LookaheadSeconds * outputRate));
        delay = new float[(window - 1) * 2];
        held = new float[window];
        Array.Fill(held, 1f);
        heldSum = window;
        minimumValue = new float[window];
        minimumFrame = new long[window];
    }

    /// <summary>How many frames the limited sound lags what went in.</summary>
    public int LatencyFrames => window - 1;

    /// <summary>The gain applied to the last frame (1 while the mix is under the threshold).</summary>
    public float LastGain { get; private set; } = 1f;

    /// <summary>Limits interleaved stereo in place (the output is <see cref="LatencyFrames"/> frames behind the input).</summary>
    public void Process(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var left = stereo[i];
            var right = stereo[i + 1];
            if (!float.IsFinite(left) || !float.IsFinite(right))
            {
                left = right = 0f;
            }
            var wanted = WantedGain(MathF.Max(MathF.Abs(left), MathF.Abs(right)));
            // The lowest gain any frame of the window ahead needs, held and released slowly...
            var lowest = PushMinimum(wanted);
            var hold = MathF.Min(lowest, lastHeld + (1f - lastHeld) * releaseStep);
            lastHeld = hold;
            // ...then averaged over the window, so it ramps down in time and never jumps.
            var slot = (int)(frame % window);
            heldSum += hold - held[slot];
            held[slot] = hold;
            var gain = (float)Math.Min(1.0, heldSum / window);

            // The gain is low enough for every frame of the window just filled; the oldest of them goes out now.
            var late = (int)(frame % LatencyFrames) * 2;
            stereo[i] = delay[late] * gain;
            stereo[i + 1] = delay[late + 1] * gain;
            delay[late] = left;
            delay[late + 1] = right;
            LastGain = gain;
            frame++;
        }
    }

    private static float WantedGain(float peak) => peak <= Threshold ? 1f : Knee(peak) / peak;

    // The minimum of the last `window` wanted gains, kept as a queue of rising values.
    private float PushMinimum(float wanted)
    {
        if (minimumCount > 0 && minimumFrame[minimumHead] <= frame - window)
        {
            minimumHead = (minimumHead + 1) % window;
            minimumCount--;
        }
        while (minimumCount > 0 && minimumValue[(minimumHead + minimumCount - 1) % window] >= wanted)
        {
            minimumCount--;
        }
        var tail = (minimumHead + minimumCount) % window;
        minimumValue[tail] = wanted;
        minimumFrame[tail] = frame;
        minimumCount++;
        return minimumValue[minimumHead];
    }

    // Level in, level out: straight up to the threshold, then bending smoothly towards the ceiling.
    private static float Knee(float level) =>
        Threshold + (Ceiling - Threshold) * MathF.Tanh((level - Threshold) / (Ceiling - Threshold));
}
