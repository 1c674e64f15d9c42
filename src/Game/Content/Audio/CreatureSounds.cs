using Rubble.Engine.Audio.Synthesis;

namespace Rubble.Game.Content.Audio;

/// <summary>Giant feet and giant throats.</summary>
public static class CreatureSounds
{
    /// <summary>One heavy impact on the ground; weight 1 is a giant's step.</summary>
    public static Signal Thud(int seed, float weight)
    {
        var length = 0.35f + 0.35f * weight;
        var low = Oscillator.Sweep(Waveform.Sine, t => 38f + 60f * MathF.Exp(-t / 0.05f), length)
            .Shape(Envelope.Decay(0.09f + 0.08f * weight, 0.002f));
        var body = Noise.Brown(seed, length).LowPass(260f).Shape(Envelope.Decay(0.12f * weight + 0.05f, 0.002f));
        var crunch = Noise.White(seed + 1, 0.2f).BandPass(1400f, 0.8f).Shape(Envelope.Decay(0.03f, 0.001f));
        return low.Mix(body, 1.1f).Mix(crunch, 0.25f * weight).Saturate(1.5f).Normalize(0.9f);
    }

    public static Signal Footstep(int seed, float weight)
    {
        var step = Thud(seed, weight);
        var random = new Random(seed);
        var debris = Noise.Crackle(seed + 5, 0.5f, 120f).BandPass(1800f + (float)random.NextDouble() * 800f, 0.9f)
            .Shape(Envelope.Decay(0.15f, 0.01f));
        return step.Mix(debris, 0.7f, 0.02f).Reverb(0.5f, 0.5f, 0.2f).Normalize(0.9f);
    }

    /// <summary>
    /// A roar: a buzzing throat whose pitch swells and sags, a sub-octave and a fast flutter for the growl,
    /// through two formants that open as the jaw opens and close as it shuts, over a breathy rasp.
    /// <paramref name="pitch"/> is the fundamental at its peak; lower is bigger.
    /// </summary>
    public static Signal Roar(int seed, float pitch, float length, float formant1, float formant2, float growl)
    {
        var jitter = Noise.Brown(seed + 3, length).LowPass(30f).Normalize(1f).Samples;
        var contour = Envelope.Points((0f, 0.6f), (length * 0.2f, 1f), (length * 0.55f, 0.95f), (length, 0.5f));
        var jaw = Envelope.Points((0f, 0.55f), (length * 0.25f, 1f), (length * 0.65f, 0.9f), (length, 0.45f));
        float Pitch(float t)
        {
            var i = Math.Min(jitter.Length - 1, (int)(t * Signal.DefaultRate));
            return pitch * contour.Evaluate(t) * (1f + growl * 0.08f * jitter[i] + 0.03f * MathF.Sin(t * 37f));
        }
        var source = Oscillator.Sweep(Waveform.Saw, Pitch, length)
            .Mix(Oscillator.Sweep(Waveform.Square, t => Pitch(t) * 0.5f, length).LowPass(pitch * 3f), 0.35f + 0.2f * growl);
        // A flutter of the throat at 25 to 35 Hz is what turns a tone into a growl.
        source.Shape(Envelope.Custom(t => 1f - 0.35f * MathF.Min(1f, growl) * (0.5f + 0.5f * MathF.Sin(2f * MathF.PI * (27f + 6f * jitter[Math.Min(jitter.Length - 1, (int)(t * Signal.DefaultRate))]) * t))));
        var rasp = Noise.White(seed + 1, length).BandPassSweep(t => formant2 * 1.4f * jaw.Evaluate(t), 0.7f).Gain(0.5f + growl);
        source.Mix(rasp, 0.6f);
        var first = source.Copy().BandPassSweep(t => formant1 * jaw.Evaluate(t), 2.2f);
        var second = source.Copy().BandPassSweep(t => formant2 * jaw.Evaluate(t), 3f);
        var chest = source.LowPass(formant1 * 0.6f);
        var shape = Envelope.Points((0f, 0f), (0.12f, 0.8f), (length * 0.3f, 1f), (length * 0.75f, 0.85f), (length, 0f));
        var voice = first.Mix(second, 0.8f).Mix(chest, 0.6f).Shape(shape).Saturate(1.8f + growl);
        return voice.Pad(0.7f).Reverb(0.6f, 0.4f, 0.25f).RemoveDc().FadeOut(0.1f).Normalize(0.9f);
    }

    /// <summary>The roar most monsters loop while on screen: a roar then a breath, so the loop repeats naturally.</summary>
    public static Signal GiantLizardRoar(int seed)
    {
        var roar = Roar(seed, 95f, 2.6f, 520f, 1150f, 1.2f);
        var breath = Noise.Pink(seed + 9, 1.2f).BandPass(900f, 0.8f)
            .Shape(Envelope.Points((0f, 0f), (0.5f, 0.3f), (1.2f, 0f)));
        return roar.Mix(breath, 0.25f, 2.8f).Resize(4f).FadeOut(0.05f);
    }

    /// <summary>A trunk's trumpet: brassy, high and bright.</summary>
    public static Signal MammothTrumpet(int seed) => Roar(seed, 330f, 1.8f, 900f, 2400f, 0.5f);

    /// <summary>A flying reptile's screech: high, thin and harsh.</summary>
    public static Signal Screech(int seed) => Roar(seed, 620f, 1.4f, 1800f, 3300f, 0.9f);

    /// <summary>A giant worm under the street: a wet low gurgle with grinding earth.</summary>
    public static Signal WormGurgle(int seed)
    {
        var gurgle = Roar(seed, 55f, 2.4f, 300f, 700f, 2f);
        var earth = Noise.Brown(seed + 4, 2.4f).LowPass(200f).Shape(Envelope.Points((0f, 0f), (0.3f, 1f), (2.4f, 0f)));
        return gurgle.Mix(earth, 0.8f).Normalize(0.9f);
    }
}
