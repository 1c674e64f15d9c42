/*
 * Builds simple scenery as child objects with a mesh, a material and, on request, a collider.
 * Piece does the work, and the other methods turn sizes and ground points into positions and
 * scales for it. Positions are local, so pieces follow their parent when it moves.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;

namespace Rubble.Game.Content.City;

/// <summary>Street furniture and ground pieces made from primitives, placed in their parent's space.</summary>
internal static class CityParts
{
    /// <summary>
    /// A solid piece gets a box collider whatever its shape. Trees and street lamps don't ask for
    /// one.
    /// </summary>
    public static SceneObject Piece(Transform parent, string name, PrimitiveType shape, Material material,
        Vector3 position, Vector3 scale, float yawDegrees = 0f, bool solid = false)
    {
        var piece = new SceneObject(name, parent);
        piece.Transform.LocalPosition = position;
        piece.Transform.LocalScale = scale;
        if (yawDegrees != 0f) piece.Transform.LocalEulerAngles = new Vector3(0, yawDegrees, 0);
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMesh.Get(shape);
        renderer.Materials = [material];
        if (solid) piece.AddComponent<BoxCollider>();
        return piece;
    }

    /// <summary>A flat slab whose top face lies at <paramref name="top"/>.</summary>
    public static SceneObject Slab(Transform parent, string name, Material material, Vector3 centre, float width,
        float depth, float thickness, float top, bool solid = false) =>
        Piece(parent, name, PrimitiveType.Box, material, new Vector3(centre.X, top - thickness / 2, centre.Z),
            new Vector3(width, thickness, depth), solid: solid);

    /// <summary>
    /// The point is the foot of the trunk. At size 1 the trunk is centred at 0.6 with a height
    /// scale of 1.2, so a unit-high cylinder stands on the ground and reaches into the crown.
    /// </summary>
    public static void Tree(Transform parent, Vector3 at, float size, Material trunk, Material leaves)
    {
        Piece(parent, "Trunk", PrimitiveType.Cylinder, trunk, at + new Vector3(0, size * 0.6f, 0),
            new Vector3(size * 0.25f, size * 1.2f, size * 0.25f));
        Piece(parent, "Crown", PrimitiveType.Sphere, leaves, at + new Vector3(0, size * 1.7f, 0),
            new Vector3(size * 1.5f, size * 1.3f, size * 1.5f));
    }

    public static void StreetLamp(Transform parent, Vector3 at, Material pole, Material lamp)
    {
        // Centred at half its height of 5, so the pole's foot is at the given point.
        Piece(parent, "Lamp pole", PrimitiveType.Cylinder, pole, at + new Vector3(0, 2.5f, 0), new Vector3(0.18f, 5f, 0.18f));
        Piece(parent, "Lamp", PrimitiveType.Sphere, lamp, at + new Vector3(0, 5.1f, 0), new Vector3(0.6f, 0.45f, 0.6f));
    }
}
