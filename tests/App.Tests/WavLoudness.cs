using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Rubble.App.Tests;

/// <summary>The loudness of a 16-bit PCM WAV recording, window by window (RMS over both channels, 0..1).</summary>
internal sealed class WavLoudness
{
    public const double Window = 0.05;
    private readonly float[] _rms;

    private WavLoudness(float[] rms) => _rms = rms;

    public double Duration => _rms.Length * Window;

    public static WavLoudness Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var data = FindData(bytes);
        var channels = 2;
        var framesPerWindow = (int)(44100 * Window);
        var frames = (bytes.Length - data) / (2 * channels);
        var windows = new float[frames / framesPerWindow];
        for (var w = 0; w < windows.Length; w++)
        {
            double sum = 0;
            var start = data + w * framesPerWindow * 2 * channels;
            for (var i = 0; i < framesPerWindow * channels; i++)
            {
                var s = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(start + i * 2)) / 32768.0;
                sum += s * s;
            }
            windows[w] = (float)Math.Sqrt(sum / (framesPerWindow * channels));
        }
        return new WavLoudness(windows);
    }

    /// <summary>The first time at which a window is louder than <paramref name="threshold"/>, or null.</summary>
    public double? FirstLouderThan(double threshold, double from = 0)
    {
        for (var w = (int)(from / Window); w < _rms.Length; w++)
            if (_rms[w] > threshold) return w * Window;
        return null;
    }

    /// <summary>The RMS over [start, start + length).</summary>
    public double Rms(double start, double length)
    {
        var first = Math.Max(0, (int)(start / Window));
        var last = Math.Min(_rms.Length, (int)((start + length) / Window));
        if (last <= first) return 0;
        double sum = 0;
        for (var w = first; w < last; w++) sum += _rms[w] * (double)_rms[w];
        return Math.Sqrt(sum / (last - first));
    }

    /// <summary>The loudest stretch of <paramref name="length"/> seconds after <paramref name="from"/>: its start and RMS.</summary>
    public (double Start, double Rms) Loudest(double length, double from = 0)
    {
        var best = (Start: from, Rms: 0.0);
        for (var t = from; t + length <= Duration; t += Window)
        {
            var rms = Rms(t, length);
            if (rms > best.Rms) best = (t, rms);
        }
        return best;
    }

    public string Describe(double step = 0.5)
    {
        var text = new StringBuilder();
        for (var t = 0.0; t < Duration; t += step) text.Append(CultureInfo.InvariantCulture, $"{t:0.0}:{Rms(t, step):0.000} ");
        return text.ToString();
    }

    // The "data" chunk's first byte; parec stopped early may leave its size unset, so the data runs to the end.
    private static int FindData(byte[] bytes)
    {
        var at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = Encoding.ASCII.GetString(bytes, at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            if (id == "data") return at + 8;
            if (size < 0) break;
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException("no data chunk in " + bytes.Length + " bytes");
    }
}
