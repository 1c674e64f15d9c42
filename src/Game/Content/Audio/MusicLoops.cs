using Rubble.Engine.Audio;
using Rubble.Engine.Audio.Synthesis;

namespace Rubble.Game.Content.Audio;

/// <summary>
/// Renders a seamless stereo loop from a <see cref="MusicStyle"/>: a warm pad, a plucked bass, an arpeggio
/// and drums. Notes that ring past the end are folded onto the start, so the loop repeats without a seam.
/// </summary>
public static class MusicLoops
{
    public static AudioClip Render(string name, MusicStyle style)
    {
        var beat = 60f / style.Tempo;
        var bar = beat * 4f;
        var loop = bar * style.Chords.Length;
        var left = Signal.Silence(loop + 2f);
        var right = Signal.Silence(loop + 2f);
        var random = new Random(style.Seed);

        for (var b = 0; b < style.Chords.Length; b++)
        {
            var root = style.Chords[b];
            int[] triad = [root, root + (style.Minor ? 3 : 4), root + 7];
            var start = b * bar;

            // Pad: each chord tone as two detuned saws, one a side, under a slow low-pass.
            foreach (var note in triad)
            {
                var f = Oscillator.NoteFrequency(note);
                var shape = Envelope.Adsr(bar * 0.3f, bar * 0.3f, 0.8f, bar, bar * 0.4f);
                left.Mix(Oscillator.Tone(Waveform.Saw, f * 0.997f, bar * 1.4f).LowPass(900f + 600f * style.Energy).Shape(shape), 0.07f, start);
                right.Mix(Oscillator.Tone(Waveform.Saw, f * 1.003f, bar * 1.4f).LowPass(900f + 600f * style.Energy).Shape(shape), 0.07f, start);
            }

            // Bass: root on the beats (eighths when driving), an octave jump at the end of the bar.
            var bassSteps = style.Energy > 0.5f ? 8 : 4;
            for (var s = 0; s < bassSteps; s++)
            {
                var note = root - 24 + (s == bassSteps - 1 ? 12 : 0);
                var length = bar / bassSteps;
                var pluck = Oscillator.Tone(Waveform.Saw, Oscillator.NoteFrequency(note), length * 1.2f)
                    .LowPassSweep(t => 200f + 1400f * MathF.Exp(-t / 0.06f), 1.2f)
                    .Shape(Envelope.Adsr(0.004f, length * 0.5f, 0.5f, length * 0.9f, 0.05f));
                var at = start + s * length;
                left.Mix(pluck, 0.22f, at);
                right.Mix(pluck, 0.22f, at);
            }

            // Arpeggio: sixteenths over the chord, bouncing between the sides.
            for (var s = 0; s < 16; s++)
            {
                if (style.Energy < 0.3f && s % 2 == 1)
                {
                    continue;
                }
                var note = triad[(s + (s / 4)) % 3] + 12 * (style.ArpeggioOctave - 4) + (random.Next(8) == 0 ? 12 : 0);
                var length = beat / 4f;
                var pluck = Oscillator.Tone(Waveform.Square, Oscillator.NoteFrequency(note), length * 3f)
                    .LowPass(2400f + 1500f * style.Energy)
                    .Shape(Envelope.Decay(length * 0.9f, 0.003f));
                var at = start + s * length;
                var pan = s % 2 == 0 ? 0.75f : 0.25f;
                left.Mix(pluck, 0.09f * (1f - pan) * 2f, at);
                right.Mix(pluck, 0.09f * pan * 2f, at);
            }

            AddDrums(left, right, style, start, beat);
        }

        left.WrapTail(loop).Reverb(0.6f, 0.5f, 0.18f).WrapTail(loop);
        right.WrapTail(loop).Reverb(0.62f, 0.5f, 0.18f).WrapTail(loop);
        var peak = MathF.Max(left.Peak(), right.Peak());
        if (peak > 0f)
        {
            // Music sits under the effects: its peaks at half scale.
            left.Gain(0.5f / peak);
            right.Gain(0.5f / peak);
        }
        return left.ToStereoClip(name, right);
    }

    private static void AddDrums(Signal left, Signal right, MusicStyle style, float start, float beat)
    {
        if (style.Energy <= 0.1f)
        {
            return;
        }
        var kick = DrumSounds.Kick();
        var snare = DrumSounds.Snare(style.Seed + 1);
        var closed = DrumSounds.HiHat(style.Seed + 2, false);
        var open = DrumSounds.HiHat(style.Seed + 3, true);
        for (var s = 0; s < 8; s++)
        {
            var at = start + s * beat / 2f;
            var onBeat = s % 2 == 0;
            if (s is 0 or 4 || (style.Energy > 0.6f && s is 5))
            {
                Both(left, right, kick, 0.5f * style.Energy + 0.2f, at);
            }
            if (s is 2 or 6 && style.Energy > 0.3f)
            {
                Both(left, right, snare, 0.3f * style.Energy, at);
            }
            var hat = s == 7 && style.Energy > 0.5f ? open : closed;
            left.Mix(hat, (onBeat ? 0.06f : 0.1f) * style.Energy, at);
            right.Mix(hat, (onBeat ? 0.08f : 0.12f) * style.Energy, at);
        }
    }

    private static void Both(Signal left, Signal right, Signal hit, float gain, float at)
    {
        left.Mix(hit, gain, at);
        right.Mix(hit, gain, at);
    }
}
