using Rubble.Engine.Core;
using Rubble.Engine.Physics;

namespace Rubble.Game.Destruction;

/// <summary>A continuous push: every frame, every body within <see cref="radius"/> is thrown away from this object.</summary>
public sealed class ExplosionForceB : Component
{
    public float radius = 1f;
    public float force;
    public float forceRadius;

    private readonly List<Collider> _found = [];

    protected override void Update()
    {
        var centre = Transform.Position;
        _found.Clear();
        Physics.OverlapSphere(centre, radius, _found, Physics.AllLayers);
        foreach (var collider in _found) collider.AttachedRigidbody?.AddExplosionForce(force, centre, forceRadius);
    }
}
