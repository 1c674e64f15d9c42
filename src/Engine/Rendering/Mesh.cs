using System.Numerics;
using Rubble.Engine.Core;

namespace Rubble.Engine.Rendering;

/// <summary>
/// Triangle geometry in local space. Each sub-mesh is a list of triangle indices drawn with the material
/// slot of the same number. Bump <see cref="Version"/> (through <see cref="MarkChanged"/>) after editing so
/// the renderer uploads it again.
/// </summary>
public sealed class Mesh
{
    public string Name { get; set; }
    public Vector3[] Vertices { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
    public Vector2[] Uvs { get; set; } = [];
    /// <summary>Optional per-vertex tint multiplied with the material colour.</summary>
    public Color[]? Colors { get; set; }
    public List<int[]> SubMeshes { get; } = [];
    public int Version { get; private set; }

    public Mesh(string name = "mesh") => Name = name;

    public int SubMeshCount => SubMeshes.Count;
    public int TriangleCount => SubMeshes.Sum(s => s.Length) / 3;

    public int[] Triangles
    {
        get => SubMeshes.Count == 0 ? [] : SubMeshes[0];
        set
        {
            SubMeshes.Clear();
            SubMeshes.Add(value);
            MarkChanged();
        }
    }

    public Bounds Bounds { get; private set; }

    public void MarkChanged()
    {
        Version++;
        Bounds = Bounds.FromPoints(Vertices);
    }

    /// <summary>Face normals averaged per vertex; shared vertices get smooth shading.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Vertices.Length];
        foreach (var tris in SubMeshes)
        {
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                var a = Vertices[tris[i]];
                var n = Vector3.Cross(Vertices[tris[i + 1]] - a, Vertices[tris[i + 2]] - a);
                normals[tris[i]] += n;
                normals[tris[i + 1]] += n;
                normals[tris[i + 2]] += n;
            }
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i] == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(normals[i]);
        Normals = normals;
        MarkChanged();
    }
}
