namespace Rubble.Engine.Audio;

/// <summary>
/// A sound held in memory as interleaved 32-bit float PCM (-1..1). Clips are immutable once made,
/// so a backend may upload or share them freely. A deferred clip makes its samples the first time anything
/// needs them (its length, its samples, a backend playing it) and keeps them; <see cref="Load"/> does it
/// ahead of time, from any thread.
/// </summary>
public sealed class AudioClip
{
    private static int nextId;
    private readonly Lazy<float[]> data;

    private AudioClip(string name, Lazy<float[]> data, int channels, int frequency)
    {
        Name = name;
        this.data = data;
        Channels = channels;
        Frequency = frequency;
        Id = Interlocked.Increment(ref nextId);
    }

    public string Name { get; }

    /// <summary>Unique for the process; backends key their caches on it.</summary>
    public int Id { get; }

    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Interleaved samples; do not write to it.</summary>
    public ReadOnlyMemory<float> Samples => Data;

    /// <summary>Number of sample frames (one sample per channel each).</summary>
    public int FrameCount => Data.Length / Channels;

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)FrameCount / Frequency;

    /// <summary>Whether the samples exist yet (always, unless the clip is deferred and nothing needed it).</summary>
    public bool IsLoaded => data.IsValueCreated;

    internal float[] Data => data.Value;

    /// <summary>Makes the samples now if they are not made yet.</summary>
    public void Load() => _ = data.Value;

    /// <summary>Makes a clip from float samples; values are copied and clamped to -1..1.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int channels = 1, int frequency = 44100)
    {
        Validate(samples.Length, channels, frequency);
        var copy = samples.ToArray();
        Sanitise(copy);
        return new AudioClip(name, new Lazy<float[]>(copy), channels, frequency);
    }

    /// <summary>
    /// A clip whose samples <paramref name="make"/> produces on first need (taken as they are, then clamped);
    /// the sample count must split into the channels.
    /// </summary>
    public static AudioClip Deferred(string name, int channels, int frequency, Func<float[]> make)
    {
        Validate(0, channels, frequency);
        return new AudioClip(name, new Lazy<float[]>(() =>
        {
            var samples = make();
            Validate(samples.Length, channels, frequency);
            Sanitise(samples);
            return samples;
        }, LazyThreadSafetyMode.ExecutionAndPublication), channels, frequency);
    }

    /// <summary>Makes a clip from signed 16-bit PCM.</summary>
    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> samples, int channels = 1, int frequency = 44100)
    {
        Validate(samples.Length, channels, frequency);
        var data = new float[samples.Length];
        for (var i = 0; i < data.Length; i++)
        {
            data[i] = samples[i] / 32768f;
        }
        return new AudioClip(name, new Lazy<float[]>(data), channels, frequency);
    }

    /// <summary>Converts to signed 16-bit PCM (for backends and files that want it).</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[Data.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(MathF.Round(Data[i] * 32767f), -32768f, 32767f);
        }
        return pcm;
    }

    public override string ToString() =>
        IsLoaded ? $"{Name} ({Length:0.###} s, {Channels} ch, {Frequency} Hz)" : $"{Name} (not made yet, {Channels} ch, {Frequency} Hz)";

    private static void Sanitise(float[] samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            samples[i] = float.IsFinite(s) ? Math.Clamp(s, -1f, 1f) : 0f;
        }
    }

    private static void Validate(int length, int channels, int frequency)
    {
        if (channels is < 1 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip has one or two channels");
        }
        if (frequency is < 1000 or > 192000)
        {
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "sample rate out of range");
        }
        if (length % channels != 0)
        {
            throw new ArgumentException($"{length} samples do not split into {channels} channels", nameof(length));
        }
    }
}
