using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Progress;
using Rubble.Game.UI;

namespace Rubble.Game.Content.Settings;

/// <summary>The desktop settings screen, opened from the settings panel: the three volume sliders and a close button.</summary>
public static class DesktopSettingsPanel
{
    public const string PanelName = "DesktopSettingsPanel";
    public static readonly string[] SliderNames = ["SliderMaster", "SliderMusic", "SliderEffects"];

    private static readonly Color Track = Color.FromHex("#1B1F29");
    private static readonly Color Fill = Color.FromHex("#3B7DD8");

    public static DesktopSettingsController Create(Component canvas)
    {
        var panel = UiBuild.Panel(canvas, PanelName, new Vector2(0.5f), Vector2.Zero, new Vector2(900, 620),
            Color.FromHex("#2B3140").WithAlpha(0.98f), 36f);
        var controller = panel.SceneObject.AddComponent<DesktopSettingsController>();
        UiBuild.Label(UiBuild.Rect(panel, "Title", new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(800, 80)),
            "SOUND", 56f, bold: true);
        (controller.masterSlider, controller.masterText) = Row(panel, 0, "Master volume", controller.OnMaster);
        (controller.musicSlider, controller.musicText) = Row(panel, 1, "Music", controller.OnMusic);
        (controller.effectsSlider, controller.effectsText) = Row(panel, 2, "Effects", controller.OnEffects);
        UiBuild.Label(UiBuild.Rect(panel, "Hint", new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(820, 50)),
            "F1 shows the keys", 30f, color: Color.FromHex("#B9BECA"));
        var close = PanelSwitch.On(panel.SceneObject, panel.SceneObject);
        UiBuild.Button(panel, "BtnDesktopSettingsClose", "Close", new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(260, 90),
            Color.FromHex("#5A6270"), close.Close, 38f);
        panel.SceneObject.SetActive(false);
        return controller;
    }

    private static (Slider slider, Text value) Row(Image panel, int index, string label, Action<float> changed)
    {
        var row = UiBuild.Rect(panel, SliderNames[index] + "Row", new Vector2(0.5f, 1f), new Vector2(0, -150 - 110 * index),
            new Vector2(800, 90));
        UiBuild.Label(UiBuild.Rect(row, "Name", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(280, 80)), label, 38f,
            TextAnchor.MiddleLeft);
        var back = UiBuild.Panel(row, SliderNames[index], new Vector2(0f, 0.5f), new Vector2(290, 0), new Vector2(390, 40), Track, 20f);
        var fill = UiBuild.Panel(back, "Fill", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(390, 40), Fill, 20f);
        fill.RaycastTarget = false;
        var handle = UiBuild.Panel(back, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(56, 56), Color.White, 28f);
        handle.RaycastTarget = false;
        var slider = back.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.MinValue = 0f;
        slider.MaxValue = VolumeSettings.Full;
        slider.WholeNumbers = true;
        slider.SetValueWithoutNotify(VolumeSettings.Full);
        slider.OnValueChanged.AddPersistentListener(changed);
        var value = UiBuild.Label(UiBuild.Rect(row, "Value", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(100, 80)), "100", 38f,
            TextAnchor.MiddleRight, bold: true);
        return (slider, value);
    }
}
