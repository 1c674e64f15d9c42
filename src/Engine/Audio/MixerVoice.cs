namespace Rubble.Engine.Audio;

/// <summary>One clip being played by the <see cref="AudioMixer"/>.</summary>
internal sealed class MixerVoice(AudioClip clip, double position, long started, long startFrame)
{
    public AudioClip Clip { get; } = clip;

    public long Started { get; } = started;

    /// <summary>The mixer's output frame when it was asked for.</summary>
    public long StartFrame { get; } = startFrame;

    /// <summary>Output frames of silence before it sounds.</summary>
    public int Delay { get; set; }

    /// <summary>Gain and pitch of its own on top of what its source asks (a repeat in a crowd is set apart).</summary>
    public float GainScale { get; init; } = 1f;

    public float PitchScale { get; init; } = 1f;

    /// <summary>Read position in clip frames.</summary>
    public double Position { get; set; } = position;

    public float Gain { get; set; }

    public float TargetGain { get; set; }

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool Paused { get; set; }

    public bool Stopping { get; set; }

    /// <summary>How fast the gain falls once it is stopping, per frame; 0 for the mixer's short stop ramp.</summary>
    public float StopRamp { get; set; }
}
