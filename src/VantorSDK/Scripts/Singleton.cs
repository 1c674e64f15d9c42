/*
 * Keeps one instance per closed generic type, since each T has its own static field and lock.
 * Reads try the volatile field first; creation, recording and reset take the lock. After
 * DestroyInstance, the next read of Instance builds a new object.
 */
namespace Vantor.Scripts;

/// <summary>Plain (non-scene) SDK singleton: created on first use under a lock, or recorded by its first construction.</summary>
public abstract class Singleton<T> where T : Singleton<T>
{
    private static volatile T? m_instance;
    private static readonly object syncRoot = new();

    protected Singleton()
    {
        lock (syncRoot)
            m_instance ??= (T)this;
    }

    public static bool IsInstantiated => m_instance is not null;

    public static T Instance
    {
        get
        {
            var instance = m_instance;
            if (instance is not null)
                return instance;
            lock (syncRoot)
            {
                if (m_instance is null)
                {
                    var created = (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
                    // The base constructor has normally recorded this object already; its nested
                    // lock succeeds because the same thread holds the monitor.
                    m_instance ??= created;
                }
                return m_instance;
            }
        }
    }

    public static void DestroyInstance()
    {
        lock (syncRoot)
            m_instance = null;
    }
}
