/*
 * Copies an object graph by walking it from the root with a handler chosen for each run-time type.
 * DeepCopyInternal is the recursive centre: it returns plain values at once, then consults the
 * visited map, then runs the cached handler, which calls back into it for members and elements.
 * The visited map belongs to a single top-level call, while the handler cache is shared by the
 * whole process. A handler that descends into its object must record the copy in the visited map
 * first, or cycles would not end.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Vantor.Scripts.Utilities;

/// <summary>
/// Deep copy of object graphs. Shared references and cycles survive (one copy per source object); value types and
/// strings are kept as they are; each record type gets a compiled field-copy routine built once and cached.
/// </summary>
public static class DeepCopyCompiled
{
    private delegate void Copier(object source, object dest, Dictionary<object, object> visited);

    /// <summary>
    /// A non-null dest is an object to overwrite in place; with null the handler makes the copy
    /// itself. Handlers for arrays, JSON nodes, types and delegates ignore dest.
    /// </summary>
    private delegate object Handler(object source, object? dest, Dictionary<object, object> visited);

    /// <summary>The copy routine of each run-time type, built on first use and kept.</summary>
    private static readonly ConcurrentDictionary<Type, Handler> _copiers = new();

    /// <summary>
    /// Looked up by name so that compiled copiers can call back into the recursion; the binding
    /// flags must keep matching that method's visibility, or the lookup gives null.
    /// </summary>
    private static readonly MethodInfo DeepCopyInternalMethod =
        typeof(DeepCopyCompiled).GetMethod(nameof(DeepCopyInternal), BindingFlags.NonPublic | BindingFlags.Static)!;

    public static T? DeepCopy<T>(T? source)
    {
        if (source is null)
            return default;
        var copy = DeepCopyInternal(source, null, NewVisited());
        if (copy is not T typed)
            throw new InvalidCastException($"Deep copy of {source.GetType()} is not a {typeof(T)}");
        return typed;
    }

    /// <summary>Overwrites dest's state with a deep copy of source's, so references to dest held elsewhere see it.</summary>
    public static void DeepCopyTo<T>(T source, T dest) where T : class
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(dest);
        // The handler follows the source's run-time type and treats dest as that same type, so
        // even a base or derived dest is refused.
        if (source.GetType() != dest.GetType())
            throw new ArgumentException($"Cannot copy a {source.GetType()} into a {dest.GetType()}", nameof(dest));
        // Needed because list and map handlers clear dest before reading source, which would empty
        // an object copied onto itself.
        if (ReferenceEquals(source, dest))
            return;
        DeepCopyInternal(source, dest, NewVisited());
    }

    /// <summary>
    /// Keys compare by identity, so two separate objects that happen to be equal still get separate
    /// copies.
    /// </summary>
    private static Dictionary<object, object> NewVisited() => new(ReferenceEqualityComparer.Instance);

    private static object? DeepCopyInternal(object? source, object? dest, Dictionary<object, object> visited)
    {
        if (source is null)
            return null;
        var type = source.GetType();
        if (type.IsValueType || source is string)
            return source;
        // If A refers to B and B back to A, the second visit to A ends here with the copy recorded
        // on the first.
        if (visited.TryGetValue(source, out var known))
            return known;
        // Concurrent first uses may run CreateHandler more than once for a type, but one result is
        // kept. Handlers hold no state of a particular copy, so any of them would serve.
        return _copiers.GetOrAdd(type, CreateHandler)(source, dest, visited);
    }

    /// <summary>Picks, once per run-time type, how its objects are copied.</summary>
    private static Handler CreateHandler(Type type)
    {
        // Types and delegates are shared, not copied, so a delegate in the copy still calls the
        // same targets as in the source.
        if (typeof(Type).IsAssignableFrom(type) || typeof(Delegate).IsAssignableFrom(type))
            return static (source, _, _) => source;
        if (typeof(JsonNode).IsAssignableFrom(type))
            return static (source, _, visited) => visited[source] = ((JsonNode)source).DeepClone();
        if (type.IsArray)
            return static (source, _, visited) => CopyArray((Array)source, visited);
        // These tests match the exact generic definition. A class derived from List goes on to the
        // field copier, and a generic class derived from Dictionary goes on to CopyMap.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return GenericHandler(nameof(CopyListOf), type.GetGenericArguments());
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            return GenericHandler(nameof(CopyDictionaryOf), type.GetGenericArguments());
        if (typeof(IDictionary).IsAssignableFrom(type) && type.IsGenericType)
            return (source, dest, visited) => CopyMap((IDictionary)source, (IDictionary?)dest, type, visited);

        var engineOwned = type.Namespace?.StartsWith("Rubble.Engine", StringComparison.Ordinal) == true;
        // Both delegates are built once and captured by the handler, so later copies of this type
        // need no reflection here.
        var create = Constructor(type);
        var copier = BuildCopier(type);
        return (source, dest, visited) =>
        {
            if (engineOwned)
                VantorSDK.LogWarning("Deep copy of the engine object " + type.Name + " may lose data");
            var target = dest ?? create();
            // Must come before the copier runs, so that a member leading back to source finds this
            // target.
            visited[source] = target;
            copier(source, target, visited);
            return target;
        };
    }

    /// <summary>
    /// Closes the named method over the element types and binds it as a Handler, so later calls are
    /// direct and the elements stay typed.
    /// </summary>
    private static Handler GenericHandler(string method, Type[] arguments) =>
        typeof(DeepCopyCompiled).GetMethod(method, BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(arguments)
            .CreateDelegate<Handler>();

    private static object CopyListOf<T>(object source, object? dest, Dictionary<object, object> visited)
    {
        var list = (List<T>)source;
        var copy = dest as List<T> ?? new List<T>(list.Count);
        // Matters only for a given dest, whose old items must go; a new list is already empty.
        copy.Clear();
        visited[source] = copy;
        // Value types and strings need no visit per item, so the list is appended in bulk.
        if (Plain<T>.Value)
        {
            copy.AddRange(list);
            return copy;
        }
        foreach (var item in list)
            copy.Add((T)DeepCopyInternal(item, null, visited)!);
        return copy;
    }

    private static object CopyDictionaryOf<TKey, TValue>(object source, object? dest, Dictionary<object, object> visited)
        where TKey : notnull
    {
        var map = (Dictionary<TKey, TValue>)source;
        // Keep the source's key comparer: a case-insensitive map must stay case-insensitive.
        var copy = dest as Dictionary<TKey, TValue> ?? new Dictionary<TKey, TValue>(map.Count, map.Comparer);
        // A given dest keeps its own comparer; two source keys that are equal under it make Add
        // throw.
        copy.Clear();
        visited[source] = copy;
        foreach (var (key, value) in map)
        {
            var keyCopy = Plain<TKey>.Value ? key : (TKey)DeepCopyInternal(key, null, visited)!;
            var valueCopy = Plain<TValue>.Value ? value : (TValue)DeepCopyInternal(value, null, visited)!;
            copy.Add(keyCopy, valueCopy);
        }
        return copy;
    }

    private static Array CopyArray(Array source, Dictionary<object, object> visited)
    {
        var elementType = source.GetType().GetElementType()!;
        if (IsPlain(elementType))
        {
            // Clone is shallow, which is enough when the elements are value types or strings.
            var clone = (Array)source.Clone();
            visited[source] = clone;
            return clone;
        }
        var lengths = new int[source.Rank];
        for (var d = 0; d < lengths.Length; d++)
            lengths[d] = source.GetLength(d);
        var copy = Array.CreateInstance(elementType, lengths);
        visited[source] = copy;
        if (source.Rank == 1)
        {
            for (var i = 0; i < source.Length; i++)
                copy.SetValue(DeepCopyInternal(source.GetValue(i), null, visited), i);
            return copy;
        }
        var index = new int[source.Rank];
        for (var flat = 0; flat < source.Length; flat++)
        {
            // Turns the flat counter into one index per dimension, the last running fastest. With
            // lengths 2 and 3, flat 4 gives 4 % 3 = 1, then 4 / 3 = 1, so the index is [1, 1].
            var rest = flat;
            for (var d = source.Rank - 1; d >= 0; d--)
            {
                index[d] = rest % lengths[d];
                rest /= lengths[d];
            }
            copy.SetValue(DeepCopyInternal(source.GetValue(index), null, visited), index);
        }
        return copy;
    }

    /// <summary>Other generic map types: made empty with their parameterless constructor, then filled.</summary>
    private static IDictionary CopyMap(IDictionary source, IDictionary? dest, Type type, Dictionary<object, object> visited)
    {
        var copy = dest ?? (IDictionary)Constructor(type)();
        copy.Clear();
        visited[source] = copy;
        foreach (DictionaryEntry entry in source)
            copy.Add(DeepCopyInternal(entry.Key, null, visited)!, DeepCopyInternal(entry.Value, null, visited));
        return copy;
    }

    private static bool IsPlain(Type type) => type.IsValueType || type == typeof(string);

    private static Func<object> Constructor(Type type)
    {
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            binder: null, Type.EmptyTypes, modifiers: null);
        // Returns a delegate that throws when called instead of throwing now, so a type without
        // such a constructor can still be copied into an existing dest.
        if (constructor is null)
            return () => throw new InvalidOperationException($"{type} has no parameterless constructor and cannot be deep-copied");
        return Expression.Lambda<Func<object>>(Expression.Convert(Expression.New(constructor), typeof(object))).Compile();
    }

    /// <summary>
    /// The static field is computed once for each T, so the copy loops read a ready answer instead
    /// of asking reflection.
    /// </summary>
    private static class Plain<T>
    {
        public static readonly bool Value = IsPlain(typeof(T));
    }

    /// <summary>
    /// Compiles one routine that casts both objects to the type, assigns the fields, then the
    /// properties. Filling the fields first means that property setters run on an object whose
    /// state is already copied.
    /// </summary>
    private static Copier BuildCopier(Type type)
    {
        var source = Expression.Parameter(typeof(object), "source");
        var dest = Expression.Parameter(typeof(object), "dest");
        var visited = Expression.Parameter(typeof(Dictionary<object, object>), "visited");
        var typedSource = Expression.Variable(type, "s");
        var typedDest = Expression.Variable(type, "d");
        var body = new List<Expression>
        {
            Expression.Assign(typedSource, Expression.Convert(source, type)),
            Expression.Assign(typedDest, Expression.Convert(dest, type)),
        };

        foreach (var field in InstanceFields(type))
        {
            // An expression tree cannot assign a read-only field, so dest keeps what it already
            // holds there. Pointers and by-ref-like values cannot be boxed for the recursive call.
            if (field.IsInitOnly || field.FieldType.IsPointer || field.FieldType.IsByRefLike)
                continue;
            body.Add(Expression.Assign(Expression.Field(typedDest, field),
                CopyOf(Expression.Field(typedSource, field), field.FieldType, visited)));
        }
        foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            // An auto-property of a class type was already copied through its backing field; the
            // visited map returns that same copy here, so the two agree. Indexers are passed over
            // because they need arguments.
            if (!property.CanRead || !property.CanWrite || property.GetIndexParameters().Length > 0
                || property.PropertyType.IsByRefLike || property.GetMethod is null || property.SetMethod is null)
                continue;
            body.Add(Expression.Assign(Expression.Property(typedDest, property),
                CopyOf(Expression.Property(typedSource, property), property.PropertyType, visited)));
        }

        var block = Expression.Block(new[] { typedSource, typedDest }, body);
        return Expression.Lambda<Copier>(block, source, dest, visited).Compile();
    }

    private static Expression CopyOf(Expression value, Type type, ParameterExpression visited)
    {
        // The declared type decides. A field declared as object is not plain, so an int boxed in
        // it takes the recursive call, which hands it back as it is.
        if (IsPlain(type))
            return value;
        // The null dest means nested objects are made anew even under DeepCopyTo; only the root is
        // overwritten in place.
        var copied = Expression.Call(DeepCopyInternalMethod, Expression.Convert(value, typeof(object)),
            Expression.Constant(null, typeof(object)), visited);
        return Expression.Convert(copied, type);
    }

    /// <summary>Every instance field of the type and its bases, private ones of the bases included.</summary>
    private static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        // GetFields leaves out private fields of base classes, hence the walk up the chain;
        // DeclaredOnly keeps inherited fields from appearing twice.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
            foreach (var field in current.GetFields(flags))
                yield return field;
    }
}
