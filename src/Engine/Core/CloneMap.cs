namespace Rubble.Engine.Core;

/// <summary>Maps the objects, transforms and components of a template's tree to those of its copy.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object source, object copy) => _map[source] = copy;

    /// <summary>The copy of <paramref name="source"/> when it lies inside the copied tree; otherwise itself.</summary>
    public T Remap<T>(T source) where T : class =>
        source is not null && _map.TryGetValue(source, out var copy) ? (T)copy : source!;

    public bool Contains(object source) => _map.ContainsKey(source);
}
