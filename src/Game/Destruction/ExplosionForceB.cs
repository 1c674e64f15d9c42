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

    protected override void Update() =>
        RadialPush.Apply(Transform.Position, radius, WorldPhysics.AllLayers, force, forceRadius, _found);
}
