/*
 * Tells the components of a fractured object's notify target, or of its own scene object when no
 * target is set, about a detachment. Notify resolves the configured method name per component
 * through Find, builds the argument list with Arguments and invokes the method inside the host's
 * Guard. Lookups share one static cache, read and filled under a lock.
 */
using System.Reflection;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;

namespace Rubble.Engine.Fracture;

/// <summary>
/// Calls a fractured object's detach method by name on every component of its target: an instance method, public
/// or not, with no parameter or one (given the chunk or the object when the type fits, else a default value).
/// </summary>
internal static class DetachNotifier
{
    private static readonly Dictionary<(Type, string), MethodInfo?> Methods = new();

    public static void Notify(FracturedObject owner, FracturedChunk? chunk)
    {
        var name = owner.OnDetachMethodName;
        if (string.IsNullOrEmpty(name)) return;
        var target = owner.DetachNotifyTarget ?? owner.SceneObject;
        if (!SceneObject.Exists(target)) return;
        var host = GameHost.Current;
        // Loops over a copy, so a called method may add or remove components; the Exists check
        // below skips those gone by their turn.
        foreach (var component in target.Components.ToArray())
        {
            var method = Find(component.GetType(), name);
            if (method is null || !component.Exists) continue;
            var args = Arguments(method, owner, chunk);
            host.Guard(component, c =>
            {
                try { method.Invoke(c, args); }
                catch (TargetInvocationException e) when (e.InnerException is not null)
                {
                    // Reflection wraps whatever the method throws; rethrowing the inner exception
                    // hands Guard the real one with its stack trace.
                    System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
                }
            });
        }
    }

    private static object?[]? Arguments(MethodInfo method, FracturedObject owner, FracturedChunk? chunk)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0) return null;
        var type = parameters[0].ParameterType;
        // The chunk is tried before the owner, so a parameter of type object receives the chunk if
        // there is one.
        if (chunk is not null && type.IsInstanceOfType(chunk)) return [chunk];
        if (type.IsInstanceOfType(owner)) return [owner];
        // An int parameter gets 0, a string null.
        return [type.IsValueType ? Activator.CreateInstance(type) : null];
    }

    private static MethodInfo? Find(Type type, string name)
    {
        lock (Methods)
        {
            if (Methods.TryGetValue((type, name), out var cached)) return cached;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            MethodInfo? found = null;
            // Climbs from the most derived type because reflection omits inherited private
            // methods; within one type, the parameterless overload wins.
            for (var t = type; t is not null && found is null; t = t.BaseType)
                found = t.GetMethods(flags | BindingFlags.DeclaredOnly)
                    .Where(m => m.Name == name && m.GetParameters().Length <= 1 && !m.ContainsGenericParameters)
                    .OrderBy(m => m.GetParameters().Length)
                    .FirstOrDefault();
            // A miss is stored as null, sparing later calls the search.
            Methods[(type, name)] = found;
            return found;
        }
    }
}
