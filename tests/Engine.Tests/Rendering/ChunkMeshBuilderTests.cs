/*
 * Checks which box faces end up in the mesh of a chunk graph, which material slot they go to,
 * which way they point and when a renderer builds the mesh again. The small cases pass
 * ChunkMeshBuilder a graph and a predicate telling which chunks are still attached, then count
 * faces per slot. The last case goes through ChunkedMeshRenderer, which takes that state from a
 * ChunkConnectivity.
 */
using System.Numerics;
using Rubble.Engine.Fracture;
using Rubble.Engine.Rendering;
using Rubble.Engine.Tests.Helpers;
using Rubble.Testing;
using Xunit;

namespace Rubble.Engine.Tests.Rendering;

public sealed class ChunkMeshBuilderTests
{
    /// <summary>A 2 x 1 x 1 row of unit boxes touching at x = 0.</summary>
    private static ChunkGraph Pair() => ChunkGraph.Build(
    [
        new ChunkBox(new Vector3(-0.5f, 0.5f, 0), new Vector3(0.5f)),
        new ChunkBox(new Vector3(0.5f, 0.5f, 0), new Vector3(0.5f)),
    ]);

    /// <summary>
    /// A face is two triangles, so six indices. A slot the mesh has no submesh for counts as zero
    /// faces.
    /// </summary>
    private static int Faces(Mesh mesh, int slot) => mesh.SubMeshes.Count > slot ? mesh.SubMeshes[slot].Length / 6 : 0;

    [Fact]
    public void Faces_between_attached_chunks_are_left_out_and_show_the_inside_once_a_neighbour_leaves()
    {
        var graph = Pair();
        var whole = ChunkMeshBuilder.Build(graph, _ => true);
        // Two boxes have 12 faces, and the two that touch at x = 0 are dropped, leaving 10.
        Assert.Equal(10, Faces(whole, ChunkMaterialSlots.Facade));
        Assert.Equal(0, Faces(whole, ChunkMaterialSlots.Interior));

        var half = ChunkMeshBuilder.Build(graph, c => c == 0);
        Assert.Equal(5, Faces(half, ChunkMaterialSlots.Facade));
        Assert.Equal(1, Faces(half, ChunkMaterialSlots.Interior));
    }

    [Fact]
    public void A_face_covered_only_in_part_is_kept()
    {
        // The upper box rests on the right half of the lower one. Its bottom is fully covered and
        // goes, but the lower box's top is covered by half and stays: 12 - 1 = 11.
        var graph = ChunkGraph.Build(
        [
            new ChunkBox(new Vector3(0, 0.5f, 0), new Vector3(1f, 0.5f, 1f)),
            new ChunkBox(new Vector3(0.5f, 1.5f, 0), new Vector3(0.5f, 0.5f, 1f)),
        ]);
        var mesh = ChunkMeshBuilder.Build(graph, _ => true);
        Assert.Equal(11, Faces(mesh, ChunkMaterialSlots.Facade));
    }

    [Fact]
    public void Every_face_points_away_from_its_chunk()
    {
        var mesh = ChunkMeshBuilder.Build(Pair(), c => c == 1);
        var centre = new Vector3(0.5f, 0.5f, 0);
        foreach (var tris in mesh.SubMeshes)
        {
            for (var i = 0; i < tris.Length; i += 3)
            {
                var (a, b, c) = (mesh.Vertices[tris[i]], mesh.Vertices[tris[i + 1]], mesh.Vertices[tris[i + 2]]);
                // The cross product gives the normal implied by the winding order, so this checks
                // the index order as well as the stored normals.
                var n = Vector3.Cross(b - a, c - a);
                Assert.True(Vector3.Dot(n, (a + b + c) / 3 - centre) > 0, $"triangle at {(a + b + c) / 3} faces inwards");
                Assert.True(Vector3.Dot(mesh.Normals[tris[i]], n) > 0);
            }
        }
    }

    [Fact]
    public void A_generated_building_draws_far_fewer_faces_than_its_boxes_and_rebuilds_only_when_chunks_leave()
    {
        using var t = TestRig.WithScenes();
        var layout = BuildingGenerator.Generate(BuildingTemplate.Random(new Random(3), 1000), 3);
        var renderer = new Rubble.Engine.Core.SceneObject("b").AddComponent<ChunkedMeshRenderer>();
        renderer.Graph = layout.Graph;
        renderer.Connectivity = new ChunkConnectivity(layout.Graph);
        var faces = renderer.CurrentMesh()!.TriangleCount / 2;
        Assert.True(faces < ChunkMeshBuilder.NaiveFaceCount(layout.Graph) / 2, $"{faces} faces for {layout.ChunkCount} chunks");
        renderer.CurrentMesh();
        Assert.Equal(1, renderer.Rebuilds);
        // Detaching a chunk does not build anything by itself here; the next CurrentMesh call
        // picks up the change and raises the count to 2.
        renderer.Connectivity.Detach(0);
        renderer.CurrentMesh();
        Assert.Equal(2, renderer.Rebuilds);
    }
}
