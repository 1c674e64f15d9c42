using System.Numerics;

namespace Rubble.Engine.Fracture;

/// <summary>
/// Which chunks of a pre-fractured object touch: two chunks are adjacent when a face of one lies on a face of
/// the other over a positive area. Built once per layout; the run-time links live in <see cref="ChunkConnectivity"/>.
/// Chunks are compared by their axis-aligned extents in the object's space.
/// </summary>
public sealed class ChunkGraph
{
    private readonly ChunkBox[] _boxes;
    private readonly int[] _offsets;
    private readonly FaceContact[] _contacts;
    private readonly bool[] _support;

    private ChunkGraph(ChunkBox[] boxes, int[] offsets, FaceContact[] contacts, bool[] support)
    {
        _boxes = boxes;
        _offsets = offsets;
        _contacts = contacts;
        _support = support;
    }

    public int Count => _boxes.Length;
    public ChunkBox Box(int chunk) => _boxes[chunk];
    public ReadOnlySpan<ChunkBox> Boxes => _boxes;

    /// <summary>Every face contact of the chunk, one entry per touching neighbour and face.</summary>
    public ReadOnlySpan<FaceContact> Contacts(int chunk) =>
        new(_contacts, _offsets[chunk], _offsets[chunk + 1] - _offsets[chunk]);

    /// <summary>True for chunks whose bottom rests on the ground plane of the layout.</summary>
    public bool IsSupport(int chunk) => _support[chunk];

    public int SupportCount => _support.Count(s => s);

    /// <summary>Area of <paramref name="face"/> that no neighbour covers.</summary>
    public float ExposedArea(int chunk, ChunkFace face)
    {
        var covered = 0f;
        foreach (var c in Contacts(chunk))
            if (c.Face == face) covered += c.Area;
        return MathF.Max(0, _boxes[chunk].FaceArea(face) - covered);
    }

    /// <summary>The same graph with each chunk's material slot chosen by <paramref name="slot"/>.</summary>
    public ChunkGraph WithMaterialSlots(Func<ChunkGraph, int, int> slot)
    {
        var boxes = new ChunkBox[_boxes.Length];
        for (var i = 0; i < boxes.Length; i++) boxes[i] = _boxes[i] with { MaterialSlot = slot(this, i) };
        return new ChunkGraph(boxes, _offsets, _contacts, _support);
    }

    /// <param name="groundY">Height of the ground in the layout's space; chunks whose bottom lies on it are supports.</param>
    /// <param name="tolerance">Largest gap between two faces that still counts as touching.</param>
    public static ChunkGraph Build(IReadOnlyList<ChunkBox> boxes, float groundY = 0, float tolerance = 1e-3f)
    {
        var n = boxes.Count;
        var array = boxes.ToArray();
        var min = new Vector3[n];
        var max = new Vector3[n];
        for (var i = 0; i < n; i++) Extents(array[i], out min[i], out max[i]);

        var order = Enumerable.Range(0, n).ToArray();
        Array.Sort(order, (a, b) => min[a].X.CompareTo(min[b].X));

        var found = new List<FaceContact>[n];
        for (var i = 0; i < n; i++) found[i] = new List<FaceContact>(8);
        var minArea = tolerance * tolerance;

        for (var oi = 0; oi < n; oi++)
        {
            var a = order[oi];
            for (var oj = oi + 1; oj < n; oj++)
            {
                var b = order[oj];
                if (min[b].X > max[a].X + tolerance) break;
                TryContact(a, b, min, max, tolerance, minArea, found);
            }
        }

        var offsets = new int[n + 1];
        for (var i = 0; i < n; i++) offsets[i + 1] = offsets[i] + found[i].Count;
        var contacts = new FaceContact[offsets[n]];
        for (var i = 0; i < n; i++) found[i].CopyTo(contacts, offsets[i]);

        var support = new bool[n];
        for (var i = 0; i < n; i++) support[i] = MathF.Abs(min[i].Y - groundY) <= tolerance;
        return new ChunkGraph(array, offsets, contacts, support);
    }

    private static void TryContact(int a, int b, Vector3[] min, Vector3[] max, float tol, float minArea,
        List<FaceContact>[] found)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            var u = (axis + 1) % 3;
            var v = (axis + 2) % 3;
            var overlapU = MathF.Min(max[a][u], max[b][u]) - MathF.Max(min[a][u], min[b][u]);
            var overlapV = MathF.Min(max[a][v], max[b][v]) - MathF.Max(min[a][v], min[b][v]);
            if (overlapU <= tol || overlapV <= tol) continue;
            var area = overlapU * overlapV;
            if (area < minArea) continue;

            if (MathF.Abs(max[a][axis] - min[b][axis]) <= tol)
            {
                found[a].Add(new FaceContact(b, PositiveFace(axis), area));
                found[b].Add(new FaceContact(a, NegativeFace(axis), area));
                return;
            }
            if (MathF.Abs(max[b][axis] - min[a][axis]) <= tol)
            {
                found[b].Add(new FaceContact(a, PositiveFace(axis), area));
                found[a].Add(new FaceContact(b, NegativeFace(axis), area));
                return;
            }
        }
    }

    private static ChunkFace PositiveFace(int axis) => (ChunkFace)(axis * 2 + 1);
    private static ChunkFace NegativeFace(int axis) => (ChunkFace)(axis * 2);

    private static void Extents(in ChunkBox box, out Vector3 min, out Vector3 max)
    {
        if (box.Rotation.IsIdentity)
        {
            min = box.Min;
            max = box.Max;
            return;
        }
        var m = Matrix4x4.CreateFromQuaternion(box.Rotation);
        var h = box.HalfSize;
        var extent = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        min = box.Center - extent;
        max = box.Center + extent;
    }
}
