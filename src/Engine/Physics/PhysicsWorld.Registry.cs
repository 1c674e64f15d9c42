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
    private readonly List<StaticGroup> _groups = new();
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
            RemoveStatic(collider);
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
        var t = rb.Transform;
        var own = OwnStaticCollider(rb);
        var body = TakeBody();
        body.Position = t.Position.ToJitter();
        body.Orientation = t.Rotation.ToJitter();
        if (own is not null)
        {
            // The collider on the body's own object has its shapes built in the right place already: move them over
            // instead of building them again (freed debris goes this way, thousands at a time). A static body made
            // dynamic in place does not reliably join the simulation in Jitter2 2.13, so the body itself is new.
            var staticBody = own.StaticBody!;
            RemoveStatic(own);
            RemoveShapes(staticBody, own.Shapes);
            _world.Remove(staticBody);
            own.StaticBody = null;
            AddShapes(body, own.Shapes);
            own.AttachedRigidbody = rb;
            rb.Colliders.Add(own);
        }
        body.Tag = rb;
        body.AffectedByGravity = rb.UseGravity;
        body.DeactivationTime = TimeSpan.FromSeconds(rb.SleepDelay);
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
        body.SetActivationState(true);
        Add(_rigidbodies, rb);

        if (own is not null && t.ChildCount == 0) return;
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

    /// <summary>A static, solid, non-mesh collider on the body's own object whose volume sits at the object's origin.</summary>
    private Collider? OwnStaticCollider(Rigidbody rb)
    {
        var components = rb.SceneObject.Components;
        Collider? found = null;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider c || c.World != this) continue;
            if (found is not null) return null;
            found = c;
        }
        if (found is null || found.StaticBody is null || found.AlwaysStatic || found.IsTrigger || found.Center != Vector3.Zero) return null;
        if (found.Transform.LossyScale != Vector3.One) return null;
        return found;
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        if (rb.World != this) return;
        rb.RememberMotion();
        // Trigger exits sent while removing can destroy other bodies: a nested call works on its own copy.
        var released = _releasing ? new List<Collider>(rb.Colliders) : _released;
        _releasing = true;
        released.Clear();
        released.AddRange(rb.Colliders);
        foreach (var collider in released) RemoveCollider(collider);
        if (rb.Body is { } body && !_world.IsDisposed) ReturnBody(body);
        SwapRemove(_rigidbodies, rb);
        rb.Body = null;
        rb.World = null;
        // Colliders left active become static, or join a body further up.
        for (var i = 0; i < released.Count; i++)
            if (released[i].IsActiveAndEnabled) AddCollider(released[i]);
        if (released == _released)
        {
            _released.Clear();
            _releasing = false;
        }
    }

    private readonly Stack<RigidBody> _spareBodies = new();
    private readonly List<Collider> _released = new();
    private readonly List<RigidBody> _freshSpares = new();
    private readonly List<RigidBody> _waking = new();

    /// <summary>
    /// A reused body asked to wake sometimes stays asleep through its first step in Jitter2 2.13 (the request is
    /// applied through islands that are being rebuilt): ask again after the step until it is awake.
    /// </summary>
    private void CheckWaking()
    {
        for (var i = _waking.Count - 1; i >= 0; i--)
        {
            var body = _waking[i];
            if (body.IsActive || body.Tag is not Rigidbody { IsKinematic: false, Parked: false, World: not null })
            {
                _waking[i] = _waking[^1];
                _waking.RemoveAt(_waking.Count - 1);
                continue;
            }
            body.SetActivationState(true);
        }
    }
    private bool _releasing;

    /// <summary>Most bodies kept for reuse once their rigid bodies went away.</summary>
    public int MaxSpareBodies { get; set; } = 8192;

    public int SpareBodyCount => _spareBodies.Count + _freshSpares.Count;

    /// <summary>
    /// Creates bodies ahead of need, so that thousands of freed chunks can become bodies during play without
    /// allocating (a Jitter2 body is most of what making one costs).
    /// </summary>
    public void ReserveBodies(int count)
    {
        count = Math.Min(count, MaxSpareBodies);
        while (_spareBodies.Count + _freshSpares.Count < count && !_world.IsDisposed) _freshSpares.Add(CreateSpareBody());
    }

    /// <summary>
    /// New spares are put to sleep by the next step; one taken before that would stay asleep (the sleep request
    /// outlives the wake-up), so they only join the pool after a step.
    /// </summary>
    private void SettleFreshSpares()
    {
        if (_freshSpares.Count == 0) return;
        foreach (var body in _freshSpares) _spareBodies.Push(body);
        _freshSpares.Clear();
    }

    private RigidBody CreateSpareBody()
    {
        var body = _world.CreateRigidBody();
        body.BeginCollide += _onBeginCollide;
        body.AffectedByGravity = false;
        body.SetActivationState(false);
        return body;
    }

    private RigidBody TakeBody()
    {
        if (_spareBodies.Count == 0)
        {
            var fresh = _world.CreateRigidBody();
            fresh.BeginCollide += _onBeginCollide;
            return fresh;
        }
        var body = _spareBodies.Pop();
        _waking.Add(body);
        if (body.MotionType != MotionType.Dynamic) body.MotionType = MotionType.Dynamic;
        return body;
    }

    private void ReturnBody(RigidBody body)
    {
        if (_spareBodies.Count >= MaxSpareBodies)
        {
            _world.Remove(body);
            return;
        }
        if (body.Shapes.Count > 0) body.ClearShapes(MassInertiaUpdateMode.Preserve);
        body.Tag = null;
        body.AffectedByGravity = false;
        // Kept static while spare, so it neither moves nor counts as awake.
        if (body.MotionType != MotionType.Static) body.MotionType = MotionType.Static;
        _spareBodies.Push(body);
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
        // Placed and made static before its shapes go in: the broad phase then pairs them with dynamic bodies only,
        // and does not move them around the tree twice.
        body.Position = t.Position.ToJitter();
        body.Orientation = t.Rotation.ToJitter();
        body.MotionType = MotionType.Static;
        collider.Shapes.Clear();
        collider.BuildShapes(ShapePlacement.AtOrigin(t.LossyScale), collider.Shapes);
        if (collider.Shapes.Count > 0) AddShapes(body, collider.Shapes);
        body.BeginCollide += _onBeginCollide;
        collider.StaticBody = body;
        collider.SyncedVersion = t.Version;
        var group = GroupOf(collider);
        collider.Group = group;
        if (group is null)
        {
            Add(_staticColliders, collider);
            return;
        }
        Add(group.Members, collider);
        if (!group.Listed)
        {
            group.Listed = true;
            group.SyncedVersion = group.Root.Version;
            _groups.Add(group);
        }
    }

    private static StaticGroup? GroupOf(Collider collider)
    {
        if (collider.Transform.Parent is not { } parent) return null;
        var components = parent.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IStaticGroupOwner owner) return owner.StaticGroup;
        return null;
    }

    private void RemoveStatic(Collider collider)
    {
        if (collider.Group is not { } group)
        {
            SwapRemove(_staticColliders, collider);
            return;
        }
        SwapRemove(group.Members, collider);
        collider.Group = null;
        if (group.Members.Count > 0) return;
        group.Listed = false;
        _groups.Remove(group);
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
            AddShapes(rb.Body!, collider.Shapes);
            rb.Body!.SetMassInertia(rb.Mass);
        }
        collider.AttachedRigidbody = rb;
        rb.Colliders.Add(collider);
    }

    private void Detach(Collider collider, Rigidbody rb)
    {
        if (rb.Body is { } body && collider.Shapes.Count > 0 && !_world.IsDisposed)
        {
            RemoveShapes(body, collider.Shapes);
            body.SetMassInertia(rb.Mass);
        }
        rb.Colliders.Remove(collider);
        collider.AttachedRigidbody = null;
    }

    // One shape at a time: Jitter2's list overloads allocate on every call (enumerators and a lookup set), which
    // freeing and clearing thousands of chunks paid for each one.
    private static void AddShapes(RigidBody body, List<RigidBodyShape> shapes)
    {
        for (var i = 0; i < shapes.Count; i++) body.AddShape(shapes[i], MassInertiaUpdateMode.Preserve);
    }

    private static void RemoveShapes(RigidBody body, List<RigidBodyShape> shapes)
    {
        for (var i = 0; i < shapes.Count; i++) body.RemoveShape(shapes[i], MassInertiaUpdateMode.Preserve);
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
