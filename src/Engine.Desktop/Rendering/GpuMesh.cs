/*
 * Copies an engine mesh into raylib meshes at construction. Upload walks a sub-mesh's triangles,
 * renumbers the vertices they use from zero, and calls Flush whenever another triangle might pass
 * the index limit and once at the end. Flush fills native arrays, uploads them and records the
 * part under its sub-mesh number. Dispose releases the parts and, like construction, needs the
 * live graphics context.
 */
using System.Numerics;
using Raylib_cs;
using EngineMesh = Rubble.Engine.Rendering.Mesh;

namespace Rubble.Engine.Desktop.Rendering;

/// <summary>
/// An engine mesh uploaded to the GPU: one raylib mesh per sub-mesh, split further where a part would need more
/// vertices than 16-bit indices reach.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int MaxVertices = 65535;
    private readonly List<(int SubMesh, Raylib_cs.Mesh Mesh)> _parts = [];

    /// <summary>
    /// Mesh version at upload time; the cache compares it with the current one to decide on a
    /// rebuild.
    /// </summary>
    public int Version { get; }
    public IReadOnlyList<(int SubMesh, Raylib_cs.Mesh Mesh)> Parts => _parts;

    public GpuMesh(EngineMesh mesh)
    {
        Version = mesh.Version;
        for (var s = 0; s < mesh.SubMeshes.Count; s++) Upload(mesh, s);
    }

    private void Upload(EngineMesh mesh, int subMesh)
    {
        var tris = mesh.SubMeshes[subMesh];
        var remap = new Dictionary<int, int>();
        var indices = new List<ushort>();
        var order = new List<int>();
        // Leftover indices that do not make a whole triangle are ignored: 7 indices give two
        // triangles.
        for (var t = 0; t + 2 < tris.Length; t += 3)
        {
            // Assumes three new vertices in the worst case, so a triangle is never divided between
            // parts: 65532 used vertices still admit one, 65533 force a flush.
            if (remap.Count + 3 > MaxVertices)
            {
                Flush(mesh, subMesh, order, indices);
                // Flush empties order and indices; remap must be emptied with them, or old local
                // numbers would point into the new part.
                remap.Clear();
            }
            for (var k = 0; k < 3; k++)
            {
                var v = tris[t + k];
                if (!remap.TryGetValue(v, out var local))
                {
                    // Triangles (10, 12, 11) and (11, 12, 15) become 0, 1, 2 and 2, 1, 3, with
                    // order holding 10, 12, 11, 15.
                    local = order.Count;
                    remap[v] = local;
                    order.Add(v);
                }
                indices.Add((ushort)local);
            }
        }
        Flush(mesh, subMesh, order, indices);
    }

    private void Flush(EngineMesh source, int subMesh, List<int> order, List<ushort> indices)
    {
        // An empty sub-mesh adds no part, so a position in Parts is not a sub-mesh number.
        if (indices.Count == 0) return;
        var m = new Raylib_cs.Mesh { VertexCount = order.Count, TriangleCount = indices.Count / 3 };
        // These arrays come from raylib's allocator because UnloadMesh later frees them with it.
        m.Vertices = (float*)Raylib.MemAlloc((uint)(order.Count * 3 * sizeof(float)));
        m.Normals = (float*)Raylib.MemAlloc((uint)(order.Count * 3 * sizeof(float)));
        m.TexCoords = (float*)Raylib.MemAlloc((uint)(order.Count * 2 * sizeof(float)));
        if (source.Colors is not null) m.Colors = (byte*)Raylib.MemAlloc((uint)(order.Count * 4));
        m.Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort)));
        for (var i = 0; i < order.Count; i++)
        {
            var v = order[i];
            var p = source.Vertices[v];
            // Missing normals point up and missing texture coordinates are zero, so short arrays
            // do not fail.
            var n = v < source.Normals.Length ? source.Normals[v] : Vector3.UnitY;
            var uv = v < source.Uvs.Length ? source.Uvs[v] : Vector2.Zero;
            m.Vertices[i * 3] = p.X;
            m.Vertices[i * 3 + 1] = p.Y;
            m.Vertices[i * 3 + 2] = p.Z;
            m.Normals[i * 3] = n.X;
            m.Normals[i * 3 + 1] = n.Y;
            m.Normals[i * 3 + 2] = n.Z;
            m.TexCoords[i * 2] = uv.X;
            m.TexCoords[i * 2 + 1] = uv.Y;
            if (source.Colors is { } colors)
            {
                var (r, g, b, a) = (v < colors.Length ? colors[v] : Rubble.Engine.Core.Color.White).ToBytes();
                m.Colors[i * 4] = r;
                m.Colors[i * 4 + 1] = g;
                m.Colors[i * 4 + 2] = b;
                m.Colors[i * 4 + 3] = a;
            }
        }
        for (var i = 0; i < indices.Count; i++) m.Indices[i] = indices[i];
        Raylib.UploadMesh(&m, false);
        // Stored after the upload, since UploadMesh writes the GPU buffer ids into m and the list
        // keeps a copy.
        _parts.Add((subMesh, m));
        order.Clear();
        indices.Clear();
    }

    public void Dispose()
    {
        foreach (var (_, mesh) in _parts) Raylib.UnloadMesh(mesh);
        _parts.Clear();
    }
}
