using Rubble.Engine.Core;

namespace Rubble.Engine.UI;

/// <summary>Points a wired action at the copy of its target when the target lies in a copied template.</summary>
internal static class ListenerRebinding
{
    public static TDelegate Rebind<TDelegate>(TDelegate action, CloneMap map) where TDelegate : Delegate
    {
        if (action.Target is { } target && (target is Component or SceneObject or Transform) && map.Contains(target)
            && !action.Method.IsStatic)
        {
            return (TDelegate)Delegate.CreateDelegate(typeof(TDelegate), map.Remap(target), action.Method);
        }
        return action;
    }
}
