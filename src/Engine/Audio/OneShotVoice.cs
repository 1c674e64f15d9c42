using Rubble.Engine.Hosting;

namespace Rubble.Engine.Audio;

/// <summary>A one-shot an <see cref="AudioSource"/> is still playing.</summary>
internal sealed class OneShotVoice(int voice, float scale, float length)
{
    public int Voice { get; } = voice;

    public float Scale { get; } = scale;

    public float Remaining { get; set; } = length;

    public int StartedFrame { get; } = GameHost.HasCurrent ? Timing.Time.FrameCount : -1;

    /// <summary>The fade-out it is in, if any.</summary>
    public VoiceFade Fade { get; } = new();
}
