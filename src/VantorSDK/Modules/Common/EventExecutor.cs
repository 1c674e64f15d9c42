using Rubble.Engine.Core;
using Rubble.Engine.Hosting;

namespace Vantor.Modules.Common;

/// <summary>
/// Runs actions queued from any thread on the main thread, in the next frame's update, in queue order.
/// A throwing action is logged and the following ones still run.
/// </summary>
public sealed class EventExecutor : SingletonBehaviour<EventExecutor>
{
    // Each host has its own queue and main thread: work a host's file tasks queue comes back to that host's frames.
    private static readonly HostLocal<MainThreadQueue> Queues = new(() => new MainThreadQueue());
    private static readonly MainThreadQueue WithoutHost = new();

    private static MainThreadQueue Queue => Queues.ValueOr(WithoutHost);

    /// <summary>True on the thread that runs the frames (once the executor exists).</summary>
    public static bool IsMainThread => Queue.IsMainThread;

    public static void ExecuteInUpdate(Action? action)
    {
        Queue.Add(action);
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
        Queue.MarkMainThread();
    }

    protected override void Update()
    {
        var queue = Queue;
        if (queue.IsEmpty)
            return;
        foreach (var action in queue.TakeAll())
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
