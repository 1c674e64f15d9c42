using Rubble.Engine.Audio.Synthesis;

namespace Rubble.Game.Content.Audio;

/// <summary>Blasts: a sharp crack, a noise body whose brightness closes, a sub thump, a rumble and debris.</summary>
public static class ExplosionSounds
{
    /// <summary><paramref name="size"/> 0 is a firecracker, 1 a missile, 2 and more a city block going up.</summary>
    public static Signal Blast(int seed, float size)
    {
        var length = 1.2f + 1.4f * size;
        var body = 0.18f + 0.35f * size;
        var mix = Signal.Silence(length);

        var crack = Noise.White(seed, 0.05f).HighPass(900f).Shape(Envelope.Decay(0.012f, 0.0005f));
        mix.Mix(crack, 0.9f);

        var open = 5200f - 1000f * Math.Min(size, 2f);
        var roar = Noise.White(seed + 1, length)
            .LowPassSweep(t => 120f + open * MathF.Exp(-t / (0.25f + 0.2f * size)), 0.8f)
            .Shape(Envelope.Decay(body, 0.004f))
            .Saturate(2.2f);
        mix.Mix(roar, 1.0f);

        var thumpLength = 0.5f + 0.3f * size;
        var thump = Oscillator.Sweep(Waveform.Sine, t => 30f + 70f * MathF.Exp(-t / 0.08f), thumpLength)
            .Shape(Envelope.Decay(0.12f + 0.12f * size, 0.003f));
        mix.Mix(thump, 0.9f);

        var rumble = Noise.Brown(seed + 2, length).LowPass(180f + 60f / (1f + size))
            .Shape(Envelope.Points((0f, 0f), (0.05f, 1f), (length * 0.35f, 0.6f), (length, 0f)));
        mix.Mix(rumble, 0.55f + 0.2f * size);

        var debris = Noise.Crackle(seed + 3, length, 140f + 120f * size).BandPass(2400f, 0.7f)
            .Shape(Envelope.Points((0f, 0f), (0.08f, 1f), (length * 0.6f, 0.25f), (length, 0f)));
        mix.Mix(debris, 1.6f);

        return mix.Reverb(0.55f + 0.15f * Math.Min(size, 2f), 0.45f, 0.25f).RemoveDc().FadeOut(0.15f).Normalize(0.95f);
    }

    /// <summary>The nuclear strike's first sound: a bright flash that swells into a pressure wave.</summary>
    public static Signal NuclearFlash(int seed)
    {
        var flash = Noise.White(seed, 1.6f).HighPass(2500f).Shape(Envelope.Decay(0.08f, 0.001f));
        var swell = Oscillator.Sweep(Waveform.Saw, t => 40f + 25f * t, 1.6f).LowPass(220f)
            .Shape(Envelope.Points((0f, 0f), (0.9f, 1f), (1.6f, 0f)));
        var hiss = Noise.Pink(seed + 1, 1.6f).BandPassSweep(t => 400f + 2200f * t, 1.2f)
            .Shape(Envelope.Points((0f, 0f), (1.3f, 1f), (1.6f, 0f)));
        return flash.Mix(swell, 0.8f).Mix(hiss, 0.7f).Reverb(0.8f, 0.3f, 0.35f).Normalize(0.8f);
    }

    /// <summary>The nuclear blast itself: the biggest boom with a long rolling tail.</summary>
    public static Signal NuclearBlast(int seed)
    {
        var boom = Blast(seed, 3f);
        var tail = Noise.Brown(seed + 7, 6f).LowPass(140f)
            .Shape(Envelope.Points((0f, 0f), (0.4f, 1f), (2.5f, 0.7f), (6f, 0f)));
        return boom.Mix(tail, 0.9f).RemoveDc().Normalize(0.97f);
    }
}
