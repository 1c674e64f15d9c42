using System.Collections;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Routines;

namespace Rubble.Game.Destruction;

/// <summary>
/// A repeating blast from the moment it is created: a chunk strike ahead, then a push of the bodies around it,
/// alternating every 0.1 s until the object is switched off. A pooled copy switched on again stays quiet.
/// </summary>
public sealed class ExplosionSecond : Component
{
    public const float Interval = 0.1f;

    public float radius = 1f;
    public float power = 1000f;
    public LayerMask layer;
    public float ExplosionForce = 10000f;
    public float ExplosionRadius = 1f;

    private readonly List<Collider> _found = [];

    protected override void Awake() => StartRoutine(Blast());

    private IEnumerator Blast()
    {
        var wait = new WaitForSeconds(Interval);
        yield return wait;
        while (true)
        {
            ChunkStrike.Strike(Transform.Position, Transform.Forward, ExplosionForce, ExplosionRadius);
            yield return wait;
            RadialPush.Apply(Transform.Position, radius, layer, power, radius, _found);
        }
    }
}
