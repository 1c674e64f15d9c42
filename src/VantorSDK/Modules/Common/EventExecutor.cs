using Rubble.Engine.Core;

namespace Vantor.Modules.Common;

/// <summary>
/// Runs actions queued from any thread on the main thread, in the next frame's update, in queue order.
/// A throwing action is logged and the following ones still run.
/// </summary>
public sealed class EventExecutor : SingletonBehaviour<EventExecutor>
{
    private static readonly List<Action?> _eventsQueue = [];
    private static readonly object _lock = new();
    private static volatile bool _eventsQueueEmpty = true;
    private static int _mainThreadId = -1;

    /// <summary>True on the thread that runs the frames (once the executor exists).</summary>
    public static bool IsMainThread => Environment.CurrentManagedThreadId == Volatile.Read(ref _mainThreadId);

    public static void ExecuteInUpdate(Action? action)
    {
        lock (_lock)
        {
            _eventsQueue.Add(action);
            _eventsQueueEmpty = false;
        }
    }

    /// <summary>Runs the function now on the main thread, or queues it there; the task completes with its result.</summary>
    public static Task<T> RunOnMainThread<T>(Func<T> function)
    {
        if (IsMainThread)
        {
            try
            {
                return Task.FromResult(function());
            }
            catch (Exception e)
            {
                return Task.FromException<T>(e);
            }
        }
        var completion = new TaskCompletionSource<T>();
        ExecuteInUpdate(() =>
        {
            try
            {
                completion.SetResult(function());
            }
            catch (Exception e)
            {
                completion.SetException(e);
            }
        });
        return completion.Task;
    }

    protected override void OnSingletonAwake()
    {
        Volatile.Write(ref _mainThreadId, Environment.CurrentManagedThreadId);
    }

    protected override void Update()
    {
        if (_eventsQueueEmpty)
            return;
        Action?[] actions;
        lock (_lock)
        {
            actions = _eventsQueue.ToArray();
            _eventsQueue.Clear();
            _eventsQueueEmpty = true;
        }
        foreach (var action in actions)
        {
            if (action is null || IsBoundToDeadComponent(action))
                continue;
            try
            {
                action();
            }
            catch (Exception e)
            {
                VantorSDK.LogError("EventExecutor: Exception in queued action: " + e);
            }
        }
    }

    private static bool IsBoundToDeadComponent(Action action) =>
        action.Target is Component component && !SceneObject.Exists(component.SceneObject);
}
