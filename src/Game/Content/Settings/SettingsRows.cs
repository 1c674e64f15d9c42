using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Progress;

namespace Rubble.Game.Content.Settings;

/// <summary>The rows of the desktop settings screen: a name on the left, its control on the right of a column.</summary>
public static class SettingsRows
{
    public const float Width = 740f;
    public const float Height = 84f;
    private const float NameWidth = 300f;
    private const float TrackHeight = 22f;
    private const float HandleSize = 46f;

    private static readonly Color Track = Color.FromHex("#1B1F29");
    private static readonly Color Fill = Color.FromHex("#3B7DD8");
    private static readonly Color Arrow = Color.FromHex("#3B7DD8");

    public static void Heading(Image panel, string text, float x, float y) =>
        UiBuild.Label(UiBuild.Rect(panel, text + "Heading", new Vector2(0.5f, 1f), new Vector2(x, y), new Vector2(Width, 60)),
            text, 34f, TextAnchor.MiddleLeft, Color.FromHex("#F2A93B"), bold: true);

    /// <summary>A value between two arrow buttons named <paramref name="name"/> + "Left" and + "Right".</summary>
    public static Text Choice(Image panel, string name, string label, float x, float y, Action left, Action right)
    {
        var row = Row(panel, name, label, x, y);
        UiBuild.Button(row, name + "Left", "<", new Vector2(1f, 0.5f), new Vector2(-362, 0), new Vector2(76, 76), Arrow, left, 42f);
        var box = UiBuild.Panel(row, name + "Value", new Vector2(1f, 0.5f), new Vector2(-86, 0), new Vector2(266, 76), Track, 18f);
        box.RaycastTarget = false;
        UiBuild.Button(row, name + "Right", ">", new Vector2(1f, 0.5f), new Vector2(0, 0), new Vector2(76, 76), Arrow, right, 42f);
        return UiBuild.Label(box, "", 36f, bold: true);
    }

    /// <summary>An on / off switch button named <paramref name="name"/>; its face colour and label show the state.</summary>
    public static (Image face, Text state) Switch(Image panel, string name, string label, float x, float y, Action toggle)
    {
        var row = Row(panel, name, label, x, y);
        var button = UiBuild.Button(row, name, "", new Vector2(1f, 0.5f), new Vector2(-86, 0), new Vector2(266, 76), DesktopSettingsController.SwitchOffColour, toggle, 36f);
        return (button.GetComponent<Image>()!, button.GetComponentInChildren<Text>()!);
    }

    /// <summary>A 0 to 100 slider named <paramref name="name"/>; the handle sits inside the row, centred on the track.</summary>
    public static (Slider slider, Text value) Volume(Image panel, string name, string label, float x, float y, Action<float> changed)
    {
        var row = Row(panel, name, label, x, y);
        var back = UiBuild.Panel(row, name, new Vector2(1f, 0.5f), new Vector2(-110, 0), new Vector2(300, TrackHeight), Track,
            TrackHeight / 2);
        var fill = UiBuild.Panel(back, "Fill", new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero, Fill, TrackHeight / 2);
        fill.RaycastTarget = false;
        // The slider stretches the handle over the track's height; the size here is what it adds to it.
        var handle = UiBuild.Panel(back, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(HandleSize, HandleSize - TrackHeight),
            Color.White, HandleSize / 2);
        handle.RectTransform.Pivot = new Vector2(0.5f);
        handle.RaycastTarget = false;
        var slider = back.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.MinValue = 0f;
        slider.MaxValue = VolumeSettings.Full;
        slider.WholeNumbers = true;
        slider.SetValueWithoutNotify(VolumeSettings.Full);
        slider.OnValueChanged.AddPersistentListener(changed);
        var value = UiBuild.Label(UiBuild.Rect(row, "Value", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(90, Height)), "100", 36f,
            TextAnchor.MiddleRight, bold: true);
        return (slider, value);
    }

    private static RectTransform Row(Image panel, string name, string label, float x, float y)
    {
        var row = UiBuild.Rect(panel, name + "Row", new Vector2(0.5f, 1f), new Vector2(x, y), new Vector2(Width, Height));
        UiBuild.Label(UiBuild.Rect(row, "Name", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(NameWidth, Height)), label,
            36f, TextAnchor.MiddleLeft);
        return row;
    }
}
