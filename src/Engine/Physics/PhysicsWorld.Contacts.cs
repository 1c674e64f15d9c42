/*
 * Gathers new contacts while the physics step runs and turns them into component callbacks
 * afterwards. OnBeginCollide copies what it needs from an arbiter into _contacts; DeliverContacts
 * later resolves both bodies to colliders, tells the step listeners, then sends a Collision to
 * either side. Collisions and triggers share the last stretch, where CollectTargets fills
 * _callbackTargets and Deliver works through a copy of it. The target list, the two Collision
 * objects and the delivery fields are reused between callbacks, so delivery has to stay on one
 * thread.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.Physics.Shapes;

namespace Rubble.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// A snapshot taken at first touch, because the solver goes on to change the velocities before
    /// delivery. RelativeVelocity is Body2's minus Body1's.
    /// </summary>
    private readonly record struct ContactRecord(RigidBody Body1, RigidBody Body2, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);

    private readonly List<ContactRecord> _contacts = new();
    private readonly HashSet<Arbiter> _seenArbiters = new(ReferenceEqualityComparer.Instance);
    private readonly Collision _collisionA = new();
    private readonly Collision _collisionB = new();
    private readonly List<Component> _callbackTargets = new();

    /// <summary>Raised by Jitter2 inside the step (on the stepping thread) once per subscribed body of a new pair.</summary>
    private void OnBeginCollide(Arbiter arbiter)
    {
        // The list is also the lock for _seenArbiters. DeliverContacts takes no lock, so it must
        // not run while a step can still raise this event.
        lock (_contacts)
        {
            // With both bodies subscribed the event comes twice for one arbiter; the second Add
            // returns false, so the pair is recorded once.
            if (!_seenArbiters.Add(arbiter)) return;
            var b1 = arbiter.Body1;
            var b2 = arbiter.Body2;
            ref var data = ref arbiter.Handle.Data;
            var point = (b1.Position + data.Contact0.RelativePosition1).ToNumerics();
            var normal = data.Contact0.Normal.ToNumerics();
            var relative = (b2.Velocity - b1.Velocity).ToNumerics();
            _contacts.Add(new ContactRecord(b1, b2, point, normal, relative));
        }
    }

    private void DeliverContacts()
    {
        // Emptied even when there is nothing to deliver, so an arbiter that comes up again in a
        // later step is not taken for a duplicate.
        _seenArbiters.Clear();
        if (_contacts.Count == 0) return;
        // Jitter2 reports new pairs in the order of its pair hash set, which differs between processes; the
        // repeatable solver is only repeatable if what the callbacks detach goes in a fixed order too.
        if (Deterministic) _contacts.Sort(ByBodies);
        for (var i = 0; i < _contacts.Count; i++)
        {
            var c = _contacts[i];
            var a = ColliderAt(c.Body1, c.Point);
            var b = ColliderAt(c.Body2, c.Point);
            if (a is null || b is null) continue;
            for (var l = 0; l < _listeners.Count; l++) _listeners[l].OnContact(a, b, c.RelativeVelocity, c.Point);
            // A listener may have taken either collider out of the world; then neither side hears
            // of the contact.
            if (a.World is null || b.World is null) continue;

            _collisionA.Collider = b;
            // The recorded velocity is already b's relative to a, so it changes sign for b: with a
            // at rest and b moving at -5 along x, a is told -5 and b is told 5. The normal is
            // negated for a instead.
            _collisionA.RelativeVelocity = c.RelativeVelocity;
            _collisionA.Point = c.Point;
            _collisionA.Normal = -c.Normal;
            SendCollision(a, _collisionA);

            // Asked again because a's own callbacks may have removed one of them.
            if (a.World is null || b.World is null) continue;
            _collisionB.Collider = a;
            _collisionB.RelativeVelocity = -c.RelativeVelocity;
            _collisionB.Point = c.Point;
            _collisionB.Normal = c.Normal;
            SendCollision(b, _collisionB);
        }
        _contacts.Clear();
    }

    private static readonly Comparison<ContactRecord> ByBodies = static (x, y) =>
    {
        var order = x.Body1.RigidBodyId.CompareTo(y.Body1.RigidBodyId);
        if (order == 0) order = x.Body2.RigidBodyId.CompareTo(y.Body2.RigidBodyId);
        // Two shapes of one pair of bodies: their contact points tell them apart.
        if (order == 0) order = x.Point.X.CompareTo(y.Point.X);
        if (order == 0) order = x.Point.Y.CompareTo(y.Point.Y);
        return order != 0 ? order : x.Point.Z.CompareTo(y.Point.Z);
    };

    /// <summary>The collider of <paramref name="body"/> nearest the contact: the one whose bounds hold the point.</summary>
    private static Collider? ColliderAt(RigidBody body, Vector3 point)
    {
        // A Tag that is a collider answers directly, while a Rigidbody may have several to choose
        // from. Other tags yield null, and DeliverContacts drops the contact.
        if (body.Tag is Collider own) return own;
        if (body.Tag is not Rigidbody rb || rb.Colliders.Count == 0) return null;
        if (rb.Colliders.Count == 1) return rb.Colliders[0];
        var p = point.ToJitter();
        foreach (var shape in body.Shapes)
        {
            if (shape is not IColliderShape { Owner.IsTrigger: false } owned) continue;
            // The box is grown by 0.05 on all sides, so one ending at x = 1 still takes a point at
            // 1.04. The first shape that holds the point wins, without comparing distances; if
            // none does, the body's first collider is used.
            var box = shape.WorldBoundingBox;
            box.Min -= new Jitter2.LinearMath.JVector(0.05f);
            box.Max += new Jitter2.LinearMath.JVector(0.05f);
            if (box.Contains(p)) return owned.Owner;
        }
        return rb.Colliders[0];
    }

    /// <summary>
    /// Arguments for the cached delegates below, which read these fields when they run. That spares
    /// a closure per contact, but the field must be set before Deliver is called.
    /// </summary>
    private Collision? _delivering;
    private Collider? _deliveringOther;
    private Action<Component>? _callCollision;
    private Action<Component>? _callTriggerEnter;
    private Action<Component>? _callTriggerExit;

    private void SendCollision(Collider self, Collision collision)
    {
        if (!MayHandleCollisions(self)) return;
        CollectTargets(self, CallbackKind.Collision);
        if (_callbackTargets.Count == 0) return;
        _delivering = collision;
        _callCollision ??= c => c.OnCollisionEnter(_delivering!);
        Deliver(_callCollision);
    }

    private void SendTrigger(Collider self, Collider other, bool enter)
    {
        CollectTargets(self, enter ? CallbackKind.TriggerEnter : CallbackKind.TriggerExit);
        if (_callbackTargets.Count == 0) return;
        _deliveringOther = other;
        _callTriggerEnter ??= c => c.OnTriggerEnter(_deliveringOther!);
        _callTriggerExit ??= c => c.OnTriggerExit(_deliveringOther!);
        Deliver(enter ? _callTriggerEnter : _callTriggerExit);
    }

    private void Deliver(Action<Component> call)
    {
        // Callbacks may add or remove components and objects: walk a copy.
        var count = _callbackTargets.Count;
        // Grows to at least double: from 8 slots, 9 targets give 16 and 20 targets give 20.
        if (_deliveryBuffer.Length < count) _deliveryBuffer = new Component[Math.Max(count, _deliveryBuffer.Length * 2)];
        _callbackTargets.CopyTo(_deliveryBuffer);
        _callbackTargets.Clear();
        var host = GameHost.Current;
        for (var i = 0; i < count; i++)
        {
            var component = _deliveryBuffer[i];
            // Cleared so the buffer does not keep the component alive after its turn.
            _deliveryBuffer[i] = null!;
            // Checked at the component's turn, since an earlier callback may have disabled it.
            if (component.IsActiveAndEnabled) host.Guard(component, call);
        }
    }

    private Component[] _deliveryBuffer = new Component[8];

    /// <summary>
    /// Whether any component on the collider's object (or its body's) handles collisions, cached on the collider
    /// until its object's component count changes: debris by the thousand has none and is skipped cheaply.
    /// </summary>
    private static bool MayHandleCollisions(Collider collider)
    {
        var count = collider.SceneObject.Components.Count;
        // Both counts go into one key, the body's from bit 16 up: 3 components here and 2 on the
        // body give 3 + 131072 = 131075. A new collider's key of -1 matches no ordinary count, so
        // the first call does the search.
        if (collider.AttachedRigidbody is { } rb && rb.SceneObject != collider.SceneObject) count += rb.SceneObject.Components.Count << 16;
        if (collider.HandlerCacheKey == count) return collider.HasCollisionHandler;
        collider.HandlerCacheKey = count;
        collider.HasCollisionHandler = Any(collider.SceneObject) ||
            (collider.AttachedRigidbody is { } body && body.SceneObject != collider.SceneObject && Any(body.SceneObject));
        return collider.HasCollisionHandler;

        static bool Any(SceneObject obj)
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
                if (CallbackOverrides.Handles(components[i].GetType(), CallbackKind.Collision)) return true;
            return false;
        }
    }

    /// <summary>Components on the collider's object and, if elsewhere, its body's object that handle the callback.</summary>
    private void CollectTargets(Collider collider, CallbackKind kind)
    {
        _callbackTargets.Clear();
        AddTargets(collider.SceneObject, kind);
        // A body on the collider's own object is left out here, or its components would be called
        // twice.
        if (collider.AttachedRigidbody is { } rb && rb.SceneObject != collider.SceneObject) AddTargets(rb.SceneObject, kind);
    }

    private void AddTargets(SceneObject obj, CallbackKind kind)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (CallbackOverrides.Handles(components[i].GetType(), kind)) _callbackTargets.Add(components[i]);
    }
}
