/*
 * Drives the Awake, OnEnable, OnDisable and OnDestroy callbacks of components, passing each one
 * through the current host's Guard. Flags on the component carry state between calls: Awoken
 * limits Awake to one run, and EnabledCalled pairs each OnEnable with one OnDisable. Tree walks
 * handle an object's own components before its children. Callbacks may change the tree or re-enter
 * these methods, so both flags change before their callback runs and conditions are read again
 * after it.
 */
using Rubble.Engine.Hosting;

namespace Rubble.Engine.Core;

/// <summary>The activation, deactivation and destruction walks over an object tree.</summary>
internal static class Lifecycle
{
    /// <summary>Called when <paramref name="root"/> has just become active in the hierarchy.</summary>
    public static void Activate(SceneObject root)
    {
        if (!root.ActiveInHierarchy) return;
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
        {
            ActivateComponent(components[i]);
            // A callback may have switched the object off; going on would call Awake on the
            // remaining components of an inactive object.
            if (!root.ActiveInHierarchy) return;
        }
        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.ActiveSelf) Activate(child);
        }
    }

    public static void ActivateComponent(Component c)
    {
        if (c.Destroyed) return;
        var host = GameHost.Current;
        // Awake does not depend on Enabled; only OnEnable and the queueing of Start do.
        if (!c.Awoken)
        {
            c.Awoken = true;
            host.Guard(c, static x => x.Awake());
        }
        // Tested after Awake, which may have disabled or destroyed the component or switched its
        // object off.
        if (c.Enabled && !c.EnabledCalled && !c.Destroyed && c.SceneObject.ActiveInHierarchy)
        {
            c.EnabledCalled = true;
            host.Guard(c, static x => x.OnEnable());
            // A component switched off and on again before its Start has run must not be queued
            // twice.
            if (!c.Started && !c.StartQueued)
            {
                c.StartQueued = true;
                host.Components.QueueStart(c);
            }
        }
    }

    /// <summary>Called when <paramref name="root"/> has just stopped being active in the hierarchy.</summary>
    public static void Deactivate(SceneObject root)
    {
        var components = root.Components;
        for (var i = 0; i < components.Count; i++) DeactivateComponent(components[i]);
        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            // A child switched off by one of the OnDisable calls above saw no change of its own (its parent was
            // already off), so its enabled components are disabled here.
            if (child.ActiveSelf || HasEnabledComponents(child)) Deactivate(child);
        }
    }

    /// <summary>
    /// Searches the whole subtree, since an enabled component may sit below a child that has none.
    /// EnabledCalled is tested because it records that an OnDisable is still owed.
    /// </summary>
    private static bool HasEnabledComponents(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i].EnabledCalled) return true;
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (HasEnabledComponents(children[i].SceneObject)) return true;
        return false;
    }

    private static void DeactivateComponent(Component c)
    {
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            GameHost.Current.Guard(c, static x => x.OnDisable());
        }
        // Routines are stopped even if OnEnable was never called; DisableComponent does not stop
        // them.
        c.StopAllRoutines();
    }

    public static void EnableComponent(Component c)
    {
        if (c.SceneObject.ActiveInHierarchy) ActivateComponent(c);
    }

    public static void DisableComponent(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        GameHost.Current.Guard(c, static x => x.OnDisable());
    }

    public static void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        // Objects are marked and detached only after both callback walks, so this method keeps the
        // tree linked while callbacks run.
        if (obj.ActiveInHierarchy) Deactivate(obj);
        CallOnDestroy(obj);
        MarkTree(obj);
        obj.DetachAfterDestroy();
    }

    public static void DestroyNow(Component c)
    {
        if (c.Destroyed) return;
        DisableComponent(c);
        c.StopAllRoutines();
        // A component that never had Awake gets no OnDestroy.
        if (c.Awoken) GameHost.Current.Guard(c, static x => x.OnDestroy());
        c.Destroyed = true;
        c.SceneObject.RemoveComponent(c);
        GameHost.Current.Components.NoteDestroyed();
    }

    private static void CallOnDestroy(SceneObject obj)
    {
        var host = GameHost.Current;
        foreach (var c in obj.Components.ToArray())
        {
            c.StopAllRoutines();
            if (c.Awoken && !c.Destroyed) host.Guard(c, static x => x.OnDestroy());
        }
        foreach (var child in obj.Transform.Children.ToArray()) CallOnDestroy(child.SceneObject);
    }

    private static void MarkTree(SceneObject obj)
    {
        obj.MarkDestroyed();
        GameHost.Current.Components.NoteDestroyed();
        foreach (var child in obj.Transform.Children) MarkTree(child.SceneObject);
    }
}
