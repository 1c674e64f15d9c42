using System.Runtime.CompilerServices;

namespace Rubble.Engine.Hosting;

/// <summary>
/// A value each host has its own of, made on first use: what would otherwise be a process-wide static. A new
/// host starts with a fresh value, so no test or run has to reset it, and the value goes when its host does.
/// </summary>
public sealed class HostLocal<T> where T : class
{
    private readonly ConditionalWeakTable<GameHost, T> _values = new();
    private readonly ConditionalWeakTable<GameHost, T>.CreateValueCallback _create;

    public HostLocal(Func<T> create) => _create = _ => create();

    /// <summary>The running host's value.</summary>
    public T Value => _values.GetValue(GameHost.Current, _create);

    /// <summary>
    /// The running host's value, or <paramref name="withoutHost"/> when no host runs on this flow (a child
    /// process that only saves files, a benchmark).
    /// </summary>
    public T ValueOr(T withoutHost) => GameHost.CurrentOrNull is { } host ? _values.GetValue(host, _create) : withoutHost;

    /// <summary>The running host's value if there is a host and it has made one.</summary>
    public T? ValueOrNull => GameHost.CurrentOrNull is { } host && _values.TryGetValue(host, out var value) ? value : null;
}
