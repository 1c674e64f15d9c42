using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;

namespace Rubble.Engine.Fracture;

/// <summary>
/// One chunk of a <see cref="FracturedObject"/>. Attached, it is a static box linked to the chunks it touches;
/// detached, it becomes a dynamic body (a few steps later when many break at once), sleeps when at rest and is
/// cleared after the debris life time.
/// </summary>
public sealed class FracturedChunk : Component
{
    private FracturedObject? _owner;
    private int _index;
    private BoxCollider? _collider;
    private ChunkNeighbours? _neighbours;

    public FracturedObject? Owner => _owner;
    public int Index => _index;
    public ChunkState State { get; internal set; }
    public bool IsAttached => State == ChunkState.Attached;

    /// <summary>The chunk's box in its object's space (centre, half size, rotation, material slot).</summary>
    public ChunkBox LocalBox => _owner!.Layout.Graph.Box(_index);

    /// <summary>The chunks this one is still connected to; read and cleared by game code.</summary>
    public ChunkNeighbours Neighbours => _neighbours ??= new ChunkNeighbours(this);

    public BoxCollider? Collider => _collider;

    /// <summary>The chunk's body once it is loose.</summary>
    public Rigidbody? Body { get; internal set; }

    /// <summary>Physics time at which the chunk broke loose.</summary>
    public float FreedAt { get; internal set; }

    internal PendingPush Push;
    internal bool Falling;
    internal Vector3 FallVelocity;
    internal float FallTime;
    internal float SinkLeft;
    internal int Stamp;
    internal float AwakeSince;
    internal float AsleepSince;
    internal float SlowFor;

    internal void Bind(FracturedObject owner, int index)
    {
        _owner = owner;
        _index = index;
        _collider = GetComponent<BoxCollider>();
        if (_collider is not null) _collider.KitOwner = this;
    }

    protected internal override void Awake()
    {
        _collider ??= GetComponent<BoxCollider>();
        if (_collider is not null) _collider.KitOwner = this;
    }

    protected internal override void OnCloned(CloneMap map)
    {
        State = ChunkState.Attached;
        Body = null;
        _neighbours = null;
        Push = default;
        Stamp = 0;
    }

    /// <summary>
    /// Breaks loose the attached chunks within <paramref name="radius"/> of <paramref name="point"/> (this one
    /// always) and pushes them away with <paramref name="force"/>; free chunks within the radius are pushed too
    /// when <paramref name="alsoFreeChunks"/> is set. Chunks of every fractured object count.
    /// </summary>
    public void Impact(Vector3 point, float force, float radius, bool alsoFreeChunks)
    {
        FractureSystem.For(PhysicsWorld.Current).Impact(this, point, force, radius, alsoFreeChunks);
    }

    /// <summary>
    /// Makes the chunk a free body. With <paramref name="checkStructureIntegrity"/>, every attached chunk of the
    /// object that no longer reaches a support chunk through attached neighbours falls as well.
    /// </summary>
    public void Detach(bool checkStructureIntegrity = true)
    {
        if (State != ChunkState.Attached || _owner is null) return;
        _owner.DetachOne(this, checkStructureIntegrity, default);
    }

    protected internal override void OnDisable()
    {
        // The whole object going inactive keeps its structure; only this chunk leaving changes it.
        if (_owner is null || !_owner.IsActiveAndEnabled) return;
        Leave();
    }

    protected internal override void OnDestroy()
    {
        if (_owner is null || _owner.SceneObject.IsDestroyed) return;
        Leave();
    }

    private void Leave()
    {
        if (State == ChunkState.Removed) return;
        if (State != ChunkState.Attached) FractureSystem.For(PhysicsWorld.Current).Forget(this);
        State = ChunkState.Removed;
        Stamp++;
        _owner!.ChunkRemoved(this);
    }

    /// <summary>
    /// The world normal of the face of the chunk's box nearest to <paramref name="point"/>: for a point on the chunk's
    /// surface, the way out of the building there.
    /// </summary>
    public Vector3 FaceNormalAt(Vector3 point)
    {
        if (_owner is null) return Vector3.UnitY;
        var box = LocalBox;
        var local = Vector3.Transform(_owner.Transform.InverseTransformPoint(point) - box.Center, Quaternion.Inverse(box.Rotation));
        var gap = box.HalfSize - Vector3.Abs(local);
        var normal = gap.X <= gap.Y && gap.X <= gap.Z ? new Vector3(MathF.Sign(local.X), 0, 0)
            : gap.Y <= gap.Z ? new Vector3(0, MathF.Sign(local.Y), 0)
            : new Vector3(0, 0, MathF.Sign(local.Z));
        if (normal == Vector3.Zero) return Vector3.UnitY;
        return Vector3.Normalize(_owner.Transform.TransformDirection(Vector3.Transform(normal, box.Rotation)));
    }

    /// <summary>Game code asking whether a collider belongs to a chunk.</summary>
    public static FracturedChunk? Of(Collider? collider) => collider?.KitOwner as FracturedChunk;
}
