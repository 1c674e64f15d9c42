using Rubble.Engine.Audio.Synthesis;

namespace Rubble.Game.Content.Audio;

/// <summary>Rockets, engines, beams and electricity.</summary>
public static class MachineSounds
{
    /// <summary>Ignition pop, then a roaring exhaust that climbs and fades as the rocket leaves.</summary>
    public static Signal RocketLaunch(int seed)
    {
        const float length = 2.4f;
        var pop = Noise.White(seed, 0.1f).LowPass(2000f).Shape(Envelope.Decay(0.03f, 0.001f));
        var exhaust = Noise.White(seed + 1, length)
            .BandPassSweep(t => 500f + 1800f * MathF.Min(1f, t / 1.2f), 0.6f)
            .Shape(Envelope.Points((0f, 0f), (0.08f, 1f), (0.7f, 0.85f), (length, 0f)))
            .Saturate(1.6f);
        var rumble = Noise.Brown(seed + 2, length).LowPass(150f).Shape(Envelope.Points((0f, 0f), (0.1f, 1f), (length, 0f)));
        var crackle = Noise.Crackle(seed + 3, length, 400f).HighPass(2000f)
            .Shape(Envelope.Points((0f, 0f), (0.1f, 1f), (1.5f, 0.2f), (length, 0f)));
        return pop.Mix(exhaust, 0.9f).Mix(rumble, 0.9f).Mix(crackle, 0.8f).Reverb(0.5f, 0.4f, 0.2f).Normalize(0.9f);
    }

    /// <summary>A bomb falling towards the listener: a whistle rising in pitch over a rush of air that swells, cut at touchdown.</summary>
    public static Signal FallingWhistle(int seed, float length)
    {
        var whistle = Oscillator.Sweep(Waveform.Sine, t => 520f + 1250f * MathF.Pow(t / length, 1.4f), length)
            .Shape(Envelope.Points((0f, 0f), (0.25f, 0.5f), (length * 0.8f, 0.9f), (length, 0.7f)));
        var air = Noise.Pink(seed, length).BandPassSweep(t => 900f + 1800f * (t / length), 2f)
            .Shape(Envelope.Points((0f, 0f), (length * 0.5f, 0.4f), (length, 0.9f)));
        return whistle.Mix(air, 0.45f).FadeOut(0.06f).Normalize(0.8f);
    }

    /// <summary>Something heavy falling in from the sky: a whistle-roar whose pitch drops as it passes.</summary>
    public static Signal Incoming(int seed, float length)
    {
        var rush = Noise.Pink(seed, length).BandPassSweep(t => 2600f * MathF.Exp(-t / length * 1.4f) + 300f, 2.5f)
            .Shape(Envelope.Points((0f, 0f), (length * 0.7f, 1f), (length, 0.2f)));
        var whistle = Oscillator.Sweep(Waveform.Sine, t => 1400f * MathF.Exp(-t / length * 1.2f) + 200f, length)
            .Shape(Envelope.Points((0f, 0f), (length * 0.6f, 0.35f), (length, 0f)));
        return rush.Mix(whistle, 0.5f).FadeOut(0.1f).Normalize(0.85f);
    }

    /// <summary>
    /// A seamless engine or hover hum of the given base frequency. Every partial and wobble completes a
    /// whole number of cycles over the loop, so it repeats without a seam.
    /// </summary>
    public static Signal Hum(int seed, float baseFrequency, float seconds, float roughness)
    {
        float Whole(float f) => MathF.Max(1f, MathF.Round(f * seconds)) / seconds;
        var f0 = Whole(baseFrequency);
        var wobble = Whole(3f);
        var mix = Oscillator.Sweep(Waveform.Sine, t => f0 * (1f + 0.01f * MathF.Sin(2f * MathF.PI * wobble * t)), seconds);
        mix.Mix(Oscillator.Tone(Waveform.Sine, Whole(f0 * 2f + 0.5f), seconds), 0.5f);
        mix.Mix(Oscillator.Tone(Waveform.Saw, Whole(f0 * 1.5f), seconds).LowPass(f0 * 6f), 0.35f * roughness);
        var pulse = Whole(f0 / 8f);
        mix.Shape(Envelope.Custom(t => 0.8f + 0.2f * MathF.Sin(2f * MathF.PI * pulse * t)));
        var air = Noise.Pink(seed, seconds + 0.5f).BandPass(f0 * 8f, 1.2f).CrossfadeLoop(0.5f);
        return mix.Mix(air, 0.25f * roughness).Normalize(0.7f);
    }

    /// <summary>An electric zap: a falling chirp with a sizzle.</summary>
    public static Signal Zap(int seed, float length)
    {
        var chirp = Oscillator.Sweep(Waveform.Saw, t => 180f + 2600f * MathF.Exp(-t / (length * 0.25f)), length)
            .LowPass(5000f).Shape(Envelope.Decay(length * 0.35f, 0.001f));
        var sizzle = Noise.Crackle(seed, length, 3000f).HighPass(3000f).Gain(2f).Shape(Envelope.Decay(length * 0.5f, 0.001f));
        return chirp.Mix(sizzle, 0.8f).Reverb(0.4f, 0.3f, 0.2f).Normalize(0.85f);
    }

    /// <summary>Electricity gathering: a mains buzz with crackle that swells.</summary>
    public static Signal ElectricSwell(int seed, float length)
    {
        var buzz = Oscillator.Tone(Waveform.Saw, 60f, length).BandPass(240f, 0.7f)
            .Mix(Oscillator.Tone(Waveform.Square, 120.5f, length).LowPass(800f), 0.4f);
        var crackle = Noise.Crackle(seed, length, 700f).HighPass(1500f).Gain(2.5f);
        return buzz.Mix(crackle, 0.7f).Shape(Envelope.Points((0f, 0f), (length * 0.8f, 1f), (length, 0f)))
            .Pad(0.6f).Reverb(0.5f, 0.3f, 0.25f).FadeOut(0.1f).Normalize(0.85f);
    }

    /// <summary>A steady beam: two detuned saws and a shimmer, looped seamlessly.</summary>
    public static Signal BeamLoop(int seed, float frequency, float seconds)
    {
        var core = Hum(seed, frequency, seconds, 1.2f);
        var shimmer = Oscillator.Tone(Waveform.Saw, MathF.Round(frequency * 4.02f * seconds) / seconds, seconds).BandPass(frequency * 8f, 2f);
        return core.Mix(shimmer, 0.3f).Normalize(0.8f);
    }

    /// <summary>A beam powering up from nothing to full.</summary>
    public static Signal BeamIgnite(int seed, float frequency)
    {
        const float length = 1.1f;
        var rise = Oscillator.Sweep(Waveform.Saw, t => frequency * (0.3f + 0.7f * t / length), length)
            .LowPassSweep(t => 300f + 4000f * t / length, 1.5f)
            .Shape(Envelope.Points((0f, 0f), (length * 0.9f, 1f), (length, 0.6f)));
        return rise.Mix(Zap(seed, 0.4f), 0.4f, length - 0.3f).Normalize(0.85f);
    }

    /// <summary>A beam dying away: pitch and brightness drop together.</summary>
    public static Signal BeamEnd(int seed, float frequency)
    {
        const float length = 0.9f;
        var fall = Oscillator.Sweep(Waveform.Saw, t => frequency * (1f - 0.7f * t / length), length)
            .LowPassSweep(t => 4000f * (1f - t / length) + 200f, 1.2f)
            .Shape(Envelope.Points((0f, 1f), (length, 0f)));
        var hiss = Noise.White(seed, length).HighPass(3000f).Shape(Envelope.Decay(0.15f));
        return fall.Mix(hiss, 0.3f).Normalize(0.8f);
    }

    /// <summary>A cavernous pull: a pitch that sinks while a rushing swell climbs.</summary>
    public static Signal Vortex(int seed, float length)
    {
        var sink = Oscillator.Sweep(Waveform.Sine, t => 180f * MathF.Exp(-t / length * 1.6f) + 30f, length)
            .Shape(Envelope.Points((0f, 0f), (0.2f, 1f), (length, 0f)));
        var rush = Noise.Pink(seed, length).BandPassSweep(t => 200f + 1400f * t / length, 1.5f)
            .Shape(Envelope.Points((0f, 0f), (length * 0.75f, 1f), (length, 0f)));
        return sink.Mix(rush, 0.8f).Pad(1.2f).Reverb(0.8f, 0.3f, 0.35f).FadeOut(0.2f).Normalize(0.9f);
    }

    /// <summary>Ground shaking: a deep rumble that trembles, with concrete grinding.</summary>
    public static Signal Quake(int seed, float length)
    {
        var tremble = Envelope.Custom(t => 0.7f + 0.3f * MathF.Sin(2f * MathF.PI * 7f * t) * MathF.Sin(2f * MathF.PI * 0.9f * t));
        var rumble = Noise.Brown(seed, length).LowPass(120f).Shape(tremble).Saturate(1.6f);
        var sub = Oscillator.Sweep(Waveform.Sine, t => 28f + 4f * MathF.Sin(t * 3f), length).Shape(tremble);
        var grind = DebrisSounds.Crumble(seed + 1);
        var shape = Envelope.Points((0f, 0f), (0.4f, 1f), (length * 0.7f, 0.8f), (length, 0f));
        return rumble.Mix(sub, 0.6f).Mix(grind, 0.4f, 0.5f).Mix(DebrisSounds.Crumble(seed + 2), 0.4f, length * 0.5f)
            .Resize(length).Shape(shape).RemoveDc().Normalize(0.95f);
    }

    /// <summary>A spiked wheel rolling over the street: clattering spikes on a rolling rumble, speeding up.</summary>
    public static Signal RollingClatter(int seed, float length)
    {
        var mix = Noise.Brown(seed, length).LowPass(200f).Shape(Envelope.Points((0f, 0f), (0.3f, 1f), (length, 0.8f)));
        var t = 0.1f;
        var i = 0;
        while (t < length - 0.1f)
        {
            var clank = Noise.White(seed + 100 + i, 0.08f).BandPass(1700f + 300f * (i % 3), 4f).Shape(Envelope.Decay(0.02f));
            mix.Mix(clank, 0.6f, t);
            t += MathF.Max(0.07f, 0.25f - 0.02f * i);
            i++;
        }
        return mix.FadeOut(0.2f).Normalize(0.85f);
    }

    /// <summary>Two short beeps of an armed charge.</summary>
    public static Signal ArmBeep()
    {
        var beep = Oscillator.Tone(Waveform.Square, 2093f, 0.09f).LowPass(6000f).Shape(Envelope.Adsr(0.003f, 0.02f, 0.8f, 0.07f, 0.02f));
        return Signal.Silence(0.3f).Mix(beep, 0.5f).Mix(beep, 0.5f, 0.15f);
    }

    /// <summary>A volcano waking: a long rising rumble with a hiss of gas and spitting rocks.</summary>
    public static Signal VolcanoRise(int seed)
    {
        const float length = 5f;
        var rumble = Noise.Brown(seed, length).LowPass(110f).Saturate(1.8f)
            .Shape(Envelope.Points((0f, 0f), (3.5f, 1f), (length, 0.3f)));
        var hiss = Noise.White(seed + 1, length).BandPass(2500f, 0.5f).Shape(Envelope.Points((0f, 0f), (3f, 0.2f), (3.6f, 0.8f), (length, 0f)));
        var rocks = Noise.Crackle(seed + 2, length, 30f).BandPass(900f, 1.5f).Gain(8f).Shape(Envelope.Points((0f, 0f), (3.4f, 1f), (length, 0.2f)));
        return rumble.Mix(hiss, 0.5f).Mix(rocks, 0.5f).Mix(ExplosionSounds.Blast(seed + 3, 1.2f), 0.8f, 3.4f)
            .Resize(length + 0.5f).FadeOut(0.5f).RemoveDc().Normalize(0.95f);
    }

    /// <summary>A firework: a rising whistle, then a bang with crackling stars.</summary>
    public static Signal Firework(int seed)
    {
        var whistle = Oscillator.Sweep(Waveform.Sine, t => 900f + 1600f * t, 1f)
            .Mix(Noise.White(seed, 1f).BandPassSweep(t => 1200f + 2000f * t, 4f), 0.3f)
            .Shape(Envelope.Points((0f, 0f), (0.1f, 0.4f), (1f, 0.3f)));
        var bang = ExplosionSounds.Blast(seed + 1, 0.3f);
        var stars = Noise.Crackle(seed + 2, 1.8f, 500f).HighPass(2500f).Gain(3f)
            .Shape(Envelope.Points((0f, 0f), (0.2f, 1f), (1.8f, 0f)));
        return whistle.Mix(bang, 0.9f, 1f).Mix(stars, 0.7f, 1.1f).Reverb(0.7f, 0.3f, 0.3f).Normalize(0.9f);
    }

    /// <summary>A short burst of heavy gunfire.</summary>
    public static Signal GunBurst(int seed, int shots, float interval)
    {
        var mix = Signal.Silence(shots * interval + 0.4f);
        for (var i = 0; i < shots; i++)
        {
            var shot = Noise.White(seed + i, 0.15f).LowPassSweep(t => 6000f * MathF.Exp(-t / 0.02f) + 400f)
                .Shape(Envelope.Decay(0.03f, 0.0005f))
                .Mix(Oscillator.Sweep(Waveform.Sine, t => 160f * MathF.Exp(-t / 0.03f) + 50f, 0.12f).Shape(Envelope.Decay(0.04f)), 0.8f);
            mix.Mix(shot, 1f, i * interval);
        }
        return mix.Saturate(1.5f).Reverb(0.4f, 0.4f, 0.2f).Normalize(0.9f);
    }
}
