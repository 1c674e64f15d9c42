using Rubble.Engine.Audio.Synthesis;

namespace Rubble.Game.Content.Audio;

/// <summary>
/// The beds a city plays under everything else: wind, the hum and swells of distant traffic, and by the water,
/// waves. Quiet, never silent, and seamless over their length so they loop without a seam.
/// </summary>
public static class AmbienceSounds
{
    /// <summary>
    /// A city: a low wind, a steady far-off traffic rumble with cars swelling past, now and then a faint horn.
    /// <paramref name="traffic"/> and <paramref name="waves"/> (0 to 1) weigh the two sides of it.
    /// </summary>
    public static Signal City(int seed, float seconds, float traffic, float waves)
    {
        var random = new Random(seed);
        var total = seconds + 1.5f;
        var mix = WeatherSounds.Wind(seed, total + 1f, 0.35f).Gain(0.45f).Resize(total);
        var rumble = Noise.Brown(seed + 1, total).LowPass(220f).HighPass(35f).Normalize(1f);
        mix.Mix(rumble, 0.35f * traffic);
        var cars = (int)(seconds * 0.7f * traffic) + 1;
        for (var i = 0; i < cars; i++)
        {
            var length = 2.5f + (float)random.NextDouble() * 3f;
            var at = (float)random.NextDouble() * (total - length);
            var pitch = 300f + (float)random.NextDouble() * 350f;
            var pass = Noise.Pink(seed + 10 + i, length).BandPassSweep(t => pitch * (1.15f - 0.3f * t / length), 1.2f)
                .Shape(Envelope.Custom(t => MathF.Pow(MathF.Sin(MathF.PI * t / length), 2f)));
            mix.Mix(pass, (0.25f + 0.25f * (float)random.NextDouble()) * traffic, at);
        }
        if (traffic > 0.5f)
        {
            var horn = Oscillator.Tone(Waveform.Saw, 392f, 0.5f).Mix(Oscillator.Tone(Waveform.Saw, 494f, 0.5f), 0.8f)
                .LowPass(1400f).Shape(Envelope.Adsr(0.03f, 0.1f, 0.8f, 0.35f, 0.12f)).Reverb(0.8f, 0.5f, 0.6f);
            mix.Mix(horn, 0.06f, seconds * 0.4f);
        }
        if (waves > 0)
        {
            var swell = Envelope.Custom(t => 0.35f + 0.65f * MathF.Pow(0.5f + 0.5f * MathF.Sin(2f * MathF.PI * t / 5.2f), 3f));
            var wash = Noise.Pink(seed + 2, total).LowPass(900f).HighPass(80f).Shape(swell).Normalize(1f);
            var lap = Noise.Crackle(seed + 3, total, 25f).BandPass(700f, 1.5f).Gain(3f).Shape(swell);
            mix.Mix(wash, 0.4f * waves).Mix(lap, 0.15f * waves);
        }
        return mix.RemoveDc().CrossfadeLoop(1.5f).Normalize(0.7f);
    }
}
