using Rubble.Engine.Audio.Synthesis;

namespace Rubble.Game.Content.Audio;

/// <summary>Ice meeting the city: a short glassy clink rather than a blast, so a rain of cubes patters instead of roaring.</summary>
public static class IceSounds
{
    /// <summary>
    /// A block of ice landing: a bright crack, a few inharmonic glassy partials ringing out in a tenth of a second,
    /// a dull knock of its weight and a scatter of splinters tinkling after it. Each seed gives another pitch,
    /// another set of partials and other splinters.
    /// </summary>
    public static Signal Impact(int seed)
    {
        var random = new Random(seed);
        float Between(float low, float high) => low + (float)random.NextDouble() * (high - low);
        const float length = 0.5f;
        var mix = Signal.Silence(length);
        var crack = Noise.White(seed, 0.03f).HighPass(3200f).Shape(Envelope.Decay(0.004f, 0.0003f));
        mix.Mix(crack, 0.7f);
        var basePitch = Between(1700f, 2600f);
        foreach (var (ratio, ring) in new[] { (1f, 0.09f), (2.32f, 0.06f), (3.71f, 0.04f), (5.13f, 0.025f) })
        {
            var partial = Oscillator.Sine(basePitch * ratio * Between(0.98f, 1.02f), ring * 5f)
                .Shape(Envelope.Decay(ring * Between(0.8f, 1.2f), 0.0005f));
            mix.Mix(partial, 0.5f / MathF.Sqrt(ratio));
        }
        var knock = Oscillator.Sweep(Waveform.Sine, t => 140f + 120f * MathF.Exp(-t / 0.01f), 0.12f)
            .Shape(Envelope.Decay(0.025f, 0.001f));
        mix.Mix(knock, 0.35f);
        var splinters = 3 + random.Next(4);
        for (var i = 0; i < splinters; i++)
        {
            var at = Between(0.03f, 0.25f);
            var pitch = basePitch * Between(1.6f, 3.2f);
            var tink = Oscillator.Sine(pitch, 0.08f).Shape(Envelope.Decay(0.012f, 0.0005f))
                .Mix(Noise.White(seed + 10 + i, 0.02f).BandPass(pitch, 2f).Shape(Envelope.Decay(0.003f, 0.0002f)), 0.5f);
            mix.Mix(tink, Between(0.08f, 0.22f), at);
        }
        return mix.Reverb(0.3f, 0.6f, 0.12f).FadeOut(0.08f).Normalize(0.8f);
    }
}
