namespace Rubble.Engine.Audio;

/// <summary>
/// A software mixer: voices of clips resampled (pitch), gained and summed into interleaved stereo.
/// Backends that get a raw output stream use it; commands come from the main thread and
/// <see cref="Render"/> from the audio thread, so every member takes one lock.
/// Gain changes and stops ramp over a few milliseconds so nothing clicks; a <see cref="MasterLimiter"/> keeps the
/// sum under full scale.
/// </summary>
public sealed class AudioMixer
{
    public const int MaxVoices = 64;
    public const int MaxVoicesPerClip = 8;
    /// <summary>How long a voice that makes way for a newer one takes to fade out.</summary>
    public const float StealFadeSeconds = 0.1f;
    public const float RepeatWindowSeconds = 0.05f;
    public const float RepeatGain = 0.6f;
    public const float RepeatDelaySeconds = 0.009f;
    public const float RepeatPitchStep = 0.025f;

    private readonly object gate = new();
    private readonly Dictionary<int, MixerVoice> voices = [];
    private readonly List<int> finished = [];
    private readonly float rampPerFrame;
    private readonly MasterLimiter limiter;
    private int nextVoice;
    private long startCounter;
    private long renderedFrames;

    public AudioMixer(int outputRate = 44100)
    {
        OutputRate = outputRate;
        rampPerFrame = 1f / (0.004f * outputRate);
        limiter = new MasterLimiter(outputRate);
    }

    public int OutputRate { get; }

    public float MasterVolume { get; set; } = 1f;

    /// <summary>Frames between a voice being mixed and it leaving <see cref="Render"/> (the limiter looks ahead).</summary>
    public int LatencyFrames => limiter.LatencyFrames;

    public int ActiveVoices
    {
        get
        {
            lock (gate)
            {
                return voices.Count;
            }
        }
    }

    /// <summary>Starts a voice and returns its handle (never 0).</summary>
    /// <remarks>
    /// Copies of one clip asked for within <see cref="RepeatWindowSeconds"/> of each other (two bolts striking
    /// together, one event heard by two listeners) would add up sample for sample into a spike far over the rest of
    /// the mix. Each further copy of such a crowd starts a little later, a little higher and quieter, so they sound
    /// like a thicker sound rather than a louder one; no clip plays more than <see cref="MaxVoicesPerClip"/> times
    /// at once but in loops.
    /// </remarks>
    public int Start(AudioClip clip, float volume, float pitch, bool loop, float startTime = 0f)
    {
        lock (gate)
        {
            var repeats = loop ? 0 : RecentCopies(clip);
            MakeRoomFor(clip, loop);
            var id = ++nextVoice;
            var position = Math.Clamp(startTime * clip.Frequency, 0.0, Math.Max(0, clip.FrameCount - 1));
            var gainScale = MathF.Pow(RepeatGain, repeats);
            voices[id] = new MixerVoice(clip, position, ++startCounter, renderedFrames)
            {
                GainScale = gainScale,
                PitchScale = 1f + RepeatPitchStep * repeats,
                Delay = (int)(repeats * RepeatDelaySeconds * OutputRate),
                TargetGain = volume * gainScale,
                Gain = volume * gainScale,
                Pitch = pitch,
                Loop = loop,
            };
            return id;
        }
    }

    public void SetVolume(int voice, float volume) => With(voice, v => v.TargetGain = Math.Max(0f, volume) * v.GainScale);

    public void SetPitch(int voice, float pitch) => With(voice, v => v.Pitch = pitch);

    public void SetLoop(int voice, bool loop) => With(voice, v => v.Loop = loop);

    public void Pause(int voice) => With(voice, v => v.Paused = true);

    public void Resume(int voice) => With(voice, v => v.Paused = false);

    public void Seek(int voice, float seconds) =>
        With(voice, v => v.Position = Math.Clamp(seconds * v.Clip.Frequency, 0.0, Math.Max(0, v.Clip.FrameCount - 1)));

    /// <summary>Fades the voice out over a few milliseconds and drops it.</summary>
    public void Stop(int voice) => With(voice, v => v.Stopping = true);

    public void StopAll()
    {
        lock (gate)
        {
            foreach (var v in voices.Values)
            {
                v.Stopping = true;
            }
        }
    }

    /// <summary>True while the voice exists (playing or paused) and has not reached its end.</summary>
    public bool IsAlive(int voice)
    {
        lock (gate)
        {
            return voices.ContainsKey(voice);
        }
    }

    public float GetTime(int voice)
    {
        lock (gate)
        {
            return voices.TryGetValue(voice, out var v) ? (float)(v.Position / v.Clip.Frequency) : 0f;
        }
    }

    /// <summary>Mixes the next frames into <paramref name="stereo"/> (interleaved left, right), overwriting it.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        var frames = stereo.Length / 2;
        lock (gate)
        {
            foreach (var (id, voice) in voices)
            {
                if (!voice.Paused && RenderVoice(voice, stereo, frames))
                {
                    finished.Add(id);
                }
            }
            foreach (var id in finished)
            {
                voices.Remove(id);
            }
            finished.Clear();
            renderedFrames += frames;
        }
        var master = MasterVolume;
        for (var i = 0; i < stereo.Length; i++)
        {
            stereo[i] *= master;
        }
        limiter.Process(stereo);
    }

    // Returns true when the voice has ended.
    private bool RenderVoice(MixerVoice voice, Span<float> stereo, int frames)
    {
        var clip = voice.Clip;
        var data = clip.Data;
        var channels = clip.Channels;
        var length = clip.FrameCount;
        var step = voice.Pitch * voice.PitchScale * clip.Frequency / OutputRate;
        if (length == 0 || step <= 0 || (voice.Stopping && voice.Delay > 0))
        {
            return length == 0 || voice.Stopping;
        }
        var begin = Math.Min(voice.Delay, frames);
        voice.Delay -= begin;
        for (var f = begin; f < frames; f++)
        {
            var target = voice.Stopping ? 0f : voice.TargetGain;
            var fall = voice.Stopping && voice.StopRamp > 0f ? voice.StopRamp : rampPerFrame;
            voice.Gain = voice.Gain < target
                ? MathF.Min(target, voice.Gain + rampPerFrame)
                : MathF.Max(target, voice.Gain - fall);
            if (voice.Stopping && voice.Gain <= 0f)
            {
                return true;
            }
            var index = (int)voice.Position;
            var frac = (float)(voice.Position - index);
            var next = index + 1;
            if (next >= length)
            {
                next = voice.Loop ? 0 : index;
            }
            float left, right;
            if (channels == 1)
            {
                left = data[index] + (data[next] - data[index]) * frac;
                right = left;
            }
            else
            {
                left = data[index * 2] + (data[next * 2] - data[index * 2]) * frac;
                right = data[index * 2 + 1] + (data[next * 2 + 1] - data[index * 2 + 1]) * frac;
            }
            stereo[f * 2] += left * voice.Gain;
            stereo[f * 2 + 1] += right * voice.Gain;
            voice.Position += step;
            if (voice.Position >= length)
            {
                if (!voice.Loop)
                {
                    return true;
                }
                voice.Position -= length;
            }
        }
        return false;
    }

    private int RecentCopies(AudioClip clip)
    {
        var window = (long)(RepeatWindowSeconds * OutputRate);
        var copies = 0;
        foreach (var v in voices.Values)
        {
            if (ReferenceEquals(v.Clip, clip) && !v.Stopping && !v.Loop && renderedFrames - v.StartFrame <= window)
            {
                copies++;
            }
        }
        return copies;
    }

    // Voices make way by fading out, not by vanishing mid-wave.
    private void MakeRoomFor(AudioClip clip, bool loop)
    {
        var sounding = voices.Values.Where(v => !v.Stopping).ToList();
        var sameClip = sounding.Where(v => ReferenceEquals(v.Clip, clip) && !v.Loop).ToList();
        if (!loop && sameClip.Count >= MaxVoicesPerClip)
        {
            MakeWay(Oldest(sameClip));
        }
        else if (sounding.Count >= MaxVoices)
        {
            MakeWay(Oldest(sounding));
        }
        if (voices.Count >= 2 * MaxVoices)
        {
            voices.Remove(voices.MinBy(v => v.Value.Started).Key);
        }
    }

    private void MakeWay(MixerVoice voice)
    {
        voice.Stopping = true;
        voice.StopRamp = Math.Max(voice.Gain, 1e-3f) / (StealFadeSeconds * OutputRate);
    }

    private static MixerVoice Oldest(List<MixerVoice> candidates) =>
        candidates.OrderBy(v => v.Loop ? 1 : 0).ThenBy(v => v.Started).First();

    private void With(int voice, Action<MixerVoice> change)
    {
        lock (gate)
        {
            if (voices.TryGetValue(voice, out var v))
            {
                change(v);
            }
        }
    }
}
