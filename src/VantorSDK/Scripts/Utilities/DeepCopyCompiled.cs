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

    private static readonly ConcurrentDictionary<Type, Copier> _copiers = new();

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
        if (source.GetType() != dest.GetType())
            throw new ArgumentException($"Cannot copy a {source.GetType()} into a {dest.GetType()}", nameof(dest));
        if (ReferenceEquals(source, dest))
            return;
        DeepCopyInternal(source, dest, NewVisited());
    }

    private static Dictionary<object, object> NewVisited() => new(ReferenceEqualityComparer.Instance);

    private static object? DeepCopyInternal(object? source, object? dest, Dictionary<object, object> visited)
    {
        if (source is null)
            return null;
        var type = source.GetType();
        if (type.IsValueType || source is string || source is Type || source is Delegate)
            return source;
        if (visited.TryGetValue(source, out var known))
            return known;
        if (type.Namespace?.StartsWith("Rubble.Engine", StringComparison.Ordinal) == true)
            VantorSDK.LogWarning("Deep copy of the engine object " + type.Name + " may lose data");

        switch (source)
        {
            case JsonNode node:
                var clone = node.DeepClone();
                visited[source] = clone;
                return clone;
            case Array array:
                return CopyArray(array, visited);
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return CopyList((IList)source, (IList?)dest, type, visited);
        if (source is IDictionary map && type.IsGenericType)
            return CopyMap(map, (IDictionary?)dest, type, visited);

        var target = dest ?? CreateInstance(type);
        visited[source] = target;
        _copiers.GetOrAdd(type, BuildCopier)(source, target, visited);
        return target;
    }

    private static Array CopyArray(Array source, Dictionary<object, object> visited)
    {
        var elementType = source.GetType().GetElementType()!;
        var lengths = new int[source.Rank];
        for (var d = 0; d < lengths.Length; d++)
            lengths[d] = source.GetLength(d);
        var copy = Array.CreateInstance(elementType, lengths);
        visited[source] = copy;
        if (elementType.IsValueType || elementType == typeof(string))
        {
            Array.Copy(source, copy, source.Length);
            return copy;
        }
        if (source.Rank == 1)
        {
            for (var i = 0; i < source.Length; i++)
                copy.SetValue(DeepCopyInternal(source.GetValue(i), null, visited), i);
            return copy;
        }
        var index = new int[source.Rank];
        for (var flat = 0; flat < source.Length; flat++)
        {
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

    private static IList CopyList(IList source, IList? dest, Type type, Dictionary<object, object> visited)
    {
        var copy = dest ?? (IList)Activator.CreateInstance(type, source.Count)!;
        copy.Clear();
        visited[source] = copy;
        var plain = IsPlain(type.GetGenericArguments()[0]);
        foreach (var item in source)
            copy.Add(plain ? item : DeepCopyInternal(item, null, visited));
        return copy;
    }

    private static IDictionary CopyMap(IDictionary source, IDictionary? dest, Type type, Dictionary<object, object> visited)
    {
        IDictionary copy;
        if (dest is not null)
        {
            copy = dest;
            copy.Clear();
        }
        else if (type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            // Keep the source's key comparer: a case-insensitive map must stay case-insensitive.
            var comparer = type.GetProperty("Comparer")!.GetValue(source);
            copy = (IDictionary)Activator.CreateInstance(type, source.Count, comparer)!;
        }
        else
        {
            copy = (IDictionary)CreateInstance(type);
        }
        visited[source] = copy;
        var arguments = type.GetGenericArguments();
        var plainKey = arguments.Length == 2 && IsPlain(arguments[0]);
        var plainValue = arguments.Length == 2 && IsPlain(arguments[1]);
        foreach (DictionaryEntry entry in source)
        {
            var key = plainKey ? entry.Key : DeepCopyInternal(entry.Key, null, visited)!;
            var value = plainValue ? entry.Value : DeepCopyInternal(entry.Value, null, visited);
            copy.Add(key, value);
        }
        return copy;
    }

    private static bool IsPlain(Type type) => type.IsValueType || type == typeof(string);

    private static object CreateInstance(Type type)
    {
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            binder: null, Type.EmptyTypes, modifiers: null);
        if (constructor is null)
            throw new InvalidOperationException($"{type} has no parameterless constructor and cannot be deep-copied");
        return constructor.Invoke(null);
    }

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
            if (field.IsInitOnly || field.FieldType.IsPointer || field.FieldType.IsByRefLike)
                continue;
            body.Add(Expression.Assign(Expression.Field(typedDest, field),
                CopyOf(Expression.Field(typedSource, field), field.FieldType, visited)));
        }
        foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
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
        if (IsPlain(type))
            return value;
        var copied = Expression.Call(DeepCopyInternalMethod, Expression.Convert(value, typeof(object)),
            Expression.Constant(null, typeof(object)), visited);
        return Expression.Convert(copied, type);
    }

    /// <summary>Every instance field of the type and its bases, private ones of the bases included.</summary>
    private static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
            foreach (var field in current.GetFields(flags))
                yield return field;
    }
}
