using Rubble.Engine.Storage;
using Rubble.Game.Audio;

namespace Rubble.Game.Progress;

/// <summary>
/// The player's master, music and effects volumes, 0 to 100 each, in stored preferences. Music is the music
/// source's channel and effects the sound source's, each scaled by the master. A stored value that is not a
/// number (a hand-edited file) reads as 0, one out of range as its nearest end.
/// </summary>
public static class VolumeSettings
{
    public const string MasterKey = "volume_master";
    public const string MusicKey = "volume_music";
    public const string EffectsKey = "volume_effects";
    public const float Full = 100f;

    public static float Master
    {
        get => Read(MasterKey);
        set => Write(MasterKey, value);
    }

    public static float Music
    {
        get => Read(MusicKey);
        set => Write(MusicKey, value);
    }

    public static float Effects
    {
        get => Read(EffectsKey);
        set => Write(EffectsKey, value);
    }

    /// <summary>Puts the stored volumes on the audio manager's two sources.</summary>
    public static void Apply(AudioManager? audio)
    {
        if (audio is null) return;
        var master = Master / Full;
        audio.music.ChannelVolume = master * Music / Full;
        audio.sound.ChannelVolume = master * Effects / Full;
    }

    public static float Sanitize(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, Full) : 0f;

    private static float Read(string key) => Sanitize(Preferences.GetFloat(key, Full));

    private static void Write(string key, float value)
    {
        Preferences.SetFloat(key, Sanitize(value));
        Apply(AudioManager.Instance);
    }
}
