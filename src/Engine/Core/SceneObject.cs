/*
 * Keeps three things in step as a node moves: the parent link in its Transform, the root list of
 * its Scene, and the Scene and IsTemplate values repeated on its descendants. Activity is computed
 * by walking up the parents, so SetActive and Reparent compare it before and after their change
 * and call Lifecycle only when it flipped. Components enter through AttachComponent, and lookups
 * skip those marked destroyed. Destroy hands objects to the current host's Destroyer, while
 * MarkDestroyed and DetachAfterDestroy flag a node and then unlink it.
 */
using System.Numerics;
using Rubble.Engine.Hosting;
using Rubble.Engine.Scenes;

namespace Rubble.Engine.Core;

/// <summary>
/// A node of the scene graph: a transform, components and children. A root belongs to a scene; a template
/// lives outside every scene and gets no lifecycle calls until it is copied.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    public SceneObject(string name = "Object") : this(name, null) { }

    /// <summary>
    /// Without a parent the object becomes a root of the active scene, so a current GameHost is
    /// required. With one it takes over the parent's Scene and IsTemplate, so a child created under
    /// a template is itself part of that template.
    /// </summary>
    public SceneObject(string name, Transform? parent)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent is null)
        {
            Scene = GameHost.Current.Scenes.ActiveScene;
            Scene.AddRoot(this);
        }
        else
        {
            Scene = parent.SceneObject.Scene;
            IsTemplate = parent.SceneObject.IsTemplate;
            // The fresh local pose is kept, so the object starts exactly at its parent's pose.
            Transform.AttachTo(parent, worldPositionStays: false);
        }
    }

    /// <summary>
    /// Leaves Scene null and reads no GameHost, so a template can be built before a host exists.
    /// </summary>
    private SceneObject(string name, bool template)
    {
        Name = name;
        Transform = new Transform(this);
        IsTemplate = template;
    }

    /// <summary>An object outside every scene, to be copied by <see cref="Instantiate"/> or the object pool.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, template: true);

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public Transform Transform { get; }
    public Scene? Scene { get; private set; }
    public bool IsTemplate { get; private set; }
    public bool IsDestroyed { get; private set; }
    internal bool DestroyQueued { get; set; }

    /// <summary>The physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        // Out-of-range values are clamped rather than rejected: -3 becomes 0 and 40 becomes 31.
        set => _layer = Math.Clamp(value, 0, 31);
    }

    public IReadOnlyList<Component> Components => _components;
    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Needs this node and each ancestor to be switched on and not destroyed; the root then decides
    /// whether the tree is live. With an inactive object in the middle of a chain, the leaf reports
    /// false though its own ActiveSelf is true.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o.Transform.Parent?.SceneObject)
            {
                if (!o._activeSelf || o.IsDestroyed) return false;
                if (o.Transform.Parent is null) return !o.IsTemplate && o.Scene is not null;
            }
            return false;
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    public static bool Exists(SceneObject? o) => o is not null && !o.IsDestroyed;

    internal int RootIndex
    {
        // An object outside every scene reports -1.
        get => Scene?.IndexOfRoot(this) ?? -1;
        set => Scene?.MoveRoot(this, value);
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        // Read before the flag changes. Under an inactive parent the result is false both times,
        // so only the flag is stored and no Lifecycle call follows.
        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        var isActive = ActiveInHierarchy;
        if (!wasActive && isActive) Lifecycle.Activate(this);
        else if (wasActive && !isActive) Lifecycle.Deactivate(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AttachComponent(new T());

    /// <summary>
    /// The type must derive from Component and have a public parameterless constructor, otherwise
    /// the creation or the cast throws.
    /// </summary>
    public Component AddComponent(Type type) => AttachComponent((Component)Activator.CreateInstance(type)!);

    internal Component AttachComponent(Component component)
    {
        // The owner is set before activation, so code run by ActivateComponent can already reach
        // its SceneObject. On an inactive object or a template no activation happens here.
        component.SceneObject = this;
        _components.Add(component);
        if (ActiveInHierarchy) Lifecycle.ActivateComponent(component);
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>
    /// Returns the first match in the order components were added. T may be an interface. Destroyed
    /// components are skipped because they can still be in the list until RemoveComponent runs.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    /// <summary>
    /// When this returns false, the out value is null despite its non-nullable type.
    /// </summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Templates are exempt because ActiveInHierarchy is false for them by definition. Below
        // the starting object the _activeSelf test is enough, since the ancestors were checked on
        // the way down.
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        // Depth first: the first child's whole subtree is searched before the second child.
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.SceneObject._activeSelf) continue;
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Appends to <paramref name="into"/> without allocating a result array.</summary>
    public void CollectInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        // Tests only this node's own flag, so a call that starts below an inactive ancestor still
        // collects. An inactive node met on the way drops its whole subtree.
        if (!includeInactive && !_activeSelf) return;
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) into.Add(t);
        foreach (var child in Transform.Children) child.SceneObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>
    /// Starts with this object itself and ignores active state.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Transform.Parent?.SceneObject)
        {
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Keeps this root object alive across scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        // Only roots are listed in a scene, so a call on a child climbs to the root and moves the
        // entire tree.
        if (Transform.Parent is not null) Transform.Root.SceneObject.DontDestroyOnLoad();
        else MoveToScene(GameHost.Current.Scenes.PersistentScene);
    }

    internal void MoveToScene(Scene scene)
    {
        if (Transform.Parent is not null || IsTemplate || Scene == scene) return;
        // Must come before SetSceneRecursive, which overwrites the reference to the old scene.
        Scene?.RemoveRoot(this);
        scene.AddRoot(this);
        SetSceneRecursive(scene, template: false);
    }

    internal void Reparent(Transform? parent, bool worldPositionStays)
    {
        if (parent == Transform.Parent || IsDestroyed) return;
        // IsChildOf also returns true for the transform itself, so parenting an object to itself
        // throws too. A cycle would make the upward parent walks endless.
        if (parent is not null && parent.IsChildOf(Transform))
            throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent.Name}'.");
        var wasActive = ActiveInHierarchy;
        // Runs while Parent and Scene still hold the old values; afterwards the former root list
        // could no longer be found.
        if (Transform.Parent is null) Scene?.RemoveRoot(this);
        Transform.AttachTo(parent, worldPositionStays);
        if (parent is null)
        {
            // A detached template stays outside scenes. A live child becomes a root of the scene
            // it was already in, with the active scene as fallback.
            var scene = IsTemplate ? null : Scene ?? GameHost.Current.Scenes.ActiveScene;
            scene?.AddRoot(this);
            SetSceneRecursive(scene, IsTemplate);
        }
        else
        {
            // Moving under a template turns the whole subtree into template content, and moving
            // under a live parent does the reverse.
            SetSceneRecursive(parent.SceneObject.Scene, parent.SceneObject.IsTemplate);
        }
        // Catches activity gained or lost through the move alone, such as an active object placed
        // under an inactive parent.
        var isActive = ActiveInHierarchy;
        if (!wasActive && isActive) Lifecycle.Activate(this);
        else if (wasActive && !isActive) Lifecycle.Deactivate(this);
    }

    private void SetSceneRecursive(Scene? scene, bool template)
    {
        Scene = scene;
        IsTemplate = template;
        foreach (var child in Transform.Children) child.SceneObject.SetSceneRecursive(scene, template);
    }

    /// <summary>Moves a detached copy (built as a template) into the live world under a parent or the active scene.</summary>
    internal void GoLive(Transform? parent)
    {
        // No Lifecycle call is made in either branch, so activation has to be triggered
        // separately.
        if (parent is null)
        {
            var scene = GameHost.Current.Scenes.ActiveScene;
            SetSceneRecursive(scene, template: false);
            scene.AddRoot(this);
        }
        else
        {
            Transform.AttachTo(parent, worldPositionStays: false);
            SetSceneRecursive(parent.SceneObject.Scene, parent.SceneObject.IsTemplate);
        }
    }

    /// <summary>
    /// Flags this node and its own components without visiting children. ActiveInHierarchy is false
    /// from here on.
    /// </summary>
    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var c in _components) c.Destroyed = true;
    }

    /// <summary>
    /// Uses AttachTo because Reparent ignores destroyed objects and would list a detached child as
    /// a scene root.
    /// </summary>
    internal void DetachAfterDestroy()
    {
        if (Transform.Parent is null) Scene?.RemoveRoot(this);
        else Transform.AttachTo(null, worldPositionStays: false);
    }

    /// <summary>Destroys the object at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        // Without a host there is no Destroyer to ask, so the call on a root template simply
        // returns.
        if (obj.IsTemplate && obj.Transform.Parent is null && !GameHost.HasCurrent) return;
        GameHost.Current.Destroyer.Destroy(obj, delay);
    }

    /// <summary>Removes a single component at the end of this frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.Destroyed) return;
        GameHost.Current.Destroyer.Destroy(component);
    }

    /// <summary>
    /// Bypasses the Destroyer's queue and runs the destruction before returning.
    /// </summary>
    public static void DestroyImmediate(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        Lifecycle.DestroyNow(obj);
    }

    /// <summary>Copies a template (or a live object) into a fresh tree, active when the source is active.</summary>
    public static SceneObject Instantiate(SceneObject source, Vector3? position = null, Quaternion? rotation = null,
        Transform? parent = null) => ObjectCloner.Clone(source, position, rotation, parent);

    /// <summary>The first active object of the loaded scenes with that name.</summary>
    public static SceneObject? Find(string name)
    {
        foreach (var scene in GameHost.Current.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
            {
                var found = FindActive(root, name);
                if (found is not null) return found;
            }
        return null;
    }

    private static SceneObject? FindActive(SceneObject o, string name)
    {
        // The walk starts at a root, so testing each node's own flag is enough. An inactive node
        // hides its descendants even if one has the name.
        if (!o._activeSelf) return null;
        if (o.Name == name) return o;
        foreach (var child in o.Transform.Children)
        {
            var found = FindActive(child.SceneObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// FindAll is lazy, so the search stops at the first match.
    /// </summary>
    public static SceneObject? FindWithTag(string tag) =>
        FindAll(o => o.Tag == tag && o.ActiveInHierarchy).FirstOrDefault();

    /// <summary>Every object of the loaded scenes that matches, inactive ones included.</summary>
    public static IEnumerable<SceneObject> FindAll(Func<SceneObject, bool> match)
    {
        // Nothing runs until the result is enumerated, and GameHost.Current is read only then.
        // Roots are copied per scene so the consumer may add or remove roots between results.
        var stack = new Stack<SceneObject>();
        foreach (var scene in GameHost.Current.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects.ToArray())
            {
                stack.Push(root);
                while (stack.Count > 0)
                {
                    var o = stack.Pop();
                    // Skips the descendants as well, since they are pushed only after this test.
                    if (o.IsDestroyed) continue;
                    if (match(o)) yield return o;
                    // Pushed in reverse so they pop in sibling order: children A, B, C go on as C,
                    // B, A and A comes off first.
                    for (var i = o.Transform.ChildCount - 1; i >= 0; i--) stack.Push(o.Transform.GetChild(i).SceneObject);
                }
            }
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in GameHost.Current.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
                root.CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        // Gathers all matches before taking the first, so its cost is that of FindObjectsOfType.
        var all = FindObjectsOfType<T>(includeInactive);
        return all.Length > 0 ? all[0] : null;
    }

    public override string ToString() => $"SceneObject({Name})";
}
