using Rubble.Engine.Audio;
using Rubble.Engine.Core;

namespace Rubble.Game.Audio;

/// <summary>
/// A city's bed of wind and distant traffic, looping quietly under everything from the moment the city opens. It
/// has its own source so the effect source's one clip slot stays free, fades in, and follows the sound setting and
/// the effects volume (the mute flag and channel volume of the audio manager's <see cref="AudioManager.sound"/>).
/// </summary>
public sealed class CityAmbience : Component
{
    public const float FadeInSeconds = 1.5f;

    public AudioClip? clip;
    public float volume = 1f;

    private AudioSource? source;

    protected override void Start()
    {
        if (clip is null) return;
        source = AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Volume = 0f;
        FollowSoundSetting();
        source.Play();
        source.TweenVolume(volume, FadeInSeconds);
    }

    protected override void Update() => FollowSoundSetting();

    private void FollowSoundSetting()
    {
        if (source is not null) EffectsChannel.Follow(source);
    }
}
