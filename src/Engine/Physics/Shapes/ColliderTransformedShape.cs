using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Rubble.Engine.Physics.Shapes;

/// <summary>A shape placed off the body's origin or turned against it.</summary>
internal sealed class ColliderTransformedShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix rotation)
    : TransformedShape(shape, translation, rotation), IColliderShape
{
    public Collider Owner { get; } = owner;
}
