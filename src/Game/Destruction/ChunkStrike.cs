using System.Numerics;
using Rubble.Engine.Fracture;

namespace Rubble.Game.Destruction;

/// <summary>
/// The one way game code damages a building directly: find the first chunk along a ray and impact it at the
/// hit point, loose chunks included.
/// </summary>
public static class ChunkStrike
{
    /// <summary>True when a chunk was hit; <paramref name="hitPoint"/> is where, for callers that act there too.</summary>
    public static bool Strike(Vector3 origin, Vector3 direction, float force, float radius, out Vector3 hitPoint)
    {
        var chunk = FractureKit.ChunkRayCast(origin, direction, out var hit);
        if (chunk is null)
        {
            hitPoint = default;
            return false;
        }
        hitPoint = hit.Point;
        chunk.Impact(hit.Point, force, radius, true);
        return true;
    }

    public static bool Strike(Vector3 origin, Vector3 direction, float force, float radius) =>
        Strike(origin, direction, force, radius, out _);
}
