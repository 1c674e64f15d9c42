/*
 * Drives routines from one wait to the next. Start runs a body at once up to its first yield;
 * Advance steps it and Schedule files it under the phase that matches what it yielded. The host
 * then calls the frame, fixed and end-of-frame phases, which all go through RunPhase and lead back
 * to Advance. Stopping a routine only marks it finished here, and the next walk of its list drops
 * it.
 */
using System.Collections;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.Logging;
using Rubble.Engine.Timing;

namespace Rubble.Engine.Routines;

/// <summary>
/// Runs the host's routines. Each phase walks its list in insertion order; routines that are not due, and routines
/// that yield again, go to the next list, so the per-frame walk allocates nothing.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly FrameClock _clock;
    private readonly GameHost _host;
    private List<Routine> _frame = new(), _frameNext = new();
    private List<Routine> _end = new(), _endNext = new();
    private List<Routine> _fixed = new(), _fixedNext = new();

    internal RoutineScheduler(GameHost host, FrameClock clock)
    {
        _host = host;
        _clock = clock;
    }

    public int Count => _frame.Count + _end.Count + _fixed.Count;

    internal RoutineHandle Start(Component host, IEnumerator body)
    {
        var routine = new Routine(host, body);
        if (!host.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{host.SceneObject.Name}' is inactive.");
            // Stopped without being stepped, so the caller still gets a handle, one that reports
            // it is not running.
            routine.Stop();
            return routine.Handle;
        }
        (host.Routines ??= new List<Routine>()).Add(routine);
        // Runs the body's first part before Start returns, so its effects are visible to the
        // caller straight away.
        Advance(routine);
        return routine.Handle;
    }

    private void Advance(Routine r)
    {
        object? yielded;
        bool ended;
        try
        {
            yielded = r.Step(out ended);
        }
        catch (Exception e)
        {
            // An exception ends only this routine; it is reported and the phase goes on with the
            // others.
            r.Stop();
            _host.Report(e, r.Host);
            return;
        }
        if (!ended) Schedule(r, yielded);
    }

    private void Schedule(Routine r, object? yielded)
    {
        r.Condition = null;
        switch (yielded)
        {
            case WaitForSeconds w:
                r.Kind = WaitKind.GameSeconds;
                r.ResumeAt = _clock.GameTimeExact + w.Seconds;
                _frame.Add(r);
                break;
            case WaitForSecondsRealtime w:
                r.Kind = WaitKind.RealSeconds;
                r.ResumeAt = _clock.RealTimeExact + w.Seconds;
                _frame.Add(r);
                break;
            case WaitForEndOfFrame:
                r.Kind = WaitKind.EndOfFrame;
                _end.Add(r);
                break;
            case WaitForFixedUpdate:
                r.Kind = WaitKind.FixedStep;
                _fixed.Add(r);
                break;
            // A RoutineHandle arrives here too, which is how one routine waits for another.
            case IWait condition:
                r.Kind = WaitKind.Condition;
                r.Condition = condition;
                // The condition is first polled on the next frame, even if it already holds.
                r.ResumeFrame = _clock.FrameCount + 1;
                _frame.Add(r);
                break;
            // Null and any unrecognised value wait one frame.
            default:
                r.Kind = WaitKind.NextFrame;
                r.ResumeFrame = _clock.FrameCount + 1;
                _frame.Add(r);
                break;
        }
    }

    private const double TimeTolerance = 1e-6;

    private bool IsDue(Routine r)
    {
        switch (r.Kind)
        {
            // The tolerance absorbs rounding in summed frame times: a wait until 2.0 is due at
            // 1.9999995 instead of a frame later.
            case WaitKind.GameSeconds: return _clock.GameTimeExact + TimeTolerance >= r.ResumeAt;
            case WaitKind.RealSeconds: return _clock.RealTimeExact + TimeTolerance >= r.ResumeAt;
            case WaitKind.Condition:
                if (_clock.FrameCount < r.ResumeFrame) return false;
                try
                {
                    return !r.Condition!.KeepWaiting;
                }
                catch (Exception e)
                {
                    r.Stop();
                    _host.Report(e, r.Host);
                    // The stopped routine is carried over once more, then skipped by the Finished
                    // check in RunPhase.
                    return false;
                }
            default: return _clock.FrameCount >= r.ResumeFrame;
        }
    }

    /// <summary>The routine phase, after Update.</summary>
    internal void RunFramePhase() => RunPhase(ref _frame, ref _frameNext, checkDue: true);

    /// <summary>Right after a physics step.</summary>
    internal void RunFixedPhase() => RunPhase(ref _fixed, ref _fixedNext, checkDue: false);

    /// <summary>After rendering.</summary>
    internal void RunEndOfFramePhase() => RunPhase(ref _end, ref _endNext, checkDue: false);

    private void RunPhase(ref List<Routine> current, ref List<Routine> next, bool checkDue)
    {
        if (current.Count == 0) return;
        var walking = current;
        // Swaps the field itself before walking, so whatever Schedule adds during the walk lands
        // in the other list. Otherwise a routine yielding again in the fixed or end-of-frame phase
        // would run again in the same walk, without end.
        current = next;
        for (var i = 0; i < walking.Count; i++)
        {
            var r = walking[i];
            if (r.Finished) continue;
            if (checkDue && !IsDue(r))
            {
                current.Add(r);
                continue;
            }
            Advance(r);
        }
        // Emptied but kept as the spare for the next swap, so its capacity is reused.
        walking.Clear();
        next = walking;
    }
}
