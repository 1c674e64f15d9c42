using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Rubble.Engine.Physics;

// A repeatable world hands out what it finds in creation order. Jitter2's tree and active-body set come out in an
// order that follows which bodies woke and slept first, and that order differs between processes even when every
// body ends up in the same place; a query read in it (an earthquake picking one of the chunks it found) would part
// two runs of one script.
public sealed partial class PhysicsWorld
{
    private static readonly IComparer<IDynamicTreeProxy> ByShapeId =
        Comparer<IDynamicTreeProxy>.Create(static (a, b) => IdOf(a).CompareTo(IdOf(b)));
    private static readonly Comparison<RigidBody> ByBodyId = static (a, b) => a.RigidBodyId.CompareTo(b.RigidBodyId);

    private static ulong IdOf(IDynamicTreeProxy proxy) => proxy is Shape shape ? shape.ShapeId : ulong.MaxValue;

    /// <summary>The tree's proxies whose boxes meet <paramref name="box"/>, in creation order when the world is repeatable.</summary>
    internal void QueryTree(List<IDynamicTreeProxy> into, in JBoundingBox box)
    {
        var from = into.Count;
        _world.DynamicTree.Query(into, box);
        if (Deterministic) into.Sort(from, into.Count - from, ByShapeId);
    }

    /// <summary>The tree's proxies whose boxes the ray meets, in creation order when the world is repeatable.</summary>
    internal void QueryTree(List<IDynamicTreeProxy> into, JVector origin, JVector direction)
    {
        var from = into.Count;
        _world.DynamicTree.Query(into, origin, direction);
        if (Deterministic) into.Sort(from, into.Count - from, ByShapeId);
    }

    /// <summary>Puts bodies in creation order when the world is repeatable.</summary>
    internal void Order(List<RigidBody> bodies)
    {
        if (Deterministic) bodies.Sort(ByBodyId);
    }
}
