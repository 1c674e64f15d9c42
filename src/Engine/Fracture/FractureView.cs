using Rubble.Engine.Physics;

namespace Rubble.Engine.Fracture;

/// <summary>
/// A read-only look at the running host's fractured objects and loose chunks, for drawing. Taking it creates
/// nothing: a host without physics shows none.
/// </summary>
public readonly struct FractureView
{
    private readonly FractureSystem? _system;

    private FractureView(FractureSystem? system) => _system = system;

    public static FractureView Current => new(PhysicsWorld.CurrentOrNull is { } world ? FractureSystem.For(world) : null);

    /// <summary>The active fractured objects (buildings).</summary>
    public IReadOnlyList<FracturedObject> Objects => _system?.Objects ?? [];

    /// <summary>Chunks that broke loose and are still in play (waiting, moving or settled).</summary>
    public IReadOnlyList<FracturedChunk> Loose => _system?.Loose ?? [];

    /// <summary>Chunks freed since the physics of the host began.</summary>
    public long FreedTotal => _system?.FreedTotal ?? 0;

    /// <summary>Loose chunks taken out of play by the debris cap or their life time.</summary>
    public long ClearedTotal => _system?.ClearedTotal ?? 0;
}
