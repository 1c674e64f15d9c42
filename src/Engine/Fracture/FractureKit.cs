using System.Numerics;
using Rubble.Engine.Physics;

namespace Rubble.Engine.Fracture;

/// <summary>The fracture kit's static side: the chunk ray cast, blasts at a point, loose debris and its limits.</summary>
public static class FractureKit
{
    private static FractureSystem System => FractureSystem.For(PhysicsWorld.Current);

    /// <summary>
    /// The first chunk of any fractured object along the ray (attached or loose), with the ray-cast hit; null and
    /// an empty hit when the ray meets no chunk. Other colliders do not block the ray.
    /// </summary>
    public static FracturedChunk? ChunkRayCast(Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity) =>
        System.ChunkRayCast(origin, direction, maxDistance, out hit);

    /// <summary>Breaks the attached chunks of every fractured object within the radius and pushes all chunks there.</summary>
    public static int Explode(Vector3 point, float radius, float force) => System.Impact(null, point, force, radius, true);

    /// <summary>Chunks that broke loose and are still in play (waiting, moving or settled), for instanced drawing.</summary>
    public static IReadOnlyList<FracturedChunk> LooseChunks => System.Loose;

    /// <summary>The active fractured objects (buildings) of the running host.</summary>
    public static IReadOnlyList<FracturedObject> Objects => System.Objects;

    public static FractureSettings Settings => System.Settings;

    /// <summary>Loose chunks waiting to become bodies.</summary>
    public static int PendingChunks => System.PendingCount;

    /// <summary>Loose chunks that are bodies and not yet settled.</summary>
    public static int AwakeDebris => System.AwakeDebrisCount;

    public static long FreedTotal => System.FreedTotal;
    public static long ClearedTotal => System.ClearedTotal;
}
