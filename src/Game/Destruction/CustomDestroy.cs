using Rubble.Engine.Core;

namespace Rubble.Game.Destruction;

/// <summary>For moving objects: chunk-strikes whatever lies just ahead, every frame.</summary>
public sealed class CustomDestroy : Component
{
    public float ExplosionForce = 10000f;
    public float ExplosionRadius = 1f;

    protected override void Update()
    {
        if (ForwardProbe.Hits(Transform))
            ChunkStrike.Strike(Transform.Position, Transform.Forward, ExplosionForce, ExplosionRadius);
    }
}
