/*
 * Gathers vertices in parallel lists and triangle indices in one list per sub-mesh, until Build
 * copies them into a Mesh. AddVertex returns the index that AddTriangle expects, and all
 * sub-meshes index the same vertices. UseSubMesh must come before the triangles it is meant for;
 * sub-mesh 0 exists from the start.
 */
using System.Numerics;
using Rubble.Engine.Core;

namespace Rubble.Engine.Rendering;

/// <summary>Collects vertices and counter-clockwise triangles, then makes a <see cref="Mesh"/>.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<List<int>> _subMeshes = [[]];
    private bool _hasColors;

    public int VertexCount => _vertices.Count;
    public int CurrentSubMesh { get; private set; }

    /// <summary>Further triangles go to sub-mesh <paramref name="index"/> (created as needed).</summary>
    public void UseSubMesh(int index)
    {
        while (_subMeshes.Count <= index) _subMeshes.Add([]);
        CurrentSubMesh = index;
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(Color.White);
        return _vertices.Count - 1;
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        var i = AddVertex(position, normal, uv);
        _colors[i] = color;
        // Only a tint other than white sets the flag; while all vertices are white, Build leaves
        // the mesh's colours null.
        _hasColors |= color != Color.White;
        return i;
    }

    public void AddTriangle(int a, int b, int c)
    {
        var list = _subMeshes[CurrentSubMesh];
        list.Add(a);
        list.Add(b);
        list.Add(c);
    }

    /// <summary>A quad from four corners in counter-clockwise order seen from the front.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Vector2 uvScale, Color color)
    {
        // V runs downwards: the edge a-b gets uvScale.Y and the edge d-c gets 0.
        var i0 = AddVertex(a, normal, new Vector2(0, uvScale.Y), color);
        var i1 = AddVertex(b, normal, new Vector2(uvScale.X, uvScale.Y), color);
        var i2 = AddVertex(c, normal, new Vector2(uvScale.X, 0), color);
        var i3 = AddVertex(d, normal, new Vector2(0, 0), color);
        AddTriangle(i0, i1, i2);
        AddTriangle(i0, i2, i3);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name)
        {
            Vertices = [.. _vertices],
            Normals = [.. _normals],
            Uvs = [.. _uvs],
            Colors = _hasColors ? [.. _colors] : null,
        };
        // Sub-meshes without triangles are kept as empty arrays, so the numbers still match the
        // material slots.
        foreach (var sub in _subMeshes) mesh.SubMeshes.Add([.. sub]);
        // Computes the bounds, which assigning the vertices does not do.
        mesh.MarkChanged();
        return mesh;
    }
}
