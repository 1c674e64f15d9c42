/*
 * Checks that generated buildings are sound before any damage: the right size and volume, free of
 * overlaps, fully supported, varied in shape and repeatable from a seed. The first test runs ten
 * random templates through the generator and examines the chunk graph of each layout. The others
 * compare two runs with the same input and inspect a small hand-made building with a setback.
 * Failure messages in the first test carry the template name and seed, so a bad layout can be
 * generated again.
 */
using System.Numerics;
using Rubble.Engine.Fracture;
using Xunit;

namespace Rubble.Engine.Tests.Fracture;

public sealed class BuildingGeneratorTests
{
    [Fact]
    public void Generated_buildings_are_solid_connected_irregular_and_near_their_target_size()
    {
        // The fixed seed yields the same ten templates on each run, and n then serves as the
        // layout seed.
        var random = new Random(7);
        for (var n = 0; n < 10; n++)
        {
            var template = BuildingTemplate.Random(random, 1000);
            var layout = BuildingGenerator.Generate(template, n);
            var graph = layout.Graph;
            var what = $"{template.Name} #{n}";

            Assert.InRange(layout.ChunkCount, 700, 1400);
            Assert.Equal(template.Height, layout.BoundsMax.Y, 2);

            // The chunks fill the template's volume exactly once.
            var volume = template.Sections.Sum(s => s.Floors * s.Area) * template.FloorHeight;
            var chunkVolume = graph.Boxes.ToArray().Sum(b => b.Volume);
            // The tolerance is 0.1% of the volume. Equal volume alone could hide a gap offset by
            // an overlap, so the overlap check that follows is needed as well.
            Assert.True(MathF.Abs(volume - chunkVolume) < volume * 1e-3f, $"{what}: volume {chunkVolume} vs {volume}");
            AssertNoOverlaps(graph, what);

            // Everything stands: no chunk lacks support before damage.
            var unsupported = new List<int>();
            new ChunkConnectivity(graph).CollectUnsupported(unsupported);
            Assert.Empty(unsupported);

            // Irregular: many distinct footprints, and each slot is used.
            var sizes = graph.Boxes.ToArray().Select(b => (MathF.Round(b.HalfSize.X, 2), MathF.Round(b.HalfSize.Z, 2))).Distinct().Count();
            Assert.True(sizes > 20, $"{what}: only {sizes} distinct chunk sizes");
            var slots = graph.Boxes.ToArray().Select(b => b.MaterialSlot).ToHashSet();
            Assert.Contains(ChunkMaterialSlots.Roof, slots);
            Assert.Contains(ChunkMaterialSlots.Facade, slots);
        }
    }

    [Fact]
    public void Same_template_and_seed_give_the_same_layout()
    {
        var template = BuildingTemplate.Random(new Random(3), 400);
        var a = BuildingGenerator.Generate(template, 11).Chunks.ToArray();
        var b = BuildingGenerator.Generate(template, 11).Chunks.ToArray();
        Assert.Equal(a, b);
    }

    [Fact]
    public void Setback_storeys_rest_on_the_storey_below()
    {
        var plan = FootprintRect.Centered(10, 10);
        // Two storeys of height 3 put the setback at y = 6, and insetting the 10 by 10 plan by 2
        // leaves the upper part within 3 of the centre.
        var template = new BuildingTemplate("setback", 3, 2,
            [new BuildingSection(2, [plan]), new BuildingSection(2, [plan.Inset(2)])]);
        var layout = BuildingGenerator.Generate(template, 1);
        var graph = layout.Graph;
        for (var i = 0; i < graph.Count; i++)
        {
            var box = graph.Box(i);
            // Skips chunks that start below the setback; 5.9 rather than 6 allows for rounding.
            if (box.Min.Y < 5.9f) continue;
            Assert.InRange(box.Min.X, -3.001f, 3.001f);
            Assert.Contains(graph.Contacts(i).ToArray(), c => c.Face == ChunkFace.NegativeY);
        }
        // Roof of the lower part shows around the upper part.
        Assert.Contains(graph.Boxes.ToArray(), b => b.Max.Y < 6.1f && b.Max.Y > 5.9f && b.MaterialSlot == ChunkMaterialSlots.Roof);
    }

    /// <summary>
    /// Sorts boxes by their low X edge and compares each one only with those starting before its
    /// high X edge. The order lets the inner loop stop at the first box beyond that edge instead of
    /// testing all pairs.
    /// </summary>
    private static void AssertNoOverlaps(ChunkGraph graph, string what)
    {
        var boxes = graph.Boxes.ToArray();
        var order = Enumerable.Range(0, boxes.Length).OrderBy(i => boxes[i].Min.X).ToArray();
        for (var a = 0; a < order.Length; a++)
        for (var b = a + 1; b < order.Length && boxes[order[b]].Min.X < boxes[order[a]].Max.X - 1e-3f; b++)
        {
            // The smaller maximum minus the larger minimum is the shared length per axis, zero
            // when faces touch and negative across a gap. For 0 to 1 and 1 to 2 it is 0. Boxes
            // overlap only when all three axes exceed the tolerance.
            var overlap = Vector3.Min(boxes[order[a]].Max, boxes[order[b]].Max) - Vector3.Max(boxes[order[a]].Min, boxes[order[b]].Min);
            Assert.False(overlap.X > 1e-3f && overlap.Y > 1e-3f && overlap.Z > 1e-3f, $"{what}: chunks {order[a]} and {order[b]} overlap");
        }
    }
}
