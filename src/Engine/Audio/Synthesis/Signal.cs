namespace Rubble.Engine.Audio.Synthesis;

/// <summary>
/// A mono buffer of samples being synthesised. Operations change the buffer in place and return it,
/// so a sound reads as a chain: <c>Noise.White(seed, 1f).LowPass(400f).Shape(Envelope.Decay(0.3f))</c>.
/// </summary>
public sealed class Signal
{
    public const int DefaultRate = 44100;

    public Signal(float[] samples, int sampleRate = DefaultRate)
    {
        Samples = samples;
        SampleRate = sampleRate;
    }

    public float[] Samples { get; private set; }

    public int SampleRate { get; }

    public int Length => Samples.Length;

    public float Duration => (float)Samples.Length / SampleRate;

    public static Signal Silence(float seconds, int sampleRate = DefaultRate) =>
        new(new float[FrameCount(seconds, sampleRate)], sampleRate);

    public static int FrameCount(float seconds, int sampleRate) => Math.Max(0, (int)MathF.Round(seconds * sampleRate));

    /// <summary>Builds a signal from a function of time in seconds.</summary>
    public static Signal FromFunction(float seconds, Func<float, float> sample, int sampleRate = DefaultRate)
    {
        var s = Silence(seconds, sampleRate);
        for (var i = 0; i < s.Samples.Length; i++)
        {
            s.Samples[i] = sample((float)i / sampleRate);
        }
        return s;
    }

    public Signal Copy() => new((float[])Samples.Clone(), SampleRate);

    public Signal Gain(float gain)
    {
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= gain;
        }
        return this;
    }

    /// <summary>Multiplies by an envelope evaluated at each sample's time.</summary>
    public Signal Shape(Envelope envelope)
    {
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= envelope.Evaluate((float)i / SampleRate);
        }
        return this;
    }

    /// <summary>Multiplies sample by sample with another signal (ring modulation, amplitude masks).</summary>
    public Signal Multiply(Signal other)
    {
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= i < other.Samples.Length ? other.Samples[i] : 0f;
        }
        return this;
    }

    /// <summary>Adds another signal scaled by gain, starting at an offset in seconds; grows to fit.</summary>
    public Signal Mix(Signal other, float gain = 1f, float offsetSeconds = 0f)
    {
        var offset = FrameCount(offsetSeconds, SampleRate);
        var end = offset + other.Samples.Length;
        if (end > Samples.Length)
        {
            var grown = Samples;
            Array.Resize(ref grown, end);
            Samples = grown;
        }
        for (var i = 0; i < other.Samples.Length; i++)
        {
            Samples[offset + i] += other.Samples[i] * gain;
        }
        return this;
    }

    /// <summary>Cuts or pads with silence to the given length.</summary>
    public Signal Resize(float seconds)
    {
        var samples = Samples;
        Array.Resize(ref samples, FrameCount(seconds, SampleRate));
        Samples = samples;
        return this;
    }

    /// <summary>Adds silence at the end, room for a reverb or echo to ring out.</summary>
    public Signal Pad(float seconds) => Resize(Duration + seconds);

    public Signal FadeIn(float seconds)
    {
        var n = Math.Min(FrameCount(seconds, SampleRate), Samples.Length);
        for (var i = 0; i < n; i++)
        {
            Samples[i] *= (float)i / n;
        }
        return this;
    }

    public Signal FadeOut(float seconds)
    {
        var n = Math.Min(FrameCount(seconds, SampleRate), Samples.Length);
        var start = Samples.Length - n;
        for (var i = 0; i < n; i++)
        {
            Samples[start + i] *= 1f - (float)(i + 1) / n;
        }
        return this;
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>; silence stays silent.</summary>
    public Signal Normalize(float peak = 0.9f)
    {
        var max = Peak();
        return max > 1e-6f ? Gain(peak / max) : this;
    }

    /// <summary>
    /// Sets the level by its loudest stretch (the RMS of the loudest <paramref name="windowSeconds"/>, in dB
    /// full scale), which is closer to what a listener hears than the peak; the peak never goes above
    /// <paramref name="peakCeiling"/>, so a target too loud for a spiky sound stops at the ceiling.
    /// </summary>
    public Signal MatchLoudness(float targetDb, float peakCeiling = 0.98f, float windowSeconds = 0.4f)
    {
        var loudest = LoudestRms(windowSeconds);
        var peak = Peak();
        if (loudest <= 1e-6f || peak <= 1e-6f)
        {
            return this;
        }
        var gain = MathF.Pow(10f, targetDb / 20f) / loudest;
        return Gain(MathF.Min(gain, peakCeiling / peak));
    }

    /// <summary>The RMS of the loudest stretch of the given length.</summary>
    public float LoudestRms(float windowSeconds)
    {
        var window = Math.Clamp(FrameCount(windowSeconds, SampleRate), 1, Math.Max(1, Samples.Length));
        double sum = 0, best = 0;
        for (var i = 0; i < Samples.Length; i++)
        {
            sum += Samples[i] * Samples[i];
            if (i >= window)
            {
                sum -= Samples[i - window] * Samples[i - window];
            }
            if (i >= window - 1)
            {
                best = Math.Max(best, sum);
            }
        }
        if (Samples.Length < window)
        {
            best = sum;
        }
        return (float)Math.Sqrt(Math.Max(0, best) / window);
    }

    public float Peak()
    {
        var max = 0f;
        foreach (var s in Samples)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }
        return max;
    }

    public float Rms()
    {
        if (Samples.Length == 0)
        {
            return 0f;
        }
        double sum = 0;
        foreach (var s in Samples)
        {
            sum += s * s;
        }
        return (float)Math.Sqrt(sum / Samples.Length);
    }

    /// <summary>Tanh saturation: drive above 1 thickens and compresses (explosions, engines).</summary>
    public Signal Saturate(float drive)
    {
        var norm = MathF.Tanh(drive);
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] = MathF.Tanh(Samples[i] * drive) / norm;
        }
        return this;
    }

    /// <summary>
    /// Folds everything past <paramref name="loopSeconds"/> back onto the start and cuts there, so a loop
    /// whose notes ring over its end repeats without a click.
    /// </summary>
    public Signal WrapTail(float loopSeconds)
    {
        var n = FrameCount(loopSeconds, SampleRate);
        if (n <= 0)
        {
            return this;
        }
        var wrapped = new float[n];
        for (var i = 0; i < Samples.Length; i++)
        {
            wrapped[i % n] += Samples[i];
        }
        Samples = wrapped;
        return this;
    }

    /// <summary>Blends the end into the start over <paramref name="seconds"/> so a noise bed loops seamlessly.</summary>
    public Signal CrossfadeLoop(float seconds)
    {
        var n = Math.Min(FrameCount(seconds, SampleRate), Samples.Length / 2);
        if (n == 0)
        {
            return this;
        }
        var body = Samples.Length - n;
        var looped = new float[body];
        Array.Copy(Samples, looped, body);
        for (var i = 0; i < n; i++)
        {
            // Equal-power fade: the tail fades out over the head fading in.
            var t = (float)i / n;
            var fadeIn = MathF.Sin(t * MathF.PI / 2f);
            var fadeOut = MathF.Cos(t * MathF.PI / 2f);
            looped[i] = Samples[i] * fadeIn + Samples[body + i] * fadeOut;
        }
        Samples = looped;
        return this;
    }

    /// <summary>Removes any constant offset (low-frequency build-up after saturation or heavy filtering).</summary>
    public Signal RemoveDc()
    {
        var filter = new OnePoleFilter();
        filter.SetHighPass(12f, SampleRate);
        return Process(filter);
    }

    /// <summary>Runs the samples through a filter or other per-sample processor.</summary>
    public Signal Process(ISampleProcessor processor)
    {
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] = processor.Process(Samples[i]);
        }
        return this;
    }

    public Signal LowPass(float cutoff, float q = 0.707f) => Process(BiquadFilter.LowPass(cutoff, q, SampleRate));

    public Signal HighPass(float cutoff, float q = 0.707f) => Process(BiquadFilter.HighPass(cutoff, q, SampleRate));

    public Signal BandPass(float centre, float q = 1f) => Process(BiquadFilter.BandPass(centre, q, SampleRate));

    /// <summary>A low-pass whose cutoff follows a function of time (a closing rumble, an opening whoosh).</summary>
    public Signal LowPassSweep(Func<float, float> cutoffAt, float q = 0.707f) =>
        Sweep(BiquadKind.LowPass, cutoffAt, q);

    public Signal BandPassSweep(Func<float, float> centreAt, float q = 1f) => Sweep(BiquadKind.BandPass, centreAt, q);

    public Signal Reverb(float roomSize = 0.6f, float damping = 0.4f, float wet = 0.3f) =>
        Process(new Reverb(SampleRate, roomSize, damping, wet));

    /// <summary>Adds a feedback echo; the signal grows by enough to let it ring out.</summary>
    public Signal Echo(float delaySeconds, float feedback, float wet)
    {
        var delay = Math.Max(1, FrameCount(delaySeconds, SampleRate));
        var tail = (int)(delay * Math.Ceiling(Math.Log(0.001) / Math.Log(Math.Clamp(feedback, 0.01, 0.95))));
        Resize(Duration + (float)tail / SampleRate);
        var line = new float[delay];
        for (var i = 0; i < Samples.Length; i++)
        {
            var delayed = line[i % delay];
            line[i % delay] = Samples[i] + delayed * feedback;
            Samples[i] += delayed * wet;
        }
        return this;
    }

    public AudioClip ToClip(string name) => AudioClip.FromSamples(name, Samples, 1, SampleRate);

    /// <summary>Makes a stereo clip with this signal on the left and <paramref name="right"/> on the right.</summary>
    public AudioClip ToStereoClip(string name, Signal right)
    {
        var n = Math.Max(Samples.Length, right.Samples.Length);
        var data = new float[n * 2];
        for (var i = 0; i < n; i++)
        {
            data[i * 2] = i < Samples.Length ? Samples[i] : 0f;
            data[i * 2 + 1] = i < right.Samples.Length ? right.Samples[i] : 0f;
        }
        return AudioClip.FromSamples(name, data, 2, SampleRate);
    }

    private Signal Sweep(BiquadKind kind, Func<float, float> frequencyAt, float q)
    {
        const int block = 32;
        var filter = new BiquadFilter();
        for (var start = 0; start < Samples.Length; start += block)
        {
            filter.Configure(kind, frequencyAt((float)start / SampleRate), q, SampleRate);
            var end = Math.Min(start + block, Samples.Length);
            for (var i = start; i < end; i++)
            {
                Samples[i] = filter.Process(Samples[i]);
            }
        }
        return this;
    }
}
