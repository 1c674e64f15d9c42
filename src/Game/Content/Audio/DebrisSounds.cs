/*
 * Layers a bed of crackling noise, short random grains and three thuds into one signal, then adds
 * reverb and levels it. A single Random built from the seed supplies the length, grain count,
 * pitches, gains and placements, so an added or moved draw shifts the later ones.
 */
using Rubble.Engine.Audio.Synthesis;

namespace Rubble.Game.Content.Audio;

/// <summary>Concrete giving way: grinding grains of noise over low thuds as pieces land.</summary>
public static class DebrisSounds
{
    public static Signal Crumble(int seed)
    {
        var random = new Random(seed);
        var length = 1.4f + (float)random.NextDouble() * 0.6f;
        var mix = Signal.Silence(length);
        var grinding = Noise.White(seed, length).BandPass(700f, 0.6f)
            .Multiply(Noise.Crackle(seed + 1, length, 900f).LowPass(60f).Gain(40f))
            .Shape(Envelope.Points((0f, 0f), (0.05f, 1f), (length * 0.7f, 0.5f), (length, 0f)));
        mix.Mix(grinding, 0.8f);
        // The upper bound of Next is exclusive, so this gives 14 to 23 grains.
        var grains = 14 + random.Next(10);
        for (var i = 0; i < grains; i++)
        {
            // Starts stay 0.3 s short of the end, leaving room for the 0.12 s grain.
            var at = (float)(random.NextDouble() * (length - 0.3f));
            var centre = 300f + (float)random.NextDouble() * 2200f;
            var grain = Noise.White(seed + 10 + i, 0.12f).BandPass(centre, 1.5f).Shape(Envelope.Decay(0.025f, 0.001f));
            mix.Mix(grain, 0.5f + (float)random.NextDouble() * 0.8f, at);
        }
        for (var i = 0; i < 3; i++)
        {
            var at = 0.1f + (float)random.NextDouble() * (length - 0.5f);
            mix.Mix(CreatureSounds.Thud(seed + 40 + i, 0.6f), 0.5f, at);
        }
        return mix.Reverb(0.4f, 0.5f, 0.18f).FadeOut(0.1f).Normalize(0.8f);
    }
}
