/*
 * Checks an audio source frame by frame without a sound device. Each test gets a fresh UI host, a
 * source on a scene object and the host's recording backend from Setup, drives the source through
 * its properties and methods, and moves time on with Frame. The results are read from two sides:
 * the source's own state, and the voices the backend recorded, with their volume, start time and
 * whether they were stopped. The host is disposed at the end of each test.
 */
using Rubble.Engine.Audio;
using Rubble.Engine.Core;
using Rubble.Engine.Tests.UI;
using Rubble.Engine.Timing;
using Rubble.Engine.Tweening;
using Xunit;

namespace Rubble.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    // Headless frames are 1/60 s of real time.
    private static AudioClip Clip(string name, float seconds) => AudioClip.FromSamples(name, new float[(int)(seconds * 1000)], 1, 1000);

    /// <summary>
    /// The host is made before the source, and the caller must dispose it. The cast throws if the
    /// host's audio is not the recording backend.
    /// </summary>
    private static (UiHost Ui, AudioSource Source, RecordingAudioBackend Audio) Setup()
    {
        var ui = new UiHost();
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        return (ui, source, (RecordingAudioBackend)ui.Host.Audio);
    }

    [Fact]
    public void A_clip_plays_for_its_length_and_then_stops_by_itself()
    {
        var (ui, source, audio) = Setup();
        using var _ = ui;
        source.Clip = Clip("boom", 0.5f);
        source.Volume = 0.8f;

        source.Play();
        ui.Frame(20);
        Assert.True(source.IsPlaying);
        Assert.Equal(20 / 60f, source.Time, 3);
        // 20 frames are 0.333 s of the 0.5 s clip; 12 more make 0.533 s, just past its end.
        ui.Frame(12);

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        var played = Assert.Single(audio.Played);
        Assert.Equal(("boom", 0.8f, "Speaker", false), (played.ClipName, played.InitialVolume, played.Source, played.OneShot));
        Assert.True(played.Stopped);
    }

    [Fact]
    public void A_looping_clip_wraps_its_time_and_keeps_one_voice()
    {
        var (ui, source, audio) = Setup();
        using var _ = ui;
        source.Clip = Clip("hum", 0.25f);
        source.Loop = true;

        source.Play();
        // 40 frames are 0.667 s, two whole passes of the 0.25 s clip and part of a third. A single
        // active voice shows that wrapping doesn't start another.
        ui.Frame(40);

        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, 0.25f);
        Assert.Single(audio.Active);
    }

    [Fact]
    public void One_shots_layer_over_the_clip_slot_and_stop_with_the_source()
    {
        var (ui, source, audio) = Setup();
        using var _ = ui;
        source.Clip = Clip("roar", 2f);
        source.Loop = true;
        source.Play();

        source.PlayOneShot(Clip("step", 0.1f));
        source.PlayOneShot(Clip("crash", 1f), 0.5f);
        // 12 frames are 0.2 s, long enough to end the 0.1 s step but not the 1 s crash, which
        // leaves one one-shot.
        ui.Frame(12);

        Assert.Equal(1, source.OneShotCount);
        Assert.Equal("roar", source.Clip!.Name);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, audio.PlayedClip("crash").Single().Volume);

        // Stop ends the looping clip and the one-shots together but leaves the clip in its slot,
        // so it could be played again.
        source.Stop();
        Assert.Empty(audio.Active);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotCount);
        Assert.Equal("roar", source.Clip!.Name);
    }

    [Fact]
    public void Mute_silences_without_stopping_and_volume_changes_reach_every_voice()
    {
        var (ui, source, audio) = Setup();
        using var _ = ui;
        source.Clip = Clip("music", 10f);
        source.Play();
        source.PlayOneShot(Clip("shot", 5f), 0.5f);

        source.Mute = true;
        Assert.All(audio.Active, v => Assert.Equal(0f, v.Volume));
        Assert.True(source.IsPlaying);

        source.Mute = false;
        source.Volume = 0.4f;
        // A voice's volume is the source's times its own scale: 0.4 × 1 for the clip and 0.4 × 0.5
        // for the shot, in the order they were started.
        Assert.Equal([0.4f, 0.2f], audio.Active.Select(v => v.Volume));

        // A mute set before playing applies to what starts later.
        source.Mute = true;
        source.PlayOneShot(Clip("click", 0.1f));
        Assert.Equal(0f, audio.PlayedClip("click").Single().InitialVolume);
    }

    [Fact]
    public void Pause_holds_time_resume_goes_on_and_time_runs_while_the_game_is_paused()
    {
        var (ui, source, audio) = Setup();
        using var _ = ui;
        source.Clip = Clip("song", 5f);
        source.Play();
        ui.Frame(30);

        source.Pause();
        ui.Frame(30);
        // The 30 frames before the pause count as 0.5 s; the 30 during it add nothing.
        Assert.Equal(0.5f, source.Time, 3);
        Assert.True(source.IsPaused);
        Assert.True(audio.Active.Single().Paused);

        source.Resume();
        // A time scale of zero stops game time, yet the source must still gain 0.5 s over the next
        // 30 frames and reach 1 s.
        Time.TimeScale = 0f;
        ui.Frame(30);
        Assert.Equal(1f, source.Time, 3);
        Assert.False(audio.Active.Single().Paused);
    }

    [Fact]
    public void Play_starts_part_way_when_time_is_set_first_and_a_new_clip_replaces_the_old()
    {
        var (ui, source, audio) = Setup();
        using var _ = ui;
        source.Clip = Clip("first", 4f);
        source.Time = 1.5f;
        source.Play();

        // Assigning another clip stops the one playing. The second clip starts at 0, so the 1.5 s
        // set for the first isn't carried over.
        source.Clip = Clip("second", 4f);
        Assert.False(source.IsPlaying);
        source.Play();

        Assert.Equal(1.5f, audio.PlayedClip("first").Single().StartTime);
        Assert.True(audio.PlayedClip("first").Single().Stopped);
        Assert.Equal(0f, audio.PlayedClip("second").Single().StartTime);
    }

    [Fact]
    public void A_volume_fade_is_heard_and_a_disabled_source_falls_silent()
    {
        var (ui, source, audio) = Setup();
        using var _ = ui;
        source.Clip = Clip("bed", 10f);
        source.Play();

        source.TweenVolume(0f, 0.2f).SetEase(Ease.Linear);
        // Six frames are 0.1 s, half of the linear fade, so the volume is near 0.5; the range
        // checked below is wide enough to allow for a frame more or less. Ten more frames go past
        // the end of the fade.
        ui.Frame(6);
        var mid = audio.Active.Single().Volume;
        ui.Frame(10);

        Assert.InRange(mid, 0.3f, 0.8f);
        // Fading the volume to zero leaves the voice active; it takes disabling the object to end
        // it.
        Assert.Equal(0f, audio.Active.Single().Volume);
        source.SceneObject.SetActive(false);
        Assert.Empty(audio.Active);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_fade_out_silences_and_stops_what_plays_while_a_one_shot_asked_for_during_it_plays_whole()
    {
        var (ui, source, audio) = Setup();
        using var _ = ui;
        source.Clip = Clip("roar", 5f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Clip("rumble", 5f));
        ui.Frame(2);

        source.FadeOut(0.2f);
        // Halfway through the 0.2 s fade both the loop and the one-shot are near half volume, and
        // equal.
        ui.Frame(6);
        var roar = audio.PlayedClip("roar").Single();
        var rumble = audio.PlayedClip("rumble").Single();
        Assert.InRange(roar.Volume, 0.3f, 0.7f);
        Assert.Equal(roar.Volume, rumble.Volume);
        source.PlayOneShot(Clip("launch", 1f));
        // This brings the total to 18 frames, 0.3 s, so the fade is over, while the launch has
        // played only 0.2 s of its 1 s.
        ui.Frame(12);

        Assert.True(roar.Stopped && rumble.Stopped);
        Assert.False(source.IsPlaying);
        Assert.Same(source.Clip, roar.Clip);
        var launch = audio.PlayedClip("launch").Single();
        Assert.True(launch.Audible && launch.Volume == 1f, $"the later one-shot: {launch}");
        // The fade acts on the voices that were playing and leaves the source's volume alone, so
        // later sounds start at full level.
        Assert.Equal(1f, source.Volume);

        // The slot plays again as new after a fade.
        source.Play();
        // Half a second is longer than the fade was, so a fade still attached to the slot would
        // have silenced the new voice by now.
        ui.Frame(30);
        Assert.True(audio.PlayedClip("roar").Last().Audible);
    }
}
