/*
 * Tests the in-game settings panel: the music, sound and vibration switches and the three graphics
 * levels. Each test opens the panel in a city scene, calls the methods behind its buttons and then
 * compares the stored preference with the audio sources, the panel's pictures or the renderer. The
 * graphics level is stored apart from the shadow and particle quality it sets, so the two can
 * differ after a later choice on the desktop settings screen.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Engine.Rendering;
using Rubble.Engine.Storage;
using Rubble.Game.Audio;
using Rubble.Game.Progress;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.Settings;

public sealed class SettingControllerTests
{
    /// <summary>
    /// The panel is found while inactive and switched on by hand, and two frames let it start
    /// before a test uses it. The caller has to dispose the rig.
    /// </summary>
    private static (GameRig rig, SettingController panel) OpenPanel()
    {
        var rig = GameRig.City(1);
        var panel = SceneObject.FindObjectOfType<SettingController>(includeInactive: true)!;
        panel.SceneObject.SetActive(true);
        rig.RunFrames(2);
        return (rig, panel);
    }

    [Fact]
    public void Each_switch_stores_its_setting_logs_it_and_mutes_only_its_own_source()
    {
        var (rig, panel) = OpenPanel();
        using var _ = rig;
        var audio = AudioManager.Instance!;

        panel.ToggleMusic();
        // The fallback of -1 tells a stored 0 from a setting that was never written.
        Assert.Equal(0, Preferences.GetInt("music", -1));
        Assert.True(audio.music.Mute);
        Assert.False(audio.sound.Mute);
        Assert.True(Log.Contains("Music: Off"));

        panel.ToggleSound();
        Assert.Equal(0, Preferences.GetInt("sound", -1));
        Assert.True(audio.sound.Mute);
        panel.ToggleSound();
        Assert.False(audio.sound.Mute);
        Assert.True(Log.Contains("Sound: On"));

        panel.ToggleVibration();
        Assert.Equal(0, Preferences.GetInt("vibrate", -1));
        // The music was muted earlier and must stay so, since the vibration switch has no audio
        // source to change.
        Assert.True(audio.music.Mute);

        // The knobs slide to their new place, so time has to pass before their positions are
        // compared, to two decimals.
        rig.RunSeconds(0.2f);
        Assert.Equal(SettingController.KnobOffX, panel.musicToggle!.RectTransform.AnchoredPosition.X, 2);
        Assert.Same(panel.Off, panel.musicToggle.Sprite);
        Assert.Same(panel.OffMusic, panel.musicImg!.Sprite);
        // Sound was switched off and on again, so its knob has to be back on the on side.
        Assert.Equal(SettingController.KnobOnX, panel.soundToggle!.RectTransform.AnchoredPosition.X, 2);
    }

    [Fact]
    public void A_stored_value_that_is_neither_on_nor_off_leaves_the_switch_alone()
    {
        var (rig, panel) = OpenPanel();
        using var _ = rig;
        // Only 0 and 1 are flipped; with 7 stored, the toggle neither writes a new value nor mutes
        // the source.
        Preferences.SetInt("music", 7);
        panel.ToggleMusic();
        Assert.Equal(7, Preferences.GetInt("music", -1));
        Assert.False(AudioManager.Instance!.music.Mute);
    }

    /// <summary>
    /// Right runs 1, 2, 3 and back to 1, left runs the other way. 9 and 0 are not levels, so they
    /// stay as stored instead of being pulled into the range.
    /// </summary>
    [Theory]
    [InlineData(1, true, 2)]
    [InlineData(2, true, 3)]
    [InlineData(3, true, 1)]
    [InlineData(1, false, 3)]
    [InlineData(2, false, 1)]
    [InlineData(3, false, 2)]
    [InlineData(9, true, 9)]
    [InlineData(0, false, 0)]
    public void Graphics_steps_round_the_three_levels(int stored, bool right, int expected)
    {
        var (rig, panel) = OpenPanel();
        using var _ = rig;
        Preferences.SetInt("graphics", stored);
        if (right) panel.RightGraphics();
        else panel.LeftGraphics();
        Assert.Equal(expected, Preferences.GetInt("graphics", -1));
        // The marks are compared only for a real level, where exactly one of the three is lit.
        if (expected is >= 1 and <= 3)
            Assert.Equal([expected == 1, expected == 2, expected == 3], panel.listGraphics.Select(mark => mark.ActiveSelf));
        // A level sets its shadow and particle preset; a value that is no level leaves the quality as it was.
        var quality = DisplaySettings.GraphicsPreset(expected) ?? (DisplaySettings.DefaultShadows, DisplaySettings.DefaultParticles);
        Assert.Equal(quality, (DisplaySettings.Shadows, DisplaySettings.Particles));
        Assert.Equal(quality, (rig.Host.Graphics.Shadows, rig.Host.Graphics.Particles));
    }

    [Fact]
    public void The_graphics_presets_show_on_the_settings_screen_and_a_later_choice_there_is_kept()
    {
        var (rig, panel) = OpenPanel();
        using var _ = rig;
        // The first run's level is the renderer's first-run look, so the panel never reads Low over a full picture.
        Assert.Equal((DisplaySettings.DefaultShadows, DisplaySettings.DefaultParticles), DisplaySettings.GraphicsPreset(GameDataPref.FirstRunValue));
        Assert.Equal((QualityLevel.High, QualityLevel.High), DisplaySettings.GraphicsPreset(1));
        Assert.Equal((QualityLevel.Low, QualityLevel.Low), DisplaySettings.GraphicsPreset(2));
        // The lowest level drops shadows altogether but keeps particles at Low, so it does not
        // simply switch both off.
        Assert.Equal((QualityLevel.Off, QualityLevel.Low), DisplaySettings.GraphicsPreset(3));

        // The first step right goes from level 1 to level 2, whose preset is Low for both.
        panel.RightGraphics();
        Assert.Equal((int)QualityLevel.Low, Preferences.GetInt(DisplaySettings.ShadowsKey, -1));
        Assert.True(Log.Contains("Shadows: Low, particles: Low"));
        var screen = SceneObject.FindObjectOfType<DesktopSettingsController>(includeInactive: true)!;
        screen.Open();
        rig.RunFrame();
        Assert.Equal(("Low", "Low"), (screen.shadowsText!.Content, screen.particlesText!.Content));

        // Steps particles from Low to High, which no longer matches the preset of level 2.
        screen.NextParticles();
        screen.Close();
        rig.RunSeconds(0.5f);
        // The next city's panel shows the level without putting its preset back.
        rig.Host.Scenes.LoadScene(1);
        rig.RunFrames(2);
        // Looked up again because the panel of the previous scene went away with it.
        var next = SceneObject.FindObjectOfType<SettingController>(includeInactive: true)!;
        next.SceneObject.SetActive(true);
        rig.RunFrames(2);
        Assert.Equal([false, true, false], next.listGraphics.Select(mark => mark.ActiveSelf));
        // Had the new panel applied its level on opening, particles would be Low again; High shows
        // that the preset is applied only when the level is stepped.
        Assert.Equal((QualityLevel.Low, QualityLevel.High), (DisplaySettings.Shadows, DisplaySettings.Particles));
        Assert.Equal((QualityLevel.Low, QualityLevel.High), (rig.Host.Graphics.Shadows, rig.Host.Graphics.Particles));
        // The level stays 2 although the particle quality has moved away from its preset.
        Assert.Equal(2, GameDataPref.GraphicsData);
    }
}
