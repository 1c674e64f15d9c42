using System.Collections.Concurrent;
using System.Reflection;
using Vantor.Scripts;

namespace Vantor.Modules.Common;

/// <summary>
/// Finds the registered class that serves an SDK interface (the mediation manager for <see cref="IMediationService"/>,
/// say) and reaches it through its singleton accessor, which creates it when needed. Null when no class serves it.
/// </summary>
public static class SDKServices
{
    private static readonly ConcurrentDictionary<Type, Func<object?>> Accessors = new();

    public static T? Find<T>() where T : class
    {
        var type = SDKTypeRegistry.GetAll<T>().FirstOrDefault();
        if (type is null)
            return null;
        return Accessors.GetOrAdd(type, CreateAccessor)() as T;
    }

    private static Func<object?> CreateAccessor(Type type)
    {
        var isSingleton = SDKFactory.IsSubclassOfGeneric(type, typeof(SingletonBehaviour<>))
                          || SDKFactory.IsSubclassOfGeneric(type, typeof(Singleton<>));
        var instance = isSingleton
            ? type.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            : null;
        if (instance?.GetMethod is { } getter)
        {
            var read = getter.CreateDelegate<Func<object>>();
            return () => read();
        }
        return () => SDKFactory.CreateOrGetInstance<object>(type);
    }
}
