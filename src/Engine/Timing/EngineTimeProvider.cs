using Rubble.Engine.Logging;

namespace Rubble.Engine.Timing;

/// <summary>
/// A <see cref="TimeProvider"/> over the host's real-time clock: time-outs, polling and due times follow the frames,
/// so a headless run with a fixed delta sees the same times as a windowed one. Timers fire on the main thread at
/// the start of the first frame at or after their due time.
/// </summary>
public sealed class EngineTimeProvider : TimeProvider
{
    private readonly FrameClock _clock;
    private readonly DateTimeOffset _startUtc = DateTimeOffset.UtcNow;
    private readonly object _gate = new();
    private readonly List<EngineTimer> _timers = [];

    public EngineTimeProvider(FrameClock clock) => _clock = clock;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(_clock.RealTimeExact * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => _startUtc + TimeSpan.FromTicks(GetTimestamp());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var timer = new EngineTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Fires the timers that are due; the host calls it once a frame, after the clock has advanced.</summary>
    internal void Tick()
    {
        var now = GetTimestamp();
        EngineTimer[] due;
        lock (_gate)
        {
            if (_timers.Count == 0)
                return;
            due = _timers.Where(t => t.DueTicks <= now).ToArray();
            foreach (var timer in due)
            {
                if (timer.PeriodTicks > 0)
                    timer.DueTicks = now + timer.PeriodTicks;
                else
                    _timers.Remove(timer);
            }
        }
        foreach (var timer in due)
        {
            try
            {
                timer.Fire();
            }
            catch (Exception e)
            {
                Log.Error("Timer callback failed: " + e);
            }
        }
    }

    private void Schedule(EngineTimer timer, TimeSpan dueTime, TimeSpan period)
    {
        lock (_gate)
        {
            _timers.Remove(timer);
            if (dueTime == Timeout.InfiniteTimeSpan)
                return;
            timer.DueTicks = GetTimestamp() + Math.Max(0, dueTime.Ticks);
            timer.PeriodTicks = period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? 0 : period.Ticks;
            _timers.Add(timer);
        }
    }

    private void Cancel(EngineTimer timer)
    {
        lock (_gate)
            _timers.Remove(timer);
    }

    private sealed class EngineTimer(EngineTimeProvider owner, TimerCallback callback, object? state) : ITimer
    {
        public long DueTicks;
        public long PeriodTicks;
        private volatile bool _disposed;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            if (_disposed)
                return false;
            owner.Schedule(this, dueTime, period);
            return true;
        }

        public void Fire()
        {
            if (!_disposed)
                callback(state);
        }

        public void Dispose()
        {
            _disposed = true;
            owner.Cancel(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
