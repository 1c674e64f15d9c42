using Rubble.Engine.Hosting;
using Rubble.Engine.Timing;

namespace Rubble.Engine.Audio;

/// <summary>
/// The headless host's audio: nothing is heard, everything is written down. Tests read <see cref="Played"/>
/// to see what was asked to play, at what volume, and whether it is still going.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend, IAudioVoiceBackend
{
    /// <summary>Records kept; older stopped ones are dropped so a long headless run stays small.</summary>
    public const int Capacity = 10_000;

    private readonly List<AudioPlayRecord> played = [];
    private readonly Dictionary<int, AudioPlayRecord> byVoice = [];
    private int nextVoice;

    public bool IsAvailable => true;

    /// <summary>Every voice started, oldest first.</summary>
    public IReadOnlyList<AudioPlayRecord> Played => played;

    /// <summary>Voices not yet stopped.</summary>
    public IEnumerable<AudioPlayRecord> Active => played.Where(p => p.Active);

    public IEnumerable<AudioPlayRecord> PlayedClip(string clipName) => played.Where(p => p.ClipName == clipName);

    public void Clear()
    {
        played.Clear();
        byVoice.Clear();
    }

    public int StartVoice(AudioClip clip, VoiceSettings settings)
    {
        var voice = ++nextVoice;
        var frame = GameHost.HasCurrent ? Time.FrameCount : 0;
        var time = GameHost.HasCurrent ? Time.RealTimeSinceStartup : 0.0;
        var record = new AudioPlayRecord(voice, clip, settings, frame, time);
        if (played.Count >= Capacity)
        {
            played.RemoveAll(p => p.Stopped);
            if (played.Count >= Capacity)
            {
                played.RemoveAt(0);
            }
        }
        played.Add(record);
        byVoice[voice] = record;
        return voice;
    }

    public void UpdateVoice(int voice, float volume, float pitch, bool loop)
    {
        if (byVoice.TryGetValue(voice, out var r))
        {
            r.Volume = volume;
            r.Pitch = pitch;
            r.Loop = loop;
        }
    }

    public void PauseVoice(int voice) => Set(voice, r => r.Paused = true);

    public void ResumeVoice(int voice) => Set(voice, r => r.Paused = false);

    public void StopVoice(int voice)
    {
        Set(voice, r => r.Stopped = true);
        byVoice.Remove(voice);
    }

    public void Tick()
    {
    }

    public void Dispose()
    {
    }

    private void Set(int voice, Action<AudioPlayRecord> change)
    {
        if (byVoice.TryGetValue(voice, out var r))
        {
            change(r);
        }
    }
}
