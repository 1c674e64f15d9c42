using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Engine.Tweening;
using Rubble.Engine.UI;
using Rubble.Game.Audio;

namespace Rubble.Game.Progress;

/// <summary>
/// The settings panel: music, sound and vibration switches and the three-step graphics choice. Every change is
/// stored at once; a stored value other than 0 or 1 (or 1 to 3 for graphics) leaves its control as it is. A step of
/// the graphics choice sets the shadow and particle quality to that level's preset; the level itself is only shown
/// at start, so a quality chosen later on the settings screen stays as chosen.
/// </summary>
public sealed class SettingController : Component
{
    public const float KnobOnX = -42f;
    public const float KnobOffX = -99f;
    public const float KnobSlideSeconds = 0.1f;

    public Image? musicToggle, soundToggle, vibrateToggle;
    public Image? musicImg, soundImg, vibrateImg;
    public Sprite? On, Off;
    public Sprite? OnMusic, OffMusic, OnSound, OffSound, OnVibrate, OffVibrate;
    public List<SceneObject> listGraphics = [];
    public AudioManager? audioManager;

    protected override void Start()
    {
        audioManager ??= AudioManager.Instance;
        ShowKnob(musicToggle, GameDataPref.MusicData == 1);
        ShowKnob(soundToggle, GameDataPref.SoundData == 1);
        ShowKnob(vibrateToggle, GameDataPref.VibrateData == 1);
        ShowGraphics(GameDataPref.GraphicsData);
    }

    public void ToggleMusic()
    {
        Toggle(GameDataPref.MusicData, value => GameDataPref.MusicData = value, musicToggle, musicImg, OnMusic, OffMusic,
            audioManager?.music, "Music");
    }

    public void ToggleSound()
    {
        Toggle(GameDataPref.SoundData, value => GameDataPref.SoundData = value, soundToggle, soundImg, OnSound, OffSound,
            audioManager?.sound, "Sound");
    }

    public void ToggleVibration()
    {
        Toggle(GameDataPref.VibrateData, value => GameDataPref.VibrateData = value, vibrateToggle, vibrateImg, OnVibrate,
            OffVibrate, null, "Vibrate");
    }

    public void RightGraphics() => StepGraphics(current => current % 3 + 1);

    public void LeftGraphics() => StepGraphics(current => (current + 1) % 3 + 1);

    private void Toggle(int stored, Action<int> store, Image? knob, Image? icon, Sprite? onIcon, Sprite? offIcon,
        Engine.Audio.AudioSource? source, string label)
    {
        if (stored is 0 or 1)
        {
            var on = stored == 0;
            store(on ? 1 : 0);
            ShowKnob(knob, on);
            if (icon is not null) icon.Sprite = on ? onIcon : offIcon;
            if (source is not null) source.Mute = !on;
            Log.Info($"{label}: {(on ? "On" : "Off")}");
        }
        audioManager?.SoundUIPlay(0);
    }

    private void ShowKnob(Image? knob, bool on)
    {
        if (knob is null) return;
        knob.Sprite = on ? On : Off;
        // Real time, so the switches still slide while the game is paused.
        knob.RectTransform.TweenAnchoredPositionX(on ? KnobOnX : KnobOffX, KnobSlideSeconds).SetEase(Ease.OutQuad).SetRealTime();
    }

    private void StepGraphics(Func<int, int> next)
    {
        var current = GameDataPref.GraphicsData;
        if (current is < 1 or > 3) return;
        var level = next(current);
        GameDataPref.GraphicsData = level;
        ShowGraphics(level);
        DisplaySettings.ApplyGraphicsLevel(Engine.Hosting.GameHost.Current, level);
    }

    private void ShowGraphics(int level)
    {
        if (level is < 1 or > 3) return;
        for (var i = 0; i < listGraphics.Count; i++) listGraphics[i].SetActive(i == level - 1);
    }
}
