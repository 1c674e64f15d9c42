/*
 * Names the shapes that PrimitiveMesh.Create can build and Get caches.
 */
namespace Rubble.Engine.Rendering;

public enum PrimitiveType
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Cone,
}
