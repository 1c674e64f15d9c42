/*
 * Keeps one instance of T per host, recorded by the base constructor whether T is built directly
 * or through Instance.
 */
using Vantor.Modules.Common;

namespace Vantor.Scripts;

/// <summary>
/// Plain (non-scene) SDK singleton, one per host: created on first use under a lock, or recorded by its first
/// construction.
/// </summary>
public abstract class Singleton<T> where T : Singleton<T>
{
    private static readonly HostStatic<T?> s_instance = new();
    /// <summary>
    /// A static of a generic class exists per T, so different singletons do not block each other.
    /// </summary>
    private static readonly object syncRoot = new();

    protected Singleton()
    {
        // A second construction leaves the first instance in place.
        lock (syncRoot)
            s_instance.Value ??= (T)this;
    }

    public static bool IsInstantiated => Volatile.Read(ref s_instance.Ref) is not null;

    public static T Instance
    {
        get
        {
            var instance = Volatile.Read(ref s_instance.Ref);
            if (instance is not null)
                return instance;
            lock (syncRoot)
            {
                // Checked again because another thread may have created it before this one got the
                // lock.
                if (s_instance.Value is null)
                {
                    // Also accepts a non-public parameterless constructor; the base constructor
                    // re-enters the lock on this thread.
                    var created = (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
                    s_instance.Value ??= created;
                }
                return s_instance.Value;
            }
        }
    }

    public static void DestroyInstance()
    {
        // Only the reference is dropped; the next use of Instance builds a new object.
        lock (syncRoot)
            s_instance.Value = null;
    }
}
