namespace Vantor.Modules.Common;

/// <summary>One host's actions waiting for its main thread, and which thread that is.</summary>
internal sealed class MainThreadQueue
{
    private readonly List<Action?> _actions = [];
    private readonly Lock _lock = new();
    private volatile bool _empty = true;
    private int _mainThreadId = -1;

    public bool IsMainThread => Environment.CurrentManagedThreadId == Volatile.Read(ref _mainThreadId);

    public bool IsEmpty => _empty;

    public void MarkMainThread() => Volatile.Write(ref _mainThreadId, Environment.CurrentManagedThreadId);

    public void Add(Action? action)
    {
        lock (_lock)
        {
            _actions.Add(action);
            _empty = false;
        }
    }

    /// <summary>Everything queued so far, in queue order; the queue is left empty.</summary>
    public Action?[] TakeAll()
    {
        lock (_lock)
        {
            var taken = _actions.ToArray();
            _actions.Clear();
            _empty = true;
            return taken;
        }
    }
}
