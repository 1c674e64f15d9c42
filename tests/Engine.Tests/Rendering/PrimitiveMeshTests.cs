/*
 * Checks the built-in primitive meshes for outward winding, normals that agree with it, and
 * bounding size. The winding test works triangle by triangle on a mesh from Create, and the size
 * test reads the bounds of the one returned by Get.
 */
using System.Numerics;
using Rubble.Engine.Rendering;
using Xunit;

namespace Rubble.Engine.Tests.Rendering;

public sealed class PrimitiveMeshTests
{
    /// <summary>
    /// Taken from the enum, so a newly added primitive type is tested without a change here.
    /// </summary>
    public static TheoryData<PrimitiveType> Types() => [.. Enum.GetValues<PrimitiveType>()];

    [Theory]
    [MemberData(nameof(Types))]
    public void Triangles_wind_counter_clockwise_seen_from_outside(PrimitiveType type)
    {
        var mesh = PrimitiveMesh.Create(type);
        var centre = mesh.Bounds.Center;
        var tris = mesh.Triangles;
        Assert.NotEmpty(tris);
        for (var i = 0; i < tris.Length; i += 3)
        {
            var a = mesh.Vertices[tris[i]];
            var b = mesh.Vertices[tris[i + 1]];
            var c = mesh.Vertices[tris[i + 2]];
            // The cross product points to the side from which a, b, c run counter-clockwise.
            var n = Vector3.Cross(b - a, c - a);
            if (n.LengthSquared() < 1e-12f) continue;   // degenerate triangles at the poles
            // The direction from the mesh centre to the triangle serves as outward for a closed
            // convex shape. On the flat plane it would lie in the surface and give a dot product
            // of zero, so up is used there.
            var outward = type == PrimitiveType.Plane ? Vector3.UnitY : (a + b + c) / 3 - centre;
            Assert.True(Vector3.Dot(n, outward) > 0, $"{type}: triangle {i / 3} faces inwards");
            Assert.True(Vector3.Dot(mesh.Normals[tris[i]], n) > 0, $"{type}: normal of triangle {i / 3} disagrees with its winding");
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Box, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 1f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f)]
    [InlineData(PrimitiveType.Cone, 1f, 1f)]
    public void Unit_primitives_have_their_documented_size(PrimitiveType type, float width, float height)
    {
        var size = PrimitiveMesh.Get(type).Bounds.Size;
        Assert.True(MathF.Abs(size.X - width) < 1e-3f && MathF.Abs(size.Y - height) < 1e-3f, $"{type}: {size}");
    }
}
