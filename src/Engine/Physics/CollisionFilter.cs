using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Rubble.Engine.Physics.Shapes;

namespace Rubble.Engine.Physics;

/// <summary>
/// Rejects shape pairs before Jitter2 tests them: triggers never touch, and layers that were told to ignore each
/// other pass through. Two boxes of which one is a fracture chunk are tested here (<see cref="BoxContactDetector"/>)
/// instead of by Jitter2's general routine: debris is where the deep overlaps and the numbers are, while the
/// weapons and props keep the contacts their behaviour was tuned with. Runs on worker threads.
/// </summary>
internal sealed class CollisionFilter(LayerCollisions layers, BoxContactDetector boxes) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
        var ca = a.Owner;
        var cb = b.Owner;
        if (ca.IsTrigger || cb.IsTrigger || ca.PassThrough || cb.PassThrough) return false;
        if (!layers.Collide(ca, cb)) return false;
        if (proxyA is ColliderBoxShape boxA && proxyB is ColliderBoxShape boxB && (ca.KitOwner is not null || cb.KitOwner is not null))
            return !boxes.Detect(boxA, boxB);
        return true;
    }

    /// <summary>
    /// Which overlapping shapes the broad phase keeps as a pair at all. Jitter2 tests every kept pair each step and
    /// lets go of a stale one only about two seconds later, so pairs that can never make a contact are not kept:
    /// shapes of one body, two bodies of which neither is dynamic (a city's static chunks, parked debris), and
    /// pass-through colliders (chunks waiting for their turn). Jitter2 pairs a body that becomes dynamic again in
    /// the step it wakes in, before it moves; a waiting chunk becomes solid only as its shapes move to a new body.
    /// </summary>
    public static bool KeepsPair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        if (bodyA == bodyB) return false;
        var dynamicA = bodyA.MotionType == MotionType.Dynamic;
        var dynamicB = bodyB.MotionType == MotionType.Dynamic;
        if (dynamicA == dynamicB) return dynamicA;
        // Pass-through colliders wait on static bodies; Filter still checks every pair that makes a contact.
        return (dynamicA ? b : a) is not IColliderShape { Owner.PassThrough: true };
    }
}
