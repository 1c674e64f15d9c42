/*
 * Synthesizes weather clips from seeded noise, layering filtered signals and normalizing the sum
 * last, so the gains inside a method set only the balance between layers. Thunder is a single
 * event that fades out, while Wind and Rain render one second more than asked and hand that second
 * to CrossfadeLoop. Layers take different offsets from the seed so that their noise differs.
 */
using Rubble.Engine.Audio.Synthesis;

namespace Rubble.Game.Content.Audio;

/// <summary>Thunder, wind and rain; the beds loop without a seam.</summary>
public static class WeatherSounds
{
    /// <summary>A close strike: a tearing crack of several sparks, then a rumble that rolls in bumps.</summary>
    public static Signal Thunder(int seed, float distance)
    {
        // The order of draws from this generator is part of the result: an extra draw changes the
        // thunder of every seed.
        var random = new Random(seed);
        var length = 4.5f + 1.5f * distance;
        var mix = Signal.Silence(length);
        var sparks = 5 + random.Next(5);
        // Falls from 1 at distance 0 to 0.3 at 1 and stays there, while the length keeps growing
        // with distance: 4.5 s at 0, 6 s at 1.
        var crackGain = 1f - 0.7f * Math.Clamp(distance, 0f, 1f);
        for (var i = 0; i < sparks; i++)
        {
            var at = (float)random.NextDouble() * 0.18f;
            var spark = Noise.White(seed + 20 + i, 0.15f).HighPass(600f).Shape(Envelope.Decay(0.02f + (float)random.NextDouble() * 0.03f, 0.0005f));
            mix.Mix(spark, crackGain * (0.5f + (float)random.NextDouble() * 0.5f), at);
        }
        var bumps = Noise.Brown(seed + 1, length).LowPass(3f).Normalize(1f);
        for (var i = 0; i < bumps.Samples.Length; i++)
        {
            // Abs folds the slow noise into humps, and the 0.35 floor keeps the rumble from
            // dropping out between them.
            bumps.Samples[i] = 0.35f + 0.65f * MathF.Abs(bumps.Samples[i]);
        }
        var rumble = Noise.Brown(seed + 2, length)
            .LowPassSweep(t => 900f * MathF.Exp(-t / 0.6f) + 120f + 60f / (1f + distance), 0.9f)
            .Multiply(bumps)
            .Shape(Envelope.Points((0f, 0f), (0.12f + 0.3f * distance, 1f), (length * 0.45f, 0.7f), (length, 0f)));
        mix.Mix(rumble, 1.3f);
        return mix.Saturate(1.4f).Reverb(0.85f, 0.35f, 0.35f).RemoveDc().FadeOut(0.4f).Normalize(0.95f);
    }

    /// <summary>Gusting wind: pink noise through a resonant band that wanders; seamless over its length.</summary>
    public static Signal Wind(int seed, float seconds, float strength)
    {
        var random = new Random(seed);
        var phase1 = (float)random.NextDouble() * 6.28f;
        var phase2 = (float)random.NextDouble() * 6.28f;
        var total = seconds + 1f;
        // The two sines add at most 0.45 either way, so gusts stay between 0.1 and 1. The same
        // curve drives the band's frequency and the volume, so the wind brightens as it swells: at
        // strength 1 from 400 to 850 Hz.
        var gusts = Envelope.Custom(t => 0.55f + 0.25f * MathF.Sin(2f * MathF.PI * t / total * 2f + phase1)
            + 0.2f * MathF.Sin(2f * MathF.PI * t / total * 5f + phase2));
        var bed = Noise.Pink(seed, total)
            .BandPassSweep(t => 350f + 500f * strength * gusts.Evaluate(t), 1.6f + strength)
            .Shape(gusts);
        var low = Noise.Brown(seed + 1, total).LowPass(160f).Shape(gusts);
        return bed.Mix(low, 0.5f).CrossfadeLoop(1f).Normalize(0.7f);
    }

    /// <summary>Steady rain: a bright hiss, a darker wash and a scatter of individual drops.</summary>
    public static Signal Rain(int seed, float seconds)
    {
        var total = seconds + 1f;
        var hiss = Noise.Pink(seed, total).HighPass(1800f).LowPass(9000f);
        var wash = Noise.Pink(seed + 1, total).BandPass(600f, 0.5f);
        var drops = Noise.Crackle(seed + 2, total, 900f).BandPass(3200f, 1.2f).Gain(4f);
        var patter = Noise.Crackle(seed + 3, total, 60f).BandPass(1100f, 2f).Gain(6f);
        // The reverb comes before the crossfade so that its tail is part of the loop.
        return hiss.Mix(wash, 0.6f).Mix(drops, 0.5f).Mix(patter, 0.4f).Reverb(0.5f, 0.6f, 0.2f)
            .CrossfadeLoop(1f).Normalize(0.6f);
    }
}
