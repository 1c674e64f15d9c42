/*
 * Walks the owner's live chunk list and tests each state as MoveNext reaches it, so a chunk that
 * leaves the attached state before its turn is skipped.
 */
namespace Rubble.Engine.Fracture;

/// <summary>The attached chunks of a fractured object, enumerated without allocating.</summary>
public readonly struct AttachedChunks(FracturedObject owner)
{
    public Enumerator GetEnumerator() => new(owner);

    public struct Enumerator(FracturedObject owner)
    {
        /// <summary>
        /// Starts before the first chunk, so MoveNext must return true before Current is read.
        /// </summary>
        private int _index = -1;

        public FracturedChunk Current => owner.Chunks[_index];

        public bool MoveNext()
        {
            var chunks = owner.Chunks;
            while (++_index < chunks.Count)
                if (chunks[_index].State == ChunkState.Attached) return true;
            return false;
        }
    }
}
