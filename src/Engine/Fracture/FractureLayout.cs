/*
 * Couples a name with a chunk graph and computes the layout's bounds once, from the boxes' Min and
 * Max.
 */
using System.Numerics;

namespace Rubble.Engine.Fracture;

/// <summary>A pre-fractured object as plain data: its chunks and which of them touch.</summary>
public sealed class FractureLayout
{
    public FractureLayout(string name, ChunkGraph graph)
    {
        Name = name;
        Graph = graph;
        // Starts inverted, so the first box replaces both corners.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var box in graph.Boxes)
        {
            min = Vector3.Min(min, box.Min);
            max = Vector3.Max(max, box.Max);
        }
        // Without chunks the loop leaves those inverted extremes, so an empty layout reports zero
        // bounds.
        BoundsMin = graph.Count == 0 ? Vector3.Zero : min;
        BoundsMax = graph.Count == 0 ? Vector3.Zero : max;
    }

    public string Name { get; }
    public ChunkGraph Graph { get; }
    public int ChunkCount => Graph.Count;
    public ReadOnlySpan<ChunkBox> Chunks => Graph.Boxes;
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }
}
