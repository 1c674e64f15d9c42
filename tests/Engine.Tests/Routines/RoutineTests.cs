/*
 * Checks when routines resume: after plain yields, timed waits, conditions, nested routines and
 * phase waits, and how they are stopped. Make supplies a rig and a component to start routines on;
 * the bodies are local iterator functions that write to a captured list or counter. A body runs up
 * to its first yield inside StartRoutine, so expected counts include that step before any frame
 * has run.
 */
using System.Collections;
using Rubble.Engine.Core;
using Rubble.Engine.Routines;
using Rubble.Engine.Tests.Helpers;
using Rubble.Testing;
using Rubble.Engine.Timing;
using Xunit;

namespace Rubble.Engine.Tests.Routines;

public sealed class RoutineTests
{
    private sealed class Host : Component { }

    /// <summary>
    /// The caller owns the rig and has to dispose it, which the tests do with a using declaration
    /// right after the call.
    /// </summary>
    private static (TestRig, Host) Make()
    {
        var t = TestRig.WithScenes();
        return (t, new SceneObject("h").AddComponent<Host>());
    }

    [Fact]
    public void RunsSynchronouslyToItsFirstWaitThenOncePerFrame()
    {
        var (t, h) = Make();
        using var _ = t;
        var steps = new List<int>();
        h.StartRoutine(Body());
        Assert.Equal([0], steps);
        t.RunFrames(1);
        Assert.Equal([0, 1], steps);
        t.RunFrames(5);
        // Five more frames add a single step, because the body ends after its third.
        Assert.Equal([0, 1, 2], steps);

        IEnumerator Body()
        {
            steps.Add(0);
            yield return null;
            steps.Add(1);
            yield return null;
            steps.Add(2);
        }
    }

    // Frames of 0.1 s; a routine waiting 0.5 s of each kind. Time scale 0 holds game time, not real time.
    [Theory]
    [InlineData(1f, "game", 5)]
    [InlineData(1f, "real", 5)]
    [InlineData(0f, "game", -1)]
    [InlineData(0f, "real", 5)]
    [InlineData(0.5f, "game", 10)]
    public void WaitsResumeOnTheRightFrame(float timeScale, string kind, int expectedFrame)
    {
        var (t, h) = Make();
        using var _ = t;
        Time.TimeScale = timeScale;
        var resumedAt = -1;
        h.StartRoutine(Body());
        for (var frame = 1; frame <= 20 && resumedAt < 0; frame++)
        {
            t.Host.RunFrame(0.1f);
            if (done) resumedAt = frame;
        }
        Assert.Equal(expectedFrame, resumedAt);

        IEnumerator Body()
        {
            yield return kind == "game" ? new WaitForSeconds(0.5f) : new WaitForSecondsRealtime(0.5f);
            done = true;
        }
    }

    /// <summary>
    /// Set by the routine and polled after each frame. xUnit creates a new instance of the class
    /// for every theory row, so it starts out false each time.
    /// </summary>
    private bool done;

    [Fact]
    public void NestedRoutinesConditionsAndHandlesCompose()
    {
        var (t, h) = Make();
        using var _ = t;
        var log = new List<string>();
        var gate = false;
        // Started first, as Outer waits on this handle. Yielding a handle joins a routine that is
        // already running, while yielding an enumerator, as with Nested(), runs it as part of the
        // outer one.
        var inner = h.StartRoutine(Inner());
        h.StartRoutine(Outer());
        t.RunFrames(3);
        // Nested has finished by now, and Outer is held by Inner, which waits for the gate.
        Assert.Equal(["inner", "nested"], log);
        gate = true;
        t.RunFrames(2);
        Assert.Equal(["inner", "nested", "gate", "after-inner"], log);

        IEnumerator Inner()
        {
            log.Add("inner");
            yield return new WaitUntil(() => gate);
            log.Add("gate");
        }

        IEnumerator Outer()
        {
            yield return Nested();
            yield return inner;
            log.Add("after-inner");
        }

        IEnumerator Nested()
        {
            log.Add("nested");
            yield return null;
        }
    }

    [Fact]
    public void StopByHandleAndStopAll()
    {
        var (t, h) = Make();
        using var _ = t;
        int a = 0, b = 0;
        var ha = h.StartRoutine(Loop(() => a++));
        h.StartRoutine(Loop(() => b++));
        t.RunFrames(2);
        h.StopRoutine(ha);
        t.RunFrames(2);
        // One tick at the start plus two frames make 3. The other loop runs for two frames more
        // and reaches 5.
        Assert.Equal(3, a);
        Assert.Equal(5, b);
        h.StopAllRoutines();
        t.RunFrames(2);
        Assert.Equal(5, b);
        Assert.False(ha.IsRunning);

        static IEnumerator Loop(Action tick)
        {
            while (true)
            {
                tick();
                yield return null;
            }
        }
    }

    [Fact]
    public void EndOfFrameAndFixedStepWaitsRunInTheirPhases()
    {
        var (t, h) = Make();
        using var _ = t;
        var log = new List<string>();
        var probe = new SceneObject("p").AddComponent<Recorder>();
        probe.Journal = log;
        h.StartRoutine(Body());
        // Drops whatever was logged before the frame, so the list holds one frame's phases in
        // order. The routine already stands at its first wait.
        log.Clear();
        t.Host.RunFrame(0.02f);
        // The 0.02 s frame holds one fixed step. Each wait resumes after the component callbacks
        // of its phase: "fixed" after FixedUpdate, "end" after LateUpdate.
        Assert.Equal(["r.Start", "r.FixedUpdate", "fixed", "r.Update", "r.LateUpdate", "end"], log);

        IEnumerator Body()
        {
            yield return WaitForFixedUpdate.Instance;
            log.Add("fixed");
            yield return WaitForEndOfFrame.Instance;
            log.Add("end");
        }
    }

    [Fact]
    public void ARoutineThatSwitchesItsOwnObjectOffInItsLastStepEndsQuietly()
    {
        var (t, h) = Make();
        using var _ = t;
        h.StartRoutine(Body());
        t.RunFrames(3);
        Assert.False(h.SceneObject.ActiveSelf);

        IEnumerator Body()
        {
            yield return null;
            // The object goes inactive while its own routine is still being stepped, and the body
            // then ends without another yield.
            h.SceneObject.SetActive(false);
        }
    }
}
