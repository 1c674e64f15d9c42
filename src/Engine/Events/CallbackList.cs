namespace Rubble.Engine.Events;

/// <summary>
/// A thread-safe multicast list of callbacks: added by compare-and-swap, removing drops the last registration of
/// that callback, invoking calls them in subscription order over a snapshot.
/// </summary>
public sealed class CallbackList<TDelegate> where TDelegate : Delegate
{
    private TDelegate[] _items = [];

    public int Count => Volatile.Read(ref _items).Length;
    public bool IsEmpty => Count == 0;

    /// <summary>The callbacks at this instant, in subscription order.</summary>
    public ReadOnlySpan<TDelegate> Snapshot => Volatile.Read(ref _items);

    public void Add(TDelegate callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        while (true)
        {
            var current = Volatile.Read(ref _items);
            var next = new TDelegate[current.Length + 1];
            current.CopyTo(next, 0);
            next[^1] = callback;
            if (Interlocked.CompareExchange(ref _items, next, current) == current) return;
        }
    }

    public bool Remove(TDelegate callback)
    {
        while (true)
        {
            var current = Volatile.Read(ref _items);
            var index = Array.LastIndexOf(current, callback);
            if (index < 0) return false;
            var next = new TDelegate[current.Length - 1];
            Array.Copy(current, 0, next, 0, index);
            Array.Copy(current, index + 1, next, index, current.Length - index - 1);
            if (Interlocked.CompareExchange(ref _items, next, current) == current) return true;
        }
    }

    public void Clear() => Volatile.Write(ref _items, []);
}
