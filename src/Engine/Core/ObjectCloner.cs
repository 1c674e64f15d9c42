/*
 * Builds a copy in stages: CopyTree duplicates objects and components while recording
 * source-to-copy pairs in a CloneMap, RemapFields uses that map to redirect references, and
 * OnCloned lets each component adjust itself. Only then does the copy go live, take its final pose
 * and activate. Reflection results are cached per component type and shared by all clones under a
 * lock.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Rubble.Engine.Hosting;

namespace Rubble.Engine.Core;

/// <summary>
/// Copies an object tree: every component field is copied shallowly, then references that point into the
/// source tree (directly, or inside lists and arrays) are redirected to the copy; lists and arrays are copied.
/// </summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly object CacheLock = new();

    public static SceneObject Clone(SceneObject source, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        var map = new CloneMap();
        var clones = new List<Component>();
        var copy = CopyTree(source, null, map, clones);
        // Waits until the whole tree is copied, since a field may refer to an object visited
        // later. OnCloned has its own loop so that it sees every component already remapped.
        foreach (var c in clones) RemapFields(c, map);
        foreach (var c in clones) GameHost.Current.Guard(c, m => m.OnCloned(map));

        copy.GoLive(parent);
        // CopyTree copied the local pose, which was relative to the source's parent. With no
        // parent for the copy, the source's Position and Rotation are applied instead.
        if (parent is null && source.Transform.Parent is not null)
        {
            copy.Transform.Position = source.Transform.Position;
            copy.Transform.Rotation = source.Transform.Rotation;
        }
        if (position.HasValue) copy.Transform.Position = position.Value;
        if (rotation.HasValue) copy.Transform.Rotation = rotation.Value;
        // Comes last so that Awake and OnEnable see the final parent and pose.
        if (copy.ActiveInHierarchy) Lifecycle.Activate(copy);
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, SceneObject? parentCopy, CloneMap map, List<Component> clones)
    {
        // Only the root starts as a template; descendants are created directly under their copied
        // parent.
        var copy = parentCopy is null
            ? SceneObject.CreateTemplate(source.Name)
            : new SceneObject(source.Name, parentCopy.Transform);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        if (!source.ActiveSelf) copy.SetActive(false);
        copy.Transform.CopyLocalPose(source.Transform);
        map.Add(source, copy);
        map.Add(source.Transform, copy.Transform);
        foreach (var c in source.Components)
        {
            // Skipped components never enter the map, so references to them are left unchanged.
            if (c.Destroyed) continue;
            var clone = c.CloneShallow();
            clone.SetEnabledSilently(c.Enabled);
            map.Add(c, clone);
            clones.Add(clone);
            copy.AttachComponent(clone);
        }
        foreach (var child in source.Transform.Children) CopyTree(child.SceneObject, copy, map, clones);
        return copy;
    }

    private static void RemapFields(Component clone, CloneMap map)
    {
        foreach (var field in FieldsOf(clone.GetType()))
        {
            var value = field.GetValue(clone);
            switch (value)
            {
                case null:
                case string:
                    continue;
                case Array array:
                    var arrayCopy = (Array)array.Clone();
                    // Value-type elements were already duplicated by Clone. Others are remapped
                    // one by one, and those outside the tree stay as they are.
                    if (!field.FieldType.GetElementType()!.IsValueType)
                        for (var i = 0; i < arrayCopy.Length; i++)
                            if (arrayCopy.GetValue(i) is { } e) arrayCopy.SetValue(map.Remap(e), i);
                    field.SetValue(clone, arrayCopy);
                    break;
                // Matches List<T> itself, not classes derived from it, which fall through to the
                // default case.
                case IList list when IsGenericList(value.GetType()):
                    var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var e in list) listCopy.Add(e is null || e.GetType().IsValueType ? e : map.Remap(e));
                    field.SetValue(clone, listCopy);
                    break;
                case not null when IsCopyableSet(value.GetType()):
                    // Gives the copy its own container, but keys, values and items are carried
                    // over without remapping.
                    field.SetValue(clone, Activator.CreateInstance(value.GetType(), value));
                    break;
                default:
                    // A reference to a component inside the template moves to its counterpart; one
                    // to an object elsewhere stays shared.
                    if (!field.FieldType.IsValueType && map.Contains(value)) field.SetValue(clone, map.Remap(value));
                    break;
            }
        }
    }

    private static bool IsGenericList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);

    // Dictionaries and sets are per-instance state; a copy must not share the template's.
    private static bool IsCopyableSet(Type t) =>
        t.IsGenericType && (t.GetGenericTypeDefinition() == typeof(Dictionary<,>) || t.GetGenericTypeDefinition() == typeof(HashSet<>));

    /// <summary>
    /// Walks up the base types one level at a time because reflection on a derived type omits its
    /// bases' private fields. It stops before Component, whose own state is reset by CloneShallow
    /// and AttachComponent. Value-type fields are left out because the shallow clone already copied
    /// them.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (CacheLock)
        {
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                                            BindingFlags.DeclaredOnly)
                    .Where(f => !f.FieldType.IsValueType));
            var result = fields.ToArray();
            FieldCache[type] = result;
            return result;
        }
    }
}
