using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Rubble.Engine.Core;
using Rubble.Engine.Physics.Shapes;

namespace Rubble.Engine.Physics;

/// <summary>
/// A collision volume on a scene object. With a <see cref="Rigidbody"/> on the object or above it the collider is
/// part of that body; without one it is static and follows its transform when code moves it. Triggers report
/// overlaps and never push.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    /// <summary>Offset of the volume's centre from the object's origin, in its local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; Rebuild(); }
    }

    public bool IsTrigger
    {
        get => _isTrigger;
        set { _isTrigger = value; Rebuild(); }
    }

    /// <summary>The body this collider belongs to, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>The nearest point of the volume to <paramref name="position"/>, in world space; the point itself when inside.</summary>
    public abstract Vector3 ClosestPoint(Vector3 position);

    /// <summary>Centre of the volume in world space.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(_center);

    internal readonly List<RigidBodyShape> Shapes = new(1);
    internal RigidBody? StaticBody;
    internal PhysicsWorld? World;
    internal int SyncedVersion;

    /// <summary>Set by the fracture kit on chunk colliders, so contacts and queries find the chunk without a lookup.</summary>
    internal object? KitOwner;

    /// <summary>
    /// A collider that bodies and queries pass through: the fracture kit's freed chunks waiting for their turn to
    /// become bodies, which debris must not ram while they are still static.
    /// </summary>
    internal volatile bool PassThrough;

    internal StaticGroup? Group;
    internal int HandlerCacheKey = -1;
    internal bool HasCollisionHandler;

    internal bool IsStatic => AttachedRigidbody is null;

    /// <summary>True for colliders that never join a body (meshes).</summary>
    internal virtual bool AlwaysStatic => false;
    internal RigidBody? Body => AttachedRigidbody?.Body ?? StaticBody;

    /// <summary>Rotation of the primitive inside the collider's frame (a capsule's axis).</summary>
    private protected virtual Quaternion PrimitiveRotation => Quaternion.Identity;

    /// <summary>The collider's primitive at world scale, owned (a proxy of its own) or bare (inside a transformed shape).</summary>
    private protected abstract RigidBodyShape CreatePrimitive(Collider? owner, Vector3 scale);

    internal virtual void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into)
    {
        var offset = placement.Offset + Vector3.Transform(_center * placement.Scale, placement.Rotation);
        var rotation = placement.Rotation * PrimitiveRotation;
        if (offset.LengthSquared() < 1e-12f && MathF.Abs(MathF.Abs(rotation.W) - 1) < 1e-6f)
        {
            into.Add(CreatePrimitive(this, placement.Scale));
            return;
        }
        var matrix = JMatrix.CreateFromQuaternion(rotation.ToJitter());
        into.Add(new ColliderTransformedShape(this, CreatePrimitive(null, placement.Scale), offset.ToJitter(), matrix));
    }

    protected internal override void OnEnable() => PhysicsWorld.Current.AddCollider(this);
    protected internal override void OnDisable() => World?.RemoveCollider(this);
    protected internal override void OnDestroy() => World?.RemoveCollider(this);

    protected internal override void OnCloned(CloneMap map)
    {
        Shapes.Clear();
        StaticBody = null;
        World = null;
        AttachedRigidbody = null;
        KitOwner = null;
        PassThrough = false;
        HandlerCacheKey = -1;
        Group = null;
    }

    /// <summary>Builds the volume again after a property changed.</summary>
    protected void Rebuild() => World?.RebuildCollider(this);

    internal static Vector3 AbsScale(Vector3 scale) => Vector3.Abs(scale);
}
