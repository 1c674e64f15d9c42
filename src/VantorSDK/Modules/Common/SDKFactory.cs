/*
 * Turns a discovered Type into a live object by testing which base it derives from, then reading
 * its static accessor, searching the scene or constructing it. Start-up uses CreateOrGetInstance,
 * which may create, while GetSingleInstance only looks. Both choose their branch through
 * IsSubclassOfGeneric and share the reflection and scene helpers.
 */
using System.Reflection;
using Rubble.Engine.Core;
using Vantor.Scripts;

namespace Vantor.Modules.Common;

/// <summary>Makes or finds the one instance of a discovered SDK class, whatever kind of class it is.</summary>
public static class SDKFactory
{
    public static T? CreateOrGetInstance<T>(Type type) where T : class
    {
        object? instance;
        // SingletonBehaviour classes are Components too, so their test must precede the plain
        // Component one; otherwise each call would add another scene object instead of reusing the
        // one found.
        if (IsSubclassOfGeneric(type, typeof(Singleton<>)))
            instance = StaticInstance(type) ?? Activator.CreateInstance(type, nonPublic: true);
        else if (IsSubclassOfGeneric(type, typeof(SingletonBehaviour<>)))
            instance = FindInScene(type) ?? new SceneObject(type.Name).AddComponent(type);
        else if (typeof(Component).IsAssignableFrom(type))
            instance = new SceneObject(type.Name).AddComponent(type);
        else
            instance = Activator.CreateInstance(type);

        if (instance is T typed)
            return typed;
        VantorSDK.LogError("Failed to create instance of type " + type.Name);
        return null;
    }

    /// <summary>The existing instance, without creating one.</summary>
    public static T? GetSingleInstance<T>(Type type) where T : class
    {
        // IsInstantiated is asked first, so the Instance getter runs only when an instance is
        // already reported.
        if (IsSubclassOfGeneric(type, typeof(Singleton<>)))
            return IsInstantiated(type) ? StaticInstance(type) as T : null;
        if (typeof(Component).IsAssignableFrom(type))
            return FindInScene(type) as T;
        return null;
    }

    public static bool IsSubclassOfGeneric(Type type, Type genericBase)
    {
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            // Closed generics are reduced to their definition before comparing: SDKManager does
            // not match SingletonBehaviour itself, but its base, closed over SDKManager, does on
            // the second pass.
            var candidate = current.IsGenericType ? current.GetGenericTypeDefinition() : current;
            if (candidate == genericBase)
                return true;
        }
        return false;
    }

    private static object? FindInScene(Type type) =>
        SceneObject.FindObjectsOfType<Component>(includeInactive: true).FirstOrDefault(type.IsInstanceOfType);

    /// <summary>
    /// FlattenHierarchy is needed because Instance can be declared on the generic base, as in
    /// SingletonBehaviour, and inherited statics are otherwise not returned.
    /// </summary>
    private static object? StaticInstance(Type type) =>
        type.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)?.GetValue(null);

    private static bool IsInstantiated(Type type) =>
        type.GetProperty("IsInstantiated", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            ?.GetValue(null) is true;
}
