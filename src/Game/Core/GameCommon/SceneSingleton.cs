using System.Runtime.CompilerServices;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.Logging;

namespace Rubble.Game.Core.GameCommon;

/// <summary>
/// Shared registration of the game's scene singletons. The first component of type <typeparamref name="T"/> to
/// wake becomes the instance; a later one logs and destroys its own object. Derived classes that override
/// <see cref="Awake"/> call the base first and stop when <see cref="IsInstance"/> is false. Each host keeps
/// its own instance.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    private static readonly HostLocal<StrongBox<T?>> Instances = new(() => new StrongBox<T?>());

    private static T? Stored
    {
        get => Instances.Value.Value;
        set => Instances.Value.Value = value;
    }

    /// <summary>Whether the scene object survives scene loads.</summary>
    protected abstract bool SurvivesSceneLoads { get; }

    /// <summary>True when this component is the registered instance.</summary>
    protected bool IsInstance => ReferenceEquals(Stored, this);

    internal static T? Registered => Stored is { Exists: true } ? Stored : null;

    protected override void Awake()
    {
        if (Registered is { } current && !ReferenceEquals(current, this))
        {
            Log.Info($"[MonoSingleton] Class {typeof(T).Name} is initialized multiple times");
            SceneObject.Destroy(SceneObject);
            return;
        }
        if (SurvivesSceneLoads) SceneObject.DontDestroyOnLoad();
        Stored = (T)this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Stored, this)) Stored = null;
    }

    /// <summary>The registered instance, or the one found among the loaded scenes' objects.</summary>
    protected static T? Lookup()
    {
        if (Registered is { } current) return current;
        Stored = SceneObject.FindObjectOfType<T>();
        return Stored;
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
        Stored ??= component;
        return Stored;
    }
}
