/*
 * Drives the volume settings in a running city and reads the results back from the audio sources
 * and the stored preferences. One test sets master, music and effects and compares three channel
 * gains after a frame; the other sends NaN through storage to the settings screen, then moves the
 * slider to an ordinary value.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Storage;
using Rubble.Game.Audio;
using Rubble.Game.Progress;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.Settings;

public sealed class VolumeSettingsTests
{
    /// <summary>
    /// A gain is master / 100 times the source's own volume / 100, each first held to 0..100: 50
    /// and 50 give 0.25, and 250 counts as 100. A NaN master must come out as silence.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, 100f, 0f, 1f)]
    [InlineData(50f, 100f, 50f, 0.5f, 0.25f)]
    [InlineData(0f, 100f, 100f, 0f, 0f)]
    [InlineData(float.NaN, 100f, 100f, 0f, 0f)]
    [InlineData(250f, -5f, 100f, 0f, 1f)]
    public void Each_volume_scales_only_its_own_sources_the_city_bed_going_with_the_effects(float master, float music, float effects, float musicGain, float effectsGain)
    {
        using var rig = GameRig.City(1);
        var audio = AudioManager.Instance!;
        VolumeSettings.Master = master;
        VolumeSettings.Music = music;
        VolumeSettings.Effects = effects;

        rig.RunFrame();
        var ambience = SceneObject.FindObjectOfType<CityAmbience>()!.GetComponent<Engine.Audio.AudioSource>()!;

        Assert.Equal((musicGain, effectsGain, effectsGain), (audio.music.ChannelVolume, audio.sound.ChannelVolume, ambience.ChannelVolume));
        Assert.True(float.IsFinite(Preferences.GetFloat(VolumeSettings.MasterKey, -1f)));
    }

    [Fact]
    public void A_volume_that_is_not_a_number_is_stored_as_silence_and_the_screen_shows_it()
    {
        using var rig = GameRig.City(1);
        VolumeSettings.Music = float.NaN;
        Assert.Equal(0f, Preferences.GetFloat(VolumeSettings.MusicKey, -1f));

        var screen = SceneObject.FindObjectOfType<DesktopSettingsController>(includeInactive: true)!;
        screen.SceneObject.SetActive(true);
        rig.RunFrame();
        Assert.Equal(0f, screen.musicSlider!.Value);
        Assert.Equal("0", screen.musicText!.Content);
        // Moving the slider must store the value and reach the channel with no frame run in
        // between; 0.4 is 40 / 100 with master at full.
        screen.musicSlider.Value = 40f;
        Assert.Equal(40f, Preferences.GetFloat(VolumeSettings.MusicKey, -1f));
        Assert.Equal(0.4f, AudioManager.Instance!.music.ChannelVolume, 3);
    }
}
