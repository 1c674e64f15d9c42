using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Rendering;

namespace Rubble.Game.Destruction;

/// <summary>
/// The pieces of a building for its impact wave: every mesh renderer below it, and for a merged chunk renderer
/// every chunk of its building that is still in play, attached or broken loose, outer or inner.
/// </summary>
internal static class DamagePieces
{
    /// <summary>A piece: a mesh renderer, or chunk <see cref="Chunk"/> of a merged renderer (−1: the whole merged mesh).</summary>
    public readonly record struct Piece(Transform Transform, MeshRenderer? Renderer, ChunkedMeshRenderer? Chunked, FracturedChunk? ChunkOf = null)
    {
        public int Chunk => ChunkOf?.Index ?? -1;

        public bool Exists => Transform.SceneObject is { IsDestroyed: false }
            && (Renderer?.Exists ?? true)
            && (Chunked?.Exists ?? true)
            && (ChunkOf is null || ChunkOf.Exists && ChunkOf.State != ChunkState.Removed);
    }

    public static IEnumerable<Piece> Of(MeshRenderer[] renderers, ChunkedMeshRenderer[] chunkedRenderers)
    {
        foreach (var renderer in renderers) yield return new Piece(renderer.Transform, renderer, null);
        foreach (var chunked in chunkedRenderers)
        {
            if (!chunked.Exists) continue;
            if (chunked.GetComponent<FracturedObject>() is not { } building)
            {
                yield return new Piece(chunked.Transform, null, chunked);
                continue;
            }
            // By index, so loose chunks (no longer below the building in the scene graph) are found too.
            var chunks = building.Chunks;
            for (var i = 0; i < chunks.Count; i++)
            {
                var chunk = chunks[i];
                if (!chunk.Exists || chunk.State == ChunkState.Removed) continue;
                yield return new Piece(chunk.Transform, null, chunked, chunk);
            }
        }
    }
}
