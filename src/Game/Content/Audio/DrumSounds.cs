/*
 * Synthesises kick, snare and hi-hat hits from filtered noise and falling tones under fast decays.
 * MusicLoops renders them for each bar and sets their gains when mixing.
 */
using Rubble.Engine.Audio.Synthesis;

namespace Rubble.Game.Content.Audio;

/// <summary>A small synthesised kit for the music loops.</summary>
public static class DrumSounds
{
    /// <summary>
    /// The pitch falls from 165 Hz at the start to about 89 Hz after 0.03 s, then settles near 45
    /// Hz.
    /// </summary>
    public static Signal Kick() =>
        Oscillator.Sweep(Waveform.Sine, t => 45f + 120f * MathF.Exp(-t / 0.03f), 0.4f)
            .Shape(Envelope.Decay(0.13f, 0.001f))
            .Mix(Noise.White(11, 0.01f).LowPass(3000f).Shape(Envelope.Decay(0.003f, 0.0002f)), 0.3f)
            .Saturate(1.4f);

    public static Signal Snare(int seed) =>
        Noise.White(seed, 0.3f).BandPass(2200f, 0.6f).Shape(Envelope.Decay(0.07f, 0.001f))
            .Mix(Oscillator.Sweep(Waveform.Triangle, t => 190f + 60f * MathF.Exp(-t / 0.02f), 0.2f).Shape(Envelope.Decay(0.05f)), 0.7f);

    public static Signal HiHat(int seed, bool open) =>
        Noise.White(seed, open ? 0.3f : 0.08f).HighPass(7000f).Shape(Envelope.Decay(open ? 0.09f : 0.018f, 0.0005f));
}
