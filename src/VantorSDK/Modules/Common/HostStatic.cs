using System.Runtime.CompilerServices;
using Rubble.Engine.Hosting;

namespace Vantor.Modules.Common;

/// <summary>
/// A static field each game host has its own of: every host starts from the initial value, so what one host (one
/// test) stored is never seen by the next or by one running beside it. Code running without a host (a child
/// process that only saves files, a benchmark) shares one value.
/// </summary>
public sealed class HostStatic<T>
{
    private readonly HostLocal<StrongBox<T>> _perHost;
    private readonly StrongBox<T> _withoutHost;

    public HostStatic(Func<T> initial)
    {
        _perHost = new HostLocal<StrongBox<T>>(() => new StrongBox<T>(initial()));
        _withoutHost = new StrongBox<T>(initial());
    }

    public HostStatic() : this(static () => default!)
    {
    }

    public T Value
    {
        get => Box.Value!;
        set => Box.Value = value;
    }

    /// <summary>The running host's storage itself, for compare-and-swap updates.</summary>
    public ref T Ref => ref Box.Value!;

    private StrongBox<T> Box => _perHost.ValueOr(_withoutHost);
}
