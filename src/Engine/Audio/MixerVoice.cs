namespace Rubble.Engine.Audio;

/// <summary>One clip being played by the <see cref="AudioMixer"/>.</summary>
internal sealed class MixerVoice(AudioClip clip, double position, long started)
{
    public AudioClip Clip { get; } = clip;

    public long Started { get; } = started;

    /// <summary>Read position in clip frames.</summary>
    public double Position { get; set; } = position;

    public float Gain { get; set; }

    public float TargetGain { get; set; }

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool Paused { get; set; }

    public bool Stopping { get; set; }
}
