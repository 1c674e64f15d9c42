using System.Collections.Concurrent;

namespace Vantor.Modules.Savegame;

public static partial class SaveGameUtil
{
    // Every host's writes: the process must not end before any of them has finished.
    private static readonly ConcurrentDictionary<Task, byte> _pendingWrites = new();

    /// <summary>
    /// Waits until the writes handed to workers so far have finished, at most for the timeout. Worker threads do not
    /// outlive the process, so whoever ends it (quit) waits here first.
    /// </summary>
    public static bool WaitForPendingWrites(TimeSpan timeout)
    {
        var pending = _pendingWrites.Keys.ToArray();
        if (pending.Length == 0)
            return true;
        try
        {
            return Task.WaitAll(pending, timeout);
        }
        catch (AggregateException)
        {
            return true;
        }
    }

    private static Task Track(Task write)
    {
        _pendingWrites.TryAdd(write, 0);
        write.ContinueWith(static (done, _) => _pendingWrites.TryRemove(done, out byte _), null,
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return write;
    }
}
