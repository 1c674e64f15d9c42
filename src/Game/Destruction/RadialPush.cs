using System.Numerics;
using Rubble.Engine.Physics;

namespace Rubble.Game.Destruction;

/// <summary>Throws the bodies whose colliders lie within a sphere away from its centre.</summary>
public static class RadialPush
{
    /// <summary><paramref name="found"/> is the caller's scratch list, so a push every frame allocates nothing.</summary>
    public static void Apply(Vector3 centre, float radius, int layers, float force, float forceRadius, List<Collider> found)
    {
        found.Clear();
        WorldPhysics.OverlapSphere(centre, radius, found, layers);
        foreach (var collider in found) collider.AttachedRigidbody?.AddExplosionForce(force, centre, forceRadius);
    }
}
