using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Rubble.Engine.Physics;
using Rubble.Engine.Physics.Shapes;

namespace Rubble.Engine.Fracture;

/// <summary>
/// The fracture kit's run-time part in one physics world: turns freed chunks into bodies a few per step, breaks
/// chunks that bodies hit hard, puts debris to sleep, parks it, and clears it after its life time or past the cap.
/// </summary>
internal sealed partial class FractureSystem : IPhysicsStepListener
{
    private readonly PhysicsWorld _world;
    private readonly Queue<(FracturedChunk Chunk, int Stamp)> _pending = new();
    private readonly Queue<(FracturedChunk Chunk, int Stamp)> _pendingFalling = new();
    private readonly Queue<(FracturedChunk Chunk, int Stamp)> _byAge = new();
    private readonly List<FracturedChunk> _loose = new();
    private readonly Dictionary<FracturedChunk, int> _looseSlot = new(ReferenceEqualityComparer.Instance);
    private readonly List<FracturedChunk> _awake = new();
    private readonly List<FracturedObject> _integrityQueue = new();
    private readonly List<(FracturedChunk Chunk, Vector3 Velocity)> _breaks = new();
    private readonly HashSet<FracturedObject> _touched = new(ReferenceEqualityComparer.Instance);
    private readonly List<Collider> _found = new();
    private readonly List<FracturedChunk> _group = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private readonly List<RigidBody> _kinematic = new();
    private readonly Action<Rigidbody> _wakeFromPark;

    private FractureSystem(PhysicsWorld world)
    {
        _world = world;
        _wakeFromPark = WakeParked;
    }

    public static FractureSystem For(PhysicsWorld world) => world.GetListener(static w => new FractureSystem(w));

    public FractureSettings Settings { get; } = new();

    /// <summary>Physics time: the sum of the steps so far.</summary>
    public float Time { get; private set; }

    public IReadOnlyList<FracturedChunk> Loose => _loose;
    public int PendingCount { get; private set; }
    public int AwakeDebrisCount => _awake.Count;

    /// <summary>Chunks broken loose so far, and how many of them were cleared again.</summary>
    public long FreedTotal { get; private set; }
    public long ClearedTotal { get; private set; }

    internal void Free(FracturedChunk chunk, PendingPush push)
    {
        chunk.State = ChunkState.Pending;
        if (chunk.Collider is { } collider) collider.PassThrough = chunk.Body is null;
        chunk.FreedAt = Time;
        chunk.Push = push;
        chunk.Stamp++;
        // Chunks that just lost their support start falling at once and are first in line to become bodies;
        // a blast's chunks wait in place, where dust hides them.
        chunk.Falling = push == default && chunk.Body is null && Settings.FallWhileWaitingSeconds > 0;
        chunk.FallVelocity = default;
        chunk.FallTime = 0;
        (chunk.Falling ? _pendingFalling : _pending).Enqueue((chunk, chunk.Stamp));
        _byAge.Enqueue((chunk, chunk.Stamp));
        PendingCount++;
        _looseSlot[chunk] = _loose.Count;
        _loose.Add(chunk);
        FreedTotal++;
    }

    /// <summary>The chunk's object went away: drop it from every list (the queues skip it by its stamp).</summary>
    internal void Forget(FracturedChunk chunk)
    {
        if (!_looseSlot.Remove(chunk, out var slot)) return;
        if (chunk.State == ChunkState.Pending) PendingCount--;
        chunk.Stamp++;
        var last = _loose.Count - 1;
        if (slot != last)
        {
            _loose[slot] = _loose[last];
            _looseSlot[_loose[slot]] = slot;
        }
        _loose.RemoveAt(last);
        if (chunk.Body is { } rb) rb.WakeFromPark = null;
    }

    private readonly List<FracturedObject> _objects = new();

    /// <summary>Active fractured objects in this world.</summary>
    public IReadOnlyList<FracturedObject> Objects => _objects;

    internal void Register(FracturedObject owner)
    {
        if (_objects.Contains(owner)) return;
        _objects.Add(owner);
        // Loose chunks of an object coming back (a pooled copy) are listed again; waiting ones queue again.
        foreach (var chunk in owner.Chunks)
        {
            if (chunk.State is ChunkState.Attached or ChunkState.Removed || _looseSlot.ContainsKey(chunk)) continue;
            _looseSlot[chunk] = _loose.Count;
            _loose.Add(chunk);
            if (chunk.State == ChunkState.Pending)
            {
                _pending.Enqueue((chunk, chunk.Stamp));
                PendingCount++;
            }
        }
        _world.ReserveBodies(Settings.MaxLooseChunks);
        // Sized once for the loose-chunk cap, so a blast freeing thousands of chunks does not grow them as it goes.
        var cap = Settings.MaxLooseChunks;
        _looseSlot.EnsureCapacity(cap);
        _loose.EnsureCapacity(cap);
        _pending.EnsureCapacity(cap);
        _byAge.EnsureCapacity(cap);
        _awake.EnsureCapacity(Settings.MaxActiveBodies);
    }

    internal void Unregister(FracturedObject owner)
    {
        if (!_objects.Remove(owner)) return;
        foreach (var chunk in owner.Chunks)
            if (chunk.State is not (ChunkState.Attached or ChunkState.Removed)) Forget(chunk);
    }

    internal void QueueIntegrityCheck(FracturedObject owner) => _integrityQueue.Add(owner);

    public void BeforeStep(float dt)
    {
        Time += dt;
        if (_integrityQueue.Count > 0)
        {
            for (var i = 0; i < _integrityQueue.Count; i++) _integrityQueue[i].RunQueuedIntegrityCheck();
            _integrityQueue.Clear();
        }
        ClearOldDebris(dt);
        ActivatePending(dt);
    }

    public void OnContact(Collider a, Collider b, Vector3 relativeVelocity, Vector3 point)
    {
        if (a.KitOwner is FracturedChunk { IsAttached: true } ca) ConsiderHit(ca, b, relativeVelocity);
        if (b.KitOwner is FracturedChunk { IsAttached: true } cb) ConsiderHit(cb, a, -relativeVelocity);
    }

    public void AfterStep(float dt)
    {
        SweepKinematicBodies();
        ApplyBreaks();
        SettleDebris(dt);
    }

    private void ConsiderHit(FracturedChunk chunk, Collider other, Vector3 otherVelocity)
    {
        if (other.AttachedRigidbody is not { } rb || other.IsTrigger) return;
        var owner = chunk.Owner!;
        var speed = otherVelocity.Length();
        var momentum = rb.IsKinematic ? (speed >= owner.KinematicBreakSpeed ? float.PositiveInfinity : 0) : rb.Mass * speed;
        if (momentum < owner.CollisionBreakThreshold) return;
        _breaks.Add((chunk, otherVelocity * 0.5f));
    }

    private void ApplyBreaks()
    {
        if (_breaks.Count == 0) return;
        foreach (var (chunk, velocity) in _breaks)
        {
            if (chunk.State != ChunkState.Attached || chunk.Owner is not { } owner) continue;
            if (!owner.Connectivity.Detach(chunk.Index)) continue;
            Free(chunk, PendingPush.FromVelocity(velocity));
            _touched.Add(owner);
        }
        _breaks.Clear();
        foreach (var owner in _touched) owner.AfterDetach();
        _touched.Clear();
    }
}
