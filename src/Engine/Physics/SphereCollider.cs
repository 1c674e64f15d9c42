/*
 * Gives physics a sphere and answers nearest-point queries, both sized by WorldRadius so that they
 * agree under scaling.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Rubble.Engine.Physics.Shapes;

namespace Rubble.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius in the object's local space, scaled by the largest axis of the transform's scale.</summary>
    public float Radius
    {
        get => _radius;
        // The floor turns a zero or negative radius into a tiny positive one before the rebuild.
        set { _radius = MathF.Max(value, 1e-4f); Rebuild(); }
    }

    internal float WorldRadius(Vector3 scale)
    {
        var s = AbsScale(scale);
        // Radius 0.5 under scale (1, 3, 2) gives 1.5.
        return _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
    }

    private protected override RigidBodyShape CreatePrimitive(Collider? owner, Vector3 scale)
    {
        var radius = WorldRadius(scale);
        return owner is null ? new SphereShape(radius) : new ColliderSphereShape(owner, radius);
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        var center = WorldCenter;
        var radius = WorldRadius(Transform.LossyScale);
        var offset = position - center;
        var distance = offset.Length();
        // Inside points come back unchanged, which also keeps the division from meeting distance
        // 0.
        return distance <= radius ? position : center + offset / distance * radius;
    }
}
