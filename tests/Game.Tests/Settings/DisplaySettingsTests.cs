/*
 * Covers the display settings from the stored preference to the window, the renderer and the
 * labels on the settings screen. The tests press real buttons in a city scene, or put values into
 * the preferences and ask DisplaySettings what the next start would use. Preferences are the
 * shared state between the two halves: a choice on the screen is stored there, and a start reads
 * it back, with defaults for values that are not offered.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Logging;
using Rubble.Engine.Rendering;
using Rubble.Engine.Storage;
using Rubble.Engine.UI;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Content.Settings;
using Rubble.Game.Content.UI;
using Rubble.Game.Progress;
using Rubble.Game.UI;
using Rubble.Game.UI.Popups;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.Settings;

public sealed class DisplaySettingsTests
{
    [Fact]
    public void Every_control_of_the_screen_is_stored_applied_at_once_and_shown()
    {
        using var rig = GameRig.City(1);
        var screen = SceneObject.FindObjectOfType<DesktopSettingsController>(includeInactive: true)!;
        screen.Open();
        rig.RunFrame();
        Assert.Equal("1280 x 720", screen.windowSizeText!.Content);

        // From the defaults, size steps right from 1280 x 720 to 1600 x 900. The cap steps left
        // from 0, which is unlimited, and wraps to 144. Shadows step right from High and wrap to
        // Off, while particles step left from High to Low.
        Click(rig, DesktopSettingsPanel.WindowSizeName + "Right");
        Click(rig, DesktopSettingsPanel.FullscreenName);
        Click(rig, DesktopSettingsPanel.VSyncName);
        Click(rig, DesktopSettingsPanel.FrameCapName + "Left");
        Click(rig, DesktopSettingsPanel.ShadowsName + "Right");
        Click(rig, DesktopSettingsPanel.ParticlesName + "Left");

        // The fallback of -1 is no valid value for any of these keys, so a setting that was not
        // stored shows up in the comparison.
        var stored = new[] { DisplaySettings.WindowWidthKey, DisplaySettings.WindowHeightKey, DisplaySettings.FullscreenKey,
            DisplaySettings.VSyncKey, DisplaySettings.FrameRateCapKey, DisplaySettings.ShadowsKey, DisplaySettings.ParticlesKey }
            .Select(key => Preferences.GetInt(key, -1));
        Assert.Equal([1600, 900, 1, 0, 144, (int)QualityLevel.Off, (int)QualityLevel.Low], stored);
        var window = rig.Host.Window;
        Assert.Equal((true, false, 144), (window.IsFullscreen, window.VSync, window.FrameRateCap));
        Assert.Equal((QualityLevel.Off, QualityLevel.Low), (rig.Host.Graphics.Shadows, rig.Host.Graphics.Particles));
        Assert.Equal(("ON", "OFF", "144", "Off", "Low"), (screen.fullscreenText!.Content, screen.vsyncText!.Content,
            screen.frameCapText!.Content, screen.shadowsText!.Content, screen.particlesText!.Content));
        Assert.True(Log.Contains("Window size: 1600 x 900") && Log.Contains("Frame cap: 144") && Log.Contains("Shadows: Off"));

        // Leaving full screen gives the chosen size back; the choices wrap round at both ends.
        Click(rig, DesktopSettingsPanel.FullscreenName);
        // The size was picked before full screen was switched on, so it has to survive that mode
        // for the window to return to it.
        Assert.Equal((1600, 900), (window.Width, window.Height));
        Click(rig, DesktopSettingsPanel.ShadowsName + "Left");
        Assert.Equal(QualityLevel.High, DisplaySettings.Shadows);
        Click(rig, DesktopSettingsPanel.FrameCapName + "Right");
        // One step right of 144 is 0, shown as Unlimited, and the next step starts again at 30.
        Assert.Equal((0, "Unlimited"), (DisplaySettings.FrameRateCap, screen.frameCapText.Content));
        Click(rig, DesktopSettingsPanel.FrameCapName + "Right");
        Assert.Equal(30, window.FrameRateCap);
    }

    [Fact]
    public void The_offered_window_sizes_are_those_that_fit_the_display()
    {
        // 1920 x 1080 is left out here because it is larger than the display in both directions.
        Assert.Equal([(1280, 720), (1600, 900)], DisplaySettings.SizesFor((1680, 1050)));
        // Even a display too small for the smallest size gets that one, so the list is not empty
        // and the control has something to show.
        Assert.Equal([(1280, 720)], DisplaySettings.SizesFor((1024, 768)));
        Assert.Equal(DisplaySettings.WindowSizes.Length, DisplaySettings.SizesFor((3840, 2160)).Count);
    }

    /// <summary>
    /// One bad value per row, either a number outside the offered choices or text where a number is
    /// expected.
    /// </summary>
    public static TheoryData<string, object> BadValues => new()
    {
        { DisplaySettings.FrameRateCapKey, 75 },
        { DisplaySettings.FrameRateCapKey, "sixty" },
        { DisplaySettings.ShadowsKey, 7 },
        { DisplaySettings.ParticlesKey, -1 },
        { DisplaySettings.VSyncKey, 2 },
        { DisplaySettings.FullscreenKey, "yes" },
        { DisplaySettings.WindowWidthKey, 1234 },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_stored_value_the_game_does_not_offer_is_logged_and_read_as_the_default(string key, object value)
    {
        using var rig = new GameRig();
        if (value is int number) Preferences.SetInt(key, number);
        else Preferences.SetString(key, (string)value);
        // A window size is stored as two keys, so the height is filled in to make the pair
        // complete; 1234 x 720 is then refused because it is not an offered size.
        if (key == DisplaySettings.WindowWidthKey) Preferences.SetInt(DisplaySettings.WindowHeightKey, 720);

        // With neither size nor full screen given, the result depends on the stored values and the
        // defaults alone.
        var start = DisplaySettings.StartWindow(new WindowSetup(1280, 720, false), sizeGiven: false, fullscreenGiven: false);

        Assert.Equal(new WindowSetup(1280, 720, false, VSync: true, FrameRateCap: 0), start);
        Assert.Equal((QualityLevel.High, QualityLevel.High), (DisplaySettings.Shadows, DisplaySettings.Particles));
        // One bad value gives exactly one warning, and the settings that were not touched are read
        // without any.
        Assert.Single(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Setting", StringComparison.Ordinal));
    }

    [Fact]
    public void The_stored_window_opens_the_next_start_unless_the_command_line_gives_a_size()
    {
        using var rig = new GameRig();
        DisplaySettings.WindowSize = (1920, 1080);
        DisplaySettings.Fullscreen = true;
        DisplaySettings.VSync = false;
        DisplaySettings.FrameRateCap = 60;
        var given = new WindowSetup(1024, 768, false);

        // The last two arguments are sizeGiven and fullscreenGiven. A given size replaces only the
        // stored width and height; full screen, vertical sync and the frame cap still come from
        // the preferences.
        Assert.Equal(new WindowSetup(1920, 1080, true, false, 60), DisplaySettings.StartWindow(given, false, false));
        Assert.Equal(new WindowSetup(1024, 768, true, false, 60), DisplaySettings.StartWindow(given, true, false));
    }

    [Fact]
    public void The_stored_shadow_and_particle_quality_are_drawn_from_the_next_start()
    {
        var folder = Directory.CreateTempSubdirectory("rubble-graphics-").FullName;
        try
        {
            // The preferences must be on disk before the rig is built, since the quality is
            // applied while it starts. 1 is read as Low and 0 as Off.
            File.WriteAllText(Path.Combine(folder, PreferenceStore.FileName), "{ \"shadows\": 1, \"particles\": 0 }");
            using var rig = new GameRig(new HostOptions { DataDirectory = folder });
            Assert.Equal((QualityLevel.Low, QualityLevel.Off), (rig.Host.Graphics.Shadows, rig.Host.Graphics.Particles));
        }
        finally
        {
            // The rig is declared inside the try block, so it is disposed before its data folder
            // is removed.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Each press of Escape closes one layer only. The tuples list the state after it, so a press
    /// that closed two layers, or opened the exit panel too early, would fail.
    /// </summary>
    [Fact]
    public void Escape_closes_the_settings_screen_first_then_the_panel_under_it_then_opens_the_exit_panel()
    {
        using var rig = GameRig.City(1);
        var ui = UIController.Instance!;
        Click(rig, InGameMenus.SettingsButtonName);
        Click(rig, "BtnMoreSettings");
        Assert.True(ui.desktopSettings!.IsOpen);

        rig.Press(Key.Escape);
        Assert.Equal((false, true, false), (ui.desktopSettings.IsOpen, PopUpEvent.Showing(ui.settingsPanel), ui.IsOpen(ui.ExitPanel)));
        rig.Press(Key.Escape);
        Assert.Equal((false, false), (PopUpEvent.Showing(ui.settingsPanel), ui.IsOpen(ui.ExitPanel)));
        rig.Press(Key.Escape);
        Assert.True(ui.IsOpen(ui.ExitPanel));

        // Opened from the exit panel, the screen closes alone and leaves the exit panel up.
        Click(rig, InGameUi.ExitSettingsButtonName);
        Assert.True(ui.desktopSettings.IsOpen);
        rig.Press(Key.Escape);
        Assert.Equal((false, true), (ui.desktopSettings.IsOpen, ui.IsOpen(ui.ExitPanel)));
    }

    /// <summary>
    /// Single throws when no active object or more than one has the name, so a renamed or hidden
    /// button fails the test at once. The frame afterwards lets the effects of the press show.
    /// </summary>
    private static void Click(GameRig rig, string name)
    {
        var button = SceneObject.FindAll(o => o.Name == name && o.ActiveInHierarchy).Single().GetComponent<Button>()!;
        button.Press();
        rig.RunFrame();
    }
}
