using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Rubble.Engine.Physics.Shapes;

namespace Rubble.Engine.Physics;

/// <summary>
/// Makes the contacts of two box colliders itself (<see cref="BoxBoxCollision"/>) and hands them to Jitter2 the way
/// its own narrow phase would: the same pair order, the same checks, the same arbiter. Jitter2 asks its
/// broad-phase filter about every pair whose boxes overlap just before testing it, so the filter calls this and
/// tells Jitter2 to skip the pair. Safe on Jitter2's worker threads: it only reads the bodies, and Jitter2 locks
/// the arbiter it adds to. Continuous collision (which asks the same filter) is never switched on in the engine.
/// </summary>
internal sealed class BoxContactDetector(World world)
{
    /// <summary>False when the pair is left to Jitter2 (no manifold could be made).</summary>
    public bool Detect(ColliderBoxShape shapeA, ColliderBoxShape shapeB)
    {
        if (shapeB.ShapeId < shapeA.ShapeId) (shapeA, shapeB) = (shapeB, shapeA);
        var bodyA = shapeA.RigidBody;
        var bodyB = shapeB.RigidBody;
        ref var a = ref bodyA.Data;
        ref var b = ref bodyB.Data;
        if (!a.IsActive && !b.IsActive) return true;
        if (a.MotionType != MotionType.Dynamic && b.MotionType != MotionType.Dynamic) return true;

        var boxA = new BoxFrame(a.Position, a.Orientation, shapeA.Size * 0.5f);
        var boxB = new BoxFrame(b.Position, b.Orientation, shapeB.Size * 0.5f);
        Span<JVector> onA = stackalloc JVector[BoxBoxCollision.MaxPoints];
        Span<JVector> onB = stackalloc JVector[BoxBoxCollision.MaxPoints];
        var count = BoxBoxCollision.Collide(boxA, boxB, out var normal, onA, onB);
        if (count < 0) return false;
        if (count == 0) return true;
        if (!world.EnableAuxiliaryContactPoints) count = Deepest(onA, onB, normal, count);

        world.GetOrCreateArbiter(shapeA.ShapeId, shapeB.ShapeId, bodyA, bodyB, out var arbiter);
        for (var i = 0; i < count; i++) world.RegisterContact(arbiter, onA[i], onB[i], normal);
        return true;
    }

    /// <summary>Moves the deepest point first and keeps only it.</summary>
    private static int Deepest(Span<JVector> onA, Span<JVector> onB, in JVector normal, int count)
    {
        var deepest = 0;
        var depth = float.NegativeInfinity;
        for (var i = 0; i < count; i++)
        {
            var d = JVector.Dot(onA[i] - onB[i], normal);
            if (d > depth) (depth, deepest) = (d, i);
        }
        onA[0] = onA[deepest];
        onB[0] = onB[deepest];
        return 1;
    }
}
