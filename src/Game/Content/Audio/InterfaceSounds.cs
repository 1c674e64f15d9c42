using Rubble.Engine.Audio.Synthesis;

namespace Rubble.Game.Content.Audio;

/// <summary>Clicks, coins and short jingles for menus and results.</summary>
public static class InterfaceSounds
{
    /// <summary>A soft, round click: a short pitched blip over a tiny transient.</summary>
    public static Signal Click(float pitch = 1f)
    {
        var blip = Oscillator.Sweep(Waveform.Sine, t => 1500f * pitch * (1f + 0.3f * MathF.Exp(-t / 0.004f)), 0.06f)
            .Shape(Envelope.Decay(0.012f, 0.0008f));
        var tick = Noise.White(3, 0.01f).HighPass(4000f).Shape(Envelope.Decay(0.002f, 0.0002f));
        return blip.Mix(tick, 0.3f).Normalize(0.6f);
    }

    public static Signal Coin(float pitch)
    {
        var first = Bell(Oscillator.NoteFrequency(83f) * pitch, 0.12f);
        var second = Bell(Oscillator.NoteFrequency(88f) * pitch, 0.5f);
        return Signal.Silence(0.6f).Mix(first, 0.6f).Mix(second, 0.7f, 0.08f).Normalize(0.6f);
    }

    /// <summary>Notes as MIDI numbers, each <paramref name="step"/> seconds apart, the last one held.</summary>
    public static Signal Jingle(float step, params int[] notes)
    {
        var mix = Signal.Silence(step * notes.Length + 1f);
        for (var i = 0; i < notes.Length; i++)
        {
            var hold = i == notes.Length - 1 ? 1f : step * 1.5f;
            var note = Bell(Oscillator.NoteFrequency(notes[i]), hold)
                .Mix(Oscillator.Tone(Waveform.Triangle, Oscillator.NoteFrequency(notes[i] - 12), hold).Shape(Envelope.Decay(hold * 0.5f)), 0.4f);
            mix.Mix(note, 0.6f, i * step);
        }
        return mix.Reverb(0.5f, 0.5f, 0.25f).Normalize(0.7f);
    }

    /// <summary>A bell-like tone: a sine with a slightly inharmonic partial.</summary>
    public static Signal Bell(float frequency, float length)
    {
        var tone = Oscillator.Sine(frequency, length)
            .Mix(Oscillator.Sine(frequency * 2.76f, length).Shape(Envelope.Decay(length * 0.2f)), 0.3f)
            .Mix(Oscillator.Sine(frequency * 5.4f, length).Shape(Envelope.Decay(length * 0.08f)), 0.15f);
        return tone.Shape(Envelope.Decay(length * 0.4f, 0.002f));
    }
}
