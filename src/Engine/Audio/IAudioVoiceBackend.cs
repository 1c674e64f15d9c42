namespace Rubble.Engine.Audio;

/// <summary>
/// The voice-level half of an audio backend: what <see cref="AudioSource"/> asks to be heard. The engine
/// keeps the truth about time and playing state, so a backend only has to make it audible; one that cannot
/// (no device) accepts every call and stays silent.
/// </summary>
public interface IAudioVoiceBackend
{
    /// <summary>Starts a voice; the result identifies it in later calls and is never 0.</summary>
    int StartVoice(AudioClip clip, VoiceSettings settings);

    /// <summary>Volume is the final gain (source volume, one-shot scale and mute already applied).</summary>
    void UpdateVoice(int voice, float volume, float pitch, bool loop);

    void PauseVoice(int voice);

    void ResumeVoice(int voice);

    void StopVoice(int voice);
}
