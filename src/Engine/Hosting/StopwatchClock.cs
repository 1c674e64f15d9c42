/*
 * Measures the time between calls in stopwatch ticks and converts it to seconds; the first delta
 * counts from construction.
 */
using System.Diagnostics;

namespace Rubble.Engine.Hosting;

/// <summary>Real deltas from a monotonic stopwatch.</summary>
public sealed class StopwatchClock : IFrameClock
{
    private long _last = Stopwatch.GetTimestamp();

    public double NextDelta()
    {
        var now = Stopwatch.GetTimestamp();
        var delta = (now - _last) / (double)Stopwatch.Frequency;
        _last = now;
        return delta;
    }
}
