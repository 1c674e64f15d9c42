using Rubble.Engine.Core;
using Rubble.Engine.Logging;

namespace Rubble.Game.Core.GameCommon;

/// <summary>
/// Shared registration of the game's scene singletons. The first component of type <typeparamref name="T"/> to
/// wake becomes the instance; a later one logs and destroys its own object. Derived classes that override
/// <see cref="Awake"/> call the base first and stop when <see cref="IsInstance"/> is false.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    private static T? s_instance;

    /// <summary>Whether the scene object survives scene loads.</summary>
    protected abstract bool SurvivesSceneLoads { get; }

    /// <summary>True when this component is the registered instance.</summary>
    protected bool IsInstance => ReferenceEquals(s_instance, this);

    internal static T? Registered => s_instance is { Exists: true } ? s_instance : null;

    protected override void Awake()
    {
        if (Registered is { } current && !ReferenceEquals(current, this))
        {
            Log.Info($"[MonoSingleton] Class {typeof(T).Name} is initialized multiple times");
            SceneObject.Destroy(SceneObject);
            return;
        }
        if (SurvivesSceneLoads) SceneObject.DontDestroyOnLoad();
        s_instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }

    /// <summary>The registered instance, or the one found among the loaded scenes' objects.</summary>
    protected static T? Lookup()
    {
        if (Registered is { } current) return current;
        s_instance = SceneObject.FindObjectOfType<T>();
        return s_instance;
    }

    // Callers dereference the result without a test, as a missing controller is a scene configuration fault;
    // the error line names the class before the null reference surfaces.
    protected static T FindOrLogMissing()
    {
        var found = Lookup();
        if (found is null) Log.Error($"[Singleton] Class {typeof(T).Name} must be added to scene before run!");
        return found!;
    }

    protected static T FindOrCreate()
    {
        if (Lookup() is { } found) return found;
        Log.Warning($"[Singleton] Class {typeof(T).Name} not found! Create empty instance");
        var component = (T)new SceneObject(typeof(T).Name).AddComponent(typeof(T));
        s_instance ??= component;
        return s_instance;
    }
}
