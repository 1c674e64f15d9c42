/*
 * Builds a building from the ground up as a list of boxes, then links them into a ChunkGraph and
 * picks a material slot per chunk from its exposed faces. For each storey AddStorey draws cut
 * lines with Cuts, keeps the grid cells inside the plan and merges some pairs into one box.
 */
using System.Numerics;

namespace Rubble.Engine.Fracture;

/// <summary>
/// Pre-fractures a <see cref="BuildingTemplate"/> into box chunks, one storey tall each. Every storey gets its
/// own jittered cut lines (the outer walls stay straight) and neighbouring cells are merged at random, so chunk
/// sizes vary and seams do not line up from floor to floor. The building stands on y = 0, centred on its plan.
/// </summary>
public static class BuildingGenerator
{
    private const float Jitter = 0.3f;
    private const float MergeChance = 0.25f;

    public static FractureLayout Generate(BuildingTemplate template, int seed)
    {
        // One generator serves all storeys in sequence, so adding, removing or reordering a draw
        // changes everything generated after it for the same seed.
        var random = new Random(seed);
        var boxes = new List<ChunkBox>(template.EstimatedChunks + 64);
        // Runs on across sections while f restarts: after a section of 3 floors at height 3, the
        // next section begins at y = 9.
        var floor = 0;
        foreach (var section in template.Sections)
        {
            for (var f = 0; f < section.Floors; f++, floor++)
                AddStorey(section.Footprint, floor * template.FloorHeight, template.FloorHeight, template.ChunkSize,
                    random, boxes);
        }
        var graph = ChunkGraph.Build(boxes);
        return new FractureLayout(template.Name, graph.WithMaterialSlots(SlotFor));
    }

    private static int SlotFor(ChunkGraph graph, int chunk)
    {
        const float open = 1e-3f;
        // Tested before the sides, so a chunk on the top edge of the building gets Roof, not
        // Facade.
        if (graph.ExposedArea(chunk, ChunkFace.PositiveY) > open) return ChunkMaterialSlots.Roof;
        foreach (var face in SideFaces)
            if (graph.ExposedArea(chunk, face) > open) return ChunkMaterialSlots.Facade;
        return ChunkMaterialSlots.Interior;
    }

    private static readonly ChunkFace[] SideFaces =
        [ChunkFace.NegativeX, ChunkFace.PositiveX, ChunkFace.NegativeZ, ChunkFace.PositiveZ];

    private static void AddStorey(IReadOnlyList<FootprintRect> plan, float y0, float height, float chunkSize,
        Random random, List<ChunkBox> boxes)
    {
        var xs = Cuts(plan.SelectMany(r => new[] { r.MinX, r.MaxX }), chunkSize, random);
        var zs = Cuts(plan.SelectMany(r => new[] { r.MinZ, r.MaxZ }), chunkSize, random);
        var nx = xs.Length - 1;
        var nz = zs.Length - 1;
        var inside = new bool[nx, nz];
        for (var i = 0; i < nx; i++)
        for (var k = 0; k < nz; k++)
        {
            // Each plan edge is also a cut, so a cell lies wholly inside or outside and testing
            // its centre is enough.
            var cx = (xs[i] + xs[i + 1]) / 2;
            var cz = (zs[k] + zs[k + 1]) / 2;
            inside[i, k] = plan.Any(r => r.Contains(cx, cz));
        }

        var used = new bool[nx, nz];
        for (var k = 0; k < nz; k++)
        for (var i = 0; i < nx; i++)
        {
            if (!inside[i, k] || used[i, k]) continue;
            var i1 = i;
            var k1 = k;
            // Below 0.25 the cell tries to merge along X, and if that neighbour is unavailable it
            // tries Z. From 0.25 to 0.5 it tries only Z; otherwise it stays single.
            var roll = random.NextDouble();
            if (roll < MergeChance && i + 1 < nx && inside[i + 1, k] && !used[i + 1, k]) i1 = i + 1;
            else if (roll < 2 * MergeChance && k + 1 < nz && inside[i, k + 1] && !used[i, k + 1]) k1 = k + 1;
            // Marks both cells of a merged pair so the scan does not emit a second box over the
            // same space.
            for (var a = i; a <= i1; a++)
            for (var b = k; b <= k1; b++)
                used[a, b] = true;

            var min = new Vector3(xs[i], y0, zs[k]);
            var max = new Vector3(xs[i1 + 1], y0 + height, zs[k1 + 1]);
            boxes.Add(new ChunkBox((min + max) / 2, (max - min) / 2));
        }
    }

    /// <summary>Sorted cut positions: every plan edge, and jittered cuts about a chunk apart between them.</summary>
    private static float[] Cuts(IEnumerable<float> edges, float chunkSize, Random random)
    {
        var breaks = edges.Distinct().Order().ToArray();
        var cuts = new List<float> { breaks[0] };
        for (var b = 0; b + 1 < breaks.Length; b++)
        {
            var span = breaks[b + 1] - breaks[b];
            // A span of 10 with chunk size 1.6 gives 6.25, rounded to 6 cells of about 1.67. A
            // span shorter than half a chunk still gets one cell.
            var count = Math.Max(1, (int)MathF.Round(span / chunkSize));
            var step = span / count;
            // Each inner cut moves at most 0.3 of a step, so neighbouring cuts stay at least 0.4
            // of a step apart and the list remains sorted.
            for (var c = 1; c < count; c++)
                cuts.Add(breaks[b] + (c + ((float)random.NextDouble() * 2 - 1) * Jitter) * step);
            // Plan edges are added without jitter, which keeps outer walls flush between storeys.
            cuts.Add(breaks[b + 1]);
        }
        return cuts.ToArray();
    }
}
