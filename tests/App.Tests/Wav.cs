namespace Rubble.App.Tests;

/// <summary>Reads a 16-bit PCM WAV file as written by parec (whose size fields may be left unfilled).</summary>
public static class Wav
{
    /// <summary>The RMS (0..1) of each window of <paramref name="seconds"/>, all channels together.</summary>
    public static List<double> WindowRms(string path, double seconds)
    {
        var bytes = File.ReadAllBytes(path);
        var (dataStart, channels, rate) = Header(bytes);
        // Counted in samples across channels: 0.1 s of stereo at 44100 Hz is 4410 * 2 = 8820.
        var window = Math.Max(1, (int)(rate * seconds)) * channels;
        var result = new List<double>();
        double sum = 0;
        var count = 0;
        // Reads to the end of the file instead of trusting the data chunk's size. A shorter last
        // window is dropped.
        for (var i = dataStart; i + 1 < bytes.Length; i += 2)
        {
            var s = BitConverter.ToInt16(bytes, i) / 32768.0;
            sum += s * s;
            if (++count == window)
            {
                result.Add(Math.Sqrt(sum / count));
                sum = 0;
                count = 0;
            }
        }
        return result;
    }

    /// <summary>
    /// The longest run of digital silence (every channel within one step of zero) between <paramref name="from"/>
    /// and <paramref name="to"/> seconds, in seconds, and where it starts: under a continuous bed, a dropout.
    /// </summary>
    public static (double Seconds, double At) LongestSilence(string path, double from, double to)
    {
        var bytes = File.ReadAllBytes(path);
        var (dataStart, channels, rate) = Header(bytes);
        var frameBytes = 2 * channels;
        var first = dataStart + (long)(from * rate) * frameBytes;
        var last = Math.Min(bytes.Length - frameBytes, dataStart + (long)(to * rate) * frameBytes);
        long run = 0, longest = 0, longestEnd = 0, frame = (first - dataStart) / frameBytes;
        for (var at = first; at <= last; at += frameBytes, frame++)
        {
            var silent = true;
            for (var c = 0; c < channels && silent; c++) silent = Math.Abs((int)BitConverter.ToInt16(bytes, (int)at + 2 * c)) <= 1;
            run = silent ? run + 1 : 0;
            if (run > longest)
            {
                longest = run;
                longestEnd = frame;
            }
        }
        return (longest / (double)rate, (longestEnd - longest + 1) / (double)rate);
    }

    /// <summary>
    /// The longest run of frames in which a channel stays at or above <paramref name="level"/> (0..1) in size
    /// between <paramref name="from"/> and <paramref name="to"/> seconds, in seconds: a wave held flat at a limiter's
    /// ceiling rather than turned down.
    /// </summary>
    public static double LongestHeldAtOrAbove(string path, double level, double from, double to)
    {
        var bytes = File.ReadAllBytes(path);
        var (dataStart, channels, rate) = Header(bytes);
        var frameBytes = 2 * channels;
        var threshold = (int)(level * 32768);
        var first = dataStart + (long)(from * rate) * frameBytes;
        var last = Math.Min(bytes.Length - frameBytes, dataStart + (long)(to * rate) * frameBytes);
        long longest = 0;
        var runs = new long[channels];
        for (var at = first; at <= last; at += frameBytes)
        {
            for (var c = 0; c < channels; c++)
            {
                runs[c] = Math.Abs((int)BitConverter.ToInt16(bytes, (int)at + 2 * c)) >= threshold ? runs[c] + 1 : 0;
                longest = Math.Max(longest, runs[c]);
            }
        }
        return longest / (double)rate;
    }

    private static (int DataStart, int Channels, int Rate) Header(byte[] bytes)
    {
        var channels = 2;
        var rate = 44100;
        // Skips the RIFF tag, the file size and the WAVE tag, four bytes each.
        var at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, at, 4);
            var size = BitConverter.ToInt32(bytes, at + 4);
            if (id == "fmt ")
            {
                channels = BitConverter.ToInt16(bytes, at + 10);
                rate = BitConverter.ToInt32(bytes, at + 12);
            }
            if (id == "data") return (at + 8, channels, rate);
            // A negative size counts as zero, so the scan still moves forward by the chunk's
            // header.
            at += 8 + Math.Max(0, size);
        }
        throw new InvalidDataException($"a {bytes.Length}-byte WAV file has no data chunk");
    }

}
