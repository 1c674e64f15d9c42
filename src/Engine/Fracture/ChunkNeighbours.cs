using System.Collections;

namespace Rubble.Engine.Fracture;

/// <summary>
/// A chunk's adjacency list: the attached chunks it still touches. Game code reads its count and clears it;
/// clearing drops the links on both sides and counts as a change of the building.
/// </summary>
public sealed class ChunkNeighbours : IReadOnlyList<FracturedChunk>
{
    private readonly FracturedChunk _chunk;

    internal ChunkNeighbours(FracturedChunk chunk) => _chunk = chunk;

    private IReadOnlyList<int> Links => _chunk.Owner?.Connectivity.Links(_chunk.Index) ?? Array.Empty<int>();

    public int Count => Links.Count;

    public FracturedChunk this[int index] => _chunk.Owner!.Chunks[Links[index]];

    public void Clear() => _chunk.Owner?.ClearLinks(_chunk);

    public IEnumerator<FracturedChunk> GetEnumerator()
    {
        var links = Links;
        for (var i = 0; i < links.Count; i++) yield return _chunk.Owner!.Chunks[links[i]];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
