/*
 * Checks the sound synthesis code by measuring what it produces: levels, zero crossings, sums,
 * lengths and durations. Apart from the two noise comparisons, which demand equal or unequal
 * samples, signals are judged by ranges or rounded values. Signals are built from seeded noise,
 * plain tones or silence, so the tests need no audio files. No state is shared between tests.
 */
using Rubble.Engine.Audio.Synthesis;
using Xunit;

namespace Rubble.Engine.Tests.Audio;

public sealed class SynthesisTests
{
    [Fact]
    public void Noise_is_the_same_for_the_same_seed_and_differs_for_another()
    {
        Assert.Equal(Noise.Pink(7, 0.1f).Samples, Noise.Pink(7, 0.1f).Samples);
        Assert.NotEqual(Noise.Pink(7, 0.1f).Samples, Noise.Pink(8, 0.1f).Samples);
    }

    [Theory]
    [InlineData(200f, 0.9f, 1.1f)]
    [InlineData(8000f, 0f, 0.1f)]
    public void A_low_pass_at_1_kHz_keeps_low_tones_and_removes_high_ones(float frequency, float minRatio, float maxRatio)
    {
        var tone = Oscillator.Sine(frequency, 0.5f);
        var before = tone.Rms();

        // The level before filtering is read first, and dividing by it cancels the tone's own
        // amplitude, so the bounds describe the filter alone.
        var ratio = tone.LowPass(1000f).Rms() / before;

        Assert.InRange(ratio, minRatio, maxRatio);
    }

    [Fact]
    public void Oscillators_hit_their_frequency()
    {
        foreach (var shape in Enum.GetValues<Waveform>())
        {
            var signal = Oscillator.Tone(shape, 100f, 1f);
            var crossings = 0;
            for (var i = 1; i < signal.Length; i++)
            {
                // Counts upward crossings only, one per cycle. 100 Hz for one second gives 100,
                // and the range allows one either way for a cycle cut at the ends.
                if (signal.Samples[i - 1] < 0f && signal.Samples[i] >= 0f)
                {
                    crossings++;
                }
            }
            Assert.InRange(crossings, 99, 101);
            Assert.InRange(signal.Peak(), 0.9f, 1.2f);
        }
    }

    [Fact]
    public void Folding_the_tail_keeps_every_sample_and_cuts_to_the_loop()
    {
        var signal = Noise.White(3, 1.5f);
        var sum = signal.Samples.Sum();

        // Works in place, so the sum must be taken beforehand. The last 0.5 s is added onto the
        // start, which shortens the signal to one second without changing the total.
        signal.WrapTail(1f);

        Assert.Equal(Signal.DefaultRate, signal.Length);
        Assert.Equal(sum, signal.Samples.Sum(), 1);
    }

    [Fact]
    public void Envelopes_shape_as_described()
    {
        // The fourth value is the time at which release begins, counted from the start. At 1.25 s
        // the 0.5 s release is half done, so the 0.5 sustain level has dropped to 0.25.
        var adsr = Envelope.Adsr(0.1f, 0.1f, 0.5f, 1f, 0.5f);

        Assert.Equal(0.5f, adsr.Evaluate(0.05f), 3);
        Assert.Equal(1f, adsr.Evaluate(0.1f), 3);
        Assert.Equal(0.5f, adsr.Evaluate(0.6f), 3);
        Assert.Equal(0.25f, adsr.Evaluate(1.25f), 3);
        Assert.Equal(0f, adsr.Evaluate(2f));
        Assert.Equal(0.5f, Envelope.Points((0f, 0f), (1f, 1f)).Evaluate(0.5f), 3);
    }

    [Fact]
    public void Mixing_at_an_offset_grows_the_signal_and_normalising_sets_the_peak()
    {
        // The half-second tone starts at 0.25 s, so the mix has to grow to 0.75 s, and sample 100
        // falls in the silence before it.
        var signal = Signal.Silence(0.5f).Mix(Oscillator.Sine(440f, 0.5f), 3f, 0.25f);

        Assert.Equal(0.75f, signal.Duration, 3);
        Assert.Equal(0f, signal.Samples[100]);
        Assert.Equal(0.5f, signal.Normalize(0.5f).Peak(), 4);
    }

    [Fact]
    public void Loudness_matching_reaches_the_target_but_never_pushes_the_peak_past_the_ceiling()
    {
        var steady = Oscillator.Sine(220f, 1f).Gain(0.1f).MatchLoudness(-20f);
        // A 0.01 s burst in a second of silence has little loudness for its peak, so the ceiling
        // stops the gain before -3 dB is reached.
        var spiky = Signal.Silence(1f).Mix(Noise.White(1, 0.01f), 1f, 0.5f).MatchLoudness(-3f, peakCeiling: 0.9f);

        Assert.Equal(-20.0, 20 * Math.Log10(steady.LoudestRms(0.4f)), 1);
        Assert.Equal(0.9f, spiky.Peak(), 3);
    }
}
