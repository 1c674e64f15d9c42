/*
 * Answers ray casts and sphere overlaps against the colliders in the world's tree. A query writes
 * its mask and trigger choice into fields that Accepts reads, finds shapes whose boxes are met,
 * then tests the shapes themselves. Those fields and the two buffers are shared, so one query must
 * end before the next begins, and an extra test must not start another. Raycast alone sets
 * _queryExtra, and both of its paths clear it, so the other queries run without one.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Rubble.Engine.Physics.Shapes;

namespace Rubble.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private int _queryMask;
    private bool _queryTriggers;
    private Func<Collider, bool>? _queryExtra;
    private readonly List<IDynamicTreeProxy> _queryCandidates = new();
    private readonly List<RaycastHit> _rayHits = new();

    private bool Accepts(IDynamicTreeProxy proxy, out Collider collider)
    {
        collider = null!;
        if (proxy is not IColliderShape owned) return false;
        collider = owned.Owner;
        // Colliders that bodies pass through (chunks on their way to becoming bodies) are not there for queries either.
        if (collider.PassThrough) return false;
        if (!Layers.Contains(_queryMask, collider.SceneObject.Layer)) return false;
        if (collider.IsTrigger && !_queryTriggers) return false;
        return _queryExtra is null || _queryExtra(collider);
    }

    internal bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool triggers,
        Func<Collider, bool>? extra, out RaycastHit hit)
    {
        hit = default;
        var length = direction.Length();
        // A zero direction has no heading. The negated comparison also turns away a NaN distance,
        // and IsFinite a NaN or infinite direction.
        if (length < 1e-12f || !(maxDistance > 0) || !float.IsFinite(length)) return false;
        // With a unit direction lambda is a distance in world units: (0, 0, 4) becomes (0, 0, 1),
        // and a lambda of 7.5 means 7.5 units away.
        var dir = direction / length;
        _queryMask = mask;
        _queryTriggers = triggers;
        _queryExtra = extra;
        if (Deterministic) return RaycastInCreationOrder(origin, dir, maxDistance, out hit);
        // Made once and kept; it sees the current query through the fields, not through captured
        // arguments.
        _rayPreDelegate ??= proxy => Accepts(proxy, out _);
        var found = _world.DynamicTree.RayCast(origin.ToJitter(), dir.ToJitter(),
            float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance,
            _rayPreDelegate, null, out var proxy, out var normal, out var lambda);
        _queryExtra = null;
        if (!found || proxy is not IColliderShape owned) return false;
        hit = new RaycastHit(origin + dir * lambda, Vector3.Normalize(normal.ToNumerics()), lambda, owned.Owner);
        return true;
    }

    private Jitter2.Collision.DynamicTree.RayCastFilterPre? _rayPreDelegate;

    // Jitter2's own ray cast keeps whichever of two equally near hits its tree reaches first (two chunks meeting
    // in one face); a repeatable world takes the one made first instead.
    private bool RaycastInCreationOrder(Vector3 origin, Vector3 dir, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var o = origin.ToJitter();
        var d = dir.ToJitter();
        _queryCandidates.Clear();
        QueryTree(_queryCandidates, o, d);
        var best = maxDistance;
        var found = false;
        foreach (var proxy in _queryCandidates)
        {
            if (!Accepts(proxy, out var collider) || proxy is not RigidBodyShape shape) continue;
            // best starts at maxDistance, so a first hit exactly there still counts; after that an
            // equal distance loses to the shape with the lower id. Distances 5, 3, 3 in id order
            // yield the second one.
            if (!shape.RayCast(o, d, out var normal, out var lambda) || lambda > best || (found && lambda == best)) continue;
            best = lambda;
            found = true;
            hit = new RaycastHit(origin + dir * lambda, Vector3.Normalize(normal.ToNumerics()), lambda, collider);
        }
        _queryCandidates.Clear();
        _queryExtra = null;
        return found;
    }

    internal RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool triggers)
    {
        var length = direction.Length();
        if (length < 1e-12f || !(maxDistance > 0)) return [];
        var dir = direction / length;
        _queryMask = mask;
        _queryTriggers = triggers;
        _queryCandidates.Clear();
        var o = origin.ToJitter();
        var d = dir.ToJitter();
        QueryTree(_queryCandidates, o, d);
        _rayHits.Clear();
        foreach (var proxy in _queryCandidates)
        {
            if (!Accepts(proxy, out var collider) || proxy is not RigidBodyShape shape) continue;
            if (!shape.RayCast(o, d, out var normal, out var lambda) || lambda > maxDistance) continue;
            // Hits are kept per shape, so a mesh can appear once for each triangle the ray meets.
            _rayHits.Add(new RaycastHit(origin + dir * lambda, Vector3.Normalize(normal.ToNumerics()), lambda, collider));
        }
        _queryCandidates.Clear();
        // Nearest first. List.Sort is not stable, so hits at equal distance are not promised to
        // keep their candidate order.
        _rayHits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        var result = _rayHits.ToArray();
        _rayHits.Clear();
        return result;
    }

    /// <summary>Adds every collider whose volume overlaps the sphere to <paramref name="into"/>, each once.</summary>
    internal int OverlapSphere(Vector3 center, float radius, int mask, bool triggers, List<Collider> into)
    {
        // The caller's list may already hold colliders; duplicates are sought, and the result
        // counted, from this index on.
        var before = into.Count;
        // Turns away NaN as well as negative radii; a radius of zero goes on as a query for a
        // point.
        if (!(radius >= 0)) return 0;
        _queryMask = mask;
        _queryTriggers = triggers;
        _queryCandidates.Clear();
        var c = center.ToJitter();
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        QueryTree(_queryCandidates, box);
        // The floor of 1e-5 keeps the sphere from losing its size at radius 0; the exact branch
        // below uses the radius as given.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-5f));
        var identity = JQuaternion.Identity;
        foreach (var proxy in _queryCandidates)
        {
            if (!Accepts(proxy, out var collider) || proxy is not RigidBodyShape shape) continue;
            // A centre inside the volume is its own nearest point, so its distance is 0. Touching
            // counts as overlap: a nearest point 2 away at radius 2 compares 4 > 4 and is kept.
            if (collider is BoxCollider or SphereCollider)
            {
                // Exact and cheaper than the general test: boxes and spheres know their nearest point.
                if (Vector3.DistanceSquared(collider.ClosestPoint(center), center) > radius * radius) continue;
            }
            else
            {
                var body = shape.RigidBody;
                // The shape is tested in its body's pose; the sphere sits at c and needs no
                // rotation.
                if (!NarrowPhase.Overlap(sphere, shape, identity, body.Orientation, c, body.Position)) continue;
            }
            if (Contains(into, before, collider)) continue;
            into.Add(collider);
        }
        _queryCandidates.Clear();
        return into.Count - before;
    }

    private static bool Contains(List<Collider> list, int from, Collider collider)
    {
        // Only colliders made of several shapes (meshes, transformed parts) can show up twice.
        if (collider.Shapes.Count < 2) return false;
        for (var i = from; i < list.Count; i++)
            if (list[i] == collider) return true;
        return false;
    }
}
