namespace Rubble.Engine.Fracture;

/// <summary>Where a chunk is in its life.</summary>
public enum ChunkState
{
    /// <summary>Part of the structure: static, linked to its neighbours.</summary>
    Attached,

    /// <summary>Broken loose, waiting for its turn to become a body (activation is spread over steps).</summary>
    Pending,

    /// <summary>A free dynamic body.</summary>
    Loose,

    /// <summary>Loose debris that came to rest and was parked as static until something pushes it again.</summary>
    Settled,

    /// <summary>Cleared by its life time or the debris cap, or taken out by the object pool.</summary>
    Removed,

    /// <summary>On its way out: sinking into the ground, passed through by everything, before it is removed.</summary>
    Sinking,
}
