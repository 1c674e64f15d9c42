using System.Numerics;
using Rubble.Engine.Fracture;
using Rubble.Engine.Physics;

namespace Rubble.Game.Weapons.Aircraft;

/// <summary>
/// Which piece the balloon takes: the nearest piece, a loose one as it is, a standing chunk torn free. Nearest
/// counts rather than loose first, so a tap on a building takes a piece of that building and not some rubble lying
/// further off, maybe under a ledge.
/// </summary>
internal static class BalloonCatch
{
    public static Collider? Choose(List<Collider> found, Vector3 near)
    {
        Collider? best = null;
        var bestDistance = float.MaxValue;
        foreach (var c in found)
        {
            var loose = c.AttachedRigidbody is { IsKinematic: false };
            if (!loose && FracturedChunk.Of(c) is not { IsAttached: true }) continue;
            var distance = Vector3.DistanceSquared(c.Transform.Position, near);
            if (distance >= bestDistance) continue;
            best = c;
            bestDistance = distance;
        }
        if (FracturedChunk.Of(best) is { IsAttached: true } standing) standing.Detach(true);
        return best;
    }

    public static FracturedChunk? NearestStanding(List<Collider> found, Vector3 near)
    {
        FracturedChunk? best = null;
        var bestDistance = float.MaxValue;
        foreach (var c in found)
        {
            if (FracturedChunk.Of(c) is not { IsAttached: true } chunk) continue;
            var distance = Vector3.DistanceSquared(c.ClosestPoint(near), near);
            if (distance >= bestDistance) continue;
            best = chunk;
            bestDistance = distance;
        }
        return best;
    }
}
