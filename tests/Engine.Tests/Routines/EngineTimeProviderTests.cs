/*
 * Checks that timers, time-outs and timestamps from Time.Provider advance with the frames the rig
 * runs, so results do not depend on how fast the test executes. The default frame is 1/60 s, and
 * counts are read right after RunFrames.
 */
using Rubble.Engine.Tests.Helpers;
using Rubble.Testing;
using Rubble.Engine.Timing;
using Xunit;

namespace Rubble.Engine.Tests.Routines;

public sealed class EngineTimeProviderTests
{
    [Fact]
    public void TimersAndTimeOutsFollowTheFramesNotTheWallClock()
    {
        using var t = TestRig.WithScenes();
        var provider = Time.Provider;
        var start = provider.GetTimestamp();
        var fired = 0;
        using var periodic = provider.CreateTimer(_ => fired++, null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(2.5), provider);

        t.RunFrames(30);
        Assert.Equal(0, fired);
        // 61 frames in total are 1.017 s, just past the first tick. The 161 frames reached below
        // are 2.68 s: past the tick at 2 s and the time-out at 2.5 s, but short of the tick at 3
        // s.
        t.RunFrames(31);
        Assert.Equal(1, fired);
        Assert.False(timeout.IsCancellationRequested);
        t.RunFrames(100);
        Assert.True(timeout.IsCancellationRequested, "the 2.5 s time-out after 161 frames of 1/60 s");
        Assert.Equal(2, fired);
        Assert.InRange(provider.GetElapsedTime(start).TotalSeconds, 2.6, 2.75);
    }

    [Fact]
    public void ADisposedOrStoppedTimerNeverFires()
    {
        using var t = TestRig.WithScenes();
        var fired = 0;
        var stopped = Time.Provider.CreateTimer(_ => fired++, null, TimeSpan.FromSeconds(0.1), Timeout.InfiniteTimeSpan);
        var disposed = Time.Provider.CreateTimer(_ => fired++, null, TimeSpan.FromSeconds(0.1), Timeout.InfiniteTimeSpan);
        // An infinite due time disarms the timer without disposing it. Both timers were due after
        // 0.1 s, about 6 frames, so 30 frames would have shown a tick.
        stopped.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        disposed.Dispose();
        t.RunFrames(30);
        Assert.Equal(0, fired);
    }
}
