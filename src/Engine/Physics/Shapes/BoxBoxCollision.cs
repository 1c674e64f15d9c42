using Jitter2.LinearMath;

namespace Rubble.Engine.Physics.Shapes;

/// <summary>
/// Contact between two boxes by their fifteen separating axes. Rubble lands in rubble: a chunk that drops into a
/// pile or wakes inside a parked one overlaps its neighbours by tens of centimetres, where the general routine
/// (MPR, refined by EPA past 2 cm) spent most of a busy step. The separating axes give the least push-out at any
/// depth in a few hundred operations, and the manifold comes from clipping the incident face against the
/// reference face, so a resting chunk gets its four corners at once.
/// </summary>
internal static class BoxBoxCollision
{
    public const int MaxPoints = 4;

    /// <summary>An axis only replaces the best one so far if it needs clearly less push-out, so the choice does not flicker.</summary>
    private const float RelativeTolerance = 0.95f;

    private const float AbsoluteTolerance = 0.005f;

    /// <summary>
    /// Corners of the incident face this far above the reference face still count: Jitter2 keeps a contact until
    /// it is 2 mm apart, and a box resting a hair out of level then gets all four corners at once, not one.
    /// </summary>
    private const float ContactMargin = 0.002f;

    /// <summary>Edge pairs closer to parallel than this give no axis (their face axes cover them).</summary>
    private const float ParallelEdges = 1e-4f;

    /// <summary>
    /// Finds the contact between <paramref name="a"/> and <paramref name="b"/>. <paramref name="normal"/> points from
    /// A to B; point k of <paramref name="onA"/> lies on A's surface inside B and point k of <paramref name="onB"/> on
    /// B's surface inside A. Returns the number of points: 0 when the boxes are apart, -1 in the rare case where no
    /// manifold could be made (let the general routine decide).
    /// </summary>
    public static int Collide(in BoxFrame a, in BoxFrame b, out JVector normal, Span<JVector> onA, Span<JVector> onB)
    {
        normal = JVector.Zero;
        var d = b.Centre - a.Centre;
        var best = float.NegativeInfinity;
        var kind = 0; // 0: face of A, 1: face of B, 2: edge pair
        var index = -1;

        for (var i = 0; i < 3; i++)
        {
            var axis = a.Axis(i);
            var separation = MathF.Abs(JVector.Dot(d, axis)) - a.Extent(i) - b.Reach(axis);
            if (separation > 0) return 0;
            if (separation > best) (best, kind, index) = (separation, 0, i);
        }
        for (var j = 0; j < 3; j++)
        {
            var axis = b.Axis(j);
            var separation = MathF.Abs(JVector.Dot(d, axis)) - b.Extent(j) - a.Reach(axis);
            if (separation > 0) return 0;
            if (Clearly(separation, best)) (best, kind, index) = (separation, 1, j);
        }
        var edgeAxis = JVector.Zero;
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            var axis = JVector.Cross(a.Axis(i), b.Axis(j));
            var length = axis.Length();
            if (length < ParallelEdges) continue;
            axis *= 1 / length;
            var separation = MathF.Abs(JVector.Dot(d, axis)) - a.Reach(axis) - b.Reach(axis);
            if (separation > 0) return 0;
            if (!Clearly(separation, best)) continue;
            (best, kind, index) = (separation, 2, i * 3 + j);
            edgeAxis = axis;
        }

        // Nothing beat minus infinity: a pose that is not a number. Jitter2's routine decides as it would alone.
        if (index < 0) return -1;
        switch (kind)
        {
            case 0:
                normal = Toward(a.Axis(index), d);
                return FaceContact(a, index, normal, b, onA, onB);
            case 1:
                normal = Toward(b.Axis(index), d);
                return FaceContact(b, index, -normal, a, onB, onA);
            default:
                normal = Toward(edgeAxis, d);
                EdgeContact(a, index / 3, b, index % 3, normal, -best, out onA[0], out onB[0]);
                return 1;
        }
    }

    private static bool Clearly(float separation, float best) =>
        separation > RelativeTolerance * best + AbsoluteTolerance;

    private static JVector Toward(in JVector axis, in JVector d) => JVector.Dot(axis, d) < 0 ? -axis : axis;

    /// <summary>
    /// The face of <paramref name="reference"/> across <paramref name="axis"/> facing <paramref name="faceNormal"/>
    /// against the most opposed face of <paramref name="incident"/>: the incident face clipped to the reference
    /// face's sides, and the corners of it that are below the reference face (or within <see cref="ContactMargin"/> of it).
    /// </summary>
    private static int FaceContact(in BoxFrame reference, int axis, in JVector faceNormal, in BoxFrame incident,
        Span<JVector> onReference, Span<JVector> onIncident)
    {
        var k = 0;
        var most = -1f;
        for (var i = 0; i < 3; i++)
        {
            var alignment = MathF.Abs(JVector.Dot(incident.Axis(i), faceNormal));
            if (alignment > most) (most, k) = (alignment, i);
        }
        var incidentAxis = incident.Axis(k);
        var facing = JVector.Dot(incidentAxis, faceNormal) > 0 ? -1f : 1f;
        var incidentCentre = incident.Centre + incidentAxis * (facing * incident.Extent(k));
        var u = incident.Axis((k + 1) % 3) * incident.Extent((k + 1) % 3);
        var v = incident.Axis((k + 2) % 3) * incident.Extent((k + 2) % 3);

        var side1 = reference.Axis((axis + 1) % 3);
        var side2 = reference.Axis((axis + 2) % 3);
        var extent1 = reference.Extent((axis + 1) % 3);
        var extent2 = reference.Extent((axis + 2) % 3);
        var faceCentre = reference.Centre + faceNormal * reference.Extent(axis);

        // Corners in the reference face's frame: (along side1, along side2, height above the face).
        Span<JVector> polygon = stackalloc JVector[8];
        Span<JVector> scratch = stackalloc JVector[8];
        var up = faceNormal;
        polygon[0] = Local(incidentCentre + u + v - faceCentre, side1, side2, up);
        polygon[1] = Local(incidentCentre - u + v - faceCentre, side1, side2, up);
        polygon[2] = Local(incidentCentre - u - v - faceCentre, side1, side2, up);
        polygon[3] = Local(incidentCentre + u - v - faceCentre, side1, side2, up);
        var count = 4;
        count = Clip(polygon, count, scratch, 0, extent1, 1);
        count = Clip(scratch, count, polygon, 0, extent1, -1);
        count = Clip(polygon, count, scratch, 1, extent2, 1);
        count = Clip(scratch, count, polygon, 1, extent2, -1);

        var below = 0;
        for (var i = 0; i < count; i++)
            if (polygon[i].Z <= ContactMargin) polygon[below++] = polygon[i];
        if (below == 0) return -1;
        below = Reduce(polygon, below);

        for (var i = 0; i < below; i++)
        {
            var p = polygon[i];
            var onFace = faceCentre + side1 * p.X + side2 * p.Y;
            onReference[i] = onFace;
            onIncident[i] = onFace + faceNormal * p.Z;
        }
        return below;
    }

    private static JVector Local(in JVector offset, in JVector x, in JVector y, in JVector z) =>
        new(JVector.Dot(offset, x), JVector.Dot(offset, y), JVector.Dot(offset, z));

    /// <summary>
    /// One pass of polygon clipping: keeps the part of <paramref name="input"/> where
    /// <c>sign * coordinate[component] &lt;= limit</c>, written to <paramref name="output"/>.
    /// </summary>
    private static int Clip(ReadOnlySpan<JVector> input, int count, Span<JVector> output, int component, float limit, float sign)
    {
        var written = 0;
        if (count == 0) return 0;
        var previous = input[count - 1];
        var previousOver = sign * Component(previous, component) - limit;
        for (var i = 0; i < count; i++)
        {
            var current = input[i];
            var currentOver = sign * Component(current, component) - limit;
            if ((previousOver <= 0) != (currentOver <= 0))
            {
                var t = previousOver / (previousOver - currentOver);
                if (written < output.Length) output[written++] = previous + (current - previous) * t;
            }
            if (currentOver <= 0 && written < output.Length) output[written++] = current;
            previous = current;
            previousOver = currentOver;
        }
        return written;
    }

    private static float Component(in JVector v, int component) => component == 0 ? v.X : v.Y;

    /// <summary>
    /// Keeps at most four points of a face contact: the deepest, the one farthest from it, and the two that span
    /// the largest areas on either side of the line between them.
    /// </summary>
    private static int Reduce(Span<JVector> points, int count)
    {
        if (count <= MaxPoints) return count;
        var deepest = 0;
        for (var i = 1; i < count; i++)
            if (points[i].Z < points[deepest].Z) deepest = i;
        var far = deepest;
        var farthest = -1f;
        for (var i = 0; i < count; i++)
        {
            var dx = points[i].X - points[deepest].X;
            var dy = points[i].Y - points[deepest].Y;
            var distance = dx * dx + dy * dy;
            if (distance > farthest) (farthest, far) = (distance, i);
        }
        int left = -1, right = -1;
        float mostLeft = 0, mostRight = 0;
        for (var i = 0; i < count; i++)
        {
            var area = Cross2(points[deepest], points[far], points[i]);
            if (area > mostLeft) (mostLeft, left) = (area, i);
            if (area < mostRight) (mostRight, right) = (area, i);
        }
        var p0 = points[deepest];
        var p1 = points[far];
        var pLeft = left >= 0 ? points[left] : default;
        var pRight = right >= 0 ? points[right] : default;
        var kept = 0;
        points[kept++] = p0;
        if (far != deepest) points[kept++] = p1;
        if (left >= 0) points[kept++] = pLeft;
        if (right >= 0) points[kept++] = pRight;
        return kept;
    }

    private static float Cross2(in JVector origin, in JVector a, in JVector b) =>
        (a.X - origin.X) * (b.Y - origin.Y) - (a.Y - origin.Y) * (b.X - origin.X);

    /// <summary>
    /// Where the edge of A along axis <paramref name="i"/> crosses the edge of B along axis <paramref name="j"/>:
    /// the middle of their closest points, with the two points set <paramref name="depth"/> apart along the normal
    /// (deep in, the closest points can lie past an edge's end, where they would understate the push-out).
    /// </summary>
    private static void EdgeContact(in BoxFrame a, int i, in BoxFrame b, int j, in JVector normal, float depth,
        out JVector onA, out JVector onB)
    {
        var edgeA = a.Centre;
        var edgeB = b.Centre;
        for (var k = 0; k < 3; k++)
        {
            if (k != i)
            {
                var axis = a.Axis(k);
                edgeA += axis * (JVector.Dot(axis, normal) >= 0 ? a.Extent(k) : -a.Extent(k));
            }
            if (k != j)
            {
                var axis = b.Axis(k);
                edgeB -= axis * (JVector.Dot(axis, normal) >= 0 ? b.Extent(k) : -b.Extent(k));
            }
        }
        var u = a.Axis(i);
        var v = b.Axis(j);
        var offset = edgeA - edgeB;
        var cosine = JVector.Dot(u, v);
        var alongU = JVector.Dot(u, offset);
        var alongV = JVector.Dot(v, offset);
        var denominator = 1 - cosine * cosine;
        var t = denominator > 1e-6f ? (alongV - cosine * alongU) / denominator : 0;
        var s = t * cosine - alongU;
        s = Math.Clamp(s, -a.Extent(i), a.Extent(i));
        t = Math.Clamp(t, -b.Extent(j), b.Extent(j));
        var middle = (edgeA + u * s + edgeB + v * t) * 0.5f;
        onA = middle + normal * (depth * 0.5f);
        onB = middle - normal * (depth * 0.5f);
    }
}
