using Rubble.Engine.Audio;
using Xunit;

namespace Rubble.Engine.Tests.Audio;

public sealed class MixerTests
{
    private static AudioClip Constant(float value, int frames, int rate = 1000) =>
        AudioClip.FromSamples("constant", Enumerable.Repeat(value, frames).ToArray(), 1, rate);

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
        Assert.All(Render(mixer, 50), s => Assert.Equal(0f, s));
        Assert.Equal(0.1f, mixer.GetTime(voice), 3);
        mixer.Resume(voice);
        mixer.Stop(voice);
        var tail = Render(mixer, 20);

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
            Interlocked.Increment(ref made);
            return [0.5f, -3f, float.NaN, 0.25f];
        });

        Assert.False(clip.IsLoaded);
        Parallel.For(0, 8, _ => clip.Load());

        Assert.Equal(1, made);
        Assert.Equal(2, clip.FrameCount);
        Assert.Equal([0.5f, -1f, 0f, 0.25f], clip.Samples.ToArray());
    }

    [Fact]
    public void A_pile_of_loud_voices_is_turned_down_under_full_scale_and_keeps_its_shape_while_quiet_sound_passes()
    {
        const int rate = 8000;
        var sine = Enumerable.Range(0, rate).Select(i => MathF.Sin(2 * MathF.PI * 100 * i / rate)).ToArray();
        var clip = AudioClip.FromSamples("sine", sine, 1, rate);
        var mixer = new AudioMixer(rate);
        var quiet = mixer.Start(clip, 0.5f, 1f, loop: true);
        var start = Render(mixer, 800);
        Assert.Equal(0.5f * sine[400], start[800], 4);

        // Eight voices of a full-scale sine: a sum of 4.5 that a sample-by-sample clipper would square off.
        for (var i = 0; i < 8; i++) mixer.Start(clip, 0.5f, 1f, loop: true);
        var loud = Render(mixer, 4000)[4000..];
        var peak = loud.Max(MathF.Abs);
        var rms = MathF.Sqrt(loud.Average(x => x * x));
        var nearPeak = loud.Count(x => MathF.Abs(x) > 0.999f * peak);
        Assert.True(peak <= MasterLimiter.Ceiling + 1e-4f && peak > 0.8f, $"peak {peak} under the ceiling {MasterLimiter.Ceiling}");
        Assert.True(Math.Abs(rms / peak - 0.707f) < 0.03f, $"still a sine (RMS / peak {rms / peak:0.000}, a clipped one nears 1)");
        Assert.True(nearPeak < loud.Length / 16, $"{nearPeak} of {loud.Length} samples held at the peak");
        Assert.True(mixer.ActiveVoices == 9 && mixer.IsAlive(quiet));
    }
}
