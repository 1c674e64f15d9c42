/*
 * Fills new signals with random samples from a generator built on the seed. Pink and Brown start
 * from White and filter its samples in place, while Crackle draws its own impulses.
 */
namespace Rubble.Engine.Audio.Synthesis;

/// <summary>Seeded noise sources: the same seed always gives the same sound.</summary>
public static class Noise
{
    public static Signal White(int seed, float seconds, int sampleRate = Signal.DefaultRate)
    {
        var random = new Random(seed);
        var signal = Signal.Silence(seconds, sampleRate);
        var samples = signal.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            // NextDouble lies in 0..1 with 1 excluded, so samples run from -1 up to just below 1.
            samples[i] = (float)(random.NextDouble() * 2.0 - 1.0);
        }
        return signal;
    }

    /// <summary>Pink (-3 dB/octave) noise, Paul Kellet's economy filter: rain, wind, surf.</summary>
    public static Signal Pink(int seed, float seconds, int sampleRate = Signal.DefaultRate)
    {
        var signal = White(seed, seconds, sampleRate);
        var samples = signal.Samples;
        float b0 = 0, b1 = 0, b2 = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var white = samples[i];
            // Three smoothers with different memories are summed with some raw white. From zero
            // state, a first white sample of 1 gives 1.633 * 0.25, about 0.41.
            b0 = 0.99765f * b0 + white * 0.0990460f;
            b1 = 0.96300f * b1 + white * 0.2965164f;
            b2 = 0.57000f * b2 + white * 1.0526913f;
            samples[i] = (b0 + b1 + b2 + white * 0.1848f) * 0.25f;
        }
        return signal;
    }

    /// <summary>Brown (-6 dB/octave) noise: rumble, distant thunder, engine beds.</summary>
    public static Signal Brown(int seed, float seconds, int sampleRate = Signal.DefaultRate)
    {
        var signal = White(seed, seconds, sampleRate);
        var samples = signal.Samples;
        var last = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            // A leaky running sum: dividing by 1.02 pulls it towards zero, so with input in -1..1
            // it stays in -1..1 instead of drifting away.
            last = (last + 0.02f * samples[i]) / 1.02f;
            samples[i] = last * 3.5f;
        }
        return signal;
    }

    /// <summary>Sparse random impulses of random height: crackle, debris, raindrops.</summary>
    public static Signal Crackle(int seed, float seconds, float impulsesPerSecond, int sampleRate = Signal.DefaultRate)
    {
        var random = new Random(seed);
        var signal = Signal.Silence(seconds, sampleRate);
        var samples = signal.Samples;
        // Chance per sample: 441 impulses per second at 44100 Hz gives 0.01.
        var chance = impulsesPerSecond / sampleRate;
        for (var i = 0; i < samples.Length; i++)
        {
            // The height is drawn only on a hit, so changing the density also changes later draws
            // for the same seed.
            if (random.NextDouble() < chance)
            {
                samples[i] = (float)(random.NextDouble() * 2.0 - 1.0);
            }
        }
        return signal;
    }
}
