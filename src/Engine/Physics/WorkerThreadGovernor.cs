namespace Rubble.Engine.Physics;

/// <summary>
/// Fits Jitter2's worker threads to the cores other programs leave free. Every phase of a step waits for its slowest
/// thread, and a worker that the system sets aside for a time slice in the middle of a phase stalls the whole step:
/// with eight workers on a machine whose cores are all busy, the worst step after a blast took 26-39 ms, against
/// 3-5 ms on the calling thread alone. So twice a second the processor's own accounting says how many cores other
/// programs kept busy (this process's threads left out), and from two readings in a row that agree, the pool takes
/// half the free cores, at least one and at most its starting count. It reads what the system counts, never how
/// long a step took, and only changes how the work is spread, never what is simulated.
/// </summary>
internal sealed class WorkerThreadGovernor(Func<CpuTimes?> read, int cores, int most)
{
    public const double SampleSeconds = 0.5;

    private readonly int _most = Math.Max(1, most);
    private CpuTimes? _last;
    private int _wanted = Math.Max(1, most);
    private double _nextSample;

    /// <summary>The thread count to use from now on, given the count in use and the wall-clock time in seconds.</summary>
    public int Decide(int current, double now)
    {
        if (now < _nextSample) return current;
        _nextSample = now + SampleSeconds;
        var sample = read();
        var last = _last;
        _last = sample;
        if (sample is not { } after || last is not { } before) return current;
        var target = ThreadsForFreeCores(FreeCores(before, after, cores), _most);
        var agreed = target == _wanted;
        _wanted = target;
        return agreed ? target : current;
    }

    /// <summary>Cores that programs other than this one left idle between two readings.</summary>
    internal static double FreeCores(CpuTimes before, CpuTimes after, int cores)
    {
        var all = after.All - before.All;
        if (all <= 0) return cores;
        var others = Math.Max(0, after.Busy - before.Busy - (after.Process - before.Process));
        return Math.Clamp(cores * (1 - (double)others / all), 0, cores);
    }

    internal static int ThreadsForFreeCores(double free, int most) =>
        Math.Clamp((int)Math.Round((free + 1) / 2), 1, Math.Max(1, most));
}
