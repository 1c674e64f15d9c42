namespace Rubble.Engine.Audio.Synthesis;

/// <summary>
/// Band-limited oscillators (polyBLEP edges for saw and square, so high notes do not alias into hiss).
/// Frequency may follow a function of time for sweeps, sirens and falling booms.
/// </summary>
public static class Oscillator
{
    public static Signal Tone(Waveform shape, float frequency, float seconds, int sampleRate = Signal.DefaultRate) =>
        Sweep(shape, _ => frequency, seconds, sampleRate);

    public static Signal Sine(float frequency, float seconds, int sampleRate = Signal.DefaultRate) =>
        Tone(Waveform.Sine, frequency, seconds, sampleRate);

    /// <summary>An oscillator whose frequency (Hz) is given at each time (s); phase stays continuous.</summary>
    public static Signal Sweep(Waveform shape, Func<float, float> frequencyAt, float seconds,
        int sampleRate = Signal.DefaultRate, float startPhase = 0f)
    {
        var signal = Signal.Silence(seconds, sampleRate);
        var samples = signal.Samples;
        double phase = startPhase;
        for (var i = 0; i < samples.Length; i++)
        {
            var frequency = Math.Max(0f, frequencyAt((float)i / sampleRate));
            var step = frequency / sampleRate;
            var p = (float)phase;
            samples[i] = shape switch
            {
                Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
                Waveform.Saw => 2f * p - 1f - PolyBlep(p, (float)step),
                Waveform.Square => Square(p, (float)step),
                // Harmonics of a triangle fall off fast enough that a plain one barely aliases.
                _ => 1f - 4f * MathF.Abs(p - 0.5f),
            };
            phase += step;
            phase -= Math.Floor(phase);
        }
        return signal;
    }

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float NoteFrequency(float midiNote) => 440f * MathF.Pow(2f, (midiNote - 69f) / 12f);

    private static float Square(float phase, float step)
    {
        var value = phase < 0.5f ? 1f : -1f;
        value += PolyBlep(phase, step);
        var shifted = phase + 0.5f;
        value -= PolyBlep(shifted - MathF.Floor(shifted), step);
        return value;
    }

    private static float PolyBlep(float t, float dt)
    {
        if (dt <= 0f)
        {
            return 0f;
        }
        if (t < dt)
        {
            var x = t / dt;
            return x + x - x * x - 1f;
        }
        if (t > 1f - dt)
        {
            var x = (t - 1f) / dt;
            return x * x + x + x + 1f;
        }
        return 0f;
    }
}
