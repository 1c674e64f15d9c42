using System.Numerics;
using Rubble.Engine.Fracture;
using Xunit;

namespace Rubble.Engine.Tests.Fracture;

public sealed class ChunkConnectivityTests
{
    /// <summary>Two columns of <paramref name="height"/> cubes standing side by side, indices column-major.</summary>
    private static ChunkConnectivity TwoColumns(int height)
    {
        var boxes = new List<ChunkBox>();
        for (var x = 0; x < 2; x++)
        for (var y = 0; y < height; y++)
            boxes.Add(new ChunkBox(new Vector3(x + 0.5f, y + 0.5f, 0.5f), new Vector3(0.5f)));
        return new ChunkConnectivity(ChunkGraph.Build(boxes));
    }

    [Fact]
    public void Tower_that_loses_its_ground_floor_comes_down_and_a_braced_one_stays()
    {
        var single = new ChunkConnectivity(ChunkGraph.Build(
            Enumerable.Range(0, 4).Select(y => new ChunkBox(new Vector3(0.5f, y + 0.5f, 0.5f), new Vector3(0.5f))).ToList()));
        single.Detach(0);
        var falling = new List<int>();
        single.CollectUnsupported(falling);
        Assert.Equal([1, 2, 3], falling);

        // The left column's base goes, but every chunk above it still hangs on the right column.
        var pair = TwoColumns(4);
        pair.Detach(0);
        falling.Clear();
        Assert.Equal(0, pair.CollectUnsupported(falling));

        // Cutting the right column's base as well drops everything left.
        pair.Detach(4);
        pair.CollectUnsupported(falling);
        Assert.Equal([1, 2, 3, 5, 6, 7], falling);
    }

    [Fact]
    public void Detaching_and_clearing_remove_the_links_on_both_sides()
    {
        var c = TwoColumns(2); // 0,1 left; 2,3 right
        Assert.Equal([1, 2], c.Links(0).Order());
        Assert.Equal(2, c.Links(3).Count);

        c.ClearLinks(3);
        Assert.Empty(c.Links(3));
        Assert.DoesNotContain(3, c.Links(1));
        Assert.True(c.IsAttached(3));

        Assert.True(c.Detach(0));
        Assert.False(c.Detach(0));
        Assert.Equal(3, c.AttachedCount);
        Assert.DoesNotContain(0, c.Links(1));
        Assert.DoesNotContain(0, c.Links(2));

        // Chunk 3 rests on support 2 but no longer links to anything, and chunk 1 only linked to 0 and 3.
        var falling = new List<int>();
        c.CollectUnsupported(falling);
        Assert.Equal([1, 3], falling);
    }
}
