using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Timing;

namespace Rubble.Engine.Rendering;

/// <summary>
/// Draws the attached chunks of a pre-fractured object as one merged mesh (see <see cref="ChunkMeshBuilder"/>),
/// rebuilt only when the attached set changes. On an object with a <see cref="FracturedObject"/> it follows that
/// object's chunks and version; otherwise it draws <see cref="Graph"/> with the attached set of
/// <see cref="Connectivity"/>. Material slots follow <see cref="ChunkMaterialSlots"/>; loose chunks of the object
/// are drawn instanced with the same materials. Chunks marked damaged take <see cref="DamagedMaterials"/> instead,
/// one by one, without a new build: their quads only move to the damaged sub-meshes.
/// </summary>
public sealed class ChunkedMeshRenderer : Component
{
    /// <summary>Frames between two regroupings for new damage; a wave of one chunk a frame shows in small steps.</summary>
    public const int RegroupEveryFrames = 3;

    private Mesh? _mesh;
    private int _builtFor = -1;
    private ChunkGraph? _builtGraph;
    private FracturedObject? _fractured;
    private List<ChunkMeshBuilder.Face> _faces = [];
    private bool[] _damaged = [];
    private bool _damageShown = true;
    private int _regroupedAt = int.MinValue / 2;

    public ChunkGraph? Graph { get; set; }
    /// <summary>Which chunks are still attached; all of them when null.</summary>
    public ChunkConnectivity? Connectivity { get; set; }
    public List<Material> Materials { get; set; } = [];
    /// <summary>The look of damaged chunks by slot; <see cref="Materials"/> when empty.</summary>
    public List<Material> DamagedMaterials { get; set; } = [];
    /// <summary>How many times the mesh was built, for tests and statistics.</summary>
    public int Rebuilds { get; private set; }
    /// <summary>How many times new damage was sorted into the mesh without a build.</summary>
    public int Regroups { get; private set; }
    public int DamagedCount { get; private set; }

    /// <summary>The material of a sub-mesh: intact slots first, then the same slots damaged.</summary>
    public Material? MaterialFor(int slot)
    {
        if (slot < ChunkMaterialSlots.Count) return Pick(Materials, slot);
        return Pick(DamagedMaterials.Count > 0 ? DamagedMaterials : Materials, slot - ChunkMaterialSlots.Count);
    }

    public Material? MaterialFor(int slot, bool damaged) => MaterialFor(damaged ? slot + ChunkMaterialSlots.Count : slot);

    private static Material? Pick(List<Material> list, int slot) => list.Count == 0 ? null : list[Math.Min(slot, list.Count - 1)];

    public bool IsDamaged(int chunk) => (uint)chunk < (uint)_damaged.Length && _damaged[chunk];

    /// <summary>Gives one chunk the damaged look, attached or loose; false when it had it already.</summary>
    public bool MarkDamaged(int chunk)
    {
        var count = CurrentGraph()?.Count ?? 0;
        if ((uint)chunk >= (uint)count) return false;
        if (_damaged.Length < count) Array.Resize(ref _damaged, count);
        if (_damaged[chunk]) return false;
        _damaged[chunk] = true;
        DamagedCount++;
        _damageShown = false;
        return true;
    }

    private ChunkGraph? CurrentGraph()
    {
        _fractured ??= GetComponent<FracturedObject>();
        return _fractured?.Layout.Graph ?? Graph;
    }

    /// <summary>The merged mesh of the attached chunks, rebuilt if chunks left since the last call.</summary>
    public Mesh? CurrentMesh()
    {
        _fractured ??= GetComponent<FracturedObject>();
        if (_fractured is { } f) return Current(f.Layout.Graph, f.Version, i => f.Chunks[i].IsAttached);
        if (Graph is null) return null;
        var connectivity = Connectivity;
        return Current(Graph, connectivity?.AttachedCount ?? Graph.Count, connectivity is null ? _ => true : connectivity.IsAttached);
    }

    private Mesh Current(ChunkGraph graph, int version, Func<int, bool> isAttached)
    {
        if (_mesh is not null && version == _builtFor && ReferenceEquals(graph, _builtGraph))
        {
            if (!_damageShown && Time.FrameCount - _regroupedAt >= RegroupEveryFrames)
            {
                ChunkMeshBuilder.Regroup(_mesh, _faces, IsDamaged);
                _damageShown = true;
                _regroupedAt = Time.FrameCount;
                Regroups++;
            }
            return _mesh;
        }
        _mesh = ChunkMeshBuilder.Build(graph, isAttached, SceneObject.Name, DamagedCount > 0 ? IsDamaged : null, _faces);
        _builtFor = version;
        _builtGraph = graph;
        _damageShown = true;
        Rebuilds++;
        return _mesh;
    }

    protected internal override void OnEnable() => RenderWorld.Current.ChunkedList.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.ChunkedList.Remove(this);

    protected internal override void OnCloned(CloneMap map)
    {
        _mesh = null;
        _builtFor = -1;
        _builtGraph = null;
        _fractured = null;
        Rebuilds = 0;
        Regroups = 0;
        Materials = [.. Materials];
        DamagedMaterials = [.. DamagedMaterials];
        _faces = [];
        _damaged = [];
        DamagedCount = 0;
        _damageShown = true;
        _regroupedAt = int.MinValue / 2;
    }
}
