/*
 * Checks how ChunkGraph derives contacts, contact areas, exposed areas and ground support from
 * boxes alone. Small hand-placed layouts are built and queried by the index of each box in the
 * input list, so reordering a list changes what the assertions mean.
 */
using System.Numerics;
using Rubble.Engine.Fracture;
using Xunit;

namespace Rubble.Engine.Tests.Fracture;

public sealed class ChunkGraphTests
{
    /// <summary>
    /// Takes the lowest corner, not the centre: Cube(1.5f, 1, 0) spans 1.5 to 2.5 on X.
    /// </summary>
    private static ChunkBox Cube(float x, float y, float z, float size = 1) =>
        new(new Vector3(x, y, z) + new Vector3(size / 2), new Vector3(size / 2));

    [Fact]
    public void Chunks_sharing_a_face_are_adjacent_and_edge_or_corner_contacts_are_not()
    {
        var graph = ChunkGraph.Build([
            Cube(0, 0, 0), // 0
            Cube(1, 0, 0), // 1: shares +X face of 0
            Cube(0, 1, 0), // 2: on top of 0
            Cube(1, 1, 1), // 3: touches 0 only at a corner, 1 only along an edge, 2 along an edge
            Cube(3, 0, 0), // 4: a gap away from 1
        ]);

        Assert.Equal([1, 2], graph.Contacts(0).ToArray().Select(c => c.Neighbour).Order());
        // A shared face is recorded from both sides, with opposite faces and the same area.
        Assert.Contains(new FaceContact(1, ChunkFace.PositiveX, 1), graph.Contacts(0).ToArray());
        Assert.Contains(new FaceContact(0, ChunkFace.NegativeX, 1), graph.Contacts(1).ToArray());
        Assert.Contains(new FaceContact(2, ChunkFace.PositiveY, 1), graph.Contacts(0).ToArray());
        Assert.Empty(graph.Contacts(3).ToArray());
        Assert.Empty(graph.Contacts(4).ToArray());
        // Chunk 0 has its bottom at y = 0, while chunk 2 starts at y = 1 and only rests on another
        // chunk.
        Assert.True(graph.IsSupport(0));
        Assert.False(graph.IsSupport(2));
    }

    [Fact]
    public void Partial_overlap_counts_its_area_and_leaves_the_rest_exposed()
    {
        var graph = ChunkGraph.Build([
            new ChunkBox(new Vector3(1, 0.5f, 0.5f), new Vector3(1, 0.5f, 0.5f)), // 2 wide base
            Cube(1.5f, 1, 0),                                                       // half over it
        ]);

        var contact = Assert.Single(graph.Contacts(0).ToArray());
        Assert.Equal(ChunkFace.PositiveY, contact.Face);
        // The base spans 0 to 2 on X and the cube 1.5 to 2.5, so they share 0.5 by 1. That leaves
        // 1.5 of the base's top area of 2 exposed, and 0.5 of the cube's underside.
        Assert.Equal(0.5f, contact.Area, 4);
        Assert.Equal(1.5f, graph.ExposedArea(0, ChunkFace.PositiveY), 4);
        Assert.Equal(0.5f, graph.ExposedArea(1, ChunkFace.NegativeY), 4);
    }
}
