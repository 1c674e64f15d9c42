/*
 * Lays out the panel and connects it to a SettingController, which handles the switches and the
 * graphics arrows. Create gives the controller its on and off pictures first, then builds the
 * rows, which choose their starting icon from those pictures and the stored GameDataPref values.
 * SwitchRow returns the images the controller needs to change later, while GraphicsRow adds its
 * level marks to the controller's list itself. Closing goes through a PanelSwitch instead of the
 * controller.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Progress;
using Rubble.Game.UI;

namespace Rubble.Game.Content.Settings;

/// <summary>
/// The in-game settings panel: three switches (music, sound, vibration), the graphics choice with its arrows and
/// three level marks, and a close button. Hidden until opened.
/// </summary>
public static class SettingsPanel
{
    public const string PanelName = "SettingsPanel";
    public const string MusicButtonName = "BtnMusic";
    public const string SoundButtonName = "BtnSound";
    public const string VibrateButtonName = "BtnVibrate";
    public const string GraphicsLeftName = "BtnGraphicsLeft";
    public const string GraphicsRightName = "BtnGraphicsRight";
    public const string CloseButtonName = "BtnSettingsClose";

    private static readonly Color Face = Color.FromHex("#2B3140").WithAlpha(0.96f);
    private static readonly Color Track = Color.FromHex("#1B1F29");

    /// <summary>
    /// When extraSettings is null there is no "More..." button and Close sits in the middle.
    /// Otherwise the two share the bottom edge at -150 and 150, and being 260 wide they keep 40
    /// between them.
    /// </summary>
    public static SettingController Create(Component canvas, Action? extraSettings = null)
    {
        var panel = UiBuild.Panel(canvas, PanelName, new Vector2(0.5f), Vector2.Zero, new Vector2(760, 720), Face, 36f);
        var controller = panel.SceneObject.AddComponent<SettingController>();
        UiBuild.Label(UiBuild.Rect(panel, "Title", new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(600, 80)),
            "SETTINGS", 56f, bold: true);

        (controller.On, controller.Off) = (SettingsPictures.KnobOn, SettingsPictures.KnobOff);
        (controller.OnMusic, controller.OffMusic) = (SettingsPictures.Icon("Music", true), SettingsPictures.Icon("Music", false));
        (controller.OnSound, controller.OffSound) = (SettingsPictures.Icon("Sound", true), SettingsPictures.Icon("Sound", false));
        (controller.OnVibrate, controller.OffVibrate) = (SettingsPictures.Icon("Vibrate", true), SettingsPictures.Icon("Vibrate", false));

        (controller.musicImg, controller.musicToggle) = SwitchRow(panel, MusicButtonName, "Music", -150,
            GameDataPref.MusicData == 1 ? controller.OnMusic : controller.OffMusic, controller.ToggleMusic);
        (controller.soundImg, controller.soundToggle) = SwitchRow(panel, SoundButtonName, "Sound effects", -260,
            GameDataPref.SoundData == 1 ? controller.OnSound : controller.OffSound, controller.ToggleSound);
        (controller.vibrateImg, controller.vibrateToggle) = SwitchRow(panel, VibrateButtonName, "Vibration", -370,
            GameDataPref.VibrateData == 1 ? controller.OnVibrate : controller.OffVibrate, controller.ToggleVibration);
        GraphicsRow(panel, controller, -480);

        var bottom = new Vector2(0.5f, 0f);
        if (extraSettings is not null)
            UiBuild.Button(panel, "BtnMoreSettings", "More...", bottom, new Vector2(-150, 40), new Vector2(260, 90),
                Color.FromHex("#3B7DD8"), extraSettings, 38f);
        // Made before the Close button because that button's handler is a method of this switch.
        var close = PanelSwitch.On(panel.SceneObject, panel.SceneObject);
        UiBuild.Button(panel, CloseButtonName, "Close", bottom, new Vector2(extraSettings is null ? 0 : 150, 40),
            new Vector2(260, 90), Color.FromHex("#5A6270"), close.Close, 38f);
        panel.SceneObject.SetActive(false);
        return controller;
    }

    /// <summary>
    /// Builds one switch row and returns the two images that show its state. Only the icon passed
    /// in reflects the stored value; the knob starts with the on picture at the on position
    /// whatever that value is.
    /// </summary>
    private static (Image icon, Image knob) SwitchRow(Image panel, string name, string label, float y, Sprite? icon, Action toggle)
    {
        var row = UiBuild.Rect(panel, name + "Row", new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(640, 96));
        // The parameter is nullable to match the controller's sprite fields. Create assigns those
        // fields before calling this, which is what the null-forgiving mark relies on.
        var iconImage = UiBuild.Icon(row, name + "Icon", icon!, new Vector2(0f, 0.5f), new Vector2(0, 0), new Vector2(80, 80));
        UiBuild.Label(UiBuild.Rect(row, "Name", new Vector2(0f, 0.5f), new Vector2(110, 0), new Vector2(330, 90), new Vector2(0f, 0.5f)),
            label, 40f, TextAnchor.MiddleLeft);
        var button = UiBuild.Button(row, name, "", new Vector2(1f, 0.5f), new Vector2(0, 0), new Vector2(141, 76), Track, toggle);
        // Half of the button's height of 76, so the ends of the track are full half circles.
        button.GetComponent<Image>()!.CornerRadius = 38f;
        var knob = UiBuild.Icon(button, name + "Knob", SettingsPictures.KnobOn, new Vector2(1f, 0.5f), new Vector2(SettingController.KnobOnX, 0),
            new Vector2(64, 64));
        // A centred pivot makes the knob's x position refer to its middle, so KnobOnX is where
        // that middle rests.
        knob.RectTransform.Pivot = new Vector2(0.5f);
        return (iconImage, knob);
    }

    /// <summary>
    /// Adds the two arrows and, between them, one mark per graphics level. The marks lie on top of
    /// each other in the same spot, so no more than one should be active at a time.
    /// </summary>
    private static void GraphicsRow(Image panel, SettingController controller, float y)
    {
        var row = UiBuild.Rect(panel, "GraphicsRow", new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(640, 96));
        UiBuild.Label(UiBuild.Rect(row, "Name", new Vector2(0f, 0.5f), new Vector2(0, 0), new Vector2(260, 90), new Vector2(0f, 0.5f)),
            "Graphics", 40f, TextAnchor.MiddleLeft);
        UiBuild.Button(row, GraphicsLeftName, "<", new Vector2(1f, 0.5f), new Vector2(-300, 0), new Vector2(80, 80),
            Color.FromHex("#3B7DD8"), controller.LeftGraphics, 44f);
        UiBuild.Button(row, GraphicsRightName, ">", new Vector2(1f, 0.5f), new Vector2(0, 0), new Vector2(80, 80),
            Color.FromHex("#3B7DD8"), controller.RightGraphics, 44f);
        // Level 1, what the first run stores, is the full look the renderer starts with.
        string[] names = ["High", "Medium", "Low"];
        // Position in the list is the level minus one: "Graphics1" is High at index 0 and
        // "Graphics3" is Low at index 2. Reordering the names would change which label a stored
        // level shows.
        for (var i = 0; i < names.Length; i++)
        {
            var mark = UiBuild.Panel(row, "Graphics" + (i + 1), new Vector2(1f, 0.5f), new Vector2(-95, 0), new Vector2(190, 80),
                Color.FromHex("#F2A93B"), 20f);
            UiBuild.Label(mark, names[i], 36f, bold: true, color: Color.FromHex("#1B1F29"));
            // The mark is only a display, so it is kept from catching clicks.
            mark.RaycastTarget = false;
            // All marks start hidden; showing the current level is left to the controller, which
            // holds them in its list.
            mark.SceneObject.SetActive(false);
            controller.listGraphics.Add(mark.SceneObject);
        }
    }
}
