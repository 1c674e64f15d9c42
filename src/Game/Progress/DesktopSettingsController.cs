/*
 * Connects the settings widgets to the stored preferences and to the running window, renderer and
 * mixer. A display button stores its new value through DisplaySettings, applies it, and ends in
 * Changed, which logs it, redraws the display labels and plays a sound. The volume sliders take a
 * shorter path: they store the value and rewrite only their own label. OnEnable fills the widgets
 * from the stored values, so changes made elsewhere show at the next opening.
 */
using System.Globalization;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.Logging;
using Rubble.Engine.Rendering;
using Rubble.Engine.UI;
using Rubble.Game.Audio;
using Rubble.Game.UI.Popups;

namespace Rubble.Game.Progress;

/// <summary>
/// The desktop settings screen: window size and full screen, vertical sync, the frame cap, shadow and particle
/// quality, and the master, music and effects volumes. Every change is stored and put on the window, the renderer
/// or the mixer at once. It opens and closes as a popup (Escape closes it as the newest one).
/// </summary>
public sealed class DesktopSettingsController : Component
{
    public Slider? masterSlider, musicSlider, effectsSlider;
    public Text? masterText, musicText, effectsText;
    public Text? windowSizeText, frameCapText, shadowsText, particlesText;
    public Image? fullscreenFace, vsyncFace;
    public Text? fullscreenText, vsyncText;

    public bool IsOpen => PopUpEvent.Showing(SceneObject);

    protected override void OnEnable()
    {
        // The sliders are set without notifying, so filling the screen does not call the volume
        // handlers and store the values again.
        Show(masterSlider, masterText, VolumeSettings.Master);
        Show(musicSlider, musicText, VolumeSettings.Music);
        Show(effectsSlider, effectsText, VolumeSettings.Effects);
        ShowDisplay();
    }

    public void Open()
    {
        PopUpEvent.Show(SceneObject);
        Transform.SetAsLastSibling();
    }

    public void Close() => PopUpEvent.Hide(SceneObject);

    public void OnMaster(float value)
    {
        VolumeSettings.Master = value;
        // The label reads the setting back instead of using the argument, so it shows what was
        // actually kept.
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

    public void NextWindowSize() => StepWindowSize(1);
    public void PreviousWindowSize() => StepWindowSize(-1);

    /// <summary>Goes by the window, which F11 may have switched since the setting was stored.</summary>
    public void ToggleFullscreen()
    {
        var window = GameHost.Current.Window;
        // If the stored setting says full screen but F11 has since left it, this press enters full
        // screen again; flipping the stored value would have asked for the windowed state the
        // player already sees.
        DisplaySettings.Fullscreen = !window.IsFullscreen;
        window.SetFullscreen(DisplaySettings.Fullscreen);
        Changed($"Full screen: {OnOff(DisplaySettings.Fullscreen)}");
    }

    public void ToggleVSync()
    {
        DisplaySettings.VSync = !DisplaySettings.VSync;
        GameHost.Current.Window.VSync = DisplaySettings.VSync;
        Changed($"Vertical sync: {OnOff(DisplaySettings.VSync)}");
    }

    public void NextFrameCap() => StepFrameCap(1);
    public void PreviousFrameCap() => StepFrameCap(-1);

    public void NextShadows() => StepShadows(1);
    public void PreviousShadows() => StepShadows(-1);
    public void NextParticles() => StepParticles(1);
    public void PreviousParticles() => StepParticles(-1);

    private void StepWindowSize(int step)
    {
        var window = GameHost.Current.Window;
        // Only sizes that fit the display are offered. At 1920 x 1080 there are three, and
        // stepping forward from the last wraps to 1280 x 720.
        var sizes = DisplaySettings.SizesFor(window.DisplaySize);
        // A stored size too big for this display is not in the list and counts as index 0: from
        // 2560 x 1440 on a 1920 x 1080 display, next gives 1600 x 900 and previous gives 1920 x
        // 1080.
        var size = sizes[Wrap(IndexOf(sizes, DisplaySettings.WindowSize) + step, sizes.Count)];
        DisplaySettings.WindowSize = size;
        window.Resize(size.Width, size.Height);
        Changed($"Window size: {size.Width} x {size.Height}");
    }

    private void StepFrameCap(int step)
    {
        var caps = DisplaySettings.FrameRateCaps;
        // The uncapped choice, 0, stands last in the list, so next from it gives 30 and previous
        // gives 144. The getter returns only listed caps, so the lookup finds its entry.
        DisplaySettings.FrameRateCap = caps[Wrap(Array.IndexOf(caps, DisplaySettings.FrameRateCap) + step, caps.Length)];
        GameHost.Current.Window.FrameRateCap = DisplaySettings.FrameRateCap;
        Changed($"Frame cap: {CapName(DisplaySettings.FrameRateCap)}");
    }

    private void StepShadows(int step)
    {
        DisplaySettings.Shadows = Step(DisplaySettings.Shadows, step);
        // ApplyGraphics reads the stored qualities, so the new one has to be stored before this
        // call.
        DisplaySettings.ApplyGraphics(GameHost.Current);
        Changed($"Shadows: {DisplaySettings.Shadows}");
    }

    private void StepParticles(int step)
    {
        DisplaySettings.Particles = Step(DisplaySettings.Particles, step);
        DisplaySettings.ApplyGraphics(GameHost.Current);
        Changed($"Particles: {DisplaySettings.Particles}");
    }

    private void Changed(string line)
    {
        Log.Info(line);
        ShowDisplay();
        // The sound is skipped when there is no audio manager.
        AudioManager.Instance?.SoundUIPlay(0);
    }

    private void ShowDisplay()
    {
        var (width, height) = DisplaySettings.WindowSize;
        SetText(windowSizeText, $"{width} x {height}");
        SetText(frameCapText, CapName(DisplaySettings.FrameRateCap));
        SetText(shadowsText, DisplaySettings.Shadows.ToString());
        SetText(particlesText, DisplaySettings.Particles.ToString());
        // Full screen is read from the window, which F11 can switch without this screen; vertical
        // sync comes from the stored setting.
        ShowSwitch(fullscreenFace, fullscreenText, GameHost.Current.Window.IsFullscreen);
        ShowSwitch(vsyncFace, vsyncText, DisplaySettings.VSync);
    }

    private static void ShowSwitch(Image? face, Text? text, bool on)
    {
        if (face is not null) face.Color = on ? SwitchOnColour : SwitchOffColour;
        SetText(text, on ? "ON" : "OFF");
    }

    public static readonly Color SwitchOnColour = Color.FromHex("#3FA45B");
    public static readonly Color SwitchOffColour = Color.FromHex("#5A6270");

    /// <summary>
    /// Moves through Off, Low, High and round again: one step up from High is Off, one step down
    /// from Off is High.
    /// </summary>
    private static QualityLevel Step(QualityLevel current, int step) =>
        DisplaySettings.QualityLevels[Wrap(Array.IndexOf(DisplaySettings.QualityLevels, current) + step, DisplaySettings.QualityLevels.Length)];

    private static int IndexOf(IReadOnlyList<(int, int)> sizes, (int, int) size)
    {
        for (var i = 0; i < sizes.Count; i++)
            if (sizes[i] == size) return i;
        // Returns 0 rather than -1 for an unknown size, so stepping starts from the smallest one.
        return 0;
    }

    /// <summary>
    /// C#'s % keeps the sign of the left side, so -1 % 5 is -1; adding the count and taking the
    /// remainder again gives 4, the last index. The count must be above zero.
    /// </summary>
    private static int Wrap(int index, int count) => ((index % count) + count) % count;

    /// <summary>
    /// Zero means no cap, so it gets a word instead of a number.
    /// </summary>
    private static string CapName(int cap) => cap == 0 ? "Unlimited" : cap.ToString(CultureInfo.InvariantCulture);

    private static string OnOff(bool on) => on ? "On" : "Off";

    private static void SetText(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }

    private static void Show(Slider? slider, Text? text, float value)
    {
        slider?.SetValueWithoutNotify(value);
        Label(text, value);
    }

    private static void Label(Text? text, float value)
    {
        // Only the label is rounded; the stored volume keeps its fraction. MathF.Round takes
        // halves to the even number, so 72.5 shows as 72.
        if (text is not null) text.Content = MathF.Round(value).ToString(CultureInfo.InvariantCulture);
    }
}
