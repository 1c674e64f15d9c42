namespace Vantor;

/// <summary>Lock-free subscribe and unsubscribe on a delegate field (compare-and-swap of the subscriber list).</summary>
internal static class AtomicDelegate
{
    public static void Add<T>(ref T? field, T? value) where T : Delegate
    {
        T? current = field, seen;
        do
        {
            seen = current;
            current = Interlocked.CompareExchange(ref field, (T?)Delegate.Combine(seen, value), seen);
        }
        while (!ReferenceEquals(current, seen));
    }

    /// <summary>Takes out the last registration of the callback.</summary>
    public static void Remove<T>(ref T? field, T? value) where T : Delegate
    {
        T? current = field, seen;
        do
        {
            seen = current;
            current = Interlocked.CompareExchange(ref field, (T?)Delegate.Remove(seen, value), seen);
        }
        while (!ReferenceEquals(current, seen));
    }
}
