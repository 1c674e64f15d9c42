using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Rubble.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Swap-removed lists: a blast removes thousands of chunks, List.Remove would make that quadratic.
    private readonly List<Collider> _staticColliders = new();
    private readonly List<Rigidbody> _rigidbodies = new();
    private readonly List<Collider> _triggers = new();
    private readonly Dictionary<object, int> _slots = new(ReferenceEqualityComparer.Instance);

    public int ColliderCount { get; private set; }
    public int RigidbodyCount => _rigidbodies.Count;

    internal void AddCollider(Collider collider)
    {
        if (collider.World is not null || _world.IsDisposed) return;
        collider.World = this;
        ColliderCount++;
        var body = collider.AlwaysStatic ? null : FindBody(collider);
        if (body is not null) Attach(collider, body);
        else CreateStaticBody(collider);
        if (collider.IsTrigger) _triggers.Add(collider);
    }

    internal void RemoveCollider(Collider collider)
    {
        if (collider.World != this) return;
        if (collider.IsTrigger || _triggers.Contains(collider))
        {
            _triggers.Remove(collider);
            ForgetTrigger(collider);
        }
        if (collider.AttachedRigidbody is { } rb) Detach(collider, rb);
        else if (collider.StaticBody is { } body)
        {
            SwapRemove(_staticColliders, collider);
            if (!_world.IsDisposed) _world.Remove(body);
            collider.StaticBody = null;
        }
        collider.Shapes.Clear();
        collider.World = null;
        ColliderCount--;
        ForgetOther(collider);
    }

    internal void RebuildCollider(Collider collider)
    {
        if (collider.World != this) return;
        RemoveCollider(collider);
        AddCollider(collider);
    }

    internal void AddRigidbody(Rigidbody rb)
    {
        if (rb.World is not null || _world.IsDisposed) return;
        rb.World = this;
        var body = _world.CreateRigidBody();
        body.Tag = rb;
        var t = rb.Transform;
        body.Position = t.Position.ToJitter();
        body.Orientation = t.Rotation.ToJitter();
        body.AffectedByGravity = rb.UseGravity;
        body.DeactivationTime = TimeSpan.FromSeconds(rb.SleepDelay);
        body.BeginCollide += _onBeginCollide;
        rb.Body = body;
        rb.SyncedVersion = t.Version;
        ApplyDamping(rb);
        if (rb.IsKinematic) body.MotionType = MotionType.Kinematic;
        else
        {
            body.Velocity = rb.PendingVelocity.ToJitter();
            body.AngularVelocity = rb.PendingAngularVelocity.ToJitter();
        }
        body.SetMassInertia(rb.Mass);
        Add(_rigidbodies, rb);

        foreach (var collider in rb.GetComponentsInChildren<Collider>())
        {
            if (collider.World != this || collider.AlwaysStatic || collider.AttachedRigidbody == rb) continue;
            if (FindBody(collider) != rb) continue;
            var wasTrigger = _triggers.Contains(collider);
            RemoveCollider(collider);
            collider.World = this;
            ColliderCount++;
            Attach(collider, rb);
            if (wasTrigger) _triggers.Add(collider);
        }
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        if (rb.World != this) return;
        var colliders = rb.Colliders.ToArray();
        foreach (var collider in colliders) RemoveCollider(collider);
        if (rb.Body is { } body && !_world.IsDisposed) _world.Remove(body);
        SwapRemove(_rigidbodies, rb);
        rb.Body = null;
        rb.World = null;
        // Colliders left active become static, or join a body further up.
        foreach (var collider in colliders)
            if (collider.IsActiveAndEnabled) AddCollider(collider);
    }

    internal void ApplyDamping(Rigidbody rb)
    {
        if (rb.Body is null) return;
        rb.Body.Damping = rb.DampingPerStep(_lastDelta);
    }

    private Rigidbody? FindBody(Collider collider)
    {
        var rb = collider.GetComponentInParent<Rigidbody>();
        return rb is { World: not null } && rb.World == this && rb.Body is not null ? rb : null;
    }

    private void CreateStaticBody(Collider collider)
    {
        var t = collider.Transform;
        var body = _world.CreateRigidBody();
        body.Tag = collider;
        collider.Shapes.Clear();
        collider.BuildShapes(ShapePlacement.AtOrigin(t.LossyScale), collider.Shapes);
        if (collider.Shapes.Count > 0) body.AddShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
        body.Position = t.Position.ToJitter();
        body.Orientation = t.Rotation.ToJitter();
        body.MotionType = MotionType.Static;
        body.BeginCollide += _onBeginCollide;
        collider.StaticBody = body;
        collider.SyncedVersion = t.Version;
        Add(_staticColliders, collider);
    }

    private void Attach(Collider collider, Rigidbody rb)
    {
        var bodyTransform = rb.Transform;
        var t = collider.Transform;
        var inverse = Quaternion.Conjugate(bodyTransform.Rotation);
        var placement = new ShapePlacement(
            Vector3.Transform(t.Position - bodyTransform.Position, inverse),
            Quaternion.Normalize(inverse * t.Rotation),
            t.LossyScale);
        collider.Shapes.Clear();
        collider.BuildShapes(placement, collider.Shapes);
        if (collider.Shapes.Count > 0)
        {
            rb.Body!.AddShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
            rb.Body.SetMassInertia(rb.Mass);
        }
        collider.AttachedRigidbody = rb;
        rb.Colliders.Add(collider);
    }

    private void Detach(Collider collider, Rigidbody rb)
    {
        if (rb.Body is { } body && collider.Shapes.Count > 0 && !_world.IsDisposed)
        {
            body.RemoveShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
            body.SetMassInertia(rb.Mass);
        }
        rb.Colliders.Remove(collider);
        collider.AttachedRigidbody = null;
    }

    private void Add<T>(List<T> list, T item) where T : class
    {
        _slots[item] = list.Count;
        list.Add(item);
    }

    private void SwapRemove<T>(List<T> list, T item) where T : class
    {
        if (!_slots.Remove(item, out var index)) return;
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            _slots[list[index]] = index;
        }
        list.RemoveAt(last);
    }
}
