using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Rubble.Engine.Physics;
using Rubble.Engine.Physics.Shapes;

namespace Rubble.Engine.Fracture;

internal sealed partial class FractureSystem
{
    private static readonly Func<Collider, bool> IsChunk = static c => c.KitOwner is FracturedChunk;

    public FracturedChunk? ChunkRayCast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        if (_world.Raycast(origin, direction, maxDistance, Layers.AllLayers, false, IsChunk, out hit))
            return hit.Collider!.KitOwner as FracturedChunk;
        hit = default;
        return null;
    }

    /// <summary>
    /// Breaks loose the attached chunks within the radius (and <paramref name="struck"/>), runs one integrity check
    /// per object, and pushes what was freed, and free chunks too when asked.
    /// </summary>
    public int Impact(FracturedChunk? struck, Vector3 point, float force, float radius, bool alsoFreeChunks)
    {
        _found.Clear();
        _world.OverlapSphere(point, MathF.Max(radius, 1e-3f), Layers.AllLayers, false, _found);
        var push = new PendingPush(point, force, radius);
        _group.Clear();
        if (struck is { IsAttached: true }) _group.Add(struck);
        foreach (var collider in _found)
        {
            if (collider.KitOwner is not FracturedChunk chunk || chunk == struck) continue;
            if (chunk.IsAttached) _group.Add(chunk);
            else if (alsoFreeChunks) Push(chunk, push);
        }
        if (struck is { IsAttached: false } && alsoFreeChunks) Push(struck, push);
        _found.Clear();
        var freed = _group.Count;
        // Chunks take their turn to move from the outside in: the outer ones clear the way instead of being
        // rammed while still static, which would cost the solver dearly on a packed building.
        if (_group.Count > 1) SortFarthestFirst(point);
        DetachGrouped(push);
        return freed;
    }

    /// <summary>Detaches the chunks gathered in the group, one owner at a time.</summary>
    private void DetachGrouped(PendingPush push)
    {
        // Free every struck chunk first, in order, then run one integrity check per object.
        _owners.Clear();
        foreach (var chunk in _group)
        {
            var owner = chunk.Owner!;
            if (!owner.Connectivity.Detach(chunk.Index)) continue;
            Free(chunk, push);
            if (!_owners.Contains(owner)) _owners.Add(owner);
        }
        _group.Clear();
        foreach (var owner in _owners) owner.AfterDetach();
        _owners.Clear();
    }

    private readonly List<FracturedObject> _owners = new();
    private float[] _sortKeys = [];
    private FracturedChunk[] _sortItems = [];

    /// <summary>Orders the group by distance from the point, farthest first (keys computed once per chunk).</summary>
    private void SortFarthestFirst(Vector3 point)
    {
        var n = _group.Count;
        if (_sortKeys.Length < n)
        {
            _sortKeys = new float[n * 2];
            _sortItems = new FracturedChunk[n * 2];
        }
        for (var i = 0; i < n; i++)
        {
            _sortItems[i] = _group[i];
            _sortKeys[i] = -Vector3.DistanceSquared(_group[i].Transform.Position, point);
        }
        Array.Sort(_sortKeys, _sortItems, 0, n);
        for (var i = 0; i < n; i++)
        {
            _group[i] = _sortItems[i];
            _sortItems[i] = null!;
        }
    }

    /// <summary>Kinematic bodies (walking monsters, moved by code) make no contacts with static chunks: test them here.</summary>
    private void SweepKinematicBodies()
    {
        var active = _world.Jitter.RigidBodies.Active;
        _kinematic.Clear();
        for (var i = 0; i < active.Length; i++)
            if (active[i].MotionType == MotionType.Kinematic && active[i].Tag is Rigidbody) _kinematic.Add(active[i]);
        _world.Order(_kinematic);
        foreach (var body in _kinematic)
        {
            var velocity = body.Velocity.ToNumerics();
            foreach (var shape in body.Shapes)
            {
                if (shape is IColliderShape { Owner.IsTrigger: true }) continue;
                _candidates.Clear();
                _world.QueryTree(_candidates, shape.WorldBoundingBox);
                foreach (var proxy in _candidates)
                {
                    if (proxy is not IColliderShape { Owner.KitOwner: FracturedChunk { IsAttached: true } chunk }) continue;
                    if (velocity.Length() < chunk.Owner!.KinematicBreakSpeed) continue;
                    var other = (RigidBodyShape)proxy;
                    var otherBody = other.RigidBody;
                    if (!NarrowPhase.Overlap(shape, other, body.Orientation, otherBody.Orientation, body.Position, otherBody.Position)) continue;
                    _breaks.Add((chunk, velocity));
                }
                _candidates.Clear();
            }
        }
    }
}
