using System.Globalization;
using Rubble.Engine.Core;
using Rubble.Engine.UI;

namespace Rubble.Game.Progress;

/// <summary>The desktop settings screen: master, music and effects volumes, stored and applied as they move.</summary>
public sealed class DesktopSettingsController : Component
{
    public Slider? masterSlider, musicSlider, effectsSlider;
    public Text? masterText, musicText, effectsText;

    protected override void OnEnable()
    {
        Show(masterSlider, masterText, VolumeSettings.Master);
        Show(musicSlider, musicText, VolumeSettings.Music);
        Show(effectsSlider, effectsText, VolumeSettings.Effects);
    }

    public void OnMaster(float value)
    {
        VolumeSettings.Master = value;
        Label(masterText, VolumeSettings.Master);
    }

    public void OnMusic(float value)
    {
        VolumeSettings.Music = value;
        Label(musicText, VolumeSettings.Music);
    }

    public void OnEffects(float value)
    {
        VolumeSettings.Effects = value;
        Label(effectsText, VolumeSettings.Effects);
    }

    private static void Show(Slider? slider, Text? text, float value)
    {
        slider?.SetValueWithoutNotify(value);
        Label(text, value);
    }

    private static void Label(Text? text, float value)
    {
        if (text is not null) text.Content = MathF.Round(value).ToString(CultureInfo.InvariantCulture);
    }
}
