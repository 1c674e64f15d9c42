using System.Globalization;
using System.Text;

namespace Rubble.App.Tests;

/// <summary>The loudness of a recording over time: RMS windows of 50 ms, and what can be asked of them.</summary>
internal sealed class WavLoudness
{
    public const double Window = 0.05;
    private readonly float[] _rms;

    private WavLoudness(float[] rms) => _rms = rms;

    public double Duration => _rms.Length * Window;

    public static WavLoudness Read(string path) => new(Wav.WindowRms(path, Window).Select(r => (float)r).ToArray());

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

    /// <summary>The loudest stretch of <paramref name="length"/> seconds within [from, to): its start and RMS.</summary>
    public (double Start, double Rms) Loudest(double length, double from, double to)
    {
        var best = (Start: from, Rms: 0.0);
        for (var t = from; t + length <= Math.Min(to, Duration); t += Window)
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
}
