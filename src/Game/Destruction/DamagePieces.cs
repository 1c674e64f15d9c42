using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Rendering;

namespace Rubble.Game.Destruction;

/// <summary>
/// The visible pieces of a building for its impact wave: every mesh renderer below it, and for a merged chunk
/// renderer every attached chunk with an outer face (inner chunks cannot be seen while the building stands).
/// </summary>
internal static class DamagePieces
{
    public readonly record struct Piece(Transform Transform, MeshRenderer? Renderer, ChunkedMeshRenderer? Chunked)
    {
        public bool Exists => Transform.SceneObject is { IsDestroyed: false } && (Renderer?.Exists ?? true) && (Chunked?.Exists ?? true);
    }

    public static IEnumerable<Piece> Of(MeshRenderer[] renderers, ChunkedMeshRenderer[] chunkedRenderers)
    {
        foreach (var renderer in renderers) yield return new Piece(renderer.Transform, renderer, null);
        foreach (var chunked in chunkedRenderers)
        {
            if (!chunked.Exists) continue;
            var chunks = chunked.GetComponentsInChildren<FracturedChunk>();
            if (chunks.Length == 0)
            {
                yield return new Piece(chunked.Transform, null, chunked);
                continue;
            }
            var first = true;
            foreach (var chunk in chunks)
            {
                if (!chunk.Exists || !chunk.IsAttached || chunk.LocalBox.MaterialSlot == ChunkMaterialSlots.Interior) continue;
                yield return new Piece(chunk.Transform, null, first ? chunked : null);
                first = false;
            }
        }
    }
}
