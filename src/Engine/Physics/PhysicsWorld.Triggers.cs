using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Rubble.Engine.Physics.Shapes;

namespace Rubble.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private HashSet<(Collider Trigger, Collider Other)> _overlaps = new();
    private HashSet<(Collider Trigger, Collider Other)> _nextOverlaps = new();
    private readonly List<(Collider Trigger, Collider Other)> _changes = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();

    /// <summary>
    /// Triggers never make contacts; after each step each one is tested against what its bounds touch. A pair counts
    /// when at least one side has a body. Enter and exit are each sent once to both sides; a collider that goes away
    /// while inside sends its exit then.
    /// </summary>
    private void UpdateTriggers()
    {
        if (_triggers.Count == 0 && _overlaps.Count == 0) return;
        _nextOverlaps.Clear();
        for (var i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            foreach (var shape in trigger.Shapes) FindOverlaps(trigger, shape);
        }

        _changes.Clear();
        foreach (var pair in _nextOverlaps)
            if (!_overlaps.Contains(pair)) _changes.Add(pair);
        var entered = _changes.Count;
        foreach (var pair in _overlaps)
            if (!_nextOverlaps.Contains(pair)) _changes.Add(pair);
        (_overlaps, _nextOverlaps) = (_nextOverlaps, _overlaps);

        for (var i = 0; i < _changes.Count; i++)
        {
            var (trigger, other) = _changes[i];
            var enter = i < entered;
            if (trigger.World is not null || !enter) SendTrigger(trigger, other, enter);
            if (other.World is not null || !enter) SendTrigger(other, trigger, enter);
        }
        _changes.Clear();
    }

    private void FindOverlaps(Collider trigger, RigidBodyShape shape)
    {
        _candidates.Clear();
        var box = shape.WorldBoundingBox;
        QueryTree(_candidates, box);
        var body = shape.RigidBody;
        foreach (var proxy in _candidates)
        {
            if (proxy is not RigidBodyShape other || proxy is not IColliderShape { Owner: var otherCollider }) continue;
            if (otherCollider == trigger || other.RigidBody == body || otherCollider.PassThrough) continue;
            if (trigger.AttachedRigidbody is null && otherCollider.AttachedRigidbody is null) continue;
            if (!LayerCollisions.Collide(trigger, otherCollider)) continue;
            if (_nextOverlaps.Contains((trigger, otherCollider))) continue;
            var otherBody = other.RigidBody;
            if (!NarrowPhase.Overlap(shape, other, body.Orientation, otherBody.Orientation, body.Position, otherBody.Position)) continue;
            // Trigger against trigger is one pair, kept under the trigger that found it first.
            if (otherCollider.IsTrigger && _nextOverlaps.Contains((otherCollider, trigger))) continue;
            _nextOverlaps.Add((trigger, otherCollider));
        }
        _candidates.Clear();
    }

    /// <summary>A trigger going away ends its overlaps now.</summary>
    private void ForgetTrigger(Collider trigger) => EndPairs(trigger);

    /// <summary>A collider going away ends the overlaps it was inside.</summary>
    private void ForgetOther(Collider collider) => EndPairs(collider);

    private void EndPairs(Collider collider)
    {
        if (_overlaps.Count == 0) return;
        List<(Collider, Collider)>? ended = null;
        foreach (var pair in _overlaps)
            if (pair.Trigger == collider || pair.Other == collider) (ended ??= new()).Add(pair);
        if (ended is null) return;
        foreach (var pair in ended)
        {
            _overlaps.Remove(pair);
            SendTrigger(pair.Item1, pair.Item2, enter: false);
            SendTrigger(pair.Item2, pair.Item1, enter: false);
        }
    }
}
