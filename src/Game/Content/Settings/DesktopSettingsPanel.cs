/*
 * Builds the settings screen once per call under the given canvas and hands back the controller
 * that runs it. The controller is added to the panel first, because the rows take its methods as
 * click and slider handlers. The row builders return the texts, faces and sliders they make, and
 * these are stored in the controller's fields so that it can show the current state. Nothing here
 * reads or saves a setting.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Progress;

namespace Rubble.Game.Content.Settings;

/// <summary>
/// The desktop settings screen, opened from the settings panel, the exit panel and the start menu: display and
/// graphics in the left column, sound in the right, and a close button. Hidden until opened.
/// </summary>
public static class DesktopSettingsPanel
{
    public const string PanelName = "DesktopSettingsPanel";
    public const string CloseButtonName = "BtnDesktopSettingsClose";
    public const string WindowSizeName = "BtnWindowSize";
    public const string FullscreenName = "BtnFullscreen";
    public const string VSyncName = "BtnVSync";
    public const string FrameCapName = "BtnFrameCap";
    public const string ShadowsName = "BtnShadows";
    public const string ParticlesName = "BtnParticles";
    /// <summary>
    /// The order is fixed by Create, which takes index 0 for master, 1 for music and 2 for effects.
    /// </summary>
    public static readonly string[] SliderNames = ["SliderMaster", "SliderMusic", "SliderEffects"];

    private static readonly Vector2 Size = new(1680, 940);
    /// <summary>
    /// Column offsets from the panel's middle. They lie 820 apart and a row is 740 wide, which
    /// leaves 80 between the columns.
    /// </summary>
    private const float Left = -410f;
    private const float Right = 410f;
    private const float FirstRow = -220f;
    private const float RowStep = 100f;

    public static DesktopSettingsController Create(Component canvas)
    {
        var panel = UiBuild.Panel(canvas, PanelName, new Vector2(0.5f), Vector2.Zero, Size, Color.FromHex("#2B3140"), 36f);
        var c = panel.SceneObject.AddComponent<DesktopSettingsController>();
        UiBuild.Label(UiBuild.Rect(panel, "Title", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(1200, 80)),
            "SETTINGS", 56f, bold: true);
        // A thin rule between the two columns.
        UiBuild.Panel(panel, "Divider", new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(3, 620), Color.FromHex("#3E4658")).RaycastTarget = false;

        SettingsRows.Heading(panel, "DISPLAY", Left, -140);
        // Choice returns a label with empty text, so the value stays blank until the controller
        // writes it.
        c.windowSizeText = SettingsRows.Choice(panel, WindowSizeName, "Window size", Left, Y(0), c.PreviousWindowSize, c.NextWindowSize);
        (c.fullscreenFace, c.fullscreenText) = SettingsRows.Switch(panel, FullscreenName, "Full screen", Left, Y(1), c.ToggleFullscreen);
        (c.vsyncFace, c.vsyncText) = SettingsRows.Switch(panel, VSyncName, "Vertical sync", Left, Y(2), c.ToggleVSync);
        c.frameCapText = SettingsRows.Choice(panel, FrameCapName, "Frame cap", Left, Y(3), c.PreviousFrameCap, c.NextFrameCap);
        UiBuild.Label(UiBuild.Rect(panel, "Hint", new Vector2(0.5f, 1f), new Vector2(Left, Y(4) - 20), new Vector2(SettingsRows.Width, 60)),
            "In a city, F1 shows the keys", 30f, TextAnchor.MiddleLeft, Color.FromHex("#B9BECA"));

        SettingsRows.Heading(panel, "GRAPHICS", Right, -140);
        c.shadowsText = SettingsRows.Choice(panel, ShadowsName, "Shadows", Right, Y(0), c.PreviousShadows, c.NextShadows);
        c.particlesText = SettingsRows.Choice(panel, ParticlesName, "Particles", Right, Y(1), c.PreviousParticles, c.NextParticles);
        // This heading takes the place of row 2, at -430. The sliders sit 80 below the normal
        // grid, at -500, -600 and -700, to clear it.
        SettingsRows.Heading(panel, "SOUND", Right, Y(2) - 10);
        (c.masterSlider, c.masterText) = SettingsRows.Volume(panel, SliderNames[0], "Master volume", Right, Y(2) - 80, c.OnMaster);
        (c.musicSlider, c.musicText) = SettingsRows.Volume(panel, SliderNames[1], "Music", Right, Y(3) - 80, c.OnMusic);
        (c.effectsSlider, c.effectsText) = SettingsRows.Volume(panel, SliderNames[2], "Effects", Right, Y(4) - 80, c.OnEffects);

        UiBuild.Button(panel, CloseButtonName, "Close", new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(300, 90),
            Color.FromHex("#5A6270"), c.Close, 38f);
        // Hidden only after the children exist and the controller's fields are filled.
        panel.SceneObject.SetActive(false);
        return c;
    }

    /// <summary>
    /// Offset of a row from the panel's top, counted from 0: row 0 gives -220 and row 3 gives -520.
    /// </summary>
    private static float Y(int row) => FirstRow - RowStep * row;
}
