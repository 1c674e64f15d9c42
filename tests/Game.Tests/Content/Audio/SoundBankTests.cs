/*
 * Checks the synthesised sound bank through its public calls, with a new bank in each test so that
 * no clip loaded by one can hide a fault in another. Two tests measure raw samples: one sweeps
 * each name the bank lists for length, peak, RMS and offset, the other compares chosen sounds with
 * their target level and with the missile blast. The remaining two cover the tables handed to the
 * audio manager and the seam of the music loops.
 */
using Rubble.Game.Audio;
using Rubble.Game.Content.Audio;
using Xunit;

namespace Rubble.Game.Tests.Content.Audio;

public sealed class SoundBankTests
{
    [Fact]
    public async Task Every_sound_is_audible_bounded_and_free_of_offset()
    {
        var bank = new SoundBank();
        await bank.WarmUpAsync();

        foreach (var name in bank.Names)
        {
            var clip = bank.Get(name)!;
            var data = clip.Samples.ToArray();
            double sum = 0, squares = 0;
            var peak = 0f;
            foreach (var s in data)
            {
                Assert.True(float.IsFinite(s), $"{name} has a non-finite sample");
                sum += s;
                squares += s * s;
                peak = MathF.Max(peak, MathF.Abs(s));
            }
            // RMS over all samples, channels mixed. An empty clip would give 0 / 0 = NaN, which
            // fails the comparisons below instead of passing them.
            var rms = Math.Sqrt(squares / data.Length);
            Assert.True(clip.Length is > 0.04f and < 30f, $"{name} lasts {clip.Length} s");
            Assert.True(peak is > 0.05f and <= 1f, $"{name} peaks at {peak}");
            Assert.True(rms > 0.005, $"{name} is nearly silent (rms {rms})");
            Assert.True(Math.Abs(sum / data.Length) < 0.02, $"{name} has a DC offset of {sum / data.Length}");
        }
    }

    [Theory]
    [InlineData(SoundNames.Footstep + "0")]
    [InlineData(SoundNames.LizardRoar)]
    [InlineData(SoundNames.UiClick)]
    [InlineData(SoundNames.Rain)]
    public void Frequent_and_looping_sounds_sit_at_their_level_under_the_blasts(string name)
    {
        var bank = new SoundBank();
        var blast = Loudest(bank.Get(SoundNames.MissileExplosion)!);
        var sound = Loudest(bank.Get(name)!);

        // The level may be off by 0.5 dB either way, and must also stay more than 2 dB below the
        // blast: with a blast at -10 dB, a sound at -12 dB already fails.
        Assert.Equal(SoundLevels.For(name), sound, 0.5);
        Assert.True(sound < blast - 2, $"{name} at {sound:0.0} dB is not under the blast at {blast:0.0} dB");
    }

    /// <summary>
    /// Converts the loudest RMS, found with a window argument of 0.4, to decibels relative to full
    /// scale: 0.1 gives -20 dB, and silence gives minus infinity.
    /// </summary>
    private static double Loudest(Rubble.Engine.Audio.AudioClip clip) =>
        20 * Math.Log10(new Rubble.Engine.Audio.Synthesis.Signal(clip.Samples.ToArray(), clip.Frequency).LoudestRms(0.4f));

    [Fact]
    public void The_audio_manager_tables_are_complete_and_cost_nothing_until_a_clip_is_needed()
    {
        var bank = new SoundBank();

        var effects = bank.SoundEffects();

        Assert.Equal(SoundIds.IceImpact + SoundIds.IceImpactVariants, effects.Length);
        Assert.All(effects, Assert.NotNull);
        Assert.Same(effects[0], bank.SoundEffects()[0]);
        // This has to precede the length check: reading the length needs the clip itself, after
        // which the bank must report that one ready and the untouched menu music not.
        Assert.DoesNotContain(effects, c => c.IsLoaded);
        Assert.True(effects[0].Length > 1f);
        Assert.True(bank.IsReady(effects[0].Name));
        Assert.False(bank.IsReady(SoundNames.MenuMusic));
        Assert.Equal(3, bank.SunraySound().Length);
        Assert.Equal(SoundBank.FootstepVariants, bank.FootSteps().Length);
        Assert.Equal(SoundBank.CrumbleVariants, bank.DetachSounds().Distinct().Count());
        Assert.Null(bank.Get("no such sound"));
    }

    [Fact]
    public void Music_loops_are_stereo_and_join_without_a_jump()
    {
        var bank = new SoundBank();
        foreach (var clip in bank.IngameBGM().Append(bank.MainMenuBGM()))
        {
            Assert.Equal(2, clip.Channels);
            // Stereo samples are interleaved, so index 0 and ^2 both belong to the first channel,
            // and the loop steps by 2 to stay on it.
            var data = clip.Samples.Span;
            // The last frame flows into the first: no larger step than inside the loop.
            var seam = MathF.Abs(data[0] - data[^2]);
            var typical = 0f;
            for (var i = 2; i < data.Length; i += 2)
            {
                typical = MathF.Max(typical, MathF.Abs(data[i] - data[i - 2]));
            }
            Assert.True(seam <= typical, $"{clip.Name} jumps {seam} at the seam (largest step inside {typical})");
        }
    }
}
