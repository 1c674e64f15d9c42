using System.Globalization;

namespace Rubble.App;

/// <summary>Wall time of each frame, summarised at exit as the "--stats" line.</summary>
public sealed class FrameStats
{
    /// <summary>The first frames compile shaders and upload meshes; they are counted but not timed.</summary>
    public const int WarmUpFrames = 5;

    private readonly List<double> _milliseconds = [];

    public int Frames { get; private set; }

    public void Add(double milliseconds)
    {
        Frames++;
        if (Frames > WarmUpFrames) _milliseconds.Add(milliseconds);
    }

    public double Mean => _milliseconds.Count == 0 ? 0 : _milliseconds.Average();

    public double Percentile(double p)
    {
        if (_milliseconds.Count == 0) return 0;
        var sorted = _milliseconds.Order().ToArray();
        var rank = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"frames={Frames} frame_p50_ms={Percentile(50):F2} frame_p99_ms={Percentile(99):F2}");
}
