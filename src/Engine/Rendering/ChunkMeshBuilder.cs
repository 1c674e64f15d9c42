using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;

namespace Rubble.Engine.Rendering;

/// <summary>
/// Merges the attached chunks of a pre-fractured object into one mesh without the faces hidden between them.
/// A face is left out when attached neighbours cover all of it. Faces that were covered when the object was
/// whole show the inside material (sub-mesh <see cref="ChunkMaterialSlots.Interior"/>) once they are exposed;
/// the others use their chunk's material slot. UVs are object-space metres, so wall patterns run on across
/// chunk seams (horizontal along the face, vertical as minus the height: row 0 of a texture is at the top).
/// Faces of damaged chunks go to the damaged sub-meshes, <see cref="ChunkMaterialSlots.Count"/> places on.
/// </summary>
public static class ChunkMeshBuilder
{
    private const float CoverTolerance = 1e-3f;

    /// <summary>One quad of a merged mesh: whose face it is and the material slot it was given. Face k holds vertices 4k to 4k + 3.</summary>
    public readonly record struct Face(int Chunk, int Slot);

    /// <param name="isDamaged">chunks drawn with the damaged materials; none when null</param>
    /// <param name="faces">filled with the mesh's quads in order, for <see cref="Regroup"/></param>
    public static Mesh Build(ChunkGraph graph, Func<int, bool> isAttached, string name = "chunks",
        Func<int, bool>? isDamaged = null, List<Face>? faces = null)
    {
        var b = new MeshBuilder();
        b.UseSubMesh((isDamaged is null ? 1 : 2) * ChunkMaterialSlots.Count - 1);
        faces?.Clear();
        for (var chunk = 0; chunk < graph.Count; chunk++)
        {
            if (!isAttached(chunk)) continue;
            var box = graph.Box(chunk);
            for (var f = 0; f < 6; f++)
            {
                var face = (ChunkFace)f;
                var area = box.FaceArea(face);
                var coveredNow = 0f;
                var coveredWhole = 0f;
                foreach (var c in graph.Contacts(chunk))
                {
                    if (c.Face != face) continue;
                    coveredWhole += c.Area;
                    if (isAttached(c.Neighbour)) coveredNow += c.Area;
                }
                if (coveredNow >= area * (1 - CoverTolerance)) continue;
                var inner = coveredWhole >= area * (1 - CoverTolerance);
                var slot = inner ? ChunkMaterialSlots.Interior : box.MaterialSlot;
                b.UseSubMesh(isDamaged?.Invoke(chunk) == true ? slot + ChunkMaterialSlots.Count : slot);
                AddFace(b, box, face);
                faces?.Add(new Face(chunk, slot));
            }
        }
        return b.Build(name);
    }

    /// <summary>
    /// Sorts the quads of a mesh made by <see cref="Build"/> into intact and damaged sub-meshes again, without
    /// touching its vertices: what a change of look costs, where a change of shape needs a new build.
    /// </summary>
    public static void Regroup(Mesh mesh, IReadOnlyList<Face> faces, Func<int, bool> isDamaged)
    {
        var counts = new int[2 * ChunkMaterialSlots.Count];
        var groups = new int[faces.Count];
        for (var k = 0; k < faces.Count; k++)
        {
            var f = faces[k];
            groups[k] = isDamaged(f.Chunk) ? f.Slot + ChunkMaterialSlots.Count : f.Slot;
            counts[groups[k]] += 6;
        }
        var lists = new int[counts.Length][];
        for (var g = 0; g < counts.Length; g++) lists[g] = new int[counts[g]];
        Array.Clear(counts);
        for (var k = 0; k < faces.Count; k++)
        {
            var list = lists[groups[k]];
            ref var at = ref counts[groups[k]];
            var v = 4 * k;
            list[at++] = v;
            list[at++] = v + 1;
            list[at++] = v + 2;
            list[at++] = v;
            list[at++] = v + 2;
            list[at++] = v + 3;
        }
        mesh.SubMeshes.Clear();
        mesh.SubMeshes.AddRange(lists);
        mesh.MarkChanged();
    }

    /// <summary>Number of faces a whole-box-per-chunk mesh would draw, for comparison in benchmarks.</summary>
    public static int NaiveFaceCount(ChunkGraph graph) => graph.Count * 6;

    private static void AddFace(MeshBuilder b, in ChunkBox box, ChunkFace face)
    {
        var axis = (int)face / 2;
        var sign = (int)face % 2 == 1 ? 1f : -1f;
        var normalLocal = Axis(axis) * sign;
        // u and v span the face so that u x v points outwards: counter-clockwise seen from outside.
        var u = Axis((axis + 1) % 3);
        var v = Axis((axis + 2) % 3);
        if (sign < 0) (u, v) = (v, u);
        var h = box.HalfSize;
        var hu = u * Vector3.Dot(u, h);
        var hv = v * Vector3.Dot(v, h);
        var centre = normalLocal * Vector3.Dot(Vector3.Abs(normalLocal), h);
        var rotation = box.Rotation;
        var normal = Vector3.Transform(normalLocal, rotation);
        Span<Vector3> corners =
        [
            centre - hu - hv, centre + hu - hv, centre + hu + hv, centre - hu + hv,
        ];
        Span<int> index = stackalloc int[4];
        for (var i = 0; i < 4; i++)
        {
            var p = box.Center + Vector3.Transform(corners[i], rotation);
            index[i] = b.AddVertex(p, normal, Uv(p, axis, sign), GroundShade(p.Y));
        }
        b.AddTriangle(index[0], index[1], index[2]);
        b.AddTriangle(index[0], index[2], index[3]);
    }

    /// <summary>A touch of darkening towards the ground, where the sky's light is blocked, so objects sit on it.</summary>
    public static Color GroundShade(float height)
    {
        var k = 0.78f + 0.22f * Math.Clamp(height / OcclusionHeight, 0f, 1f);
        return new Color(k, k, k);
    }

    /// <summary>Height over which the ground darkening fades out.</summary>
    public const float OcclusionHeight = 4f;

    private static Vector2 Uv(Vector3 p, int axis, float sign) => axis switch
    {
        0 => new Vector2(-p.Z * sign, -p.Y),
        1 => new Vector2(p.X, p.Z),
        _ => new Vector2(p.X * sign, -p.Y),
    };

    private static Vector3 Axis(int i) => i switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
}
