using System.Runtime.CompilerServices;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;

namespace Vantor.Modules.Common;

/// <summary>
/// Scene singleton of the SDK: one live instance of T, found or created on demand, kept across scene loads.
/// A second instance of exactly the same class destroys its own scene object as it is created.
/// </summary>
public abstract class SingletonBehaviour<T> : Component where T : SingletonBehaviour<T>
{
    // Each host has its own instance; with no host running there is none.
    private static readonly HostLocal<StrongBox<T?>> Instances = new(() => new StrongBox<T?>());

    private static T? _instance
    {
        get => Instances.ValueOrNull?.Value;
        set
        {
            if (value is not null || Instances.ValueOrNull is not null) Instances.Value.Value = value;
        }
    }

    /// <summary>True unless the scene data turns it off: the object survives scene loads.</summary>
    protected bool _dontDestroyOnload = true;

    /// <summary>Set on an instance that found another one already recorded and destroyed itself.</summary>
    protected bool IsDuplicate { get; private set; }

    public static bool IsInstantiated => IsAlive(_instance);

    public static T Instance
    {
        get
        {
            if (!IsAlive(_instance))
            {
                _instance = null;
                var all = SceneObject.FindObjectsOfType<T>(includeInactive: true);
                if (all.Length > 1)
                {
                    VantorSDK.LogWarning($"More than 1 instance ({all.Length}) of type {typeof(T).Name}");
                    for (var i = 1; i < all.Length; i++)
                        SceneObject.Destroy(all[i].SceneObject);
                }
                if (all.Length > 0)
                {
                    _instance = all[0];
                }
                else
                {
                    VantorSDK.Log($"No instance of type {typeof(T).Name} creating...");
                    _instance = (T)new SceneObject(typeof(T).Name).AddComponent(typeof(T));
                }
            }
            var instance = _instance!;
            if (!instance.SceneObject.ActiveSelf)
                instance.SceneObject.SetActive(true);
            return instance;
        }
    }

    public static void DestroyInstance()
    {
        if (IsAlive(_instance))
            SceneObject.Destroy(_instance!.SceneObject);
        _instance = null;
    }

    protected sealed override void Awake()
    {
        if (IsAlive(_instance) && !ReferenceEquals(_instance, this) && _instance!.GetType() == GetType())
        {
            IsDuplicate = true;
            SceneObject.Destroy(SceneObject);
            return;
        }
        _instance = (T)this;
        if (_dontDestroyOnload && Transform.Parent is null)
            SceneObject.DontDestroyOnLoad();
        OnSingletonAwake();
    }

    protected sealed override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
        if (!IsDuplicate)
            OnSingletonDestroy();
    }

    /// <summary>The creation step of the recorded instance (not run on a destroyed duplicate).</summary>
    protected virtual void OnSingletonAwake()
    {
    }

    protected virtual void OnSingletonDestroy()
    {
    }

    private static bool IsAlive(T? instance) => instance is not null && SceneObject.Exists(instance.SceneObject);
}
