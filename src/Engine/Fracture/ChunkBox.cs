using System.Numerics;

namespace Rubble.Engine.Fracture;

/// <summary>
/// One chunk of a pre-fractured object, in the object's local space: a box with its centre, half extents,
/// rotation and the material slot the renderer draws its outer faces with (see <see cref="ChunkMaterialSlots"/>).
/// </summary>
public readonly record struct ChunkBox(Vector3 Center, Vector3 HalfSize, Quaternion Rotation, int MaterialSlot)
{
    public ChunkBox(Vector3 center, Vector3 halfSize, int materialSlot = ChunkMaterialSlots.Facade)
        : this(center, halfSize, Quaternion.Identity, materialSlot)
    {
    }

    public Vector3 Min => Center - HalfSize;
    public Vector3 Max => Center + HalfSize;
    public Vector3 Size => HalfSize * 2;
    public float Volume => 8 * HalfSize.X * HalfSize.Y * HalfSize.Z;

    /// <summary>Area of one face of the box.</summary>
    public float FaceArea(ChunkFace face) => face switch
    {
        ChunkFace.NegativeX or ChunkFace.PositiveX => 4 * HalfSize.Y * HalfSize.Z,
        ChunkFace.NegativeY or ChunkFace.PositiveY => 4 * HalfSize.X * HalfSize.Z,
        _ => 4 * HalfSize.X * HalfSize.Y,
    };
}
