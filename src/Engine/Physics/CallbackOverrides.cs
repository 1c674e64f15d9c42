/*
 * Answers whether a component type overrides a physics callback, by reflecting over the type on
 * first sight and reading a shared cache afterwards.
 */
using System.Reflection;
using Rubble.Engine.Core;

namespace Rubble.Engine.Physics;

/// <summary>Which component types override the physics callbacks, so contacts skip the rest without a call.</summary>
internal static class CallbackOverrides
{
    private static readonly Dictionary<Type, (bool Collision, bool Enter, bool Exit)> Cache = new();

    public static bool Handles(Type type, CallbackKind kind)
    {
        (bool Collision, bool Enter, bool Exit) o;
        // Dictionary does not allow reads during a write, so lookup and fill share one lock.
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out o))
            {
                // All three answers are worked out together, so a type is reflected over once
                // whichever kind is asked first.
                o = (Overrides(type, nameof(Component.OnCollisionEnter), typeof(Collision)),
                    Overrides(type, nameof(Component.OnTriggerEnter), typeof(Collider)),
                    Overrides(type, nameof(Component.OnTriggerExit), typeof(Collider)));
                Cache[type] = o;
            }
        }
        return kind switch
        {
            CallbackKind.Collision => o.Collision,
            CallbackKind.TriggerEnter => o.Enter,
            _ => o.Exit,
        };
    }

    /// <summary>
    /// DeclaringType names the most derived class that declares the method, so an override
    /// inherited from an intermediate base class counts too.
    /// </summary>
    private static bool Overrides(Type type, string name, Type parameter) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [parameter])
            ?.DeclaringType != typeof(Component);
}
