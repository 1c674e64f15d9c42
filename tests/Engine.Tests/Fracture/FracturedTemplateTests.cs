/*
 * Checks that a fractured object made as a template stays out of chunk ray casts, and that its
 * copies break independently of it and of each other. The test stacks three cubes into a column,
 * copies it to x = 10 and x = 20, then detaches one cube of the first copy.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Tests.Physics;
using Xunit;

namespace Rubble.Engine.Tests.Fracture;

public sealed class FracturedTemplateTests
{
    [Fact]
    public void Copies_of_a_fractured_template_break_on_their_own()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var boxes = Enumerable.Range(0, 3)
            .Select(y => new ChunkBox(new Vector3(0.5f, y + 0.5f, 0.5f), new Vector3(0.5f))).ToList();
        var template = FracturedObject.Create(new FractureLayout("column", ChunkGraph.Build(boxes)), "column",
            Vector3.Zero, Quaternion.Identity, asTemplate: true);
        // This ray passes through the template's bottom cube at x = 0.5, y = 0.5, so a null result
        // shows that the template is not registered for chunk queries.
        Assert.Null(FractureKit.ChunkRayCast(new Vector3(0.5f, 0.5f, -5), Vector3.UnitZ, out _));

        var first = SceneObject.Instantiate(template.SceneObject, new Vector3(10, 0, 0)).GetComponent<FracturedObject>()!;
        var second = SceneObject.Instantiate(template.SceneObject, new Vector3(20, 0, 0)).GetComponent<FracturedObject>()!;

        var hitChunk = FractureKit.ChunkRayCast(new Vector3(10.5f, 0.5f, -5), Vector3.UnitZ, out _);
        Assert.Same(first.Chunks[0], hitChunk);
        Assert.Same(first, hitChunk!.Owner);
        // Cube 0 is the end of the column, so its one neighbour is the cube above it.
        Assert.Single(first.Chunks[0].Neighbours);

        // Detaching the bottom cube takes the count from 3 to 0, because the two cubes above it
        // lose their support.
        hitChunk.Detach(true);
        Assert.Equal(0, first.AttachedCount);
        Assert.Equal(3, second.AttachedCount);
        Assert.Equal(3, template.AttachedCount);
        Assert.All(second.Chunks, c => Assert.True(c.IsAttached));
        Assert.Contains(second, FractureKit.Objects);
    }
}
