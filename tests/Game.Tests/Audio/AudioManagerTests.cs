/*
 * Checks when the audio manager plays, mutes, fades and stops its sounds. AudioFixture starts a
 * headless host and the manager, and its recording backend keeps an entry for each clip played,
 * which the tests look up by clip after running the host for a set time. Sounds are started either
 * by posting an event with a sound id or by calling the manager directly. The sound source has one
 * clip slot that several effects share, so many tests check that stopping one effect leaves the
 * slot, the volume and other sounds in the right state.
 */
using Rubble.Engine.Audio;
using Rubble.Engine.Routines;
using Rubble.Engine.Timing;
using Rubble.Game.Audio;
using Rubble.Game.Content.Audio;
using Rubble.Game.Content.Progress;
using Rubble.Game.Progress;
using Rubble.Game.Tests.Progress;
using Rubble.Game.Core.Observer;
using Xunit;

namespace Rubble.Game.Tests.Audio;

public sealed class AudioManagerTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, 0)]
    public void The_stored_settings_mute_weapon_sounds_and_rain_separately(int music, int sound)
    {
        using var game = AudioFixture.Start(music, sound);
        var audio = game.Manager;

        EventDispatcher.Instance.PostEvent(EventID.PlaySoundOneShot, SoundIds.Bomb);
        audio.PlayDinasaurSound();
        audio.SetRainSound();
        game.Host.RunSeconds(0.6f);

        Assert.Equal(sound == 0, audio.sound.Mute);
        Assert.Equal(music == 0, audio.music.Mute);
        // A muted sound is still played and recorded, so Single holds for all four combinations.
        // The settings show only in the volume and in Audible.
        var bomb = Assert.Single(game.Of(audio.soundEffects[SoundIds.Bomb]));
        var roar = Assert.Single(game.Of(audio.DinasaurSound[0]));
        var rain = Assert.Single(game.Of(audio.RainSound));
        Assert.Equal(sound == 1, bomb.Volume > 0f);
        Assert.Equal(sound == 1, roar.Audible);
        // Rain follows the music setting, while the bomb and the roar follow the sound setting.
        Assert.Equal(music == 1, rain.Audible);
        Assert.True(rain.Loop && roar.Loop);
    }

    [Fact]
    public void The_settings_are_read_a_hundredth_of_a_second_after_start()
    {
        // The host is set up by hand because AudioFixture.Start runs 0.05 s, which would already
        // be past the moment under test.
        using var host = ProgressHost.Start(ProgressHost.NewFolder());
        GameManagerSetup.Create();
        GameDataPref.SoundData = 0;
        var audio = AudioManagerSetup.Create();
        // The stored setting is off, yet the source is not muted straight after creation. The
        // setting takes effect only once the host has run for a short while.
        Assert.False(audio.sound.Mute);
        host.RunSeconds(0.02f);
        Assert.True(audio.sound.Mute);
    }

    [Fact]
    public void The_dinosaur_footsteps_stop_by_themselves_after_nineteen_steps()
    {
        using var game = AudioFixture.Start();
        var start = Time.GameTime;
        game.Manager.PlayDinasaurFootstepSound();
        // The last step is due at about 9.5 s, so running for 12 s also shows that no further step
        // follows.
        game.Host.RunSeconds(12f);

        var steps = game.Of(game.Manager.footSteps[0]).ToList();
        Assert.Equal(AudioManager.DinasaurFootstepCount, steps.Count);
        Assert.InRange(steps[0].RealTime - start, 0.45, 0.55);
        // The first step comes at 0.5 s and the other eighteen follow every 0.5 s: 0.5 + 18 x 0.5
        // = 9.5. The range leaves room for the length of a frame.
        Assert.InRange(steps[^1].RealTime - start, 9.45, 9.6);
    }

    [Fact]
    public void A_leaving_monster_fades_the_shared_clip_slot_out_in_a_fifth_of_a_second()
    {
        using var game = AudioFixture.Start();
        var audio = game.Manager;
        audio.PlayGodzillaFootstepSound();
        audio.PlayDinasaurSound();
        game.Host.RunSeconds(0.6f);
        var roar = Assert.Single(game.Of(audio.DinasaurSound[0]));
        Assert.True(roar.Audible);

        // Called without a handle, the stop fades whatever clip the shared slot holds. Here that
        // is the dinosaur's roar, although the call is Godzilla's.
        audio.StopGodzillaFootstepSound();
        game.Host.RunSeconds(0.1f);
        Assert.False(roar.Stopped);
        // After 0.1 s of a 0.2 s fade the volume should be near 0.5. The further 0.15 s below goes
        // past the end of the fade.
        Assert.InRange(roar.Volume, 0.3f, 0.7f);

        game.Host.RunSeconds(0.15f);
        Assert.True(roar.Stopped);
        Assert.Null(audio.sound.Clip);
        // Once the clip is gone the source's volume must be back at 1, or the next sound played on
        // it would be silent.
        Assert.Equal(1f, audio.sound.Volume);
        Assert.False(audio.sound.Loop);
        var steps = game.Of(audio.footSteps[0]).Count();
        game.Host.RunSeconds(2f);
        // Godzilla steps once a second, so an unchanged count after 2 s shows that the footstep
        // routine ended too and not only the clip in the slot.
        Assert.Equal(steps, game.Of(audio.footSteps[0]).Count());
    }

    [Theory]
    [InlineData("lizard")]
    [InlineData("mammoth")]
    public void One_monster_leaving_does_not_stop_the_footsteps_of_another_of_its_kind(string kind)
    {
        using var game = AudioFixture.Start();
        var audio = game.Manager;
        // Each play call returns the handle of its own routine, and passing that handle to stop is
        // what ends one monster's steps without touching another's.
        Func<RoutineHandle> play = kind == "lizard" ? audio.PlayGodzillaFootstepSound : audio.PlayMamutFootstepSound;
        Action<RoutineHandle?> stop = kind == "lizard" ? audio.StopGodzillaFootstepSound : audio.StopMamutFootstepSound;
        var first = play();
        game.Host.RunSeconds(0.5f);
        var second = play();
        game.Host.RunSeconds(1f);

        stop(first);
        var steps = game.Of(audio.footSteps[0]).Count();
        game.Host.RunSeconds(3f);
        Assert.True(game.Of(audio.footSteps[0]).Count() >= steps + 2, "the second monster still walks to its steps");

        stop(second);
        // The count is taken again after this short run, so a step that falls right at the stop is
        // not mistaken for a later one.
        game.Host.RunSeconds(0.1f);
        steps = game.Of(audio.footSteps[0]).Count();
        game.Host.RunSeconds(3f);
        Assert.Equal(steps, game.Of(audio.footSteps[0]).Count());
    }

    [Fact]
    public void The_volcano_s_first_bomb_thrown_as_its_rising_roar_fades_out_is_heard_whole()
    {
        using var game = AudioFixture.Start();
        var audio = game.Manager;
        audio.PlayRisenVolcano();
        game.Host.RunSeconds(1f);

        // The rise ends: its roar is told to stop and the first bomb leaves the crater in the same frame.
        audio.StopRisenVolcano();
        EventDispatcher.Instance.PostEvent(EventID.PlaySoundOneShot, SoundIds.MeteorLaunch);
        game.Host.RunSeconds(0.3f);

        Assert.True(Assert.Single(game.Of(audio.risenVolcano)).Stopped);
        var launch = Assert.Single(game.Of(audio.soundEffects[SoundIds.MeteorLaunch]));
        // The launch goes out while the roar is being faded. A volume equal to its initial one
        // shows that the fade did not scale it.
        Assert.True(launch.Audible && launch.Volume == launch.InitialVolume, $"the first bomb's launch: {launch}");
        Assert.Equal(1f, audio.sound.Volume);
    }

    [Fact]
    public void The_loops_and_timetables_keep_their_timings()
    {
        using var game = AudioFixture.Start();
        var audio = game.Manager;
        var start = Time.GameTime;
        audio.PlayGodzillaFootstepSound();
        audio.PlayKongFootstepSound();
        audio.PlayMamutSound();
        game.Host.RunSeconds(5f);

        // Rounding to a tenth of a second hides the offset of a frame. Godzilla and Kong share
        // footSteps[0], so their times come out merged, and 1.0 appears twice, once for each.
        double[] Times(AudioClip clip) => game.Of(clip).Select(p => Math.Round(p.RealTime - start, 1)).ToArray();
        Assert.Equal([1.0, 4.5], Times(audio.MamutSound[0]));
        // Godzilla steps at once and every second; Kong's first step comes after a second.
        Assert.Equal([0.0, 1.0, 1.0, 2.0, 2.0, 3.0, 3.0, 4.0, 4.0, 5.0], Times(audio.footSteps[0]).Take(10));
    }

    [Fact]
    public void The_sun_ray_ignites_loops_after_a_second_and_ends_at_once_with_its_end_clip()
    {
        using var game = AudioFixture.Start();
        var audio = game.Manager;
        audio.PlaySunRaySound();
        // The loop starts after 1 s, so 1.2 s is enough to find both the ignition clip and the
        // loop in the record.
        game.Host.RunSeconds(1.2f);
        var loop = Assert.Single(game.Of(audio.SunraySound[1]));
        Assert.True(loop.Loop && loop.Audible);
        Assert.Single(game.Of(audio.SunraySound[0]));

        audio.StopSunRaySound();
        // No frame runs after the stop, so the loop must end and the end clip must start within
        // the call itself, with no fade.
        Assert.True(loop.Stopped);
        Assert.True(Assert.Single(game.Of(audio.SunraySound[2])).Audible);
        Assert.Null(audio.sound.Clip);
    }

    [Fact]
    public void A_second_register_on_one_bus_doubles_every_one_shot()
    {
        using var game = AudioFixture.Start();
        var audio = game.Manager;
        var blast = audio.soundEffects[SoundIds.NuclearBlast];

        EventDispatcher.Instance.PostEvent(EventID.PlaySoundOneShot, SoundIds.NuclearBlast);
        Assert.Single(game.Of(blast));

        audio.Register();
        EventDispatcher.Instance.PostEvent(EventID.PlaySoundOneShot, SoundIds.NuclearBlast);
        EventDispatcher.Instance.PostEvent(EventID.PlayDetachSound);
        // One play comes from the first post and two from the post after the second registration,
        // which makes three. Registering does not replace the earlier listener, so callers must do
        // it once per bus.
        Assert.Equal(3, game.Of(blast).Count());
        // A single detach post gives two plays. Any clip of the list counts, so the test does not
        // depend on which one was picked.
        Assert.Equal(2, game.Played.Played.Count(p => audio.detachSounds.Contains(p.Clip)));
    }

    [Fact]
    public void A_new_scene_hears_the_audio_manager_only_after_it_registers_again()
    {
        using var game = AudioFixture.Start();
        var audio = game.Manager;
        // The manager outlives the scene change but its event registration does not, so the post
        // below reaches nobody until Register is called again.
        game.Host.Scenes.LoadScene(1);
        game.Host.RunFrame();

        EventDispatcher.Instance.PostEvent(EventID.PlaySoundOneShot, SoundIds.Bomb);
        Assert.Empty(game.Of(audio.soundEffects[SoundIds.Bomb]));

        audio.Register();
        EventDispatcher.Instance.PostEvent(EventID.PlaySoundOneShot, SoundIds.Bomb);
        Assert.Single(game.Of(audio.soundEffects[SoundIds.Bomb]));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(SoundIds.IceImpact + SoundIds.IceImpactVariants)] // just past the table
    [InlineData(int.MaxValue)]
    public void An_unknown_sound_id_plays_nothing(int id)
    {
        using var game = AudioFixture.Start();
        // Counted after start-up, so anything played while starting does not affect the
        // comparison.
        var before = game.Played.Played.Count;
        EventDispatcher.Instance.PostEvent(EventID.PlaySoundOneShot, id);
        // The same id is tried through the event and through a direct call, since both use it to
        // choose a clip and neither may throw or play.
        game.Manager.PlayWinLoseSound(id);
        Assert.Equal(before, game.Played.Played.Count);
    }

    [Fact]
    public void Pause_fades_and_holds_the_music_on_real_time_and_resume_brings_it_back()
    {
        using var game = AudioFixture.Start();
        var audio = game.Manager;
        audio.PlayMainMenuBGM();
        game.Host.RunSeconds(0.6f);
        Assert.Equal(1f, audio.music.Volume, 2);

        // With game time stopped, a fade that ran on game time would never finish, so the volume
        // reaching 0 shows that it runs on real time.
        Time.TimeScale = 0f;
        audio.Pause(0.5f);
        game.Host.RunSeconds(1.1f);
        Assert.True(audio.music.IsPaused);
        Assert.Equal(0f, audio.music.Volume, 2);

        audio.Resume();
        // The time scale is still 0 here, so the music has to come back on real time as well.
        game.Host.RunSeconds(2.1f);
        Assert.True(audio.music.IsPlaying);
        Assert.Equal(1f, audio.music.Volume, 2);
    }
}
