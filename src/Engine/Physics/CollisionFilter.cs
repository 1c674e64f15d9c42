using Jitter2.Collision;
using Rubble.Engine.Physics.Shapes;

namespace Rubble.Engine.Physics;

/// <summary>
/// Rejects shape pairs before Jitter2 tests them: triggers never touch, and layers that were told to ignore each
/// other pass through. Runs on worker threads: it only reads.
/// </summary>
internal sealed class CollisionFilter(LayerCollisions layers) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
        var ca = a.Owner;
        var cb = b.Owner;
        if (ca.IsTrigger || cb.IsTrigger || ca.PassThrough || cb.PassThrough) return false;
        return layers.Collide(ca, cb);
    }
}
