/*
 * Checks how GameHost.Current and HostLocal values follow the flow of execution: on two threads
 * stepping their own hosts, in thread-pool work, and when an older host runs a frame while a newer
 * one is current. FrameCounter stores the host it sees in Update and adds the frame number to
 * Frames, so a test can assert both the host and its list afterwards.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.Timing;
using Rubble.Testing;
using Xunit;

namespace Rubble.Engine.Tests.Hosting;

/// <summary>Which host is the running one: the one whose flow the code is on, whatever else runs in the process.</summary>
public sealed class RunningHostTests
{
    /// <summary>
    /// One static field, but the factory makes a separate list per host; the counts asserted below
    /// rely on that.
    /// </summary>
    private static readonly HostLocal<List<int>> Frames = new(() => []);

    private sealed class FrameCounter : Component
    {
        public GameHost? SeenInUpdate;

        protected internal override void Update()
        {
            SeenInUpdate = GameHost.Current;
            Frames.Value.Add(Time.FrameCount);
        }
    }

    [Fact]
    public async Task Hosts_stepped_at_once_on_two_threads_each_see_only_their_own_state()
    {
        // Releases both threads together for each round, so their frames overlap. The timeout
        // keeps a failure on one side from hanging the other.
        using var barrier = new Barrier(2);
        var step = TimeSpan.FromSeconds(30);
        GameHost? seenOnOtherThread = null;
        int framesOnOtherThread = 0;
        var other = Task.Factory.StartNew(() =>
        {
            using var rig = TestRig.WithScenes();
            new SceneObject("counter").AddComponent<FrameCounter>();
            for (var i = 0; i < 50; i++)
            {
                // Leaving early keeps seenOnOtherThread null, so the NotNull assertion reports the
                // broken run.
                if (!barrier.SignalAndWait(step)) return;
                rig.RunFrame();
            }
            seenOnOtherThread = GameHost.Current == rig.Host ? rig.Host : null;
            framesOnOtherThread = Frames.Value.Count;
        }, TaskCreationOptions.LongRunning);

        using var mine = TestRig.WithScenes();
        var counter = new SceneObject("counter").AddComponent<FrameCounter>();
        for (var i = 0; i < 50; i++)
        {
            Assert.True(barrier.SignalAndWait(step), "the other host stopped stepping");
            // Two frames a round against the other host's one: 50 rounds give 100 entries here and
            // 50 there, so a shared or swapped list shows up in the totals.
            mine.RunFrames(2);
            Assert.Same(mine.Host, counter.SeenInUpdate);
        }
        await other.WaitAsync(step);

        Assert.NotNull(seenOnOtherThread);
        Assert.Equal(50, framesOnOtherThread);
        Assert.Equal(100, Frames.Value.Count);
    }

    [Fact]
    public async Task Work_a_host_hands_to_the_thread_pool_sees_that_host()
    {
        using var rig = TestRig.WithScenes();

        var seen = await Task.Run(async () =>
        {
            // Forces the rest to resume as a separate work item, so the host has to survive an
            // await as well as Task.Run and Parallel.For.
            await Task.Yield();
            return Parallel.For(0, 8, _ => Assert.Same(rig.Host, GameHost.Current)).IsCompleted ? GameHost.CurrentOrNull : null;
        });

        Assert.Same(rig.Host, seen);
    }

    [Fact]
    public void A_frame_of_an_older_host_runs_as_that_host_and_leaves_the_newer_one_running()
    {
        using var older = TestRig.WithScenes();
        var counter = new SceneObject("counter").AddComponent<FrameCounter>();
        using var newer = TestRig.WithScenes();

        older.RunFrame();

        Assert.Same(older.Host, counter.SeenInUpdate);
        Assert.Same(newer.Host, GameHost.Current);
        // Entering the older host makes Frames resolve to its list, which holds the one frame;
        // after the scope ends the same field gives the newer host's empty list.
        using (older.Host.Enter()) Assert.Single(Frames.Value);
        Assert.Empty(Frames.Value);
    }
}
