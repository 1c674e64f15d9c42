namespace Rubble.Engine.Hosting;

/// <summary>Restores the host that was running before <see cref="GameHost.Enter"/> when it ends.</summary>
public readonly struct HostScope : IDisposable
{
    private readonly GameHost? _previous;

    internal HostScope(GameHost? previous) => _previous = previous;

    public void Dispose() => GameHost.Restore(_previous);
}
