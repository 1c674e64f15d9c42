/*
 * Turns a recording into a list of loudness values by finding the sample data through the chunk
 * headers and averaging squared samples window by window.
 */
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
