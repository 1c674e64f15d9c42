using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;

namespace Rubble.Game.Weapons.Aircraft;

/// <summary>
/// A pooled blast left in the world where something blew: its breaker and push are switched on as it is handed out;
/// whoever spawns it says when it goes back, and the pool switches them off again.
/// </summary>
public sealed class BlastObjects : PooledBehaviour
{
    public SceneObject? explodeGO;
    public SceneObject? explodeSource;

    protected override void PrepareForUse(Vector3 target)
    {
        explodeSource?.SetActive(true);
        explodeGO?.SetActive(true);
    }
}
