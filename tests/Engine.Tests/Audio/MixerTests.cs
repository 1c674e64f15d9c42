/*
 * Renders the mixer and its limiter straight into memory and measures the samples, with no sound
 * device. Output is interleaved stereo, so frame f is at index 2f, and successive renders on one
 * mixer continue the same timeline. The limiter looks ahead and so delays what it passes by
 * LatencyFrames, which tests comparing exact positions must allow for. Low sample rates make frame
 * counts easy to read as time, while the tests of thunder and crowds use 44100 Hz.
 */
using Rubble.Engine.Audio;
using Xunit;

namespace Rubble.Engine.Tests.Audio;

public sealed class MixerTests
{
    /// <summary>
    /// At the default rate of 1000 Hz a frame is a millisecond, so 100 frames are 0.1 s.
    /// </summary>
    private static AudioClip Constant(float value, int frames, int rate = 1000) =>
        AudioClip.FromSamples("constant", Enumerable.Repeat(value, frames).ToArray(), 1, rate);

    /// <summary>
    /// The count is in frames, but the returned array holds two values for each, so slices of it
    /// need doubled offsets.
    /// </summary>
    private static float[] Render(AudioMixer mixer, int frames)
    {
        var buffer = new float[frames * 2];
        mixer.Render(buffer);
        return buffer;
    }

    [Fact]
    public void A_voice_plays_its_frames_once_and_then_ends()
    {
        var mixer = new AudioMixer(1000);
        var voice = mixer.Start(Constant(0.5f, 100), 1f, 1f, loop: false);

        var output = Render(mixer, 150);

        // Index 100 is frame 50, inside the 100-frame clip. Frame 120 is past its end by more than
        // the limiter's delay, so it must be silent.
        Assert.Equal(0.5f, output[100], 3);
        Assert.Equal(0f, output[2 * 120]);
        Assert.False(mixer.IsAlive(voice));
    }

    [Fact]
    public void Pitch_two_plays_twice_as_fast_and_loops_keep_going()
    {
        var mixer = new AudioMixer(1000);
        var fast = mixer.Start(Constant(0.25f, 100), 1f, 2f, loop: false);
        var looped = mixer.Start(Constant(0.25f, 100), 1f, 1f, loop: true);

        // At pitch 2 the 100 frames are used up in 50, so the fast voice is over within these 60.
        // The loop goes on for 360 frames in all, more than three passes.
        Render(mixer, 60);
        Assert.False(mixer.IsAlive(fast));
        var later = Render(mixer, 300);

        Assert.True(mixer.IsAlive(looped));
        Assert.All(later.Skip(10), s => Assert.Equal(0.25f, s, 3));
    }

    [Fact]
    public void Stopping_ramps_out_instead_of_cutting_and_pause_holds_the_position()
    {
        var mixer = new AudioMixer(1000);
        var voice = mixer.Start(Constant(0.5f, 1000), 1f, 1f, loop: false);
        Render(mixer, 100);

        mixer.Pause(voice);
        // What was mixed before the pause still comes out of the limiter's look-ahead.
        var latency = 2 * mixer.LatencyFrames;
        Assert.All(Render(mixer, 50)[latency..], s => Assert.Equal(0f, s));
        // The position is 100 frames at 1000 Hz, 0.1 s; the 50 frames rendered while paused don't
        // move it.
        Assert.Equal(0.1f, mixer.GetTime(voice), 3);
        mixer.Resume(voice);
        // Nothing is rendered between resuming and stopping, so the ramp has to start from the
        // held position.
        mixer.Stop(voice);
        // The extra LatencyFrames are rendered and then cut off, which leaves the 20 frames in
        // which the ramp itself comes out.
        var tail = Render(mixer, 20 + mixer.LatencyFrames)[latency..];

        Assert.True(tail[0] > 0f && tail[0] < 0.5f, $"first sample after stop is {tail[0]}");
        Assert.Equal(0f, tail[^1]);
        Assert.False(mixer.IsAlive(voice));
    }

    [Fact]
    public void A_deferred_clip_is_made_once_on_first_need_and_clamped()
    {
        var made = 0;
        var clip = AudioClip.Deferred("later", 2, 1000, () =>
        {
            // The factory may be reached from several threads at once, so the count is atomic;
            // otherwise a lost increment could hide a second call.
            Interlocked.Increment(ref made);
            return [0.5f, -3f, float.NaN, 0.25f];
        });

        Assert.False(clip.IsLoaded);
        Parallel.For(0, 8, _ => clip.Load());

        Assert.Equal(1, made);
        Assert.Equal(2, clip.FrameCount);
        // Values outside -1 to 1 are clamped, so -3 becomes -1, and NaN becomes 0. Four samples in
        // two channels make the two frames above.
        Assert.Equal([0.5f, -1f, 0f, 0.25f], clip.Samples.ToArray());
    }

    [Fact]
    public void A_pile_of_loud_voices_is_turned_down_under_full_scale_and_keeps_its_shape_while_quiet_sound_passes()
    {
        const int rate = 8000;
        // At 8000 Hz a 100 Hz wave has 80 samples a cycle, so the one-second clip holds 100 whole
        // cycles and loops without a step.
        var sine = Enumerable.Range(0, rate).Select(i => MathF.Sin(2 * MathF.PI * 100 * i / rate)).ToArray();
        var clip = AudioClip.FromSamples("sine", sine, 1, rate);
        var mixer = new AudioMixer(rate);
        var quiet = mixer.Start(clip, 0.5f, 1f, loop: true);
        var start = Render(mixer, 800);
        // Index 800 is frame 400 of the left channel, which carries the sample mixed LatencyFrames
        // earlier. A lone voice at half scale must pass unaltered.
        Assert.Equal(0.5f * sine[400 - mixer.LatencyFrames], start[800], 4);

        // Eight voices of a full-scale sine: a sum of 4.5 that a sample-by-sample clipper would square off.
        for (var i = 0; i < 8; i++) mixer.Start(clip, 0.5f, 1f, loop: true);
        // The slice drops the first 2000 frames, 0.25 s, in which the gain comes down, and
        // measures the rest.
        var loud = Render(mixer, 4000)[4000..];
        var peak = loud.Max(MathF.Abs);
        var rms = MathF.Sqrt(loud.Average(x => x * x));
        // With 80 samples a cycle a pure sine comes this close to its peak in only 2 of them,
        // about 100 of the 4000 values. The limit below is 250, which a flattened wave would
        // exceed.
        var nearPeak = loud.Count(x => MathF.Abs(x) > 0.999f * peak);
        Assert.True(peak <= MasterLimiter.Ceiling + 1e-4f && peak > 0.8f, $"peak {peak} under the ceiling {MasterLimiter.Ceiling}");
        Assert.True(Math.Abs(rms / peak - 0.707f) < 0.03f, $"still a sine (RMS / peak {rms / peak:0.000}, a clipped one nears 1)");
        Assert.True(nearPeak < loud.Length / 16, $"{nearPeak} of {loud.Length} samples held at the peak");
        Assert.True(mixer.ActiveVoices == 9 && mixer.IsAlive(quiet));
    }

    private const int Rate = 44100;

    // A bolt of thunder in miniature: rumbling (low-passed) noise at the given peak with a sharp attack, dying away.
    private static AudioClip Crack(float peak)
    {
        // The fixed seed gives the same noise for each call, so the peaks of separate renders can
        // be compared.
        var random = new Random(7);
        var samples = new float[Rate / 2];
        var rumble = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            // Moving only 5% of the way to each new random value smooths the noise into a low
            // rumble.
            rumble += 0.05f * ((float)(random.NextDouble() * 2 - 1) - rumble);
            samples[i] = rumble * MathF.Exp(-i / (0.08f * Rate));
        }
        var scale = peak / samples.Max(MathF.Abs);
        return AudioClip.FromSamples("crack", samples.Select(x => x * scale).ToArray(), 1, Rate);
    }

    // Runs of three or more samples held at one value over half scale: a waveform squared off.
    private static int FlatTops(float[] output) =>
        Enumerable.Range(2, output.Length / 2 - 2)
            .Count(f => MathF.Abs(output[f * 2]) > 0.5f && MathF.Abs(output[f * 2] - output[f * 2 - 2]) < 1e-5f
                        && MathF.Abs(output[f * 2 - 2] - output[f * 2 - 4]) < 1e-5f);

    [Theory]
    [InlineData(1.5f)]
    [InlineData(3f)]
    [InlineData(10f)]
    public void A_sudden_loud_wave_is_turned_down_before_it_arrives_under_the_ceiling_and_keeps_its_shape(float loudness)
    {
        var limiter = new MasterLimiter(Rate);
        var input = new float[Rate];
        for (var f = 0; f < Rate / 2; f++)
        {
            // The level changes at frame 11025, after 37.5 cycles of the 150 Hz wave. The sine
            // crosses zero there, so the wave grows steeply but has no jump of its own.
            var level = f < Rate / 4 ? 0.3f : loudness;
            input[f * 2] = input[f * 2 + 1] = level * MathF.Sin(2 * MathF.PI * 150 * f / Rate);
        }
        // Process works in place, so the input is cloned to keep it for comparison.
        var output = (float[])input.Clone();
        limiter.Process(output);

        var peak = output.Max(MathF.Abs);
        Assert.True(peak <= MasterLimiter.Ceiling + 1e-4f && peak > MasterLimiter.Threshold, $"peak {peak}");
        Assert.Equal(0, FlatTops(output));
        // This frame lies well inside the quiet quarter second, where the output must equal the
        // input of LatencyFrames earlier.
        var quiet = limiter.LatencyFrames + Rate / 8;
        Assert.Equal(input[(quiet - limiter.LatencyFrames) * 2], output[quiet * 2], 5);
        // Three whole cycles of the 150 Hz wave, well after the gain came down.
        var loud = output[^(2 * 3 * Rate / 150)..];
        var shape = MathF.Sqrt(loud.Average(x => x * x)) / loud.Max(MathF.Abs);
        Assert.True(MathF.Abs(shape - 0.707f) < 0.02f, $"RMS / peak {shape:0.000}: no longer a sine");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(8)]
    public void Copies_of_one_clip_started_together_stay_under_the_ceiling_without_flat_tops(int copies)
    {
        var mixer = new AudioMixer(Rate);
        var crack = Crack(0.9f);
        // The copies all start before anything is rendered, so they begin on the same frame and
        // their peaks coincide.
        for (var i = 0; i < copies; i++) mixer.Start(crack, 1f, 1f, loop: false);

        var output = Render(mixer, Rate / 4);

        Assert.True(output.Max(MathF.Abs) <= MasterLimiter.Ceiling + 1e-4f);
        Assert.Equal(0, FlatTops(output));
        Assert.InRange(mixer.ActiveVoices, 1, AudioMixer.MaxVoicesPerClip);
    }

    [Fact]
    public void Copies_started_together_thicken_a_sound_instead_of_multiplying_it_and_later_ones_play_as_asked()
    {
        float Peak(int copies, int apartFrames)
        {
            var mixer = new AudioMixer(Rate);
            // The peak is low so that four summed copies would reach just 0.4, a level the limiter
            // passes. A smaller result therefore comes from how the mixer starts copies, not from
            // limiting.
            var crack = Crack(0.1f);
            var output = new List<float>();
            for (var i = 0; i < copies; i++)
            {
                mixer.Start(crack, 1f, 1f, loop: false);
                // With a spacing of 0 this renders nothing and the copies start together. With
                // Rate it renders a full second, longer than the half-second clip.
                output.AddRange(Render(mixer, apartFrames));
            }
            output.AddRange(Render(mixer, Rate / 2));
            return output.Max(MathF.Abs);
        }

        var one = Peak(1, 0);
        // Four identical voices asked for in one frame, summed sample for sample, would peak at four times one.
        Assert.InRange(Peak(4, 0) / one, 1f, 2f);
        // A second apart they are separate sounds, each as loud as it was asked to be.
        Assert.Equal(one, Peak(4, Rate), 3);
    }

    [Fact]
    public void A_crowd_of_one_clip_keeps_its_newest_voices_and_the_oldest_fade_out_rather_than_vanish()
    {
        var mixer = new AudioMixer(Rate);
        // The tone must outlast the whole run, or the first voice would end by itself and prove
        // nothing. Starts are an eighth of a second apart, so four seconds cover 32 of them,
        // enough for a cap of up to 16 voices.
        var tone = AudioClip.FromSamples("tone", Enumerable.Range(0, 4 * Rate).Select(i => 0.05f * MathF.Sin(i * 0.05f)).ToArray(), 1, Rate);
        var first = mixer.Start(tone, 1f, 1f, loop: false);
        var output = new List<float>(Render(mixer, Rate / 8));
        for (var i = 1; i < 2 * AudioMixer.MaxVoicesPerClip; i++)
        {
            mixer.Start(tone, 1f, 1f, loop: false);
            output.AddRange(Render(mixer, Rate / 8));
        }

        Assert.False(mixer.IsAlive(first));
        Assert.Equal(AudioMixer.MaxVoicesPerClip, mixer.ActiveVoices);
        // Skipping two values compares each sample with the next frame of the same channel. One
        // tone moves by at most about 0.0025 a frame, while cutting a voice at its peak would add
        // a step of 0.05.
        var jumps = output.Zip(output.Skip(2)).Max(p => MathF.Abs(p.First - p.Second));
        Assert.True(jumps < 0.05f, $"a step of {jumps} between two frames: a voice was cut");
    }
}
