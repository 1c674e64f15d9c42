namespace Rubble.Engine.Audio;

/// <summary>One voice a <see cref="RecordingAudioBackend"/> was asked to start, and what happened to it since.</summary>
public sealed class AudioPlayRecord(int voice, AudioClip clip, VoiceSettings settings, int frame, double realTime)
{
    public int Voice { get; } = voice;

    public AudioClip Clip { get; } = clip;

    public string ClipName => Clip.Name;

    /// <summary>The scene object whose source asked.</summary>
    public string Source { get; } = settings.Source;

    public bool OneShot { get; } = settings.OneShot;

    public float StartTime { get; } = settings.StartTime;

    /// <summary>The frame and real time at which it started.</summary>
    public int Frame { get; } = frame;

    public double RealTime { get; } = realTime;

    /// <summary>The gain it started with.</summary>
    public float InitialVolume { get; } = settings.Volume;

    /// <summary>The gain it has now (follows fades and mute).</summary>
    public float Volume { get; internal set; } = settings.Volume;

    public float Pitch { get; internal set; } = settings.Pitch;

    public bool Loop { get; internal set; } = settings.Loop;

    public bool Paused { get; internal set; }

    public bool Stopped { get; internal set; }

    /// <summary>Started and not stopped; the engine stops voices that end by themselves too.</summary>
    public bool Active => !Stopped;

    /// <summary>Started and audible: not stopped, not paused and with a gain above zero.</summary>
    public bool Audible => !Stopped && !Paused && Volume > 0f;

    public override string ToString() =>
        $"{ClipName} from {Source} vol {Volume:0.##}{(Loop ? " loop" : "")}{(OneShot ? " one-shot" : "")}{(Stopped ? " stopped" : "")}";
}
