/*
 * Models a capsule as a line segment with a radius, lying along one local axis. WorldSize turns
 * the stored size and the object's scale into that segment, and both the Jitter2 shape and
 * ClosestPoint use it, so the two agree. The shape is built along Y and turned by
 * PrimitiveRotation. Each setter rebuilds the collider, which does nothing until it is in a world.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Rubble.Engine.Physics.Shapes;

namespace Rubble.Engine.Physics;

/// <summary>A capsule: <see cref="Height"/> is the full length including both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(value, 1e-4f); Rebuild(); }
    }

    public float Height
    {
        get => _height;
        // A height below twice the radius is accepted; WorldSize then yields a sphere.
        set { _height = MathF.Max(value, 0); Rebuild(); }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set { _direction = value; Rebuild(); }
    }

    private protected override Quaternion PrimitiveRotation => _direction switch
    {
        CapsuleDirection.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
        CapsuleDirection.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
        _ => Quaternion.Identity,
    };

    /// <summary>
    /// The radius follows the larger of the two cross-axis scales, as a capsule cannot be
    /// elliptical. With radius 0.5 and height 2, unit scale gives radius 0.5 and half segment 0.5;
    /// scale (2, 1, 1) along Y gives radius 1 and half segment 0.
    /// </summary>
    private void WorldSize(Vector3 scale, out float radius, out float halfSegment)
    {
        var s = AbsScale(scale);
        var (along, across) = _direction switch
        {
            CapsuleDirection.X => (s.X, MathF.Max(s.Y, s.Z)),
            CapsuleDirection.Z => (s.Z, MathF.Max(s.X, s.Y)),
            _ => (s.Y, MathF.Max(s.X, s.Z)),
        };
        radius = _radius * across;
        halfSegment = MathF.Max(0, _height * along / 2 - radius);
    }

    private protected override RigidBodyShape CreatePrimitive(Collider? owner, Vector3 scale)
    {
        WorldSize(scale, out var radius, out var halfSegment);
        // The shape's length leaves out the caps, and is kept above zero when the segment shrinks
        // to a point.
        var length = MathF.Max(halfSegment * 2, 1e-4f);
        return owner is null ? new CapsuleShape(radius, length) : new ColliderCapsuleShape(owner, radius, length);
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        WorldSize(Transform.LossyScale, out var radius, out var halfSegment);
        var axis = Vector3.Transform(Vector3.UnitY, Transform.Rotation * PrimitiveRotation);
        var center = WorldCenter;
        var along = Math.Clamp(Vector3.Dot(position - center, axis), -halfSegment, halfSegment);
        var onSegment = center + axis * along;
        var offset = position - onSegment;
        var distance = offset.Length();
        // Returning early for inside points also avoids dividing by zero when the point lies on
        // the segment.
        return distance <= radius ? position : onSegment + offset / distance * radius;
    }
}
