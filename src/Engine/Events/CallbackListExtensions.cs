/*
 * Calls each callback in subscription order on the calling thread, over one snapshot, so callbacks
 * added or removed during the loop affect only later invocations, and an exception from one stops
 * the rest.
 */
namespace Rubble.Engine.Events;

/// <summary>Invocation helpers for the common callback shapes.</summary>
public static class CallbackListExtensions
{
    public static void Invoke(this CallbackList<Action> list)
    {
        foreach (var callback in list.Snapshot) callback();
    }

    public static void Invoke<T>(this CallbackList<Action<T>> list, T arg)
    {
        foreach (var callback in list.Snapshot) callback(arg);
    }

    public static void Invoke<T1, T2>(this CallbackList<Action<T1, T2>> list, T1 a, T2 b)
    {
        foreach (var callback in list.Snapshot) callback(a, b);
    }

    public static void Invoke<T1, T2, T3>(this CallbackList<Action<T1, T2, T3>> list, T1 a, T2 b, T3 c)
    {
        foreach (var callback in list.Snapshot) callback(a, b, c);
    }
}
