/*
 * Describes a box by its local size, builds the matching Jitter shape and finds the nearest point
 * on or in it.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Rubble.Engine.Physics.Shapes;

namespace Rubble.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Edge lengths in the object's local space (scaled by the transform).</summary>
    public Vector3 Size
    {
        get => _size;
        // Each edge is held to at least 0.0001, so zero or negative sizes never reach the shape.
        set { _size = Vector3.Max(value, new Vector3(1e-4f)); Rebuild(); }
    }

    private protected override RigidBodyShape CreatePrimitive(Collider? owner, Vector3 scale)
    {
        var size = (_size * AbsScale(scale)).ToJitter();
        return owner is null ? new BoxShape(size) : new ColliderBoxShape(owner, size);
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        var rotation = Transform.Rotation;
        var half = _size * AbsScale(Transform.LossyScale) / 2;
        var center = WorldCenter;
        // Undoes the rotation so the box is axis-aligned: with half extents of 1, local (3, 0.5,
        // 0) clamps to (1, 0.5, 0). Points inside stay put.
        var local = Vector3.Transform(position - center, Quaternion.Conjugate(rotation));
        var clamped = Vector3.Clamp(local, -half, half);
        return center + Vector3.Transform(clamped, rotation);
    }
}
