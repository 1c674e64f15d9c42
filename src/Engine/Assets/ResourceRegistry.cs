using Rubble.Engine.Logging;

namespace Rubble.Engine.Assets;

/// <summary>Named resources (templates, data assets, clips), each built by its factory on first load and kept.</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _built = new(StringComparer.Ordinal);

    public void Register(string name, Func<object> factory)
    {
        _factories[name] = factory;
        _built.Remove(name);
    }

    public void Register(string name, object value)
    {
        _factories[name] = () => value;
        _built[name] = value;
    }

    public bool Has(string name) => _factories.ContainsKey(name);
    public IEnumerable<string> Names => _factories.Keys;

    /// <summary>The resource of that name and type, or null (with a warning) when it is missing or of another type.</summary>
    public T? Load<T>(string name) where T : class
    {
        if (!_built.TryGetValue(name, out var value))
        {
            if (!_factories.TryGetValue(name, out var factory))
            {
                Log.Warning($"Resource '{name}' not found.");
                return null;
            }
            value = factory();
            _built[name] = value;
        }
        if (value is T typed) return typed;
        Log.Warning($"Resource '{name}' is a {value.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }
}
