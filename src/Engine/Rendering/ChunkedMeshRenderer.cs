using Rubble.Engine.Core;
using Rubble.Engine.Fracture;

namespace Rubble.Engine.Rendering;

/// <summary>
/// Draws the attached chunks of a pre-fractured object as one merged mesh (see <see cref="ChunkMeshBuilder"/>),
/// rebuilt only when the attached set changes. Material slots follow <see cref="ChunkMaterialSlots"/>.
/// </summary>
public sealed class ChunkedMeshRenderer : Component
{
    private Mesh? _mesh;
    private int _builtFor = -1;
    private ChunkGraph? _builtGraph;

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
        if (Graph is null) return null;
        var version = Connectivity?.AttachedCount ?? Graph.Count;
        if (_mesh is not null && version == _builtFor && ReferenceEquals(Graph, _builtGraph)) return _mesh;
        var connectivity = Connectivity;
        _mesh = ChunkMeshBuilder.Build(Graph, connectivity is null ? _ => true : connectivity.IsAttached, SceneObject.Name);
        _builtFor = version;
        _builtGraph = Graph;
        Rebuilds++;
        return _mesh;
    }

    public Bounds LocalBounds => CurrentMesh()?.Bounds ?? default;

    protected internal override void OnEnable() => RenderWorld.Current.ChunkedList.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.ChunkedList.Remove(this);

    protected internal override void OnCloned(CloneMap map)
    {
        _mesh = null;
        _builtFor = -1;
        _builtGraph = null;
        Rebuilds = 0;
        Materials = [.. Materials];
    }
}
