/*
 * Compares BoxBoxCollision.Collide with Jitter's general MprEpa routine on random box pairs, then
 * tests a sunken box with known corners, a NaN pose and boxes dropped in a simulation. Collide
 * fills two spans with paired points on A and B and returns their count and a normal pointing from
 * A to B. Depth and Outside turn those points into figures that can be checked. BoxFrame takes
 * half extents and BoxShape full sizes, so the random sizes are halved for one and passed whole to
 * the other.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Rubble.Engine.Physics;
using Rubble.Engine.Physics.Shapes;
using Xunit;

namespace Rubble.Engine.Tests.Physics;

public sealed class BoxBoxCollisionTests
{
    /// <summary>
    /// Four numbers from -1 to 1, scaled to unit length, make a valid rotation, though not an
    /// evenly spread one.
    /// </summary>
    private static JQuaternion RandomRotation(Random random)
    {
        var q = new Quaternion(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1,
            random.NextSingle() * 2 - 1);
        q = Quaternion.Normalize(q);
        return new JQuaternion(q.X, q.Y, q.Z, q.W);
    }

    /// <summary>
    /// Full edge lengths from 0.3 up to 3, so thin plates and rods occur as well as cubes.
    /// </summary>
    private static JVector RandomSize(Random random) =>
        new(0.3f + random.NextSingle() * 2.7f, 0.3f + random.NextSingle() * 2.7f, 0.3f + random.NextSingle() * 2.7f);

    /// <summary>
    /// Takes the deepest pair. The normal runs from A to B, so in an overlap A's point lies further
    /// along it: 0.5 on A against 0.45 on B gives 0.05. Negative means a gap, and no points give
    /// negative infinity.
    /// </summary>
    private static float Depth(ReadOnlySpan<JVector> onA, ReadOnlySpan<JVector> onB, JVector normal, int count)
    {
        var depth = float.NegativeInfinity;
        for (var i = 0; i < count; i++) depth = MathF.Max(depth, JVector.Dot(onA[i] - onB[i], normal));
        return depth;
    }

    /// <summary>How far <paramref name="point"/> lies outside the box (0 inside).</summary>
    private static float Outside(in BoxFrame box, JVector point)
    {
        // Measures along the box's own axes and keeps the largest excess over the half extent. A
        // point 0.2 past one face and 0.1 past another gives 0.2, not the straight-line distance.
        var r = point - box.Centre;
        var outside = 0f;
        for (var i = 0; i < 3; i++)
            outside = MathF.Max(outside, MathF.Abs(JVector.Dot(r, box.Axis(i))) - box.Extent(i));
        return outside;
    }

    [Fact]
    public void Agrees_with_jitters_general_routine_on_random_boxes_at_every_depth()
    {
        // The fixed seed makes case n the same in each run. Adding or reordering random calls in
        // the loop changes the cases that follow.
        var random = new Random(7);
        // Allocated once outside the loop, since stack memory is not given back until the method
        // returns. Only the first count entries belong to the current case.
        Span<JVector> onA = stackalloc JVector[BoxBoxCollision.MaxPoints];
        Span<JVector> onB = stackalloc JVector[BoxBoxCollision.MaxPoints];
        int touching = 0, deep = 0;
        for (var n = 0; n < 4000; n++)
        {
            var sizeA = RandomSize(random);
            var sizeB = RandomSize(random);
            var rotA = RandomRotation(random);
            var rotB = n % 4 == 0 ? rotA : RandomRotation(random); // a quarter share an orientation: face on face
            var posA = new JVector(random.NextSingle(), random.NextSingle(), random.NextSingle());
            // An offset of up to 3 on each axis yields separate pairs as well as deep overlaps.
            var posB = posA + new JVector(random.NextSingle() * 6 - 3, random.NextSingle() * 6 - 3, random.NextSingle() * 6 - 3);
            var a = new BoxFrame(posA, rotA, sizeA * 0.5f);
            var b = new BoxFrame(posB, rotB, sizeB * 0.5f);

            var count = BoxBoxCollision.Collide(a, b, out var normal, onA, onB);
            var general = NarrowPhase.MprEpa(new BoxShape(sizeA), new BoxShape(sizeB), rotA, rotB, posA, posB,
                out _, out _, out var generalNormal, out var generalDepth, epaThreshold: 0f);

            if (!general)
            {
                // Boxes that are apart may still yield points, as long as they overlap by less
                // than 1 mm.
                Assert.True(count <= 0 || Depth(onA, onB, normal, count) < 1e-3f, $"case {n}: apart for the general routine");
                continue;
            }
            if (generalDepth < 1e-3f) continue; // grazing: either answer is right
            Assert.True(count > 0, $"case {n}: the general routine finds {generalDepth} deep, the box routine nothing");
            touching++;
            if (generalDepth > 0.3f) deep++;

            Assert.Equal(1f, normal.Length(), 3);
            // For a general depth of 1 the check below accepts 0.978 to 1.066.
            var depth = Depth(onA, onB, normal, count);
            // The least push-out at any depth; the box routine may take a face axis up to 5 % (+5 mm) deeper
            // than an edge axis, so its choice holds from step to step.
            Assert.InRange(depth, generalDepth * 0.98f - 2e-3f, generalDepth * 1.06f + 6e-3f);
            Assert.True(JVector.Dot(normal, posB - posA) >= -1e-3f, $"case {n}: the normal points from A to B");
            for (var i = 0; i < count; i++)
            {
                // A point may stand off its own box by no more than the contact depth plus 2 mm.
                Assert.True(Outside(a, onA[i]) < depth + 2e-3f, $"case {n}: point {i} on A lies at A");
                Assert.True(Outside(b, onB[i]) < depth + 2e-3f, $"case {n}: point {i} on B lies at B");
                Assert.True(JVector.Dot(onA[i] - onB[i], normal) >= -2.1e-3f, $"case {n}: point {i} is a penetration or within 2 mm of one");
            }
            if (depth > generalDepth * 0.999f + 1e-3f) continue; // a face chosen over a slightly shallower edge
            // A dot product of 0.98 allows about 11 degrees between the two normals.
            Assert.True(JVector.Dot(normal, generalNormal) > 0.98f,
                $"case {n}: normal {normal} against {generalNormal}");
        }
        // The loop skips many cases, so this makes sure that enough of them got as far as the
        // checks.
        Assert.True(touching > 800 && deep > 300, $"{touching} touching cases, {deep} deep ones");
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.6f)]
    public void A_box_sunk_into_a_wider_one_gets_its_four_bottom_corners(float sunk)
    {
        // The floor's top is at 0.5 and the chunk's underside at 0.5 - sunk. Sunk by 0.6, the
        // underside is at -0.1, below the floor's centre, yet up is still the shortest way out and
        // the normal must stay +Y.
        var floor = new BoxFrame(JVector.Zero, JQuaternion.Identity, new JVector(5, 0.5f, 5));
        var chunk = new BoxFrame(new JVector(0.3f, 1 - sunk, -0.2f), JQuaternion.CreateRotationY(0.4f), new JVector(0.5f, 0.5f, 0.5f));
        Span<JVector> onA = stackalloc JVector[BoxBoxCollision.MaxPoints];
        Span<JVector> onB = stackalloc JVector[BoxBoxCollision.MaxPoints];

        var count = BoxBoxCollision.Collide(floor, chunk, out var normal, onA, onB);

        Assert.Equal(4, count);
        Assert.Equal(1f, normal.Y, 4);
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(0.5f, onA[i].Y, 4);
            Assert.Equal(0.5f - sunk, onB[i].Y, 4);
        }
    }

    [Fact]
    public void A_pose_that_is_not_a_number_is_left_to_the_general_routine()
    {
        var box = new BoxFrame(JVector.Zero, JQuaternion.Identity, new JVector(0.5f));
        var lost = new BoxFrame(new JVector(float.NaN, 0, 0), JQuaternion.Identity, new JVector(0.5f));
        Span<JVector> onA = stackalloc JVector[BoxBoxCollision.MaxPoints];
        Span<JVector> onB = stackalloc JVector[BoxBoxCollision.MaxPoints];
        // One NaN coordinate is enough. The result is -1, which cannot be mistaken for a number of
        // contact points.
        Assert.Equal(-1, BoxBoxCollision.Collide(box, lost, out _, onA, onB));
    }

    [Fact]
    public void Chunks_dropped_onto_boxes_come_to_rest_on_top_without_sinking()
    {
        using var scene = new PhysicsScene();
        // The floor's top is at y = 0 and the base's at y = 1.
        scene.Box(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), name: "floor");
        scene.Box(new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2), name: "base");
        var dropped = scene.Box(new Vector3(0.2f, 4, 0.1f), new Vector3(1, 1, 1), body: true, name: "dropped");
        dropped.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
        var tilted = scene.Box(new Vector3(5, 3, 0), new Vector3(1, 0.5f, 2), body: true, name: "tilted");
        tilted.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.7f, 0.4f);

        // Marked as fracture chunks, so the box routine makes their contacts.
        foreach (var box in new[] { dropped, tilted }) box.GetComponent<BoxCollider>()!.KitOwner = "chunk";

        // Four seconds give both boxes time to fall, tip over and settle before they are measured.
        scene.StepFor(4);

        var top = dropped.Transform.Position;
        // The base's top at 1 plus half a cube puts the resting centre at 1.5; the range allows 5
        // cm of sinking and 3 cm above.
        Assert.InRange(top.Y, 1.45f, 1.53f);
        // This box misses the base and may settle on any face, which puts its centre at 0.25, 0.5
        // or 1 above the floor; the range covers all three.
        Assert.InRange(tilted.Transform.Position.Y, 0.2f, 1.03f);
        Assert.True(dropped.GetComponent<Rubble.Engine.Physics.Rigidbody>()!.Velocity.Length() < 0.05f, "at rest");
    }
}
