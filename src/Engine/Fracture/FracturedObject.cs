using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;

namespace Rubble.Engine.Fracture;

/// <summary>
/// A pre-fractured object (a building): this root and one child per chunk, each with a box collider and a
/// <see cref="FracturedChunk"/>. Attached chunks are static; chunks that break loose become bodies. The renderer
/// watches <see cref="Version"/>, which changes whenever a chunk detaches or goes away.
/// </summary>
public sealed class FracturedObject : Component, IStaticGroupOwner
{
    private StaticGroup? _staticGroup;

    /// <summary>Attached chunks move only with this object: physics checks this transform instead of each chunk's.</summary>
    StaticGroup IStaticGroupOwner.StaticGroup => _staticGroup ??= new StaticGroup(Transform);

    /// <summary>Gap left between neighbouring chunk colliders so freed chunks do not grind on the ones that stay.</summary>
    public const float ColliderGap = 0.02f;

    private FractureLayout _layout = null!;
    private FracturedChunk[] _chunks = [];
    private ChunkConnectivity? _connectivity;
    private readonly List<int> _scratch = new();
    private bool _structureDirty;

    /// <summary>Method called on the components of <see cref="DetachNotifyTarget"/> when chunks detach (none when empty).</summary>
    public string? OnDetachMethodName { get; set; }

    /// <summary>Whose components hear of detaches; this object when null.</summary>
    public SceneObject? DetachNotifyTarget { get; set; }

    /// <summary>
    /// How hard a body must hit an attached chunk to break it loose: mass times relative speed (kinematic bodies,
    /// such as walking monsters, count as heavy and break what they walk into above <see cref="KinematicBreakSpeed"/>).
    /// </summary>
    public float CollisionBreakThreshold { get; set; } = 60;

    public float KinematicBreakSpeed { get; set; } = 0.5f;

    /// <summary>Mass per unit of volume of freed chunks.</summary>
    public float ChunkDensity { get; set; } = 1;

    public FractureLayout Layout => _layout;
    public IReadOnlyList<FracturedChunk> Chunks => _chunks;

    /// <summary>Changes on every detach, link change or removal of a chunk.</summary>
    public int Version { get; private set; }

    public int AttachedCount => Connectivity.AttachedCount;
    public AttachedChunks AttachedChunks => new(this);

    internal ChunkConnectivity Connectivity => _connectivity ??= new ChunkConnectivity(_layout.Graph);

    /// <summary>
    /// True when attached neighbours cover the whole face of the attached chunk, so drawing it can be skipped.
    /// </summary>
    public bool IsFaceHidden(int chunk, ChunkFace face)
    {
        var graph = _layout.Graph;
        var covered = 0f;
        foreach (var contact in graph.Contacts(chunk))
            if (contact.Face == face && Connectivity.IsAttached(contact.Neighbour) && IsLinked(chunk, contact.Neighbour))
                covered += contact.Area;
        return covered >= graph.Box(chunk).FaceArea(face) * 0.999f;
    }

    private bool IsLinked(int a, int b)
    {
        var links = Connectivity.Links(a);
        for (var i = 0; i < links.Count; i++)
            if (links[i] == b) return true;
        return false;
    }

    /// <summary>
    /// Builds a fractured object from a layout: a live object placed in the active scene (or under
    /// <paramref name="parent"/>), or a template to copy with Instantiate or the pool.
    /// </summary>
    public static FracturedObject Create(FractureLayout layout, string name, Vector3 position, Quaternion rotation,
        Transform? parent = null, int layer = 0, bool asTemplate = false)
    {
        var root = asTemplate ? SceneObject.CreateTemplate(name) : new SceneObject(name, parent);
        root.Layer = layer;
        root.Transform.SetPositionAndRotation(position, rotation);
        var owner = root.AddComponent<FracturedObject>();
        owner._layout = layout;
        var boxes = layout.Chunks;
        owner._chunks = new FracturedChunk[boxes.Length];
        for (var i = 0; i < boxes.Length; i++)
        {
            var box = boxes[i];
            var obj = new SceneObject("chunk" + i, root.Transform) { Layer = layer };
            obj.Transform.LocalPosition = box.Center;
            obj.Transform.LocalRotation = box.Rotation;
            obj.AddComponent<BoxCollider>().Size = Vector3.Max(box.Size - new Vector3(ColliderGap), box.Size * 0.5f);
            var chunk = obj.AddComponent<FracturedChunk>();
            chunk.Bind(owner, i);
            owner._chunks[i] = chunk;
        }
        return owner;
    }

    protected internal override void OnEnable() => FractureSystem.For(PhysicsWorld.Current).Register(this);

    /// <summary>Going away (or inactive) takes its loose chunks out of the kit's lists with it.</summary>
    protected internal override void OnDisable() => FractureSystem.For(PhysicsWorld.Current).Unregister(this);

    protected internal override void OnCloned(CloneMap map)
    {
        _staticGroup = null;
        _connectivity = null;
        _structureDirty = false;
        Version = 0;
    }

    internal void ClearLinks(FracturedChunk chunk)
    {
        if (Connectivity.Links(chunk.Index).Count == 0) return;
        Connectivity.ClearLinks(chunk.Index);
        Version++;
    }

    internal void DetachOne(FracturedChunk chunk, bool checkStructureIntegrity, PendingPush push)
    {
        if (!Connectivity.Detach(chunk.Index)) return;
        Free(chunk, push);
        if (checkStructureIntegrity) DropUnsupported(push.WithoutForce());
        Version++;
        DetachNotifier.Notify(this, chunk);
    }

    private void Free(FracturedChunk chunk, PendingPush push) =>
        FractureSystem.For(PhysicsWorld.Current).Free(chunk, push);

    /// <summary>Runs the integrity search and lets go of everything that lost its support; the count freed.</summary>
    internal int DropUnsupported(PendingPush push)
    {
        _structureDirty = false;
        _scratch.Clear();
        Connectivity.CollectUnsupported(_scratch);
        foreach (var index in _scratch)
        {
            Connectivity.Detach(index);
            Free(_chunks[index], push);
        }
        var freed = _scratch.Count;
        _scratch.Clear();
        return freed;
    }

    /// <summary>Chunks of this object were broken loose: drop what lost support and tell the target.</summary>
    internal void AfterDetach()
    {
        DropUnsupported(default);
        Version++;
        DetachNotifier.Notify(this, null);
    }

    /// <summary>A chunk's object went away (pool return, destruction) while this object stays.</summary>
    internal void ChunkRemoved(FracturedChunk chunk)
    {
        if (chunk.Index < _chunks.Length && Connectivity.Detach(chunk.Index)) MarkStructureDirty();
        Version++;
    }

    internal void MarkStructureDirty()
    {
        if (_structureDirty) return;
        _structureDirty = true;
        FractureSystem.For(PhysicsWorld.Current).QueueIntegrityCheck(this);
    }

    internal void RunQueuedIntegrityCheck()
    {
        if (!_structureDirty || !IsActiveAndEnabled) return;
        if (DropUnsupported(default) > 0)
        {
            Version++;
            DetachNotifier.Notify(this, null);
        }
    }
}
