using Rubble.Engine.Audio;

namespace Rubble.Game.Audio;

/// <summary>What a sound effect with a source of its own follows: the sound setting and the effects volume.</summary>
internal static class EffectsChannel
{
    /// <summary>Gives <paramref name="source"/> the mute flag and channel volume of the audio manager's effect source.</summary>
    public static void Follow(AudioSource source)
    {
        if (AudioManager.Registered is not { sound: { } effects }) return;
        source.Mute = effects.Mute;
        source.ChannelVolume = effects.ChannelVolume;
    }
}
