using System.Numerics;

namespace Rubble.Engine.Physics;

/// <summary>Where a collider's own frame sits in its body's frame, and the world scale it is drawn at.</summary>
internal readonly record struct ShapePlacement(Vector3 Offset, Quaternion Rotation, Vector3 Scale)
{
    public static ShapePlacement AtOrigin(Vector3 scale) => new(Vector3.Zero, Quaternion.Identity, scale);
}
