using Rubble.Engine.Core;
using Rubble.Engine.Fracture;

namespace Rubble.Engine.Rendering;

/// <summary>
/// Draws the attached chunks of a pre-fractured object as one merged mesh (see <see cref="ChunkMeshBuilder"/>),
/// rebuilt only when the attached set changes. On an object with a <see cref="FracturedObject"/> it follows that
/// object's chunks and version; otherwise it draws <see cref="Graph"/> with the attached set of
/// <see cref="Connectivity"/>. Material slots follow <see cref="ChunkMaterialSlots"/>; loose chunks of the object
/// are drawn instanced with the same materials.
/// </summary>
public sealed class ChunkedMeshRenderer : Component
{
    private Mesh? _mesh;
    private int _builtFor = -1;
    private ChunkGraph? _builtGraph;
    private FracturedObject? _fractured;

    public ChunkGraph? Graph { get; set; }
    /// <summary>Which chunks are still attached; all of them when null.</summary>
    public ChunkConnectivity? Connectivity { get; set; }
    public List<Material> Materials { get; set; } = [];
    /// <summary>How many times the mesh was built, for tests and statistics.</summary>
    public int Rebuilds { get; private set; }

    public Material? MaterialFor(int slot) => Materials.Count == 0 ? null : Materials[Math.Min(slot, Materials.Count - 1)];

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
        if (_mesh is not null && version == _builtFor && ReferenceEquals(graph, _builtGraph)) return _mesh;
        _mesh = ChunkMeshBuilder.Build(graph, isAttached, SceneObject.Name);
        _builtFor = version;
        _builtGraph = graph;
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
        Materials = [.. Materials];
    }
}
