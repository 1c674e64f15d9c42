using Rubble.Engine.Core;
using Rubble.Engine.Pooling;

namespace Rubble.Game.Destruction;

/// <summary>Gives a one-off effect back to the pool a fixed time after each spawn, so callers can fire and forget.</summary>
public sealed class ReturnToPoolAfter : Component
{
    public float seconds = 3f;

    protected override void OnEnable() => ObjectPool.Return(SceneObject, seconds);
}
