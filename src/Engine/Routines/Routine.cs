using System.Collections;
using Rubble.Engine.Core;

namespace Rubble.Engine.Routines;

/// <summary>A running routine: a stack of enumerators (nested routines) and what the innermost waits for.</summary>
internal sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    public Routine(Component host, IEnumerator body)
    {
        Host = host;
        _stack.Push(body);
        Handle = new RoutineHandle(this);
    }

    public Component Host { get; }
    public RoutineHandle Handle { get; }
    public bool Finished { get; private set; }
    public WaitKind Kind { get; set; }
    public double ResumeAt { get; set; }
    public int ResumeFrame { get; set; }
    public IWait? Condition { get; set; }

    public void Stop()
    {
        if (Finished) return;
        Finished = true;
        _stack.Clear();
        Host.Routines?.Remove(this);
    }

    /// <summary>Runs until the next wait; returns what was yielded, or finishes.</summary>
    public object? Step(out bool ended)
    {
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                // The step may have stopped this very routine (it switched its own object off).
                if (Finished) break;
                _stack.Pop();
                continue;
            }
            if (Finished) break;
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            ended = false;
            return yielded;
        }
        ended = true;
        Stop();
        return null;
    }
}
