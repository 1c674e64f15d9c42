namespace Rubble.Engine.Fracture;

/// <summary>The six faces of a chunk's box, in its local axes.</summary>
public enum ChunkFace
{
    NegativeX,
    PositiveX,
    NegativeY,
    PositiveY,
    NegativeZ,
    PositiveZ,
}
