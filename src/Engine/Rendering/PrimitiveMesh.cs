/*
 * Generates the vertices and triangles of simple solids through a MeshBuilder. Get caches one
 * default-sized mesh per type, built by Create on first request, while the size-taking methods
 * build anew on each call. Boxes and planes are made of quads. Round shapes emit rings of vertices
 * from top to bottom, which AddGrid then joins by index arithmetic, so ring order and ring size
 * must match what it expects. Triangles are wound counter-clockwise seen from outside.
 */
using System.Numerics;
using Rubble.Engine.Core;

namespace Rubble.Engine.Rendering;

/// <summary>
/// Low-poly unit primitives (few segments: the look is faceted, and the software rasteriser pays per vertex)
/// centred on the origin (the plane lies in XZ facing +Y; cylinder, capsule and cone stand
/// along Y with radius 0.5 and height 1, the capsule 2). Shared instances come from <see cref="Get"/>; the factory methods
/// make fresh meshes of other sizes.
/// </summary>
public static class PrimitiveMesh
{
    private static readonly Dictionary<PrimitiveType, Mesh> Shared = [];
    /// <summary>
    /// Guards Shared, so two threads asking for the same type at once cannot both build it.
    /// </summary>
    private static readonly Lock SharedLock = new();

    /// <summary>
    /// Callers asking for the same type receive the same instance, so a change made to it shows up
    /// for all of them; use Create for a mesh to edit.
    /// </summary>
    public static Mesh Get(PrimitiveType type)
    {
        lock (SharedLock)
        {
            if (!Shared.TryGetValue(type, out var mesh))
            {
                mesh = Create(type);
                Shared[type] = mesh;
            }
            return mesh;
        }
    }

    /// <summary>
    /// Builds a new mesh on each call. The plane is 10 by 10 here, unlike the other shapes, which
    /// are one unit wide. An undefined type throws, so Get stores nothing for it.
    /// </summary>
    public static Mesh Create(PrimitiveType type) => type switch
    {
        PrimitiveType.Box => Box(Vector3.One),
        PrimitiveType.Sphere => Sphere(0.5f),
        PrimitiveType.Cylinder => Cylinder(0.5f, 1f),
        PrimitiveType.Capsule => Capsule(0.5f, 2f),
        PrimitiveType.Plane => Plane(10f, 10f),
        PrimitiveType.Cone => Cone(0.5f, 1f),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        AddBox(b, Vector3.Zero, size * 0.5f, Color.White);
        return b.Build("Box");
    }

    /// <summary>The six faces of a box; <paramref name="skipFace"/> (if given) leaves a face out by index.</summary>
    public static void AddBox(MeshBuilder b, Vector3 center, Vector3 half, Color color, Func<int, bool>? skipFace = null)
    {
        for (var face = 0; face < 6; face++)
        {
            // Without a skipFace the comparison is null == true, which is false, so the face is
            // kept.
            if (skipFace?.Invoke(face) == true) continue;
            AddBoxFace(b, center, half, face, color, Vector2.One);
        }
    }

    /// <summary>Face order: +X, -X, +Y, -Y, +Z, -Z.</summary>
    public static readonly Vector3[] FaceNormals =
        [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    public static void AddBoxFace(MeshBuilder b, Vector3 c, Vector3 h, int face, Color color, Vector2 uvScale)
    {
        var n = FaceNormals[face];
        // u and v span the face so that u x v = n (counter-clockwise seen from outside).
        var (u, v) = face switch
        {
            0 => (new Vector3(0, 0, -h.Z), new Vector3(0, h.Y, 0)),
            1 => (new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0)),
            2 => (new Vector3(h.X, 0, 0), new Vector3(0, 0, -h.Z)),
            3 => (new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z)),
            4 => (new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0)),
            _ => (new Vector3(-h.X, 0, 0), new Vector3(0, h.Y, 0)),
        };
        // The normal has one non-zero component, so the product picks the half extent on that
        // axis: face 1 with half size (1, 2, 3) is centred at c + (-1, 0, 0).
        var center = c + n * new Vector3(h.X, h.Y, h.Z);
        b.AddQuad(center - u - v, center + u - v, center + u + v, center - u + v, n, uvScale, color);
    }

    public static Mesh Plane(float width, float depth)
    {
        var b = new MeshBuilder();
        var hx = width * 0.5f;
        var hz = depth * 0.5f;
        // The corners run along +X and then towards -Z, which is counter-clockwise seen from above
        // and matches the +Y normal.
        b.AddQuad(new(-hx, 0, hz), new(hx, 0, hz), new(hx, 0, -hz), new(-hx, 0, -hz), Vector3.UnitY, Vector2.One, Color.White);
        return b.Build("Plane");
    }

    public static Mesh Sphere(float radius, int rings = 8, int slices = 12)
    {
        var b = new MeshBuilder();
        for (var r = 0; r <= rings; r++)
        {
            // Runs from 0 at the top pole to pi at the bottom, which gives the top-first ring
            // order AddGrid needs.
            var phi = MathF.PI * r / rings;
            // The last vertex repeats the position of the first, because the seam needs u = 1 on
            // one side and u = 0 on the other. Twelve slices therefore give 13 vertices a ring.
            for (var s = 0; s <= slices; s++)
            {
                var theta = 2 * MathF.PI * s / slices;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), -MathF.Sin(phi) * MathF.Sin(theta));
                b.AddVertex(n * radius, n, new Vector2((float)s / slices, (float)r / rings));
            }
        }
        AddGrid(b, 0, rings, slices);
        return b.Build("Sphere");
    }

    public static Mesh Cylinder(float radius, float height, int slices = 12) =>
        Frustum("Cylinder", radius, radius, height, slices);

    public static Mesh Cone(float radius, float height, int slices = 12) =>
        Frustum("Cone", radius, 0f, height, slices);

    public static Mesh Capsule(float radius, float height, int slices = 12, int capRings = 4)
    {
        var b = new MeshBuilder();
        // Half the length of the straight part: height 2 and radius 0.5 give 0.5. A height under
        // twice the radius clamps to 0, leaving a plain sphere.
        var half = MathF.Max(0, height * 0.5f - radius);
        var rows = 0;
        // Top hemisphere down to the equator, then bottom hemisphere from the equator: one grid of rings.
        for (var r = 0; r <= capRings * 2 + 1; r++)
        {
            var top = r <= capRings;
            // The equator is emitted twice. With capRings 4, rows 4 and 5 both have phi = pi/2,
            // one raised by half and one lowered, and the grid cells between them form the
            // straight wall. Row 9 reaches pi, the bottom pole.
            var phi = top ? MathF.PI * 0.5f * r / capRings : MathF.PI * 0.5f * (1 + (float)(r - capRings - 1) / capRings);
            var yOffset = top ? half : -half;
            for (var s = 0; s <= slices; s++)
            {
                var theta = 2 * MathF.PI * s / slices;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), -MathF.Sin(phi) * MathF.Sin(theta));
                b.AddVertex(n * radius + new Vector3(0, yOffset, 0), n, new Vector2((float)s / slices, (float)r / (capRings * 2 + 1)));
            }
            rows++;
        }
        // AddGrid takes the index of the last ring, not the number of rings, hence rows - 1.
        AddGrid(b, 0, rows - 1, slices);
        return b.Build("Capsule");
    }

    private static Mesh Frustum(string name, float bottomRadius, float topRadius, float height, int slices)
    {
        var b = new MeshBuilder();
        var h = height * 0.5f;
        // Tilts the side normals to stand square to the wall: 0 for a cylinder, 0.5 for a cone of
        // radius 0.5 and height 1. The height must not be zero, as it is the divisor.
        var slope = (bottomRadius - topRadius) / height;
        for (var row = 0; row <= 1; row++)
        {
            var radius = row == 0 ? topRadius : bottomRadius;
            var y = row == 0 ? h : -h;
            for (var s = 0; s <= slices; s++)
            {
                var theta = 2 * MathF.PI * s / slices;
                var dir = new Vector3(MathF.Cos(theta), 0, -MathF.Sin(theta));
                var n = Vector3.Normalize(dir + new Vector3(0, slope, 0));
                b.AddVertex(dir * radius + new Vector3(0, y, 0), n, new Vector2((float)s / slices, row));
            }
        }
        AddGrid(b, 0, 1, slices);
        // Caps get their own vertices rather than reusing the wall's, since their normals point
        // straight up or down; this keeps the rim a hard edge.
        AddCap(b, -h, bottomRadius, slices, false);
        // A cone's top radius is 0, so it has no top face to close.
        if (topRadius > 0) AddCap(b, h, topRadius, slices, true);
        return b.Build(name);
    }

    private static void AddCap(MeshBuilder b, float y, float radius, int slices, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        var center = b.AddVertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        // Read after the centre is added, so it is the index of the first rim vertex.
        var first = b.VertexCount;
        for (var s = 0; s <= slices; s++)
        {
            var theta = 2 * MathF.PI * s / slices;
            var dir = new Vector3(MathF.Cos(theta), 0, -MathF.Sin(theta));
            b.AddVertex(dir * radius + new Vector3(0, y, 0), n, new Vector2(0.5f + dir.X * 0.5f, 0.5f + dir.Z * 0.5f));
        }
        for (var s = 0; s < slices; s++)
        {
            // Angles grow counter-clockwise seen from above, so the bottom cap swaps the two rim
            // vertices to face down.
            if (up) b.AddTriangle(center, first + s, first + s + 1);
            else b.AddTriangle(center, first + s + 1, first + s);
        }
    }

    /// <summary>Triangles between consecutive rings of (slices + 1) vertices, ring 0 on top.</summary>
    private static void AddGrid(MeshBuilder b, int firstRing, int lastRing, int slices)
    {
        var stride = slices + 1;
        for (var r = firstRing; r < lastRing; r++)
        {
            for (var s = 0; s < slices; s++)
            {
                // Vertex s of ring r, with c directly below it. With 12 slices the stride is 13,
                // so r = 1, s = 2 gives a = 15 and c = 28, and the triangles (15, 28, 29) and (15,
                // 29, 16).
                var a = r * stride + s;
                var c = a + stride;
                b.AddTriangle(a, c, c + 1);
                b.AddTriangle(a, c + 1, a + 1);
            }
        }
    }
}
