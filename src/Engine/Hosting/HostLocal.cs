using System.Runtime.CompilerServices;

namespace Rubble.Engine.Hosting;

/// <summary>
/// A value each host has its own of, made on first use: what would otherwise be a process-wide static. A new
/// host starts with a fresh value, so no test or run has to reset it, and the value goes when its host does.
/// </summary>
public sealed class HostLocal<T>(Func<T> create) where T : class
{
    private readonly ConditionalWeakTable<GameHost, T> _values = new();

    /// <summary>The running host's value.</summary>
    public T Value => _values.GetValue(GameHost.Current, _ => create());

    /// <summary>The running host's value if there is a host and it has made one.</summary>
    public T? ValueOrNull => GameHost.CurrentOrNull is { } host && _values.TryGetValue(host, out var value) ? value : null;
}
